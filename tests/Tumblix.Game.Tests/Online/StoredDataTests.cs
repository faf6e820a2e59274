/*
 * Checks what the client writes to disk and preferences for given replies, including when a write
 * fails. Each test scripts a reply, runs one or more operations through the OnlineSteps helpers,
 * then reads back files, preferences or the requests sent. Failing writes are provoked by creating
 * a directory under the name of the draft file that the client writes first. The account 4711 with
 * the token "secret" comes from ScriptedTest.
 */
using Tumblix.Formats.Maps;
using Tumblix.Formats.Store;
using Tumblix.Game.Online;

namespace Tumblix.Game.Tests.Online;

/// <summary>What replies do to the files and preferences of the device.</summary>
public sealed class StoredDataTests : ScriptedTest
{
    /// <summary>
    /// The preference key prefix of the map in Hill: id, author and name. A space and the name of
    /// the value follow it.
    /// </summary>
    private const string Code = "custom-5-Ada-Hill";

    private static MapStoreMapInfo Hill => new() { mapid = 5, author = "Ada", name = "Hill", downloads = 41 };

    private ScoreCache Cache => Game.App.ScoreCache;

    /// <summary>
    /// The second value is the number of times still cached after the reply. "1" and "4" settle the
    /// time, while "5" and a page that is no score code leave it for another try.
    /// </summary>
    [Theory]
    [InlineData("1", 0)]
    [InlineData("4", 0)]
    [InlineData("5", 1)]
    [InlineData("<html>", 1)]
    public void ACachedTimeIsSentOnceAtATimeAndDeletedOnlyOnAVerdict(string reply, int left)
    {
        Server.Answer(reply);
        Cache.CacheHighscore(1234, 5, "1;0;0,0,0,0,0;7;0;20r;");
        Assert.Matches(
            """^{"mapId":5,"userId":4711,"time":1234,"salt":"\d{1,7}","run":"1;0;0,0,0,0,0;7;0;20r;"}$""",
            Game.App.UserCredentialManager.ReadFile(Game.App.Device.PathOf("cache", "cache_0.tmp"), EncryptionKey.Password2));

        // Two pushes without a frame between them must still produce only one request.
        Game.App.DatabaseCaller.PushCachedHighscores();
        Game.PushCache();
        Assert.Equal((1, left), (Server.Requests.Count, Cache.cachedHighscores));

        Game.PushCache();
        // A time that was kept goes out again on the next push, giving 1 + 1 = 2 requests. A
        // settled one adds none.
        Assert.Equal(1 + left, Server.Requests.Count);
    }

    [Fact]
    public void ACacheFileWrittenElsewhereIsSent()
    {
        // {"mapId":7,"userId":4711,"time":321,"salt":"42"} under the second cipher password, worked out with openssl.
        const string File0 = "EcYzQ4R2udJnJZuxWTpEVuWSueEapbE9/PXs4GPgCfrvi4T14ZQ6lEb5UvztJjsTWeEbKS/MZEI6drvlakxbuLyEajrKtqlVEmDIZ8Frcx8a1aYXEF8Z"
            + "W09sCUxPSq8//LsOTkOtHk59Ok+0Do1dkA==";
        File.WriteAllText(Path.Combine(Directory.CreateDirectory(Path.Combine(Game.DataFolder, "cache")).FullName, "cache_0.tmp"), File0);
        Server.Answer("2");

        Assert.Equal(0, Game.PushCache().App.ScoreCache.cachedHighscores);
        // The file has no run entry, so the field is sent empty instead of the file being refused.
        Assert.EndsWith("userid=4711 mapid=7 highscore=321 run=", Server.Forms.Single());
    }

