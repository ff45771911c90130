using System.Numerics;
using Zidir.Combat;
using Zidir.Combat.Projectiles;
using Zidir.Engine.Audio;
using Zidir.Foundation;
using Zidir.Foundation.Seams;
using Zidir.Combat.Camera;
using Zidir.Combat.Effects;

namespace Zidir.Enemies.Projectiles;

/// <summary>
/// How an enemy's or a boss's shot ends, as one row: the impact effect at the shot's place, the
/// camera shake (none at an amount of 0) and the sound: the named clip <see cref="Sfx"/> on the
/// sound service, or, where <see cref="OwnClip"/>, the shot's own clip given to <see cref="Play"/>.
/// The rows are the impact column of the enemy and boss projectile tables (Enemies and Bosses READMEs).
/// </summary>
public sealed record EnemyImpact(EffectObjectName Effect, float ShakeAmount, float ShakeDuration, string? Sfx, bool OwnClip = false)
{
    public const string SfxExplosive = "sfx_explosive";

    /// <summary>The sniper's round: a small explosion, no shake, no sound.</summary>
    public static EnemyImpact SmallExplosion { get; } = new(EffectObjectName.BulletImpactExplodeSmall, 0f, 0f, null);

    /// <summary>The soldiers' and tanks' rockets and shells, the helicopter's missile, the torpedo.</summary>
    public static EnemyImpact Explosion { get; } = new(EffectObjectName.BulletImpactExplodeMedium, 0.15f, 0.35f, SfxExplosive);

    /// <summary>The cannon tank's shell and the submarine's rocket: the explosion with the shot's own clip.</summary>
    public static EnemyImpact ExplosionOwnClip { get; } = new(EffectObjectName.BulletImpactExplodeMedium, 0.15f, 0.35f, null, OwnClip: true);

    /// <summary>The bosses' heavy bolts (the plasma, the walking robot's cannon): the explosion with the heavier shake.</summary>
    public static EnemyImpact BossExplosion { get; } = new(EffectObjectName.BulletImpactExplodeMedium, 0.3f, 0.5f, SfxExplosive);

    /// <summary>The megatank's rocket: a bomb blast with its own clip.</summary>
    public static EnemyImpact BombBlast { get; } = new(EffectObjectName.ExplosionBomb, 0.15f, 0.35f, null, OwnClip: true);

    /// <summary>The ape boss's stone.</summary>
    public static EnemyImpact StoneBroken { get; } = new(EffectObjectName.StoneBrokenMedium, 0.15f, 0.35f, SfxExplosive);

    /// <summary>The ape minion's stone: a small burst with a lighter shake.</summary>
    public static EnemyImpact StoneBrokenSmall { get; } = new(EffectObjectName.StoneBrokenSmall, 0.1f, 0.2f, SfxExplosive);

    /// <summary>The ape boss's falling spike.</summary>
    public static EnemyImpact StoneRain { get; } = new(EffectObjectName.StoneRainExplosion, 0.15f, 0.35f, SfxExplosive);

    /// <summary>The enemies' thrown grenade: a large explosion.</summary>
    public static EnemyImpact GrenadeBlast { get; } = new(EffectObjectName.BulletImpactExplodeLarge, 0.15f, 0.35f, SfxExplosive);

    /// <summary>The impact effect <paramref name="effect"/> alone at <paramref name="position"/> (z 0).</summary>
    public static void SpawnEffect(EffectObjectName effect, Vector3 position) =>
        EffectsSeam.Current.SpawnParticleEffect(effect, new Vector3(position.X, position.Y, 0f));

    /// <summary>A shake of the battle camera (nothing without one); the bosses' own blows shake through this too.</summary>
    public static void Shake(float amount, float duration)
    {
        BattleCameraSeam.Current.AddShake(amount, duration);
    }

    /// <summary>The effect at <paramref name="position"/> (z 0), the shake and the sound (<paramref name="ownClip"/> for a row that plays the shot's own).</summary>
    public void Play(Vector3 position, AudioClip? ownClip = null)
    {
        SpawnEffect(Effect, position);
        if (ShakeAmount > 0f) Shake(ShakeAmount, ShakeDuration);
        if (OwnClip) SoundSeam.Current.PlaySfx(ownClip, 0f);
        else if (Sfx != null) SoundSeam.Current.PlaySfx(Sfx, 0f);
    }
}
