using System.Numerics;
using Zidir.Engine.Core;
using Zidir.Combat;
using Zidir.Combat.Effects;

namespace Zidir.Combat.Projectiles;

/// <summary>
/// What the projectiles and melee weapons ask of the effects service: an impact effect at a point,
/// and a stored "WHAM" text. The effects service (<see cref="EffectController"/>) implements this and installs itself in
/// <see cref="ImpactSeam.Current"/>.
/// </summary>
public interface IImpactEffects
{
    void SpawnParticleEffect(EffectObjectName effect, Vector3 position);

    /// <summary>Shows a stored "WHAM" text at (x, y, 0) under <paramref name="parent"/>; false when none is stored.</summary>
    bool SpawnTextWham(Vector2 position, Transform? parent);
}

/// <summary>The effects service as projectiles and weapons reach it.</summary>
public static class ImpactSeam
{
    /// <summary>The stand-in used while no effects service exists: no effect shows, no text is stored.</summary>
    public static IImpactEffects StandIn { get; } = new NoEffects();

    static readonly HostSlot<IImpactEffects> current = new(static () => StandIn);

    /// <summary>The effects service of the current host; the stand-in until one installs itself.</summary>
    public static IImpactEffects Current { get => current.Value; set => current.Value = value ?? StandIn; }

    sealed class NoEffects : IImpactEffects
    {
        public void SpawnParticleEffect(EffectObjectName effect, Vector3 position) { }
        public bool SpawnTextWham(Vector2 position, Transform? parent) => false;
    }
}
