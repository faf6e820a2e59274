/*
 * Checks what the server keeps about maps and players: the record of a map, the listing of maps,
 * likes and downloads, and the three best times. Maps and users are made through the same requests
 * that the game sends, and the results are read back from the replies. A record is a line of
 * fields split at semicolons, which the tests address by position: 5 is the likes, 9, 19 and 20
 * are the names on the podium, and 10, 17 and 18 their times.
 */
namespace Tumblix.Server.Tests;

public sealed class StoreTests : ServerTest
{
    [Fact]
    public async Task ARecordHasItsFieldsInWireOrder()
    {
        var author = await Guest.SignUp("Ada");
        await author.Ask("setteam", "teamname=Makers");
        string map = await author.Upload("obstacles=17&hasrules=1");
        // A new map shows how gaps are written: -1 for a missing time or user id, and nothing at
        // all for a missing name or team.
        Assert.Equal(
            "1;Hill;Ada;2026-03-04 05:06:07;0;0;17;60;0;;-1;2;5;-1;0;-1;-1;-1;-1;;;;;;Makers;1",
            await Guest.Ask("getmapinfo", "mapid=1"));

        foreach (var (name, ticks) in new[] { ("Bo", 100), ("Cy", 200), ("Di", 300) })
        {
            var player = await Guest.SignUp(name);
            await player.Ask("setteam", $"teamname=T{name}");
            await player.Report(map, ticks);
            await player.Ask("likemap", $"mapid={map}");
            await player.Ask("downloadmap", $"mapid={map}&isfirstdownload=1");
            // The repeated download does not count again: the total below is 4, one for each of
            // the three players and one for the guest.
            await player.Ask("downloadmap", $"mapid={map}&isfirstdownload=1");
        }

        Assert.Equal(Caller.Content, await Guest.Ask("downloadmap", $"mapid={map}&isfirstdownload=1"));
        Assert.Equal("1", await Guest.Ask("reportskilllevel", $"mapid={map}&run={Caller.Runs.TextTaking(100)}"));
        // The list may hold spaces, unknown ids, repeats and a trailing comma. Map 1 is answered
        // once, closed by a tilde, and 99 is left out.
        Assert.Equal(
            "1;Hill;Ada;2026-03-04 05:06:07;4;3;17;60;1;Bo;100;2;5;6;4;7;8;200;300;Cy;Di;TBo;TCy;TDi;Makers;1~",
            await Guest.Ask("updatemaps", "mapids= 1, 99, 1,"));
        Assert.Equal("", await Guest.Ask("getmapinfo", "mapid=99"));
    }

    [Fact]
    public async Task PagesAreOrderedFilteredAndCut()
    {
        var (ada, zoe) = (await Guest.SignUp("Ada"), await Guest.SignUp("ZOË"));
        string old = await ada.Upload("mapname=Old&obstacles=5&maplength=30");
        // Puts the first map outside the 14 days asked for below, while the later three stay
        // inside.
        Clock.Advance(TimeSpan.FromDays(20));
        string greek = await zoe.Upload("mapname=ΟΔΟΣ&obstacles=9&maplength=10");
        string full = await ada.Upload("mapname=100%&obstacles=1&maplength=20");
        // Made with a newer editor version, this map shows up only in the query that asks for
        // version 2.
        await ada.Upload("mapname=Future&editorversion=2");
        await ada.Ask("likemap", $"mapid={greek}");
        // A guest's download counts even with isfirstdownload=0, which is what puts Old first
        // under orderby=4.
        await Guest.Ask("downloadmap", $"mapid={old}&isfirstdownload=0");

        (string Query, string Titles)[] cases =
        [
            ("", "Old ΟΔΟΣ 100%"),
            ("orderdir=0", "100% ΟΔΟΣ Old"),
            ("orderby=1", "100% Old ΟΔΟΣ"),
            ("orderby=2", "ΟΔΟΣ 100% Old"),
            ("orderby=3&orderdir=0", "ΟΔΟΣ 100% Old"),
            ("orderby=4&orderdir=0", "Old 100% ΟΔΟΣ"),
            ("lowerpagelimit=1&upperpagelimit=2", "ΟΔΟΣ"),
            ("lowerpagelimit=32&upperpagelimit=64", ""),
            ("timeinterval=14", "ΟΔΟΣ 100%"),
            ("editorversion=2", "Old ΟΔΟΣ 100% Future"),
            ("search-title=δος", "ΟΔΟΣ"),
            ("search-title=%", "100%"),
            ("search-title=\uFFFE", ""),
            ("search-author=oë", "ΟΔΟΣ"),
            ("search-author=ada&search-title=l", "Old"),
        ];
        // Equal maps follow the direction of the sort: under orderby=3 downwards the liked map
        // leads, then the newer 100% comes before Old. Page limits count from zero and leave out
        // the upper one, so 1 to 2 is the second map alone. Searches ignore case, even between ς
        // and Σ, and take % as a plain character.
        foreach (var (query, titles) in cases)
        {
            Assert.Equal((query, titles), (query, await Guest.Titles(query)));
        }

        // Deleting another user's map is answered with 0 and leaves it in place, as the author's
        // own deletion then succeeds.
        Assert.Equal("0", await zoe.Ask("deletemap", $"mapid={full}"));
        Assert.Equal("1", await ada.Ask("deletemap", $"mapid={full}"));
        Assert.Equal("Old ΟΔΟΣ", await Guest.Titles());
        // The deletion is now two days old, so a span of three days reports it and a span of one
        // day does not. Id 3 is the third map uploaded.
        Clock.Advance(TimeSpan.FromDays(2));
        Assert.Equal("""{"ids":[3]}""", await Guest.Ask("getdeleteorders", "days=3"));
        Assert.Equal("""{"ids":[]}""", await Guest.Ask("getdeleteorders", "days=1"));
    }

