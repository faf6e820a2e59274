using System.Diagnostics;
using System.Globalization;
using Tumblix.Engine.Storage;

namespace Tumblix.Desktop.Tests;

/// <summary>Runs in the real window, from the tutorial to a split screen, worked by the keyboard alone.</summary>
public sealed class RunByKeysTests : IDisposable
{
    /// <summary>Only a failing test waits this long, so it can suit the slowest machine.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(3);

    private readonly VirtualDesktop desktop = new();

    public void Dispose() => desktop.Dispose();

    [DisplayFact]
    public void KeysAloneTakeOnePlayerAndThenTwoThroughTheirRuns()
    {
        var game = OpenTheFirstLevel();
        // The tutorial, and then the same level again from its result at no cost.
        RollToFinish(game, players: 1, tutorial: true);
        game.WaitFor("Skill Level = ");
        desktop.Choose(game, "Restart");
        RollToFinish(game, players: 1);
        game.WaitFor("Skill Level = ");
        desktop.Choose(game, "Next level");
        game.WaitFor("Playing 0-A-0-1");

        // A pick waits in the pause for the run to go on; quitting a career level asks first.
        Pause(leavingThePad: true);
        desktop.Choose(game, "Overview");
        game.WaitFor("button clicked: index =2");
        desktop.Choose(game, "Continue");

        // The count from three, in real time.
        desktop.Do("sleep", "4");
        Pause();
        desktop.Choose(game, "Quit the level");
        desktop.Choose(game, "Quit the level");
        game.WaitFor("Scene: Chapter");

        // One jump short of an achievement, which the next run earns, after a relaunch.
        VirtualDesktop.Quit(game);
        using (var preferences = new PreferenceStore(desktop.PathOf("data/preferences.db")))
        {
            preferences.Set("achievement 0 progress", 499);
            preferences.Commit();
        }

        game = desktop.Launch();
        game.WaitFor("Scene: MainMenu");
        desktop.Press("k");
        desktop.Choose(game, "1 player");
        desktop.Choose(game, "Play");
        foreach (string scene in (string[])["Multiplayer_Playerselect", "Multiplayer_OrbSelect", "Career"])
        {
            game.WaitFor($"Scene: {scene}");
            desktop.Press("Return");
        }

        PressUntil(game, "Return", lines => lines.Any(line => line.StartsWith("Scene: A1_LVL", StringComparison.Ordinal)));
        game.WaitFor("Player.Count = 2");
        RollToFinish(game, players: 2);
        game.WaitFor("Neuer Erfolg freigeschaltet!, 0");

        // The pop-up eases in before it takes a key: the first press collects, the second goes on.
        PressUntil(game, "Return", lines => lines.Any(line => line.StartsWith("Collect Button of Achievement 0", StringComparison.Ordinal)));
        PressUntil(game, "Return", lines => lines.Any(line => line.StartsWith("Skill Level = ", StringComparison.Ordinal)));
        desktop.Choose(game, "Next level");
        game.WaitFor("Player.Count = 2");
        Pause(leavingThePad: true);
        desktop.Choose(game, "Quit the level");
        desktop.Choose(game, "Quit the level");
        game.WaitFor("Scene: Career");

        VirtualDesktop.Quit(game);
    }

    [DisplayFact]
    public void AJumpMashedThroughTheFinishLeavesTheResultInView()
    {
        var game = OpenTheFirstLevel();
        RollToFinish(game, players: 1, tutorial: true);
        game.WaitFor("Skill Level = ");
        desktop.Choose(game, "Restart");

        // Space jumps, and it also presses a control: it is tapped from the finish line on until the result is up and a
        // while after, and then held down, which repeats it.
        RollToFinish(game, players: 1);
        PressUntil(game, "space", lines => lines.Any(line => line.StartsWith("Skill Level = ", StringComparison.Ordinal)), every: 0.1);
        for (var shown = Stopwatch.StartNew(); shown.Elapsed < TimeSpan.FromSeconds(0.4);)
        {
            desktop.Do("key", "space", "sleep", "0.05");
        }

        desktop.Do("keydown", "space", "sleep", "1.5", "keyup", "space", "sleep", "0.5");
        Assert.DoesNotContain(game.Lines, line => line.Contains("Playing 0-A-0-1", StringComparison.Ordinal));

        desktop.Press("space");
        game.WaitFor("Playing 0-A-0-1");
        VirtualDesktop.Quit(game);
    }

    /// <summary>From a new player's first launch, by keys, to the first level with its tutorial.</summary>
    private WatchedProcess OpenTheFirstLevel()
    {
        var game = desktop.Launch();
        game.WaitFor("Scene: MainMenu");
        desktop.Press("k");
        desktop.Choose(game, "Play");
        foreach (string scene in (string[])["Career", "Chapter"])
        {
            game.WaitFor($"Scene: {scene}");
            desktop.Press("Return");
        }

        game.WaitFor("Scene: A1_LVL-01");
        return game;
    }

    /// <summary>Stays put otherwise, so that no pickup's offer comes in the way.</summary>
    private void Pause(bool leavingThePad = false)
    {
        if (leavingThePad)
        {
            desktop.Do("keydown", "d", "sleep", "1", "keyup", "d");
        }

        desktop.Do("key", "Escape", "sleep", "0.5");
    }

    /// <summary>
    /// Holds right for each player, with one jump on the flat once the clock runs, until every orb is through the finish.
    /// Holding jump all the way would climb on to the first level's porch, whose roof is a dead end, and never jumping
    /// would earn an achievement whose pop-up comes before the result. The tutorial lets the orb move only after its
    /// first lessons.
    /// </summary>
    private void RollToFinish(WatchedProcess game, int players, bool tutorial = false)
    {
        string[] moves = players == 1 ? ["d"] : ["d", "Right"];
        string[] jumps = players == 1 ? ["w"] : ["w", "Up"];
        desktop.Do([.. moves.SelectMany(key => (string[])["keydown", key]), "sleep", tutorial ? "11" : "1",
            .. jumps.SelectMany(key => (string[])["keydown", key]), "sleep", "0.1",
            .. jumps.SelectMany(key => (string[])["keyup", key])]);

        // The tutorial's last lesson slows the game down until the ability is used.
        PressUntil(game, "s", lines => lines.Count(IsFinish) == players);
        desktop.Do([.. moves.SelectMany(key => (string[])["keyup", key])]);

        static bool IsFinish(string line) => line.EndsWith("has reached the End", StringComparison.Ordinal);
    }

    /// <summary>Presses the key, every half second or as often as asked, until the game has printed a line that the test waits for.</summary>
    private void PressUntil(WatchedProcess game, string key, Func<IEnumerable<string>, bool> done, double every = 0.5)
    {
        int from = game.Lines.Count;
        for (var clock = Stopwatch.StartNew(); !done(game.Lines.Skip(from));)
        {
            Assert.True(clock.Elapsed < Patience, string.Join('\n', game.Lines.Skip(from)));
            desktop.Do("key", key, "sleep", every.ToString(CultureInfo.InvariantCulture));
        }
    }
}
