/*
 * Checks the map's trigger points: the level they give and what they spawn, lock or switch when a
 * body walks in, along with the lift door, the jet's template and the effects of the star
 * animation. A trigger test builds a TriggerRig, fills the trigger's fields in the callback that
 * runs before it wakes, lets Touch put a body on it and run three frames, then reads units, walls,
 * camera margins and the sensor. Stage levels and game mode are static GameData fields, set after
 * the rig is built and before the touch. Classes that hold a rig or state dispose it after each
 * test, as xUnit makes a new instance per test.
 */
using System.Numerics;
using Zidir.Combat.Units;
using Zidir.Enemies;
using Zidir.Enemies.Bosses;
using Zidir.Enemies.Kinds;
using Zidir.Engine.Core;
using Zidir.Engine.Physics;
using Zidir.Foundation;
using Zidir.Foundation.Events;
using Zidir.Game.Tests.Foundation;
using Zidir.Stages.Map.Triggers;
using StageMap = Zidir.Stages.Map.Map;
using Zidir.Tests.Shared;

namespace Zidir.Game.Tests.Stages.Map.Triggers;

/// <summary>
/// Tests the level arithmetic without a stage, as a ShooterState and a current stage with a
/// difficulty are enough for it.
/// </summary>
public sealed class TriggerLevelTests : IDisposable
{
    readonly ShooterState state = new();

    public void Dispose() => state.Dispose();

    /// <summary>
    /// Normal adds 0, Hard 2 and Crazy 5, and the sum is then held within 1 to 20: 20 + 2 ends at
    /// 20, and -3 + 2 = -1 ends at 1.
    /// </summary>
    [Theory]
    [InlineData(15, Difficulty.Normal, 15)]
    [InlineData(15, Difficulty.Hard, 17)]
    [InlineData(15, Difficulty.Crazy, 20)]
    [InlineData(0, Difficulty.Normal, 1)]
    [InlineData(20, Difficulty.Hard, 20)]
    [InlineData(-3, Difficulty.Hard, 1)]
    public void The_difficulty_level_raises_the_triggers_own_level_within_1_to_20(int levelInNormal, Difficulty difficulty, int level)
    {
        GameData.currentStage = new StageData("1.4", difficulty);

        Assert.Equal(level, TriggerRules.DifficultyLevel(levelInNormal));
    }
}

[Collection(GameStateCollection.Name)]
public sealed class TriggerTests : IDisposable
{
    /// <summary>
    /// Null until the test calls Rig, so Dispose also copes with a test that failed before building
    /// one.
    /// </summary>
    TriggerRig? rig;

    /// <summary>
    /// Keeps the rig where Dispose can reach it. Call it once per test, since a second call would
    /// drop the first rig undisposed.
    /// </summary>
    TriggerRig Rig(string stageId = "1.1", Difficulty difficulty = Difficulty.Normal) => rig = new TriggerRig(stageId, difficulty);

    public void Dispose() => rig?.Dispose();

    // ---- the bomber ----

    [Theory]
    [InlineData(GameMode.Campaign, true, 4)]
    [InlineData(GameMode.Campaign, false, 4)]
    [InlineData(GameMode.Survival, true, 9)]
    public void A_bomber_comes_from_its_side_at_the_stage_level_in_a_campaign_and_its_own_level_elsewhere(GameMode mode, bool fromLeft, int level)
    {
        TriggerRig r = Rig();
        // The stage's level 4 and the trigger's 9 differ so that the result shows its source: the
        // campaign takes the stage's, Survival the trigger's.
        GameData.campaignStageLevelData = new Dictionary<string, int> { ["1.1"] = 4 };
        GameData.mode = mode;
        TriggerPointBomber trigger = r.Trigger<TriggerPointBomber>(new Vector2(3f, 0f), t =>
        {
            t.levelInNormal = 9;
            t.isFromLeft = fromLeft;
        });

        // A body without the player's tag must neither bring a bomber nor spend the trigger, or
        // the hero's touch after it would do nothing.
        r.Touch(trigger, tag: "Untagged");
        Assert.Empty(r.Units<EnemyBomber>());
        r.Touch(trigger);
        r.Touch(trigger);

        EnemyBomber bomber = Assert.Single(r.Units<EnemyBomber>());
        Assert.Equal((EnemyKinds.Bomber, level, fromLeft), (bomber.id, bomber.level, bomber.isFromLeft));
        Transform spawn = fromLeft ? r.Stage.Camera.pointAirSpawnLeft : r.Stage.Camera.pointAirSpawnRight;
        // The half unit of slack allows for movement in the frames that Touch runs after the
        // spawn.
        Assert.Equal(spawn.position.X, bomber.transform.position.X, 0.5f);
        Assert.False(trigger.sensor!.enabled);
    }

