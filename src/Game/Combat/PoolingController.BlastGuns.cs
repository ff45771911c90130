using Zidir.Combat.Projectiles;
using Zidir.Foundation;

namespace Zidir.Combat;

/// <summary>The pools of the charge, flame, fireball, rocket and shotgun projectiles.</summary>
public sealed partial class PoolingController
{
    public readonly ObjectPooling<BulletKamePower> poolBulletKamePower = new(PoolBufferSize);
    public readonly ObjectPooling<FireBall> poolBulletFireBall = new(PoolBufferSize);
    public readonly ObjectPooling<BulletRocketChaser> poolBulletRocketChaser = new(PoolBufferSize);
    public readonly ObjectPooling<BulletShotgun> poolBulletShotgun = new(PoolBufferSize);
}
