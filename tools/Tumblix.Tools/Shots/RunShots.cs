/*
 * Pictures runs at chosen moments: waiting, under way, paused, finished, in a match and in
 * training. Each method starts games of its own and disposes of them, so none depends on what
 * another left behind. Many moments are reached by replay: a Sight names a level and a number of
 * physics steps, Open loads the level, and PlayUpTo then feeds the game that many inputs of the
 * stored route. The others come from waits, held keys or objects put in place by hand.
 */
using Tumblix.Engine.Input;
using Tumblix.Formats.Maps;
using Tumblix.Game.Core;
using Tumblix.Game.Levels.Screens;
using Tumblix.Harness;
using Tumblix.Simulation.Runs;
using Rule = Tumblix.Formats.Maps.SerializeableMapContent.Rule;

namespace Tumblix.Tools.Shots;

public sealed class RunShots : IShotSet
{
    private static readonly Sight Centauri = new(0, 1, 3, Steps: 389);
    private static readonly Sight Horologium = new(1, 5, 5, Steps: 760);
    private static readonly Sight Vulpecula = new(2, 2, 3, Steps: 755);
    private static readonly Sight Capricornus = new(3, 8, 1, Steps: 495);

    /// <summary>Half-way down Plumb Line's forty-unit drop, and 0.4 s before its touchdown.</summary>
    private static readonly Sight[] LongFall = [new(3, 6, 2, Steps: 94), new(3, 6, 2, Steps: 109)];

    public void Take(Studio studio)
    {
        Expeditions(studio);
        Career(studio);
        Lessons(studio);
        StoreMap(studio);
        Match(studio, studio.Setup, "run-split");
        Match(studio, studio.Setup with { Build = new() { TabletopSplitScreen = true } }, "run-tabletop");
        Training(studio);
        LongFalls(studio);
    }

    /// <summary>
    /// The file name comes from the expedition alone, so two sights of one expedition would write
    /// to the same file. The four used here cover expeditions 0 to 3.
    /// </summary>
    private static void Expeditions(Studio studio)
    {
        foreach (var sight in (Sight[])[Centauri, Horologium, Vulpecula, Capricornus])
        {
            using var game = studio.Start();
            string name = Halvex.expeditionNames[sight.Expedition].ToLowerInvariant();
            // Waiting 0 seconds draws the very step that the replay reached; the default would let
            // the run go on for 0.4 s.
            studio.Shoot(sight.PlayUpTo(sight.Open(game)), "run-" + name, after: 0);
        }
    }

    private static void Career(Studio studio)
    {
        using var game = Horologium.Open(studio.Start());
        studio.Shoot(game, "run-waiting", after: 0.9);
        // PlayUpTo feeds the route from its first input, so the run that has already been waiting
        // is begun again first.
        game.Level.QuickRestartGame();
        studio.Shoot(Horologium.PlayUpTo(game).Press(Key.LeftShift).Hover(game.Stage.Size / 2), "run-touch");
        game.Press(Key.Escape).PressByKeys(game.Find<RecentlyUsedPowerup>(button => button.id == PowerUp.LowGravity));
        studio.Shoot(game, "run-pause");
        studio.Shoot(game.PressByKeys("pause-quit"), "run-quit");
        studio.Shoot(game.Press(Key.Escape, Key.Escape), "run-countdown");
        studio.Shoot(game.OpenLevel(0, 0, 3).PlayRoute(), "run-finish");

        game.OpenLevel(0, 0, 3).Run.Level.Pickups.Add(new CollectableVideoAd(game.Player.Orb.Position));
        studio.Shoot(game, "run-video", after: 1);
        studio.Shoot(game.OpenLevel(0, 0, 6), "run-all-played");
    }

    private static void Lessons(Studio studio)
    {
        using var game = TestGame.Start(studio.Setup with { IsNewPlayer = true }).OpenLevel();
        studio.Shoot(game, "run-tutorial", after: 7);
        studio.Shoot(game.Wait(3).Play(200, 1), "run-tutorial-ability", after: 2);
    }

