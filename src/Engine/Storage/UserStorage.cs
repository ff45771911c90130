using Microsoft.Data.Sqlite;
using Zidir.Engine.Core;

namespace Zidir.Engine.Storage;

/// <summary>
/// The user's storage file: one SQLite database holding the settings (<see cref="Prefs"/>) and the
/// save records (<see cref="Saves"/>). A file that is not a usable database is renamed aside, kept,
/// and a fresh one is started. One game at a time writes a data folder (it holds the folder's
/// lock while the store is open); another started on it reads the file and writes nothing. Call
/// <see cref="Flush"/> at a clean quit; Dispose flushes too. Main thread only.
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

    /// <summary>The storage of <paramref name="host"/>, or null when it has none.</summary>
    internal static UserStorage? Of(EngineHost host) => current[host];

    EngineHost? owner;

    // Whether this session writes the file, and if not, why.
    enum Access { Writable, ReadOnlyFile, HeldElsewhere }

    readonly SqliteConnection connection;
    readonly Access access;
    InstanceLock? claim;
    bool disposed;

    public KeyValueStore Prefs { get; }
    public SaveStore Saves { get; }

    /// <summary>Whether what this session saves reaches the file: false when the file is read-only or another running game holds the data folder.</summary>
    public bool KeepsChanges => access == Access.Writable;

    /// <summary>Another running game holds this data folder: this one reads the store as it found it and writes nothing to it.</summary>
    public bool HeldByAnotherInstance => access == Access.HeldElsewhere;

    /// <summary>
    /// The data folder had no storage file: this is the first start on it. A file that was there
    /// but unusable, and so replaced, is not a first start; nor is a store in memory.
    /// </summary>
    public bool FirstStart { get; private set; }

    UserStorage(SqliteConnection connection, Access access)
    {
        this.connection = connection;
        this.access = access;
        Prefs = new KeyValueStore(connection, access switch
        {
            Access.ReadOnlyFile => "the storage file is read-only",
            Access.HeldElsewhere => "another Zidir is running on this data folder",
            _ => null,
        });
        Saves = new SaveStore(connection);
    }

    /// <summary>
    /// Opens (creating when missing) "zidir.db" in <paramref name="folder"/>. A corrupt or foreign file
    /// is moved aside with a warning and replaced by a fresh one; a journal beside it that cannot be
    /// its own is moved aside, kept as found. A read-only file is read and a warning says changes
    /// will not be kept. When another running game holds the folder, the file is read as found and
    /// never written. When the folder cannot hold a database at all, the error is logged and the
    /// session runs on an in-memory store.
    /// </summary>
    public static UserStorage Open(string folder) => Open(folder, SqliteOpenMode.ReadWriteCreate);

    /// <summary>
    /// <see cref="Open(string)"/> with the file opened in <paramref name="mode"/>: ReadOnly is what
    /// SQLite falls back to when the OS lets this process only read the file.
    /// </summary>
    internal static UserStorage Open(string folder, SqliteOpenMode mode)
    {
        ArgumentException.ThrowIfNullOrEmpty(folder);
        string path = Path.GetFullPath(Path.Combine(folder, FileName));
        string dir = Path.GetDirectoryName(path)!;
        InstanceLock? claim = null;
        try
        {
            Directory.CreateDirectory(dir);
            if (!InstanceLock.TryTake(dir, out claim)) return OpenHeldElsewhere(path);
            bool firstStart = !File.Exists(path);
            var storage = OpenOwn(path, mode);
            storage.claim = claim;
            storage.FirstStart = firstStart;
            if (!storage.KeepsChanges)
                Log.Warning($"User storage {path} is read-only: it is read, but the changes of this session will not be kept.");
            return storage;
        }
        catch (Exception e) when (e is SqliteException or UnusableStorageException or IOException or UnauthorizedAccessException)
        {
            Log.Error($"Cannot open user storage {path} ({e.Message}); settings and saves of this session are kept in memory only.");
            var memory = InMemory();
            memory.claim = claim;
            return memory;
        }
    }

    /// <summary>A private in-memory store, gone when disposed: for tests and as a last resort.</summary>
    public static UserStorage InMemory() => Connect(":memory:", SqliteOpenMode.ReadWriteCreate);

    // This process holds the folder: the journal is checked and the store replaced when unusable.
    static UserStorage OpenOwn(string path, SqliteOpenMode mode)
    {
        if (JournalFiles.Misfit(path) is { } why)
        {
            string journalAside = CorruptFiles.MoveJournalAside(path, DateTime.Now);
            Log.Warning($"The journal {path}{JournalFiles.Wal} cannot belong to user storage {path} ({why}); moved it, as found, to {journalAside}{JournalFiles.Wal}.");
        }
        string? asFound = JournalFiles.KeepAsFound(path);
        try
        {
            var storage = Connect(path, mode);
            JournalFiles.Discard(path);
            return storage;
        }
        catch (Exception e) when (IsUnusableFile(e) && File.Exists(path))
        {
            return ReplaceUnusable(path, mode, asFound, e);
        }
        catch
        {
            JournalFiles.Discard(path);
            throw;
        }
    }

    // Keeps the files as they were found aside (the copies made before opening replayed the
    // journal, when there was one), then goes on with the database alone when the journal was what
    // spoiled it, else with a fresh store.
    static UserStorage ReplaceUnusable(string path, SqliteOpenMode mode, string? asFound, Exception e)
    {
        string aside = CorruptFiles.MoveAside(path, DateTime.Now, from: asFound);
        if (asFound != null)
        {
            JournalFiles.Delete(path);
            File.Copy(aside, path);
            try
            {
                var own = Connect(path, mode);
                Log.Warning($"User storage {path} is not usable with the journal found beside it ({e.Message}); kept the files as found at {aside} and went on with the database without that journal.");
                return own;
            }
            catch (Exception again) when (IsUnusableFile(again))
            {
                JournalFiles.Delete(path);
            }
        }
        Log.Warning($"User storage {path} is not usable ({e.Message}); moved it to {aside} and started a fresh one.");
        return Connect(path, mode);
    }

    // Another game holds the folder: its files are read as they are and never moved or written.
    static UserStorage OpenHeldElsewhere(string path)
    {
        Log.Warning($"Another Zidir is running on the data folder {Path.GetDirectoryName(path)}: this one reads user storage {path} as found and keeps none of its own changes.");
        try
        {
            if (!File.Exists(path)) throw new FileNotFoundException("the file is missing", path);
            return Connect(path, SqliteOpenMode.ReadOnly, Access.HeldElsewhere);
        }
        catch (Exception e) when (e is SqliteException or UnusableStorageException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Cannot read user storage {path} ({e.Message}); this session starts from an empty store in memory.");
            return Connect(":memory:", SqliteOpenMode.ReadWriteCreate, Access.HeldElsewhere);
        }
    }

    static UserStorage Connect(string dataSource, SqliteOpenMode mode, Access access = Access.Writable)
    {
        var builder = new SqliteConnectionStringBuilder
        {
            DataSource = dataSource,
            Mode = mode,
            // Closing must release the file at once (so it can be renamed, and a reopen reads the disk).
            Pooling = false,
        };
        var connection = new SqliteConnection(builder.ToString());
        try
        {
            connection.Open();
            // SQLite opens a file the OS will not let it write read-only, without an error.
            bool readOnly = SQLitePCL.raw.sqlite3_db_readonly(connection.Handle, "main") == 1;
            StorageSchema.Prepare(connection, writable: !readOnly);
            if (readOnly && access == Access.Writable) access = Access.ReadOnlyFile;
            return new UserStorage(connection, access);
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
        claim?.Dispose();
        if (owner != null && current[owner] == this) current[owner] = null;
    }
}
