/*
 * Checks the behaviour of single tweens: the value at a given time, easing, loops, delays,
 * relative and from modes, speed, pausing, handles, and the value types that can be tweened. A
 * test creates a tween, sets its options by chaining before the first step, advances the world and
 * compares the value and the callback counts. A default step is 0.25 s, which floats hold exactly,
 * so times add up without rounding and many values can be compared for strict equality. Where a
 * midpoint is read, the ease is set to Linear unless the ease itself is being tested.
 */
using System.Numerics;
using Zidir.Engine.Animation;
using Zidir.Engine.Core;

namespace Zidir.Engine.Tests.Animation;

public sealed class TweenTests : IDisposable
{
    readonly TweenWorld w = new();

    public void Dispose() => w.Dispose();

    [Fact]
    public void Move_lands_exactly_on_its_end_at_its_duration_and_completes_once()
    {
        // These coordinates have no exact float form, so adding the full difference to the start
        // could miss the end by a rounding step. The strict comparison below demands the end value
        // itself.
        Transform t = w.Make("mover", new Vector3(0.1f, 0.2f, 0f));
        var to = new Vector3(3.3f, -1.7f, 0.5f);
        var calls = new Calls();
        calls.Watch(t.Move(to, 1f));

        // Sixty float steps of 1/60 need not sum to exactly 1, yet the tween has to finish on the
        // 60th frame and not on the 59th or 61st.
        w.Step(59, 1f / 60f);
        Assert.NotEqual(to, t.position);
        Assert.Equal(0, calls.Complete);

        w.Step(1, 1f / 60f);
        Assert.Equal(to, t.position);
        Assert.Equal((1, 1, 1), (calls.Start, calls.Complete, calls.Kill));

        // Further frames show that an ended tween does not report its completion or kill again.
        w.Step(10, 1f / 60f);
        Assert.Equal((1, 1), (calls.Complete, calls.Kill));
        Assert.Equal(0, w.Tweens.Count);
    }

    [Fact]
    public void Delay_waits_then_takes_the_start_value_when_the_tween_starts()
    {
        Transform t = w.Make("mover");
        var calls = new Calls();
        calls.Watch(t.MoveX(10f, 1f).SetDelay(0.5f).SetEase(Ease.Linear));

        w.Step(1);
        Assert.Equal((0, 0f), (calls.Start, t.position.X));
        t.position = new Vector3(2f, 0f, 0f); // moved during the delay: the tween must start from here

        w.Step(1); // 0.5 s: the delay is over
        Assert.Equal((1, 2f), (calls.Start, t.position.X));
        w.Step(2); // 1.0 s: halfway
        // Halfway from 2 to 10 is 6. Had the start been taken when the tween was made, this would
        // be 5.
        Assert.Equal(6f, t.position.X);
        w.Step(1);
        Assert.Equal(0, calls.Complete);
        w.Step(1); // 1.5 s
        Assert.Equal((10f, 1), (t.position.X, calls.Complete));
    }

    /// <summary>
    /// The list comes from the enum, so an ease added later is tested without touching this class.
    /// </summary>
    public static TheoryData<Ease> AllEases() => new(Enum.GetValues<Ease>());

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_starts_at_0_and_ends_at_1(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
        // Times outside 0 to 1 are clamped before the curve is applied.
        Assert.Equal(0f, Easing.Evaluate(ease, -0.5f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1.5f));

        // NaN equals nothing under ==, and it differs from 5, so the check fails if the setter is
        // not called.
        float seen = float.NaN;
        w.Tweens.Value(2f, 5f, 1f, v => seen = v).SetEase(ease);
        w.Step(4);
        Assert.Equal(5f, seen);
    }

