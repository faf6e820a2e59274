/*
 * Tests accounts and teams over the wire: which names are accepted, how places turn into rankings,
 * what a deletion removes and what the settings file controls. Players come from SignUp, which
 * returns a Caller with its id and token, and act through Ask where a request must succeed or Post
 * where the status matters. Ids start at 5 on a new database and rise in order of signing up,
 * which the expected replies depend on.
 */
namespace Tumblix.Server.Tests;

public sealed class AccountTests : ServerTest
{
    [Fact]
    public async Task NamesAreUniqueWhateverTheirCase()
    {
        // The requests run at once, so uniqueness must hold under a race and any of the three may
        // win. The third spelling uses a combining accent and a trailing space and still counts as
        // the same name.
        var replies = await Task.WhenAll(
            new[] { "Émile", "éMILE", "E\u0301mile " }.Select(name => Guest.Post("createuser", $"name={name}")));

        Assert.Equal([OK, Conflict, Conflict], replies.Select(reply => reply.Status).Order());
        Assert.Equal("5", replies.Single(reply => reply.Token is not null).Body);
        Assert.Equal("0", await Guest.Ask("checkusername", "name=ÉMILE"));
        // A semicolon separates the fields of a map record, so a name that held one would shift
        // the fields after it.
        Assert.Equal("0", await Guest.Ask("checkusername", "name=a;b"));
        Assert.Equal("1", await Guest.Ask("checkusername", "name=Emil"));
    }

    [Fact]
    public async Task ANameThatShowsNothingTurnsTheTextOrPassesForATakenOneIsRefused()
    {
        // Names are compared by how they look: in Adrnin the letters rn read as m, and the
        // override in front of nimda makes it display as admin. Admiral and Anya show that neither
        // a shared beginning nor another alphabet is enough for a refusal.
        await Guest.SignUp("Admin");
        (string Name, string Free)[] names =
        [
            ("\u0410dmin", "0"), // A Cyrillic A
            ("\uFF21dmin", "0"), // A full-width A
            ("\u0430dmin", "0"),
            ("Adrnin", "0"),
            ("\u3164\u3164", "0"), // Hangul fillers
            ("\u2800", "0"), // A Braille cell with no dots
            ("\u0301", "0"),
            ("\u202Enimda", "0"),
            ("Ada\u2066", "0"),
            ("Admiral", "1"),
            ("\u0410\u043D\u044F", "1"), // Anya in Cyrillic
            ("Zoë Brown", "1"),
        ];
        foreach (var (name, free) in names)
        {
            Assert.Equal((name, free), (name, await Guest.Ask("checkusername", $"name={name}")));
        }

        // Creating an account makes the same check itself, so a caller who skips checkusername
        // gains nothing.
        Assert.Equal(Conflict, (await Guest.Post("createuser", "name=\u0410dmin")).Status);
    }

    [Fact]
    public async Task ATeamNameThatPassesForATeamsJoinsItAndOneThatTurnsTheTextIsRefused()
    {
        var (ada, bo, eve) = (await Guest.SignUp("Ada"), await Guest.SignUp("Bo"), await Guest.SignUp("Eve"));
        await ada.Ask("setteam", "teamname=Owls");
        await eve.Ask("setteam", "teamname=\u041Ew\u217Cs"); // A Cyrillic O and a small Roman numeral fifty

        Assert.Equal(BadRequest, (await bo.Post("setteam", "teamname=\u202ESlwo")).Status);
        Assert.Equal(BadRequest, (await bo.Post("setteam", "teamname=\u3164")).Status);
        // Eve's team is reported in the spelling of the first member, not in the one she sent.
        // Bo's two refused requests leave him without a team, hence two members.
        Assert.Equal("Owls", (string?)(await Guest.Post("getuserinfo", $"userid={eve.Id}")).Json["team"]);
        Assert.Equal(2, (int?)(await Guest.Post("getteaminfo", "teamname=owls")).Json["membercount"]);
    }

    [Fact]
    public async Task AnUpgradedDatabaseKnowsHowItsNamesLook()
    {
        // The row holds only the name and its plain key. The look-alikes below are caught only if
        // the upgrade works out the look of names already stored.
        await RestartOnFirstSchema(
            "INSERT INTO users (name, name_key, team, team_key, joined) VALUES ('Admin', 'admin', 'Owls', 'owls', 0)");
        var eve = await Guest.SignUp("Eve");
        await eve.Ask("setteam", "teamname=\u041Ewls");

        Assert.Equal("0", await Guest.Ask("checkusername", "name=\u0410dmin"));
        Assert.Equal(2, (int?)(await Guest.Post("getteaminfo", "teamname=owls")).Json["membercount"]);
    }

