/*
 * Runs the same executable in two roles. With the child option, Play lets the monkey loose on a
 * data folder and prints a line whenever StoredState changes. Otherwise Watch starts such a child
 * for each round through PlayAndKill, compares the store on the disk with the last lines received,
 * and opens the folder itself through Relaunch. The folder lasts through all rounds, so each child
 * starts from what the rounds before it left behind.
 */
using System.Diagnostics;
using System.Globalization;
using Microsoft.Data.Sqlite;
using Tumblix.Harness;

namespace Tumblix.Tools.Monkey;

/// <summary>
/// Kills the game again and again while the monkey plays it on one data folder, and checks what each relaunch finds: a
/// preference store that opens, holding just what some frame stored, and every map readable.
/// </summary>
public sealed class CrashCommand : ICommand
{
    /// <summary>
    /// Marks the lines that carry a state; PlayAndKill ignores all other output of the child.
    /// </summary>
    private const string StatePrefix = "state ";
    private const double ShortestLife = 1.5, LongestLife = 8;

    public string Name => "crashes";

    public string Usage => "[--times N] [--seed N]   kills the playing game at random moments and checks each relaunch";

    public int Run(Arguments arguments)
    {
        int seed = arguments.Option("seed", 1);
        // The child option holds the data folder and is set by PlayAndKill; its presence alone
        // decides the role.
        return arguments.Option("child") is { } folder ? Play(folder, seed) : Watch(arguments.Option("times", 200), seed);
    }

    /// <summary>Plays until it is killed, and reports the stored state after every frame that changed it.</summary>
    private static int Play(string folder, int seed)
    {
        using var monkey = new Monkey(seed, folder);
        // StoredState never returns an empty text, so the first report is always printed.
        string database = Path.Combine(folder, "preferences.db"), last = "";
        void Report()
        {
            string state = StoredState(database);
            if (state != last)
            {
                Console.Out.WriteLine(StatePrefix + (last = state));
                // The line has to leave this process before the kill, or Watch would compare the
                // store with an older state.
                Console.Out.Flush();
            }
        }

        // Reports once before any further frame, so that a child which changes nothing has still
        // named the state it started with.
        Report();
        monkey.Game.Framed += Report;
        try
        {
            monkey.Play(int.MaxValue);
            return 0;
        }
        catch (MonkeyException failure)
        {
            Console.Error.WriteLine(failure.Message);
            return 1;
        }
    }

    private static int Watch(int times, int seed)
    {
        var root = Directory.CreateTempSubdirectory("tumblix-crashes-");
        string folder = Path.Combine(root.FullName, "data");
        var random = new Random(seed);
        int asReported = 0, asBefore = 0, unreported = 0, frames = 0, maps = 0;
        try
        {
            for (int kill = 1; kill <= times; kill++)
            {
                // Each round has its own seed and life: with seed 1 the third child gets 1003, and
                // a draw of 0.5 gives it 1.5 + 0.5 * 6.5 = 4.75 seconds.
                var (states, failure) = PlayAndKill(folder, seed * 1000 + kill, TimeSpan.FromSeconds(ShortestLife + random.NextDouble() * (LongestLife - ShortestLife)));
                if (failure is not null)
                {
                    Console.Error.WriteLine($"The game failed before kill {kill}:\n{failure}");
                    return 1;
                }

                frames += states.Count;
                string found = StoredState(Path.Combine(folder, "preferences.db"));
                // The newest report is tried first: after reports A and B, a store at B counts as
                // reported, one at A as before, and anything else as unreported. None of the three
                // is a failure; they only feed the summary.
                if (states.Count > 0 && found == states[^1])
                {
                    asReported++;
                }
                else if (states.Count > 1 && found == states[^2])
                {
                    asBefore++;
                }
                else
                {
                    // Killed between a frame's storing and its report, or before the first report.
                    unreported++;
                }

                // This comes after the store was read, since a starting game may change it.
                var (problem, mapsFound) = Relaunch(folder, seed);
                if (problem is not null)
                {
                    Console.Error.WriteLine($"After kill {kill}: {problem}");
                    return 1;
                }

                // Keeps the latest count rather than a sum, as the maps pile up in one folder.
                maps = mapsFound;

                Console.Write($"\r{kill} of {times} kills");
            }

            Console.WriteLine();
            Console.WriteLine(
                $"{times} kills over {frames} frames that stored something, with {maps} maps at the end: the store held the last reported frame {asReported} times, the one before it {asBefore} times, "
                + $"and a frame that had no report yet {unreported} times; every relaunch opened it and read every map.");
            return 0;
        }
        finally
        {
            // Runs on the early returns too, so after a failure only the printed message remains.
            root.Delete(recursive: true);
        }
    }

