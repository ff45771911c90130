/*
 * Pins down what each event may carry and who refuses a wrong payload. A typed Post is checked
 * against the EventPayloads table before anything reaches the bus, a typed Listen is checked at
 * registration and again at each delivery, and PostEvent passes a value with no table check. The
 * first class drives the shared dispatcher directly, reading arrivals from a recording listener
 * and refusals from the captured log. The second runs real record methods and compares what they
 * post with the same table.
 */
using Zidir.Engine.Core;
using Zidir.Engine.Hosting;
using Zidir.Foundation;
using Zidir.Foundation.Events;
using Zidir.Foundation.Records;
using Zidir.Foundation.Tables;
using Zidir.Tests.Shared;

namespace Zidir.Game.Tests.Foundation.Events;

/// <summary>
/// The dispatcher is shared by the whole process, so these tests sit in a collection: xUnit runs
/// the classes of one collection in turn, and makes a new instance, with its own host, owner and
/// list, for each test.
/// </summary>
[Collection(GameStateCollection.Name)]
public sealed class EventPayloadTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly Probe owner;
    // What reached the bus, through an untyped listener that takes anything.
    readonly List<(EventID id, object? param)> heard = [];

    /// <summary>
    /// Field initialisers run before this body, so the host already exists when the GameObject is
    /// made.
    /// </summary>
    public EventPayloadTests() => owner = new GameObject("Owner").AddComponent<Probe>();

    public void Dispose() => host.Dispose();

    static EventDispatcher Bus => EventDispatcher.Instance;

    /// <summary>
    /// Registers straight on the bus with no type of its own, so it records even a payload that a
    /// typed listener would be skipped for. An empty list therefore means that nothing was posted,
    /// not that something was filtered out.
    /// </summary>
    void Hear(EventID id) => Bus.RegisterListener(id, owner, (_, p) => heard.Add((id, p)));

    /// <summary>
    /// Log searches go by this text, name and number together, so lines about other events don't
    /// disturb the counts.
    /// </summary>
    static string Named(EventID id) => $"Event {id} ({(int)id})";

    [Fact]
    public void Every_event_id_has_exactly_one_row_and_each_row_is_complete()
    {
        EventID[] ids = Enum.GetValues<EventID>();
        // Equal counts and a hit for each id together give one row per id. Two names sharing one
        // number would also fail here, because GetValues returns both while a keyed table can hold
        // just one.
        Assert.Equal(ids.Length, EventPayloads.All.Count);
        foreach (EventID id in ids)
        {
            Assert.True(EventPayloads.All.TryGetValue(id, out var row), $"{id} has no row");
            bool typed = row.Rule is PayloadRule.Required or PayloadRule.Optional;
            // The comparison cuts both ways: a Required or Optional row needs both types, and a
            // row with another rule must not have both.
            Assert.True(typed == (row.Type is not null && row.ListenType is not null), $"{id}: {row}");
            Assert.False(string.IsNullOrWhiteSpace(row.TypeName), $"{id}: {row}");
        }
    }

    [Fact]
    public void A_number_outside_the_enumeration_carries_nothing()
    {
        // C# lets any int be cast to an enum, so the lookup has to answer for numbers without a
        // row instead of throwing.
        Assert.Equal(PayloadRule.Nothing, EventPayloads.For((EventID)999).Rule);
    }

    /// <summary>
    /// The declared type of the post decides, not just the value inside. Post&lt;object&gt; with 50
    /// is refused although the box holds an int, and a BoosterType? holding Hp is refused where a
    /// BoosterType is required. A null StaticBoosterData is reported as nothing, the same as a post
    /// without an argument.
    /// </summary>
    public static TheoryData<EventID, Action<Component>, string> WrongPosts() => new()
    {
        { EventID.ReceiveCoin, c => c.Post(EventID.ReceiveCoin, "50"), "expects int, given string" },
        { EventID.ReceiveCoin, c => c.Post(EventID.ReceiveCoin, 50L), "expects int, given Int64" },
        { EventID.ReceiveCoin, c => c.Post<object>(EventID.ReceiveCoin, 50), "expects int, given object" },
        { EventID.GameStart, c => c.Post(EventID.GameStart, 1), "expects nothing, given int" },
        { EventID.ClickButtonShoot, c => c.Post(EventID.ClickButtonShoot), "expects bool, given nothing" },
        { EventID.SelectBooster, c => c.Post<StaticBoosterData?>(EventID.SelectBooster, null), "expects StaticBoosterData, given nothing" },
        { EventID.BuyBooster, c => c.Post(EventID.BuyBooster, 1), "expects BoosterType or nothing, given int" },
        { EventID.UseSupportItemBooster, c => c.Post<BoosterType?>(EventID.UseSupportItemBooster, BoosterType.Hp),
          "expects BoosterType, given BoosterType?" },
    };

    [Theory]
    [MemberData(nameof(WrongPosts))]
    public void A_post_of_the_wrong_type_logs_one_error_naming_the_id_and_both_types_and_posts_nothing(
        EventID id, Action<Component> post, string types)
    {
        Hear(id);
        using var log = new LogCapture();

        // The bus is itself a component, so it can stand as the sender of its own posts.
        post(Bus);

        Assert.Empty(heard);
        // Single fails on two lines as well as on none, so a refusal that is logged twice is
        // caught too.
        string error = Assert.Single(log.Lines(LogLevel.Error, Named(id)));
        Assert.Contains(types, error, StringComparison.Ordinal);
        Assert.Contains("nothing posted", error, StringComparison.Ordinal);
    }

    /// <summary>
    /// The last value is what a listener sees after boxing. A BoosterType? that holds Hp boxes to a
    /// plain BoosterType and an empty one boxes to null, so the nullable posts expect the same
    /// objects as the plain ones.
    /// </summary>
    public static TheoryData<EventID, Action<Component>, object?> RightPosts() => new()
    {
        { EventID.ReceiveCoin, c => c.Post(EventID.ReceiveCoin, 50), 50 },
        { EventID.ClickStageOnWorldMap, c => c.Post(EventID.ClickStageOnWorldMap, "2-3"), "2-3" },
        { EventID.GameStart, c => c.Post(EventID.GameStart), null },
        { EventID.BuyBooster, c => c.Post(EventID.BuyBooster, BoosterType.Damage), BoosterType.Damage },
        { EventID.BuyBooster, c => c.Post<BoosterType?>(EventID.BuyBooster, BoosterType.Hp), BoosterType.Hp },
        { EventID.BuyBooster, c => c.Post<BoosterType?>(EventID.BuyBooster, null), null },
        { EventID.BuyBooster, c => c.Post(EventID.BuyBooster), null },
        // Types not built yet are not checked, and the wave is undecided between a record and nothing.
        { EventID.SelectWeaponCellView, c => c.Post(EventID.SelectWeaponCellView, "a cell"), "a cell" },
        { EventID.CompleteWave, c => c.Post(EventID.CompleteWave), null },
    };

    [Theory]
    [MemberData(nameof(RightPosts))]
    public void A_post_the_table_allows_arrives_as_given_with_the_bus_as_sender(EventID id, Action<Component> post, object? expected)
    {
        Component? sender = null;
        // Registered by hand instead of through Hear, which throws the sender away.
        Bus.RegisterListener(id, owner, (s, p) => { sender = s; heard.Add((id, p)); });
        using var log = new LogCapture();

        post(Bus);

        Assert.Equal([(id, expected)], heard);
        Assert.Same(Bus, sender);
        Assert.Empty(log.Lines(LogLevel.Error, Named(id)));
    }

    [Fact]
    public void A_typed_listener_given_another_type_logs_and_is_skipped_but_stays_registered()
    {
        var got = new List<int>();
        Assert.True(owner.Listen<int>(EventID.ReceiveCoin, (_, v) => got.Add(v)));
        Hear(EventID.ReceiveCoin);
        using var log = new LogCapture();

        // PostEvent skips the table check, which makes it the way to bring a wrong value as far as
        // a typed listener. The untyped listener still receives both posts, so the skip concerns
        // one listener and not the event.
        Bus.PostEvent(EventID.ReceiveCoin, "fifty");
        Bus.PostEvent(EventID.ReceiveCoin);

        Assert.Empty(got);
        Assert.Equal([(EventID.ReceiveCoin, (object?)"fifty"), (EventID.ReceiveCoin, null)], heard);
        var errors = log.Lines(LogLevel.Error, Named(EventID.ReceiveCoin));
        Assert.Equal(2, errors.Count);
        Assert.Contains("expects int, given string", errors[0], StringComparison.Ordinal);
        Assert.Contains("expects int, given nothing", errors[1], StringComparison.Ordinal);
        Assert.All(errors, e => Assert.Contains("skipped for the listener on", e, StringComparison.Ordinal));

        // The two skips must not have cost the listener its place: a good value arrives by either
        // route, in order, and the error count stays at 2.
        Bus.PostEvent(EventID.ReceiveCoin, 50);
        Bus.Post(EventID.ReceiveCoin, 7);
        Assert.Equal([50, 7], got);
        Assert.Equal(2, log.Lines(LogLevel.Error, Named(EventID.ReceiveCoin)).Count);
    }

    /// <summary>
    /// Registration wants the exact type. A listener of object is refused for an int event although
    /// it could take the value, and optional and required events each refuse the other's form of
    /// BoosterType.
    /// </summary>
    public static TheoryData<EventID, Func<Component, List<string>, bool>, string> WrongListeners() => new()
    {
        { EventID.ReceiveCoin, (c, got) => c.Listen<string>(EventID.ReceiveCoin, (_, v) => got.Add(v)), "expects int, given a listener of string" },
        { EventID.ReceiveCoin, (c, got) => c.Listen<object>(EventID.ReceiveCoin, (_, v) => got.Add($"{v}")), "expects int, given a listener of object" },
        { EventID.GameStart, (c, got) => c.Listen<int>(EventID.GameStart, (_, v) => got.Add($"{v}")), "expects nothing, given a listener of int" },
        // An event that may carry nothing needs a listener that can be given nothing.
        { EventID.BuyBooster, (c, got) => c.Listen<BoosterType>(EventID.BuyBooster, (_, v) => got.Add($"{v}")),
          "expects BoosterType or nothing, given a listener of BoosterType" },
        { EventID.UseSupportItemBooster, (c, got) => c.Listen<BoosterType?>(EventID.UseSupportItemBooster, (_, v) => got.Add($"{v}")),
          "expects BoosterType, given a listener of BoosterType?" },
    };

    [Theory]
    [MemberData(nameof(WrongListeners))]
    public void A_typed_listener_for_another_type_than_the_ids_is_logged_and_not_registered(
        EventID id, Func<Component, List<string>, bool> listen, string types)
    {
        var got = new List<string>();
        using var log = new LogCapture();

        Assert.False(listen(owner, got));

        string error = Assert.Single(log.Lines(LogLevel.Error, Named(id)));
        Assert.Contains(types, error, StringComparison.Ordinal);
        Assert.Contains("not registered", error, StringComparison.Ordinal);
        // Counts the listeners of the whole bus, so this holds only while the test itself
        // registers nothing else.
        Assert.Equal(0, Bus.ListenerCount());
        // A value and then nothing are posted, so a listener kept by mistake would have something
        // to hear whichever of the two it accepts.
        Bus.PostEvent(id, 1);
        Bus.PostEvent(id);
        Assert.Empty(got);
    }

    [Fact]
    public void A_listener_of_an_event_that_may_carry_nothing_hears_a_booster_or_null()
    {
        var got = new List<BoosterType?>();
        Assert.True(owner.Listen<BoosterType?>(EventID.BuyBooster, (_, v) => got.Add(v)));
        using var log = new LogCapture();

        // Typed and untyped posts, each with a booster and with nothing: the listener must see the
        // same four values in order, with null standing for nothing.
        Bus.Post(EventID.BuyBooster, BoosterType.Grenade);
        Bus.Post(EventID.BuyBooster);
        Bus.PostEvent(EventID.BuyBooster, BoosterType.Speed);
        Bus.PostEvent(EventID.BuyBooster, null);

        Assert.Equal([BoosterType.Grenade, null, BoosterType.Speed, null], got);
        Assert.Empty(log.Lines(LogLevel.Error, Named(EventID.BuyBooster)));
    }

    [Fact]
    public void A_listener_of_a_type_not_built_yet_registers_and_is_skipped_when_given_nothing()
    {
        var got = new List<string>();
        // The row for this event does not check types, so any listener type may register. The
        // check then falls to delivery, and the error names the type of the listener: a string is
        // wanted, and nothing is not a string.
        Assert.True(owner.Listen<string>(EventID.CompleteWave, (_, v) => got.Add(v)));
        using var log = new LogCapture();

        Bus.Post(EventID.CompleteWave, "wave 3");
        Bus.Post(EventID.CompleteWave);

        Assert.Equal(["wave 3"], got);
        string error = Assert.Single(log.Lines(LogLevel.Error, Named(EventID.CompleteWave)));
        Assert.Contains("expects string, given nothing", error, StringComparison.Ordinal);
    }

    [Fact]
    public void A_typed_post_allocates_no_more_than_the_untyped_one()
    {
        // Made once outside the measured calls, so that its own allocation counts for neither
        // side.
        var booster = new StaticBoosterData();
        int coins = 0;
        owner.Listen<int>(EventID.ReceiveCoin, (_, v) => coins += v);
        owner.Listen<StaticBoosterData>(EventID.SelectBooster, (_, _) => coins++);
        owner.Listen<BoosterType?>(EventID.BuyBooster, (_, _) => coins++);
        EventDispatcher bus = Bus;
        // Both functions send the same three payloads. The int is the telling one: handing it over
        // as an object boxes it, and the typed route must not box it a second time.
        void Typed() { bus.Post(EventID.ReceiveCoin, 5); bus.Post(EventID.SelectBooster, booster); bus.Post(EventID.BuyBooster); }
        void Untyped() { bus.PostEvent(EventID.ReceiveCoin, 5); bus.PostEvent(EventID.SelectBooster, booster); bus.PostEvent(EventID.BuyBooster); }
        // Each route runs once before it is measured, so that one-time costs such as compiling the
        // methods stay out of the figures.
        Typed();
        Untyped();

        long typed = AllocationCheck.Quietest(Typed);
        long untyped = AllocationCheck.Quietest(Untyped);

        Assert.True(typed <= untyped, $"typed posts allocated {typed} bytes, untyped {untyped}");
        // Guards against an empty win: if no listener ran, both sides could allocate nothing and
        // pass. One round of three posts adds 5 + 1 + 1 = 7.
        Assert.True(coins > 0);
    }
}

