/*
 * Forwards static reads to the current host's PlatformServices and keeps no state itself.
 */
namespace Zidir.Engine.Platform;

/// <summary>The current host's platform services, in the shape game code reaches them.</summary>
public static class Platform
{
    /// <summary>
    /// Evaluated on every read, so a changed current host or a replaced service shows at once; the
    /// first read for a host also registers its PlatformServices there.
    /// </summary>
    static PlatformServices S => PlatformServices.Current;

    public static IToast Toast => S.Toast;
    public static IUrlOpener Url => S.Url;
    public static IHaptics Haptics => S.Haptics;
    public static ITorch Torch => S.Torch;
    public static ICameraPermission CameraPermission => S.CameraPermission;
    public static INotifications Notifications => S.Notifications;
    public static IAdNetwork Ads => S.Ads;
    public static IAnalytics Analytics => S.Analytics;
    public static IRemoteConfig RemoteConfig => S.RemoteConfig;
    public static IHttpClient Http => S.Http;
}
