using System.Numerics;
using Zidir.Combat.Units;
using Zidir.Enemies.Weapons;
using Zidir.Engine.Animation;
using Zidir.Engine.Core;
using Zidir.Engine.Physics;
using Zidir.Engine.Rendering;
using Zidir.Foundation;

namespace Zidir.Enemies.Kinds;

/// <summary>
/// The paratrooper: it sinks under its canopy at 1 unit per second, aiming at and shooting the hero
/// all the way down, until its ground cast finds something below its feet; then it fights as a
/// rifleman does (closing in, patrolling), without waiting for its aim and without a line-of-fire test.
/// </summary>
public sealed class EnemyParachutist : BaseEnemy
{
    /// <summary>How fast it sinks under the canopy, in units per second of game time.</summary>
    public const float DescentSpeed = 1f;

    /// <summary>The x distance to the target from which it raises its gun.</summary>
    public const float AimMinDistance = 0.7f;

    const float ReturnMix = 0.5f, ReturnDelay = 0.1f;

    /// <summary>Below the feet: the end of the ground cast.</summary>
    public Transform? groundUnderCheckPoint;
    /// <summary>The descent animation.</summary>
    public string parachute = "";
    public Renderer[] frontWeaponParts = [];
    public Renderer[] behindWeaponParts = [];
    public Template?[] gunPrefabs = [];
    public bool isParachuting;
    public BaseGunEnemy? gun;

    /// <summary>The base's renewal; a kinematic body under the looped canopy.</summary>
    public override void Renew()
    {
        base.Renew();
        if (rigid != null)
        {
            rigid.bodyType = RigidbodyType2D.Kinematic;
            rigid.velocity = Vector2.Zero;
        }
        PlayAnimation(TrackBody, parachute, true);
        isParachuting = true;
    }

    /// <summary>Alive: the ground check while in the air, the facing and aim, idling and patrol once landed, then the attack.</summary>
    protected override void Update()
    {
        if (isDead) return;
        if (isParachuting) CheckGround();
        UpdateDirection();
        TrackAimPoint();
        if (!isParachuting)
        {
            Idle();
            Patrol();
        }
        Attack();
    }

    /// <summary>A cast from its position to <see cref="groundUnderCheckPoint"/>: a hit lands it, else it sinks on.</summary>
    public void CheckGround()
    {
        Vector3 p = transform.position;
        Vector3 end = groundUnderCheckPoint != null ? groundUnderCheckPoint.position : p;
        if (Physics2D.Linecast(new Vector2(p.X, p.Y), new Vector2(end.X, end.Y), layerMaskCheckObstacle).collider != null)
        {
            Land();
            return;
        }
        transform.Translate(new Vector3(0f, -DescentSpeed * Time.deltaTime, 0f));
    }

    void Land()
    {
        isParachuting = false;
        if (rigid != null) rigid.bodyType = RigidbodyType2D.Dynamic;
        PlayAnimation(TrackBody, idle, false);
        UpdateDirection();
        ResetAim();
    }

    /// <summary>
    /// State attack only: without a living target it leaves combat; once landed it closes in; it
    /// shoots at each attack interval, in the air too.
    /// </summary>
    public override void Attack()
    {
        if (!IsAttackingLiveTarget()) return;
        if (!isParachuting) GetCloseToTarget();
        if (Time.time - lastTimeAttack <= stats.AttackRate) return;
        lastTimeAttack = Time.time;
        PlayAnimationShoot();
    }

    /// <summary><see cref="BaseEnemy.shoot"/> on the upper track while in the air or closing in, else on the body track; then the upper track eases back to empty.</summary>
    public override void PlayAnimationShoot(int trackIndex = 0)
    {
        if (skeletonAnimation == null || string.IsNullOrEmpty(shoot)) return;
        SkeletonState s = skeletonAnimation.AnimationState;
        TrackEntry entry = s.SetAnimation(isParachuting || flagGetCloseToTarget ? TrackUpper : TrackBody, shoot, false);
        entry.AttachmentThreshold = 1f;
        entry.MixDuration = 0f;
        s.AddEmptyAnimation(TrackUpper, ReturnMix, ReturnDelay);
    }

