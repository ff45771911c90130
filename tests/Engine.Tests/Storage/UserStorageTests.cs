/*
 * Checks how a store opens on missing, damaged and impossible locations, and how it closes. Damage
 * prepares a folder with one kind of unusable file, and the theory expects the same outcome for
 * each kind: the old file renamed with its bytes intact, one warning, and an empty store that
 * works. The remaining tests cover the first-start flag, the renaming itself, the fallback to
 * memory, and repeated Flush and Dispose.
 */
using Zidir.Engine.Hosting;
using Microsoft.Data.Sqlite;
using Zidir.Engine.Core;
using Zidir.Engine.Storage;

namespace Zidir.Engine.Tests.Storage;

public class UserStorageTests
{
    /// <summary>
    /// These names select the cases in Damage, which throws on a name it does not know, so a new
    /// entry needs a case there.
    /// </summary>
    public static TheoryData<string> Damages => ["garbage bytes", "truncated database", "foreign database", "wrong columns", "unknown layout version"];

    [Theory]
    [MemberData(nameof(Damages))]
    public void An_unusable_file_is_kept_aside_and_a_fresh_store_starts(string damage)
    {
        using var dir = new TempFolder();
        Damage(dir, damage);
        byte[] original = File.ReadAllBytes(dir.DbPath);

        // The log comes first because the warning is written while the store opens. The copy's
        // path begins with DbPath, so a line naming the copy passes the filter.
        using (var log = new LogCapture(dir.DbPath))
        using (var storage = UserStorage.Open(dir.Path))
        {
            string aside = Assert.Single(Directory.GetFiles(dir.Path, "zidir.db.corrupt-*"));
            // The end anchor rules out a numbered copy: with no earlier copy in the folder, the
            // name is just date and time.
            Assert.Matches(@"zidir\.db\.corrupt-\d{8}-\d{6}$", aside);
            Assert.Equal(original, File.ReadAllBytes(aside));
            var line = Assert.Single(log.Lines);
            Assert.Equal(LogLevel.Warning, line.Level);
            Assert.Contains(aside, line.Message);

            Assert.False(storage.Prefs.HasKey("level"));
            Assert.Null(storage.Saves.LoadText("slot"));
            Assert.False(storage.FirstStart); // the player was here before

            storage.Prefs.SetInt("level", 3);
            Assert.True(storage.Saves.SaveText("slot", "{}"));
        }
        using var reopened = UserStorage.Open(dir.Path);
        Assert.Equal(3, reopened.Prefs.GetInt("level"));
        Assert.Equal("{}", reopened.Saves.LoadText("slot"));
        // Still one copy, so the replacement store was accepted on reopening and not moved aside
        // in turn.
        Assert.Single(Directory.GetFiles(dir.Path, "zidir.db.corrupt-*"));
    }

    [Fact]
    public void Only_a_folder_without_a_storage_file_is_a_first_start()
    {
        using var dir = new TempFolder();
        using (var first = UserStorage.Open(dir.Path)) Assert.True(first.FirstStart);
        using (var again = UserStorage.Open(dir.Path)) Assert.False(again.FirstStart);
        using var memory = UserStorage.InMemory();
        Assert.False(memory.FirstStart);
    }

    [Fact]
    public void Moving_aside_takes_the_journal_files_and_never_overwrites_an_earlier_copy()
    {
        using var dir = new TempFolder();
        var stamp = new DateTime(2026, 12, 30, 7, 55, 1);
        string taken = dir.DbPath + ".corrupt-20261230-075501";
        File.WriteAllText(taken, "earlier copy");
        File.WriteAllText(dir.DbPath, "main");
        File.WriteAllText(dir.DbPath + "-wal", "wal");
        File.WriteAllText(dir.DbPath + "-shm", "shm");

        string aside = CorruptFiles.MoveAside(dir.DbPath, stamp);

        // The stamp gives 20261230-075501, which is already taken, so "-1" is added. The journal
        // files put their endings after that suffix, because SQLite finds a journal by the
        // database's full name.
        Assert.Equal(taken + "-1", aside);
        Assert.Equal("earlier copy", File.ReadAllText(taken));
        Assert.Equal("main", File.ReadAllText(aside));
        Assert.Equal("wal", File.ReadAllText(aside + "-wal"));
        Assert.Equal("shm", File.ReadAllText(aside + "-shm"));
        Assert.False(File.Exists(dir.DbPath));
        Assert.False(File.Exists(dir.DbPath + "-wal"));
        Assert.False(File.Exists(dir.DbPath + "-shm"));
    }

