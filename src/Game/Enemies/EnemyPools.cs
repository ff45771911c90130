using Zidir.Engine.Core;
using Zidir.Enemies.Projectiles;
using Zidir.Enemies.Weapons;
using Zidir.Foundation;

namespace Zidir.Enemies;

/// <summary>
/// The battle scene's pools of what the enemies fire and throw (one <see cref="ObjectPooling{T}"/>
/// per kind, each with room for eight). It is the enemies' side of <c>PoolingController</c>, which
/// cannot name these kinds: made on first use on an object of the battle scene, so it dies with the
/// scene and the next battle starts with fresh, empty pools.
/// </summary>
public sealed partial class EnemyPools : Singleton<EnemyPools>
{
    /// <summary>Room each pool is made with.</summary>
    public const int PoolBufferSize = 8;

    public ObjectPooling<BulletPistol> poolBulletPistol = new(PoolBufferSize);
    public ObjectPooling<BulletRifle> poolBulletRifle = new(PoolBufferSize);
    public ObjectPooling<BulletSniper> poolBulletSniper = new(PoolBufferSize);
    public ObjectPooling<BulletBazooka> poolBulletBazooka = new(PoolBufferSize);
    public ObjectPooling<BulletSpider> poolBulletSpider = new(PoolBufferSize);
    public ObjectPooling<BulletTank> poolBulletTank = new(PoolBufferSize);
    public ObjectPooling<BulletTankCannon> poolBulletTankCannon = new(PoolBufferSize);
    public ObjectPooling<BulletPlasma> poolBulletPlasma = new(PoolBufferSize);
    public ObjectPooling<BulletBossMegatron> poolBulletBossMegatron = new(PoolBufferSize);
    public ObjectPooling<BulletBossProfessor> poolBulletBossProfessor = new(PoolBufferSize);
    public ObjectPooling<BulletPoisonBossVenom> poolBulletPoisonBossVenom = new(PoolBufferSize);
    public ObjectPooling<BaseGrenadeEnemy> poolBaseGrenadeEnemy = new(PoolBufferSize);

    /// <summary>
    /// One object of kind <typeparamref name="T"/>: a stored one from <paramref name="pool"/>, else a new
    /// copy of <paramref name="prefab"/>; null when neither gives one.
    /// </summary>
    public static T? Take<T>(ObjectPooling<T> pool, Template? prefab) where T : Component =>
        pool.New() ?? (prefab == null ? null : Instantiate(prefab).GetComponent<T>());
}
