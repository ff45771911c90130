using Zidir.Combat.Projectiles;
using Zidir.Foundation;

namespace Zidir.Combat;

public sealed partial class PoolingController
{
    public ObjectPooling<BulletKamePower> poolBulletKamePower = new(PoolBufferSize);
    public ObjectPooling<FireBall> poolBulletFireBall = new(PoolBufferSize);
    public ObjectPooling<BulletRocketChaser> poolBulletRocketChaser = new(PoolBufferSize);
    public ObjectPooling<BulletShotgun> poolBulletShotgun = new(PoolBufferSize);

    partial void InitBlastGunPools()
    {
        poolBulletKamePower = new ObjectPooling<BulletKamePower>(PoolBufferSize);
        poolBulletFireBall = new ObjectPooling<FireBall>(PoolBufferSize);
        poolBulletRocketChaser = new ObjectPooling<BulletRocketChaser>(PoolBufferSize);
        poolBulletShotgun = new ObjectPooling<BulletShotgun>(PoolBufferSize);
    }
}
