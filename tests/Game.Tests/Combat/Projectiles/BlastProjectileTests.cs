/*
 * Follows four special projectiles from release to their end: how they move, whom they hurt, which
 * impact they show and whether they return to their pools. FireBallGun and RocketGun equip a gun,
 * give it stats from JSON and set its speed; the shotgun and Kame Power tests do this inline,
 * without stats. A test then releases a packet, steps the rig by seconds or frames and reads the
 * targets' damage lists and the recorded effects. RocketAt goes round the gun to place a rocket
 * exactly, for the burst rules. The last test fires all four guns from warm pools and measures
 * allocations.
 */
using Zidir.Combat.Camera;
using System.Numerics;
using Zidir.Combat;
using Zidir.Combat.Projectiles;
using Zidir.Combat.Units;
using Zidir.Combat.Weapons;
using Zidir.Engine.Core;
using Zidir.Engine.Physics;
using Zidir.Foundation;
using Zidir.Foundation.Stats;
using Zidir.Game.Tests.Combat.Grenades;
using Zidir.Game.Tests.Combat.Weapons;
using Zidir.Tests.Shared;
using Zidir.Combat.Effects;

namespace Zidir.Game.Tests.Combat.Projectiles;

/// <summary>The fire ball, the rocket chaser's rocket, the shotgun's blast and the Kame Power's blast in flight.</summary>
public sealed class BlastProjectileTests : IDisposable
{
    readonly BlastGunRig rig = new();

    public void Dispose() => rig.Dispose();

    static Vector2 Flat(Vector3 v) => BlastGunRig.Flat(v);

    // ---- fire ball ----

    GunFireBall FireBallGun(float speed, float distance = 6f)
    {
        GunFireBall gun = rig.Held<GunFireBall>(StaticValue.GUN_ID_FIRE_BALL);
        // In a raw string opened with two dollar signs, single braces are literal JSON and only
        // doubled braces insert a value. The interval of 0.25 seconds is fixed here, and the
        // damage timings below rest on it.
        gun.baseStats = BlastGunRig.Stats<SO_GunFireBallStats>($$"""{ "timeApplyDamage": 0.25, "distance": {{distance}} }""");
        gun.bulletSpeed = speed;
        return gun;
    }

    // The scale vector steps 2 a second along the straight line to (2, 2, 2): each axis 2 / sqrt(3) a second.
    [Theory]
    [InlineData(0.25f, 1.2887f)]
    [InlineData(0.5f, 1.5774f)]
    [InlineData(2f, 2f)]    // it stops growing at twice its size
    public void A_fire_ball_grows_toward_twice_its_size_at_two_units_a_second(float seconds, float scale)
    {
        FireBallGun(speed: 0f).ReleaseBullet(rig.Shot());
        FireBall ball = Assert.Single(WeaponRig.Flying<FireBall>());
        Assert.Equal(Vector3.One, ball.transform.localScale);

        // From (1, 1, 1) to (2, 2, 2) is a path of sqrt(3) = 1.732, which takes 0.866 seconds at 2
        // a second. After 0.25 seconds each axis is at 1 + 0.25 * 2 / 1.732 = 1.2887; the 2 second
        // case lies well past the end and must stay at 2.
        rig.Units.Seconds(seconds);

        Assert.Equal(scale, ball.transform.localScale.X, 3);
        Assert.Equal(scale, ball.transform.localScale.Y, 3);
        Assert.Equal(scale, ball.transform.localScale.Z, 3);
    }

    [Fact]
    public void A_fire_ball_is_not_stopped_and_burns_an_enemy_inside_once_each_interval_the_first_a_full_interval_in()
    {
        BlastTarget enemy = rig.Enemy(0.8f);
        FireBallGun(speed: 0f).ReleaseBullet(rig.Shot(damage: 12f));
        FireBall ball = WeaponRig.Flying<FireBall>()[0];

        // Damage falls due at 0.25, 0.5 and 0.75 seconds. The checks come at 0.2, 0.3 and 0.8
        // seconds in all, so they expect none, one and then three hits.
        rig.Units.Seconds(0.2f);
        Assert.Empty(enemy.damages);
        rig.Units.Seconds(0.1f);
        Assert.Equal([12f], enemy.damages);
        rig.Units.Seconds(0.5f);
        Assert.Equal([12f, 12f, 12f], enemy.damages);
        Assert.True(ball.gameObject.activeSelf);

        enemy.transform.position = new Vector3(8f, 0f, 0f); // out of the ball
        // Long enough for two more intervals, at 1.0 and 1.25 seconds, so a count still at 3 shows
        // that leaving the ball ends the burning.
        rig.Units.Seconds(0.6f);
        Assert.Equal(3, enemy.damages.Count);
    }

