using Zidir.Engine.Content;
using Zidir.Engine.Core;
using Zidir.Foundation;
using Zidir.Foundation.Events;
using Zidir.Foundation.Stats;

namespace Zidir.Combat.Units;

/// <summary>
/// What <see cref="BaseEnemy"/> reads of a regular kind, filled by the kind's row in the enemies'
/// kind table: the kill it posts when a hit kills it (none for a kind without one), the path
/// format of its stat records (level in {0}) with their record type, and how an instance is taken
/// from its pool (a stored one, else a new copy of its template) and stored back. Bosses have none.
/// </summary>
public sealed class EnemyKindDescription
{
    readonly Func<string, SO_BaseUnitStats?> loadStats;
    readonly Func<BaseEnemy?> take;
    readonly Action<BaseEnemy> store;

    EnemyKindDescription(EventID? killEvent, string statPathFormat, Type statRecord,
        Func<string, SO_BaseUnitStats?> loadStats, Func<BaseEnemy?> take, Action<BaseEnemy> store)
    {
        KillEvent = killEvent;
        StatPathFormat = statPathFormat;
        StatRecord = statRecord;
        this.loadStats = loadStats;
        this.take = take;
        this.store = store;
    }

    /// <summary>Posted once when a hit takes the enemy from alive to dead; null for none.</summary>
    public EventID? KillEvent { get; }

    /// <summary>The path format of the kind's stat records ("..._lv{0}").</summary>
    public string StatPathFormat { get; }

    /// <summary>The type its stat records load as.</summary>
    public Type StatRecord { get; }

    /// <summary>
    /// The description of a kind of <typeparamref name="TUnit"/> whose stat records are
    /// <typeparamref name="TStats"/>, pooled in the pool <paramref name="pool"/> gives and made from
    /// the template <paramref name="template"/> gives (both asked at the time of use).
    /// </summary>
    public static EnemyKindDescription Of<TUnit, TStats>(EventID? killEvent, string statPathFormat,
        Func<ObjectPooling<TUnit>> pool, Func<Template?> template)
        where TUnit : BaseEnemy where TStats : SO_BaseUnitStats =>
        new(killEvent, statPathFormat, typeof(TStats), Resources.Load<TStats>,
            () => pool().Take(template()), enemy => pool().Store((TUnit)enemy));

    /// <summary>The shared copy of the kind's record at <paramref name="level"/>; null (logged) when it is missing.</summary>
    public SO_BaseUnitStats? LoadStats(int level) => loadStats(StatAssets.PathOf(StatPathFormat, level));

    /// <summary>A stored instance of the kind, else a new copy of its template; null when neither gives one.</summary>
    public BaseEnemy? Take() => take();

    /// <summary>Puts <paramref name="enemy"/> (an instance of this kind) back in its pool.</summary>
    public void Store(BaseEnemy enemy) => store(enemy);
}