/// <summary>The events the code posts today, checked against their rows.</summary>
[Collection(GameStateCollection.Name)]
public sealed class EventPayloadPosterTests : IDisposable
{
    readonly ShooterState state = new();

    public void Dispose() => state.Dispose();

    [Fact]
    public void The_resource_and_rank_records_post_what_the_table_gives_for_their_events()
    {
        // ReceiveExp needs a rank table. The 150 exp given below passes the 100 of level 2 and
        // there is no third rank, so one LevelUp is expected.
        GameData.staticRankData = [new StaticRankData { level = 1, exp = 0 }, new StaticRankData { level = 2, exp = 100 }];
        EventID[] posted =
        [
            EventID.ReceiveCoin, EventID.ReceiveGem, EventID.ReceiveStamina, EventID.ReceiveMedal,
            EventID.ConsumeCoin, EventID.ConsumeGem, EventID.ConsumeStamina, EventID.ConsumeMedal,
            EventID.ReceiveExp, EventID.LevelUp,
        ];
        state.Listen(posted);
        using var log = new LogCapture();

        // Nine of each covers every consumption after its receipt: coin 9 + 1 - 5, gem 9 + 2 - 6,
        // stamina 9 + 3 - 7 and medal 9 + 4 - 8 all end at 5.
        var resources = new _PlayerResourcesData { coin = 9, gem = 9, stamina = 9, medal = 9 };
        resources.ReceiveCoin(1); resources.ReceiveGem(2); resources.ReceiveStamina(3); resources.ReceiveMedal(4);
        resources.ConsumeCoin(5); resources.ConsumeGem(6); resources.ConsumeStamina(7); resources.ConsumeMedal(8);
        new _PlayerProfile().ReceiveExp(150);

        // Sorting both sides leaves the order of posts open but still counts them, so an event
        // posted twice fails.
        Assert.Equal(posted.Order(), state.Events.Select(e => e.id).Order());
        foreach (var (id, param, _) in state.Events)
        {
            // An event that carries nothing has no type in its row and a null payload, and the two
            // nulls compare equal.
            Assert.True(EventPayloads.For(id).Type == param?.GetType(), $"{id} was posted with {param?.GetType()}");
            Assert.Empty(log.Lines(LogLevel.Error, $"Event {id} ({(int)id})"));
        }
    }
}
