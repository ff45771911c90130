using Zidir.Combat.Projectiles;

namespace Zidir.Enemies.Projectiles;

/// <summary>The tank's shot (fired at speed 5): the base flight and contact, ending in a medium explosion with a shake and "sfx_explosive". Stores itself in <see cref="EnemyPools.poolBulletTank"/> when it ends.</summary>
public sealed class BulletTank : BaseBullet
{
    public override void SpawnHitEffect() => EnemyImpact.Explosion.Play(transform.position);

    public override void Deactive()
    {
        base.Deactive();
        EnemyPools.Instance.poolBulletTank.Store(this);
    }
}
