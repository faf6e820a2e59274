using System.Collections.Concurrent;
using System.Data;
using Microsoft.Data.Sqlite;

namespace Tumblix.Server.Storage;

/// <summary>The server's one SQLite file: any number of readers at once, and one writer.</summary>
internal sealed class Database : IAsyncDisposable
{
    // Both are ceilings: a small database uses only what it fills.
    private const int WriterCacheKibibytes = 64 * 1024;
    private const int CheckpointPages = 8000;

    private readonly ConcurrentStack<SqliteConnection> idleReaders = [];
    private readonly string connectionString;
    private readonly WriteQueue writes;

    public Database(string dataFolder)
    {
        connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = PrepareFile(dataFolder),
            ForeignKeys = true,
            Pooling = false,
            DefaultTimeout = 5,
        }.ToString();

        var writer = Open();
        try
        {
            writer.Execute(
                $"""
                PRAGMA journal_mode = WAL; PRAGMA synchronous = FULL; PRAGMA temp_store = MEMORY;
                PRAGMA cache_size = -{WriterCacheKibibytes}; PRAGMA wal_autocheckpoint = {CheckpointPages}
                """);
            Schema.Upgrade(writer);
            Pepper = writer.QuerySingle<byte[]>("SELECT pepper FROM secrets");
        }
        catch
        {
            writer.Dispose();
            throw;
        }

        writes = new WriteQueue(writer);
    }

    /// <summary>The key of the hashes that stand for what the database must not hold in the clear.</summary>
    public byte[] Pepper { get; }

    public T Read<T>(Func<IDbConnection, T> query)
    {
        var reader = idleReaders.TryPop(out var idle) ? idle : Open();
        try
        {
            return query(reader);
        }
        finally
        {
            idleReaders.Push(reader);
        }
    }

    /// <summary>Makes a change wholly or, if it throws, not at all. The task ends once the change is on the disk.</summary>
    public async Task<T> Write<T>(Func<IDbConnection, T> change)
    {
        T result = default!;
        await writes.Enqueue(db => result = change(db));
        return result;
    }

    /// <returns>The number of rows that the statement changed.</returns>
    public Task<int> Write(string sql, object parameters) => Write(db => db.Execute(sql, parameters));

    public async ValueTask DisposeAsync()
    {
        while (idleReaders.TryPop(out var reader))
        {
            reader.Dispose();
        }

        await writes.DisposeAsync();
    }

    // Whoever can read the file can work a mailed code out from its hash. SQLite gives its journals the same mode.
    private static string PrepareFile(string dataFolder)
    {
        string path = Path.Combine(Directory.CreateDirectory(dataFolder).FullName, "tumblix.db");
        if (!OperatingSystem.IsWindows() && !File.Exists(path))
        {
            using var empty = new FileStream(path, new FileStreamOptions
            {
                Mode = FileMode.OpenOrCreate,
                Access = FileAccess.Write,
                UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite,
            });
        }

        return path;
    }

    private SqliteConnection Open()
    {
        var connection = new SqliteConnection(connectionString);
        connection.Open();
        return connection;
    }
}
