using System.Numerics;
using Zidir.Combat.Units;
using Zidir.Engine.Core;
using Zidir.Foundation;
using Zidir.Foundation.Events;

namespace Zidir.Enemies.Kinds;

/// <summary>
/// The flamer: once it sights the hero its flame zone (<see cref="Fire"/>) goes on and it walks at
/// him firing, then stands and fires at close range; the zone does the damage. The zone goes off
/// when the hero leaves its sight, when the hero dies, and when the flamer dies or is put away, so
/// no slow outlives the flame.
/// </summary>
public sealed class EnemyFire : EnemyCloseFighter
{
    /// <summary>Bounds of the close range each renewal draws.</summary>
    public const float MinFlameRange = 2f, MaxFlameRange = 3f;

    /// <summary>The flame zone on a child object.</summary>
    public Fire? fire;

    readonly Action rearmNearSensorFiring;

    public EnemyFire() => rearmNearSensorFiring = RearmNearSensorFiring;

    /// <summary>The base's first frame, then the hero's death switches the zone off.</summary>
    protected override void Start()
    {
        base.Start();
        this.RegisterListener(EventID.PlayerDie, (_, _) => fire?.Deactive());
    }

    protected override float CloseRangeMin => MinFlameRange;
    protected override float CloseRangeMax => MaxFlameRange;

    /// <summary>Keeps closing in on the target; the zone burns on its own.</summary>
    public override void Attack()
    {
        if (!IsAttackingLiveTarget()) return;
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
        if (IsBeyondNearReach(target) && canMove)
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

    /// <summary>The base's death (with the flamer's kill), then the zone off.</summary>
    public override void Die()
    {
        base.Die();
        fire?.Deactive();
    }

    /// <summary>The zone off, then the base's put-away (back into the pool).</summary>
    public override void Deactive()
    {
        fire?.Deactive();
        base.Deactive();
    }
}
