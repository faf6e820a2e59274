/*
 * Solves the chosen levels in parallel and checks each one straight afterwards. Run reads the
 * options and counts the reports without problems; Solve runs the solver before the check on the
 * same level. The exit code is 0 if no report has a problem, which includes an empty choice of
 * levels.
 */
using System.Collections.Concurrent;
using Tumblix.Game.Levels.Career;
using Tumblix.Tools.Levels.Checks;

namespace Tumblix.Tools.Levels;

public sealed class SolveCommand : ICommand
{
    public string Name => "levels solve";

    public string Usage =>
        "[LEVEL…] [--find route|all] [--effort N] [--threads N]: searches routes and proofs, and sets the limits";

    public int Run(Arguments arguments)
    {
        var ids = LevelId.Matching(arguments.Values).FindAll(id => File.Exists(id.FilePath));
        int effort = Math.Max(1, arguments.Option("effort", 1));
        bool withProofs = arguments.Option("find") switch
        {
            null or "all" => true,
            "route" => false,
            _ => throw new UsageException("--find takes route or all."),
        };
        // On a single processor the half rounds down to 0, which MaxDegreeOfParallelism does not
        // accept, hence the lower bound.
        int threads = Math.Max(1, arguments.Option("threads", Environment.ProcessorCount / 2));
        var options = new ParallelOptions { MaxDegreeOfParallelism = threads };
        (int done, int sound) = (0, 0);
        // Without buffering a thread takes one level at a time, so none waits behind a slow one.
        Parallel.ForEach(Partitioner.Create(ids, EnumerablePartitionerOptions.NoBuffering), options, id =>
        {
            var report = Solve(id, effort, withProofs);
            Interlocked.Add(ref sound, report.Problems.Count == 0 ? 1 : 0);
            Console.WriteLine($"[{Interlocked.Increment(ref done)}/{ids.Count}] {report}");
        });

        Console.WriteLine($"{sound} of {ids.Count} levels solved with no fault");
        return sound == ids.Count ? 0 : 1;
    }

    private static LevelReport Solve(LevelId id, int effort, bool withProofs)
    {
        try
        {
            new LevelSolver(id, effort).Solve(withProofs);
            return LevelCheck.Run(id, withProofs);
        }
        catch (LevelFormatException error)
        {
            // An exception leaving the loop's body would end the whole run, so a malformed level
            // becomes a report with one problem.
            return new LevelReport(id) { Problems = { error.Message } };
        }
    }
}
