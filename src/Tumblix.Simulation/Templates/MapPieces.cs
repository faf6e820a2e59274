/*
 * Holds a map as lists of placed pieces, each pairing a shared template with a position of its
 * own. The lists are filled either by From, which reads a stored record and looks up its ids, or
 * by code that adds pieces directly, as the ground generator does. ToLayout then turns the pieces
 * into solids and passes coins, starts and finishes along. The settings of a special block are
 * replaced on the placed piece, not on its template.
 */
using Tumblix.Formats.Maps;

namespace Tumblix.Simulation.Templates;

public sealed record GroundPiece(MinniChunk Template, Vector2 Position)
{
    public Solid ToSolid() => new(SolidKind.Ground, Template.Shape, Position);
}

public sealed record ObstaclePiece(MinniObstacleChunk Template, Vector2 Position)
{
    public Solid ToSolid() => new(SolidKind.Ground, Template.Shape, Position);
}

/// <summary>
/// Special is taken from the template only on construction, so a with expression that swaps
/// Template keeps the old Special.
/// </summary>
public sealed record AirPiece(MinniAirChunk Template, Vector2 Position)
{
    /// <summary>The settings of a special block. They begin as its template's.</summary>
    public SpecialBlock? Special { get; init; } = Template.Special;

    /// <summary>
    /// Passes the piece's own settings, which may differ from those of its template.
    /// </summary>
    public Solid ToSolid() => new(SolidKind.Block, Template.Shape, Position, Special);

    /// <summary>The piece with changed settings, if it is a block of that kind; otherwise the piece as it is.</summary>
    public AirPiece With<TBlock>(Func<TBlock, TBlock> change)
        where TBlock : SpecialBlock => Special is TBlock block ? this with { Special = change(block) } : this;
}

/// <summary>A custom or generated map as placed copies of templates: what lies between its record and its layout.</summary>
public sealed class MapPieces
{
    public List<GroundPiece> Ground { get; init; } = [];

    /// <summary>Only generated levels have these; no map file stores them.</summary>
    public List<ObstaclePiece> Obstacles { get; init; } = [];

    public List<AirPiece> Air { get; init; } = [];

    public List<Vector2> Coins { get; init; } = [];

    public List<Vector2> Starts { get; init; } = [];

    public List<Vector2> Finishes { get; init; } = [];

    /// <summary>
    /// Ids go through ById, which clamps them, and With skips blocks of another kind. A flashing
    /// entry with id 0 therefore becomes the plain 2×2 slab, and its timings are dropped without an
    /// exception. Starts and finishes use only the position of their entries.
    /// </summary>
    public static MapPieces From(SerializeableMapContent map) => new()
    {
        Ground = [.. map.ground.Select(entry => new GroundPiece(GroundTemplates.ById(entry.id), PositionOf(entry)))],
        Air =
        [
            .. map.blocks.Select(entry => entry is SerializeableMapContent.Triggered triggered
                ? Place(entry).With<TriggerEnterMovingPlatform>(block =>
                    block.WithSpeed(triggered.spd).WithRange(triggered.range))
                : Place(entry)),
            .. map.flashings.Select(entry => Place(entry).With<FlashingPlatform>(block =>
                block with { flashingRate = entry.drtion, counterInitial = entry.ofst })),
            .. map.movings.Select(entry => Place(entry).With<MovingPlattformSinusLerp>(block =>
                block with { speed = entry.spd, range = entry.range, startDirectionInverted = entry.startDir })),
            .. map.dissolvings.Select(Place),
            .. map.spinnings.Select(entry => Place(entry).With<SpinningPlattform>(block =>
                block with { startRotation = entry.ofst, spinningSpeed = entry.spd })),
        ],
        Coins = [.. map.coins.Select(coin => new Vector2(coin.pX, coin.pY))],
        Starts = [.. map.starts.Select(PositionOf)],
        Finishes = [.. map.ends.Select(PositionOf)],
    };

    public LevelLayout ToLayout(int background)
    {
        Solid[] solids =
        [
            .. Ground.Select(piece => piece.ToSolid()),
            .. Obstacles.Select(piece => piece.ToSolid()),
            .. Air.Select(piece => piece.ToSolid()),
        ];
        // Finishes are kept as points until here, where FinishAround converts them; starts stay
        // points.
        return new LevelLayout(solids, Coins, Starts, Finishes.Select(LevelLayout.FinishAround)) { Background = background };
    }

    private static AirPiece Place(SerializeableMapContent.Block entry) => new(AirTemplates.ById(entry.id), PositionOf(entry));

    private static Vector2 PositionOf(SerializeableMapContent.Block entry) => new(entry.pX, entry.pY);
}
