namespace Zidir.Engine.Core;

/// <summary>Where the game keeps the user's files and where it finds its shipped data.</summary>
public static class DataPaths
{
    /// <summary>
    /// The user's data folder: <c>ZIDIR_DATA_DIR</c> when set, else <c>$XDG_DATA_HOME/zidir</c>,
    /// else <c>~/.local/share/zidir</c>.
    /// </summary>
    public static string UserFolder()
    {
        string? over = Environment.GetEnvironmentVariable("ZIDIR_DATA_DIR");
        if (!string.IsNullOrWhiteSpace(over)) return Path.GetFullPath(over);
        string? xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, "zidir");
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".local", "share", "zidir");
    }

    /// <summary>
    /// The shipped data root: the "data" folder beside the executable, or the first "data"
    /// folder found walking up from it (running from a source tree).
    /// </summary>
    public static string ContentRoot()
    {
        string? dir = AppContext.BaseDirectory;
        string? first = null;
        while (dir != null)
        {
            string candidate = Path.Combine(dir, "data");
            if (Directory.Exists(candidate)) return candidate;
            first ??= candidate;
            dir = Path.GetDirectoryName(dir.TrimEnd(Path.DirectorySeparatorChar));
        }
        return first ?? Path.Combine(AppContext.BaseDirectory, "data");
    }
}
