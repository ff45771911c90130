using Zidir.Combat.Projectiles;

namespace Zidir.Enemies.Projectiles;

/// <summary>The enemy rifle's bullet: the base flight, contact and impact. Stores itself in <see cref="EnemyPools.poolBulletRifle"/> when it ends.</summary>
public sealed class BulletRifle : BaseBullet
{
    public override void Deactive()
    {
        base.Deactive();
        EnemyPools.Instance.poolBulletRifle.Store(this);
    }
}
