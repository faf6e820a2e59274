/*
 * Covers getting an account back through a mailed code: claiming an address, confirming it by a
 * link, asking for a code and trading it for a new token. The server writes its mails as files,
 * which the tests take oldest first, so each mail must be taken before a later one is wanted. Time
 * moves only when a test advances the clock. For sendusernamecode the reply is the account's id,
 * or 2 when no account holds the address; for validatecode 3 means that no code is open and 4 that
 * the code is wrong.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.RegularExpressions;

namespace Tumblix.Server.Tests;

public sealed class RetrievalTests : ServerTest
{
    /// <summary>The address under the first cipher password, worked out with openssl.</summary>
    public const string Enciphered = "ScRs2Lku7LYffUFb6Hd97/w4E9zwW0GyhCLGmIuA7mY=";

    private const string Address = "ada@example.org";
    /// <summary>
    /// The address travels twice, in the clear as the recipient and enciphered for the look-up.
    /// </summary>
    private const string CodeRequest = $"mailto={Address}&existsmail={Enciphered}";

    [Fact]
    public async Task AnAddressIsHeldByWhoeverConfirmsItByTheLinkInItsMail()
    {
        var (eve, ada) = (await Guest.SignUp("Eve"), await Guest.SignUp("Ada"));
        Assert.Equal("1", await eve.Ask("addemail", $"code=1234&email={Enciphered}"));
        // Mail file names begin with the time, and the clock stands still, so without this second
        // the order of the two mails would be open and the links could be swapped.
        Clock.Advance(TimeSpan.FromSeconds(1));
        // Eve's claim is not confirmed yet, so it does not keep Ada from claiming the same
        // address.
        Assert.Equal("1", await ada.Ask("addemail", $"code=1234&email={Enciphered}"));
        var (evesLink, adasLink) = (await ConfirmationLink(), await ConfirmationLink());
        // Opening the link only shows a form. The address is still held by nobody, as the 2 on the
        // next request shows; only posting the form confirms it.
        Assert.Contains("<form method=\"post\">", await Guest.Http.GetStringAsync(adasLink));
        Assert.Equal("2", await Guest.Ask("sendusernamecode", CodeRequest));

        Assert.Contains("is confirmed", await Confirm(adasLink));
        // A link works once, and a confirmed address beats older claims: Eve's link was sent first
        // but now finds the address taken, and a new claim of hers is answered with 2.
        Assert.Contains("has lapsed", await Confirm(adasLink));
        Assert.Contains("is taken", await Confirm(evesLink));
        Assert.Equal("2", await eve.Ask("addemail", $"code=1234&email={Enciphered}"));
        Assert.Equal(ada.Id, (await Validate(ada, await RequestCode(ada))).Json["userid"]!.GetValue<int>());

        Assert.Equal("1", await eve.Ask("addemail", $"code=1234&email={Encipher("eve@example.org")}"));
        string lateLink = await ConfirmationLink();
        // A link has lapsed at exactly 48 hours, both for opening the page and for posting its
        // form.
        Clock.Advance(TimeSpan.FromHours(48));
        Assert.Contains("has lapsed", await Guest.Http.GetStringAsync(lateLink));
        Assert.Contains("has lapsed", await Confirm(lateLink));
    }

    [Fact]
    public async Task AnAddressSavedBeforeAddressesWereConfirmedOpensItsAccountButGivesWayToAConfirmedOne()
    {
        // A known key lets the test work out the hashes that the server will look for. It is
        // written as an SQL blob literal, so AddressHash cuts off the leading x' and the closing
        // quote before decoding the hex.
        const string Pepper = "x'0102030405060708091011121314151617181920212223242526272829303132'";
        await RestartOnFirstSchema(
            $"""
            UPDATE secrets SET pepper = {Pepper};
            INSERT INTO users (name, name_key, joined, address_hash) VALUES
                ('Ada', 'ada', 0, {AddressHash(Address)}), ('Cy', 'cy', 0, {AddressHash("cy@example.org")});
            """);
        // Ids of new accounts begin at 5, so the first inserted row is account 5. It was not
        // created over HTTP, so its caller has no token.
        var (ada, bo) = (new Caller(Guest.Http, 5), await Guest.SignUp("Bo"));

        Assert.Equal("""{"userid":5,"username":"Ada"}""", (await Validate(ada, await RequestCode(ada))).Body);
        // Ada has just used a mailed code, so her address is no longer open to others. Cy has not
        // used one, so Bo may claim that address, and after confirming it Bo's id is the one that
        // answers.
        Assert.Equal("2", await bo.Ask("addemail", $"code=1234&email={Enciphered}"));
        Assert.Equal("1", await bo.Ask("addemail", $"code=1234&email={Encipher("cy@example.org")}"));
        await Confirm(await ConfirmationLink());
        Assert.Equal(
            $"{bo.Id}", await Guest.Ask("sendusernamecode", $"mailto=cy@example.org&existsmail={Encipher("cy@example.org")}"));

        // Must match the server's own hash, HMAC-SHA256 over the UTF-8 address, or the inserted
        // accounts could not be found by address.
        static string AddressHash(string address) => $"x'{Convert.ToHexString(HMACSHA256.HashData(
            Convert.FromHexString(Pepper[2..^1]), Encoding.UTF8.GetBytes(address)))}'";
    }

    [Fact]
    public async Task AMailedCodeOpensTheAccountOnce()
    {
        Assert.Equal("2", await Guest.Ask("sendusernamecode", CodeRequest));
        var ada = await SignUpWithAddress();
        var bo = await Guest.SignUp("Bo");
        Assert.Equal("2", await bo.Ask("addemail", $"code=1234&email={Enciphered}"));
        // 7654321 is the code that went along with the addemail request. It opens nothing, because
        // no code has been mailed yet.
        Assert.Equal("3", (await Validate(ada, "7654321")).Body);

        string code = await RequestCode(ada);
        // The right code under another user's id counts as wrong and does not use the code up,
        // since Ada's own attempt follows with success.
        Assert.Equal("4", (await Validate(bo, code)).Body);
        var reply = await Validate(ada, code);

        Assert.Equal("""{"userid":5,"username":"Ada"}""", reply.Body);
        // The new token works beside the old one: getting an account back does not end its other
        // sessions.
        Assert.Equal("1", await (ada with { Token = reply.Token }).Ask("reportlevel", "newlevel=2"));
        Assert.Equal("1", await ada.Ask("reportlevel", "newlevel=3"));
        Assert.Equal(new Reply(OK, "3", null), await Validate(ada, code));
    }

    /// <summary>
    /// The rows sit on the edges: a fifth try after 14 minutes still opens, while five wrong tries,
    /// or exactly 15 minutes, close the code.
    /// </summary>
    [Theory]
    [InlineData(4, 14, true)]
    [InlineData(5, 0, false)]
    [InlineData(0, 15, false)]
    public async Task ACodeAllowsFiveTriesInAQuarterOfAnHour(int wrongTries, int minutes, bool opens)
    {
        var ada = await SignUpWithAddress();
        string code = await RequestCode(ada);
        for (int i = 0; i < wrongTries; i++)
        {
            // Mailed codes have at least four digits, so 1 cannot be right by chance. The fifth
            // wrong try still answers 4; only the try after it gets 3.
            Assert.Equal(new Reply(OK, "4", null), await Validate(ada, "1"));
        }

        Clock.Advance(TimeSpan.FromMinutes(minutes));
        var reply = await Validate(ada, code);

        Assert.Equal((opens, !opens), (reply.Token is not null, reply.Body == "3"));
    }

    [Fact]
    public async Task NoCodeGoesToAnotherAddressOrBeyondTheLimits()
    {
        var ada = await SignUpWithAddress();
        await RestartWith("""{ "Limits": { "MailsPerAccount": 1, "CodeAttempts": 1 } }""");

        // A second mailto makes the request malformed. It does not use up the one mail allowed,
        // because the next request still gets its code.
        Assert.Equal(BadRequest, (await Guest.Post("sendusernamecode", $"{CodeRequest}&mailto=eve@example.org")).Status);
        string code = await RequestCode(ada);
        Assert.Equal(TooManyRequests, (await Guest.Post("sendusernamecode", CodeRequest)).Status);
        // With one attempt allowed, this wrong try spends it, so even the right code is then
        // refused.
        await Validate(ada, "1");
        Assert.Equal(TooManyRequests, (await Validate(ada, code)).Status);
    }

    [Fact]
    public async Task AMailServerThatIsDownIsTheServersFailure()
    {
        // The sign-up has to come first, because it reads its confirmation mail from the folder of
        // written mails.
        await SignUpWithAddress();
        // A mail host without a ServerAddress stops the server from starting. The next restart
        // therefore calls StopAsync on a server that did not come up.
        await Assert.ThrowsAsync<InvalidOperationException>(
            () => RestartWith("""{ "Mail": { "Host": "127.0.0.1", "Port": 1 } }"""));
        // Nothing is expected to listen on port 1, so the connection fails and the request ends in
        // ServiceUnavailable instead of a reply code.
        await RestartWith("""{ "Mail": { "Host": "127.0.0.1", "Port": 1, "ServerAddress": "https://example.org/gamesapi/" } }""");

        Assert.Equal(ServiceUnavailable, (await Guest.Post("sendusernamecode", CodeRequest)).Status);
    }

    [Fact]
    public async Task TheDatabaseKeepsReportsButNoSecretInTheClear()
    {
        var ada = await SignUpWithAddress();
        string code = await RequestCode(ada);
        await ada.Ask("sendfcmtoken", "fcmtoken=push-secret&lang=DE");
        await Guest.Ask("report", "reporterid=-1&reporteduserid=5&reportedMapId=0&reportingReason=2&reportdescription=Rude");
        // This second address stays unconfirmed, so that a pending claim and its link are in the
        // database too.
        await ada.Ask("addemail", $"code=1234&email={Encipher("ada@example.net")}");
        string link = new Uri(await ConfirmationLink()).Query;
        await Server.StopAsync();

        // Latin-1 turns each byte into one character, so plain text can be searched for anywhere
        // in the binary file.
        string stored = await File.ReadAllTextAsync(Path.Combine(Folder, "tumblix.db"), Encoding.Latin1);

        // Finding the report's text proves that the search can see stored text; without it the
        // absences below would mean little.
        Assert.Contains("Rude", stored);
        Assert.All(
            [Address, "ada@example.net", Enciphered, ada.Token!, code, link[(link.IndexOf('=') + 1)..], "push-secret"],
            secret => Assert.DoesNotContain(secret, stored));
    }

    public static string Encipher(string address)
    {
        // This uses the program's own cipher, so only the fixed constant above checks that cipher
        // against an outside result.
        var keys = new Formats.SharedKeys();
        return keys.CreateCipher(keys.CipherPassword1).Encrypt(address);
    }

    private async Task<Caller> SignUpWithAddress()
    {
        // The confirmation mail is taken here, which leaves the folder empty for the code mail
        // that RequestCode takes.
        var ada = await Guest.SignUp("Ada");
        Assert.Equal("1", await ada.Ask("addemail", $"code=7654321&email={Enciphered}"));
        Assert.Contains("is confirmed", await Confirm(await ConfirmationLink()));
        return ada;
    }

    private async Task<string> RequestCode(Caller owner)
    {
        Assert.Equal($"{owner.Id}", await Guest.Ask("sendusernamecode", CodeRequest));
        using var mail = await TakeMail();
        Assert.Equal(Address, mail.To.ToString());
        // Single fails if the mail holds a second number of four or more digits, so the mail's
        // text must not contain one.
        return Regex.Matches(mail.TextBody!, @"\d{4,}").Single().Value;
    }

    /// <summary>
    /// Sent by the guest, without a token: the code is all that proves the claim to the account.
    /// </summary>
    private Task<Reply> Validate(Caller owner, string code) =>
        Guest.Post("validatecode", $"userid={owner.Id}&code={code}&existsmail={Enciphered}");
}
