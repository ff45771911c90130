using Zidir.Engine.Hosting;

namespace Zidir.Tests.Shared;

/// <summary>
/// A headless host stepped by hand, the one place the test rigs step time: a frame, a number of
/// frames, or whole frames covering a span of seconds, each of the rig's own frame length unless
/// the caller names another (counted runs stop early once the game asks to quit, as
/// <see cref="HeadlessHost.Run"/> does); and the build scope in which new objects wake together,
/// as a scene's do. Rigs inherit it (or hand it the host of the rig they wrap) and keep their
/// other jobs; each rig disposes its own host.
/// </summary>
public class HostRig
{
    /// <summary>A rig over a fresh host.</summary>
    public HostRig(float frameLength) : this(new HeadlessHost(), frameLength) { }

    /// <summary>A rig over a host another rig owns, with its own frame length.</summary>
    public HostRig(HeadlessHost host, float frameLength)
    {
        if (!(frameLength > 0f)) throw new ArgumentOutOfRangeException(nameof(frameLength), frameLength, "a frame lasts some time");
        Host = host;
        FrameLength = frameLength;
    }

    public HeadlessHost Host { get; }

    /// <summary>What one frame lasts when the caller does not say.</summary>
    public float FrameLength { get; }

    public void Frame() => Host.Step(FrameLength);

    public void Frame(float dt) => Host.Step(dt);

    public void Frames(int n) => Host.Run(n, FrameLength);

    public void Frames(int n, float dt) => Host.Run(n, dt);

    /// <summary>Steps whole frames until <paramref name="seconds"/> have passed (the nearest whole number of frames).</summary>
    public void Seconds(float seconds) => Host.RunFor(seconds, FrameLength);

    public void Seconds(float seconds, float dt) => Host.RunFor(seconds, dt);

    /// <summary>Makes objects whose components wake together when the block ends (as a scene's do).</summary>
    public void Build(Action make)
    {
        using (Host.Scenes.BeginBuild()) make();
    }
}

public static class HostSteps
{
    /// <summary>
    /// Steps frames of <paramref name="dt"/> until <paramref name="done"/> holds, for what the
    /// frames themselves bring about; fails naming <paramref name="what"/> after
    /// <paramref name="limit"/> frames. Nothing here waits on the clock or on another thread.
    /// </summary>
    public static void StepUntil(this HeadlessHost host, Func<bool> done, string what = "the awaited state", float dt = HeadlessHost.DefaultFrame, int limit = 5000)
    {
        for (int i = 0; i < limit && !done(); i++) host.Step(dt);
        Assert.True(done(), $"{what} never came within {limit} frames");
    }

    /// <summary>
    /// Steps frames of <paramref name="dt"/> until <paramref name="done"/> holds, for an answer
    /// another thread brings (a file read, a real HTTP reply). Before each frame it waits until
    /// <paramref name="ready"/> holds (by default: the host's main-thread queue holds posted work),
    /// however long a busy machine makes the worker take, so how many frames run never depends on
    /// the worker's speed. Fails naming <paramref name="what"/> after <paramref name="limit"/>
    /// frames, or when the worker hangs (<see cref="Worker.HangGuard"/>).
    /// </summary>
    public static void StepUntilAnswered(this HeadlessHost host, Func<bool> done, string what, Func<bool>? ready = null, float dt = HeadlessHost.DefaultFrame, int limit = 100)
    {
        ready ??= () => host.MainThread.Pending > 0;
        for (int i = 0; !done(); i++)
        {
            Assert.True(i < limit, $"{what} never came within {limit} frames");
            Worker.Until(() => done() || ready(), what);
            if (!done()) host.Step(dt);
        }
    }
}

/// <summary>Waits on work of other threads for its end, never for a speed.</summary>
public static class Worker
{
    /// <summary>How long a wait lasts before the work counts as hung. It bounds a hang only: no outcome depends on it.</summary>
    public static readonly TimeSpan HangGuard = TimeSpan.FromMinutes(2);

    /// <summary>Blocks until <paramref name="holds"/> does; fails naming <paramref name="what"/> when the work hangs.</summary>
    public static void Until(Func<bool> holds, string what) =>
        Assert.True(SpinWait.SpinUntil(holds, HangGuard), $"{what} never came: the work hung for {HangGuard}");

    /// <summary>Blocks until <paramref name="work"/> has ended; fails naming <paramref name="what"/> when it hangs.</summary>
    public static void Finished(Task work, string what) =>
        Assert.True(((IAsyncResult)work).AsyncWaitHandle.WaitOne(HangGuard), $"{what} never ended: the work hung for {HangGuard}");

    /// <summary>The result of <paramref name="work"/> once it has ended.</summary>
    public static T Finished<T>(Task<T> work, string what)
    {
        Finished((Task)work, what);
        return work.Result;
    }
}
