/*
 * Checks an enemy's life outside its physics probes: activation from a map record, renewal on
 * reuse, the idle, patrol and attack states, the sensors, and the choice of skin. Most tests build
 * an enemy through the rig, which activates it at the origin, then change fields or call a sensor
 * handler and step time. Campaign and survival cases write the static GameData first, because
 * activation reads it. Delays of half a second are tested by stepping slightly past them.
 */
using System.Numerics;
using Zidir.Combat;
using Zidir.Combat.Units;
using Zidir.Engine.Core;
using Zidir.Engine.Physics;
using Zidir.Foundation;
using Zidir.Foundation.Tables;
using Zidir.Combat.Drops;

namespace Zidir.Game.Tests.Combat.Units;

public sealed class EnemyStatesTests : IDisposable
{
    readonly EnemyRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// The flags and numbers differ from what a renewal leaves (can move, cannot jump, not a main
    /// unit, zeros), so a field that was not taken from the record shows up in the comparison.
    /// </summary>
    static EnemySpawnData Record(int level = 3) => new()
    {
        index = 4,
        id = 2,
        level = level,
        position = new Vector2(6f, 1f),
        zoneId = 3,
        packId = 2,
        isMainUnit = true,
        isCanMove = false,
        isCanJump = true,
        isRunPassArea = true,
        bounty = 7,
        items = [new ItemDropData(ItemDropType.Health, 20f, 30f)],
    };

    /// <summary>
    /// Fills the static state that activation from a map record reads, so it has to run before
    /// Active. The base level is stored under the same stage id that becomes the current stage.
    /// </summary>
    void CampaignStage(string id, Difficulty difficulty, int baseLevel)
    {
        GameData.mode = GameMode.Campaign;
        GameData.campaignStageLevelData = new Dictionary<string, int> { [id] = baseLevel };
        GameData.staticCampaignStageData = [];
        GameData.currentStage = new StageData(id, difficulty);
    }

    [Theory]
    [InlineData(Difficulty.Normal, 15, 15)]
    [InlineData(Difficulty.Hard, 15, 17)]
    [InlineData(Difficulty.Crazy, 15, 20)]   // 22 is kept within the enemies' top level
    public void A_map_record_activates_the_enemy_at_the_stages_level_whatever_its_own(Difficulty difficulty, int baseLevel, int level)
    {
        // The level is the stage's base plus a step for the difficulty: 15 + 0 on Normal, 15 + 2 =
        // 17 on Hard, and 15 + 7 on Crazy before the cap. The record's own 3 plays no part.
        CampaignStage("2.4", difficulty, baseLevel);
        RigEnemy enemy = rig.Enemy();
        enemy.Active(Record(level: 3));
        Assert.Equal(level, enemy.level);
    }

    [Fact]
    public void A_map_record_gives_its_zone_flags_coins_and_a_copy_of_its_loot()
    {
        CampaignStage("1.1", Difficulty.Normal, 1);
        RigEnemy enemy = rig.Enemy();
        EnemySpawnData record = Record();

        enemy.Active(record);

        Assert.Equal((2, new Vector3(6f, 1f, 0f)), (enemy.id, enemy.transform.position));
        Assert.Equal((3, 2, true, false, true, true, 7),
            (enemy.zoneId, enemy.packId, enemy.isMainUnit, enemy.canMove, enemy.canJump, enemy.isRunPassArea, enemy.bounty));
        ItemDropData copy = Assert.Single(enemy.itemDropList);
        // The enemy must own its entries, so that changing its loot cannot alter the map record it
        // came from.
        Assert.NotSame(record.items[0], copy);
        Assert.Equal((ItemDropType.Health, 20f, 30f), (copy.type, copy.value, copy.dropRate));
    }

    [Fact]
    public void A_map_record_in_survival_does_nothing()
    {
        GameData.mode = GameMode.Survival;
        RigEnemy enemy = rig.Enemy();
        // Deactivating first gives the ignored call something to show: had it worked, the object
        // would be active and registered again, with the record's id 2 in place of the rig's 1.
        enemy.Deactive();
        enemy.Active(Record());
        Assert.False(enemy.gameObject.activeSelf);
        Assert.Null(rig.Battle.GetUnit(enemy.gameObject));
        Assert.Equal(1, enemy.id);
    }

