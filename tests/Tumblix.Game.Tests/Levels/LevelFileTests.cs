using Tumblix.Formats.Maps;
using Tumblix.Game.Levels;
using Tumblix.Game.Levels.Career;

namespace Tumblix.Game.Tests.Levels;

public sealed class LevelFileTests
{
    /// <summary>
    /// Rows run from top to bottom. In the first case the ground rises to 1 and a gap of depth 2
    /// reaches down to -1, so the third and fourth rows are open at the gap and the fifth is solid.
    /// </summary>
    [Theory]
    [InlineData("up 1\nflat 2\ngap 2 depth=2\nflat 2", "........|........|##..####|##..####|########")]
    [InlineData("deck 1\nflat 2\ngap 2\nup 2\nflat 4", "........|....####|....#...|##..#...|........")]
    [InlineData("tunnel 1 cover=1\nflat 3\nup 1\nflat 5", ".#######|##......|...#####|########|########")]
    [InlineData("flat 8\n  rock 0,0 8x3\n  cut 1,-1 2x3\n  rock 2,0 1x1", "########|#..#####|#.######|#..#####|########")]
    [InlineData("flat 6\nturn\n  rock 0,0 1x2 repeat=2 step=3,1\nturn\nflat 2", "..#.....|..#..#..|.....#..|########|########")]
    [InlineData("repeat 2\nwall 1 1\nflat 3\nend", "........|........|#...#...|########|########")]
    [InlineData(
        "motif post\n  rock 0,0 1x1\nflat 8\n  place post 0,0\n  place post 2,0 scale=2\n  place post 6,0 mirror",
        "........|..##....|#.##.#..|########|########")]
    [InlineData("motif post\n  rock 0,0 1x1\nmotif posts\n  place post 0,0 repeat=2 step=2,0\nflat 8\n  place posts 3,0",
        "........|........|...#.#..|########|########")]
    public void PiecesLayTheGroundThatTheGuideDescribes(string design, string rows)
    {
        var layout = Parse(design).Layout;
        // Samples the middle of each unit square, from x 8.5 to 15.5 and from y 2.5 down to -1.5,
        // so edges that touch cannot blur the result.
        char At(int x, int y) => layout.Solids.Any(solid => solid.Shape.Contains(new Vector2(8.5f + x, 2.5f - y))) ? '#' : '.';
        Assert.Equal(rows,
            string.Join('|', Enumerable.Range(0, 5).Select(y => string.Concat(Enumerable.Range(0, 8).Select(x => At(x, y))))));
    }

    /// <summary>
    /// Line numbers count the two lines that Parse puts in front, and blank lines too. An unclosed
    /// repeat is reported where it begins, not at the end of the text.
    /// </summary>
    [Theory]
    [InlineData("flatt 3", "line 3: flatt: no such statement")]
    [InlineData("gap", "line 3: gap: the width is missing")]
    [InlineData("gap 3 deep=2", "line 3: gap: does not take 'deep='")]
    [InlineData("flat 1,5", "line 3: flat: expected a number for the length, found '1,5'")]
    [InlineData("\nsine 0,0 3x1 # no range", "line 4: sine: range=X,Y is missing")]
    [InlineData("block 0,0 1,1 2,2", "line 3: block: expected X,Y WxH, or three or more points that are not in a line")]
    [InlineData("repeat 2", "line 3: repeat: its end is missing")]
    [InlineData("place gears 0,0", "line 3: place: there is no motif called gears")]
    [InlineData("motif m\nflat 2", "line 3: motif: its lines must stand indented under it")]
    [InlineData("motif m\n  flat 3", "line 4: flat: a motif holds only things that are placed: rock, cuts, blocks, coins and motifs")]
    [InlineData("motif m\n  coin 0,0\nmotif m\n  coin 1,1", "line 5: motif: there is already a motif called m")]
    [InlineData("motif m\n  coin 0,0 size=2", "line 4: coin: does not take 'size='")]
    public void AFaultIsNamedWithItsLine(string design, string message) =>
        Assert.Equal(message, Assert.Throws<LevelFormatException>(() => Parse(design)).Message);

