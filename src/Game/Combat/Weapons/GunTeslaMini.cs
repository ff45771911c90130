using Zidir.Combat.Projectiles;
using Zidir.Engine.Core;
using Zidir.Foundation;
using Zidir.Foundation.Stats;

namespace Zidir.Combat.Weapons;

/// <summary>
/// The Tesla Mini (id 8), a normal gun: straight charged shots, each of which may stun its victim
/// (a roll against the asset's stun chance). No cross volley (an upward volley only spends).
/// </summary>
public sealed class GunTeslaMini : BaseGun
{
    // The stun a lucky shot carries: one per gun, its duration refreshed from the asset at each
    // roll, so that stunning allocates nothing once the packet has its list.
    readonly DebuffData stun = new(DebuffType.Stun, 0f, 0f);

    public override void LoadStatAsset() => baseStats = StatAssets.Load<SO_GunTeslaMiniStats>(StaticValue.FORMAT_PATH_BASE_STATS_GUN_TESLA_MINI, level);

    /// <summary>Whether a draw in [0, 1] stuns at <paramref name="stunChance"/> percent: at most the chance, clamped to [0, 1].</summary>
    public static bool IsStun(float draw, float stunChance) => draw <= Math.Clamp(stunChance / 100f, 0f, 1f);

    public override void ReleaseBullet(AttackData attackData)
    {
        if (ConsumeAmmo(1) == 0) return;
        if (baseStats is SO_GunTeslaMiniStats stats && IsStun(Rng.Shared.Value, stats.StunChance))
        {
            stun.duration = stats.StunDuration;
            (attackData.debuffs ??= new List<DebuffData>(1)).Add(stun);
        }
        if (firePoint == null) return;
        BulletTeslaMini? bullet = TakeBullet(PoolingController.Instance.poolBulletTeslaMini, bulletPrefab);
        if (bullet == null) return;
        bullet.Active(attackData, firePoint, bulletSpeed, null);
        ActiveMuzzle();
    }
}
