using Zidir.Engine.Core;
using Zidir.Foundation;
using Zidir.Foundation.Stats;

namespace Zidir.Combat.Weapons;

/// <summary>The M4 (id 1), a normal gun: shots with a small sideways jitter, and the upward cross volley.</summary>
public sealed class GunM4 : BaseGun
{
    public override void LoadStatAsset() => baseStats = StatAssets.Load<SO_GunStats>(StaticValue.FORMAT_PATH_BASE_STATS_GUN_M4, level);

    public override void ReleaseBullet(AttackData attackData) => FireSingle(PoolingController.Instance.poolBulletMachineGunM4, attackData, jitter: true);

    public override void ReleaseCrossBullets(AttackData attackData, Transform crossAimPoint, bool isFacingRight) =>
        FireCross(PoolingController.Instance.poolBulletMachineGunM4, attackData, crossAimPoint);
}
