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
/// are set up again. The values are read as numbers and truncated toward zero. A remote value
/// that is no finite number, lies outside the int range, or is a loading time over
/// <see cref="MaxTimeLoadStartApp"/> seconds is refused with a log line naming its key: the value
/// in force stays and is what gets cached. A cached value refused the same way reads as its default.
/// </summary>
public class RemoteConfigControl : Component
{
    public const string AppOpenAdsKey = "appOpenAds", TimeLoadStartAppKey = "time_load_startapp",
        AdsIntervalKey = "ads_interval_android", BannerOnKey = "android_banner_on", MrecOnKey = "android_mrec_on",
        IntervalShowPowerupKey = "interval_show_powerup", AoaPauseTimeKey = "m_AoaPauseTimeNeedToShowAds";

    public const int InitialAppOpenAds = 1, InitialTimeLoadStartApp = 6, InitialAdsInterval = 25,
        InitialBannerOn = 0, InitialMrecOn = 0, InitialIntervalShowPowerup = 30;

    /// <summary>The longest loading time, in seconds, a remote or cached value may set.</summary>
    public const int MaxTimeLoadStartApp = 30;

    /// <summary>Refused values are shown in the log up to this many characters.</summary>
    const int LoggedTextLength = 100;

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

    /// <summary>Reads the six cached values (their defaults where the cache has none or holds one refused).</summary>
    public void LoadData()
    {
        var prefs = FrameworkStorage.Prefs;
        foreach (var (key, fallback) in Cached)
        {
            int value = prefs?.GetInt(key, fallback) ?? fallback;
            if (Refusal(key, value) is string problem)
            {
                Log.Warning($"The cached remote value {key} = {value} {problem}; its default {fallback} is used.");
                value = fallback;
            }
            Set(key, value);
        }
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
        foreach (var (key, _) in Cached)
            if (RemoteInt(remote, key) is int value) Set(key, value);
        AdsManager? ads = AdsManager.instance;
        if (ads != null && RemotePause(remote) is double pause) ads.m_AoaPauseTimeNeedToShowAds = pause;
        SaveData();
        isDataFetched = true;

        // 1 makes the banner again and 0 hides it; any other value lets it be (ShowBanner shows it).
        if (android_banner_on == 1) ads?.CheckBanner();
        else if (android_banner_on == 0) ads?.HideBanner();
        if (android_mrec_on == 1) ads?.CheckMRECS();
    }

    // The remote value of a cached key truncated to an int, or null (logged) when it is refused.
    int? RemoteInt(IRemoteConfig remote, string key)
    {
        string text = remote.GetString(key);
        int value = 0;
        string? problem;
        if (!RemoteValue.TryNumber(text, out double number)) problem = "is not a number";
        else if (TruncateToInt(number) is not int whole) problem = "lies outside the int range";
        else
        {
            value = whole;
            problem = Refusal(key, whole);
        }
        if (problem == null) return value;
        Log.Warning($"The remote value {key} = \"{Shown(text)}\" {problem}; {Get(key)} stays in force.");
        return null;
    }

    // The pause for app-open ads: 35 s for a missing key or one of 5 s or less; null (logged) for a refused value.
    static double? RemotePause(IRemoteConfig remote)
    {
        string text = remote.GetString(AoaPauseTimeKey);
        if (text.Length == 0) return DefaultAoaPauseTime;
        string? problem = !RemoteValue.TryNumber(text, out double number) ? "is not a number"
            : TruncateToInt(number) is null ? "lies outside the int range"
            : null;
        if (problem == null) return AoaPauseTime(number);
        Log.Warning($"The remote value {AoaPauseTimeKey} = \"{Shown(text)}\" {problem}; the pause in force stays.");
        return null;
    }

    /// <summary>Why a number cannot be the value of <paramref name="key"/>, or null when it can.</summary>
    static string? Refusal(string key, int value) =>
        key == TimeLoadStartAppKey && value > MaxTimeLoadStartApp ? $"is over {MaxTimeLoadStartApp} s" : null;

    /// <summary>A finite remote number truncated toward zero; null when that lies outside the int range.</summary>
    public static int? TruncateToInt(double value)
    {
        double whole = Math.Truncate(value);
        return whole is >= int.MinValue and <= int.MaxValue ? (int)whole : null;
    }

    // On one line and cut short: the text comes from outside.
    static string Shown(string text) => (text.Length <= LoggedTextLength ? text : text[..LoggedTextLength] + "...").ReplaceLineEndings(" ");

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
