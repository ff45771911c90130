/*
 * Runs the rifleman, rocket soldier, officer, sniper and spider through a simulated battle. Each
 * case spawns an enemy through the rig, drives it with hits, posted events, frames or animation
 * ends raised by hand, and then reads the enemy's own fields, the scene or the recorded event
 * posts. xUnit builds the class anew for each case and disposes it afterwards, so no enemy, pool
 * or post carries over. The collection attribute keeps these cases from running in parallel with
 * others of the same collection, which matters because the game state is static.
 */
using System.Numerics;
using Zidir.Art;
using Zidir.Combat;
using Zidir.Combat.Units;
using Zidir.Enemies;
using Zidir.Enemies.Kinds;
using Zidir.Enemies.Projectiles;
using Zidir.Enemies.Weapons;
using Zidir.Engine.Core;
using Zidir.Engine.Physics;
using Zidir.Engine.Rendering;
using Zidir.Foundation;
using Zidir.Foundation.Events;
using Zidir.Game.Tests.Foundation;

namespace Zidir.Game.Tests.Enemies.Kinds;

/// <summary>The gun soldiers' own rules: their kill events, the line of fire, the officer's grenade wait, the sniper's sight, the draw orders and the pools.</summary>
[Collection(GameStateCollection.Name)]
public sealed class SoldiersRulesTests : IDisposable
{
    readonly SoldiersRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// A hit with no attacker, so the damage and the weapon id alone can change the outcome.
    /// </summary>
    static AttackData Hit(float damage, int weaponId) => new(null, damage, 0f, false, WeaponType.NormalGun, weaponId, null);

    [Theory]
    [InlineData(StaticValue.GUN_ID_AWP, new[] { EventID.KillEnemySniper, EventID.UnitDie, EventID.KillEnemySniperByGunAWP })]
    [InlineData(StaticValue.GUN_ID_M4, new[] { EventID.KillEnemySniper, EventID.UnitDie })]
    [InlineData(-1, new[] { EventID.KillEnemySniper, EventID.UnitDie })]
    public void A_sniper_killed_by_the_AWP_counts_an_AWP_kill_after_its_death_and_a_hit_on_its_corpse_posts_nothing(int weaponId, EventID[] expected)
    {
        // Three hits trace one life: the first leaves 1 hp, the second of 5 kills, the third
        // strikes the corpse. The list is compared whole and in order, so a late, doubled or
        // misplaced post fails the case.
        var sniper = rig.Spawn<EnemySniper>(EnemyKinds.Sniper, 20f);
        sniper.TakeDamage(Hit(sniper.stats.hp - 1f, weaponId));
        Assert.Empty(rig.Posted);

        sniper.TakeDamage(Hit(5f, weaponId));
        Assert.Equal(expected, rig.Posted);

        sniper.TakeDamage(Hit(5f, weaponId));
        Assert.Equal(expected, rig.Posted);
    }

    [Theory]
    [InlineData(EnemyKinds.Rifle, EventID.KillEnemyRifle)]
    [InlineData(EnemyKinds.General, EventID.KillEnemyGeneral)]
    [InlineData(EnemyKinds.Bazooka, null)]
    [InlineData(EnemyKinds.Spider, null)]
    public void A_kind_posts_its_kill_event_right_after_its_death_and_before_the_death_post(int id, EventID? kill)
    {
        BaseEnemy enemy = rig.Spawn<BaseEnemy>(id, 20f);
        // Damage equal to the remaining hp is already lethal; the second hit lands on a corpse and
        // must add no post.
        enemy.TakeDamage(Hit(enemy.stats.hp, 1));
        enemy.TakeDamage(Hit(5f, 1));

        // A kind with no kill event of its own posts just the death.
        EventID[] expected = kill is { } k ? [k, EventID.UnitDie] : [EventID.UnitDie];
        Assert.Equal(expected, rig.Posted);
        Assert.True(enemy.isDead);
        Assert.Equal(EnemyState.Die, enemy.state);
    }

