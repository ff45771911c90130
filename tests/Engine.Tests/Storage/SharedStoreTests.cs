/*
 * Covers stores that can be read but not written, because another instance holds the folder or
 * because the file is opened read-only. In both cases settings can still be changed in memory,
 * while saving returns false and the file stays as it was. The tests set up the blocked state,
 * count the log lines it causes, then look at the folder or file again once the store is closed.
 */
using Microsoft.Data.Sqlite;
using Zidir.Engine.Core;
using Zidir.Engine.Storage;

namespace Zidir.Engine.Tests.Storage;

/// <summary>A store this session may read but not write: a read-only file, or a data folder another running game holds.</summary>
public class SharedStoreTests
{
    [Fact]
    public async Task A_second_game_on_the_folder_reads_the_store_as_found_and_writes_nothing_to_it()
    {
        using var dir = new TempFolder();
        var first = await ProbeProcess.HoldingStore(dir.Path);
        try
        {
            using var log = new LogCapture(dir.Path);
            // The match is case-sensitive, so the opening warning's capital "Another" does not fit
            // this filter; the one line expected below comes from the failed Save.
            using var notSaved = new LogCapture("another Zidir is running on this data folder");
            using (var second = UserStorage.Open(dir.Path))
            {
                Assert.True(second.HeldByAnotherInstance);
                Assert.False(second.KeepsChanges);
                var line = Assert.Single(log.Lines);
                Assert.Equal(LogLevel.Warning, line.Level);
                Assert.Contains("Another Zidir is running", line.Message);

                Assert.Equal(1, second.Prefs.GetInt("saved"));
                Assert.Equal("first", second.Prefs.GetString("name"));
                Assert.Equal("{\"level\":4}", second.Saves.LoadText("record"));

                second.Prefs.SetInt("saved", 7);
                second.Prefs.SetInt("second", 1);
                Assert.False(second.Prefs.Save());
                Assert.Single(notSaved.Lines);
                // Settings and records differ here: a setting keeps its new value in memory for
                // the session, while a refused record still reads as it is in the file.
                Assert.Equal(7, second.Prefs.GetInt("saved"));
                Assert.False(second.Saves.SaveText("record", "{\"level\":9}"));
                Assert.Equal("{\"level\":4}", second.Saves.LoadText("record"));
            }
            // A store held elsewhere must not be taken for a damaged one and moved aside.
            Assert.Empty(Directory.GetFiles(dir.Path, "*corrupt*"));
        }
        finally
        {
            // The holder has to be gone before the folder is opened again below, or that store
            // would be held off too.
            await ProbeProcess.Kill(first);
        }

        using var after = UserStorage.Open(dir.Path);
        Assert.False(after.HeldByAnotherInstance);
        Assert.Equal(1, after.Prefs.GetInt("saved"));
        Assert.False(after.Prefs.HasKey("second"));
        Assert.Equal("{\"level\":4}", after.Saves.LoadText("record"));
    }

    [Fact]
    public void The_folder_is_free_again_once_the_store_holding_it_is_closed()
    {
        using var dir = new TempFolder();
        using (var first = UserStorage.Open(dir.Path))
        using (var second = UserStorage.Open(dir.Path))
        {
            Assert.False(first.HeldByAnotherInstance);
            Assert.True(second.HeldByAnotherInstance);
        }
        using var later = UserStorage.Open(dir.Path);
        Assert.False(later.HeldByAnotherInstance);
        Assert.True(later.KeepsChanges);
    }

    // SQLite opens a file the OS will not let it write read-only, as ReadOnly here opens it.
    [Fact]
    public void A_read_only_file_is_read_with_one_warning_and_each_failed_save_is_one_line()
    {
        using var dir = new TempFolder();
        StoreFixtures.PlayerStore(dir);
        byte[] found = File.ReadAllBytes(dir.DbPath);

        using (var log = new LogCapture("read-only"))
        using (var storage = UserStorage.Open(dir.Path, SqliteOpenMode.ReadOnly))
        {
            var warning = Assert.Single(log.Lines);
            Assert.Equal(LogLevel.Warning, warning.Level);
            Assert.Contains(dir.DbPath, warning.Message);
            Assert.Contains("will not be kept", warning.Message);
            Assert.False(storage.KeepsChanges);
            Assert.False(storage.HeldByAnotherInstance);
            Assert.Equal(12, storage.Prefs.GetInt("level"));

            for (int i = 0; i < 30; i++) storage.Prefs.SetInt("value" + i, i);
            Assert.False(storage.Prefs.Save());
            // One line from opening plus one for the Save, however many of the 30 values were
            // lost; the next failed Save makes it 3.
            Assert.Equal(2, log.Lines.Count);
            storage.Prefs.SetInt("level", 13);
            Assert.False(storage.Prefs.Save());
            Assert.Equal(3, log.Lines.Count);
            Assert.Equal(13, storage.Prefs.GetInt("level"));
        }
        // Compared after the store is closed, so a write during Dispose would show as well.
        Assert.Equal(found, File.ReadAllBytes(dir.DbPath));
    }
}
