/*
 * Checks how a Sequence lays tweens, intervals and callbacks on one timeline and how looping,
 * killing and nesting act on what it holds. The tests build a sequence from a TweenWorld's
 * manager, step the world and compare positions and callback counts with the timeline. Step
 * without a time advances 0.25 s, so 4 steps are one second. Calls objects count the start,
 * complete and kill callbacks of the tween they watch.
 */
using System.Numerics;
using Zidir.Engine.Animation;
using Zidir.Engine.Core;

namespace Zidir.Engine.Tests.Animation;

public sealed class SequenceTests : IDisposable
{
    readonly TweenWorld w = new();

    public void Dispose() => w.Dispose();

    /// <summary>
    /// Linear easing makes the position proportional to the time passed, so the expected values can
    /// be worked out by hand.
    /// </summary>
    Tween LinearX(Transform t, float to, float duration) => t.MoveX(to, duration).SetEase(Ease.Linear);

    /// <summary>
    /// The second move takes its start value when its turn comes, not when it is built. At 1.5 s it
    /// is half way from 1 to 3, so x is 2; a start of 0 taken at building time would give 1.5.
    /// </summary>
    [Fact]
    public void Appended_tweens_play_one_after_another_each_from_where_the_last_ended()
    {
        Transform t = w.Make("t");
        var first = new Calls();
        var second = new Calls();
        var whole = new Calls();
        whole.Watch(w.Tweens.NewSequence()
            .Append(first.Watch(LinearX(t, 1f, 1f)))
            .Append(second.Watch(LinearX(t, 3f, 1f))));

        w.Step(2);
        Assert.Equal((0.5f, 0), (t.position.X, second.Start));
        w.Step(4); // 1.5 s: the second move started at x = 1
        Assert.Equal((2f, 1, 1), (t.position.X, first.Complete, second.Start));
        w.Step(2);
        Assert.Equal(3f, t.position.X);
        Assert.Equal((1, 1, 1), (second.Complete, whole.Complete, whole.Kill));
        Assert.Equal((1, 1), (first.Kill, second.Kill)); // nested tweens end with their sequence
        Assert.Equal(0, w.Tweens.Count);
    }

    /// <summary>
    /// The x move and the scale share 0 to 1 s, the y move takes 1 to 2 s and the inserted value
    /// runs from 0.5 to 1 s. Insert ends inside the timeline, so the duration stays 2. At 0.75 s
    /// the inserted value is (0.75 - 0.5) / 0.5 = 0.5, while y still waits.
    /// </summary>
    [Fact]
    public void Join_plays_alongside_the_previous_item_and_insert_at_its_own_time()
    {
        Transform t = w.Make("t");
        float inserted = 0f;
        Sequence s = w.Tweens.NewSequence()
            .Append(LinearX(t, 2f, 1f))
            .Join(t.ScaleY(3f, 1f).SetEase(Ease.Linear))
            .Append(t.MoveY(1f, 1f).SetEase(Ease.Linear))
            .Insert(0.5f, w.Tweens.Value(0f, 1f, 0.5f, v => inserted = v).SetEase(Ease.Linear));

        Assert.Equal(2f, s.Duration);
        w.Step(2); // 0.5 s
        Assert.Equal((1f, 2f, 0f, 0f), (t.position.X, t.localScale.Y, t.position.Y, inserted));
        w.Step(1); // 0.75 s
        Assert.Equal((0.5f, 0f), (inserted, t.position.Y));
        w.Step(3); // 1.5 s
        Assert.Equal((2f, 3f, 0.5f, 1f), (t.position.X, t.localScale.Y, t.position.Y, inserted));
    }

    /// <summary>
    /// A callback at time zero fires in the first frame, which is why "begin" is stamped 0.25.
    /// Items that share a time run in the order they were added, and the sequence's own completion
    /// comes after its last callback.
    /// </summary>
    [Fact]
    public void Intervals_and_callbacks_fire_at_their_place_on_the_timeline()
    {
        Transform t = w.Make("t");
        var log = new List<(string, float)>();
        void Note(string what) => log.Add((what, w.Host.Time.time));
        w.Tweens.NewSequence()
            .AppendCallback(() => Note("begin"))
            .AppendInterval(1f)
            .AppendCallback(() => Note("after interval"))
            .Append(LinearX(t, 1f, 0.5f).OnStart(() => Note("move starts")))
            .AppendCallback(() => Note("end"))
            .OnComplete(() => Note("complete"));

        w.Step(3);
        Assert.Equal(0f, t.position.X);
        w.Step(5);

        Assert.Equal(new[]
        {
            ("begin", 0.25f), ("after interval", 1f), ("move starts", 1f), ("end", 1.5f), ("complete", 1.5f),
        }, log);
    }

    /// <summary>
    /// One pass lasts 1 s. At 1.25 s a restarted sequence is 0.25 s into its second pass, so x is
    /// 0.25, while a yoyo has come back by the same amount from 1, so x is 0.75. After 2 s a
    /// restart rests at the end and a yoyo at the start.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 1.25f, 0.25f, false)]
    [InlineData(LoopType.Restart, 2f, 1f, true)]
    [InlineData(LoopType.Yoyo, 1.25f, 0.75f, false)]
    [InlineData(LoopType.Yoyo, 2f, 0f, true)]
    public void Looping_sequences_rewind_or_play_back(LoopType type, float time, float expectedX, bool done)
    {
        Transform t = w.Make("t");
        int marks = 0;
        var whole = new Calls();
        whole.Watch(w.Tweens.NewSequence()
            .Append(LinearX(t, 0.5f, 0.5f))
            .AppendCallback(() => marks++)
            .Append(LinearX(t, 1f, 0.5f))
            .SetLoops(2, type));

        // Quarter seconds are exact in binary, so the cast loses nothing: 1.25 / 0.25 gives 5
        // steps.
        w.Step((int)(time / 0.25f));

        Assert.Equal(expectedX, t.position.X, 5);
        Assert.Equal(done ? 1 : 0, whole.Complete);
        // The middle callback fires on each pass over it, backwards too in a yoyo.
        Assert.Equal(time >= 1.5f ? 2 : 1, marks);
    }

