namespace Tumblix.Engine.Timing;

/// <summary>The waits of one owner. When the owner ends, the routines that wait here are never resumed.</summary>
public sealed class Waiter(Scheduler scheduler)
{
    internal Scheduler Scheduler => scheduler;

    internal bool HasEnded { get; private set; }

    /// <summary>Waits in game time, which stands still in a pause.</summary>
    public Delay Seconds(double seconds) => seconds > 0 ? new(this, WaitKind.GameTime, seconds) : NextFrame();

    public Delay RealSeconds(double seconds) => seconds > 0 ? new(this, WaitKind.RealTime, seconds) : NextFrame();

    public Delay NextFrame() => new(this, WaitKind.NextFrame);

    /// <summary>Waits until every component has had this frame's calls.</summary>
    public Delay EndOfFrame() => new(this, WaitKind.EndOfFrame);

    public async Routine Until(Func<bool> condition)
    {
        while (!condition())
        {
            await NextFrame();
        }
    }

    /// <summary>
    /// Calls <paramref name="apply"/> every frame for some real seconds, with the progress from 0 to exactly 1.
    /// </summary>
    public async Routine Over(double seconds, Action<float> apply)
    {
        double start = scheduler.Time.RealNow;
        for (double passed = 0; passed < seconds - GameTime.Tolerance; passed = scheduler.Time.RealNow - start)
        {
            apply((float)(passed / seconds));
            await NextFrame();
        }

        apply(1);
    }

    /// <summary>Waits for work on another thread and comes back on the main one, with its result or its exception.</summary>
    public TaskDelay<T> For<T>(Task<T> task) => new(For((Task)task), task);

    /// <inheritdoc cref="For{T}"/>
    public Delay For(Task task) => new(this, WaitKind.Task, Task: task);

    public void End() => HasEnded = true;
}
