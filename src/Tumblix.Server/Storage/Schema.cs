using Microsoft.Data.Sqlite;

namespace Tumblix.Server.Storage;

/// <summary>Brings a database up to date. To change the schema add the next file to Migrations; never edit an old one.</summary>
internal static class Schema
{
    public static void Upgrade(SqliteConnection db)
    {
        // What a migration works out in code. Each stays for as long as a migration calls it.
        db.CreateFunction("look", (string name) => Names.Look(name), isDeterministic: true);

        var assembly = typeof(Schema).Assembly;
        string[] migrations = [.. assembly.GetManifestResourceNames()
            .Where(name => name.StartsWith("Migrations/", StringComparison.Ordinal))
            .Order(StringComparer.Ordinal)];

        db.Execute("BEGIN IMMEDIATE");
        int applied = db.ExecuteScalar<int>("PRAGMA user_version");
        if (applied > migrations.Length)
        {
            throw new InvalidDataException("The database was written by a newer server.");
        }

        foreach (string migration in migrations[applied..])
        {
            using var script = new StreamReader(assembly.GetManifestResourceStream(migration)!);
            db.Execute(script.ReadToEnd());
        }

        db.Execute($"PRAGMA user_version = {migrations.Length}; COMMIT");
    }
}
