/*
 * Keeps the store tab's page and sort direction and sends its query; the order option and the time
 * interval live in App.StoreSearch. A changed query goes through SearchAnew, which returns to page
 * 0, while TurnPage keeps the query and moves the page. Both end in Search, whose callback passes
 * the maps to ShowResults or puts up a connection failure.
 */
using Tumblix.Engine.Timing;
using Tumblix.Formats.Store;

namespace Tumblix.Game.Online.Screens.Store;

/// <summary>The store tab: one page of the published maps at a time. The server does the sorting and filtering.</summary>
public sealed partial class BrowseMapStore(EventHandlerCustomMaps online) : OnlineTab(online)
{
    public const int entriesPerPage = 32;

    private const double LocalUserSearchDelay = 0.35;

    private int selectedOrderingDirection = MapOrdering.ORDERING_DIR_DESC;

    public int sqlPage { get; private set; }

    /// <summary>
    /// Counts from zero: page 2 gives a lower limit of 64 and an upper one of 96.
    /// </summary>
    private int lowerPageLimit => entriesPerPage * sqlPage;

    private int upperPageLimit => lowerPageLimit + entriesPerPage;

    private bool IsDescending => selectedOrderingDirection == MapOrdering.ORDERING_DIR_DESC;

    private StoreSearch Options => App.StoreSearch;

    public override void Search()
    {
        // Read once and kept for the callback, so that wasFiltered describes the query that was
        // sent, even if the player has typed something else since.
        var (title, author) = (inp_search_map.Text, inp_search_author.Text);
        results.Clear();
        notice.Clear();
        App.DatabaseCaller.ListMaps(
            title, author, Options.selectedOrderingOption, selectedOrderingDirection, lowerPageLimit, upperPageLimit,
            Options.selectedTimeInterval, Latest<List<MapStoreMapInfo>>((success, maps) =>
            {
                if (success)
                {
                    Debug.Log($"Complete. found {maps.Count} Maps.");
                    ShowResults(maps, wasFiltered: title != "" || author != "");
                }
                else
                {
                    notice.Add(ConnectionFailure());
                    Online.OnConnectionError();
                }
            }));
    }

    public void SetPage(int page)
    {
        sqlPage = page;
        Debug.Log($"Paging: {lowerPageLimit}, {upperPageLimit}");
    }

    /// <summary>
    /// A step to below page 0 is ignored, so -1 on page 0 changes nothing. There is no upper bound.
    /// </summary>
    public void ChangePage(int add)
    {
        if (sqlPage + add >= 0)
        {
            SetPage(sqlPage + add);
        }
    }

    public void SetOrderingOption(int option) => Options.selectedOrderingOption = option;

    public void SetOrderingDirection(bool descending) =>
        selectedOrderingDirection = descending ? MapOrdering.ORDERING_DIR_DESC : MapOrdering.ORDERING_DIR_ASC;

    public void SetTimeIntervalOption(int option) => Options.SetTimeIntervalOption(option);

    /// <summary>
    /// Search reads the fields only after the delay, so an edit made in between counts, and a title
    /// already entered still narrows the result.
    /// </summary>
    public void SearchForLocalUser()
    {
        inp_search_author.Text = App.OnlineAccount.Name;
        _ = SearchSoon();

        async Routine SearchSoon()
        {
            await Wait.RealSeconds(LocalUserSearchDelay);
            SearchAnew();
        }
    }

    public void SetUpMapPreviewContext() => Online.preview.Open();

    protected override void Start()
    {
        SetPage(0);
        base.Start();
        AnalyticsManager.Event_userVisitedScreen("Map Store");
    }

    /// <summary>Another query has other pages, so it starts on its first.</summary>
    private void SearchAnew(Action? change = null)
    {
        // The change comes first because Search reads the options and the direction at the moment
        // it is called.
        change?.Invoke();
        SetPage(0);
        Search();
    }

    private void TurnPage(int add)
    {
        ChangePage(add);
        Search();
    }

    /// <summary>
    /// Does not check the range itself: ShowResults and NoMaps offer it only if
    /// CanPossiblyShowMoreResults holds.
    /// </summary>
    private void ShowLargerTimeIntervalButtonClicked() =>
        SearchAnew(() => SetTimeIntervalOption(Options.selectedTimeIntervalOption + 1));

    private void OnMapClick(MapStoreMapInfo map)
    {
        // Must be set before the preview opens, as StoreMapPreview builds its dialog from this
        // selection.
        App.MapLibrary.selectedMapStoreResult = map;
        SetUpMapPreviewContext();
    }
}
