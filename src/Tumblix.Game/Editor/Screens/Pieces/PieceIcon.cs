/*
 * Draws the thumbnail of whatever piece id its delegate returns at that moment, so the icon on a
 * toolbar slot follows a change of the slot's piece.
 */
using Tumblix.Engine.Drawing;
using Tumblix.Engine.Widgets;
using Tumblix.Game.Art.Backdrops;
using Tumblix.Game.Art.Items;
using Tumblix.Game.Levels.Screens.View;

namespace Tumblix.Game.Editor.Screens.Pieces;

/// <summary>A piece's thumbnail, in the colours of the map's background.</summary>
public sealed class PieceIcon(Func<int> pieceId, MapGenerator map) : Widget
{
    private DragableObject? piece;

    protected override void Draw(Painter painter)
    {
        // Keeps the piece between draws and makes a new one when the id differs, which includes
        // the first draw, when piece is null.
        piece = piece?.id == pieceId() ? piece : new(pieceId(), default);
        switch (piece.id)
        {
            case PieceIds.Coin:
                ItemArt.Coin(painter, Area.Center, Size.Y / 4);
                break;
            case PieceIds.Start:
                PieceArt.StartThumbnail(painter, Area);
                break;
            case PieceIds.Finish:
                PieceArt.FinishThumbnail(painter, Area);
                break;
            default:
                // Ids other than the three above must have a Solid; the null check is suppressed
                // here.
                PieceArt.Thumbnail(painter, Area, piece.Solid!, Scenery.Of(map.selectedBackground));
                break;
        }
    }
}
