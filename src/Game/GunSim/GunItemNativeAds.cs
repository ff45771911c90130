using Zidir.Engine.Core;

namespace Zidir.GunSim;

/// <summary>A native-ad place in the gun list, between gun cells. No ad content is ever filled in, so it stays hidden unless shown.</summary>
public class GunItemNativeAds : Component
{
    public void SetActive(bool active) => gameObject.SetActive(active);
}

/// <summary>The native-ad cell of a row of guns: shows nothing, and showing it does nothing.</summary>
public class GunItemNativeAd : Component
{
    public void SetActive(bool active)
    {
    }
}
