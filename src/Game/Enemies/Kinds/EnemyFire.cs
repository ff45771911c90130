using System.Numerics;
using Zidir.Combat.Units;
using Zidir.Engine.Core;
using Zidir.Foundation;
using Zidir.Foundation.Events;
using Zidir.Foundation.Stats;

namespace Zidir.Enemies.Kinds;

/// <summary>
/// The flamer: once it sights the hero its flame zone (<see cref="Fire"/>) goes on and it walks at
/// him firing, then stands and fires at close range; the zone does the damage. The zone goes off
/// when the hero leaves its sight, when the hero dies, and when the flamer dies or is put away, so
/// no slow outlives the flame.
/// </summary>
public sealed class EnemyFire : BaseEnemy
{
    /// <summary>Bounds of the close range each renewal draws.</summary>
    public const float MinFlameRange = 2f, MaxFlameRange = 3f;

    /// <summary>The flame zone on a child object.</summary>
    public Fire? fire;

    readonly Action rearmNearSensorFiring;

    public EnemyFire() => rearmNearSensorFiring = RearmNearSensorFiring;

    public override void LoadStatAsset() =>
        baseStats = FighterParts.Stats<SO_EnemyFireStats>(StaticValue.FORMAT_PATH_BASE_STATS_ENEMY_FIRE, level);

    /// <summary>The base's first frame, then the hero's death switches the zone off.</summary>
    protected override void Start()
    {
        base.Start();
        this.RegisterListener(EventID.PlayerDie, (_, _) => fire?.Deactive());
    }

    /// <summary>The base's renewal; a stun cut short by a death left the body without its angular drag, which comes back.</summary>
    public override void Renew()
    {
        base.Renew();
        if (rigid != null) rigid.angularDrag = AngularDragNormal;
    }

    public override void SetCloseRange()
    {
        closeUpRange = Random.Range(MinFlameRange, MaxFlameRange);
        if (nearSensor?.col is { } col) col.radius = closeUpRange;
    }

    protected override void Update()
    {
        if (isDead) return;
        UpdateDirection();
        Idle();
        Patrol();
        Attack();
    }

    /// <summary>Keeps closing in on the target; the zone burns on its own.</summary>
    public override void Attack()
    {
        if (state != EnemyState.Attack) return;
        if (target == null || target.isDead)
        {
            CancelCombat();
            return;
        }
        GetCloseToTarget();
    }

    /// <summary>The shot, looped on the given track: the flame pouring out.</summary>
    public override void PlayAnimationShoot(int trackIndex = 0) => PlayAnimation(trackIndex, shoot, true);

    /// <summary>The base's, then the flame's picture faces the way the flamer does.</summary>
    public override void UpdateTransformPoints()
    {
        base.UpdateTransformPoints();
        if (fire?.fireEffect is not { } effect) return;
        Vector3 s = effect.localScale;
        effect.localScale = new Vector3(IsFacingRight ? 1f : -1f, s.Y, s.Z);
    }

    /// <summary>Targets the unit and lights the zone; a movable flamer beyond its near reach walks at it firing, else fires standing.</summary>
    public override void OnUnitGetInFarSensor(BaseUnit unit)
    {
        SetTarget(unit);
        fire?.Active();
        if (target == null) return;
        Vector3 at = target.transform.position, body = BodyCenterPoint.position;
        float near = nearSensor?.col?.radius ?? 0f;
        if (Vector2.Distance(new Vector2(at.X, at.Y), new Vector2(body.X, body.Y)) > near && canMove)
        {
            flagGetCloseToTarget = true;
            PlayAnimationMoveFast();
            PlayAnimationShoot(TrackUpper);
        }
        else PlayAnimationShoot(TrackBody);
    }

    /// <summary>The zone goes off; then as the base (a fixed flamer leaves combat, a movable one chases).</summary>
    public override void OnUnitGetOutFarSensor(BaseUnit unit)
    {
        fire?.Deactive();
        base.OnUnitGetOutFarSensor(unit);
    }

    /// <summary>The base's chase, and the firing on the upper track stops.</summary>
    public override void StartChasingTarget()
    {
        base.StartChasingTarget();
        skeletonAnimation?.AnimationState.SetEmptyAnimation(TrackUpper, 0f);
    }

    /// <summary>A movable flamer stops and fires standing; the unit is counted among the near victims.</summary>
    public override void OnUnitGetInNearSensor(BaseUnit unit)
    {
        if (canMove)
        {
            flagGetCloseToTarget = false;
            PlayAnimationIdle();
            StopMoving();
            PlayAnimationShoot(TrackBody);
            skeletonAnimation?.AnimationState.SetEmptyAnimation(TrackUpper, 0f);
        }
        if (!nearbyVictims.Contains(unit)) nearbyVictims.Add(unit);
    }

    /// <summary>A movable flamer looks again half a second later and walks at the unit firing; the unit leaves the near victims.</summary>
    public override void OnUnitGetOutNearSensor(BaseUnit unit)
    {
        if (canMove)
        {
            nearSensor?.gameObject.SetActive(false);
            DelayAction(rearmNearSensorFiring, StaticValue.waitHalfSec);
        }
        nearbyVictims.Remove(unit);
    }

    void RearmNearSensorFiring()
    {
        nearSensor?.gameObject.SetActive(true);
        PlayAnimationMoveFast();
        PlayAnimationShoot(TrackUpper);
        flagGetCloseToTarget = true;
        flagMove = true;
    }

    /// <summary>The base's death, the zone off, then the kill is posted: once, by the death of a living flamer.</summary>
    public override void Die()
    {
        bool wasAlive = !isDead;
        base.Die();
        fire?.Deactive();
        if (wasAlive) this.Post(EventID.KillEnemyFire);
    }

    /// <summary>The zone off, then the base's put-away, and back into the pool.</summary>
    public override void Deactive()
    {
        fire?.Deactive();
        base.Deactive();
        EnemyPools.Instance.poolEnemyFire.Store(this);
    }

    public override BaseEnemy? GetFromPool() =>
        EnemyPools.Take(EnemyPools.Instance.poolEnemyFire, FightersTemplates.Template(EnemyKinds.Fire));
}
