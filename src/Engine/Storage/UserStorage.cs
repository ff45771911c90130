using Microsoft.Data.Sqlite;
using Zidir.Engine.Core;

namespace Zidir.Engine.Storage;

/// <summary>
/// The user's storage file: one SQLite database holding the settings (<see cref="Prefs"/>) and the
/// save records (<see cref="Saves"/>). A file that is not a usable database is renamed aside, kept,
/// and a fresh one is started. Call <see cref="Flush"/> at a clean quit; Dispose flushes too.
/// Main thread only.
/// </summary>
public sealed class UserStorage : IDisposable
{
    public const string FileName = "zidir.db";

    static readonly HostSlot<UserStorage?> current = new();

    /// <summary>
    /// The storage of the host running here (attached by <see cref="StorageLifetime"/>); null until
    /// then, and when no host runs on this thread.
    /// </summary>
    public static UserStorage? Current
    {
        get => EngineHost.CurrentOrNull is { } host ? current[host] : null;
        set => Attach(EngineHost.Current, value);
    }

    /// <summary>Makes <paramref name="storage"/> the storage of <paramref name="host"/> (null detaches the one it has).</summary>
    internal static void Attach(EngineHost host, UserStorage? storage)
    {
        current[host] = storage;
        if (storage != null) storage.owner = host;
    }

    EngineHost? owner;

    readonly SqliteConnection connection;
    bool disposed;

    public KeyValueStore Prefs { get; }
    public SaveStore Saves { get; }

    UserStorage(SqliteConnection connection)
    {
        this.connection = connection;
        Prefs = new KeyValueStore(connection);
        Saves = new SaveStore(connection);
    }

    /// <summary>
    /// Opens (creating when missing) "zidir.db" in <paramref name="folder"/>. A corrupt or foreign file
    /// is moved aside with a warning and replaced by a fresh one. When the folder cannot hold a
    /// database at all, the error is logged and the session runs on an in-memory store.
    /// </summary>
    public static UserStorage Open(string folder)
    {
        ArgumentException.ThrowIfNullOrEmpty(folder);
        string path = Path.GetFullPath(Path.Combine(folder, FileName));
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            try
            {
                return Connect(path);
            }
            catch (Exception e) when (IsUnusableFile(e) && File.Exists(path))
            {
                string aside = CorruptFiles.MoveAside(path, DateTime.Now);
                Log.Warning($"User storage {path} is not usable ({e.Message}); moved it to {aside} and started a fresh one.");
                return Connect(path);
            }
        }
        catch (Exception e) when (e is SqliteException or UnusableStorageException or IOException or UnauthorizedAccessException)
        {
            Log.Error($"Cannot open user storage {path} ({e.Message}); settings and saves of this session are kept in memory only.");
            return InMemory();
        }
    }

    /// <summary>A private in-memory store, gone when disposed: for tests and as a last resort.</summary>
    public static UserStorage InMemory() => Connect(":memory:");

    static UserStorage Connect(string dataSource)
    {
        var builder = new SqliteConnectionStringBuilder
        {
            DataSource = dataSource,
            Mode = SqliteOpenMode.ReadWriteCreate,
            // Closing must release the file at once (so it can be renamed, and a reopen reads the disk).
            Pooling = false,
        };
        var connection = new SqliteConnection(builder.ToString());
        try
        {
            connection.Open();
            StorageSchema.Prepare(connection);
            return new UserStorage(connection);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    // Errors that say the file itself is bad. Busy or I/O errors do not: the file may be fine and
    // held by another process, and renaming it would lose the player's data for no reason.
    static bool IsUnusableFile(Exception e) => e switch
    {
        UnusableStorageException => true,
        SqliteException s => s.SqliteErrorCode is SQLitePCL.raw.SQLITE_NOTADB or SQLitePCL.raw.SQLITE_CORRUPT
                                                 or SQLitePCL.raw.SQLITE_CANTOPEN,
        _ => false,
    };

    /// <summary>Writes the settings' pending changes; save records are written as they are saved. False when the write failed (logged).</summary>
    public bool Flush() => Prefs.Save();

    /// <summary>Flushes, then closes the file. Safe to call more than once.</summary>
    public void Dispose()
    {
        if (disposed) return;
        Flush();
        disposed = true;
        Prefs.Close();
        Saves.Close();
        connection.Dispose();
        if (owner != null && current[owner] == this) current[owner] = null;
    }
}