    [Fact]
    public async Task UsersAndTeamsAreRankedByTheirPlaces()
    {
        var (ada, bo, cy) = (await Guest.SignUp("Ada"), await Guest.SignUp("Bo"), await Guest.SignUp("Cy"));
        await ada.Ask("setteam", "teamname=Füchse");
        await bo.Ask("setteam", "teamname=FÜCHSE");
        await cy.Ask("setteam", "teamname=Owls");
        await ada.Ask("reportlevel", "newlevel=7");
        string map = await ada.Upload();
        // Places on the one map are worth 10, 5 and 2 points: Cy is first, Bo second and Ada
        // third. Ada and Bo spell their team differently but share it, so Füchse has 5 + 2 = 7
        // points and ranks behind Owls with 10.
        await ada.Report(map, 300);
        await bo.Report(map, 200);
        await cy.Report(map, 100);

        Assert.Equal(
            """{"name":"Ada","highscores1":0,"highscores2":0,"highscores3":1,"highscores1_score":0,"highscores2_score":0,"""
            + """ "highscores3_score":2,"created":1,"datejoined":"2026-03-04","team":"Füchse","level":7}""".Trim(),
            await Guest.Ask("getuserinfo", $"userid={ada.Id}"));
        Assert.Equal(
            """{"name":"Füchse","highscores1":0,"highscores2":1,"highscores3":1,"highscores1_score":0,"highscores2_score":5,"""
            + """ "highscores3_score":2,"created":1,"membercount":2}""".Trim(),
            await Guest.Ask("getteaminfo", "teamname=füchse"));
        Assert.Equal(
            """{"results":[{"name":"Cy","id":7,"team":"Owls","highscores":1,"highscores2":0,"highscores3":0,"score":10}]}""",
            await Guest.Ask("getusers", "limit=1"));
        Assert.Equal(
            """{"results":[{"name":"Füchse","worldrecords":0,"highscores2":1,"highscores3":1,"score":7}]}""",
            await Guest.Ask("getteams", "limit=50&searchterm=ÜCH"));
        Assert.Equal("Owls", (string?)(await Guest.Post("getteams", "limit=50")).Json["results"]![0]!["name"]);
        // The search covers user names and not teams: Cy of the Owls has more points than Bo but
        // is not found.
        Assert.Equal("Bo", (string?)(await Guest.Post("getusers", "limit=50&searchterm=O")).Json["results"]![0]!["name"]);
    }

    [Fact]
    public async Task DeletingAnAccountRemovesItsMapsPlacesLikesAndAddress()
    {
        var (ada, bo, cy) = (await Guest.SignUp("Ada"), await Guest.SignUp("Bo"), await Guest.SignUp("Cy"));
        var (own, other) = (await cy.Upload(), await ada.Upload());
        // Before the deletion Bo is first on Cy's map and second to Cy on Ada's.
        await bo.Report(own, 100);
        await bo.Report(other, 200);
        await cy.Report(other, 100);
        await cy.Ask("likemap", $"mapid={other}");
        await cy.Ask("addemail", $"code=1234&email={RetrievalTests.Enciphered}");

        Assert.Equal("1", await cy.Ask("deleteuser"));

        string[] record = await Guest.Record(other);
        // Cy's like is gone, and Bo has moved up to first with nobody behind him.
        Assert.Equal(("0", "Bo", ""), (record[5], record[9], record[19]));
        // One first place, not two: Bo has gained Ada's map but lost his place on the deleted one.
        Assert.Equal(1, (int?)(await bo.Post("getuserinfo")).Json["highscores1"]);
        Assert.Equal($$"""{"ids":[{{own}}]}""", await Guest.Ask("getdeleteorders", "days=1"));
        // An address belongs to one account at a time, so Ada's success shows that it was
        // released.
        Assert.Equal("1", await ada.Ask("addemail", $"code=1234&email={RetrievalTests.Enciphered}"));
        Assert.Equal(Unauthorized, (await cy.Post("setteam", "teamname=Ghosts")).Status);
        // The name is free again but the id is not reused, so an old id can never point to the new
        // account.
        Assert.True((await Guest.SignUp("Cy")).Id > cy.Id);
    }

    [Fact]
    public async Task TheSettingsFileGivesCodesVersionAndLimits()
    {
        // A comma follows each entry of the reply, even the last, so the replies are compared as
        // text and not parsed.
        const string BuiltIn = """{"cheats":[{"id":0,"cheatcode":"Tumblix","coinreward":100},""";
        Assert.Equal(BuiltIn + "]}", await Guest.Ask("getonlinecheatcodes"));
        Assert.Matches("^[a-z]+$", await Guest.Http.GetStringAsync("getrndword.php"));
        var ada = await Guest.SignUp("Ada");

        await RestartWith("""
            { "RedeemCodes": [{ "Id": 3, "Code": "Spring", "Coins": 500 }],
              "Version": { "Latest": "2.0", "LatestId": 30, "LastAccepted": 25 }, "Limits": { "Accounts": 1 } }
            """);

        Assert.Equal(BuiltIn + """{"id":3,"cheatcode":"Spring","coinreward":500},]}""", await Guest.Ask("getonlinecheatcodes"));
        // Codes are matched without regard to case. Ada's token also still works after the
        // restart.
        Assert.Equal(("1", "0"), (await ada.Ask("redeemcheat", "cheatcode=spring"), await ada.Ask("redeemcheat", "cheatcode=x")));
        Assert.Equal(
            """{"latest":"2.0","latestId":30,"lastAccepted":25}""", await Guest.Http.GetStringAsync("latestversion.json"));
        // Ada signed up before the restart and does not count towards the limit of one, so Bo
        // still gets in. The limit frees up after an hour on the test clock.
        await Guest.SignUp("Bo");
        Assert.Equal(TooManyRequests, (await Guest.Post("createuser", "name=Cy")).Status);
        Clock.Advance(TimeSpan.FromHours(1));
        await Guest.SignUp("Cy");
    }
}
