using System.Globalization;
using System.Runtime.CompilerServices;
using Microsoft.Extensions.Time.Testing;
using Tumblix.Engine.Drawing;
using Tumblix.Engine.Scenes;
using Tumblix.Game;
using Tumblix.Game.Core;
using Tumblix.Game.Platform;

namespace Tumblix.Harness;

/// <summary>
/// The real game with no window, on a clock of its own and a data folder that is deleted with it. Anything that the game
/// logs as a bug is thrown from the frame in which it happened.
/// </summary>
public sealed partial class TestGame : IDisposable
{
    private const double LongestWait = 60;

    private readonly DirectoryInfo folder;
    private readonly List<string> bugs = [];
    private readonly HttpClient http;
    private readonly Random random;
    private Picture? picture;

    private TestGame(TestSetup setup)
    {
        (Setup, Size, random) = (setup, setup.Size, new(setup.Seed));
        folder = setup.DataFolder is { } path ? Directory.CreateDirectory(path) : Directory.CreateTempSubdirectory("tumblix-");
        Clock = new(new DateTimeOffset(setup.Now, TimeSpan.Zero));
        http = new(setup.Network ?? (setup.Server is null ? FakeNetwork.Down : new SocketsHttpHandler { UseProxy = false }));
        Server = new(Task.FromResult(setup.Server?.Address ?? new("http://127.0.0.1:9/gamesapi/")))
        {
            MailFolder = setup.Server?.MailFolder,
        };
        App = Launch();
    }

    public TestSetup Setup { get; }

    /// <summary>The server that the next <see cref="Relaunch"/> talks to.</summary>
    public ServerConnection Server { get; set; }

    /// <summary>The root; a new one after each <see cref="Relaunch"/>.</summary>
    public TumblixApp App { get; private set; }

    /// <summary>The wall clock. It moves with the frames, and further whenever a test says so.</summary>
    public FakeTimeProvider Clock { get; }

    public FakeShell Shell { get; } = new();

    public SKSizeI Size { get; private set; }

    /// <summary>Whether a frame first waits for work on other threads, so that a reply takes no time on the game's clock.</summary>
    public bool WaitsForOtherThreads { get; set; } = true;

    public string DataFolder => folder.FullName;

    /// <summary>Raised after each frame, once all that it changed is stored.</summary>
    public event Action? Framed;

    public Stage Stage => App.Stage;

    public string Scene => Stage.Scenes.ActiveName;

    public Prefs Prefs => App.Prefs;

    public Bank Bank => App.Bank;

    public PreGame PreGame => App.PreGame;

    public I18n I18n => App.I18n;

    public static TestGame Start(int coins) => Start(new TestSetup { Prepare = app => app.Prefs.Set(Bank.PREFS_COINS, coins) });

    /// <summary>Starts the game and runs it until start-up is over.</summary>
    public static TestGame Start(TestSetup? setup = null)
    {
        var game = new TestGame(setup ?? new());
        if (!game.Setup.IsNewPlayer)
        {
            game.App.Settings.TutorialCompleted = true;
            game.App.Migrations.MarkAllDone();
        }

        if (game.Setup.Language is { } language)
        {
            game.PreGame.Language = language;
            game.I18n.LoadLanguage();
        }

        game.Setup.Prepare?.Invoke(game.App);
        return game.PassStartUp();
    }

    /// <summary>Quits and starts again on the same data folder.</summary>
    /// <param name="meanwhile">What happens while the game is closed.</param>
    public TestGame Relaunch(Action? meanwhile = null)
    {
        App.Dispose();
        meanwhile?.Invoke();
        App = Launch();
        return PassStartUp();
    }

    /// <summary>Goes straight to a scene.</summary>
    public TestGame Open(string scene)
    {
        Stage.Scenes.Load(scene);
        return Frame().Settle();
    }

    public TestGame Resize(int width, int height)
    {
        Size = new(width, height);
        Stage.Resize(Size);
        return Frame();
    }

    public TestGame Frame()
    {
        double seconds = 1.0 / Setup.FramesPerSecond;
        if (WaitsForOtherThreads && Stage.Scheduler.HasPendingTasks)
        {
            SpinWait.SpinUntil(() => !Stage.Scheduler.HasPendingTasks, TimeSpan.FromSeconds(LongestWait));
        }

        Clock.Advance(TimeSpan.FromSeconds(seconds));
        App.Debug.Guard(static frame => frame.App.Advance(frame.Seconds), (App, Seconds: seconds));
        Framed?.Invoke();
        return ThrowBugs();
    }

    /// <summary>Lets real time pass in the game.</summary>
    public TestGame Wait(double seconds)
    {
        for (int frames = (int)Math.Round(seconds * Setup.FramesPerSecond); frames > 0; frames--)
        {
            Frame();
        }

        return this;
    }

    /// <summary>Runs frames until something is so, and fails if it never is.</summary>
    public TestGame WaitFor(Func<bool> condition, double seconds = LongestWait, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (double end = Stage.Time.RealNow + seconds; !condition(); Frame())
        {
            if (Stage.Time.RealNow > end)
            {
                throw new TimeoutException($"After {seconds} s in {Scene}, still not so: {what}");
            }
        }

        return this;
    }

    /// <summary>Runs frames until no change of scene is under way.</summary>
    public TestGame Settle() => WaitFor(() => !Stage.Scenes.IsLoading && !App.SceneTransition.IsFading);

    /// <summary>Draws the present frame. The picture is reused by the next call.</summary>
    public Picture Draw()
    {
        if (picture?.Size != Size)
        {
            picture?.Dispose();
            picture = new(Size.Width, Size.Height);
        }

        Stage.Draw(picture.Canvas);
        ThrowBugs();
        return picture;
    }

    public void Dispose()
    {
        App.Dispose();
        http.Dispose();
        picture?.Dispose();
        if (Setup.DataFolder is null)
        {
            folder.Delete(recursive: true);
        }
    }

    private TumblixApp Launch()
    {
        var debug = new DebugLog();
        debug.Written += (level, message) =>
        {
            if (level == LogLevel.Bug)
            {
                bugs.Add(message);
            }
        };

        var device = new Device
        {
            DataFolder = DataFolder,
            Build = Setup.Build,
            Clock = Clock,
            Random = random,
            Culture = CultureInfo.GetCultureInfo(Setup.Culture),
            Http = http,
            Server = Server,
            Clipboard = Shell,
            Shell = Shell,
        };
        var app = new TumblixApp(device, debug);
        app.Stage.Resize(Size);
        app.Stage.Scheduler.PretendedTaskSeconds = Setup.ReplySeconds;
        return app;
    }

    // Start-up may also stop to tell the player something.
    private TestGame PassStartUp() => Frame().WaitFor(() => Scene != SceneNames.Preload || Stage.Focus.Reachable.Any()).Settle();

    private TestGame ThrowBugs()
    {
        if (bugs.Count == 0)
        {
            return this;
        }

        string report = string.Join("\n\n", bugs.Distinct());
        bugs.Clear();
        throw new GameBugException($"The game logged a bug in {Scene}:\n{report}");
    }
}

/// <summary>A fault of the game's own, as opposed to a step that could not be taken.</summary>
public sealed class GameBugException(string message) : Exception(message);