    /// <summary>
    /// Hand-worked points on the curves, compared to 4 decimals. InOutQuad at 0.25 is 2 * 0.25² =
    /// 0.125, and at 0.75 it is 1 - 2 * 0.25² = 0.875. An Out curve mirrors its In curve, as in
    /// -0.0876975 and 1.0876975 for the Back pair. The Back and Elastic rows also show that results
    /// may leave the range 0 to 1, so only the input may be clamped.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f, 0.5f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InOutQuad, 0.75f, 0.875f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.25f, 0.0625f)]
    [InlineData(Ease.InSine, 0.5f, 0.29289f)]
    [InlineData(Ease.OutSine, 0.5f, 0.70711f)]
    [InlineData(Ease.InOutSine, 0.25f, 0.14645f)]
    [InlineData(Ease.InBack, 0.5f, -0.0876975f)]
    [InlineData(Ease.OutBack, 0.5f, 1.0876975f)]
    [InlineData(Ease.InOutBack, 0.25f, -0.0996921f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.OutElastic, 0.5f, 1.015625f)]
    [InlineData(Ease.InExpo, 0.5f, 0.03125f)]
    [InlineData(Ease.OutExpo, 0.5f, 0.96875f)]
    public void Eases_follow_their_curves(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, t), 4);

    [Fact]
    public void A_tween_without_an_ease_uses_OutQuad()
    {
        float seen = 0f;
        w.Tweens.Value(0f, 8f, 1f, v => seen = v);
        w.Step(2);
        Assert.Equal(6f, seen); // OutQuad(0.5) = 0.75
    }

    /// <summary>
    /// The value runs from 0 to 10 in 1 s per loop, and -1 loops means forever. At 1.25 s the
    /// second loop is a quarter done: Restart gives 2.5, Yoyo runs back and gives 7.5. Incremental
    /// adds each finished loop, so 1.5 s gives 10 + 5 = 15. A finished Yoyo ends at 0 after an even
    /// number of loops and at 10 after an odd number.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 2, 0.5f, 5f, false)]
    [InlineData(LoopType.Restart, 2, 1.25f, 2.5f, false)]
    [InlineData(LoopType.Restart, 2, 2f, 10f, true)]
    [InlineData(LoopType.Yoyo, 2, 1.25f, 7.5f, false)]
    [InlineData(LoopType.Yoyo, 2, 2f, 0f, true)]
    [InlineData(LoopType.Yoyo, 3, 3f, 10f, true)]
    [InlineData(LoopType.Incremental, 3, 1.5f, 15f, false)]
    [InlineData(LoopType.Incremental, 3, 3f, 30f, true)]
    [InlineData(LoopType.Restart, -1, 10.5f, 5f, false)]
    [InlineData(LoopType.Yoyo, -1, 11.25f, 7.5f, false)]
    public void Loops_play_as_their_type_says(LoopType type, int loops, float time, float expected, bool completed)
    {
        float seen = float.NaN;
        var calls = new Calls();
        calls.Watch(w.Tweens.Value(0f, 10f, 1f, v => seen = v).SetEase(Ease.Linear).SetLoops(loops, type));

        // All the times are multiples of 0.25, so the cast drops nothing.
        w.Step((int)(time / 0.25f));

        Assert.Equal(expected, seen, 4);
        Assert.Equal(completed ? 1 : 0, calls.Complete);
        Assert.Equal(completed ? 0 : 1, w.Tweens.Count);
    }

    /// <summary>
    /// An endless tween has no last loop to jump to, so Complete uses the loop it is in. In the
    /// second loop Yoyo is heading back to 0, Restart ends at 10 again, and Incremental ends at 10
    /// + 10 = 20.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Yoyo, 0f)]
    [InlineData(LoopType.Restart, 10f)]
    [InlineData(LoopType.Incremental, 20f)]
    public void Completing_a_tween_that_loops_forever_lands_at_the_end_of_its_current_loop(LoopType type, float expected)
    {
        float seen = float.NaN;
        var calls = new Calls();
        Tween tw = calls.Watch(w.Tweens.Value(0f, 10f, 1f, v => seen = v).SetEase(Ease.Linear).SetLoops(-1, type));
        w.Step(5); // 1.25 s: a quarter into the second loop

        tw.Complete();
        // Four more frames show that the tween does not go on looping after it was completed.
        w.Step(4);

        Assert.Equal((expected, 1, 1, false), (seen, calls.Complete, calls.Kill, tw.IsActive));
    }

    [Fact]
    public void Real_time_tweens_run_at_time_scale_0_while_game_time_ones_freeze()
    {
        Transform scaled = w.Make("scaled"), real = w.Make("real");
        scaled.MoveX(4f, 1f).SetEase(Ease.Linear);
        real.MoveX(4f, 1f).SetEase(Ease.Linear).SetUpdate(unscaled: true);
        int called = 0;
        w.Tweens.DelayedCall(0.5f, () => called++, unscaled: true);
        // Adding 100 here and 1 above lets one counter tell the calls apart: 1 means only the
        // real-time call has run, 101 means both have, once each.
        w.Tweens.DelayedCall(0.5f, () => called += 100);

        w.Host.Time.timeScale = 0f;
        w.Step(2);
        Assert.Equal((0f, 2f, 1), (scaled.position.X, real.position.X, called));

        w.Host.Time.timeScale = 0.5f;
        w.Step(2); // 0.25 s of game time, 0.5 s of real time
        Assert.Equal((1f, 4f), (scaled.position.X, real.position.X));
        Assert.Equal(1, called);
        w.Step(2); // 0.5 s of game time
        Assert.Equal(101, called);
    }

    [Fact]
    public void Relative_end_is_an_offset_from_where_the_tween_starts()
    {
        Transform t = w.Make("t", new Vector3(1f, 1f, 0f));
        // The end is worked out when the delay is over, from the position at that moment: (5, 5) +
        // (2, -1) = (7, 4). Taken at creation it would be (3, 0).
        t.Move(new Vector3(2f, -1f, 0f), 0.5f).SetRelative().SetDelay(0.5f);
        w.Step(1);
        t.position = new Vector3(5f, 5f, 0f);
        w.Step(3);
        Assert.Equal(new Vector3(7f, 4f, 0f), t.position);
    }

    [Fact]
    public void From_jumps_to_the_given_value_at_once_and_runs_back_to_where_the_target_was()
    {
        Transform t = w.Make("t", new Vector3(5f, 0f, 0f));
        // From swaps the ends: the given 0 becomes the start, and the present X of 5 becomes the
        // end. The jump to 0 does not wait for the delay.
        t.MoveX(0f, 1f).From().SetDelay(0.5f).SetEase(Ease.Linear);

        w.Step(1); // still in the delay, already at the from value
        Assert.Equal(0f, t.position.X);
        // Four frames are 1 s, less the 0.5 s delay: half of the way from 0 to 5.
        w.Step(3); // halfway
        Assert.Equal(2.5f, t.position.X);
        w.Step(2);
        Assert.Equal(5f, t.position.X);
    }

    [Fact]
    public void Speed_based_duration_is_distance_over_speed()
    {
        Transform t = w.Make("walker");
        var calls = new Calls();
        // With SetSpeedBased the second argument of Move is read as units per second, not as
        // seconds. The distance is sqrt(36 + 64) = 10, so the duration becomes 10 / 5 = 2 s.
        Tween walk = calls.Watch(t.Move(new Vector3(6f, 8f, 0f), 5f).SetSpeedBased().SetEase(Ease.Linear));

        w.Step(4); // 1 s of the 2 s that 10 units take at 5 units/s
        Assert.Equal(2f, walk.Duration);
        Assert.Equal(new Vector3(3f, 4f, 0f), t.position);
        w.Step(3);
        Assert.Equal(0, calls.Complete);
        w.Step(1);
        Assert.Equal((new Vector3(6f, 8f, 0f), 1), (t.position, calls.Complete));
    }

    [Fact]
    public void Paused_tweens_hold_still_until_played()
    {
        float seen = 0f;
        Tween tw = w.Tweens.Value(0f, 4f, 1f, v => seen = v).SetEase(Ease.Linear);
        w.Step(1);
        tw.Pause();
        // These four frames would have finished the 1 s tween had it not been paused.
        w.Step(4);
        Assert.Equal((1f, false, true), (seen, tw.IsPlaying, tw.IsActive));
        tw.Play();
        w.Step(1);
        // Play resumes at the 0.25 s already elapsed, so the paused time does not count.
        Assert.Equal((2f, 0.5f), (seen, tw.Elapsed));
    }

    [Fact]
    public void A_handle_to_an_ended_tween_stays_inert_when_the_object_is_reused()
    {
        Tween first = w.Tweens.Value(0f, 1f, 0.25f, _ => { });
        // The handle is taken while the first tween is running and stands for that one use of the
        // object, not for the object itself.
        TweenHandle handle = first;
        w.Step(1);
        Assert.False(handle.IsActive);

        float seen = 0f;
        Tween second = w.Tweens.Value(0f, 4f, 1f, v => seen = v).SetEase(Ease.Linear);
        Assert.Same(first, second); // recycled from the pool: the case a stale reference must survive

        // The object behind the handle now runs the second tween. Calls through the old handle
        // must not reach it, so it plays on to 2 after two frames.
        handle.Kill();
        handle.Pause();
        Assert.Null(handle.Tween);
        w.Step(2);
        Assert.Equal((true, 2f), (second.IsActive, seen));
        Assert.True(second.Handle.IsActive);
    }

    [Fact]
    public void Rotations_take_the_short_way_to_an_absolute_angle_and_spin_when_relative()
    {
        Transform a = w.Make("a"), b = w.Make("b");
        // From 0 the short way to 270 is 90 degrees backwards, so halfway is -45. The relative
        // turn of 360 below must not be shortened in this way, or it would not move at all.
        a.Rotate(new Vector3(0f, 0f, 270f), 1f).SetEase(Ease.Linear);
        b.LocalRotate(new Vector3(0f, 0f, 360f), 1f).SetRelative().SetEase(Ease.Linear);

        w.Step(2);
        // DeltaAngle brings the angle into the range around 0, so 315 and -45 count as the same.
        Assert.Equal(-45f, Mathf.DeltaAngle(0f, a.eulerAngles.Z), 3); // through 315, not 135
        Assert.Equal(180f, b.localEulerAngles.Z, 3);
        w.Step(2);
        Assert.Equal(270f, a.eulerAngles.Z, 3);
        Assert.Equal(360f, b.localEulerAngles.Z, 3);
    }

    [Fact]
    public void Generic_to_tweens_colours_vectors_and_quaternions()
    {
        // Black is opaque, so alpha runs from 1 down to 0 and is 0.5 halfway, while red and green
        // rise.
        Color colour = Color.black;
        Vector2 v = Vector2.Zero;
        Quaternion q = Quaternion.Identity;
        Quaternion quarter = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
        w.Tweens.To(() => colour, c => colour = c, new Color(1f, 0.5f, 0f, 0f), 1f).SetEase(Ease.Linear);
        w.Tweens.To(() => v, x => v = x, new Vector2(4f, -2f), 1f).SetEase(Ease.Linear);
        w.Tweens.To(() => q, x => q = x, quarter, 1f).SetEase(Ease.Linear);

        w.Step(2);
        Assert.Equal(new Color(0.5f, 0.25f, 0f, 0.5f), colour);
        Assert.Equal(new Vector2(2f, -1f), v);
        // The distance is in degrees: half of the quarter turn is 45.
        Assert.Equal(45f, TweenMaths.Quaternion.Distance(Quaternion.Identity, q), 2);
        w.Step(2);
        Assert.Equal((new Color(1f, 0.5f, 0f, 0f), new Vector2(4f, -2f), quarter), (colour, v, q));
    }

    [Fact]
    public void Bad_arguments_fail_with_errors_that_name_them()
    {
        var negative = Assert.Throws<ArgumentOutOfRangeException>(() => w.Tweens.Value(0f, 1f, -1f, _ => { }));
        Assert.Contains("duration", negative.Message);
        // NaN is neither below nor above any number, so a plain test for a negative delay would
        // let it through.
        Assert.Throws<ArgumentOutOfRangeException>(() => w.Tweens.Value(0f, 1f, 1f, _ => { }).SetDelay(float.NaN));
        // Strings cannot be interpolated. The refusal comes from the call to To itself, not from a
        // later frame, and it names the type.
        var unknown = Assert.Throws<NotSupportedException>(() => w.Tweens.To(() => "a", _ => { }, "b", 1f));
        Assert.Contains("String", unknown.Message);
    }
}
