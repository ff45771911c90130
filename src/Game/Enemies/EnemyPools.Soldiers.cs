using Zidir.Enemies.Kinds;
using Zidir.Foundation;

namespace Zidir.Enemies;

/// <summary>The pools of the gun soldiers and the walking mine; each stores itself here when it is put away.</summary>
public sealed partial class EnemyPools
{
    public ObjectPooling<EnemyRifle> poolEnemyRifle = new(PoolBufferSize);
    public ObjectPooling<EnemyBazooka> poolEnemyBazooka = new(PoolBufferSize);
    public ObjectPooling<EnemyGeneral> poolEnemyGeneral = new(PoolBufferSize);
    public ObjectPooling<EnemySniper> poolEnemySniper = new(PoolBufferSize);
    public ObjectPooling<EnemySpider> poolEnemySpider = new(PoolBufferSize);
}