    /// <summary>A wall on the obstacle layer standing between the enemy at x 4 and the hero at 0.</summary>
    void Wall() => rig.State.Build(() =>
    {
        // The box covers x from 1.85 to 2.15 and y from 0 to 3, so it cuts a level line between
        // the two.
        var wall = new GameObject("Wall") { layer = StaticValue.LAYER_OBSTACLE };
        wall.transform.position = new Vector3(2f, 1.5f, 0f);
        wall.AddComponent<BoxCollider2D>().size = new Vector2(0.3f, 3f);
    });

    [Fact]
    public void A_rifleman_behind_a_wall_aims_but_holds_his_fire()
    {
        Wall();
        var rifle = rig.Spawn<EnemyRifle>(EnemyKinds.Rifle, 4f);
        Assert.True(rig.Until(() => SoldiersRig.Plays(rifle, BaseEnemy.TrackAim, EnemyRigs.Rifleman.Aim)), "no aim");
        // Ends the aim animation by hand, since the soldier moves on from aiming when that track
        // completes. Without it the missing shot could be put down to an unfinished aim instead of
        // the wall.
        SoldiersRig.Animation(rifle).RaiseComplete(BaseEnemy.TrackAim);

        // One second more than the attack wait, so the cooldown can't be what holds the shot back.
        rig.Seconds(rifle.stats.AttackRate + 1f);

        // Ready but not allowed: the wait is over and the blocked line of fire is what stops him.
        // The last two checks confirm it from outside, with no shoot animation and no bullet in
        // the scene.
        Assert.True(rifle.isReadyAttack);
        Assert.False(rifle.isAllowAttackTarget);
        Assert.Equal(-1, SoldiersRig.TrackOf(rifle, EnemyRigs.Rifleman.Shoot));
        Assert.Empty(GameObject.FindAllActive<BulletRifle>());
    }

    [Fact]
    public void A_rocket_soldier_behind_the_same_wall_fires_anyway()
    {
        Wall();
        var bazooka = rig.Spawn<EnemyBazooka>(EnemyKinds.Bazooka, 4f);
        Assert.True(rig.Until(() => SoldiersRig.Plays(bazooka, BaseEnemy.TrackAim, EnemyRigs.Bazooka.Aim)), "no aim");
        SoldiersRig.Animation(bazooka).RaiseComplete(BaseEnemy.TrackAim);

        // The limit is in frames: the attack wait at 60 frames a second plus 60 spare, so a wait
        // of 2 seconds would allow 180.
        Assert.True(rig.Until(() => GameObject.FindAllActive<BulletBazooka>().Count > 0, 60 + (int)(bazooka.stats.AttackRate * 60f)), "no rocket");
    }

    [Fact]
    public void Each_of_the_officers_own_shots_that_hits_the_hero_postpones_his_grenade_by_a_full_wait()
    {
        var general = rig.Spawn<EnemyGeneral>(EnemyKinds.General, 3f);
        // Without a gun he can't score hits himself, so the two posts made below are the only ones
        // that can move his grenade wait.
        general.gun!.gameObject.SetActive(false);
        general.gun = null;
        Assert.True(rig.Until(() => general.target == rig.Hero), "never sighted the hero");
        float wait = general.timeSwitchGrenade;

        // Stops half a second before the throw would fall due, so that a hit which failed to
        // postpone it would show as a throw about 0.5 seconds after the hit.
        rig.Seconds(wait - 0.5f);
        rig.Hero.Post(EventID.EnemyShootHitPlayer, general.GetCurentAttackData());
        float hitAt = Time.time;
        rig.Seconds(0.5f);
        rig.Hero.Post(EventID.EnemyShootHitPlayer, new AttackData(rig.Hero, 1f, 0f, false, WeaponType.NormalGun, -1, null));   // another shooter's
        // The limit leaves room for a throw wrongly delayed by the second post too, so that
        // mistake is reported by the range check below and not as a missing throw.
        Assert.True(rig.Until(() => general.flagThrow, (int)(wait * 60f) + 10), "no throw");

        // The lower bound proves that his own hit restarted the wait. The upper bound proves that
        // the other shooter's hit, posted 0.5 seconds later, did not: had it counted, the throw
        // would come at about wait + 0.5.
        Assert.InRange(Time.time - hitAt, wait, wait + 0.05f);
    }

