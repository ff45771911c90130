/*
 * Checks the typed key-value settings in UserStorage.Prefs, mostly against a real database file.
 * Getters of the same store see sets and deletes at once, but the file gets them only when the
 * store saves or flushes. Many tests therefore save, then reopen the folder or read the prefs
 * table through a raw connection, which shows what is on disk rather than what the store
 * remembers. Set and AssertReads pick the typed method for a boxed value, while Exec, DataVersion,
 * ReadInts and ReadKeys work on the raw connection.
 */
using Microsoft.Data.Sqlite;
using Zidir.Engine.Core;
using Zidir.Engine.Storage;

namespace Zidir.Engine.Tests.Storage;

public class KeyValueStoreTests
{
    /// <summary>
    /// The first item is used as the real key, not only as a label, so the odd ones, empty, spaced,
    /// quoted or non-Latin, are tested as keys too.
    /// </summary>
    public static TheoryData<string, object> Values => new()
    {
        { "int zero", 0 },
        { "int min", int.MinValue },
        { "int max", int.MaxValue },
        { "float", 1.5f },
        { "float negative zero", -0f },
        { "float epsilon", float.Epsilon },
        { "float max", float.MaxValue },
        { "float nan", float.NaN },
        { "float -inf", float.NegativeInfinity },
        { "", "empty key" },
        { "empty string", "" },
        { "digits stay text", "007" },
        { "quotes 'single' \"double\"", "it's \"quoted\"; DROP TABLE prefs; --" },
        { "ключ 🎮", "unicode ✓ 日本語 🎮" },
        { "  spaces  ", "line\nbreak\ttab" },
        { "nul", "before\0after" },
    };

    [Theory]
    [MemberData(nameof(Values))]
    public void Value_round_trips_exactly_through_the_file(string key, object value)
    {
        using var dir = new TempFolder();
        using (var storage = UserStorage.Open(dir.Path))
        {
            Set(storage.Prefs, key, value);
            // Read before Save, so this answer comes from the open store; the one after reopening
            // comes from the file.
            AssertReads(storage.Prefs, key, value);
            Assert.True(storage.Prefs.Save());
        }
        using var reopened = UserStorage.Open(dir.Path);
        AssertReads(reopened.Prefs, key, value);
    }

    [Fact]
    public void Missing_keys_read_the_default()
    {
        using var storage = UserStorage.InMemory();
        var prefs = storage.Prefs;
        Assert.Equal("", prefs.GetString("missing"));
        Assert.Equal("fallback", prefs.GetString("missing", "fallback"));
        Assert.Equal(7, prefs.GetInt("missing", 7));
        Assert.Equal(0.25f, prefs.GetFloat("missing", 0.25f));
        Assert.False(prefs.HasKey("missing"));
    }

    [Fact]
    public void A_value_keeps_its_type_and_other_types_read_the_default()
    {
        using var dir = new TempFolder();
        using (var storage = UserStorage.Open(dir.Path))
        {
            storage.Prefs.SetInt("n", 5);
            storage.Prefs.SetString("s", "5");
            storage.Prefs.SetFloat("f", 5f);
            storage.Prefs.SetInt("changes", 1);
            // The later set changes the kind as well, so the int is gone and GetInt gives its
            // default of 0.
            storage.Prefs.SetString("changes", "now text");
            storage.Flush();
        }
        using var reopened = UserStorage.Open(dir.Path);
        var p = reopened.Prefs;
        // No conversion takes place, not even from int 5 to float 5 or to the text "5".
        Assert.Equal("", p.GetString("n"));
        Assert.Equal(-1f, p.GetFloat("n", -1f));
        Assert.Equal(-1, p.GetInt("s", -1));
        Assert.Equal(0f, p.GetFloat("s"));
        Assert.Equal(0, p.GetInt("f"));
        Assert.Equal("d", p.GetString("f", "d"));
        Assert.Equal("now text", p.GetString("changes"));
        Assert.Equal(0, p.GetInt("changes"));
        Assert.True(p.HasKey("n"));
    }

