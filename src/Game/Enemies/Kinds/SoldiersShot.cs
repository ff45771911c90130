using System.Numerics;
using Zidir.Combat.Units;
using Zidir.Engine.Animation;
using Zidir.Engine.Core;

namespace Zidir.Enemies.Kinds;

/// <summary>What the soldiers share in a shot: its start once the attack interval has passed, and the gun arm turned toward the target.</summary>
static class SoldiersShot
{
    /// <summary>Starts a shot when more than the attack interval has passed since <see cref="BaseEnemy.lastTimeAttack"/>; true when it did.</summary>
    public static bool Shoot(BaseEnemy enemy)
    {
        float now = Time.time;
        if (now - enemy.lastTimeAttack <= enemy.stats.AttackRate) return false;
        enemy.lastTimeAttack = now;
        enemy.PlayAnimationShoot();
        return true;
    }

    /// <summary>
    /// While <paramref name="isAiming"/> and a target is held, the rig's aim bone turns the gun arm
    /// toward the target's body centre, so the shot leaves toward him; otherwise the arm is the animations' again.
    /// </summary>
    public static void Aim(BaseEnemy enemy, bool isAiming)
    {
        if (enemy.skeletonAnimation is not { IsAlive: true } component) return;
        Skeleton skeleton = component.Skeleton;
        if (isAiming && enemy.target != null && skeleton.AimBone != null)
        {
            Vector3 at = enemy.target.BodyCenterPoint.position;
            skeleton.SetAimTarget(new Vector2(at.X, at.Y));
        }
        else skeleton.ClearAimTarget();
    }
}
