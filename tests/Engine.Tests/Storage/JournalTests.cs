/*
 * Puts journal files beside a store, opens it with UserStorage.Open and checks what was replayed,
 * what was set aside and what was logged. StoreFixtures makes the starting files, and tests that
 * compare bytes take them before opening, because Open may move or change the files. Files kept
 * aside share one name starting zidir.db.corrupt-, with -wal and -shm added for the journal parts,
 * so a test finds one and derives the others.
 */
using Zidir.Engine.Core;
using Zidir.Engine.Storage;

namespace Zidir.Engine.Tests.Storage;

/// <summary>Journal files (-wal, -shm) found beside the store at start: replayed when they belong, else kept aside as found.</summary>
public class JournalTests
{
    [Fact]
    public void A_foreign_journal_is_kept_aside_as_found_and_the_players_store_goes_on_without_it()
    {
        using var dir = new TempFolder();
        StoreFixtures.PlayerStore(dir);
        byte[] db = File.ReadAllBytes(dir.DbPath);
        byte[] wal = StoreFixtures.ForeignJournal();
        File.WriteAllBytes(dir.DbPath + "-wal", wal);

        using (var log = new LogCapture(dir.DbPath))
        using (var storage = UserStorage.Open(dir.Path))
        {
            string aside = Assert.Single(AsideStores(dir));
            // The database is copied along with the journal, while the live file keeps the same
            // bytes, so nothing from the journal was written into it.
            Assert.Equal(db, File.ReadAllBytes(aside));
            Assert.Equal(wal, File.ReadAllBytes(aside + "-wal"));
            var line = Assert.Single(log.Lines);
            Assert.Equal(LogLevel.Warning, line.Level);
            Assert.Contains(aside, line.Message);
            Assert.Equal(db, File.ReadAllBytes(dir.DbPath));

            Assert.Equal(12, storage.Prefs.GetInt("level"));
            Assert.Equal("Zed", storage.Prefs.GetString("name"));
            Assert.Contains("\"gold\":7", storage.Saves.LoadText("slot7"));
            Assert.Null(storage.Saves.LoadText("other3"));
            // Closing the store writes this change, and the second open reads it back without
            // setting anything more aside.
            storage.Prefs.SetInt("level", 13);
        }
        using var reopened = UserStorage.Open(dir.Path);
        Assert.Equal(13, reopened.Prefs.GetInt("level"));
        Assert.Single(Directory.GetFiles(dir.Path, "zidir.db.corrupt-*-wal"));
    }

    [Fact]
    public void The_stores_own_journal_after_a_kill_is_replayed()
    {
        using var dir = new TempFolder();
        // Leaves the database with both its journal files, as the damaged-store test below
        // confirms by counting three.
        StoreFixtures.CrashedPlayerStore(dir);

        using var storage = UserStorage.Open(dir.Path);

        Assert.Equal(12, storage.Prefs.GetInt("level"));
        Assert.Equal("{\"gold\":7}", storage.Saves.LoadText("slot7"));
        Assert.Equal(new string('x', 1150), storage.Saves.LoadText("slot150"));
        // A journal that belongs is replayed in place, with no copy left behind under either name.
        Assert.Empty(Directory.GetFiles(dir.Path, "*corrupt*"));
        Assert.Empty(Directory.GetFiles(dir.Path, "*as-found*"));
    }

    /// <summary>
    /// Each text selects a case in GarbageJournal, so a new one needs adding in both places.
    /// </summary>
    public static TheoryData<string> Garbage => ["random bytes", "cut header", "wrong page size"];

