/*
 * Lists client operations as data, so that one test body can be run over all of them. Each entry
 * pairs a delegate, which starts the operation and boils its answer down to a single success flag,
 * with the request text expected for it. That text has the shape ScriptedServer.Forms produces:
 * the path, then name=value pairs in sending order, joined by spaces. The entries assume the state
 * ScriptedTest sets up, with account 4711 and a pending retrieval for the address.
 */
using Tumblix.Formats.Maps;
using Tumblix.Formats.Store;
using Tumblix.Game.Online;

namespace Tumblix.Game.Tests.Online;

/// <param name="Start">Calls the operation, and reports whether its answer was a success.</param>
/// <param name="Form">The path and the fields after the API key that it must send, for user 4711.</param>
internal sealed record Operation(Action<DatabaseCaller, Action<bool>> Start, string Form);

/// <summary>Every operation that answers, with what it puts on the wire.</summary>
internal static class Operations
{
    /// <summary>"ada@example.org" under the first cipher password, worked out with openssl.</summary>
    public const string Address = "ScRs2Lku7LYffUFb6Hd97/w4E9zwW0GyhCLGmIuA7mY=";

    /// <summary>
    /// The exact JSON expected for Upload, field order included. The line breaks are only for
    /// reading and are removed where the text is used. Lists and texts that Upload leaves unset
    /// appear as empty arrays and empty strings, and the title appears without its semicolon and
    /// tilde.
    /// </summary>
    private const string EmptyMap = """
        {"version":1,"hasSpecialRules":true,"skillLevelTimes":[0,0,0,0,0,0,0],"ground":[],"blocks":[],"coins":[],"dissolvings":[],
        "flashings":[],"movings":[],"spinnings":[],"starts":[],"ends":[],"rules":[],"background":2,"mapLength":60,"obstacles":7,
        "mapTitle":"Größe","mapDescription":"","mapAuthor":"","dateCreated":"","localMapId":"","isReadonly":false}
        """;

