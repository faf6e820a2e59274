using System.Diagnostics;

namespace Tumblix.Tools.Bench;

/// <summary>How long something took, each of many times, in milliseconds.</summary>
public sealed class Timings
{
    private readonly double[] sorted;

    /// <param name="warmUp">Runs that are not counted, to let the compiler and the caches settle.</param>
    public Timings(Action action, int runs, int warmUp = 0) =>
        sorted = [.. Enumerable.Range(0, warmUp + runs).Select(_ => Once(action)).ToList().Skip(warmUp).Order()];

    public double Median => Percentile(50);

    public static double Once(Action action)
    {
        long start = Stopwatch.GetTimestamp();
        action();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    public double Percentile(int percent) => sorted[Math.Min(sorted.Length - 1, sorted.Length * percent / 100)];
}
