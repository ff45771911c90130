/*
 * Holds a stage's placements as plain records that JSON is deserialized into. MapLevelFiles checks
 * them against the level, and Map.Init counts main enemies per zone, writes bounties into the
 * enemy records and builds one trigger per bomber or helicopter point. DeepCopy rebuilds each
 * record by hand, so a field added to a record must be added there too.
 */
using System.Numerics;
using Zidir.Combat.Drops;
using Zidir.Combat.Units;

namespace Zidir.Stages.Map;

/// <summary>A stage's placements, read from "JSON/Map Enemy Data/" + the stage id; a missing key leaves its field null.</summary>
public sealed class MapData
{
    /// <summary>
    /// A record's index must equal its position here, because Map.SpreadCoins uses it to find the
    /// records it picks.
    /// </summary>
    public List<EnemySpawnData>? enemyData;
    /// <summary>
    /// Null and empty both mean no triggers; any point needs the bomber among the level's enemy
    /// templates.
    /// </summary>
    public List<BomberPointData>? bomberData;
    public List<HelicopterPointData>? helicopterData;
    public BossPointData? bossData;

    /// <summary>A copy sharing nothing with this one, so a run may write its records (the bounties).</summary>
    public MapData DeepCopy() => new()
    {
        enemyData = enemyData?.ConvertAll(static e => new EnemySpawnData(e.id, e.level, e.zoneId, e.packId, e.isMainUnit, e.isCanMove,
            e.isCanJump, e.position, e.isRunPassArea, e.items.ConvertAll(static i => new ItemDropData(i.type, i.value, i.dropRate)))
        {
            // Set here because the constructor call does not take them.
            index = e.index,
            bounty = e.bounty,
        }),
        bomberData = bomberData?.ConvertAll(static b => new BomberPointData(b.position, b.isFromLeft, b.levelInNormal)),
        helicopterData = helicopterData?.ConvertAll(static h => new HelicopterPointData(h.position, h.levelInNormal, h.isFinalBoss)),
        bossData = bossData is { } boss ? new BossPointData(boss.position, boss.bossId) : null,
    };
}

public sealed class BomberPointData
{
    public Vector2 position;
    public bool isFromLeft;
    /// <summary>
    /// Must lie from 1 to LevelLimits.Levels.
    /// </summary>
    public int levelInNormal;

    public BomberPointData() { }

    public BomberPointData(Vector2 position, bool isFromLeft, int levelInNormal)
    {
        this.position = position;
        this.isFromLeft = isFromLeft;
        this.levelInNormal = levelInNormal;
    }
}

public sealed class HelicopterPointData
{
    public Vector2 position;
    public int levelInNormal;
    public bool isFinalBoss;

    /// <summary>
    /// Lets the deserializer create the point first and then set its fields.
    /// </summary>
    public HelicopterPointData() { }

    public HelicopterPointData(Vector2 position, int levelInNormal, bool isFinalBoss)
    {
        this.position = position;
        this.levelInNormal = levelInNormal;
        this.isFinalBoss = isFinalBoss;
    }
}

/// <summary>A boss point; nothing reads it.</summary>
public sealed class BossPointData
{
    public Vector2 position;
    public int bossId;

    public BossPointData() { }

    public BossPointData(Vector2 position, int bossId)
    {
        this.position = position;
        this.bossId = bossId;
    }
}
