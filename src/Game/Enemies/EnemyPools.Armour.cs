using Zidir.Enemies.Kinds;
using Zidir.Foundation;

namespace Zidir.Enemies;

/// <summary>The pools of the tanks and the marine.</summary>
public sealed partial class EnemyPools
{
    public ObjectPooling<EnemyTank> poolEnemyTank = new(PoolBufferSize);
    public ObjectPooling<EnemyTankCannon> poolEnemyTankCannon = new(PoolBufferSize);
    public ObjectPooling<EnemyMarine> poolEnemyMarine = new(PoolBufferSize);
}
