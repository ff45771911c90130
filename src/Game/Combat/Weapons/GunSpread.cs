using Zidir.Combat.Projectiles;
using Zidir.Foundation;
using Zidir.Foundation.Stats;

namespace Zidir.Combat.Weapons;

/// <summary>
/// The Spread gun (id 100), a special gun: one round fires a fan of five bullets from -20 to +20
/// degrees, all carrying the shot's packet, with one flash. No cross volley (an upward volley only spends).
/// </summary>
public sealed class GunSpread : BaseGun
{
    /// <summary>Bullets in one shot's fan.</summary>
    public const int FanBullets = 5;

    /// <summary>The turn between neighbouring bullets of the fan, degrees.</summary>
    public const float FanAngle = 10f;

    public override void LoadStatAsset() => baseStats = StatAssets.Load<SO_GunStats>(StaticValue.FORMAT_PATH_BASE_STATS_GUN_SPREAD, level);

    public override void ReleaseBullet(AttackData attackData)
    {
        if (ConsumeAmmo(1) == 0 || firePoint == null) return;
        ObjectPooling<BulletSpreadGun> pool = PoolingController.Instance.poolBulletSpreadGun;
        for (int i = -(FanBullets / 2); i <= FanBullets / 2; i++)
        {
            BulletSpreadGun? bullet = TakeBullet(pool, bulletPrefab);
            if (bullet == null) break;
            bullet.Active(attackData, firePoint, bulletSpeed, null);
            bullet.transform.Rotate(0f, 0f, i * FanAngle);
        }
        ActiveMuzzle();
    }
}
