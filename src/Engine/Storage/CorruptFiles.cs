using System.Globalization;

namespace Zidir.Engine.Storage;

/// <summary>Moves a database file that cannot be used out of the way, with its -wal and -shm files, keeping it.</summary>
static class CorruptFiles
{
    // The journal files go first: a stray -wal beside a fresh database would be replayed into it.
    static readonly string[] Companions = [JournalFiles.Wal, JournalFiles.Shm, ""];
    static readonly string[] JournalOnly = [JournalFiles.Wal, JournalFiles.Shm];

    /// <summary>
    /// Renames <paramref name="path"/> to "path.corrupt-yyyyMMdd-HHmmss" (adding "-1", "-2", ... when that
    /// name is taken, so nothing earlier is overwritten) and returns the new name of the main file.
    /// The files moved are those of <paramref name="from"/> when given (copies of them made earlier),
    /// else of <paramref name="path"/> itself.
    /// </summary>
    public static string MoveAside(string path, DateTime now, string? from = null) => Move(path, from ?? path, now, Companions);

    /// <summary>Moves only the -wal and -shm of <paramref name="path"/> aside, as <see cref="MoveAside"/> names them; the database stays.</summary>
    public static string MoveJournalAside(string path, DateTime now) => Move(path, path, now, JournalOnly);

    static string Move(string path, string from, DateTime now, string[] parts)
    {
        string stem = path + ".corrupt-" + now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string aside = stem;
        for (int n = 1; Companions.Any(c => Exists(aside + c)); n++)
            aside = stem + "-" + n.ToString(CultureInfo.InvariantCulture);

        foreach (string c in parts)
            if (File.Exists(from + c)) File.Move(from + c, aside + c, overwrite: false);
        return aside;
    }

    static bool Exists(string p) => File.Exists(p) || Directory.Exists(p);
}
