namespace Zidir.Engine.Platform;

public enum AdFormat { Banner, Interstitial, Rewarded, Mrec, AppOpen }

/// <summary>What the user agreed to: personalised ads or not (or not asked yet).</summary>
public enum AdConsent { Unknown, Personalized, NonPersonalized }

public enum AdErrorCode { NotInitialized, NoFill, NotReady, AlreadyShowing, InvalidRequest }

public readonly record struct AdError(AdErrorCode Code, string Message);

/// <summary>One ad of a unit: its format, unit id, the network that filled it, the placement it was shown for and its revenue (USD).</summary>
public readonly record struct AdInfo(AdFormat Format, string AdUnitId, string NetworkName, string Placement, double Revenue);

public readonly record struct AdReward(string Label, int Amount);

/// <summary>
/// An ad network in the manner of a mediation SDK: one ad unit per format, each loaded, checked,
/// shown and hidden, with the life-cycle events below. Every event is raised on the main thread
/// in a frame after the call that caused it, never during the call. Banners and MRECs stay loaded
/// while shown; a full-screen ad is used up by showing it and must be loaded again.
/// </summary>
public interface IAdNetwork
{
    bool IsInitialized { get; }

    /// <summary>Starts the network; <see cref="Initialized"/> follows.</summary>
    void Initialize(string sdkKey, AdConsent consent);

    /// <summary>The user's consent answer as it stands now; the requests that follow use it.</summary>
    void SetConsent(AdConsent consent);

    /// <summary>Requests an ad for the format's unit; <see cref="Loaded"/> or <see cref="LoadFailed"/> follows.</summary>
    void Load(AdFormat format, string adUnitId);

    bool IsReady(AdFormat format);

    /// <summary>Shows a loaded ad (banners and MRECs: as soon as loaded). <paramref name="placement"/> only names the showing.</summary>
    void Show(AdFormat format, string placement = "");

    /// <summary>Hides a banner or MREC.</summary>
    void Hide(AdFormat format);

    event Action? Initialized;
    event Action<AdInfo>? Loaded;
    event Action<AdInfo, AdError>? LoadFailed;
    event Action<AdInfo>? Displayed;
    event Action<AdInfo, AdError>? DisplayFailed;
    event Action<AdInfo>? Clicked;
    event Action<AdInfo>? Hidden;

    /// <summary>A paid impression.</summary>
    event Action<AdInfo>? Revenue;

    /// <summary>A rewarded ad was watched to the end.</summary>
    event Action<AdInfo, AdReward>? RewardReceived;
}
