using Zidir.Combat.Units;
using Zidir.Engine.Core;
using Zidir.Foundation.Events;

namespace Zidir.Combat.Weapons;

/// <summary>
/// A gun that fires a continuous beam for as long as the shoot button is held (the laser, the
/// Tesla): it finds who fires it, makes its beam hidden under the fire point when it wakes, follows
/// the shoot button itself (the holder's attack calls do nothing), lights the beam again on its first
/// frame back in play with the button held, and puts the beam out when it leaves play.
/// </summary>
public abstract class BaseBeamGun : BaseGun
{
    public BaseUnit? shooter;
    /// <summary>The holder whose button, aim and packets the beam follows (the shooter, or the driver of the shooter's vehicle).</summary>
    public IWeaponHolder? holder;

    /// <summary>The beam follows the shoot button, not the holder's attack rate.</summary>
    public override void Attack(AttackData attackData) { }

    protected override void Awake()
    {
        base.Awake();
        (shooter, holder) = BeamHolder.Of(transform);
        MakeBeam();
        this.Listen<bool>(EventID.ClickButtonShoot, (_, pressed) => SetBeam(pressed));
    }

    /// <summary>The gun came into play with the button held: its beam lights on its first frame back.</summary>
    bool isRelightPending;

    // The beam lies under the fire point, which comes into play only after the gun's own enable:
    // lit here, it would stay dark and silent.
    protected override void OnEnable()
    {
        if (holder == null) (shooter, holder) = BeamHolder.Of(transform);
        isRelightPending = holder is { IsFiring: true };
    }

    protected override void Update()
    {
        if (!isRelightPending) return;
        isRelightPending = false;
        if (holder is { IsFiring: true }) SetBeam(true);
    }

    protected override void OnDisable() => PutOutBeam();

    /// <summary>Makes the hidden beam from its template at its point under the fire point.</summary>
    protected abstract void MakeBeam();

    /// <summary>The kind's switch of its beam (<c>ActiveLaser</c>, <c>ActiveTesla</c>).</summary>
    protected abstract void SetBeam(bool isActive);

    /// <summary>Hides the beam (and whatever lights with it) as the gun leaves play.</summary>
    protected abstract void PutOutBeam();

    /// <summary>
    /// A copy of <paramref name="prefab"/> at <paramref name="point"/> (else the fire point) under the
    /// fire point, told which gun it belongs to by <paramref name="own"/>, then hidden.
    /// </summary>
    protected T? MakeHidden<T>(Template? prefab, Transform? point, Action<T> own) where T : Component
    {
        if (prefab == null) return null;
        Transform at = point ?? firePoint ?? transform;
        T? beam = Instantiate(prefab, at.position, at.rotation, firePoint ?? transform).GetComponent<T>();
        if (beam == null) return null;
        own(beam);
        beam.gameObject.SetActive(false);
        return beam;
    }

    /// <summary>
    /// True when the beam may not come on: a limited gun with no rounds left, whose count is then
    /// set to 0 and <c>OutOfAmmo</c> posted.
    /// </summary>
    protected bool RefusedForNoAmmo()
    {
        if (isInfinityAmmo || ammo > 0) return false;
        ammo = 0;
        this.Post(EventID.OutOfAmmo);
        return true;
    }

    /// <summary>A fresh packet of the holder for one tick; the shooter's plain packet without a holder.</summary>
    public AttackData? GetGunAttackData() => holder?.GetGunAttackData() ?? shooter?.GetCurentAttackData();
}
