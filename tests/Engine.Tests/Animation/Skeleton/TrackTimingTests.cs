/*
 * Drives a skeleton animator frame by frame and compares what its animation state reports with
 * exact frame numbers. A test usually makes an animator in the shared world, attaches a StateLog,
 * starts or queues entries on a track, steps, and then reads the log or the bones. The log has to
 * be attached before the first SetAnimation, or the "start" line would be missing from it. Frame
 * numbers count from the start of stepping, so seconds become frames by multiplying by 60.
 */
using Zidir.Engine.Animation;

namespace Zidir.Engine.Tests.Animation.Skeletal;

/// <summary>When events, completions and queued entries come, in exact frames of 1/60 s.</summary>
public sealed class TrackTimingTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so time scale, frame count and
    /// animators start afresh for every row of a theory.
    /// </summary>
    readonly RigWorld w = new();

    public void Dispose() => w.Dispose();

    // "pose" loops over 1 s with "ping" at 0.3 s. Each speed-up below multiplies the rest.
    [Theory]
    [InlineData(1f, 1f, 1f, 1f, false, new[] { 18, 78, 138 })]
    [InlineData(0.5f, 1f, 1f, 1f, false, new[] { 36, 156 })]        // game slowed to half: 0.6 s of real time
    [InlineData(0.2f, 1f, 1f, 1f, false, new[] { 90 })]             // slow motion
    [InlineData(0f, 1f, 1f, 1f, false, new int[0])]                 // paused: frozen
    [InlineData(0f, 1f, 1f, 1f, true, new[] { 18, 78, 138 })]       // paused, but on real time (UI)
    [InlineData(1f, 0.5f, 1f, 1f, false, new[] { 36, 156 })]        // the component's time scale
    [InlineData(1f, 1f, 0.5f, 1f, false, new[] { 36, 156 })]        // the state's
    [InlineData(1f, 1f, 1f, 0.5f, false, new[] { 36, 156 })]        // the entry's
    [InlineData(1f, 2f, 1f, 1f, false, new[] { 9, 39, 69, 99, 129, 159 })]
    public void An_event_fires_once_per_loop_at_its_time_scaled_by_every_time_scale(
        float gameScale, float componentScale, float stateScale, float entryScale, bool unscaled, int[] frames)
    {
        w.Host.Time.timeScale = gameScale;
        SkeletonAnimator a = w.Make();
        a.timeScale = componentScale;
        a.unscaledTime = unscaled;
        a.AnimationState.TimeScale = stateScale;
        var log = new StateLog(w, a.AnimationState);
        // TimeScale is set on the entry that SetAnimation returns, before the first frame, so all
        // four scales hold from time 0.
        a.AnimationState.SetAnimation(0, "pose", true).TimeScale = entryScale;

        w.Step(180);

        Assert.Equal(frames, log.FramesOf("event ping pose"));
        // Whole loops in 180 frames (3 s) of scaled time. With one scale at 0.5 that is 1.5 s, so
        // 1 completion. At game scale 0.2 it is 0.6 s, so 0 completions although ping has fired at
        // frame 90 (0.3 / 0.2 = 1.5 s). The 1e-4 keeps a float product just under a whole number
        // from being cut down to one loop fewer. On unscaled time the game's scale drops out.
        int loops = frames.Length == 0 ? 0 : (int)(180 * RigWorld.Dt * (unscaled ? 1f : gameScale) * componentScale * stateScale * entryScale + 1e-4f);
        Assert.Equal(loops, log.FramesOf("complete pose").Length);
    }

    [Fact]
    public void The_event_carries_its_values_and_the_entry_its_animation()
    {
        SkeletonAnimator a = w.Make();
        var seen = new List<(TrackEntry entry, AnimationEvent ev)>();
        TrackEntry e = a.AnimationState.SetAnimation(0, "pose", true);
        var mine = new List<string>();
        // The entry has its own Event besides the state's. Both must report the same single
        // firing.
        e.Event += (_, ev) => mine.Add(ev.Name);
        a.AnimationState.Event += (entry, ev) => seen.Add((entry, ev));

        // 18 frames are 0.3 s, the exact time of ping, so the event must come on the frame that
        // reaches it and not one later.
        w.Step(18);

        var (entry, fired) = Assert.Single(seen);
        Assert.Same(e, entry);
        Assert.Equal(("ping", 0.3f, 7, "seven"), (fired.Name, fired.Time, fired.Int, fired.String));
        Assert.Equal(["ping"], mine);
    }

    [Theory]
    [InlineData(false, new[] { 30 })]           // "once" lasts 0.5 s: one completion, then it holds its last pose
    [InlineData(true, new[] { 30, 60, 90, 120 })]
    public void Complete_comes_at_the_end_of_each_pass(bool loop, int[] frames)
    {
        SkeletonAnimator a = w.Make();
        var log = new StateLog(w, a.AnimationState);
        TrackEntry e = a.AnimationState.SetAnimation(0, "once", loop);
        int own = 0;
        e.Complete += _ => own++;

        w.Step(120);

        Assert.Equal(frames, log.FramesOf("complete once"));
        Assert.Equal(frames.Length, own);
        // With nothing queued, a finished entry stays current and no "end" is reported. Completing
        // a pass and ending the entry are separate things.
        Assert.Same(e, a.AnimationState.GetCurrent(0));
        Assert.Empty(log.FramesOf("end once"));
        if (!loop) Assert.Equal(2f, a.Skeleton.FindBone("hand")!.X, 5); // held at the last key: setup 1 + 1
    }

    /// <summary>
    /// "once" lasts 0.5 s, or 30 frames. A delay of 0.25 gives 0.25 * 60 = 15, and -0.1 gives (0.5
    /// - 0.1) * 60 = 24.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 15)]   // a positive delay counts from the start of the entry before
    [InlineData(0f, 30)]      // 0: right after it ends
    [InlineData(-0.1f, 24)]   // 0 or less counts back from its end
    public void AddAnimation_starts_the_queued_entry_at_its_time(float delay, int startFrame)
    {
        SkeletonAnimator a = w.Make();
        var log = new StateLog(w, a.AnimationState);
        a.AnimationState.SetAnimation(0, "once", false);
        TrackEntry next = a.AnimationState.AddAnimation(0, "pose", true, delay);

        // Stopping one frame short shows that the queued entry neither becomes current nor touches
        // the arm early.
        w.Step(startFrame - 1);
        Assert.Equal("once", a.AnimationState.GetCurrent(0)!.Animation.Name);
        Assert.Equal(0f, a.Skeleton.FindBone("arm")!.Rotation);

        w.Step();
        Assert.Same(next, a.AnimationState.GetCurrent(0));
        Assert.Equal([startFrame], log.FramesOf("start pose"));
        // The old entry ends in the same frame as the new one starts, leaving no frame without a
        // current entry.
        Assert.Equal([startFrame], log.FramesOf("end once"));
        Assert.Equal(90f, a.Skeleton.FindBone("arm")!.Rotation, 4);
        Assert.InRange(next.TrackTime, 0f, 0.001f);
    }

    [Fact]
    public void AddAnimation_on_an_idle_track_waits_its_delay_before_posing()
    {
        SkeletonAnimator a = w.Make();
        var log = new StateLog(w, a.AnimationState);
        a.AnimationState.AddAnimation(0, "pose", true, 0.5f);

        // With no entry before it, the delay counts from the call: 0.5 s is 30 frames, so at frame
        // 29 the arm is still in its setup pose. Ping then follows 18 frames later, at 30 + 18 =
        // 48.
        w.Step(29);
        Assert.Equal(0f, a.Skeleton.FindBone("arm")!.Rotation);
        w.Step();
        Assert.Equal(90f, a.Skeleton.FindBone("arm")!.Rotation, 4);
        w.Step(18);
        Assert.Equal([48], log.FramesOf("event ping pose"));
    }

    [Fact]
    public void ClearTrack_ends_the_entry_once_and_nothing_fires_after()
    {
        SkeletonAnimator a = w.Make();
        var log = new StateLog(w, a.AnimationState);
        TrackEntry e = a.AnimationState.SetAnimation(0, "pose", true);
        // This queued entry would start when the first pass of "pose" ends, at frame 60. Clearing
        // the track must drop it too.
        a.AnimationState.AddAnimation(0, "once", false, 0f);
        w.Step(20);

        a.AnimationState.ClearTrack(0);
        // 240 frames are long enough for the queued entry and several more pings to show up if
        // anything survived the clear.
        w.Step(240);

        Assert.Equal(["start pose", "event ping pose", "end pose"], log.Lines);
        Assert.True(e.IsEnded);
        Assert.Null(a.AnimationState.GetCurrent(0));
        Assert.Equal(0f, a.Skeleton.FindBone("arm")!.Rotation); // back to the setup pose
    }

    [Fact]
    public void ClearTracks_ends_every_track()
    {
        SkeletonAnimator a = w.Make();
        var log = new StateLog(w, a.AnimationState);
        a.AnimationState.SetAnimation(0, "pose", true);
        a.AnimationState.SetAnimation(2, "upper", true);
        w.Step();

        a.AnimationState.ClearTracks();
        w.Step(120);

        // Ends are reported in track order, and the full list also proves that no event or
        // completion came after the clear.
        Assert.Equal(["start pose", "start upper", "end pose", "end upper"], log.Lines);
        for (int t = 0; t < SkeletonState.TrackCount; t++) Assert.Null(a.AnimationState.GetCurrent(t));
    }

    [Fact]
    public void A_callback_may_replace_the_animation_that_called_it()
    {
        SkeletonAnimator a = w.Make();
        SkeletonState s = a.AnimationState;
        var log = new StateLog(w, s);
        s.Complete += e =>
        {
            // The name test limits the replacement to "once", so a completion of "pose" would not
            // start it over.
            if (e.Animation.Name == "once") s.SetAnimation(0, "pose", false);
        };
        s.SetAnimation(0, "once", false);

        // "once" completes at frame 30. The extra frame lets the replacement pose the arm.
        w.Step(31);

        // The replacement starts inside the complete callback, so "start pose" is logged before
        // "end once".
        Assert.Equal(["start once", "event shot once", "complete once", "start pose", "end once"], log.Lines);
        Assert.Equal("pose", s.GetCurrent(0)!.Animation.Name);
        Assert.Equal(90f, a.Skeleton.FindBone("arm")!.Rotation, 4);
    }

    [Fact]
    public void Tracks_outside_0_to_3_are_refused()
    {
        SkeletonAnimator a = w.Make();
        // One index just above the range and one just below. Reading is refused as well as
        // setting, instead of giving null as an empty track does.
        Assert.Throws<ArgumentOutOfRangeException>(() => a.AnimationState.SetAnimation(4, "pose", true));
        Assert.Throws<ArgumentOutOfRangeException>(() => a.AnimationState.GetCurrent(-1));
    }
}
