using Zidir.Combat.Projectiles;
using Zidir.Combat.Units;
using Zidir.Foundation;
using Zidir.Foundation.Events;
using Zidir.Foundation.Stats;

namespace Zidir.Combat.Weapons;

/// <summary>
/// The flame gun (id 108): the shoot button lights its <see cref="Flame"/> while held (when there
/// is ammunition) and puts it out on release; the holder's attack rate plays no part. The flame
/// spends the rounds as it burns. A release while the gun is hidden is ignored.
/// </summary>
public class GunFlame : BaseGun
{
    public BaseUnit? shooter;
    public Flame? flame;

    public override void LoadStatAsset() =>
        baseStats = StatAssets.Load<SO_GunFlameStats>(StaticValue.FORMAT_PATH_BASE_STATS_GUN_FLAME, level);

    protected override void Awake()
    {
        base.Awake();
        shooter = transform.root.gameObject.GetComponent<BaseUnit>();
        flame ??= GetComponentInChildren<Flame>(includeInactive: true);
        if (flame != null) flame.gun = this;
        this.Listen<bool>(EventID.ClickButtonShoot, (_, isPressed) => ActiveFlame(isPressed));
    }

    /// <summary>The flame burns by the button, not by the holder's attacks.</summary>
    public override void Attack(AttackData attackData) { }

    /// <summary>Lights the flame (with ammunition; otherwise reports <c>OutOfAmmo</c>) or puts it out; ignored while the gun is hidden.</summary>
    public void ActiveFlame(bool isActive)
    {
        if (!IsAlive || !gameObject.activeInHierarchy || flame == null) return;
        if (!isActive)
        {
            flame.Deactive();
            return;
        }
        if (ammo > 0 || isInfinityAmmo)
            flame.Active();
        else
        {
            ammo = 0;
            this.Post(EventID.OutOfAmmo);
        }
    }

    /// <summary>The holder's current attack (its damage, no critical roll); none without a holder.</summary>
    public AttackData? GetCurrentAttackData()
    {
        shooter ??= transform.root.gameObject.GetComponent<BaseUnit>();
        return shooter?.GetCurentAttackData();
    }
}
