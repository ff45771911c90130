using System.Numerics;
using Zidir.Engine.Core;
using Zidir.Engine.Physics;
using Zidir.Combat.Effects;

namespace Zidir.Combat.Projectiles;

/// <summary>
/// A bullet that goes through what it hits: each unit it touches takes the shot's damage less 15 %
/// per unit already hit (100 %, 85 %, 70 %), and the third ends it. Walls and other contacts
/// without a unit show the impact and do not stop it, so it flies on to the screen's edge.
/// </summary>
public abstract class PiercingBullet : BaseBullet
{
    /// <summary>How many units one bullet reaches before it ends.</summary>
    public const int MaxHits = 3;

    /// <summary>The share of the shot's damage lost per unit already hit.</summary>
    public const float FallOffPerHit = 0.15f;

    public int hitEnemies;

    // The packet's damage as the shot left the gun: every victim's share is taken from it, and the
    // packet gets it back after each hit, whatever the victim did to the figure.
    float shotDamage;

    /// <summary>The share of the shot's damage the unit hit after <paramref name="hitsBefore"/> others takes.</summary>
    public static float DamageFactor(int hitsBefore) => 1f - FallOffPerHit * hitsBefore;

    public override void Active(AttackData attackData, Transform releasePoint, float moveSpeed, Transform? parent)
    {
        hitEnemies = 0;
        shotDamage = attackData.damage;
        base.Active(attackData, releasePoint, moveSpeed, parent);
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        // Contacts reported in the same step after the last hit find the bullet already stored.
        if (!gameObject.activeSelf) return;
        if (attackData != null && FindVictim(other) is { } victim)
        {
            attackData.damage = shotDamage * DamageFactor(hitEnemies);
            victim.TakeDamage(attackData);
            attackData.damage = shotDamage;
            hitEnemies++;
        }
        SpawnHitEffect();
        if (hitEnemies >= MaxHits) Deactive();
    }

    public override void SpawnHitEffect()
    {
        Vector3 p = transform.position;
        EffectsSeam.Current.SpawnParticleEffect(EffectObjectName.BulletImpactExplodeSmall, new Vector3(p.X, p.Y, 0f));
    }
}
