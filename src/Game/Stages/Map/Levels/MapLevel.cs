using System.Numerics;
using Zidir.Combat.Camera;
using Zidir.Enemies;
using Zidir.Enemies.Bosses;
using Zidir.Engine.Content;
using Zidir.Engine.Core;
using Zidir.Art;
using Zidir.Engine.Rendering;
using Zidir.Stages.Map.Triggers;

namespace Zidir.Stages.Map;

/// <summary>The limits of a level file's numbers.</summary>
public static class LevelLimits
{
    /// <summary>How far from the origin any point of a level may lie, in metres.</summary>
    public const float Reach = 2000f;
    /// <summary>The largest extent of a box.</summary>
    public const float Size = 1000f;
    /// <summary>The smallest extent of a box or a trigger.</summary>
    public const float MinSize = 0.05f;
    public const int Items = 256;
    public const int Levels = 20;
}

/// <summary>
/// A campaign level as data/Map/ stores it, "Map/" + the stage id, written by tools/DataGen and
/// built into its scene objects by <see cref="MapLevelBuilder"/>. Points are world metres, y up;
/// boxes are given by their centre and size. Enumerations are numbers (lock directions
/// <see cref="CameraLockDirection"/>, trigger kinds <see cref="MapTriggerPointType"/>). Scene
/// objects that other entries name (a zone's clear objects, a lock trigger's shown and hidden
/// objects, a door's parts) are solids or props, named by their <c>name</c>.
/// </summary>
public sealed class MapLevel : ICheckedData
{
    public string stageNameId = "";
    public ControllerType controllerType;
    /// <summary>The palette of the level's look ("desert", "lab", "jungle"): the backdrop and the painted pieces.</summary>
    public string palette = "";
    /// <summary>The walking surface of the backdrop's ground strip.</summary>
    [Range(-LevelLimits.Reach, LevelLimits.Reach)] public float groundY;
    public bool isZidirStartOnJet;
    [Range(-LevelLimits.Reach, LevelLimits.Reach)] public Vector2 jetStartPoint;
    [Range(-LevelLimits.Reach, LevelLimits.Reach)] public Vector2 jetDestination;
    [Range(-LevelLimits.Reach, LevelLimits.Reach)] public Vector2 playerSpawnPoint;
    [Range(-LevelLimits.Reach, LevelLimits.Reach)] public Vector2 mapEndPoint;
    [Range(-LevelLimits.Reach, LevelLimits.Reach)] public Vector2 cameraInitialPoint;
    public LevelMargins margins = new();
    /// <summary>The enemy kinds this level's placements and bursts use (ids of <see cref="EnemyKinds"/>).</summary>
    [Range(0, 1000), Count(1, 32)] public List<int> enemyTemplates = [];
    [Count(1, LevelLimits.Items)] public List<LevelSolid> solids = [];
    [Count(0, LevelLimits.Items)] public List<LevelProp> props = [];
    /// <summary>Backdrop layers drawn over the palette's own (a ruin skyline, a row of dunes).</summary>
    [Count(0, 16)] public List<LevelScenery> scenery = [];
    [Count(1, 64)] public List<LevelZone> zones = [];
    [Count(0, 64)] public List<LevelPackTrigger> packTriggers = [];
    [Count(0, 8)] public List<LevelBossTrigger> bossTriggers = [];
    [Count(0, 32)] public List<LevelWaveTrigger> waveTriggers = [];
    [Count(0, 32)] public List<LevelAutoSpawnTrigger> autoSpawnTriggers = [];
    [Count(0, 32)] public List<LevelLockTrigger> lockTriggers = [];
    [Count(0, 16)] public List<LevelDoorTrigger> doorTriggers = [];
    [Count(0, LevelLimits.Items)] public List<LevelWaypoint> waypoints = [];

    /// <summary>Every solid's and prop's name.</summary>
    public IEnumerable<string> ObjectNames => solids.Select(s => s.name).Concat(props.Select(p => p.name));

