/*
 * Exercises the helicopter's patrol cycle, its salvos of homing missiles, its death and its return
 * from the pool. An AirRig made for each test holds the battle and steps time. Tests of the patrol
 * call Camera before GetNextDestination, since the destinations come from the camera's patrol
 * points. Tests of the missiles skip the cycle: they mark the helicopter as hovering where its
 * facing matters and call FireSalvo directly. As with other air units, completing the body
 * animation by hand turns the dead helicopter into a wreck.
 */
using System.Numerics;
using Zidir.Art;
using Zidir.Combat;
using Zidir.Combat.Units;
using Zidir.Enemies;
using Zidir.Enemies.Kinds;
using Zidir.Enemies.Projectiles;
using Zidir.Engine.Content;
using Zidir.Engine.Core;
using Zidir.Engine.Physics;
using Zidir.Foundation;
using Zidir.Foundation.Events;
using Zidir.Foundation.Stats;
using Zidir.Game.Tests.Enemies.Projectiles;
using Zidir.Tests.Shared;
using Zidir.Combat.Camera;
using Zidir.Combat.Effects;

namespace Zidir.Game.Tests.Enemies.Kinds;

public sealed class AirHelicopterTests : IDisposable
{
    readonly AirRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Index 0 and index 1 of the patrol. Both lie at the helicopter's default height, so its
    /// flight between them is level.
    /// </summary>
    static readonly Vector2 PointA = new(-4f, 3f), PointB = new(4f, 3f);

    EnemyHelicopter Helicopter(float x = 8f, float y = 3f)
    {
        EnemyHelicopter h = rig.Spawn<EnemyHelicopter>(EnemyKinds.Helicopter, new Vector2(x, y));
        rig.Frames(1);
        return h;
    }

    /// <summary>The gameplay camera with the two patrol points A and B, as the battle has it.</summary>
    CameraFollow Camera()
    {
        // Assigned inside the callback, so Build has to run it before returning for the result to
        // be usable.
        CameraFollow camera = null!;
        rig.Arms.Units.Build(() =>
        {
            camera = new GameObject("Main Camera").AddComponent<CameraFollow>();
            camera.patrolPoints = [Point(PointA), Point(PointB)];
        });
        return camera;
    }

    static Transform Point(Vector2 at)
    {
        var t = new GameObject("Patrol Point").transform;
        t.position = new Vector3(at.X, at.Y, 0f);
        return t;
    }

    /// <summary>
    /// Builds a record in which only the missile count varies. In the $$ raw string single braces
    /// are plain JSON and the doubled ones hold the value.
    /// </summary>
    static SO_EnemyHelicopterStats Record(int perShot) => Json.Deserialize<SO_EnemyHelicopterStats>(
        $$"""{ "damage": 1, "hp": 450, "moveSpeed": 1.5, "attackTimePerSecond": 0.5, "projectileDamage": 140, "projectileDamageRadius": 1.3, "projectileSpeed": 5, "numberOfProjectilePerShot": {{perShot}} }""")!;

    /// <summary>
    /// Heading of the missile in world degrees, taken from its right axis and rounded to whole
    /// degrees to hide float error. A right axis of (0.71, -0.71) gives -45.
    /// </summary>
    static float Degrees(HomingMissile m)
    {
        Vector3 r = m.transform.right;
        return MathF.Round(MathF.Atan2(r.Y, r.X) * 180f / MathF.PI);
    }

    /// <summary>
    /// Fires once and returns the headings of the new missiles only, by leaving out those already
    /// active. No frame runs in between, so these are launch angles. The fan test compares them in
    /// order, so it relies on FindAllActive listing the missiles in the order they were fired.
    /// </summary>
    List<float> Salvo(EnemyHelicopter h)
    {
        var before = GameObject.FindAllActive<HomingMissile>().ToHashSet();
        h.FireSalvo();
        return [.. GameObject.FindAllActive<HomingMissile>().Where(m => !before.Contains(m)).Select(Degrees)];
    }

    /// <summary>
    /// The fan runs -45, 0, 45 and carries on from one salvo to the next. With two missiles a salvo
    /// the first takes -45 and 0, and the second takes 45 and wraps to -45. With three, each salvo
    /// is one full round.
    /// </summary>
    public static TheoryData<int, float[], float[]> Fans => new()
    {
        { 2, [-45f, 0f], [45f, -45f] },
        { 3, [-45f, 0f, 45f], [-45f, 0f, 45f] },
    };

