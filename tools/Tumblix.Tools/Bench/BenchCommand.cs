/*
 * Runs the benchmarks that Catalogue finds, or just those whose class name starts with the --only
 * value, and prints each figure as it is measured.
 */
namespace Tumblix.Tools.Bench;

public sealed class BenchCommand : ICommand
{
    public string Name => "bench";

    public string Usage => "[--only NAME]   measures frames, steps and loading against their budgets";

    public int Run(Arguments arguments)
    {
        string only = arguments.Option("only") ?? "";
        bool allHold = true;
        foreach (var figure in Catalogue.Of<IBenchmark>()
            .Where(benchmark => benchmark.GetType().Name.StartsWith(only, StringComparison.OrdinalIgnoreCase))
            .SelectMany(benchmark => benchmark.Measure()))
        {
            Console.WriteLine($"{(figure.Holds ? "ok  " : "OVER")} {figure.Name,-58} {figure.Value,9:0.00} {figure.Unit,-6} (limit {figure.Limit})");
            // One figure over its limit makes the exit code 1, but the rest are still measured.
            allHold &= figure.Holds;
        }

        return allHold ? 0 : 1;
    }
}
