using Zidir.Combat.Projectiles;

namespace Zidir.Enemies.Projectiles;

/// <summary>The walking robot boss's shot: the base flight and contact, ending in a medium explosion with the bosses' heavier shake and "sfx_explosive". Stores itself in <see cref="EnemyPools.poolBulletBossMegatron"/> when it ends.</summary>
public sealed class BulletBossMegatron : BaseBullet
{
    public override void SpawnHitEffect() => EnemyImpact.BossExplosion.Play(transform.position);

    public override void Deactive()
    {
        base.Deactive();
        EnemyPools.Instance.poolBulletBossMegatron.Store(this);
    }
}
