using Zidir.Combat.Drops;
using Zidir.Foundation;

namespace Zidir.Combat;

public sealed partial class PoolingController
{
    public ObjectPooling<ItemDropHealth> poolItemDropHealth = new(PoolBufferSize);
    public ObjectPooling<ItemDropCoin> poolItemDropCoin = new(PoolBufferSize);
    public ObjectPooling<ItemDropGun> poolItemDropGun = new(PoolBufferSize);

    partial void InitItemDropPools()
    {
        poolItemDropHealth = new ObjectPooling<ItemDropHealth>(PoolBufferSize);
        poolItemDropCoin = new ObjectPooling<ItemDropCoin>(PoolBufferSize);
        poolItemDropGun = new ObjectPooling<ItemDropGun>(PoolBufferSize);
    }
}
