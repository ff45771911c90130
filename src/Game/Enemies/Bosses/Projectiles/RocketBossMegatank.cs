using Zidir.Combat;
using Zidir.Combat.Units;
using Zidir.Engine.Audio;
using Zidir.Engine.Physics;
using Zidir.Enemies.Projectiles;
using Zidir.Foundation;
using Zidir.Foundation.Events;
using Zidir.Combat.Effects;
using Zidir.Foundation.Seams;

namespace Zidir.Enemies.Bosses.Projectiles;

/// <summary>
/// The megatank's cannon rocket: thrown on an arc toward where the hero stood, it hurts the hero
/// it touches and ends in a bomb blast with a shake and <see cref="soundExplode"/>. However its
/// flight ends (a contact, leaving the screen), it tells the megatank how it went:
/// <c>RocketMegatankHitPlayer</c> after a hit, else <c>RocketMegatankMissPlayer</c>, so the tank's
/// next attack is always armed. Stores itself in <see cref="EnemyPools.poolRocketBossMegatank"/>.
/// </summary>
public sealed class RocketBossMegatank : BallisticBossShot
{
    public AudioClip? soundExplode;
    /// <summary>This flight has hurt the hero.</summary>
    public bool isHitPlayer;

    /// <summary>The launch's destination, by the name the megatank knows it.</summary>
    public System.Numerics.Vector3 destinationRocket => destination;

    protected override void OnLaunch() => isHitPlayer = false;

    protected override void OnContact(Collider2D other)
    {
        if (!CompareTag(StaticValue.TAG_BULLET_ENEMY) || attackData == null) return;
        if (BaseBoss.HeroOf(null, other) is not { } hero) return;
        hero.TakeDamage(attackData);
        isHitPlayer = true;
    }

    public override void SpawnHitEffect() => EnemyImpact.BombBlast.Play(transform.position, soundExplode);

    /// <summary>A flight that ends posts its outcome once, then the rocket is put away.</summary>
    public override void Deactive()
    {
        bool wasFlying = gameObject.activeSelf;
        bool hit = isHitPlayer;
        isHitPlayer = false;
        base.Deactive();
        EnemyPools.Instance.poolRocketBossMegatank.Store(this);
        if (wasFlying) this.Post(hit ? EventID.RocketMegatankHitPlayer : EventID.RocketMegatankMissPlayer);
    }
}
