using Zidir.Combat.Units;
using Zidir.Enemies.Projectiles;

namespace Zidir.Enemies.Weapons;

/// <summary>The enemy rifle: fires a <see cref="BulletRifle"/> from <see cref="EnemyPools.poolBulletRifle"/>.</summary>
public sealed class GunEnemyRifle : BaseGunEnemy
{
    public override void Attack(BaseEnemy attacker)
    {
        base.Attack(attacker);
        Launch(EnemyPools.Instance.poolBulletRifle, attacker);
    }
}
