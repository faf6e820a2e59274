/*
 * Runs one seeded monkey session from the command line and turns its outcome into an exit code.
 * Every step raises Stepping, which writes the record and winds up the watchdog again. A failure
 * or a step that hangs gives 1, and a full run prints what was reached and gives 0.
 */
namespace Tumblix.Tools.Monkey;

public sealed class MonkeyCommand : ICommand
{
    private static readonly TimeSpan LongestStep = TimeSpan.FromMinutes(1);

    public string Name => "monkey";

    public string Usage => "[--seed N] [--steps N] [--record FILE]   plays the game at random and fails on whatever breaks";

    public int Run(Arguments arguments)
    {
        int seed = arguments.Option("seed", 1), steps = arguments.Option("steps", 20_000);
        using var record = arguments.Option("record") is { } path ? new StreamWriter(path) : TextWriter.Null;
        using var monkey = new Monkey(seed);
        using var watchdog = new Timer(_ => Hang(monkey));
        monkey.Stepping += record.WriteLine;
        // The timer was created without a due time, so it first runs from here. It fires once, a
        // minute after the last call, on another thread, which is why Hang can end the process
        // while Play is stuck.
        monkey.Stepping += _ => watchdog.Change(LongestStep, Timeout.InfiniteTimeSpan);
        try
        {
            monkey.Play(steps);
        }
        catch (MonkeyException failure)
        {
            Console.Error.WriteLine(failure.Message);
            return 1;
        }

        Console.WriteLine($"Seed {seed}: {steps} steps on {monkey.ControlsPressed} different controls, and nothing broke.");
        Console.WriteLine($"On the way: {string.Join(", ", monkey.Tally.Feats.Select(feat => $"{feat.Value} {feat.Key}"))}");
        Console.WriteLine($"Scenes never reached: {string.Join(", ", monkey.Tally.ScenesNeverReached.DefaultIfEmpty("none"))}");
        return 0;
    }

    private static void Hang(Monkey monkey)
    {
        Console.Error.WriteLine($"{monkey.Whereabouts}\nThis step does not end.");
        Environment.Exit(1);
    }
}
