/*
 * Ties an async method's state machine to its Routine: the body runs inside the caller until its
 * first await, Suspend parks it, and Complete resumes whoever awaits it. Copies of this struct
 * share one routine.
 */
using System.Runtime.CompilerServices;
using System.Runtime.ExceptionServices;

namespace Tumblix.Engine.Timing;

/// <summary>What the compiler needs to build an <c>async</c> <see cref="Routine"/>. No code calls it by hand.</summary>
public readonly struct RoutineBuilder(Routine routine)
{
    public Routine Task => routine;

    public static RoutineBuilder Create() => new(new Routine());

    public void Start<TBody>(ref TBody stateMachine)
        where TBody : IAsyncStateMachine => stateMachine.MoveNext();

    public void AwaitOnCompleted<TAwaiter, TBody>(ref TAwaiter awaiter, ref TBody stateMachine)
        where TAwaiter : INotifyCompletion
        where TBody : IAsyncStateMachine => routine.Suspend(ref awaiter, ref stateMachine);

    public void AwaitUnsafeOnCompleted<TAwaiter, TBody>(ref TAwaiter awaiter, ref TBody stateMachine)
        where TAwaiter : ICriticalNotifyCompletion
        where TBody : IAsyncStateMachine => routine.Suspend(ref awaiter, ref stateMachine);

    public void SetResult() => routine.Complete();

    public void SetException(Exception error)
    {
        // Stopping leaves IsCompleted false and skips the continuation, so a routine awaiting this
        // one stays suspended.
        routine.Stop();
        ExceptionDispatchInfo.Throw(error);
    }

    /// <summary>
    /// Nothing to store, because Suspend boxes the state machine at the first await.
    /// </summary>
    public void SetStateMachine(IAsyncStateMachine stateMachine)
    {
    }
}
