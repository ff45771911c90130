using Zidir.App.Services;

namespace Zidir.GunSim;

/// <summary>The ads service's gates as the gun simulator uses them; without the service an interstitial gate passes at once.</summary>
static class AdGates
{
    public static void Interstitial(string placement, Action done)
    {
        if (AdsManager.instance is { } ads) ads.ShowAdUnit(done, placement);
        else done();
    }

    /// <summary>A rewarded video; <paramref name="reward"/> runs only when it was watched.</summary>
    public static void Rewarded(string placement, Action reward) => AdsManager.instance?.ShowRewardVideo(reward, placement);
}