    // ---- the helicopter ----

    [Fact]
    public void A_helicopter_holds_its_zone_and_walls_until_it_dies_even_when_the_zones_other_main_enemies_are_dead()
    {
        // Hard adds 2 to the trigger's own level of 6, which gives the 8 checked below.
        TriggerRig r = Rig("1.2", Difficulty.Hard);
        AirTriggerTemplates.EnsureRegistered();
        StageMap map = r.Stage.Map;
        // The helicopter takes the map's current zone as its own, so the zone is set before the
        // touch.
        map.CurrentZoneId = 2;
        // Bounds far outside the walls keep the two camera states apart: -50 and 300 when free, 39
        // and 54.5 when locked.
        map.marginLeft = r.Stage.Point("Margin Left", new Vector2(-50f, 0f));
        map.marginRight = r.Stage.Point("Margin Right", new Vector2(300f, 0f));
        map.marginTop = r.Stage.Point("Margin Top", new Vector2(0f, 40f));
        map.marginBottom = r.Stage.Point("Margin Bottom", new Vector2(0f, -40f));
        TriggerPointHelicopter trigger = null!;
        r.Stage.State.Build(() =>
        {
            // The registered template brings the trigger's walls with it, so the test sets just
            // the position and level, before the first frame.
            GameObject obj = GameObject.Instantiate(Templates.Get(StaticValue.PATH_TRIGGER_POINT_HELICOPTER_PREFAB)!);
            obj.transform.position = new Vector3(40f, 0f, 0f);
            trigger = obj.GetComponent<TriggerPointHelicopter>()!;
            trigger.levelInNormal = 6;
        });
        r.Stage.State.Frame();
        Assert.False(trigger.wallStart!.gameObject.activeSelf || trigger.wallEnd!.gameObject.activeSelf);

        r.Touch(trigger);

        EnemyHelicopter helicopter = Assert.Single(r.Units<EnemyHelicopter>());
        Assert.Equal((8, 2, true, false), (helicopter.level, helicopter.zoneId, helicopter.isMainUnit, helicopter.isMiniBoss));
        // No other main enemy is left in the zone, so the helicopter alone makes the count 1.
        Assert.Equal(1, map.remainingMainUnit);
        Assert.True(trigger.wallStart.gameObject.activeSelf && trigger.wallEnd!.gameObject.activeSelf);
        Assert.Equal((39f, 54.5f), (r.Stage.Camera.marginLeft, r.Stage.Camera.marginRight));
        Assert.False(trigger.sensor!.enabled);

        // The death of an unrelated unit must leave the walls up, so the trigger has to tell its
        // own units from others.
        r.Stage.Post(EventID.UnitDie, new UnitDieData(r.Stage.Campaign.gameObject.AddComponent<Zidir.Game.Tests.Combat.TestUnit>(), null));
        Assert.True(trigger.wallStart.gameObject.activeSelf);

        // The death is posted by hand without any damage done, so the flag is set here to agree
        // with it.
        helicopter.isDead = true;
        r.Stage.Post(EventID.UnitDie, new UnitDieData(helicopter, null));

        Assert.Empty(trigger.activeUnits);
        Assert.False(trigger.wallStart.gameObject.activeSelf || trigger.wallEnd.gameObject.activeSelf);
        Assert.Equal((-50f, 300f), (r.Stage.Camera.marginLeft, r.Stage.Camera.marginRight));
    }

