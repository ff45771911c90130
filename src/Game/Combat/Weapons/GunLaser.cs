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
public sealed class GunLaser : BaseGun
{
    public Transform? laserPoint;
    public Template? laserPrefab;
    public BaseUnit? shooter;
    public LaserByGun? laser;
    /// <summary>The holder whose button and packets the beam follows (the shooter, or the driver of the shooter's vehicle).</summary>
    public IWeaponHolder? holder;

    /// <summary>Seconds between damage ticks.</summary>
    public float TimeApplyDamage => (baseStats as SO_GunLaserStats)?.TimeApplyDamage ?? 0f;

    public override void LoadStatAsset() => baseStats = StatAssets.Load<SO_GunLaserStats>(StaticValue.FORMAT_PATH_BASE_STATS_GUN_LASER, level);

    /// <summary>The beam follows the shoot button, not the holder's attack rate.</summary>
    public override void Attack(AttackData attackData) { }

    /// <summary>Finds the shooter, makes the hidden beam at the laser point under the fire point, and follows the shoot button.</summary>
    protected override void Awake()
    {
        base.Awake();
        (shooter, holder) = BeamHolder.Of(transform);
        if (laserPrefab != null)
        {
            Transform at = laserPoint ?? firePoint ?? transform;
            laser = Instantiate(laserPrefab, at.position, at.rotation, firePoint ?? transform).GetComponent<LaserByGun>();
            if (laser != null)
            {
                laser.gun = this;
                laser.gameObject.SetActive(false);
            }
        }
        this.Listen<bool>(EventID.ClickButtonShoot, (_, pressed) => ActiveLaser(pressed));
    }

    protected override void OnEnable()
    {
        if (holder == null) (shooter, holder) = BeamHolder.Of(transform);
        if (holder is { IsFiring: true }) ActiveLaser(true);
    }

    protected override void OnDisable()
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
            if (!isInfinityAmmo && ammo <= 0)
            {
                ammo = 0;
                this.Post(EventID.OutOfAmmo);
                return;
            }
            laser?.Active(true);
            muzzle?.Active();
        }
        else
        {
            laser?.Active(false);
            muzzle?.Deactive();
        }
    }

    /// <summary>A fresh packet of the holder for one victim; the shooter's plain packet without a holder.</summary>
    public AttackData? GetGunAttackData() => holder?.GetGunAttackData() ?? shooter?.GetCurentAttackData();
}
