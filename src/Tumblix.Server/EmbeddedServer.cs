using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Tumblix.Server.Accounts;

namespace Tumblix.Server;

/// <summary>
/// The server inside another program, on a loopback port. It leaves the console, the signals and the environment
/// to its host, and does all of its work, starting included, off the caller's thread.
/// </summary>
public sealed class EmbeddedServer(string dataFolder) : IAsyncDisposable
{
    private static readonly TimeSpan ShutdownGrace = TimeSpan.FromSeconds(2);

    private WebApplication? app;
    private GameApi? api;
    private int port;

    /// <summary>Used in place of the data folder's settings file.</summary>
    public ServerSettings? Settings { get; init; }

    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>Told, on any thread, why a request was answered with 503.</summary>
    public Action<string> LogFailure { get; init; } = _ => { };

    public string MailFolder => MailFolderIn(dataFolder);

    /// <summary>The base address of the operations. Known from the first start on, and the same after a restart.</summary>
    public Uri Address => new($"http://{IPAddress.Loopback}:{port}/{ApiPaths.Folder}");

    /// <summary>Where mail is written while no SMTP host is set.</summary>
    public static string MailFolderIn(string dataFolder) => Mailer.FolderIn(dataFolder);

    public Task<Uri> StartAsync() => Task.Run(async () =>
    {
        if (app is not null)
        {
            throw new InvalidOperationException("The server is running already.");
        }

        try
        {
            api = new GameApi(dataFolder, Settings ?? ServerSettings.Load(dataFolder), Clock, LogFailure);
            app = CreateHost();
            app.Run(api.Serve);
            await app.StartAsync();
            port = new Uri(app.Urls.Single()).Port;
            return Address;
        }
        catch
        {
            await StopAsync();
            throw;
        }
    });

    public Task StopAsync() => Task.Run(async () =>
    {
        if (Interlocked.Exchange(ref app, null) is { } running)
        {
            using var grace = new CancellationTokenSource(ShutdownGrace);
            await running.StopAsync(grace.Token);
            await running.DisposeAsync();
        }

        if (Interlocked.Exchange(ref api, null) is { } open)
        {
            await open.DisposeAsync();
        }
    });

    public ValueTask DisposeAsync() => new(StopAsync());

    private WebApplication CreateHost()
    {
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions { ContentRootPath = AppContext.BaseDirectory });
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel => kestrel.Listen(IPAddress.Loopback, port));
        builder.Services.AddSingleton<IHostLifetime, GuestLifetime>();
        return builder.Build();
    }

    /// <summary>Replaces the default lifetime, which would take Ctrl+C and the termination signal for itself.</summary>
    private sealed class GuestLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
