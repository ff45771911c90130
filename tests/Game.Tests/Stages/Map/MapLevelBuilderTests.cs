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

    StageMap Build(string stage)
    {
        StageMap? map = MapUtils.GetMapPrefab(stage);
        Assert.NotNull(map);
        state.Frame();
        return map;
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
            Assert.False(z.wallStart!.gameObject.activeSelf);
            Assert.False(z.wallEnd!.gameObject.activeSelf);
            Assert.True(z.wallStart.transform.position.X < z.wallEnd.transform.position.X);
        });
        foreach (Zone zone in map.mainZones.Skip(1))
        {
            var triggers = zone.gameObject.GetComponentsInChildren<MapTriggerPoint>();
            Assert.Contains(triggers, t => t.triggerType == MapTriggerPointType.EnterZone && t.mainZone == zone);
            Assert.Contains(triggers, t => t.triggerType == MapTriggerPointType.LockZone);
            Assert.All(triggers, t => Assert.True(t.gameObject.GetComponent<BoxCollider2D>()!.isTrigger));
        }
        var packs = map.gameObject.GetComponentsInChildren<MapTriggerPoint>().Where(t => t.triggerType == MapTriggerPointType.LoadNextEnemyPack).ToList();
        Assert.Equal([2, 3, 4], packs.Select(p => p.nextZoneId));
        Assert.Equal(["2", "3", "4"], packs.Select(p => p.gameObject.name));
        Assert.Equal([0, 2, 3], map.enemyPrefabs.Select(e => e.id));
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

    [Fact]
    public void Stage_1_1_is_walked_zone_by_zone_to_its_finish()
    {
        GameData.currentStage = new StageData("1.1", Difficulty.Normal);
        StageMap map = Build("1.1");
        state.Listen(EventID.FinishStage);
        map.Init();
        var records = map.mapData!.enemyData!;
        Assert.Equal(records.Count(r => r.isMainUnit && r.zoneId == 1), map.remainingMainUnit);
        Assert.True(map.mainZones[0].wallEnd!.gameObject.activeSelf);   // zone 1 is held from the start
        // Every carrier holds the same share, so the stage pays its coin drop to within one share.
        int drop = GameData.staticCampaignStageData!.GetCoinDrop("1.1", Difficulty.Normal);
        int share = records.Max(r => r.bounty);
        Assert.InRange(records.Sum(r => r.bounty), drop - share, drop + share);
        foreach (Zone zone in map.mainZones)
        {
            if (zone.id != 1) map.Post(EventID.EnterZone, zone.id);
            int main = records.Count(r => r.isMainUnit && r.zoneId == zone.id);
            Assert.Equal(main, map.remainingMainUnit);
            for (int i = 0; i < main; i++)
            {
                TestEnemyOfZone enemy = null!;
                state.Build(() => enemy = new GameObject("Enemy").AddComponent<TestEnemyOfZone>());
                enemy.zoneId = zone.id;
                enemy.isMainUnit = true;
                map.Post(EventID.UnitDie, new Zidir.Combat.Units.UnitDieData(enemy, null));
            }
            if (!zone.isFinalZone) Assert.False(zone.wallEnd!.gameObject.activeSelf);
        }
        state.Seconds(4f);
        Assert.Single(state.Events, e => e.id == EventID.FinishStage);
    }
}

sealed class TestEnemyOfZone : Zidir.Combat.Units.BaseEnemy;
