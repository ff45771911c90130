/*
 * Turns a level's data into a tree of scene objects under one root and returns its Map component.
 * Build opens a build scope and hands the level to a Builder, whose Make first copies the enemy
 * templates, then makes the solids and props, then the zones and triggers that refer to both. The
 * shared state is the table of objects by name and the list of templates, so the order of the
 * steps in Make matters. Names are looked up without a fallback, which relies on the level having
 * passed MapLevel.Check. BossTrigger can also be called by itself with a parent and a template
 * root of the caller's choosing.
 */
using System.Numerics;
using Zidir.Art;
using Zidir.Combat.Units;
using Zidir.Enemies;
using Zidir.Enemies.Bosses;
using Zidir.Engine.Core;
using Zidir.Engine.Physics;
using Zidir.Engine.Rendering;
using Zidir.Stages.Map.Triggers;

namespace Zidir.Stages.Map;

/// <summary>
/// Makes a level's scene objects from its file: the <see cref="Map"/> with its points and
/// margins, the backdrop, the solids with their painted surfaces, the props, the zones with their
/// walls and triggers, the pack triggers, the set-piece triggers with their fields, and the
/// templates of the level's enemies and bosses (kept switched off under "Templates": they are what
/// the pools copy, never in play). Every object wakes together once the level is complete.
/// </summary>
public static class MapLevelBuilder
{
    /// <summary>The layer of every trigger's sensor: it meets the hero and nothing solid.</summary>
    public const string SensorLayer = "Ignore Raycast";

    /// <summary>The drawing order of the level's props and solids on the background layer, in front of the backdrop's own (0 to 10).</summary>
    public const int PropBehindOrder = 14, SolidSortingOrder = 20;

    public static Map Build(MapLevel level)
    {
        // The scope is disposed only after Make has returned, so no object wakes while references
        // between zones, triggers and solids are still being filled in.
        using (EngineHost.Current.Scenes.BeginBuild())
            return new Builder(level).Make();
    }

    sealed class Builder(MapLevel level)
    {
        /// <summary>
        /// Solids and props by name, filled by Solids and Props and read by the zones, the lock and
        /// door triggers and the hiding step. Both kinds share one set of names: a prop named like
        /// a solid would replace it here, which is why Check demands unique names across the two
        /// lists, compared ordinally as here.
        /// </summary>
        readonly Dictionary<string, GameObject> named = new(StringComparer.Ordinal);
        /// <summary>
        /// The copies made for this level, in the order of its enemyTemplates; a kind without a
        /// template is left out, so an index here need not match the index in the level.
        /// </summary>
        readonly List<BaseEnemy> templates = [];
        GameObject root = null!;
        Transform templateRoot = null!;
        Palette palette = Palette.Desert;

        public Map Make()
        {
            // Check already refuses a palette name that is not in Maps; for a level that skipped
            // it, the desert look stands in rather than a null.
            palette = Palette.Maps.FirstOrDefault(p => p.name == level.palette) ?? Palette.Desert;
            root = new GameObject("Map " + level.stageNameId);
            Map map = root.AddComponent<Map>();
            map.stageNameId = level.stageNameId;
            map.controllerType = level.controllerType;
            map.isZidirStartOnJet = level.isZidirStartOnJet;
            map.jetStartPoint = Point(root.transform, "Jet Start Point", level.jetStartPoint);
            map.jetDestination = Point(root.transform, "Jet Destination", level.jetDestination);
            map.playerSpawnPoint = Point(root.transform, "Player Spawn Point", level.playerSpawnPoint);
            map.mapEndPoint = Point(root.transform, "Map End Point", level.mapEndPoint);
            map.cameraInitialPoint = Point(root.transform, "Camera Initial Point", level.cameraInitialPoint);
            LevelMargins m = level.margins;
            // Each marker carries one meaningful coordinate: x for left and right, y for top and
            // bottom. The other is only borrowed from a neighbouring edge. With left -10, right
            // 200, bottom -5 and top 12, Margin Right stands at (200, -5) and Margin Top at (-10,
            // 12).
            map.marginLeft = Point(root.transform, "Margin Left", new Vector2(m.left, m.bottom));
            map.marginRight = Point(root.transform, "Margin Right", new Vector2(m.right, m.bottom));
            map.marginTop = Point(root.transform, "Margin Top", new Vector2(m.left, m.top));
            map.marginBottom = Point(root.transform, "Margin Bottom", new Vector2(m.left, m.bottom));

            var templateObject = Group(root.transform, "Templates");
            // Switched off before the first copy goes under it, so a template is inactive in the
            // scene from the moment it is made.
            templateObject.gameObject.SetActive(false);
            templateRoot = templateObject;
            EnemyTemplates.RegisterAll();
            // A kind that yields null has been logged by EnemyTemplate and is skipped, so one
            // missing template does not stop the level from being built.
            foreach (int id in level.enemyTemplates)
                if (EnemyTemplate(id) is { } enemy) templates.Add(enemy);
            map.enemyPrefabs = [.. templates];

            // Backdrop, Solids and Props need the palette chosen above or fill the name table.
            // Solids and Props must stay ahead of the zones, lock triggers and door triggers:
            // their lookups would otherwise throw KeyNotFoundException.
            Backdrop();
            Solids();
            Props();
            map.mainZones = [.. level.zones.Select(Zone)];
            PackTriggers();
            BossTriggers();
            WaveTriggers();
            AutoSpawnTriggers();
            LockTriggers();
            DoorTriggers();
            Waypoints();
            // Hidden objects are built in full and entered in the table like the others, so a zone
            // or lock trigger already holds the very object it will show. Switching off the whole
            // object takes a solid's collider away together with its painted surface.
            foreach (GameObject hidden in level.solids.Where(s => s.isHidden).Select(s => named[s.name])
                         .Concat(level.props.Where(p => p.isHidden).Select(p => named[p.name])))
                hidden.SetActive(false);
            return map;
        }

