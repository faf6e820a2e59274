/*
 * Checks how stored records and generated ground become the pieces of a map. MapPieces.From turns
 * records into pieces and ToLayout turns those into solids. A GroundGenerator adds pieces to a
 * MapPieces and keeps the heights of its columns in totalheights. Ground has to be generated
 * before obstacles, which are placed on it and may change those heights.
 */
using Tumblix.Formats.Maps;

namespace Tumblix.Game.Tests.Levels;

public sealed class MapPiecesTests
{
    /// <summary>
    /// Ids without a template still select one: -5 falls back to -1, and int.MaxValue to -2.
    /// </summary>
    [Theory]
    [InlineData(-2, -2)]
    [InlineData(-5, -1)]
    [InlineData(0, 0)]
    [InlineData(19, 19)]
    [InlineData(int.MaxValue, -2)]
    public void EveryGroundIdSelectsATemplate(int id, int expected) => Assert.Equal(expected, GroundTemplates.ById(id).id);

    [Fact]
    public void ARecordsSettingsReachOnlyBlocksOfTheirKind()
    {
        var map = MapPieces.From(new SerializeableMapContent
        {
            blocks = [new() { id = -1 }, new() { id = 9999 }],
            flashings = [new() { id = 66, ofst = 5, drtion = 40 }, new() { id = 3, drtion = 40 }],
            movings = [new() { id = 60, pX = 4, spd = 7, range = new(1, 2), startDir = true }],
            spinnings = [new() { id = 72, ofst = 30, spd = -20 }],
        });

        // Solids come in the order blocks, flashings, movings, spinnings. The second flashing
        // record gives null, because the block with id 3 is not a flashing one and its drtion of
        // 40 is dropped.
        SpecialBlock?[] expected =
        [
            null,
            AirTemplates.air_chunks[83].Special,
            new FlashingPlatform { counterInitial = 5, flashingRate = 40 },
            null,
            new MovingPlattformSinusLerp { speed = 7, range = new(1, 2), startDirectionInverted = true },
            new SpinningPlattform { startRotation = 30, spinningSpeed = -20 },
        ];
        Assert.Equal(expected, map.ToLayout(0).Solids.Select(solid => solid.Special));
    }

    [Fact]
    public void GeneratedGroundLiesWhereItsHeightsSayWithTheLinesStandingOnIt()
    {
        for (int seed = 0; seed < 30; seed++)
        {
            var settings =
                new GroundSettings { spawnFlatPlates = seed % 2 == 0, spawnUpwardsRamps = true, spawnDownwardsRamps = true };
            settings.numberOfIterations = seed;
            var generator = new GroundGenerator(settings, new Random(seed));
            var map = new MapPieces();
            generator.GenerateGround(map);

            bool InGround(Vector2 point) => map.Ground.Any(piece => piece.Template.Shape.Contains(point - piece.Position));
            Assert.Equal(seed + 3, map.Ground.Count);
            // The first and last pieces are left out of the map's width.
            Assert.Equal(map.Ground[1..^1].Sum(piece => piece.Template.totalWidth), generator.mapWidth);
            // The surface of a column lies between 3.5 and 6.5 above its recorded height: the
            // lower probe must hit ground and the upper one air.
            Assert.All(generator.totalheights.Index(), column =>
                Assert.True(InGround(new(2.1f + column.Index, column.Item + 3.5f))
                    && !InGround(new(2.1f + column.Index, column.Item + 6.5f))));
            var finish = LevelLayout.FinishAround(map.Finishes[0]);
            // The finish and, below, the start must be in the open with ground close beneath them.
            Assert.True(!InGround(finish.Center) && InGround(finish.Center with { Y = finish.Min.Y - 0.6f }));
            Assert.True(!InGround(map.Starts[0]) && InGround(map.Starts[0] - new Vector2(0, 1.8f)));
        }
    }

    [Theory]
    [InlineData(false, 4)]
    [InlineData(true, 0)]
    public void OnlyAnObstacleThatNeedsLevelGroundRaisesTheHeightsUnderIt(bool placeableOnHills, int raised)
    {
        var generator =
            new GroundGenerator(new GroundSettings { obsacleSpawningFrequency = 1, minimumDistance = 99 }, new Random(1));
        var map = new MapPieces();
        generator.GenerateGround(map);
        // The with expression copies the template, so the shared table keeps its own value for
        // other tests.
        generator.GenerateGroundObsacles(
            map, [GroundTemplates.obsacle_chunks[4] with { placeableOnHillAscends = placeableOnHills }]);

        Assert.Equal(new Vector2(8, 5), Assert.Single(map.Obstacles).Position);
        // Looks at columns 3 to 8: the four in the middle are raised to 4 or left at 0, and their
        // neighbours stay as they were.
        Assert.Equal([0, raised, raised, raised, raised, 0], generator.totalheights.Skip(3).Take(6));
    }
}