    public void Check(LoadCheck check)
    {
        if (stageNameId.Length == 0) check.Fault(nameof(stageNameId), "is empty");
        if (!Enum.IsDefined(controllerType)) check.Fault(nameof(controllerType), $"is {(int)controllerType}, not a ControllerType");
        if (!Palette.Maps.Any(p => p.name == palette))
            check.Fault(nameof(palette), $"is \"{palette}\", not one of {string.Join(", ", Palette.Maps.Select(p => p.name))}");
        if (margins.left >= margins.right) check.Fault("margins", $"left {margins.left} is not left of right {margins.right}");
        if (margins.bottom >= margins.top) check.Fault("margins", $"bottom {margins.bottom} is not below top {margins.top}");
        Inside(check, nameof(playerSpawnPoint), playerSpawnPoint);
        Inside(check, nameof(mapEndPoint), mapEndPoint);
        if (mapEndPoint.X <= playerSpawnPoint.X) check.Fault(nameof(mapEndPoint), "is not right of the spawn point");

        for (int i = 0; i < enemyTemplates.Count; i++)
            if (EnemyKinds.Find(enemyTemplates[i]) is null)
                check.Known($"{nameof(enemyTemplates)}[{i}]", enemyTemplates[i], EnemyKinds.All.Select(k => k.Id).ToList(), "enemy kind");
        Unique(check, nameof(enemyTemplates), enemyTemplates.Select(id => id.ToString(System.Globalization.CultureInfo.InvariantCulture)));

        var names = ObjectNames.ToList();
        Unique(check, "solids/props name", names);
        var known = names.ToHashSet(StringComparer.Ordinal);
        for (int i = 0; i < solids.Count; i++) check.Within($"solids[{i}].", () => solids[i].Rules(check));
        for (int i = 0; i < props.Count; i++) check.Within($"props[{i}].", () => props[i].Rules(check));

        Unique(check, "zones id", zones.Select(z => z.id.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        if (!zones.Any(z => z.id == 1)) check.Fault(nameof(zones), "has no zone 1, the zone the hero starts in");
        // A level ends when its final zone clears, or when its boss dies: one way, never both.
        int finals = zones.Count(z => z.isFinalZone), wanted = bossTriggers.Count > 0 ? 0 : 1;
        if (finals != wanted)
            check.Fault(nameof(zones), bossTriggers.Count > 0
                ? $"has {finals} final zones; a level with a boss ends when the boss dies, so it has none"
                : $"has {finals} final zones; a level without a boss ends in exactly one");
        var zoneIds = zones.Select(z => z.id).ToList();
        for (int i = 0; i < zones.Count; i++)
        {
            LevelZone zone = zones[i];
            check.Within($"zones[{i}].", () => zone.Rules(check, known));
        }
        for (int i = 0; i < packTriggers.Count; i++)
        {
            LevelPackTrigger pack = packTriggers[i];
            check.Within($"packTriggers[{i}].", () =>
            {
                pack.box.Rules(check);
                if (!zoneIds.Contains(pack.zoneId)) check.Known(nameof(pack.zoneId), pack.zoneId, zoneIds, "zone of the level");
            });
        }
        for (int i = 0; i < bossTriggers.Count; i++) check.Within($"bossTriggers[{i}].", () => bossTriggers[i].Rules(check));
        for (int i = 0; i < waveTriggers.Count; i++) check.Within($"waveTriggers[{i}].", () => waveTriggers[i].Rules(check, enemyTemplates));
        for (int i = 0; i < autoSpawnTriggers.Count; i++) check.Within($"autoSpawnTriggers[{i}].", () => autoSpawnTriggers[i].box.Rules(check));
        for (int i = 0; i < lockTriggers.Count; i++) check.Within($"lockTriggers[{i}].", () => lockTriggers[i].Rules(check, known));
        for (int i = 0; i < doorTriggers.Count; i++) check.Within($"doorTriggers[{i}].", () => doorTriggers[i].Rules(check, known, solids));
    }

    void Inside(LoadCheck check, string field, Vector2 p)
    {
        if (p.X < margins.left || p.X > margins.right || p.Y < margins.bottom || p.Y > margins.top)
            check.Fault(field, $"({p.X}, {p.Y}) lies outside the margins");
    }

    internal static void Unique(LoadCheck check, string field, IEnumerable<string> values)
    {
        foreach (var twice in values.GroupBy(v => v, StringComparer.Ordinal).Where(g => g.Count() > 1))
            check.Fault(field, $"\"{twice.Key}\" is given {twice.Count()} times");
    }

    internal static void Layer(LoadCheck check, string field, string name)
    {
        if (Layers.Default.NameToLayer(name) < 0) check.Fault(field, $"is \"{name}\", not a layer of data/physics.json");
    }

    internal static void Named(LoadCheck check, string field, IReadOnlyList<string> names, HashSet<string> known)
    {
        for (int i = 0; i < names.Count; i++)
            if (!known.Contains(names[i])) check.Fault($"{field}[{i}]", $"names \"{names[i]}\", which is no solid or prop of the level");
    }
}

/// <summary>The level's default camera bounds: x of the left and right edges, y of the top and bottom.</summary>
public sealed class LevelMargins : ICheckedData
{
    [Range(-LevelLimits.Reach, LevelLimits.Reach)] public float left, right, top, bottom;
}

/// <summary>A box: its centre and size.</summary>
public sealed class LevelBox : ICheckedData
{
    [Range(-LevelLimits.Reach, LevelLimits.Reach)] public Vector2 position;
    [Range(0, LevelLimits.Size)] public Vector2 size;

    public LevelBox() { }

    public LevelBox(Vector2 position, Vector2 size)
    {
        this.position = position;
        this.size = size;
    }

    internal void Rules(LoadCheck check)
    {
        if (size.X < LevelLimits.MinSize || size.Y < LevelLimits.MinSize) check.Fault("box.size", $"({size.X}, {size.Y}) is thinner than {LevelLimits.MinSize} m");
    }
}

/// <summary>
/// Something solid: ground, a ledge, a wall, a crate. Its collider sits on <see cref="layer"/>; a
/// one-way ledge lets the hero jump up through it; <see cref="art"/> is the painted piece that
/// covers it ("" for none: an invisible block).
/// </summary>
public sealed class LevelSolid : ICheckedData
{
    public string name = "";
    public string layer = "";
    public LevelBox box = new();
    public bool isOneWay;
    public string art = "";
    /// <summary>Not shown, and not solid, until something shows it (a zone's clear, a lock trigger).</summary>
    public bool isHidden;

    internal void Rules(LoadCheck check)
    {
        if (name.Length == 0) check.Fault(nameof(name), "is empty");
        MapLevel.Layer(check, nameof(layer), layer);
        box.Rules(check);
        if (art.Length > 0 && !LevelArt.IsPiece(art)) check.Fault(nameof(art), $"is \"{art}\", not one of {string.Join(", ", LevelArt.Pieces)}");
    }
}

/// <summary>A painted object that is not solid: a ruin, a sign, a wreck; placed by the middle of its foot.</summary>
public sealed class LevelProp : ICheckedData
{
    public string name = "";
    /// <summary>The sprite's art name.</summary>
    public string sprite = "";
    [Range(-LevelLimits.Reach, LevelLimits.Reach)] public Vector2 position;
    [Range(0.05, 20)] public float scale = 1f;
    public bool flipX;
    /// <summary>"Background" behind the fight, "Foreground" in front of it, or "Default".</summary>
    public string sortingLayer = "";
    [Range(-1000, 1000)] public int order;
    public bool isHidden;

    internal void Rules(LoadCheck check)
    {
        if (name.Length == 0) check.Fault(nameof(name), "is empty");
        if (sprite.Length == 0) check.Fault(nameof(sprite), "is empty");
        if (SortingLayers.IndexOf(sortingLayer) < 0) check.Fault(nameof(sortingLayer), $"is \"{sortingLayer}\", not one of {string.Join(", ", SortingLayers.Names)}");
    }
}

/// <summary>
/// A backdrop layer: a sprite repeated along x at <see cref="y"/> (its pivot there), moving by its
/// parallax; <see cref="order"/> places it among the backdrop's own layers (sky 0, sun 1, clouds 2,
/// far 3, middle 4, ground 10), after those of the same order.
/// </summary>
public sealed class LevelScenery : ICheckedData
{
    public string sprite = "";
    [Range(0, 1)] public float parallax;
    [Range(-LevelLimits.Reach, LevelLimits.Reach)] public float y;
    [Range(0.05, 20)] public float scale = 1f;
    [Range(-100, 100)] public int order;
}

/// <summary>One zone: its walls, its clear objects and its entry and lock triggers (placed in the zone's own object).</summary>
public sealed class LevelZone : ICheckedData
{
    [Range(1, 1000)] public int id;
    public bool isFinalZone;
    public bool isLockWallEndWhenClear;
    public LevelWall wallStart = new();
    public LevelWall wallEnd = new();
    [Count(0, 32)] public List<string> objectAppearWhenClear = [];
    [Count(0, 8)] public List<LevelZoneTrigger> triggers = [];

    internal void Rules(LoadCheck check, HashSet<string> known)
    {
        check.Within("wallStart.", () => wallStart.Rules(check));
        check.Within("wallEnd.", () => wallEnd.Rules(check));
        bool facing = wallStart.lockDir == CameraLockDirection.Left && wallEnd.lockDir == CameraLockDirection.Right;
        if (facing && wallStart.box.position.X >= wallEnd.box.position.X) check.Fault("wallEnd", "is not right of the start wall");
        MapLevel.Named(check, nameof(objectAppearWhenClear), objectAppearWhenClear, known);
        for (int i = 0; i < triggers.Count; i++)
        {
            LevelZoneTrigger t = triggers[i];
            check.Within($"triggers[{i}].", () =>
            {
                t.box.Rules(check);
                if (t.type == MapTriggerPointType.LoadNextEnemyPack) check.Fault(nameof(t.type), "is a pack trigger; packs go in packTriggers");
            });
        }
        if (id != 1 && !triggers.Any(t => t.type == MapTriggerPointType.EnterZone)) check.Fault(nameof(triggers), "has no entry trigger; the zone could never become current");
    }
}

/// <summary>A zone wall: its box (on <see cref="layer"/>) and the side it holds the camera on.</summary>
public sealed class LevelWall : ICheckedData
{
    public LevelBox box = new();
    public string layer = "";
    public CameraLockDirection lockDir;

    internal void Rules(LoadCheck check)
    {
        box.Rules(check);
        MapLevel.Layer(check, nameof(layer), layer);
    }
}

/// <summary>A zone's entry or lock trigger.</summary>
public sealed class LevelZoneTrigger : ICheckedData
{
    public MapTriggerPointType type;
    public LevelBox box = new();
}

/// <summary>A trigger that releases the enemies placed with pack <see cref="zoneId"/>.</summary>
public sealed class LevelPackTrigger : ICheckedData
{
    [Range(1, 1000)] public int zoneId;
    public LevelBox box = new();
}

/// <summary>
/// A boss arena: the sensor, the two lock walls (on the obstacle layer, at their x, from the
/// ground up), the top of the camera's hold, where the hero stands, where the boss appears and
/// its base. <see cref="points"/> holds the boss's own points by the arena's field names
/// (the ape's minion points, the professor's, the venom's laser points).
/// </summary>
public sealed class LevelBossTrigger : ICheckedData
{
    [Range(1000, 1005)] public int bossId;
    [Range(0, LevelLimits.Levels)] public int levelInNormal = 1;
    public LevelBox box = new();
    public LevelBox lockWallLeft = new();
    public LevelBox lockWallRight = new();
    public string wallLayer = "";
    public bool hasLockPointTop;
    [Range(-LevelLimits.Reach, LevelLimits.Reach)] public float lockPointTopY;
    [Range(-LevelLimits.Reach, LevelLimits.Reach)] public Vector2 playerStandPosition;
    [Range(-LevelLimits.Reach, LevelLimits.Reach)] public Vector2 spawnPosition;
    [Range(-LevelLimits.Reach, LevelLimits.Reach)] public Vector2 basePosition;
    public bool isAutoSpawnEnemy;
    [Range(-LevelLimits.Reach, LevelLimits.Reach)] public Dictionary<string, Vector2> points = new();

    /// <summary>The boss's own points its arena kind carries.</summary>
    public static IReadOnlyList<string> PointsOf(BossType boss) => boss switch
    {
        BossType.Monkey => [nameof(TriggerPointBossMonkey.minionSpawnPoint), nameof(TriggerPointBossMonkey.minionMostLeftPoint), nameof(TriggerPointBossMonkey.minionMostRightPoint)],
        BossType.Professor => [nameof(TriggerPointBossProfessor.minionSpawnLeftPoint), nameof(TriggerPointBossProfessor.minionSpawnRightPoint)],
        BossType.Venom => [nameof(TriggerPointBossVenom.furthestLaserPoint), nameof(TriggerPointBossVenom.nearestLaserPoint)],
        _ => [],
    };

    internal void Rules(LoadCheck check)
    {
        if (BossTypes.Find((BossType)bossId) is null)
            check.Known(nameof(bossId), bossId, BossTypes.All.Select(b => (int)b).ToList(), "boss");
        box.Rules(check);
        check.Within("lockWallLeft.", () => lockWallLeft.Rules(check));
        check.Within("lockWallRight.", () => lockWallRight.Rules(check));
        MapLevel.Layer(check, nameof(wallLayer), wallLayer);
        if (lockWallLeft.position.X >= lockWallRight.position.X) check.Fault(nameof(lockWallRight), "is not right of the left lock wall");
        var wanted = PointsOf((BossType)bossId);
        foreach (string name in wanted)
            if (!points.ContainsKey(name)) check.Fault($"points[{name}]", "missing for this boss's arena");
        foreach (string name in points.Keys)
            if (!wanted.Contains(name)) check.Fault($"points[{name}]", "is not a point of this boss's arena");
    }
}

/// <summary>A burst of enemies around a centre when the hero passes.</summary>
public sealed class LevelWaveTrigger : ICheckedData
{
    public LevelBox box = new();
    [Range(1, 50)] public int totalEnemies = 10;
    [Range(1, LevelLimits.Levels)] public int minLevel = 1;
    [Range(1, LevelLimits.Levels)] public int maxLevel = 3;
    [Range(-LevelLimits.Reach, LevelLimits.Reach)] public Vector2 spawnPointCenter;
    [Range(0, 1000), Count(1, 16)] public List<int> enemyIds = [];

    internal void Rules(LoadCheck check, List<int> templates)
    {
        box.Rules(check);
        if (minLevel > maxLevel) check.Fault(nameof(minLevel), $"{minLevel} is above maxLevel {maxLevel}");
        for (int i = 0; i < enemyIds.Count; i++)
            if (!templates.Contains(enemyIds[i])) check.Known($"{nameof(enemyIds)}[{i}]", enemyIds[i], templates, "enemy kind of the level's templates");
    }
}

/// <summary>A trigger that turns the side spawning on or off.</summary>
public sealed class LevelAutoSpawnTrigger : ICheckedData
{
    public LevelBox box = new();
    public bool isActiveAutoSpawn = true;
}

/// <summary>A one-way camera lock: the camera no longer scrolls back left of <see cref="cameraMarginX"/>.</summary>
public sealed class LevelLockTrigger : ICheckedData
{
    public LevelBox box = new();
    [Range(-LevelLimits.Reach, LevelLimits.Reach)] public float cameraMarginX;
    [Count(0, 16)] public List<string> objShow = [];
    [Count(0, 16)] public List<string> objHide = [];

    internal void Rules(LoadCheck check, HashSet<string> known)
    {
        box.Rules(check);
        MapLevel.Named(check, nameof(objShow), objShow, known);
        MapLevel.Named(check, nameof(objHide), objHide, known);
    }
}

/// <summary>A lift to an upper floor: two doors (solids of the level) with their open places, where the hero comes out, the wall that holds him there.</summary>
public sealed class LevelDoorTrigger : ICheckedData
{
    public LevelBox box = new();
    public string startDoor = "";
    [Range(-LevelLimits.Reach, LevelLimits.Reach)] public Vector2 startDoorOpenPosition;
    public string endDoor = "";
    [Range(-LevelLimits.Reach, LevelLimits.Reach)] public Vector2 endDoorOpenPosition;
    [Range(-LevelLimits.Reach, LevelLimits.Reach)] public Vector2 playerPoint;
    public string wallLockLeftUpstairs = "";
    [Count(0, 16)] public List<string> objectsHide = [];
    [Count(0, 16)] public List<string> objectsShow = [];

    internal void Rules(LoadCheck check, HashSet<string> known, List<LevelSolid> solids)
    {
        box.Rules(check);
        foreach (var (field, value) in new[] { (nameof(startDoor), startDoor), (nameof(endDoor), endDoor), (nameof(wallLockLeftUpstairs), wallLockLeftUpstairs) })
            if (!solids.Any(s => s.name == value)) check.Fault(field, $"names \"{value}\", which is no solid of the level");
        MapLevel.Named(check, nameof(objectsHide), objectsHide, known);
        MapLevel.Named(check, nameof(objectsShow), objectsShow, known);
    }
}

/// <summary>A path marker; nothing reads it.</summary>
public sealed class LevelWaypoint : ICheckedData
{
    [Range(-LevelLimits.Reach, LevelLimits.Reach)] public Vector2 position;
    public WaypointAction action;
}