    // ---- the burst ----

    [Fact]
    public void A_burst_with_the_defaults_spawns_10_enemies_within_10_units_around_its_centre_outside_every_zone()
    {
        TriggerRig r = Rig();
        GameData.campaignStageLevelData = new Dictionary<string, int> { ["1.1"] = 3 };
        BaseEnemy rifle = TriggerRig.Prefab(EnemyKinds.Rifle);
        TriggerPointSpawnWaveEnemy trigger = r.Trigger<TriggerPointSpawnWaveEnemy>(new Vector2(20f, 0f), t =>
        {
            // Count and radius are left alone so that the trigger's defaults apply; the seed makes
            // the random positions repeatable.
            t.enemyPrefabs = [rifle];
            t.random = new Rng(7);
        });

        r.Touch(trigger);

        List<EnemyRifle> burst = r.Units<EnemyRifle>();
        Assert.Equal(10, burst.Count);
        Assert.All(burst, e =>
        {
            // The 10 units are the full width, 5 to each side of the centre at x 20.
            Assert.InRange(e.transform.position.X, 15f, 25f);
            // Level 3 comes from the stage table. Zone 0 and the missing main flag keep the burst
            // out of what a zone needs to clear.
            Assert.Equal((3, 0, false), (e.level, e.zoneId, e.isMainUnit));
        });
        // The range check alone would pass with all ten on one spot.
        Assert.True(burst.Max(e => e.transform.position.X) - burst.Min(e => e.transform.position.X) > 2f, "the burst is spread out");
        Assert.False(trigger.col!.enabled);
    }

    // ---- the boss ----

    static BaseEnemy BossPrefab(BossType type)
    {
        // The boss type travels as the prefab's id. The object is switched off before the
        // component is added, so the prefab does not wake as an enemy of the stage.
        var obj = new GameObject("Boss Prefab");
        obj.SetActive(false);
        var prefab = obj.AddComponent<Zidir.Game.Tests.Combat.TestEnemy>();
        prefab.id = (int)type;
        return prefab;
    }

    [Theory]
    [InlineData(Difficulty.Normal, 15)]
    [InlineData(Difficulty.Hard, 17)]
    [InlineData(Difficulty.Crazy, 20)]
    public void A_boss_trigger_locks_and_warns_on_its_own_contact_and_brings_its_boss_once_when_the_warning_ends(Difficulty difficulty, int level)
    {
        TriggerRig r = Rig("1.8", difficulty);
        Transform Point(string name, float x) => r.Stage.Point(name, new Vector2(x, 0f));
        TriggerPointBoss trigger = null!, other = null!;
        trigger = r.Trigger<TriggerPointBoss>(new Vector2(30f, 0f), t =>
        {
            t.bossPrefab = BossPrefab(BossType.Megatank);
            t.levelInNormal = 15;
            // The boss starts at x 40, beyond the right wall at 38, and has its base at 36,
            // between the walls.
            t.spawnPosition = Point("Spawn", 40f);
            t.basePosition = Point("Base", 36f);
            t.lockWallLeft = Wall("Left", 28f);
            t.lockWallRight = Wall("Right", 38f);
        });
        // A second trigger for the same boss stays untouched. The event names no trigger, so this
        // one must know that the warning was not its own.
        other = r.Trigger<TriggerPointBoss>(new Vector2(80f, 0f), t => t.bossPrefab = BossPrefab(BossType.Megatank));
        Assert.False(trigger.lockWallLeft!.gameObject.activeSelf);

        // A warning's end that comes before any contact must bring nothing.
        r.Stage.Post(EventID.WarningBossDone);
        Assert.Empty(r.Units<BaseBoss>());

        // Two contacts give one warning. Walls and margins act at once, while the boss waits for
        // the warning to end.
        r.Touch(trigger);
        r.Touch(trigger);
        Assert.Equal(1, r.Stage.Hud.warnings);
        Assert.True(trigger.lockWallLeft.gameObject.activeSelf && trigger.lockWallRight!.gameObject.activeSelf);
        Assert.Equal((28f, 38f), (r.Stage.Camera.marginLeft, r.Stage.Camera.marginRight));
        Assert.Empty(r.Units<BaseBoss>());

        r.Stage.Post(EventID.WarningBossDone);
        r.Stage.Post(EventID.WarningBossDone);

        BaseBoss boss = Assert.Single(r.Units<BaseBoss>());
        Assert.Same(boss, trigger.boss);
        Assert.Null(other.boss);
        Assert.Equal((BossType.Megatank, level), (boss.BossType, boss.level));
        Assert.Equal(36f, boss.basePosition.X);
    }

