using Zidir.Combat.Units;
using Zidir.Engine.Animation;
using Zidir.Engine.Core;
using Zidir.Foundation;

namespace Zidir.Enemies.Kinds;

/// <summary>
/// The rocket soldier: stands where he sighted the hero, shoulders his launcher (the aim is his
/// tell) and fires a homing rocket each attack interval once the aim has settled, walls or not.
/// </summary>
public class EnemyBazooka : EnemyGunSoldier
{
    readonly Action readyToAttack;

    public EnemyBazooka() => readyToAttack = ReadyToAttack;

    /// <summary>Never closes in and tests no line of fire: it shoots once ready.</summary>
    public override void Attack()
    {
        if (!IsAttackingLiveTarget()) return;
        if (isReadyAttack) StartShot(this);
    }

    /// <summary>Targets the unit and stands where it is.</summary>
    public override void OnUnitGetInFarSensor(BaseUnit unit)
    {
        SetTarget(unit);
        PlayAnimationIdle();
    }

    /// <summary>The parts behind the launcher share its order.</summary>
    protected override int BehindWeaponOrder => 0;

    /// <summary>A settled aim readies the shot half a second later; a finished shot goes back to idle.</summary>
    public override void HandleAnimationCompleted(TrackEntry trackEntry)
    {
        base.HandleAnimationCompleted(trackEntry);
        if (isDead) return;
        string name = trackEntry.Animation.Name;
        if (name == aim) DelayAction(readyToAttack, StaticValue.waitHalfSec);
        else if (name == shoot) PlayAnimationIdle();
    }
}
