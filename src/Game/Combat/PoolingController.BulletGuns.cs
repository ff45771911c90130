using Zidir.Combat.Projectiles;
using Zidir.Foundation;

namespace Zidir.Combat;

public sealed partial class PoolingController
{
    public ObjectPooling<BulletMachineGunM4> poolBulletMachineGunM4 = new(PoolBufferSize);
    public ObjectPooling<BulletScarHGun> poolBulletScarHGun = new(PoolBufferSize);
    public ObjectPooling<BulletAWP> poolBulletAWP = new(PoolBufferSize);
    public ObjectPooling<BulletP100> poolBulletP100 = new(PoolBufferSize);
    public ObjectPooling<BulletBullpup> poolBulletBullpup = new(PoolBufferSize);
    public ObjectPooling<BulletSniperRifle> poolBulletSniperRifle = new(PoolBufferSize);
    public ObjectPooling<BulletTeslaMini> poolBulletTeslaMini = new(PoolBufferSize);
    public ObjectPooling<BulletSpreadGun> poolBulletSpreadGun = new(PoolBufferSize);
    public ObjectPooling<BulletSplitGun> poolBulletSplitGun = new(PoolBufferSize);

    partial void InitBulletGunPools()
    {
        poolBulletMachineGunM4 = new ObjectPooling<BulletMachineGunM4>(PoolBufferSize);
        poolBulletScarHGun = new ObjectPooling<BulletScarHGun>(PoolBufferSize);
        poolBulletAWP = new ObjectPooling<BulletAWP>(PoolBufferSize);
        poolBulletP100 = new ObjectPooling<BulletP100>(PoolBufferSize);
        poolBulletBullpup = new ObjectPooling<BulletBullpup>(PoolBufferSize);
        poolBulletSniperRifle = new ObjectPooling<BulletSniperRifle>(PoolBufferSize);
        poolBulletTeslaMini = new ObjectPooling<BulletTeslaMini>(PoolBufferSize);
        poolBulletSpreadGun = new ObjectPooling<BulletSpreadGun>(PoolBufferSize);
        poolBulletSplitGun = new ObjectPooling<BulletSplitGun>(PoolBufferSize);
    }
}