    /// <summary>
    /// SQLite stores integers in 64 bits, so values too big for an int still fit in the table. An
    /// unchecked cast would hide the damage: 4294967301 is 2^32 + 5 and would come out as a
    /// believable 5.
    /// </summary>
    public static TheoryData<int, string, string> NotOfItsKind => new()
    {
        // stored kind, stored value (SQL), why
        { 1, "4294967301", "an int above the int range" },
        { 1, "9223372036854775807", "an int at the long's top" },
        { 1, "-2147483649", "an int below the int range" },
        { 1, "2.5", "an int that is real" },
        { 1, "'kXb2.aGVsbG8='", "an int that is text (a record's row with its kind damaged)" },
        { 2, "'kXb2.aGVsbG8='", "a float that is text" },
        { 2, "x'00ff'", "a float that is bytes" },
        { 3, "7", "a text that is an integer" },
        { 3, "x'00ff'", "a text that is bytes" },
        { 9, "'from a later version'", "a kind this version does not know" },
        { 0, "NULL", "kind 0 with nothing" },
    };

    /// <summary>
    /// Follows a damaged row all the way: it reads as the default, is still there, is copied and
    /// saved unchanged, and gives way only when the key is set anew.
    /// </summary>
    [Theory]
    [MemberData(nameof(NotOfItsKind))]
    public void A_row_that_does_not_read_as_its_kind_reads_the_default_and_is_kept_and_copied_as_found(int kind, string stored, string why)
    {
        using var dir = new TempFolder();
        // Opening once creates the prefs table that the raw insert needs.
        using (UserStorage.Open(dir.Path)) { }
        const string key = "damaged", copy = "damaged.aside";
        using (var raw = dir.Raw())
            Exec(raw, $"INSERT INTO prefs (key, kind, value) VALUES ('{key}', {kind}, {stored}), ('fine', 1, 2147483647);");
        (long, object) Found(SqliteConnection c, string k)
        {
            using var cmd = c.CreateCommand();
            cmd.CommandText = $"SELECT kind, value FROM prefs WHERE key = '{k}';";
            using var r = cmd.ExecuteReader();
            Assert.True(r.Read(), $"{why}: no row '{k}'");
            object value = r.GetValue(1);
            // Tuple equality compares arrays by reference, so bytes become hex text; the prefix
            // keeps them apart from a stored text with the same characters.
            return (r.GetInt64(0), value is byte[] bytes ? "bytes " + Convert.ToHexString(bytes) : value);
        }
        (long, object) asFound;
        // Read back through SQLite rather than built from the literal, so any conversion by the
        // column is already in the expected value.
        using (var raw = dir.Raw()) asFound = Found(raw, key);

        using (var log = new LogCapture($"'{key}'"))
        using (var storage = UserStorage.Open(dir.Path))
        {
            var p = storage.Prefs;
            Assert.Equal((42, 4.5f, "d"), (p.GetInt(key, 42), p.GetFloat(key, 4.5f), p.GetString(key, "d")));
            Assert.True(p.HasKey(key), why);
            Assert.Equal(int.MaxValue, p.GetInt("fine"));
            // Three getters read the damaged row, yet it is reported once.
            Assert.Equal(LogLevel.Warning, Assert.Single(log.Lines).Level);

            Assert.True(p.Copy(key, copy));
            p.SetInt("fine", 1);
            Assert.True(p.Save());
        }
        using (var raw = dir.Raw())
        {
            Assert.Equal(asFound, Found(raw, key));
            Assert.Equal(asFound, Found(raw, copy));
        }

        using (var storage = UserStorage.Open(dir.Path))
        {
            storage.Prefs.SetInt(key, 5);
            Assert.True(storage.Prefs.Save());
        }
        using var reopened = UserStorage.Open(dir.Path);
        Assert.Equal(5, reopened.Prefs.GetInt(key));
        // A copy from a missing key reports false and makes no target.
        Assert.False(reopened.Prefs.Copy("missing", copy + "2"));
        Assert.False(reopened.Prefs.HasKey(copy + "2"));
    }

