using Zidir.Enemies.Weapons;
using Zidir.Engine.Core;
using Zidir.Foundation;

namespace Zidir.Enemies;

/// <summary>
/// The battle scene's pools of the enemies and of what they fire and throw (one
/// <see cref="ObjectPooling{T}"/> per kind, each with room for eight, made once with the holder).
/// It is the enemies' side of <c>PoolingController</c>, which cannot name these kinds: made on
/// first use on an object of the battle scene, so it dies with the scene and the next battle starts
/// with fresh, empty pools. Each family declares its pools in a file of its own (EnemyPools.*.cs);
/// a regular kind's own pool is named by its row in <see cref="EnemyKinds"/>.
/// </summary>
public sealed partial class EnemyPools : Singleton<EnemyPools>
{
    /// <summary>Room each pool is made with.</summary>
    public const int PoolBufferSize = 8;

    /// <summary>The hand grenade the officer and the grenadier throw.</summary>
    public readonly ObjectPooling<BaseGrenadeEnemy> poolBaseGrenadeEnemy = new(PoolBufferSize);
}
