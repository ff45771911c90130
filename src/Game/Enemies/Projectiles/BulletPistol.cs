using Zidir.Combat.Projectiles;

namespace Zidir.Enemies.Projectiles;

/// <summary>The enemy pistol's bullet: the base flight, contact and impact. Stores itself in <see cref="EnemyPools.poolBulletPistol"/> when it ends.</summary>
public sealed class BulletPistol : BaseBullet
{
    public override void Deactive()
    {
        base.Deactive();
        EnemyPools.Instance.poolBulletPistol.Store(this);
    }
}
