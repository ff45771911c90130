namespace Zidir.Engine.Platform.Fakes;

/// <summary>
/// An ad network driven by the test: it records the calls, and the test says what happens
/// (<see cref="Fill"/>, <see cref="FailLoad"/>, <see cref="Close"/> ...), raising the events at
/// that moment. <see cref="Show"/> of a ready full-screen ad raises nothing by itself: the test
/// decides whether it displays, fails, rewards or closes.
/// </summary>
public sealed class FakeAdNetwork : IAdNetwork
{
    readonly HashSet<AdFormat> ready = new();
    readonly Dictionary<AdFormat, string> units = new();
    readonly Dictionary<AdFormat, string> placements = new();

    public bool IsInitialized { get; private set; }
    public List<AdFormat> Loads { get; } = new();
    public List<(AdFormat Format, string Placement)> Shows { get; } = new();
    public List<AdFormat> Hides { get; } = new();

    /// <summary>The consent answer last given (at start-up or since).</summary>
    public AdConsent Consent { get; private set; }

    /// <summary>The consent in force at each <see cref="Load"/>, in the order of <see cref="Loads"/>.</summary>
    public List<AdConsent> LoadConsents { get; } = new();

    public int InitializeCalls { get; private set; }

    public event Action? Initialized;
    public event Action<AdInfo>? Loaded;
    public event Action<AdInfo, AdError>? LoadFailed;
    public event Action<AdInfo>? Displayed;
    public event Action<AdInfo, AdError>? DisplayFailed;
    public event Action<AdInfo>? Clicked;
    public event Action<AdInfo>? Hidden;
    public event Action<AdInfo>? Revenue;
    public event Action<AdInfo, AdReward>? RewardReceived;

    public void Initialize(string sdkKey, AdConsent consent)
    {
        InitializeCalls++;
        Consent = consent;
    }

    public void SetConsent(AdConsent consent) => Consent = consent;

    /// <summary>Finishes the start-up and raises Initialized.</summary>
    public void CompleteInitialize()
    {
        IsInitialized = true;
        Initialized?.Invoke();
    }

    public void Load(AdFormat format, string adUnitId)
    {
        Loads.Add(format);
        LoadConsents.Add(Consent);
        units[format] = adUnitId;
    }

    public bool IsReady(AdFormat format) => ready.Contains(format);

    public void Show(AdFormat format, string placement = "")
    {
        Shows.Add((format, placement));
        placements[format] = placement;
        if (format is AdFormat.Interstitial or AdFormat.Rewarded or AdFormat.AppOpen) ready.Remove(format);
    }

    public void Hide(AdFormat format) => Hides.Add(format);

    public AdInfo Info(AdFormat format, double revenue = 0) =>
        new(format, units.GetValueOrDefault(format, ""), "Fake", placements.GetValueOrDefault(format, ""), revenue);

    /// <summary>Makes the format ready (as a load that filled) and raises Loaded.</summary>
    public void Fill(AdFormat format)
    {
        ready.Add(format);
        Loaded?.Invoke(Info(format));
    }

    public void FailLoad(AdFormat format, AdErrorCode code = AdErrorCode.NoFill) =>
        LoadFailed?.Invoke(Info(format), new AdError(code, code.ToString()));

    public void Display(AdFormat format, double revenue = 0)
    {
        Displayed?.Invoke(Info(format));
        Revenue?.Invoke(Info(format, revenue));
    }

    public void FailDisplay(AdFormat format, AdErrorCode code = AdErrorCode.NotReady) =>
        DisplayFailed?.Invoke(Info(format), new AdError(code, code.ToString()));

    public void Click(AdFormat format) => Clicked?.Invoke(Info(format));

    public void Reward(AdFormat format) => RewardReceived?.Invoke(Info(format), new AdReward("Reward", 1));

    public void Close(AdFormat format) => Hidden?.Invoke(Info(format));
}
