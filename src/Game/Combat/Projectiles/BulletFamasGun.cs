namespace Zidir.Combat.Projectiles;

/// <summary>The Famas's bullet; stores itself in <see cref="PoolingController.poolBulletFamasGun"/> when it ends.</summary>
public sealed class BulletFamasGun : BaseBullet
{
    public override void Deactive()
    {
        base.Deactive();
        PoolingController.Instance.poolBulletFamasGun.Store(this);
    }
}
