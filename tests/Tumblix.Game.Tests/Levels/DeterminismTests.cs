using Tumblix.Engine.Timing;
using Tumblix.Game.Levels.Career;

namespace Tumblix.Game.Tests.Levels;

/// <summary>
/// A stored run must reach the finish at the same tick on every platform and in every build. The levels are frozen copies
/// of career levels, so that redesigning the career leaves the pins alone.
/// </summary>
public sealed class DeterminismTests
{
    /// <summary>The engine's clock and the simulation count steps apart, and a server replays a run by the latter.</summary>
    [Fact]
    public void TheGameStepsAsOftenAsTheSimulationThatReplaysItsRuns() =>
        Assert.Equal(GameTime.StepsPerSecond, PhysicsStep.PerSecond);

    [Theory]
    [InlineData("plain-ground", 754)]
    [InlineData("sine-blocks", 782)]
    [InlineData("spinners", 826)]
    [InlineData("pistons", 789)]
    [InlineData("every-block", 1381)] // most kinds of block together
    public void AStoredRouteFinishesAtItsTick(string level, int ticks)
    {
        string text = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Levels", "StoredRuns", $"{level}.txt"));
        var file = LevelFile.Parse(text, 0);
        var simulation = new LevelSimulation(file.Layout);
        var orb = simulation.Orbs[0];
        int? startedAfter = null;
        for (int step = 0; step < file.Route!.Inputs.Length; step++)
        {
            orb.Input = file.Route.Inputs[step];
            simulation.Step();
            startedAfter ??= orb.Events.HasFlag(OrbEvents.LeftStart) ? step : null;
            if (orb.Events.HasFlag(OrbEvents.EnteredFinish))
            {
                Assert.Equal(ticks, step - startedAfter);
                return;
            }
        }

        Assert.Fail("The route did not finish.");
    }

    [Fact]
    public void SineAndCosineAgreeWithTheLibraryToTheLastBitOrNearly()
    {
        var random = new Random(7);
        for (int i = 0; i < 100_000; i++)
        {
            double angle = (random.NextDouble() - 0.5) * Math.Pow(10, random.Next(-6, 6));
            Assert.Equal(Math.Sin(angle), Trig.Sin(angle), Math.Abs(Math.Sin(angle)) * 4e-16);
            Assert.Equal(Math.Cos(angle), Trig.Cos(angle), Math.Abs(Math.Cos(angle)) * 4e-16);
        }

        Assert.Equal((0, 1, 1), (Trig.Sin(0), Trig.Cos(0), Trig.Sin(Math.PI / 2)));
        Assert.True(double.IsNaN(Trig.Sin(double.PositiveInfinity)));
    }
}
