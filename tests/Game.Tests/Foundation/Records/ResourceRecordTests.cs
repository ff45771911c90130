/*
 * Tests the counters for coins, gems, stamina, medals and tournament tickets: how amounts are
 * added and taken, where they stop, and when a change is saved and announced. The constructor
 * subscribes to the receive and consume events and marks the profile entry with a text that a save
 * would overwrite. Tests then call the record and check three things: its counters, the recorded
 * events and the stored JSON. Tickets follow the same limits but post none of these events.
 */
using Zidir.Engine.Content;
using Zidir.Foundation;
using Zidir.Foundation.Events;
using Zidir.Foundation.Records;

namespace Zidir.Game.Tests.Foundation.Records;

public sealed class ResourceRecordTests : IDisposable
{
    const string Untouched = "not saved since";

    readonly ShooterState state = new();

    public ResourceRecordTests()
    {
        state.Listen(EventID.ReceiveCoin, EventID.ReceiveGem, EventID.ReceiveStamina, EventID.ReceiveMedal,
                     EventID.ConsumeCoin, EventID.ConsumeGem, EventID.ConsumeStamina, EventID.ConsumeMedal);
        // A save replaces this text, so it shows whether the record was saved.
        state.Profile.playerResourcesData.Set(Untouched);
    }

    public void Dispose() => state.Dispose();

    /// <summary>
    /// Reads the profile entry afresh on each use, so a listener that calls it sees the text as it
    /// is at that moment.
    /// </summary>
    string Stored => state.Profile.playerResourcesData.data!;

    [Fact]
    public void Consuming_more_gems_than_held_leaves_none_saves_and_announces_the_amount_asked()
    {
        var resources = new _PlayerResourcesData { gem = 30 };

        // Only 30 gems can be taken, yet the event carries the 50 asked for. A listener must not
        // treat the parameter as the amount actually removed.
        resources.ConsumeGem(50);

        Assert.Equal(0, resources.gem);
        var (id, param, sender) = Assert.Single(state.Events);
        Assert.Equal(EventID.ConsumeGem, id);
        Assert.Equal(50, param);
        Assert.Same(EventDispatcher.Instance, sender);
        Assert.Equal("""{"coin":0,"gem":0,"stamina":0,"medal":0,"tournamentTicket":0}""", Stored);
        Assert.False(state.Store.HasUnsavedChanges);
    }

    /// <summary>
    /// Each row pairs a name with a call, so one theory covers the receive and consume methods of
    /// all five counters.
    /// </summary>
    public static TheoryData<string, Action<_PlayerResourcesData, int>> Operations() => new()
    {
        { "ReceiveCoin", (r, v) => r.ReceiveCoin(v) }, { "ReceiveGem", (r, v) => r.ReceiveGem(v) },
        { "ReceiveStamina", (r, v) => r.ReceiveStamina(v) }, { "ReceiveMedal", (r, v) => r.ReceiveMedal(v) },
        { "ConsumeCoin", (r, v) => r.ConsumeCoin(v) }, { "ConsumeGem", (r, v) => r.ConsumeGem(v) },
        { "ConsumeStamina", (r, v) => r.ConsumeStamina(v) }, { "ConsumeMedal", (r, v) => r.ConsumeMedal(v) },
        { "ReceiveTournamentTicket", (r, v) => r.ReceiveTournamentTicket(v) }, { "ConsumeTournamentTicket", (r, v) => r.ConsumeTournamentTicket(v) },
    };

    [Theory]
    [MemberData(nameof(Operations))]
    public void An_amount_of_zero_or_less_neither_changes_saves_nor_posts(string operation, Action<_PlayerResourcesData, int> run)
    {
        // Starting at 10 leaves room in both directions: a consume that accepted -7 would show as
        // 17, and a receive as 3.
        var resources = new _PlayerResourcesData { coin = 10, gem = 10, stamina = 10, medal = 10, tournamentTicket = 10 };

        run(resources, 0);
        run(resources, -7);

        Assert.Equal((10, 10, 10, 10, 10), (resources.coin, resources.gem, resources.stamina, resources.medal, resources.tournamentTicket));
        // Written with Assert.True because it accepts a message, so a failure names the operation.
        Assert.True(state.Events.Count == 0, operation);
        Assert.Equal(Untouched, Stored);
    }

