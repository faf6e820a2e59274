/*
 * Enqueue hands a change to the worker thread and returns a task that succeeds only once the
 * change is committed. The worker gathers waiting jobs into a batch and runs it in one
 * transaction. A savepoint around each job lets one that throws be undone alone, while a failed
 * commit or a lost transaction fails the whole batch.
 */
using System.Collections.Concurrent;
using System.Data;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Tumblix.Server.Storage;

/// <summary>Runs changes in order on a thread of its own. Those that wait together share one commit, and so one flush.</summary>
internal sealed class WriteQueue : IAsyncDisposable
{
    private const int MaxBatch = 64;

    private readonly BlockingCollection<Job> jobs = [];
    private readonly SqliteConnection db;
    private readonly Task worker;

    public WriteQueue(SqliteConnection db)
    {
        this.db = db;
        worker = Task.Factory.StartNew(Work, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
    }

    private bool InTransaction => raw.sqlite3_get_autocommit(db.Handle) == 0;

    public Task Enqueue(Action<IDbConnection> change)
    {
        // Without this option the code awaiting the task could run on the worker thread and hold
        // up the writes behind it.
        var job = new Job(change, new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously));
        jobs.Add(job);
        return job.Done.Task;
    }

    public async ValueTask DisposeAsync()
    {
        // Jobs already queued still run, so the connection is closed only after the worker ends.
        jobs.CompleteAdding();
        await worker;
        db.Dispose();
    }

    private void Work()
    {
        foreach (var first in jobs.GetConsumingEnumerable())
        {
            List<Job> batch = [first];
            // Takes only what already waits: a lone job commits at once, and 100 waiting jobs make
            // batches of 64 and 36.
            while (batch.Count < MaxBatch && jobs.TryTake(out var next))
            {
                batch.Add(next);
            }

            Commit(batch);
        }
    }

    private void Commit(List<Job> batch)
    {
        try
        {
            // A commit that failed may have left its transaction open.
            db.Execute(InTransaction ? "ROLLBACK; BEGIN IMMEDIATE" : "BEGIN IMMEDIATE");
            batch.ForEach(Apply);
            db.Execute("COMMIT");
            // Passes over jobs that Apply has already failed.
            batch.ForEach(job => job.Done.TrySetResult());
        }
        catch (Exception error)
        {
            batch.ForEach(job => job.Done.TrySetException(error));
        }
    }

    private void Apply(Job job)
    {
        db.Execute("SAVEPOINT job");
        try
        {
            job.Change(db);
        }
        catch (Exception error) when (InTransaction) // A full disk ends the transaction, and fails the whole batch.
        {
            db.Execute("ROLLBACK TO job");
            job.Done.SetException(error);
        }

        // Needed after a failure too, since ROLLBACK TO leaves the savepoint open.
        db.Execute("RELEASE job");
    }

    private sealed record Job(Action<IDbConnection> Change, TaskCompletionSource Done);
}
