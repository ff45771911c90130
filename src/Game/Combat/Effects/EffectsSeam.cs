using System.Globalization;
using System.Numerics;
using Zidir.Engine.Core;

namespace Zidir.Combat.Effects;

/// <summary>
/// What the battle asks of its effects service: impact and explosion effects, the floating texts
/// (a hit's damage number, free texts, the "CRIT" and "WHAM" words) and the kept texts of whole
/// numbers. The effects service (<see cref="EffectController"/>) implements this and installs
/// itself in <see cref="EffectsSeam.Current"/>; units, projectiles and weapons reach it only there,
/// so a test puts its recording effects in its place.
/// </summary>
public interface IBattleEffects
{
    /// <summary>Plays the effect of <paramref name="effect"/> at <paramref name="position"/>; <see cref="EffectObjectName.None"/> plays nothing.</summary>
    void SpawnParticleEffect(EffectObjectName effect, Vector3 position);

    /// <summary>The damage number of <paramref name="attackData"/> at (x, y) under <paramref name="parent"/>.</summary>
    void SpawnTextDamageTMP(float x, float y, AttackData attackData, Transform? parent);

    /// <summary>A free text at (x, y) under <paramref name="parent"/>.</summary>
    void SpawnTextTMP(float x, float y, Color color, string content, float fontSize, Transform? parent);

    /// <summary>The "CRIT" word of a critical hit at (x, y) under <paramref name="parent"/>, with its camera shake and sound.</summary>
    void SpawnTextCRIT(float x, float y, Transform? parent);

    /// <summary>Shows a stored "WHAM" text at (x, y, 0) under <paramref name="parent"/>; false when none is stored.</summary>
    bool SpawnTextWham(Vector2 position, Transform? parent);

    /// <summary>The text of a whole number, the common ones made once.</summary>
    string NumberText(int number);
}

/// <summary>The effects service as the battle reaches it.</summary>
public static class EffectsSeam
{
    /// <summary>The stand-in used while no effects service exists: nothing shows, no text is stored, and numbers are written afresh.</summary>
    public static IBattleEffects StandIn { get; } = new NoEffects();

    static readonly HostSlot<IBattleEffects> current = new(static () => StandIn);

    /// <summary>The effects service of the current host; the stand-in until one installs itself.</summary>
    public static IBattleEffects Current { get => current.Value; set => current.Value = value ?? StandIn; }

    sealed class NoEffects : IBattleEffects
    {
        public void SpawnParticleEffect(EffectObjectName effect, Vector3 position) { }
        public void SpawnTextDamageTMP(float x, float y, AttackData attackData, Transform? parent) { }
        public void SpawnTextTMP(float x, float y, Color color, string content, float fontSize, Transform? parent) { }
        public void SpawnTextCRIT(float x, float y, Transform? parent) { }
        public bool SpawnTextWham(Vector2 position, Transform? parent) => false;
        public string NumberText(int number) => number.ToString(CultureInfo.InvariantCulture);
    }
}
