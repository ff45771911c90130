using System.Numerics;
using Zidir.Combat.Units;
using Zidir.Enemies.Projectiles;
using Zidir.Engine.Core;
using Zidir.Foundation;

namespace Zidir.Enemies.Kinds;

/// <summary>
/// The cannon tank: patrols in long legs and lobs shells at where its target stands, over walls
/// (it makes no line-of-fire test); each shell bursts over a radius of 1.
/// </summary>
public sealed class EnemyTankCannon : BaseTankEnemy
{
    /// <summary>The burst radius of its shell.</summary>
    public const float ShellRadius = 1f;

    /// <summary>Template of its shell (a <see cref="BulletTankCannon"/>).</summary>
    public Template? bulletPrefab;
    /// <summary>The launch direction when facing right; mirrored on x when facing left.</summary>
    public Vector2 fireDirection;

    protected override bool MayFire() => true;

    protected override void Fire()
    {
        if (firePoint == null || target == null) return;
        BulletTankCannon? shell = EnemyPools.Instance.poolBulletTankCannon.Take(bulletPrefab);
        if (shell == null) return;
        shell.transform.SetParent(BulletGroup());
        Vector2 direction = IsFacingRight ? fireDirection : fireDirection with { X = -fireDirection.X };
        shell.Active(ShellPacket(ShellRadius), firePoint, target.transform, direction);
    }

    protected override Transform? MuzzleParent() => muzzlePoint;
}
