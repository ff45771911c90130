using Zidir.Combat.Projectiles;
using Zidir.Foundation;
using Zidir.Foundation.Stats;

namespace Zidir.Combat.Weapons;

/// <summary>The Fire Ball gun (id 105): launches a growing <see cref="FireBall"/> that burns what it passes through, up to the asset's reach.</summary>
public class GunFireBall : BaseGun
{
    public override void LoadStatAsset() =>
        baseStats = StatAssets.Load<SO_GunFireBallStats>(StaticValue.FORMAT_PATH_BASE_STATS_GUN_FIRE_BALL, level);

    public override void ReleaseBullet(AttackData attackData)
    {
        if (ConsumeAmmo(1) == 0 || firePoint == null) return;
        FireBall? ball = TakeBullet(PoolingController.Instance.poolBulletFireBall, bulletPrefab);
        if (ball == null) return;
        var stats = baseStats as SO_GunFireBallStats;
        ball.Active(attackData, firePoint, bulletSpeed, stats?.TimeApplyDamage ?? 0f, stats?.Distance ?? 0f, null);
        ActiveMuzzle();
    }
}
