using System.Globalization;
using Zidir.App.Framework;
using Zidir.Engine.Core;
using Zidir.Engine.Input;
using Zidir.Engine.Platform;
using Zidir.Foundation;

namespace Zidir.App.Services;

/// <summary>
/// The application's one ads service over the platform's ad network: interstitials behind screen
/// transitions (<see cref="ShowAdUnit"/>), rewarded videos (<see cref="ShowRewardVideo"/>), a
/// banner, an MREC and app-open ads. It decides whether an interstitial may show (the stored
/// no-ads and enabling keys, the interval between full-screen ads, a ready ad), runs each caller's
/// completion exactly once, retries failed loads with a back-off of 2^min(6, n) seconds, passes
/// the stored consent with every request and reports the ad life cycle and every paid impression
/// to analytics. The interval and the reward delay count real time; every other delay is game time.
/// </summary>
public class AdsManager : Component
{
    // Configuration placeholders: the release build supplies the real key and ad unit ids.
    public const string SdkKey = "zidir_placeholder_sdk_key_set_by_the_release_build_00000000000000000000000000000000000";
    public const string InterstitialAdUnitId = "0000000000000001";
    public const string RewardedAdUnitId = "0000000000000002";
    public const string BannerAdUnitId = "0000000000000003";
    public const string MrecAdUnitId = "0000000000000004";
    public const string AppOpenAdsUnitId = "0000000000000005";

    // Keys of the key-value store.
    public const string DoneAdsKey = "done_ads", NoAdsKey = "Noads", ConsentKey = "user_consent";

    public const float RewardDelaySeconds = 0.2f;

    static readonly ComponentSlot<AdsManager> instance_ = new();

    /// <summary>The surviving service, or none.</summary>
    public static AdsManager? instance => instance_.Live;

    public bool doneAdsInterval = true;
    Wait waitRewarded;

    /// <summary>What waits on the ads of one host: the pending completions and the placements being shown.</summary>
    sealed class Pending
    {
        public Action? rewarded, fullAds, aoaAds;
        public string forcePosition = "", rewardPosition = "";
    }

    static readonly HostSlot<Pending> pending = new(static () => new Pending());

    /// <summary>The pending completion of a rewarded video, until its reward arrives.</summary>
    public static Action? actionRewarded { get => pending.Value.rewarded; set => pending.Value.rewarded = value; }
    public static Action? actionFullAds { get => pending.Value.fullAds; set => pending.Value.fullAds = value; }
    public static Action? actionAOAAds { get => pending.Value.aoaAds; set => pending.Value.aoaAds = value; }
    public static string forceAdsPosition { get => pending.Value.forcePosition; set => pending.Value.forcePosition = value; }
    public static string rewardAdsPosition { get => pending.Value.rewardPosition; set => pending.Value.rewardPosition = value; }

    /// <summary>Scene setting: no interstitials, rewarded callbacks at once without an ad, no banner.</summary>
    public bool isDebug;

    public bool isBannerShowing;
    public bool isAdsShowing;
    public int interstitialRetryAttempt, bannerRetryAttempt, mrecsRetryAttempt, rewardedRetryAttempt;
    public int tracking_timeLoadAds;
    public bool isCanShowAOA;
    public DateTimeOffset? m_StartPauseTime;
    public double m_AoaPauseTimeNeedToShowAds = 35;

    IAdNetwork? network;
    readonly bool[] listening = new bool[Enum.GetValues<AdFormat>().Length];
    readonly FormatEvents?[] formatEvents = new FormatEvents?[Enum.GetValues<AdFormat>().Length];
    Action? loadInterstitial, loadRewarded, delayInitBanner, delayInitMrecs, allowAppOpen;

    public bool CanShowAOA
    {
        get => isCanShowAOA;
        set => isCanShowAOA = value;
    }

    // ---- set-up ----

