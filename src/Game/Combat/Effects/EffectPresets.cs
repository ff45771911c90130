/*
 * Turns a newly added particle system into a one-shot burst for one kind of effect. Apply chooses
 * the look by name, from a scaled FxPresets base or from the local Sparks and Debris recipes, then
 * writes the settings shared by all kinds. EffectController.MakeSystem calls it while building
 * each system and stops that system afterwards; later requests only move and replay it. Nothing is
 * stored here: all results go into the system passed in, which is also returned.
 */
using Zidir.Art;
using Zidir.Engine.Core;
using Zidir.Engine.Rendering;

namespace Zidir.Combat.Effects;

/// <summary>
/// The particle settings of the effects service's impacts and explosions, one per
/// <see cref="EffectObjectName"/>; the blasts start from the art's effect presets. Every system
/// simulates in world space, so moving it to its next place leaves the last burst where it was.
/// </summary>
public static class EffectPresets
{
    /// <summary>Sets <paramref name="ps"/> up as the system of <paramref name="name"/>.</summary>
    public static ParticleSystem Apply(ParticleSystem ps, EffectObjectName name)
    {
        // There is no default case: None or an unlisted value gets no look, only the shared
        // settings after the switch.
        switch (name)
        {
            case EffectObjectName.BulletImpactNormal: Sparks(ps, 6, 0.12f, Color.FromBytes(255, 236, 160)); break;
            case EffectObjectName.BulletImpactSplitGun: Sparks(ps, 8, 0.14f, Color.FromBytes(255, 150, 60)); break;
            case EffectObjectName.BulletImpactTeslaMini: Sparks(ps, 10, 0.12f, Color.FromBytes(130, 220, 255)); break;
            case EffectObjectName.BulletImpactExplodeSmall: FxPresets.ExplosionSparks(ps, 0.5f); break;
            case EffectObjectName.BulletImpactExplodeMedium: FxPresets.ExplosionSparks(ps, 0.9f); break;
            case EffectObjectName.BulletImpactExplodeLarge: FxPresets.ExplosionSparks(ps, 1.4f); break;
            case EffectObjectName.ExplosionBomb: FxPresets.ExplosionSparks(ps, 2f); break;
            case EffectObjectName.ExplosionC4: FxPresets.ExplosionSparks(ps, 2.5f); break;
            case EffectObjectName.ExplosionMultiple:
                FxPresets.ExplosionSparks(ps, 3f);
                // Written after the preset call so these values stand whatever the preset set; 96
                // leaves room for two full bursts of 48.
                ps.burstCount = 48;
                ps.maxParticles = 96;
                break;
            case EffectObjectName.ExplosionGas:
                FxPresets.ExplosionSmoke(ps, 1.5f);
                ps.startColor = Color.FromBytes(120, 190, 80, 220);
                // The end colour has alpha 0, so the gas fades out as it turns green.
                ps.colorOverLifetime = new ColorOverLifetime(Color.white, Color.FromBytes(170, 220, 120, 0));
                break;
            case EffectObjectName.StoneRainExplosion:
                FxPresets.ExplosionSmoke(ps, 1.2f);
                ps.startColor = Color.FromBytes(150, 130, 110, 230);
                break;
            case EffectObjectName.WoodBoxBroken: Debris(ps, 14, 0.18f, Color.FromBytes(150, 98, 52)); break;
            case EffectObjectName.StoneBrokenSmall: Debris(ps, 8, 0.12f, Color.FromBytes(128, 124, 120)); break;
            case EffectObjectName.StoneBrokenMedium: Debris(ps, 14, 0.2f, Color.FromBytes(118, 112, 108)); break;
            case EffectObjectName.GroundSmoke:
                FxPresets.ExplosionSmoke(ps, 0.6f);
                ps.startColor = Color.FromBytes(196, 184, 164, 180);
                // Negative, unlike the sparks' 0.3 and the debris' 1, so the smoke drifts slowly
                // upwards.
                ps.gravityModifier = -0.02f;
                break;
        }
        // Comes after the switch so it overrides any preset; without looping, one Play gives one
        // burst.
        ps.looping = false;
        ps.playOnAwake = false;
        ps.simulationSpace = ParticleSpace.World;
        ps.sortingLayerName = SortingLayers.Effect;
        return ps;
    }

    // Short, bright sparks thrown off the point a shot struck.
    static void Sparks(ParticleSystem ps, int count, float size, Color tint)
    {
        ps.sprite = SpriteAtlas.Get(ArtNames.Spark);
        ps.duration = 0.05f;
        // With no steady emission, the particles come only from the burst.
        ps.emissionRate = 0f;
        ps.burstCount = count;
        ps.shape = ParticleShape.Circle;
        ps.shapeRadius = 0.05f;
        ps.startSpeed = new FloatRange(2f, 5f);
        ps.startLifetime = new FloatRange(0.1f, 0.25f);
        // Sizes vary from half to full: 0.12 gives 0.06 to 0.12.
        ps.startSize = new FloatRange(size * 0.5f, size);
        ps.startColor = tint;
        ps.gravityModifier = 0.3f;
        ps.sizeOverLifetime = LifetimeCurve.Shrink;
        ps.colorOverLifetime = ColorOverLifetime.FadeOut;
        // Shots of one kind share a system, so bursts can overlap: a count of 6 allows 12 live
        // sparks, two full bursts.
        ps.maxParticles = count * 2;
    }

    // Pieces of a broken crate or stone, tumbling and falling.
    static void Debris(ParticleSystem ps, int count, float size, Color tint)
    {
        ps.sprite = SpriteAtlas.Get(ArtNames.Spark);
        ps.duration = 0.05f;
        ps.emissionRate = 0f;
        ps.burstCount = count;
        ps.shape = ParticleShape.Circle;
        // Wider than the sparks' 0.05, so pieces start spread out rather than from one point.
        ps.shapeRadius = 0.3f;
        ps.startSpeed = new FloatRange(2f, 6f);
        ps.startLifetime = new FloatRange(0.5f, 0.9f);
        ps.startSize = new FloatRange(size * 0.5f, size);
        ps.startRotation = new FloatRange(0f, 360f);
        // The range spans zero, so pieces turn either way.
        ps.rotationSpeed = new FloatRange(-360f, 360f);
        ps.startColor = tint;
        ps.gravityModifier = 1f;
        ps.colorOverLifetime = ColorOverLifetime.FadeOut;
        // Debris lives up to 0.9 seconds, so quick repeats reach this cap sooner than sparks do.
        ps.maxParticles = count * 2;
    }
}