    [Theory]
    [MemberData(nameof(Fans))]
    public void Its_missiles_keep_their_fan_order_across_salvos(int perShot, float[] first, float[] second)
    {
        HeroTarget hero = rig.Arms.Hero(12f, 0f);
        EnemyHelicopter h = Helicopter(x: 0f);
        h.SetTarget(hero);
        h.isMovingToDestination = false;   // hovering: it faces its target
        h.UpdateDirection();
        h.baseStats = Record(perShot);
        // The expected angles hold for a helicopter facing right, so this is checked before
        // firing.
        Assert.True(h.IsFacingRight);

        Assert.Equal(first, Salvo(h));
        Assert.Equal(second, Salvo(h));
    }

    [Fact]
    public void Each_missile_carries_the_records_blast_and_speed_homes_on_the_target_and_the_pod_puffs_dust()
    {
        HeroTarget hero = rig.Arms.Hero(12f, 0f);
        EnemyHelicopter h = Helicopter(x: 0f);
        h.SetTarget(hero);
        var record = (SO_EnemyHelicopterStats)h.baseStats!;

        h.FireSalvo();

        List<HomingMissile> missiles = GameObject.FindAllActive<HomingMissile>();
        Assert.Equal(record.NumberOfProjectilePerShot, missiles.Count);
        Assert.All(missiles, m =>
        {
            Assert.Same(h, m.attackData!.attacker);
            Assert.Equal((record.ProjectileDamage, record.ProjectileDamageRadius, -1), (m.attackData.damage, m.attackData.radiusDealDamage, m.attackData.weaponId));
            Assert.Equal(record.ProjectileSpeed, m.moveSpeed);
            // The missile must follow the target's own transform, not a copy of its position, so
            // that it tracks a hero who moves.
            Assert.Same(hero.transform, m.target);
            Assert.Equal(StaticValue.TAG_BULLET_ENEMY, m.tag);
        });
        Assert.NotNull(h.dustMuzzle);
        Assert.True(h.dustMuzzle!.isActive);
        Assert.Same(h.missileReleasePoint, h.dustMuzzle.transform.parent);
    }

    [Fact]
    public void It_flies_to_the_cameras_next_point_levels_out_hovers_a_second_later_fires_and_after_its_hover_flies_on_tilted()
    {
        Camera();
        HeroTarget hero = rig.Arms.Hero(0f, -2f);
        EnemyHelicopter h = Helicopter(x: 8f);
        // Steps the index from 0 to 1, so the first leg leads to B at x = 4. That is four units
        // from the start, or 2.67 seconds at 1.5 units a second.
        h.GetNextDestination();
        h.SetTarget(hero);
        Assert.Equal(1, h.indexMove);
        Assert.Equal(new Vector3(PointB.X, PointB.Y, 0f), h.destinationMove);
        Assert.InRange(h.timeIdle, EnemyHelicopter.MinTimeIdle, EnemyHelicopter.MaxTimeIdle);

        rig.Seconds(1f);
        Assert.True(h.isMovingToDestination);
        Assert.Equal(8f - h.stats.moveSpeed, h.transform.position.X, 1);
        Assert.False(h.IsFacingRight);
        Assert.NotNull(h.audioMove!.clip);

        // Three seconds in, it has hovered for only about a third of a second, so it must be in
        // place, with its engine silent, but not yet ready to fire.
        rig.Seconds(2f);   // arrived at 2.67 s
        Assert.False(h.isMovingToDestination);
        Assert.Equal(new Vector3(PointB.X, PointB.Y, 0f), h.transform.position);
        Assert.Null(h.audioMove.clip);
        Assert.False(h.isReadyAttack);
        Assert.Empty(GameObject.FindAllActive<HomingMissile>());

        rig.Seconds(0.8f);   // a second after the arrival
        Assert.True(h.isReadyAttack);
        // The comparison binds tighter than the equality: it faces right exactly when the hero
        // stands to its right. Here the hero is at 0 and the helicopter at 4, so it faces left.
        Assert.True(h.IsFacingRight == hero.transform.position.X > h.transform.position.X);
        Assert.Equal(3, GameObject.FindAllActive<HomingMissile>().Count + rig.Arms.HitPosts.Count + EnemyPools.Instance.poolHomingMissile.Count);
        Assert.Equal(EnemyRigs.Helicopter.Shoot, AirRig.Playing(h, BaseEnemy.TrackBody));
        h.skeletonAnimation!.AnimationState.RaiseComplete(BaseEnemy.TrackBody);
        Assert.Equal(EnemyRigs.Helicopter.Idle, AirRig.Playing(h, BaseEnemy.TrackBody));

        // Waits out the hover, whose random length was checked against its limits above. The index
        // then wraps from 1 back to 0, and A lies to the left.
        rig.Seconds(h.timeIdle + 0.1f);
        Assert.True(h.isMovingToDestination);
        Assert.False(h.isReadyAttack);
        Assert.Equal(0, h.indexMove);
        Assert.Equal(new Vector3(PointA.X, PointA.Y, 0f), h.destinationMove);
        Assert.False(h.IsFacingRight);
        Assert.Equal(EnemyHelicopter.FlightTilt, h.skeletonAnimation!.transform.localEulerAngles.Z, 1);
        Assert.NotNull(h.audioMove.clip);
    }

