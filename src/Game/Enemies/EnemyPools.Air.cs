using Zidir.Enemies.Kinds;
using Zidir.Enemies.Projectiles;
using Zidir.Foundation;

namespace Zidir.Enemies;

/// <summary>The pools of the kinds that come from the air, and of the helicopter's missiles.</summary>
public sealed partial class EnemyPools
{
    public ObjectPooling<EnemyParachutist> poolEnemyParachutist = new(PoolBufferSize);
    public ObjectPooling<EnemyBomber> poolEnemyBomber = new(PoolBufferSize);
    public ObjectPooling<EnemyHelicopter> poolEnemyHelicopter = new(PoolBufferSize);
    public ObjectPooling<HomingMissile> poolHomingMissile = new(PoolBufferSize);
}
