using Zidir.Combat.Units;
using Zidir.Enemies.Projectiles;

namespace Zidir.Enemies.Weapons;

/// <summary>The enemy pistol: fires a <see cref="BulletPistol"/> from <see cref="EnemyPools.poolBulletPistol"/>.</summary>
public sealed class GunEnemyPistol : BaseGunEnemy
{
    public override void Attack(BaseEnemy attacker)
    {
        base.Attack(attacker);
        Launch(EnemyPools.Instance.poolBulletPistol, attacker);
    }
}
