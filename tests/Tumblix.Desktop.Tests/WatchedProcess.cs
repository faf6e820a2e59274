using System.Diagnostics;

namespace Tumblix.Desktop.Tests;

/// <summary>A child process whose output can be waited for, line by line. Disposing of it ends it.</summary>
public sealed class WatchedProcess : IDisposable
{
    /// <summary>Only a failing test waits this long, so it can suit the slowest machine.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    private readonly Process process;
    private readonly List<string> lines = [];
    private int openStreams = 2;
    private int seen;

    /// <param name="environment">Variables to set, or to remove where the value is null.</param>
    public WatchedProcess(string program, string[] arguments, params IEnumerable<(string Name, string? Value)> environment)
    {
        var start = new ProcessStartInfo(program, arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = Path.GetTempPath(),
        };
        foreach (var (name, value) in environment)
        {
            start.Environment[name] = value;
        }

        process = Process.Start(start)!;
        Collect(process.StandardOutput);
        Collect(process.StandardError);
    }

    public int Id => process.Id;

    /// <summary>Standard output and standard error so far.</summary>
    public IReadOnlyList<string> Lines
    {
        get
        {
            lock (lines)
            {
                return [.. lines];
            }
        }
    }

    /// <summary>Waits for a line that contains the text and comes after the line that was last waited for.</summary>
    public string WaitFor(string text) => WaitFor(line => line.Contains(text), $"\"{text}\"");

    public string WaitFor(Predicate<string> matches, string description)
    {
        lock (lines)
        {
            WaitUntil(() => lines.FindIndex(seen, matches) >= 0, description);
            seen = lines.FindIndex(seen, matches) + 1;
            return lines[seen - 1];
        }
    }

    /// <returns>The exit code.</returns>
    public int WaitForExit()
    {
        lock (lines)
        {
            WaitUntil(() => openStreams == 0, "the end");
        }

        process.WaitForExit();
        return process.ExitCode;
    }

    /// <summary>Asks the process to end, as a session manager would.</summary>
    public void Terminate()
    {
        using var signal = Process.Start("sh", ["-c", $"kill -TERM {process.Id}"]);
        signal.WaitForExit();
    }

    public void Dispose()
    {
        process.Kill();
        process.WaitForExit();
        process.Dispose();
    }

    private void WaitUntil(Func<bool> condition, string description)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (openStreams == 0 || clock.Elapsed > Patience)
            {
                Assert.Fail($"Waited in vain for {description} from {process.StartInfo.FileName}:\n{string.Join('\n', lines)}");
            }

            Monitor.Wait(lines, TimeSpan.FromSeconds(1));
        }
    }

    // A thread of its own, because tests that block can leave the pool with none to spare.
    private void Collect(StreamReader stream) => new Thread(() =>
    {
        string? line;
        do
        {
            line = stream.ReadLine();
            lock (lines)
            {
                if (line is null)
                {
                    openStreams--;
                }
                else
                {
                    lines.Add(line);
                }

                Monitor.PulseAll(lines);
            }
        }
        while (line is not null);
    })
    { IsBackground = true }.Start();
}
