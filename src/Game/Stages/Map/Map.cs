using Zidir.Combat;
using Zidir.Combat.Units;
using Zidir.Engine.Core;

namespace Zidir.Stages.Map;

/// <summary>How the hero enters a stage.</summary>
public enum ControllerType
{
    Zidir = 0,
    Boat = 1,
}

/// <summary>
/// A campaign stage's level object: its zones with their walls and locks, the spawn, end, jet and
/// camera points, the default camera margins, the enemy templates, the placements of the stage
/// and the running zone counts.
/// </summary>
public class Map : BattleMap
{
    public ControllerType controllerType;
    public Zone[] mainZones = [];
    public bool isZidirStartOnJet;
    public Transform? jetStartPoint;
    public Transform? jetDestination;
    public bool isAutoSpawnEnemy = true;
    public float timeAutoSpawn = 5f;
    public int minLevelAutoSpawn = 1;
    public int maxLevelAutoSpawn = 3;
    public int enemyPerSpawn = 1;
    public BaseEnemy[] enemyPrefabs = [];
    public BaseEnemy[] enemyAutoSpawnPrefabs = [];
    public int previousZoneId = 1;
    public int remainingMainUnit;
    public readonly Dictionary<int, int> mainEnemies = [];
    public readonly List<int> passedZones = [];
    public MapData? mapData;
    public Transform? marginLeft;
    public Transform? marginTop;
    public Transform? marginRight;
    public Transform? marginBottom;
    public Transform? cameraInitialPoint;

    public int CurrentZoneId { get; set; }

    public int CoinCompleteStage { get; set; }

    public void Init() { }

    public void SetDefaultMapMargin() { }

    public void LockCurrentZone() { }

    public void AddMainUnitToCurrentZone(BaseUnit unit) { }

    public Zone? GetCurrentZone() => null;

    public int GetZoneIndex(int zoneId) => mainZones.Length;

    public void CalculateMainUnits() { }

    public void InitFirstZone() { }
}
