namespace Zidir.Combat.Units;

/// <summary>How a modifier changes its stat: by a plain amount, or by a fraction of a base figure.</summary>
public enum ModifierType
{
    AddPoint = 0,
    AddPercentBase = 1,
}

/// <summary>
/// One stat change. <see cref="value"/> is a fraction for <see cref="ModifierType.AddPercentBase"/>
/// (0.15 is 15 %). Two modifiers with equal fields are the same modifier: that is how one is removed.
/// </summary>
public sealed record ModifierData(StatsType stats, ModifierType type, float value);

/// <summary>A stat change with a priority. Kept for completeness: the battle works with <see cref="ModifierData"/> only.</summary>
public abstract class BaseModifier
{
    protected BaseModifier(float value, StatsType stats)
    {
        Value = value;
        Stats = stats;
    }

    public float Value { get; }
    public ModifierType Type { get; protected init; }
    public StatsType Stats { get; }

    public abstract int Priority { get; }

    public abstract float GetModStatsValue(float stats, float baseStats);
}

/// <summary>A fraction of the base figure.</summary>
public sealed class ModifierPercent : BaseModifier
{
    public ModifierPercent(float value, StatsType stats) : base(value, stats) => Type = ModifierType.AddPercentBase;

    public override int Priority => 0;

    public override float GetModStatsValue(float stats, float baseStats) => Value * baseStats;
}

/// <summary>A plain amount.</summary>
public sealed class ModifierValue : BaseModifier
{
    public ModifierValue(float value, StatsType stats) : base(value, stats) => Type = ModifierType.AddPoint;

    public override int Priority => 1;

    public override float GetModStatsValue(float stats, float baseStats) => Value;
}