    [Fact]
    public void A_renewed_officer_and_sniper_start_with_no_throw_or_strike_under_way_the_sniper_gun_in_hand_and_its_sight_off()
    {
        var general = rig.Spawn<EnemyGeneral>(EnemyKinds.General, 20f);
        var sniper = rig.Spawn<EnemySniper>(EnemyKinds.Sniper, 30f);
        // Leaves both enemies in the middle of an action, as an enemy put away at a bad moment
        // would be, so that each check below fails unless Active resets that piece of state.
        general.flagThrow = true;
        sniper.flagKnife = true;
        sniper.SwitchWeapon(false);
        sniper.gun!.ActiveLaserAim(true);

        general.Active(EnemyKinds.General, 1, new Vector2(20f, 0f));
        sniper.Active(EnemyKinds.Sniper, 1, new Vector2(30f, 0f));

        Assert.False(general.flagThrow);
        Assert.False(sniper.flagKnife);
        Assert.True(sniper.isUsingGun);
        Assert.True(sniper.gun.gameObject.activeSelf);
        Assert.False(sniper.knife!.gameObject.activeSelf);
        Assert.False(sniper.gun.laserAim!.gameObject.activeSelf);
    }

    [Fact]
    public void The_snipers_sight_takes_its_range_from_the_template_file_and_ends_at_the_first_wall()
    {
        // The expected range and width are read from the template, so retuning the file does not
        // break the test.
        SniperTemplateData tuning = (SniperTemplateData)EnemyTemplateFiles.Load(EnemyKinds.Get(EnemyKinds.Sniper))!.kindData!;
        var sniper = rig.Spawn<EnemySniper>(EnemyKinds.Sniper, 30f);
        SniperLaser laser = sniper.gun!.laserAim!;
        Assert.Equal(tuning.laserRange, laser.laserRange);
        Assert.Equal(tuning.laserWidth, laser.laserWidth);

        sniper.SetTarget(rig.Hero);   // 30 units off: beyond the sight's reach
        rig.Frames(2);
        Assert.True(laser.gameObject.activeSelf);
        LineRenderer line = laser.laserRender!;
        // With nothing in its way the line is drawn at full range, although the hero stands
        // farther off than that.
        Assert.Equal(tuning.laserRange, Vector3.Distance(line.GetPosition(0), line.GetPosition(1)), 3);

        // The wall is placed along the laser's own position and direction, so it crosses the beam
        // whatever pose the sniper holds.
        Vector3 from = laser.transform.position;
        Vector3 ahead = laser.transform.right;
        rig.State.Build(() =>
        {
            var wall = new GameObject("Wall") { layer = StaticValue.LAYER_OBSTACLE };
            wall.transform.position = from + ahead * 4f;
            wall.AddComponent<BoxCollider2D>().size = new Vector2(0.2f, 4f);
        });
        rig.Frames(1);
        // The wall is 0.2 thick and centred 4 units ahead, so its near face is at about 3.9 on a
        // level beam; the range leaves 0.1 either way.
        Assert.InRange(Vector3.Distance(line.GetPosition(0), line.GetPosition(1)), 3.8f, 4f);
    }

