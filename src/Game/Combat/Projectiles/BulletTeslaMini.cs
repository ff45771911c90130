using System.Numerics;
using Zidir.Combat.Effects;

namespace Zidir.Combat.Projectiles;

/// <summary>The Tesla Mini's charge: it crackles where it hits; stores itself in <see cref="PoolingController.poolBulletTeslaMini"/> when it ends.</summary>
public sealed class BulletTeslaMini : BaseBullet
{
    public override void SpawnHitEffect()
    {
        Vector3 p = transform.position;
        EffectsSeam.Current.SpawnParticleEffect(EffectObjectName.BulletImpactTeslaMini, new Vector3(p.X, p.Y, 0f));
    }

    public override void Deactive()
    {
        base.Deactive();
        PoolingController.Instance.poolBulletTeslaMini.Store(this);
    }
}