    /// <summary>
    /// The wall is created active, so the trigger itself has to take it down, which the test checks
    /// before any contact.
    /// </summary>
    Collider2D Wall(string name, float x)
    {
        var wall = new GameObject("Wall " + name);
        wall.transform.position = new Vector3(x, 0f, 0f);
        return wall.AddComponent<BoxCollider2D>();
    }

    // ---- the side-spawn switch and the camera lock ----

    [Fact]
    public void The_side_spawn_switch_sets_the_campaigns_flag_and_goes_off()
    {
        TriggerRig r = Rig();
        TriggerPointActiveAutoSpawn trigger = r.Trigger<TriggerPointActiveAutoSpawn>(new Vector2(5f, 0f), t => t.isActiveAutoSpawn = true);

        r.Touch(trigger);

        Assert.True(r.Stage.Campaign.IsAllowSpawnSideEnemy);
        // The whole object goes off here, where other triggers disable just their collider.
        Assert.False(trigger.gameObject.activeSelf);
    }

    [Fact]
    public void The_camera_lock_shows_and_hides_its_scenery_and_holds_the_left_margin_and_any_contact_spends_it()
    {
        TriggerRig r = Rig();
        var show = new GameObject("Show");
        show.SetActive(false);
        var hide = new GameObject("Hide");
        TriggerLockType2 trigger = r.Trigger<TriggerLockType2>(new Vector2(5f, 0f), t =>
        {
            t.objShow = [show];
            t.objHide = [hide];
            t.cameraMarginPoint = r.Stage.Point("Margin", new Vector2(4f, 0f));
        });
        // Has no scenery and no margin point, so contact must cope with the unset fields and still
        // disable the collider.
        TriggerLockType2 spent = r.Trigger<TriggerLockType2>(new Vector2(50f, 0f));

        // Unlike the bomber's trigger, this one is used up by a body with another tag.
        r.Touch(spent, tag: "Untagged");
        r.Touch(trigger);

        Assert.True(show.activeSelf);
        Assert.False(hide.activeSelf);
        Assert.Equal(4f, r.Stage.Camera.marginLeft);
        Assert.False(trigger.col!.enabled);
        Assert.False(spent.col!.enabled);
    }
}

public sealed class TransportJetRigTests
{
    [Fact]
    public void The_jets_template_rides_its_rig_with_the_flight_animation_and_the_stand_bone()
    {
        using var host = new Zidir.Engine.Hosting.HeadlessHost();
        TransportJet jet = TransportJetTemplate.Create(Vector3.Zero, Quaternion.Identity)!;

        Zidir.Engine.Animation.SkeletonData data = jet.skeletonAnimation!.SkeletonData;
        // Real skeleton data is demanded first, as finding the animation and bone in a placeholder
        // would prove little.
        Assert.False(data.IsPlaceholder);
        Assert.Contains(data.Animations, a => a.Name == jet.move);
        Assert.NotNull(jet.skeletonAnimation.Skeleton.FindBone(jet.boneStand));
        Assert.NotNull(jet.audioMove);
    }
}

