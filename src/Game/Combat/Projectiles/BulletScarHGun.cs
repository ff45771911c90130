using System.Numerics;
using Zidir.Combat.Effects;

namespace Zidir.Combat.Projectiles;

/// <summary>The Scar-H's bullet: it bursts in a small explosion where it hits; stores itself in <see cref="PoolingController.poolBulletScarHGun"/> when it ends.</summary>
public sealed class BulletScarHGun : BaseBullet
{
    public override void SpawnHitEffect()
    {
        Vector3 p = transform.position;
        EffectsSeam.Current.SpawnParticleEffect(EffectObjectName.BulletImpactExplodeSmall, new Vector3(p.X, p.Y, 0f));
    }

    public override void Deactive()
    {
        base.Deactive();
        PoolingController.Instance.poolBulletScarHGun.Store(this);
    }
}
