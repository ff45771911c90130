/*
 * Checks how a map hands out its coin drop, locks and clears its zones, ends the stage and answers
 * trigger contact. The usual path is to build a MapRig with placement records, build the zones,
 * call Init, then post kills or entries and read counts, walls, camera margins and events. The
 * main flags in the records set how many kills a zone needs, so the enemies killed must match them
 * in zone and number. Rigs write static game state, so the class sits in a shared xUnit
 * collection, whose classes do not run in parallel with one another.
 */
using System.Numerics;
using Zidir.Combat.Camera;
using Zidir.Engine.Core;
using Zidir.Engine.Physics;
using Zidir.Foundation;
using Zidir.Foundation.Events;
using Zidir.Game.Tests.Foundation;
using Zidir.Stages.Map;
using Zidir.Stages.Progression;

namespace Zidir.Game.Tests.Stages.Map;

/// <summary>The coin spread, the zones' locks and clears, the end of the stage, and the trigger points.</summary>
[Collection(GameStateCollection.Name)]
public sealed class MapTests
{
    /// <summary>
    /// The ordinary first zone: not final, its end wall dropped on clearing, and the way on to the
    /// right.
    /// </summary>
    static readonly (int, bool, bool, CameraLockDirection) Plain1 = (1, false, false, CameraLockDirection.Right);

    // ---- the coin spread ----

    public static TheoryData<string, int, int, int, int, int> SpreadCases() => new()
    {
        // records, main, coin drop -> carriers, coins each
        { "10 records, 3 main, 100 coins", 10, 3, 100, 7, 14 },
        { "5 records: 3.5 carriers taken as 4", 5, 0, 100, 4, 25 },
        { "15 records: 10.5 carriers taken as 10", 15, 0, 100, 10, 10 },
        { "every record main: no random pick", 10, 10, 100, 10, 14 },
        { "fewer coins than carriers: 1 each", 10, 0, 3, 7, 1 },
    };

    /// <summary>
    /// Carriers are 0.7 of the record count, halves going to the even number, and each gets the
    /// drop divided by that count, rounded down but at least 1: 10 records give 7 carriers and 100
    /// / 7 = 14 coins. Main enemies carry a share first, and random picks fill the places left.
    /// With all 10 main, all 10 carry 14, still the quotient by 7.
    /// </summary>
    [Theory]
    [MemberData(nameof(SpreadCases))]
    public void The_coin_drop_is_spread_over_seven_tenths_of_the_enemies(string _, int count, int main, int drop, int carriers, int each)
    {
        using var rig = new MapRig(drop, MapRig.Records(count, main));
        var map = rig.Map(Plain1);
        map.Init();
        var records = map.mapData!.enemyData!;
        var carrying = records.Where(r => r.bounty > 0).ToList();
        Assert.Equal(carriers, carrying.Count);
        Assert.All(carrying, r => Assert.Equal(each, r.bounty));
        Assert.All(records.Where(r => r.isMainUnit), r => Assert.Equal(each, r.bounty));
        // Under Normal difficulty the map takes the first of the rig's three values, 200, 300 and
        // 440.
        Assert.Equal(200, map.CoinCompleteStage);
    }

    [Fact]
    public void The_coin_spread_of_ten_records_three_main_and_100_coins_pays_98()
    {
        using var rig = new MapRig(100, MapRig.Records(10, main: 3));
        var map = rig.Map(Plain1);
        map.Init();
        // Seven carriers at 14 coins make 98; the 2 left over by the division are not handed out.
        Assert.Equal(98, map.mapData!.enemyData!.Sum(r => r.bounty));
    }

    [Fact]
    public void A_second_run_of_the_stage_carries_no_bounty_from_the_first()
    {
        using var rig = new MapRig(100, MapRig.Records(10));
        var first = rig.Map(Plain1);
        first.Init();
        var second = rig.Map(Plain1);
        // Another seed makes a different pick likely, so bounties surviving from the first run
        // would push the count above 7.
        second.random = new Rng(99);
        second.Init();
        Assert.NotSame(first.mapData, second.mapData);
        Assert.Equal(7, second.mapData!.enemyData!.Count(r => r.bounty > 0));
        // Loading the placements again shows no bounty, so Init's writes did not reach the data
        // that GetMapData hands out.
        Assert.All(MapUtils.GetMapData(MapRig.Stage)!.enemyData!, r => Assert.Equal(0, r.bounty));
    }

    // ---- zones ----