    [Fact]
    public void BlocksTravelAsFarAsTheFileSays()
    {
        var layout = Parse("flat 40\n  sine 10,9 2x1 range=3,0\n  ram 20,9 2x1 range=3,0 abrupt\n  buoy 30,9 2x1 rise=6").Layout;
        var paths = layout.Solids.Where(solid => solid.Special is not null).Select(solid => solid.Path!.Value);
        // A range of 3 reaches to both sides and a rise of 6 goes one way, so all three paths span
        // about 6.
        Assert.All(paths, path => Assert.Equal(6, Vector2.Distance(path.From, path.To), 0.4f));

        // After a turn, distances run leftwards from x = 8, so 5 lands at 3, and the spin changes
        // direction. The block is read as the last of the solids.
        var mirrored = Parse("turn\n  spin 5,9 4x1 speed=30\nturn").Layout.Solids[^1];
        Assert.Equal((new Vector2(3, 9), -30f), (mirrored.Position, ((SpinningPlattform)mirrored.Special!).spinningSpeed));
    }

    [Fact]
    public void AScaledMotifReachesFurtherInTheSameTime()
    {
        var shared = Motifs.Parse("# swings\nmotif swing\n  sine 0,0 2x1 range=3,0 phase=0.25");
        // The scale doubles the range from 3 to 6 and the size from 2x1 to 4x2, and the phases add
        // up: 0.25 + 0.5 = 0.75.
        var block = Parse("flat 20\n  place swing 10,9 scale=2 phase=0.5", shared).Layout.Solids[^1];
        var swing = (MovingPlattformSinusLerp)block.Special!;
        Assert.Equal((new Vector2(6, 0), 6f, 0.75f), (swing.range, swing.speed, swing.Phase));
        Assert.Equal(new Vector2(4, 2), block.Shape.Bounds.Size);

        Assert.Equal("motifs.txt line 1: flat: a file of motifs holds only 'motif NAME' and the indented lines under each",
            Assert.Throws<LevelFormatException>(() => Motifs.Parse("flat 2")).Message);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(1)]
    public void TheOrbCannotClimbOutOfALevel(int direction)
    {
        var layout = Parse("gap 6").Layout;
        var climb = new Playground(layout).Play(1500, direction, jump: true);
        // Proves that the orb really climbs; otherwise the check of the bounds would pass without
        // testing anything.
        Assert.True(climb.Max(step => step.Position.Y) > 20);
        // The orb must stay at least 15 units inside the bounds at every step.
        Assert.All(climb, step => Assert.True(layout.Bounds.Grown(-15).Contains(step.Position)));
    }

    [Fact]
    public void TheFirstLevelShipsWithARouteThatFinishesIt()
    {
        var map = TumblixMap.Career(0, 0, 0)!;
        var level = new LevelSimulation(map.content);
        // The route goes through its text form and back, so this also checks that writing and
        // parsing agree.
        foreach (var input in Route.Parse(map.Route!.ToString())!.Inputs)
        {
            level.Orbs[0].Input = input;
            level.Step();
        }

        Assert.True(level.Orbs[0].Events.HasFlag(OrbEvents.EnteredFinish));
        // An expedition that does not exist gives null and does not throw.
        Assert.Null(TumblixMap.Career(4, 0, 0));
    }

    /// <summary>
    /// The stored seventh limit is 0 and has to be worked out from the sixth: 50 gives 32.
    /// </summary>
    [Theory]
    [InlineData(14, 9)]
    [InlineData(50, 32)]
    [InlineData(150, 94)]
    public void ACustomMapDerivesItsSeventhLimit(int sixth, int seventh) =>
        Assert.Equal(seventh,
            TumblixMap.Custom(new SerializeableMapContent { skillLevelTimes = [0, 0, 0, 0, 0, sixth, 0] }, 0).timeScoreRating[6]);

    /// <summary>
    /// Adding a line before the design would shift the line numbers that the fault tests expect.
    /// </summary>
    private static LevelFile Parse(string design, Motifs? shared = null) =>
        LevelFile.Parse($"name Test\nstart\n{design}\nfinish", background: 0, shared);
}
