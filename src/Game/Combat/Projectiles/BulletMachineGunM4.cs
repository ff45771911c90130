namespace Zidir.Combat.Projectiles;

/// <summary>The M4's bullet; stores itself in <see cref="PoolingController.poolBulletMachineGunM4"/> when it ends.</summary>
public sealed class BulletMachineGunM4 : BaseBullet
{
    public override void Deactive()
    {
        base.Deactive();
        PoolingController.Instance.poolBulletMachineGunM4.Store(this);
    }
}
