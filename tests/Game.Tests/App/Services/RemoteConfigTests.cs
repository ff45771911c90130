/*
 * Covers the start-up services: remote configuration, analytics events and the Firebase dependency
 * check that starts the configuration. Values pass from the remote source through checks into the
 * fields of RemoteConfigControl and into the preferences, from which the next run reads them. Most
 * cases use the rig's fake source, which answers when CompleteFetch is called; the cases about
 * refused values and loading times use the desktop source over a JSON file and step the host until
 * it answers. Cached values and the remote source must be set up before InitializeFirebase, which
 * reads the cache and asks for the fetch.
 */
using Zidir.App.Services;
using Zidir.Engine.Core;
using Zidir.Engine.Platform;
using Zidir.Engine.Platform.Fakes;
using Zidir.Game.Tests.Foundation;
using Zidir.Tests.Shared;

namespace Zidir.Game.Tests.App.Services;

/// <summary>
/// Classes of one xUnit collection do not run in parallel. That matters here because
/// RemoteConfigControl.instance is static and the last component made takes it over.
/// </summary>
[Collection(GameStateCollection.Name)]
public sealed class RemoteConfigTests : IDisposable
{
    readonly AppRig rig = new();
    readonly LogCapture log = new();
    AdsManager ads = null!;
    RemoteConfigControl remote = null!;

    public RemoteConfigTests()
    {
        rig.Build(() =>
        {
            var go = new GameObject("Services");
            go.AddComponent<AnalyticsManager>();
            remote = go.AddComponent<RemoteConfigControl>();
            ads = go.AddComponent<AdsManager>();
        });
        rig.Ads.CompleteInitialize();
        rig.Seconds(2.5f); // past the first banner and MREC creation
    }

    public void Dispose()
    {
        log.Dispose();
        rig.Dispose();
    }

    /// <summary>
    /// Fills the fake source, then starts and answers the fetch. The values are applied by the time
    /// CompleteFetch returns, so callers can check the fields without stepping a frame.
    /// </summary>
    void Fetch(params (string key, object value)[] values)
    {
        foreach (var (k, v) in values) rig.Remote.Remote[k] = v;
        remote.InitializeFirebase();
        rig.Remote.CompleteFetch();
    }

    int Loads(AdFormat f) => rig.Ads.Loads.Count(l => l == f);

    [Fact]
    public void Until_the_remote_configuration_starts_the_values_are_the_initial_ones()
    {
        // The cached 9 must stay unread until the configuration starts: the field below still
        // holds 25.
        rig.Prefs.SetInt("ads_interval_android", 9);
        Assert.Equal((1, 6, 25, 0, 0, 30),
            (remote.appOpenAds, remote.time_load_startapp, remote.ads_interval_android, remote.android_banner_on, remote.android_mrec_on, remote.interval_show_powerup));
        Assert.False(remote.isFirebaseInitialized);
    }

