using Zidir.Foundation;
using Zidir.Foundation.Stats;

namespace Zidir.Combat.Weapons;

/// <summary>The Sniper Rifle (id 7), a normal gun: straight shots that pierce up to three units; no cross volley (an upward volley only spends).</summary>
public sealed class GunSniperRifle : BaseGun
{
    public override void LoadStatAsset() => baseStats = StatAssets.Load<SO_GunStats>(StaticValue.FORMAT_PATH_BASE_STATS_GUN_SNIPER_RIFLE, level);

    public override void ReleaseBullet(AttackData attackData) => FireSingle(PoolingController.Instance.poolBulletSniperRifle, attackData, jitter: false);
}
