using System.Runtime.CompilerServices;

namespace Tumblix.Engine.Timing;

/// <summary>
/// The return type of a timed sequence: an <c>async</c> method that awaits a <see cref="Waiter"/> or other routines.
/// It starts at once, only ever runs on the main thread, and an exception in it goes straight to whoever resumed it.
/// </summary>
[AsyncMethodBuilder(typeof(RoutineBuilder))]
public sealed class Routine : IRoutineAwaiter
{
    private Action? continuation;
    private IAsyncStateMachine? body;
    private Routine? inner;
    private bool stopped;

    internal Routine() => Resume = () =>
    {
        if (!stopped)
        {
            body!.MoveNext();
        }
    };

    public bool IsCompleted { get; private set; }

    public bool IsRunning => !IsCompleted && !stopped;

    private Action Resume { get; }

    /// <summary>Ends the routine where it waits, along with the routine that it waits for.</summary>
    public void Stop()
    {
        stopped = true;
        inner?.Stop();
    }

    public Routine GetAwaiter() => this;

    public void GetResult()
    {
    }

    public void OnCompleted(Action continuation) => this.continuation += continuation;

    internal void Suspend<TAwaiter, TBody>(ref TAwaiter awaiter, ref TBody stateMachine)
        where TAwaiter : INotifyCompletion
        where TBody : IAsyncStateMachine
    {
        if (awaiter is not IRoutineAwaiter)
        {
            throw new InvalidOperationException("A routine would leave the main thread: await Wait.For(task), not the task.");
        }

        body ??= stateMachine;
        inner = typeof(TAwaiter) == typeof(Routine) ? Unsafe.As<TAwaiter, Routine>(ref awaiter) : null;
        awaiter.OnCompleted(Resume);
    }

    internal void Complete()
    {
        IsCompleted = true;
        continuation?.Invoke();
    }
}

/// <summary>Marks what a routine may await: things that resume it on the main thread.</summary>
public interface IRoutineAwaiter : INotifyCompletion;
