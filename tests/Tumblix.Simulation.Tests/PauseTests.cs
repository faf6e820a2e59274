/*
 * Checks how real time that passes between steps reaches a level's moving blocks and the recording
 * of the run. PassRealTime only gathers time; the next Step hands it to the blocks and records it
 * as one pause, unless a restart comes first.
 */
using Tumblix.Simulation.Layout;

namespace Tumblix.Simulation.Tests;

public sealed class PauseTests
{
    private static Run NewRun() =>
        new(new Course(new LevelLayout([], [], [Vector2.Zero], []), [60, 40, 30, 20, 15, 9, 0]), [OrbLoadout.Of(0, default)],
            new(new Unwatched(), 1));

    [Fact]
    public void APauseReachesTheBlocksAsOneRecordedSpanOfWholeMilliseconds()
    {
        var run = NewRun();
        run.Step();
        double before = run.Level.Blocks.Save().RealTime;
        run.PassRealTime(0.3004);
        run.PassRealTime(0.2);
        run.Step();

        // The two spans make 500.4 ms, but blocks and recording both get 500, so that a replay
        // moves the blocks exactly as far.
        Assert.Equal(before + 0.5 + PhysicsStep.Seconds, run.Level.Blocks.Save().RealTime, 1e-12);
        Assert.Equal(new RunAction(1, RunActionKind.Pause, Milliseconds: 500), Assert.Single(run.players[0].Recording.Actions));
    }

    [Fact]
    public void ARestartInAPauseSetsTheBlocksBackForGood()
    {
        var run = NewRun();
        for (int step = 0; step < 10; step++)
        {
            run.Step();
        }

        run.PassRealTime(1);
        run.Restart();
        run.Step();

        // The restart sets Steps back to zero while Age goes on: ten steps before and one after
        // give 1 and 11. The recording starts over from a block age of 10 and drops the pause of
        // one second.
        Assert.Equal((1, 11), (run.Level.Blocks.Steps, run.Level.Blocks.Age));
        Assert.Equal((10, 1), (run.players[0].Recording.BlockAge, run.players[0].Recording.Inputs.Length));
        Assert.Empty(run.players[0].Recording.Actions);
    }
}