    protected override void Awake()
    {
        if (!KeptInstance.Claim(this, instance_)) return;
        waitRewarded = Wait.RealSeconds(RewardDelaySeconds);
        loadInterstitial = LoadInterstitial;
        loadRewarded = LoadRewardedAd;
        delayInitBanner = DelayInitBanner;
        delayInitMrecs = DelayInitMrecs;
        allowAppOpen = () => isCanShowAOA = true;
        BindFormatEvents();

        network = Platform.Ads;
        network.Initialized += OnSdkInitialized;
        network.Loaded += OnLoaded;
        network.LoadFailed += OnLoadFailed;
        network.Displayed += OnDisplayed;
        network.DisplayFailed += OnDisplayFailed;
        network.Clicked += OnClicked;
        network.Hidden += OnHidden;
        network.Revenue += OnRevenue;
        network.RewardReceived += OnRewardReceived;
        network.Initialize(SdkKey, StoredConsent());

        if (RatePromptCount.InterstitialsEarned(FrameworkStorage.Prefs)) SetDone();
    }

    protected override void OnDestroy()
    {
        if (network != null)
        {
            network.Initialized -= OnSdkInitialized;
            network.Loaded -= OnLoaded;
            network.LoadFailed -= OnLoadFailed;
            network.Displayed -= OnDisplayed;
            network.DisplayFailed -= OnDisplayFailed;
            network.Clicked -= OnClicked;
            network.Hidden -= OnHidden;
            network.Revenue -= OnRevenue;
            network.RewardReceived -= OnRewardReceived;
            network = null;
        }
        instance_.Release(this);
    }

    void OnSdkInitialized()
    {
        Log.Info("MAX SDK Initialized");
        listening[(int)AdFormat.Interstitial] = true;
        LoadInterstitial();
        listening[(int)AdFormat.AppOpen] = true;
        RequestAppOpen();
        listening[(int)AdFormat.Rewarded] = true;
        Invoke(loadRewarded!, 0.3f);
        InitializeBannerAds();
        InitializeMRecAds();
    }

    bool Listening(AdFormat format) => (uint)format < (uint)listening.Length && listening[(int)format];

    // ---- the stored keys ----

    /// <summary>Enables interstitials for good: "done_ads" = 1, flushed.</summary>
    public void SetDone()
    {
        var prefs = FrameworkStorage.Prefs;
        if (prefs == null) return;
        prefs.SetInt(DoneAdsKey, 1);
        prefs.Save();
    }

    public bool IsDone() => FrameworkStorage.Prefs?.GetInt(DoneAdsKey) == 1;

    public bool IsNoAds() => (FrameworkStorage.Prefs?.GetInt(NoAdsKey) ?? 0) != 0;

    /// <summary>The stored consent answer; non-personalised while none is stored.</summary>
    public static AdConsent StoredConsent() =>
        FrameworkStorage.Prefs?.GetString(ConsentKey) == "PERSONALIZED" ? AdConsent.Personalized : AdConsent.NonPersonalized;

    public bool CheckInternet() => Input.internetReachability != NetworkReachability.NotReachable;

    public void ShowMessage(string msg) => Platform.Toast.Show(msg);

    public void LogAdEvent(string evName, string placement, string error) =>
        AnalyticsManager.instance?.LogAdsEvent(evName, placement, error);

    // ---- remote values (the initial values while no remote configuration exists) ----

    static RemoteConfigControl? Remote => RemoteConfigControl.instance;
    static int BannerOn => Remote?.android_banner_on ?? RemoteConfigControl.InitialBannerOn;
    static int MrecOn => Remote?.android_mrec_on ?? RemoteConfigControl.InitialMrecOn;
    static int AppOpenAds => Remote?.appOpenAds ?? RemoteConfigControl.InitialAppOpenAds;
    static int IntervalSeconds => Remote?.ads_interval_android ?? RemoteConfigControl.InitialAdsInterval;

    // ---- loading ----

    void Request(AdFormat format, string unitId)
    {
        if (network == null) return;
        network.SetConsent(StoredConsent());
        network.Load(format, unitId);
    }

    public void LoadFullAds() => LoadInterstitial();

