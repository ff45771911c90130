/*
 * Runs AdsManager on a test rig with a fake ad network, preferences, host time and clock, and
 * checks which ads show, when they are requested and whose callback runs. A test calls Start to
 * build the services, drives the network by hand (Fill, Display, Close, FailLoad, Reward), steps
 * time with Seconds or Frames, and then reads the manager's flags and the recorded loads, shows,
 * log lines and events. Preferences that set-up reads have to be written before Start. AdsManager
 * keeps its instance and its pending reward in static members, so the class joins the shared
 * game-state collection, whose tests xUnit does not run in parallel with each other.
 */
using Zidir.App.Services;
using Zidir.Engine.Core;
using Zidir.Engine.Platform;
using Zidir.Game.Tests.Foundation;

namespace Zidir.Game.Tests.App.Services;

[Collection(GameStateCollection.Name)]
public sealed class AdsManagerTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so the rig, its preferences and its
    /// recorded ads start afresh every time.
    /// </summary>
    readonly AppRig rig = new();
    readonly LogCapture log = new();
    /// <summary>
    /// Both services stay null until Start has run its build callback, so a test has to call Start
    /// before it touches them.
    /// </summary>
    AdsManager ads = null!;
    RemoteConfigControl remote = null!;

    public void Dispose()
    {
        // Released in the reverse of the order in which the fields are created.
        log.Dispose();
        rig.Dispose();
    }

    /// <summary>The services of the first scene, with the ad network started.</summary>
    AdsManager Start(bool doneAds = true, bool debug = false, bool initialize = true)
    {
        // Written before the build so that the manager finds the value when it sets itself up.
        // Without it the interstitial gate stays closed, which the first test row relies on.
        if (doneAds) rig.Prefs.SetInt("done_ads", 1);
        rig.Build(() =>
        {
            var go = new GameObject("Services");
            go.AddComponent<AnalyticsManager>();
            remote = go.AddComponent<RemoteConfigControl>();
            ads = go.AddComponent<AdsManager>();
            // Set inside the build callback, together with adding the component, so that debug
            // mode is already on when the start-up requests fall due.
            ads.isDebug = debug;
        });
        // With initialize set to false the network stays unstarted, and the test decides when to
        // complete it.
        if (initialize) rig.Ads.CompleteInitialize();
        return ads;
    }

    /// <summary>
    /// Reads the first parameter of each event with this name, in the order sent. An event without
    /// parameters, or whose first one has no text, gives an empty string, so the list keeps one
    /// entry per event.
    /// </summary>
    List<string> Placements(string eventName) =>
        rig.Analytics.Named(eventName).Select(e => e.Parameters.Length == 0 ? "" : e.Parameters[0].Text ?? "").ToList();

    /// <summary>
    /// Counts requests made to the network, not ads that arrived: a load that fails later still
    /// counts.
    /// </summary>
    int LoadsOf(AdFormat f) => rig.Ads.Loads.Count(l => l == f);

    // ---- the interstitial gate ----

    [Theory]
    [InlineData(false, 0, false, "check_noads_False")]
    [InlineData(true, 1, false, "check_noads_True")]
    [InlineData(true, 0, true, "check_noads_False")]
    public void Without_interstitials_enabled_the_callback_runs_at_once_and_nothing_is_shown(bool doneAds, int noAds, bool debug, string logged)
    {
        // Each row closes the gate by one cause alone: done_ads not set, Noads set to 1, or debug
        // mode. The logged text follows Noads and not the outcome, so the first and third rows log
        // False although they show nothing either.
        rig.Prefs.SetInt("Noads", noAds);
        Start(doneAds, debug);
        // An ad is made ready so that the empty show list proves the gate refused it, not that
        // there was nothing to show.
        rig.Ads.Fill(AdFormat.Interstitial);
        int done = 0;

        ads.ShowAdUnit(() => done++, "campaign_click");

        Assert.Equal(1, done);
        Assert.Single(log.Lines(LogLevel.Info, logged));
        Assert.Empty(rig.Ads.Shows);
        Assert.True(ads.doneAdsInterval); // no interval started
        Assert.False(ads.CanShowAOA);
        // 0.25 s is just past the 0.2 s wait, so the flag read before this step and the one read
        // after it lie on either side of the wait.
        rig.Seconds(0.25f);
        Assert.True(ads.CanShowAOA); // allowed again 0.2 s later
    }

    /// <summary>
    /// Timeline: the ad closes at 3 s, a call 10 s later is refused by the interval and a call
    /// 25.25 s after the close shows again. A refused call still runs its callback at once, so the
    /// game flow that waits on it is not held up.
    /// </summary>
    [Fact]
    public void With_interstitials_enabled_a_ready_ad_shows_and_the_callback_runs_when_it_closes_then_the_interval_holds_the_next()
    {
        Start();
        rig.Ads.Fill(AdFormat.Interstitial);
        int done = 0, hasAd = 0;

        ads.ShowAdUnit(() => done++, "GUN ITEM", () => hasAd++);
        Assert.Equal(0, done);
        Assert.Equal(1, hasAd);
        Assert.Equal([(AdFormat.Interstitial, "")], rig.Ads.Shows); // placements never reach the network
        Assert.Single(log.Lines(LogLevel.Info, "ad ready, show ad"));

        rig.Ads.Display(AdFormat.Interstitial);
        rig.Seconds(3f);
        Assert.Equal(0, done);
        rig.Ads.Close(AdFormat.Interstitial);
        Assert.Equal(1, done);

        rig.Seconds(10f);
        // Refilled so that the refusal below can come from the interval alone and not from a
        // missing ad.
        rig.Ads.Fill(AdFormat.Interstitial);
        int second = 0;
        ads.ShowAdUnit(() => second++, "GUN ITEM");
        Assert.Equal(1, second);
        Assert.Single(log.Lines(LogLevel.Info, "miss time"));
        Assert.Single(rig.Ads.Shows);

        rig.Seconds(15.25f); // 25 s after the close
        ads.ShowAdUnit(() => second++, "GUN ITEM");
        Assert.Equal(2, rig.Ads.Shows.Count);
        // Still 1, because this call did show an ad and its callback now waits for a close that
        // the test does not send.
        Assert.Equal(1, second);
        Assert.Equal(1, done); // the first callback ran once only
    }

    /// <summary>
    /// Time scale is zero throughout, so a wait in scaled time would not end. With the value at 4
    /// when the ad closes, the flag is still false at 3.75 s and true at 4.25 s; had the later
    /// value of 100 been used, it would still be false.
    /// </summary>
    [Fact]
    public void The_interval_counts_real_time_and_follows_the_remote_value_when_it_starts()
    {
        Start();
        remote.ads_interval_android = 4;
        rig.Host.Time.timeScale = 0f;
        rig.Ads.Fill(AdFormat.Interstitial);
        ads.ShowAdUnit(() => { }, "a");
        rig.Ads.Close(AdFormat.Interstitial);
        remote.ads_interval_android = 100; // read when the wait started, not later

        rig.Seconds(3.75f);
        Assert.False(ads.doneAdsInterval);
        rig.Seconds(0.5f);
        Assert.True(ads.doneAdsInterval);
    }

    /// <summary>
    /// No time passes between the close and the second call, so the interval is certainly still
    /// running and the second show is due to the argument alone.
    /// </summary>
    [Fact]
    public void Skipping_the_interval_test_shows_a_ready_ad_inside_the_interval()
    {
        Start();
        rig.Ads.Fill(AdFormat.Interstitial);
        ads.ShowAdUnit(() => { }, "a");
        rig.Ads.Close(AdFormat.Interstitial);
        rig.Ads.Fill(AdFormat.Interstitial);

        ads.ShowAdUnit(() => { }, "b", ignore_ads_interval: true);
        Assert.Equal(2, rig.Ads.Shows.Count);
    }

    /// <summary>
    /// The caller must not wait for a close event that cannot come, so the callback runs inside the
    /// call itself.
    /// </summary>
    [Fact]
    public void No_ready_ad_runs_the_callback_at_once_and_allows_app_open_ads()
    {
        Start();
        int done = 0;
        ads.ShowAdUnit(() => done++, "Home");
        Assert.Equal(1, done);
        Assert.Empty(rig.Ads.Shows);
        Assert.True(ads.CanShowAOA);
    }

    /// <summary>
    /// A failed display ends the ad just as a close does: the pending callback is used up, app-open
    /// ads are allowed again and a new request follows.
    /// </summary>
    [Fact]
    public void An_interstitial_that_fails_to_display_runs_its_callback_once_and_reloads()
    {
        Start();
        rig.Ads.Fill(AdFormat.Interstitial);
        int done = 0;
        ads.ShowAdUnit(() => done++, "setting");
        // Taken after the show and before the failure, so that a higher count later can be put
        // down to what followed the failure.
        int loads = LoadsOf(AdFormat.Interstitial);

        rig.Ads.FailDisplay(AdFormat.Interstitial);
        rig.Ads.Close(AdFormat.Interstitial); // a stray close runs nothing more

        Assert.Equal(1, done);
        Assert.True(ads.CanShowAOA);
        Assert.Single(log.Lines(LogLevel.Info, "Interstitial failed to display with error code: NotReady"));
        rig.Seconds(0.5f);
        Assert.True(LoadsOf(AdFormat.Interstitial) > loads);
    }

    /// <summary>
    /// The manager has to take a callback out of its slot before running it. If it emptied the slot
    /// afterwards, it would wipe the callback that the nested call had just stored, and the second
    /// close would leave the count at 0.
    /// </summary>
    [Fact]
    public void A_callback_that_starts_the_next_ad_keeps_that_ads_callback_pending()
    {
        Start();
        rig.Ads.Fill(AdFormat.Interstitial);
        int second = 0;
        ads.ShowAdUnit(() =>
        {
            rig.Ads.Fill(AdFormat.Interstitial);
            ads.ShowAdUnit(() => second++, "next", ignore_ads_interval: true);
        }, "first");
        rig.Ads.Close(AdFormat.Interstitial);
        Assert.Equal(0, second);
        rig.Ads.Close(AdFormat.Interstitial);
        Assert.Equal(1, second);
    }

    // ---- loading and back-off ----

    [Fact]
    public void Consecutive_load_failures_retry_after_2_4_8_16_32_64_64_seconds_and_a_success_resets_the_count()
    {
        // The wait doubles with each failure in a row, from 2 s up to 64 s, and stays there: the
        // sixth and seventh failures both wait 64 s.
        Start();
        Assert.Equal(1, LoadsOf(AdFormat.Interstitial));
        foreach (float delay in new[] { 2f, 4f, 8f, 16f, 32f, 64f, 64f })
        {
            int before = LoadsOf(AdFormat.Interstitial);
            rig.Ads.FailLoad(AdFormat.Interstitial);
            // Stops one time step short of the retry and then takes that last step, which pins the
            // delay from both sides: a retry that came early would fail the first check and a late
            // one the second.
            rig.Seconds(delay - Dt);
            Assert.Equal(before, LoadsOf(AdFormat.Interstitial));
            rig.Seconds(Dt);
            Assert.Equal(before + 1, LoadsOf(AdFormat.Interstitial));
        }

        // A filled ad sets the attempt count to 0, so the next failure waits 2 s again and not 64
        // s.
        rig.Ads.Fill(AdFormat.Interstitial);
        Assert.Equal(0, ads.interstitialRetryAttempt);
        ads.ShowAdUnit(() => { }, "a"); // uses it up
        rig.Ads.FailLoad(AdFormat.Interstitial);
        int now = LoadsOf(AdFormat.Interstitial);
        rig.Seconds(2f);
        Assert.Equal(now + 1, LoadsOf(AdFormat.Interstitial));
    }

    /// <summary>
    /// The rig's own time step, the smallest margin by which the tests stop short of a deadline.
    /// </summary>
    const float Dt = AppRig.Dt;

    /// <summary>
    /// The two failures come at the same moment, and each starts its own wait. The first retries
    /// after 2 s and the second after 4 s, both counted from that moment, so one request is added
    /// at 2 s and another at 4 s.
    /// </summary>
    [Theory]
    [InlineData(AdFormat.Rewarded)]
    [InlineData(AdFormat.Banner)]
    [InlineData(AdFormat.Mrec)]
    public void Other_formats_back_off_the_same_way(AdFormat format)
    {
        Start();
        rig.Seconds(2.5f); // past the delayed first loads
        int before = LoadsOf(format);
        rig.Ads.FailLoad(format);
        rig.Ads.FailLoad(format);
        rig.Seconds(2f);
        Assert.Equal(before + 1, LoadsOf(format));
        rig.Seconds(2f);
        Assert.Equal(before + 2, LoadsOf(format));
    }

    /// <summary>
    /// The refused load still starts the 2 s back-off. The network then starts and requests an ad
    /// by itself, so when the retry falls due an ad is already there; it must see that and make no
    /// second request, which keeps the count at 1.
    /// </summary>
    [Fact]
    public void Before_the_network_has_started_a_load_counts_as_a_failure_and_is_tried_again()
    {
        Start(initialize: false);
        ads.LoadInterstitial();
        Assert.Single(log.Lines(LogLevel.Info, "ReLoad Full Ads - Max Not Ready"));
        Assert.Equal(0, LoadsOf(AdFormat.Interstitial));

        rig.Ads.CompleteInitialize();
        Assert.Single(log.Lines(LogLevel.Info, "MAX SDK Initialized"));
        Assert.Equal(1, LoadsOf(AdFormat.Interstitial));
        rig.Ads.Fill(AdFormat.Interstitial);
        rig.Seconds(2f); // the retry finds an ad ready
        Assert.Single(log.Lines(LogLevel.Info, "Load Full Ads - AdsIsReady - Not Load"));
        Assert.Equal(1, LoadsOf(AdFormat.Interstitial));
    }

    [Fact]
    public void Start_up_requests_each_format_at_its_own_time()
    {
        // Interstitial and app-open are requested as soon as the network has started, in that
        // order. Rewarded and banner have been requested by 0.5 s, the first not yet at 0.25 s,
        // and MREC by 2 s.
        Start();
        Assert.Equal([AdFormat.Interstitial, AdFormat.AppOpen], rig.Ads.Loads);
        rig.Seconds(0.25f);
        Assert.Equal(0, LoadsOf(AdFormat.Rewarded));
        rig.Seconds(0.25f);
        Assert.Equal(1, LoadsOf(AdFormat.Rewarded));
        Assert.Equal(1, LoadsOf(AdFormat.Banner));
        rig.Seconds(1.5f);
        Assert.Equal(1, LoadsOf(AdFormat.Mrec));
        Assert.Empty(rig.Ads.Shows); // the banner is off until the remote values say otherwise
    }

    // ---- consent ----

    [Fact]
    public void The_stored_consent_is_passed_at_start_and_an_answer_stored_later_reaches_the_next_request()
    {
        // No consent is stored here, and a missing answer counts as non-personalized. The value
        // has to reach the network before it finishes starting, since the first requests go out at
        // that point.
        Start(initialize: false);
        Assert.Equal(AdConsent.NonPersonalized, rig.Ads.Consent);
        rig.Ads.CompleteInitialize();
        Assert.All(rig.Ads.LoadConsents, c => Assert.Equal(AdConsent.NonPersonalized, c));

        rig.Prefs.SetString("user_consent", "PERSONALIZED");
        rig.Ads.FailLoad(AdFormat.Interstitial);
        // First failure, so the retry comes after 2 s. Nothing fills in between, so the next
        // failure is the second in a row and the wait further down is 4 s.
        rig.Seconds(2f);
        // Other formats make their first requests in the same two seconds, so the last load is
        // checked to be the interstitial's before the last consent is read as belonging to it.
        Assert.Equal(AdFormat.Interstitial, rig.Ads.Loads[^1]);
        Assert.Equal(AdConsent.Personalized, rig.Ads.LoadConsents[^1]);

        rig.Prefs.SetString("user_consent", "NON_PERSONALIZED");
        rig.Ads.FailLoad(AdFormat.Interstitial);
        rig.Seconds(4f);
        Assert.Equal(AdConsent.NonPersonalized, rig.Ads.LoadConsents[^1]);
    }

    // ---- rewarded videos ----

    [Fact]
    public void A_rewarded_video_offline_with_none_ready_tells_the_user_twice_and_never_rewards()
    {
        Start();
        rig.SetOnline(false);
        int rewards = 0;
        ads.ShowRewardVideo(() => rewards++, "Unlock Gun");
        rig.Seconds(5f);

        Assert.Equal(["Ads not ready yet!", "No internet connection!"], rig.Toast.Shown.Select(t => t.Text));
        Assert.Equal(["RewardedVideoAdNotReady_InternetNotReady"], Placements("reward_ad"));
        Assert.Equal(0, rewards);
        Assert.True(ads.CanShowAOA);
    }

    /// <summary>
    /// With a connection the second message is left out and the event name ends in InternetReady.
    /// </summary>
    [Fact]
    public void A_rewarded_video_online_with_none_ready_tells_the_user_once()
    {
        Start();
        ads.ShowRewardVideo(() => { }, "x2_reward");
        Assert.Equal(["Ads not ready yet!"], rig.Toast.Shown.Select(t => t.Text));
        Assert.Equal(["RewardedVideoAdNotReady_InternetReady"], Placements("reward_ad"));
    }

    /// <summary>
    /// Seven frames of 0.025 s make 0.175 s, still short of 0.2 s; two more make 0.225 s, past it.
    /// Time scale is zero, so a delay in scaled time would not pay the reward at all.
    /// </summary>
    [Fact]
    public void The_reward_runs_two_tenths_of_a_second_of_real_time_after_the_reward_event()
    {
        Start();
        rig.Ads.Fill(AdFormat.Rewarded);
        int rewards = 0;
        ads.ShowRewardVideo(() => rewards++, "revive");
        Assert.Equal((AdFormat.Rewarded, ""), rig.Ads.Shows[^1]);
        rig.Host.Time.timeScale = 0f;

        rig.Ads.Reward(AdFormat.Rewarded);
        Assert.Null(AdsManager.actionRewarded); // taken out of its slot at once
        Assert.False(ads.doneAdsInterval); // the interval restarts at every reward
        rig.Frames(7, 0.025f);
        Assert.Equal(0, rewards);
        rig.Frames(2, 0.025f);
        Assert.Equal(1, rewards);

        // The close comes after the reward has been paid, and must not pay it again.
        rig.Ads.Close(AdFormat.Rewarded);
        rig.Seconds(1f);
        Assert.Equal(1, rewards);
        Assert.Contains("RewardedVideoAdRewardedEvent_revive", Placements("reward_ad"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_video_hidden_or_failing_before_its_reward_clears_the_reward_and_no_interstitial_runs_it(bool fails)
    {
        // The reward waits in a static slot that outlives the video. If a hidden or failed video
        // left it filled, a later ad or a late event could pay for a video that was not watched to
        // its reward, so the slot has to be empty as soon as the video ends.
        Start();
        rig.Ads.Fill(AdFormat.Rewarded);
        int rewards = 0, interstitial = 0;
        ads.ShowRewardVideo(() => rewards++, "free_gift");
        if (fails) rig.Ads.FailDisplay(AdFormat.Rewarded);
        else rig.Ads.Close(AdFormat.Rewarded);
        Assert.Null(AdsManager.actionRewarded);
        Assert.True(ads.CanShowAOA);

        rig.Ads.Fill(AdFormat.Interstitial);
        ads.ShowAdUnit(() => interstitial++, "close_free_gift");
        rig.Ads.Close(AdFormat.Interstitial);
        rig.Ads.Reward(AdFormat.Rewarded); // a late reward event finds nothing to run
        // Longer than the 0.2 s reward delay, so a reward started by the late event would have
        // shown up by now.
        rig.Seconds(1f);

        Assert.Equal(1, interstitial);
        Assert.Equal(0, rewards);
    }

    /// <summary>
    /// The 3 s pass the moment at which a normal start requests the banner, so a count of 0 means
    /// that debug mode skipped it and not that it was still to come.
    /// </summary>
    [Fact]
    public void In_debug_a_rewarded_callback_runs_at_once_and_no_banner_is_made()
    {
        Start(debug: true);
        int rewards = 0;
        ads.ShowRewardVideo(() => rewards++, "revive");
        rig.Seconds(3f);
        Assert.Equal(1, rewards);
        Assert.Equal(0, LoadsOf(AdFormat.Banner));
        Assert.Empty(rig.Ads.Shows);
    }

    // ---- analytics ----

    [Fact]
    public void Every_paid_impression_sends_the_two_revenue_events_with_the_six_parameters_in_order()
    {
        Start();
        rig.Ads.Fill(AdFormat.Interstitial);
        ads.ShowAdUnit(() => { }, "a");
        rig.Ads.Display(AdFormat.Interstitial, revenue: 0.0125);
        rig.Ads.Fill(AdFormat.AppOpen);
        // Shown with a revenue on purpose: if app-open impressions were reported too, the list
        // below would hold more than the interstitial's two events.
        rig.Ads.Display(AdFormat.AppOpen, revenue: 0.5); // app-open ads report none

        var revenue = rig.Analytics.Events.Where(e => e.Name.StartsWith("ad_impression", StringComparison.Ordinal)).ToList();
        Assert.Equal(["ad_impression", "ad_impression_abi"], revenue.Select(e => e.Name));
        AnalyticsParameter[] expected =
        [
            AnalyticsParameter.Of("ad_platform", "AppLovin"),
            AnalyticsParameter.Of("ad_source", "Fake"),
            AnalyticsParameter.Of("ad_unit_name", AdsManager.InterstitialAdUnitId),
            AnalyticsParameter.Of("ad_format", "Interstitial"),
            AnalyticsParameter.Of("value", 0.0125),
            AnalyticsParameter.Of("currency", "USD"),
        ];
        Assert.All(revenue, e => Assert.Equal(expected, e.Parameters));
    }

    /// <summary>
    /// The ad is requested at start and filled 3 s later, which gives the TimeLoad_3 suffix. Click
    /// and close send a plain event and one with the placement; loading and load failure belong to
    /// no placement and carry none.
    /// </summary>
    [Fact]
    public void The_interstitial_life_cycle_is_reported_with_its_placement()
    {
        Start();
        rig.Seconds(3f);
        rig.Ads.Fill(AdFormat.Interstitial);
        ads.ShowAdUnit(() => { }, "weapon_click");
        rig.Ads.Click(AdFormat.Interstitial);
        rig.Ads.Close(AdFormat.Interstitial);
        rig.Ads.FailLoad(AdFormat.Interstitial);

        Assert.Equal(
            [
                "InterstitialAdLoadedEvent", "InterstitialAdLoadedEvent_TimeLoad_3",
                "InterstitialAdClickEvent", "InterstitialAdClickEvent_weapon_click",
                "InterstitialAdClosedEvent", "InterstitialAdClosedEvent_weapon_click",
                "InterstitialAdLoadFailedEvent",
            ],
            Placements("inter_ad"));
        // The error is the second parameter and is present but empty on each of these events, the
        // load failure included.
        Assert.All(rig.Analytics.Named("inter_ad"), e => Assert.Equal(AnalyticsParameter.Of("error", ""), e.Parameters[1]));
    }

    [Fact]
    public void A_banner_load_failure_is_reported_with_the_networks_message()
    {
        Start();
        // Brings the test to the banner's first request, so that there is a load to fail.
        rig.Seconds(0.5f);
        rig.Ads.FailLoad(AdFormat.Banner, AdErrorCode.NoFill);
        var e = Assert.Single(rig.Analytics.Named("banner_ad"));
        Assert.Equal([AnalyticsParameter.Of("placement", "banner_load_fail"), AnalyticsParameter.Of("error", "NoFill")], e.Parameters);

        rig.Ads.Fill(AdFormat.Banner);
        Assert.Single(log.Lines(LogLevel.Info, "Banner Loaded:" + AdsManager.BannerAdUnitId));
        // The failure above raised the count; the fill has to bring it back to 0, or the next
        // failure would wait longer than 2 s.
        Assert.Equal(0, ads.bannerRetryAttempt);
    }

    // ---- banner, MREC ----

    [Fact]
    public void The_banner_shows_only_while_the_remote_value_allows_it()
    {
        Start();
        ads.ShowBanner();
        Assert.Empty(rig.Ads.Shows);
        remote.android_banner_on = 2;
        ads.ShowBanner();
        Assert.Equal([(AdFormat.Banner, "")], rig.Ads.Shows);
        ads.HideBanner();
        Assert.Equal([AdFormat.Banner], rig.Ads.Hides);
    }

    [Fact]
    public void The_mrec_replaces_the_banner_and_app_open_ads_come_back_two_seconds_after_it_goes()
    {
        Start();
        // Set to true first, so that the false seen later is known to come from showing the MREC.
        ads.CanShowAOA = true;
        ads.ShowMRECs();
        Assert.Empty(rig.Ads.Shows); // off until the remote values allow it

        remote.android_mrec_on = 1;
        remote.android_banner_on = 1;
        ads.ShowMRECs();
        Assert.Equal([AdFormat.Banner], rig.Ads.Hides);
        Assert.Equal([(AdFormat.Mrec, "")], rig.Ads.Shows);
        Assert.False(ads.CanShowAOA);

        ads.HideMRECs();
        Assert.Equal((AdFormat.Banner, ""), rig.Ads.Shows[^1]);
        Assert.Equal(AdFormat.Mrec, rig.Ads.Hides[^1]);
        // 1.75 s is inside the two-second wait and 2 s is its end, so the flag must change between
        // the two checks. The wait is counted from HideMRECs.
        rig.Seconds(1.75f);
        Assert.False(ads.CanShowAOA);
        rig.Seconds(0.25f);
        Assert.True(ads.CanShowAOA);
    }

    // ---- app-open ads ----

    [Theory]
    [InlineData(35.0, 1, true, false)]
    [InlineData(36.0, 1, true, true)]
    [InlineData(36.0, 0, true, false)]
    [InlineData(36.0, 1, false, false)]
    public void A_return_from_the_background_shows_an_app_open_ad_only_after_more_than_the_pause_needed(double pausedFor, int appOpenAds, bool allowed, bool shown)
    {
        // The first two rows pin the limit: 35 s away is not enough and 36 s is. The other two
        // keep the 36 s but switch off the remote value or the manager's own permission, and each
        // of these alone stops the ad.
        Start();
        remote.appOpenAds = appOpenAds;
        ads.CanShowAOA = allowed;
        rig.Ads.Fill(AdFormat.AppOpen);

        rig.Host.RaiseApplicationPause(true);
        // The time away is taken from the clock, not from frames: none runs between the two pause
        // events.
        rig.Clock.Advance(pausedFor);
        rig.Host.RaiseApplicationPause(false);

        Assert.Equal(shown, rig.Ads.Shows.Contains((AdFormat.AppOpen, "")));
    }

    /// <summary>
    /// Start-up makes the first app-open request and the call that finds no ad makes the second.
    /// After a dismissal the completion is used up, so a repeated close leaves the count at 2.
    /// </summary>
    [Fact]
    public void An_app_open_ad_runs_its_completion_when_dismissed_or_at_once_when_none_is_ready()
    {
        Start();
        int done = 0;
        ads.ShowAOAAdIfReady(() => done++);
        Assert.Equal(1, done);
        Assert.Equal(2, LoadsOf(AdFormat.AppOpen)); // requested again

        rig.Ads.Fill(AdFormat.AppOpen);
        ads.ShowAOAAdIfReady(() => done++);
        Assert.Equal(1, done);
        rig.Ads.Close(AdFormat.AppOpen);
        Assert.Equal(2, done);
        rig.Ads.Close(AdFormat.AppOpen);
        Assert.Equal(2, done);
    }

    /// <summary>
    /// The failure already ran the completion, so the close that follows must find none left.
    /// </summary>
    [Fact]
    public void An_app_open_ad_that_fails_to_display_runs_its_completion_once()
    {
        Start();
        rig.Ads.Fill(AdFormat.AppOpen);
        int done = 0;
        ads.ShowAOAAdIfReady(() => done++);
        rig.Ads.FailDisplay(AdFormat.AppOpen);
        rig.Ads.Close(AdFormat.AppOpen);
        Assert.Equal(1, done);
    }

    // ---- set-up ----

    [Fact]
    public void A_rate_count_above_zero_enables_interstitials_for_good_at_set_up()
    {
        // done_ads is left unset here, so IsDone can be true only because set-up derived it from
        // the rate count. No unsaved changes afterwards means the result has also been saved and
        // will hold at the next start.
        rig.Prefs.SetInt("show_rate", 1);
        Start(doneAds: false);
        Assert.True(ads.IsDone());
        Assert.False(rig.Prefs.HasUnsavedChanges);
    }

    [Fact]
    public void A_second_ads_service_destroys_itself_and_the_first_keeps_the_network()
    {
        Start();
        AdsManager second = new GameObject("More services").AddComponent<AdsManager>();
        // The frame lets the destruction take effect before the object is checked.
        rig.Frame();
        Assert.False(second.IsAlive);
        Assert.Same(ads, AdsManager.instance);
        // A duplicate that started the network again before removing itself would bring this to 2.
        Assert.Equal(1, rig.Ads.InitializeCalls);
        Assert.Same(rig.Host.Scenes.dontDestroyOnLoadScene, ads.gameObject.scene);
    }

    [Fact]
    public void The_placeholder_key_and_unit_ids_have_the_shapes_the_release_settings_take()
    {
        // The key takes 86 characters from letters, digits, underscore and hyphen, and a unit id
        // 16 lowercase hexadecimal digits; one character more or less, or an uppercase digit in an
        // id, fails.
        Assert.Matches("^[A-Za-z0-9_-]{86}$", AdsManager.SdkKey);
        foreach (string unit in new[] { AdsManager.InterstitialAdUnitId, AdsManager.RewardedAdUnitId, AdsManager.BannerAdUnitId, AdsManager.MrecAdUnitId, AdsManager.AppOpenAdsUnitId })
            Assert.Matches("^[0-9a-f]{16}$", unit);
    }
}
