using System.Numerics;
using Zidir.Combat;
using Zidir.Combat.Camera;
using Zidir.Combat.Units;
using Zidir.Enemies;
using Zidir.Enemies.Kinds;
using Zidir.Engine.Physics;
using Zidir.Engine.Core;
using Zidir.Foundation;
using Zidir.Foundation.Events;
using Zidir.Stages.Map.Triggers;
using Zidir.Stages.Progression;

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
/// and the running zone counts. The campaign controller creates it and calls <see cref="Init"/>;
/// from then on the hero's walk through the zones (the <c>EnterZone</c> posts of the trigger
/// points) and the deaths of the main enemies drive it, until the final zone clears and the map
/// posts <c>FinishStage</c>.
/// </summary>
public class Map : BattleMap
{
    /// <summary>What the stage's enemies share of a coin drop: 70 % of them carry coins.</summary>
    public const float CoinCarrierShare = 0.7f;
    /// <summary>The slow motion after the last kill of the final zone.</summary>
    public const float FinalKillSlowMotion = 3.5f;
    /// <summary>The hero's delay before the victory, as every poster of <c>FinishStage</c> gives it.</summary>
    public const float FinishStageDelay = 0.5f;
    public const string BomberPointsName = "Bomber Trigger Points";
    public const string HelicopterPointsName = "Helicopter Trigger Points";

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

    /// <summary>The random picks of the coin spread; the shared one unless a test fixes it.</summary>
    public Rng random = Rng.Shared;

    // The enemies collected behind the hero on a zone entry, reused.
    readonly List<BaseEnemy> behind = [];

    public int CurrentZoneId { get; set; }

    public int CoinCompleteStage { get; set; }

    /// <summary>The set-up, once, right after the campaign controller creates the map.</summary>
    public void Init()
    {
        SetDefaultMapMargin();
        mapData = MapUtils.GetMapData(stageNameId);
        mainEnemies.Clear();
        if (mapData?.enemyData is { } records)
            foreach (EnemySpawnData record in records)
                if (record.isMainUnit) mainEnemies[record.zoneId] = mainEnemies.GetValueOrDefault(record.zoneId) + 1;
        SpreadCoins();
        CreateAirAttackTriggers();
        CurrentZoneId = 1;
        CalculateMainUnits();
        LockCurrentZone();
        this.Listen<UnitDieData>(EventID.UnitDie, (_, data) => OnUnitDie(data));
        this.Listen<int>(EventID.EnterZone, (_, zoneId) => OnEnterZone(zoneId));
    }

    /// <summary>The camera's bounds back to the level's own: x of the left and right points, y of the top and bottom ones.</summary>
    public void SetDefaultMapMargin()
    {
        CameraFollow camera = CameraFollow.Instance;
        if (marginLeft != null) camera.SetMarginLeft(marginLeft.position.X);
        if (marginRight != null) camera.SetMarginRight(marginRight.position.X);
        if (marginTop != null) camera.SetMarginTop(marginTop.position.Y);
        if (marginBottom != null) camera.SetMarginBottom(marginBottom.position.Y);
    }

    /// <summary>Locks the current zone while it has main enemies alive; otherwise opens the bounds and its end wall.</summary>
    public void LockCurrentZone()
    {
        if (GetCurrentZone() is not { } zone) return;
        if (remainingMainUnit > 0)
        {
            zone.Lock();
            return;
        }
        SetDefaultMapMargin();
        zone.SetWallEnd(false);
    }

    /// <summary>One more main enemy in the current zone (the helicopters of a helicopter trigger).</summary>
    public void AddMainUnitToCurrentZone(BaseUnit unit)
    {
        mainEnemies[CurrentZoneId] = mainEnemies.GetValueOrDefault(CurrentZoneId) + 1;
        remainingMainUnit++;
    }

    public Zone? GetCurrentZone()
    {
        int index = GetZoneIndex(CurrentZoneId);
        return index < mainZones.Length ? mainZones[index] : null;
    }

    /// <summary>The index of the first zone with that id; the length of <see cref="mainZones"/> when none has it.</summary>
    public int GetZoneIndex(int zoneId)
    {
        for (int i = 0; i < mainZones.Length; i++)
            if (mainZones[i] != null && mainZones[i].id == zoneId) return i;
        return mainZones.Length;
    }

