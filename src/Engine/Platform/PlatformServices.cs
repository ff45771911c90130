using Zidir.Engine.Core;
using Zidir.Engine.Hosting;
using Zidir.Engine.Input;

namespace Zidir.Engine.Platform;

/// <summary>
/// The platform services of one host, each made on first use with its desktop implementation
/// (files in <see cref="DataFolder"/>) and replaceable, by a fake in tests. Every frame, before
/// the game's callbacks, the services with timers are ticked with the real time elapsed. A host
/// without a window gets an ad network without fill.
/// </summary>
public sealed class PlatformServices : IEngineSystem
{
    readonly EngineHost host;
    string? dataFolder;
    TimeProvider clock = TimeProvider.System;
    IToast? toast;
    IUrlOpener? url;
    IHaptics? haptics;
    ITorch? torch;
    ICameraPermission? camera;
    INotifications? notifications;
    IAdNetwork? ads;
    IAnalytics? analytics;
    IRemoteConfig? remoteConfig;
    IHttpClient? http;

    PlatformServices(EngineHost host) => this.host = host;

    public static PlatformServices Of(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        var found = host.GetSystem<PlatformServices>();
        if (found != null) return found;
        var made = new PlatformServices(host);
        host.AddSystem(made);
        return made;
    }

    public static PlatformServices Current => Of(EngineHost.Current);

    /// <summary>Where the desktop services keep their files; the user's data folder unless set.</summary>
    public string DataFolder
    {
        get => dataFolder ??= DataPaths.UserFolder();
        set => dataFolder = string.IsNullOrWhiteSpace(value) ? throw new ArgumentException("The data folder must be a path.", nameof(value)) : value;
    }

    /// <summary>The wall clock of the services that read the date (notifications, analytics, remote config).</summary>
    public TimeProvider Clock { get => clock; set => clock = value ?? throw new ArgumentNullException(nameof(value)); }

    public IToast Toast { get => toast ??= new DesktopToast(host); set => toast = Replace(toast, value); }
    public IUrlOpener Url { get => url ??= new DesktopUrlOpener(); set => url = Replace(url, value); }
    public IHaptics Haptics { get => haptics ??= new DesktopHaptics(); set => haptics = Replace(haptics, value); }
    public ITorch Torch { get => torch ??= new DesktopTorch(host); set => torch = Replace(torch, value); }
    public ICameraPermission CameraPermission { get => camera ??= new DesktopCameraPermission(host.MainThread); set => camera = Replace(camera, value); }

    /// <summary>Made on first use; that is when notifications due since the last run are shown.</summary>
    public INotifications Notifications { get => notifications ??= new DesktopNotifications(DataFolder, Toast, clock); set => notifications = Replace(notifications, value); }

    public IAdNetwork Ads
    {
        get => ads ??= new HouseAdNetwork(host) { FillRate = host is HeadlessHost ? 0.0 : 1.0 };
        set => ads = Replace(ads, value);
    }

    public IAnalytics Analytics { get => analytics ??= new DesktopAnalytics(DataFolder, clock); set => analytics = Replace(analytics, value); }
    public IRemoteConfig RemoteConfig { get => remoteConfig ??= DesktopRemoteConfig.InFolder(DataFolder, Http, host.MainThread, clock); set => remoteConfig = Replace(remoteConfig, value); }
    public IHttpClient Http { get => http ??= new DesktopHttpClient(host.MainThread); set => http = Replace(http, value); }

    static T Replace<T>(T? old, T value) where T : class
    {
        ArgumentNullException.ThrowIfNull(value);
        if (old is IDisposable d && !ReferenceEquals(old, value)) d.Dispose();
        return value;
    }

    void IEngineSystem.OnFrameStart()
    {
        // Overlays read this frame's input (a close button, Escape) before the game does.
        InputSystem.Of(host).Refresh();
        float dt = host.Time.unscaledDeltaTime;
        Tick(toast, dt);
        Tick(url, dt);
        Tick(haptics, dt);
        Tick(torch, dt);
        Tick(camera, dt);
        Tick(notifications, dt);
        Tick(ads, dt);
        Tick(analytics, dt);
        Tick(remoteConfig, dt);
        Tick(http, dt);
    }

    static void Tick(object? service, float dt)
    {
        if (service is ITickingService t) t.Tick(dt);
    }

    void IEngineSystem.OnShutdown()
    {
        foreach (object? s in new object?[] { toast, url, haptics, torch, camera, notifications, ads, analytics, remoteConfig, http })
            if (s is IDisposable d) d.Dispose();
    }
}