    [Fact]
    public void A_folder_that_cannot_hold_the_file_gives_a_working_memory_store_and_an_error()
    {
        using var dir = new TempFolder();
        // A plain file stands where the folder should be, so no database can be created beneath
        // it.
        string notAFolder = Path.Combine(dir.Path, "file");
        File.WriteAllText(notAFolder, "occupied");

        using var log = new LogCapture(notAFolder);
        using var storage = UserStorage.Open(notAFolder);

        Assert.Equal(LogLevel.Error, Assert.Single(log.Lines).Level);
        storage.Prefs.SetInt("n", 1);
        Assert.True(storage.Flush());
        Assert.Equal(1, storage.Prefs.GetInt("n"));
        Assert.Equal("occupied", File.ReadAllText(notAFolder));
    }

    [Fact]
    public void Dispose_flushes_and_Flush_and_Dispose_are_safe_to_repeat()
    {
        using var dir = new TempFolder();
        using var host = new HeadlessHost();
        var storage = UserStorage.Open(dir.Path);
        UserStorage.Current = storage;
        storage.Prefs.SetString("k", "v");
        Assert.True(storage.Flush());
        Assert.True(storage.Flush());
        // Set after the last Flush, so the value 2 read back below was written by Dispose.
        storage.Prefs.SetInt("n", 2);
        storage.Dispose();
        storage.Dispose();
        Assert.Null(UserStorage.Current);
        Assert.True(storage.Flush());

        using var reopened = UserStorage.Open(dir.Path);
        Assert.Equal("v", reopened.Prefs.GetString("k"));
        Assert.Equal(2, reopened.Prefs.GetInt("n"));
    }

    /// <summary>
    /// Leaves the damaged file at DbPath with nothing holding it open, since the caller reads its
    /// bytes straight afterwards.
    /// </summary>
    static void Damage(TempFolder dir, string damage)
    {
        switch (damage)
        {
            case "garbage bytes":
                var bytes = new byte[8192];
                // The fixed seed gives the same bytes on each run.
                new Random(5).NextBytes(bytes);
                File.WriteAllBytes(dir.DbPath, bytes);
                break;
            case "truncated database":
                // The texts run from 1000 to 1199 characters, about 220,000 in all, so halving the
                // file cuts into stored records. The store is closed first, so that they are in
                // the main file and not in its journal.
                using (var storage = UserStorage.Open(dir.Path))
                    for (int i = 0; i < 200; i++) storage.Saves.SaveText("slot" + i, new string('x', 1000 + i));
                using (var f = new FileStream(dir.DbPath, FileMode.Open))
                {
                    Assert.True(f.Length > 100_000);
                    f.SetLength(f.Length / 2);
                }
                break;
            case "foreign database":
                using (var raw = dir.Raw()) Exec(raw, "CREATE TABLE scores (id INTEGER PRIMARY KEY, points INTEGER);");
                break;
            case "wrong columns":
                // Tables named prefs and saves are both there, so looking for the names alone
                // would not reject this file.
                using (var raw = dir.Raw())
                    Exec(raw, "CREATE TABLE prefs (key TEXT PRIMARY KEY, value); CREATE TABLE saves (name TEXT PRIMARY KEY, json TEXT); PRAGMA user_version = 1;");
                break;
            case "unknown layout version":
                // Makes a proper store first, so the version number is the only thing wrong with
                // it.
                using (UserStorage.Open(dir.Path)) { }
                using (var raw = dir.Raw()) Exec(raw, "PRAGMA user_version = 99;");
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(damage), damage, null);
        }
    }

    static void Exec(SqliteConnection c, string sql)
    {
        using var cmd = c.CreateCommand();
        cmd.CommandText = sql;
        cmd.ExecuteNonQuery();
    }
}
