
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

    extension(MapGenerator map)
    {
        public void DeleteAllCoins() => map.RemoveAll(IsCoin);

        public void DeleteAllObstacles() => map.RemoveAll(IsObstacle);

        /// <summary>The starts and finishes, not the blocks that move or vanish.</summary>
        public void DeleteAllSpecialBlocks() => map.RemoveAll(IsStartOrFinish);

        public void DeleteAllDissolvings() => map.RemoveAll(IsDissolving);

        public void DeleteAllMovings() => map.RemoveAll(IsTriggerMoved);
    }
}
