using Tumblix.Formats.Maps;
using Rule = Tumblix.Formats.Maps.SerializeableMapContent.Rule;

namespace Tumblix.Harness;

/// <summary>Small custom maps to play.</summary>
public static class SampleMaps
{
    /// <summary>A flat track that rolling to the right finishes, with a row of coins on the way.</summary>
    /// <param name="pieces">Its length, in pieces of ground.</param>
    public static T Flat<T>(int pieces = 3, int coins = 3, params Rule[] rules)
        where T : SerializeableMapContent, new()
    {
        // The shortest ground is one level piece between two walls; more copies of that piece push the far wall out.
        var map = new MapPieces();
        new GroundGenerator(new GroundSettings { numberOfIterations = 0 }, new Random(1)).GenerateGround(map);
        var (plate, farWall) = (map.Ground[1], map.Ground[2]);
        var stride = new Vector2(plate.Template.totalWidth, 0);
        map.Ground[2] = farWall with { Position = farWall.Position + pieces * stride };
        map.Ground.AddRange(Enumerable.Range(1, pieces).Select(i => plate with { Position = plate.Position + i * stride }));
        map.Finishes[0] += pieces * stride;

        var firstCoin = map.Starts[0] + new Vector2(5, OrbBody.Radius - LevelLayout.StartPadSize.Y / 2);
        return new T
        {
            skillLevelTimes = [60, 40, 30, 20, 15, 9, 0],
            ground = [.. map.Ground.Select(piece => new SerializeableMapContent.Groundplate
            {
                id = piece.Template.id,
                pX = piece.Position.X,
                pY = piece.Position.Y,
            })],
            coins = [.. Enumerable.Range(0, coins)
                .Select(i => new SerializeableMapContent.Coin { pX = firstCoin.X + 2 * i, pY = firstCoin.Y })],
            starts = [At<SerializeableMapContent.Start>(map.Starts[0])],
            ends = [At<SerializeableMapContent.Fin>(map.Finishes[0])],
            hasSpecialRules = rules.Length > 0,
            rules = [.. rules],
        };
    }

    /// <inheritdoc cref="Flat{T}"/>
    public static SerializeableLocalTumblixMap Flat(int pieces = 3, int coins = 3, params Rule[] rules) =>
        Flat<SerializeableLocalTumblixMap>(pieces, coins, rules);

    /// <summary>A random landscape with blocks over it: something to look at, which may not be possible to finish.</summary>
    public static T Landscape<T>(int seed)
        where T : SerializeableMapContent, new()
    {
        var map = TrainingMap.Generate(new Random(seed));
        return new T
        {
            skillLevelTimes = [90, 70, 55, 45, 38, 32, 0],
            ground = [.. map.Ground.Select(piece => At<SerializeableMapContent.Groundplate>(piece.Position, piece.Template.id))],
            blocks = [.. map.Air.Select(piece => At<SerializeableMapContent.Block>(piece.Position, piece.Template.id))],
            starts = [At<SerializeableMapContent.Start>(map.Starts[0])],
            ends = [At<SerializeableMapContent.Fin>(map.Finishes[0])],
        };
    }

    private static T At<T>(Vector2 position, int id = 0)
        where T : SerializeableMapContent.Block, new() => new() { id = id, pX = position.X, pY = position.Y };
}
