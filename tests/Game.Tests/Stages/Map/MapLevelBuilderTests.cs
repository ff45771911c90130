/*
 * Builds the campaign levels without the battle scene and checks both their structure and whether
 * they can be played through. The constructor registers the stage payloads, loads the stage table
 * and makes a camera; Build then creates a map and runs a frame. Structure tests read the built
 * map as it is, while tests that need live zones also call map.Init. Two substitutes stand in for
 * the game's units: a physics body pushed along by Run, and bare enemies whose deaths are posted
 * as events.
 */
using Zidir.Combat.Camera;
using Zidir.Engine.Content;
using Zidir.Engine.Core;
using Zidir.Engine.Physics;
using Zidir.Enemies.Bosses;
using Zidir.Foundation;
using Zidir.Foundation.Events;
using Zidir.Foundation.Tables;
using Zidir.Game.Tests.Foundation;
using Zidir.Stages.Map;
using Zidir.Stages.Map.Triggers;
using Zidir.Stages.Progression;
using StageMap = Zidir.Stages.Map.Map;

namespace Zidir.Game.Tests.Stages.Map;

/// <summary>The shipped levels built into their scene objects, and a whole stage walked through its zones.</summary>
[Collection(GameStateCollection.Name)]
public sealed class MapLevelBuilderTests : IDisposable
{
    readonly ShooterState state = new();

    public MapLevelBuilderTests()
    {
        Zidir.Stages.StagePayloads.Register();
        GameData.staticCampaignStageData = Resources.Load<_StaticCampaignStageData>(StaticValue.PATH_JSON_STATIC_CAMPAIGN_STAGE_DATA);
        state.Build(() => new GameObject("Main Camera").AddComponent<CameraFollow>());
    }

    public void Dispose() => state.Dispose();

    /// <summary>
    /// Fails the test at once if the level gives no map, and runs one frame so that the new objects
    /// are settled before the caller reads them.
    /// </summary>
    StageMap Build(string stage)
    {
        StageMap? map = MapUtils.GetMapPrefab(stage);
        Assert.NotNull(map);
        state.Frame();
        return map;
    }

    // A locked zone holds its enemies as well as the hero: an enemy that walked out of it could not
    // be reached, and the zone could never clear.
    [Theory]
    [InlineData("1.1")]
    [InlineData("1.3")]
    [InlineData("1.8")]
    public void A_zones_walls_hold_the_hero_enemies_on_foot_and_vehicles(string stage)
    {
        StageMap map = Build(stage);
        Layers layers = Layers.Default;
        int[] held = [layers.NameToLayer("Zidir"), StaticValue.LAYER_FOOT_ENEMY, StaticValue.LAYER_VEHICLE_ENEMY];
        // Checks each wall against all three layers: the four zones of stage 1.1 give 4 x 2 x 3 =
        // 24 pairs. The message names the wall and the layer that gets through.
        Assert.All(map.mainZones.SelectMany(z => new[] { z.wallStart!, z.wallEnd! }), wall =>
            Assert.All(held, unit => Assert.True(layers.Collides(wall.gameObject.layer, unit),
                $"{wall.gameObject.name} on '{layers.LayerToName(wall.gameObject.layer)}' lets '{layers.LayerToName(unit)}' through")));
    }

