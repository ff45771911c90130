using System.Numerics;
using System.Text.Json;
using Zidir.Combat.Camera;
using Zidir.Combat.Drops;
using Zidir.Combat.Units;
using Zidir.Enemies;
using Zidir.Enemies.Bosses;
using Zidir.Engine.Content;
using Zidir.Foundation;
using Zidir.Stages.Map;

namespace Zidir.DataGen;

/// <summary>
/// The campaign levels of map 1, "STORM DESERT": for each stage its level file (data/Map/1.s.json)
/// and its placements (data/JSON/Map Enemy Data/1.s.json). A level is a run of zones left to right
/// on the desert floor; each zone is laid out from its plan (its width, its pieces of cover and
/// ground, its enemies), locked when the hero walks in and opened when its main enemies are dead.
/// Stages 4 and 8 end in a boss arena (Megatron, the Megatank) instead of a final zone. Difficulty
/// rises across the map by the number of enemies per zone, the kinds that appear and the air
/// raids; the enemies' levels come from the stage table (data/README.txt rule 1).
/// </summary>
public static class MapLevels
{
    /// <summary>The walking surface of every map-1 level, the test battle's.</summary>
    public const float GroundY = -2.7f;

    const float ViewHeight = 8f, BelowGround = 1.5f;
    const float WallHeight = 16f, WallThickness = 0.5f;
    const float LevelStart = 0f, SpawnInset = 4f;
    /// <summary>How far into a zone its entry trigger, its lock and its first enemies are.</summary>
    const float EnterAt = 1.5f, LockAt = 8f, FirstEnemyAt = 9f;
    /// <summary>A boss arena: at least the view's width (14.2 m), the boss's base inside its right end.</summary>
    const float ArenaWidth = 15f, ArenaLead = 6f, BossInset = 3.5f;
    // A locked zone's walls hold its enemies in as well as the hero (enemies' feet and vehicles meet
    // obstacles, not the default layer); a boss arena's walls hold the hero only, as a boss drives or
    // drops in through them.
    const string ZoneWallLayer = "Obstacle", ArenaWallLayer = "Default", SolidLayer = "Obstacle", FloorLayer = "Ground";
    const string Palette = "desert";

    const int Rifle = EnemyKinds.Rifle, General = EnemyKinds.General, Grenade = EnemyKinds.Grenade, Knife = EnemyKinds.Knife,
        Sniper = EnemyKinds.Sniper, Fire = EnemyKinds.Fire, Bazooka = EnemyKinds.Bazooka, Helicopter = EnemyKinds.Helicopter,
        Bomber = EnemyKinds.Bomber, Tank = EnemyKinds.Tank, TankCannon = EnemyKinds.TankCannon;

    /// <summary>A piece of a zone, at <see cref="Dx"/> metres from the zone's start.</summary>
    public enum Piece { Crate, CrateStack, Sandbags, Step, Ledge, Ruin, Wreck, Tent, Sign, Column, BrickWall }

    /// <summary>An enemy of a zone's plan at <see cref="Dx"/> from the zone's start; a main enemy must die for the zone to clear.</summary>
    public sealed record Foe(int Kind, float Dx, bool Main = true, bool Moves = true);

    /// <summary>One zone: its width, its pieces, its enemies and, optionally, an air raid or a helicopter.</summary>
    public sealed record ZonePlan(float Width, (Piece piece, float dx)[] Pieces, Foe[] Foes, float? BomberDx = null, bool BomberFromLeft = false, float? HelicopterDx = null);

    /// <summary>One stage: its zones, the boss that ends it (none: the last zone is final), its enemy kinds.</summary>
    public sealed record StagePlan(int Stage, ZonePlan[] Zones, BossType Boss, int[] Kinds);

