using Microsoft.Data.Sqlite;
using Zidir.Engine.Core;

namespace Zidir.Engine.Storage;

/// <summary>
/// Player settings and small counters: strings, ints and floats by key. Values are read once at
/// open and live in memory; Set and Delete only change memory, and <see cref="Save"/> writes every
/// change since the last save in one transaction. Changes not saved are lost on a crash; saved
/// ones are never half written. Each value keeps its type: reading it as another type gives the
/// default. A row that does not read as its kind (an int that is text, a kind this version does
/// not know) is kept exactly as found: it reads as the default, <see cref="HasKey"/> sees it, and
/// it stays on disk until it is set, deleted or copied (<see cref="Copy"/>), the copy as found too.
/// Main thread only.
/// </summary>
public sealed class KeyValueStore
{
    // Stored in the "kind" column; the numbers are part of the file format. Unread is never
    // stored: it marks a row kept as found, written back with its own kind and value.
    enum Kind : byte { Unread = 0, Int = 1, Float = 2, String = 3 }

    readonly record struct Entry(Kind Kind, int Int, float Float, string? Text, long StoredKind = 0, object? StoredValue = null)
    {
        // Bitwise on the float, so -0 replaces 0 and NaN matches NaN. A row kept as found is never the same as a value set.
        public bool SameAs(in Entry o) => Kind == o.Kind && Kind != Kind.Unread && Int == o.Int && Text == o.Text &&
            BitConverter.SingleToInt32Bits(Float) == BitConverter.SingleToInt32Bits(o.Float);

        public static Entry Of(int v) => new(Kind.Int, v, 0f, null);
        public static Entry Of(float v) => new(Kind.Float, 0, v, null);
        public static Entry Of(string v) => new(Kind.String, 0, 0f, v);
        public static Entry AsFound(long kind, object value) => new(Kind.Unread, 0, 0f, null, kind, value);
    }

    readonly Dictionary<string, Entry> values = new(StringComparer.Ordinal);
    readonly HashSet<string> dirty = new(StringComparer.Ordinal);
    bool cleared;
    bool closed;
    // Why nothing can be written (the file is read-only, another game holds it); null when it can.
    readonly string? writesRefused;

    readonly SqliteConnection connection;
    readonly SqliteCommand upsert, delete, clear;
    readonly SqliteParameter upsertKey, upsertKind, upsertValue, deleteKey;

    internal KeyValueStore(SqliteConnection connection, string? writesRefused = null)
    {
        this.connection = connection;
        this.writesRefused = writesRefused;
        Load();

        upsert = connection.CreateCommand();
        upsert.CommandText = "INSERT INTO prefs (key, kind, value) VALUES ($key, $kind, $value) " +
                             "ON CONFLICT (key) DO UPDATE SET kind = excluded.kind, value = excluded.value;";
        upsertKey = upsert.Parameters.Add("$key", SqliteType.Text);
        upsertKind = upsert.Parameters.Add("$kind", SqliteType.Integer);
        upsertValue = upsert.Parameters.Add(new SqliteParameter { ParameterName = "$value", Value = DBNull.Value });
        delete = connection.CreateCommand();
        delete.CommandText = "DELETE FROM prefs WHERE key = $key;";
        deleteKey = delete.Parameters.Add("$key", SqliteType.Text);
        clear = connection.CreateCommand();
        clear.CommandText = "DELETE FROM prefs;";
        // Prepared once here and reused by every Save.
        upsertKey.Value = ""; upsertKind.Value = 0; deleteKey.Value = "";
        upsert.Prepare(); delete.Prepare(); clear.Prepare();
    }

    void Load()
    {
        using var cmd = connection.CreateCommand();
        cmd.CommandText = "SELECT key, kind, value FROM prefs;";
        using var reader = cmd.ExecuteReader();
        while (reader.Read())
        {
            string key = reader.GetString(0);
            long kind = reader.GetInt64(1);
            bool isNull = reader.IsDBNull(2);
            Type type = isNull ? typeof(DBNull) : reader.GetFieldType(2);
            switch (kind)
            {
                case (long)Kind.Int when isNull: values[key] = Entry.Of(0); break;
                case (long)Kind.Int when ReadInt(reader, out int n): values[key] = Entry.Of(n); break;
                case (long)Kind.Int: KeepAsFound(key, kind, reader, "not a 32-bit integer"); break;
                // NaN cannot be stored as REAL in SQLite; it is written as NULL.
                case (long)Kind.Float when isNull: values[key] = Entry.Of(float.NaN); break;
                case (long)Kind.Float when type == typeof(double) || type == typeof(long): values[key] = Entry.Of((float)reader.GetDouble(2)); break;
                case (long)Kind.Float: KeepAsFound(key, kind, reader, "not a number"); break;
                case (long)Kind.String when isNull: values[key] = Entry.Of(""); break;
                case (long)Kind.String when type == typeof(string): values[key] = Entry.Of(reader.GetString(2)); break;
                case (long)Kind.String: KeepAsFound(key, kind, reader, "not a text"); break;
                default: KeepAsFound(key, kind, reader, $"of unknown kind {kind}"); break;
            }
        }
    }

