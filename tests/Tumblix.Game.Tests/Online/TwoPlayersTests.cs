/*
 * Plays whole stories with several games against one embedded server, checking that what one
 * player does reaches the others correctly. Each device signs up, publishes, runs or refreshes
 * through the OnlineSteps helpers, and the assertions read either the answers or the state left on
 * a device. Some tests stop the server and start another on the same folder, which carries
 * accounts and maps over, and then relaunch the game, because a new connection is set before a
 * launch. Map ids and file names in the assertions count from a fresh server and data folder.
 */
using System.Text.RegularExpressions;
using Tumblix.Formats.Store;
using Tumblix.Game.Online;
using Tumblix.Game.Platform;
using Tumblix.Harness;
using Tumblix.Server;

namespace Tumblix.Game.Tests.Online;

/// <summary>The real client against the real Server.</summary>
public sealed class TwoPlayersTests : RealServerTest
{
    [Fact]
    public void OnePublishesAndTheOtherFindsDownloadsAndLikes()
    {
        // The tilde and semicolon are dropped, which leaves "Ada". That is why "ADA" is refused to
        // Bo below: names are compared without regard to case.
        using var ada = NewDevice().SignUp("A~d;a");
        // The German culture writes decimals with a comma, so the 1.5 checked below shows that map
        // files do not depend on it.
        using var bo = NewDevice("de-DE");
        Assert.False(bo.Ask<bool>((caller, done) => caller.CreateUser("ADA", done)));
        bo.SignUp("Bo");
        Assert.Equal(1, ada.Ask<int>((caller, done) => caller.SetTeam("{Füchse}", done)));
        var published = ada.Publish("Grüne Hügel");

        var record = Assert.Single(bo.Store("HÜGEL"));
        Assert.Matches(@"^\d\d\.\d\d\.\d{4} - \d\d:\d\d$", record.datecreated);
        var map = bo.Download(record);
        var stored = bo.ReadFileOf(map);
        Assert.Equal(Path.Combine(bo.DataFolder, "custom_0.mapstore.halvex"), map.filePath);
        // Ada's own copy after the upload is the first download and Bo's is the second. Only Bo's
        // is owed to her as a reward further down.
        Assert.Equal(("Ada", "Füchse", 2), (stored.author, stored.author_team, stored.downloads));
        Assert.Equal((1.5f, 2), (stored.blocks[0].pX, stored.background));

        // Liking takes no map argument and acts on the one loaded here.
        bo.PreGame.LoadCustomMapStatsToStaticMemory(true, map);
        Assert.True(bo.Ask<bool>((caller, done) => caller.LikeOrUnlikeMap(true, done)));
        var (_, owed) = ada.Ask<bool, UnrewardedDownloadsAndLikesInfo?>((caller, done) => caller.GetNewDownloadsAndLikes(done));
        Assert.Equal((1, 1), (owed!.unrewardeddownloads, owed.unrewardedlikes));
        Assert.True(ada.Refresh(published));
        Assert.Equal(1, ada.ReadFileOf(published).likes);
        Assert.Equal(1, bo.Ask<bool, TeamInfo?>((caller, done) => caller.GetTeamInfo("FÜCHSE", done)).Item2!.created);
        var (_, codes) = bo.Ask<bool, OnlineCheatcodeInfo?>((caller, done) => caller.GetCheatCodes(done));
        // The last code is the one RealServerTest puts in the server settings.
        Assert.Equal(500, codes!.cheats.Last().coinreward);

        // Deleting acts on the selected store result, so both devices get the same record and only
        // the account differs. Bo is refused, and Ada as the author is not.
        ada.App.MapLibrary.selectedMapStoreResult = bo.App.MapLibrary.selectedMapStoreResult = record;
        Assert.False(bo.Ask<bool>((caller, done) => caller.DeleteSelectedMapStoreMap(done)));
        Assert.True(ada.Ask<bool>((caller, done) => caller.DeleteSelectedMapStoreMap(done)));
        Assert.Equal([map.mapId], bo.Ask<bool, DeleteOrdersInfo?>((caller, done) => caller.GetDeleteOrders(5, done)).Item2!.ids);
    }

