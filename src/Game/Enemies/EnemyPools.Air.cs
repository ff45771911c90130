using Zidir.Enemies.Kinds;
using Zidir.Enemies.Projectiles;
using Zidir.Foundation;

namespace Zidir.Enemies;

/// <summary>The pools of the kinds that come from the air, and of the helicopter's missiles.</summary>
public sealed partial class EnemyPools
{
    public readonly ObjectPooling<EnemyParachutist> poolEnemyParachutist = new(PoolBufferSize);
    public readonly ObjectPooling<EnemyBomber> poolEnemyBomber = new(PoolBufferSize);
    public readonly ObjectPooling<EnemyHelicopter> poolEnemyHelicopter = new(PoolBufferSize);
    public readonly ObjectPooling<HomingMissile> poolHomingMissile = new(PoolBufferSize);
}
