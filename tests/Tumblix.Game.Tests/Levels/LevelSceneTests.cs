/*
 * Drives whole level runs through a TestGame, with key presses and waits on game time, and checks
 * the screens, bank and stored preferences that result. Each test starts a game of its own, opens
 * a career level, a sample map or the training scene, and follows what comes during the run or
 * after its finish. The game's calls are chained, so their order in a line is the order of events.
 * Several tests read a value before an action and compare it afterwards, which makes the place of
 * each read part of the check.
 */
using Rule = Tumblix.Formats.Maps.SerializeableMapContent.Rule;
using Tumblix.Engine.Input;
using Tumblix.Game.Art.Widgets;
using Tumblix.Game.Core;
using Tumblix.Game.Levels.Screens;
using Tumblix.Game.Progression;
using Tumblix.Game.Progression.Screens.Awards;
using Tumblix.Game.Progression.Screens.Results;
using Tumblix.Harness;

namespace Tumblix.Game.Tests.Levels;

public sealed class LevelSceneTests
{
    [Fact]
    public void KeysAloneLeadFromTheFinishPastAnAchievementToAFreeRestartAndTheNextLevel()
    {
        using var game = TestGame.Start();
        // Leaves the achievement one run short of its goal, so that the single run played next
        // completes it and puts its pop-up in front of the result.
        game.App.SocialManager.UpdateAchievementProgress(Achievement.Runs, Halvex.achievementTodos[Achievement.Runs] - 1);
        var scene = game.OpenLevel().Level;
        game.PlayRoute().Find<AchievementPostGame>();
        int time = game.Player.stopWatch;
        int coins = game.PassAchievements().Bank.coins;

        game.PressByKeys("result-restart");
        // The tuple is evaluated from left to right: the bank is read right after the restart, so
        // equal coins mean it was free, and only then is the route played again, which has to take
        // the same time.
        Assert.Equal((coins, time), (game.Bank.coins, game.PlayRoute().Player.stopWatch));

        game.PassAchievements().PressByKeys("result-next-level").Find<ShowSkillLevelPreGame>();
        Assert.Equal((scene, 1, 0), (game.Level, scene.Map.level, game.PreGame.coinsCollectedInCurrentRun));
        game.PlayRoute().PassAchievements();
        // The first level was run twice, before and after the restart, and the next level once.
        Assert.Equal((2, 1), (game.Prefs.Get("0-A-0-0 total runs", 0), game.Prefs.Get("0-A-0-1 total runs", 0)));
    }

    [Fact]
    public void AJumpMashedThroughTheFinishAnswersNeitherThePopUpNorTheResult()
    {
        using var game = TestGame.Start();
        game.App.SocialManager.UpdateAchievementProgress(Achievement.Runs, Halvex.achievementTodos[Achievement.Runs] - 1);
        var scene = game.OpenLevel().PlayRoute().Level;

        MashJumpUntil(game, () => game.All<AchievementPostGame>().SelectMany(popUp => popUp.Shown()).OfType<Modal>().Any());
        // Collecting takes an answer to the pop-up, so a jump that had reached it would show here.
        Assert.False(game.App.Achievements.IsCollected(Achievement.Runs));

        game.WaitFor(() => game.Stage.Focus.BackControl is not null).Press(Key.Escape);
        MashJumpUntil(game, () => game.All<ShowSkillLevel>().Any());
        // A jump that had answered the result would have moved the map on to level 1, as the last
        // key press does.
        Assert.Equal((scene, 0), (game.Level, scene.Map.level));

        // Once it has settled, the same key leads on.
        game.Wait(0.2).Press(Key.Space).Settle();
        Assert.Equal(1, scene.Map.level);
    }

    /// <summary>Taps jump ten times a second until something appears, and on for a little less than the guard after it.</summary>
    private static void MashJumpUntil(TestGame game, Func<bool> appeared)
    {
        // Measured on the real clock, because the finish slows the scaled one to half.
        double since = game.Stage.Time.RealNow;
        while (!appeared())
        {
            Assert.True(game.Stage.Time.RealNow - since < 5, "nothing appeared");
            game.Press(Key.Space).Wait(0.1);
        }

        // The last tap comes at least 0.2 seconds before the guard, counted from here, runs out.
        // The caller's own wait of 0.2 seconds then carries the game past it.
        for (double seen = game.Stage.Time.RealNow; game.Stage.Time.RealNow < seen + AfterPlay.GuardSeconds - 0.2;)
        {
            game.Press(Key.Space).Wait(0.1);
        }
    }

    [Fact]
    public void TheFinishCountsOnceAndNothingPausesAfterIt()
    {
        var map = SampleMaps.Flat();
        // Puts a second finish 2.2 units before the first, so that an orb rolling right crosses
        // both in one run.
        map.ends = [map.ends[0], new() { pX = map.ends[0].pX - 2.2f, pY = map.ends[0].pY }];
        using var game = TestGame.Start().OpenMap(map).RollToFinish().Press(Key.Escape);
        // Half speed is what the finish leaves behind; Escape, pressed just before, must not
        // change it.
        Assert.Equal(0.5f, game.Stage.Time.Scale);

        game.Wait(3);
        // Proves that the orb rolled on past the farther finish. Without this, a count of one
        // could just mean that it never got there.
        Assert.True(game.Player.Orb.Position.X > map.ends[0].pX);
        Assert.Equal(1, game.Prefs.Get(game.PreGame.GetFormattedLevelCode() + LevelKeys.TotalRuns, 0));
    }