    [Fact]
    public void ALostPlaceIsAnnouncedOnceWithItsNewHolder()
    {
        using var ada = NewDevice().SignUp("Ada");
        using var bo = NewDevice().SignUp("Bo");
        using var cy = NewDevice().SignUp("Cy");
        var (hill, quiet) = (ada.Publish("Hill"), ada.Publish("Quiet"));
        var library = ada.App.MapLibrary;
        Assert.Equal(ScoreCodes.WorldRecord, ada.Run(hill.mapId, 500));
        // Brings Ada's copies up to date with her record, so that the later refreshes have a place
        // to lose.
        Assert.Equal((true, 2), RefreshAll(ada));

        Assert.Equal(ScoreCodes.WorldRecord, bo.Run(hill.mapId, 400));
        ada.PreGame.LoadCustomMapStatsToStaticMemory(true, hill);
        // Refreshed twice on purpose: the second time finds the same holder and must not announce
        // the loss again.
        ada.Refresh(hill);
        ada.Refresh(hill);
        Assert.Equal([new("Bo", "Hill")], library.beatenHighscores);
        // Hill is the loaded map, so its refresh must also update the times held in memory: Bo's
        // 400 first, Ada's 500 second.
        Assert.Equal((400, 500), (ada.PreGame.onlineCustomMapHighScore, ada.PreGame.onlineCustomMapHighScore_2));

        // 450 falls between 400 and 500, which pushes Ada from second to third place. This loss
        // goes into the list for second places, and her third place is flagged in the preferences.
        Assert.Equal(ScoreCodes.SecondPlace, cy.Run(hill.mapId, 450));
        Assert.Equal((true, 1), RefreshAll(ada));
        Assert.Equal([new("Cy", "Hill")], library.beatenHighscores2);
        Assert.Equal(1, ada.Prefs.Get("custom-1-Ada-Hill hasHighScore3", 0));

        bo.Run(quiet.mapId, 100);
        // Quiet is not the selected map, and refreshing it must leave Hill selected.
        ada.Refresh(quiet);
        Assert.Same(hill, library.selectedOnlineCustomMap);
    }

    [Fact]
    public void NeitherMovingUpNorStartingANewAccountLosesAPlaceOrGainsAnOldTime()
    {
        using var ada = NewDevice().SignUp("Ada");
        using var bo = NewDevice().SignUp("Bo");
        var hill = bo.Publish("Hill");
        bo.Run(hill.mapId, 400);
        ada.Run(hill.mapId, 500);
        var copy = ada.Download(ada.Store()[0]);

        // With 300 Ada passes Bo's 400 and leaves second place by moving up, which must not be
        // announced as a loss.
        ada.App.ScoreCache.CacheHighscore(300, hill.mapId, OnlineSteps.Runs.TextTaking(300));
        ada.PushCache().Refresh(copy);
        Assert.Equal("Ada", copy.highscoreUser);

        // This time is cached under the account that is deleted next. It must be dropped and not
        // sent for the new account, so Bo leads again and the cache is empty.
        ada.App.ScoreCache.CacheHighscore(200, hill.mapId, OnlineSteps.Runs.TextTaking(200));
        Assert.True(ada.Ask<bool>((_, done) => ada.App.OnlineAccount.Delete(done)));
        ada.SignUp("Ada again").PushCache().Refresh(copy);
        Assert.Equal(("Bo", 0), (copy.highscoreUser, ada.App.ScoreCache.cachedHighscores));
        Assert.All(ada.App.MapLibrary.BeatenByPlace, Assert.Empty);
    }

    [Fact]
    public async Task ATimeRunOfflineArrivesAfterARelaunchOnAnotherPort()
    {
        using var ada = NewDevice().SignUp("Ada");
        int mapId = ada.Publish("Hill").mapId;
        await Server.StopAsync();

        // The code 0 stands for an unreachable server here. ReportScore does not cache the time
        // itself, so the test does that next.
        Assert.Equal(0, ada.Run(mapId, 321));
        ada.App.ScoreCache.CacheHighscore(321, mapId, OnlineSteps.Runs.TextTaking(321));
        Assert.Equal(1, ada.PushCache().App.ScoreCache.cachedHighscores);

        // The same folder brings back Ada's account and map under a new server instance.
        await using var nextLaunch = new EmbeddedServer(ServerFolder);
        // The start is handed over unfinished, and the connection takes its address from the task
        // once there is one.
        ada.Server = new ServerConnection(nextLaunch.StartAsync());
        Assert.Equal(0, ada.Relaunch().PushCache().App.ScoreCache.cachedHighscores);
        Assert.Equal(("Ada", 321), (ada.Store()[0].highscoreUser, ada.Store()[0].lowesttime));
    }

    [Fact]
    public async Task ARunWhileTheServerIsDownIsSentWhenTheMenuOpensOnceItIsBack()
    {
        using var ada = NewDevice().SignUp("Ada");
        using var bo = NewDevice().SignUp("Bo");
        var course = SampleMaps.Flat();
        course.mapTitle = "Flat";
        Assert.True(ada.Ask<bool>((caller, done) => caller.UploadMapToStore(course, done)));
        var copy = bo.Download(Assert.Single(bo.Store()));
        await Server.StopAsync();

        // A really played run, so the stopwatch value is what the server must hold in the end.
        // Unlike in the test above, the game has to cache the time on its own.
        int ticks = bo.OpenMap(copy).RollToFinish().Player.stopWatch;
        Assert.True(bo.Wait(1.5).Shows(bo.I18n["run-score-cached"]));
        Assert.Equal(1, bo.App.ScoreCache.cachedHighscores);

        await using var nextLaunch = new EmbeddedServer(ServerFolder);
        bo.Server = new ServerConnection(nextLaunch.StartAsync());
        // No push is called here: the relaunch alone has to empty the cache.
        bo.Relaunch().WaitFor(() => bo.App.ScoreCache.cachedHighscores == 0);
        Assert.Equal(("Bo", ticks), (bo.Store()[0].highscoreUser, bo.Store()[0].lowesttime));
    }

