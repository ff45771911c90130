using Zidir.Engine.Animation;
using Zidir.Tests.Shared;

namespace Zidir.Engine.Tests.Animation.Skeletal;

/// <summary>Ended track entries serve the animations set after them, made new again each time.</summary>
public sealed class EntryReuseTests : IDisposable
{
    readonly RigWorld w = new();

    public void Dispose() => w.Dispose();

    // A shot as a gunner fires it: the shot on the upper body, then a queued blend back, replaced by the next shot.
    static void Shot(SkeletonState s)
    {
        s.SetAnimation(1, "pose", false);
        s.AddEmptyAnimation(1, 0.5f, 0.1f);
    }

    [Fact]
    public void Shots_in_a_row_once_warm_make_no_new_entries()
    {
        SkeletonAnimator a = w.Make();
        SkeletonState s = a.AnimationState;
        s.SetAnimation(0, "pose", true);
        void Burst()
        {
            for (int i = 0; i < 20; i++)
            {
                Shot(s);
                w.Step(3);
            }
        }
        Burst();

        Assert.Equal(0, AllocationCheck.Quietest(Burst));
    }

    [Fact]
    public void A_reused_entry_keeps_nothing_of_its_last_use()
    {
        SkeletonAnimator a = w.Make();
        SkeletonState s = a.AnimationState;
        int oldListener = 0;
        TrackEntry first = s.SetAnimation(1, "pose", true);
        first.TimeScale = 3f;
        first.TrackEnd = 0.2f;
        first.AttachmentThreshold = 0.7f;
        first.Complete += _ => oldListener++;
        first.End += _ => oldListener++;
        w.Step(30);
        s.ClearTrack(1); // ends it: its End runs, then it is kept
        Assert.True(first.IsEnded);
        int calls = oldListener;

        TrackEntry next = s.SetAnimation(1, "pose", false);
        Assert.Same(first, next);
        Assert.Equal((1f, float.MaxValue, 0f, 0f, false, false, 1), (next.TimeScale, next.TrackEnd, next.AttachmentThreshold, next.TrackTime, next.Loop, next.IsEnded, next.TrackIndex));
        Assert.Null(next.MixingFrom);
        Assert.Null(next.Next);
        w.Step(120); // plays through its single pass, completes, holds
        Assert.Equal(calls, oldListener);
        Assert.True(next.IsComplete);
    }

    [Fact]
    public void An_entry_is_kept_only_after_its_end_callbacks_ran()
    {
        SkeletonAnimator a = w.Make();
        SkeletonState s = a.AnimationState;
        TrackEntry first = s.SetAnimation(0, "pose", true);
        w.Step(2);
        TrackEntry? madeInEnd = null;
        first.End += _ => madeInEnd = s.SetAnimation(1, "pose", true);

        TrackEntry second = s.SetAnimation(0, "pose", false); // no mix: the first ends at once
        w.Step(1);

        Assert.True(first.IsEnded);
        Assert.NotNull(madeInEnd);
        Assert.NotSame(first, madeInEnd);
        Assert.NotSame(first, second);
        Assert.False(madeInEnd!.IsEnded);
    }
}
