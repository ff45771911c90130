using Rider = global::Zidir.Combat.Hero.Zidir;

namespace Zidir.Combat.Units;

/// <summary>
/// A unit that carries the hero: it takes the hits meant for him and hands them to its rider.
/// <see cref="GetIn"/> seats a rider, <see cref="GetOut"/> lets him off.
/// </summary>
public abstract class Vehicle : BaseUnit
{
    /// <summary>Kept for the vehicles' records; no rule reads it.</summary>
    public float fuel;

    /// <summary>Kept for the vehicles' records; no rule reads it.</summary>
    public bool infinityFuel = true;

    /// <summary>The unit riding the vehicle, or null.</summary>
    public virtual BaseUnit? Player => null;

    public abstract override void Idle();

    public abstract void GetIn(Rider rider);

    public abstract void GetOut();
}
