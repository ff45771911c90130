using Zidir.Combat.Units;
using Zidir.Engine.Core;

namespace Zidir.Enemies.Kinds;

/// <summary>
/// What the kinds that fight at arm's length (the knife fighter, the ape and the flamer) share: a
/// close range drawn from their own bounds at every renewal, which becomes the near sensor's radius,
/// and the run at the target that ends in a strike once the close-in is over and the attack
/// interval has passed. Their frame step is the base's.
/// </summary>
public abstract class EnemyCloseFighter : BaseEnemy
{
    /// <summary>Bounds of the close range each renewal draws.</summary>
    protected abstract float CloseRangeMin { get; }
    protected abstract float CloseRangeMax { get; }

    public override void SetCloseRange()
    {
        closeUpRange = Random.Range(CloseRangeMin, CloseRangeMax);
        if (nearSensor?.col is { } col) col.radius = closeUpRange;
    }

    /// <summary>
    /// The attack step's run at the target: false, leaving combat, without a living target; false
    /// while <paramref name="striking"/>, while closing in, and until the attack interval has passed
    /// since the last strike. True when a strike is due, its time taken as the last.
    /// </summary>
    protected bool StrikeDue(bool striking)
    {
        if (!IsAttackingLiveTarget() || striking) return false;
        GetCloseToTarget();
        if (flagGetCloseToTarget) return false;
        float now = Time.time;
        if (now - lastTimeAttack <= stats.AttackRate) return false;
        lastTimeAttack = now;
        return true;
    }
}
