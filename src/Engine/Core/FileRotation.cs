namespace Zidir.Engine.Core;

/// <summary>
/// Keeps an append-only file (a log, the analytics lines) under a size: once the next write would
/// take it past the limit, the file becomes "<c>name.1</c>" (replacing the previous one) and a new
/// file starts. Another process rotating the same file at the same moment is not a fault.
/// </summary>
public static class FileRotation
{
    /// <summary>The size at which the game's growing files rotate.</summary>
    public const long DefaultLimit = 4L * 1024 * 1024;

    public static string PreviousOf(string path) => path + ".1";

    /// <summary>
    /// Rotates <paramref name="path"/> when writing <paramref name="incoming"/> more bytes would take
    /// it past <paramref name="limit"/>. Returns false (and leaves the file as it is) when the move
    /// failed for a reason other than the file being gone already; the caller may still append.
    /// </summary>
    public static bool RotateIfFull(string path, long incoming, long limit = DefaultLimit)
    {
        var file = new FileInfo(path);
        return !file.Exists || file.Length + incoming <= limit || MoveToPrevious(path);
    }

    /// <summary>
    /// Moves <paramref name="path"/> to its previous-file name, replacing the one there. Never throws:
    /// a file another process moved a moment before leaves nothing to move (true); a file that cannot
    /// be moved stays where it is, to be written on rather than lost (false).
    /// </summary>
    public static bool MoveToPrevious(string path)
    {
        try
        {
            File.Move(path, PreviousOf(path), overwrite: true);
            return true;
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException) { return true; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return false; }
    }
}
