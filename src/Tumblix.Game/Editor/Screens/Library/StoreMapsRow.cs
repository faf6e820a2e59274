/*
 * Sorts a list of store maps and deals one page of it onto cards. A subclass supplies the list
 * and, by reference, the page number and the order, so what is assigned here lands in the
 * subclass's own storage. SetPage and the order drop-down each change one of these values and then
 * call UpdateMapListSorting, which sorts, clamps the page and refills the cards.
 */
using Tumblix.Engine.Drawing;
using Tumblix.Engine.Widgets;
using Tumblix.Formats.Maps;
using Tumblix.Game.Art;
using Tumblix.Game.Art.Widgets;
using Tumblix.Game.Editor.Library;
using Tumblix.Game.Online;

namespace Tumblix.Game.Editor.Screens.Library;

/// <summary>Store maps on this device as pages of cards, in an order of the player's choice.</summary>
public abstract class StoreMapsRow(InitializeCustomMaps screen) : GameComponent
{
    private const int entriesPerPageDownloadedMap = 20;

    public readonly List<MapStoreMap> onlineMapDummies = [];

    private readonly Grid grid = new(MapCard.NarrowestWidth, Space.M);
    private readonly Scroller scroller = [];

    protected InitializeCustomMaps Screen => screen;

    protected MapLibrary Library => App.MapLibrary;

    protected abstract List<SerializeableOnlineTumblixMap> Maps { get; set; }

    /// <summary>
    /// Handed out by reference, so an assignment to it writes to the field behind it and needs no
    /// setter.
    /// </summary>
    protected abstract ref int Page { get; }

    protected abstract ref byte OrderingOption { get; }

    /// <summary>The page with the add card, which follows the last map.</summary>
    protected int LastPage => Maps.Count / entriesPerPageDownloadedMap;

    /// <summary>
    /// Call this after the list has changed as well. The page is clamped against the present count:
    /// with 40 maps the last page is 2, and once one is gone it is 1, so a player on page 2 is
    /// moved back.
    /// </summary>
    public virtual void UpdateMapListSorting()
    {
        Maps = Maps.Sorted((OrderBy)OrderingOption, I18n.Culture);
        Page = Math.Clamp(Page, 0, LastPage);
        int first = Page * entriesPerPageDownloadedMap;
        // One place more than the maps that are left, for the add card. With 25 maps, page 1
        // starts at 20 and gets min(20, 6) = 6 places; with exactly 20 maps, page 0 is full and
        // the add card stands alone on page 1. An empty list gets no cards.
        int count = Maps.Count == 0 ? 0 : Math.Min(entriesPerPageDownloadedMap, Maps.Count - first + 1);
        foreach (var (index, card) in MapCard.Deal(grid, onlineMapDummies, count, () => new(screen)))
        {
            // Past the last map this hands over the default instead of throwing, which is what the
            // add card's place receives.
            card.Iniitialize(Maps.ElementAtOrDefault(first + index));
            card.IsMainAction = index == 0;
        }
    }

    protected void SetPage(int page)
    {
        // Stored unchecked, since UpdateMapListSorting clamps it before it is used to pick maps.
        Page = page;
        scroller.Progress = 0;
        UpdateMapListSorting();
    }

    protected Dropdown Order() =>
        OrderChooser.Create(I18n, OrderBy.DOWNLOADS, () => (OrderBy)OrderingOption, option =>
        {
            OrderingOption = (byte)option;
            UpdateMapListSorting();
        });

    /// <summary>The cards, and the paging beneath them once there is more than a page.</summary>
    protected Column Pages()
    {
        scroller.Add(grid);
        return new Column(Space.M)
        {
            scroller.Grows(),
            new Row(Space.S, Align.Center)
            {
                PageButton(Icon.CaretLineLeft, I18n["page-first"], () => 0),
                PageButton(Icon.CaretLeft, I18n["page-previous"], () => Page - 1),
                Label.Of(() => Page * entriesPerPageDownloadedMap, PageInfo, Styles.Body).Margined(Insets.Of(Space.S, 0)),
                PageButton(Icon.CaretRight, I18n["page-next"], () => Page + 1),
            }.ShownWhen(() => LastPage > 0),
        };
    }

    /// <summary>
    /// On page 1, 20 maps come before, which gives "21 - 40".
    /// </summary>
    private string PageInfo(int before) =>
        $"{I18n["custom-maps-search-pagining-result"]}: {before + 1} - {before + entriesPerPageDownloadedMap}";

    /// <summary>
    /// The target is a function because it depends on the current page, and it is worked out anew
    /// for the press and for the enabled state. On page 0 "first" leads to the current page and
    /// "previous" to -1, so both are disabled.
    /// </summary>
    private IconButton PageButton(Icon icon, string tooltip, Func<int> page) =>
        new IconButton(icon, tooltip, () => SetPage(page()), size: Button.CompactHeight)
            .EnabledWhen(() => page() != Page && page() >= 0 && page() <= LastPage);
}