    private static void StoreMap(Studio studio)
    {
        var map = SampleMaps.Flat<SerializeableOnlineTumblixMap>(
            rules: [new() { type = Rule.Type.Jumps, value = 1 }, new() { oprtr = Rule.Operator.IsMoreThan, value = 2 }]);
        (map.mapId, map.name, map.author, map.background) = (7, "Tiptoe", "Mira", 5);
        (map.lowesttime, map.highscoreUser) = (521, "Jonas");
        using var game = studio.Start();
        game.App.Settings.DrawFPS = true;
        studio.Shoot(game.OpenMap(SampleMaps.Landscape<SerializeableLocalTumblixMap>(seed: 3)), "run-custom-start");
        studio.Shoot(game.OpenMap(map), "run-rules", after: 0.9);
        // Waits for the message itself instead of a set time, and looks it up through I18n so that
        // it is found in whichever language the studio uses.
        game.Play(100, 1).Play(1, 1, jump: true).Hold(Key.D).WaitFor(() => game.Shows(game.I18n["cm-rule-not-met"]));
        studio.Shoot(game.Release(Key.D), "run-rule-broken");
    }

    /// <summary>
    /// The name begins three file names, so each setup needs one of its own. Three players are
    /// entered and two play at once, which leaves one for the next round.
    /// </summary>
    private static void Match(Studio studio, TestSetup setup, string name)
    {
        using var game = TestGame.Start(setup).WithRoster("Mira", "Jonas", "Ada");
        studio.Shoot(Capricornus.Open(game).Wait(0.5).Hold(Key.D).Wait(0.4).Hold(Key.Right), name + "-start", after: 0.6);
        // The keys are let go before the level opens again, or they would go on steering during
        // the replay.
        Capricornus.Open(game.Release(Key.D).Release(Key.Right));

        // Both play the same route, and then only the first goes on, so that they are seen apart.
        Capricornus.PlayUpTo(game).Hold(Key.D).Hold(Key.Space);
        studio.Shoot(game, name, after: 0.3);
        game.Release(Key.D).Release(Key.Space).Level.ReplayWithNextMPPlayers();
        studio.Shoot(game, name + "-alone", after: 1);
    }

    private static void LongFalls(Studio studio)
    {
        // Zip stops at the shorter list, so a third sight without a third label would be left out
        // silently.
        foreach (var (sight, at) in LongFall.Zip(["half-way", "before-touchdown"]))
        {
            using (var game = studio.Start())
            {
                studio.Shoot(sight.PlayUpTo(sight.Open(game)), $"run-long-fall-{at}", after: 0);
            }

            using var match = TestGame.Start(studio.Setup).WithRoster("Mira", "Jonas");
            studio.Shoot(sight.PlayUpTo(sight.Open(match)), $"run-split-long-fall-{at}", after: 0);
        }
    }

    private static void Training(Studio studio)
    {
        using var game = studio.Start().Open(SceneNames.Training);
        studio.Shoot(game, "run-training-start", after: 0);
        studio.Shoot(game.Play(150, 1, jump: true), "run-training", after: 0);
        // Puts the orb on the first finish instead of steering it there.
        game.Player.Orb.MoveTo(game.Run.Course.Layout.Finishes[0].Center);
        studio.Shoot(game, "run-training-finished", after: 1.2);
    }

    /// <summary>A busy moment of a career level, some physics steps along its stored route.</summary>
    private sealed record Sight(int Expedition, int Chapter, int Level, int Steps)
    {
        public TestGame Open(TestGame game) => game.OpenLevel(Expedition, Chapter, Level);

        /// <summary>
        /// Needs an open level whose map has a stored route. If the route has fewer inputs than
        /// Steps, Take simply ends with it and the picture shows a later stage than was meant to be
        /// counted.
        /// </summary>
        public TestGame PlayUpTo(TestGame game) => game.Play(game.Level.Map.Route!.Inputs.Take(Steps));
    }
}
