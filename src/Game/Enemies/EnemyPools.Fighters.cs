using Zidir.Enemies.Kinds;
using Zidir.Foundation;

namespace Zidir.Enemies;

/// <summary>The pools of the grenadier, the knife fighter, the ape and the flamer.</summary>
public sealed partial class EnemyPools
{
    public readonly ObjectPooling<EnemyGrenade> poolEnemyGrenade = new(PoolBufferSize);
    public readonly ObjectPooling<EnemyKnife> poolEnemyKnife = new(PoolBufferSize);
    public readonly ObjectPooling<EnemyMonkey> poolEnemyMonkey = new(PoolBufferSize);
    public readonly ObjectPooling<EnemyFire> poolEnemyFire = new(PoolBufferSize);
}
