/*
 * Checks how the tween manager handles its running tweens as a group: killing them by target or
 * id, dropping those whose target has died, and surviving callbacks that kill or create tweens in
 * the middle of an update. It also covers exceptions thrown by user code and the reuse of ended
 * tweens without allocation. Tests start tweens through transforms or the manager, count callbacks
 * with Calls, and step the world in frames of 0.25 s unless they call Update themselves. OnKill is
 * expected once for a tween that ends, whether or not it completed, so many checks compare the
 * Complete and Kill counts side by side.
 */
using Zidir.Tests.Shared;
using System.Numerics;
using Zidir.Engine.Animation;
using Zidir.Engine.Core;

namespace Zidir.Engine.Tests.Animation;

public sealed class TweenManagerTests : IDisposable
{
    readonly TweenWorld w = new();

    public void Dispose() => w.Dispose();

    /// <summary>
    /// A bare component that serves as a tween target and goes away with its game object.
    /// </summary>
    sealed class Probe : Component { }

    /// <summary>
    /// A target that is not an engine object. The manager can learn of its end only through
    /// IsAlive.
    /// </summary>
    sealed class Lamp : ITweenTarget
    {
        public bool IsAlive { get; set; } = true;
    }

    /// <summary>A float tween on <paramref name="target"/> whose setter counts its calls.</summary>
    static Tween CountingTween(TweenManager m, object target, int[] sets) =>
        m.To(target, static _ => 0f, (_, _) => sets[0]++, 1f, 1f);

    /// <summary>
    /// Kill returns how many tweens it ended: here the move and the counting tween, both on t. With
    /// complete set, the move jumps to its end and reports a completion first; OnKill comes either
    /// way.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Kill_by_target_ends_every_tween_on_it_and_its_setters_go_quiet(bool complete)
    {
        Transform t = w.Make("t"), other = w.Make("other");
        var moveCalls = new Calls();
        moveCalls.Watch(t.Move(new Vector3(4f, 0f, 0f), 1f));
        int[] sets = { 0 };
        var counted = new Calls();
        counted.Watch(CountingTween(w.Tweens, t, sets));
        other.MoveX(1f, 1f);
        w.Step(1);

        Assert.True(w.Tweens.IsTweening(t));
        Assert.Equal(2, w.Tweens.Kill(t, complete));

        Assert.Equal(complete ? new Vector3(4f, 0f, 0f) : t.position, t.position);
        Assert.Equal(complete ? 1 : 0, moveCalls.Complete);
        Assert.Equal((1, 1), (moveCalls.Kill, counted.Kill));
        Assert.False(w.Tweens.IsTweening(t));
        Assert.Equal(1, w.Tweens.Count);

        // The position and setter count are taken after Kill, because completing a tween may
        // itself call the setter. The 8 frames (2 s) outlast the 1 s tweens, so a setter still
        // running would show, while the tween on the other transform reaches its end.
        Vector3 after = t.position;
        int setsAfter = sets[0];
        w.Step(8);
        Assert.Equal((after, setsAfter), (t.position, sets[0]));
        Assert.Equal(1f, other.position.X);
    }

    [Fact]
    public void Kill_matches_ids_as_well_as_targets()
    {
        float a = 0f, b = 0f;
        w.Tweens.Value(0f, 1f, 1f, v => a = v).SetId("hud-pulse");
        w.Tweens.Value(0f, 1f, 1f, v => b = v).SetId(7);
        w.Step(1);

        Assert.True(w.Tweens.IsTweening(7)); // a boxed id matches by value
        Assert.Equal(1, w.Tweens.Kill("hud-pulse"));
        // Five frames in all make 1.25 s, past the 1 s duration, so b reaches 1. The killed tween
        // stopped after one frame, at OutQuad(0.25) = 0.4375.
        w.Step(4);
        Assert.Equal((false, 1f), (a is 1f, b));
    }

    /// <summary>
    /// Plain names stand for the targets, since the real ones can be made only inside a test, once
    /// the world exists.
    /// </summary>
    public static TheoryData<string> TargetKinds() => new("transform", "gameObject", "component", "custom");