    [Fact]
    public void A_renewal_resets_what_a_life_changed_and_keeps_the_boss_flags()
    {
        RigEnemy enemy = rig.Enemy();
        // Each field below is moved away from its renewed value first, including canMove, which
        // renews to true. Otherwise the comparison after the second activation could pass without
        // any reset.
        enemy.canMove = false;
        enemy.canJump = enemy.isMainUnit = enemy.isRunPassArea = enemy.isImmortal = enemy.flagGetCloseToTarget = true;
        enemy.zoneId = enemy.packId = enemy.bounty = 5;
        enemy.isFinalBoss = enemy.isReadyAttack = true;
        enemy.nearbyVictims.Add(enemy);
        enemy.SetTarget(rig.Hero(Vector2.One));

        enemy.Active(1, 1, Vector2.Zero);

        Assert.Equal((true, false, false, false, false, false, 0, 0, 0),
            (enemy.canMove, enemy.canJump, enemy.isMainUnit, enemy.isRunPassArea, enemy.isImmortal, enemy.flagGetCloseToTarget, enemy.zoneId, enemy.packId, enemy.bounty));
        // These two survive the renewal, so whoever reuses an enemy has to clear them where they
        // no longer apply.
        Assert.True(enemy.isFinalBoss && enemy.isReadyAttack);
        Assert.Null(enemy.target);
        Assert.Empty(enemy.nearbyVictims);
        Assert.Equal(EnemyState.Idle, enemy.state);
        Assert.InRange(enemy.timeChangePatrolPoint, enemy.minTimeMove, enemy.maxTimeMove);
    }

    [Fact]
    public void The_close_range_is_drawn_below_the_near_sensors_radius_and_only_shrinks_over_reuses()
    {
        // The sensor has to be attached in setUp, before the rig activates the enemy, because
        // activation draws the range from its radius.
        RigEnemy enemy = rig.Enemy<RigEnemy>(setUp: e => e.nearSensor = Sensor<NearSensor>(e, 4f));
        float previous = 4f;
        for (int i = 0; i < 5; i++)
        {
            enemy.Active(1, 1, Vector2.Zero);
            // Each activation writes the drawn range back into the collider, which makes it the
            // upper limit of the next draw. If a draw gives 3 out of 4, later ones lie between
            // MinCloseRange and 3 and the range never grows back.
            Assert.InRange(enemy.closeUpRange, BaseEnemy.MinCloseRange, previous);
            Assert.Equal(enemy.closeUpRange, enemy.nearSensor!.col!.radius);
            previous = enemy.closeUpRange;
        }
    }

    /// <summary>
    /// The sensor is a child of the enemy, so it moves along with it, and its circle is a trigger,
    /// which reports overlaps without pushing anything.
    /// </summary>
    static T Sensor<T>(BaseEnemy enemy, float radius) where T : Component, new()
    {
        var obj = new GameObject(typeof(T).Name);
        obj.transform.SetParent(enemy.transform, false);
        var col = obj.AddComponent<CircleCollider2D>();
        col.isTrigger = true;
        col.radius = radius;
        return obj.AddComponent<T>();
    }

    [Fact]
    public void An_idle_enemy_sets_out_on_a_leg_when_its_idle_time_is_up_and_idles_again_at_its_end()
    {
        RigEnemy enemy = rig.Enemy<RigEnemy>(setUp: e => e.moveForce = new Vector2(0.5f, 0f));
        float wait = enemy.timeChangePatrolPoint;
        // The two steps bracket the drawn wait: 0.1 s before it the enemy is still idle, and 0.1 s
        // after it the leg has begun.
        rig.Units.Seconds(wait - 0.1f);
        Assert.Equal(EnemyState.Idle, enemy.state);
        rig.Units.Seconds(0.2f);
        Assert.Equal(EnemyState.Patrol, enemy.state);
        float legX = enemy.destinationMove.X;
        // The enemy starts at x = 0, so the destination's absolute x is the length of the leg. The
        // sign is random, which is why the facing is compared with it at the end.
        Assert.InRange(MathF.Abs(legX), BaseEnemy.MinPatrolDistance - 0.01f, BaseEnemy.MaxPatrolDistance + 0.01f);

        // The cap of 600 frames turns a leg that never ends into a failed assertion instead of an
        // endless loop.
        for (int i = 0; i < 600 && enemy.state == EnemyState.Patrol; i++) rig.Units.Frame();
        Assert.Equal(EnemyState.Idle, enemy.state);
        Assert.InRange(enemy.transform.position.X, legX - 0.2f, legX + 0.2f);
        Assert.Equal(legX > 0f, enemy.IsFacingRight);
    }

