namespace Zidir.Combat.Projectiles;

/// <summary>One bullet of the Spread gun's fan; stores itself in <see cref="PoolingController.poolBulletSpreadGun"/> when it ends.</summary>
public sealed class BulletSpreadGun : BaseBullet
{
    public override void Deactive()
    {
        base.Deactive();
        PoolingController.Instance.poolBulletSpreadGun.Store(this);
    }
}
