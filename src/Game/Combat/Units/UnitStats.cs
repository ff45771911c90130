using Zidir.Foundation.Stats;

namespace Zidir.Combat.Units;

/// <summary>The live stats a modifier or a stat source can change.</summary>
public enum StatsType
{
    Damage = 0,
    Hp = 1,
    MaxHp = 2,
    MoveSpeed = 3,
    AttackTimePerSecond = 4,
    CriticalRate = 5,
    CriticalDamageBonus = 6,
}

/// <summary>
/// A unit's live numbers, built from its per-level stat record and changed by the stat sources
/// (weapon, boosters, skills, modifiers). Sums are floored (at 0, speed at 0.2) but never capped:
/// whoever heals clamps <see cref="hp"/> to <see cref="maxHp"/>.
/// </summary>
public sealed class UnitStats
{
    /// <summary>The lowest move speed any change can leave.</summary>
    public const float MinMoveSpeed = 0.2f;

    public float damage;
    public float hp;
    public float maxHp;
    public float moveSpeed;
    public float attackTimePerSecond;
    /// <summary>Percent.</summary>
    public float criticalRate;
    /// <summary>Percent.</summary>
    public float criticalDamageBonus;
    /// <summary>The bound stat record.</summary>
    public SO_BaseUnitStats? baseStats;

    public float Damage => damage;
    public float HP => hp;
    public float MaxHp => maxHp;
    public float MoveSpeed => moveSpeed;
    public float AttackTimePerSecond => attackTimePerSecond;
    public float CriticalRate => criticalRate;
    public float CriticalDamageBonus => criticalDamageBonus;
    /// <summary>Seconds between two attacks.</summary>
    public float AttackRate => 1f / attackTimePerSecond;

    /// <summary>Binds the record, takes its values and fills the hit points.</summary>
    public void Init(SO_BaseUnitStats stats)
    {
        baseStats = stats;
        ResetToBaseStats();
        hp = maxHp;
    }

    /// <summary>Every stat but <see cref="hp"/> takes the bound record's value (the record's bullet speed is not a live stat).</summary>
    public void ResetToBaseStats()
    {
        if (baseStats == null) return;
        damage = baseStats.Damage;
        maxHp = baseStats.HP;
        moveSpeed = baseStats.MoveSpeed;
        attackTimePerSecond = baseStats.AttackTimePerSecond;
        criticalRate = baseStats.CriticalRate;
        criticalDamageBonus = baseStats.CriticalDamageBonus;
    }

    /// <summary>Adds the signed value to the stat; the sum is floored at 0 (move speed at 0.2).</summary>
    public void AdjustStats(float value, StatsType type)
    {
        switch (type)
        {
            case StatsType.Damage: damage = Floor(damage + value); break;
            case StatsType.Hp: hp = Floor(hp + value); break;
            case StatsType.MaxHp: maxHp = Floor(maxHp + value); break;
            case StatsType.MoveSpeed: moveSpeed = Math.Max(moveSpeed + value, MinMoveSpeed); break;
            case StatsType.AttackTimePerSecond: attackTimePerSecond = Floor(attackTimePerSecond + value); break;
            case StatsType.CriticalRate: criticalRate = Floor(criticalRate + value); break;
            case StatsType.CriticalDamageBonus: criticalDamageBonus = Floor(criticalDamageBonus + value); break;
        }
    }

    /// <summary>Sets the stat to the value (the battle sets hit points only).</summary>
    public void SetStats(float value, StatsType type)
    {
        switch (type)
        {
            case StatsType.Damage: damage = value; break;
            case StatsType.Hp: hp = value; break;
            case StatsType.MaxHp: maxHp = value; break;
            case StatsType.MoveSpeed: moveSpeed = value; break;
            case StatsType.AttackTimePerSecond: attackTimePerSecond = value; break;
            case StatsType.CriticalRate: criticalRate = value; break;
            case StatsType.CriticalDamageBonus: criticalDamageBonus = value; break;
        }
    }

    /// <summary>
    /// Applies one modifier on top of the current values (a unit walks its list in insertion
    /// order, so percentages on one stat compound). A percentage of max hit points or move speed is
    /// of the record's figure; of any other stat, of its current value. Hit points are never modified.
    /// </summary>
    public void Apply(ModifierData modifier)
    {
        if (modifier.stats == StatsType.Hp) return;
        float value = modifier.type == ModifierType.AddPercentBase ? modifier.value * PercentBase(modifier.stats) : modifier.value;
        AdjustStats(value, modifier.stats);
    }

    float PercentBase(StatsType type) => type switch
    {
        StatsType.Damage => damage,
        StatsType.MaxHp => baseStats?.HP ?? 0f,
        StatsType.MoveSpeed => baseStats?.MoveSpeed ?? 0f,
        StatsType.AttackTimePerSecond => attackTimePerSecond,
        StatsType.CriticalRate => criticalRate,
        StatsType.CriticalDamageBonus => criticalDamageBonus,
        _ => 0f,
    };

    static float Floor(float sum) => sum > 0f ? sum : 0f;
}