    [Fact]
    public void TheFinishRefusesAnOrbUntilEveryRuleIsMet()
    {
        // With three coins on the map, more than 2 means all of them, and more than 0 jumps means
        // at least one.
        Rule[] rules =
        [
            new() { type = Rule.Type.Coins, oprtr = Rule.Operator.IsMoreThan, value = 2 },
            new() { type = Rule.Type.Jumps, oprtr = Rule.Operator.IsMoreThan, value = 0 },
        ];
        using var game = TestGame.Start().OpenMap(SampleMaps.Flat(pieces: 1, coins: 3, rules)).Frame();
        Assert.True(game.Shows("More than 2 coins"));

        game.Hold(Key.D).WaitFor(() => game.Shows(game.I18n["cm-rule-not-met"])).Wait(0.5).Release(Key.D);
        Assert.True(game.Player.runHasStarted);
        // The five steps of jumping meet the rule that was still open, and the run has to end
        // within the hundred steps to the left.
        Assert.True(game.Play(5, 0, jump: true).Play(100, -1).Run.IsOver);
    }

    [Fact]
    public void ABrokenRuleOffersARestartThatJumpingDoesNotBuy()
    {
        // The operator is left at its default, which acts as an upper limit here: two jumps pass
        // and the third breaks the rule.
        using var game = TestGame.Start().OpenMap(SampleMaps.Flat(rules: new Rule { type = Rule.Type.Jumps, value = 2 }));
        game.Play(50, 1).Play(5, 0, jump: true).Play(60, 0);
        Assert.Empty(game.All<SpecialRuleChallengeFailedContext>());

        game.Play(5, 0, jump: true).Play(60, 0).Play(5, 0, jump: true);
        Assert.Single(game.All<SpecialRuleChallengeFailedContext>());
        // The third jump is still being pressed when the offer appears, and the untouched 1000
        // coins show that it did not accept it.
        Assert.Equal((3, 1000), (game.Player.jumpsInCurrentRun, game.Bank.coins));

        game.Press(Key.R);
        // R does accept the offer: the restart costs 12 coins and sets the jumps back to 0.
        Assert.Equal((0, 988), (game.Player.jumpsInCurrentRun, game.Bank.coins));
        Assert.Empty(game.All<SpecialRuleChallengeFailedContext>());
    }

    /// <summary>
    /// The rate has to be judged in real time. In scaled time the outer rows would swap: 60 frames
    /// at scale 1.5 make 40 per scaled second, while 40 frames at 0.5 make 80.
    /// </summary>
    [Theory]
    [InlineData(60, 1.5f, true)]
    [InlineData(45, 1, true)]
    [InlineData(40, 0.5f, false)]
    public void OnlyAReallyLowFrameRateSwitchesTheMovingBackgroundOff(int framesPerSecond, float timeScale, bool staysOn)
    {
        using var game = TestGame.Start(new TestSetup { FramesPerSecond = framesPerSecond }).OpenMap(SampleMaps.Flat());

        // The frame that loaded the scene was a long one.
        game.App.Advance(0.8);
        game.Hold(Key.D).WaitFor(() => game.Player.runHasStarted).Stage.Time.Scale = timeScale;
        game.WaitFor(() => game.Run.IsOver);
        Assert.Equal(staysOn, game.App.Settings.DynamicBackgroundEnabled);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void OnlyAnOrbsFirstRunOfTheLastCareerLevelFinishesAnExpedition(bool customMap)
    {
        using var game = TestGame.Start().OpenLevel(0, 8, 5);
        bool Finishes()
        {
            // Cleared before each run, so that the value returned comes from this run alone.
            game.PreGame.showExpeditionFinishedOnReturnToCareer = false;
            (customMap ? game.OpenMap(SampleMaps.Flat()).RollToFinish() : game.PlayRoute()).Wait(1);
            return game.PreGame.showExpeditionFinishedOnReturnToCareer;
        }

        // Finishes runs twice, in order: the first career run sets the flag, the repeat does not,
        // and a custom map sets it neither time.
        Assert.Equal((!customMap, false), (Finishes(), Finishes()));
    }

    [Fact]
    public void AMapThatCannotBeReadLeadsBackToTheLibrary()
    {
        using var game = TestGame.Start();
        (game.PreGame.customMap, game.PreGame.customMapPath) = (true, Path.Combine(game.DataFolder, "custom_0.tumblix.json"));
        // The JSON breaks off after its first key, so the file is found but cannot be parsed.
        File.WriteAllText(game.PreGame.customMapPath, "{\"ground\":");

        Assert.Equal(SceneNames.CustomMaps, game.Open(SceneNames.Level).Scene);
        Assert.True(game.Shows(game.I18n["run-map-unreadable"]));
    }

    [Fact]
    public void TrainingIsNewEachTimeAndStoresNothing()
    {
        using var game = TestGame.Start().Open(SceneNames.Training);
        // Both are read before any play, to be compared after a restart, a finish and a new map.
        var (first, stored) = (game.Run.Course.Layout, game.Prefs.Version);
        game.Play(60, 1).Press(Key.LeftShift, Key.Escape).PressByKeys("pause-restart").Play(60, 1);
        game.Player.Orb.MoveTo(first.Finishes[0].Center);

        game.PressByKeys("training-new");
        Assert.NotEqual(first.Bounds, game.Run.Course.Layout.Bounds);
        Assert.Equal(stored, game.Prefs.Version);
    }
}