    [Fact]
    public void AnAccountMovesToANewDeviceByTheMailedCodeAndIsDeletedThere()
    {
        using var old = NewDevice().SignUp("Ada");
        old.Publish("Hill");
        Assert.Equal(AddEmailResult.Stored, old.Ask<AddEmailResult>((caller, done) => caller.AddEmail("Ada@Example.org", done)));
        // Reads and deletes the confirmation mail, so that the only mail left later is the one
        // with the code.
        ConfirmByTheMailedLink();
        using var game = NewDevice();

        // An unknown address gets the same answer as a known one, and only validating a code shows
        // that nothing can be retrieved.
        Assert.True(game.Ask<bool>((caller, done) => caller.SendAccountRetrievalCode("nobody@example.org", done)));
        Assert.Equal(RetrievalResult.Unreadable, Validate(game, "123456"));
        Assert.True(game.Ask<bool>((caller, done) => caller.SendAccountRetrievalCode("ADA@example.org", done)));
        // Single also proves that the unknown address caused no mail.
        string mail = File.ReadAllText(Directory.GetFiles(Server.MailFolder).Single());
        // The relaunch checks that the pending retrieval survives on disk, and a wrong code must
        // not use it up.
        Assert.Equal(RetrievalResult.CodeWrong, Validate(game.Relaunch(), "1"));
        Assert.Equal(RetrievalResult.Retrieved, Validate(game, Regex.Match(mail, @"(?m)^ +(\d{6,})\s").Groups[1].Value));

        Assert.Equal(old.PreGame.GetPrimaryUserKey(), game.PreGame.GetPrimaryUserKey());
        Assert.Equal("Ada", game.Prefs.Get("onlineusername", ""));
        Assert.False(game.Prefs.HasKey("retrieving account nr"));
        // This deletes the account on the server, and the call on the credential manager below
        // removes what the device holds.
        Assert.True(game.Relaunch().Ask<bool>((caller, done) => caller.DeleteLocalUser(done)));
        game.App.UserCredentialManager.DeleteLocalUser();
        Assert.Equal(-1, game.PreGame.GetPrimaryUserKey());
        Assert.Empty(Directory.GetFiles(Path.Combine(game.DataFolder, "user")));
        // The old device still has its credentials, but its map has left the store and its calls
        // are refused.
        Assert.Empty(old.Store());
        Assert.False(old.Ask<bool>((caller, done) => caller.ReportLevel(2, done)));
    }

    [Fact]
    public void WhatCameFromOneServerNeverGoesToAnother()
    {
        using var ada = NewDevice().SignUp("Ada");
        using var other = new ScriptedServer();
        var (home, map) = (ada.Server, ada.Publish("Hill"));
        ada.Prefs.Set(AccountKeys.UserName, "Ada");
        ada.App.ScoreCache.CacheHighscore(321, map.mapId, OnlineSteps.Runs.TextTaking(321));

        // From here each change of server is followed by a relaunch, after which account, maps,
        // cached times and user name must be those belonging to that server.
        ada.Server = ServerConnection.Shared(other.Address);
        ada.Relaunch().PushCache().Ask<bool>((caller, done) => caller.ReportLevel(2, done));
        Assert.Equal(-1, ada.PreGame.GetPrimaryUserKey());
        Assert.Equal((false, false), (File.Exists(map.filePath), ada.Prefs.HasKey(AccountKeys.UserName)));
        // Neither Ada's token nor her cached time may reach the other server.
        Assert.DoesNotContain(other.Requests, request => request.Contains("Authorization") || request.Contains("repotscore"));
        other.Answer("77", headers: "X-Account-Token: other\r\n");
        ada.SignUp("Ada");

        ada.Server = home;
        // Back home, the time of 321 that was held back is sent at last, and the map file is at
        // its old path again.
        Assert.Equal(321, ada.Relaunch().PushCache().Store()[0].lowesttime);
        Assert.Equal(("Hill", "Ada"), (ada.ReadFileOf(map).name, ada.Prefs.Get(AccountKeys.UserName, "")));

        ada.Server = ServerConnection.Shared(other.Address);
        // The account created on the other server was also kept for it, with the id 77 from its
        // reply.
        Assert.Equal(77, ada.Relaunch().PreGame.GetPrimaryUserKey());
    }

    private static (bool, int) RefreshAll(TestGame game) => game.Ask<bool, int>((caller, done) =>
        caller.UpdateMultipleMaps(game.App.MapLibrary.downloadedOnlineMapsInDirectory, done));

    private static RetrievalResult Validate(TestGame game, string code) =>
        game.Ask<RetrievalResult, BasicUserInfo?>((caller, done) => caller.ValidateAccountRetrievalCode(code, done)).Item1;
}
