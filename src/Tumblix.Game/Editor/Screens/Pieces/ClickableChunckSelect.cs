/*
 * Makes a palette tile for one piece id, with its thumbnail and, where the piece has a template,
 * its size. A click passes the id to PieceTools, and the tile lights up by comparing its id with
 * the selected one in the slots.
 */
using Tumblix.Engine.Drawing;
using Tumblix.Engine.Widgets;
using Tumblix.Game.Art;
using Tumblix.Game.Core;

namespace Tumblix.Game.Editor.Screens.Pieces;

/// <summary>A piece on the palette. Thumbnails are scaled to fit, so an air piece also says how large it is.</summary>
public sealed class ClickableChunckSelect : ToolButton
{
    /// <summary>
    /// The base constructor makes the tile square, so the height is raised afterwards to fit the
    /// size label. The mode is checked too, because selectedChunk can still match while another
    /// tool is active.
    /// </summary>
    public ClickableChunckSelect(int blockId, MapGenerator map, PieceTools tools, InitializeBlockIcons slots, I18n i18n)
        : base(
            Picture(blockId, map),
            () => tools.activeMode == Mode.EDIT && slots.selectedChunk == blockId,
            () => tools.SelectChunk(blockId))
    {
        (this.blockId, Height, Tooltip) = (blockId, Side + Space.M, i18n[NameKeyOf(new(blockId, default))]);
    }

    public int blockId { get; }

    /// <summary>
    /// The first matching arm wins: coin, start and finish go by id, and other pieces by the type
    /// of their Special. Anything left over is named as plain.
    /// </summary>
    public static string NameKeyOf(DragableObject piece) => (piece.id, piece.Special) switch
    {
        (PieceIds.Coin, _) => "editor-piece-coin",
        (PieceIds.Start, _) => "editor-piece-start",
        (PieceIds.Finish, _) => "editor-piece-finish",
        (_, DissolvingPlattform) => "editor-piece-vanishing",
        (_, FlashingPlatform) => "editor-piece-flashing",
        (_, SpinningPlattform) => "editor-piece-spinning",
        (_, MovingPlattformSinusLerp) => "editor-piece-swinging",
        (_, TriggerEnterMovingPlatform) => "editor-piece-ram",
        _ => "editor-piece-plain",
    };

    /// <summary>
    /// A template 4 wide and 2 high is labelled 4×2; without a template the label is null.
    /// </summary>
    private static Column Picture(int blockId, MapGenerator map) =>
    [
        new PieceIcon(() => blockId, map).Grows(),
        new DragableObject(blockId, default).Template is { } chunk
            ? new Label($"{chunk.totalWidth}×{chunk.totalHeight}", Styles.Small) { TextAlign = Align.Center }
            : null,
    ];
}
