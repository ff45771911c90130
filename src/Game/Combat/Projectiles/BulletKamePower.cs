using System.Numerics;
using Zidir.Engine.Core;
using Zidir.Engine.Physics;
using Zidir.Combat.Camera;
using Zidir.Combat.Effects;

namespace Zidir.Combat.Projectiles;

/// <summary>
/// The Kame Power's blast: its size follows its charge, it passes through anything that is not a
/// unit (walls too) and ends on the first unit it hurts, with an impact as big as its charge.
/// Stores itself in <see cref="PoolingController.poolBulletKamePower"/> when it ends.
/// </summary>
public class BulletKamePower : BaseBullet
{
    /// <summary>The charge from which the blast ends in the large explosion and shakes the camera.</summary>
    public const float LargeImpactCharge = 0.95f;
    /// <summary>The charge from which the blast ends in the medium explosion.</summary>
    public const float MediumImpactCharge = 0.7f;
    public const float ShakeAmount = 0.2f;
    public const float ShakeDuration = 0.2f;

    /// <summary>The charge the blast was released with, 0.5 to 1.</summary>
    public float percentCharge;

    /// <summary>Arms the blast as any projectile, then sizes it by its charge.</summary>
    public virtual void Active(AttackData attackData, Transform releasePoint, float moveSpeed, float percentCharge, Transform? parent)
    {
        Active(attackData, releasePoint, moveSpeed, parent);
        this.percentCharge = percentCharge;
        transform.localScale = new Vector3(percentCharge);
    }

    /// <summary>Only a unit stops the blast; everything else is passed through.</summary>
    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!gameObject.activeSelf || attackData == null || FindVictim(other) is not { } victim) return;
        victim.TakeDamage(attackData);
        SpawnHitEffect();
        Deactive();
    }

    public override void SpawnHitEffect()
    {
        Vector3 p = transform.position;
        var at = new Vector3(p.X, p.Y, 0f);
        if (percentCharge >= LargeImpactCharge)
        {
            EffectsSeam.Current.SpawnParticleEffect(EffectObjectName.BulletImpactExplodeLarge, at);
            BattleCameraSeam.Current.AddShake(ShakeAmount, ShakeDuration);
        }
        else if (percentCharge >= MediumImpactCharge)
            EffectsSeam.Current.SpawnParticleEffect(EffectObjectName.BulletImpactExplodeMedium, at);
        else
            EffectsSeam.Current.SpawnParticleEffect(EffectObjectName.BulletImpactNormal, at);
    }

    public override void Deactive()
    {
        base.Deactive();
        PoolingController.Instance.poolBulletKamePower.Store(this);
    }
}
