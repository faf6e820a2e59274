/*
 * Narrows the library's full list of downloaded maps by title and author into a second list, which
 * the base row gets as the maps to show. SearchDownloaded rebuilds that list from both text fields
 * and then calls UpdateMapListSorting; typing, ResetSearch, SearchFor and the own-maps button all
 * lead there. The fields themselves hold the search, so Build must have created them before any of
 * these methods runs.
 */
using Tumblix.Engine.Widgets;
using Tumblix.Formats.Maps;
using Tumblix.Game.Art;
using Tumblix.Game.Art.Widgets;
using Tumblix.Game.Core;
using Tumblix.Game.Online.Screens;

namespace Tumblix.Game.Editor.Screens.Library;

/// <summary>The tab of the downloaded maps, with its search.</summary>
public sealed class DownloadedMapsRow(InitializeCustomMaps screen) : StoreMapsRow(screen)
{
    public TextField inp_search_downloaded_title = null!, inp_search_downloaded_author = null!;

    protected override List<SerializeableOnlineTumblixMap> Maps
    {
        get => Library.downloadedOnlineMapsInDirectory_Filtered;
        set => Library.downloadedOnlineMapsInDirectory_Filtered = value;
    }

    protected override ref int Page => ref Library.downloadedMapsPage;

    protected override ref byte OrderingOption => ref PreGame.Preferences.customMaps_downloaded_selectedOrderingOption;

    private string OwnName => App.OnlineAccount.Name;

    /// <summary>
    /// Compares the whole name, case included, though the search itself accepts parts of names.
    /// Typing the own name by hand therefore selects the button too.
    /// </summary>
    private bool ShowsOwnMaps => inp_search_downloaded_author.Text == OwnName;

    /// <summary>
    /// Counts the unfiltered list, so a search without matches keeps the search fields on show.
    /// </summary>
    private bool HasDownloads => Library.downloadedOnlineMapsInDirectory.Count > 0;

    public override void UpdateMapListSorting()
    {
        // The cards count themselves as they are filled.
        Library.nrOfNewDownloadedMaps = 0;
        base.UpdateMapListSorting();
    }

    /// <summary>Shows every map again. The fields are emptied, since what they hold always applies.</summary>
    public void ResetSearch()
    {
        (inp_search_downloaded_title.Text, inp_search_downloaded_author.Text) = ("", "");
        // Called outright, because the full list may have been reread since the last search even
        // when the fields hold the same text.
        SearchDownloaded();
    }

    /// <summary>
    /// Goes back to page 0, since the page shown before may lie past the end of a shorter result.
    /// </summary>
    public void SearchFor(string title, string author)
    {
        (inp_search_downloaded_title.Text, inp_search_downloaded_author.Text, Page) = (title, author, 0);
        SearchDownloaded();
    }

    /// <summary>
    /// With 0 downloads the first empty state shows; with 5 downloads and 0 matches the second
    /// does, and the search row stays so that the search can be changed.
    /// </summary>
    protected override Widget Build() => new Column(Space.M)
    {
        new Row(Space.S)
        {
            (inp_search_downloaded_title = SearchField(I18n["search-title"])),
            (inp_search_downloaded_author = SearchField(I18n["search-author"])),
            new Button(I18n["library-mine"], Icon.User, FilterLocalMapsByLocalUser).Compact()
                .Observing(button => button.IsSelected = ShowsOwnMaps),
            Order(),
            new Button(I18n["library-refresh"], Icon.ArrowsClockwise, Screen.ForceUpdateAllMapsNow).Compact()
                .Observing(button => button.IsBusy = Screen.IsRefreshing),
        }.ShownWhen(() => HasDownloads),
        Pages().Grows().ShownWhen(() => Maps.Count > 0),
        new EmptyState(Icon.CloudArrowDown, I18n["library-no-downloads"], I18n["library-no-downloads_d"]) { FindMaps() }
            .Grows().ShownWhen(() => !HasDownloads),
        new EmptyState(Icon.MagnifyingGlass, I18n["library-no-match"], I18n["library-no-match_d"])
        {
            new Row(Space.S + Space.XS) { new Button(I18n["library-clear-search"], ResetSearch), FindMaps() },
        }.Grows().ShownWhen(() => HasDownloads && Maps.Count == 0),
    };

    private void SearchDownloaded()
    {
        // Both fields must match, in any letter case and anywhere in the text; an empty field lets
        // every map through. The result is a new list, so the full one keeps its maps.
        Maps = [.. Library.downloadedOnlineMapsInDirectory.Where(map =>
            map.name.Contains(inp_search_downloaded_title.Text, StringComparison.OrdinalIgnoreCase)
            && map.author.Contains(inp_search_downloaded_author.Text, StringComparison.OrdinalIgnoreCase))];
        UpdateMapListSorting();
    }

    /// <summary>Shows the maps that the player has published, or, pressed again, everyone's.</summary>
    private void FilterLocalMapsByLocalUser()
    {
        SearchFor(inp_search_downloaded_title.Text, ShowsOwnMaps ? "" : OwnName);
        // SearchFor has just changed the author field, so ShowsOwnMaps now gives the new state:
        // switching the filter on goes to the last page of the new result, switching it off to
        // page 0.
        SetPage(ShowsOwnMaps ? LastPage : 0);
    }

    /// <summary>
    /// The changed text is ignored because SearchDownloaded reads both fields afresh.
    /// </summary>
    private TextField SearchField(string placeholder) =>
        new TextField(placeholder) { MaxLength = MapLimits.MaxNameLength, Changed = _ => SearchDownloaded() }.Grows();

    private Button FindMaps() =>
        new(I18n["library-find-maps"], Icon.Storefront, () => Screen.ShowTab(CustomMapsTab.Store), ButtonKind.Primary);
}
