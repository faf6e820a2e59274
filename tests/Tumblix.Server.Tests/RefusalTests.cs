/*
 * Checks what the server turns away, and that a refusal leaves nothing behind. One test sends each
 * account operation with missing, wrong and foreign credentials before the right ones, the next
 * sends malformed requests with valid credentials, and the last breaks the database under an
 * upload. The latter two open their own connection to the server's database file, one to watch for
 * commits and one to drop a table. Each test has a fresh server from the base class, so ids such
 * as map 1 can be written out.
 */
using Dapper;
using Microsoft.Data.Sqlite;

namespace Tumblix.Server.Tests;

public sealed class RefusalTests : ServerTest
{
    [Fact]
    public async Task NobodyActsForAUserWithoutThatUsersToken()
    {
        // The second account supplies a token that is genuine but belongs to someone else, which
        // must give Forbidden where a missing or made-up token gives Unauthorized.
        var (ada, eve) = (await Guest.SignUp("Ada"), await Guest.SignUp("Eve"));
        await ada.Upload();
        // One field string serves all the operations, so the credentials alone can make the
        // difference between the replies.
        string fields = $"{Caller.Map}&mapid=1&highscore=9&code=1234&email={RetrievalTests.Enciphered}&teamname=T&newlevel=2"
            + $"&reporterid={ada.Id}&reporteduserid=6&reportedMapId=0&reportingReason=0&reportdescription="
            + "&cheatcode=x&fcmtoken=t&lang=EN";
        // deletemap and deleteuser stand last because they remove the map and the account that the
        // operations before them act on.
        string[] operations =
        [
            "uploadmap", "likemap", "unlikemap", "repotscore", "addemail", "setteam", "report", "getnewdownloadsandlikes",
            "redeemcheat", "sendfcmtoken", "reportlevel", "deletemap", "deleteuser",
        ];

        foreach (string operation in operations)
        {
            // Tuple members are evaluated from left to right, so the four refused calls run before
            // the accepted one. The operation is part of the tuple to name the culprit when the
            // comparison fails.
            Assert.Equal(
                (operation, Unauthorized, Unauthorized, Forbidden, Forbidden, OK),
                (operation,
                    (await (ada with { Token = null }).Post(operation, fields)).Status,
                    (await (ada with { Token = "guess" }).Post(operation, fields)).Status,
                    (await (ada with { Token = eve.Token }).Post(operation, fields)).Status,
                    (await ada.Post(operation, $"{fields}&apikey=0123456789")).Status,
                    (await ada.Post(operation, fields)).Status));
        }
    }

    [Fact]
    public async Task BadInputIsRefusedAndChangesNothing()
    {
        var ada = await Guest.SignUp("Ada");
        // With a valid token and an existing map 1, a refusal below can only come from the fields
        // themselves.
        await ada.Upload();
        (string Operation, string Fields)[] requests =
        [
            ("createuser", ""),
            ("createuser", "name= "),
            ("createuser", "name=a~b"),
            ("createuser", "name=a\nb"),
            ("createuser", "name=-1"),
            ("createuser", $"name={new string('n', 32)}"),
            ("setteam", "teamname={a}"),
            ("setteam", $"teamname={new string('t', 16)}"),
            ("uploadmap", $"{Caller.Map}&mapname=a;b"),
            ("uploadmap", $"{Caller.Map}&content={{}}"),
            ("uploadmap", $$"""{{Caller.Map}}&content={"blocks":[],"likes":"spoils the download"}"""),
            ("uploadmap", $"{Caller.Map}&obstacles=-1"),
            ("uploadmap", $"{Caller.Map}&hasrules"),
            ("repotscore", "mapid=1&highscore=0"),
            ("repotscore", "mapid=1&highscore=99999999999"),
            ("likemap", "mapid=one"),
            ("downloadmap", "mapid=1&isfirstdownload=2"),
            ("addemail", "code=1234&email=ada@example.org"),
            ("getmaps", $"{Caller.Page}&orderby=5"),
            ("getmaps", $"{Caller.Page}&lowerpagelimit=33"),
            ("updatemaps", "mapids=1) OR (1"),
            ("getusers", "limit=-1"),
        ];
        using var db = new SqliteConnection($"Data Source={Path.Combine(Folder, "tumblix.db")};Pooling=false");
        db.Open();
        // SQLite changes this number for a connection when another connection commits, so it must
        // be read after the set-up and on the same open connection both times. An equal value at
        // the end means that no request in between wrote anything.
        long version = db.ExecuteScalar<long>("PRAGMA data_version");

        foreach (var request in requests)
        {
            Assert.Equal((request, BadRequest), (request, (await ada.Post(request.Operation, request.Fields)).Status));
        }

        Assert.Equal(BadRequest, (await Guest.Http.PostAsync("getmaps.php", new StringContent("no form"))).StatusCode);
        Assert.Equal(MethodNotAllowed, (await Guest.Http.GetAsync("deleteuser.php")).StatusCode);
        // Only one map was uploaded, so id 9 is well formed but unknown, which is NotFound and not
        // BadRequest.
        Assert.Equal(NotFound, (await ada.Post("downloadmap", "mapid=9&isfirstdownload=1")).Status);
        // The size of the body is refused before the name is judged: 32 letters give BadRequest
        // above, 70,000 give RequestEntityTooLarge.
        Assert.Equal(RequestEntityTooLarge, (await ada.Post("createuser", $"name={new string('n', 70_000)}")).Status);
        Assert.Equal(version, db.ExecuteScalar<long>("PRAGMA data_version"));
    }

    [Fact]
    public async Task AWriteThatFailsHalfWayIsUndoneAndAnswered503()
    {
        var ada = await Guest.SignUp("Ada");
        using var db = new SqliteConnection($"Data Source={Path.Combine(Folder, "tumblix.db")};Pooling=false");
        // Without this table the upload fails on storing the content, and the empty title list at
        // the end shows that no map row survived it.
        db.Execute("DROP TABLE map_contents");

        Assert.Equal(ServiceUnavailable, (await ada.Post("uploadmap", Caller.Map)).Status);

        // A write that succeeds afterwards shows that the failed one holds no lock on the
        // database.
        Assert.Equal("1", await ada.Ask("setteam", "teamname=Still here"));
        Assert.Equal("", await Guest.Titles());
    }
}