    [Fact]
    public async Task ALikeCountsAndPaysOnce()
    {
        var (author, fan) = (await Guest.SignUp("Ada"), await Guest.SignUp("Bo"));
        string map = await author.Upload();
        // The author's own download earns nothing: the reward below counts one download, the
        // fan's.
        await author.Ask("downloadmap", $"mapid={map}&isfirstdownload=1");

        // Starts by taking back a like that was never given, which is accepted and leaves the
        // count at 0. Repeating a like keeps it at 1, and liking again after taking it back does
        // not pay twice.
        foreach (string operation in new[] { "unlikemap", "likemap", "likemap", "unlikemap", "likemap" })
        {
            Assert.Equal("1", await fan.Ask(operation, $"mapid={map}"));
            await fan.Ask("downloadmap", $"mapid={map}&isfirstdownload=1");
            Assert.Equal(operation == "likemap" ? "1" : "0", (await Guest.Record(map))[5]);
        }

        const string Nothing = """{"unrewardeddownloads":0,"unrewardedlikes":0}""";
        Assert.Equal("""{"unrewardeddownloads":1,"unrewardedlikes":1}""", await author.Ask("getnewdownloadsandlikes"));
        // Asking hands the rewards over, so the second request finds nothing left.
        Assert.Equal(Nothing, await author.Ask("getnewdownloadsandlikes"));
        Assert.Equal(Nothing, await Guest.Ask("getnewdownloadsandlikes"));
    }

    [Fact]
    public async Task APlayerHoldsOnePlaceWithTheirBestTime()
    {
        // The guest sits at index 4, to show that a run without an account takes no place even at
        // 60 ticks.
        Caller[] players =
            [await Guest.SignUp("A"), await Guest.SignUp("B"), await Guest.SignUp("C"), await Guest.SignUp("D"), Guest];
        string map = await players[0].Upload();

        (int Player, int Ticks, string Code, string Podium)[] runs =
        [
            (0, 500, "2", "A"),
            (0, 500, "1", "A"),
            (0, 600, "1", "A"),
            (1, 500, "3", "AB"),
            (2, 700, "4", "ABC"),
            (3, 700, "1", "ABC"),
            (4, 60, "1", "ABC"),
            (2, 650, "4", "ABC"),
            (2, 400, "2", "CAB"),
            (3, 450, "3", "CDA"),
        ];
        // Each row builds on the rows before it. Codes 2, 3 and 4 stand for first, second and
        // third place, 1 for no gain. An equal time ranks behind the one already there: B's 500
        // comes after A's, and D's 700 does not displace C. In the last row D's 450 pushes out B,
        // the later of the two at 500.
        foreach (var run in runs)
        {
            string code = await players[run.Player].Report(map, run.Ticks);
            string[] record = await Guest.Record(map);
            // Only the code and the podium are replaced by what came back, so a failure shows the
            // whole row.
            Assert.Equal(run, run with { Code = code, Podium = record[9] + record[19] + record[20] });
        }

        Assert.Equal("1", await players[0].Ask("repotscore", "mapid=99&highscore=5"));
    }

    [Fact]
    public async Task RacingReportsLeaveTheThreeFastest()
    {
        // WhenAll returns results in the order of its tasks, so players[0] is P0 even if another
        // sign-up finished first.
        var players = await Task.WhenAll(Enumerable.Range(0, 12).Select(number => Guest.SignUp($"P{number}")));
        string map = await players[0].Upload();

        // Sends 36 reports at once. Player n's best is 100 + n, which makes P0, P1 and P2 the
        // fastest with 100, 101 and 102 in whatever order the reports arrive.
        await Task.WhenAll(
            from number in Enumerable.Range(0, 12)
            from ticks in new[] { 300, 100, 200 }
            select players[number].Report(map, ticks + number));

        string[] record = await Guest.Record(map);
        Assert.Equal(
            ["P0", "100", "P1", "101", "P2", "102"], [record[9], record[10], record[19], record[17], record[20], record[18]]);
        var ranking = (await Guest.Post("getusers", "limit=50")).Json["results"]!.AsArray();
        // The points of all players must add up to the same sum however the reports interleave, so
        // a place paid twice would show here.
        Assert.Equal(17, ranking.Sum(user => (int)user!["score"]!));
    }
}
