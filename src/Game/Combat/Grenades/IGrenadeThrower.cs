using System.Numerics;
using Zidir.Combat.Units;
using Zidir.Engine.Core;

namespace Zidir.Combat.Grenades;

/// <summary>What a throw needs of the one throwing: the unit that deals the blast, where the grenade leaves his hand, and his damage booster.</summary>
public interface IGrenadeThrower
{
    BaseUnit Unit { get; }
    Transform ThrowPoint { get; }
    bool IsFacingRight { get; }
    /// <summary>True while the damage booster is on: the blast deals 15 % more.</summary>
    bool IsDamageBoosted { get; }
}

/// <summary>The hero's throw: a grenade from the template's pool, set up at its level, armed and thrown.</summary>
public static class GrenadeThrow
{
    /// <summary>The blast's damage factor while the damage booster is on.</summary>
    public const float BoostedDamageFactor = 1.15f;

    /// <summary>
    /// Throws a grenade of <paramref name="template"/> at <paramref name="level"/> from the thrower's
    /// throw point with (±direction.x × force, direction.y × force), the sign following his facing,
    /// under <paramref name="parent"/>. The packet: the asset's damage (boosted or not), its radius, no critical.
    /// </summary>
    public static BaseGrenade Throw(BaseGrenade template, int level, IGrenadeThrower thrower, Vector2 direction, float force, Transform? parent)
    {
        BaseGrenade grenade = template.Create();
        grenade.Init(level);
        float damage = grenade.damage * (thrower.IsDamageBoosted ? BoostedDamageFactor : 1f);
        var packet = new AttackData(thrower.Unit, damage, grenade.Radius, false, WeaponType.Grenade, grenade.id, null);
        float x = (thrower.IsFacingRight ? 1f : -1f) * direction.X * force;
        grenade.Active(packet, thrower.ThrowPoint.position, new Vector2(x, direction.Y * force), parent);
        return grenade;
    }
}
