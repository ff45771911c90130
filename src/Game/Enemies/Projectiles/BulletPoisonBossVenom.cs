using Zidir.Combat.Projectiles;

namespace Zidir.Enemies.Projectiles;

/// <summary>The venom boss's poison shot: the base flight, contact and impact. Stores itself in <see cref="EnemyPools.poolBulletPoisonBossVenom"/> when it ends.</summary>
public sealed class BulletPoisonBossVenom : BaseBullet
{
    public override void Deactive()
    {
        base.Deactive();
        EnemyPools.Instance.poolBulletPoisonBossVenom.Store(this);
    }
}
