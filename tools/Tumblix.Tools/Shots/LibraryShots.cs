/*
 * Shoots the library of custom maps in three separate games: one without maps, one with the
 * player's own maps and one with downloaded maps. Since each game is closed before the next
 * starts, files and records do not mix between them. OwnMaps and Downloads write their maps,
 * records and one damaged file before opening the library, then walk through its dialogs. Only
 * Downloads uses a pretend server, whose replies it can hold back to catch a request under way.
 */
using Tumblix.Engine.Input;
using Tumblix.Formats.Maps;
using Tumblix.Formats.Store;
using Tumblix.Game.Core;
using Tumblix.Game.Online;
using Tumblix.Game.Online.Screens;
using Tumblix.Harness;

namespace Tumblix.Tools.Shots;

public sealed class LibraryShots : IShotSet
{
    private const string LongTitle = "Where the Wild Waterfalls Wait";
    private const string LongName = "Wolfgang Amadeus Wimmelmann II";
    private const string LongTeam = "Mighty Midnight Moon Marauders";
    private const int OwnId = 7;
    /// <summary>
    /// Time enough for a message on screen to go away, so it does not show up in the next picture.
    /// </summary>
    private const double ToastSeconds = 7;

    /// <summary>
    /// OwnMaps opens cards by title and Download repeats the list, so a changed title must be
    /// changed in the clicks too. The long title comes first because index 0 is the map with the
    /// longest texts.
    /// </summary>
    private static readonly string[] Titles = [LongTitle, "Canyon Dash", "Up and Over", "No Jumps Allowed", "Moonwalk"];

    public void Take(Studio studio)
    {
        Empty(studio);
        OwnMaps(studio);
        Downloads(studio);
    }

    private static void Empty(Studio studio)
    {
        using var game = studio.Start();
        studio.Shoot(game.OpenLibrary(), "library-own-empty");
        studio.Shoot(game.Click("library-import"), "library-import");
        // Plain prose is no map, so the import is refused and its error can be shot.
        studio.Shoot(game.Paste("Have you tried my new map yet?").Click("library-import"), "library-import-failed");
        studio.Shoot(game.OpenLibrary(CustomMapsTab.Downloaded), "library-downloads-empty");
        studio.Shoot(game.OpenLibrary().OpenLibrary(), "library-join-team");
    }

    private static void OwnMaps(Studio studio)
    {
        using var game = studio.Start();
        foreach (var (index, title) in Titles.Index())
        {
            // The five maps differ in background, from 3 to 7, and in date, from the 10th to the
            // 14th. The index is written as the day's second digit, so the dates hold for ten
            // titles at most. The map at index 3 is the one with special rules.
            var map = SampleMaps.Landscape<SerializeableLocalTumblixMap>(index);
            (map.mapTitle, map.mapAuthor, map.localMapId) = (title, index == 0 ? LongName : "Ada", $"{index}");
            (map.background, map.obstacles, map.mapLength) = (3 + index, map.blocks.Length, 180);
            (map.dateCreated, map.hasSpecialRules) = ($"2026-01-1{index} 18:30:00", index == 3);
            game.PutMap(map);
            // The first three maps are given records under their own codes, with 6, 4 and 2, so
            // the cards show different results; the long title gets the best.
            game.PutRecord(index < 3 ? map.Code : "", 6 - 2 * index, 1234);
        }

        // The text breaks off inside an array, so it cannot be parsed. The library lists such a
        // file under its file name, which is how the card is opened below.
        game.PutFile("custom_8.tumblix.json", """{"version":1,"hasSpecialRules":false,"skillLevelTimes":[90,70,""");
        studio.Shoot(game.OpenLibrary(), "library-own");
        studio.Shoot(game.OpenCard("Canyon Dash"), "library-options");
        studio.Shoot(game.Click("library-publish"), "library-not-uploadable");
        studio.Shoot(game.Press(Key.Escape, Key.Escape).OpenCard(LongTitle), "library-options-mastered");
        studio.Shoot(game.Click("share"), "library-shared");
        studio.Shoot(game.Press(Key.Escape).Click("delete"), "library-delete");
        studio.Shoot(game.Press(Key.Escape).Click("library-as-text"), "library-text");
        // Copying first puts a valid map text on the clipboard for the paste that follows.
        studio.Shoot(game.Click("copy").Click("replace").Click("paste"), "library-replace");
        studio.Shoot(game.Click("replace"), "library-replace-asks");
        studio.Shoot(game.Wait(ToastSeconds).OpenLibrary().OpenCard("custom_8.tumblix.json"), "library-unreadable");
        // Imports the clipboard's text through MapFiles and not through the dialog, which adds a
        // map without further clicks before the last two pictures.
        game.App.MapFiles.Import(game.Shell.Text, null, out _);
        studio.Shoot(game.Press(Key.Escape).Click("library-manage"), "library-manage");
        studio.Shoot(game.Click("library-import"), "library-full");
    }

