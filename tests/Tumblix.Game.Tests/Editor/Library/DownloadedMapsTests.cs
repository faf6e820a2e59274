/*
 * Covers the library's row of downloaded maps: paging, search, order, badges, refreshes from the
 * map store and deletion. The constructor starts a game against a PretendServer and signs the
 * player in under OwnId. A test stores maps with Open, which then shows the downloaded tab, and
 * sets the server's answers by path. A request without an answer set for it counts as failed,
 * which some tests rely on. Results are read from the cards, the preferences, the files and,
 * through Sent, from the requests the server received.
 */
using Tumblix.Engine.Input;
using Tumblix.Engine.Widgets;
using Tumblix.Formats.Maps;
using Tumblix.Formats.Store;
using Tumblix.Game.Art.Items;
using Tumblix.Game.Art.Widgets;
using Tumblix.Game.Core;
using Tumblix.Game.Editor.Screens.Library;
using Tumblix.Game.Online;
using Tumblix.Game.Online.Screens;
using Tumblix.Harness;

namespace Tumblix.Game.Tests.Editor.Library;

public sealed class DownloadedMapsTests : IDisposable
{
    /// <summary>
    /// Differs from 3 and 5, the holders in Record, so the places in that record belong to others.
    /// </summary>
    private const int OwnId = 7;

    private readonly PretendServer server = new();
    private readonly TestGame game;

    public DownloadedMapsTests()
    {
        game = TestGame.Start(new TestSetup { Network = server });
        game.App.UserCredentialManager.SaveUserId(OwnId);
    }

    private DownloadedMapsRow Row => game.Library.downloadedMaps;

    /// <summary>The store id on each card, with 0 for the add card.</summary>
    private int[] Cards => [.. game.All<MapStoreMap>().Select(card => card.assignedMap?.mapId ?? 0)];

    public void Dispose() => game.Dispose();

    [Fact]
    public void PagesHoldTwentyAndASearchNeverLeavesThePlayerOnAnEmptyOne()
    {
        // Each tenth map is by Ada, which gives the author search and the filter for the player's
        // own maps four matches.
        Open([.. Enumerable.Range(1, 40).Select(id => Map(id, author: id % 10 == 0 ? "Ada" : "Bo"))]);
        Assert.Equal(Enumerable.Range(1, 20), Cards);
        Assert.Equal(("9+", false), (game.Find<NewMapsBadge>().Text, game.Control("page-previous").Enabled));

        game.Click("page-next");
        Assert.Equal(Enumerable.Range(21, 20), Cards);
        Assert.True(game.Shows("Results: 21 - 40"));
        // Forty maps fill two pages exactly, so the third holds nothing but the add card.
        game.Click("page-next");
        Assert.Equal([0], Cards);
        Assert.False(game.Control("page-next").Enabled);

        // Both searches ignore case and must match together: of the titles with Map 3 in them, map
        // 30 alone is by Ada. The search starts from the third page and has to lead back to the
        // first.
        game.Type(Row.inp_search_downloaded_title, "MAP 3").Type(Row.inp_search_downloaded_author, "aD");
        Assert.Equal([30, 0], Cards);

        game.Prefs.Set(AccountKeys.UserName, "Ada");
        game.Type(Row.inp_search_downloaded_title, "nothing").Click("library-clear-search").Click("library-mine");
        Assert.Equal([10, 20, 30, 40, 0], Cards);

        // A map chosen elsewhere is found again by title and author, even when another tab is
        // open.
        game.App.MapLibrary.selectedMapStoreResult = new() { name = "Map 17", author = "Bo" };
        game.Click("library-tab-own").Library.ShowSelectedMapStoreResultInDownloaded();
        game.Frame();
        Assert.Equal([17, 0], Cards);

        // The second click confirms. The deleted map was the one match, so the search is cleared
        // and a full first page returns.
        game.OpenCard("Map 17").Click("delete").Click("delete").Frame();
        Assert.Equal((20, ""), (Cards.Length, Row.inp_search_downloaded_title.Text));
    }

    /// <summary>
    /// Slashed dates are read day first: 01/02 is the first of February and comes after 20 January,
    /// where a month-first reading would put it before. Comparing text would go wrong as well, and
    /// a date that cannot be read goes last.
    /// </summary>
    [Fact]
    public void DatesAreOrderedAsDatesWhateverTheirForm()
    {
        string[] dates = ["soon", "01/02/2026 - 09:00", "2026-01-20 10:00:00", "31/12/2025 - 23:59"];
        Open([.. dates.Select((date, index) => Map(index + 1, date: date))]);

        Assert.Equal([4, 3, 2, 1, 0], Cards);
    }

