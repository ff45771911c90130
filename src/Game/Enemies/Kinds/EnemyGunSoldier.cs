using System.Numerics;
using Zidir.Combat.Units;
using Zidir.Enemies.Weapons;
using Zidir.Engine.Animation;
using Zidir.Engine.Core;
using Zidir.Engine.Rendering;

namespace Zidir.Enemies.Kinds;

/// <summary>
/// What the gun soldiers (the rifleman, the rocket soldier and the officer) share: the gun chosen
/// by map at creation, whose shot is the attack sound and fires on the shot's event; the draw orders
/// about it; and the frame step with the gun arm following the target (let go in death). The
/// shot's start and the gun arm's aim are also what the sniper and the walking mine use.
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
            AimGunArm(this, false);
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
        AimGunArm(this, target != null);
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

    /// <summary>Starts a shot when more than the attack interval has passed since <see cref="BaseEnemy.lastTimeAttack"/>; true when it did.</summary>
    internal static bool StartShot(BaseEnemy enemy)
    {
        float now = Time.time;
        if (now - enemy.lastTimeAttack <= enemy.stats.AttackRate) return false;
        enemy.lastTimeAttack = now;
        enemy.PlayAnimationShoot();
        return true;
    }

    /// <summary>
    /// While <paramref name="isAiming"/> and a target is held, the rig's aim bone turns the gun arm
    /// toward the target's body centre, so the shot leaves toward him; otherwise the arm is the animations' again.
    /// </summary>
    internal static void AimGunArm(BaseEnemy enemy, bool isAiming)
    {
        if (enemy.skeletonAnimation is not { IsAlive: true } component) return;
        Skeleton skeleton = component.Skeleton;
        if (isAiming && enemy.target != null && skeleton.AimBone != null)
        {
            Vector3 at = enemy.target.BodyCenterPoint.position;
            skeleton.SetAimTarget(new Vector2(at.X, at.Y));
        }
        else skeleton.ClearAimTarget();
    }
}