        // ---- the look ----

        void Backdrop()
        {
            GameObject backdrop = MapBackground.Build(palette, level.groundY, root.transform);
            foreach (LevelScenery layer in level.scenery)
            {
                var go = new GameObject("Scenery " + layer.sprite);
                go.transform.SetParent(backdrop.transform, false);
                // Set as a world position after parenting, so the layer's y is a height in the
                // world wherever the backdrop's own object stands.
                go.transform.position = new Vector3(0f, layer.y, 0f);
                var renderer = go.AddComponent<ParallaxLayer>();
                renderer.sprite = SpriteAtlas.Get(layer.sprite);
                renderer.parallax = layer.parallax;
                renderer.scale = layer.scale;
                renderer.sortingOrder = layer.order;
            }
        }

        void Solids()
        {
            Transform group = Group(root.transform, "Solids");
            foreach (LevelSolid solid in level.solids)
            {
                // NameToLayer answers an unknown name with a negative number; Check has refused
                // such names, so the result is used as it comes.
                var go = new GameObject(solid.name) { layer = Layers.Default.NameToLayer(solid.layer) };
                go.transform.SetParent(group, false);
                go.transform.position = new Vector3(solid.box.position, 0f);
                // The object's scale is left at 1, so the box size in metres goes straight to the
                // collider, and to the painted block below, which keeps the two the same extent.
                go.AddComponent<BoxCollider2D>().size = solid.box.size;
                if (solid.isOneWay) go.AddComponent<PlatformEffector2D>();
                if (solid.art.Length > 0)
                {
                    var art = go.AddComponent<TiledBlock>();
                    art.top = SpriteAtlas.Get(LevelArt.Top(palette.name, solid.art));
                    // Every piece has a top, but only a tiled one has a body sprite to fill the
                    // area under it; the others get null. A solid with empty art never comes here
                    // and stays an invisible collider.
                    art.body = LevelArt.IsTiled(solid.art) ? SpriteAtlas.Get(LevelArt.Body(palette.name, solid.art)) : null;
                    art.size = solid.box.size;
                    art.sortingOrder = SolidSortingOrder;
                }
                named[solid.name] = go;
            }
        }

        void Props()
        {
            Transform group = Group(root.transform, "Props");
            foreach (LevelProp prop in level.props)
            {
                var go = new GameObject(prop.name);
                go.transform.SetParent(group, false);
                go.transform.position = new Vector3(prop.position, 0f);
                // Uniform in x and y, so the sprite keeps its proportions; mirroring is left to
                // flipX, not to a negative scale.
                go.transform.localScale = new Vector3(prop.scale, prop.scale, 1f);
                var sprite = go.AddComponent<SpriteRenderer>();
                sprite.sprite = SpriteAtlas.Get(prop.sprite);
                sprite.flipX = prop.flipX;
                sprite.sortingLayerName = prop.sortingLayer;
                sprite.sortingOrder = prop.order;
                named[prop.name] = go;
            }
        }

        // ---- zones and their triggers ----

