using System.Globalization;

namespace Zidir.Engine.Storage;

/// <summary>Moves a database file that cannot be used out of the way, with its -wal and -shm files, keeping it.</summary>
static class CorruptFiles
{
    // The journal files go first: a stray -wal beside a fresh database would be replayed into it.
    static readonly string[] Companions = ["-wal", "-shm", ""];

    /// <summary>
    /// Renames <paramref name="path"/> to "path.corrupt-yyyyMMdd-HHmmss" (adding "-1", "-2", ... when that
    /// name is taken, so nothing earlier is overwritten) and returns the new name of the main file.
    /// </summary>
    public static string MoveAside(string path, DateTime now)
    {
        string stem = path + ".corrupt-" + now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string aside = stem;
        for (int n = 1; Companions.Any(c => Exists(aside + c)); n++)
            aside = stem + "-" + n.ToString(CultureInfo.InvariantCulture);

        foreach (string c in Companions)
            if (File.Exists(path + c)) File.Move(path + c, aside + c, overwrite: false);
        return aside;
    }

    static bool Exists(string p) => File.Exists(p) || Directory.Exists(p);
}