    [Fact]
    public void The_cache_defaults_are_registered_in_order_and_a_fetch_is_asked_for()
    {
        // One key is cached, so it comes back as 8 and the other five values take their defaults.
        // Banner and MREC turn from 0 before the start to 1 here.
        rig.Prefs.SetInt("time_load_startapp", 8);
        remote.InitializeFirebase();

        Assert.True(remote.isFirebaseInitialized);
        Assert.Equal(1, rig.Remote.FetchCalls);
        Assert.Equal((1, 8, 25, 1, 1, 30),
            (remote.appOpenAds, remote.time_load_startapp, remote.ads_interval_android, remote.android_banner_on, remote.android_mrec_on, remote.interval_show_powerup));
        Assert.Equal(8, rig.Remote.GetLong("time_load_startapp")); // the defaults stand in for missing remote values
        // The filter drops what other services log; comparing the whole list also fixes the order
        // of the two lines.
        Assert.Equal(["RemoteConfig configured and ready!", "Fetching data..."], log.All("").Where(l => l.StartsWith("RemoteConfig", StringComparison.Ordinal) || l.StartsWith("Fetching", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(2.9, 2)]
    [InlineData(-0.5, 0)]
    [InlineData(-2.7, -2)]
    [InlineData(40.0, 40)]
    [InlineData("12", 12)]
    [InlineData(2147483647.9, int.MaxValue)]
    public void Fetched_numbers_are_truncated_toward_zero(object fetched, int expected)
    {
        // Truncation differs from rounding at the edges: 2147483647.9 still fits as int.MaxValue,
        // and -2.7 gives -2, not -3. The text "12" is parsed as a number.
        Fetch(("ads_interval_android", fetched));
        Assert.Equal(expected, remote.ads_interval_android);
        Assert.True(remote.isDataFetched);
    }

    // remote_config.json as a player or a hostile server could leave it; each names one cached key.
    public static TheoryData<string, string> RefusedRemoteFiles() => new()
    {
        { """{"time_load_startapp": 2147483647}""", "time_load_startapp" },
        { """{"time_load_startapp": 1e308}""", "time_load_startapp" },
        { """{"time_load_startapp": "Infinity"}""", "time_load_startapp" },
        { """{"time_load_startapp": 3600}""", "time_load_startapp" },
        { """{"time_load_startapp": 31}""", "time_load_startapp" },
        { """{"ads_interval_android": "abc"}""", "ads_interval_android" },
        { """{"ads_interval_android": {}}""", "ads_interval_android" },
        { """{"ads_interval_android": true}""", "ads_interval_android" },
        { """{"ads_interval_android": null}""", "ads_interval_android" },
        { """{"ads_interval_android": "NaN"}""", "ads_interval_android" },
        { """{"ads_interval_android": 1e308}""", "ads_interval_android" },
        { """{"interval_show_powerup": -1e12}""", "interval_show_powerup" },
        { """{"appOpenAds": [1]}""", "appOpenAds" },
        { "{\"appOpenAds\": \"1\\n2" + new string('x', 2_000) + "\"}", "appOpenAds" },
    };

    /// <summary>Switches the rig to the desktop remote configuration over remote_config.json in the rig's data folder.</summary>
    void UseRemoteFile(string json)
    {
        File.WriteAllText(Path.Combine(rig.DataFolder.Path, DesktopRemoteConfig.FileName), json);
        PlatformServices.Of(rig.Host).RemoteConfig = DesktopRemoteConfig.InFolder(rig.DataFolder.Path, new FakeHttpClient(rig.Host.MainThread), rig.Host.MainThread, rig.Clock);
    }

    /// <summary>
    /// Runs a fetch whose answer arrives while the host is stepped, not by a call from the test.
    /// The completion callback ends the wait, so it is set before the start; it replaces a callback
    /// set earlier.
    /// </summary>
    void FetchFromFile()
    {
        bool done = false;
        remote.OnFetchDone = () => done = true;
        remote.InitializeFirebase();
        rig.Host.StepUntilAnswered(() => done, "the remote configuration's fetch");
        Assert.True(remote.isDataFetched);
    }

    [Theory]
    [MemberData(nameof(RefusedRemoteFiles))]
    public void A_refused_remote_value_keeps_the_cached_one_in_force_is_not_cached_and_is_logged_once(string json, string key)
    {
        // 8 differs from the initial values of the four keys (1, 6, 25 and 30) and from the
        // refused ones, so finding it again proves that it came from the cache.
        rig.Prefs.SetInt(key, 8);
        UseRemoteFile(json);
        FetchFromFile();

        Assert.Equal(8, Value(remote, key));
        Assert.Equal(8, rig.Prefs.GetInt(key));
        string refusal = Assert.Single(log.Lines(LogLevel.Warning, $"The remote value {key} = "));
        Assert.InRange(refusal.Length, 0, 300); // a long value is cut short in the log
        // The JSON escape in the last case decodes to a real line break, which must not split the
        // log entry.
        Assert.DoesNotContain('\n', refusal);
        // A cached 8 is within the limits, so the separate warning about bad cached values has to
        // stay silent.
        Assert.Empty(log.Lines(LogLevel.Warning, "The cached remote value"));

        // The next run, with the file gone, starts from the same value.
        File.Delete(Path.Combine(rig.DataFolder.Path, DesktopRemoteConfig.FileName));
        var next = new GameObject("Next run").AddComponent<RemoteConfigControl>();
        next.LoadData();
        Assert.Equal(8, Value(next, key));
    }

    /// <summary>
    /// Reads the field that belongs to a key. It covers the four keys named by the refused files; a
    /// case with another key throws until it gets an arm here.
    /// </summary>
    static int Value(RemoteConfigControl c, string key) => key switch
    {
        RemoteConfigControl.AppOpenAdsKey => c.appOpenAds,
        RemoteConfigControl.TimeLoadStartAppKey => c.time_load_startapp,
        RemoteConfigControl.AdsIntervalKey => c.ads_interval_android,
        RemoteConfigControl.IntervalShowPowerupKey => c.interval_show_powerup,
        _ => throw new ArgumentOutOfRangeException(nameof(key), key, null),
    };

    [Theory]
    [InlineData("0", 0)]
    [InlineData("10", 10)]
    [InlineData("30", 30)]
    [InlineData("2.9", 2)]
    [InlineData("-0.5", 0)]
    [InlineData("-4", -4)] // kept as fetched: the loading scene reads a negative time as 6
    public void A_loading_time_of_30_s_or_less_is_taken_and_cached(string fetched, int expected)
    {
        // No case expects 8, so both checks below prove that the fetched value replaced the cached
        // one. The text goes into the JSON unquoted, so 2.9 arrives as a number and is cut to 2.
        rig.Prefs.SetInt("time_load_startapp", 8);
        UseRemoteFile("{\"time_load_startapp\": " + fetched + "}");
        FetchFromFile();
        Assert.Equal(expected, remote.time_load_startapp);
        Assert.Equal(expected, rig.Prefs.GetInt("time_load_startapp"));
        Assert.Empty(log.Lines(LogLevel.Warning, "The remote value"));
    }

    [Theory]
    [InlineData(31)]
    [InlineData(3600)]
    [InlineData(int.MaxValue)]
    public void A_cached_loading_time_over_30_s_reads_as_6_with_a_log_line(int cached)
    {
        rig.Prefs.SetInt("time_load_startapp", cached);
        // The 30 s limit holds for the cache as well, with another fallback: a fetched 31 leaves
        // the cached value in force, while a cached 31 gives 6.
        remote.LoadData();
        Assert.Equal(6, remote.time_load_startapp);
        Assert.Single(log.Lines(LogLevel.Warning, $"The cached remote value time_load_startapp = {cached}"));
    }

    [Theory]
    [InlineData("\"Infinity\"")]
    [InlineData("1e308")]
    [InlineData("\"abc\"")]
    [InlineData("true")]
    public void A_refused_pause_value_leaves_the_pause_in_force(string fetched)
    {
        // 12 is neither a refused value nor the fallback of 35, so it shows that a refusal leaves
        // the field untouched instead of resetting it.
        ads.m_AoaPauseTimeNeedToShowAds = 12;
        UseRemoteFile("{\"m_AoaPauseTimeNeedToShowAds\": " + fetched + "}");
        FetchFromFile();
        Assert.Equal(12.0, ads.m_AoaPauseTimeNeedToShowAds);
        Assert.Single(log.Lines(LogLevel.Warning, "The remote value m_AoaPauseTimeNeedToShowAds = "));
    }

    [Theory]
    [InlineData(5.0, 35.0)]
    [InlineData(5.5, 5.5)]
    [InlineData(-1.0, 35.0)]
    [InlineData(120.0, 120.0)]
    public void The_pause_before_an_app_open_ad_is_35_seconds_unless_the_remote_value_is_above_5(double fetched, double expected)
    {
        // The bound is exclusive: 5.0 falls back to 35, while 5.5 is taken and keeps its fraction,
        // unlike the whole-number settings.
        Fetch(("m_AoaPauseTimeNeedToShowAds", fetched));
        Assert.Equal(expected, ads.m_AoaPauseTimeNeedToShowAds);
    }

    [Fact]
    public void An_absent_pause_value_gives_35_seconds()
    {
        // A missing key is treated differently from a refused value: here the 12 gives way to 35.
        ads.m_AoaPauseTimeNeedToShowAds = 12;
        Fetch(("appOpenAds", 1));
        Assert.Equal(35.0, ads.m_AoaPauseTimeNeedToShowAds);
    }

    [Fact]
    public void Fetched_values_are_cached_without_a_flush_and_read_back_next_run()
    {
        // Saving first makes the later check of HasUnsavedChanges speak for the writes of the
        // fetch alone.
        rig.Prefs.Save();
        Fetch(("ads_interval_android", 12), ("interval_show_powerup", 45), ("android_banner_on", 0));
        Assert.Equal(12, rig.Prefs.GetInt("ads_interval_android"));
        Assert.Equal(45, rig.Prefs.GetInt("interval_show_powerup"));
        Assert.True(rig.Prefs.HasUnsavedChanges);

        // The new component shares the rig's preferences and makes no fetch, so what LoadData
        // gives it can only come from the cache.
        var next = new GameObject("Next run").AddComponent<RemoteConfigControl>();
        Assert.Same(next, RemoteConfigControl.instance); // the last one made wins
        next.LoadData();
        Assert.Equal((12, 45, 0), (next.ads_interval_android, next.interval_show_powerup, next.android_banner_on));
    }

    [Theory]
    [InlineData(1, true, false)]
    [InlineData(2, false, false)]
    [InlineData(0, false, true)]
    public void Only_a_banner_value_of_1_makes_the_banner_again_and_only_0_hides_it(int bannerOn, bool remade, bool hidden)
    {
        // Start-up has already loaded a banner, so a remake shows as growth over this count.
        int before = Loads(AdFormat.Banner);
        Fetch(("android_banner_on", bannerOn), ("android_mrec_on", 0));
        rig.Seconds(0.5f);

        Assert.Equal(remade, Loads(AdFormat.Banner) > before);
        Assert.Equal(hidden, rig.Ads.Hides.Contains(AdFormat.Banner));
        ads.ShowBanner();
        // The value 2 separates the rules: the banner is neither remade nor hidden, yet ShowBanner
        // still works, because 0 alone blocks it.
        Assert.Equal(bannerOn != 0, rig.Ads.Shows.Contains((AdFormat.Banner, "")));
    }

    [Fact]
    public void A_mrec_value_of_1_makes_the_mrec_again_two_seconds_later()
    {
        int before = Loads(AdFormat.Mrec);
        Fetch(("android_mrec_on", 1), ("android_banner_on", 0));
        // Stops a quarter second short of the delay to show that nothing loads early; the next
        // step completes the 2 s.
        rig.Seconds(1.75f);
        Assert.Equal(before, Loads(AdFormat.Mrec));
        rig.Seconds(0.25f);
        Assert.Equal(before + 1, Loads(AdFormat.Mrec));
    }

    [Fact]
    public void Made_again_the_banner_handles_each_event_once()
    {
        Fetch(("android_banner_on", 1));
        rig.Seconds(0.5f);
        // If remaking the banner subscribed its handlers again, this one failure would send two
        // events.
        rig.Ads.FailLoad(AdFormat.Banner);
        Assert.Single(rig.Analytics.Named("banner_ad"));
    }

    [Theory]
    [InlineData(RemoteFetchStatus.Failed, "Fetch encountered an error.", "Fetch failed for unknown reason")]
    [InlineData(RemoteFetchStatus.Throttled, "Fetch encountered an error.", "Fetch throttled until 2024-05-01 13:00:00Z")]
    [InlineData(RemoteFetchStatus.Pending, "Fetch canceled.", "Latest Fetch call still pending.")]
    public void A_fetch_that_brings_nothing_only_logs_and_the_cached_values_stay(RemoteFetchStatus status, string first, string second)
    {
        rig.Prefs.SetInt("ads_interval_android", 17);
        // Matters to the throttled case, whose log line prints this time in UTC.
        rig.Remote.ThrottledUntil = new DateTimeOffset(2024, 5, 1, 13, 0, 0, TimeSpan.Zero);
        // Lies ready at the source, so a field of 3 instead of the cached 17 would mean that a
        // failed fetch was applied.
        rig.Remote.Remote["ads_interval_android"] = 3;
        int done = 0;
        remote.OnFetchDone = () => done++;
        remote.InitializeFirebase();
        rig.Remote.CompleteFetch(status);

        Assert.Single(log.Lines(LogLevel.Info, first));
        Assert.Single(log.Lines(LogLevel.Info, second));
        Assert.Equal(17, remote.ads_interval_android);
        Assert.False(remote.isDataFetched);
        // The completion also runs when nothing was fetched, so waiting code is released;
        // isDataFetched tells the two outcomes apart.
        Assert.Equal(1, done);
    }

    [Fact]
    public void A_successful_fetch_logs_its_outcome_and_runs_the_completion()
    {
        int done = 0;
        // Has to be set before Fetch, which runs the completion before it returns.
        remote.OnFetchDone = () => done++;
        Fetch(("appOpenAds", 0));
        Assert.Single(log.Lines(LogLevel.Info, "Fetch completed successfully!"));
        // The expected text stops before the time, which keeps the check independent of the clock.
        Assert.Single(log.Lines(LogLevel.Info, "Remote data loaded and ready (last fetch time "));
        Assert.Equal(0, remote.appOpenAds);
        Assert.Equal(1, done);
    }
}

/// <summary>
/// Checks which events reach the rig's recording analytics, with which parameters, and that a
/// transport that throws does not stop the caller.
/// </summary>
[Collection(GameStateCollection.Name)]
public sealed class AnalyticsManagerTests : IDisposable
{
    readonly AppRig rig = new();
    readonly AnalyticsManager analytics;

    public AnalyticsManagerTests() => analytics = new GameObject("Analytics").AddComponent<AnalyticsManager>();

    public void Dispose() => rig.Dispose();

    [Theory]
    [InlineData("inter_ad", "InterstitialAdLoadedEvent", "", new[] { "placement=InterstitialAdLoadedEvent", "error=" })]
    [InlineData("banner_ad", "banner_load_fail", "No fill", new[] { "placement=banner_load_fail", "error=No fill" })]
    [InlineData("x", "", "", new[] { "placement=" })]
    [InlineData("x", "", "broken", new string[0])]
    public void Ad_events_carry_placement_and_error_as_given(string name, string placement, string error, string[] expected)
    {
        // The two texts together decide the parameters: with a placement both are sent, even if
        // the error is empty; with neither, an empty placement goes alone; with an error but no
        // placement the event carries none.
        analytics.LogAdsEvent(name, placement, error);
        var e = Assert.Single(rig.Analytics.Events);
        Assert.Equal(name, e.Name);
        Assert.Equal(expected, e.Parameters.Select(p => $"{p.Name}={p.Text}"));
    }

    [Fact]
    public void A_gun_selection_is_logged_and_sent_with_its_name()
    {
        using var log = new LogCapture();
        analytics.LogWeaponSelectedEvent("M4");
        Assert.Single(log.Lines(LogLevel.Info, "====ev:, gun name: M4"));
        Assert.Empty(log.Lines(LogLevel.Error, "====ev:"));
        var e = Assert.Single(rig.Analytics.Events);
        Assert.Equal("gun_selected", e.Name);
        Assert.Equal([AnalyticsParameter.Of("gun_name", "M4")], e.Parameters);
    }

    sealed class BrokenAnalytics : IAnalytics
    {
        /// <summary>
        /// Throws from the call itself; the unusual message lets the log check pick out this
        /// exception.
        /// </summary>
        public void LogEvent(string name, params AnalyticsParameter[] parameters) => throw new InvalidOperationException("transport-down-8812");
    }

    [Fact]
    public void A_failing_analytics_transport_is_logged_and_the_caller_goes_on()
    {
        using var log = new LogCapture();
        // Swapped in after the manager was created, so the test relies on the service being looked
        // up when an event is sent.
        PlatformServices.Of(rig.Host).Analytics = new BrokenAnalytics();
        analytics.LogAdsEvent("inter_ad", "p", "");
        analytics.LogWeaponSelectedEvent("AK");
        Assert.Equal(2, log.Lines(LogLevel.Error, "[Exception]transport-down-8812").Count);
    }
}

/// <summary>
/// Follows the repeated dependency check through its four outcomes: unavailable, available,
/// throwing before it returns a task, and returning a task that failed.
/// </summary>
[Collection(GameStateCollection.Name)]
public sealed class FirebaseManagerTests : IDisposable
{
    readonly AppRig rig = new();
    readonly LogCapture log = new();

    public void Dispose()
    {
        log.Dispose();
        rig.Dispose();
    }

    /// <summary>
    /// Puts both components on one object, since a successful check starts the remote
    /// configuration. The check is replaced inside the build callback so that the first one already
    /// calls the test's delegate, which the exact counts below depend on.
    /// </summary>
    FirebaseManager Start(Func<Task<DependencyStatus>> check)
    {
        FirebaseManager f = null!;
        rig.Build(() =>
        {
            var go = new GameObject("Firebase");
            go.AddComponent<RemoteConfigControl>();
            f = go.AddComponent<FirebaseManager>();
            f.checkDependencies = check;
        });
        return f;
    }

    [Fact]
    public void Unavailable_dependencies_are_checked_once_a_second_at_most_sixty_times()
    {
        int checks = 0;
        var f = Start(() =>
        {
            checks++;
            return Task.FromResult(DependencyStatus.UnavailableMissing);
        });
        rig.Seconds(10f);
        // One check at the start and one a second make 10 or 11, depending on which side of the
        // tenth second the last frame falls.
        Assert.InRange(checks, 10, 11);
        rig.Seconds(70f);

        // 80 s have passed, enough for some eighty checks, so a count of 60 shows the limit at
        // work.
        Assert.Equal(60, checks);
        Assert.False(f.isInitialized);
        Assert.Equal(DependencyStatus.UnavailableMissing, f.dependencyStatus);
        Assert.Equal(60, log.Lines(LogLevel.Error, "Could not resolve all Firebase dependencies: UnavailableMissing").Count);
        Assert.Equal(0, rig.Remote.FetchCalls);
    }

    [Fact]
    public void Available_dependencies_start_the_remote_configuration_once_and_the_checks_end()
    {
        int checks = 0;
        var f = Start(() =>
        {
            checks++;
            // The counter rises before the comparison, so the first two checks answer
            // UnavailableUpdating and the third Available.
            return Task.FromResult(checks < 3 ? DependencyStatus.UnavailableUpdating : DependencyStatus.Available);
        });
        rig.Seconds(10f);

        // The 10 s leave room for several more checks, so stopping at 3 shows that success ends
        // them.
        Assert.Equal(3, checks);
        Assert.True(f.isInitialized);
        Assert.Single(log.Lines(LogLevel.Info, "Firebase is ready!"));
        Assert.Equal(1, rig.Remote.FetchCalls);
        Assert.True(RemoteConfigControl.instance!.isFirebaseInitialized);
    }

    [Fact]
    public void A_check_that_cannot_start_ends_the_checks()
    {
        int checks = 0;
        Start(() =>
        {
            checks++;
            // Thrown before a task exists, which ends the checks; a task that fails, as in the
            // next test, yields a status instead.
            throw new InvalidOperationException("no-services-3391");
        });
        rig.Seconds(5f);
        Assert.Equal(1, checks);
        Assert.Single(log.Lines(LogLevel.Error, "no-services-3391"));
    }

    [Fact]
    public void A_check_that_fails_counts_as_unavailable()
    {
        var f = Start(() => Task.FromException<DependencyStatus>(new IOException("disk-7100")));
        rig.Seconds(1.5f);
        Assert.Equal(DependencyStatus.UnavailableOther, f.dependencyStatus);
        // An unavailable result is checked again after a second, so 1.5 s can log the failure more
        // than once.
        Assert.NotEmpty(log.Lines(LogLevel.Error, "disk-7100"));
    }
}
