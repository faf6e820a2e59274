/*
 * Builds the store tab's widgets and turns a reply into cards or a notice. Build stacks the query
 * row, the result area and the paging row; the area shows the scroller while the grid has children
 * and the notice panel while it has none. Search empties both the grid and the notice, and
 * ShowResults then fills one of them. Build has to run before Search and SearchForLocalUser,
 * because they use the text fields that Query creates.
 */
using Tumblix.Engine.Drawing;
using Tumblix.Engine.Widgets;
using Tumblix.Formats.Store;
using Tumblix.Game.Art;
using Tumblix.Game.Art.Widgets;

namespace Tumblix.Game.Online.Screens.Store;

public sealed partial class BrowseMapStore
{
    private const float NarrowestCard = 280;
    private const float DropdownWidth = 172;

    public TextField inp_search_map = null!, inp_search_author = null!;
    public Dropdown dropdown_orderOptions = null!, dropdown_timeInterval = null!;
    public Button tgl_orderDirection = null!, btn_firstPage = null!, btn_previousPage = null!, btn_nextPage = null!;
    public Spinner loadingIdicatior = null!;
    public Label txt_pageINfo = null!;

    private readonly Grid results = new(NarrowestCard, Space.M);
    private readonly Scroller scroller = [];

    /// <summary>Says why there are no results.</summary>
    private readonly Stack notice = [];

    protected override Widget Build()
    {
        scroller.Add(results);
        // Sits in the panel that shows only while the grid is empty, so it can be seen during a
        // search because Search clears the grid before it asks the server.
        loadingIdicatior = new Spinner(48).Centered().ShownWhen(() => IsSearching);
        return new Column(Space.M)
        {
            Query(),
            new Stack
            {
                scroller.ShownWhen(() => results.Children.Count > 0),
                new Panel { new Stack { notice, loadingIdicatior }.Grows() }.Padded(0)
                    .ShownWhen(() => results.Children.Count == 0),
            }.Grows(),
            Paging(),
        };
    }

    private static IconButton Tool(Icon icon, string tooltip, Action onClick) =>
        new(icon, tooltip, onClick, size: Button.CompactHeight);

    private Row Query()
    {
        inp_search_map = new(I18n["search-title"]) { Submitted = _ => SearchAnew() };
        inp_search_author = new(I18n["search-author"]) { Submitted = _ => SearchAnew() };
        // The chosen index is handed over as a function because the dropdown is not the only one
        // to change it: ShowLargerTimeIntervalButtonClicked moves it too.
        dropdown_timeInterval = new(
            [.. StoreSearch.Intervals.Select(interval => I18n[interval.TextKey])],
            () => Options.selectedTimeIntervalOption,
            option => SearchAnew(() => SetTimeIntervalOption(option)));
        dropdown_orderOptions = new(
            [.. StoreSearch.Orders.Select(key => I18n[key])],
            () => Options.selectedOrderingOption,
            option => SearchAnew(() => SetOrderingOption(option)));
        // The empty icon and tooltip are filled in by the observer from IsDescending. A click
        // passes the opposite of the current direction, then searches from the first page.
        tgl_orderDirection = Tool(Icon.None, "", () => SearchAnew(() => SetOrderingDirection(!IsDescending))).Observing(button =>
        {
            button.Icon = IsDescending ? Icon.ArrowFatDown : Icon.ArrowFatUp;
            button.Tooltip = I18n[IsDescending ? "store-descending" : "store-ascending"];
        });
        return new(Space.S)
        {
            inp_search_map.Grows(),
            inp_search_author.Grows(),
            Tool(Icon.MagnifyingGlass, I18n["online-search"], () => SearchAnew()).Margined(new(Right: Space.M)),
            dropdown_timeInterval.Wide(DropdownWidth),
            dropdown_orderOptions.Wide(DropdownWidth),
            tgl_orderDirection,
        };
    }

