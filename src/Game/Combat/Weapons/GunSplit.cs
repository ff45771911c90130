using Zidir.Combat.Projectiles;
using Zidir.Foundation;
using Zidir.Foundation.Stats;

namespace Zidir.Combat.Weapons;

/// <summary>
/// The Split gun (id 104), a special gun: a bullet that bursts into five pieces at the first unit
/// it hits, the pieces dealing the asset's split damage. No cross volley (an upward volley only spends).
/// </summary>
public sealed class GunSplit : BaseGun
{
    public override void LoadStatAsset() => baseStats = StatAssets.Load<SO_GunSplitStats>(StaticValue.FORMAT_PATH_BASE_STATS_GUN_SPLIT, level);

    public override void ReleaseBullet(AttackData attackData)
    {
        if (ConsumeAmmo(1) == 0 || firePoint == null) return;
        BulletSplitGun? bullet = TakeBullet(PoolingController.Instance.poolBulletSplitGun, bulletPrefab);
        if (bullet == null) return;
        float splitDamage = baseStats is SO_GunSplitStats stats ? stats.DamageSplit : 0f;
        bullet.Active(attackData, firePoint, bulletSpeed, true, splitDamage, null, PoolingController.Instance.groupBullet);
        ActiveMuzzle();
    }
}
