/*
 * Checks which analytics events AdsManager sends when an ad format loads, fails or closes, and how
 * it counts failures per format. The constructor builds the services, completes the ad network's
 * start-up and clears the events recorded so far, so each test sees only what its own step causes.
 * The tests then raise network events through the rig's fake ads and read back the analytics or
 * the retry counters.
 */
using Zidir.App.Services;
using Zidir.Engine.Core;
using Zidir.Engine.Platform;

namespace Zidir.Game.Tests.App.Services;

/// <summary>Each format's answer to the network's load, display-failure and hidden events: the analytics it sends and the failure count it keeps.</summary>
public sealed class AdFormatEventsTests : IDisposable
{
    readonly AppRig rig = new();
    AdsManager ads = null!;

    public AdFormatEventsTests()
    {
        rig.Build(() =>
        {
            var go = new GameObject("Services");
            go.AddComponent<AnalyticsManager>();
            go.AddComponent<RemoteConfigControl>();
            ads = go.AddComponent<AdsManager>();
        });
        // Must come before the wait, as the delayed creation that the wait covers follows from a
        // completed start-up.
        rig.Ads.CompleteInitialize();
        rig.Seconds(3f);   // past the delayed banner and MREC creation
        rig.Analytics.Events.Clear();
    }

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Flattens an event to its name, a colon and its parameter texts joined by commas. An empty
    /// last parameter therefore leaves a trailing comma and space, as in most rows of the table
    /// below.
    /// </summary>
    List<string> Sent() => rig.Analytics.Events.Select(e => e.Name + ": " + string.Join(", ", e.Parameters.Select(p => p.Text))).ToList();

    /// <summary>
    /// Expected texts per format and step, in sending order. An empty array is a check too: that
    /// step must send nothing. The constructor lets 3 seconds pass before the fill, which agrees
    /// with the 3 in TimeLoad_3.
    /// </summary>
    public static TheoryData<AdFormat, string, string[]> Reports => new()
    {
        { AdFormat.Interstitial, "loaded", ["inter_ad: InterstitialAdLoadedEvent, ", "inter_ad: InterstitialAdLoadedEvent_TimeLoad_3, "] },
        { AdFormat.Interstitial, "load failed", ["inter_ad: InterstitialAdLoadFailedEvent, "] },
        { AdFormat.Interstitial, "display failed", ["inter_ad: InterstitialAdShowFailedEvent, "] },
        { AdFormat.Interstitial, "hidden", ["inter_ad: InterstitialAdClosedEvent, ", "inter_ad: InterstitialAdClosedEvent_, "] },
        { AdFormat.Rewarded, "loaded", ["reward_ad: RewardedVideoAdLoadSuccessEvent, "] },
        { AdFormat.Rewarded, "load failed", ["reward_ad: RewardedVideoAdLoadFailedEvent, "] },
        { AdFormat.Rewarded, "display failed", ["reward_ad: RewardedVideoAdShowFailedEvent, "] },
        { AdFormat.Rewarded, "hidden", ["reward_ad: RewardedVideoAdDismissedEvent, "] },
        { AdFormat.Banner, "loaded", ["banner_ad: banner_loaded, "] },
        { AdFormat.Banner, "load failed", ["banner_ad: banner_load_fail, NoFill"] },
        { AdFormat.Banner, "display failed", [] },
        { AdFormat.Banner, "hidden", [] },
        { AdFormat.Mrec, "loaded", [] },
        { AdFormat.Mrec, "load failed", [] },
        { AdFormat.Mrec, "display failed", [] },
        { AdFormat.Mrec, "hidden", [] },
        { AdFormat.AppOpen, "loaded", [] },
        { AdFormat.AppOpen, "load failed", [] },
        { AdFormat.AppOpen, "display failed", [] },
        { AdFormat.AppOpen, "hidden", [] },
    };

    [Theory]
    [MemberData(nameof(Reports))]
    public void Each_format_reports_each_event_with_its_texts_in_order(AdFormat format, string step, string[] expected)
    {
        switch (step)
        {
            case "loaded": rig.Ads.Fill(format); break;
            case "load failed": rig.Ads.FailLoad(format); break;
            case "display failed": rig.Ads.FailDisplay(format); break;
            // Takes "hidden", but also any step name not listed above, so a misspelt row would
            // close the ad instead of failing as unknown.
            default: rig.Ads.Close(format); break;
        }
        Assert.Equal(expected, Sent());
    }

    [Theory]
    [InlineData(AdFormat.Interstitial)]
    [InlineData(AdFormat.Rewarded)]
    [InlineData(AdFormat.Banner)]
    [InlineData(AdFormat.Mrec)]
    public void Each_format_counts_its_own_failures_and_a_load_success_clears_only_its_own(AdFormat format)
    {
        // The four formats with a retry counter read here; the last arm of Count is reached only
        // by Mrec because of this list.
        AdFormat[] counted = [AdFormat.Interstitial, AdFormat.Rewarded, AdFormat.Banner, AdFormat.Mrec];
        int Count(AdFormat f) => f switch
        {
            AdFormat.Interstitial => ads.interstitialRetryAttempt,
            AdFormat.Rewarded => ads.rewardedRetryAttempt,
            AdFormat.Banner => ads.bannerRetryAttempt,
            _ => ads.mrecsRetryAttempt,
        };
        foreach (AdFormat f in counted) rig.Ads.FailLoad(f);
        // Each format has failed once by now. This second failure sets the tested one apart, at 2
        // against 1 for the others.
        rig.Ads.FailLoad(format);
        Assert.All(counted, f => Assert.Equal(f == format ? 2 : 1, Count(f)));

        rig.Ads.Fill(format);
        // One fill takes the tested counter from 2 straight to 0, while the others keep their 1.
        Assert.All(counted, f => Assert.Equal(f == format ? 0 : 1, Count(f)));
    }
}