    [Fact]
    public void AMapIsNewUntilItHasBeenPlayed()
    {
        // The card is opened twice, and the badge must read 1 both now and after the map has been
        // played, so playing a map already opened does not lower the count again.
        Open(Map(1), Map(2)).OpenCard("Map 1").Press(Key.Escape).OpenCard("Map 1");
        Assert.Equal("1", game.Find<NewMapsBadge>().Text);

        game.Click("library-play").RollToFinish().PassAchievements().Click("result-menu");

        Assert.Equal(("1", 6), (game.Find<NewMapsBadge>().Text, game.All<SkillBadge>().First().Level));
        Assert.Single(game.All<Mark>());
    }

    /// <summary>
    /// The share is the part of the players who did not master the map: 1 - 2/8 = 0.75. Below ten
    /// downloads a question mark takes its place, and with no players it is 0 instead of a division
    /// by zero.
    /// </summary>
    [Theory]
    [InlineData(9, 8, 2, null)]
    [InlineData(10, 8, 2, 0.75f)]
    [InlineData(10, 0, 0, 0f)]
    public void DifficultyIsShownFromTenDownloadsOn(int downloads, int players, int masters, float? share)
    {
        var map = Map(1);
        (map.downloads, map.uniquedownloads, map.difficulty) = (downloads, players, masters);

        var bar = Open(map).OpenCard("Map 1").Find<DifficultyMeter>().sld_difficulty;

        Assert.Equal((share, share is null), (bar.Visible ? bar.Value : null, game.Shows("Difficulty:  ?")));
    }

    /// <summary>
    /// The three lines put the clock at noon on 25 January. Fourteen hours back is 22:00 the day
    /// before, while 38 hours back is two calendar days away and gets its full date.
    /// </summary>
    [Theory]
    [InlineData(2, "Last updated: 10:00")]
    [InlineData(14, "Last updated: yesterday 22:00")]
    [InlineData(38, "Last updated: 23/01/2026 22:00")]
    public void TheLastRefreshIsCalledYesterdayOnlyIfItWas(int hoursAgo, string line)
    {
        Refreshed(Map(1), TimeSpan.FromHours(hoursAgo));

        Assert.True(Open(Map(1)).OpenCard("Map 1").Shows(line));
    }

    [Fact]
    public void TheFirstVisitRefreshesWhatIsStaleAndAnnouncesEveryLostPlaceInTurn()
    {
        SerializeableOnlineTumblixMap[] maps = [Map(1), Map(2), Map(3), Map(4)];
        // Six minutes make map 1 stale and four leave map 4 fresh, while maps 2 and 3 have not
        // been refreshed at all. The request must therefore name 1, 2 and 3.
        Refreshed(maps[0], TimeSpan.FromMinutes(6));
        Refreshed(maps[3], TimeSpan.FromMinutes(4));
        // The index is the place less one, so the player held third place on map 1 and first on
        // maps 2 and 3.
        game.Prefs.Set(maps[0].Code + LevelKeys.HasHighScore[2], true);
        game.Prefs.Set(maps[1].Code + LevelKeys.HasHighScore[0], true);
        game.Prefs.Set(maps[2].Code + LevelKeys.HasHighScore[0], true);
        game.PutFile("bad.mapstore.halvex", "damaged");
        server[ApiPaths.API_METHOD_UPDATE_MULTIPLE_MAPS] = MapStoreWire.WriteList([Record(1), Record(2), Record(3)]);

        Open(maps);

        // The news comes in the reverse of the order asked for, and each ok brings up the next
        // dialog.
        string[] losses = ["Cy has beaten your world record on Map 3", "world record on Map 2", "Eve has taken your third"];
        foreach (string news in losses)
        {
            Assert.True(game.Shows(news), news);
            game.Click("ok");
        }

        Assert.Empty(game.All<Dialog>());
        game.OpenLibrary(CustomMapsTab.Downloaded).Click("library-refresh");
        // A single request is recorded in all: the second refresh finds each map fresh and asks
        // the server nothing.
        Assert.Equal([" 1, 2, 3,"], Sent(ApiPaths.API_METHOD_UPDATE_MULTIPLE_MAPS, "mapids"));
        Assert.True(game.Shows(game.I18n["library-nothing-to-refresh"]) && !game.Library.IsRefreshing);
    }

    [Fact]
    public void AFailedRefreshSaysSoAndASuccessfulOneShowsAtOnce()
    {
        Open(Map(1)).Click("library-refresh").Wait(0.1);
        // No answer is set yet, so the refresh fails. The busy state has to end even then.
        Assert.True(game.Shows(game.I18n["library-refresh-failed"]) && !game.Library.IsRefreshing);

        game.OpenCard("Map 1").Click("library-refresh-map").Wait(0.1);
        Assert.True(game.Shows(game.I18n["library-map-refresh-failed"]));

        server[ApiPaths.API_METHOD_GET_MAP_INFO] = MapStoreWire.WriteRecord(Record(1));
        game.Click("library-refresh-map").Wait(0.1);
        // The record's best time of 100 ticks is 2 seconds at 50 a second. It must appear without
        // reopening the card and be handed on to the level.
        Assert.Equal(2, game.All<Label>().Count(label => label.Text == "00:02.00"));
        Assert.Equal(100, game.Click("library-play").PreGame.onlineCustomMapHighScore);
    }

