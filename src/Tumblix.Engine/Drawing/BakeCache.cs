namespace Tumblix.Engine.Drawing;

/// <summary>Keeps things that are costly to make and cheap to draw, and drops the longest unused beyond a budget.</summary>
public sealed class BakeCache : IDisposable
{
    // One dictionary for each type of key, so that a look-up boxes nothing.
    private readonly Dictionary<Type, object> shelves = [];
    private readonly List<Entry> entries = [];
    private long bytes;
    private long frame;

    /// <summary>Finds what was kept under a key. It stays valid until the end of the frame.</summary>
    public TValue? Find<TKey, TValue>(TKey key)
        where TKey : notnull
        where TValue : class, IDisposable
    {
        if (!Shelf<TKey>().TryGetValue(key, out var entry))
        {
            return null;
        }

        entry.LastUsed = frame;
        return (TValue)entry.Value;
    }

    public TValue Keep<TKey, TValue>(TKey key, TValue value, long size)
        where TKey : notnull
        where TValue : class, IDisposable
    {
        var shelf = Shelf<TKey>();
        var entry = new Entry(value, size, () => shelf.Remove(key)) { LastUsed = frame };
        shelf.Add(key, entry);
        entries.Add(entry);
        bytes += size;
        return value;
    }

    public void EndFrame(long budgetBytes)
    {
        if (bytes > budgetBytes)
        {
            entries.Sort(static (a, b) => b.LastUsed.CompareTo(a.LastUsed));
            while (bytes > budgetBytes && entries[^1].LastUsed < frame)
            {
                DropLast();
            }
        }

        frame++;
    }

    public void Dispose()
    {
        while (entries.Count > 0)
        {
            DropLast();
        }
    }

    private void DropLast()
    {
        var entry = entries[^1];
        entries.RemoveAt(entries.Count - 1);
        entry.Forget();
        entry.Value.Dispose();
        bytes -= entry.Size;
    }

    private Dictionary<TKey, Entry> Shelf<TKey>()
        where TKey : notnull
    {
        if (!shelves.TryGetValue(typeof(TKey), out object? shelf))
        {
            shelves[typeof(TKey)] = shelf = new Dictionary<TKey, Entry>();
        }

        return (Dictionary<TKey, Entry>)shelf;
    }

    private sealed record Entry(IDisposable Value, long Size, Action Forget)
    {
        public long LastUsed { get; set; }
    }
}
