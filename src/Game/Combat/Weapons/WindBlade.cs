using Zidir.Art;
using Zidir.Engine.Animation;
using Zidir.Engine.Core;

namespace Zidir.Combat.Weapons;

/// <summary>
/// The swoosh a melee strike shows: a skeleton of its own whose attack animation plays once when it
/// is shown, and which hides itself when that animation completes.
/// </summary>
public sealed class WindBlade : Component, IWindEffect
{
    public float animTimeScale = 1f;
    public SkeletonComponent? skeletonAnimation;
    public string animAttack = WindBladeRig.AnimAttack;
    public bool isDeactiveCompleteAnimation = true;

    protected override void Awake()
    {
        skeletonAnimation ??= GetComponent<SkeletonComponent>();
        if (skeletonAnimation != null) skeletonAnimation.AnimationState.Complete += OnComplete;
    }

    public void Active(bool isActive)
    {
        if (!isActive)
        {
            gameObject.SetActive(false);
            return;
        }
        gameObject.SetActive(true);
        if (skeletonAnimation != null) skeletonAnimation.AnimationState.SetAnimation(0, animAttack, false).TimeScale = animTimeScale;
    }

    void OnComplete(TrackEntry entry)
    {
        if (entry.Animation.Name != animAttack || !isDeactiveCompleteAnimation) return;
        skeletonAnimation?.AnimationState.SetEmptyAnimation(1, 0f);
        gameObject.SetActive(false);
    }
}