    // A row that does not read as its kind: kept in memory exactly as stored, so that nothing
    // written later drops it unseen.
    void KeepAsFound(string key, long kind, SqliteDataReader reader, string why)
    {
        values[key] = Entry.AsFound(kind, reader.GetValue(2));
        Log.Warning($"Settings key '{key}' holds {Shown(reader)}, {why}; it reads as the default and is kept as found until it is set.");
    }

    // Only an INTEGER within the int range is an int value: a wider one is never wrapped.
    static bool ReadInt(SqliteDataReader reader, out int value)
    {
        value = 0;
        if (reader.GetFieldType(2) != typeof(long)) return false;
        long stored = reader.GetInt64(2);
        if (stored is < int.MinValue or > int.MaxValue) return false;
        value = (int)stored;
        return true;
    }

    static string Shown(SqliteDataReader reader)
    {
        string text = Convert.ToString(reader.GetValue(2), System.Globalization.CultureInfo.InvariantCulture) ?? "";
        return text.Length <= 40 ? $"'{text}'" : $"'{text[..40]}...'";
    }

    public string GetString(string key, string defaultValue = "") =>
        Find(key, Kind.String, out var e) ? e.Text! : defaultValue;

    public int GetInt(string key, int defaultValue = 0) =>
        Find(key, Kind.Int, out var e) ? e.Int : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        Find(key, Kind.Float, out var e) ? e.Float : defaultValue;

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, Entry.Of(value));
    }

    public void SetInt(string key, int value) => Set(key, Entry.Of(value));

    public void SetFloat(string key, float value) => Set(key, Entry.Of(value));

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return values.ContainsKey(key);
    }

    /// <summary>
    /// Sets <paramref name="copyKey"/> to the entry of <paramref name="key"/> exactly as it is (a
    /// row kept as found is copied as found); false, and nothing set, when there is no entry.
    /// </summary>
    public bool Copy(string key, string copyKey)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(copyKey);
        if (!values.TryGetValue(key, out var entry)) return false;
        Set(copyKey, entry);
        return true;
    }

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (values.Remove(key)) dirty.Add(key);
    }

    public void DeleteAll()
    {
        values.Clear();
        dirty.Clear();
        cleared = true;
    }

    /// <summary>Whether there are changes that <see cref="Save"/> has not written yet.</summary>
    public bool HasUnsavedChanges => cleared || dirty.Count > 0;

    /// <summary>
    /// Writes every change since the last successful save in one transaction; writes nothing when
    /// nothing changed. On failure nothing is written, one line is logged, the changes stay pending
    /// (a later Save retries them) and false is returned. A store that cannot write (a read-only
    /// file, a data folder held by another game) fails every Save that has changes to write.
    /// </summary>
    public bool Save()
    {
        if (!HasUnsavedChanges) return true;
        if (closed)
        {
            Log.Warning($"Settings changed after the storage was closed; {dirty.Count} change(s) not written.");
            return false;
        }
        if (writesRefused != null)
        {
            Log.Warning($"Settings not saved: {writesRefused}; {dirty.Count} change(s) are kept for this session only.");
            return false;
        }
        try
        {
            using var tx = connection.BeginTransaction();
            upsert.Transaction = delete.Transaction = clear.Transaction = tx;
            if (cleared) clear.ExecuteNonQuery();
            foreach (string key in dirty)
            {
                if (values.TryGetValue(key, out var e)) Write(key, e);
                else if (!cleared)
                {
                    deleteKey.Value = key;
                    delete.ExecuteNonQuery();
                }
            }
            tx.Commit();
        }
        catch (SqliteException ex)
        {
            Log.Error($"Saving settings failed, nothing was written ({ex.Message}); the changes stay pending.");
            return false;
        }
        finally
        {
            upsert.Transaction = delete.Transaction = clear.Transaction = null;
        }
        dirty.Clear();
        cleared = false;
        return true;
    }

    void Write(string key, in Entry e)
    {
        upsertKey.Value = key;
        upsertKind.Value = e.Kind == Kind.Unread ? e.StoredKind : (long)e.Kind;
        upsertValue.Value = e.Kind switch
        {
            Kind.Int => e.Int,
            Kind.Float => float.IsNaN(e.Float) ? DBNull.Value : (double)e.Float,
            Kind.Unread => e.StoredValue!,
            _ => e.Text!,
        };
        upsert.ExecuteNonQuery();
    }

    bool Find(string key, Kind kind, out Entry entry)
    {
        ArgumentNullException.ThrowIfNull(key);
        return values.TryGetValue(key, out entry) && entry.Kind == kind;
    }

    void Set(string key, Entry entry)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (values.TryGetValue(key, out var old) && old.SameAs(entry)) return;
        values[key] = entry;
        dirty.Add(key);
    }

    internal void Close()
    {
        if (closed) return;
        closed = true;
        upsert.Dispose();
        delete.Dispose();
        clear.Dispose();
    }
}