    public void CalculateMainUnits() => remainingMainUnit = mainEnemies.GetValueOrDefault(CurrentZoneId);

    public void InitFirstZone()
    {
        CurrentZoneId = 1;
        CalculateMainUnits();
        LockCurrentZone();
    }

    // ---- the coin spread ----

    /// <summary>
    /// The stage's completion coins, then its coin drop spread as bounties: 70 % of the records
    /// carry an equal share (at least 1), every main enemy among them, the rest picked at random.
    /// </summary>
    void SpreadCoins()
    {
        StageData? stage = GameData.currentStage;
        var table = GameData.staticCampaignStageData;
        CoinCompleteStage = stage is null || table is null ? 0 : table.GetCoinCompleteStage(stage.id, stage.difficulty);
        if (mapData?.enemyData is not { } records) return;
        int coinDrop = stage is null || table is null ? 0 : table.GetCoinDrop(stage.id, stage.difficulty);
        int carriers = (int)MathF.Round(records.Count * CoinCarrierShare);
        int share = carriers > 0 ? (int)MathF.Round(coinDrop / (float)carriers) : 0;
        int bounty = Math.Max(1, share);
        var open = new List<int>(records.Count);
        foreach (EnemySpawnData record in records) open.Add(record.index);
        foreach (EnemySpawnData record in records)
        {
            if (!record.isMainUnit) continue;
            record.bounty = bounty;
            open.Remove(record.index);
            carriers--;
        }
        while (carriers > 0 && open.Count > 0)
        {
            int pick = random.Range(0, open.Count);
            int index = open[pick];
            if (index >= 0 && index < records.Count) records[index].bounty = bounty;
            else Log.Error($"{StaticValue.PATH_JSON_MAP_ENEMY_DATA}{stageNameId}: enemy index {index} is not a record's position; it carries no coins.");
            open.RemoveAt(pick);
            carriers--;
        }
    }

    // ---- the air-attack triggers ----

    void CreateAirAttackTriggers()
    {
        CreateTriggers<BomberPointData, TriggerPointBomber>(mapData?.bomberData, BomberPointsName, StaticValue.PATH_TRIGGER_POINT_BOMBER_PREFAB,
            p => p.position, (p, trigger) =>
            {
                trigger.levelInNormal = p.levelInNormal;
                trigger.isFromLeft = p.isFromLeft;
                trigger.bomberPrefab ??= Template(EnemyKinds.Bomber) as EnemyBomber;
            });
        CreateTriggers<HelicopterPointData, TriggerPointHelicopter>(mapData?.helicopterData, HelicopterPointsName, StaticValue.PATH_TRIGGER_POINT_HELICOPTER_PREFAB,
            p => p.position, (p, trigger) =>
            {
                trigger.levelInNormal = p.levelInNormal;
                trigger.isFinalBoss = p.isFinalBoss;
                trigger.helicopterPrefabs ??= Template(EnemyKinds.Helicopter) as EnemyHelicopter;
            });
    }

    // One trigger per point under an object of its own; a trigger without a sensor takes its object's box.
    void CreateTriggers<TPoint, TTrigger>(List<TPoint>? points, string groupName, string templatePath, Func<TPoint, Vector2> at, Action<TPoint, TTrigger> set)
        where TTrigger : Component, new()
    {
        if (points is not { Count: > 0 }) return;
        Transform parent = Group(groupName);
        foreach (TPoint point in points) set(point, Copy<TTrigger>(templatePath, parent, at(point)));
    }

    Transform Group(string name)
    {
        var group = new GameObject(name);
        group.transform.SetParent(transform, false);
        return group.transform;
    }

    /// <summary>The first of the level's enemy templates with that id, or null.</summary>
    public BaseEnemy? Template(int id)
    {
        foreach (BaseEnemy enemy in enemyPrefabs)
            if (enemy != null && enemy.id == id) return enemy;
        return null;
    }

    /// <summary>The sensor of an air-attack trigger made without its template: a column the hero cannot walk past.</summary>
    public static readonly Vector2 AirTriggerSize = new(1f, 30f);

