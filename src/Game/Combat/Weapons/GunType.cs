namespace Zidir.Combat.Weapons;

/// <summary>Which of the hero's animation sets a gun is held with.</summary>
public enum GunType
{
    Rifle = 0,
    Pistol = 1,
}