    [Fact]
    public void With_its_target_dead_it_hangs_where_it_is_and_resumes_when_that_unit_lives_again()
    {
        HeroTarget hero = rig.Arms.Hero(0f, -2f);
        EnemyHelicopter h = Helicopter(x: 8f);
        h.SetDestinationMove(2f, 3f);
        h.SetTarget(hero);
        // The dead hero stays assigned as the target. Only the movement is suspended, which is why
        // it can resume without a new SetTarget call.
        hero.isDead = true;
        float x = h.transform.position.X;

        rig.Seconds(1f);
        Assert.Equal(x, h.transform.position.X, 4);
        Assert.Same(hero, h.target);

        hero.isDead = false;
        rig.Seconds(1f);
        // One second at its move speed should cover more than a unit towards x = 2.
        Assert.True(h.transform.position.X < x - 1f);
    }

    [Fact]
    public void Melee_weapons_do_not_reach_it_and_it_is_never_stunned()
    {
        EnemyHelicopter h = Helicopter();

        // The stun call must leave no trace: neither the flag nor a disabled component.
        h.GetStun(2f);

        Assert.False(h.isEffectMeleeWeapon);
        Assert.False(h.isStun);
        Assert.True(h.enabled);
    }

    [Fact]
    public void Its_missiles_reach_the_hero_and_end_in_a_medium_explosion_back_in_their_pool()
    {
        HeroTarget hero = rig.Arms.Hero(3f, 0f, boxSize: 1f);
        EnemyHelicopter h = Helicopter(x: -3f, y: 3f);
        h.SetTarget(hero);
        h.isMovingToDestination = false;
        h.UpdateDirection();

        h.FireSalvo();
        rig.Seconds(3f);

        Assert.NotEmpty(hero.hits);
        Assert.All(hero.hits, hit => Assert.Same(h, hit.attacker));
        // Hits, hit posts and pooled missiles are compared with one another and not with the salvo
        // size, so the test does not demand that the whole fan connects.
        Assert.Equal(hero.hits.Count, rig.Arms.HitPosts.Count);
        Assert.Contains(rig.Arms.Effects.Particles, e => e.effect == EffectObjectName.BulletImpactExplodeMedium);
        Assert.Equal(hero.hits.Count, EnemyPools.Instance.poolHomingMissile.Count);
    }

    [Fact]
    public void A_missile_flies_straight_first_then_steers_for_its_chase_time_and_then_flies_straight_on()
    {
        HomingMissile m = rig.Arms.Make<HomingMissile>(AirTemplates.PATH_HOMING_MISSILE);
        // Keeps the missile alive if it leaves the view, which would otherwise end the flight
        // before the last sample.
        m.isDeactiveWhenOutScreen = false;
        m.turnSpeed = 2f;
        // With a 0.3 second delay and a one second chase, the samples at 0.25, 0.75 and 1.75
        // seconds fall before, during and after the steering.
        m.delayBeforeChase = 0.3f;
        m.timeOutChase = 1f;
        var target = new GameObject("Target").transform;
        // Straight above a missile flying right, so steering shows up as a heading that climbs
        // from 0.
        target.position = new Vector3(0f, 50f, 0f);
        m.Active(new AttackData(null, 1f, 0f, false, WeaponType.NormalGun, -1, null), ArmsRig.Point(0f, 0f), 1f, null);
        // Set after Active, which was given no target, so that the missile has one to chase.
        m.target = target;

        rig.Seconds(0.25f);
        Assert.Equal(0f, Degrees(m));
        rig.Seconds(0.5f);
        float turning = Degrees(m);
        Assert.True(turning > 10f);

        rig.Seconds(1f);   // past the chase
        float settled = Degrees(m);
        // Moves the target to the opposite side; a missile still steering would change its heading
        // in the next half second.
        target.position = new Vector3(0f, -50f, 0f);
        rig.Seconds(0.5f);
        Assert.Equal(settled, Degrees(m));
        Assert.True(settled > turning);
    }

