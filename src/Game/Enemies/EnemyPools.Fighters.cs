using Zidir.Foundation;
using Zidir.Enemies.Kinds;

namespace Zidir.Enemies;

/// <summary>The pools of the grenadier, the knife fighter, the ape and the flamer.</summary>
public sealed partial class EnemyPools
{
    public ObjectPooling<EnemyGrenade> poolEnemyGrenade = new(PoolBufferSize);
    public ObjectPooling<EnemyKnife> poolEnemyKnife = new(PoolBufferSize);
    public ObjectPooling<EnemyMonkey> poolEnemyMonkey = new(PoolBufferSize);
    public ObjectPooling<EnemyFire> poolEnemyFire = new(PoolBufferSize);
}
