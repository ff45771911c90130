/*
 * Checks, frame by frame, that slow motion runs the game at a fifth of its speed for a given real
 * time, shortens the physics step to match, outlasts a pause and calls back once at its end. Each
 * test gets its own rig, starts the effect with Show, steps frames through the rig and then reads
 * the static Time values and the callback counter. The count moves only as frames are stepped, so
 * no test waits on a real clock.
 */
using Zidir.Combat;
using Zidir.Engine.Core;
using Zidir.Tests.Shared;
using Zidir.Combat.Camera;

namespace Zidir.Game.Tests.Combat.Camera;

public sealed class SlowMotionTests : IDisposable
{
    const float Frame = 1f / 60f;
    const float Duration = 3.5f;

    readonly CameraRig rig = new();
    /// <summary>
    /// A count rather than a flag, so that a callback run twice shows up.
    /// </summary>
    int ended;

    public void Dispose() => rig.Dispose();

    SlowMotion Slow => rig.SlowMotion;

    void CountEnd() => ended++;

    /// <summary>Frames of 1/60 s covering <paramref name="seconds"/> of real time.</summary>
    void RealSeconds(float seconds) => rig.Frames((int)MathF.Round(seconds / Frame), Frame);

    /// <summary>
    /// Steps <paramref name="seconds"/> of real time and shows the end comes then, within one
    /// frame: not yet a frame before, come a frame after.
    /// </summary>
    void AssertEndsAfter(float seconds, Func<bool> hasEnded)
    {
        // For 3.5 s this steps 209 frames and the two further down reach 211, so an end that falls
        // one frame off through rounding still passes.
        RealSeconds(seconds - Frame);
        Assert.False(hasEnded(), $"ended before {seconds} s");
        rig.Frames(2, Frame);
        Assert.True(hasEnded(), $"not ended a frame after {seconds} s");
    }

    [Fact]
    public void Show_slows_the_game_for_its_real_seconds_then_restores_speed_and_calls_back_once()
    {
        Slow.Show(Duration, CountEnd);
        Assert.Equal(0.2f, Time.timeScale);
        Assert.True(Slow.IsShowing);

        rig.Frame();
        Assert.Equal(0.004f, Time.fixedDeltaTime, 6);

        // One frame has already run since Show, so the time left is a frame shorter.
        AssertEndsAfter(Duration - Frame, () => ended > 0);
        Assert.False(Slow.IsShowing);
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(0.02f, Time.fixedDeltaTime);
        Assert.Equal(1, ended);

        RealSeconds(1f);
        Assert.Equal(1, ended);
    }

    [Fact]
    public void Physics_keeps_fifty_steps_a_real_second_while_slow()
    {
        int steps = 0;
        var counter = new GameObject("Counter").AddComponent<StepCounter>();
        counter.Stepped = () => steps++;
        Slow.Show(Duration, null);
        rig.Frame();
        steps = 0;

        // One real second at 0.2 speed is 0.2 game seconds, which at 0.004 s a step makes 50
        // steps; the range leaves one either way for rounding.
        RealSeconds(1f);

        Assert.InRange(steps, 49, 51);
    }

    [Fact]
    public void A_pause_stops_the_count_keeps_time_at_zero_and_resuming_brings_back_the_slow_scale()
    {
        Slow.Show(Duration, CountEnd);
        RealSeconds(1f);

        BattlePause.PauseGame();
        RealSeconds(10f);
        Assert.Equal(0f, Time.timeScale);
        Assert.True(Slow.IsShowing);
        Assert.Equal(0, ended);

        BattlePause.ResumeGame(Slow);
        Assert.Equal(0.2f, Time.timeScale);
        Assert.Equal(0.004f, Time.fixedDeltaTime, 6);

        // One second ran before the pause and the ten paused ones count for nothing, so 2.5 s are
        // left.
        AssertEndsAfter(Duration - 1f, () => ended > 0);
        Assert.Equal(1, ended);

        // Passing the same object once its slow motion is over must give full speed, not 0.2.
        BattlePause.PauseGame();
        BattlePause.ResumeGame(Slow);
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(0.02f, Time.fixedDeltaTime);
    }

    [Fact]
    public void Resuming_without_slow_motion_plays_at_full_speed()
    {
        BattlePause.PauseGame();
        Assert.Equal(0f, Time.timeScale);
        BattlePause.ResumeGame(null);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void A_slow_motion_started_inside_the_callback_keeps_its_own_callback()
    {
        int second = 0;
        Slow.Show(Duration, () =>
        {
            ended++;
            Slow.Show(Duration, () => second++);
        });

        // The first run ends and the second starts within these frames. Clearing the stored
        // callback after invoking it, instead of before, would lose the one set inside.
        RealSeconds(Duration + Frame);
        Assert.Equal(1, ended);
        Assert.True(Slow.IsShowing);
        Assert.Equal(0.2f, Time.timeScale);

        RealSeconds(Duration + Frame);
        Assert.Equal((1, 1), (ended, second));
        Assert.False(Slow.IsShowing);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void A_second_show_restarts_the_count_and_its_callback_replaces_the_first()
    {
        int replaced = 0;
        Slow.Show(Duration, () => replaced++);
        RealSeconds(3f);
        Slow.Show(2f, CountEnd);

        // The first count had only 0.5 s left, so an end at 2 s shows it was restarted.
        AssertEndsAfter(2f, () => !Slow.IsShowing);

        Assert.Equal((0, 1), (replaced, ended));
    }

    [Fact]
    public void Full_speed_during_slow_motion_ends_it_five_times_sooner()
    {
        Slow.Show(Duration, CountEnd);
        Time.timeScale = 1f;

        // The count follows scaled time: 3.5 s at 0.2 speed is 0.7 game seconds, which full speed
        // covers in 0.7 real seconds, or 42 frames, with one more to spare.
        RealSeconds(Duration / 5f + Frame);

        Assert.Equal(1, ended);
    }

    [Fact]
    public void Showing_allocates_nothing_per_frame()
    {
        // Long enough that the slow motion cannot end while the frames are measured.
        Slow.Show(1000f, CountEnd);
        rig.Frames(10);
        Assert.Equal(0, AllocationCheck.Quietest(() => rig.Frames(60)));
    }
}

/// <summary>Counts the fixed steps.</summary>
public sealed class StepCounter : Component
{
    public Action? Stepped;

    protected override void FixedUpdate() => Stepped?.Invoke();
}
