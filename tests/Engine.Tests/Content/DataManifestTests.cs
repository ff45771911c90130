/*
 * Tests which data files a ResourceStore agrees to load and what it logs when it refuses. A test
 * writes JSON into a temporary folder, may call Ship to record the folder's state in a manifest,
 * then opens a store on that folder and loads records. Files are held against the manifest, and
 * their values against the attributes and Check methods of the record types declared first. A
 * refused load returns null, and the log capture shows the reason.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Zidir.Engine.Content;

namespace Zidir.Engine.Tests.Content;

public enum Rank { Low = 0, High = 1 }

/// <summary>
/// A record with one field for each kind of rule. The attributes cover single fields, and Check
/// covers what depends on two of them. The initial value of prices meets its own count rule.
/// </summary>
public sealed class CheckedRow : ICheckedData
{
    [Range(0, 100)] public float rate;
    [Range(0, 10)] public int count;
    [Range(-5, 5)] public Vector2 point;
    [Range(0, 9), Count(1, 3)] public int[] prices = [1];
    /// <summary>
    /// Has no range, yet must still be a finite number: Infinity is refused.
    /// </summary>
    public float free;
    public Rank rank;
    public string name = "";
    /// <summary>
    /// Left out of the Row text below. Its initial value of true shows that an absent optional
    /// field is not reset to false.
    /// </summary>
    [Optional] public bool flag = true;

    /// <summary>
    /// Runs even when a range is already broken: a count of 60 with rate 50 is outside 0 to 10 and
    /// is still reported as above rate.
    /// </summary>
    public void Check(LoadCheck check)
    {
        if (count > rate) check.Fault(nameof(count), "is above rate");
    }
}

public sealed class CheckedTable : Dictionary<int, CheckedRow>, ICheckedData
{
    public void Check(LoadCheck check)
    {
        // Only row ids 1 and 2 are known. The bracketed key becomes the field name in the error,
        // as in '[7]'.
        foreach (int key in Keys) check.Known($"[{key}]", key, [1, 2], "row id");
    }
}

/// <summary>The data manifest and the load check, through the resource store.</summary>
public sealed class DataManifestTests : IDisposable
{
    /// <summary>
    /// A valid record with every field but the optional flag. Tests derive bad files by replacing
    /// pieces of this exact text, so a change in its spacing or numbers can turn a replacement into
    /// no change at all.
    /// </summary>
    const string Row = """{ "rate": 50, "count": 3, "point": { "x": 1, "y": -1 }, "prices": [1, 2], "free": 0.5, "rank": 1, "name": "a" }""";

    readonly TempDataFolder data = new();
    readonly LogCapture log = new();

    public void Dispose()
    {
        log.Dispose();
        data.Dispose();
    }

    /// <summary>
    /// Records the files present at the moment of the call. Whatever must differ from the shipped
    /// state has to be written after it.
    /// </summary>
    void Ship() => data.With(DataManifest.FileName, DataManifest.Build(data.Root));

    /// <summary>
    /// Each altered file is loaded twice, as a record and as plain text, and must give one error in
    /// total. File a keeps its size, so only its hash can give it away. The root config.json still
    /// loads after its edit.
    /// </summary>
    [Fact]
    public void A_file_changed_added_or_cut_after_shipping_is_reported_once_by_name_and_not_loaded()
    {
        data.With("a.json", Row).With("b.json", Row).With("c.json", Row).With("config.json", """{ "x": 1 }""");
        Ship();
        data.With("a.json", Row.Replace("50", "51", StringComparison.Ordinal))   // same size, other content
            .With("b.json", Row[..20])                                           // cut
            .With("d.json", Row)                                                 // not shipped
            .With("config.json", """{ "x": 2 }""");                              // players edit it
        var store = new ResourceStore(data.Root, requireManifest: true);

        Assert.True(store.IsChecked);
        Assert.NotNull(store.Load<CheckedRow>("c"));
        Assert.NotNull(store.Load<string>("config"));
        foreach (string path in new[] { "a", "b", "d" })
        {
            Assert.Null(store.Load<CheckedRow>(path));
            Assert.Null(store.Load<string>(path));
            Assert.Single(log.Errors($"Data file {path}.json is not the shipped file"));
        }
        Assert.Contains("SHA-256", log.Errors("Data file a.json")[0], StringComparison.Ordinal);
        Assert.Contains("not in the data manifest", log.Errors("Data file d.json")[0], StringComparison.Ordinal);
    }

    /// <summary>
    /// A missing manifest is fatal only when the store requires one. A manifest that is present but
    /// malformed blocks loading even when none is required.
    /// </summary>
    [Fact]
    public void A_shipped_root_without_a_readable_manifest_loads_nothing_and_a_test_root_without_one_is_unchecked()
    {
        data.With("a.json", Row);
        Assert.Null(new ResourceStore(data.Root, requireManifest: true).Load<CheckedRow>("a"));
        Assert.Single(log.Errors($"{data.Root}{Path.DirectorySeparatorChar} has no {DataManifest.FileName}"));

        var unchecked_ = new ResourceStore(data.Root);
        Assert.False(unchecked_.IsChecked);
        Assert.NotNull(unchecked_.Load<CheckedRow>("a"));

        data.With(DataManifest.FileName, "not a manifest\n");
        Assert.Null(new ResourceStore(data.Root).Load<CheckedRow>("a"));
        Assert.Single(log.Errors("is malformed: line 1"));
    }

    /// <summary>
    /// Every case changes one field of a valid record. Some values break two rules, such as
    /// 2147483647 for count, so the test looks for the one named fault and does not demand that it
    /// be the only error.
    /// </summary>
    [Theory]
    [InlineData("rate", "\"NaN\"", "field 'rate' is NaN, not a finite number")]
    [InlineData("rate", "1000", "field 'rate' is 1000, outside 0 to 100")]
    [InlineData("count", "-1", "field 'count' is -1, outside 0 to 10")]
    [InlineData("count", "2147483647", "field 'count' is 2147483647, outside 0 to 10")]
    [InlineData("count", "60", "field 'count' is above rate")]
    [InlineData("point", """{ "x": 1, "y": 6 }""", "field 'point.y' is 6, outside -5 to 5")]
    [InlineData("prices", "[1, 2, 3, 4]", "field 'prices' holds 4 entries, outside 1 to 3")]
    [InlineData("prices", "[1, 20]", "field 'prices[1]' is 20, outside 0 to 9")]
    [InlineData("free", "\"Infinity\"", "field 'free' is Infinity, not a finite number")]
    [InlineData("rank", "7", "field 'rank' is 7, not a Rank")]
    [InlineData("name", "null", "field 'name' is missing (null)")]
    public void A_value_out_of_its_range_is_reported_by_file_and_field_and_the_record_is_not_loaded(string field, string value, string fault)
    {
        var row = JsonNode.Parse(Row)!.AsObject();
        // Parsing the text null yields a C# null, which is stored as a JSON null. The name case
        // therefore tests a field that is present but empty, not one that is absent.
        row[field] = JsonNode.Parse(value);
        data.With("row.json", row.ToJsonString());
        var store = new ResourceStore(data.Root);

        Assert.Null(store.Load<CheckedRow>("row"));
        Assert.Single(log.Errors($"row.json: {fault}"));
    }

    /// <summary>
    /// One load must report both faults, so checking does not stop at the first. Row 2 has a count
    /// of 30, still below its rate of 50, so it breaks only the range. Row 1 must stay unmentioned.
    /// </summary>
    [Fact]
    public void A_table_names_the_row_of_each_fault_and_runs_its_own_rules()
    {
        data.With("table.json", $$"""{ "1": {{Row}}, "2": {{Row.Replace("\"count\": 3", "\"count\": 30", StringComparison.Ordinal)}}, "7": {{Row}} }""");

        Assert.Null(new ResourceStore(data.Root).Load<CheckedTable>("table"));

        Assert.Single(log.Errors("table.json: field '[2].count' is 30, outside 0 to 10"));
        Assert.Single(log.Errors("table.json: field '[7]' is 7, not a row id the game knows (1, 2)"));
        Assert.Empty(log.Errors("field '[1]."));
    }

    /// <summary>
    /// The short file lacks free, and the extra one has a misspelt fre beside it. Both are written
    /// before Ship, so their hashes match and only the strict field check can refuse them.
    /// </summary>
    [Fact]
    public void With_a_manifest_every_stored_field_must_be_in_the_file_and_no_other_but_the_optional_ones()
    {
        data.With("whole.json", Row)
            .With("short.json", Row.Replace("\"free\": 0.5, ", "", StringComparison.Ordinal))
            .With("extra.json", Row.Replace("\"free\": 0.5", "\"free\": 0.5, \"fre\": 1", StringComparison.Ordinal));
        Ship();
        var store = new ResourceStore(data.Root);

        Assert.True(store.Load<CheckedRow>("whole")!.flag);
        Assert.Null(store.Load<CheckedRow>("short"));
        Assert.Null(store.Load<CheckedRow>("extra"));
        Assert.Single(log.Errors("'short.json'"), e => e.Contains("'free'", StringComparison.Ordinal));
        Assert.Single(log.Errors("'extra.json'"), e => e.Contains("'fre'", StringComparison.Ordinal));

        // Unchecked, the short file reads as before: the absent field keeps its initial value.
        File.Delete(Path.Combine(data.Root, DataManifest.FileName));
        Assert.Equal(0f, new ResourceStore(data.Root).Load<CheckedRow>("short")!.free);
    }

    /// <summary>
    /// Only the config.json in the root counts as the settings file, so the one under b is listed.
    /// Files are written out of order to show the sorting.
    /// </summary>
    [Fact]
    public void The_manifest_lists_every_file_but_itself_and_the_settings_sorted_with_size_and_hash()
    {
        data.With("b/z.json", "{}").With("a.txt", "x").With("config.json", "{}").With("b/config.json", "{}");
        Ship();

        string[] lines = File.ReadAllLines(Path.Combine(data.Root, DataManifest.FileName));

        // A line holds hash, size and path, separated by spaces. Splitting into at most three
        // parts would keep a path with spaces whole.
        Assert.Equal(["a.txt", "b/config.json", "b/z.json"], lines.Select(l => l.Split(' ', 3)[2]));
        Assert.Equal("2d711642b726b04401627ca9fbac32f5c8530fb1903cc4db02258717921a4881 1 a.txt", lines[0]);
        Assert.Equal(3, DataManifest.Parse(string.Join('\n', lines), out _)!.Count);
    }
}