[Collection(GameStateCollection.Name)]
public sealed class TransportDoorTests : IDisposable
{
    readonly TriggerRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void The_lift_opens_before_it_takes_the_hero_up_behind_a_black_fade_and_closes_behind_him()
    {
        StageRig s = rig.Stage;
        var shown = new GameObject("Upstairs");
        shown.SetActive(false);
        var hidden = new GameObject("Downstairs");
        var wall = new GameObject("Wall Upstairs");
        wall.transform.position = new Vector3(8f, 5f, 0f);
        // Both doors slide 3 units up, the lower from y 0 to 3 and the upper from 5 to 8. The wall
        // at x 8 later gives the left camera margin.
        TriggerOpenTransportDoor door = rig.Trigger<TriggerOpenTransportDoor>(new Vector2(0f, 0f), t =>
        {
            t.startDoor = s.Point("Start Door", new Vector2(0f, 0f));
            t.startDoorOpenPosition = s.Point("Start Open", new Vector2(0f, 3f));
            t.endDoor = s.Point("End Door", new Vector2(10f, 5f));
            t.endDoorOpenPosition = s.Point("End Open", new Vector2(10f, 8f));
            t.playerPoint = s.Point("Upstairs Point", new Vector2(10f, 5.5f));
            t.wallLockLeftUpstairs = wall;
            t.objectsShow = [shown];
            t.objectsHide = [hidden];
        });
        Assert.Contains(StaticValue.SOUND_SFX_DOOR_OPEN, s.State.Sound.Played);
        // The lower door opens without any contact, and the hero's sensor stays off until it is
        // open, so he cannot enter too early.
        Assert.False(door.triggerPlayerEnter!.enabled);

        s.State.Seconds(1.6f);

        Assert.Equal(3f, door.startDoor!.position.Y);
        Assert.False(door.isOpeningDoor);
        Assert.True(door.triggerPlayerEnter.enabled);

        // asHero also registers the body as the stage's Player, since the lift has to move him and
        // not just notice the contact.
        GameObject hero = rig.Touch(door, asHero: true);

        Assert.False(door.triggerPlayerEnter.enabled);
        Assert.True(shown.activeSelf);
        Assert.False(hidden.activeSelf);
        Assert.Equal(8f, door.endDoor!.position.Y);
        // The start of the closing marks the end of the fade, by which time the hero must be
        // upstairs.
        s.State.Host.StepUntil(() => door.isClosingDoor, "the fade's end");
        Assert.Equal(new Vector3(10f, 5.5f, 0f), hero.transform.position);
        Assert.Equal(8f, s.Camera.marginLeft);
        Assert.Contains(StaticValue.SOUND_SFX_DOOR_CLOSE, s.State.Sound.Played);
        s.State.Host.StepUntil(() => !door.isClosingDoor, "the end door's close");
        Assert.Equal(5f, door.endDoor.position.Y);
    }
}

public sealed class StarAnimationEventTests : IDisposable
{
    readonly ShooterState state = new();
    readonly Zidir.Game.Tests.Combat.RecordingBattleCamera camera = new();

    /// <summary>
    /// Field initialisers run before this body, so the recording camera goes in after the
    /// ShooterState is built.
    /// </summary>
    public StarAnimationEventTests() => Zidir.Combat.Camera.BattleCameraSeam.Current = camera;

    public void Dispose() => state.Dispose();

    [Fact]
    public void Each_star_landing_plays_its_own_sound_and_shakes_the_camera()
    {
        var stars = new GameObject("Stars").AddComponent<Zidir.Stages.Modes.StarAnimationEvent>();

        // The callbacks are called directly, so no animation has to play to fire them.
        stars.OneStarAnimationFinish();
        stars.TwoStarAnimationFinish();
        stars.ThreeStarAnimationFinish();

        Assert.Equal([StaticValue.SOUND_SFX_ONE_STAR, StaticValue.SOUND_SFX_TWO_STAR, StaticValue.SOUND_SFX_THREE_STAR], state.Sound.Played);
        // The three shakes are alike; the sounds tell the stars apart, and both lists also check
        // order and count.
        Assert.Equal([(0.3f, 0.15f), (0.3f, 0.15f), (0.3f, 0.15f)], camera.Shakes);
    }
}
