using System.Diagnostics;

namespace Tumblix.Desktop.Tests;

/// <summary>Runs in the real window, from the tutorial to a split screen, worked by the keyboard alone.</summary>
public sealed class RunByKeysTests : IDisposable
{
    /// <summary>Only a failing test waits this long, so it can suit the slowest machine.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(3);

    private readonly VirtualDesktop desktop = new();

    public void Dispose() => desktop.Dispose();

    [DisplayFact]
    public void OnePlayerAndThenTwoFinishRestartPickAPowerUpAndQuit()
    {
        var game = desktop.Launch();
        game.WaitFor("Scene: MainMenu");
        desktop.Press("k");
        desktop.TabTo(game, "Play");
        desktop.Press("Return");
        foreach (string scene in (string[])["Career", "Chapter"])
        {
            game.WaitFor($"Scene: {scene}");
            desktop.Press("Return");
        }

        // The tutorial, and then the same level again from its result at no cost.
        game.WaitFor("Scene: A1_LVL-01");
        RollToFinish(game, players: 1);
        Choose(game, "Restart");
        RollToFinish(game, players: 1);
        Choose(game, "Next level");
        game.WaitFor("Playing 0-A-0-1");

        // A pick waits in the pause for the run to go on; quitting a career level asks first.
        Pause(leavingThePad: true);
        Choose(game, "Overview");
        game.WaitFor("button clicked: index =2");
        Choose(game, "Continue");

        // The count from three, in real time.
        desktop.Do("sleep", "4");
        Pause();
        Choose(game, "Quit the level");
        Choose(game, "Quit the level");
        game.WaitFor("Scene: Chapter");

        desktop.Press("Escape");
        game.WaitFor("Scene: Career");
        desktop.Press("Escape");
        game.WaitFor("Scene: MainMenu");
        Choose(game, "1 player");
        Choose(game, "Play");
        foreach (string scene in (string[])["Multiplayer_Playerselect", "Multiplayer_OrbSelect", "Career"])
        {
            game.WaitFor($"Scene: {scene}");
            desktop.Press("Return");
        }

        PressUntil(game, "Return", line => line.StartsWith("Scene: A1_LVL", StringComparison.Ordinal));
        game.WaitFor("Player.Count = 2");
        RollToFinish(game, players: 2);
        Choose(game, "Next level");
        game.WaitFor("Player.Count = 2");
        Pause(leavingThePad: true);
        Choose(game, "Quit the level");
        Choose(game, "Quit the level");
        game.WaitFor("Scene: Career");

        game.Terminate();
        Assert.Equal(0, game.WaitForExit());
        Assert.DoesNotContain(game.Lines, line => line.StartsWith("Bug", StringComparison.Ordinal));
    }

    private void Choose(WatchedProcess game, string control)
    {
        desktop.TabTo(game, control);
        desktop.Press("Return");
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

    /// <summary>Holds right and jump for each player until every orb is through and the result is up.</summary>
    private void RollToFinish(WatchedProcess game, int players)
    {
        string[] keys = players == 1 ? ["d", "w"] : ["d", "w", "Right", "Up"];
        int before = game.Lines.Count;
        desktop.Do([.. keys.SelectMany(key => (string[])["keydown", key])]);

        // The tutorial's last lesson slows the game down until the ability is used.
        PressUntil(game, "s", line => line.StartsWith("Skill Level = ", StringComparison.Ordinal), before);
        desktop.Do([.. keys.SelectMany(key => (string[])["keyup", key])]);
        Assert.Equal(players, game.Lines.Skip(before).Count(line => line.EndsWith("has reached the End", StringComparison.Ordinal)));
    }

    private void PressUntil(WatchedProcess game, string key, Func<string, bool> seen, int? after = null)
    {
        int from = after ?? game.Lines.Count;
        for (var clock = Stopwatch.StartNew(); !game.Lines.Skip(from).Any(seen);)
        {
            Assert.True(clock.Elapsed < Patience, string.Join('\n', game.Lines.Skip(from)));
            desktop.Do("key", key, "sleep", "0.5");
        }

        game.WaitFor(line => seen(line), "the line that was seen");
    }
}
