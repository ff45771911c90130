using System.Numerics;
using Zidir.Engine.Core;
using Zidir.Engine.Physics;
using Zidir.Foundation;

namespace Zidir.Combat.Units;

/// <summary>The enemy's facing, patrol, walking, chase, closing in with jumps, line of fire and what its sensors report.</summary>
public partial class BaseEnemy
{
    /// <summary>How far the forward casts reach from the front probe.</summary>
    public const float ForwardCastLength = 0.15f;

    /// <summary>The running limit over the plain move speed.</summary>
    public const float RunSpeedFactor = 1.5f;

    /// <summary>How near on x a patrol leg's end counts as reached.</summary>
    public const float PatrolArriveDistance = 0.1f;

    /// <summary>How near on x the target stops a close-in.</summary>
    public const float CloseInStopDistance = 0.3f;

    /// <summary>How far a chase runs on in the hero's last direction.</summary>
    public const float ChaseDistance = 5f;

    /// <summary>Where the first patrol point lies ahead.</summary>
    public const float InitialPatrolDistance = 0.5f;

    /// <summary>The bounds of a patrol leg's length.</summary>
    public const float MinPatrolDistance = 0.5f, MaxPatrolDistance = 3f;

    const float AtDestinationSqr = 1e-10f;

    readonly Action endJump, rearmFarSensor, rearmNearSensor, targetPlayer;

    // ---- facing ----

    /// <summary>Faces the target, or else (a movable enemy not yet there) its destination; then turns the check points.</summary>
    public override void UpdateDirection()
    {
        Vector3 p = transform.position;
        if (target != null) SetFlip(target.transform.position.X < p.X);
        else if (canMove && Vector3.DistanceSquared(destinationMove, p) >= AtDestinationSqr) SetFlip(destinationMove.X < p.X);
        UpdateTransformPoints();
    }

    /// <summary>The check points' group turned 180 degrees about y while the skeleton is flipped.</summary>
    public virtual void UpdateTransformPoints()
    {
        if (groupTransformPoints == null) return;
        Vector3 e = groupTransformPoints.localEulerAngles;
        groupTransformPoints.localEulerAngles = new Vector3(e.X, IsFacingRight ? 0f : 180f, e.Z);
    }

    // ---- patrol ----

    /// <summary>Walks the leg; a blocked way turns it back, an arrival idles.</summary>
    public virtual void Patrol()
    {
        if (state != EnemyState.Patrol) return;
        CheckAllowMovePatrol();
        if (isNotAllowMoveForward)
        {
            isRunning = false;
            SetDestinationPatrol(false);
            return;
        }
        if (MathF.Abs(destinationMove.X - transform.position.X) > PatrolArriveDistance) Move();
        else SwitchState(EnemyState.Idle);
    }

    /// <summary>Blocked by a wall ahead or by no ground ahead (against <see cref="layerMaskCheckObstacle"/>); open without the probes.</summary>
    public virtual void CheckAllowMovePatrol() =>
        isNotAllowMoveForward = frontCheckPoint != null && (CastForward(layerMaskCheckObstacle) || !CastGround());

    /// <summary>Blocked by an "Obstacle" ahead, or by no ground ahead unless it may run past its area. Nothing calls it.</summary>
    public virtual void CheckAllowMoveForwardToTarget() =>
        isNotAllowMoveForward = frontCheckPoint != null
            && (CastForward(1 << StaticValue.LAYER_OBSTACLE) || (!isRunPassArea && !CastGround()));

    bool CastForward(int mask)
    {
        Vector3 from = frontCheckPoint!.position;
        Vector3 to = from + frontCheckPoint.right * ForwardCastLength;
        return Physics2D.Linecast(new Vector2(from.X, from.Y), new Vector2(to.X, to.Y), mask).collider != null;
    }

    bool CastGround()
    {
        if (groundCheckPoint == null) return true;
        Vector3 from = frontCheckPoint!.position, to = groundCheckPoint.position;
        return Physics2D.Linecast(new Vector2(from.X, from.Y), new Vector2(to.X, to.Y), layerMaskCheckObstacle).collider != null;
    }

    /// <summary>The first patrol point: half a unit ahead on the facing side.</summary>
    public virtual void InitPatrolPoint()
    {
        Vector3 p = transform.position;
        destinationMove = new Vector3(p.X + (IsFacingRight ? InitialPatrolDistance : -InitialPatrolDistance), p.Y, 0f);
    }

    /// <summary>A leg of 0.5 to 3 units on the facing side, or on the other side.</summary>
    public virtual void SetDestinationPatrol(bool isMoveForward)
    {
        float distance = Random.Range(MinPatrolDistance, MaxPatrolDistance);
        bool right = IsFacingRight == isMoveForward;
        Vector3 p = transform.position;
        destinationMove = new Vector3(p.X + (right ? distance : -distance), p.Y, 0f);
    }

    /// <summary>A leg forward or back at even odds (0 means forward).</summary>
    public void GetRandomPatrolPoint() => SetDestinationPatrol(Random.Range(0, 2) == 0);

    public void SetDestinationMove(float x, float y) => destinationMove = new Vector3(x, y, 0f);

    // ---- walking ----

    /// <summary>
    /// Pushes toward the facing side while under the limit (the move speed, half as much again
    /// while running), then brings a speed beyond it back to the plain move speed.
    /// </summary>
    public override void Move()
    {
        if (rigid == null) return;
        float limit = stats.moveSpeed * (isRunning ? RunSpeedFactor : 1f);
        Vector2 v = rigid.velocity;
        if (v.X < limit || v.X > -limit) rigid.AddForce(IsFacingRight ? moveForce : -moveForce, ForceMode2D.Impulse);
        v = rigid.velocity;
        if (v.X > limit || v.X < -limit)
            rigid.velocity = new Vector2(IsFacingRight ? stats.moveSpeed : -stats.moveSpeed, v.Y);
    }

