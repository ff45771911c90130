/*
 * Drives skeleton animation states by hand and checks what stands in when an animation or a whole
 * rig cannot be found. RaiseEvent and RaiseComplete trigger callbacks without waiting for frames,
 * and a StateLog or a list records their order. The last tests check that a copied object shares
 * no state with its source and that a Skeleton and a SkeletonState work with no game object at
 * all.
 */
using System.Numerics;
using Zidir.Engine.Animation;
using Zidir.Engine.Core;
using Zidir.Engine.Tests.Content;

namespace Zidir.Engine.Tests.Animation.Skeletal;

/// <summary>Driving a skeleton's callbacks by hand (for game tests), and the stand-ins for what is missing.</summary>
public sealed class DriverTests : IDisposable
{
    readonly RigWorld w = new();

    public void Dispose() => w.Dispose();

    /// <summary>
    /// The entry's own Event handler and the log on the state both receive each call. A name the
    /// rig does not list is still raised, with the values passed in and 0 for the number left out.
    /// The frame count stays 0, and a track with nothing playing throws.
    /// </summary>
    [Fact]
    public void RaiseEvent_fires_on_the_current_entry_with_the_rigs_values_without_time_passing()
    {
        SkeletonAnimator a = w.Make();
        SkeletonState s = a.AnimationState;
        var log = new StateLog(w, s);
        TrackEntry e = s.SetAnimation(1, "upper", true);
        AnimationEvent? mine = null;
        e.Event += (_, ev) => mine = ev;

        s.RaiseEvent(1, "ping");
        s.RaiseEvent(1, "ping", intValue: 3);
        s.RaiseEvent(1, "unlisted", stringValue: "x");

        Assert.Equal(["start upper", "event ping upper", "event ping upper", "event unlisted upper"], log.Lines);
        // The handler overwrites its variable each time, so this is the last of the three events.
        Assert.Equal(("unlisted", 0, "x"), (mine!.Name, mine.Int, mine.String));
        Assert.Equal(0, w.FrameCount);
        Assert.Throws<InvalidOperationException>(() => s.RaiseEvent(0, "ping"));
    }

    /// <summary>
    /// The order matters to handlers: the old entry completes, the queued one starts, and only then
    /// does the old one end. All this happens inside the call, so the next entry is current before
    /// any frame has run.
    /// </summary>
    [Fact]
    public void RaiseComplete_ends_the_pass_and_starts_what_was_queued_after_it()
    {
        SkeletonAnimator a = w.Make();
        SkeletonState s = a.AnimationState;
        var log = new StateLog(w, s);
        s.SetAnimation(0, "once", false);
        TrackEntry next = s.AddAnimation(0, "pose", true, 0f);

        s.RaiseComplete(0);

        Assert.Equal(["start once", "complete once", "start pose", "end once"], log.Lines);
        Assert.Same(next, s.GetCurrent(0));
        w.Step(); // and time then goes on from there: no second completion of "once"
        Assert.Single(log.FramesOf("complete once"));
        // The arm takes its angle from the queued animation, so the new entry is also the one that
        // poses the skeleton.
        Assert.Equal(90f, a.Skeleton.FindBone("arm")!.Rotation, 4);
    }

    /// <summary>
    /// The track time moves forward to the end of the current pass, 1 s for this animation, and not
    /// by a whole pass from where it was. A loop stays the current entry afterwards, and an empty
    /// track throws.
    /// </summary>
    [Fact]
    public void RaiseComplete_on_a_loop_ends_the_pass_it_is_in()
    {
        SkeletonAnimator a = w.Make();
        SkeletonState s = a.AnimationState;
        TrackEntry e = s.SetAnimation(0, "pose", true);
        w.Step(10);
        s.RaiseComplete(0);
        Assert.Equal(1f, e.TrackTime, 4);
        Assert.Same(e, s.GetCurrent(0));
        Assert.Throws<InvalidOperationException>(() => s.RaiseComplete(3));
    }

