using Zidir.Combat;
using Zidir.Engine.Audio;
using Zidir.Enemies.Projectiles;
using Zidir.Combat.Effects;

namespace Zidir.Enemies.Bosses.Projectiles;

/// <summary>The monkey boss's thrown stone: breaks in a medium burst of rock. Stores itself in <see cref="EnemyPools.poolStoneBossMonkey"/>.</summary>
public sealed class StoneBossMonkey : BaseStoneBoss
{
    /// <summary>Kept on the template; the break plays "sfx_explosive".</summary>
    public AudioClip? soundBreak;

    public override void SpawnHitEffect() => EnemyImpact.StoneBroken.Play(transform.position);

    public override void Deactive()
    {
        base.Deactive();
        EnemyPools.Instance.poolStoneBossMonkey.Store(this);
    }
}
