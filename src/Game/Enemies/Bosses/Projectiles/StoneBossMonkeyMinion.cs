using Zidir.Combat;
using Zidir.Combat.Effects;

namespace Zidir.Enemies.Bosses.Projectiles;

/// <summary>A monkey minion's thrown stone: breaks in a small burst with a lighter shake. Stores itself in <see cref="EnemyPools.poolStoneBossMonkeyMinion"/>.</summary>
public sealed class StoneBossMonkeyMinion : BaseStoneBoss
{
    public const float ShakeAmount = 0.1f, ShakeDuration = 0.2f;

    public override void SpawnHitEffect() =>
        Break(EffectObjectName.StoneBrokenSmall, transform.position, ShakeAmount, ShakeDuration);

    public override void Deactive()
    {
        base.Deactive();
        EnemyPools.Instance.poolStoneBossMonkeyMinion.Store(this);
    }
}
