namespace Tumblix.Tools.Monkey;

public sealed class MonkeyCommand : ICommand
{
    public string Name => "monkey";

    public string Usage => "[--seed N] [--steps N]   plays the game at random and fails on whatever breaks";

    public int Run(Arguments arguments)
    {
        int seed = arguments.Option("seed", 1), steps = arguments.Option("steps", 20_000);
        using var monkey = new Monkey(seed);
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
        Console.WriteLine($"Scenes never reached: {string.Join(", ", monkey.ScenesNeverReached.DefaultIfEmpty("none"))}");
        return 0;
    }
}
