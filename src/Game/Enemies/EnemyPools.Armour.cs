using Zidir.Enemies.Kinds;
using Zidir.Enemies.Projectiles;
using Zidir.Foundation;

namespace Zidir.Enemies;

/// <summary>The pools of the tanks and the marine, and of the tanks' shells.</summary>
public sealed partial class EnemyPools
{
    public readonly ObjectPooling<EnemyTank> poolEnemyTank = new(PoolBufferSize);
    public readonly ObjectPooling<EnemyTankCannon> poolEnemyTankCannon = new(PoolBufferSize);
    public readonly ObjectPooling<EnemyMarine> poolEnemyMarine = new(PoolBufferSize);

    public readonly ObjectPooling<BulletTank> poolBulletTank = new(PoolBufferSize);
    public readonly ObjectPooling<BulletTankCannon> poolBulletTankCannon = new(PoolBufferSize);
}
