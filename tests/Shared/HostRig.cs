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
    /// Steps frames of <paramref name="dt"/> until <paramref name="done"/> holds, leaving worker
    /// threads a moment between frames; fails naming <paramref name="what"/> after
    /// <paramref name="limit"/> frames.
    /// </summary>
    public static void StepUntil(this HeadlessHost host, Func<bool> done, string what = "the background work", float dt = HeadlessHost.DefaultFrame, int limit = 5000)
    {
        for (int i = 0; i < limit && !done(); i++)
        {
            host.Step(dt);
            if (!done()) Thread.Sleep(1);
        }
        Assert.True(done(), $"{what} never arrived");
    }
}
