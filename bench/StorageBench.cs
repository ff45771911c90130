/*
 * Times the same batch of writes through the key-value store and through a hand-written SQLite
 * transaction. Setup creates both databases under one temp folder, prepares a reusable upsert
 * command and calls each benchmark method once to fill its table. Both methods advance the shared
 * round counter, which feeds the values they write, so a repeated call brings new data. Cleanup
 * closes both databases before deleting the folder.
 */
using BenchmarkDotNet.Attributes;
using Microsoft.Data.Sqlite;
using Zidir.Engine.Storage;

namespace Zidir.Bench;

/// <summary>
/// KeyValueStore.Save() of 60 changed values (20 each of int, float, string) against the same 60
/// upserts written by hand in one raw Microsoft.Data.Sqlite transaction, on a file in a temp folder
/// with the same journal and sync settings.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class StorageBench
{
    const int Count = 60;

    readonly string[] keys = Enumerable.Range(0, Count).Select(i => "key." + i).ToArray();
    /// <summary>
    /// The length is a power of two, so masking with 255 wraps any round number, even a negative
    /// one, to a valid index.
    /// </summary>
    readonly string[] texts = Enumerable.Range(0, 256).Select(i => "player name " + i).ToArray();
    string folder = "";
    UserStorage storage = null!;
    SqliteConnection raw = null!;
    SqliteCommand rawUpsert = null!;
    SqliteParameter rawKey = null!, rawKind = null!, rawValue = null!;
    int round;

    [GlobalSetup]
    public void Setup()
    {
        folder = Path.Combine(Path.GetTempPath(), "zidir-bench-" + Guid.NewGuid().ToString("N"));
        storage = UserStorage.Open(Path.Combine(folder, "store"));

        string rawFolder = Path.Combine(folder, "raw");
        Directory.CreateDirectory(rawFolder);
        // Without pooling, Dispose really closes the file, which lets Cleanup delete the folder.
        raw = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = Path.Combine(rawFolder, "raw.db"),
            Pooling = false,
        }.ToString());
        raw.Open();
        using (var cmd = raw.CreateCommand())
        {
            cmd.CommandText = "PRAGMA journal_mode=WAL; PRAGMA synchronous=FULL; " +
                              "CREATE TABLE prefs (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, value) WITHOUT ROWID;";
            cmd.ExecuteNonQuery();
        }
        rawUpsert = raw.CreateCommand();
        rawUpsert.CommandText = "INSERT INTO prefs (key, kind, value) VALUES ($key, $kind, $value) " +
                                "ON CONFLICT (key) DO UPDATE SET kind = excluded.kind, value = excluded.value;";
        rawKey = rawUpsert.Parameters.Add("$key", SqliteType.Text);
        rawKind = rawUpsert.Parameters.Add("$kind", SqliteType.Integer);
        // This parameter has no fixed type because the column takes integers, reals and texts; the
        // type follows the value set before each execution.
        rawValue = rawUpsert.Parameters.Add(new SqliteParameter { ParameterName = "$value", Value = DBNull.Value });
        rawKey.Value = ""; rawKind.Value = 0;
        rawUpsert.Prepare();

        // Both tables start holding the 60 keys, so every measured write is an update.
        KeyValueStoreSave();
        RawTransaction();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        storage.Dispose();
        rawUpsert.Dispose();
        raw.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Benchmark]
    public bool KeyValueStoreSave()
    {
        int r = ++round;
        var prefs = storage.Prefs;
        for (int i = 0; i < Count; i++)
        {
            // The remainder spreads the types evenly, 20 keys each. In round 3, key 4 gives 4 % 3
            // = 1 and stores the float 3 * 0.5 + 4 = 5.5.
            switch (i % 3)
            {
                case 0: prefs.SetInt(keys[i], r + i); break;
                case 1: prefs.SetFloat(keys[i], r * 0.5f + i); break;
                default: prefs.SetString(keys[i], texts[(r + i) & 255]); break;
            }
        }
        return prefs.Save();
    }

    [Benchmark(Baseline = true)]
    public void RawTransaction()
    {
        int r = ++round;
        using var tx = raw.BeginTransaction();
        // Microsoft.Data.Sqlite refuses to execute a command whose Transaction is not the
        // connection's open one, so the reused command must be attached in every round.
        rawUpsert.Transaction = tx;
        for (int i = 0; i < Count; i++)
        {
            rawKey.Value = keys[i];
            switch (i % 3)
            {
                case 0: rawKind.Value = 1; rawValue.Value = r + i; break;
                // The sum is computed as a float and then widened, which gives the same number
                // that SetFloat receives for an equal round.
                case 1: rawKind.Value = 2; rawValue.Value = (double)(r * 0.5f + i); break;
                default: rawKind.Value = 3; rawValue.Value = texts[(r + i) & 255]; break;
            }
            rawUpsert.ExecuteNonQuery();
        }
        tx.Commit();
        rawUpsert.Transaction = null;
    }
}
