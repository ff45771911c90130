using System.Numerics;
using Zidir.Combat;
using Zidir.Combat.Units;
using Zidir.Combat.Weapons;
using Zidir.Enemies.Projectiles;
using Zidir.Engine.Animation;
using Zidir.Engine.Audio;
using Zidir.Engine.Core;
using Zidir.Engine.Physics;
using Zidir.Foundation;
using Zidir.Foundation.Stats;
using Zidir.Combat.Camera;

namespace Zidir.Enemies.Kinds;

/// <summary>
/// The gunship: it flies from one of the gameplay camera's patrol points to the next, tilted into
/// its flight; at each point it levels out, and a second later hovers facing its target for 5 to 7
/// seconds, firing a fan of homing missiles at each attack interval (its pod glows red first: the
/// shoot animation). Melee weapons do not reach it and it is never stunned. A helicopter whose
/// target is dead hangs where it is until that unit lives again. Shot down, it falls as the
/// bomber's wreck does.
/// </summary>
public sealed class EnemyHelicopter : EnemyAircraft, IEnemyHelicopter
{
    /// <summary>How near on x the destination counts as reached.</summary>
    public const float ArriveDistance = 0.05f;

    /// <summary>The tilt of the skeleton while flying between points, in degrees.</summary>
    public const float FlightTilt = 15f;

    /// <summary>Bounds of the hover time, in seconds.</summary>
    public const float MinTimeIdle = 5f, MaxTimeIdle = 7f;

    /// <summary>Its place in the camera's patrol cycle, advanced by the camera.</summary>
    public int indexMove { get; set; }
    public Template? bombPrefab;
    public Template? dustMuzzlePrefab;
    public Transform? missileReleasePoint;
    /// <summary>The fan slot of the next missile: -1, 0, 1, then -1 again.</summary>
    public int indexRotate = -1;
    public bool isMovingToDestination;
    public float lastTimeIdle;
    /// <summary>Seconds of the hover.</summary>
    public float timeIdle;
    public BaseMuzzle? dustMuzzle;

    readonly Action readyToAttack;

    SO_EnemyHelicopterStats? Record => baseStats as SO_EnemyHelicopterStats;

    public EnemyHelicopter() => readyToAttack = ReadyToAttack;

    /// <summary>The base's renewal; out of melee reach, at the start of its cycle and fan, flying, engine on, level (the skeleton too), a kinematic body.</summary>
    public override void Renew()
    {
        base.Renew();
        isEffectMeleeWeapon = false;
        indexMove = 0;
        indexRotate = -1;
        timeIdle = Random.Range(MinTimeIdle, MaxTimeIdle);
        isMovingToDestination = true;
        MoveSound(true);
        transform.rotation = Quaternion.Identity;
        Tilt(0f);
        HoldBody();
    }

    /// <summary>Alive: turns, then flies or hovers and fires (no idling or patrol).</summary>
    protected override void Update()
    {
        if (isDead) return;
        UpdateDirection();
        Attack();
    }

    /// <summary>Faces its destination while flying and its target while hovering; then turns the check points.</summary>
    public override void UpdateDirection()
    {
        float x = transform.position.X;
        if (isMovingToDestination) Face(destinationMove.X < x);
        else if (target != null) Face(target.transform.position.X < x);
        UpdateTransformPoints();
    }

    void Face(bool left)
    {
        if (skeletonAnimation != null) skeletonAnimation.Skeleton.FlipX = left;
    }

    /// <summary>The next point of its patrol cycle from the gameplay camera becomes its destination (none without the camera).</summary>
    public void GetNextDestination()
    {
        if (!BattleCameraSeam.Current.TryGetNextDestination(this, out Vector2 next)) return;
        SetDestinationMove(next.X, next.Y);
    }

    public override void Attack()
    {
        if (state == EnemyState.Attack && (target == null || target.isDead)) return;
        if (isMovingToDestination)
        {
            FlyToDestination();
            return;
        }
        if (!isReadyAttack) return;
        float now = Time.time;
        if (now - lastTimeIdle > timeIdle)
        {
            LeaveHover();
            return;
        }
        if (now - lastTimeAttack <= stats.AttackRate) return;
        lastTimeAttack = now;
        PlayAnimationShoot();
        PlaySound(soundAttack);
        FireSalvo();
    }

    void FlyToDestination()
    {
        Vector3 p = transform.position;
        if (MathF.Abs(destinationMove.X - p.X) > ArriveDistance)
        {
            Vector3 next = Mathf.MoveTowards(p, destinationMove, stats.moveSpeed * Time.deltaTime);
            transform.position = next with { Z = 0f };
            return;
        }
        transform.position = destinationMove;
        isMovingToDestination = false;
        MoveSound(false);
        Tilt(0f);
        DelayAction(readyToAttack, StaticValue.waitOneSec);
    }

    // Off to the next point, tilted into the flight.
    void LeaveHover()
    {
        GetNextDestination();
        isReadyAttack = false;
        isMovingToDestination = true;
        UpdateDirection();
        Tilt(IsFacingRight ? -FlightTilt : FlightTilt);
        MoveSound(true);
        PlayAnimationIdle();
    }

    void Tilt(float degrees)
    {
        if (skeletonAnimation != null) skeletonAnimation.transform.localEulerAngles = new Vector3(0f, 0f, degrees);
    }

    /// <summary>The base's, then the hover starts.</summary>
    public override void ReadyToAttack()
    {
        base.ReadyToAttack();
        lastTimeIdle = Time.time;
    }

    /// <summary>
    /// One missile per <c>numberOfProjectilePerShot</c>, each with the record's projectile damage,
    /// radius and speed, turned to its fan slot and homing on the target; then the dust at the pod.
    /// </summary>
    public void FireSalvo()
    {
        if (missileReleasePoint == null || Record is not { } record) return;
        Transform? group = PoolingController.Exists ? PoolingController.Instance.groupBullet : null;
        for (int i = 0; i < record.NumberOfProjectilePerShot; i++)
        {
            HomingMissile? missile = EnemyPools.Instance.poolHomingMissile.Take(bombPrefab);
            if (missile == null) return;
            AttackData packet = packets.Take(this, record.ProjectileDamage, record.ProjectileDamageRadius, false, WeaponType.NormalGun, -1, null);
            missile.Active(packet, missileReleasePoint, record.ProjectileSpeed, group);
            missile.Rotate(indexRotate);
            missile.target = target?.transform;
            indexRotate = indexRotate >= 1 ? -1 : indexRotate + 1;
        }
        if (dustMuzzle == null && dustMuzzlePrefab != null)
            dustMuzzle = Instantiate(dustMuzzlePrefab, missileReleasePoint.position, missileReleasePoint.rotation, missileReleasePoint).GetComponent<BaseMuzzle>();
        dustMuzzle?.Active();
    }

    /// <summary>
    /// The played death sends the wreck tumbling (the base's handling does not run); a played salvo
    /// goes back to the hover's idle, so the rotors keep turning between salvos.
    /// </summary>
    public override void HandleAnimationCompleted(TrackEntry trackEntry)
    {
        string name = trackEntry.Animation.Name;
        if (dieAnimationNames.Contains(name)) Tumble();
        else if (name == shoot && !isDead) PlayAnimationIdle();
    }
}
