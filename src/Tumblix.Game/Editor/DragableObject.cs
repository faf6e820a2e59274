
namespace Tumblix.Game.Editor;

/// <summary>The ids of the pieces that are no air pieces. Those have their template's id, from 0 upwards.</summary>
public static class PieceIds
{
    public const int Coin = -1;
    public const int Start = -2;
    public const int Finish = -3;
}

/// <summary>A piece that the player can place, grab and delete: an air piece, a coin, a start or a finish.</summary>
public sealed class DragableObject(int id, Vector2 position)
{
    /// <summary>Smaller than a cell, so that a press beside a coin places another.</summary>
    private static readonly Polygon CoinOutline = Polygon.Rectangle(0.8f, 0.8f);

    private static readonly Polygon StartOutline = Polygon.Of(LevelLayout.PadAround(default));
    private static readonly Polygon FinishOutline = Polygon.Of(LevelLayout.FinishAround(default));

    private Solid? solid;

    public int id { get; } = id;

    /// <summary>Null for a coin, a start or a finish.</summary>
    public MinniAirChunk? Template { get; } = id >= 0 ? AirTemplates.ById(id) : null;

    /// <summary>Of its centre. On a map, it changes only through <see cref="MapGenerator"/>, as do its settings.</summary>
    public Vector2 Position { get; internal set => (field, solid) = (value, null); } = position;

    public SpecialBlock? Special { get; internal set => (field, solid) = (value, null); } =
        id >= 0 ? AirTemplates.ById(id).Special : null;

    public Solid? Solid => Template is null ? null : solid ??= new(SolidKind.Block, Template.Shape, Position, Special);

    /// <summary>Where it can be grabbed, around its centre.</summary>
    public Polygon Outline => id switch
    {
        PieceIds.Coin => CoinOutline,
        PieceIds.Start => StartOutline,
        PieceIds.Finish => FinishOutline,
        _ => Template!.Shape,
    };

    public Pose Pose => Solid?.RestPose ?? new(Position);

    /// <summary>The width and height by which it snaps to the grid.</summary>
    public Vector2 Size => id == PieceIds.Coin ? Vector2.One : Outline.Bounds.Size;

    public bool HasSettings =>
        Special is FlashingPlatform or SpinningPlattform or TriggerEnterMovingPlatform or MovingPlattformSinusLerp;

    public bool Contains(Vector2 point) =>
        Vector2.Distance(point, Position) <= Outline.Radius && Outline.Contains(Pose.ToLocal(point));

    public DragableObject CopyAt(Vector2 place) => new(id, place) { Special = Special };
}
