using Microsoft.Extensions.Time.Testing;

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

    protected async Task RestartWith(string settings)
    {
        await Server.StopAsync();
        await File.WriteAllTextAsync(Path.Combine(Folder, "settings.json"), settings);
        await Server.StartAsync();
    }
}
