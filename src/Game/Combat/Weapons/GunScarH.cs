using Zidir.Engine.Core;
using Zidir.Foundation;
using Zidir.Foundation.Stats;

namespace Zidir.Combat.Weapons;

/// <summary>The Scar-H (id 2), a normal gun: straight shots that burst where they hit, and the upward cross volley.</summary>
public sealed class GunScarH : BaseGun
{
    public override void LoadStatAsset() => baseStats = StatAssets.Load<SO_GunStats>(StaticValue.FORMAT_PATH_BASE_STATS_GUN_SCAR_H, level);

    public override void ReleaseBullet(AttackData attackData) => FireSingle(PoolingController.Instance.poolBulletScarHGun, attackData, jitter: false);

    public override void ReleaseCrossBullets(AttackData attackData, Transform crossAimPoint, bool isFacingRight) =>
        FireCross(PoolingController.Instance.poolBulletScarHGun, attackData, crossAimPoint);
}
