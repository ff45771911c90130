using Zidir.Combat.Units;
using Zidir.Engine.Core;

namespace Zidir.Combat.Weapons;

/// <summary>
/// Who fires a beam gun: the unit on the gun's root object, or, when that unit does not wield
/// weapons itself (a vehicle), the weapon holder riding in it.
/// </summary>
public static class BeamHolder
{
    public static (BaseUnit? shooter, IWeaponHolder? holder) Of(Transform gun)
    {
        GameObject root = gun.root.gameObject;
        BaseUnit? unit = root.GetComponent<BaseUnit>();
        IWeaponHolder? holder = unit as IWeaponHolder ?? root.GetComponentInChildren<IWeaponHolder>(true);
        return (holder?.Unit ?? unit, holder);
    }
}