    [Fact]
    public void Stage_1_1_is_built_with_its_zones_walls_triggers_and_enemy_templates()
    {
        StageMap map = Build("1.1");
        Assert.Equal("1.1", map.stageNameId);
        Assert.Equal([1, 2, 3, 4], map.mainZones.Select(z => z.id));
        Assert.Equal([false, false, false, true], map.mainZones.Select(z => z.isFinalZone));
        Assert.All(map.mainZones, z =>
        {
            // Walls are built switched off; a zone's walls matter only once it is locked, which is
            // why a map without Init can be crossed freely.
            Assert.False(z.wallStart!.gameObject.activeSelf);
            Assert.False(z.wallEnd!.gameObject.activeSelf);
            Assert.True(z.wallStart.transform.position.X < z.wallEnd.transform.position.X);
        });
        // The first zone is skipped because Init already holds it, so it needs no trigger to be
        // entered.
        foreach (Zone zone in map.mainZones.Skip(1))
        {
            var triggers = zone.gameObject.GetComponentsInChildren<MapTriggerPoint>();
            Assert.Contains(triggers, t => t.triggerType == MapTriggerPointType.EnterZone && t.mainZone == zone);
            Assert.Contains(triggers, t => t.triggerType == MapTriggerPointType.LockZone);
            Assert.All(triggers, t => Assert.True(t.gameObject.GetComponent<BoxCollider2D>()!.isTrigger));
        }
        var packs = map.gameObject.GetComponentsInChildren<MapTriggerPoint>().Where(t => t.triggerType == MapTriggerPointType.LoadNextEnemyPack).ToList();
        // There is one pack trigger for each zone after the first, and its object name repeats the
        // zone's number.
        Assert.Equal([2, 3, 4], packs.Select(p => p.nextZoneId));
        Assert.Equal(["2", "3", "4"], packs.Select(p => p.gameObject.name));
        Assert.Equal([0, 2, 3], map.enemyPrefabs.Select(e => e.id));
        // The templates stay inactive in the scene, so they do not act as enemies themselves.
        Assert.All(map.enemyPrefabs, e => Assert.False(e.gameObject.activeInHierarchy));
        Assert.True(map.playerSpawnPoint!.position.X < map.mapEndPoint!.position.X);
        Assert.Equal(Layers.Default.NameToLayer("Ground"), map.transform.Find("Solids")!.Find("floor")!.gameObject.layer);
        Assert.NotNull(map.transform.Find("Solids")!.gameObject.GetComponentsInChildren<PlatformEffector2D>().FirstOrDefault());
    }

    [Theory]
    [InlineData("1.4", BossType.Megatron)]
    [InlineData("1.8", BossType.Megatank)]
    public void A_boss_stage_ends_in_its_bosss_arena(string stage, BossType boss)
    {
        StageMap map = Build(stage);
        TriggerPointBoss trigger = Assert.Single(map.gameObject.GetComponentsInChildren<TriggerPointBoss>());
        Assert.Equal((int)boss, trigger.bossPrefab!.id);
        Assert.False(trigger.bossPrefab.gameObject.activeInHierarchy);
        Assert.True(trigger.lockWallLeft!.transform.position.X < trigger.lockWallRight!.transform.position.X);
        Assert.True(trigger.sensor!.isTrigger);
        // The boss ends such a stage, so no ordinary zone may be marked final, and the arena has
        // to lie beyond the last zone's end wall.
        Assert.DoesNotContain(map.mainZones, z => z.isFinalZone);
        Assert.True(trigger.transform.position.X > map.mainZones[^1].wallEnd!.transform.position.X);
    }

    [Fact]
    public void A_stage_without_a_level_file_is_reported_and_gives_no_map()
    {
        using var log = new LogCapture(state.Host);
        Assert.Null(MapUtils.GetMapPrefab("2.1"));
        Assert.Single(log.Lines(LogLevel.Error, "Map/2.1.json: missing"));
    }

