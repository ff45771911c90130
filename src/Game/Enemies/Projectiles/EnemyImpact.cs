using System.Numerics;
using Zidir.Combat;
using Zidir.Combat.Projectiles;
using Zidir.Engine.Audio;
using Zidir.Foundation;
using Zidir.Foundation.Seams;
using Zidir.Combat.Camera;
using Zidir.Combat.Effects;

namespace Zidir.Enemies.Projectiles;

/// <summary>The bursts the enemies' heavier shots end in: an impact effect at the shot's place, a camera shake and a sound.</summary>
public static class EnemyImpact
{
    public const string SfxExplosive = "sfx_explosive";
    /// <summary>The shake of the soldiers' and tanks' rockets and shells.</summary>
    public const float ShakeAmount = 0.15f, ShakeDuration = 0.35f;
    /// <summary>The heavier shake of the bosses' shots.</summary>
    public const float BossShakeAmount = 0.3f, BossShakeDuration = 0.5f;

    /// <summary>The impact effect at <paramref name="position"/> (z 0).</summary>
    public static void Effect(EffectObjectName effect, Vector3 position) =>
        EffectsSeam.Current.SpawnParticleEffect(effect, new Vector3(position.X, position.Y, 0f));

    /// <summary>A shake of the battle camera (nothing without one).</summary>
    public static void Shake(float amount, float duration)
    {
        BattleCameraSeam.Current.AddShake(amount, duration);
    }

    /// <summary>The medium explosion, the shake and "sfx_explosive".</summary>
    public static void Explosion(Vector3 position, float shakeAmount, float shakeDuration)
    {
        Effect(EffectObjectName.BulletImpactExplodeMedium, position);
        Shake(shakeAmount, shakeDuration);
        SoundSeam.Current.PlaySfx(SfxExplosive, 0f);
    }

    /// <summary>The medium explosion, the shake and <paramref name="clip"/> (when given).</summary>
    public static void Explosion(Vector3 position, float shakeAmount, float shakeDuration, AudioClip? clip)
    {
        Effect(EffectObjectName.BulletImpactExplodeMedium, position);
        Shake(shakeAmount, shakeDuration);
        SoundSeam.Current.PlaySfx(clip, 0f);
    }
}
