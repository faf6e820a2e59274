using Microsoft.Data.Sqlite;

namespace Tumblix.Engine.Storage;

/// <summary>
/// Integers, floats and texts by key: a dictionary in memory over one SQLite table. What changed since the last
/// <see cref="Commit"/> is stored together or not at all.
/// </summary>
public sealed class PreferenceStore : IDisposable
{
    private const int SqliteCorrupt = 11;
    private const int SqliteNotADatabase = 26;

    private readonly SqliteConnection database;
    private readonly Dictionary<string, object> values = [];
    private readonly HashSet<string> unsaved = [];
    private readonly List<(string Key, object? Value)> undo = [];
    private int transactionDepth;

    /// <exception cref="IOException">The file can be neither opened nor created.</exception>
    public PreferenceStore(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        database = new(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false, DefaultTimeout = 1 }.ToString());
        try
        {
            try
            {
                Load();
            }
            catch (SqliteException error) when (error.SqliteErrorCode is SqliteCorrupt or SqliteNotADatabase)
            {
                SetAsideAs = SetAside(path);
                Load();
            }
        }
        catch (SqliteException error)
        {
            database.Dispose();
            throw new IOException($"{path} cannot be opened: {error.Message}", error);
        }
    }

    /// <summary>Where the file was moved because it could not be read; null when it was sound.</summary>
    public string? SetAsideAs { get; }

    public IReadOnlyCollection<string> Keys => values.Keys;

    public bool HasUnsavedChanges => unsaved.Count > 0;

    /// <summary>Rises with every change, so that a reader can tell when what it worked out has gone stale.</summary>
    public long Version { get; private set; }

    public bool HasKey(string key) => values.ContainsKey(key);

    /// <returns>The stored value, or the fallback when the key is missing or holds another type.</returns>
    public T Get<T>(string key, T fallback) => values.GetValueOrDefault(key) is T value ? value : fallback;

    public void Set(string key, int value) => Change(key, value);

    public void Set(string key, float value) => Change(key, float.IsNaN(value) ? null : value);

    public void Set(string key, string value) => Change(key, value);

    public void DeleteKey(string key) => Change(key, null);

    /// <summary>Runs changes that belong together: if they throw, none of them happened.</summary>
    public void Transact(Action changes)
    {
        int mark = undo.Count;
        transactionDepth++;
        try
        {
            changes();
        }
        catch
        {
            for (int i = undo.Count - 1; i >= mark; i--)
            {
                Put(undo[i].Key, undo[i].Value);
            }

            undo.RemoveRange(mark, undo.Count - mark);
            throw;
        }
        finally
        {
            if (--transactionDepth == 0)
            {
                undo.Clear();
            }
        }
    }

    /// <exception cref="IOException">The disk refused. The changes stay in memory for the next attempt.</exception>
    public void Commit()
    {
        if (!HasUnsavedChanges)
        {
            return;
        }

        try
        {
            using var transaction = database.BeginTransaction();
            foreach (string key in unsaved)
            {
                object? value = values.GetValueOrDefault(key);
                using var command = database.CreateCommand();
                command.CommandText = value is null
                    ? "DELETE FROM preferences WHERE key = $key"
                    : "REPLACE INTO preferences VALUES ($key, $value)";
                command.Parameters.AddWithValue("$key", key);
                command.Parameters.AddWithValue("$value", value ?? DBNull.Value);
                command.ExecuteNonQuery();
            }

            transaction.Commit();
            unsaved.Clear();
        }
        catch (SqliteException error)
        {
            throw new IOException(error.Message, error);
        }
    }

    public void Dispose() => database.Dispose();

    private void Change(string key, object? value)
    {
        object? old = values.GetValueOrDefault(key);
        if (Equals(old, value))
        {
            return;
        }

        if (transactionDepth > 0)
        {
            undo.Add((key, old));
        }

        Put(key, value);
    }

    private void Put(string key, object? value)
    {
        if (value is null)
        {
            values.Remove(key);
        }
        else
        {
            values[key] = value;
        }

        unsaved.Add(key);
        Version++;
    }

    private void Load()
    {
        values.Clear();
        database.Open();
        using var command = database.CreateCommand();
        command.CommandText = """
            PRAGMA journal_mode = WAL;
            PRAGMA synchronous = NORMAL;
            CREATE TABLE IF NOT EXISTS preferences (key TEXT PRIMARY KEY, value NOT NULL) WITHOUT ROWID;
            """;
        command.ExecuteNonQuery();

        command.CommandText = "SELECT key, value FROM preferences";
        using var rows = command.ExecuteReader();
        while (rows.Read())
        {
            values[rows.GetString(0)] = rows.GetValue(1) switch
            {
                long integer => (int)integer,
                double real => (float)real,
                var text => text,
            };
        }
    }

    private string SetAside(string path)
    {
        database.Close();
        string aside =
            AtomicFile.FirstFree(Path.GetDirectoryName(path)!, number => $"{Path.GetFileName(path)}.unreadable-{number}");
        foreach (string suffix in (string[])["", "-wal", "-shm"])
        {
            if (File.Exists(path + suffix))
            {
                File.Move(path + suffix, aside + suffix);
            }
        }

        return aside;
    }
}
