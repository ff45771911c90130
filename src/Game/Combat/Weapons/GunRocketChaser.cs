using System.Numerics;
using Zidir.Combat.Projectiles;
using Zidir.Engine.Core;
using Zidir.Foundation;
using Zidir.Foundation.Stats;

namespace Zidir.Combat.Weapons;

/// <summary>The Rocket Chaser (id 101): launches a <see cref="BulletRocketChaser"/> that glides to <see cref="rocketReadyPosition"/>, then chases the nearest enemy and bursts over the asset's radius.</summary>
public class GunRocketChaser : BaseGun
{
    /// <summary>Where a rocket waits before it chases; the fire point when none is set.</summary>
    public Transform? rocketReadyPosition;

    public override void LoadStatAsset() =>
        baseStats = StatAssets.Load<SO_GunRocketChaserStats>(StaticValue.FORMAT_PATH_BASE_STATS_GUN_ROCKET_CHASER, level);

    public override void ReleaseBullet(AttackData attackData)
    {
        if (ConsumeAmmo(1) == 0 || firePoint == null) return;
        BulletRocketChaser? rocket = TakeBullet(PoolingController.Instance.poolBulletRocketChaser, bulletPrefab);
        if (rocket == null) return;
        attackData.radiusDealDamage = (baseStats as SO_GunRocketChaserStats)?.RadiusDealDamage ?? 0f;
        Vector3 ready = (rocketReadyPosition ?? firePoint).position;
        rocket.Active(attackData, firePoint, new Vector2(ready.X, ready.Y), bulletSpeed, null);
        ActiveMuzzle();
    }
}
