/*
 * Exercises DesktopRemoteConfig, which lays fetched values over defaults, and the conversions in
 * RemoteValue. The order of use is SetDefaults, Fetch, Activate, then the typed reads: a fetch
 * alone changes no value, and a failed one leaves the values in force. Fetch answers through a
 * callback that arrives while the host is stepped, which FetchNow does for the tests. The source
 * is a JSON file in a temporary folder or an address served by FakeHttpClient, and throttling
 * follows the clock set by hand.
 */
using Zidir.Engine.Hosting;
using Zidir.Engine.Platform;
using Zidir.Engine.Platform.Fakes;
using Zidir.Engine.Tests.Content;
using Zidir.Tests.Shared;

namespace Zidir.Engine.Tests.Platform;

public class RemoteConfigTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly TempDir dir = new();
    readonly ManualClock clock = new(new DateTimeOffset(2026, 5, 1, 8, 0, 0, TimeSpan.Zero));
    readonly FakeHttpClient http;
    readonly DesktopRemoteConfig config;

    /// <summary>
    /// Shared by the tests through a static field, so no test may change it. The values mix numbers
    /// and text, since the typed reads must cope with both.
    /// </summary>
    static readonly Dictionary<string, object> Defaults = new()
    {
        ["ads_interval_android"] = 25,
        ["time_load_startapp"] = 6,
        ["android_banner_on"] = 0,
        ["label"] = "house",
    };

    /// <summary>
    /// The host comes first because the client and the config both take its main thread. No source
    /// file exists yet: it is looked for at the fetch, so a test can write it afterwards.
    /// </summary>
    public RemoteConfigTests()
    {
        http = new FakeHttpClient(host.MainThread);
        config = DesktopRemoteConfig.InFolder(dir.Path, http, host.MainThread, clock);
        config.SetDefaults(Defaults);
    }

    public void Dispose()
    {
        host.Dispose();
        dir.Dispose();
    }

    /// <summary>
    /// Steps the host until the callback has run, with null meaning no answer yet. Call it from the
    /// test's own thread, and not while waiting on another fetch, since it returns only when its
    /// own callback has answered.
    /// </summary>
    RemoteFetchStatus FetchNow(IRemoteConfig c)
    {
        RemoteFetchStatus? answer = null;
        c.Fetch(s => answer = s);
        host.StepUntilAnswered(() => answer != null, "the fetch");
        return answer!.Value;
    }

    [Fact]
    public void Defaults_hold_until_fetched_values_are_activated()
    {
        File.WriteAllText(dir.File(DesktopRemoteConfig.FileName), """{"ads_interval_android": 2.9, "android_banner_on": 1, "extra": "on"}""");
        // The file is already there, but without a fetch the default holds.
        Assert.Equal(25, config.GetLong("ads_interval_android"));
        Assert.Equal("house", config.GetString("label"));

        Assert.Equal(RemoteFetchStatus.Success, FetchNow(config));
        Assert.Equal(RemoteFetchStatus.Success, config.LastFetchStatus);
        Assert.Equal(clock.Now, config.LastFetchTime);
        // Fetched but not yet activated, so the default 25 is still read.
        Assert.Equal(25, config.GetLong("ads_interval_android"));

        Assert.True(config.Activate());
        // The same fetched 2.9 reads as 2 for a long, with the fraction dropped, and as 2.9 for a
        // double.
        Assert.Equal(2, config.GetLong("ads_interval_android"));
        Assert.Equal(2.9, config.GetDouble("ads_interval_android"));
        Assert.True(config.GetBool("android_banner_on"));
        // This key has no default: a fetched key need not be known beforehand, and the text "on"
        // reads as true.
        Assert.True(config.GetBool("extra"));
        Assert.Equal(6, config.GetLong("time_load_startapp")); // not in the file: the default
        // Nothing new has been fetched since the last activation, so there is nothing to put in
        // force.
        Assert.False(config.Activate());
    }

    [Fact]
    public void A_missing_or_malformed_source_fails_and_leaves_the_values_in_force()
    {
        using var log = new LogCapture();
        // No file has been written yet. A missing source logs a warning, whereas the malformed one
        // below logs an error.
        Assert.Equal(RemoteFetchStatus.Failed, FetchNow(config));
        Assert.Single(log.Warnings(dir.Path));
        Assert.False(config.Activate());

        File.WriteAllText(dir.File(DesktopRemoteConfig.FileName), "[1, 2");
        Assert.Equal(RemoteFetchStatus.Failed, FetchNow(config));
        Assert.Single(log.Errors(dir.Path));
        Assert.Equal(25, config.GetLong("ads_interval_android"));
    }

    // What may lie at remote_config.json besides a small regular file. The pipe and the device exist on Linux only.
    public static TheoryData<string> UnreadableSources()
    {
        // Each name must match a case in Place, whose default branch throws on an unknown one.
        var kinds = new TheoryData<string> { "empty", "over 1 MiB", "link to a missing file" };
        if (OperatingSystem.IsLinux()) { kinds.Add("pipe"); kinds.Add("link to /dev/zero"); }
        return kinds;
    }

    void Place(string kind, string path)
    {
        switch (kind)
        {
            case "empty": File.WriteAllText(path, ""); break;
            // The filler alone is 1048576 characters and the JSON around it adds 13, so the file
            // is 1048589 bytes, just past the limit.
            case "over 1 MiB": File.WriteAllText(path, "{\"label\": \"" + new string('x', DesktopRemoteConfig.MaxFileBytes) + "\"}"); break;
            case "link to a missing file": File.CreateSymbolicLink(path, dir.File("gone.json")); break;
            // The device yields zeros without end, so reading it to the end would never finish.
            case "link to /dev/zero": File.CreateSymbolicLink(path, "/dev/zero"); break;
            case "pipe":
                // Waiting for the command to exit makes sure the pipe is in place before the fetch
                // looks at the path.
                using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", path)) mkfifo.WaitForExit();
                Assert.True(File.Exists(path), "mkfifo made no pipe");
                break;
            default: throw new ArgumentOutOfRangeException(nameof(kind), kind, null);
        }
    }

    [Theory]
    [MemberData(nameof(UnreadableSources))]
    public void A_source_that_is_not_a_regular_file_of_at_most_1_MiB_is_not_read_and_the_values_in_force_stay(string kind)
    {
        Place(kind, dir.File(DesktopRemoteConfig.FileName));
        using var log = new LogCapture();

        // The caller's thread never waits on the file (a pipe's open would wait for a writer).
        RemoteFetchStatus? answer = null;
        // Called on a thread of its own, so a fetch that blocks shows as a failure, not a hung run.
        var fetch = Task.Run(() => config.Fetch(s => answer = s));
        Worker.Finished(fetch, "the call of the fetch");
        // The call has returned by now, but its answer still needs the host to be stepped.
        host.StepUntilAnswered(() => answer != null, "the fetch");

        Assert.Equal(RemoteFetchStatus.Failed, answer);
        string refusal = Assert.Single(log.Errors(dir.File(DesktopRemoteConfig.FileName)));
        Assert.Contains("is not a regular file of 1 byte to 1048576 bytes", refusal); // refused unread, not failed while reading
        Assert.False(config.Activate());
        Assert.Equal(6, config.GetLong("time_load_startapp"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_regular_file_of_exactly_1_MiB_is_read_directly_or_through_a_link(bool throughLink)
    {
        string head = "{\"label\": \"", tail = "\"}";
        // The head is 11 bytes and the tail 2, so 1048563 filler characters bring the file to
        // exactly 1048576 bytes. That is the largest size accepted, as the limit is inclusive.
        string text = head + new string('x', DesktopRemoteConfig.MaxFileBytes - head.Length - tail.Length) + tail;
        string file = throughLink ? dir.File("real.json") : dir.File(DesktopRemoteConfig.FileName);
        File.WriteAllText(file, text);
        // What the link leads to decides: this one ends at a regular file and is read, unlike the
        // links to a missing file or a device.
        if (throughLink) File.CreateSymbolicLink(dir.File(DesktopRemoteConfig.FileName), file);

        Assert.Equal(RemoteFetchStatus.Success, FetchNow(config));
        config.Activate();
        Assert.Equal(DesktopRemoteConfig.MaxFileBytes - head.Length - tail.Length, config.GetString("label").Length);
    }

    [Fact]
    public void A_fetch_soon_after_a_success_is_throttled_until_the_interval_has_passed()
    {
        File.WriteAllText(dir.File(DesktopRemoteConfig.FileName), """{"time_load_startapp": 3}""");
        config.MinimumFetchInterval = TimeSpan.FromMinutes(5);
        Assert.Equal(RemoteFetchStatus.Success, FetchNow(config));

        // It is 08:02, two minutes after the success at 08:00. With an interval of five minutes,
        // fetching is refused until 08:05.
        clock.Now = clock.Now.AddMinutes(2);
        Assert.Equal(RemoteFetchStatus.Throttled, FetchNow(config));
        Assert.Equal(new DateTimeOffset(2026, 5, 1, 8, 5, 0, TimeSpan.Zero), config.ThrottledUntil);

        // It is 08:06, a minute past the end of the throttling.
        clock.Now = clock.Now.AddMinutes(4);
        Assert.Equal(RemoteFetchStatus.Success, FetchNow(config));
    }

    [Fact]
    public void A_second_fetch_while_one_is_under_way_shares_its_outcome()
    {
        File.WriteAllText(dir.File(DesktopRemoteConfig.FileName), """{"label": "remote"}""");
        var answers = new List<RemoteFetchStatus>();
        config.Fetch(answers.Add);
        // The host has not been stepped, so the first fetch is still pending and this one joins
        // it. Both callbacks must still be called, once each.
        config.Fetch(answers.Add);
        Assert.Equal(RemoteFetchStatus.Pending, config.LastFetchStatus);
        host.StepUntilAnswered(() => answers.Count == 2, "both answers");
        Assert.Equal([RemoteFetchStatus.Success, RemoteFetchStatus.Success], answers);
    }

    [Fact]
    public void An_address_is_fetched_through_the_http_client()
    {
        // The fake's reply must be set before the fetch asks for this address.
        http.Reply("https://config.example/zidir.json", """{"time_load_startapp": -0.5}""");
        var remote = new DesktopRemoteConfig("https://config.example/zidir.json", http, host.MainThread, clock);
        remote.SetDefaults(Defaults);
        Assert.Equal(RemoteFetchStatus.Success, FetchNow(remote));
        remote.Activate();
        // The fraction of -0.5 is dropped towards zero. The 0 comes from the fetched value, since
        // the default for this key is 6.
        Assert.Equal(0, remote.GetLong("time_load_startapp"));
        Assert.Equal("https://config.example/zidir.json", Assert.Single(http.Requests).Url);
    }

    /// <summary>
    /// Whole numbers are cut towards zero, so -7.99 gives -7 and not -8, and 1e30 is held at
    /// long.MaxValue instead of wrapping. Words and empty text give 0 as numbers. A bool is not
    /// simply "other than zero": "1", "TRUE" and "yes" are true, but "12" and "2.9" are false.
    /// </summary>
    [Theory]
    [InlineData("2.9", 2L, 2.9, false)]
    [InlineData("-0.5", 0L, -0.5, false)]
    [InlineData("-7.99", -7L, -7.99, false)]
    [InlineData("12", 12L, 12.0, false)]
    [InlineData("1", 1L, 1.0, true)]
    [InlineData("TRUE", 0L, 0.0, true)]
    [InlineData("yes", 0L, 0.0, true)]
    [InlineData("0", 0L, 0.0, false)]
    [InlineData("off", 0L, 0.0, false)]
    [InlineData("", 0L, 0.0, false)]
    [InlineData("1e30", long.MaxValue, 1e30, false)]
    public void Values_read_by_type(string text, long asLong, double asDouble, bool asBool)
    {
        Assert.Equal(asLong, RemoteValue.ToLong(text));
        Assert.Equal(asDouble, RemoteValue.ToDouble(text));
        Assert.Equal(asBool, RemoteValue.ToBool(text));
    }

    /// <summary>
    /// These keys are in neither the defaults nor a fetched set, and reading them gives the type's
    /// empty value instead of throwing.
    /// </summary>
    [Fact]
    public void A_missing_key_reads_as_zero_empty_and_false()
    {
        Assert.Equal(0, config.GetLong("m_AoaPauseTimeNeedToShowAds"));
        Assert.Equal(0.0, config.GetDouble("m_AoaPauseTimeNeedToShowAds"));
        Assert.Equal("", config.GetString("nothing"));
        Assert.False(config.GetBool("nothing"));
    }
}
