namespace Zidir.Engine.Content;

/// <summary>
/// Rules for resource paths ("JSON/Static Data/static_gun_data"): relative, '/'-separated, no
/// empty, "." or ".." segments, no backslash, colon or control character. A valid path can
/// never leave the data root. Files are matched with the exact case of every segment, also
/// where the file system itself ignores case.
/// </summary>
static class ResourcePath
{
    /// <summary>Why <paramref name="path"/> is refused, or null when it is a valid resource path.</summary>
    public static string? Problem(string? path)
    {
        if (string.IsNullOrWhiteSpace(path)) return "it is empty";
        if (path.Contains('\\')) return "it contains a backslash (resource paths use '/')";
        if (path.Contains(':')) return "it contains a colon";
        if (path.StartsWith('/')) return "it is absolute";
        foreach (char c in path)
            if (char.IsControl(c)) return "it contains a control character";
        foreach (string segment in path.Split('/'))
        {
            if (segment.Length == 0) return "it has an empty segment";
            if (segment is "." or "..") return $"it has a '{segment}' segment";
        }
        return null;
    }

    /// <summary>
    /// The full path of <paramref name="relativeFile"/> (already valid) under <paramref name="root"/>
    /// when a file of exactly that name exists, else null.
    /// </summary>
    public static string? FindExact(string root, string relativeFile)
    {
        string full = Path.GetFullPath(Path.Combine(root, relativeFile));
        if (!full.StartsWith(root, StringComparison.Ordinal)) return null;
        if (!File.Exists(full)) return null;

        // File.Exists ignores case on some file systems: confirm each segment's name as stored.
        string dir = root;
        foreach (string segment in relativeFile.Split('/'))
        {
            if (!HasEntry(dir, segment)) return null;
            dir = Path.Combine(dir, segment);
        }
        return full;
    }

    static bool HasEntry(string dir, string name)
    {
        try
        {
            foreach (string entry in Directory.EnumerateFileSystemEntries(dir))
                if (string.Equals(Path.GetFileName(entry), name, StringComparison.Ordinal)) return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        return false;
    }
}
