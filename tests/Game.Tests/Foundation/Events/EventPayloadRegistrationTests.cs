/*
 * Checks how payload types are attached to event ids. A row can name a type before that type is
 * registered; CombatPayloads and EnemyPayloads then supply theirs, and the table belongs to the
 * host that is current at that moment. Refused registrations must leave the row as it was and log
 * one error, which the tests find by the event's name and number. The last test shows that typed
 * listeners are held to the registered type.
 */
using Zidir.Combat;
using Zidir.Combat.Drops;
using Zidir.Combat.Units;
using Zidir.Enemies;
using Zidir.Enemies.Bosses;
using Zidir.Engine.Core;
using Zidir.Engine.Hosting;
using Zidir.Foundation.Events;

namespace Zidir.Game.Tests.Foundation.Events;

/// <summary>
/// A row whose type lives above Foundation is typed by the owning layer's registration, on the
/// host that registers it, and only where the row names that type.
/// </summary>
[Collection(GameStateCollection.Name)]
public sealed class EventPayloadRegistrationTests : IDisposable
{
    /// <summary>
    /// Made anew for each test, so the rows start without the registrations of earlier tests.
    /// </summary>
    readonly HeadlessHost host = new();
    readonly Probe owner;

    public EventPayloadRegistrationTests() => owner = new GameObject("Owner").AddComponent<Probe>();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Builds the text that marks an event in the log, so a test picks out only the lines about its
    /// own id.
    /// </summary>
    static string Named(EventID id) => $"Event {id} ({(int)id})";

    [Fact]
    public void The_layers_registrations_type_their_rows_on_this_host_only()
    {
        // The row starts as ToCome, which shows that the Required rule seen below comes from the
        // two Register calls.
        Assert.Equal(PayloadRule.ToCome, EventPayloads.For(EventID.UnitDie).Rule);

        CombatPayloads.Register();
        EnemyPayloads.Register();

        Assert.Equal((PayloadRule.Required, typeof(ItemDropData)), Row(EventID.GetItemDrop));
        Assert.Equal((PayloadRule.Required, typeof(AttackData)), Row(EventID.EnemyShootHitPlayer));
        Assert.Equal((PayloadRule.Required, typeof(UnitDieData)), Row(EventID.UnitDie));
        Assert.Equal((PayloadRule.Required, typeof(DropSpikeData)), Row(EventID.BossMonkeySpikeTrapStart));
        // All and For are two ways to the same row, and both must show the registration.
        Assert.Equal((PayloadRule.Required, typeof(UnitDieData)), (EventPayloads.All[EventID.UnitDie].Rule, EventPayloads.All[EventID.UnitDie].Type));

        using var other = new HeadlessHost();
        other.MakeCurrent();
        // UnitDie is still ToCome here although the first host has it typed, so registrations do
        // not leak between hosts.
        Assert.Equal(PayloadRule.ToCome, EventPayloads.For(EventID.UnitDie).Rule);
        host.MakeCurrent();
    }

    static (PayloadRule, Type?) Row(EventID id) => (EventPayloads.For(id).Rule, EventPayloads.For(id).Type);

    /// <summary>
    /// The registrations are stored as actions, so they run inside the test, on its own host and
    /// under its log capture, and not while the data is being built.
    /// </summary>
    public static TheoryData<Action, EventID, string> RefusedRegistrations() => new()
    {
        // A row Foundation already types.
        { () => EventPayloads.Register<string>(EventID.ReceiveCoin), EventID.ReceiveCoin, "carries int; string is not registered" },
        // A row that names another type.
        { () => EventPayloads.Register<AttackData>(EventID.UnitDie), EventID.UnitDie, "carries UnitDieData (not built yet); AttackData is not registered" },
        { () => EventPayloads.Register<AttackData>(EventID.GameStart), EventID.GameStart, "carries nothing; AttackData is not registered" },
    };

    [Theory]
    [MemberData(nameof(RefusedRegistrations))]
    public void A_registration_for_a_row_that_does_not_name_the_type_is_logged_and_changes_nothing(Action register, EventID id, string message)
    {
        // Taken before the attempt, so the last assertion can show that the refusal left the whole
        // row unchanged.
        EventPayload before = EventPayloads.For(id);
        using var log = new LogCapture(host);

        register();

        string error = Assert.Single(log.Lines(LogLevel.Error, Named(id)));
        Assert.Contains(message, error, StringComparison.Ordinal);
        Assert.Equal(before, EventPayloads.For(id));
    }

    [Fact]
    public void A_second_registration_keeps_the_first_type_and_the_same_type_again_is_quiet()
    {
        using var log = new LogCapture(host);
        CombatPayloads.Register();
        // Registering the same types again must log nothing, so a layer may run its registration
        // more than once on a host.
        CombatPayloads.Register();
        Assert.Empty(log.Lines(LogLevel.Error, "Event"));

        // UnitDie already holds UnitDieData, so this other type is refused with an error and the
        // first one stays.
        EventPayloads.Register<ItemDropData>(EventID.UnitDie);

        Assert.Contains("registered as UnitDieData; ItemDropData is not registered", Assert.Single(log.Lines(LogLevel.Error, Named(EventID.UnitDie))), StringComparison.Ordinal);
        Assert.Equal(typeof(UnitDieData), EventPayloads.For(EventID.UnitDie).Type);
    }

    [Fact]
    public void A_listener_of_another_type_than_the_registered_one_is_not_registered()
    {
        CombatPayloads.Register();
        using var log = new LogCapture(host);

        // Listen reports the refusal by returning false instead of throwing. The next call uses
        // the same id with the right type, which shows that the id itself still accepts listeners.
        Assert.False(owner.Listen<AttackData>(EventID.UnitDie, (_, _) => { }));
        Assert.True(owner.Listen<UnitDieData>(EventID.UnitDie, (_, _) => { }));

        // Single also shows that the accepted listener logged no error of its own.
        Assert.Contains("expects UnitDieData, given a listener of AttackData", Assert.Single(log.Lines(LogLevel.Error, Named(EventID.UnitDie))), StringComparison.Ordinal);
    }
}
