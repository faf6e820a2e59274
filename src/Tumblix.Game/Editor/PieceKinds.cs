using Tumblix.Game.Levels.Blocks;

namespace Tumblix.Game.Editor;

/// <summary>The kinds of piece that can be deleted all at once.</summary>
public static class PieceKinds
{
    public static bool IsCoin(DragableObject piece) => piece.id == PieceIds.Coin;

    /// <summary>Every air piece, special blocks included.</summary>
    public static bool IsObstacle(DragableObject piece) => piece.Template is not null;

    public static bool IsStartOrFinish(DragableObject piece) => piece.id is PieceIds.Start or PieceIds.Finish;

    public static bool IsDissolving(DragableObject piece) => piece.Special is DissolvingPlattform;

    public static bool IsTriggerMoved(DragableObject piece) => piece.Special is TriggerEnterMovingPlatform;
}