    /// <summary>
    /// Built anew on each read, so entries share no map objects between uses. Several inputs differ
    /// from what is sent: "HÜGEL" goes out as "hügel", CreateUser turns "A;b~" into "Ab", and
    /// SetTeam reduces "{;~}" to an empty name, whereas CheckUserNameAvailability sends "A;b"
    /// unchanged. In a list of ids each one has a space before and a comma after it, so 12 and 40
    /// become " 12, 40,". Deleting and liking take no map argument: maps 8 and 9 must already be
    /// selected in the game before those entries are started.
    /// </summary>
    public static IReadOnlyList<Operation> All =>
    [
        new((c, done) => c.ListMaps("HÜGEL", "", 3, 1, 32, 64, 31, (_, maps) => done(maps.Count > 0)),
            "getmaps.php search-title=hügel orderby=3 orderdir=1 lowerpagelimit=32 upperpagelimit=64 "
            + "timeinterval=31 editorversion=1"),
        new((c, done) => c.GetSingleMapInfo(5, map => done(map is not null)), "getmapinfo.php mapid=5"),
        new((c, done) => c.DownloadMap(new MapStoreMapInfo { mapid = 5 }, done),
            "downloadmap.php mapid=5 userid=4711 isfirstdownload=1"),
        new((c, done) => c.UploadMapToStore(Upload, done),
            "uploadmap.php mapname=Größe background=2 userid=4711 obstacles=7 maplength=60 "
            + $"content={EmptyMap.ReplaceLineEndings("")} editorversion=1 hasrules=1"),
        new((c, done) => c.UpdateMap(new() { mapId = 5 }, (ok, _) => done(ok)), "getmapinfo.php mapid=5"),
        new((c, done) => c.UpdateMultipleMaps([new() { mapId = 12 }, new() { mapId = 40 }], (_, count) => done(count > 0)),
            "updatemaps.php mapids= 12, 40,"),
        new((c, done) => c.DeleteSelectedMapStoreMap(done), "deletemap.php userid=4711 mapid=8"),
        new((c, done) => c.LikeOrUnlikeMap(true, done), "likemap.php userid=4711 mapid=9"),
        new((c, done) => c.LikeOrUnlikeMap(false, done), "unlikemap.php userid=4711 mapid=9"),
        new((c, done) => c.GetDeleteOrders(12, (_, orders) => done(orders is { ids.Length: > 0 })),
            "getdeleteorders.php days=12"),
        new((c, done) => c.ReportScore(1234, 5, "1;0;0,0,0,0,0;7;0;20r;", (_, code) => done(code > 0)),
            "repotscore.php userid=4711 mapid=5 highscore=1234 run=1;0;0,0,0,0,0;7;0;20r;"),
        new((c, done) => c.ReportSkillLevel6(5, "1;0;0,0,0,0,0;7;0;20r;", done),
            "reportskilllevel.php mapid=5 run=1;0;0,0,0,0,0;7;0;20r;"),
        new((c, done) => c.CheckUserNameAvailability("A;b", done), "checkusername.php name=A;b"),
        new((c, done) => c.CreateUser("A;b~", done), "createuser.php name=Ab"),
        new((c, done) => c.DeleteLocalUser(done), "deleteuser.php userid=4711"),
        new((c, done) => c.AddEmail("Ada@Example.org", result => done(result != AddEmailResult.Failed)),
            $"addemail.php userid=4711 code=N email={Address}"),
        new((c, done) => c.SendAccountRetrievalCode("Ada@Example.org", done),
            $"sendusernamecode.php mailto=ada@example.org existsmail={Address}"),
        new((c, done) => c.ValidateAccountRetrievalCode("12 3", (result, _) => done(result == RetrievalResult.Retrieved)),
            $"validatecode.php userid=4711 code=12 3 existsmail={Address}"),
        new((c, done) => c.ReportLevel(7, done), "reportlevel.php userid=4711 newlevel=7"),
        new((c, done) => c.GetUserInfo(6, (_, user) => done(user is { name.Length: > 0 })), "getuserinfo.php userid=6"),
        new((c, done) => c.GetTeamInfo("FÜCHSE", (_, team) => done(team is { name.Length: > 0 })),
            "getteaminfo.php teamname=füchse"),
        new((c, done) => c.GetTeams("", (ok, _) => done(ok)), "getteams.php limit=50"),
        new((c, done) => c.GetUsers("Ad", (ok, _) => done(ok)), "getusers.php limit=50 searchterm=Ad"),
        new((c, done) => c.SetTeam("{;~}", reply => done(reply == 1)), "setteam.php userid=4711 teamname="),
        new((c, done) => c.ReportSomething(Report, done),
            "report.php reporterid=4711 reporteduserid=6 reportedMapId=5 reportingReason=3 reportdescription=Hm"),
        new((c, done) => c.GetNewDownloadsAndLikes((_, owed) => done(owed is { unrewardedlikes: > 0 })),
            "getnewdownloadsandlikes.php userid=4711"),
        new((c, done) => c.GetCheatCodes((ok, _) => done(ok)), "getonlinecheatcodes.php"),
        new((c, done) => c.ReportCheatcodeRedemption("Spring", done), "redeemcheat.php userid=4711 cheatcode=Spring"),
    ];

    /// <summary>
    /// Sets no reporter, because the expected reporterid=4711 comes from the stored account.
    /// </summary>
    private static ReportingData Report =>
        new() { reportedUserId = 6, reportedMapId = 5, reportingReason = 3, reportDescription = "Hm" };

    /// <summary>
    /// The title carries two characters that must not reach the wire: "Grö;ß~e" has to arrive as
    /// "Größe" both in the mapname field and inside the JSON content. A fresh object on each read
    /// keeps changes made during one upload out of the next.
    /// </summary>
    private static SerializeableLocalTumblixMap Upload =>
        new() { version = 1, hasSpecialRules = true, mapTitle = "Grö;ß~e", background = 2, mapLength = 60, obstacles = 7 };
}
