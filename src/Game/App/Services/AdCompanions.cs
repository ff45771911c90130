using Zidir.Engine.Core;

namespace Zidir.App.Services;

// The ad formats all go through AdsManager and the platform's ad network. These companions of the
// phone build's other ad libraries have nothing to do on the desktop; a scene may carry them.

/// <summary>The second ad library's manager: does nothing.</summary>
public class GoogleMobileAdsManager : Component
{
}

/// <summary>The native-ad loader of the second ad library: loads nothing.</summary>
public class NativeAdsAdLoader : Component
{
}

/// <summary>The second ad library's app-open ads: AdsManager shows them instead.</summary>
public class AppOpenAdManager : Component
{
}

/// <summary>The ad-exchange component: does nothing.</summary>
public class AdxManager : Component
{
    public AdxConfig config = new();
}

/// <summary>The ad exchange's configuration: holds nothing.</summary>
public sealed class AdxConfig
{
}

/// <summary>The ad exchange's native-ad loader: loads nothing.</summary>
public class AdxNativeAdLoader : Component
{
}
