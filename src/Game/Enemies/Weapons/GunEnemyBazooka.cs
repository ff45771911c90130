using Zidir.Combat.Units;
using Zidir.Enemies.Projectiles;

namespace Zidir.Enemies.Weapons;

/// <summary>
/// The enemy bazooka: fires a <see cref="BulletBazooka"/> from <see cref="EnemyPools.poolBulletBazooka"/>
/// and gives it the body centre of the attacker's target to home on (none: it flies straight).
/// </summary>
public sealed class GunEnemyBazooka : BaseGunEnemy
{
    public override void Attack(BaseEnemy attacker)
    {
        base.Attack(attacker);
        if (Launch(EnemyPools.Instance.poolBulletBazooka, attacker) is { } rocket)
            rocket.target = attacker.target?.BodyCenterPoint;
    }
}
