using Zidir.Engine.Core;

namespace Zidir.Combat.Effects;

/// <summary>
/// The floating texts of the effects service that units spawn: the damage number of a hit and a
/// free text (status words, heal amounts). The effects service implements this and installs
/// itself in <see cref="DamageTextSeam.Current"/>.
/// </summary>
public interface IDamageTexts
{
    /// <summary>The damage number of <paramref name="attackData"/> at (x, y) under <paramref name="parent"/>.</summary>
    void SpawnTextDamageTMP(float x, float y, AttackData attackData, Transform? parent);

    /// <summary>A free text at (x, y) under <paramref name="parent"/>.</summary>
    void SpawnTextTMP(float x, float y, Color color, string content, float fontSize, Transform? parent);
}

/// <summary>The effects service's texts as the units reach them.</summary>
public static class DamageTextSeam
{
    /// <summary>The stand-in used while no effects service exists: no text shows.</summary>
    public static IDamageTexts StandIn { get; } = new NoTexts();

    static readonly HostSlot<IDamageTexts> current = new(static () => StandIn);

    /// <summary>The effects service of the current host; the stand-in until one installs itself.</summary>
    public static IDamageTexts Current { get => current.Value; set => current.Value = value ?? StandIn; }

    sealed class NoTexts : IDamageTexts
    {
        public void SpawnTextDamageTMP(float x, float y, AttackData attackData, Transform? parent) { }
        public void SpawnTextTMP(float x, float y, Color color, string content, float fontSize, Transform? parent) { }
    }
}
