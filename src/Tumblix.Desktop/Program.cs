/*
 * Starts the game and turns the failures it expects into a message and an exit code: 0 after a
 * normal end, 1 when the game cannot run, 2 for wrong arguments. Play builds the parts in order of
 * need and runs the loop.
 */
using System.Globalization;
using Tumblix.Desktop;
using Tumblix.Desktop.Devices;
using Tumblix.Desktop.Startup;
using Tumblix.Desktop.Video;
using Tumblix.Engine.Scenes;
using Tumblix.Engine.Storage;
using Tumblix.Game;
using Tumblix.Game.Platform;

if (args is not ([] or ["--verbose"]))
{
    Console.Error.WriteLine("Usage: Tumblix.Desktop [--verbose]");
    return 2;
}

try
{
    using var sdl = new Sdl();
    // Nested, so that SDL is still up when the notice opens its window. Should that throw
    // NoDisplayException, the outer catch takes it, and the sentence is already on the terminal.
    try
    {
        Play(verbose: args.Length > 0);
        return 0;
    }
    catch (RefusalException refusal)
    {
        string sentence = refusal.Explain(CultureInfo.CurrentCulture);
        Console.Error.WriteLine(sentence);
        NoticeWindow.Show(sentence);
        return 1;
    }
}
catch (NoDisplayException error)
{
    Console.Error.WriteLine(error.Message);
    return 1;
}

static void Play(bool verbose)
{
    var log = new DebugLog();
    // Attached before the other parts are built, so their first lines are printed too.
    log.Written += new ConsoleLog(verbose).Write;

    var settings = DesktopSettings.Load(DesktopSettings.DefaultPath);
    // Disposal runs in reverse, app, window, server, then data, so the claim on the folder
    // outlasts those that use it.
    using var data = new DataFolder(DataFolder.Locate(Environment.GetEnvironmentVariable));
    log.Log($"Data: {data.FullName}");

    using var server = new GameServer(settings, data.FullName, log);
    using var window = new GameWindow(new(1280, 720), settings.Graphics);
    using var app = Open(log, new Device
    {
        DataFolder = data.FullName,
        Build = settings.Build,
        Clock = TimeProvider.System,
        Random = new Random(),
        Culture = CultureInfo.CurrentCulture,
        Http = server.Http,
        Server = server.Connection,
        Clipboard = new SystemClipboard(),
        Shell = new DesktopShell(window),
    });
    new GameLoop(window, app).Run();
}

// A file failure while the game is built becomes a refusal, which the caller can explain to the
// player; other exceptions pass through.
static TumblixApp Open(DebugLog log, Device device)
{
    try
    {
        return new(device, log);
    }
    catch (Exception error) when (AtomicFile.IsFailure(error))
    {
        throw DataFolder.Refusal(device.DataFolder, error);
    }
}
