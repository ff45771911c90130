using Zidir.Engine.Core;
using Zidir.Engine.Physics;

namespace Zidir.Enemies.Bosses;

/// <summary>The walking robot boss's fist: while a strike plays, every new contact with the hero deals the strike's damage.</summary>
public sealed class BossMegatronWeapon : Component
{
    public BossMegatron? boss;

    protected override void Awake() => boss = transform.root.gameObject.GetComponent<BossMegatron>();

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (boss is not { IsSmashing: true } || boss.HeroTouched(other) is not { } hero) return;
        hero.TakeDamage(boss.BossHit(boss.Record?.SmashDamage ?? 0f));
    }
}
