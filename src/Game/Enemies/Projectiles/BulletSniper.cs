using Zidir.Combat;
using Zidir.Combat.Projectiles;
using Zidir.Combat.Effects;

namespace Zidir.Enemies.Projectiles;

/// <summary>The enemy sniper rifle's bullet: the base flight and contact, ending in a small explosion. Stores itself in <see cref="EnemyPools.poolBulletSniper"/> when it ends.</summary>
public sealed class BulletSniper : BaseBullet
{
    public override void SpawnHitEffect() => EnemyImpact.SmallExplosion.Play(transform.position);

    public override void Deactive()
    {
        base.Deactive();
        EnemyPools.Instance.poolBulletSniper.Store(this);
    }
}
