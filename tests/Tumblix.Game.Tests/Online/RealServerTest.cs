using System.Text.RegularExpressions;
using MimeKit;
using Tumblix.Harness;
using Tumblix.Server;

namespace Tumblix.Game.Tests.Online;

/// <summary>A test with a real server of its own, on which any number of games can play.</summary>
public abstract class RealServerTest : IAsyncLifetime
{
    protected RealServerTest() => Server = new(ServerFolder) { Settings = new() { RedeemCodes = { new(3, "spring", 500) } } };

    protected string ServerFolder { get; } = Directory.CreateTempSubdirectory("tumblix-server-").FullName;

    protected EmbeddedServer Server { get; }

    public Task InitializeAsync() => Server.StartAsync();

    public async Task DisposeAsync()
    {
        await Server.DisposeAsync();
        Directory.Delete(ServerFolder, recursive: true);
    }

    protected TestGame NewDevice(string culture = "en-GB") =>
        TestGame.Start(new TestSetup { Server = Server, Culture = culture });

    /// <summary>Does what the owner of the address does in a browser with the mail that confirms it.</summary>
    protected void ConfirmByTheMailedLink()
    {
        string file = Directory.GetFiles(Server.MailFolder).Single();
        var link = new Uri(Regex.Match(MimeMessage.Load(file).TextBody!, @"http\S+").Value);
        File.Delete(file);
        using var http = new HttpClient();
        using var form = new FormUrlEncodedContent([new("code", link.Query.Split('=', 2)[1])]);
        http.PostAsync(link, form).GetAwaiter().GetResult().EnsureSuccessStatusCode();
    }
}
