using System.Net.NetworkInformation;
using Zidir.Engine.Core;

namespace Zidir.Engine.Input;

public enum NetworkReachability { NotReachable, ReachableViaCarrierDataNetwork, ReachableViaLocalAreaNetwork }

/// <summary>
/// Whether the network is reachable, probed on a worker thread every <see cref="Interval"/>
/// seconds of real time and cached: reading it costs nothing and never waits. The answer reaches
/// the main thread through its queue, so it changes only between frames. Until the first probe
/// answers the network counts as reachable, so nobody sees a "no internet" prompt flash at start.
/// A probe that answers at once (a test's stand-in network) may instead be called on the frame's
/// own thread: its answer is then in force from the frame that asked, with no other thread
/// involved, and asking allocates nothing when the probe's answer is a task made beforehand.
/// </summary>
public sealed class Reachability : IDisposable
{
    /// <summary>Asks the operating system: some interface other than loopback is up and has a gateway.</summary>
    public static readonly Func<CancellationToken, Task<NetworkReachability>> SystemProbe = _ => Task.FromResult(ProbeInterfaces());

    readonly MainThreadQueue mainThread;
    readonly Func<CancellationToken, Task<NetworkReachability>> probe;
    readonly CancellationTokenSource stop = new();
    readonly bool onWorker;
    readonly Action applyAnswer;
    NetworkReachability answer;
    float sinceProbe;
    bool probedOnce;
    Task? pending;

    /// <param name="probeOnWorker">False calls <paramref name="probe"/> on the frame's thread; only for a probe that answers at once.</param>
    public Reachability(MainThreadQueue mainThread, Func<CancellationToken, Task<NetworkReachability>>? probe = null, float interval = 5f, bool probeOnWorker = true)
    {
        this.mainThread = mainThread ?? throw new ArgumentNullException(nameof(mainThread));
        this.probe = probe ?? SystemProbe;
        Interval = interval;
        onWorker = probeOnWorker;
        applyAnswer = ApplyAnswer;
    }

    /// <summary>Seconds of real time between two probes.</summary>
    public float Interval { get; set; }

    public NetworkReachability Current { get; private set; } = NetworkReachability.ReachableViaLocalAreaNetwork;

    /// <summary>A probe has answered at least once.</summary>
    public bool HasAnswer { get; private set; }

    /// <summary>How many probes have been started.</summary>
    public int ProbeCount { get; private set; }

    /// <summary>The probe in flight (its answer is then posted to the main thread), or null.</summary>
    internal Task? Pending => pending;

    /// <summary>Called once a frame with the real time elapsed; starts a probe when one is due and none is running.</summary>
    public void Tick(float unscaledDt)
    {
        sinceProbe += unscaledDt;
        if (pending != null || stop.IsCancellationRequested) return;
        if (probedOnce && sinceProbe < Interval) return;
        probedOnce = true;
        sinceProbe = 0f;
        ProbeCount++;
        pending = onWorker ? Task.Run(RunProbe) : AskHere();
    }

    async Task RunProbe()
    {
        NetworkReachability result;
        try
        {
            result = await probe(stop.Token).ConfigureAwait(false);
        }
        catch (OperationCanceledException) when (stop.IsCancellationRequested)
        {
            return;
        }
        catch (Exception e)
        {
            result = Failed(e);
        }
        Hand(result);
    }

    // On the frame's thread, with no state machine: the probe has answered by the time it returns.
    Task AskHere()
    {
        NetworkReachability result;
        try
        {
            Task<NetworkReachability> asked = probe(stop.Token);
            if (!asked.IsCompleted) throw new InvalidOperationException("a probe asked on the frame's thread did not answer at once");
            result = asked.GetAwaiter().GetResult();
        }
        catch (Exception e)
        {
            result = Failed(e);
        }
        Hand(result);
        return Task.CompletedTask;
    }

    static NetworkReachability Failed(Exception e)
    {
        Log.Warning($"Network reachability probe failed ({e.Message}); counting the network as not reachable.");
        return NetworkReachability.NotReachable;
    }

    void Hand(NetworkReachability result)
    {
        answer = result; // one probe at a time: the field holds its answer until the main thread takes it
        mainThread.Post(applyAnswer);
    }

    void ApplyAnswer()
    {
        Current = answer;
        HasAnswer = true;
        pending = null;
        sinceProbe = 0f; // the interval counts from the answer, so a slow probe is not followed by another at once
    }

    static NetworkReachability ProbeInterfaces()
    {
        foreach (var nic in NetworkInterface.GetAllNetworkInterfaces())
        {
            if (nic.OperationalStatus != OperationalStatus.Up) continue;
            if (nic.NetworkInterfaceType is NetworkInterfaceType.Loopback or NetworkInterfaceType.Tunnel) continue;
            if (nic.GetIPProperties().GatewayAddresses.Count > 0) return NetworkReachability.ReachableViaLocalAreaNetwork;
        }
        return NetworkReachability.NotReachable;
    }

    public void Dispose() => stop.Cancel();
}