    [Fact]
    public void A_fire_ball_ends_at_its_reach_and_is_stored()
    {
        FireBallGun(speed: 6f, distance: 3f).ReleaseBullet(rig.Shot());
        FireBall ball = WeaponRig.Flying<FireBall>()[0];

        // A reach of 3 at 6 units a second takes 0.5 seconds: the ball has gone about 2.7 after
        // 0.45 seconds and is past its reach after 0.55.
        rig.Units.Seconds(0.45f);
        Assert.True(ball.gameObject.activeSelf);
        rig.Units.Seconds(0.1f);

        Assert.False(ball.gameObject.activeSelf);
        Assert.Equal(1, rig.Weapons.Pools.poolBulletFireBall.Count);
    }

    // ---- rocket chaser ----

    GunRocketChaser RocketGun(float speed = 8f, float radius = 1.5f)
    {
        GunRocketChaser gun = rig.Held<GunRocketChaser>(StaticValue.GUN_ID_ROCKET_CHASER);
        gun.baseStats = BlastGunRig.Stats<SO_GunRocketChaserStats>($$"""{ "radiusDealDamage": {{radius}} }""");
        gun.bulletSpeed = speed;
        return gun;
    }

    [Fact]
    public void A_rocket_first_glides_to_its_ready_position_then_homes_on_the_nearest_enemy_and_bursts_on_it()
    {
        // Both enemies are near enough to be chosen: from the origin, far is about 10.8 away and
        // near about 6.4. The choice therefore rests on distance and not on one of them being out
        // of range.
        BlastTarget far = rig.Enemy(-9f, 6f);
        BlastTarget near = rig.Enemy(4f, 5f);
        GunRocketChaser gun = RocketGun();
        AttackData shot = rig.Shot(damage: 40f);
        gun.ReleaseBullet(shot);
        BulletRocketChaser rocket = Assert.Single(WeaponRig.Flying<BulletRocketChaser>());
        Assert.Equal(1.5f, shot.radiusDealDamage); // the asset's radius goes on the packet
        Vector2 ready = Flat(gun.rocketReadyPosition!.position);

        rig.Units.Seconds(0.1f);
        Assert.False(rocket.isReady);
        Vector2 halfway = Flat(rocket.transform.position);
        // The margins of 0.05 at both ends show that the rocket has left the fire point but not
        // yet arrived, which rules out both a jump to the ready position and a glide that has not
        // begun.
        Assert.InRange(Vector2.Distance(halfway, ready), 0.05f, Vector2.Distance(Flat(gun.firePoint!.position), ready) - 0.05f);

        rig.Units.Seconds(0.12f);
        Assert.True(rocket.isReady);
        Assert.Same(near.BodyCenterPoint, rocket.target);

        rig.Units.Seconds(1.5f);
        Assert.False(rocket.gameObject.activeSelf);
        Assert.Single(near.damages);
        // The burst happens on contact, not at the enemy's centre, so the exact share is left
        // open: between 60 and 100 percent of 40, that is 24 to 40.
        Assert.InRange(near.damages[0], 40f * 0.6f, 40f);
        Assert.Empty(far.damages);
        Assert.Contains(rig.Effects.Particles, e => e.effect == EffectObjectName.BulletImpactExplodeMedium);
        Assert.Equal(BulletRocketChaser.SfxExplosive, rig.Battle.Sound.last);
        // The target is let go when the rocket ends, so a stored rocket does not hold on to an
        // enemy from an earlier flight.
        Assert.Null(rocket.target);
        Assert.Equal(1, rig.Weapons.Pools.poolBulletRocketChaser.Count);
    }

