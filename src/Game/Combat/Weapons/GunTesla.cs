using Zidir.Combat.Projectiles;
using Zidir.Combat.Units;
using Zidir.Engine.Core;
using Zidir.Foundation;
using Zidir.Foundation.Events;
using Zidir.Foundation.Stats;

namespace Zidir.Combat.Weapons;

/// <summary>
/// The Tesla gun (id 106), a special gun of limited ammunition: while the shoot button is held it
/// throws a lightning bolt (<see cref="Tesla"/>) that chains from a struck enemy to more. It
/// follows the shoot button itself; the holder's attack calls do nothing.
/// </summary>
public sealed class GunTesla : BaseGun
{
    public Transform? teslaPoint;
    public Template? teslaPrefab;
    public BaseUnit? shooter;
    public Tesla? tesla;
    /// <summary>The holder whose button, aim and packets the beam follows (the shooter, or the driver of the shooter's vehicle).</summary>
    public IWeaponHolder? holder;

    public SO_GunTeslaStats? TeslaStats => baseStats as SO_GunTeslaStats;

    /// <summary>Seconds between damage ticks.</summary>
    public float TimeApplyDamage => TeslaStats?.TimeApplyDamage ?? 0f;

    /// <summary>How many more enemies a bolt may chain to (at most the three chain beams).</summary>
    public int NumberEnemyChain => TeslaStats?.NumberEnemyChain ?? 0;

    public override void LoadStatAsset() => baseStats = StatAssets.Load<SO_GunTeslaStats>(StaticValue.FORMAT_PATH_BASE_STATS_GUN_TESLA, level);

    /// <summary>The beam follows the shoot button, not the holder's attack rate.</summary>
    public override void Attack(AttackData attackData) { }

    /// <summary>Finds the shooter, makes the hidden beam at the Tesla point under the fire point, and follows the shoot button.</summary>
    protected override void Awake()
    {
        base.Awake();
        (shooter, holder) = BeamHolder.Of(transform);
        if (teslaPrefab != null)
        {
            Transform at = teslaPoint ?? firePoint ?? transform;
            tesla = Instantiate(teslaPrefab, at.position, at.rotation, firePoint ?? transform).GetComponent<Tesla>();
            if (tesla != null)
            {
                tesla.gun = this;
                tesla.gameObject.SetActive(false);
            }
        }
        this.Listen<bool>(EventID.ClickButtonShoot, (_, pressed) => ActiveTesla(pressed));
    }

    protected override void OnEnable()
    {
        if (holder == null) (shooter, holder) = BeamHolder.Of(transform);
        if (holder is { IsFiring: true }) ActiveTesla(true);
    }

    protected override void OnDisable()
    {
        if (tesla != null && tesla.IsAlive) tesla.Active(false);
    }

    /// <summary>
    /// Switches the beam while the gun is in play. Switching it on with no ammunition left keeps
    /// it as it is, sets the count to 0 and posts <c>OutOfAmmo</c>.
    /// </summary>
    public void ActiveTesla(bool isActive)
    {
        if (!IsAlive || !gameObject.activeInHierarchy) return;
        if (isActive && !isInfinityAmmo && ammo <= 0)
        {
            ammo = 0;
            this.Post(EventID.OutOfAmmo);
            return;
        }
        tesla?.Active(isActive);
    }

    /// <summary>A fresh packet of the holder for one tick; the shooter's plain packet without a holder.</summary>
    public AttackData? GetGunAttackData() => holder?.GetGunAttackData() ?? shooter?.GetCurentAttackData();
}