    public void LoadInterstitial()
    {
        if (network == null) return;
        Log.Info("Load Full Ads");
        if (!network.IsInitialized)
        {
            interstitialRetryAttempt++;
            Log.Info("ReLoad Full Ads - Max Not Ready");
            Invoke(loadInterstitial!, RetryDelay(interstitialRetryAttempt));
            return;
        }
        Log.Info("Load Full Ads - Max Ready");
        if (network.IsReady(AdFormat.Interstitial))
        {
            Log.Info("Load Full Ads - AdsIsReady - Not Load");
            return;
        }
        Request(AdFormat.Interstitial, InterstitialAdUnitId);
        tracking_timeLoadAds = (int)Time.time;
    }

    public void LoadRewardedAd()
    {
        if (network is { IsInitialized: true } && !network.IsReady(AdFormat.Rewarded)) Request(AdFormat.Rewarded, RewardedAdUnitId);
    }

    void RequestAppOpen()
    {
        if (network is { IsInitialized: true }) Request(AdFormat.AppOpen, AppOpenAdsUnitId);
    }

    /// <summary>Seconds before the retry after the <paramref name="failures"/>-th consecutive load failure: 2, 4, ... 32, then 64.</summary>
    public static float RetryDelay(int failures) => 1 << Math.Clamp(failures, 0, 6);

    public void ReinitAdSdk()
    {
        if (network == null || !CheckInternet() || network.IsInitialized) return;
        network.Initialize(SdkKey, StoredConsent());
    }

    public void TryInitAndRequestAd()
    {
        ReinitAdSdk();
        LoadRewardedAd();
        LoadInterstitial();
        InitializeBannerAds();
    }

    // ---- the interval between full-screen ads ----

    /// <summary>Starts a wait of "ads_interval_android" seconds of real time, after which full-screen ads may show again.</summary>
    public void SetAdsInterval()
    {
        doneAdsInterval = false;
        StartRoutine(IntervalWait(IntervalSeconds));
    }

    IEnumerator<Wait> IntervalWait(float seconds)
    {
        yield return Wait.RealSeconds(seconds);
        doneAdsInterval = true;
    }

    public void CheckResetAdsInterval()
    {
        if (!isAdsShowing) return;
        Log.Info("Reset AdsShowing");
        isAdsShowing = false;
        SetAdsInterval();
    }

    // ---- interstitials ----

    /// <summary>
    /// Shows an interstitial when one may show (enabled, not switched off, past the interval, ready);
    /// <paramref name="actionDone"/> runs once: at once when none shows, else when the ad closes or
    /// fails to display. <paramref name="hasAd"/> runs just before an ad is shown.
    /// </summary>
    public void ShowAdUnit(Action actionDone, string position, Action? hasAd = null, bool ignore_ads_interval = false)
    {
        ArgumentNullException.ThrowIfNull(actionDone);
        forceAdsPosition = position ?? "";
        isCanShowAOA = false;
        if (IsNoAds() || isDebug || !IsDone())
        {
            Invoke(allowAppOpen!, 0.2f);
            Log.Info("check_noads_" + (IsNoAds() ? "True" : "False"));
            Run(actionDone);
            return;
        }
        if (!ignore_ads_interval && !doneAdsInterval)
        {
            Log.Info("miss time");
            isCanShowAOA = true;
            Run(actionDone);
            return;
        }
        if (network == null || !network.IsReady(AdFormat.Interstitial))
        {
            Run(actionDone);
            isCanShowAOA = true;
            return;
        }
        Log.Info("ad ready, show ad");
        doneAdsInterval = false;
        actionFullAds = actionDone;
        isAdsShowing = true;
        Run(hasAd);
        network.Show(AdFormat.Interstitial);
    }

    // Taken out of its slot before it runs: the callback may start the next ad.
    void RunPendingInterstitial()
    {
        Action? done = actionFullAds;
        if (done == null) return;
        actionFullAds = null;
        Run(done);
        SetAdsInterval();
    }

    // ---- rewarded videos ----