    [Fact]
    public void A_rocket_with_no_enemy_within_fifteen_flies_straight_on_from_its_ready_position()
    {
        // Each enemy is ruled out for a different reason: one is alive but 40 up, the other is
        // close but dead. Choosing either would bend the flight and fail the level height check.
        BlastTarget distant = rig.Enemy(0f, 40f);
        BlastTarget dead = rig.Enemy(3f, 3f);
        dead.isDead = true;
        GunRocketChaser gun = RocketGun(speed: 4f);
        gun.ReleaseBullet(rig.Shot());
        BulletRocketChaser rocket = WeaponRig.Flying<BulletRocketChaser>()[0];
        Vector2 ready = Flat(gun.rocketReadyPosition!.position);

        rig.Units.Seconds(0.25f);
        Assert.True(rocket.isReady);
        Assert.Null(rocket.target);
        rig.Units.Seconds(0.5f);

        Vector2 p = Flat(rocket.transform.position);
        Assert.Equal(ready.Y, p.Y, 3);
        // Half a second at 4 units a second gives 2 units. The range leaves 0.3 either way, since
        // the rocket sets off when it becomes ready and not exactly when the first wait ends.
        Assert.InRange(p.X - ready.X, 1.7f, 2.3f);
        Assert.Empty(distant.damages);
    }

    /// <summary>A rocket armed at (x, y) that neither moves nor glides, bursting on the first physics step.</summary>
    BulletRocketChaser RocketAt(float x, float y, AttackData shot)
    {
        BulletRocketChaser rocket = null!;
        rig.Units.Build(() => rocket = Component.Instantiate(Templates.Get(WeaponTemplates.PATH_BULLET_ROCKET_CHASER)!).GetComponent<BulletRocketChaser>()!);
        var at = new GameObject("Release").transform;
        at.position = new Vector3(x, y, 0f);
        // The ready position equals the release point and the speed is 0, so there is no path to
        // glide or fly. No gun is involved either, so the burst radius is the one the caller put
        // on the packet.
        rocket.Active(shot, at, new Vector2(x, y), 0f, null);
        return rocket;
    }

    [Fact]
    public void A_rocket_bursting_on_an_enemys_body_hurts_every_enemy_in_the_radius_by_the_splash_rule()
    {
        BlastTarget struck = rig.Enemy(0f);
        BlastTarget mid = rig.Enemy(1.75f);
        BlastTarget edge = rig.Enemy(3.4f);   // its box reaches into the radius, its centre lies beyond
        BlastTarget outside = rig.Enemy(5f);
        AttackData shot = rig.Shot(damage: 100f, radius: 3f);

        BulletRocketChaser rocket = RocketAt(0f, 0f, shot);
        rig.Units.Frames(2);

        Assert.False(rocket.gameObject.activeSelf);
        // The three values sample the splash rule for a radius of 3: the full 100 at the centre,
        // 80 at a distance of 1.75, and 60 for a centre at 3.4 whose box still reaches in.
        Assert.Equal([100f], struck.damages);
        Assert.Equal(80f, Assert.Single(mid.damages), 3);
        Assert.Equal(60f, Assert.Single(edge.damages), 3);
        Assert.Empty(outside.damages);
        Assert.Equal(100f, shot.damage); // the packet keeps the damage the burst began with
    }

    [Fact]
    public void A_rocket_touching_a_body_part_hurts_only_that_parts_unit()
    {
        // The neighbour is 1.8 from the rocket and so well within the radius of 3. A normal burst
        // would hurt it, and its empty list shows that touching a body part replaces the splash.
        BlastTarget neighbour = rig.Enemy(0.8f);
        BlastTarget part = rig.Units.Unit<BlastTarget>("Body Part", tag: StaticValue.TAG_ENEMY_BODY_PART);
        rig.Units.Build(() =>
        {
            part.gameObject.layer = StaticValue.LAYER_BODY_ENEMY;
            part.transform.position = new Vector3(-1f, 0f, 0f);
            part.gameObject.AddComponent<BoxCollider2D>().size = new Vector2(0.6f, 0.6f);
        });
        part.hp = 1000f;
        // The part is registered under its own object, which is where the victim lookup goes for a
        // collider with the body part tag.
        rig.Weapons.Root.AddUnit(part.gameObject, part);

        RocketAt(-1f, 0f, rig.Shot(damage: 50f, radius: 3f));
        rig.Units.Frames(2);

        Assert.Equal([50f], part.damages);
        Assert.Empty(neighbour.damages);
    }

