using Zidir.Combat.Units;
using Zidir.Enemies.Weapons;
using Zidir.Engine.Core;
using Zidir.Engine.Rendering;

namespace Zidir.Enemies.Kinds;

/// <summary>
/// What the gun soldiers (the rifleman, the rocket soldier and the officer) share: the gun chosen
/// by map at creation, whose shot is the attack sound and fires on the shot's event; the draw orders
/// about it; and the frame step with the gun arm following the target (let go in death).
/// </summary>
public abstract class EnemyGunSoldier : BaseEnemy
{
    /// <summary>The gun templates, one per map.</summary>
    public Template?[] gunPrefabs = [];
    /// <summary>The skeleton's renderers drawn in front of and behind the gun.</summary>
    public Renderer?[] frontWeaponParts = [], behindWeaponParts = [];
    /// <summary>The gun made at creation.</summary>
    public BaseGunEnemy? gun;

    /// <summary>The draw order of the parts behind the gun, relative to the gun's.</summary>
    protected virtual int BehindWeaponOrder => -1;

    protected override void Update()
    {
        if (isDead)
        {
            SoldiersShot.Aim(this, false);
            return;
        }
        UpdateDirection();
        TrackAimPoint();
        Idle();
        Patrol();
        Attack();
    }

    /// <summary>The base's aim, with the gun arm turned toward the target while it is held.</summary>
    public override void TrackAimPoint()
    {
        base.TrackAimPoint();
        SoldiersShot.Aim(this, target != null);
    }

    public override void InitWeapon()
    {
        if (gunPrefabs.Length == 0) return;
        gun = SoldiersWeaponChoice.Create<BaseGunEnemy>(gunPrefabs, SoldiersWeaponChoice.Index(gunPrefabs.Length, Random), this);
        if (gun == null) return;
        gun.Active(this);
        soundAttack = gun.soundShoot;
    }

    public override void InitSortingLayerSkeleton()
    {
        int r = SoldiersWeaponChoice.DrawOrder(Random);
        if (gun?.spr != null) gun.spr.sortingOrder = r;
        SoldiersWeaponChoice.SetOrder(frontWeaponParts, r + 1);
        SoldiersWeaponChoice.SetOrder(behindWeaponParts, r + BehindWeaponOrder);
    }

    /// <summary>The shot sound, then the gun fires.</summary>
    public override void ReleaseAttack()
    {
        base.ReleaseAttack();
        gun?.Attack(this);
    }
}
