using System.Numerics;
using Zidir.Combat.Drops;

namespace Zidir.Combat.Units;

/// <summary>
/// One enemy placed on a campaign map, as the map's enemy file lists it: its kind, where it
/// stands, the zone it belongs to and the zone whose entry spawns it, its movement flags, its
/// coins and its loot entries. The enemy copies what it keeps at activation and never changes
/// the record.
/// </summary>
public sealed class EnemySpawnData
{
    /// <summary>Position of the record in its map's list; the map's coin share finds records by it.</summary>
    public int index;
    /// <summary>The enemy kind's template id.</summary>
    public int id;
    /// <summary>Carried by the file; activation uses the stage's enemy level instead.</summary>
    public int level;
    public Vector2 position;
    /// <summary>The zone whose clearing the enemy counts toward.</summary>
    public int zoneId;
    /// <summary>The zone whose entry spawns the enemy.</summary>
    public int packId;
    /// <summary>The zone is clear only when all its main units are dead.</summary>
    public bool isMainUnit;
    public bool isCanMove;
    public bool isCanJump;
    public bool isRunPassArea;
    /// <summary>Coins the enemy drops; the map assigns them when the stage starts.</summary>
    public int bounty;
    public List<ItemDropData> items = [];

    public EnemySpawnData() { }

    public EnemySpawnData(int id, int level, int zoneId, int packId, bool isMainUnit, bool isCanMove, bool isCanJump,
        Vector2 position, bool isRunPassArea, List<ItemDropData> items)
    {
        this.id = id;
        this.level = level;
        this.zoneId = zoneId;
        this.packId = packId;
        this.isMainUnit = isMainUnit;
        this.isCanMove = isCanMove;
        this.isCanJump = isCanJump;
        this.position = position;
        this.isRunPassArea = isRunPassArea;
        this.items = items;
    }
}
