using System.Collections.Immutable;
using System.Globalization;
using Zidir.App.Framework;
using Zidir.Engine.Core;
using Zidir.Engine.Platform;
using Zidir.Foundation;

namespace Zidir.App.Services;

/// <summary>
/// The seven remote values that tune the ads and the loading time. Until the remote configuration
/// starts they hold their initial values; <see cref="InitializeFirebase"/> loads the last values from
/// the cache in the key-value store, registers them as the defaults and fetches; after a successful
/// fetch the fetched values are in force, cached for the next run, and the banner and the MREC
/// are set up again. The values are read as numbers and truncated toward zero.
/// </summary>
public class RemoteConfigControl : Component
{
    public const string AppOpenAdsKey = "appOpenAds", TimeLoadStartAppKey = "time_load_startapp",
        AdsIntervalKey = "ads_interval_android", BannerOnKey = "android_banner_on", MrecOnKey = "android_mrec_on",
        IntervalShowPowerupKey = "interval_show_powerup", AoaPauseTimeKey = "m_AoaPauseTimeNeedToShowAds";

    public const int InitialAppOpenAds = 1, InitialTimeLoadStartApp = 6, InitialAdsInterval = 25,
        InitialBannerOn = 0, InitialMrecOn = 0, InitialIntervalShowPowerup = 30;

    /// <summary>The pause an app-open ad needs when the remote value is missing or 5 s or less.</summary>
    public const double DefaultAoaPauseTime = 35;

    /// <summary>The six cached values and their defaults when the cache has none, in the order of the defaults map.</summary>
    static readonly ImmutableArray<(string Key, int Default)> Cached =
    [
        (AppOpenAdsKey, 1), (TimeLoadStartAppKey, 6), (AdsIntervalKey, 25),
        (MrecOnKey, 1), (BannerOnKey, 1), (IntervalShowPowerupKey, 30),
    ];

    static readonly ComponentSlot<RemoteConfigControl> instance_ = new();

    /// <summary>The last instance whose object was created.</summary>
    public static RemoteConfigControl? instance => instance_.Live;


    public Action? OnFetchDone;
    public bool isDataFetched;
    public int appOpenAds = InitialAppOpenAds;
    public int time_load_startapp = InitialTimeLoadStartApp;
    public int ads_interval_android = InitialAdsInterval;
    public int android_banner_on = InitialBannerOn;
    public int android_mrec_on = InitialMrecOn;
    public int interval_show_powerup = InitialIntervalShowPowerup;
    public bool isFirebaseInitialized;

    protected override void Awake() => instance_.Set(this);

    protected override void OnDestroy()
    {
        instance_.Release(this);
    }

    /// <summary>Reads the six cached values (their defaults where the cache has none).</summary>
    public void LoadData()
    {
        var prefs = FrameworkStorage.Prefs;
        foreach (var (key, fallback) in Cached) Set(key, prefs?.GetInt(key, fallback) ?? fallback);
    }

    /// <summary>Writes the six values to the cache, without flushing the store.</summary>
    public void SaveData()
    {
        var prefs = FrameworkStorage.Prefs;
        if (prefs == null) return;
        foreach (var (key, _) in Cached) prefs.SetInt(key, Get(key));
    }

    /// <summary>Starts the remote configuration: cached values, defaults, then a fetch.</summary>
    public void InitializeFirebase()
    {
        LoadData();
        var defaults = new OrderedDictionary<string, object>(Cached.Length);
        foreach (var (key, _) in Cached) defaults.Add(key, Get(key));
        IRemoteConfig remote = Platform.RemoteConfig;
        remote.SetDefaults(defaults);
        Log.Info("RemoteConfig configured and ready!");
        isFirebaseInitialized = true;

        Log.Info("Fetching data...");
        remote.Fetch(OnFetchComplete);
    }

    void OnFetchComplete(RemoteFetchStatus outcome)
    {
        Log.Info(outcome switch
        {
            RemoteFetchStatus.Success => "Fetch completed successfully!",
            RemoteFetchStatus.Failed or RemoteFetchStatus.Throttled => "Fetch encountered an error.",
            _ => "Fetch canceled.",
        });
        IRemoteConfig remote = Platform.RemoteConfig;
        switch (remote.LastFetchStatus)
        {
            case RemoteFetchStatus.Pending:
                Log.Info("Latest Fetch call still pending.");
                break;
            case RemoteFetchStatus.Throttled:
                Log.Info("Fetch throttled until " + Text(remote.ThrottledUntil));
                break;
            case RemoteFetchStatus.Failed:
                Log.Info("Fetch failed for unknown reason");
                break;
            case RemoteFetchStatus.Success:
                remote.Activate();
                Log.Info($"Remote data loaded and ready (last fetch time {Text(remote.LastFetchTime)}).");
                ReadValues(remote);
                break;
        }
        try
        {
            OnFetchDone?.Invoke();
        }
        catch (Exception e)
        {
            FrameWorkUtility.Log(e);
        }
    }

    void ReadValues(IRemoteConfig remote)
    {
        foreach (var (key, _) in Cached) Set(key, TruncateToInt(remote.GetDouble(key)));
        double pause = AoaPauseTime(remote.GetDouble(AoaPauseTimeKey));
        AdsManager? ads = AdsManager.instance;
        if (ads != null) ads.m_AoaPauseTimeNeedToShowAds = pause;
        SaveData();
        isDataFetched = true;

        // 1 makes the banner again and 0 hides it; any other value lets it be (ShowBanner shows it).
        if (android_banner_on == 1) ads?.CheckBanner();
        else if (android_banner_on == 0) ads?.HideBanner();
        if (android_mrec_on == 1) ads?.CheckMRECS();
    }

    /// <summary>A remote number as an int: truncated toward zero, clamped to the int range, 0 for not-a-number.</summary>
    public static int TruncateToInt(double value)
    {
        if (double.IsNaN(value)) return 0;
        return (int)Math.Clamp(Math.Truncate(value), int.MinValue, int.MaxValue);
    }

    /// <summary>The remote pause length for app-open ads: values of 5 or less (and a missing key, read as 0) give 35.</summary>
    public static double AoaPauseTime(double remote) => remote > 5 ? remote : DefaultAoaPauseTime;

    int Get(string key) => key switch
    {
        AppOpenAdsKey => appOpenAds,
        TimeLoadStartAppKey => time_load_startapp,
        AdsIntervalKey => ads_interval_android,
        BannerOnKey => android_banner_on,
        MrecOnKey => android_mrec_on,
        IntervalShowPowerupKey => interval_show_powerup,
        _ => throw new ArgumentOutOfRangeException(nameof(key), key, "Not a cached remote value."),
    };

    void Set(string key, int value)
    {
        switch (key)
        {
            case AppOpenAdsKey: appOpenAds = value; break;
            case TimeLoadStartAppKey: time_load_startapp = value; break;
            case AdsIntervalKey: ads_interval_android = value; break;
            case BannerOnKey: android_banner_on = value; break;
            case MrecOnKey: android_mrec_on = value; break;
            case IntervalShowPowerupKey: interval_show_powerup = value; break;
            default: throw new ArgumentOutOfRangeException(nameof(key), key, "Not a cached remote value.");
        }
    }

    static string Text(DateTimeOffset? when) => when?.ToString("u", CultureInfo.InvariantCulture) ?? "(unknown)";
}
