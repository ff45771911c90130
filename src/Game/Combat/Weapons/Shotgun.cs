using Zidir.Combat.Projectiles;
using Zidir.Foundation;
using Zidir.Foundation.Stats;
using Zidir.Combat.Camera;

namespace Zidir.Combat.Weapons;

/// <summary>The shotgun (id 4): a short-range <see cref="BulletShotgun"/> blast that hurts everything it passes through, with a small camera shake.</summary>
public class Shotgun : BaseGun
{
    public const float ShakeAmount = 0.15f;
    public const float ShakeDuration = 0.2f;

    public override void LoadStatAsset() =>
        baseStats = StatAssets.Load<SO_GunStats>(StaticValue.FORMAT_PATH_BASE_STATS_SHOTGUN, level);

    public override void ReleaseBullet(AttackData attackData)
    {
        if (ConsumeAmmo(1) == 0 || firePoint == null) return;
        BulletShotgun? blast = TakeBullet(PoolingController.Instance.poolBulletShotgun, bulletPrefab);
        if (blast == null) return;
        blast.Active(attackData, firePoint, bulletSpeed, null);
        ActiveMuzzle();
        BattleCameraSeam.Current.AddShake(ShakeAmount, ShakeDuration);
    }
}
