using Zidir.Combat.Units;
using Zidir.Engine.Core;

namespace Zidir.Enemies.Kinds;

/// <summary>The soldiers' shot start: once the attack interval has passed since the last, the shoot animation plays and its event fires.</summary>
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
}
