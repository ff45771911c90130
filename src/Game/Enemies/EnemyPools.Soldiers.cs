/*
 * Gives the shared pool holder one typed pool per enemy and per shot, created as field
 * initialisers when the holder is constructed, so a new holder begins with new pools.
 */
using Zidir.Enemies.Kinds;
using Zidir.Enemies.Projectiles;
using Zidir.Foundation;

namespace Zidir.Enemies;

/// <summary>The pools of the gun soldiers and the walking mine, and of their shots.</summary>
public sealed partial class EnemyPools
{
    /// <summary>
    /// The rows in EnemyKinds reach these five through a delegate that reads EnemyPools.Instance on
    /// each call, so no row keeps an old holder's pool.
    /// </summary>
    public readonly ObjectPooling<EnemyRifle> poolEnemyRifle = new(PoolBufferSize);
    public readonly ObjectPooling<EnemyBazooka> poolEnemyBazooka = new(PoolBufferSize);
    public readonly ObjectPooling<EnemyGeneral> poolEnemyGeneral = new(PoolBufferSize);
    public readonly ObjectPooling<EnemySniper> poolEnemySniper = new(PoolBufferSize);
    public readonly ObjectPooling<EnemySpider> poolEnemySpider = new(PoolBufferSize);

    /// <summary>
    /// No EnemyKinds row selects the shot pools.
    /// </summary>
    public readonly ObjectPooling<BulletPistol> poolBulletPistol = new(PoolBufferSize);
    public readonly ObjectPooling<BulletRifle> poolBulletRifle = new(PoolBufferSize);
    public readonly ObjectPooling<BulletSniper> poolBulletSniper = new(PoolBufferSize);
    public readonly ObjectPooling<BulletBazooka> poolBulletBazooka = new(PoolBufferSize);
    public readonly ObjectPooling<BulletSpider> poolBulletSpider = new(PoolBufferSize);
}
