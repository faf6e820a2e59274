using Tumblix.Engine.Storage;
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

    // Two bridges over deep pits that flash faster than the orb crosses them: an orb that mashes jump gets over both
    // dry only if it sets off on one step in every thirty, none of them a multiple of ten, so any sampling coarser than
    // every step can miss them all. Falling in costs a slow climb out.
    [Fact]
    public void TheIdleOrbSetsOffAtEveryMoment()
    {
        const string bridge = "gap 20 depth=30\n  flash 0,-1 20x1 time=0.3";
        var file = LevelFile.Parse(
            $"name Bridges\nstart\nflat 6\n{bridge}\nflat 4\n{bridge} phase=0.65\nflat 6\nfinish", background: 0);

        var (idle, _) = LevelCheck.IdleRun(file, SkillLimits.For(7), allowed: 2);

        Assert.True(idle is { Finished: true, Seconds: < 8 }, $"the fastest idle run took {idle.Seconds:0.00} s");
    }

    // The idle check picks its run by the cheap clock and then reports a full replay of it: the two must count alike,
    // or a run could be chosen that the report scores differently. Levels with moving, vanishing and pushed blocks.
    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(2, 7, 3)]
    [InlineData(3, 2, 5)]
    public void TheCheapClockCountsAsAReplayDoes(int expedition, int chapter, int level)
    {
        string text = ContentFolder.ReadText(LevelFile.PathOf(expedition, chapter, level))!;
        var file = LevelFile.Parse(text, 0, Motifs.OfCareer());
        var replay = new Replay(file.Layout, file.Route!);

        Assert.True(replay.Finished);
        Assert.Equal(replay.RunTicks, Replay.FinishingTicks(file.Layout, file.Route!.Inputs));
        Assert.Null(Replay.FinishingTicks(file.Layout, file.Route.Inputs.SkipLast(40)));
    }
}
