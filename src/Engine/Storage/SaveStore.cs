using System.Text.Json;
using Microsoft.Data.Sqlite;
using Zidir.Engine.Core;

namespace Zidir.Engine.Storage;

/// <summary>
/// Save-game records: one JSON document per name. Every write is its own transaction, committed
/// before the call returns, so a record is either the old one or the new one, never a mix.
/// Main thread only.
/// </summary>
public sealed class SaveStore
{
    /// <summary>The options used until the caller hands in its own: the project's shared JSON options.</summary>
    public static JsonSerializerOptions DefaultOptions => Content.Json.Options;

    JsonSerializerOptions options = DefaultOptions;
    bool closed;

    readonly SqliteCommand select, upsert, delete, copy;
    readonly SqliteParameter selectName, upsertName, upsertJson, deleteName, copyFrom, copyTo;

    /// <summary>The options <see cref="Save{T}"/> and <see cref="Load{T}"/> serialise with.</summary>
    public JsonSerializerOptions SerializerOptions
    {
        get => options;
        set => options = value ?? throw new ArgumentNullException(nameof(value));
    }

    internal SaveStore(SqliteConnection connection)
    {
        select = connection.CreateCommand();
        select.CommandText = "SELECT json FROM saves WHERE name = $name;";
        selectName = select.Parameters.Add("$name", SqliteType.Text);
        upsert = connection.CreateCommand();
        upsert.CommandText = "INSERT INTO saves (name, json) VALUES ($name, $json) " +
                             "ON CONFLICT (name) DO UPDATE SET json = excluded.json;";
        upsertName = upsert.Parameters.Add("$name", SqliteType.Text);
        upsertJson = upsert.Parameters.Add("$json", SqliteType.Text);
        delete = connection.CreateCommand();
        delete.CommandText = "DELETE FROM saves WHERE name = $name;";
        deleteName = delete.Parameters.Add("$name", SqliteType.Text);
        // The stored value goes across as it is, whatever its column type.
        copy = connection.CreateCommand();
        copy.CommandText = "INSERT INTO saves (name, json) SELECT $to, json FROM saves WHERE name = $from " +
                           "ON CONFLICT (name) DO UPDATE SET json = excluded.json;";
        copyFrom = copy.Parameters.Add("$from", SqliteType.Text);
        copyTo = copy.Parameters.Add("$to", SqliteType.Text);
        selectName.Value = upsertName.Value = upsertJson.Value = deleteName.Value = copyFrom.Value = copyTo.Value = "";
        select.Prepare(); upsert.Prepare(); delete.Prepare(); copy.Prepare();
    }

    /// <summary>Serialises <paramref name="value"/> and stores it under <paramref name="name"/>; false (and logged) when the write failed.</summary>
    public bool Save<T>(string name, T value)
    {
        ArgumentNullException.ThrowIfNull(name);
        return SaveText(name, JsonSerializer.Serialize(value, options));
    }

    /// <summary>The record read back as <typeparamref name="T"/>; default when missing, or when unreadable (logged).</summary>
    public T? Load<T>(string name)
    {
        string? json = LoadText(name);
        if (json == null) return default;
        try
        {
            return JsonSerializer.Deserialize<T>(json, options);
        }
        catch (JsonException e)
        {
            Log.Warning($"Save record '{name}' cannot be read as {typeof(T).Name} ({e.Message}); using the default. The record is kept.");
            return default;
        }
    }

    /// <summary>Whether there is a record under <paramref name="name"/>, readable or not.</summary>
    public bool Exists(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        ThrowIfClosed();
        selectName.Value = name;
        return select.ExecuteScalar() != null;
    }

    /// <summary>
    /// Stores a copy of the record under <paramref name="copyName"/> exactly as it is stored, even
    /// when it is not text; false when there is no record or the write failed (logged).
    /// </summary>
    public bool Copy(string name, string copyName)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(copyName);
        ThrowIfClosed();
        copyFrom.Value = name;
        copyTo.Value = copyName;
        try
        {
            return copy.ExecuteNonQuery() > 0;
        }
        catch (SqliteException e)
        {
            Log.Error($"Copying save record '{name}' to '{copyName}' failed ({e.Message}).");
            return false;
        }
    }

    /// <summary>Removes the record; true when there was one.</summary>
    public bool Delete(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        ThrowIfClosed();
        deleteName.Value = name;
        try
        {
            return delete.ExecuteNonQuery() > 0;
        }
        catch (SqliteException e)
        {
            Log.Error($"Deleting save record '{name}' failed ({e.Message}).");
            return false;
        }
    }

    /// <summary>Stores <paramref name="json"/> as it is; false (and logged) when the write failed, leaving the old record.</summary>
    public bool SaveText(string name, string json)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(json);
        ThrowIfClosed();
        upsertName.Value = name;
        upsertJson.Value = json;
        try
        {
            // One statement outside any transaction: SQLite commits it on its own, atomically.
            upsert.ExecuteNonQuery();
            return true;
        }
        catch (SqliteException e)
        {
            Log.Error($"Writing save record '{name}' failed ({e.Message}); the previous record is kept.");
            return false;
        }
    }

    /// <summary>The stored text, or null when there is no such record or it is not stored as text (logged).</summary>
    public string? LoadText(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        ThrowIfClosed();
        selectName.Value = name;
        object? stored = select.ExecuteScalar();
        if (stored is string text) return text;
        if (stored != null) Log.Warning($"Save record '{name}' is stored as {(stored is DBNull ? "null" : stored.GetType().Name)}, not as text; it cannot be read.");
        return null;
    }

    void ThrowIfClosed() => ObjectDisposedException.ThrowIf(closed, this);

    internal void Close()
    {
        if (closed) return;
        closed = true;
        select.Dispose();
        upsert.Dispose();
        delete.Dispose();
        copy.Dispose();
    }
}