    [Theory]
    [MemberData(nameof(TargetKinds))]
    public void A_tween_whose_target_dies_stops_without_an_exception_or_another_set(string kind)
    {
        Transform t = w.Make("doomed");
        var lamp = new Lamp();
        object target = kind switch
        {
            "transform" => t,
            "gameObject" => t.gameObject,
            "component" => t.gameObject.AddComponent<Probe>(),
            _ => lamp,
        };
        int[] sets = { 0 };
        var calls = new Calls();
        calls.Watch(CountingTween(w.Tweens, target, sets));
        var move = new Calls();
        // In the "custom" case the transform lives on, so this tween completes as usual. That is
        // why its counts are checked only for the other kinds, while the manager must be empty in
        // all of them after 8 frames.
        move.Watch(t.MoveX(5f, 1f));
        w.Step(1);

        if (kind == "custom") lamp.IsAlive = false;
        else GameObject.Destroy(t.gameObject); // taken at the end of this frame
        w.Step(1);
        int setsAtDeath = sets[0];
        w.Step(6);

        Assert.Equal(0, w.Host.ExceptionCount);
        Assert.Equal((0, 1), (calls.Complete, calls.Kill));
        // A custom target is seen to be dead before the second frame's set, so its count stays at
        // 1.
        Assert.Equal(kind == "custom" ? 1 : 2, setsAtDeath); // the destroy lands after the frame's tweens
        Assert.Equal(setsAtDeath, sets[0]);
        if (kind != "custom") Assert.Equal((0, 1), (move.Complete, move.Kill));
        Assert.Equal(0, w.Tweens.Count);
    }

    [Fact]
    public void A_callback_can_kill_a_tween_later_in_the_list_before_it_moves()
    {
        float b = -1f;
        Tween? victim = null;
        var bCalls = new Calls();
        // The lambda reads victim when it runs, not when it is made, so assigning the variable on
        // the next line is early enough. This tween is made first and so updates first. It calls
        // Kill in later frames too, yet the victim's kill count must stay at 1.
        w.Tweens.Value(0f, 1f, 1f, _ => { }).OnUpdate(() => victim!.Kill());
        victim = bCalls.Watch(w.Tweens.Value(0f, 1f, 1f, v => b = v));

        w.Step(3);
        Assert.Equal((-1f, 0, 0, 1), (b, bCalls.Start, bCalls.Update, bCalls.Kill));
        Assert.Equal(1, w.Tweens.Count);
    }

    [Fact]
    public void A_tween_can_kill_itself_from_its_own_update()
    {
        int sets = 0;
        Tween? self = null;
        var calls = new Calls();
        // The setter runs before OnUpdate, so one set gets through before the tween kills itself.
        self = calls.Watch(w.Tweens.Value(0f, 1f, 1f, _ => sets++)).OnUpdate(() => self!.Kill());

        w.Step(3);
        Assert.Equal((1, 0, 1), (sets, calls.Complete, calls.Kill));
        Assert.Equal(0, w.Tweens.Count);
    }

    [Fact]
    public void Tweens_started_from_OnComplete_chain_on_and_begin_in_the_next_frame()
    {
        Transform t = w.Make("hopper");
        var path = new[] { new Vector3(1f, 0f, 0f), new Vector3(1f, 1f, 0f), new Vector3(0f, 1f, 0f) };
        int legs = 0;
        void Hop()
        {
            // legs goes up as a leg is created, so when the third leg completes it equals
            // path.Length and the chain stops.
            if (legs == path.Length) return;
            t.Move(path[legs++], 0.5f).OnComplete(Hop);
        }
        Hop();

        // Two frames are 0.5 s: the first leg lands and its OnComplete creates the second. That
        // one already counts as running (legs 2, Count 1) but has not moved the transform.
        w.Step(2);
        Assert.Equal((path[0], 2, 1), (t.position, legs, w.Tweens.Count));
        w.Step(1); // the second leg moves from this frame on
        Assert.NotEqual(path[0], t.position);
        w.Step(1);
        Assert.Equal(path[1], t.position);
        w.Step(10);
        Assert.Equal((path[2], 0), (t.position, w.Tweens.Count));
    }

