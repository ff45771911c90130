/*
 * Checks how records are saved, loaded, copied and deleted through a store's Saves. Tests about
 * what reaches the file use a TempFolder and open it a second time, as another store or as a raw
 * connection; the others work on an in-memory store. A LogCapture hears only lines written after
 * it is built, so it is made before the load whose warning it must catch.
 */
using System.Text.Json;
using Zidir.Engine.Core;
using Zidir.Engine.Storage;

namespace Zidir.Engine.Tests.Storage;

public class SaveStoreTests
{
    public enum Difficulty { Normal, Hard, Crazy }

    // Public fields, as the game's records are written.
    public sealed class Progress
    {
        public int stage;
        public float bestTime;
        public string hero = "";
        public Difficulty difficulty;
        public List<int> unlocked = [];
        public Dictionary<string, int> ammo = [];
        public int[]? Medals { get; set; }
    }

    /// <summary>
    /// Builds a new object at each call, so the loaded record is compared with one that never went
    /// through the store. The hero's quotes and check mark need correct escaping and encoding to
    /// survive.
    /// </summary>
    static Progress Sample() => new()
    {
        stage = 7,
        bestTime = 12.345f,
        hero = "Zed \"the\" ✓",
        difficulty = Difficulty.Crazy,
        unlocked = [1, 2, 5],
        ammo = new() { ["rifle"] = 120, ["shotgun"] = 8 },
        Medals = [3, 0, 1],
    };

    [Fact]
    public void A_record_round_trips_through_the_file_with_its_fields()
    {
        using var dir = new TempFolder();
        // This store is closed before the next one opens, so the record loaded below has to come
        // from the file.
        using (var storage = UserStorage.Open(dir.Path))
            Assert.True(storage.Saves.Save("progress", Sample()));

        using var reopened = UserStorage.Open(dir.Path);
        var loaded = reopened.Saves.Load<Progress>("progress");
        Assert.NotNull(loaded);
        Assert.Equivalent(Sample(), loaded, strict: true);
        // Enums are stored by number: Crazy is third, hence 2. Reordering Difficulty would change
        // what existing saves mean.
        Assert.Contains("\"difficulty\":2", reopened.Saves.LoadText("progress"));
    }

    [Fact]
    public void A_save_is_on_disk_at_once_and_replaces_the_previous_record()
    {
        using var dir = new TempFolder();
        using var storage = UserStorage.Open(dir.Path);
        storage.Saves.Save("slot", new Progress { stage = 1 });
        storage.Saves.Save("slot", new Progress { stage = 2 });

        // Read by a second store while the first is still open and never flushed.
        using var other = UserStorage.Open(dir.Path);
        Assert.Equal(2, other.Saves.Load<Progress>("slot")!.stage);
    }

    [Fact]
    public void Missing_records_give_the_default()
    {
        using var storage = UserStorage.InMemory();
        Assert.Null(storage.Saves.Load<Progress>("none"));
        // A value type gives 0 here, the same as a stored 0; Exists is what tells the two apart.
        Assert.Equal(0, storage.Saves.Load<int>("none"));
        Assert.Null(storage.Saves.LoadText("none"));
        Assert.False(storage.Saves.Exists("none"));
    }

    /// <summary>
    /// The cases are broken syntax, well-formed JSON whose stage has the wrong type, and no content
    /// at all.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("{\"stage\": \"seven\"}")]
    [InlineData("")]
    public void An_unreadable_record_gives_the_default_a_warning_and_is_kept(string text)
    {
        // The unique name doubles as the log filter, which keeps out lines from tests running in
        // parallel.
        string name = "broken-" + Guid.NewGuid().ToString("N");
        using var storage = UserStorage.InMemory();
        storage.Saves.SaveText(name, text);

        using var log = new LogCapture(name);
        Assert.Null(storage.Saves.Load<Progress>(name));

        var line = Assert.Single(log.Lines);
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.Contains($"'{name}'", line.Message);
        Assert.Equal(text, storage.Saves.LoadText(name));
    }

    // The column's text affinity turns numbers into text: only a blob keeps another type.
    [Fact]
    public void A_record_stored_as_a_blob_exists_reads_as_none_and_copies_as_stored()
    {
        using var folder = new TempFolder();
        // Opening and closing once creates the file with its saves table, which the raw insert
        // needs.
        UserStorage.Open(folder.Path).Dispose();
        using (var raw = folder.Raw())
        using (var insert = raw.CreateCommand())
        {
            insert.CommandText = "INSERT INTO saves (name, json) VALUES ('odd', x'7B7D');";
            insert.ExecuteNonQuery();
        }
        using var log = new LogCapture("'odd'");
        using (var storage = UserStorage.Open(folder.Path))
        {
            Assert.True(storage.Saves.Exists("odd"));
            Assert.Null(storage.Saves.Load<Progress>("odd"));
            Assert.Contains("not as text", Assert.Single(log.Lines).Message);
            Assert.True(storage.Saves.Copy("odd", "odd.unreadable"));
            Assert.False(storage.Saves.Copy("missing", "missing.unreadable"));
        }
        using var check = folder.Raw();
        using var select = check.CreateCommand();
        select.CommandText = "SELECT typeof(json) || ' ' || hex(json) FROM saves WHERE name = 'odd.unreadable';";
        // Checks type and bytes together: a copy made by way of a string would report text instead
        // of blob.
        Assert.Equal("blob 7B7D", select.ExecuteScalar());
    }

    [Fact]
    public void Exists_and_Delete()
    {
        using var storage = UserStorage.InMemory();
        storage.Saves.SaveText("a", "1");
        Assert.True(storage.Saves.Exists("a"));
        Assert.True(storage.Saves.Delete("a"));
        Assert.False(storage.Saves.Exists("a"));
        Assert.False(storage.Saves.Delete("a"));
    }

    [Fact]
    public void Records_are_written_with_the_options_handed_in()
    {
        using var storage = UserStorage.InMemory();
        Assert.True(storage.Saves.SerializerOptions.IncludeFields);
        // The naming policy turns Medals into medals, which shows in the stored text that these
        // options were used. IncludeFields is repeated because a new options object leaves fields
        // out by default.
        storage.Saves.SerializerOptions = new JsonSerializerOptions { IncludeFields = true, PropertyNamingPolicy = JsonNamingPolicy.SnakeCaseLower };
        storage.Saves.Save("p", new Progress { Medals = [1] });

        Assert.Contains("\"medals\":[1]", storage.Saves.LoadText("p"));
        Assert.Equal(new[] { 1 }, storage.Saves.Load<Progress>("p")!.Medals!);
        Assert.Throws<ArgumentNullException>(() => storage.Saves.SerializerOptions = null!);
    }
}
