using System.Numerics;
using Zidir.Art;
using Zidir.Combat;
using Zidir.Combat.Units;
using Zidir.Enemies;
using Zidir.Enemies.Kinds;
using Zidir.Enemies.Projectiles;
using Zidir.Engine.Animation;
using Zidir.Engine.Core;
using Zidir.Engine.Physics;
using Zidir.Foundation.Events;
using Zidir.Game.Tests.Enemies.Projectiles;
using Zidir.Tests.Shared;

namespace Zidir.Game.Tests.Enemies.Kinds;

public sealed class AirParatrooperTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so every case gets its own rig
    /// and Dispose tears it down afterwards.
    /// </summary>
    readonly AirRig rig = new();

    public void Dispose() => rig.Dispose();

    EnemyParachutist Paratrooper(float x = 0f, float y = 3f) =>
        rig.Spawn<EnemyParachutist>(EnemyKinds.Parachutist, new Vector2(x, y));

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void It_sinks_at_one_unit_a_second_under_its_canopy_until_its_ground_cast_finds_ground(bool ground)
    {
        if (ground) rig.Ground(0f);
        EnemyParachutist p = Paratrooper(y: 3f);

        rig.Seconds(1f);
        Assert.True(p.isParachuting);
        // One second at one unit a second takes it from 3 to 2; comparing to one decimal place
        // absorbs the rounding of whole frames.
        Assert.Equal(2f, p.transform.position.Y, 1);
        Assert.Equal(RigidbodyType2D.Kinematic, p.Rigid!.bodyType);
        Assert.Equal(EnemyRigs.Paratrooper.Parachute, AirRig.Playing(p, BaseEnemy.TrackBody));

        // This makes 3.5 seconds in all, enough to sink from 3 to -0.5. That is past the ground's
        // top at 0, so the two cases must now differ.
        rig.Seconds(2.5f);
        if (ground)
        {
            Assert.False(p.isParachuting);
            Assert.Equal(RigidbodyType2D.Dynamic, p.Rigid.bodyType);
            Assert.Equal(EnemyRigs.Paratrooper.Idle, AirRig.Playing(p, BaseEnemy.TrackBody));
            // The small range leaves room for the physics to settle the body on the ground.
            Assert.InRange(p.transform.position.Y, -0.05f, 0.15f);
        }
        else
        {
            // Over a pit it keeps sinking.
            Assert.True(p.isParachuting);
            Assert.Equal(-0.5f, p.transform.position.Y, 1);
        }
    }

    [Fact]
    public void In_the_air_it_shoots_at_the_hero_on_the_upper_track_at_each_interval_and_its_shots_reach_him()
    {
        HeroTarget hero = rig.Arms.Hero(3f, 0f);
        EnemyParachutist p = Paratrooper(y: 4f);
        rig.Frames(2);
        Assert.Same(hero, p.target);
        Assert.Equal(EnemyState.Attack, p.state);

        // Stops a tenth of a second short of the interval to show that no attack has begun. The
        // loop below then goes frame by frame, for 30 frames at most, so that the tracks are read
        // right as the attack starts.
        rig.Seconds(p.stats.AttackRate - 0.1f);
        Assert.Equal(0f, p.lastTimeAttack);
        for (int i = 0; i < 30 && p.lastTimeAttack == 0f; i++) rig.Frames(1);
        Assert.Equal(EnemyRigs.Paratrooper.Shoot, AirRig.Playing(p, BaseEnemy.TrackUpper));
        Assert.Equal(EnemyRigs.Paratrooper.Parachute, AirRig.Playing(p, BaseEnemy.TrackBody));
        // Gives the shoot animation time to raise its event and the bullet time to cross to the
        // hero.
        rig.Seconds(1.2f);

        Assert.True(p.isParachuting);
        Assert.NotEmpty(hero.hits);
        Assert.All(hero.hits, h => Assert.Same(p, h.attacker));
        Assert.Equal(p.stats.damage, hero.damages[0]);
        Assert.NotEmpty(rig.Arms.HitPosts);
    }

    [Fact]
    public void A_shot_event_fires_one_rifle_bullet_with_its_packet_and_the_rifle_sound()
    {
        HeroTarget hero = rig.Arms.Hero(3f, 0f);
        EnemyParachutist p = Paratrooper(y: 4f);
        rig.Frames(2);
        rig.Seconds(p.stats.AttackRate + 0.05f);
        // Earlier shots may still be flying, so they are counted here and skipped below. This
        // relies on FindAllActive listing the newest bullet last.
        int before = GameObject.FindAllActive<BulletRifle>().Count;

        // Raised by hand on the upper track, so the bullet comes from this event and not from the
        // animation's own timing.
        p.skeletonAnimation!.AnimationState.RaiseEvent(BaseEnemy.TrackUpper, EnemyRigs.Paratrooper.EventShoot);

        BulletRifle shot = Assert.Single(GameObject.FindAllActive<BulletRifle>().Skip(before));
        Assert.Equal(p.baseStats!.BulletSpeed, shot.moveSpeed);
        Assert.NotNull(p.soundAttack);
        Assert.Same(p.gun!.soundShoot, p.soundAttack);
    }

    [Fact]
    public void Losing_its_target_in_the_air_it_keeps_sinking_in_attack_with_its_canopy_and_stops_aiming()
    {
        HeroTarget hero = rig.Arms.Hero(3f, 0f);
        EnemyParachutist p = Paratrooper(y: 6f);
        rig.Frames(2);
        Assert.Same(hero, p.target);

        hero.isDead = true;
        rig.Frames(1);
        // Read after the frame in which the target is dropped, so the half unit checked below is
        // sunk wholly without a target.
        float y = p.transform.position.Y;
        rig.Seconds(0.5f);

        Assert.Null(p.target);
        Assert.Equal(EnemyState.Attack, p.state);
        Assert.Equal(EnemyRigs.Paratrooper.Parachute, AirRig.Playing(p, BaseEnemy.TrackBody));
        Assert.Equal(y - 0.5f, p.transform.position.Y, 1);
        Assert.False(p.skeletonAnimation!.Skeleton.HasAimTarget);
    }

    [Theory]
    [InlineData(-3f)]
    [InlineData(3f)]
    public void It_aims_at_the_heros_body_centre_in_the_air_and_level_ahead_once_landed(float heroX)
    {
        rig.Ground(0f);
        HeroTarget hero = rig.Arms.Hero(heroX, 0f);
        EnemyParachutist p = Paratrooper(y: 3f);
        rig.Frames(2);
        Skeleton skeleton = p.skeletonAnimation!.Skeleton;
        Assert.True(skeleton.HasAimTarget);
        Assert.Equal(new Vector2(heroX, 0f), skeleton.AimTarget);   // the stand-in's body centre is its position

        // Four seconds outlast the descent of about three from y 3, so the checks below see it on
        // foot.
        rig.Seconds(4f);
        Assert.False(p.isParachuting);
        Assert.Equal(heroX > 0f, p.IsFacingRight);
        Vector3 at = p.transform.position;
        Assert.Equal(MathF.Sign(heroX), MathF.Sign(skeleton.AimTarget.X - at.X));
        // On foot the aim point takes its height from the enemy's own aimPoint and not from the
        // hero, who stands at y 0. The next check, more than half a unit above its feet, tells the
        // two heights apart.
        Assert.Equal(p.aimPoint!.position.Y, skeleton.AimTarget.Y, 3);
        Assert.True(skeleton.AimTarget.Y > at.Y + 0.5f);
    }

    [Fact]
    public void The_near_sensor_does_nothing_in_the_air_and_it_keeps_no_victims_once_landed()
    {
        HeroTarget hero = rig.Arms.Hero(3f, 0f);
        EnemyParachutist p = Paratrooper(y: 6f);
        // Set by hand so that the handler has something to clear: left alone in the air, cleared
        // once landed.
        p.flagGetCloseToTarget = true;

        p.OnUnitGetInNearSensor(hero);
        Assert.True(p.flagGetCloseToTarget);

        // Landing is faked through the flag, which spares the test the whole descent.
        p.isParachuting = false;
        p.OnUnitGetInNearSensor(hero);
        Assert.False(p.flagGetCloseToTarget);
        Assert.Empty(p.nearbyVictims);
    }

    [Fact]
    public void Landed_it_runs_at_a_hero_it_sights_beyond_its_near_reach_and_stands_once_he_is_near()
    {
        rig.Ground(0f);
        // At x 30 the hero is out of sight, so the enemy lands without a target; moving him to 7
        // later puts him in sight but beyond near reach.
        HeroTarget hero = rig.Arms.Hero(30f, 0.5f);
        EnemyParachutist p = Paratrooper(y: 1f);
        rig.Seconds(2f);
        Assert.False(p.isParachuting);
        Assert.Null(p.target);

        hero.transform.position = new Vector3(7f, 0.5f, 0f);
        rig.Frames(2);
        Assert.Same(hero, p.target);
        Assert.True(p.flagGetCloseToTarget);
        Assert.Equal(EnemyRigs.Paratrooper.MoveFast, AirRig.Playing(p, BaseEnemy.TrackBody));

        rig.Seconds(6f);
        Assert.False(p.flagGetCloseToTarget);
        Assert.True(p.transform.position.X > 2f);
        // It stops once the hero is within closeUpRange; the extra half unit allows for the
        // distance covered while stopping.
        Assert.True(7f - p.transform.position.X <= p.closeUpRange + 0.5f);
        Assert.Empty(p.nearbyVictims);
    }

    [Fact]
    public void Leaving_its_sight_in_the_air_ends_combat_and_once_landed_it_gives_chase()
    {
        HeroTarget hero = rig.Arms.Hero(3f, 0f);
        EnemyParachutist p = Paratrooper(y: 6f);
        rig.Frames(2);

        // Called directly although the hero still stands at x 3, so the reaction in the air is
        // seen by itself: the target goes and the far sensor stays on.
        p.OnUnitGetOutFarSensor(hero);
        Assert.Null(p.target);
        Assert.True(p.farSensor!.gameObject.activeSelf);

        rig.Ground(0f);
        // The drop from y 6 takes about six seconds, so seven see it landed.
        rig.Seconds(7f);
        Assert.False(p.isParachuting);
        hero.transform.position = new Vector3(30f, 0f, 0f);
        rig.Frames(2);
        // Losing sight of the hero on foot switches the far sensor off for a while. Within 0.6
        // seconds it is on again and the enemy patrols at a run.
        Assert.False(p.farSensor.gameObject.activeSelf);
        rig.Seconds(0.6f);
        Assert.True(p.farSensor.gameObject.activeSelf);
        Assert.Equal(EnemyState.Patrol, p.state);
        Assert.True(p.isRunning);
    }

    [Fact]
    public void Shot_dead_it_falls_as_a_dynamic_body_and_posts_only_the_death_once()
    {
        EnemyParachutist p = Paratrooper(y: 6f);
        rig.Frames(1);
        // The damage equals its full health, so the first hit kills and the second strikes a body
        // that is already dead.
        var hit = new AttackData(null, p.stats.hp, 0f, false, WeaponType.NormalGun, 1, null);

        p.TakeDamage(hit);
        p.TakeDamage(hit);

        Assert.True(p.isDead);
        Assert.Equal(RigidbodyType2D.Dynamic, p.Rigid!.bodyType);
        Assert.Equal([EventID.UnitDie], rig.Enemies.PostedIds);
        // Dying in mid-air does not make it a flying kill: KillEnemyFlying is not posted for this
        // kind.
        Assert.Equal(0, rig.flyingKills);
        Assert.Contains(AirRig.Playing(p, BaseEnemy.TrackBody), EnemyRigs.Paratrooper.DieAnimationNames);

        // The end of the death animation puts it away. The pool handing back the same object below
        // proves that it was stored and not merely switched off.
        p.skeletonAnimation!.AnimationState.RaiseComplete(BaseEnemy.TrackBody);
        Assert.False(p.gameObject.activeSelf);
        Assert.Same(p, EnemyPools.Instance.poolEnemyParachutist.New());
    }

    [Fact]
    public void Its_whole_cycle_descent_shots_landing_chase_and_death_names_nothing_its_rig_lacks()
    {
        rig.Ground(0f);
        HeroTarget hero = rig.Arms.Hero(6f, 0f);
        EnemyParachutist p = Paratrooper(y: 3f);
        // About three seconds of descent and three on the ground, so shots from both phases are
        // covered.
        rig.Seconds(6f);
        Assert.False(p.isParachuting);
        p.OnUnitGetOutFarSensor(hero);
        rig.Seconds(3f);
        p.TakeDamage(1000f);
        rig.Seconds(2f);

        Assert.Empty(rig.MissingNames());
    }

    [Fact]
    public void Warm_it_allocates_nothing_per_frame_while_it_sinks_and_aims_between_shots()
    {
        HeroTarget hero = rig.Arms.Hero(3f, 0f);
        EnemyParachutist p = Paratrooper(y: 7f);
        // After four seconds from y 7 it is near y 3 with its first shots behind it. No ground box
        // is built, so it stays under its canopy however long the measurement runs.
        rig.Seconds(4f);
        Assert.Same(hero, p.target);

        long bytes = AllocationCheck.Quietest(() => rig.Frames(20));

        Assert.Equal(0, bytes);
    }
}
