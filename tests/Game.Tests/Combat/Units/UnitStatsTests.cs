/*
 * Pins down the arithmetic of UnitStats: its start from a record, signed adjustments with their
 * floors, direct setting, and modifiers given as points or percentages. Tests of UnitStats start
 * from Fresh, which loads the shared Record, so expected figures follow from its 100 damage, 2000
 * hit points and 3 move speed. Read turns a stat type into the matching property, which lets a
 * table row name the stat it checks. The modifier types are also tested by themselves, for
 * equality, priority and the figure they return.
 */
using Zidir.Combat.Units;
using Zidir.Foundation.Stats;

namespace Zidir.Game.Tests.Combat.Units;

public class UnitStatsTests
{
    /// <summary>
    /// Shared by the whole class, so it has to stay as it is: tests change the UnitStats made from
    /// it, not the record. Its hp gives both the current and the maximum hit points.
    /// </summary>
    static readonly SO_BaseUnitStats Record = UnitRig.Record(damage: 100f, hp: 2000f, moveSpeed: 3f,
        attackTimePerSecond: 4f, criticalRate: 10f, criticalDamageBonus: 50f);

    static UnitStats Fresh()
    {
        var stats = new UnitStats();
        stats.Init(Record);
        return stats;
    }

    [Fact]
    public void Init_takes_the_record_and_fills_the_hit_points_and_a_reset_keeps_them()
    {
        UnitStats stats = Fresh();
        Assert.Same(Record, stats.baseStats);
        Assert.Equal((100f, 2000f, 2000f, 3f, 4f, 10f, 50f),
            (stats.Damage, stats.HP, stats.MaxHp, stats.MoveSpeed, stats.AttackTimePerSecond, stats.CriticalRate, stats.CriticalDamageBonus));
        // The attack rate is the time between attacks, one divided by the attacks per second: 1 /
        // 4 = 0.25.
        Assert.Equal(0.25f, stats.AttackRate);

        // These move three stats away from the record. The reset brings damage back from 107 to
        // 100 and the maximum from 3000 to 2000, but the current hit points stay at 1500, so a
        // reset does not heal.
        stats.AdjustStats(-500f, StatsType.Hp);
        stats.AdjustStats(7f, StatsType.Damage);
        stats.AdjustStats(1000f, StatsType.MaxHp);
        stats.ResetToBaseStats();

        Assert.Equal((100f, 1500f, 2000f), (stats.damage, stats.hp, stats.maxHp));
    }

    /// <summary>
    /// Each row starts from the record. A move speed of 3 - 2.9 gives 0.1 and is raised to 0.2,
    /// while damage of 100 - 150 gives -50 and is raised to 0.
    /// </summary>
    [Theory]
    [InlineData(StatsType.Damage, -30f, 70f)]
    [InlineData(StatsType.Damage, -150f, 0f)]            // floored at 0
    [InlineData(StatsType.Hp, -2500f, 0f)]               // damage beyond hp leaves exactly 0
    [InlineData(StatsType.Hp, 500f, 2500f)]              // no ceiling: healers clamp
    [InlineData(StatsType.MaxHp, -2000f, 0f)]
    [InlineData(StatsType.MoveSpeed, -2.5f, 0.5f)]
    [InlineData(StatsType.MoveSpeed, -2.9f, 0.2f)]       // a slow never goes below 0.2
    [InlineData(StatsType.MoveSpeed, -10f, 0.2f)]
    [InlineData(StatsType.AttackTimePerSecond, -5f, 0f)]
    [InlineData(StatsType.CriticalRate, 5f, 15f)]
    [InlineData(StatsType.CriticalDamageBonus, -60f, 0f)]
    public void AdjustStats_adds_the_signed_value_with_its_floor(StatsType type, float value, float expected)
    {
        UnitStats stats = Fresh();
        stats.AdjustStats(value, type);
        Assert.Equal(expected, Read(stats, type), 5);
    }

    [Fact]
    public void An_unknown_stat_changes_nothing()
    {
        UnitStats stats = Fresh();
        // C# lets any integer be cast to an enum, so both methods can be handed such a value and
        // have to ignore it without throwing.
        stats.AdjustStats(50f, (StatsType)99);
        stats.SetStats(50f, (StatsType)99);
        Assert.Equal((100f, 2000f, 2000f, 3f), (stats.damage, stats.hp, stats.maxHp, stats.moveSpeed));
    }

    [Fact]
    public void SetStats_sets_without_a_floor()
    {
        UnitStats stats = Fresh();
        stats.SetStats(600f, StatsType.Hp);
        Assert.Equal(600f, stats.hp);
        // 0.1 lies under the 0.2 floor that AdjustStats keeps, and has to survive here.
        stats.SetStats(0.1f, StatsType.MoveSpeed);
        Assert.Equal(0.1f, stats.moveSpeed);
    }