    /// <summary>
    /// No target. In the air the canopy plays again and the state stays attack (so each frame
    /// without a target comes back here until one comes or it lands); landed, it idles.
    /// </summary>
    public override void CancelCombat()
    {
        target = null;
        if (!isParachuting)
        {
            SwitchState(EnemyState.Idle);
            return;
        }
        if (!IsPlaying(TrackBody, parachute)) PlayAnimation(TrackBody, parachute, true);
    }

    /// <summary>The gun raised from 0.7 units away on x; aimed at the target's body centre in the air, level (its own aim point) once landed.</summary>
    public override void TrackAimPoint()
    {
        if (target == null)
        {
            ActiveAim(false);
            skeletonAnimation?.Skeleton.ClearAimTarget();
            return;
        }
        ActiveAim(MathF.Abs(target.transform.position.X - transform.position.X) >= AimMinDistance);
        Transform? at = isParachuting ? target.BodyCenterPoint : aimPoint;
        if (at == null) return;
        Vector3 point = at.position;
        if (aimBone != null) aimBone.transform.position = point;
        skeletonAnimation?.Skeleton.SetAimTarget(new Vector2(point.X, point.Y));
    }

    // ---- sensing ----

    /// <summary>Targets the unit; landed and movable, it runs at a target beyond its near reach.</summary>
    public override void OnUnitGetInFarSensor(BaseUnit unit)
    {
        SetTarget(unit);
        if (isParachuting || !canMove || target == null || !IsBeyondNearReach(target)) return;
        flagGetCloseToTarget = true;
        PlayAnimationMoveFast();
    }

    /// <summary>In the air or unable to move it leaves combat; else as the base (a look again, then the chase).</summary>
    public override void OnUnitGetOutFarSensor(BaseUnit unit)
    {
        if (isParachuting || !canMove)
        {
            CancelCombat();
            return;
        }
        base.OnUnitGetOutFarSensor(unit);
    }

    /// <summary>Landed and movable: stops closing in and stands. It keeps no near victims.</summary>
    public override void OnUnitGetInNearSensor(BaseUnit unit)
    {
        if (isParachuting || !canMove) return;
        flagGetCloseToTarget = false;
        PlayAnimationIdle();
        StopMoving();
    }

    /// <summary>Landed and movable: looks again half a second later and closes in.</summary>
    public override void OnUnitGetOutNearSensor(BaseUnit unit)
    {
        if (isParachuting || !canMove) return;
        base.OnUnitGetOutNearSensor(unit);
    }

    // ---- weapon ----

    /// <summary>The gun of the map (campaign), a random one (survival) or the first, as a child bound to the gun bone; its shot is the attack sound.</summary>
    public override void InitWeapon()
    {
        if (gunPrefabs.Length == 0) return;
        gun = SoldiersWeaponChoice.Create<BaseGunEnemy>(gunPrefabs, SoldiersWeaponChoice.Index(gunPrefabs.Length, Random), this);
        if (gun == null) return;
        gun.Active(this);
        if (gun.spr != null) gun.spr.enabled = false; // the rig's gun slot draws it
        soundAttack = gun.soundShoot;
    }

    /// <summary>A random order in 200..699 for the gun, one above it for the parts in front, one below for those behind.</summary>
    public override void InitSortingLayerSkeleton()
    {
        int order = SoldiersWeaponChoice.DrawOrder(Random);
        if (gun?.spr != null) gun.spr.sortingOrder = order;
        SoldiersWeaponChoice.SetOrder(frontWeaponParts, order + 1);
        SoldiersWeaponChoice.SetOrder(behindWeaponParts, order - 1);
    }

    /// <summary>The base's release (the attack sound), then the gun's shot.</summary>
    public override void ReleaseAttack()
    {
        base.ReleaseAttack();
        gun?.Attack(this);
    }

    /// <summary>The base's, then the body falls.</summary>
    public override void StartDie()
    {
        base.StartDie();
        if (rigid != null) rigid.bodyType = RigidbodyType2D.Dynamic;
    }
}
