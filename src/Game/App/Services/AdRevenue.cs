/*
 * Turns one paid impression, passed on by AdsManager's revenue handler for listened formats other
 * than app-open, into two analytics events.
 */
using Zidir.App.Framework;
using Zidir.Engine.Platform;

namespace Zidir.App.Services;

/// <summary>Paid impressions as analytics: "ad_impression" then "ad_impression_abi", with the same six parameters.</summary>
public static class AdRevenue
{
    public const string ImpressionEvent = "ad_impression", ImpressionAbiEvent = "ad_impression_abi";

    public static void Report(AdInfo info)
    {
        // An exception is logged here rather than reaching the network's revenue event; one thrown
        // by the first event also skips the second.
        try
        {
            // A null network name or unit id becomes empty text; the revenue is passed on
            // unconverted, labelled USD.
            AnalyticsParameter[] parameters =
            [
                AnalyticsParameter.Of("ad_platform", "AppLovin"),
                AnalyticsParameter.Of("ad_source", info.NetworkName ?? ""),
                AnalyticsParameter.Of("ad_unit_name", info.AdUnitId ?? ""),
                AnalyticsParameter.Of("ad_format", info.Format.ToString()),
                AnalyticsParameter.Of("value", info.Revenue),
                AnalyticsParameter.Of("currency", "USD"),
            ];
            IAnalytics analytics = Platform.Analytics;
            analytics.LogEvent(ImpressionEvent, parameters);
            analytics.LogEvent(ImpressionAbiEvent, parameters);
        }
        catch (Exception e)
        {
            FrameWorkUtility.Log(e);
        }
    }
}
