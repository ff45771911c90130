using Zidir.Combat;
using Zidir.Enemies.Projectiles;

namespace Zidir.Enemies.Bosses.Projectiles;

/// <summary>A monkey minion's thrown stone: breaks in a small burst with a lighter shake. Stores itself in <see cref="EnemyPools.poolStoneBossMonkeyMinion"/>.</summary>
public sealed class StoneBossMonkeyMinion : BaseStoneBoss
{
    public override void SpawnHitEffect() => EnemyImpact.StoneBrokenSmall.Play(transform.position);

    public override void Deactive()
    {
        base.Deactive();
        EnemyPools.Instance.poolStoneBossMonkeyMinion.Store(this);
    }
}