        Zone Zone(LevelZone data)
        {
            // Walls and triggers become children of this object, yet their boxes are given in
            // world metres, because Wall and Sensor set world positions.
            var go = new GameObject("Zone " + data.id);
            go.transform.SetParent(root.transform, false);
            Zone zone = go.AddComponent<Zone>();
            zone.id = data.id;
            zone.isFinalZone = data.isFinalZone;
            zone.isLockWallEndWhenClear = data.isLockWallEndWhenClear;
            zone.wallStart = Wall(go.transform, "Wall Start", data.wallStart.box, data.wallStart.layer);
            zone.wallStartLockDir = data.wallStart.lockDir;
            zone.wallEnd = Wall(go.transform, "Wall End", data.wallEnd.box, data.wallEnd.layer);
            zone.wallEndLockDir = data.wallEnd.lockDir;
            // Resolved to objects now, while the names are at hand; the zone keeps no names. An
            // unknown name throws, and Check's Named rule is what rules that out.
            zone.objectAppearWhenClear = [.. data.objectAppearWhenClear.Select(n => named[n])];
            for (int i = 0; i < data.triggers.Count; i++)
            {
                LevelZoneTrigger t = data.triggers[i];
                // The number in the name is the place in the zone's whole trigger list, not a
                // count per type: an EnterZone trigger second in the list becomes "EnterZone 2"
                // even if it is the first of its type.
                GameObject trigger = Sensor(go.transform, $"{t.type} {i + 1}", t.box, out _);
                MapTriggerPoint point = trigger.AddComponent<MapTriggerPoint>();
                point.triggerType = t.type;
                // Links the trigger back to its zone. Pack triggers are refused in this list by
                // LevelZone.Rules, as they are made in PackTriggers with a zone id instead of this
                // link.
                point.mainZone = zone;
            }
            return zone;
        }

        void PackTriggers()
        {
            Transform group = Group(root.transform, "Pack Triggers");
            foreach (LevelPackTrigger pack in level.packTriggers)
            {
                // The pack trigger takes its zone from its object's name.
                GameObject go = Sensor(group, pack.zoneId.ToString(System.Globalization.CultureInfo.InvariantCulture), pack.box, out _);
                // The object's name and nextZoneId both carry the pack's zone, so change them
                // together: zone 3 gives an object named "3" and a nextZoneId of 3.
                MapTriggerPoint point = go.AddComponent<MapTriggerPoint>();
                point.triggerType = MapTriggerPointType.LoadNextEnemyPack;
                point.nextZoneId = pack.zoneId;
            }
        }

        // ---- the set pieces ----

        void BossTriggers()
        {
            if (level.bossTriggers.Count == 0) return;
            Transform group = Group(root.transform, "Boss Triggers");
            // Goes through the public static method, so a campaign arena and one placed by another
            // caller are made alike; the boss copies join the enemy copies under the same
            // switched-off root.
            foreach (LevelBossTrigger data in level.bossTriggers) BossTrigger(group, data, templateRoot);
        }

        void WaveTriggers()
        {
            if (level.waveTriggers.Count == 0) return;
            Transform group = Group(root.transform, "Wave Triggers");
            foreach (LevelWaveTrigger data in level.waveTriggers)
            {
                GameObject go = Sensor(group, "Wave", data.box, out BoxCollider2D col);
                TriggerPointSpawnWaveEnemy trigger = go.AddComponent<TriggerPointSpawnWaveEnemy>();
                trigger.col = col;
                trigger.totalEnemies = data.totalEnemies;
                trigger.minLevel = data.minLevel;
                trigger.maxLevel = data.maxLevel;
                trigger.spawnPointCenter = Point(go.transform, "Spawn Point Center", data.spawnPointCenter);
                // Matches by the id that EnemyTemplate stamped on each copy. An id with no copy
                // gives null and OfType drops it, while a repeated id is kept: [3, 3, 7] with no
                // template for 7 gives the copy of kind 3 twice.
                trigger.enemyPrefabs = [.. data.enemyIds.Select(id => templates.FirstOrDefault(t => t.id == id)).OfType<BaseEnemy>()];
            }
        }

        void AutoSpawnTriggers()
        {
            foreach (LevelAutoSpawnTrigger data in level.autoSpawnTriggers)
            {
                GameObject go = Sensor(root.transform, "Auto Spawn Trigger", data.box, out BoxCollider2D sensor);
                TriggerPointActiveAutoSpawn trigger = go.AddComponent<TriggerPointActiveAutoSpawn>();
                trigger.sensor = sensor;
                trigger.isActiveAutoSpawn = data.isActiveAutoSpawn;
            }
        }

