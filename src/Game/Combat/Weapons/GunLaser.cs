using Zidir.Combat.Projectiles;
using Zidir.Combat.Units;
using Zidir.Engine.Core;
using Zidir.Foundation;
using Zidir.Foundation.Events;
using Zidir.Foundation.Stats;

namespace Zidir.Combat.Weapons;

/// <summary>
/// The laser gun (id 103), a special gun of limited ammunition: while the shoot button is held it
/// burns along a straight beam (<see cref="LaserByGun"/>), its muzzle lit all the while. It follows
/// the shoot button itself; the holder's attack calls do nothing.
/// </summary>
public sealed class GunLaser : BaseBeamGun
{
    public Transform? laserPoint;
    public Template? laserPrefab;
    public LaserByGun? laser;

    /// <summary>Seconds between damage ticks.</summary>
    public float TimeApplyDamage => (baseStats as SO_GunLaserStats)?.TimeApplyDamage ?? 0f;

    public override void LoadStatAsset() => baseStats = StatAssets.Load<SO_GunLaserStats>(StaticValue.FORMAT_PATH_BASE_STATS_GUN_LASER, level);

    protected override void MakeBeam()
    {
        laser = MakeHidden<LaserByGun>(laserPrefab, laserPoint, beam => beam.gun = this);
    }

    protected override void SetBeam(bool isActive) => ActiveLaser(isActive);

    protected override void PutOutBeam()
    {
        if (laser != null && laser.IsAlive) laser.Active(false);
        if (muzzle != null && muzzle.IsAlive) muzzle.Deactive();
    }

    /// <summary>
    /// Switches the beam and its lasting flash while the gun is in play (the flash is made on
    /// first use). Switching on with no ammunition left sets the count to 0, posts
    /// <c>OutOfAmmo</c> and leaves the beam off.
    /// </summary>
    public void ActiveLaser(bool isActive)
    {
        if (!IsAlive || !gameObject.activeInHierarchy) return;
        if (muzzle == null && muzzlePrefab != null)
        {
            Transform at = muzzlePoint ?? transform;
            muzzle = Instantiate(muzzlePrefab, at.position, at.rotation, at.parent).GetComponent<BaseMuzzle>();
        }
        if (isActive)
        {
            if (RefusedForNoAmmo()) return;
            laser?.Active(true);
            muzzle?.Active();
        }
        else
        {
            laser?.Active(false);
            muzzle?.Deactive();
        }
    }
}
