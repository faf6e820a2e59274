using Tumblix.Harness;
using Tumblix.Server;

namespace Tumblix.Tools.Monkey;

/// <summary>
/// Plays the real game against a real server, and has it inspected after every step. Over and over it runs an errand that
/// takes it deep into the game, romps about at random, and finds its way back to the main menu. A seed always plays the same.
/// </summary>
public sealed class Monkey : IDisposable
{
    private const int StepsRemembered = 30;
    private const int LongestRomp = 500;
    private const int StepsPerMishap = 30;
    private const int StepsPerPatientWait = 60;
    private const int ErrandStepsPerDistraction = 25;

    private readonly int seed;
    private readonly Random random;
    private readonly DirectoryInfo serverFolder;
    private readonly bool keepsFolders;
    private readonly EmbeddedServer server;
    private readonly TestGame game;
    private readonly Antics antics;
    private readonly Mishaps mishaps;
    private readonly Errands errands;
    private readonly Inspector inspector;
    private readonly Queue<string> lastSteps = [];
    private int step;
    private bool hasStrayed;

    /// <param name="dataFolder">A data folder to come back to, with the server's beside it; by default both are new and go with it.</param>
    public Monkey(int seed, string? dataFolder = null)
    {
        (this.seed, random, keepsFolders) = (seed, new(seed), dataFolder is not null);
        serverFolder = dataFolder is null
            ? Directory.CreateTempSubdirectory("tumblix-server-")
            : Directory.CreateDirectory(dataFolder + ".server");
        var network = new FlakyNetwork(new(seed), Tally);
        var setup = new TestSetup
        {
            Seed = seed,
            Network = network,
            ReplySeconds = network.NextReplySeconds,
            IsNewPlayer = true,
            FramesPerSecond = 25,
            Size = new(320, 180),
            Culture = seed % 2 == 0 ? "de-DE" : "en-GB",
            DataFolder = dataFolder,
        };
        server = new(serverFolder.FullName)
        {
            Clock = new BorrowedClock(() => game?.Clock.GetUtcNow() ?? new(setup.Now, TimeSpan.Zero)),
            Settings = new() { RedeemCodes = [new(1, "spring", 500)] },
        };
        server.StartAsync().Wait();
        game = TestGame.Start(setup with { Server = server });
        antics = new(game, random);
        mishaps = new(game, network, random) { MayEmptyDataFolder = !keepsFolders };
        errands = new(game, antics, Tally, random);
        inspector = new(game, Tally);
    }

    /// <summary>Raised before each step, with its line of the record.</summary>
    public event Action<string>? Stepping;

    public Tally Tally { get; } = new();

    public int ControlsPressed => antics.ControlsPressed;

    public TestGame Game => game;

    public string Whereabouts => $"Seed {seed} failed at step {step}, after:\n  {string.Join("\n  ", lastSteps)}";

    /// <exception cref="MonkeyException">Something broke.</exception>
    public void Play(int steps)
    {
        try
        {
            foreach (var antic in Session().Take(steps))
            {
                Do(game.Stage.HasQuit ? mishaps.Relaunch() : antic);
            }
        }
        catch (Exception error)
        {
            throw new MonkeyException($"{Whereabouts}\n{error}");
        }
    }

    public void Dispose()
    {
        game.Dispose();
        server.StopAsync().Wait();
        if (!keepsFolders)
        {
            serverFolder.Delete(recursive: true);
        }
    }

    private IEnumerable<Antic> Session()
    {
        while (true)
        {
            foreach (var antic in inspector.WayOut(antics.TowardsTheExit).Concat(Errand()).Concat(Romp()))
            {
                yield return antic;
            }
        }
    }

    private IEnumerable<Antic> Errand()
    {
        hasStrayed = false;
        foreach (var antic in errands.Next().TakeWhile(_ => !hasStrayed))
        {
            yield return antic with { Perform = () => Attempt(antic) };
            if (random.OneIn(ErrandStepsPerDistraction))
            {
                yield return Anything();
            }
        }
    }

    private IEnumerable<Antic> Romp() => Enumerable.Range(0, random.Next(LongestRomp)).Select(_ => Anything());

    private Antic Anything() =>
        random.OneIn(StepsPerMishap) ? mishaps.Next()
        : random.OneIn(StepsPerPatientWait) ? inspector.WaitUntilNothingIsBusy()
        : antics.Next();

    /// <summary>A step of an errand expects a certain screen. That it finds another is no fault of the game's.</summary>
    private void Attempt(Antic antic)
    {
        try
        {
            antic.Perform();
        }
        catch (Exception error) when (error is not GameBugException)
        {
            hasStrayed = true;
            Stepping?.Invoke($"  gave up: {error.Message}");
        }
    }

    private void Do(Antic antic)
    {
        string line = $"{++step} in {game.Scene} with {game.Bank.coins} coins: {antic.Description}";
        Stepping?.Invoke(line);
        lastSteps.Enqueue(line);
        if (lastSteps.Count > StepsRemembered)
        {
            lastSteps.Dequeue();
        }

        antic.Perform();
        Tally.Look(game);
        inspector.Check();
    }

    /// <summary>Keeps the server on the game's clock.</summary>
    private sealed class BorrowedClock(Func<DateTimeOffset> now) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => now();
    }
}

public sealed class MonkeyException(string message) : Exception(message);