    private Row Paging()
    {
        // SearchAnew without a change keeps the query and only returns to page 0, which is all
        // that this button needs.
        btn_firstPage = Tool(Icon.CaretLineLeft, I18n["page-first"], () => SearchAnew()).EnabledWhen(() => sqlPage > 0);
        btn_previousPage = Tool(Icon.CaretLeft, I18n["page-previous"], () => TurnPage(-1)).EnabledWhen(() => sqlPage > 0);

        // The server never says how many maps match, so there may always be a next page.
        btn_nextPage = Tool(Icon.CaretRight, I18n["page-next"], () => TurnPage(1));
        // Shows the range that was asked for, not the number of maps that came: page 0 reads 1 -
        // 32 and page 2 reads 65 - 96, even if that page holds five maps. The limits derive from
        // sqlPage, so watching that one value is enough.
        txt_pageINfo = Label.Of(
            () => sqlPage,
            _ => $"{I18n["custom-maps-search-pagining-result"]}: {lowerPageLimit + 1} - {upperPageLimit}",
            Styles.Caption);
        return new(Space.S)
        {
            new Button(I18n["store-my-maps"], Icon.User, SearchForLocalUser).Compact().ShownWhen(() => App.OnlineAccount.Exists),
            new Spacer(),
            txt_pageINfo.Margined(new(Right: Space.S)),
            btn_firstPage,
            btn_previousPage,
            btn_nextPage,
        };
    }

    /// <summary>
    /// Only adds, so it relies on Search having cleared the grid and the notice. The flag matters
    /// for an empty list alone, where it picks the wording.
    /// </summary>
    private void ShowResults(List<MapStoreMapInfo> maps, bool wasFiltered)
    {
        if (maps.Count == 0)
        {
            notice.Add(NoMaps(wasFiltered));
            return;
        }

        results.Add(maps.Take(entriesPerPage).Select(map => new MapStoreMapResult(map, App, () => OnMapClick(map))));
        // A page that is not full ends with a card that widens the time interval, if a wider one
        // may help: 20 maps then give 21 cards. A full page of 32 gets none, as the next page may
        // hold more.
        results.Add(maps.Count < entriesPerPage && Options.CanPossiblyShowMoreResults ? ShowMoreCard() : null);
        // The early return for an empty list guarantees that there is a first card here.
        results.Children[0].IsMainAction = true;
        scroller.Progress = 0;
    }

    private Card ShowMoreCard() => new(ShowLargerTimeIntervalButtonClicked)
    {
        new Column(Space.S, Align.Center, Align.Center)
        {
            new IconView(Icon.ClockCounterClockwise, 36),
            new Label(I18n["store-show-more"], Styles.Strong),
            new Paragraph(I18n["store-show-more_d"], Styles.Caption) { TextAlign = Align.Center },
        },
    };

    /// <summary>
    /// The page is tested first, so page 3 of a filtered search offers the way back to the first
    /// page. On page 0, a search with a title or author gets no action of its own, and one without
    /// them offers publishing. The time interval does not count as a filter; the button for a
    /// larger one is added beside the action in all three cases when more results are possible.
    /// </summary>
    private EmptyState NoMaps(bool wasFiltered)
    {
        var (state, action) = (sqlPage, wasFiltered) switch
        {
            ( > 0, _) => (
                new EmptyState(Icon.FlagCheckered, I18n["store-no-more"], I18n["store-no-more_d"]),
                new Button(I18n["page-first"], () => SearchAnew())),
            (_, true) => (new EmptyState(Icon.MagnifyingGlass, I18n["online-nothing-found"], I18n["store-not-found_d"]), null),
            _ => (
                new EmptyState(Icon.Storefront, I18n["store-empty"], I18n["store-empty_d"]),
                new Button(I18n["store-publish-first"], () => Online.Library.ShowTab(CustomMapsTab.OwnMaps), ButtonKind.Primary)),
        };
        var showMore = new Button(I18n["store-show-more"], Icon.ClockCounterClockwise, ShowLargerTimeIntervalButtonClicked);
        state.Add(new Row(Space.S + Space.XS) { Options.CanPossiblyShowMoreResults ? showMore : null, action });
        return state;
    }
}