    /// <summary>A body of the hero's size, layer, tag and gravity, at the spawn point.</summary>
    Rigidbody2D Hero(StageMap map)
    {
        // Assigned inside the callback, which must have run by the time Build returns, since the
        // body is handed back straight away.
        Rigidbody2D body = null!;
        state.Build(() =>
        {
            var hero = new GameObject("Hero") { tag = StaticValue.TAG_PLAYER, layer = Layers.Default.NameToLayer("Zidir") };
            hero.transform.position = map.playerSpawnPoint!.position;
            body = hero.AddComponent<Rigidbody2D>();
            body.gravityScale = Zidir.Combat.Hero.ZidirTemplates.GravityScale;
            // Without this the box could tip over on the edges of cover and the measured foot
            // height would no longer hold.
            body.constraints = RigidbodyConstraints2D.FreezeRotation;
            var box = hero.AddComponent<BoxCollider2D>();
            // The constant packs two numbers: X is the box's vertical offset and Y is its height.
            box.offset = new System.Numerics.Vector2(0f, Zidir.Combat.Hero.Zidir.StandColliderOffsetSize.X);
            box.size = new System.Numerics.Vector2(0.5f, Zidir.Combat.Hero.Zidir.StandColliderOffsetSize.Y);
        });
        return body;
    }

    /// <summary>
    /// Runs the body right as the hero runs (his push each frame, up to his speed), jumping with
    /// his jump from the ground whenever something stops him.
    /// </summary>
    void Run(Rigidbody2D body, float seconds)
    {
        const float Speed = 2.5f;
        // Only these layers count as ground to jump from, so the ray ignores the hero's own box.
        int footing = LayerMask.GetMask("Ground", "Obstacle");
        // Starts equal to the current position, so a body on the ground jumps on the first pass,
        // before it has moved.
        float lastX = body.position.X;
        for (float t = 0f; t < seconds; t += state.FrameLength)
        {
            // The ray starts 0.4 above the body's position and is 0.45 long, so it finds ground
            // down to 0.05 below that position.
            bool grounded = Physics2D.Raycast(body.position + new System.Numerics.Vector2(0f, 0.4f), -System.Numerics.Vector2.UnitY, 0.45f, footing).collider != null;
            // Less than 0.001 of progress since the previous frame counts as being stopped. Both
            // conditions are needed: without the ground check it would jump again in mid-air.
            if (grounded && body.position.X - lastX < 0.001f) body.AddForce(Zidir.Combat.Hero.ZidirTemplates.JumpForce, ForceMode2D.Impulse);
            lastX = body.position.X;
            if (body.velocity.X < Speed) body.AddForce(Zidir.Combat.Hero.ZidirTemplates.MoveForce, ForceMode2D.Impulse);
            // Limits only the horizontal speed; the vertical part is kept so that jumps and falls
            // run their course.
            if (body.velocity.X > Speed) body.velocity = new System.Numerics.Vector2(Speed, body.velocity.Y);
            state.Frame();
        }
    }

    [Fact]
    public void The_hero_lands_on_the_floor_and_a_locked_zone_holds_him_until_it_clears()
    {
        GameData.currentStage = new StageData("1.1", Difficulty.Normal);
        StageMap map = Build("1.1");
        map.Init();
        Rigidbody2D body = Hero(map);
        state.Seconds(1f);
        // The bottom edge of the box is the body's height plus the offset (X) minus half the box
        // height (Y).
        var feet = Zidir.Combat.Hero.Zidir.StandColliderOffsetSize;
        Assert.Equal(MapLevelFiles.Load("1.1")!.groundY, body.position.Y + feet.X - feet.Y / 2f, 0.05f);   // standing on the floor

        float wall = map.mainZones[0].wallEnd!.transform.position.X;
        // At 2.5 units a second this is time for up to 75 units, so stopping within 1.5 units of
        // the wall is the wall's doing.
        Run(body, 30f);
        Assert.InRange(body.position.X, wall - 1.5f, wall);
        for (int i = 0; i < map.remainingMainUnit + 1; i++)
        {
            TestEnemyOfZone enemy = null!;
            state.Build(() => enemy = new GameObject("Enemy").AddComponent<TestEnemyOfZone>());
            enemy.zoneId = 1;
            enemy.isMainUnit = true;
            map.Post(EventID.UnitDie, new Zidir.Combat.Units.UnitDieData(enemy, null));
        }
        // Three seconds allow at most 7.5 units, enough to pass the opened wall by the one unit
        // asked for.
        Run(body, 3f);
        Assert.True(body.position.X > wall + 1f, $"the hero stopped at {body.position.X}, the cleared zone's wall was at {wall}");
    }

