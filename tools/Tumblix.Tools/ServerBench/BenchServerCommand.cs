/*
 * Measures how an embedded server in a temporary folder copes with many clients at once. A Crowd
 * first fills it with users and maps, then Measure runs twice: a short warm-up whose samples are
 * dropped, and the real run. Report prints a table by kind of request and decides whether the
 * targets were met, which becomes exit code 0 or 1. The folder is deleted last, after the inner
 * Run has disposed of the server that uses it.
 */
using System.Diagnostics;
using Microsoft.Extensions.Time.Testing;
using Tumblix.Server;
using Tumblix.Server.Storage;

namespace Tumblix.Tools.ServerBench;

/// <summary>Fills a server through its own operations, then has many clients ask it as fast as it answers.</summary>
public sealed class BenchServerCommand : ICommand
{
    private const int WarmUpSeconds = 3;
    private const double TargetRate = 2000;
    private const double TargetMilliseconds = 50;

    public string Name => "bench server";

    public string Usage => "[--maps N] [--users N] [--clients N] [--seconds N]  Measures the game server under a mixed load.";

    public int Run(Arguments arguments)
    {
        SqliteTuning.PrepareForManyReaders();
        var folder = Directory.CreateTempSubdirectory("tumblix-bench-");
        try
        {
            return Run(arguments, folder.FullName).GetAwaiter().GetResult() ? 0 : 1;
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static async Task<bool> Run(Arguments arguments, string folder)
    {
        int users = arguments.Option("users", 20_000);
        int maps = arguments.Option("maps", 100_000);
        int clients = arguments.Option("clients", 32);
        int seconds = arguments.Option("seconds", 10);
        if (Math.Min(Math.Min(users, maps), Math.Min(clients, seconds)) < 1)
        {
            throw new UsageException("Every number must be 1 or more.");
        }

        // This clock moves only when Fill advances it, so server time stands still during the
        // measurement. The durations come from Stopwatch and are real.
        var clock = new FakeTimeProvider();
        // The limits follow the load: one account for each user that Fill creates, and uploads
        // without a practical bound, as they go on while the load is measured.
        var settings = new ServerSettings { Limits = new LimitSettings { Accounts = users, Uploads = int.MaxValue } };
        await using var server = new EmbeddedServer(folder) { Settings = settings, Clock = clock, LogFailure = Console.Error.WriteLine };
        using var http = new HttpClient { BaseAddress = await server.StartAsync() };
        var crowd = new Crowd(http, settings.Keys.ApiKey);

        long start = Stopwatch.GetTimestamp();
        await crowd.Fill(users, maps, clock);
        Console.WriteLine($"Filled {maps:N0} maps and {users:N0} users in {Stopwatch.GetElapsedTime(start).TotalSeconds:F0} s.");

        await Measure(crowd, clients, WarmUpSeconds);
        // The rate is worked out from the time really taken, which is a little more than the
        // seconds asked for, because requests under way at the end are still awaited.
        start = Stopwatch.GetTimestamp();
        var samples = await Measure(crowd, clients, seconds);
        return Report(samples, clients, samples.Length / Stopwatch.GetElapsedTime(start).TotalSeconds);
    }

    /// <summary>
    /// Each client sends its next request only when the last one is answered, so there are never
    /// more requests open than clients, and a slow server lowers the rate instead of building up a
    /// queue.
    /// </summary>
    private static async Task<Sample[]> Measure(Crowd crowd, int clients, int seconds)
    {
        using var end = new CancellationTokenSource(TimeSpan.FromSeconds(seconds));
        var perClient = await Task.WhenAll(Enumerable.Range(0, clients).Select(_ => Task.Run(async () =>
        {
            List<Sample> samples = [];
            while (!end.IsCancellationRequested)
            {
                long start = Stopwatch.GetTimestamp();
                var (kind, request) = crowd.Next();
                // A failed request must not throw here, as that would end the client and lose its
                // samples. It is recorded below as not succeeded.
                await request.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
                samples.Add(new Sample(kind, Stopwatch.GetElapsedTime(start).TotalMilliseconds, request.IsCompletedSuccessfully));
            }

            return samples;
        })));
        return [.. perClient.SelectMany(samples => samples)];
    }

    private static bool Report(Sample[] samples, int clients, double rate)
    {
        int errors = samples.Count(sample => !sample.Succeeded);
        bool met = errors == 0 && rate >= TargetRate;
        Console.WriteLine($"{clients} clients: {rate:N0} requests a second, {errors} errors");
        Console.WriteLine($"{"",-14}{"requests",10}{"p50 ms",10}{"p99 ms",10}");
        foreach (var kind in samples.GroupBy(sample => sample.Kind).OrderBy(kind => kind.Key, StringComparer.Ordinal))
        {
            double[] times = [.. kind.Select(sample => sample.Milliseconds).Order()];
            // With 200 samples this is index 198, the second slowest; with a single one it is
            // index 0. The index is always below the length.
            double p99 = times[times.Length * 99 / 100];
            // Only these three kinds are held to the time limit. The others are printed but cannot
            // spoil the result, and a target once missed stays missed.
            met &= p99 <= TargetMilliseconds || kind.Key is not (Crowd.StorePage or Crowd.UserList or Crowd.ScoreCheck);
            Console.WriteLine($"{kind.Key,-14}{times.Length,10}{times[times.Length / 2],10:F1}{p99,10:F1}");
        }

        Console.WriteLine(
            $"{(met ? "Met" : "Missed")}: {TargetRate:N0} a second without error, "
            + $"p99 of {TargetMilliseconds} ms for a {Crowd.StorePage}, the {Crowd.UserList} and a {Crowd.ScoreCheck}.");
        return met;
    }

    private readonly record struct Sample(string Kind, double Milliseconds, bool Succeeded);
}
