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

    // The stones laid a third wider.
    private const string Stretched =
        "start\nflat 8\ngap 26 depth=3\n  block 8,-1 5x1\n  block 17,-1 4x1\nflat 7\nhill 16 2\ngap 31 depth=3\n"
        + "  block 9,-1 5x1\n  block 20,-1 5x1\nflat 5\nfinish";

    private const string Cellar = "start\nflat 4\nlow 20 2\nflat 4\nstairs 4 3 2\nflat 4\nwall 2 4\nflat 6\nlow 16 2.5\nfinish";

    // A row of plain blocks over a deep pit, and the same row laid in rock over a shallow one: the fast line meets blocks
    // and a pit in one and ground all the way in the other, but what stands around it is the same.
    private const string Causeway = "start\nflat 4\ngap 56 depth=8\n  block 1,-1 6x1 repeat=7 step=8,0\nflat 4\nfinish";

    private const string Rocks = "start\nflat 4\ngap 56 depth=3\n  rock 1,-1 6x1 repeat=7 step=8,0\nflat 4\nfinish";

    [Fact]
    public void LevelsThatMeetTheSameThingsOrLookTheSameAreCopiesWhateverTheirBlocksHeadingAndSize()
    {
        LevelReport[] levels =
        [
            Level(new(0, 0, 0), Stones), Level(new(1, 1, 0), Floes), Level(new(2, 2, 0), Mirrored, -1),
            Level(new(3, 3, 0), Stretched), Level(new(0, 1, 0), Cellar), Level(new(1, 2, 0), Causeway),
            Level(new(2, 3, 0), Rocks),
        ];
        var copies = CopyCheck.Pairs(levels)
            .Where(pair => pair.Distance < Rules.NearCopyDistance || pair.Picture < Rules.NearCopyPicture)
            .Select(pair => $"{pair.A} {pair.B}");
        Assert.Equal(["A1-1 B2-1", "A1-1 C3-1", "A1-1 D4-1", "B2-1 C3-1", "B2-1 D4-1", "B3-1 C4-1", "C3-1 D4-1"], copies.Order());

        var line = Assert.Single(CopyCheck.NearCopies(levels), line => line.StartsWith("A1-1 and B2-1"));
        Assert.Matches(@"distance 0\.\d{3}", line);
    }

    // Copies that the fast lines alone miss: laid a third wider, the stones are met out of step with the first reading;
    // laid in rock, the row is met as ground.
    [Theory]
    [InlineData(Stones, Stretched)]
    [InlineData(Causeway, Rocks)]
    public void ALayoutLaidAgainWiderOrInRockIsACopyThoughItsFastLineReadsOtherwise(string design, string copy)
    {
        LevelReport[] levels = [Level(new(1, 2, 0), design), Level(new(2, 3, 0), copy)];
        var pair = Assert.Single(CopyCheck.Pairs(levels));
        Assert.True(pair.Distance >= Rules.NearCopyDistance, $"the fast lines alone read as copies ({pair.Distance})");
        Assert.Contains("their solid layouts look alike", Assert.Single(CopyCheck.NearCopies(levels)));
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
