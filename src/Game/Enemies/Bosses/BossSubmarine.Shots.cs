using Zidir.Combat;
using Zidir.Combat.Weapons;
using Zidir.Engine.Animation;
using Zidir.Engine.Core;
using Zidir.Enemies.Bosses.Projectiles;
using Zidir.Foundation;

namespace Zidir.Enemies.Bosses;

/// <summary>The submarine's shots: a rocket or a torpedo on its animation's event, with the launch dust and the sound.</summary>
public sealed partial class BossSubmarine
{
    protected override void OnAnimationEvent(TrackEntry trackEntry, AnimationEvent e)
    {
        if (!string.IsNullOrEmpty(eventShootRocket) && e.Name == eventShootRocket) FireRocket();
        else if (!string.IsNullOrEmpty(eventShootTorpedo) && e.Name == eventShootTorpedo) FireTorpedo();
    }

    /// <summary>A rocket from the fire point toward <see cref="destinationRocket"/>, at the rage damage and speed in rage.</summary>
    void FireRocket()
    {
        if (Record is not { } r || rocketFirePoint == null) return;
        RocketBossSubmarine? rocket = EnemyPools.Instance.poolRocketBossSubmarine.Take(rocketPrefab);
        if (rocket != null)
        {
            bool rage = IsRage;
            rocket.Active(BossHit(rage ? r.RageRocketDamage : r.RocketDamage), rocketFirePoint, destinationRocket,
                rage ? r.RageRocketSpeed : r.RocketSpeed, BulletGroup());
        }
        ActiveDustMuzzle(rocketFirePoint);
        PlaySound(soundShootRocket);
    }

    /// <summary>A torpedo from the bow along the fire point's x axis, at the record's damage and bullet speed.</summary>
    void FireTorpedo()
    {
        if (Record is not { } r || torpedoFirePoint == null) return;
        Torpedo? torpedo = EnemyPools.Instance.poolTorpedo.Take(torpedoPrefab);
        torpedo?.Active(BossHit(r.Damage), torpedoFirePoint, r.BulletSpeed, BulletGroup());
        ActiveDustMuzzle(torpedoFirePoint);
        PlaySound(soundShootTorpedo);
    }

    static Transform? BulletGroup() => PoolingController.Exists ? PoolingController.Instance.groupBullet : null;

    /// <summary>The launch dust: made on first use at <paramref name="point"/>, as its child, and shown there from then on.</summary>
    public void ActiveDustMuzzle(Transform point)
    {
        if (dustMuzzle == null && dustMuzzlePrefab != null)
            dustMuzzle = Instantiate(dustMuzzlePrefab, point.position, point.rotation, point).GetComponent<BaseMuzzle>();
        dustMuzzle?.Active();
    }
}