    /// <summary>
    /// The kill comes at 0.5 s, half way through the first move. Without completion x stays at 0.5
    /// and the rest never happens; with it the remaining move and callback run at once. Either way
    /// Kill is raised once on the sequence and once on the nested tween that had not begun.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Killing_a_sequence_ends_its_tweens_and_complete_plays_the_rest_through(bool complete)
    {
        Transform t = w.Make("t");
        int lateCallback = 0;
        var inner = new Calls();
        var whole = new Calls();
        Sequence s = whole.Watch(w.Tweens.NewSequence()
            .Append(LinearX(t, 1f, 1f))
            .Append(inner.Watch(t.MoveY(2f, 1f)))
            .AppendCallback(() => lateCallback++));
        w.Step(2);

        s.Kill(complete);
        // Read before the next step, so the kill must have taken full effect on return; the 8
        // steps that follow show that nothing moves afterwards.
        Vector3 after = t.position;
        w.Step(8);

        Assert.Equal(complete ? new Vector3(1f, 2f, 0f) : new Vector3(0.5f, 0f, 0f), after);
        Assert.Equal(after, t.position);
        Assert.Equal(complete ? 1 : 0, lateCallback);
        Assert.Equal((complete ? 1 : 0, complete ? 1 : 0), (whole.Complete, inner.Complete));
        Assert.Equal((1, 1), (whole.Kill, inner.Kill));
        Assert.Equal(0, w.Tweens.Count);
    }

    /// <summary>
    /// Kill by target returns the number of tweens it ended. The killed one freezes at 0.5, its
    /// neighbour goes on to 1 and the sequence still completes.
    /// </summary>
    [Fact]
    public void Killing_the_target_of_one_nested_tween_leaves_the_rest_of_the_sequence_playing()
    {
        Transform a = w.Make("a"), b = w.Make("b");
        var whole = new Calls();
        whole.Watch(w.Tweens.NewSequence().Append(LinearX(a, 1f, 1f)).Join(LinearX(b, 1f, 1f)));
        w.Step(2);

        Assert.True(w.Tweens.IsTweening(a));
        Assert.Equal(1, w.Tweens.Kill(a));
        Assert.False(w.Tweens.IsTweening(a));
        w.Step(2);

        Assert.Equal((0.5f, 1f, 1), (a.position.X, b.position.X, whole.Complete));
    }

    /// <summary>
    /// The inner sequence takes 0.5 to 1.5 s of the outer one and the y move 1.5 to 2 s. At 0.75 s
    /// the inner one is half way through its first move of 0.5 s, so x is 0.5.
    /// </summary>
    [Fact]
    public void Sequences_nest_inside_sequences()
    {
        Transform t = w.Make("t");
        Sequence inner = w.Tweens.NewSequence().Append(LinearX(t, 1f, 0.5f)).Append(LinearX(t, 2f, 0.5f));
        w.Tweens.NewSequence().AppendInterval(0.5f).Append(inner).Append(t.MoveY(1f, 0.5f).SetEase(Ease.Linear));

        w.Step(3); // 0.75 s: a quarter into the inner sequence
        Assert.Equal(0.5f, t.position.X);
        w.Step(3); // 1.5 s
        Assert.Equal((2f, 0f), (t.position.X, t.position.Y));
        w.Step(2);
        Assert.Equal(new Vector3(2f, 1f, 0f), t.position);
    }

    /// <summary>
    /// Tweens a sequence cannot hold are refused with an ArgumentException whose message gives the
    /// reason. Once the sequence itself has started, adding to it is an InvalidOperationException
    /// instead.
    /// </summary>
    [Fact]
    public void Adding_what_a_sequence_cannot_hold_fails_with_the_reason()
    {
        Transform t = w.Make("t");
        Tween running = t.MoveX(1f, 1f);
        w.Step(1);
        Sequence s = w.Tweens.NewSequence();

        Assert.Contains("already running", Assert.Throws<ArgumentException>(() => s.Append(running)).Message);
        Assert.Contains("speed-based", Assert.Throws<ArgumentException>(() => s.Append(t.MoveY(1f, 2f).SetSpeedBased())).Message);
        Assert.Contains("loops forever", Assert.Throws<ArgumentException>(() => s.Join(t.ScaleX(2f, 1f).SetLoops(-1))).Message);
        Tween ok = t.ScaleY(2f, 1f);
        // This also gives the sequence something to play, so after the next step it is running and
        // not ended like the empty one further down.
        s.Append(ok);
        Assert.Contains("already in a sequence", Assert.Throws<ArgumentException>(() => w.Tweens.NewSequence().Append(ok)).Message);

        w.Step(1);
        Assert.Throws<InvalidOperationException>(() => s.Append(t.MoveX(0f, 1f)));

        // An empty sequence left unfilled ends in its first frame; a late Append is dropped.
        Sequence empty = w.Tweens.NewSequence();
        w.Step(1);
        Tween late = t.LocalMoveX(5f, 1f);
        // No exception here: the ended sequence ends the tween it is handed, so the tween does not
        // go on to play by itself.
        empty.Append(late);
        Assert.Equal((false, false), (empty.IsActive, late.IsActive));
    }
}