    [Fact]
    public void Shot_down_it_explodes_posts_the_flying_kill_once_and_its_wreck_tumbles()
    {
        EnemyHelicopter h = Helicopter();
        var hit = new AttackData(null, 10_000f, 0f, false, WeaponType.NormalGun, 1, null);

        // Two lethal hits, of which the second must post nothing.
        h.TakeDamage(hit);
        h.TakeDamage(hit);

        Assert.Equal([EventID.UnitDie], rig.Enemies.PostedIds);
        Assert.Equal(1, rig.flyingKills);
        Assert.Contains(rig.Arms.Effects.Particles, e => e.effect == EffectObjectName.ExplosionBomb);
        Assert.Equal(EnemyRigs.Helicopter.DieAnimationNames[0], AirRig.Playing(h, BaseEnemy.TrackBody));

        h.skeletonAnimation!.AnimationState.RaiseComplete(BaseEnemy.TrackBody);
        rig.Frames(1);

        Assert.True(h.gameObject.activeSelf);
        Assert.Equal(RigidbodyType2D.Dynamic, h.Rigid!.bodyType);
        Assert.NotEqual(0f, h.Rigid.angularVelocity);
    }

    [Fact]
    public void A_pooled_helicopter_comes_back_at_the_start_of_its_cycle_and_fan_level_and_kinematic()
    {
        Camera();
        EnemyHelicopter h = Helicopter(x: 8f);
        h.GetNextDestination();
        // The fan index, the tilt and the patrol index are all moved off their starting values, so
        // a reset that missed one of them would show.
        h.indexRotate = 1;
        h.skeletonAnimation!.transform.localEulerAngles = new Vector3(0f, 0f, EnemyHelicopter.FlightTilt);
        h.TakeDamage(10_000f);
        h.skeletonAnimation.AnimationState.RaiseComplete(BaseEnemy.TrackBody);
        rig.Frames(5);
        h.Deactive();

        var again = (EnemyHelicopter)h.GetFromPool()!;
        again.Active(EnemyKinds.Helicopter, 1, new Vector2(8f, 3f));

        Assert.Same(h, again);
        // Checked with no frame run since Active. An indexRotate of -1 means that the next salvo
        // starts the fan from its first angle.
        Assert.Equal((0, -1, true, false), (again.indexMove, again.indexRotate, again.isMovingToDestination, again.isDead));
        Assert.Equal(RigidbodyType2D.Kinematic, again.Rigid!.bodyType);
        Assert.Equal(Quaternion.Identity, again.transform.rotation);
        Assert.Equal(0f, again.skeletonAnimation!.transform.localEulerAngles.Z, 3);
        Assert.NotNull(again.audioMove!.clip);
    }

    [Fact]
    public void Its_cycle_names_nothing_its_rig_lacks_and_warm_it_allocates_nothing_per_frame_flying_or_hovering_between_salvos()
    {
        Camera();
        HeroTarget hero = rig.Arms.Hero(0f, -20f);
        EnemyHelicopter h = Helicopter(x: 8f);
        h.GetNextDestination();
        h.SetTarget(hero);
        // Half a second in, it is still on its way to B, so the first measurement covers flight
        // alone.
        rig.Seconds(0.5f);

        long flying = AllocationCheck.Quietest(() => rig.Frames(20));
        // Brings the total past four seconds, beyond the arrival at 2.67 and the first salvo a
        // second later. The second measurement therefore covers hovering after the salvo's own
        // allocations.
        rig.Seconds(3.6f);   // arrived, ready and fired its first salvo
        Assert.True(h.isReadyAttack);
        long hovering = AllocationCheck.Quietest(() => rig.Frames(20));

        // Sits through the rest of the hover and into the next flight, then kills it, so the
        // missing-name check takes in the cycle and the death.
        rig.Seconds(h.timeIdle + 1f);
        h.TakeDamage(10_000f);
        rig.Seconds(1.5f);

        Assert.Equal((0L, 0L), (flying, hovering));
        Assert.Empty(rig.MissingNames());
    }
}