    [Fact]
    public void DeleteOrdersAreAskedForEveryFourDaysAndTakeCardAndFile()
    {
        string path = game.PutMap(Map(1));
        Open(Map(2));
        Assert.Equal([1, 2, 0], Cards);

        // The first visit got no answer, so this one asks for 12 days again. Once answered, the
        // next request waits four days: nothing is sent after 3.5, and after 4.2 it asks for 6
        // days. An ordered id that is not in the library, such as 99, changes nothing.
        server[ApiPaths.API_METHOD_GET_DELETE_ORDERS] = """{"ids":[1,99]}""";
        Open();
        Assert.Equal([2, 0], Cards);
        Assert.Equal([2], game.App.MapLibrary.downloadedOnlineMapIds.Keys);
        Assert.False(File.Exists(path));

        game.Clock.Advance(TimeSpan.FromDays(3.5));
        Open().Clock.Advance(TimeSpan.FromDays(0.7));
        Open();
        Assert.Equal(["12", "12", "6"], Sent(ApiPaths.API_METHOD_GET_DELETE_ORDERS, "days"));
    }

    [Fact]
    public void ADeleteTakesEveryCopyAndTheTimesButNotTheLike()
    {
        var map = Map(1);
        // PutMap returns the file's path, and the copy gets a name in capitals, so the ending must
        // be recognised in either case and the delete has to find both files.
        File.Copy(game.PutRecord(map.Code, 4).PutMap(map), Path.Combine(game.DataFolder, "COPY.MAPSTORE.HALVEX"));
        game.PutFile("bad.mapstore.halvex", "damaged");
        game.PutFile("worse.mapstore.halvex", "");
        game.Prefs.Set(map.Code + LevelKeys.Liked, true);

        Open().OpenCard("Map 1").Click("delete").Click("delete").OpenCard("bad.mapstore.halvex").Click("delete").Click("delete");

        Assert.Empty(game.App.MapLibrary.downloadedOnlineMapIds);
        Assert.False(game.Prefs.HasKey(map.Code + LevelKeys.BestRun));
        Assert.True(game.Prefs.HasKey(map.Code + LevelKeys.Liked));
        // The relaunch reads the folder afresh. The empty file, which was not deleted, is the one
        // left.
        var left = game.Relaunch().OpenLibrary().App.MapLibrary.downloadedOnlineMapsInDirectory;
        Assert.EndsWith("worse.mapstore.halvex", left.Single().filePath);
    }

    /// <summary>
    /// The id also sets the minute of the default date, so maps sort by id unless a date is given.
    /// This works for ids up to 59.
    /// </summary>
    private static SerializeableOnlineTumblixMap Map(int id, string author = "Bo", string? date = null)
    {
        var map = SampleMaps.Flat<SerializeableOnlineTumblixMap>(pieces: 1);
        (map.mapId, map.name, map.author, map.datecreated) = (id, $"Map {id}", author, date ?? $"2026-01-01 10:{id:00}:00");
        return map;
    }

    /// <summary>The store's record of a map on which others hold the first and the third place.</summary>
    private static MapStoreMapInfo Record(int id)
    {
        var record = new MapStoreMapInfo { mapid = id, name = $"Map {id}", author = "Bo", datecreated = "2026-01-01 10:00:00" };
        (record.highscore_user_id, record.highscoreUser, record.lowesttime) = (3, "Cy", 100);
        (record.highscore_user_id_3, record.highscoreUser_3, record.lowesttime_3) = (5, "Eve", 120);
        return record;
    }

    /// <summary>
    /// Maps are stored before the library opens. Called with none, it simply opens the tab again.
    /// </summary>
    private TestGame Open(params SerializeableOnlineTumblixMap[] maps)
    {
        Array.ForEach(maps, map => game.PutMap(map));
        return game.OpenLibrary(CustomMapsTab.Downloaded);
    }

    /// <summary>
    /// Sets the stored time of the last refresh back from the game's own clock, so it has to run
    /// before the library is opened.
    /// </summary>
    private void Refreshed(SerializeableOnlineTumblixMap map, TimeSpan ago) =>
        game.Prefs.Set(map.Code + LevelKeys.LastUpdated, game.App.Device.Now - ago);

    private IEnumerable<string> Sent(string path, string field) => server.Received(path).Select(form => form[field]);
}
