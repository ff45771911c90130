/*
 * Pins down the JSON dialect of the engine's Json helper: how names, enums, dictionary keys and
 * vectors are written, and what is tolerated when reading. The small types declared first are its
 * test data. Most tests compare exact text or read a literal back into those types. The last ones
 * cover bad input, where TryDeserialize returns false and logs an error but Deserialize throws.
 */
using System.Numerics;
using System.Text.Json;
using Zidir.Engine.Content;

namespace Zidir.Engine.Tests.Content;

/// <summary>
/// The values have a gap before 5, so a member's number cannot be mistaken for its position.
/// </summary>
public enum Stat { MaxHp = 0, Hp = 1, Damage = 5 }

public record StatTable(Dictionary<Stat, int> byStat, Dictionary<int, List<int>> byLevel);

public class BaseRecord
{
    public int baseFirst = 1;
    public string baseProp { get; set; } = "b";
    public int baseLast = 2;
}

/// <summary>
/// Mixes fields and properties, with a read-only one in the middle, to expose the writing order.
/// Fields and settable properties come out as declared, after those of the base class, while
/// Computed moves to the end.
/// </summary>
public class DerivedRecord : BaseRecord
{
    public int first = 3;
    public int Middle { get; set; } = 4;
    public int Computed => first * 10;
    public Stat kind = Stat.Damage;
    public int last = 5;
}

/// <summary>
/// Three members start with values other than their type's default, so a reader that reset absent
/// members would be caught.
/// </summary>
public class WithDefaults
{
    public int level = 7;
    public string title = "untitled";
    public List<int> ids = [1, 2];
    public int given;
}

public class Positioned
{
    public Vector2 position;
    public Vector3 offset;
}

public class JsonTests
{
    /// <summary>
    /// Covers a negative key and an empty list as well. The parts are compared one by one because
    /// record equality would compare the dictionaries by reference.
    /// </summary>
    [Fact]
    public void Enum_and_int_dictionary_keys_are_written_as_names_and_decimal_strings_and_read_back()
    {
        var table = new StatTable(
            new Dictionary<Stat, int> { [Stat.Hp] = 1, [Stat.Damage] = 30 },
            new Dictionary<int, List<int>> { [3] = [10, 20], [-1] = [] });

        string json = Json.Serialize(table);

        Assert.Equal("""{"byStat":{"Hp":1,"Damage":30},"byLevel":{"3":[10,20],"-1":[]}}""", json);
        var back = Json.Deserialize<StatTable>(json)!;
        Assert.Equal(table.byStat, back.byStat);
        Assert.Equal(table.byLevel.Keys, back.byLevel.Keys);
        foreach (var (level, list) in table.byLevel) Assert.Equal(list, back.byLevel[level]);
    }

    [Fact]
    public void Members_are_written_in_declaration_order_base_class_first_with_enum_values_as_numbers()
    {
        string json = Json.Serialize(new DerivedRecord());

        Assert.Equal(
            """{"baseFirst":1,"baseProp":"b","baseLast":2,"first":3,"Middle":4,"kind":5,"last":5,"Computed":30}""",
            json);
    }

    [Fact]
    public void Enum_values_read_from_numbers()
    {
        var back = Json.Deserialize<DerivedRecord>("""{"kind":1}""")!;
        Assert.Equal(Stat.Hp, back.kind);
    }

    [Fact]
    public void Absent_members_keep_their_initial_values()
    {
        var back = Json.Deserialize<WithDefaults>("""{"given":9}""")!;

        Assert.Equal(9, back.given);
        Assert.Equal(7, back.level);
        Assert.Equal("untitled", back.title);
        Assert.Equal([1, 2], back.ids);
    }

    /// <summary>
    /// Title does not match title, so it is skipped without an error and the initial value stays.
    /// The ids read from the text replace the initial 1 and 2 and are not added to them.
    /// </summary>
    [Fact]
    public void Reading_allows_comments_and_trailing_commas_but_matches_names_exactly()
    {
        var back = Json.Deserialize<WithDefaults>("""
            {
              // the level of the thing
              "level": 3, /* block */
              "Title": "wrong case is not this field",
              "ids": [4, 5,],
            }
            """)!;

        Assert.Equal(3, back.level);
        Assert.Equal("untitled", back.title);
        Assert.Equal([4, 5], back.ids);
    }

    /// <summary>
    /// System.Text.Json escapes angle brackets by default, which would make markup in the files
    /// hard to read. When reading a vector, a missing x becomes 0 and an unknown member is skipped
    /// together with its nested array.
    /// </summary>
    [Fact]
    public void Rich_text_stays_readable_and_vectors_are_lower_case_objects()
    {
        Assert.Equal("\"<color=yellow>RANK</color>\"", Json.Serialize("<color=yellow>RANK</color>"));

        var value = new Positioned { position = new Vector2(1.5f, -2f), offset = new Vector3(0, 1, 2) };
        string json = Json.Serialize(value);
        Assert.Equal("""{"position":{"x":1.5,"y":-2},"offset":{"x":0,"y":1,"z":2}}""", json);

        var back = Json.Deserialize<Positioned>("""{"position":{"y":4,"extra":[1]},"offset":{"x":1,"y":2,"z":3}}""")!;
        Assert.Equal(new Vector2(0, 4), back.position);
        Assert.Equal(new Vector3(1, 2, 3), back.offset);
    }

    /// <summary>
    /// The byte is where the reader stood when it gave up, which can be just past the fault.
    /// "seven" fills bytes 11 to 17, so the error is at 18, and a text cut off after 11 bytes
    /// reports 12. The last case shows that a repeated member is refused.
    /// </summary>
    public static TheoryData<string, int, int> MalformedTexts => new()
    {
        // text, line, byte (both counted from 1)
        { "{\n  \"level\": 1,\n  \"title\": oops\n}", 3, 12 },
        { "{\"level\": \"seven\"}", 1, 18 },
        { "{\"level\": 1", 1, 12 },
        { "", 1, 1 },
        { "{\"level\": 1,\n\"level\": 2}", 2, 11 },
    };

    [Theory]
    [MemberData(nameof(MalformedTexts))]
    public void TryDeserialize_logs_one_error_with_source_line_and_byte(string text, int line, int bytePosition)
    {
        using var log = new LogCapture();
        // A random name makes the log search match the error of this call alone.
        string source = "tables/" + Guid.NewGuid().ToString("N") + ".json";

        bool ok = Json.TryDeserialize(text, source, out WithDefaults? value);

        Assert.False(ok);
        Assert.Null(value);
        string error = Assert.Single(log.Errors(source));
        Assert.Contains($"line {line}, byte {bytePosition}", error);
        // The position must appear once, in the engine's own wording, without the LineNumber text
        // that a JsonException message carries.
        Assert.DoesNotContain("LineNumber", error);
    }

    /// <summary>
    /// The text null is valid JSON and parses without an exception, so refusing it takes a check of
    /// its own.
    /// </summary>
    [Fact]
    public void TryDeserialize_refuses_a_null_document_with_one_error()
    {
        using var log = new LogCapture();
        string source = Guid.NewGuid().ToString("N");

        Assert.False(Json.TryDeserialize("null", source, out WithDefaults? value));
        Assert.Null(value);
        Assert.Single(log.Errors(source));
    }

    [Fact]
    public void Deserialize_throws_on_malformed_text()
    {
        Assert.Throws<JsonException>(() => Json.Deserialize<WithDefaults>("{"));
    }
}
