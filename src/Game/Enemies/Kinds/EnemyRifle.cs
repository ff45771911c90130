using Zidir.Combat.Units;
using Zidir.Engine.Animation;
using Zidir.Engine.Core;
using Zidir.Foundation;

namespace Zidir.Enemies.Kinds;

/// <summary>
/// The rifleman: closes in on the hero, raises his gun (the aim is his tell) and, half a second
/// after the aim settles, fires whenever his line of fire is free and the attack interval has passed.
/// </summary>
public class EnemyRifle : EnemyGunSoldier
{
    /// <summary>Not read.</summary>
    public bool isHideOnBush;

    readonly Action readyToAttack;

    public EnemyRifle() => readyToAttack = ReadyToAttack;

    public override void Attack()
    {
        if (!IsAttackingLiveTarget()) return;
        GetCloseToTarget();
        CheckAllowAttackTarget();
        if (isAllowAttackTarget && isReadyAttack) StartShot(this);
    }

    /// <summary>After a death's end, a settled aim readies the shot half a second later.</summary>
    public override void HandleAnimationCompleted(TrackEntry trackEntry)
    {
        base.HandleAnimationCompleted(trackEntry);
        if (isDead) return;
        if (trackEntry.Animation.Name == aim) DelayAction(readyToAttack, StaticValue.waitHalfSec);
    }
}
