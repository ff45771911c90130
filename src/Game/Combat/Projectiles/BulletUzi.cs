namespace Zidir.Combat.Projectiles;

/// <summary>The Uzi's bullet; stores itself in <see cref="PoolingController.poolBulletUzi"/> when it ends.</summary>
public sealed class BulletUzi : BaseBullet
{
    public override void Deactive()
    {
        base.Deactive();
        PoolingController.Instance.poolBulletUzi.Store(this);
    }
}