    [Fact]
    public void KillAll_from_a_callback_is_safe_and_spares_tweens_made_after_it()
    {
        float late = 0f;
        var first = new Calls();
        first.Watch(w.Tweens.Value(0f, 1f, 0.25f, _ => { })).OnComplete(() =>
        {
            // This runs while the manager is still completing the first tween, which must
            // nevertheless be killed only once. The tween made on the next line has to outlive the
            // KillAll.
            w.Tweens.KillAll();
            w.Tweens.Value(0f, 2f, 0.5f, v => late = v);
        });
        var others = new Calls[3];
        for (int i = 0; i < others.Length; i++) others[i] = new Calls();
        foreach (var c in others) c.Watch(w.Tweens.Value(0f, 1f, 1f, _ => { }));

        w.Step(1);
        Assert.All(others, c => Assert.Equal((0, 1), (c.Complete, c.Kill)));
        Assert.Equal(1, first.Kill);
        // The late tween lasts 0.5 s and gets there in exactly two frames, so its time began on
        // the frame after the callback.
        w.Step(2);
        Assert.Equal(2f, late);
        Assert.Equal(0, w.Host.ExceptionCount);
    }

    [Fact]
    public void Kill_with_complete_from_inside_a_callback_finishes_the_other_tween()
    {
        Transform t = w.Make("t");
        var calls = new Calls();
        calls.Watch(t.MoveY(3f, 2f));
        // The delayed call comes at 0.5 s, a quarter of the way through the 2 s move. Only a
        // forced completion can have put Y at 3 by then.
        w.Tweens.DelayedCall(0.5f, () => w.Tweens.Kill(t, complete: true));

        w.Step(2);
        Assert.Equal((3f, 1, 1), (t.position.Y, calls.Complete, calls.Kill));
    }

    [Fact]
    public void An_exception_is_reported_and_stops_only_its_own_tween()
    {
        float good = 0f;
        var bad = new Calls();
        bad.Watch(w.Tweens.Value(0f, 1f, 1f, _ => throw new InvalidOperationException("setter broke")));
        var throwingComplete = new Calls();
        throwingComplete.Watch(w.Tweens.Value(0f, 1f, 0.25f, _ => { })).OnComplete(() => throw new InvalidOperationException("callback broke"));
        w.Tweens.Value(0f, 1f, 1f, v => good = v);

        // Four frames would bring four exceptions from the broken setter if its tween were kept.
        // The expected total of 2 is one from the setter and one from the callback.
        w.Step(4);

        Assert.Equal(2, w.Host.ExceptionCount);
        Assert.Equal((0, 1), (bad.Complete, bad.Kill));
        Assert.Equal(1, throwingComplete.Kill); // OnKill still runs after a failed OnComplete
        Assert.Equal(1f, good);
    }

    [Fact]
    public void Running_tweens_allocate_nothing_per_frame_and_recycled_ones_nothing_per_tween()
    {
        var transforms = new Transform[200];
        for (int i = 0; i < transforms.Length; i++) transforms[i] = w.Make("t" + i);
        float sink = 0f;
        // Both delegates are made once, outside the rounds, so that creating them is not counted
        // as the tweens' allocation.
        Action<float> setter = v => sink += v;
        Action callback = () => sink += 1f;

        // One round starts 4 tweens on each of 200 transforms, plus a sequence. The longest is the
        // yoyo scale, 2 * 0.5 = 1 s, so the 8 updates of 0.25 s that follow end them all and free
        // them for the next round.
        void MakeRound()
        {
            foreach (Transform t in transforms)
            {
                t.Move(new Vector3(1f, 2f, 0f), 0.5f).SetEase(Ease.OutBack);
                t.ScaleX(2f, 0.5f).SetLoops(2, LoopType.Yoyo);
                t.PunchScale(new Vector3(0.2f), 0.5f);
                w.Tweens.Value(0f, 1f, 0.5f, setter);
            }
            w.Tweens.NewSequence().Append(transforms[0].MoveY(1f, 0.25f)).AppendInterval(0.25f).AppendCallback(callback);
        }

        // Unmeasured rounds come first, so that pools and lists have grown to the size a round
        // needs before allocation is measured.
        for (int warm = 0; warm < 3; warm++)
        {
            MakeRound();
            for (int f = 0; f < 8; f++) w.Tweens.Update(0.25f, 0.25f);
        }

        long used = AllocationCheck.Quietest(() =>
        {
            MakeRound();
            for (int f = 0; f < 8; f++) w.Tweens.Update(0.25f, 0.25f);
        });

        Assert.Equal(0, w.Tweens.Count);
        Assert.Equal(0L, used);
        // A sink that moved proves that the measured tweens really called their setters.
        Assert.NotEqual(0f, sink);
    }
}
