/*
 * Keeps health, coin and gun drops in separate typed pools, created with the controller and fixed
 * for its lifetime by readonly.
 */
using Zidir.Combat.Drops;
using Zidir.Foundation;

namespace Zidir.Combat;

/// <summary>The pools of the item drops.</summary>
public sealed partial class PoolingController
{
    public readonly ObjectPooling<ItemDropHealth> poolItemDropHealth = new(PoolBufferSize);
    public readonly ObjectPooling<ItemDropCoin> poolItemDropCoin = new(PoolBufferSize);
    public readonly ObjectPooling<ItemDropGun> poolItemDropGun = new(PoolBufferSize);
}