    /// <summary>Map 1's stages in order.</summary>
    public static readonly StagePlan[] Map1 =
    [
        // 1.1: riflemen first, then knives and grenadiers; the starting gear wins it.
        new(1,
        [
            new(22f, [(Piece.Sign, 3f), (Piece.Crate, 12f), (Piece.Ruin, 16f)], [new(Rifle, 11f), new(Rifle, 15f), new(Rifle, 19f)]),
            new(24f, [(Piece.Sandbags, 10f), (Piece.Tent, 14f), (Piece.Ledge, 17f)], [new(Rifle, 12f), new(Knife, 16f), new(Rifle, 19f), new(Rifle, 22f)]),
            new(26f, [(Piece.Step, 10f), (Piece.Column, 13f), (Piece.CrateStack, 19f), (Piece.Wreck, 22f)], [new(Rifle, 11f), new(Grenade, 15f), new(Knife, 18f), new(Rifle, 21f), new(Grenade, 24f)]),
            new(26f, [(Piece.Ruin, 9f), (Piece.Sandbags, 13f), (Piece.Ledge, 18f), (Piece.Sign, 24f)], [new(Rifle, 10f), new(Knife, 13f), new(Grenade, 16f), new(Rifle, 19f), new(Knife, 21f), new(Rifle, 24f)]),
        ], BossType.None, [Rifle, Grenade, Knife]),
        // 1.2: the first air raids.
        new(2,
        [
            new(22f, [(Piece.Crate, 10f), (Piece.Tent, 15f)], [new(Rifle, 11f), new(Knife, 15f), new(Rifle, 19f)]),
            new(24f, [(Piece.Step, 9f), (Piece.Ruin, 15f), (Piece.Crate, 20f)], [new(Rifle, 11f), new(Grenade, 15f), new(Rifle, 18f), new(Knife, 21f)], BomberDx: 6f),
            new(26f, [(Piece.Sandbags, 11f), (Piece.Column, 16f), (Piece.Ledge, 20f)], [new(Rifle, 10f), new(Grenade, 14f), new(Knife, 17f), new(Rifle, 20f), new(Rifle, 24f)]),
            new(24f, [(Piece.Wreck, 10f), (Piece.CrateStack, 16f)], [new(Knife, 10f), new(Rifle, 13f), new(Grenade, 17f), new(Rifle, 20f), new(Knife, 22f)], BomberDx: 4f, BomberFromLeft: true),
            new(26f, [(Piece.Ruin, 10f), (Piece.Sandbags, 15f), (Piece.Sign, 23f)], [new(Rifle, 10f), new(Grenade, 13f), new(Rifle, 16f), new(Knife, 19f), new(Rifle, 22f), new(Grenade, 24f)]),
        ], BossType.None, [Rifle, Grenade, Knife, Bomber]),
        // 1.3: snipers on the far side of the zones and the first tank.
        new(3,
        [
            new(22f, [(Piece.Crate, 11f), (Piece.Ruin, 16f)], [new(Rifle, 11f), new(Rifle, 15f), new(Knife, 18f), new(Rifle, 20f)]),
            new(26f, [(Piece.Sandbags, 10f), (Piece.Step, 16f), (Piece.Column, 21f)], [new(Rifle, 11f), new(Grenade, 14f), new(Knife, 17f), new(Sniper, 24f, Moves: false), new(Rifle, 21f)]),
            new(26f, [(Piece.Wreck, 9f), (Piece.CrateStack, 15f), (Piece.Tent, 21f)], [new(Knife, 10f), new(Rifle, 13f), new(Grenade, 16f), new(Rifle, 19f), new(Sniper, 24f, Moves: false)], BomberDx: 5f),
            new(28f, [(Piece.BrickWall, 8f), (Piece.Sandbags, 14f), (Piece.Sign, 26f)], [new(Rifle, 10f), new(Grenade, 13f), new(Tank, 22f), new(Rifle, 17f), new(Knife, 19f)]),
            new(26f, [(Piece.Step, 10f), (Piece.Ledge, 15f), (Piece.Crate, 21f)], [new(Rifle, 10f), new(Knife, 12f), new(Grenade, 15f), new(Rifle, 18f), new(Sniper, 24f, Moves: false), new(Rifle, 21f)]),
        ], BossType.None, [Rifle, Grenade, Knife, Sniper, Tank, Bomber]),
        // 1.4: three zones, then Megatron's arena.
        new(4,
        [
            new(22f, [(Piece.Crate, 10f), (Piece.Tent, 15f)], [new(Rifle, 11f), new(Knife, 14f), new(Rifle, 17f), new(Grenade, 20f)]),
            new(26f, [(Piece.Sandbags, 11f), (Piece.Ruin, 16f), (Piece.CrateStack, 21f)], [new(Rifle, 10f), new(Grenade, 13f), new(Rifle, 16f), new(Knife, 19f), new(Rifle, 23f)], BomberDx: 6f),
            new(26f, [(Piece.Step, 9f), (Piece.Column, 14f), (Piece.Wreck, 20f)], [new(Knife, 10f), new(Rifle, 13f), new(Grenade, 16f), new(Rifle, 19f), new(Knife, 22f), new(Grenade, 24f)]),
        ], BossType.Megatron, [Rifle, Grenade, Knife, Bomber]),
        // 1.5: flamers and the first helicopter.
        new(5,
        [
            new(22f, [(Piece.Crate, 10f), (Piece.Ruin, 16f)], [new(Rifle, 11f), new(Fire, 14f), new(Rifle, 18f), new(Knife, 20f)]),
            new(26f, [(Piece.Sandbags, 10f), (Piece.Tent, 15f), (Piece.Ledge, 20f)], [new(Rifle, 11f), new(Grenade, 14f), new(Fire, 17f), new(Rifle, 20f), new(Sniper, 24f, Moves: false)]),
            new(28f, [(Piece.Step, 9f), (Piece.CrateStack, 17f), (Piece.Column, 23f)], [new(Knife, 10f), new(Rifle, 13f), new(Fire, 16f), new(Grenade, 19f), new(Rifle, 22f)], HelicopterDx: 10f),
            new(26f, [(Piece.Wreck, 10f), (Piece.Sandbags, 16f)], [new(Rifle, 10f), new(Fire, 13f), new(Rifle, 16f), new(Knife, 18f), new(Grenade, 21f), new(Sniper, 24f, Moves: false)], BomberDx: 5f),
            new(26f, [(Piece.Ruin, 9f), (Piece.Crate, 14f), (Piece.Sign, 23f)], [new(Rifle, 10f), new(Grenade, 12f), new(Fire, 15f), new(Rifle, 18f), new(Knife, 20f), new(Rifle, 23f)]),
        ], BossType.None, [Rifle, Grenade, Knife, Sniper, Fire, Helicopter, Bomber]),
        // 1.6: bazookas and tanks behind sandbag lines.
        new(6,
        [
            new(22f, [(Piece.Sandbags, 11f), (Piece.Tent, 16f)], [new(Rifle, 11f), new(Bazooka, 15f), new(Rifle, 18f), new(Knife, 20f)]),
            new(26f, [(Piece.Crate, 10f), (Piece.Ruin, 15f), (Piece.CrateStack, 21f)], [new(Rifle, 11f), new(Grenade, 14f), new(Fire, 17f), new(Bazooka, 20f), new(Rifle, 23f)], BomberDx: 5f),
            new(28f, [(Piece.Step, 9f), (Piece.Sandbags, 16f), (Piece.Column, 22f)], [new(Knife, 10f), new(Rifle, 12f), new(Tank, 22f), new(Grenade, 15f), new(Rifle, 18f)]),
            new(26f, [(Piece.Wreck, 9f), (Piece.Ledge, 15f)], [new(Rifle, 10f), new(Fire, 13f), new(Bazooka, 16f), new(Rifle, 19f), new(Sniper, 24f, Moves: false), new(Knife, 21f)], BomberDx: 4f, BomberFromLeft: true),
            new(26f, [(Piece.BrickWall, 10f), (Piece.Crate, 16f)], [new(Rifle, 10f), new(Grenade, 13f), new(Rifle, 16f), new(Knife, 18f), new(Bazooka, 21f), new(Rifle, 23f)], HelicopterDx: 9f),
            new(28f, [(Piece.Sandbags, 10f), (Piece.Tent, 15f), (Piece.Sign, 26f)], [new(Rifle, 10f), new(Fire, 12f), new(Grenade, 15f), new(Tank, 24f), new(Rifle, 18f), new(Knife, 20f)]),
        ], BossType.None, [Rifle, Grenade, Knife, Sniper, Fire, Bazooka, Tank, Helicopter, Bomber]),
        // 1.7: generals and the cannon tank.
        new(7,
        [
            new(22f, [(Piece.Crate, 10f), (Piece.Ruin, 15f)], [new(Rifle, 11f), new(General, 15f), new(Rifle, 18f), new(Knife, 20f)]),
            new(26f, [(Piece.Sandbags, 10f), (Piece.Step, 16f), (Piece.Column, 21f)], [new(Rifle, 11f), new(Grenade, 14f), new(Bazooka, 17f), new(General, 20f), new(Rifle, 23f)], BomberDx: 5f),
            new(28f, [(Piece.Wreck, 9f), (Piece.CrateStack, 16f), (Piece.Tent, 22f)], [new(Knife, 10f), new(Rifle, 12f), new(Fire, 15f), new(TankCannon, 23f), new(Rifle, 18f), new(Grenade, 20f)]),
            new(26f, [(Piece.BrickWall, 9f), (Piece.Ledge, 15f), (Piece.Sandbags, 20f)], [new(Rifle, 10f), new(General, 13f), new(Rifle, 16f), new(Sniper, 24f, Moves: false), new(Knife, 19f), new(Bazooka, 21f)], HelicopterDx: 8f),
            new(26f, [(Piece.Step, 10f), (Piece.Crate, 16f)], [new(Rifle, 10f), new(Fire, 12f), new(Grenade, 15f), new(Rifle, 18f), new(General, 21f), new(Knife, 23f)], BomberDx: 4f, BomberFromLeft: true),
            new(28f, [(Piece.Sandbags, 10f), (Piece.Column, 15f), (Piece.Sign, 26f)], [new(Rifle, 10f), new(Bazooka, 13f), new(Grenade, 15f), new(Tank, 24f), new(Rifle, 18f), new(General, 20f), new(Knife, 22f)]),
        ], BossType.None, [Rifle, General, Grenade, Knife, Sniper, Fire, Bazooka, Tank, TankCannon, Helicopter, Bomber]),
        // 1.8: the strongest mix of the map, then the Megatank.
        new(8,
        [
            new(22f, [(Piece.Sandbags, 10f), (Piece.Tent, 15f)], [new(Rifle, 11f), new(General, 14f), new(Fire, 17f), new(Rifle, 20f)]),
            new(26f, [(Piece.Crate, 10f), (Piece.Ruin, 15f), (Piece.CrateStack, 21f)], [new(Rifle, 10f), new(Grenade, 13f), new(Bazooka, 16f), new(Knife, 18f), new(General, 21f), new(Rifle, 23f)], BomberDx: 5f),
            new(28f, [(Piece.Step, 9f), (Piece.Sandbags, 16f), (Piece.Wreck, 22f)], [new(Knife, 10f), new(Rifle, 12f), new(Tank, 23f), new(Fire, 15f), new(Grenade, 18f), new(Rifle, 20f)], HelicopterDx: 9f),
            new(26f, [(Piece.BrickWall, 9f), (Piece.Ledge, 15f), (Piece.Column, 21f)], [new(Rifle, 10f), new(General, 13f), new(Bazooka, 15f), new(Sniper, 24f, Moves: false), new(Knife, 18f), new(Rifle, 21f), new(Grenade, 22f)], BomberDx: 4f, BomberFromLeft: true),
        ], BossType.Megatank, [Rifle, General, Grenade, Knife, Sniper, Fire, Bazooka, Tank, Helicopter, Bomber]),
    ];

