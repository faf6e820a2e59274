using Tumblix.Engine.Scenes;

namespace Tumblix.Engine.Timing;

/// <summary>Resumes waiting routines when they are due.</summary>
public sealed class Scheduler(GameTime time, DebugLog log)
{
    private readonly List<Entry> waiting = [];

    /// <summary>The wait that has just ended, while its routine runs.</summary>
    private Entry? resuming;

    public GameTime Time => time;

    /// <summary>Whether some routine waits for work on another thread that is not done yet.</summary>
    public bool HasPendingTasks => waiting.Exists(static entry => entry.Delay is { Task.IsCompleted: false, Owner.HasEnded: false });

    /// <summary>
    /// Takes the timing of other threads out of a session that has to repeat exactly. When it is set, a task is run to its end
    /// as soon as it is awaited, and its routine resumes as many real seconds later as this says.
    /// </summary>
    public Func<double>? PretendedTaskSeconds { get; set; }

    internal void Add(Delay delay, Action resume)
    {
        double due = delay.Kind switch
        {
            WaitKind.GameTime => StartOf(delay, time.Now) + delay.Seconds,
            WaitKind.RealTime => StartOf(delay, time.RealNow) + delay.Seconds,
            WaitKind.Task => time.RealNow + SecondsToPretend(delay.Task!),
            _ => time.Frame,
        };
        waiting.Add(new(delay, due, resume));
    }

    internal void ResumeDue(bool endOfFrame)
    {
        for (int i = 0; i < waiting.Count; i++)
        {
            var entry = waiting[i];
            if (entry.Delay.Owner.HasEnded)
            {
                waiting.RemoveAt(i--);
            }
            else if (endOfFrame ? entry.Delay.Kind == WaitKind.EndOfFrame : IsDue(entry))
            {
                waiting.RemoveAt(i--);
                resuming = entry;
                log.Guard(entry.Resume);
                resuming = null;
            }
        }
    }

    /// <summary>A wait that follows another counts from when that one was due, so that a sequence does not drift.</summary>
    private double StartOf(Delay delay, double now) =>
        resuming is { } last && last.Delay.Kind == delay.Kind ? Math.Max(last.Due, now - GameTime.LongestFrame) : now;

    private double SecondsToPretend(Task task)
    {
        if (PretendedTaskSeconds is null)
        {
            return 0;
        }

        task.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing).GetAwaiter().GetResult();
        return PretendedTaskSeconds();
    }

    private bool IsDue(Entry entry) => entry.Delay.Kind switch
    {
        WaitKind.GameTime => time.Now >= entry.Due - GameTime.Tolerance,
        WaitKind.RealTime => time.RealNow >= entry.Due - GameTime.Tolerance,
        WaitKind.NextFrame => time.Frame > entry.Due,
        WaitKind.Task => entry.Delay.Task!.IsCompleted && time.RealNow >= entry.Due,
        _ => false,
    };

    private readonly record struct Entry(Delay Delay, double Due, Action Resume);
}