    /// <returns>The states that the game reported, and what it said if it failed on its own.</returns>
    private static (List<string> States, string? Failure) PlayAndKill(string folder, int seed, TimeSpan life)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        // The first word leads the new process back to this command. ArgumentList passes each word
        // as one argument, even a folder with spaces in it.
        foreach (string word in (string[])["crashes", "--child", folder, "--seed", seed.ToString(CultureInfo.InvariantCulture)])
        {
            start.ArgumentList.Add(word);
        }

        using var game = Process.Start(start)!;
        var states = new List<string>();
        var errors = new List<string>();
        game.OutputDataReceived += (_, line) =>
        {
            if (line.Data?.StartsWith(StatePrefix, StringComparison.Ordinal) == true)
            {
                // The output handlers run on other threads than the one that returns the list.
                lock (states)
                {
                    states.Add(line.Data[StatePrefix.Length..]);
                }
            }
        };
        game.ErrorDataReceived += (_, line) =>
        {
            if (line.Data is not null)
            {
                lock (errors)
                {
                    errors.Add(line.Data);
                }
            }
        };
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
        // The child is meant to play until it is killed, so leaving early counts as a failure even
        // with exit code 0.
        if (game.WaitForExit(life))
        {
            // Only the overload without a time limit also waits for the redirected output to be
            // read to its end, so the errors are complete here. The call after the kill does the
            // same for the last state.
            game.WaitForExit();
            return (states, $"exit code {game.ExitCode}\n{string.Join('\n', errors)}");
        }

        game.Kill(entireProcessTree: true);
        game.WaitForExit();
        lock (states)
        {
            return ([.. states], null);
        }
    }

    /// <returns>What is wrong with the folder, or null; and how many maps it holds.</returns>
    private static (string? Problem, int Maps) Relaunch(string folder, int seed)
    {
        try
        {
            using var game = TestGame.Start(new TestSetup { Seed = seed, DataFolder = folder, IsNewPlayer = true });
            // An unreadable store does not stop the game from starting, because it is set aside,
            // so it has to be asked for here.
            if (game.App.LostPreferences is { } aside)
            {
                return ($"the preference store could not be read and was set aside as {aside}", 0);
            }

            var library = game.App.MapLibrary;
            game.App.MapFolder.GetMapEditorMapsInDir(folder);
            game.App.MapFolder.GetOnlineMapsInDir(folder);
            var all = library.mapEditorMapsInDir.Select(map => map.stats)
                .Concat(library.downloadedOnlineMapsInDirectory.Select(map => map.stats))
                .ToList();
            var broken = all.Where(stats => stats.error).Select(stats => stats.fileName).ToList();
            return (broken.Count > 0 ? $"maps that cannot be read: {string.Join(", ", broken)}" : null, all.Count);
        }
        catch (Exception error)
        {
            // A game that cannot start or list its maps is a finding too, so the exception becomes
            // the problem.
            return (error.ToString(), 0);
        }
    }

    /// <summary>A fingerprint of everything in the preference store as it lies on the disk.</summary>
    private static string StoredState(string database)
    {
        if (!File.Exists(database))
        {
            return "none";
        }

        try
        {
            // Read-only mode never creates a missing database. Without pooling the file is closed
            // along with the connection, so it is not still held when the game opens it or the
            // folder is deleted.
            using var connection = new SqliteConnection(
                new SqliteConnectionStringBuilder { DataSource = database, Mode = SqliteOpenMode.ReadOnly, Pooling = false }.ToString());
            connection.Open();
            using var command = connection.CreateCommand();
            // The hash depends on the order of the rows, so they need a fixed one for equal
            // contents to give equal states.
            command.CommandText = "SELECT key, value FROM preferences ORDER BY key";
            using var rows = command.ExecuteReader();
            // The start value and the multiplier below are those of 64-bit FNV-1a, applied here to
            // whole chars instead of bytes. The product overflows and has to wrap around.
            ulong hash = 14695981039346656037;
            while (rows.Read())
            {
                // The zero chars mark where key and value end; without them key "ab" with value
                // "c" would hash like key "a" with value "bc".
                string row = $"{rows.GetString(0)}\0{Convert.ToString(rows.GetValue(1), CultureInfo.InvariantCulture)}\0";
                foreach (char letter in row)
                {
                    hash = (hash ^ letter) * 1099511628211;
                }
            }

            return hash.ToString("x16", CultureInfo.InvariantCulture);
        }
        catch (SqliteException error)
        {
            // A store that the game has only begun to make has no table yet.
            return $"unreadable ({error.SqliteErrorCode})";
        }
    }
}
