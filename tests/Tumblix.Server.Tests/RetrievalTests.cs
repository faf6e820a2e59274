using System.Text;
using System.Text.RegularExpressions;
using MimeKit;

namespace Tumblix.Server.Tests;

public sealed class RetrievalTests : ServerTest
{
    /// <summary>The address under the first cipher password, worked out with openssl.</summary>
    public const string Enciphered = "ScRs2Lku7LYffUFb6Hd97/w4E9zwW0GyhCLGmIuA7mY=";

    private const string Address = "ada@example.org";
    private const string CodeRequest = $"mailto={Address}&existsmail={Enciphered}";

    [Fact]
    public async Task AMailedCodeOpensTheAccountOnce()
    {
        Assert.Equal("2", await Guest.Ask("sendusernamecode", CodeRequest));
        var ada = await SignUpWithAddress();
        var bo = await Guest.SignUp("Bo");
        Assert.Equal("2", await bo.Ask("addemail", $"code=1234&email={Enciphered}"));
        Assert.Equal("3", (await Validate(ada, "7654321")).Body);

        string code = await RequestCode(ada);
        Assert.Equal("4", (await Validate(bo, code)).Body);
        var reply = await Validate(ada, code);

        Assert.Equal("""{"userid":5,"username":"Ada"}""", reply.Body);
        Assert.Equal("1", await (ada with { Token = reply.Token }).Ask("reportlevel", "newlevel=2"));
        Assert.Equal("1", await ada.Ask("reportlevel", "newlevel=3"));
        Assert.Equal(new Reply(OK, "3", null), await Validate(ada, code));
    }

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

        Assert.Equal(BadRequest, (await Guest.Post("sendusernamecode", $"{CodeRequest}&mailto=eve@example.org")).Status);
        string code = await RequestCode(ada);
        Assert.Equal(TooManyRequests, (await Guest.Post("sendusernamecode", CodeRequest)).Status);
        await Validate(ada, "1");
        Assert.Equal(TooManyRequests, (await Validate(ada, code)).Status);
    }

    [Fact]
    public async Task AMailServerThatIsDownIsTheServersFailure()
    {
        await SignUpWithAddress();
        await RestartWith("""{ "Mail": { "Host": "127.0.0.1", "Port": 1 } }""");

        Assert.Equal(ServiceUnavailable, (await Guest.Post("sendusernamecode", CodeRequest)).Status);
    }

    [Fact]
    public async Task TheDatabaseKeepsReportsButNoSecretInTheClear()
    {
        var ada = await SignUpWithAddress();
        string code = await RequestCode(ada);
        await ada.Ask("sendfcmtoken", "fcmtoken=push-secret&lang=DE");
        await Guest.Ask("report", "reporterid=-1&reporteduserid=5&reportedMapId=0&reportingReason=2&reportdescription=Rude");
        await Server.StopAsync();

        string stored = await File.ReadAllTextAsync(Path.Combine(Folder, "tumblix.db"), Encoding.Latin1);

        Assert.Contains("Rude", stored);
        Assert.All([Address, Enciphered, ada.Token!, code, "push-secret"], secret => Assert.DoesNotContain(secret, stored));
    }

    private async Task<Caller> SignUpWithAddress()
    {
        var ada = await Guest.SignUp("Ada");
        Assert.Equal("1", await ada.Ask("addemail", $"code=7654321&email={Enciphered}"));
        return ada;
    }

    private async Task<string> RequestCode(Caller owner)
    {
        Assert.Equal($"{owner.Id}", await Guest.Ask("sendusernamecode", CodeRequest));
        using var mail = await MimeMessage.LoadAsync(Directory.GetFiles(Server.MailFolder, "*.eml").Single());
        Assert.Equal(Address, mail.To.ToString());
        return Regex.Matches(mail.TextBody!, @"\d{4,}").Single().Value;
    }

    private Task<Reply> Validate(Caller owner, string code) =>
        Guest.Post("validatecode", $"userid={owner.Id}&code={code}&existsmail={Enciphered}");
}
