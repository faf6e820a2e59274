namespace Tumblix.Formats.Maps;

/// <summary>What a map may hold, so that nothing which a stranger wrote can crash or stall a level.</summary>
public static class MapLimits
{
    /// <summary>Blocks, ground, lines and coins together.</summary>
    public const int MaxPieces = 20_000;

    /// <summary>Eight times the longest generated ground. Its outline costs the square of the pieces that overlap.</summary>
    public const int MaxGround = 500;

    /// <summary>Starts and finishes together: each is drawn of many small parts.</summary>
    public const int MaxLines = 200;

    /// <summary>The way of each ram is worked out step by step, for every layout that it is part of.</summary>
    public const int MaxRams = 500;

    /// <summary>Pieces other than ground in one patch. All of a heap is drawn, though only its top shows.</summary>
    public const int MaxInPatch = 400;

    public const int MaxRules = 64;

    /// <summary>Characters of a map's text: enough for the largest map, pretty-printed.</summary>
    public const int MaxTextLength = 8_000_000;

    public const int MaxNameLength = 256;
    public const int MaxDescriptionLength = 4096;

    /// <summary>World units from the origin. Further out, a float is too coarse for the physics.</summary>
    public const float MaxCoordinate = 100_000;

    public const float MaxRange = 1000;
    public const float MaxSpeed = 10_000;

    /// <summary>Bounds seconds, steps, degrees and counts, and keeps seconds within an int when turned into ticks.</summary>
    public const int MaxNumber = 10_000_000;

    /// <summary>The side of a patch, in world units.</summary>
    private const float PatchSize = 16;

    /// <summary>The rams are the last of the air templates, so an id beyond those means a ram too.</summary>
    private const int FirstRamId = 78;

    /// <summary>Which square of a coarse grid a point lies in.</summary>
    public static (int X, int Y) PatchOf(float x, float y) => ((int)MathF.Floor(x / PatchSize), (int)MathF.Floor(y / PatchSize));

    public static MapProblem Check(SerializeableMapContent map)
    {
        SerializeableMapContent.Block[] blocks = [.. map.AllBlocks()];
        if (blocks.Length + map.coins.Length > MaxPieces || map.rules.Count > MaxRules
            || map.ground.Length > MaxGround || map.starts.Length + map.ends.Length > MaxLines)
        {
            return MapProblem.TooLarge;
        }

        if (blocks.Any(block => block is null) || map.coins.Any(coin => coin is null) || map.rules.Any(rule => rule is null))
        {
            return MapProblem.NotAMap;
        }

        if (!TextsFit(map))
        {
            return MapProblem.TooLarge;
        }

        bool sound = blocks.All(block => IsPosition(block.pX, block.pY) && Within(block.id, MaxNumber) && MotionIsSound(block))
            && map.coins.All(coin => IsPosition(coin.pX, coin.pY))
            && map.rules.All(rule => Enum.IsDefined(rule.type) && Enum.IsDefined(rule.oprtr) && Within(rule.value, MaxNumber))
            && map.skillLevelTimes.All(seconds => Within(seconds, MaxNumber))
            && FiguresAreSound(map);
        return !sound ? MapProblem.BadNumber : IsCrowded(map) ? MapProblem.TooLarge : MapProblem.None;
    }

    private static bool IsCrowded(SerializeableMapContent map) =>
        map.AirBlocks().Count(block => block.id >= FirstRamId) > MaxRams
        || map.AirBlocks().Concat(map.starts).Concat(map.ends).Select(block => PatchOf(block.pX, block.pY))
            .Concat(map.coins.Select(coin => PatchOf(coin.pX, coin.pY)))
            .CountBy(patch => patch)
            .Any(patch => patch.Value > MaxInPatch);

    private static bool MotionIsSound(SerializeableMapContent.Block block) => block switch
    {
        SerializeableMapContent.Flashing flashing => Within(flashing.ofst, MaxNumber) && IsCount(flashing.drtion),
        SerializeableMapContent.Spinning spinning => Within(spinning.ofst, MaxNumber) && Within(spinning.spd, MaxSpeed),
        SerializeableMapContent.Moving moving =>
            Within(moving.spd, MaxSpeed) && Within(moving.range.X, MaxRange) && Within(moving.range.Y, MaxRange),
        SerializeableMapContent.Triggered triggered => Within(triggered.spd, MaxNumber) && Within(triggered.range, MaxRange),
        _ => true,
    };

    private static bool FiguresAreSound(SerializeableMapContent map) =>
        map is not SerializeableLocalTumblixMap local
        || (IsCount(local.background) && IsCount(local.mapLength) && IsCount(local.obstacles));

    private static bool TextsFit(SerializeableMapContent map) => map switch
    {
        SerializeableLocalTumblixMap local => local.mapDescription.Length <= MaxDescriptionLength
            && NamesFit(local.mapTitle, local.mapAuthor, local.dateCreated, local.localMapId),
        SerializeableOnlineTumblixMap online => NamesFit(
            online.name, online.author, online.author_team, online.datecreated, online.localMapId,
            online.highscoreUser, online.highscoreUser_2, online.highscoreUser_3,
            online.highscoreUser_1_team, online.highscoreUser_2_team, online.highscoreUser_3_team),
        _ => true,
    };

    private static bool NamesFit(params string[] names) => names.All(name => name.Length <= MaxNameLength);

    private static bool IsPosition(float x, float y) => Within(x, MaxCoordinate) && Within(y, MaxCoordinate);

    private static bool IsCount(int number) => number is >= 0 and <= MaxNumber;

    // False for NaN, as every comparison with it is.
    private static bool Within(double number, double limit) => Math.Abs(number) <= limit;
}
