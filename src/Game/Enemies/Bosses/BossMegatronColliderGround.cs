using Zidir.Combat.Units;
using Zidir.Engine.Core;
using Zidir.Engine.Physics;

namespace Zidir.Enemies.Bosses;

/// <summary>
/// The walking robot boss's landing hit box (shown from the top of its jump until it lands): the
/// hero it falls on takes the landing's damage and is knocked down, and the box switches itself
/// off, so one landing hits at most once.
/// </summary>
public sealed class BossMegatronColliderGround : Component
{
    public BossMegatron? boss;

    protected override void Awake() => boss = transform.root.gameObject.GetComponent<BossMegatron>();

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (boss?.HeroTouched(other) is not { } hero) return;
        hero.TakeDamage(boss.BossHit(boss.Record?.JumpDamage ?? 0f));
        if (!hero.isDead) hero.FallBackward(BossMegatron.LandingFallBackSeconds);
        gameObject.SetActive(false);
    }
}