    [Fact]
    public void A_rocket_touching_a_wall_bursts_without_hurting_anyone()
    {
        // At 1.2 from the burst the enemy is inside the radius of 3, so only the contact with the
        // wall explains why it is spared.
        BlastTarget enemy = rig.Enemy(1.2f);
        rig.Battle.Box(0f, 0f, new Vector2(0.5f, 2f), StaticValue.LAYER_OBSTACLE);

        BulletRocketChaser rocket = RocketAt(0f, 0f, rig.Shot(damage: 50f, radius: 3f));
        rig.Units.Frames(2);

        Assert.False(rocket.gameObject.activeSelf);
        Assert.Empty(enemy.damages);
        Assert.Single(rig.Effects.Particles);
    }

    // ---- shotgun ----

    [Fact]
    public void A_shotgun_blast_hurts_each_enemy_it_crosses_with_the_full_packet_once_and_ends_at_its_reach()
    {
        Shotgun gun = rig.Held<Shotgun>(StaticValue.GUN_ID_SHOTGUN);
        gun.bulletSpeed = 10f;
        BlastTarget first = rig.Enemy(1.5f), second = rig.Enemy(2.5f), third = rig.Enemy(3.3f);
        BlastTarget beyond = rig.Enemy(5.2f);
        ArmouredTarget armoured = null!;
        rig.Units.Build(() =>
        {
            // This target halves the packet it receives. If the blast handed the same lowered
            // packet on, the next enemy would record 4.5 instead of 9, so it has to be met first
            // for the check to mean anything.
            var obj = new GameObject("Armoured") { tag = StaticValue.TAG_ENEMY, layer = StaticValue.LAYER_BODY_ENEMY };
            obj.transform.position = new Vector3(0.9f, 0.55f, 0f); // the first the blast meets
            obj.AddComponent<BoxCollider2D>().size = Vector2.One;
            armoured = obj.AddComponent<ArmouredTarget>();
        });
        rig.Weapons.Root.AddUnit(armoured.gameObject, armoured);

        gun.ReleaseBullet(rig.Shot(damage: 9f));
        BulletShotgun blast = Assert.Single(WeaponRig.Flying<BulletShotgun>());
        // At 10 units a second this is time for about 6 units, enough to get to the enemy at 5.2
        // if the blast did not end at its reach.
        rig.Units.Seconds(0.6f);

        Assert.False(blast.gameObject.activeSelf);
        Assert.Equal(1, rig.Weapons.Pools.poolBulletShotgun.Count);
        Assert.All([first, second, third], e => Assert.Equal([9f], e.damages));
        Assert.Equal([9f], armoured.damages); // its halving does not carry to the next victim
        Assert.Empty(beyond.damages);
        Assert.Empty(rig.Effects.Particles);
        float travelled = Vector2.Distance(Flat(blast.transform.position), Flat(gun.firePoint!.position));
        // The position is read after the blast has ended and still shows where that happened. The
        // blast may overshoot its reach by up to 0.2, which is 0.02 seconds of flight.
        Assert.InRange(travelled, blast.distance, blast.distance + 0.2f);
    }

    // ---- Kame Power blast ----