        void LockTriggers()
        {
            foreach (LevelLockTrigger data in level.lockTriggers)
            {
                GameObject go = Sensor(root.transform, "Lock Trigger", data.box, out BoxCollider2D col);
                TriggerLockType2 trigger = go.AddComponent<TriggerLockType2>();
                trigger.col = col;
                trigger.objShow = [.. data.objShow.Select(n => named[n])];
                trigger.objHide = [.. data.objHide.Select(n => named[n])];
                // Only x comes from the level's lock setting; y is just the centre of the sensor
                // box, to give the marker a place.
                trigger.cameraMarginPoint = Point(go.transform, "Camera Margin Point", new Vector2(data.cameraMarginX, data.box.position.Y));
            }
        }

        void DoorTriggers()
        {
            foreach (LevelDoorTrigger data in level.doorTriggers)
            {
                GameObject go = Sensor(root.transform, "Transport Door", data.box, out BoxCollider2D col);
                TriggerOpenTransportDoor trigger = go.AddComponent<TriggerOpenTransportDoor>();
                trigger.triggerPlayerEnter = col;
                // The doors and the wall are the level's own solids, not copies, so moving a door
                // through this transform moves its collider and its art with it. Check requires
                // these three names to be solids; a prop's name would be found here too.
                trigger.startDoor = named[data.startDoor].transform;
                trigger.startDoorOpenPosition = Point(go.transform, "Start Door Open", data.startDoorOpenPosition);
                trigger.endDoor = named[data.endDoor].transform;
                trigger.endDoorOpenPosition = Point(go.transform, "End Door Open", data.endDoorOpenPosition);
                trigger.playerPoint = Point(go.transform, "Player Point", data.playerPoint);
                trigger.wallLockLeftUpstairs = named[data.wallLockLeftUpstairs];
                trigger.objectsHide = [.. data.objectsHide.Select(n => named[n])];
                trigger.objectsShow = [.. data.objectsShow.Select(n => named[n])];
            }
        }

        void Waypoints()
        {
            if (level.waypoints.Count == 0) return;
            Transform group = Group(root.transform, "Waypoints");
            foreach (LevelWaypoint data in level.waypoints)
                Point(group, "Waypoint " + data.action, data.position).gameObject.AddComponent<Waypoint>().action = data.action;
        }

        // ---- templates ----

        BaseEnemy? EnemyTemplate(int id)
        {
            // The pattern fails both for an id that is no known kind and for a kind that has no
            // template, so one message covers the two cases.
            if (EnemyKinds.Find(id)?.FindTemplate() is not { } template)
            {
                Log.Error($"Level {level.stageNameId}: no template for enemy kind {id}; its records will not spawn.");
                return null;
            }
            // The result is null when the template has no BaseEnemy on it; the caller then leaves
            // the kind out, though the copied object stays under Templates.
            BaseEnemy? enemy = GameObject.Instantiate(template, templateRoot).GetComponent<BaseEnemy>();
            // The template's id is the kind's: the controller finds a record's template by it.
            if (enemy != null) enemy.id = id;
            return enemy;
        }
    }