    [Fact]
    public void An_enemy_that_cannot_move_never_patrols()
    {
        RigEnemy enemy = rig.Enemy();
        enemy.canMove = false;
        rig.Units.Seconds(5f);
        Assert.Equal(EnemyState.Idle, enemy.state);
        // The patrol clock itself stands still, so no waiting time builds up while the enemy is
        // held.
        Assert.Equal(0f, enemy.timeCountPatrol);
    }

    [Fact]
    public void The_first_target_is_kept_and_the_enemy_faces_it()
    {
        RigEnemy enemy = rig.Enemy();
        TestUnit first = rig.Hero(new Vector2(-3f, 0f)), second = rig.Hero(new Vector2(3f, 0f));
        enemy.OnUnitGetInFarSensor(first);
        enemy.OnUnitGetInFarSensor(second);
        // Facing is updated in the frame, not by the sensor call. The first hero is on the left
        // and the second on the right, so the direction also tells which one was kept.
        rig.Units.Frame();
        Assert.Same(first, enemy.target);
        Assert.Equal(EnemyState.Attack, enemy.state);
        Assert.False(enemy.IsFacingRight);
    }

    [Theory]
    [InlineData(true, 5f, true)]     // beyond the near sensor: closes in
    [InlineData(true, 1f, false)]    // within it: nothing more
    [InlineData(false, 5f, false)]   // cannot move: stands
    public void The_hero_in_sight_is_targeted_and_closed_in_on_from_beyond_the_near_range(bool canMove, float distance, bool closesIn)
    {
        // The close range is drawn at or below 2, so a hero 5 away is beyond it whatever the draw.
        RigEnemy enemy = rig.Enemy<RigEnemy>(setUp: e => e.nearSensor = Sensor<NearSensor>(e, 2f));
        enemy.canMove = canMove;
        enemy.OnUnitGetInFarSensor(rig.Hero(new Vector2(distance, 1f)));
        Assert.Equal(EnemyState.Attack, enemy.state);
        Assert.Equal(closesIn, enemy.flagGetCloseToTarget);
    }

    [Fact]
    public void Losing_sight_of_the_hero_cancels_combat_at_once_for_an_enemy_that_cannot_move()
    {
        RigEnemy enemy = rig.Enemy();
        // Set after the rig's activation, which would turn it back to true.
        enemy.canMove = false;
        TestUnit hero = rig.Hero(Vector2.One);
        enemy.OnUnitGetInFarSensor(hero);
        enemy.OnUnitGetOutFarSensor(hero);
        Assert.Null(enemy.target);
        Assert.Equal(EnemyState.Idle, enemy.state);
    }

    [Fact]
    public void Losing_sight_of_the_hero_hides_the_far_sensor_for_half_a_second_then_the_enemy_runs_on()
    {
        RigEnemy enemy = rig.Enemy<RigEnemy>(setUp: e => e.farSensor = Sensor<FarSensor>(e, 6f));
        TestUnit hero = rig.Hero(new Vector2(4f, 0f));
        enemy.OnUnitGetInFarSensor(hero);
        rig.Units.Frame();
        enemy.OnUnitGetOutFarSensor(hero);
        Assert.False(enemy.farSensor!.gameObject.activeSelf);
        // The target is held while the sensor is hidden. Only when the delay ends are the target
        // and the closing flag dropped, and the enemy goes on patrol at a run.
        Assert.Same(hero, enemy.target);

        rig.Units.Seconds(0.55f);
        Assert.True(enemy.farSensor.gameObject.activeSelf);
        Assert.Null(enemy.target);
        Assert.False(enemy.flagGetCloseToTarget);
        Assert.True(enemy.isRunning);
        Assert.Equal(EnemyState.Patrol, enemy.state);
    }

