using Zidir.Combat.Projectiles;
using Zidir.Enemies.Projectiles;

namespace Zidir.Enemies.Bosses.Projectiles;

/// <summary>
/// The submarine's torpedo: the base straight flight along its own x axis and the base contact (the
/// hero takes the packet, <c>EnemyShootHitPlayer</c>), ending in a medium explosion with a shake and
/// "sfx_explosive". Stores itself in <see cref="EnemyPools.poolTorpedo"/>.
/// </summary>
public sealed class Torpedo : BaseBullet
{
    public override void SpawnHitEffect() =>
        EnemyImpact.Explosion.Play(transform.position);

    public override void Deactive()
    {
        base.Deactive();
        EnemyPools.Instance.poolTorpedo.Store(this);
    }
}
