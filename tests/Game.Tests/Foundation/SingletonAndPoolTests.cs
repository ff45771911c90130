/*
 * Covers the object pool and the scene singleton. The pool is a last-in, first-out store: New only
 * hands back stored objects, while Take falls back to copying a template or a live object when the
 * pool is empty. Singleton<T>.Instance finds an active component in the current scene or makes
 * one, and must not return one from an unloaded scene or another host. Tests that touch game
 * objects run on a headless host of their own, disposed after each test.
 */
using Zidir.Engine.Core;
using Zidir.Engine.Hosting;
using Zidir.Foundation;

namespace Zidir.Game.Tests.Foundation;

public class ObjectPoolingTests
{
    /// <summary>
    /// A plain class with no engine object behind it, so these pool tests need no host.
    /// </summary>
    sealed class Shot;

    [Fact]
    public void A_fresh_pool_gives_nothing_and_then_gives_the_last_stored_first()
    {
        var pool = new ObjectPooling<Shot>(8);
        // New never makes an object; the caller has to handle null and create its own.
        Assert.Null(pool.New());
        Shot a = new(), b = new();
        pool.Store(a);
        pool.Store(b);
        Assert.Equal(2, pool.Count);
        Assert.Same(b, pool.New());
        Assert.Same(a, pool.New());
        Assert.Null(pool.New());
        Assert.Equal(0, pool.Count);
    }

    [Fact]
    public void An_object_stored_twice_comes_out_twice_and_the_pool_has_no_maximum()
    {
        var pool = new ObjectPooling<Shot>(8);
        var a = new Shot();
        pool.Store(a);
        // The pool does not look for duplicates, so storing an object twice gives it to two
        // takers; guarding against that is up to the caller.
        pool.Store(a);
        Assert.Same(a, pool.New());
        Assert.Same(a, pool.New());
        // The 8 given to the constructor is no limit: all 20 are kept.
        for (int i = 0; i < 20; i++) pool.Store(new Shot());
        Assert.Equal(20, pool.Count);
    }

    [Theory]
    [InlineData(20, 8)]
    [InlineData(9, 8)]
    [InlineData(8, 8)]
    [InlineData(5, 5)]
    [InlineData(0, 0)]
    public void Clean_lets_the_latest_go_until_eight_are_left(int stored, int left)
    {
        // Built with 2, yet Clean leaves eight: the number kept does not depend on the constructor
        // argument.
        var pool = new ObjectPooling<Shot>(2);
        var shots = Enumerable.Range(0, stored).Select(_ => new Shot()).ToList();
        foreach (Shot s in shots) pool.Store(s);

        // With 20 stored, shots 8 to 19 go and 0 to 7 stay, so the next New gives shot 7; with 5
        // stored nothing goes.
        pool.Clean();

        Assert.Equal(left, pool.Count);
        // The oldest stay, still last stored first; the pool keeps working afterwards.
        for (int i = left - 1; i >= 0; i--) Assert.Same(shots[i], pool.New());
        Assert.Null(pool.New());
        // The row with 0 stored has no shot to reuse, so it needs a new one.
        pool.Store(shots.Count > 0 ? shots[0] : new Shot());
        Assert.Equal(1, pool.Count);
    }
}

public sealed class SingletonTests : IDisposable
{
    readonly HeadlessHost host = new();

    public sealed class Keeper : Singleton<Keeper>;

    sealed class BareScene : Scene
    {
        protected override void Build() { }
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Counts active keepers only, so a hidden one would not show up here.
    /// </summary>
    static int CountKeepers() => GameObject.FindAllActive<Keeper>().Count;

    [Fact]
    public void A_scene_without_one_gets_exactly_one_named_after_the_type()
    {
        var k = Keeper.Instance;
        Assert.Same(k, Keeper.Instance);
        Assert.Equal("Keeper", k.name);
        Assert.Equal(1, CountKeepers());
    }

    [Fact]
    public void A_scene_that_holds_one_returns_it_and_makes_nothing()
    {
        var placed = new GameObject("Placed").AddComponent<Keeper>();
        Assert.Same(placed, Keeper.Instance);
        Assert.Equal(1, CountKeepers());
    }

    [Fact]
    public void An_inactive_one_is_not_found()
    {
        var hidden = new GameObject("Hidden");
        hidden.AddComponent<Keeper>();
        // The name tells the two apart: finding the hidden component would give "Hidden", while a
        // newly made one is called "Keeper".
        hidden.SetActive(false);
        Assert.Equal("Keeper", Keeper.Instance.name);
    }

    [Fact]
    public void After_a_scene_change_the_old_instance_counts_as_nothing()
    {
        host.Scenes.Register(1, "Next", () => new BareScene());
        var old = Keeper.Instance;
        // The old keeper goes with its scene, so a reference remembered from before the load must
        // not be returned again.
        host.Scenes.Load("Next");
        var fresh = Keeper.Instance;
        Assert.NotSame(old, fresh);
        Assert.True(fresh.IsAlive);
    }

    [Fact]
    public void An_instance_of_another_host_is_never_handed_out()
    {
        var mine = Keeper.Instance;
        // The new host becomes the current one, and Instance has to look there, although the first
        // host's keeper is still alive.
        using (var other = new HeadlessHost())
        {
            var theirs = Keeper.Instance;
            Assert.NotSame(mine, theirs);
        }
        // The first host must be made current again by hand; Instance then finds its old keeper
        // instead of making another.
        host.MakeCurrent();
        Assert.Same(mine, Keeper.Instance);
    }
}

public sealed class ObjectPoolingTakeTests : IDisposable
{
    readonly HeadlessHost host = new();

    public sealed class Piece : Component;

    /// <summary>
    /// The factory captures nothing, so one static template can serve tests that each have their
    /// own host.
    /// </summary>
    static readonly Template PieceTemplate = new("Test/pool_piece", static () =>
    {
        var obj = new GameObject("Piece");
        obj.AddComponent<Piece>();
        return obj;
    });

    public void Dispose() => host.Dispose();

    [Fact]
    public void Take_gives_the_stored_object_first_then_a_new_copy_and_nothing_without_a_template()
    {
        var pool = new ObjectPooling<Piece>(2);
        Piece made = pool.Take(PieceTemplate)!;
        Assert.NotNull(made);
        Assert.Equal("Piece", made.name);

        pool.Store(made);
        Assert.Same(made, pool.Take(PieceTemplate));
        Assert.Equal(0, pool.Count);

        Piece second = pool.Take(PieceTemplate)!;
        Assert.NotSame(made, second);
        // The cast picks the overload, since Take accepts a template or a game object and a bare
        // null would fit both.
        Assert.Null(pool.Take((Template?)null));

        pool.Store(second);
        // The template matters only when the pool is empty, so a stored piece comes out even
        // without one.
        Assert.Same(second, pool.Take((Template?)null));
    }

    [Fact]
    public void Take_of_a_live_object_copies_it_only_when_the_pool_is_empty()
    {
        var pool = new ObjectPooling<Piece>(2);
        Piece original = Component.Instantiate(PieceTemplate).GetComponent<Piece>()!;
        Piece copy = pool.Take(original.gameObject)!;
        Assert.NotSame(original, copy);

        pool.Store(original);
        // The copy is offered as the model, but the stored original comes back, which shows that
        // the pool is asked before anything is copied.
        Assert.Same(original, pool.Take(copy.gameObject));
    }
}