    /// <summary>Writes every map-1 level and its placements into <paramref name="files"/>.</summary>
    public static void Write(SortedDictionary<string, string> files, JsonSerializerOptions indented)
    {
        foreach (StagePlan plan in Map1)
        {
            string id = $"1.{plan.Stage}";
            int level = Balance.StageEnemyLevel[0][plan.Stage - 1];
            var (map, data) = Build(id, plan, level);
            files[MapLevelFiles.PathOf(id) + ".json"] = JsonSerializer.Serialize(map, indented) + "\n";
            files[MapLevelFiles.PlacementsPathOf(id) + ".json"] = JsonSerializer.Serialize(data, indented) + "\n";
        }
    }

    /// <summary>The level and the placements of one stage from its plan; <paramref name="baseLevel"/> is the stage's enemy level.</summary>
    public static (MapLevel level, MapData data) Build(string id, StagePlan plan, int baseLevel)
    {
        float g = GroundY;
        var level = new MapLevel
        {
            stageNameId = id,
            controllerType = ControllerType.Zidir,
            // The map opens, and its second half begins, with the hero flown in by the transport jet.
            isZidirStartOnJet = plan.Stage is 1 or 5,
            palette = Palette,
            groundY = g,
            enemyTemplates = [.. plan.Kinds],
            scenery = [new LevelScenery { sprite = Zidir.Art.LevelArt.Prop(Palette, Zidir.Art.LevelArt.RuinSkyline), parallax = 0.22f, y = R(g + 1.3f), scale = 0.85f, order = 3 }],
        };
        var data = new MapData { enemyData = [], bomberData = [], helicopterData = [] };
        float spawnX = LevelStart + SpawnInset;
        float x = LevelStart;
        int pieceNumber = 0, mainCount = 0, foeCount = 0;
        for (int z = 0; z < plan.Zones.Length; z++)
        {
            ZonePlan zone = plan.Zones[z];
            int zoneId = z + 1;
            bool final = plan.Boss == BossType.None && z == plan.Zones.Length - 1;
            var made = new LevelZone
            {
                id = zoneId,
                isFinalZone = final,
                wallStart = Wall(x + WallThickness / 2f, CameraLockDirection.Left),
                wallEnd = Wall(x + zone.Width - WallThickness / 2f, CameraLockDirection.Right),
            };
            if (zoneId != 1)
            {
                made.triggers.Add(new LevelZoneTrigger { type = MapTriggerPointType.EnterZone, box = Column(x + EnterAt) });
                level.packTriggers.Add(new LevelPackTrigger { zoneId = zoneId, box = Column(x + 0.5f) });
            }
            if (zoneId != 1) made.triggers.Add(new LevelZoneTrigger { type = MapTriggerPointType.LockZone, box = Column(x + LockAt) });
            foreach (var (piece, dx) in zone.Pieces) Lay(level, piece, x + dx, ++pieceNumber);
            // From the third zone on, a sign pointing onward stands up when the zone clears.
            if (z >= 2)
            {
                string name = $"onward sign {zoneId}";
                level.props.Add(new LevelProp { name = name, sprite = Zidir.Art.LevelArt.Prop(Palette, "sign"), position = V(x + zone.Width - 3f, g), scale = 0.8f, sortingLayer = "Background", order = MapLevelBuilder.PropBehindOrder, isHidden = true });
                made.objectAppearWhenClear.Add(name);
            }
            level.zones.Add(made);
            foreach (Foe planned in zone.Foes)
            {
                // Every third enemy of the stage, and every sniper, is not needed to clear its zone:
                // the main enemies stay under the coin carriers (70 %), so the spread pays the drop.
                bool third = ++foeCount % 3 == 0;
                Foe foe = planned with { Main = planned.Main && planned.Kind != Sniper && !third };
                float fx = zoneId == 1 ? Math.Max(x + foe.Dx, spawnX + FirstEnemyAt) : x + foe.Dx;
                bool air = foe.Kind is Helicopter or Bomber;
                var items = new List<ItemDropData>();
                if (foe.Main && ++mainCount % 5 == 0) items.Add(new ItemDropData(ItemDropType.Health, 500f, 30f));
                if (foe.Kind is Tank or TankCannon) items.Add(new ItemDropData(ItemDropType.GunSpread, 0f, 35f));
                data.enemyData.Add(new EnemySpawnData(foe.Kind, baseLevel, zoneId, zoneId, foe.Main, foe.Moves, foe.Moves && !air,
                    V(fx, air ? g + 4f : g), false, items) { index = data.enemyData.Count });
            }
            if (zone.BomberDx is float bx) data.bomberData.Add(new BomberPointData(V(x + bx, g + 2f), zone.BomberFromLeft, baseLevel));
            if (zone.HelicopterDx is float hx) data.helicopterData.Add(new HelicopterPointData(V(x + hx, g + 2f), baseLevel, false));
            x += zone.Width;
        }
        float end = x;
        if (plan.Boss != BossType.None)
        {
            float left = x + ArenaLead, right = left + ArenaWidth, baseX = right - BossInset;
            var basePosition = V(baseX, g);
            level.bossTriggers.Add(new LevelBossTrigger
            {
                bossId = (int)plan.Boss,
                levelInNormal = baseLevel,
                box = Column(left + 2f),
                lockWallLeft = new LevelBox(V(left - WallThickness / 2f, g + WallHeight / 2f - 1f), V(WallThickness, WallHeight)),
                lockWallRight = new LevelBox(V(right + WallThickness / 2f, g + WallHeight / 2f - 1f), V(WallThickness, WallHeight)),
                wallLayer = ArenaWallLayer,
                hasLockPointTop = false,
                lockPointTopY = R(g + ViewHeight - BelowGround),
                playerStandPosition = V(left + 2f, g),
                spawnPosition = plan.Boss == BossType.Megatron ? basePosition + V(0f, 10f) : basePosition + V(10f, 0f),
                basePosition = basePosition,
            });
            Lay(level, Piece.Ruin, x + 2f, ++pieceNumber);
            Lay(level, Piece.Column, right - 1f, ++pieceNumber);
            end = right + 1f;
        }
        float levelRight = end;
        level.margins = new LevelMargins { left = LevelStart, right = R(levelRight), bottom = R(g - BelowGround), top = R(g - BelowGround + ViewHeight) };
        level.playerSpawnPoint = V(spawnX, g + 0.1f);
        level.mapEndPoint = V(plan.Boss == BossType.None ? levelRight - 2f : levelRight - BossInset - 1f, g);
        level.cameraInitialPoint = V(spawnX + 3f, g + 2.5f);
        level.jetStartPoint = V(spawnX - 14f, g + 5f);
        level.jetDestination = V(spawnX, g + 5f);
        // The floor under the whole level (the backdrop paints it), and a wall at each end.
        level.solids.Insert(0, new LevelSolid { name = "floor", layer = FloorLayer, box = new LevelBox(V((LevelStart + levelRight) / 2f, g - 1f), V(levelRight - LevelStart + 20f, 2f)) });
        level.solids.Insert(1, new LevelSolid { name = "wall left", layer = SolidLayer, box = new LevelBox(V(LevelStart - WallThickness / 2f, g + WallHeight / 2f - 1f), V(WallThickness, WallHeight)) });
        level.solids.Insert(2, new LevelSolid { name = "wall right", layer = SolidLayer, box = new LevelBox(V(levelRight + WallThickness / 2f, g + WallHeight / 2f - 1f), V(WallThickness, WallHeight)) });
        if (data.bomberData.Count == 0) data.bomberData = null;
        if (data.helicopterData.Count == 0) data.helicopterData = null;
        return (level, data);
    }

