/*
 * Checks the event payload table against the game once the test battle has loaded. The constructor
 * loads the scene and runs two frames before each test case, and Dispose releases the rig after
 * it. One test looks for outdated rows in EventPayloads; the other posts wrong payloads for four
 * battle events and expects an error and no delivery.
 */
using Zidir.Combat;
using Zidir.Combat.Drops;
using Zidir.Combat.Units;
using Zidir.Enemies.Bosses;
using Zidir.Engine.Core;
using Zidir.Foundation.Events;
using Zidir.Game.Tests.Foundation;
using Zidir.Scenes;

namespace Zidir.Game.Tests.Scenes;

/// <summary>
/// The test battle started on its own registers the battle's payload types: no row is left "to
/// come" whose type the game has built, and the four battle events are held to their types.
/// </summary>
public sealed class BattlePayloadTests : IDisposable
{
    readonly FrontDoorRig rig = new();

    public BattlePayloadTests()
    {
        rig.Load(BattleTestScene.Name);
        rig.Frames(2);
    }

    public void Dispose() => rig.Dispose();

    [Fact]
    public void No_row_is_left_to_come_whose_type_exists_in_the_game()
    {
        // Compares simple type names without their namespace, within the assembly that holds
        // BattleTestScene: a class of the same name in any namespace there marks a row as stale.
        HashSet<string> built = typeof(BattleTestScene).Assembly.GetTypes().Select(t => t.Name).ToHashSet(StringComparer.Ordinal);

        var stale = EventPayloads.All.Where(row => row.Value.Rule == PayloadRule.ToCome && built.Contains(row.Value.TypeName))
                                     .Select(row => $"{row.Key}: {row.Value.TypeName}").ToList();

        Assert.True(stale.Count == 0, "rows still to come though their type is built: " + string.Join(", ", stale));
    }

    /// <summary>
    /// Each row carries a delegate because the type argument of Listen must be known at compile
    /// time. The string is the type name expected in the error.
    /// </summary>
    public static TheoryData<EventID, Func<Component, bool>, string> BattleEvents() => new()
    {
        { EventID.GetItemDrop, c => c.Listen<ItemDropData>(EventID.GetItemDrop, (_, _) => { }), "ItemDropData" },
        { EventID.EnemyShootHitPlayer, c => c.Listen<AttackData>(EventID.EnemyShootHitPlayer, (_, _) => { }), "AttackData" },
        { EventID.UnitDie, c => c.Listen<UnitDieData>(EventID.UnitDie, (_, _) => { }), "UnitDieData" },
        { EventID.BossMonkeySpikeTrapStart, c => c.Listen<DropSpikeData>(EventID.BossMonkeySpikeTrapStart, (_, _) => { }), "DropSpikeData" },
    };

    [Theory]
    [MemberData(nameof(BattleEvents))]
    public void A_post_of_a_battle_event_with_a_wrong_type_logs_the_tables_error_and_posts_nothing(EventID id, Func<Component, bool> listenTyped, string type)
    {
        Probe owner = new GameObject("Owner").AddComponent<Probe>();
        var heard = new List<object?>();
        // This untyped listener would hear a payload of any kind, so an empty list shows that
        // neither post was delivered.
        EventDispatcher.Instance.RegisterListener(id, owner, (_, p) => heard.Add(p));
        Assert.True(listenTyped(owner));
        using var log = new LogCapture(rig.Host);

        // One post with a string and one with no payload: two errors are expected, in this order.
        owner.Post(id, "a wrong payload");
        owner.Post(id);

        Assert.Empty(heard);
        List<string> errors = log.Lines(LogLevel.Error, $"Event {id} ({(int)id})");
        Assert.Equal(2, errors.Count);
        Assert.Contains($"expects {type}, given string: nothing posted", errors[0], StringComparison.Ordinal);
        Assert.Contains($"expects {type}, given nothing: nothing posted", errors[1], StringComparison.Ordinal);
    }
}