    /// <summary>
    /// Shows a rewarded video; <paramref name="actionDone"/> is the reward and runs 0.2 s of real
    /// time after the network reports it. With no video ready the user is told so and it never runs.
    /// </summary>
    public void ShowRewardVideo(Action actionDone, string position)
    {
        ArgumentNullException.ThrowIfNull(actionDone);
        if (isDebug)
        {
            Run(actionDone);
            return;
        }
        isCanShowAOA = false;
        rewardAdsPosition = position ?? "";
        if (network != null && network.IsReady(AdFormat.Rewarded))
        {
            actionRewarded = actionDone;
            isAdsShowing = true;
            network.Show(AdFormat.Rewarded);
            return;
        }
        isCanShowAOA = true;
        ShowMessage("Ads not ready yet!");
        if (CheckInternet()) LogAdEvent("reward_ad", "RewardedVideoAdNotReady_InternetReady", "");
        else
        {
            ShowMessage("No internet connection!");
            LogAdEvent("reward_ad", "RewardedVideoAdNotReady_InternetNotReady", "");
        }
    }

    IEnumerator<Wait> RewardAfterDelay(Action reward)
    {
        yield return waitRewarded;
        Run(reward);
    }

    // ---- banner and MREC ----

    public void InitializeBannerAds()
    {
        if (isDebug) return;
        listening[(int)AdFormat.Banner] = true;
        Invoke(delayInitBanner!, 0.5f);
    }

    /// <summary>Creates the banner (bottom centre, 320 wide on black, as the network lays it out) and shows it when allowed.</summary>
    public void DelayInitBanner()
    {
        Request(AdFormat.Banner, BannerAdUnitId);
        ShowBanner();
    }

    public void ShowBanner()
    {
        if (BannerOn != 0) network?.Show(AdFormat.Banner);
    }

    public void HideBanner() => network?.Hide(AdFormat.Banner);

    public void ToggleBannerVisibility()
    {
        if (isBannerShowing) network?.Hide(AdFormat.Banner);
        else network?.Show(AdFormat.Banner);
        isBannerShowing = !isBannerShowing;
    }

    public void InitializeMRecAds()
    {
        listening[(int)AdFormat.Mrec] = true;
        Invoke(delayInitMrecs!, 2f);
    }

    /// <summary>Creates the MREC at the bottom centre; it stays hidden until <see cref="ShowMRECs"/>.</summary>
    public void DelayInitMrecs() => Request(AdFormat.Mrec, MrecAdUnitId);

    public void ShowMRECs()
    {
        if (MrecOn == 0) return;
        HideBanner();
        isCanShowAOA = false;
        network?.Show(AdFormat.Mrec);
    }

    public void HideMRECs()
    {
        ShowBanner();
        Invoke(allowAppOpen!, 2f);
        network?.Hide(AdFormat.Mrec);
    }

    /// <summary>Drops the banner's callbacks and initialises it again (after remote values arrive).</summary>
    public void CheckBanner()
    {
        listening[(int)AdFormat.Banner] = false;
        InitializeBannerAds();
    }

    public void CheckMRECS()
    {
        listening[(int)AdFormat.Mrec] = false;
        InitializeMRecAds();
    }

    // ---- app-open ads ----

    /// <summary>Shows a ready app-open ad and runs <paramref name="action"/> once it is gone; with none ready runs it at once and requests one.</summary>
    public void ShowAOAAdIfReady(Action? action)
    {
        if (network != null && network.IsReady(AdFormat.AppOpen))
        {
            actionAOAAds = action;
            network.Show(AdFormat.AppOpen);
            return;
        }
        Run(action);
        RequestAppOpen();
    }

    void AppOpenGone()
    {
        Action? done = actionAOAAds;
        actionAOAAds = null;
        Run(done);
        RequestAppOpen();
    }

    protected override void OnApplicationPause(bool paused)
    {
        DateTimeOffset now = PlatformServices.Current.Clock.GetUtcNow();
        if (paused)
        {
            m_StartPauseTime = now;
            return;
        }
        if (AppOpenAds != 1 || !isCanShowAOA || m_StartPauseTime is not { } start) return;
        if ((now - start).TotalSeconds > m_AoaPauseTimeNeedToShowAds) ShowAOAAdIfReady(null);
    }

