using Zidir.Engine.Core;
using Zidir.Foundation;
using Zidir.Foundation.Stats;

namespace Zidir.Combat.Weapons;

/// <summary>The Bullpup (id 6), a normal gun: shots with a small sideways jitter, and the upward cross volley.</summary>
public sealed class GunBullpup : BaseGun
{
    public override void LoadStatAsset() => baseStats = StatAssets.Load<SO_GunStats>(StaticValue.FORMAT_PATH_BASE_STATS_GUN_BULLPUP, level);

    public override void ReleaseBullet(AttackData attackData) => FireSingle(PoolingController.Instance.poolBulletBullpup, attackData, jitter: true);

    public override void ReleaseCrossBullets(AttackData attackData, Transform crossAimPoint, bool isFacingRight) =>
        FireCross(PoolingController.Instance.poolBulletBullpup, attackData, crossAimPoint);
}
