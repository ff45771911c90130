using Zidir.Engine.Core;
using Zidir.Engine.Input;
using Zidir.Engine.Platform;
using Zidir.Engine.Platform.Fakes;
using Zidir.Engine.Storage;
using Zidir.Tests.Shared;

using Zidir.Game.Tests.Foundation;

namespace Zidir.Game.Tests.App;

/// <summary>A wall clock moved by hand.</summary>
sealed class ManualClock : TimeProvider
{
    public DateTimeOffset Now { get; set; } = new(2024, 5, 1, 12, 0, 0, TimeSpan.Zero);

    public override DateTimeOffset GetUtcNow() => Now;

    public void Advance(double seconds) => Now = Now.AddSeconds(seconds);
}

/// <summary>
/// A headless host with in-memory user storage made current, every platform service faked, the
/// input scripted and the network reachable. The game's class-level state lives on the host, so
/// every rig starts from a fresh process state.
/// </summary>
sealed class AppRig : HostRig, IDisposable
{
    public const float Dt = 0.25f;

    public UserStorage Storage { get; } = UserStorage.InMemory();
    public FakeAdNetwork Ads { get; } = new();
    public FakeAnalytics Analytics { get; } = new();
    public FakeToast Toast { get; } = new();
    public FakeRemoteConfig Remote { get; } = new();
    public ManualClock Clock { get; } = new();
    public FakeInputSource Keys { get; } = new();

    /// <summary>Where the desktop services that stay real (notifications) keep their files: never the player's folder.</summary>
    public TempFolder DataFolder { get; } = new();

    /// <summary>The network the input watches; reachable until the test says otherwise.</summary>
    public FakeNetwork Network { get; } = new();

    /// <summary>A frame short enough that the clock barely moves while the input hears of a network change.</summary>
    const float NetworkFrame = 1 / 600f;

    public AppRig() : base(Dt)
    {
        UserStorage.Current = Storage;
        var platform = PlatformServices.Of(Host);
        platform.DataFolder = DataFolder.Path;
        platform.Ads = Ads;
        platform.Analytics = Analytics;
        platform.Toast = Toast;
        platform.RemoteConfig = Remote;
        platform.Clock = Clock;
        var input = InputSystem.Of(Host);
        input.Source = Keys;
        Network.WatchedBy(Host);
    }

    public KeyValueStore Prefs => Storage.Prefs;
    public SaveStore Saves => Storage.Saves;

    /// <summary>Sets whether the network is reachable and steps the one (short) frame after which the input reports it.</summary>
    public void SetOnline(bool online)
    {
        Network.Online = online;
        Frame(NetworkFrame);
        Assert.Equal(Network.State, InputSystem.Of(Host).InternetReachability);
    }

    public void Dispose()
    {
        Host.Dispose();
        Storage.Dispose();
        DataFolder.Dispose();
    }
}
