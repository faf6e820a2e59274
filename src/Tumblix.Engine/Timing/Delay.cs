namespace Tumblix.Engine.Timing;

public enum WaitKind
{
    GameTime,
    RealTime,
    NextFrame,
    EndOfFrame,
    Task,
}

/// <summary>One wait of a routine, to be awaited.</summary>
public readonly record struct Delay(Waiter Owner, WaitKind Kind, double Seconds = 0, Task? Task = null) : IRoutineAwaiter
{
    // Even a finished task answers later, so that a callback never runs inside the call that asked for it.
    public bool IsCompleted => false;

    public Delay GetAwaiter() => this;

    public void GetResult() => Task?.GetAwaiter().GetResult();

    public void OnCompleted(Action continuation) => Owner.Scheduler.Add(this, continuation);
}

/// <summary>A wait for a task that has a result.</summary>
public readonly struct TaskDelay<T>(Delay delay, Task<T> task) : IRoutineAwaiter
{
    public bool IsCompleted => delay.IsCompleted;

    public TaskDelay<T> GetAwaiter() => this;

    public T GetResult() => task.GetAwaiter().GetResult();

    public void OnCompleted(Action continuation) => delay.OnCompleted(continuation);
}
