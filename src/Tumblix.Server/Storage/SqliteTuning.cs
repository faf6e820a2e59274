using SQLitePCL;

namespace Tumblix.Server.Storage;

public static class SqliteTuning
{
    private const int MemoryStatistics = 9;

    /// <summary>
    /// Stops SQLite counting its memory, which it does under one lock that all readers then queue for. This holds for the
    /// whole process and works only before the first database is opened, so it is for a program's first line.
    /// </summary>
    public static void PrepareForManyReaders()
    {
        Batteries_V2.Init();
        raw.sqlite3_config(MemoryStatistics, 0);
    }
}
