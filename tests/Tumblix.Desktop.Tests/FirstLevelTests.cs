using System.Diagnostics;

namespace Tumblix.Desktop.Tests;

/// <summary>A new player's first minute in the real window. CI runs this against the published build too.</summary>
public sealed class FirstLevelTests
{
    /// <summary>Only a failing test waits this long, so it can suit the slowest machine.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(3);

    [DisplayFact]
    public void ANewPlayerGetsThroughTheTutorialToTheResult()
    {
        using var desktop = new VirtualDesktop();
        var game = desktop.Launch();
        game.WaitFor("Scene: MainMenu");
        desktop.Press("k");
        desktop.Click(game, "Play");
        foreach (string scene in (string[])["Career", "Chapter"])
        {
            game.WaitFor($"Scene: {scene}");
            desktop.Press("Return");
        }

        game.WaitFor("Scene: A1_LVL-01");
        // Rolling comes home, with one jump on the way once the lessons let the orb move: a jump held all the way would
        // climb on to the porch, whose roof is a dead end, and a run without one would earn an achievement whose pop-up
        // comes before the result.
        desktop.Do("keydown", "d", "sleep", "11", "keydown", "w", "sleep", "0.1", "keyup", "w");
        for (var clock = Stopwatch.StartNew(); clock.Elapsed < Patience && !game.Lines.Any(IsResult);)
        {
            // The last lesson slows the game down until the ability is used.
            desktop.Do("key", "s", "sleep", "0.5");
        }

        Assert.Contains(game.Lines, IsResult);
        Assert.DoesNotContain(game.Lines, line => line.StartsWith("Bug", StringComparison.Ordinal));

        static bool IsResult(string line) => line.Contains("Skill Level = ");
    }
}
