namespace Zidir.Combat.Projectiles;

/// <summary>The Bullpup's bullet; stores itself in <see cref="PoolingController.poolBulletBullpup"/> when it ends.</summary>
public sealed class BulletBullpup : BaseBullet
{
    public override void Deactive()
    {
        base.Deactive();
        PoolingController.Instance.poolBulletBullpup.Store(this);
    }
}