    [Theory]
    [InlineData("1.1")]
    [InlineData("1.2")]
    [InlineData("1.3")]
    [InlineData("1.4")]
    [InlineData("1.5")]
    [InlineData("1.6")]
    [InlineData("1.7")]
    [InlineData("1.8")]
    public void The_hero_runs_and_jumps_over_every_zones_cover_to_the_last_zones_end(string stage)
    {
        StageMap map = Build(stage);
        Rigidbody2D body = Hero(map);
        float end = map.mainZones[^1].wallEnd!.transform.position.X;
        // The time for the distance at full speed, with 60 percent more for jumps and 5 seconds on
        // top: 100 units give 40 x 1.6 + 5 = 69 seconds. The divisor must match the speed in Run.
        Run(body, (end - body.position.X) / 2.5f * 1.6f + 5f);
        Assert.True(body.position.X > end - 1.5f, $"the hero stopped at ({body.position.X}, {body.position.Y}) before {end}");
    }

    [Fact]
    public void Stage_1_1_is_walked_zone_by_zone_to_its_finish()
    {
        GameData.currentStage = new StageData("1.1", Difficulty.Normal);
        StageMap map = Build("1.1");
        // Listening starts before Init so that no finish event can be missed.
        state.Listen(EventID.FinishStage);
        map.Init();
        var records = map.mapData!.enemyData!;
        // After Init the counter covers the main units of zone 1 alone, not those of the whole
        // stage.
        Assert.Equal(records.Count(r => r.isMainUnit && r.zoneId == 1), map.remainingMainUnit);
        Assert.True(map.mainZones[0].wallEnd!.gameObject.activeSelf);   // zone 1 is held from the start
        // Every carrier holds the same share, so the stage pays its coin drop to within one share.
        int drop = GameData.staticCampaignStageData!.GetCoinDrop("1.1", Difficulty.Normal);
        int share = records.Max(r => r.bounty);
        // For example, a drop of 100 with shares of 7 accepts a total from 93 to 107.
        Assert.InRange(records.Sum(r => r.bounty), drop - share, drop + share);
        foreach (Zone zone in map.mainZones)
        {
            // Posted by hand in place of walking into the trigger; zone 1 is left out because Init
            // has entered it.
            if (zone.id != 1) map.Post(EventID.EnterZone, zone.id);
            int main = records.Count(r => r.isMainUnit && r.zoneId == zone.id);
            Assert.Equal(main, map.remainingMainUnit);
            // One death is posted for each main unit in the zone's records, carrying the zone id
            // and the main-unit flag that the map counts by.
            for (int i = 0; i < main; i++)
            {
                TestEnemyOfZone enemy = null!;
                state.Build(() => enemy = new GameObject("Enemy").AddComponent<TestEnemyOfZone>());
                enemy.zoneId = zone.id;
                enemy.isMainUnit = true;
                map.Post(EventID.UnitDie, new Zidir.Combat.Units.UnitDieData(enemy, null));
            }
            // The end wall opens when its zone clears. The final zone is exempt, as clearing it
            // leads to the finish of the stage.
            if (!zone.isFinalZone) Assert.False(zone.wallEnd!.gameObject.activeSelf);
        }
        // The finish may come some time after the last death, so four seconds are allowed; it must
        // then have been raised exactly once.
        state.Seconds(4f);
        Assert.Single(state.Events, e => e.id == EventID.FinishStage);
    }
}

/// <summary>
/// Adds nothing to BaseEnemy: the tests need only a component to carry a zone id and the main-unit
/// flag into a death event.
/// </summary>
sealed class TestEnemyOfZone : Zidir.Combat.Units.BaseEnemy;