    /// <summary>
    /// Three files wait while there is no network: 100 run by user 4711, 200 run without an
    /// account, and one that holds no score. Once online as user 8, only the 200 is sent, and one
    /// file remains.
    /// </summary>
    [Fact]
    public void ACachedTimeWaitsForTheAccountThatRanItAndOneRunWithoutAnyGoesToTheAccountOfNow()
    {
        var credentials = Game.App.UserCredentialManager;
        Cache.CacheHighscore(100, 5, "");
        credentials.DeleteLocalUser();
        Cache.CacheHighscore(200, 5, "R");
        File.WriteAllText(Path.Combine(Game.DataFolder, "cache", "junk"), EncipheredId);
        credentials.SaveUserId(8, "another");

        Game.Shell.HasNetwork = false;
        Assert.Equal(3, Game.PushCache().App.ScoreCache.cachedHighscores);
        Game.Shell.HasNetwork = true;
        Assert.Equal(1, Game.PushCache().App.ScoreCache.cachedHighscores);
        Assert.EndsWith("userid=8 mapid=5 highscore=200 run=R", Server.Forms.Single());
    }

    [Fact]
    public void OnlyADownloadThatWasStoredCounts()
    {
        Game.App.UserCredentialManager.DeleteLocalUser();
        Server.Answer(MapJson.Write(OnlineSteps.NewMap("Hill")));
        // A directory with the draft's name makes storing the map fail although the server
        // answered properly.
        var obstacle = Directory.CreateDirectory(Path.Combine(Game.DataFolder, "custom_0.mapstore.halvex.draft"));

        Assert.False(Game.Ask<bool>((caller, done) => caller.DownloadMap(Hill, done)));
        Assert.Empty(Game.App.MapLibrary.downloadedOnlineMapIds);

        obstacle.Delete();
        // The record says 41 downloads, and the stored copy counts this one as well.
        Assert.Equal(42, Game.ReadFileOf(Game.Download(Hill)).downloads);
        Assert.EndsWith("custom_1.mapstore.halvex", Game.Download(Hill).filePath);
        // The last character of each form is isfirstdownload. The failed attempt did not count, so
        // the next is still a first one, and only the third sends 0.
        Assert.Equal("110", string.Concat(Server.Forms.Select(form => form[^1])));
        Assert.Equal(0, Game.Prefs.Get(Code + " hasHighScore", 0));
    }

    [Fact]
    public void ARefreshNeitherChangesAnUnwrittenRecordNorRevivesADeletedMap()
    {
        Server.Answer(MapJson.Write(OnlineSteps.NewMap("Hill")));
        var map = Game.Download(Hill);
        // The reply says 41 downloads where the copy has 42, so a change that slipped through
        // would show.
        Server.Answer(MapStoreWire.WriteRecord(Hill));

        var obstacle = Directory.CreateDirectory(map.filePath + ".draft");
        Assert.False(Game.Refresh(map));
        Assert.Equal((42, 42), (map.downloads, Game.ReadFileOf(map).downloads));

        obstacle.Delete();
        File.Delete(map.filePath);
        Assert.False(Game.Refresh(map));
        Assert.False(File.Exists(map.filePath));
    }

    [Fact]
    public void AnAccountThatCannotBeStoredIsAFailedCreation()
    {
        Server.Answer("99", headers: "X-Account-Token: new\r\n");
        Directory.CreateDirectory(Path.Combine(Game.DataFolder, "user", "info.halvex.draft"));

        Assert.False(Game.Ask<bool>((caller, done) => caller.CreateUser("Bo", done)));

        // The relaunch makes the client read its account from disk again, which must still be the
        // old one with its old token.
        Game.Relaunch().Ask<bool>((caller, done) => caller.ReportLevel(2, done));
        Assert.Contains("Bearer secret", Server.Requests.Last());
    }

    [Fact]
    public void TheSkillFlagIsStoredForTheMapThatWasReported()
    {
        Server.Answer("0");
        Game.PreGame.LoadCustomMapStatsToStaticMemory(true, new() { mapId = 5, author = "Ada", name = "Hill" });

        Assert.False(Game.Ask<bool>((caller, done) =>
        {
            caller.ReportSkillLevel6(5, "", done);
            // Runs before any frame, so another map is already loaded when the answer arrives. The
            // flag must go to the reported map, not the loaded one.
            Game.PreGame.LoadCustomMapStatsToStaticMemory(true, new() { mapId = 6, author = "Bo", name = "Pit" });
        }));

        Assert.Equal(1, Game.Prefs.Get(Code + " reported Skllvl6", 0));
        Assert.False(Game.Prefs.HasKey("custom-6-Bo-Pit reported Skllvl6"));
    }
}
