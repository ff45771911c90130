using Zidir.Combat.Drops;
using Zidir.Combat.Units;
using Zidir.Foundation.Events;

namespace Zidir.Combat;

/// <summary>
/// The bus rows whose payload types Combat owns, which Foundation's table knows by name only. The
/// scenes' start-up and the test rigs call <see cref="Register"/> on each host, so a post or a
/// listener of another type is an error there, as for every other row.
/// </summary>
public static class CombatPayloads
{
    public static void Register()
    {
        EventPayloads.Register<ItemDropData>(EventID.GetItemDrop);
        EventPayloads.Register<AttackData>(EventID.EnemyShootHitPlayer);
        EventPayloads.Register<UnitDieData>(EventID.UnitDie);
    }
}
