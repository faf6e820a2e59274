/*
 * Builds the editor's bottom bar, where tabs choose which page of piece groups is shown beside the
 * fixed coin, start and finish tiles. ChangeBlockSource refills contentPage for a tab, while
 * folding just hides the row and leaves its content in place. Locked groups get a purchase
 * overlay, and the shared page and isFolded fields drive the tabs, the fold button and the
 * visibility.
 */
using Tumblix.Engine.Widgets;
using Tumblix.Game.Art;
using Tumblix.Game.Art.Widgets;

namespace Tumblix.Game.Editor.Screens.Pieces;

/// <summary>The palette along the bottom of the editor: coin, start and finish, and four tabs of air pieces.</summary>
public sealed class PaletteDock(MapGenerator map, PieceTools tools) : GameComponent
{
    private readonly Stack contentPage = [];
    private PiecePage page;
    private bool isFolded;

    public Tabs blockSourceSelectables { get; private set; } = null!;

    /// <summary>
    /// The tab index is cast straight to PiecePage, so the tabs in Build must be listed in the
    /// order of that enum's values. Choosing a tab also unfolds the dock.
    /// </summary>
    public void ChangeBlockSource(int toSource)
    {
        (page, isFolded) = ((PiecePage)toSource, false);
        contentPage.Refill([new Scroller(Axis.Horizontal) { new Row(Space.L) { PieceGroup.On(page).Select(Group) } }]);
    }

    protected override Widget Build()
    {
        (string, Icon)[] tabs =
        [
            (I18n["editor-tab-blocks"], Icon.Cube),
            (I18n["editor-tab-obstacles"], Icon.Triangle),
            (I18n["editor-tab-big"], Icon.Mountains),
            (I18n["editor-tab-special"], Icon.Lightning),
        ];
        // While folded the index is -1, which matches no tab, but page keeps its value for
        // unfolding.
        blockSourceSelectables = new(tabs, () => isFolded ? -1 : (int)page, ChangeBlockSource);
        // Fills the first page now; otherwise contentPage would stay empty until a tab is clicked.
        ChangeBlockSource(0);
        var fold = new IconButton(
            Icon.CaretDown, I18n["editor-fold"], () => isFolded = !isFolded, ButtonKind.Quiet, Button.CompactHeight);
        return new Panel(gap: Space.S)
        {
            new Row(Space.S)
            {
                blockSourceSelectables.Grows(),
                new CoinCounter(Bank),
                fold.Observing(button => button.Icon = isFolded ? Icon.CaretUp : Icon.CaretDown),
            },
            new Row(Space.L)
            {
                Tiles([PieceIds.Coin, PieceIds.Start, PieceIds.Finish]),
                contentPage.Grows(),
            }.Margined(new(Right: Space.S, Bottom: Space.XS)).ShownWhen(() => !isFolded),
        }.Padded(Space.S);
    }

    /// <summary>
    /// The two conditions are opposites and are evaluated through delegates, so a purchase enables
    /// the tiles and hides the overlay without a refill.
    /// </summary>
    private Stack Group(PieceGroup group) =>
    [
        Tiles(group.Pieces.Select(chunk => chunk.id)).EnabledWhen(() => App.PieceUnlocks.IsUnlocked(group)),
        new BuyMoreMapEditorBlocks(group).ShownWhen(() => !App.PieceUnlocks.IsUnlocked(group)),
    ];

    private Row Tiles(IEnumerable<int> pieceIds) =>
        new(Space.XS) { pieceIds.Select(id => new ClickableChunckSelect(id, map, tools, App.PieceSlots, I18n)) };
}
