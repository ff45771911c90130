using Zidir.Engine.Core;
using Zidir.Engine.Input;

namespace Zidir.Tests.Shared;

/// <summary>
/// A network whose reachability the test sets. The input asks it on the frame's own thread every
/// frame and it answers at once, so a change the test makes is in force from the next frame on: no
/// worker thread and no clock decide when the game sees it. Its answers are made once, so asking
/// allocates nothing.
/// </summary>
public sealed class FakeNetwork
{
    static readonly Task<NetworkReachability>[] Answers = Enum.GetValues<NetworkReachability>().Select(Task.FromResult).ToArray();

    public NetworkReachability State { get; set; } = NetworkReachability.ReachableViaLocalAreaNetwork;

    public bool Online
    {
        get => State != NetworkReachability.NotReachable;
        set => State = value ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable;
    }

    /// <summary>Makes this network the one the input of <paramref name="host"/> watches.</summary>
    public FakeNetwork WatchedBy(EngineHost host)
    {
        InputSystem.Of(host).SetReachability(new Reachability(host.MainThread, _ => Answers[(int)State], interval: 0f, probeOnWorker: false));
        return this;
    }
}
