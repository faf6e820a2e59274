/*
 * Checks that a reported time or skill level counts only when the run sent with it, played again
 * on the map, bears it out. Sample runs of a chosen length are written as text, sent as they are
 * or tampered with, and the reply code and the map's record are compared. In the record, field 8
 * counts top skill levels, and fields 9 and 10 hold the name and time of the first place.
 */
using Microsoft.Data.Sqlite;
using Tumblix.Formats;
using Tumblix.Formats.Maps;
using Tumblix.Harness;

namespace Tumblix.Server.Tests;

/// <summary>The server plays every reported run again, and believes only the time that the run makes.</summary>
public sealed class ReplayTests : ServerTest
{
    // Longer than the test map, so that its runs pass that map's finish at another tick.
    private const string OtherContent =
        """{"version":1,"skillLevelTimes":[60,40,30,20,15,9,0],"ground":[{"id":-2,"pX":-10,"pY":23},{"id":19,"pX":11,"pY":-11},"""
        + """{"id":-2,"pX":50,"pY":23},{"id":19,"pX":29,"pY":-11}],"starts":[{"id":0,"pX":3.82,"pY":6.77}],"ends":"""
        + """[{"id":0,"pX":28,"pY":7}]}""";

    [Fact]
    public async Task AForgedTimeTakesNoPlaceAndARealOneKeepsItsRun()
    {
        var eve = await Guest.SignUp("Eve");
        string map = await eve.Upload();
        string real = Caller.Runs.TextTaking(100);
        // Most forgeries below change one part of the genuine text: an input fewer (15r to 14r),
        // the inputs swapped for 65 others, an upgrade level of 20, or orb 12. The run from the
        // other map claims its own 200 ticks, so only playing it on this map exposes it. The last
        // has 15001 inputs, more than the text format admits.
        var otherMap = new SampleRuns(PlainJson.Read<SerializeableMapContent>(OtherContent)!);
        (int Ticks, string Field)[] forgeries =
        [
            (100, ""),
            (100, "run="),
            (100, "run=junk"),
            (100, $"run={real.Replace(";1;0;15r", ";1;0;14r", StringComparison.Ordinal)}"),
            (200, $"run={otherMap.TextTaking(200)}"),
            (100, $"run={string.Join(';', real.Split(';')[..^2])};15r50n;"),
            (100, $"run={real.Replace("0,0,0,0,0", "0,20,0,0,0", StringComparison.Ordinal)}"),
            (100, $"run={real.Replace("0;0,0,0,0,0", "12;0,0,0,0,0", StringComparison.Ordinal)}"),
            (100, "run=1;0;0,0,0,0,0;1;0;15001r;"),
        ];

        foreach (var (ticks, field) in forgeries)
        {
            // A forgery is answered with 1, the code of a run that takes no place, and not with an
            // error status.
            Assert.Equal((ticks, field, "1"), (ticks, field, await eve.Ask("repotscore", $"mapid={map}&highscore={ticks}&{field}")));
        }

        // The genuine run lasts 100 ticks, so even a claim that is one tick slower is refused. The
        // empty field 9 then shows that none of the attempts took a place.
        Assert.Equal("1", await eve.Ask("repotscore", $"mapid={map}&highscore=101&run={real}"));
        Assert.Equal("", (await Guest.Record(map))[9]);
        Assert.Equal("2", await eve.Ask("repotscore", $"mapid={map}&highscore=100&run={real}"));
        Assert.Equal(("Eve", "100"), ((await Guest.Record(map))[9], (await Guest.Record(map))[10]));

        // The server is stopped before its database file is read directly. One place exists by
        // now, so the single value fetched is the run of that place, which must equal the sent
        // text character for character.
        await Server.StopAsync();
        using var db = new SqliteConnection($"Data Source={Path.Combine(Folder, "tumblix.db")}");
        db.Open();
        using var query = new SqliteCommand("SELECT run FROM places", db);
        Assert.Equal(real, query.ExecuteScalar());
    }

    [Fact]
    public async Task TheTopSkillLevelIsClaimedOnlyWithARunThatReachesIt()
    {
        string map = await (await Guest.SignUp("Eve")).Upload();
        string slow = Caller.Runs.TextTaking(600);

        // A claim without a run and one with a run of 600 ticks are refused, while 500 ticks are
        // enough. The count of 1 at the end shows that the refused claims were not counted.
        Assert.Equal("0", await Guest.Ask("reportskilllevel", $"mapid={map}"));
        Assert.Equal("0", await Guest.Ask("reportskilllevel", $"mapid={map}&run={slow}"));
        Assert.Equal("1", await Guest.Ask("reportskilllevel", $"mapid={map}&run={Caller.Runs.TextTaking(500)}"));
        Assert.Equal("1", (await Guest.Record(map))[8]);
    }
}