    [Fact]
    public void After_a_crash_only_saved_values_are_there_and_exact()
    {
        using var dir = new TempFolder();
        // Declared for the whole method, so it is disposed only after the checks; until then its
        // pending changes stay unwritten.
        using var crashed = UserStorage.Open(dir.Path);
        var p = crashed.Prefs;
        p.SetInt("level", 12);
        p.SetFloat("volume", 0.8f);
        p.SetString("name", "Zed");
        p.SetString("doomed", "deleted later");
        Assert.True(p.Save());
        // From here on nothing is saved, so none of it, the deletes included, may be seen by the
        // next store.
        p.SetInt("level", 13);
        p.SetInt("unsaved", 1);
        p.DeleteKey("doomed");
        p.DeleteAll();

        // The first store is abandoned without Flush, as a killed process would leave it.
        using var next = UserStorage.Open(dir.Path);
        var q = next.Prefs;
        Assert.Equal(12, q.GetInt("level"));
        Assert.Equal(0.8f, q.GetFloat("volume"));
        Assert.Equal("Zed", q.GetString("name"));
        Assert.Equal("deleted later", q.GetString("doomed"));
        Assert.False(q.HasKey("unsaved"));
        Assert.Empty(Directory.GetFiles(dir.Path, "*corrupt*"));
    }

    [Fact]
    public void A_save_failing_halfway_writes_nothing_and_keeps_the_changes_pending()
    {
        using var dir = new TempFolder();
        using var storage = UserStorage.Open(dir.Path);
        var p = storage.Prefs;
        p.SetInt("a", 1);
        p.SetInt("b", 2);
        Assert.True(p.Save());

        // A second connection to the same file, used to plant the trigger and to see what was
        // committed.
        using var raw = dir.Raw();
        // A trigger makes the write of one key fail after others in the same Save have gone through.
        Exec(raw, "CREATE TRIGGER fail_boom BEFORE INSERT ON prefs WHEN NEW.key = 'boom' BEGIN SELECT RAISE(ABORT, 'injected failure'); END;");
        p.SetInt("a", 10);
        p.SetInt("c", 3);
        p.SetInt("boom", 4);
        p.SetInt("d", 5);
        p.DeleteKey("b");

        using (var log = new LogCapture("Saving settings failed"))
        {
            Assert.False(p.Save());
            Assert.Contains(log.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("injected failure"));
        }
        // The new a, c and d and the delete of b are missing along with boom, so the Save is all
        // or nothing.
        Assert.Equal(new Dictionary<string, long> { ["a"] = 1, ["b"] = 2 }, ReadInts(raw));
        // Memory keeps the changes, which lets the second Save write them all without setting them
        // again.
        Assert.True(p.HasUnsavedChanges);
        Assert.Equal(10, p.GetInt("a"));

        Exec(raw, "DROP TRIGGER fail_boom;");
        Assert.True(p.Save());
        Assert.Equal(new Dictionary<string, long> { ["a"] = 10, ["c"] = 3, ["boom"] = 4, ["d"] = 5 }, ReadInts(raw));
    }

    [Fact]
    public void DeleteAll_then_Save_clears_the_table_and_keeps_later_sets()
    {
        using var dir = new TempFolder();
        using (var storage = UserStorage.Open(dir.Path))
        {
            storage.Prefs.SetInt("old1", 1);
            storage.Prefs.SetString("old2", "x");
            storage.Flush();
            storage.Prefs.DeleteAll();
            Assert.False(storage.Prefs.HasKey("old1"));
            storage.Prefs.SetFloat("after", 2f);
            storage.Prefs.SetInt("old1", 1); // same value as on disk before the clear: must still be written
            storage.Flush();
        }
        using var raw = dir.Raw();
        Assert.Equal(["after", "old1"], ReadKeys(raw));
    }

    [Fact]
    public void DeleteKey_is_written_by_Save()
    {
        using var dir = new TempFolder();
        using (var storage = UserStorage.Open(dir.Path))
        {
            storage.Prefs.SetInt("keep", 1);
            storage.Prefs.SetInt("drop", 2);
            storage.Flush();
            // The flush before this put the key on disk, so the delete has a row to remove.
            storage.Prefs.DeleteKey("drop");
            Assert.False(storage.Prefs.HasKey("drop"));
            storage.Flush();
        }
        using var raw = dir.Raw();
        Assert.Equal(["keep"], ReadKeys(raw));
    }

