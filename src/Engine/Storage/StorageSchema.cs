using Microsoft.Data.Sqlite;

namespace Zidir.Engine.Storage;

/// <summary>A database file that opened but is not one of ours: failed its check or has the wrong tables.</summary>
sealed class UnusableStorageException(string message) : Exception(message);

/// <summary>
/// The tables of the user storage file, and the checks that a file holds exactly them.
/// <c>PRAGMA user_version</c> carries the layout version: 0 is a brand-new file.
/// </summary>
static class StorageSchema
{
    public const int Version = 1;

    // "value" has no declared type on purpose: no affinity, so text such as "007" stays text.
    const string CreateSql = """
        CREATE TABLE prefs (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, value) WITHOUT ROWID;
        CREATE TABLE saves (name TEXT PRIMARY KEY NOT NULL, json TEXT NOT NULL) WITHOUT ROWID;
        """;

    static readonly (string Table, string[] Columns)[] Tables =
    [
        ("prefs", ["key", "kind", "value"]),
        ("saves", ["name", "json"]),
    ];

    /// <summary>
    /// Checks the file (read only, so a file that fails is kept exactly as found), creates the
    /// tables in a new one, then sets the journal and sync modes; a connection that cannot write
    /// (<paramref name="writable"/> false) is only checked.
    /// </summary>
    public static void Prepare(SqliteConnection connection, bool writable = true)
    {
        VerifyOrCreate(connection);
        if (!writable) return;
        // WAL: a commit is one append, readers never see half of it. FULL: the WAL is synced at
        // every commit, so a save that returned survives a power cut too, not only a crash.
        Execute(connection, "PRAGMA journal_mode=WAL; PRAGMA synchronous=FULL;");
    }

    static void VerifyOrCreate(SqliteConnection connection)
    {
        string check = Convert.ToString(Scalar(connection, "PRAGMA quick_check(1);")) ?? "";
        if (check != "ok") throw new UnusableStorageException($"quick_check failed: {check}");

        long version = (long)Scalar(connection, "PRAGMA user_version;")!;
        if (version == 0)
        {
            long tables = (long)Scalar(connection, "SELECT count(*) FROM sqlite_schema;")!;
            if (tables != 0) throw new UnusableStorageException("the file holds other tables and no storage layout version");
            using var tx = connection.BeginTransaction();
            Execute(connection, CreateSql + $"PRAGMA user_version={Version};", tx);
            tx.Commit();
            return;
        }
        if (version != Version) throw new UnusableStorageException($"unknown storage layout version {version}");
        foreach (var (table, columns) in Tables)
        {
            string[] found = ColumnsOf(connection, table);
            if (!found.SequenceEqual(columns))
                throw new UnusableStorageException(
                    $"table '{table}' has columns ({string.Join(", ", found)}), expected ({string.Join(", ", columns)})");
        }
    }

    static string[] ColumnsOf(SqliteConnection connection, string table)
    {
        using var cmd = connection.CreateCommand();
        cmd.CommandText = "SELECT name FROM pragma_table_info($table) ORDER BY cid;";
        cmd.Parameters.AddWithValue("$table", table);
        using var reader = cmd.ExecuteReader();
        var names = new List<string>();
        while (reader.Read()) names.Add(reader.GetString(0));
        return [.. names];
    }

    static void Execute(SqliteConnection connection, string sql, SqliteTransaction? tx = null)
    {
        using var cmd = connection.CreateCommand();
        cmd.CommandText = sql;
        cmd.Transaction = tx;
        cmd.ExecuteNonQuery();
    }

    static object? Scalar(SqliteConnection connection, string sql)
    {
        using var cmd = connection.CreateCommand();
        cmd.CommandText = sql;
        return cmd.ExecuteScalar();
    }
}
