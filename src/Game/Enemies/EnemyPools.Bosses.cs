using Zidir.Enemies.Bosses.Projectiles;
using Zidir.Foundation;

namespace Zidir.Enemies;

/// <summary>The pools of the bosses' projectiles (the bosses themselves are not pooled).</summary>
public sealed partial class EnemyPools
{
    public ObjectPooling<RocketBossMegatank> poolRocketBossMegatank = new(PoolBufferSize);
    public ObjectPooling<RocketBossSubmarine> poolRocketBossSubmarine = new(PoolBufferSize);
    public ObjectPooling<Torpedo> poolTorpedo = new(PoolBufferSize);
    public ObjectPooling<StoneBossMonkey> poolStoneBossMonkey = new(PoolBufferSize);
    public ObjectPooling<StoneBossMonkeyMinion> poolStoneBossMonkeyMinion = new(PoolBufferSize);
    public ObjectPooling<Spike> poolSpike = new(PoolBufferSize);
}
