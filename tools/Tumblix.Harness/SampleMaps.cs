using Tumblix.Formats.Maps;
using Tumblix.Game.Levels.Layout;
using Tumblix.Game.Levels.Simulation;
using Tumblix.Game.Levels.Templates;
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
        var settings = new GroundSettings
        {
            spawnFlatPlates = true,
            numberOfIterations = pieces,
            randomGroundOffsets = false,
            crazyGroundOffsets = false,
        };
        var map = new MapPieces();
        new GroundGenerator(settings, new Random(1)).GenerateGround(map);
        var firstCoin = map.Starts[0] + new Vector2(5, OrbBody.Radius - LevelLayout.StartPadSize.Y / 2);
        return new T
        {
            skillLevelTimes = [60, 40, 30, 20, 15, 9, 0],
            ground = [.. map.Ground.Select(piece => new SerializeableMapContent.Groundplate { id = piece.Template.id, pX = piece.Position.X, pY = piece.Position.Y })],
            coins = [.. Enumerable.Range(0, coins).Select(i => new SerializeableMapContent.Coin { pX = firstCoin.X + 2 * i, pY = firstCoin.Y })],
            starts = [new() { pX = map.Starts[0].X, pY = map.Starts[0].Y }],
            ends = [new() { pX = map.Finishes[0].X, pY = map.Finishes[0].Y }],
            hasSpecialRules = rules.Length > 0,
            rules = [.. rules],
        };
    }

    /// <inheritdoc cref="Flat{T}"/>
    public static SerializeableLocalTumblixMap Flat(int pieces = 3, int coins = 3, params Rule[] rules) =>
        Flat<SerializeableLocalTumblixMap>(pieces, coins, rules);
}