    // ---- network events ----

    /// <summary>
    /// How one format answers the network's load, display-failure and hidden events: the analytics
    /// event and the placement texts sent at each (none: nothing sent; a second text follows the
    /// first), its failure count and reload, and what follows when it leaves the screen.
    /// </summary>
    sealed record FormatEvents
    {
        public string Event { get; init; } = "";

        /// <summary>Sets the format's failure count back to 0.</summary>
        public Action? ResetFailures { get; init; }

        /// <summary>Logged with the unit id on a load success.</summary>
        public string? LoadedLog { get; init; }

        public string? Loaded { get; init; }
        public Func<string>? LoadedMore { get; init; }
        public string? LoadFailed { get; init; }

        /// <summary>The load failure's text goes with the network's error message.</summary>
        public bool LoadFailedSendsError { get; init; }

        /// <summary>Counts one more failure and gives the count; with <see cref="Reload"/>, the back-off retry.</summary>
        public Func<int>? CountFailure { get; init; }

        public Action? Reload { get; init; }

        /// <summary>Logged with the network's error message on a display failure.</summary>
        public string? ShowFailedLog { get; init; }

        public string? ShowFailed { get; init; }
        public Action? AfterShowFailed { get; init; }
        public string? Hidden { get; init; }
        public Func<string>? HiddenMore { get; init; }
        public Action? AfterHidden { get; init; }
    }

    void BindFormatEvents()
    {
        formatEvents[(int)AdFormat.Interstitial] = new FormatEvents
        {
            Event = "inter_ad",
            ResetFailures = () => interstitialRetryAttempt = 0,
            Loaded = "InterstitialAdLoadedEvent",
            LoadedMore = () => "InterstitialAdLoadedEvent_TimeLoad_" + ((int)Time.time - tracking_timeLoadAds).ToString(CultureInfo.InvariantCulture),
            LoadFailed = "InterstitialAdLoadFailedEvent",
            CountFailure = () => ++interstitialRetryAttempt,
            Reload = loadInterstitial,
            ShowFailedLog = "Interstitial failed to display with error code: ",
            ShowFailed = "InterstitialAdShowFailedEvent",
            AfterShowFailed = () =>
            {
                InterstitialGone();
                isCanShowAOA = true;
            },
            Hidden = "InterstitialAdClosedEvent",
            HiddenMore = () => "InterstitialAdClosedEvent_" + forceAdsPosition,
            AfterHidden = InterstitialGone,
        };
        formatEvents[(int)AdFormat.Rewarded] = new FormatEvents
        {
            Event = "reward_ad",
            ResetFailures = () => rewardedRetryAttempt = 0,
            Loaded = "RewardedVideoAdLoadSuccessEvent",
            LoadFailed = "RewardedVideoAdLoadFailedEvent",
            CountFailure = () => ++rewardedRetryAttempt,
            Reload = loadRewarded,
            ShowFailed = "RewardedVideoAdShowFailedEvent",
            AfterShowFailed = RewardedGone,
            Hidden = "RewardedVideoAdDismissedEvent",
            // Closed before its reward: the reward is forfeited, nothing else runs it.
            AfterHidden = RewardedGone,
        };
        formatEvents[(int)AdFormat.Banner] = new FormatEvents
        {
            Event = "banner_ad",
            ResetFailures = () => bannerRetryAttempt = 0,
            LoadedLog = "Banner Loaded:",
            Loaded = "banner_loaded",
            LoadFailed = "banner_load_fail",
            LoadFailedSendsError = true,
            CountFailure = () => ++bannerRetryAttempt,
            Reload = delayInitBanner,
        };
        formatEvents[(int)AdFormat.Mrec] = new FormatEvents
        {
            ResetFailures = () => mrecsRetryAttempt = 0,
            CountFailure = () => ++mrecsRetryAttempt,
            Reload = delayInitMrecs,
        };
        formatEvents[(int)AdFormat.AppOpen] = new FormatEvents
        {
            // A failure to show counts as dismissed: the waiting completion (the loading scene's hand-over) must run.
            AfterShowFailed = AppOpenGone,
            AfterHidden = AppOpenGone,
        };
    }

