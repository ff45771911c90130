using Zidir.Combat.Projectiles;

namespace Zidir.Enemies.Projectiles;

/// <summary>The professor's satellites' shot: the base flight, contact and impact. Stores itself in <see cref="EnemyPools.poolBulletBossProfessor"/> when it ends.</summary>
public sealed class BulletBossProfessor : BaseBullet
{
    public override void Deactive()
    {
        base.Deactive();
        EnemyPools.Instance.poolBulletBossProfessor.Store(this);
    }
}
