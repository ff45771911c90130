namespace Zidir.Combat.Units;

/// <summary>
/// The boat of the boat stages. The battle root keeps it running when it freezes every other
/// unit; its riding and steering come with the vehicles.
/// </summary>
public class RubberBoat : BaseUnit
{
}
