using Zidir.Combat.Units;
using Zidir.Engine.Animation;
using Zidir.Engine.Core;
using Zidir.Engine.Physics;
using Zidir.Foundation;

namespace Zidir.Enemies.Kinds;

/// <summary>
/// The ape: runs at the hero and punches or smashes at even odds; the blow lands through its arm's
/// hit box (<see cref="EnemyMonkeyColliderArm"/>), which is on only while a blow runs. Without a
/// target it idles or roars. Its health bar sits over its head on the side it faces.
/// </summary>
public sealed class EnemyMonkey : EnemyCloseFighter
{
    /// <summary>Bounds of the close range each renewal draws.</summary>
    public const float MinBlowRange = 0.7f, MaxBlowRange = 1.2f;

    /// <summary>The arm's hit box.</summary>
    public Collider2D? colliderArm;
    /// <summary>Where the health bar sits while facing left and while facing right.</summary>
    public Transform? healthBarLeft, healthBarRight;
    public string punch = "", smash = "", idleNormal = "", idleRoar = "";
    public string eventPunch = "", eventSmash = "";
    /// <summary>A blow is under way.</summary>
    public bool flagAttack;

    public bool IsAttacking => flagAttack;

    /// <summary>The ape's figure is one renderer: no weapon parts to order.</summary>
    public override void InitSortingLayerSkeleton() { }

    public override void Renew()
    {
        base.Renew();
        if (colliderArm != null) colliderArm.enabled = false;
        flagAttack = false;
        canJump = true;
    }

    /// <summary>The base's, then it may walk and jump whatever the record says.</summary>
    public override void Active(EnemySpawnData data)
    {
        base.Active(data);
        canMove = true;
        canJump = true;
    }

    protected override float CloseRangeMin => MinBlowRange;
    protected override float CloseRangeMax => MaxBlowRange;

    /// <summary>Closes in; once there and the attack interval has passed, swings with its arm's hit box on.</summary>
    public override void Attack()
    {
        if (!StrikeDue(flagAttack)) return;
        flagAttack = true;
        if (colliderArm != null) colliderArm.enabled = true;
        PlayAnimationMeleeAttack();
    }

    /// <summary>A punch or a smash at even odds, once on the upper track.</summary>
    public override void PlayAnimationMeleeAttack() => PlayAnimation(TrackUpper, Random.Range(0, 2) == 1 ? smash : punch, false);

    /// <summary>The blow's event, while alive, plays the attack sound; the arm deals the damage.</summary>
    public override void HandleAnimationEvent(TrackEntry trackEntry, AnimationEvent e)
    {
        if (isDead) return;
        if ((!string.IsNullOrEmpty(eventPunch) && e.Name == eventPunch) || (!string.IsNullOrEmpty(eventSmash) && e.Name == eventSmash))
            PlaySound(soundAttack);
    }

    /// <summary>After the base's handling, while alive: a blow's end turns the arm off and empties the upper track.</summary>
    public override void HandleAnimationCompleted(TrackEntry trackEntry)
    {
        base.HandleAnimationCompleted(trackEntry);
        if (isDead) return;
        string name = trackEntry.Animation.Name;
        if (name != punch && name != smash) return;
        flagAttack = false;
        if (colliderArm != null) colliderArm.enabled = false;
        skeletonAnimation?.AnimationState.SetEmptyAnimation(TrackUpper, 0f);
    }

    /// <summary>Unless it idles already: the plain idle, or without a target the plain idle or the roar at even odds, looped.</summary>
    public override void PlayAnimationIdle()
    {
        if (IsPlaying(TrackBody, idleNormal) || IsPlaying(TrackBody, idleRoar)) return;
        string name = target == null && Random.Range(0, 2) == 1 ? idleRoar : idleNormal;
        PlayAnimation(TrackBody, name, true);
    }

    /// <summary>The base's, then the health bar moves over the head on the side it faces.</summary>
    public override void UpdateTransformPoints()
    {
        base.UpdateTransformPoints();
        Transform? bar = healthBar?.transform.parent;
        Transform? anchor = IsFacingRight ? healthBarRight : healthBarLeft;
        if (bar != null && anchor != null) bar.position = anchor.position;
    }
}