    // A copy of the trigger template at the point; without a template registered there, an object
    // with the trigger and a sensor of its own.
    static T Copy<T>(string templatePath, Transform parent, Vector2 position) where T : Component, new()
    {
        GameObject made;
        if (Templates.Find(templatePath) is { } template) made = GameObject.Instantiate(template, parent);
        else
        {
            made = new GameObject(typeof(T).Name) { layer = Layers.Default.NameToLayer(MapLevelBuilder.SensorLayer) };
            made.transform.SetParent(parent, false);
            var sensor = made.AddComponent<BoxCollider2D>();
            sensor.isTrigger = true;
            sensor.size = AirTriggerSize;
        }
        made.transform.position = new Vector3(position.X, position.Y, 0f);
        T trigger = made.GetComponent<T>() ?? made.AddComponent<T>();
        switch (trigger)
        {
            case TriggerPointBomber bomber: bomber.sensor ??= made.GetComponent<BoxCollider2D>(); break;
            case TriggerPointHelicopter helicopter: helicopter.sensor ??= made.GetComponent<BoxCollider2D>(); break;
        }
        return trigger;
    }

    // ---- the zones ----

    void OnEnterZone(int zoneId)
    {
        if (GetZoneIndex(zoneId) >= mainZones.Length)
        {
            Log.Error($"Map {stageNameId}: zone {zoneId} entered, but the level has no such zone; the entry is skipped.");
            return;
        }
        previousZoneId = CurrentZoneId;
        CurrentZoneId = zoneId;
        CalculateMainUnits();
        if (remainingMainUnit <= 0) OnCurrentZoneClear(null);
        passedZones.Add(previousZoneId);
        RemoveEnemiesBehind();
    }

    // Enemies of the zones left behind (or of none) that are off the screen go.
    void RemoveEnemiesBehind()
    {
        if (!GameController.Exists) return;
        behind.Clear();
        foreach (BaseUnit unit in GameController.Instance.activeUnits.Values)
            if (unit is BaseEnemy enemy && (enemy.zoneId == -1 || passedZones.Contains(enemy.zoneId)) && enemy.IsOutOfScreen())
                behind.Add(enemy);
        foreach (BaseEnemy enemy in behind) enemy.Deactive();
        behind.Clear();
    }

    void OnUnitDie(UnitDieData data)
    {
        if (mainZones.Length == 0 || data.unit is not BaseEnemy { isMainUnit: true } enemy) return;
        if (mainEnemies.TryGetValue(enemy.zoneId, out int left)) mainEnemies[enemy.zoneId] = left - 1;
        if (enemy.zoneId != CurrentZoneId) return;
        remainingMainUnit--;
        if (remainingMainUnit <= 0) OnCurrentZoneClear(enemy);
    }

    /// <summary>The current zone is cleared: its objects show, and the final zone ends the stage while another opens onward.</summary>
    void OnCurrentZoneClear(BaseEnemy? lastEnemy)
    {
        remainingMainUnit = 0;
        if (GetCurrentZone() is not { } zone)
        {
            Log.Error($"Map {stageNameId}: zone {CurrentZoneId} cleared, but the level has no such zone.");
            return;
        }
        zone.ShowObjects(true);
        if (!zone.isLockWallEndWhenClear) SetDefaultMapMargin();
        if (zone.isFinalZone)
        {
            int previous = GetZoneIndex(previousZoneId);
            if (previous < mainZones.Length) mainZones[previous].SetWallEnd(false);
            else Log.Error($"Map {stageNameId}: the zone before the final one ({previousZoneId}) is not in the level.");
            zone.Lock();
            HudSeam.Flow.ActiveIngameUI(false);
            if (lastEnemy != null) CameraFollow.Instance.ShowSlowMotion(FinalKillSlowMotion, FinishStage);
            else FinishStage();
            return;
        }
        if (zone.isLockWallEndWhenClear) return;
        zone.SetWallEnd(false);
        this.Post(EventID.MoveCameraToNewZone, CurrentZoneId);
        if (zone.wallEndLockDir is CameraLockDirection.Right or CameraLockDirection.Left)
            StageHudSeam.Current.ShowArrowGo(zone.wallEndLockDir == CameraLockDirection.Right);
    }

    void FinishStage() => this.Post(EventID.FinishStage, FinishStageDelay);
}
