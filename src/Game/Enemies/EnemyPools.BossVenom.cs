using Zidir.Enemies.Bosses;
using Zidir.Foundation;

namespace Zidir.Enemies;

/// <summary>The venom boss's poison puddles.</summary>
public sealed partial class EnemyPools
{
    public ObjectPooling<PoisonTrap> poolPoisonTrap = new(PoolBufferSize);
}
