using Zidir.Engine.Animation;

namespace Zidir.Combat.Units;

/// <summary>The enemy's animations: what each operation plays on which track, the aim, and the skeleton's callbacks.</summary>
public partial class BaseEnemy
{
    /// <summary>The tracks: the body, the upper body (shots, strikes, throws) and the aim.</summary>
    public const int TrackBody = 0, TrackUpper = 1, TrackAim = 2;

    const float ShootReturnMix = 0.5f, ShootReturnDelay = 0.1f;

    /// <summary>An event named <see cref="eventShoot"/> releases the attack.</summary>
    public override void HandleAnimationEvent(TrackEntry trackEntry, AnimationEvent e)
    {
        if (!string.IsNullOrEmpty(eventShoot) && e.Name == eventShoot) ReleaseAttack();
    }

    /// <summary>A death animation's end empties the body track, clears the animations and deactivates the enemy.</summary>
    public override void HandleAnimationCompleted(TrackEntry trackEntry)
    {
        if (!dieAnimationNames.Contains(trackEntry.Animation.Name)) return;
        if (skeletonAnimation != null)
        {
            skeletonAnimation.AnimationState.SetEmptyAnimation(TrackBody, 0f);
            skeletonAnimation.AnimationState.ClearTracks();
        }
        Deactive();
    }

    /// <summary>
    /// <see cref="shoot"/> once on the upper track while closing in, else on the body track, then
    /// the upper track eases back to empty.
    /// </summary>
    public virtual void PlayAnimationShoot(int trackIndex = 0)
    {
        if (skeletonAnimation == null || string.IsNullOrEmpty(shoot)) return;
        SkeletonState s = skeletonAnimation.AnimationState;
        TrackEntry entry = s.SetAnimation(flagGetCloseToTarget ? TrackUpper : TrackBody, shoot, false);
        entry.AttachmentThreshold = 1f;
        entry.MixDuration = 0f;
        s.AddEmptyAnimation(TrackUpper, ShootReturnMix, ShootReturnDelay).AttachmentThreshold = 1f;
    }

    public virtual void PlayAnimationMeleeAttack() => PlayAnimation(TrackUpper, meleeAttack, false);

    public virtual void PlayAnimationThrow() => PlayAnimation(TrackUpper, throwGrenade, false);

    /// <summary>One of <see cref="dieAnimationNames"/>, picked at random, once on the body track.</summary>
    public virtual void PlayAnimationDie()
    {
        if (dieAnimationNames.Count == 0) return;
        PlayAnimation(TrackBody, dieAnimationNames[Random.Range(0, dieAnimationNames.Count)], false);
    }

    public virtual void PlayAnimationIdle() => PlayLoopUnlessPlaying(idle);

    public virtual void PlayAnimationMove() => PlayLoopUnlessPlaying(move);

    /// <summary><see cref="moveFast"/>, or <see cref="move"/> when the kind has no running animation.</summary>
    public virtual void PlayAnimationMoveFast() => PlayLoopUnlessPlaying(string.IsNullOrEmpty(moveFast) ? move : moveFast);

    public virtual void TrackAimPoint() => ActiveAim(target != null);

    /// <summary>On: the aim pose on its track unless it plays. Off: the track emptied, not ready, the aim reset.</summary>
    public virtual void ActiveAim(bool isActive)
    {
        if (isActive)
        {
            if (!IsPlaying(TrackAim, aim)) PlayAnimation(TrackAim, aim, false);
            return;
        }
        skeletonAnimation?.AnimationState.SetEmptyAnimation(TrackAim, 0f);
        isReadyAttack = false;
        ResetAim();
    }

    /// <summary>The aim point's parent back to no rotation; the aim bone back onto the aim point.</summary>
    public virtual void ResetAim()
    {
        if (aimPoint == null) return;
        if (aimPoint.parent != null) aimPoint.parent.localRotation = System.Numerics.Quaternion.Identity;
        if (aimBone != null) aimBone.transform.position = aimPoint.position;
    }

    /// <summary>Plays <paramref name="animationName"/> when the enemy has a skeleton and the kind names one.</summary>
    protected void PlayAnimation(int track, string animationName, bool loop)
    {
        if (skeletonAnimation == null || string.IsNullOrEmpty(animationName)) return;
        skeletonAnimation.AnimationState.SetAnimation(track, animationName, loop);
    }

    void PlayLoopUnlessPlaying(string animationName)
    {
        if (!IsPlaying(TrackBody, animationName)) PlayAnimation(TrackBody, animationName, true);
    }

    /// <summary>True when <paramref name="track"/> currently plays <paramref name="animationName"/>.</summary>
    protected bool IsPlaying(int track, string animationName) =>
        skeletonAnimation?.AnimationState.GetCurrent(track)?.Animation.Name == animationName;
}
