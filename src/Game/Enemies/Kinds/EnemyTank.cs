using Zidir.Combat.Units;
using Zidir.Enemies.Projectiles;
using Zidir.Engine.Core;
using Zidir.Foundation;

namespace Zidir.Enemies.Kinds;

/// <summary>
/// The tank: patrols in long legs and, with the hero in sight and its line of fire free, fires
/// straight shells at a fixed speed of 5.
/// </summary>
public sealed class EnemyTank : BaseTankEnemy
{
    /// <summary>The shell's speed, whatever the stat record says.</summary>
    public const float ShellSpeed = 5f;

    /// <summary>Template of its shell (a <see cref="BulletTank"/>).</summary>
    public Template? bulletPrefab;

    /// <summary>Only along a free line of fire.</summary>
    protected override bool MayFire()
    {
        CheckAllowAttackTarget();
        return isAllowAttackTarget;
    }

    protected override void Fire()
    {
        if (firePoint == null) return;
        BulletTank? shell = EnemyPools.Instance.poolBulletTank.Take(bulletPrefab);
        shell?.Active(ShellPacket(0f), firePoint, ShellSpeed, BulletGroup());
    }

    protected override Transform? MuzzleParent() => muzzlePoint?.parent;
}