    private static void Downloads(Studio studio)
    {
        // A reply without any counts means there is no reward to announce, so no dialog covers the
        // library.
        var server = new PretendServer { [ApiPaths.API_METHOD_GET_UNREWARDED_LIKES_AND_DOWNLOADS] = "{}" };
        using var game = TestGame.Start(studio.Setup with { Network = server });
        // The map at index 1 carries this same id, which makes it the player's own and lets it be
        // unpublished below.
        game.App.UserCredentialManager.SaveUserId(OwnId);
        game.Prefs.Set(AccountKeys.UserName, "Ada");
        foreach (var map in Enumerable.Range(0, 24).Select(Download))
        {
            game.PutMap(map);
            // Ids run from 1 to 24. Odd ones get a record under the map's own code, and the
            // remainder by 7 spreads the skill over 0 to 6.
            game.PutRecord(map.mapId % 2 == 1 ? map.Code : "", map.mapId % 7, 1500);
        }

        game.PutFile("custom_99.mapstore.halvex", "damaged");
        studio.Shoot(game.OpenLibrary(CustomMapsTab.Downloaded), "library-downloads");
        var row = game.Library.downloadedMaps;
        studio.Shoot(game.Click(row.onlineMapDummies[0]), "library-details");
        BusyThenFailed("library-refresh-map", "library-details", ApiPaths.API_METHOD_GET_MAP_INFO);
        studio.Shoot(game.Press(Key.Escape).Click(row.onlineMapDummies[1]), "library-details-own");
        studio.Shoot(game.Click("library-unpublish"), "library-unpublish");
        game.Press(Key.Escape, Key.Escape).Click("page-next");
        BusyThenFailed("library-refresh", "library-refresh", ApiPaths.API_METHOD_UPDATE_MULTIPLE_MAPS);
        studio.Shoot(game.OpenCard("custom_99.mapstore.halvex"), "library-unreadable-download");
        // None of the titles contains this word, so the search comes up empty.
        studio.Shoot(game.Press(Key.Escape).Type(row.inp_search_downloaded_title, "Volcano"), "library-no-match");
        // Queued before the library is opened again, since it is the opening that announces the
        // beaten record.
        game.App.MapLibrary.beatenHighscores.Push(new(LongName, LongTitle));
        studio.Shoot(game.OpenLibrary(CustomMapsTab.Downloaded), "library-record-beaten");

        // Shoots a request twice: while its reply is held back, and after it has failed for want
        // of a reply under that path. The game must not wait for other threads in between, or the
        // click would wait for a reply that answer() has yet to release. Waiting is turned on
        // again before the second shot so that the failure has arrived.
        void BusyThenFailed(string buttonKey, string name, string path)
        {
            var answer = server.HoldNext(path);
            game.WaitsForOtherThreads = false;
            studio.Shoot(game.Click(buttonKey), name + "-busy");
            answer();
            game.WaitsForOtherThreads = true;
            studio.Shoot(game, name + "-failed");
            game.Wait(ToastSeconds);
        }
    }

    /// <summary>
    /// Makes one map for each index, with two special cases: index 0 has the longest texts and
    /// largest numbers, index 1 belongs to the player. Titles repeat after five, so index 6 is
    /// called like index 1. The day is index + 1, which gives valid January dates for up to 31
    /// maps.
    /// </summary>
    private static SerializeableOnlineTumblixMap Download(int index)
    {
        var map = SampleMaps.Landscape<SerializeableOnlineTumblixMap>(index);
        bool isLong = index == 0;
        (map.mapId, map.name) = (index + 1, Titles[index % Titles.Length]);
        (map.background, map.hasSpecialRules) = (index % 9, index % 3 == 0);
        (map.user_id, map.author, map.author_team) =
            index == 1 ? (OwnId, "Ada", "") : (2, isLong ? LongName : "Bo", isLong ? LongTeam : "Foxes");
        (map.datecreated, map.obstacles, map.mapLength) = ($"2026-01-{index + 1:00} 18:30:00", map.blocks.Length, 180);
        (map.downloads, map.uniquedownloads, map.difficulty, map.likes) =
            isLong ? (12840, 9000, 2500, 3172) : (3 * index, index, 1, index);
        // The player's own map is left without record holders, so that case is shown as well.
        // Elsewhere the best time, 1187 to 1210 for 24 maps, stays below the second best of 1240.
        if (index != 1)
        {
            (map.highscore_user_id, map.highscoreUser, map.highscoreUser_1_team) =
                isLong ? (3, LongName, LongTeam) : (3, "Cy", "");
            (map.highscore_user_id_2, map.highscoreUser_2, map.lowesttime, map.lowesttime_2) = (4, "Dee", 1187 + index, 1240);
        }

        return map;
    }
}
