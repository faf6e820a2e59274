using Tumblix.Harness;
using Tumblix.Server;

namespace Tumblix.Tools.Monkey;

/// <summary>Plays the real game against a real server by doing anything at all, and has it inspected after every step.</summary>
public sealed class Monkey : IDisposable
{
    private const int StepsRemembered = 25;
    private const int StepsBetweenEscapes = 600;

    private readonly int seed;
    private readonly DirectoryInfo serverFolder = Directory.CreateTempSubdirectory("tumblix-server-");
    private readonly EmbeddedServer server;
    private readonly TestGame game;
    private readonly Antics antics;
    private readonly Inspector inspector;
    private readonly Queue<string> lastSteps = [];
    private readonly HashSet<string> scenesReached = [];

    public Monkey(int seed)
    {
        this.seed = seed;
        server = new(serverFolder.FullName);
        server.StartAsync().Wait();

        var network = new FlakyNetwork();
        game = TestGame.Start(new TestSetup
        {
            Seed = seed,
            Server = server,
            Network = network,
            IsNewPlayer = true,
            FramesPerSecond = 25,
            Culture = seed % 2 == 0 ? "de-DE" : "en-GB",
        });
        antics = new(game, network, new Random(seed));
        inspector = new(game);
        scenesReached.Add(game.Stage.Scenes.Entries[0].Name);
    }

    public int ControlsPressed => antics.ControlsPressed;

    public IEnumerable<string> ScenesNeverReached => game.Stage.Scenes.Entries.Select(scene => scene.Name).Except(scenesReached);

    /// <exception cref="MonkeyException">Something broke.</exception>
    public void Play(int steps)
    {
        for (int step = 1; step <= steps; step++)
        {
            try
            {
                Do(antics.Next());
                if (step % StepsBetweenEscapes == 0)
                {
                    inspector.CheckWayOut(attempt => Do(antics.TowardsTheExit(attempt)));
                }
            }
            catch (Exception error)
            {
                throw new MonkeyException($"Seed {seed} failed at step {step}, after:\n  {string.Join("\n  ", lastSteps)}\n{error}");
            }
        }
    }

    public void Dispose()
    {
        game.Dispose();
        server.StopAsync().Wait();
        serverFolder.Delete(recursive: true);
    }

    private void Do(Antic antic)
    {
        lastSteps.Enqueue($"{game.Scene}: {antic.Description}");
        if (lastSteps.Count > StepsRemembered)
        {
            lastSteps.Dequeue();
        }

        antic.Perform();
        scenesReached.Add(game.Scene);
        inspector.Check();
    }
}

public sealed class MonkeyException(string message) : Exception(message);