    [Fact]
    public void Each_counter_moves_by_its_own_amount_and_posts_its_own_event_after_saving()
    {
        var resources = new _PlayerResourcesData { coin = 100, gem = 5, stamina = 3, medal = 1 };
        string? savedWhenPosted = null;
        // A listener is registered on behalf of a component, so a game object is created just to
        // own it.
        var owner = new Zidir.Engine.Core.GameObject("Checker").AddComponent<Probe>();
        // Stores the saved text while the ReceiveCoin event is being handled. It must already
        // contain 350, that is 100 plus 250; the final 300 comes only after the later ConsumeCoin.
        EventDispatcher.Instance.RegisterListener(EventID.ReceiveCoin, owner, (_, _) => savedWhenPosted = Stored);

        resources.ReceiveCoin(250);
        resources.ConsumeStamina(1);
        resources.ReceiveMedal(4);
        resources.ConsumeCoin(50);

        Assert.Equal((300, 5, 2, 5), (resources.coin, resources.gem, resources.stamina, resources.medal));
        Assert.Equal([(EventID.ReceiveCoin, 250), (EventID.ConsumeStamina, 1), (EventID.ReceiveMedal, 4), (EventID.ConsumeCoin, 50)],
                     state.Events.Select(e => (e.id, (int)e.param!)));
        Assert.Contains("\"coin\":350", savedWhenPosted, StringComparison.Ordinal);
    }

    /// <summary>
    /// The result is the larger of 2 and the current count: 3 tickets stay 3, and -4 becomes 2.
    /// </summary>
    [Theory]
    [InlineData(0, 2)]
    [InlineData(1, 2)]
    [InlineData(2, 2)]
    [InlineData(3, 3)]
    [InlineData(-4, 2)]
    public void A_new_day_tops_the_tickets_up_to_two_and_always_saves(int tickets, int after)
    {
        var resources = new _PlayerResourcesData { tournamentTicket = tickets };

        resources.ResetTicketNewday();

        Assert.Equal(after, resources.tournamentTicket);
        // For 2 and 3 tickets the counter does not change, so reading JSON here, in place of the
        // marker text, proves that the save happens anyway.
        Assert.Equal(after, Json.Deserialize<_PlayerResourcesData>(Stored)!.tournamentTicket);
        Assert.Empty(state.Events);
    }

    [Fact]
    public void Tickets_move_without_events_and_never_below_zero()
    {
        var resources = new _PlayerResourcesData { tournamentTicket = 2 };
        // 2 plus 3 gives 5, and taking 9 from that stops at 0.
        resources.ReceiveTournamentTicket(3);
        Assert.Equal(5, resources.tournamentTicket);
        resources.ConsumeTournamentTicket(9);
        Assert.Equal(0, resources.tournamentTicket);
        Assert.Empty(state.Events);
    }

    [Fact]
    public void No_counter_is_saved_below_zero_and_none_wraps_round_at_the_top()
    {
        // The counters start outside their range, as edited data might. Receiving 10 coins on -40
        // gives 10, so the negative balance counts as zero before adding. The gems would pass
        // int.MaxValue by 4 and stay at it. Medals, stamina and tickets are touched by no call, so
        // their zeros in the saved text come from the save.
        var resources = new _PlayerResourcesData { coin = -40, gem = int.MaxValue - 1, medal = -1, stamina = -3, tournamentTicket = -2 };

        resources.ReceiveCoin(10);
        resources.ReceiveGem(5);

        Assert.Equal(10, resources.coin);
        Assert.Equal(int.MaxValue, resources.gem);
        var saved = Json.Deserialize<_PlayerResourcesData>(Stored)!;
        Assert.Equal((10, int.MaxValue, 0, 0, 0), (saved.coin, saved.gem, saved.stamina, saved.medal, saved.tournamentTicket));
    }
}