    /// <summary>A point rounded to the millimetre, so the files read as they were meant.</summary>
    static Vector2 V(float x, float y) => new(R(x), R(y));

    static float R(float v) => MathF.Round(v, 3);

    static LevelWall Wall(float x, CameraLockDirection dir) => new()
    {
        box = new LevelBox(V(x, GroundY + WallHeight / 2f - 1f), V(WallThickness, WallHeight)),
        layer = ZoneWallLayer,
        lockDir = dir,
    };

    /// <summary>A trigger column from the floor to above the view, one metre wide.</summary>
    static LevelBox Column(float x) => new(V(x, GroundY + WallHeight / 2f - 1f), V(1f, WallHeight));

    static void Lay(MapLevel level, Piece piece, float x, int n)
    {
        float g = GroundY;
        string name = $"{piece.ToString().ToLowerInvariant()} {n}";
        void Solid(string suffix, float cx, float cy, float w, float h, string art, string layer, bool oneWay = false) =>
            level.solids.Add(new LevelSolid { name = name + suffix, layer = layer, box = new LevelBox(V(cx, cy), V(w, h)), isOneWay = oneWay, art = art });
        void Prop(string sprite, float px, float scale, bool flip = false, string layer = "Background", int order = MapLevelBuilder.PropBehindOrder) =>
            level.props.Add(new LevelProp { name = name, sprite = Zidir.Art.LevelArt.Prop(Palette, sprite), position = V(px, g), scale = scale, flipX = flip, sortingLayer = layer, order = order });
        switch (piece)
        {
            case Piece.Crate:
                Solid("", x, g + 0.4f, 0.8f, 0.8f, "crate", SolidLayer);
                break;
            case Piece.CrateStack:
                Solid(" a", x, g + 0.4f, 0.8f, 0.8f, "crate", SolidLayer);
                Solid(" b", x + 0.8f, g + 0.4f, 0.8f, 0.8f, "crate", SolidLayer);
                Solid(" c", x + 0.4f, g + 1.2f, 0.8f, 0.8f, "crate", SolidLayer);
                break;
            case Piece.Sandbags:
                Solid("", x, g + 0.35f, 1.8f, 0.7f, "sandbags", SolidLayer);
                break;
            case Piece.Step:
                Solid(" low", x, g + 0.3f, 4f, 0.6f, "stone", FloorLayer);
                Solid(" high", x + 1f, g + 0.6f + 0.3f, 2f, 0.6f, "stone", FloorLayer);
                break;
            case Piece.Ledge:
                Solid("", x, g + 1.6f, 4f, 0.32f, "ledge", FloorLayer, oneWay: true);
                Prop("ruin_column", x - 1.4f, 0.7f);
                level.props[^1].name = name + " post";
                break;
            case Piece.Ruin:
                Prop("ruin_arch", x, 1.1f);
                break;
            case Piece.BrickWall:
                // What is left of a house: a waist-high brick wall to shoot over, its broken end behind.
                Solid("", x, g + 0.5f, 1.5f, 1f, "brick", SolidLayer);
                Prop("ruin_wall", x + 1.8f, 0.9f);
                level.props[^1].name = name + " ruin";
                break;
            case Piece.Column:
                Prop("ruin_column", x, 1f);
                break;
            case Piece.Wreck:
                Prop("wreck", x, 1f, flip: n % 2 == 0);
                break;
            case Piece.Tent:
                Prop("tent", x, 1f);
                break;
            case Piece.Sign:
                Prop("sign", x, 1f);
                break;
        }
    }
}
