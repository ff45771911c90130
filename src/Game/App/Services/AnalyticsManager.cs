using Zidir.App.Framework;
using Zidir.Engine.Core;
using Zidir.Engine.Platform;
using Zidir.Foundation;

namespace Zidir.App.Services;

/// <summary>The application's own analytics event names.</summary>
public static class AnalyticsEvent
{
    public const string GUN_SELECTED = "gun_selected";
}

/// <summary>
/// Sends the application's own analytics events through the platform's analytics: the gun
/// simulator's gun selection and the ad life cycle. Every call survives a failure (logged).
/// </summary>
public class AnalyticsManager : Component
{
    static readonly ComponentSlot<AnalyticsManager> instance_ = new();

    public static AnalyticsManager? instance => instance_.Live;


    protected override void Awake()
    {
        if (!KeptInstance.Claim(this, instance_)) return;
    }

    protected override void OnDestroy()
    {
        instance_.Release(this);
    }

    public void LogWeaponSelectedEvent(string gunName)
    {
        try
        {
            // An ordinary choice, so an ordinary line.
            Log.Info($"====ev:, gun name: {gunName}");
            Platform.Analytics.LogEvent(AnalyticsEvent.GUN_SELECTED, AnalyticsParameter.Of("gun_name", gunName ?? ""));
        }
        catch (Exception e)
        {
            FrameWorkUtility.Log(e);
        }
    }

    /// <summary>
    /// An ad life-cycle event: with a placement, the parameters "placement" and "error" (possibly
    /// empty); with neither, "placement" alone (empty); with only an error, no parameter at all.
    /// </summary>
    public void LogAdsEvent(string eventName, string placement, string error)
    {
        try
        {
            IAnalytics analytics = Platform.Analytics;
            if (!string.IsNullOrEmpty(placement))
                analytics.LogEvent(eventName, AnalyticsParameter.Of("placement", placement), AnalyticsParameter.Of("error", error ?? ""));
            else if (string.IsNullOrEmpty(error))
                analytics.LogEvent(eventName, AnalyticsParameter.Of("placement", ""));
            else
                analytics.LogEvent(eventName);
        }
        catch (Exception e)
        {
            FrameWorkUtility.Log(e);
        }
    }
}
