using Tumblix.Engine.Storage;
using Tumblix.Game.Levels.Career;

namespace Tumblix.Game.Tests.Levels;

/// <summary>A stored run must reach the finish at the same tick on every platform and in every build.</summary>
public sealed class DeterminismTests
{
    [Theory]
    [InlineData(0, 0, 0, 754)] // plain ground
    [InlineData(1, 0, 0, 782)] // sine blocks
    [InlineData(1, 4, 0, 826)] // spinners
    [InlineData(1, 6, 0, 789)] // pistons
    [InlineData(3, 5, 5, 1381)] // most kinds of block together
    public void AStoredRouteFinishesAtItsTick(int expedition, int chapter, int level, int ticks)
    {
        var file = LevelFile.Parse(ContentFolder.ReadText(LevelFile.PathOf(expedition, chapter, level))!, 0);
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