    [Fact]
    public void A_zone_with_main_enemies_is_locked_from_the_start_between_its_walls()
    {
        using var rig = new MapRig(100, MapRig.Records(4, main: 2));
        var map = rig.Map(Plain1, (2, true, false, CameraLockDirection.Right));
        map.Init();
        Zone zone = map.mainZones[0];
        // Two of the four records have the main flag, and just these are counted.
        Assert.Equal(2, map.remainingMainUnit);
        Assert.True(zone.wallStart!.gameObject.activeSelf);
        Assert.True(zone.wallEnd!.gameObject.activeSelf);
        // Zone 1 has its walls at x 0 and 18, and the locked camera takes these as its margins.
        Assert.Equal(0f, rig.Camera.marginLeft);
        Assert.Equal(18f, rig.Camera.marginRight);
        // Zone 2 is not current yet, so its end wall is still down.
        Assert.False(map.mainZones[1].wallEnd!.gameObject.activeSelf);
        Assert.False(zone.objectAppearWhenClear[0].activeSelf);
    }

    [Fact]
    public void Killing_a_zones_last_main_enemy_opens_it_onward()
    {
        using var rig = new MapRig(100, MapRig.Records(2, main: 2));
        var map = rig.Map(Plain1, (2, true, false, CameraLockDirection.Right));
        map.Init();
        // One kill that is not main and one that is take the count from 2 to 1, which must not
        // open the zone.
        rig.Kill(rig.Enemy(1, main: false));
        rig.Kill(rig.Enemy(1));
        Assert.Equal(1, map.remainingMainUnit);
        Assert.Equal(0, rig.Posts(EventID.MoveCameraToNewZone));
        rig.Kill(rig.Enemy(1));
        Zone zone = map.mainZones[0];
        Assert.False(zone.wallEnd!.gameObject.activeSelf);
        Assert.True(zone.objectAppearWhenClear[0].activeSelf);
        // The event carries the id of the zone that was cleared, not of the next one.
        Assert.Equal([(object?)1], rig.State.Events.Where(e => e.id == EventID.MoveCameraToNewZone).Select(e => e.param));
        Assert.Equal(-5f, rig.Camera.marginLeft);   // the level's own bounds again
        Assert.Equal([true], rig.Hud.Arrows);
    }

    /// <summary>
    /// The HUD arrow knows right and left, so a zone left upwards or downwards shows none, while
    /// the end wall comes down in all four cases.
    /// </summary>
    [Theory]
    [InlineData(CameraLockDirection.Right, new[] { true })]
    [InlineData(CameraLockDirection.Left, new[] { false })]
    [InlineData(CameraLockDirection.Up, new bool[0])]
    [InlineData(CameraLockDirection.Down, new bool[0])]
    public void The_onward_arrow_follows_the_end_walls_lock_direction(CameraLockDirection dir, bool[] arrows)
    {
        using var rig = new MapRig(100, MapRig.Records(1, main: 1));
        var map = rig.Map((1, false, false, dir), (2, true, false, CameraLockDirection.Right));
        map.Init();
        rig.Kill(rig.Enemy(1));
        Assert.Equal(arrows, rig.Hud.Arrows);
        Assert.False(map.mainZones[0].wallEnd!.gameObject.activeSelf);
    }

    [Fact]
    public void A_zone_that_keeps_its_end_wall_stays_shut_when_cleared()
    {
        using var rig = new MapRig(100, MapRig.Records(1, main: 1));
        var map = rig.Map((1, false, true, CameraLockDirection.Right), (2, true, false, CameraLockDirection.Right));
        map.Init();
        rig.Kill(rig.Enemy(1));
        // With isLockWallEndWhenClear set, clearing posts no camera move and leaves wall, margin
        // and HUD as they were.
        Assert.True(map.mainZones[0].wallEnd!.gameObject.activeSelf);
        Assert.Equal(18f, rig.Camera.marginRight);
        Assert.Equal(0, rig.Posts(EventID.MoveCameraToNewZone));
        Assert.Empty(rig.Hud.Arrows);
    }

    [Fact]
    public void The_camera_pans_end_takes_down_the_cleared_zones_end_wall()
    {
        using var rig = new MapRig(100, MapRig.Records(1, main: 1));
        var map = rig.Map(Plain1, (2, true, false, CameraLockDirection.Right));
        map.Init();
        // The wall is raised by hand so that the check rests on ClearZone alone; no enemy is
        // killed here.
        map.mainZones[0].wallEnd!.gameObject.SetActive(true);
        rig.Camera.Post(EventID.ClearZone, 1);
        Assert.False(map.mainZones[0].wallEnd!.gameObject.activeSelf);
    }