    [Fact]
    public void Save_writes_nothing_when_nothing_changed()
    {
        using var dir = new TempFolder();
        using var storage = UserStorage.Open(dir.Path);
        var p = storage.Prefs;
        p.SetInt("n", 1);
        p.SetFloat("f", 0f);
        p.Save();
        using var raw = dir.Raw();
        // The data_version of a connection changes when another one has committed, so raw must
        // stay open and be compared only with its own earlier value.
        long version = DataVersion(raw);

        Assert.True(p.Save());
        p.SetInt("n", 1);   // same values as saved
        p.SetFloat("f", 0f);
        Assert.True(p.Save());
        Assert.Equal(version, DataVersion(raw));

        p.SetFloat("f", -0f); // a different float, even if it compares equal
        Assert.True(p.Save());
        Assert.NotEqual(version, DataVersion(raw));
    }

    [Fact]
    public void Null_keys_and_values_are_refused()
    {
        using var storage = UserStorage.InMemory();
        Assert.Throws<ArgumentNullException>(() => storage.Prefs.SetInt(null!, 1));
        Assert.Throws<ArgumentNullException>(() => storage.Prefs.SetString("k", null!));
        Assert.Throws<ArgumentNullException>(() => storage.Prefs.GetString(null!));
    }

    /// <summary>
    /// Picks the setter by the runtime type of the boxed value. A type without a case sets nothing,
    /// and the HasKey check in AssertReads would then fail.
    /// </summary>
    static void Set(KeyValueStore p, string key, object value)
    {
        switch (value)
        {
            case int i: p.SetInt(key, i); break;
            case float f: p.SetFloat(key, f); break;
            case string s: p.SetString(key, s); break;
        }
    }

    /// <summary>
    /// The float and string defaults differ from the values tested, so a lost value cannot pass;
    /// for int zero, which equals the default, HasKey makes the difference. Floats are compared by
    /// their bits, because -0f == 0f would let a lost sign through.
    /// </summary>
    static void AssertReads(KeyValueStore p, string key, object value)
    {
        Assert.True(p.HasKey(key));
        switch (value)
        {
            case int i: Assert.Equal(i, p.GetInt(key)); break;
            case float f: Assert.Equal(BitConverter.SingleToInt32Bits(f), BitConverter.SingleToInt32Bits(p.GetFloat(key, 123f))); break;
            case string s: Assert.Equal(s, p.GetString(key, "default")); break;
        }
    }

    static void Exec(SqliteConnection c, string sql)
    {
        using var cmd = c.CreateCommand();
        cmd.CommandText = sql;
        cmd.ExecuteNonQuery();
    }

    /// <summary>
    /// SQLite integers arrive as long, so the boxed result must be unboxed as long, not int.
    /// </summary>
    static long DataVersion(SqliteConnection c)
    {
        using var cmd = c.CreateCommand();
        cmd.CommandText = "PRAGMA data_version;";
        return (long)cmd.ExecuteScalar()!;
    }

    /// <summary>
    /// Reads the value column as integers, so it suits tables where only ints were set.
    /// </summary>
    static Dictionary<string, long> ReadInts(SqliteConnection c)
    {
        using var cmd = c.CreateCommand();
        cmd.CommandText = "SELECT key, value FROM prefs;";
        using var r = cmd.ExecuteReader();
        var d = new Dictionary<string, long>();
        while (r.Read()) d[r.GetString(0)] = r.GetInt64(1);
        return d;
    }

    /// <summary>
    /// The fixed order lets callers compare with a list; without it SQLite promises none.
    /// </summary>
    static List<string> ReadKeys(SqliteConnection c)
    {
        using var cmd = c.CreateCommand();
        cmd.CommandText = "SELECT key FROM prefs ORDER BY key;";
        using var r = cmd.ExecuteReader();
        var keys = new List<string>();
        while (r.Read()) keys.Add(r.GetString(0));
        return keys;
    }
}
