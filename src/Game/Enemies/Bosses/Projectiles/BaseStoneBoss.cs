using Zidir.Combat;
using Zidir.Engine.Audio;
using Zidir.Engine.Physics;
using Zidir.Enemies.Projectiles;
using Zidir.Combat.Effects;
using Zidir.Foundation.Seams;

namespace Zidir.Enemies.Bosses.Projectiles;

/// <summary>
/// What the two monkey stones share: the arc, a looping rolling sound on the stone's own audio
/// source while it flies (stopped when it ends), and a hit on the hero without an event.
/// </summary>
public abstract class BaseStoneBoss : BallisticBossShot
{
    public AudioClip? soundMoving;

    protected override void AfterLaunch()
    {
        if (soundMoving == null || audioSource == null) return;
        audioSource.loop = true;
        audioSource.clip = soundMoving;
        audioSource.Play();
    }

    protected override void OnContact(Collider2D other)
    {
        if (attackData != null && BaseBoss.HeroOf(null, other) is { } hero) hero.TakeDamage(attackData);
    }

    public override void Deactive()
    {
        audioSource?.Stop();
        base.Deactive();
    }
}
