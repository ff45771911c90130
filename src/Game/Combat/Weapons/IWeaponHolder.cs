using Zidir.Combat.Units;
using Zidir.Engine.Core;

namespace Zidir.Combat.Weapons;

/// <summary>
/// What a weapon asks of the unit holding it: the unit itself (the attacker of its packets),
/// which way it faces and where it aims. The hero implements this. The beam guns also read the
/// shoot button, the aim and the ground, and take a fresh gun packet for every tick; a holder
/// that has none of these keeps the harmless defaults.
/// </summary>
public interface IWeaponHolder
{
    BaseUnit Unit { get; }

    bool IsFacingRight { get; }

    /// <summary>The point whose rotation gives the aim direction.</summary>
    Transform AimPoint { get; }

    /// <summary>Whether the shoot button is held.</summary>
    bool IsFiring => false;

    /// <summary>Whether the holder aims straight up.</summary>
    bool IsUsingVerticalUp => false;

    /// <summary>Whether the holder aims down (it does so only in the air).</summary>
    bool IsUsingVerticalDown => false;

    bool IsGrounded => true;

    /// <summary>A fresh packet of the gun in hand, with its own critical roll.</summary>
    AttackData GetGunAttackData() => Unit.GetCurentAttackData();
}
