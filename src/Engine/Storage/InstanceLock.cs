namespace Zidir.Engine.Storage;

/// <summary>
/// One running game's claim on a data folder: an OS lock on "zidir.lock", held while the store is
/// open. The OS lets it go when the process ends, however it ends, so a killed game never leaves a
/// stale claim behind. The file itself stays (deleting it would let two games lock two files).
/// </summary>
sealed class InstanceLock : IDisposable
{
    public const string FileName = "zidir.lock";

    readonly FileStream file;

    InstanceLock(FileStream file) => this.file = file;

    /// <summary>
    /// Takes the lock of <paramref name="folder"/>. False when another store holds it (another game
    /// on the same data folder); true with a null lock when the lock file cannot be made at all (a
    /// read-only folder), in which case nothing here can write and nothing needs guarding.
    /// </summary>
    public static bool TryTake(string folder, out InstanceLock? taken)
    {
        taken = null;
        try
        {
            // FileShare.None is an exclusive OS lock (flock on Unix): a second open of it fails.
            var file = new FileStream(Path.Combine(folder, FileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            taken = new InstanceLock(file);
            return true;
        }
        catch (IOException e) when (e.GetType() == typeof(IOException))
        {
            return false; // a sharing violation: the lock is held
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return true;
        }
    }

    public void Dispose() => file.Dispose();
}
