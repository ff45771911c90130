using Zidir.Combat.Units;
using Zidir.Engine.Core;
using Zidir.Engine.Physics;

namespace Zidir.Stages.Map.Triggers;

/// <summary>A boss arena: the hero's contact locks it and shows the warning; the warning's end brings the boss.</summary>
public class TriggerPointBoss : Component
{
    public BaseEnemy? bossPrefab;
    public int levelInNormal = 1;
    public Collider2D? lockWallLeft;
    public Collider2D? lockWallRight;
    public Transform? lockPointTop;
    public Transform? playerStandPosition;
    public Transform? spawnPosition;
    public Transform? basePosition;
    public bool isAutoSpawnEnemy;
    public BoxCollider2D? sensor;

    public virtual void Lock() { }

    public virtual void SpawnBoss() { }
}

/// <summary>The ape boss's arena: it hands the boss its minion points.</summary>
public class TriggerPointBossMonkey : TriggerPointBoss
{
    public Transform? minionSpawnPoint;
    public Transform? minionMostLeftPoint;
    public Transform? minionMostRightPoint;
}

/// <summary>The professor's arena: it hands the boss its two minion points.</summary>
public class TriggerPointBossProfessor : TriggerPointBoss
{
    public Transform? minionSpawnLeftPoint;
    public Transform? minionSpawnRightPoint;
}

/// <summary>Venom's arena: the boss fades in and takes its laser points.</summary>
public class TriggerPointBossVenom : TriggerPointBoss
{
    public Transform? furthestLaserPoint;
    public Transform? nearestLaserPoint;
}