    [Fact]
    public void A_zone_whose_main_enemies_died_before_the_hero_came_clears_on_entry()
    {
        // The one main record belongs to zone 2, so the current zone 1 has nobody to kill and
        // remainingMainUnit starts at 0.
        var records = MapRig.Records(1, main: 1, zone: 2);
        using var rig = new MapRig(100, records);
        var map = rig.Map(Plain1, (2, false, false, CameraLockDirection.Right), (3, true, false, CameraLockDirection.Right));
        map.Init();
        Assert.Equal(0, map.remainingMainUnit);
        rig.Kill(rig.Enemy(2));   // shot from afar while zone 1 is current
        // A death is booked against the unit's own zone even while another is current; the entry
        // below then finds none left and clears zone 2 at once.
        Assert.Equal(0, map.mainEnemies[2]);
        rig.Enter(2);
        Assert.Equal(2, map.CurrentZoneId);
        Assert.Equal(1, map.previousZoneId);
        Assert.Equal([1], map.passedZones);
        Assert.Equal([(object?)2], rig.State.Events.Where(e => e.id == EventID.MoveCameraToNewZone).Select(e => e.param));
    }

    [Fact]
    public void Entering_an_empty_final_zone_finishes_the_stage_at_once_without_slow_motion()
    {
        // The one main enemy stands in zone 1 and no record names zone 2, so the final zone has
        // nothing to kill.
        using var rig = new MapRig(100, MapRig.Records(3, main: 1));
        var map = rig.Map(Plain1, (2, true, false, CameraLockDirection.Right));
        map.Init();
        rig.Kill(rig.Enemy(1));
        rig.Enter(2);
        // No frame runs between the entry and this check, so the finish must be posted during the
        // entry itself, with 0.5 as its parameter.
        Assert.Equal([(object?)0.5f], rig.State.Events.Where(e => e.id == EventID.FinishStage).Select(e => e.param));
        Assert.Equal(1f, Time.timeScale);
        Assert.False(rig.Camera.IsSlowMotionShowing);
        Assert.Equal([false], rig.Flow.IngameUi);
        Assert.True(map.mainZones[1].wallStart!.gameObject.activeSelf);   // the final zone is locked
        Assert.False(map.mainZones[0].wallEnd!.gameObject.activeSelf);
    }

    [Fact]
    public void The_last_kill_of_the_final_zone_plays_3_5_s_of_slow_motion_before_the_finish()
    {
        using var rig = new MapRig(100, MapRig.Records(1, main: 1));
        var map = rig.Map((1, true, false, CameraLockDirection.Right));
        map.Init();
        rig.Kill(rig.Enemy(1));
        Assert.Equal(0.2f, Time.timeScale);
        // The wait has to run on real time, as game time is slowed to 0.2: 215 frames are 3.58 s
        // of real time but about 0.72 s of game time. The finish must fall after frame 205 and by
        // frame 215.
        rig.State.Frames(205);   // 3.42 s of real time at 1/60 s a frame
        Assert.Equal(0, rig.Posts(EventID.FinishStage));
        rig.State.Frames(10);
        Assert.Equal(1, rig.Posts(EventID.FinishStage));
        Assert.Equal(1f, Time.timeScale);
        // A further second shows that the finish is posted once and not again on later frames.
        rig.State.Frames(60);
        Assert.Equal(1, rig.Posts(EventID.FinishStage));
    }

    [Fact]
    public void Deaths_that_are_not_main_enemies_change_no_count()
    {
        using var rig = new MapRig(100, MapRig.Records(2, main: 2));
        var map = rig.Map(Plain1, (2, true, false, CameraLockDirection.Right));
        map.Init();
        rig.Kill(rig.Enemy(1, main: false));
        TestUnitForMap hero = null!;
        rig.State.Build(() => hero = new GameObject("Hero").AddComponent<TestUnitForMap>());
        // The hero is a BaseUnit but no enemy, so his death must pass the map's handler without
        // touching a count.
        rig.Kill(hero);
        Assert.Equal(2, map.remainingMainUnit);
        Assert.Equal(2, map.mainEnemies[1]);
    }

    [Fact]
    public void A_helicopter_added_to_the_zone_must_die_before_it_clears()
    {
        using var rig = new MapRig(100, MapRig.Records(1, main: 1));
        var map = rig.Map(Plain1, (2, true, false, CameraLockDirection.Right));
        map.Init();
        var helicopter = rig.Enemy(1);
        // The added unit raises the need from one kill to two, so the death of the record's enemy
        // leaves one to go.
        map.AddMainUnitToCurrentZone(helicopter);
        rig.Kill(rig.Enemy(1));
        Assert.Equal(0, rig.Posts(EventID.MoveCameraToNewZone));
        rig.Kill(helicopter);
        Assert.Equal(1, rig.Posts(EventID.MoveCameraToNewZone));
    }

