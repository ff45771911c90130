/*
 * Tests `DesktopAnalytics`, which appends each event to a file as one line of JSON. The tests log
 * events into a temporary folder and read the file back through `Lines`, which parses each line
 * and so fails on a broken one. They cover parameter order and types, odd input, writes from many
 * threads, and starting a new file at the size limit.
 */
using System.Text.Json;
using Zidir.Engine.Core;
using Zidir.Engine.Platform;
using Zidir.Engine.Tests.Content;

namespace Zidir.Engine.Tests.Platform;

public class AnalyticsTests : IDisposable
{
    readonly TempDir dir = new();
    readonly DesktopAnalytics analytics;

    /// <summary>
    /// A clock fixed at noon UTC lets a test compare the written time as an exact string.
    /// </summary>
    public AnalyticsTests() => analytics = new DesktopAnalytics(dir.Path, new ManualClock(new DateTimeOffset(2026, 1, 31, 12, 0, 0, TimeSpan.Zero)));

    public void Dispose() => dir.Dispose();

    /// <summary>
    /// `Clone` detaches each element from its `JsonDocument`, so the elements stay usable without
    /// keeping hold of the documents.
    /// </summary>
    List<JsonElement> Lines() =>
        File.ReadAllLines(analytics.FilePath).Select(l => JsonDocument.Parse(l).RootElement.Clone()).ToList();

    [Fact]
    public void Each_event_is_one_valid_JSON_line_with_its_parameters_in_the_order_given()
    {
        analytics.LogEvent("ad_impression",
            ("ad_platform", "AppLovin"), ("ad_source", "House"), ("ad_unit_name", "0123456789abcdef"),
            ("ad_format", "REWARDED"), ("value", 0.0123), ("currency", "USD"));
        // Quotes and angle brackets must be escaped in the file and come back unchanged after
        // parsing.
        analytics.LogEvent("gun_selected", ("gun_name", "AWP \"Dragon\" <b>"));
        analytics.LogEvent("no_params");

        var lines = Lines();
        Assert.Equal(3, lines.Count);
        var first = lines[0];
        Assert.Equal("2026-01-31T12:00:00.000Z", first.GetProperty("time").GetString());
        Assert.Equal("ad_impression", first.GetProperty("event").GetString());
        var ps = first.GetProperty("params").EnumerateObject().ToList();
        Assert.Equal(["ad_platform", "ad_source", "ad_unit_name", "ad_format", "value", "currency"], ps.Select(p => p.Name));
        // Numbers are written as JSON numbers and not as strings, so a reader can sum them without
        // parsing text.
        Assert.Equal(JsonValueKind.Number, ps[4].Value.ValueKind);
        Assert.Equal(0.0123, ps[4].Value.GetDouble());
        Assert.Equal(JsonValueKind.String, ps[5].Value.ValueKind);

        Assert.Equal("AWP \"Dragon\" <b>", lines[1].GetProperty("params").GetProperty("gun_name").GetString());
        Assert.Empty(lines[2].GetProperty("params").EnumerateObject());
    }

    [Fact]
    public void A_repeated_name_or_a_non_finite_number_is_logged_and_the_line_stays_valid()
    {
        using var log = new LogCapture();
        // One event holds both oddities: the first value of the repeated name wins, and NaN, which
        // JSON can't express, becomes null. Each gives its own warning, hence two; the unusual
        // event name picks them out of the log.
        analytics.LogEvent("odd_event_5521", ("placement", "a"), ("placement", "b"), ("value", double.NaN));
        var p = Lines().Single().GetProperty("params");
        Assert.Equal("a", p.GetProperty("placement").GetString());
        Assert.Equal(JsonValueKind.Null, p.GetProperty("value").ValueKind);
        Assert.Equal(2, log.Warnings("odd_event_5521").Count);
    }

    [Fact]
    public void Events_from_many_threads_never_interleave_within_a_line()
    {
        // The long text makes each line over 300 characters, so that overlapping writes would show
        // as lines that don't parse. Threads finish in no fixed order, so the numbers are sorted
        // before they are compared with 0 to 199.
        Parallel.For(0, 200, i => analytics.LogEvent("burst", ("n", (double)i), ("text", new string('x', 300))));
        var lines = Lines();
        Assert.Equal(200, lines.Count);
        Assert.Equal(Enumerable.Range(0, 200), lines.Select(l => (int)l.GetProperty("params").GetProperty("n").GetDouble()).Order());
    }

    [Fact]
    public void Past_its_limit_the_file_starts_again_and_keeps_one_previous_file()
    {
        // Forty lines of about 70 characters come to some 2,800 bytes, more than two files of 1000
        // can hold, so an older previous file has to be replaced along the way.
        var small = new DesktopAnalytics(dir.Path) { Limit = 1000 };
        for (int i = 0; i < 40; i++) small.LogEvent("idle_tick", ("n", (double)i));

        long size = new FileInfo(small.FilePath).Length;
        Assert.InRange(size, 1, 1000);
        string previous = FileRotation.PreviousOf(small.FilePath);
        Assert.InRange(new FileInfo(previous).Length, 1, 1000);
        Assert.Equal([small.FilePath, previous], Directory.GetFiles(dir.Path).Order());
        // Every line is whole, and the newest is in the current file.
        var lines = File.ReadAllLines(previous).Concat(File.ReadAllLines(small.FilePath)).Select(l => JsonDocument.Parse(l).RootElement).ToList();
        // The previous file was read first, so the last line overall is the newest event, number
        // 39.
        Assert.Equal(39, (int)lines[^1].GetProperty("params").GetProperty("n").GetDouble());
    }
}