    [Theory]
    [MemberData(nameof(Garbage))]
    public void A_garbage_journal_is_moved_aside_with_a_warning_and_the_store_is_untouched(string kind)
    {
        using var dir = new TempFolder();
        StoreFixtures.PlayerStore(dir);
        byte[] db = File.ReadAllBytes(dir.DbPath);
        byte[] wal = GarbageJournal(kind);
        File.WriteAllBytes(dir.DbPath + "-wal", wal);
        File.WriteAllBytes(dir.DbPath + "-shm", new byte[32768]);

        using (var log = new LogCapture(dir.DbPath))
        using (var storage = UserStorage.Open(dir.Path))
        {
            // Cutting the four characters of -wal gives the name the set-aside files share.
            string aside = Assert.Single(Directory.GetFiles(dir.Path, "zidir.db.corrupt-*-wal"))[..^4];
            Assert.Equal(wal, File.ReadAllBytes(aside + "-wal"));
            Assert.Equal(new byte[32768], File.ReadAllBytes(aside + "-shm"));
            // Only the journal files moved: the database stays in place, and no copy of it stands
            // under the shared name.
            Assert.False(File.Exists(aside));
            var line = Assert.Single(log.Lines);
            Assert.Equal(LogLevel.Warning, line.Level);
            Assert.Contains(aside + "-wal", line.Message);
            Assert.Equal(12, storage.Prefs.GetInt("level"));
            Assert.Equal(20, Enumerable.Range(0, 20).Count(i => storage.Saves.Exists("slot" + i)));
            Assert.Equal(db, File.ReadAllBytes(dir.DbPath));
        }
    }

    /// <summary>
    /// With no database for the journal to belong to, Open starts an empty store, and the journal's
    /// contents must not turn up in it.
    /// </summary>
    [Fact]
    public void A_journal_with_no_database_is_moved_aside_and_not_replayed_into_a_fresh_store()
    {
        using var dir = new TempFolder();
        byte[] wal = StoreFixtures.ForeignJournal();
        File.WriteAllBytes(dir.DbPath + "-wal", wal);

        using var log = new LogCapture(dir.DbPath);
        using var storage = UserStorage.Open(dir.Path);

        string aside = Assert.Single(Directory.GetFiles(dir.Path, "zidir.db.corrupt-*-wal"))[..^4];
        Assert.Equal(wal, File.ReadAllBytes(aside + "-wal"));
        Assert.Equal(LogLevel.Warning, Assert.Single(log.Lines).Level);
        Assert.False(storage.Prefs.HasKey("level"));
        Assert.Null(storage.Saves.LoadText("other3"));
    }

    [Fact]
    public void A_damaged_store_goes_aside_with_its_own_journal_files_byte_for_byte_as_found()
    {
        using var dir = new TempFolder();
        StoreFixtures.CrashedPlayerStore(dir);
        using (var f = new FileStream(dir.DbPath, FileMode.Open)) f.SetLength(f.Length / 2);
        // Taken after the cut and before Open, so it holds the files exactly as Open will find
        // them.
        var found = Snapshot(dir);
        // Makes sure the loop below really compares three files.
        Assert.Equal(3, found.Count);

        using (var log = new LogCapture(dir.DbPath))
        using (var storage = UserStorage.Open(dir.Path))
        {
            string aside = Assert.Single(AsideStores(dir));
            foreach (var (part, bytes) in found) Assert.Equal(bytes, File.ReadAllBytes(aside + part));
            Assert.Contains(aside, Assert.Single(log.Lines).Message);
            Assert.False(storage.Prefs.HasKey("level"));
            Assert.Empty(Directory.GetFiles(dir.Path, "*as-found*"));
        }
    }

    /// <summary>The main files kept aside (not their -wal and -shm).</summary>
    static string[] AsideStores(TempFolder dir) =>
        [.. Directory.GetFiles(dir.Path, "zidir.db.corrupt-*").Where(f => !f.EndsWith("-wal") && !f.EndsWith("-shm"))];

    /// <summary>
    /// Keyed by suffix, with an empty one for the database, so a caller can add the key to another
    /// base name; files that do not exist are left out.
    /// </summary>
    static Dictionary<string, byte[]> Snapshot(TempFolder dir) =>
        new[] { "", "-wal", "-shm" }.Where(c => File.Exists(dir.DbPath + c))
            .ToDictionary(c => c, c => File.ReadAllBytes(dir.DbPath + c));

    static byte[] GarbageJournal(string kind)
    {
        byte[] wal = StoreFixtures.ForeignJournal();
        switch (kind)
        {
            case "random bytes":
                // A fixed seed makes the same bytes in every run, at the full length of the
                // journal.
                new Random(3).NextBytes(wal);
                return wal;
            case "cut header":
                // A write-ahead log header is 32 bytes, so 20 end inside it.
                return wal[..20];
            case "wrong page size":
                return StoreFixtures.JournalWithPageSize(8192); // whole and valid, but the store's pages are 4096 bytes
            default:
                throw new ArgumentOutOfRangeException(nameof(kind), kind, null);
        }
    }
}