    [Fact]
    public void A_soldiers_gun_sits_between_the_body_parts_in_front_of_it_and_behind_it_and_a_rocket_soldiers_back_parts_share_its_order()
    {
        var rifle = rig.Spawn<EnemyRifle>(EnemyKinds.Rifle, 20f);
        var bazooka = rig.Spawn<EnemyBazooka>(EnemyKinds.Bazooka, 25f);

        int r = rifle.gun!.spr!.sortingOrder;
        // The upper limit is one below the maximum because the front parts are drawn at r + 1,
        // which must still fit in the range.
        Assert.InRange(r, SoldiersWeaponChoice.MinSortingOrder, SoldiersWeaponChoice.MaxSortingOrder - 1);
        Assert.Equal(r + 1, rifle.frontWeaponParts[0]!.sortingOrder);
        Assert.Same(rifle.skeletonAnimation!.GetComponent<RigRenderer>(), rifle.frontWeaponParts[0]);

        // One renderer serves as the back part of both soldiers in turn. Each
        // InitSortingLayerSkeleton call overwrites its order, so the rocket soldier's result has
        // to be checked before the rifleman's call.
        var back = new GameObject("Back").AddComponent<SpriteRenderer>();
        bazooka.behindWeaponParts = [back];
        bazooka.InitSortingLayerSkeleton();
        Assert.Equal(bazooka.gun!.spr!.sortingOrder, back.sortingOrder);
        rifle.behindWeaponParts = [back];
        rifle.InitSortingLayerSkeleton();
        Assert.Equal(rifle.gun.spr!.sortingOrder - 1, back.sortingOrder);
    }

    /// <summary>
    /// Pairs each kind's id with its class. Assert.IsType demands exactly that class, so a base or
    /// derived type fails.
    /// </summary>
    public static TheoryData<int, Type> Kinds => new()
    {
        { EnemyKinds.Rifle, typeof(EnemyRifle) },
        { EnemyKinds.Bazooka, typeof(EnemyBazooka) },
        { EnemyKinds.General, typeof(EnemyGeneral) },
        { EnemyKinds.Sniper, typeof(EnemySniper) },
        { EnemyKinds.Spider, typeof(EnemySpider) },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_put_away_enemy_goes_to_its_kinds_pool_and_comes_back_from_it_while_an_empty_pool_makes_a_new_one(int id, Type type)
    {
        BaseEnemy enemy = rig.Spawn<BaseEnemy>(id, 20f);
        Assert.IsType(type, enemy);
        enemy.Deactive();
        Assert.False(enemy.gameObject.activeSelf);

        // The first take empties the pool again, which is what forces the second one to build a
        // new enemy.
        Assert.Same(enemy, enemy.GetFromPool());
        BaseEnemy? fresh = null;
        rig.State.Build(() => fresh = enemy.GetFromPool());
        Assert.NotNull(fresh);
        Assert.NotSame(enemy, fresh);
        Assert.IsType(type, fresh);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_killed_enemy_plays_one_of_its_deaths_and_at_its_end_is_put_away_into_its_pool(int id, Type type)
    {
        BaseEnemy enemy = rig.Spawn<BaseEnemy>(id, 20f);
        Assert.IsType(type, enemy);
        enemy.TakeDamage(Hit(enemy.stats.hp, 1));

        // An empty body track gives null here, which the next check rejects as it is not among the
        // death names.
        string? death = SoldiersRig.Animation(enemy).GetCurrent(BaseEnemy.TrackBody)?.Animation.Name;
        Assert.Contains(death, enemy.dieAnimationNames);
        rig.Frames(2);
        Assert.True(enemy.gameObject.activeSelf);
        // The corpse stays in the scene until its death animation completes, so the end is raised
        // by hand; the frame after it lets the enemy be put away.
        SoldiersRig.Animation(enemy).RaiseComplete(BaseEnemy.TrackBody);
        rig.Frames(1);

        Assert.False(enemy.gameObject.activeSelf);
        Assert.Same(enemy, enemy.GetFromPool());
        Assert.Empty(rig.MissingNames());
    }
}
