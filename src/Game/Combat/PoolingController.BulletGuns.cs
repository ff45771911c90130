/*
 * Gives each plain bullet gun's projectile type a pool of its own, so a stored projectile is only
 * handed out again as the same type. The pools are created with the controller and share its
 * PoolBufferSize; being readonly, they cannot be swapped for others afterwards, so code may keep a
 * reference to one while the controller lives.
 */
using Zidir.Combat.Projectiles;
using Zidir.Foundation;

namespace Zidir.Combat;

/// <summary>The pools of the plain bullet guns' projectiles.</summary>
public sealed partial class PoolingController
{
    public readonly ObjectPooling<BulletUzi> poolBulletUzi = new(PoolBufferSize);
    public readonly ObjectPooling<BulletFamasGun> poolBulletFamasGun = new(PoolBufferSize);
    public readonly ObjectPooling<BulletMachineGunM4> poolBulletMachineGunM4 = new(PoolBufferSize);
    public readonly ObjectPooling<BulletScarHGun> poolBulletScarHGun = new(PoolBufferSize);
    public readonly ObjectPooling<BulletAWP> poolBulletAWP = new(PoolBufferSize);
    public readonly ObjectPooling<BulletP100> poolBulletP100 = new(PoolBufferSize);
    public readonly ObjectPooling<BulletBullpup> poolBulletBullpup = new(PoolBufferSize);
    public readonly ObjectPooling<BulletSniperRifle> poolBulletSniperRifle = new(PoolBufferSize);
    public readonly ObjectPooling<BulletTeslaMini> poolBulletTeslaMini = new(PoolBufferSize);
    public readonly ObjectPooling<BulletSpreadGun> poolBulletSpreadGun = new(PoolBufferSize);
    public readonly ObjectPooling<BulletSplitGun> poolBulletSplitGun = new(PoolBufferSize);
}