    /// <summary>
    /// Percentages are fractions: 0.15 of 100 damage adds 15 and gives 115. A move speed change of
    /// -1 takes away the whole 3, which leaves the floor of 0.2.
    /// </summary>
    public static TheoryData<StatsType, ModifierType, float, float> ModifierRows => new()
    {
        { StatsType.Damage, ModifierType.AddPoint, 20f, 120f },
        { StatsType.Damage, ModifierType.AddPercentBase, 0.15f, 115f },
        { StatsType.Hp, ModifierType.AddPoint, 500f, 2000f },                 // hit points are never modified
        { StatsType.Hp, ModifierType.AddPercentBase, 0.5f, 2000f },
        { StatsType.MaxHp, ModifierType.AddPoint, 100f, 2100f },
        { StatsType.MaxHp, ModifierType.AddPercentBase, 0.1f, 2200f },
        { StatsType.MoveSpeed, ModifierType.AddPoint, 1f, 4f },
        { StatsType.MoveSpeed, ModifierType.AddPercentBase, 0.2f, 3.6f },
        { StatsType.MoveSpeed, ModifierType.AddPercentBase, -1f, 0.2f },     // through AdjustStats' floor
        { StatsType.AttackTimePerSecond, ModifierType.AddPercentBase, 0.5f, 6f },
        { StatsType.CriticalRate, ModifierType.AddPercentBase, 0.1f, 11f },
        { StatsType.CriticalDamageBonus, ModifierType.AddPoint, -70f, 0f },
    };

    [Theory]
    [MemberData(nameof(ModifierRows))]
    public void One_modifier_applies_by_its_stat_and_kind(StatsType type, ModifierType kind, float value, float expected)
    {
        UnitStats stats = Fresh();
        stats.Apply(new ModifierData(type, kind, value));
        Assert.Equal(expected, Read(stats, type), 4);
    }

    [Fact]
    public void Percentages_of_max_hp_and_speed_are_of_the_record_while_the_others_compound_on_the_current_value()
    {
        UnitStats stats = Fresh();
        stats.AdjustStats(20f, StatsType.Damage);      // a weapon's damage first
        stats.AdjustStats(1000f, StatsType.MaxHp);     // and a skill's hit points

        stats.Apply(new ModifierData(StatsType.Damage, ModifierType.AddPercentBase, 0.5f));
        stats.Apply(new ModifierData(StatsType.Damage, ModifierType.AddPercentBase, 0.5f));
        // Each of these adds 200, a tenth of the record's 2000 and not of the 3000 reached by now.
        // Repeated percentages of maximum hit points therefore add up, while those of damage
        // multiply.
        stats.Apply(new ModifierData(StatsType.MaxHp, ModifierType.AddPercentBase, 0.1f));
        stats.Apply(new ModifierData(StatsType.MaxHp, ModifierType.AddPercentBase, 0.1f));

        Assert.Equal(270f, stats.damage);      // 120, 180, 270
        Assert.Equal(3400f, stats.maxHp);      // 3000 + 200 + 200
    }

    [Fact]
    public void A_campaign_damage_booster_adds_ten_percent_of_the_damage_after_the_weapon()
    {
        // The hero's reload: record damage 100, the gun in hand adds 20, then the Damage booster
        // adds 10 % of the damage as it stands.
        UnitStats stats = Fresh();
        stats.ResetToBaseStats();
        stats.AdjustStats(20f, StatsType.Damage);
        // The order matters: a tenth of 120 is 12, giving 132, whereas applying the booster before
        // the weapon would give 100 + 10 + 20 = 130.
        stats.AdjustStats(stats.damage * 0.1f, StatsType.Damage);

        Assert.Equal(132f, stats.damage);
    }

    [Fact]
    public void Modifiers_with_equal_fields_are_the_same_modifier()
    {
        var list = new List<ModifierData>
        {
            new(StatsType.Damage, ModifierType.AddPercentBase, 0.15f),
            new(StatsType.CriticalRate, ModifierType.AddPercentBase, 0.1f),
        };
        // List.Remove searches by equality, so a newly built modifier can take out the stored one.
        // The second call differs from its entry only in kind, so it removes nothing and one entry
        // is left.
        Assert.True(list.Remove(new ModifierData(StatsType.Damage, ModifierType.AddPercentBase, 0.15f)));
        Assert.False(list.Remove(new ModifierData(StatsType.CriticalRate, ModifierType.AddPoint, 0.1f)));
        Assert.Single(list);
    }

    [Fact]
    public void The_two_modifier_kinds_have_their_priority_and_figure()
    {
        BaseModifier percent = new ModifierPercent(0.2f, StatsType.MoveSpeed), value = new ModifierValue(5f, StatsType.Damage);
        // The percentage works on the second argument, 0.2 x 3 = 0.6, while the fixed value
        // returns its own 5 whatever the two arguments are.
        Assert.Equal((ModifierType.AddPercentBase, 0, 0.6f), (percent.Type, percent.Priority, percent.GetModStatsValue(10f, 3f)));
        Assert.Equal((ModifierType.AddPoint, 1, 5f), (value.Type, value.Priority, value.GetModStatsValue(10f, 3f)));
    }

    /// <summary>
    /// A stat without an arm throws, so a row for a new stat fails clearly instead of checking the
    /// wrong property.
    /// </summary>
    static float Read(UnitStats stats, StatsType type) => type switch
    {
        StatsType.Damage => stats.Damage,
        StatsType.Hp => stats.HP,
        StatsType.MaxHp => stats.MaxHp,
        StatsType.MoveSpeed => stats.MoveSpeed,
        StatsType.AttackTimePerSecond => stats.AttackTimePerSecond,
        StatsType.CriticalRate => stats.CriticalRate,
        StatsType.CriticalDamageBonus => stats.CriticalDamageBonus,
        _ => throw new ArgumentOutOfRangeException(nameof(type)),
    };
}
