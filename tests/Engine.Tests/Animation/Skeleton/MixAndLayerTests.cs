/*
 * Checks how a SkeletonState moves bones and attachments from one track entry to the next, and how
 * track 1 lies over track 0. Each test builds a figure in its own RigWorld, sets or queues
 * entries, steps whole frames of 1/60 s and reads back local bone rotations or slot attachments.
 * The expected numbers follow from the fixture's constant poses and the number of frames stepped,
 * so changing either shifts them. A StateLog, where used, is attached before the first entry is
 * set and gives the frame in which entries ended.
 */
using Zidir.Engine.Animation;

namespace Zidir.Engine.Tests.Animation.Skeletal;

/// <summary>Blending between entries of a track, and tracks layered over each other.</summary>
public sealed class MixAndLayerTests : IDisposable
{
    readonly RigWorld w = new();

    public void Dispose() => w.Dispose();

    /// <summary>
    /// Rotation is the bone's local value, so turning the arm does not show up in Hand. In the
    /// fixture both are 0 in the setup pose.
    /// </summary>
    float Arm(SkeletonAnimator a) => a.Skeleton.FindBone("arm")!.Rotation;
    float Hand(SkeletonAnimator a) => a.Skeleton.FindBone("hand")!.Rotation;

    [Fact]
    public void An_empty_animation_blends_the_bones_back_to_the_setup_pose_over_its_mix_then_empties_the_track()
    {
        SkeletonAnimator a = w.Make();
        var log = new StateLog(w, a.AnimationState);
        a.AnimationState.SetAnimation(0, "pose", true);
        w.Step();
        Assert.Equal(90f, Arm(a), 4);

        TrackEntry empty = a.AnimationState.SetEmptyAnimation(0, 0.5f);
        w.Step(15);
        // 15 frames are 0.25 s, half of the 0.5 s mix, so half of the 90 degrees is left.
        Assert.Equal(45f, Arm(a), 2);
        Assert.Same(empty, a.AnimationState.GetCurrent(0));
        w.Step(15);
        Assert.Equal(0f, Arm(a), 2);

        // The blend reaches the setup pose on frame 31 (1 + 15 + 15), but the track still holds
        // the empty entry then. One more update ends both entries together, hence 32 in both logs.
        w.Step();
        Assert.Null(a.AnimationState.GetCurrent(0));
        Assert.Equal([32], log.FramesOf("end pose"));
        Assert.Equal([32], log.FramesOf("end <empty>"));
        Assert.Equal(0f, Arm(a));
    }

    [Fact]
    public void A_queued_empty_animation_starts_after_its_delay_and_mixes_out_over_its_mix()
    {
        SkeletonAnimator a = w.Make();
        a.AnimationState.SetAnimation(0, "pose", true);
        a.AnimationState.AddEmptyAnimation(0, 0.2f, 0.1f);

        // Six frames use up the 0.1 s delay. The empty entry is current by then but its mix has
        // only begun, so the arm still reads 90; six further frames are half of the 0.2 s mix.
        w.Step(6);
        Assert.Equal("<empty>", a.AnimationState.GetCurrent(0)!.Animation.Name);
        Assert.Equal(90f, Arm(a), 3);
        w.Step(6);
        Assert.Equal(45f, Arm(a), 2);
        w.Step(6);
        Assert.Equal(0f, Arm(a), 2);
        w.Step(2);
        Assert.Null(a.AnimationState.GetCurrent(0));
    }

    [Fact]
    public void A_new_entry_blends_in_over_the_old_for_its_mix_duration()
    {
        SkeletonAnimator a = w.Make();
        var log = new StateLog(w, a.AnimationState);
        a.AnimationState.SetAnimation(0, "lower", true);
        w.Step();
        TrackEntry pose = a.AnimationState.SetAnimation(0, "pose", true);
        // Set after SetAnimation has returned but before the next step, so no time has passed and
        // the whole blend runs with this duration.
        pose.MixDuration = 0.5f;

        w.Step(15);
        Assert.Equal(60f, Arm(a), 2);  // 30 -> 90, half way
        Assert.Equal(5f, Hand(a), 2);  // keyed by "lower" only: half way back to the setup pose
        Assert.Same(pose.MixingFrom!.Animation, a.SkeletonData.FindAnimation("lower"));
        w.Step(15);
        Assert.Equal(90f, Arm(a), 2);
        Assert.Equal(0f, Hand(a), 2);
        // As with an empty animation, the old entry is let go one update after the blend is full:
        // frame 32, not 31.
        w.Step();
        Assert.Null(pose.MixingFrom);
        Assert.Equal([32], log.FramesOf("end lower"));
    }

