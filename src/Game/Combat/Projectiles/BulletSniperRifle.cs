namespace Zidir.Combat.Projectiles;

/// <summary>The Sniper Rifle's piercing bullet; stores itself in <see cref="PoolingController.poolBulletSniperRifle"/> when it ends.</summary>
public sealed class BulletSniperRifle : PiercingBullet
{
    public override void Deactive()
    {
        base.Deactive();
        PoolingController.Instance.poolBulletSniperRifle.Store(this);
    }
}
