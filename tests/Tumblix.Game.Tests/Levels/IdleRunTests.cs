using Tumblix.Game.Levels.Career;
using Tumblix.Tools.Levels;
using Tumblix.Tools.Levels.Checks;

namespace Tumblix.Game.Tests.Levels;

public sealed class IdleRunTests
{
    // A flat run either way: an orb that only holds the way the level heads is as fast as anyone, so the idle check must
    // hold left too, or every level laid leftwards would pass it.
    [Theory]
    [InlineData("start\nflat 40\nfinish", 1)]
    [InlineData("turn\nstart\nflat 40\nfinish", -1)]
    public void TheIdleOrbHoldsWhicheverWayTheLevelHeads(string design, int heading)
    {
        var file = LevelFile.Parse($"name Flat\n{design}", background: 0);
        var best = new Replay(file.Layout, new Route(Enumerable.Repeat(new OrbInput(heading, false), 900)));
        Assert.True(best.Finished);
        int[] limits = SkillLimits.For(best.Seconds);

        var (idle, held) = LevelCheck.IdleRun(file, limits, allowed: 2);

        Assert.Equal((heading, 6), (held, SkillLimits.SkillOf(idle, limits)));
    }
}