    [Fact]
    public void The_near_sensor_counts_each_victim_once_and_rearms_half_a_second_after_it_leaves()
    {
        RigEnemy enemy = rig.Enemy<RigEnemy>(setUp: e => e.nearSensor = Sensor<NearSensor>(e, 2f));
        TestUnit hero = rig.Hero(Vector2.One);
        // Closing in is switched on by hand, so the assertions can show that a victim in reach
        // switches it off and that the re-armed sensor switches it on again, together with
        // flagMove.
        enemy.flagGetCloseToTarget = true;
        enemy.OnUnitGetInNearSensor(hero);
        enemy.OnUnitGetInNearSensor(hero);
        Assert.Equal([hero], enemy.nearbyVictims);
        Assert.False(enemy.flagGetCloseToTarget);

        enemy.OnUnitGetOutNearSensor(hero);
        Assert.Empty(enemy.nearbyVictims);
        Assert.False(enemy.nearSensor!.gameObject.activeSelf);
        rig.Units.Seconds(0.55f);
        Assert.True(enemy.nearSensor.gameObject.activeSelf);
        Assert.True(enemy.flagGetCloseToTarget && enemy.flagMove);
    }

    [Fact]
    public void The_far_sensor_reports_the_heros_collider_only_while_its_enemy_lives()
    {
        RigEnemy enemy = rig.Enemy<RigEnemy>(setUp: e => e.farSensor = Sensor<FarSensor>(e, 3f));
        TestUnit hero = rig.Hero(new Vector2(10f, 0f));
        TestUnit stranger = rig.Units.Unit<TestUnit>("Crate", UnitRig.Record(hp: 1f));
        rig.Battle.AddUnit(stranger.gameObject, stranger);
        // The collider sits on a child while the unit is registered under its root, so the sensor
        // has to get from the collider to the unit. The bodies are kinematic and are placed by
        // writing their transforms.
        foreach (BaseUnit unit in new BaseUnit[] { hero, stranger })
        {
            rig.Units.Build(() =>
            {
                var body = new GameObject("Body");
                body.transform.SetParent(unit.transform, false);
                body.AddComponent<BoxCollider2D>();
                unit.gameObject.AddComponent<Rigidbody2D>().isKinematic = true;
            });
        }
        rig.Units.Frame();

        stranger.transform.position = new Vector3(1f, 0f, 0f);
        // Physics needs frames to notice the new overlap. The stranger is a registered unit too,
        // so being known to the battle is not enough to become a target.
        rig.Units.Frames(3);
        Assert.Null(enemy.target);

        hero.transform.position = new Vector3(1f, 0f, 0f);
        rig.Units.Frames(3);
        Assert.Same(hero, enemy.target);

        RigEnemy dying = rig.Enemy<RigEnemy>(setUp: e => e.farSensor = Sensor<FarSensor>(e, 3f));
        // The hero is still at x = 1, inside this sensor's radius of 3 around the origin where the
        // rig activates enemies. Moving the enemy away before the next frame avoids an early
        // sighting, and the hero follows only once isDead is set.
        dying.transform.position = new Vector3(30f, 0f, 0f);
        rig.Units.Frame();
        dying.isDead = true;
        hero.transform.position = new Vector3(30f, 0f, 0f);
        rig.Units.Frames(3);
        Assert.Null(dying.target);
    }

    [Fact]
    public void DelayTargetPlayer_runs_at_the_hero_half_a_second_later()
    {
        RigEnemy enemy = rig.Enemy();
        // DelayTargetPlayer takes no unit, so the hero has to be the battle's Player before the
        // delay runs out.
        rig.Battle.Player = rig.Hero(new Vector2(-4f, 0f));
        enemy.DelayTargetPlayer();
        // The waits add up to 0.4 + 0.15 = 0.55 s, with a check on either side of the half second.
        rig.Units.Seconds(0.4f);
        Assert.Null(enemy.target);
        rig.Units.Seconds(0.15f);
        Assert.Same(rig.Battle.Player, enemy.target);
        Assert.True(enemy.flagGetCloseToTarget);
    }

