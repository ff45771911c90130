using Zidir.Enemies.Bosses;
using Zidir.Foundation;

namespace Zidir.Enemies;

/// <summary>The pool of the ape boss's minions.</summary>
public sealed partial class EnemyPools
{
    public ObjectPooling<BossMonkeyMinion> poolBossMonkeyMinion = new(PoolBufferSize);
}