    [Fact]
    public void Without_a_mix_the_new_entry_takes_over_at_once()
    {
        SkeletonAnimator a = w.Make();
        a.AnimationState.SetAnimation(0, "lower", true);
        w.Step();
        a.AnimationState.SetAnimation(0, "pose", true);
        w.Step();
        Assert.Equal((90f, 0f), (Arm(a), Hand(a)));
    }

    [Fact]
    public void A_higher_track_overrides_the_lower_for_the_bones_it_keys_only()
    {
        SkeletonAnimator a = w.Make();
        a.AnimationState.SetAnimation(0, "lower", true);
        a.AnimationState.SetAnimation(1, "upper", true);
        w.Step();
        // Both tracks key the hand and the higher one wins with 45. Only "lower" keys the arm, so
        // its 30 shows through.
        Assert.Equal((30f, 45f), (Arm(a), Hand(a)));

        a.AnimationState.ClearTrack(1);
        // The hand falls back to the 10 degrees of "lower" once the state is applied again,
        // without a blend.
        w.Step();
        Assert.Equal((30f, 10f), (Arm(a), Hand(a)));
    }

    [Fact]
    public void A_higher_track_fades_in_over_the_pose_below_when_queued_after_an_empty_animation()
    {
        SkeletonAnimator a = w.Make();
        a.AnimationState.SetAnimation(0, "lower", true);
        a.AnimationState.SetEmptyAnimation(1, 0f);
        a.AnimationState.AddAnimation(1, "upper", true, 0f).MixDuration = 0.5f;

        w.Step(1); // the empty track ends at once and "upper" starts blending in over "lower"
        Assert.Equal("upper", a.AnimationState.GetCurrent(1)!.Animation.Name);
        w.Step(14);
        // Half way from the 10 degrees of "lower" to the 45 of "upper": 10 + 35 / 2 = 27.5. That
        // takes 15 frames of mixing, so the first step above already counts towards the blend.
        Assert.Equal(27.5f, Hand(a), 2);
        w.Step(15);
        Assert.Equal(45f, Hand(a), 2);
        Assert.Equal(30f, Arm(a), 3);
    }

    [Theory]
    [InlineData(0f, null)]       // default: the attachments of an entry blending out stop at once
    [InlineData(0.25f, null)]    // half way through the blend is past a threshold of a quarter
    [InlineData(1f, "flash")]    // kept to the end of the blend
    public void An_entry_blending_out_keeps_its_attachments_up_to_its_threshold(float threshold, string? expected)
    {
        SkeletonAnimator a = w.Make();
        a.AnimationState.SetAnimation(0, "flash", false).AttachmentThreshold = threshold;
        w.Step();
        Assert.Equal("flash", a.Skeleton.FindSlot("flash")!.Attachment);

        a.AnimationState.SetAnimation(0, "pose", true).MixDuration = 0.4f;
        // 12 frames are 0.2 s, half of the 0.4 s mix. A threshold of 1 is still ahead, while 0 and
        // 0.25 are already passed. The 20 frames after that run beyond the blend's end, where no
        // threshold keeps the attachment.
        w.Step(12);
        Assert.Equal(expected, a.Skeleton.FindSlot("flash")!.Attachment);
        w.Step(20);
        Assert.Null(a.Skeleton.FindSlot("flash")!.Attachment);
    }

    [Fact]
    public void The_soldier_shoots_on_track_1_while_running_on_track_0()
    {
        SkeletonAnimator a = w.Make(RigWorld.Rig("soldier"));
        SkeletonState s = a.AnimationState;
        s.SetAnimation(0, "run", true);
        w.Step(3);
        float lean = a.Skeleton.FindBone("torso")!.Rotation;
        Assert.True(lean < -5f, $"the run leans the torso forward, got {lean}");

        var shots = new List<string>();
        // Records the name of the animation that raised the event, not the event's own name, so
        // the later check also shows it came from the entry on track 1.
        s.Event += (e, ev) => { if (ev.Name == "shoot") shots.Add(e.Animation.Name); };
        s.SetAnimation(1, "shoot", false);
        w.Step(2);

        var b = a.Skeleton;
        Assert.Equal(["shoot"], shots);
        Assert.True(b.FindBone("gun")!.X < -0.01f, "the shot kicks the gun back");
        Assert.Equal("muzzle_flash", b.FindSlot("muzzle")!.Attachment);
        Assert.True(b.FindBone("torso")!.Rotation < -5f, "the torso still leans with the run");
        // Compares with the bone's setup value in the rig data: a leg away from it shows that the
        // run still drives the lower body under the shot.
        Assert.NotEqual(b.Data.FindBone("thighFront")!.Rotation, b.FindBone("thighFront")!.Rotation);
        Assert.Equal("run", s.GetCurrent(0)!.Animation.Name);
    }
}
