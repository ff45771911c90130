using Zidir.Combat.Units;

namespace Zidir.Combat.Weapons;

/// <summary>How an equipment option changes its stat.</summary>
public enum EquipmentOptionAdjust
{
    Percent = 0,
    Point = 1,
}

/// <summary>One stat change an equipment brings.</summary>
public sealed record EquipmentOption(StatsType type, EquipmentOptionAdjust adjustType, float value);
