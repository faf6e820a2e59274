using Tumblix.Game.Levels.Career;
using Tumblix.Tools.Levels;
using Tumblix.Tools.Levels.Checks;

namespace Tumblix.Game.Tests.Levels;

public sealed class NearCopyTests
{
    private const string Stones =
        "start\nflat 6\ngap 20 depth=3\n  block 6,-1 4x1\n  block 13,-1 3x1\nflat 5\nhill 12 2\ngap 24 depth=3\n"
        + "  block 7,-1 4x1\n  block 15,-1 4x1\nflat 4\nfinish";

    // The same again, a little longer, with vanishing blocks for the plain ones.
    private const string Floes =
        "start\nflat 7\ngap 21 depth=3\n  vanish 6,-1 4x1\n  vanish 14,-1 3x1\nflat 5\nhill 13 2\ngap 25 depth=3\n"
        + "  vanish 7,-1 4x1\n  vanish 16,-1 4x1\nflat 5\nfinish";

    // The stones again, but run leftwards.
    private const string Mirrored = $"turn\n{Stones}";

    private const string Cellar = "start\nflat 4\nlow 20 2\nflat 4\nstairs 4 3 2\nflat 4\nwall 2 4\nflat 6\nlow 16 2.5\nfinish";

    [Fact]
    public void LevelsThatMeetTheSameThingsInOrderAreCopiesWhateverTheirBlocksAndHeading()
    {
        LevelReport[] levels =
            [Level(new(0, 0, 0), Stones), Level(new(1, 1, 0), Floes), Level(new(2, 2, 0), Mirrored, -1), Level(new(3, 3, 0), Cellar)];
        var copies = CopyCheck.Pairs(levels).Where(pair => pair.Distance < Rules.NearCopyDistance)
            .Select(pair => $"{pair.A} {pair.B}");
        Assert.Equal(["A1-1 B2-1", "A1-1 C3-1", "B2-1 C3-1"], copies.Order());

        var line = Assert.Single(CopyCheck.NearCopies(levels), line => line.StartsWith("A1-1 and B2-1"));
        Assert.Matches(@"distance 0\.\d{3}", line);
    }

    private static LevelReport Level(LevelId id, string design, int heading = 1)
    {
        var file = LevelFile.Parse($"name {id}\n{design}", background: 0);
        var mashing = Enumerable.Range(0, 3000).Select(step => new OrbInput(heading, true));
        var best = new Replay(file.Layout, new Route(mashing));
        Assert.True(best.Finished, $"{id} is not finished by running and jumping");
        return new LevelReport(id) { File = file, Best = best };
    }
}