    // ---- combat movement ----

    /// <summary>With a target: true when a line from the body centre level to the target's x meets no obstacle.</summary>
    public virtual void CheckAllowAttackTarget()
    {
        if (target == null) return;
        Vector3 from = BodyCenterPoint.position;
        float toX = target.BodyCenterPoint.position.X;
        isAllowAttackTarget = Physics2D.Linecast(new Vector2(from.X, from.Y), new Vector2(toX, from.Y), layerMaskCheckObstacle).collider == null;
    }

    /// <summary>A target exists and lies within <see cref="closeUpRange"/> on x.</summary>
    public virtual bool IsTargetInCloseRange() =>
        target != null && MathF.Abs(target.transform.position.X - transform.position.X) <= closeUpRange;

    /// <summary>Lost the target: runs on a little in its last direction, then patrols.</summary>
    public virtual void StartChasingTarget()
    {
        target = null;
        Vector3 p = transform.position;
        destinationMove = new Vector3(p.X + (IsFacingRight ? ChaseDistance : -ChaseDistance), p.Y, 0f);
        isRunning = true;
        SwitchState(EnemyState.Patrol);
    }

    /// <summary>
    /// Runs at the target: over a low obstacle with a jump when it may jump and has ground ahead,
    /// stopping at a blocked way, at an obstacle it may not jump, or right at the target.
    /// </summary>
    public virtual void GetCloseToTarget()
    {
        if (!canMove || target == null || !flagGetCloseToTarget) return;
        bool obstacle = frontCheckPoint != null && CastForward(layerMaskCheckJump);
        if (obstacle)
        {
            if (!canJump)
            {
                StopCloseIn();
                return;
            }
            if (CastGround() && !flagJumpPassObstacle)
            {
                flagJumpPassObstacle = true;
                rigid?.AddForce(jumpForce, ForceMode2D.Impulse);
                DelayAction(endJump, StaticValue.waitHalfSec);
            }
            Move();
            return;
        }
        if (flagJumpPassObstacle) return;
        if (isNotAllowMoveForward || MathF.Abs(target.transform.position.X - transform.position.X) < CloseInStopDistance)
        {
            StopCloseIn();
            return;
        }
        if (!flagMove)
        {
            flagMove = true;
            PlayAnimationMoveFast();
        }
        Move();
    }

    // The body keeps its velocity; friction stops it.
    void StopCloseIn()
    {
        if (!flagMove) return;
        flagMove = false;
        PlayAnimationIdle();
    }

    // ---- sensing (the sensors call these only with the hero's unit and while the enemy lives) ----

    /// <summary>Targets the unit; beyond the near sensor's reach a movable enemy runs at it, one that cannot move stands.</summary>
    public virtual void OnUnitGetInFarSensor(BaseUnit unit)
    {
        SetTarget(unit);
        if (target == null || !IsBeyondNearReach(target)) return;
        if (canMove)
        {
            flagGetCloseToTarget = true;
            PlayAnimationMoveFast();
        }
        else PlayAnimationIdle();
    }

    /// <summary>
    /// The unit's position is farther from the body centre than the near sensor's radius, and the
    /// near sensor does not hold him already: a unit it holds is within reach wherever his feet
    /// stand, for the near sensor reports no second entry to end a close-in begun now.
    /// </summary>
    protected bool IsBeyondNearReach(BaseUnit unit)
    {
        if (nearbyVictims.Contains(unit)) return false;
        Vector3 at = unit.transform.position, body = BodyCenterPoint.position;
        float near = nearSensor?.col?.radius ?? 0f;
        return Vector2.Distance(new Vector2(at.X, at.Y), new Vector2(body.X, body.Y)) > near;
    }

    /// <summary>One that cannot move leaves combat; a movable one looks again half a second later and chases.</summary>
    public virtual void OnUnitGetOutFarSensor(BaseUnit unit)
    {
        if (!canMove)
        {
            CancelCombat();
            return;
        }
        farSensor?.gameObject.SetActive(false);
        DelayAction(rearmFarSensor, StaticValue.waitHalfSec);
    }

    void RearmFarSensor()
    {
        farSensor?.gameObject.SetActive(true);
        flagGetCloseToTarget = false;
        StartChasingTarget();
    }

    /// <summary>A movable enemy stops closing in; every enemy counts the unit among its near victims.</summary>
    public virtual void OnUnitGetInNearSensor(BaseUnit unit)
    {
        if (canMove)
        {
            flagGetCloseToTarget = false;
            PlayAnimationIdle();
            StopMoving();
        }
        if (!nearbyVictims.Contains(unit)) nearbyVictims.Add(unit);
    }

    /// <summary>A movable enemy looks again half a second later and closes in; the unit leaves the near victims.</summary>
    public virtual void OnUnitGetOutNearSensor(BaseUnit unit)
    {
        if (canMove)
        {
            nearSensor?.gameObject.SetActive(false);
            DelayAction(rearmNearSensor, StaticValue.waitHalfSec);
        }
        nearbyVictims.Remove(unit);
    }

    void RearmNearSensor()
    {
        nearSensor?.gameObject.SetActive(true);
        flagGetCloseToTarget = true;
        flagMove = true;
        PlayAnimationMoveFast();
    }
}