    [Fact]
    public void An_entry_to_a_zone_the_level_lacks_is_skipped_with_a_log()
    {
        using var rig = new MapRig(100, MapRig.Records(1, main: 1));
        var map = rig.Map(Plain1, (2, true, false, CameraLockDirection.Right));
        map.Init();
        // Capturing starts after Init, so the single error expected below comes from the entry.
        using var log = new LogCapture(rig.State.Host);
        rig.Enter(7);
        Assert.Equal(1, map.CurrentZoneId);
        Assert.Empty(map.passedZones);
        Assert.Single(log.Lines(LogLevel.Error, "zone 7"));
    }

    [Fact]
    public void Zone_lookups_answer_the_length_or_none_for_a_missing_id()
    {
        using var rig = new MapRig(100, MapRig.Records(1));
        var map = rig.Map(Plain1, (4, true, false, CameraLockDirection.Right));
        Assert.Equal(1, map.GetZoneIndex(4));
        // Ids are not positions: zone 4 sits at index 1. The missing id 3 gives 2, the array's
        // length, so a caller must check the result before indexing with it.
        Assert.Equal(2, map.GetZoneIndex(3));
        map.CurrentZoneId = 3;
        Assert.Null(map.GetCurrentZone());
    }

    // ---- trigger points ----

    [Fact]
    public void An_entry_trigger_posts_its_parents_zone_once_for_the_hero_only_and_stays_armed_for_others()
    {
        using var rig = new MapRig(100, MapRig.Records(1));
        var map = rig.Map(Plain1, (2, true, false, CameraLockDirection.Right));
        map.Init();
        // Puts a trigger under zone 2, whose id it has to find through its parent.
        MapTriggerPoint Trigger(float x)
        {
            MapTriggerPoint t = null!;
            rig.State.Build(() =>
            {
                var go = new GameObject("Enter") { layer = Layers.Default.NameToLayer("Ignore Raycast") };
                go.transform.SetParent(map.mainZones[1].transform, false);
                go.transform.position = new Vector3(x, 0f, 0f);
                var box = go.AddComponent<BoxCollider2D>();
                box.isTrigger = true;
                box.size = new Vector2(1f, 4f);
                t = go.AddComponent<MapTriggerPoint>();
            });
            return t;
        }
        void Body(string tag, float x) => rig.State.Build(() =>
        {
            var go = new GameObject(tag) { tag = tag, layer = Layers.Default.NameToLayer("Zidir") };
            go.transform.position = new Vector3(x, 0f, 0f);
            // Without gravity the body stays inside the trigger's box during the frames that
            // follow.
            go.AddComponent<Rigidbody2D>().gravityScale = 0f;
            go.AddComponent<BoxCollider2D>().size = new Vector2(0.5f, 1.5f);
        });
        var byHero = Trigger(30f);
        // The triggers stand 30 units apart, so each body meets one of them.
        var byOther = Trigger(60f);
        // The triggers get two frames to start and find their parent zone before any body appears.
        rig.State.Frames(2);
        Assert.Same(map.mainZones[1], byHero.mainZone);
        Body(StaticValue.TAG_PLAYER, 30f);
        Body("Untagged", 60f);
        rig.State.Frames(3);
        Assert.False(byHero.gameObject.activeSelf);
        Assert.True(byOther.gameObject.activeSelf); // another body passing does not use the trigger up
        Assert.Equal([(object?)2], rig.State.Events.Where(e => e.id == EventID.EnterZone).Select(e => e.param));
    }

    /// <summary>
    /// A pack trigger reads its zone number from the object's name; a name that is no number gives
    /// 0 and does not fail.
    /// </summary>
    [Theory]
    [InlineData("3", 3)]
    [InlineData("pack", 0)]
    public void A_pack_trigger_takes_its_zone_from_its_name(string name, int zone)
    {
        using var rig = new MapRig(100, MapRig.Records(1));
        MapTriggerPoint t = null!;
        rig.State.Build(() =>
        {
            t = new GameObject(name).AddComponent<MapTriggerPoint>();
            t.triggerType = MapTriggerPointType.LoadNextEnemyPack;
        });
        rig.State.Frame();
        Assert.Equal(zone, t.nextZoneId);
    }
}

/// <summary>
/// A unit that is not an enemy, for a death the map has to ignore.
/// </summary>
sealed class TestUnitForMap : Zidir.Combat.Units.BaseUnit;
