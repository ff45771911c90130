namespace Zidir.Combat.Projectiles;

/// <summary>The AWP's piercing bullet; stores itself in <see cref="PoolingController.poolBulletAWP"/> when it ends.</summary>
public sealed class BulletAWP : PiercingBullet
{
    public override void Deactive()
    {
        base.Deactive();
        PoolingController.Instance.poolBulletAWP.Store(this);
    }
}