    /// <summary>
    /// The second request replaces the first before any frame has run, so only one completion is
    /// due. Both ask for the same unknown name, which is logged once together with the name of the
    /// rig.
    /// </summary>
    [Fact]
    public void A_missing_animation_plays_a_still_stand_in_that_still_completes_and_is_reported_once()
    {
        using var log = new LogCapture();
        SkeletonAnimator a = w.Make();
        var done = new List<string>();
        a.AnimationState.Complete += e => done.Add(e.Animation.Name);

        TrackEntry e = a.AnimationState.SetAnimation(1, "knifeXYZ", false);
        a.AnimationState.SetAnimation(1, "knifeXYZ", false);
        w.Step(60);

        Assert.True(e.Animation.IsStandIn);
        Assert.Equal(["knifeXYZ"], done);
        string line = Assert.Single(log.Errors("knifeXYZ"));
        Assert.Contains("'fixture'", line);
    }

    /// <summary>
    /// A rig that fails to load is logged but throws nothing: the component gets a placeholder with
    /// a single bone, and setting animations on it still works.
    /// </summary>
    [Fact]
    public void A_component_without_a_loadable_rig_stands_in_with_one_bone()
    {
        using var log = new LogCapture();
        var go = new GameObject("tank-without-rig");
        var a = go.AddComponent<SkeletonAnimator>();
        a.skeletonDataPath = "anim/no-such-rig-123";
        a.AnimationState.SetAnimation(0, "move", true);
        w.Step(5);
        Assert.True(a.SkeletonData.IsPlaceholder);
        Assert.Single(a.Skeleton.Bones);
        Assert.NotEmpty(log.Errors("anim/no-such-rig-123"));
        Assert.Equal(0, w.Host.ExceptionCount);
    }

    /// <summary>
    /// The copy takes over the skin and the flip, but its tracks start empty while the source keeps
    /// running. Moving the copy to x = 10 must carry its own root bone along and leave the source's
    /// near 0.
    /// </summary>
    [Fact]
    public void A_copied_object_gets_its_own_skeleton_and_tracks()
    {
        SkeletonAnimator a = w.Make(RigWorld.Rig("soldier"));
        a.skeletonDataPath = "anim/soldier";
        a.Skeleton.SetSkin("jungle");
        a.Skeleton.FlipX = true;
        a.AnimationState.SetAnimation(0, "run", true);
        w.Step(2);

        var copy = GameObject.Instantiate(a.gameObject).GetComponent<SkeletonAnimator>()!;
        copy.transform.position = new Vector3(10f, 0f, 0f);
        w.Step(2);

        Assert.NotSame(a.Skeleton, copy.Skeleton);
        Assert.NotSame(a.AnimationState, copy.AnimationState);
        Assert.Equal(("jungle", true), (copy.Skeleton.Skin!.Name, copy.Skeleton.FlipX));
        Assert.Null(copy.AnimationState.GetCurrent(0));
        Assert.Equal("run", a.AnimationState.GetCurrent(0)!.Animation.Name);
        Assert.True(copy.Skeleton.RootBone.WorldPosition.X > 9f);
        Assert.True(a.Skeleton.RootBone.WorldPosition.X < 1f);
    }

    /// <summary>
    /// RootToWorld does the work of a transform and Update that of the frame loop. Four updates of
    /// 0.1 s pass the event once. The pose holds the hand 2 above the root, and the shift of 2
    /// along x puts it at (2, 2).
    /// </summary>
    [Fact]
    public void A_skeleton_works_without_any_scene()
    {
        var sk = new Skeleton(RigWorld.Fixture) { RootToWorld = Matrix3x2.CreateTranslation(2f, 0f) };
        var s = new SkeletonState(sk);
        var events = new List<string>();
        s.Event += (_, ev) => events.Add(ev.Name);
        s.SetAnimation(0, "pose", true);
        for (int i = 0; i < 4; i++) s.Update(0.1f);
        Assert.Equal(["ping"], events);
        Assert.Equal(new Vector2(2f, 2f), sk.FindBone("hand")!.WorldPosition.XY);
    }
}
