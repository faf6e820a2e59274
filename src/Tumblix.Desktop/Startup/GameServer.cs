using Tumblix.Engine.Scenes;
using Tumblix.Game.Platform;
using Tumblix.Server;

namespace Tumblix.Desktop.Startup;

/// <summary>The way to the game server: the one that the settings name, or else one inside this process.</summary>
internal sealed class GameServer : IDisposable
{
    private EmbeddedServer? hosted;

    public GameServer(DesktopSettings settings, string dataFolder, DebugLog log)
    {
        var connection = settings.Server is { } remote
            ? ServerConnection.Shared(remote)
            : Hosted(Path.Combine(dataFolder, "server"), settings, log);
        Connection = connection with { Keys = settings.Keys };

        // A proxy cannot reach this machine's loopback, and a redirect would take a form to a server that nobody chose.
        Http = new(new SocketsHttpHandler { UseProxy = settings.Server is { IsLoopback: false }, AllowAutoRedirect = false });
    }

    public ServerConnection Connection { get; }

    public HttpClient Http { get; }

    public void Dispose()
    {
        Http.Dispose();
        ((Task)Connection.Address).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing).GetAwaiter().GetResult();
        hosted?.StopAsync().Wait();
    }

    private ServerConnection Hosted(string folder, DesktopSettings settings, DebugLog log) =>
        new(Task.Run(() => Host(folder, settings, log)))
        {
            IsOnThisDevice = true,
            MailFolder = EmbeddedServer.MailFolderIn(folder),
        };

    private async Task<Uri> Host(string folder, DesktopSettings settings, DebugLog log)
    {
        try
        {
            hosted = new(folder)
            {
                Settings = ServerSettings.Load(folder) with { Keys = settings.Keys },
                LogFailure = log.LogError,
            };
            var address = await hosted.StartAsync();
            log.Log($"Server: {address}");
            return address;
        }
        catch (Exception error)
        {
            // Whatever the cause, to the game this is a server that does not answer, and it plays on without one.
            log.LogError($"The game's own server did not start: {error.Message}");
            throw new HttpRequestException(error.Message, error);
        }
    }
}
