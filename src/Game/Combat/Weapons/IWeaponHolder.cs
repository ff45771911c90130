using Zidir.Combat.Units;
using Zidir.Engine.Core;

namespace Zidir.Combat.Weapons;

/// <summary>
/// What a weapon asks of the unit holding it: the unit itself (the attacker of its packets),
/// which way it faces and where it aims. The hero implements this.
/// </summary>
public interface IWeaponHolder
{
    BaseUnit Unit { get; }

    bool IsFacingRight { get; }

    /// <summary>The point whose rotation gives the aim direction.</summary>
    Transform AimPoint { get; }
}
