using Zidir.Engine.Core;
using Zidir.Foundation;
using Zidir.Foundation.Stats;

namespace Zidir.Combat.Weapons;

/// <summary>The Famas (id 102), a special gun of limited ammunition: straight shots, and the upward cross volley.</summary>
public sealed class GunFamas : BaseGun
{
    public override void LoadStatAsset() => baseStats = StatAssets.Load<SO_GunStats>(StaticValue.FORMAT_PATH_BASE_STATS_GUN_FAMAS, level);

    public override void ReleaseBullet(AttackData attackData) => FireSingle(PoolingController.Instance.poolBulletFamasGun, attackData, jitter: false);

    public override void ReleaseCrossBullets(AttackData attackData, Transform crossAimPoint, bool isFacingRight) =>
        FireCross(PoolingController.Instance.poolBulletFamasGun, attackData, crossAimPoint);
}
