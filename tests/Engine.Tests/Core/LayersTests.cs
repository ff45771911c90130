/*
 * Checks how Layers.Load turns a JSON table into layer names, numbers and a collision matrix, and
 * how it copes with faulty tables. Each test loads a table under a unique source name, queries the
 * result, then looks for that name in the captured log to count errors and warnings. Single bad
 * entries are dropped and the rest kept, while a table with nothing usable is replaced by one
 * layer called Default.
 */
using Zidir.Engine.Core;
using Zidir.Engine.Tests.Content;

namespace Zidir.Engine.Tests.Core;

public sealed class LayersTests : IDisposable
{
    /// <summary>
    /// A valid table: each colliding pair is listed from both sides, so loading it gives no
    /// warning. The trailing comma after the last layer is deliberate and must be accepted.
    /// </summary>
    const string Table = """
        {
          "layers": [
            { "name": "Default", "number": 0 },
            { "name": "Ground", "number": 10 },
            { "name": "Body Enemy", "number": 11 },
            { "name": "Bullet Zidir", "number": 14 },
            { "name": "Top", "number": 31 },
          ],
          "collisions": {
            "Default": ["Default", "Ground"],
            "Ground": ["Default"],
            "Body Enemy": ["Bullet Zidir"],
            "Bullet Zidir": ["Body Enemy", "Top"],
            "Top": ["Top", "Bullet Zidir"]
          }
        }
        """;

    readonly LogCapture log = new();
    readonly string source = "physics-" + Guid.NewGuid().ToString("N") + ".json";

    public void Dispose() => log.Dispose();

    Layers Load(string json) => Layers.Load(json, source);

    [Fact]
    public void Names_and_numbers_map_both_ways()
    {
        var layers = Load(Table);

        Assert.Equal(11, layers.NameToLayer("Body Enemy"));
        Assert.Equal(31, layers.NameToLayer("Top"));
        Assert.Equal("Bullet Zidir", layers.LayerToName(14));
        // Names match by exact case. An unknown name gives -1, while an unused or out-of-range
        // number gives an empty name.
        Assert.Equal(-1, layers.NameToLayer("body enemy"));
        Assert.Equal("", layers.LayerToName(3));
        Assert.Equal("", layers.LayerToName(32));
        Assert.Equal("", layers.LayerToName(-1));
        Assert.Empty(log.Warnings(source));
    }

    [Fact]
    public void Masks_combine_layer_bits_and_log_each_unknown_name_once()
    {
        var layers = Load(Table);

        // Layer 31 takes the sign bit, so this mask is a negative int; compare masks as bits, not
        // by size.
        Assert.Equal((1 << 10) | (1 << 11) | (1 << 31), layers.GetMask("Ground", "Body Enemy", "Top"));
        // An unknown name adds no bit, so only Ground's bit 10 remains. 'Lava' is asked for again
        // below, yet the log must hold one error for it.
        Assert.Equal(1 << 10, layers.GetMask("Ground", "Lava"));
        Assert.Equal(0, layers.GetMask("Lava"));
        Assert.Equal(0, layers.GetMask());

        Assert.Single(log.Errors(source), e => e.Contains("'Lava'"));
    }

    [Fact]
    public void The_matrix_is_symmetric_and_gives_masks_per_layer()
    {
        var layers = Load(Table);

        // Starts below the first layer and runs up to Count itself, so out-of-range numbers are
        // queried too and must not throw.
        for (int a = -1; a <= Layers.Count; a++)
            for (int b = -1; b <= Layers.Count; b++)
                Assert.Equal(layers.Collides(a, b), layers.Collides(b, a));
        Assert.True(layers.Collides(14, 11));
        Assert.True(layers.Collides(31, 31));
        Assert.False(layers.Collides(14, 10));
        // A layer meets itself only when its own list names it: Top does, Body Enemy does not.
        Assert.False(layers.Collides(11, 11));
        Assert.Equal((1 << 0) | (1 << 10), layers.CollisionMaskOf(0));
        // Bullet Zidir lists Body Enemy (11) and Top (31), so exactly those two bits are set.
        Assert.Equal((1 << 11) | (1 << 31), layers.CollisionMaskOf(14));
        Assert.Equal(0, layers.CollisionMaskOf(32));
        Assert.Empty(log.Errors(source));
        Assert.Empty(log.Warnings(source));
    }