    /// <summary>
    /// One boss arena of <paramref name="data"/> under <paramref name="parent"/>: the trigger kind
    /// of its boss on the sensor, its lock walls (down until the hero's contact), its points and the
    /// boss's own, and its boss template copied (switched off) under <paramref name="templateRoot"/>.
    /// A level's builder makes each of its arenas with it; the test battle places one in its own.
    /// </summary>
    public static TriggerPointBoss BossTrigger(Transform parent, LevelBossTrigger data, Transform templateRoot)
    {
        // Every part wakes together, so the trigger's wake finds its walls and takes them down.
        using var scope = EngineHost.Current.Scenes.BeginBuild();
        var type = (BossType)data.bossId;
        GameObject go = Sensor(parent, "Boss " + type, data.box, out BoxCollider2D sensor);
        // The component type decides which extra points exist, so this choice, the switch further
        // down and LevelBossTrigger.PointsOf must agree. A boss with no points of its own gets the
        // plain trigger.
        TriggerPointBoss trigger = type switch
        {
            BossType.Monkey => go.AddComponent<TriggerPointBossMonkey>(),
            BossType.Professor => go.AddComponent<TriggerPointBossProfessor>(),
            BossType.Venom => go.AddComponent<TriggerPointBossVenom>(),
            _ => go.AddComponent<TriggerPointBoss>(),
        };
        trigger.sensor = sensor;
        // Null when the boss has no template; the arena itself is still built.
        trigger.bossPrefab = BossTemplate(type, templateRoot);
        trigger.levelInNormal = data.levelInNormal;
        trigger.lockWallLeft = Wall(go.transform, "Lock Wall Left", data.lockWallLeft, data.wallLayer);
        trigger.lockWallRight = Wall(go.transform, "Lock Wall Right", data.lockWallRight, data.wallLayer);
        // Null tells the trigger that the arena has no top hold. Otherwise lockPointTopY gives the
        // height, and x is only the centre of the sensor.
        trigger.lockPointTop = data.hasLockPointTop ? Point(go.transform, "Lock Point Top", new Vector2(data.box.position.X, data.lockPointTopY)) : null;
        trigger.playerStandPosition = Point(go.transform, "Player Stand Position", data.playerStandPosition);
        trigger.spawnPosition = Point(go.transform, "Spawn Position", data.spawnPosition);
        trigger.basePosition = Point(go.transform, "Base Position", data.basePosition);
        trigger.isAutoSpawnEnemy = data.isAutoSpawnEnemy;
        // The name serves both as the key in the level's points and as the new object's name.
        // Callers pass nameof of the arena's field, so renaming such a field also changes the key
        // that level files must use. A missing key throws; LevelBossTrigger.Rules asks for exactly
        // the names PointsOf lists.
        Transform P(string name) => Point(go.transform, name, data.points[name]);
        // Chooses by the component just added, which gives typed access to its fields; a plain
        // TriggerPointBoss matches no case and gets no extra points.
        switch (trigger)
        {
            case TriggerPointBossMonkey monkey:
                monkey.minionSpawnPoint = P(nameof(monkey.minionSpawnPoint));
                monkey.minionMostLeftPoint = P(nameof(monkey.minionMostLeftPoint));
                monkey.minionMostRightPoint = P(nameof(monkey.minionMostRightPoint));
                break;
            case TriggerPointBossProfessor professor:
                professor.minionSpawnLeftPoint = P(nameof(professor.minionSpawnLeftPoint));
                professor.minionSpawnRightPoint = P(nameof(professor.minionSpawnRightPoint));
                break;
            case TriggerPointBossVenom venom:
                venom.furthestLaserPoint = P(nameof(venom.furthestLaserPoint));
                venom.nearestLaserPoint = P(nameof(venom.nearestLaserPoint));
                break;
        }
        // The build scope opened at the top ends as the method returns, after the walls and every
        // point have been assigned.
        return trigger;
    }

    static BaseEnemy? BossTemplate(BossType type, Transform templateRoot)
    {
        // Covers an unknown boss and one without a template alike, and returns null without
        // logging.
        if (BossTypes.Find(type)?.Template is not { } template) return null;
        BaseEnemy? boss = GameObject.Instantiate(template, templateRoot).GetComponent<BaseEnemy>();
        // Stamps the copy with the boss's number, the same value as the level's bossId, and not
        // with whatever id the template carried.
        if (boss != null) boss.id = (int)type;
        return boss;
    }

    // ---- parts ----

    static Transform Group(Transform parent, string name)
    {
        var go = new GameObject(name);
        // Passing false keeps the local values, so a new group sits exactly on its parent.
        go.transform.SetParent(parent, false);
        return go.transform;
    }

    static Transform Point(Transform parent, string name, Vector2 at)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        // The position is set after parenting and in world space, so a level's coordinates can be
        // used unchanged under any parent. Setting it first would let SetParent with false turn it
        // into an offset from the parent.
        go.transform.position = new Vector3(at, 0f);
        return go.transform;
    }

    static Collider2D Wall(Transform parent, string name, LevelBox box, string layer)
    {
        var go = new GameObject(name) { layer = Layers.Default.NameToLayer(layer) };
        go.transform.SetParent(parent, false);
        go.transform.position = new Vector3(box.position, 0f);
        // Not made a trigger, so the wall blocks bodies on the layers that its own layer collides
        // with. The collider is returned, and through it a caller can still reach the wall's
        // object.
        var collider = go.AddComponent<BoxCollider2D>();
        collider.size = box.size;
        return collider;
    }

    static GameObject Sensor(Transform parent, string name, LevelBox box, out BoxCollider2D collider)
    {
        var go = new GameObject(name) { layer = Layers.Default.NameToLayer(SensorLayer) };
        go.transform.SetParent(parent, false);
        go.transform.position = new Vector3(box.position, 0f);
        collider = go.AddComponent<BoxCollider2D>();
        // Reports overlaps without blocking movement, so the hero can walk through the box that
        // sets the trigger off.
        collider.isTrigger = true;
        collider.size = box.size;
        // Returned without a trigger component: each caller adds its own kind, and takes the
        // collider only if that kind has a field for it.
        return go;
    }
}
