using Zidir.Combat.Units;
using Zidir.Engine.Audio;
using Zidir.Engine.Core;
using Zidir.Engine.Physics;
using Zidir.Enemies.Projectiles;

namespace Zidir.Enemies.Bosses;

/// <summary>
/// The megatank's charge hit box, shown only while it charges: the first touch of the hero deals
/// the charge damage and knocks him down, shakes the camera and switches the box off, so one charge
/// hits at most once.
/// </summary>
public sealed class BossMegatankColliderWheel : Component
{
    public const float HitShakeAmount = 0.3f, HitShakeDuration = 0.5f;

    public AudioClip? soundHit;
    public BossMegatank? boss;

    protected override void Awake() => boss ??= transform.root.gameObject.GetComponent<BossMegatank>();

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (boss == null || boss.HeroTouched(other) is not { } hero) return;
        hero.TakeDamage(boss.BossHit(boss.GoreDamage));
        if (!hero.isDead) hero.FallBackward(BossMegatank.GoreFallSeconds);
        if (soundHit != null) boss.PlaySound(soundHit);
        EnemyImpact.Shake(HitShakeAmount, HitShakeDuration);
        gameObject.SetActive(false);
    }
}
