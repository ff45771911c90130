using Zidir.Engine.Core;
using Zidir.Foundation;
using Zidir.Foundation.Stats;

namespace Zidir.Combat.Weapons;

/// <summary>The Uzi (id 0), the first normal gun: shots with a small sideways jitter, and the upward cross volley.</summary>
public sealed class GunUzi : BaseGun
{
    public override void LoadStatAsset() => baseStats = StatAssets.Load<SO_GunStats>(StaticValue.FORMAT_PATH_BASE_STATS_GUN_UZI, level);

    public override void ReleaseBullet(AttackData attackData) => FireSingle(PoolingController.Instance.poolBulletUzi, attackData, jitter: true);

    public override void ReleaseCrossBullets(AttackData attackData, Transform crossAimPoint, bool isFacingRight) =>
        FireCross(PoolingController.Instance.poolBulletUzi, attackData, crossAimPoint);
}
