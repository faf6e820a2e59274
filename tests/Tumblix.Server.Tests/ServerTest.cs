using Dapper;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Time.Testing;
using System.Text.RegularExpressions;
using MimeKit;

namespace Tumblix.Server.Tests;

/// <summary>A test with a server of its own, on an empty folder and a clock that stands still.</summary>
public abstract class ServerTest : IAsyncLifetime
{
    protected ServerTest() => Server = new EmbeddedServer(Folder) { Clock = Clock };

    protected string Folder { get; } = Directory.CreateTempSubdirectory("tumblix-server-").FullName;

    protected FakeTimeProvider Clock { get; } = new(new DateTimeOffset(2026, 3, 4, 5, 6, 7, TimeSpan.Zero));

    protected EmbeddedServer Server { get; }

    protected Caller Guest { get; } = new(new HttpClient());

    public async Task InitializeAsync() => Guest.Http.BaseAddress = await Server.StartAsync();

    public async Task DisposeAsync()
    {
        Guest.Http.Dispose();
        await Server.DisposeAsync();
        Directory.Delete(Folder, recursive: true);
    }

    /// <summary>The earliest of the mails that the server has written and the test has not taken. Their names begin with when.</summary>
    protected async Task<MimeMessage> TakeMail()
    {
        string file = Directory.GetFiles(Server.MailFolder, "*.eml").Order(StringComparer.Ordinal).First();
        var mail = await MimeMessage.LoadAsync(file);
        File.Delete(file);
        return mail;
    }

    /// <summary>The link of the confirmation mail that the server has just written.</summary>
    protected async Task<string> ConfirmationLink()
    {
        using var mail = await TakeMail();
        return Regex.Matches(mail.TextBody!, @"http\S+").Single().Value;
    }

    /// <summary>Presses the button of the page that the link opens, and returns the page that follows.</summary>
    protected async Task<string> Confirm(string link)
    {
        using var form = new FormUrlEncodedContent([new("code", new Uri(link).Query.Split('=', 2)[1])]);
        using var reply = await Guest.Http.PostAsync(link, form);
        return await reply.EnsureSuccessStatusCode().Content.ReadAsStringAsync();
    }

    /// <summary>Starts again on a database of the first schema, as the first server wrote it, filled by the statements.</summary>
    protected async Task RestartOnFirstSchema(string sql)
    {
        await Server.StopAsync();
        Array.ForEach(Directory.GetFiles(Folder, "tumblix.db*"), File.Delete);
        await using (var db = new SqliteConnection($"Data Source={Path.Combine(Folder, "tumblix.db")};Pooling=False"))
        {
            using var schema = new StreamReader(typeof(EmbeddedServer).Assembly.GetManifestResourceStream("Migrations/001")!);
            await db.ExecuteAsync($"{await schema.ReadToEndAsync()}; PRAGMA user_version = 1; {sql}");
        }

        await Server.StartAsync();
    }

    protected async Task RestartWith(string settings)
    {
        await Server.StopAsync();
        await File.WriteAllTextAsync(Path.Combine(Folder, "settings.json"), settings);
        await Server.StartAsync();
    }
}
