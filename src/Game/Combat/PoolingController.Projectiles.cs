/*
 * Holds the Uzi and Famas bullet pools in replaceable fields; InitProjectilePools swaps in new
 * pools, dropping the references to the previous ones.
 */
using Zidir.Combat.Projectiles;
using Zidir.Foundation;

namespace Zidir.Combat;

public sealed partial class PoolingController
{
    public ObjectPooling<BulletUzi> poolBulletUzi = new(PoolBufferSize);
    public ObjectPooling<BulletFamasGun> poolBulletFamasGun = new(PoolBufferSize);

    partial void InitProjectilePools()
    {
        poolBulletUzi = new ObjectPooling<BulletUzi>(PoolBufferSize);
        poolBulletFamasGun = new ObjectPooling<BulletFamasGun>(PoolBufferSize);
    }
}
