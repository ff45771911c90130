/*
 * Checks the event bus: who is called by a post, in what order, and what happens when listeners
 * throw, die, or are added or removed while a post is running. Listeners made by Record write to
 * the shared calls list, and the order of that list is the main evidence. Bus finds the current
 * dispatcher on each use, and objects marked for destruction are gone only after a host step. Each
 * test has its own host, owner and list.
 */
using Zidir.Engine.Core;
using Zidir.Engine.Hosting;
using Zidir.Foundation.Events;

namespace Zidir.Game.Tests.Foundation.Events;

/// <summary>
/// xUnit does not run classes of one collection in parallel with each other. The current host and
/// its bus are reached through statics, so parallel tests could disturb them.
/// </summary>
[Collection(GameStateCollection.Name)]
public sealed class EventDispatcherTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so a host exists by the time the owner
    /// object is made.
    /// </summary>
    readonly HeadlessHost host = new();
    readonly List<string> calls = [];
    readonly Probe owner;

    public EventDispatcherTests()
    {
        owner = new GameObject("Owner").AddComponent<Probe>();
    }

    public void Dispose()
    {
        host.Dispose();
    }

    sealed class BareScene : Scene
    {
        protected override void Build() { }
    }

    /// <summary>
    /// Makes a listener that logs its name, plus the payload if there is one: Record("late") posted
    /// with 4 logs "late:4". Each call returns a different delegate, so a test that wants to
    /// register twice or remove must keep the one it got.
    /// </summary>
    Action<Component, object?> Record(string name) => (_, p) => calls.Add(p is null ? name : $"{name}:{p}");

    /// <summary>
    /// Read afresh on each use, so after a scene switch it gives the new scene's bus and not the
    /// old one.
    /// </summary>
    static EventDispatcher Bus => EventDispatcher.Instance;

    [Fact]
    public void Three_listeners_with_the_second_throwing_all_run_once_then_the_thrower_is_gone()
    {
        Bus.RegisterListener(EventID.PlayerDie, owner, Record("first"));
        // Logs before it throws, so calls shows that it did run and that the third listener still
        // ran after it.
        Bus.RegisterListener(EventID.PlayerDie, owner, (_, _) => { calls.Add("second"); throw new InvalidOperationException("boom"); });
        Bus.RegisterListener(EventID.PlayerDie, owner, Record("third"));
        using var log = new LogCapture();

        Bus.PostEvent(EventID.PlayerDie);
        Assert.Equal(["first", "second", "third"], calls);
        var errors = log.Lines(LogLevel.Error, "boom");
        Assert.Single(errors);
        // The log line must carry both the event's name and its number.
        Assert.Contains("PlayerDie (11)", errors[0], StringComparison.Ordinal);

        calls.Clear();
        // The second post shows that the thrower was dropped for good, not just skipped once.
        Bus.PostEvent(EventID.PlayerDie);
        Assert.Equal(["first", "third"], calls);
    }

    [Fact]
    public void A_lone_listener_that_throws_takes_its_id_with_it()
    {
        Bus.RegisterListener(EventID.GameEnd, owner, (_, _) => throw new InvalidOperationException("lone"));
        Assert.Equal(1, Bus.ListenerCount());
        using var log = new LogCapture();
        Bus.PostEvent(EventID.GameEnd, true);
        Assert.Equal(0, Bus.ListenerCount());
    }

    [Fact]
    public void A_listener_added_during_a_post_runs_from_the_next_post()
    {
        Bus.RegisterListener(EventID.ClearZone, owner, (_, _) =>
        {
            calls.Add("outer");
            // Each post adds one more "late" listener. The second post logs it once only, because
            // the copy added during that post waits for the next.
            Bus.RegisterListener(EventID.ClearZone, owner, Record("late"));
        });
        Bus.PostEvent(EventID.ClearZone, 3);
        Assert.Equal(["outer"], calls);
        calls.Clear();
        Bus.PostEvent(EventID.ClearZone, 4);
        Assert.Equal(["outer", "late:4"], calls);
    }

    [Fact]
    public void A_listener_whose_component_was_destroyed_is_not_called_and_is_dropped()
    {
        var doomed = new GameObject("Doomed").AddComponent<Probe>();
        Bus.RegisterListener(EventID.ReceiveCoin, doomed, Record("doomed"));
        Bus.RegisterListener(EventID.ReceiveCoin, owner, Record("alive"));
        Component.Destroy(doomed.gameObject);
        // Destroy takes effect during the step. Without it the doomed listener would still count
        // as alive when the event is posted.
        host.Step(HeadlessHost.DefaultFrame);

        Bus.PostEvent(EventID.ReceiveCoin, 50);
        Assert.Equal(["alive:50"], calls);

        var lonely = new GameObject("Lonely").AddComponent<Probe>();
        Bus.RegisterListener(EventID.ConsumeGem, lonely, Record("lonely"));
        // Destroys only the component and leaves its object standing, which must be enough to
        // silence the listener.
        Component.Destroy(lonely);
        host.Step(HeadlessHost.DefaultFrame);
        Bus.PostEvent(EventID.ConsumeGem, 1);
        Assert.Equal(["alive:50"], calls);
        // ConsumeGem lost its only listener and went with it, so the one id left is ReceiveCoin.
        Assert.Equal(1, Bus.ListenerCount());
    }

    [Fact]
    public void The_sender_is_the_bus_and_numbers_arrive_boxed()
    {
        Component? sender = null;
        object? param = null;
        // Registers through the owner itself, yet the sender passed to the listener must be the
        // bus and not that owner.
        owner.RegisterListener(EventID.ReceiveCoin, (s, p) => { sender = s; param = p; });
        EventDispatcher.Instance.PostEvent(EventID.ReceiveCoin, 50);
        Assert.Same(EventDispatcher.Instance, sender);
        Assert.Equal(50, Assert.IsType<int>(param));
    }

    [Fact]
    public void Listeners_run_in_registration_order_and_twice_when_registered_twice()
    {
        var twice = Record("twice");
        Bus.RegisterListener(EventID.LevelUp, owner, Record("a"));
        Bus.RegisterListener(EventID.LevelUp, owner, twice);
        Bus.RegisterListener(EventID.LevelUp, owner, twice);
        // The one delegate held in "twice" is on the list two times. The bus does not merge
        // duplicates, so it runs twice.
        Bus.PostEvent(EventID.LevelUp);
        Assert.Equal(["a", "twice", "twice"], calls);
    }

    [Fact]
    public void A_post_with_no_listener_does_nothing()
    {
        Bus.RegisterListener(EventID.GameStart, owner, Record("start"));
        Bus.PostEvent(EventID.GameEnd, false);
        Assert.Empty(calls);
        Assert.Equal(1, Bus.ListenerCount());
    }

    [Fact]
    public void Nested_posts_run_to_completion_and_a_drop_inside_one_skips_nobody_in_the_outer_post()
    {
        var doomed = new GameObject("Doomed").AddComponent<Probe>();
        Bus.RegisterListener(EventID.EnterZone, owner, (_, p) =>
        {
            calls.Add($"a:{p}");
            // Only the outer post, with payload 1, nests another; without this test the listener
            // would post to itself without end.
            if ((int)p! == 1)
            {
                Component.Destroy(doomed.gameObject);
                // Stepping inside the listener completes the destruction, so the nested post
                // already finds a dead owner and drops its entry.
                host.Step(HeadlessHost.DefaultFrame);
                Bus.PostEvent(EventID.EnterZone, 2);
            }
        });
        Bus.RegisterListener(EventID.EnterZone, doomed, Record("doomed"));
        Bus.RegisterListener(EventID.EnterZone, owner, Record("c"));
        Bus.RegisterListener(EventID.EnterZone, owner, Record("d"));

        Bus.PostEvent(EventID.EnterZone, 1);
        // The nested post runs a, c and d before the outer one goes on. Dropping "doomed" moves c
        // from index 2 to 1, so an outer loop that simply went on by index would miss c.
        Assert.Equal(["a:1", "a:2", "c:2", "d:2", "c:1", "d:1"], calls);
    }

    [Fact]
    public void A_new_scene_has_a_fresh_bus_and_a_kept_listener_hears_it_once_after_registering_again()
    {
        host.Scenes.Register(1, "One", () => new BareScene());
        host.Scenes.Register(2, "Two", () => new BareScene());
        host.Scenes.Load("One");
        var inScene = new GameObject("InScene").AddComponent<Probe>();
        var kept = new GameObject("Kept").AddComponent<Probe>();
        // Keeps this object through the switch, while the one named InScene goes with its scene.
        Component.DontDestroyOnLoad(kept.gameObject);
        var oldBus = Bus;
        Bus.RegisterListener(EventID.NewDay, inScene, Record("scene"));
        Bus.RegisterListener(EventID.NewDay, kept, Record("kept"));

        host.Scenes.Load("Two");
        // No host step is made after Load, so the old bus must be dead as soon as the call
        // returns.
        Assert.False(oldBus.IsAlive);
        Assert.NotSame(oldBus, Bus);
        Assert.Equal(EventDispatcher.ObjectName, Bus.name);
        // The registration went away with the old bus, even though its owner lived on. Whoever
        // outlives a scene must register again to be heard.
        Bus.RegisterListener(EventID.NewDay, kept, Record("kept"));
        Bus.PostEvent(EventID.NewDay);
        Assert.Equal(["kept"], calls);
    }

    [Fact]
    public void A_second_bus_component_removes_itself_and_the_first_stays_the_instance()
    {
        var first = Bus;
        var second = new GameObject("Second").AddComponent<EventDispatcher>();
        // The extra bus needs a step before it is gone; the first keeps its place throughout.
        host.Step(HeadlessHost.DefaultFrame);
        Assert.False(second.IsAlive);
        Assert.Same(first, Bus);
    }
    [Fact]
    public void IsNull_holds_while_no_live_bus_exists_and_never_makes_one()
    {
        Assert.True(EventDispatcher.IsNull);
        // Asked twice because a check that created a bus would answer true once and false the
        // second time.
        Assert.True(EventDispatcher.IsNull);
        Assert.Null(GameObject.Find(EventDispatcher.ObjectName));
        // This read of Instance is what makes the bus; IsNull alone must not.
        var bus = Bus;
        Assert.False(EventDispatcher.IsNull);
        Component.Destroy(bus.gameObject);
        host.Step(HeadlessHost.DefaultFrame);
        Assert.True(EventDispatcher.IsNull);
    }

    [Fact]
    public void RemoveListener_takes_out_the_first_registration_only_and_the_id_with_its_last()
    {
        var twice = Record("twice");
        Bus.RegisterListener(EventID.LevelUp, owner, twice);
        Bus.RegisterListener(EventID.LevelUp, owner, Record("other"));
        Bus.RegisterListener(EventID.LevelUp, owner, twice);

        // The list is twice, other, twice. Taking out the first match leaves other, twice; taking
        // out the last would leave twice, other.
        Bus.RemoveListener(EventID.LevelUp, twice);
        Bus.PostEvent(EventID.LevelUp);
        Assert.Equal(["other", "twice"], calls);

        Bus.RemoveListener(EventID.GameEnd, twice); // an id without a list
        // Looks like a registered listener but is another delegate, so nothing matches and the
        // list stays as it was.
        Bus.RemoveListener(EventID.LevelUp, Record("never registered"));
        // Two listeners are still registered, yet the count is one: ListenerCount counts ids that
        // have listeners, not the listeners.
        Assert.Equal(1, Bus.ListenerCount());

        Bus.RemoveListener(EventID.LevelUp, twice);
        calls.Clear();
        Bus.PostEvent(EventID.LevelUp);
        Assert.Equal(["other"], calls);
        Assert.Equal(1, Bus.ListenerCount());

        // The list empties: the id goes with it.
        var solo = Record("solo");
        Bus.RegisterListener(EventID.GameStart, owner, solo);
        Assert.Equal(2, Bus.ListenerCount());
        Bus.RemoveListener(EventID.GameStart, solo);
        Assert.Equal(1, Bus.ListenerCount());
    }

    [Fact]
    public void A_listener_removed_during_a_post_is_not_called_later_in_it_and_nobody_is_skipped()
    {
        // Kept in a variable because removal needs the same delegate that was registered.
        var late = Record("late");
        Bus.RegisterListener(EventID.EnterZone, owner, (_, _) =>
        {
            calls.Add("first");
            Bus.RemoveListener(EventID.EnterZone, late);
        });
        Bus.RegisterListener(EventID.EnterZone, owner, late);
        Bus.RegisterListener(EventID.EnterZone, owner, Record("last"));

        Bus.PostEvent(EventID.EnterZone);
        // Removing "late" moves "last" into its place in the list, and the running post must still
        // reach it.
        Assert.Equal(["first", "last"], calls);
        calls.Clear();
        // Now "late" is already gone, so the first listener's removal finds nothing and must do no
        // harm.
        Bus.PostEvent(EventID.EnterZone);
        Assert.Equal(["first", "last"], calls);
    }

    [Fact]
    public void RemoveRedundancies_drops_listeners_of_destroyed_owners_and_their_emptied_ids()
    {
        var doomed = new GameObject("Doomed").AddComponent<Probe>();
        Bus.RegisterListener(EventID.ReceiveCoin, doomed, Record("doomed coin"));
        Bus.RegisterListener(EventID.ReceiveCoin, owner, Record("coin"));
        Bus.RegisterListener(EventID.ConsumeGem, doomed, Record("doomed gem"));
        Bus.RegisterListener(EventID.ConsumeGem, doomed, Record("doomed gem again"));
        Assert.Equal(2, Bus.ListenerCount());

        Bus.RemoveRedundancies(); // every owner still alive: nothing goes
        Assert.Equal(2, Bus.ListenerCount());

        Component.Destroy(doomed.gameObject);
        host.Step(HeadlessHost.DefaultFrame);
        // No event is posted after the destruction, so the drop can only come from this sweep and
        // not from a post that cleans up as it goes.
        Bus.RemoveRedundancies();

        // ConsumeGem had only doomed listeners, two of them, and goes entirely; ReceiveCoin stays
        // for its living owner.
        Assert.Equal(1, Bus.ListenerCount());
        Bus.PostEvent(EventID.ReceiveCoin, 5);
        Assert.Equal(["coin:5"], calls);
    }

    [Fact]
    public void ClearAllListener_empties_the_bus_and_inside_a_post_stops_the_rest_of_it()
    {
        Bus.RegisterListener(EventID.GameStart, owner, Record("start"));
        Bus.RegisterListener(EventID.GameEnd, owner, Record("end"));
        Bus.ClearAllListener();
        Assert.Equal(0, Bus.ListenerCount());
        Bus.PostEvent(EventID.GameStart);
        Assert.Empty(calls);

        // Clears the bus from inside a post and then registers a new listener for the same id.
        // Neither the cleared one nor the new one may run in this post.
        Bus.RegisterListener(EventID.ClearZone, owner, (_, _) =>
        {
            calls.Add("clearer");
            Bus.ClearAllListener();
            Bus.RegisterListener(EventID.ClearZone, owner, Record("after"));
        });
        Bus.RegisterListener(EventID.ClearZone, owner, Record("cleared"));
        Bus.RegisterListener(EventID.GameEnd, owner, Record("end"));

        Bus.PostEvent(EventID.ClearZone, 1);
        Assert.Equal(["clearer"], calls);
        // Only ClearZone is left, with the listener added after the clearing.
        Assert.Equal(1, Bus.ListenerCount());
        calls.Clear();
        Bus.PostEvent(EventID.ClearZone, 2);
        // Its listener was cleared too, so this post must add nothing to calls.
        Bus.PostEvent(EventID.GameEnd, true);
        Assert.Equal(["after:2"], calls);
    }
}