    /// <summary>The format's events while its callbacks are subscribed, else none.</summary>
    FormatEvents? EventsOf(AdFormat format) =>
        Listening(format) && (uint)format < (uint)formatEvents.Length ? formatEvents[(int)format] : null;

    void Send(FormatEvents events, string? placement, string error = "")
    {
        if (placement != null) LogAdEvent(events.Event, placement, error);
    }

    void OnLoaded(AdInfo info)
    {
        if (EventsOf(info.Format) is not { } f) return;
        f.ResetFailures?.Invoke();
        if (f.LoadedLog != null) Log.Info(f.LoadedLog + info.AdUnitId);
        Send(f, f.Loaded);
        Send(f, f.LoadedMore?.Invoke());
    }

    void OnLoadFailed(AdInfo info, AdError error)
    {
        if (EventsOf(info.Format) is not { } f) return;
        Send(f, f.LoadFailed, f.LoadFailedSendsError ? error.Message ?? "" : "");
        if (f.CountFailure != null && f.Reload != null) Invoke(f.Reload, RetryDelay(f.CountFailure()));
    }

    void OnDisplayed(AdInfo info)
    {
        if (info.Format != AdFormat.Rewarded || !Listening(info.Format)) return;
        LogAdEvent("reward_ad", "RewardedVideoAdDisplayedEvent", "");
        Invoke(loadRewarded!, 0.5f);
    }

    void OnDisplayFailed(AdInfo info, AdError error)
    {
        if (EventsOf(info.Format) is not { } f) return;
        if (f.ShowFailedLog != null) Log.Info(f.ShowFailedLog + error.Message);
        Send(f, f.ShowFailed);
        f.AfterShowFailed?.Invoke();
    }

    void OnClicked(AdInfo info)
    {
        if (!Listening(info.Format)) return;
        if (info.Format == AdFormat.Interstitial)
        {
            LogAdEvent("inter_ad", "InterstitialAdClickEvent", "");
            LogAdEvent("inter_ad", "InterstitialAdClickEvent_" + forceAdsPosition, "");
        }
        else if (info.Format == AdFormat.Rewarded) Log.Info("Rewarded ad clicked");
    }

    void OnHidden(AdInfo info)
    {
        if (EventsOf(info.Format) is not { } f) return;
        Send(f, f.Hidden);
        Send(f, f.HiddenMore?.Invoke());
        f.AfterHidden?.Invoke();
    }

    /// <summary>An interstitial is off the screen (closed or failed): the gated action runs and the next one loads.</summary>
    void InterstitialGone()
    {
        RunPendingInterstitial();
        Invoke(loadInterstitial!, 0.5f);
    }

    /// <summary>A video is off the screen without its reward: nothing runs it, the next one loads, app-open ads may show again.</summary>
    void RewardedGone()
    {
        actionRewarded = null;
        Invoke(loadRewarded!, 0.5f);
        isCanShowAOA = true;
    }

    void OnRewardReceived(AdInfo info, AdReward reward)
    {
        if (info.Format != AdFormat.Rewarded || !Listening(info.Format)) return;
        LogAdEvent("reward_ad", "RewardedVideoAdRewardedEvent", "");
        LogAdEvent("reward_ad", "RewardedVideoAdRewardedEvent_" + rewardAdsPosition, "");
        Action? done = actionRewarded;
        actionRewarded = null;
        if (done != null) StartRoutine(RewardAfterDelay(done));
        SetAdsInterval();
    }

    void OnRevenue(AdInfo info)
    {
        if (info.Format == AdFormat.AppOpen || !Listening(info.Format)) return;
        AdRevenue.Report(info);
    }

    static void Run(Action? action)
    {
        if (action == null) return;
        try
        {
            action();
        }
        catch (Exception e)
        {
            FrameWorkUtility.Log(e);
        }
    }
}
