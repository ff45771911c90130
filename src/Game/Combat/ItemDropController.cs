using Zidir.Combat.Units;
using Zidir.Engine.Core;

namespace Zidir.Combat;

/// <summary>
/// The battle's loot spawner, through which dying enemies drop their loot. Until the item drops
/// are built it spawns nothing.
/// </summary>
public class ItemDropController : Component
{
    /// <summary>Spawns each entry of <paramref name="items"/> at (x, y).</summary>
    public virtual void Spawn(List<ItemDropData> items, float x, float y, BaseEnemy? unitDrop) { }
}