    [Fact]
    public void Only_the_sides_of_the_screen_count_for_an_enemy()
    {
        RigEnemy enemy = rig.Enemy();
        // A height of 50 does not count. Sideways, 10.6 to the right is out while 10.4 to the left
        // is still in.
        enemy.transform.position = new Vector3(0f, 50f, 0f);
        Assert.False(enemy.IsOutOfScreen());
        enemy.transform.position = new Vector3(10.6f, 0f, 0f);
        Assert.True(enemy.IsOutOfScreen());
        enemy.transform.position = new Vector3(-10.4f, 0f, 0f);
        Assert.False(enemy.IsOutOfScreen());
    }

    [Fact]
    public void The_shot_event_releases_the_attack()
    {
        RigEnemy enemy = rig.Enemy<RigEnemy>(rig: true, setUp: e => e.eventShoot = "shoot");
        rig.Units.Frame();
        var state = enemy.skeletonAnimation!.AnimationState;
        // The events below are raised on track 0, so an animation is put there first. Only the
        // name matching eventShoot releases the attack, and the footstep adds nothing to the
        // count.
        state.SetAnimation(0, "shoot", false);
        state.RaiseEvent(0, "footstep");
        state.RaiseEvent(0, "shoot");
        Assert.Equal(1, enemy.releases);
    }

    [Theory]
    [InlineData(GameMode.Campaign, "2.7", "jungle")]
    [InlineData(GameMode.Campaign, "1.2", "desert")]   // map 1 has no skin of its own here
    [InlineData(GameMode.Campaign, "3.1", "desert")]
    public void A_campaign_enemy_wears_its_maps_skin_or_else_the_default(GameMode mode, string stage, string skin)
    {
        // Mode and stage come before the enemy, since its skin is already chosen when the rig
        // returns it. Stage "2.7" gives map 2 and so skinMap2, while maps 1 and 3 have no skin set
        // and fall back to defaultSkin.
        GameData.mode = mode;
        GameData.currentStage = new StageData(stage, Difficulty.Normal);
        RigEnemy enemy = rig.Enemy<RigEnemy>(rig: true, setUp: e => { e.defaultSkin = "desert"; e.skinMap2 = "jungle"; });
        Assert.Equal(skin, enemy.skeletonAnimation!.Skeleton.Skin?.Name);
    }

    [Fact]
    public void A_survival_enemy_picks_one_of_the_map_skins_at_random()
    {
        GameData.mode = GameMode.Survival;
        foreach (int draw in new[] { 0, 1, 2 })
        {
            RigEnemy enemy = rig.Enemy<RigEnemy>(rig: true, setUp: e =>
            {
                // The scripted source has to be in place before activation, where the skin is
                // drawn. Draws 0, 1 and 2 stand for maps 1, 2 and 3: draw 1 finds skinMap2 unset
                // and takes the default, and draw 2 gives "jungle".
                e.random = new Rng(new ScriptedRandom(draw));
                e.defaultSkin = "desert";
                e.skinMap1 = "desert";
                e.skinMap3 = "jungle";
            });
            Assert.Equal(draw == 2 ? "jungle" : "desert", enemy.skeletonAnimation!.Skeleton.Skin?.Name);
        }
    }

    /// <summary>
    /// Text without a point is read whole, so "3" gives 3, and more than one digit counts, as in
    /// "10.1". An empty or non-numeric part gives 0 instead of throwing.
    /// </summary>
    [Theory]
    [InlineData("2.7", 2)]
    [InlineData("10.1", 10)]
    [InlineData("3", 3)]
    [InlineData("", 0)]
    [InlineData("x.1", 0)]
    public void The_map_number_is_the_integer_before_the_first_point(string stage, int map) =>
        Assert.Equal(map, BaseEnemy.MapNumber(stage));
}
