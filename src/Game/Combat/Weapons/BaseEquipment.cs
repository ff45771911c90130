using Zidir.Combat.Units;
using Zidir.Engine.Core;

namespace Zidir.Combat.Weapons;

/// <summary>
/// Anything the hero carries on his weapon object: its display name, weapon id (guns 0-8 and
/// 100-108, grenades 500-501, melee weapons 600-602), the level it was last set up with and its
/// stat asset, loaded once per object.
/// </summary>
public abstract class BaseEquipment : Component
{
    public string equipmentName = "";
    public int id;
    public int level;
    public bool isStatAssetLoaded;
    /// <summary>Made empty with the component; the battle reads none.</summary>
    public List<EquipmentOption> options = [];

    public virtual void Init(int level) { }

    public virtual void ApplyOptions(BaseUnit unit) { }

    public virtual void LoadStatAsset() { }
}