    [Fact]
    public void A_pair_listed_on_one_side_only_collides_and_is_warned_about()
    {
        var layers = Load("""
            {"layers":[{"name":"A","number":1},{"name":"B","number":2}],
             "collisions":{"A":["B"],"B":[]}}
            """);

        // One listing is enough to set the pair in both directions; the gap in B's list only
        // causes the warning.
        Assert.True(layers.Collides(1, 2));
        Assert.True(layers.Collides(2, 1));
        string warning = Assert.Single(log.Warnings(source));
        Assert.Contains("'A' collides with 'B'", warning);
    }

    public static TheoryData<string, string, string, string> FaultyTables => new()
    {
        // an extra "layers" entry, an extra "collisions" member, extra names in the list of
        // "Base", the expected error fragment
        { """{"name":"Far","number":32}""", "", "", "layer 'Far' has number 32" },
        { """{"name":"Neg","number":-1}""", "", "", "layer 'Neg' has number -1" },
        { """{"name":"NoNumber"}""", "", "", "layer 'NoNumber' has no number" },
        { """{"number":5}""", "", "", "layer entry #3 has no name" },
        { """{"name":"Twin","number":1}""", "", "", "layer 'Twin' has number 1, already taken by 'Good'" },
        { """{"name":"Good","number":6}""", "", "", "layer 'Good' is defined twice" },
        { "", "\"Ghost\":[\"Good\"],", "", "unknown layer 'Ghost'" },
        { "", "", ",\"Phantom\"", "'Base' collides with the unknown layer 'Phantom'" },
        { "", "", ",null", "'Base' collides with the unknown layer ''" },
    };

    [Theory]
    [MemberData(nameof(FaultyTables))]
    public void Faulty_entries_are_logged_by_name_and_left_out(string extraLayer, string extraCollisions, string extraBaseNames, string expected)
    {
        // The extra layer follows two good ones, which is why the nameless entry is reported as
        // #3, counting from one.
        string layersJson = """{"name":"Base","number":0},{"name":"Good","number":1}""" + (extraLayer.Length > 0 ? "," + extraLayer : "");
        // With three dollar signs only triple braces interpolate, so the JSON's own braces stay
        // literal. The inserted parts bring their own commas: extraCollisions ends with one and
        // extraBaseNames starts with one.
        string json = $$$"""{"layers":[{{{layersJson}}}],"collisions":{ {{{extraCollisions}}} "Base":["Base","Good"{{{extraBaseNames}}}],"Good":["Base"]}}""";

        var layers = Load(json);

        string error = Assert.Single(log.Errors(source));
        Assert.Contains(expected, error);
        Assert.Equal(0, layers.NameToLayer("Base"));
        Assert.Equal(1, layers.NameToLayer("Good"));
        // Base collides with itself and Good, giving bits 0 and 1; Good lists only Base, giving
        // bit 0. The faulty entry must change neither.
        Assert.Equal(0b11, layers.CollisionMaskOf(0));
        Assert.Equal(0b01, layers.CollisionMaskOf(1));
        for (int n = 2; n < Layers.Count; n++) Assert.Equal("", layers.LayerToName(n));
    }

    /// <summary>
    /// In order: broken syntax, no layers, no layer with a valid number, an array as the root, and
    /// a collision list defined twice.
    /// </summary>
    [Theory]
    [InlineData("{\"layers\": [ {\"name\": \"A\", \"number\": 1 ]}")]
    [InlineData("{\"layers\": []}")]
    [InlineData("{\"layers\": [{\"name\": \"A\", \"number\": 99}]}")]
    [InlineData("[]")]
    [InlineData("{\"layers\": [{\"name\": \"A\", \"number\": 1}], \"collisions\": {\"A\": [], \"A\": [\"A\"]}}")]
    public void An_unusable_table_falls_back_to_a_single_default_layer(string json)
    {
        var layers = Load(json);

        Assert.Equal(0, layers.NameToLayer("Default"));
        Assert.True(layers.Collides(0, 0));
        // Default still collides with itself, so bit 0 is set and the mask is 1.
        Assert.Equal(1, layers.CollisionMaskOf(0));
        Assert.Equal("", layers.LayerToName(1));
        Assert.Contains(log.Errors(source), e => e.Contains("only the layer 'Default'"));
    }
}