    [Theory]
    [InlineData(0.5f, EffectObjectName.BulletImpactNormal)]
    [InlineData(0.75f, EffectObjectName.BulletImpactExplodeMedium)]
    [InlineData(1f, EffectObjectName.BulletImpactExplodeLarge)]
    public void A_kame_power_blast_passes_walls_and_ends_on_the_first_enemy_with_an_impact_by_its_charge(float charge, EffectObjectName impact)
    {
        rig.Battle.Box(1f, 0f, new Vector2(0.3f, 2f), StaticValue.LAYER_OBSTACLE);
        BlastTarget first = rig.Enemy(2.5f), second = rig.Enemy(3.2f);
        GunKamePower gun = rig.Held<GunKamePower>(StaticValue.GUN_ID_KAME_POWER);
        gun.bulletSpeed = 8f;
        // Attack comes first and the charged release after it. Only the release's packet arrives,
        // scaled by the charge: 10 becomes 5, 7.5 or 10.
        gun.Attack(rig.Shot());
        gun.ReleaseBullet(rig.Shot(damage: 10f), charge);

        // Time for 8 units of flight, so the second enemy at 3.2 stays unhurt because the blast
        // ended on the first, not because it ran out of time.
        rig.Units.Seconds(1f);

        Assert.Equal(10f * charge, Assert.Single(first.damages), 3);
        Assert.Empty(second.damages);
        Assert.Equal(impact, Assert.Single(rig.Effects.Particles).effect);
        Assert.Equal(1, rig.Weapons.Pools.poolBulletKamePower.Count);
    }

    // ---- steady firing ----

    [Fact]
    public void Steady_firing_of_each_warm_gun_allocates_nothing()
    {
        // The recording effects and camera keep lists; the stand-ins keep nothing.
        EffectsSeam.Current = EffectsSeam.StandIn;
        BattleCameraSeam.Current = BattleCameraSeam.StandIn;
        // The huge hp keeps the target alive through all warm and measured rounds; if it died,
        // later shots would have nothing to hit.
        BlastTarget target = rig.Enemy(2.5f, hp: float.MaxValue);
        GunFireBall fireBall = FireBallGun(speed: 12f, distance: 2.5f);
        GunRocketChaser rocketGun = RocketGun(speed: 12f);
        Shotgun shotgun = rig.Held<Shotgun>(StaticValue.GUN_ID_SHOTGUN);
        shotgun.bulletSpeed = 12f;
        GunKamePower kame = rig.Held<GunKamePower>(StaticValue.GUN_ID_KAME_POWER);
        kame.bulletSpeed = 12f;
        // All guns share this one packet in all rounds, so making packets is not part of the
        // measurement.
        AttackData shot = rig.Shot(damage: 1f);
        void Round()
        {
            fireBall.Attack(shot);
            rocketGun.Attack(shot);
            shotgun.Attack(shot);
            kame.Attack(shot);
            kame.ReleaseBullet(shot, 1f);
            // The wait lets the projectiles of this round end and go back to their pools before
            // the next one takes them out again. One still in flight would force a new clone,
            // which allocates; the checks for empty flight lists at the end confirm it.
            rig.Units.Frames(45);
        }
        Round(); // warm: every projectile is made once, and the pools, tweens and contact lists grow
        Round();
        int hitsBefore = target.damages.Count;
        // Clear keeps the list's capacity, so hits recorded while measuring reuse the room grown
        // in the warm rounds. The count is read beforehand because the last check needs it.
        target.damages.Clear();

        long bytes = AllocationCheck.Quietest(() => { for (int i = 0; i < 3; i++) Round(); });

        Assert.Equal(0, bytes);
        Assert.True(hitsBefore > 0 && target.damages.Count > 0, "the shots reach the target");
        Assert.Empty(WeaponRig.Flying<FireBall>());
        Assert.Empty(WeaponRig.Flying<BulletRocketChaser>());
        Assert.Empty(WeaponRig.Flying<BulletShotgun>());
        Assert.Empty(WeaponRig.Flying<BulletKamePower>());
    }
}

/// <summary>An enemy whose armour halves the packet that reaches it (as a damage reduction does), recording what arrived.</summary>
sealed class ArmouredTarget : BaseEnemy
{
    public List<float> damages = [];

    public override void TakeDamage(AttackData attackData)
    {
        // The damage is noted before the halving, so the list shows what arrived. The halving then
        // changes the caller's packet object in place, which is what would reach later victims if
        // the projectile did not guard against it.
        damages.Add(attackData.damage);
        attackData.damage *= 0.5f;
    }
}
