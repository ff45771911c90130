/*
 * Launches each boss projectile in a headless battle rig, steps frames and checks its flight, what
 * it hits, the events, effect and sound of its end, and its return to its pool. A test makes a
 * shot from its template path, calls Active, may then override its velocity or gravity, and runs
 * frames before asserting. The rig and the list of posted events are shared by the helpers; xUnit
 * builds a new instance for each test, so both start fresh. The last test reuses the shots through
 * their pools and measures allocation.
 */
using System.Numerics;
using Zidir.Combat;
using Zidir.Enemies;
using Zidir.Enemies.Bosses;
using Zidir.Enemies.Bosses.Projectiles;
using Zidir.Enemies.Projectiles;
using Zidir.Engine.Audio;
using Zidir.Engine.Core;
using Zidir.Foundation;
using Zidir.Foundation.Events;
using Zidir.Game.Tests.Enemies.Projectiles;
using Zidir.Game.Tests.Foundation;
using Zidir.Tests.Shared;
using Zidir.Combat.Effects;

namespace Zidir.Game.Tests.Enemies.Bosses;

public sealed class FrameProjectileTests : IDisposable
{
    /// <summary>
    /// Only these four events reach the posts list, so the exact comparisons below prove order and
    /// number among these four and say nothing of other events.
    /// </summary>
    static readonly EventID[] Watched =
        [EventID.RocketMegatankHitPlayer, EventID.RocketMegatankMissPlayer, EventID.BossMonkeySpikeHitPlayer, EventID.BossMonkeySpikeDeactive];

    /// <summary>
    /// Normalized to length 1, so that doubling it gives a direction of exactly length 2 in the
    /// launch speed test.
    /// </summary>
    static readonly Vector2 UpLeft = Vector2.Normalize(new Vector2(-1f, 1f));

    readonly ArmsRig rig = new();
    readonly List<EventID> posts = [];

    /// <summary>
    /// The rig is a field initializer and so exists before this body runs; the listener object is
    /// created in its world. Templates are registered here because the tests make shots by path.
    /// </summary>
    public FrameProjectileTests()
    {
        BossFrameTemplates.EnsureRegistered();
        Probe listener = new GameObject("Boss Shot Listener").AddComponent<Probe>();
        foreach (EventID id in Watched) listener.RegisterListener(id, (_, _) => posts.Add(id));
    }

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Each call builds a new packet. A test that checks who was hit by what keeps the reference
    /// and compares it with the recorded hits.
    /// </summary>
    AttackData Packet(float damage = 9f) => new(rig.Shooter(), damage, 0f, false, WeaponType.NormalGun, -1, null);

    /// <summary>A thrown shot of <paramref name="path"/> launched at the origin toward (-4, 0), its body then held still without gravity so only its own step moves it.</summary>
    T Thrown<T>(string path, AttackData packet, float moveSpeed = 0f) where T : BallisticBossShot
    {
        T shot = rig.Make<T>(path);
        shot.Active(packet, ArmsRig.Point(0f, 0f), ArmsRig.Point(-4f, 0f), UpLeft);
        // Has to follow Active, which sets the launch velocity. With the default moveSpeed of 0
        // the shot then stays at the origin, where the test puts its target.
        shot.rigid!.velocity = Vector2.Zero;
        shot.rigid.gravityScale = 0f;
        shot.moveSpeed = moveSpeed;
        return shot;
    }

    public static TheoryData<string> ThrownPaths => new(
        BossFrameTemplates.PATH_ROCKET_BOSS_MEGATANK, BossFrameTemplates.PATH_STONE_BOSS_MONKEY, BossFrameTemplates.PATH_STONE_BOSS_MONKEY_MINION);

    [Theory]
    [MemberData(nameof(ThrownPaths))]
    public void A_thrown_shot_leaves_at_the_launch_rule_speed_twice_as_fast_for_a_direction_of_length_2_and_keeps_its_destination(string path)
    {
        Transform end = ArmsRig.Point(-4f, 1f);
        BallisticBossShot once = rig.Make<BallisticBossShot>(path), twice = rig.Make<BallisticBossShot>(path);
        once.Active(Packet(), ArmsRig.Point(0f, 1f), end, UpLeft);
        twice.Active(Packet(), ArmsRig.Point(0f, 1f), end, 2f * UpLeft);
        // Moving the end point after the launch shows that the destination was taken as a
        // position: it must still read (-4, 1) below, not (9, 9).
        end.position = new Vector3(9f, 9f, 0f);

        Vector2 expected = BallisticLaunch.Velocity(new Vector3(0f, 1f, 0f), new Vector3(-4f, 1f, 0f), UpLeft);
        Assert.Equal(expected, once.rigid!.velocity);
        // Compares lengths to three decimals, so this line checks the doubled speed but not the
        // heading.
        Assert.Equal(2f * expected.Length(), twice.rigid!.velocity.Length(), 3);
        Assert.Equal(new Vector3(-4f, 1f, 0f), once.destination);
        Assert.Equal(StaticValue.TAG_BULLET_ENEMY, once.tag);
    }

    [Fact]
    public void The_steering_turns_the_nose_toward_the_destination_by_at_most_its_turn_speed_and_flies_along_it()
    {
        RocketBossMegatank rocket = rig.Make<RocketBossMegatank>(BossFrameTemplates.PATH_ROCKET_BOSS_MEGATANK);
        // The destination is straight above while the nose starts along +X, so the rocket has a
        // quarter turn to make.
        rocket.Active(Packet(), ArmsRig.Point(0f, 0f), ArmsRig.Point(0f, 4f), Vector2.UnitY);
        rocket.rigid!.velocity = Vector2.Zero;
        rocket.rigid.gravityScale = 0f;
        rocket.moveSpeed = 3f;
        const float dt = 1f / 60f;

        rig.Units.Frame();
        // The limit applies to the straight step of the axis vector, not to an angle. A step of
        // 0.1, for example, would take (1, 0) to about (0.929, 0.071), a turn of some 4.3 degrees.
        Vector2 axis = Mathf.MoveTowards(Vector2.UnitX, Vector2.UnitY, BallisticBossShot.TurnSpeed * dt);
        float turned = MathF.Atan2(axis.Y, axis.X);
        Vector3 right = rocket.transform.right;
        Assert.Equal(turned, MathF.Atan2(right.Y, right.X), 3);
        // With velocity and gravity off, only the steering moves the rocket: 3 units a second for
        // one frame is 0.05 units.
        Assert.Equal(3f * dt, rocket.transform.position.Length(), 3);

        // By now it has flown about 1.55 units at most, so the destination 4 units away is still
        // ahead and the direction to it is well defined.
        rig.Units.Seconds(0.5f);
        Vector3 p = rocket.transform.position;
        // Measured from where the rocket is now, since it drifted sideways while turning. A dot
        // product of 1 between two unit vectors means they point the same way.
        Vector2 toDestination = Vector2.Normalize(new Vector2(-p.X, 4f - p.Y));
        Assert.Equal(1f, Vector2.Dot(toDestination, new Vector2(rocket.transform.right.X, rocket.transform.right.Y)), 3);
    }

    [Fact]
    public void A_megatank_rocket_on_the_hero_hurts_him_bursts_and_posts_one_hit()
    {
        HeroTarget hero = rig.Hero(0f);
        AttackData packet = Packet();
        RocketBossMegatank rocket = Thrown<RocketBossMegatank>(BossFrameTemplates.PATH_ROCKET_BOSS_MEGATANK, packet);
        rig.Units.Frames(3);

        Assert.Equal([packet], hero.hits);
        // The hit is announced by the rocket's own event instead of the general enemy hit post.
        Assert.Empty(rig.HitPosts);
        Assert.Equal([EventID.RocketMegatankHitPlayer], posts);
        Assert.Equal(EffectObjectName.ExplosionBomb, Assert.Single(rig.Effects.Particles).effect);
        Assert.False(rocket.gameObject.activeSelf);
        // The flag must be down again once the rocket is put away, or its next flight from the
        // pool would start as if it had already hit.
        Assert.False(rocket.isHitPlayer);
        // Getting the same instance back proves that the burst returned the rocket to its pool.
        Assert.Same(rocket, rig.Pools.poolRocketBossMegatank.New());
    }

    [Fact]
    public void A_megatank_rocket_that_bursts_on_the_ground_or_leaves_the_screen_posts_a_miss()
    {
        rig.Box(0f, 0f, new Vector2(1f, 1f), StaticValue.LAYER_GROUND);
        RocketBossMegatank grounded = Thrown<RocketBossMegatank>(BossFrameTemplates.PATH_ROCKET_BOSS_MEGATANK, Packet());
        rig.Units.Frames(3);
        Assert.Equal([EventID.RocketMegatankMissPlayer], posts);
        Assert.False(grounded.gameObject.activeSelf);

        RocketBossMegatank leaving = rig.Make<RocketBossMegatank>(BossFrameTemplates.PATH_ROCKET_BOSS_MEGATANK);
        leaving.Active(Packet(), ArmsRig.Point(9f, 3f), ArmsRig.Point(30f, 3f), Vector2.UnitX);
        // Only gravity is removed here; the launch velocity stays, and carries the rocket from x 9
        // out of view.
        leaving.rigid!.gravityScale = 0f;
        rig.Units.Seconds(1f);

        Assert.False(leaving.gameObject.activeSelf);
        // The list still holds the grounded rocket's miss, so the second entry belongs to the one
        // that left the screen.
        Assert.Equal([EventID.RocketMegatankMissPlayer, EventID.RocketMegatankMissPlayer], posts);
        Assert.Single(rig.Effects.Particles); // leaving the screen shows no burst
    }

    public static TheoryData<string, EffectObjectName> Stones => new()
    {
        { BossFrameTemplates.PATH_STONE_BOSS_MONKEY, EffectObjectName.StoneBrokenMedium },
        { BossFrameTemplates.PATH_STONE_BOSS_MONKEY_MINION, EffectObjectName.StoneBrokenSmall },
    };

    [Theory]
    [MemberData(nameof(Stones))]
    public void A_stone_rumbles_in_flight_hurts_the_hero_without_an_event_and_breaks_in_silence_afterwards(string path, EffectObjectName effect)
    {
        HeroTarget hero = rig.Hero(-2f);
        AttackData packet = Packet();
        BaseStoneBoss stone = rig.Make<BaseStoneBoss>(path);
        stone.Active(packet, ArmsRig.Point(0f, 0f), ArmsRig.Point(-4f, 0f), UpLeft);
        // At 6 units a second the stone covers the 2 units to the hero in about a third of a
        // second, within the half second run below.
        stone.rigid!.velocity = new Vector2(-6f, 0f);
        stone.rigid.gravityScale = 0f;
        AudioSource source = stone.GetComponent<AudioSource>()!;
        // Read before any frame runs, so the looping sound has to be started by Active itself.
        Assert.True(source.isPlaying);
        Assert.True(source.loop);
        Assert.Same(stone.soundMoving, source.clip);

        rig.Units.Seconds(0.5f);

        Assert.Equal([packet], hero.hits);
        Assert.Empty(rig.HitPosts);
        Assert.False(stone.gameObject.activeSelf);
        Assert.False(source.isPlaying);
        Assert.Equal(effect, Assert.Single(rig.Effects.Particles).effect);
        Assert.Equal(EnemyImpact.SfxExplosive, rig.Sound.last);
    }

    [Fact]
    public void The_submarine_rocket_flies_at_the_given_speed_under_its_parent_turning_toward_its_destination_and_hits_as_an_enemy_shot()
    {
        // The hero stands on the destination, about 3.6 units away. At speed 6 a straight flight
        // takes 0.6 seconds, which leaves part of the second for the turn.
        HeroTarget hero = rig.Hero(3f, 2f);
        var group = new GameObject("Bullets").transform;
        AttackData packet = Packet();
        RocketBossSubmarine rocket = rig.Make<RocketBossSubmarine>(BossFrameTemplates.PATH_ROCKET_BOSS_SUBMARINE);
        rocket.Active(packet, ArmsRig.Point(0f, 0f), new Vector3(3f, 2f, 0f), 6f, group);

        Assert.Same(group, rocket.transform.parent);
        Assert.Equal((6f, RocketBossSubmarine.DefaultTurnSpeed), (rocket.moveSpeed, rocket.turnSpeed));
        rig.Units.Seconds(1f);

        Assert.Equal([packet], hero.hits);
        // Unlike the thrown shots, this rocket also raises the general enemy hit post, with the
        // same packet.
        Assert.Equal([packet], rig.HitPosts);
        Assert.Equal(EffectObjectName.BulletImpactExplodeMedium, Assert.Single(rig.Effects.Particles).effect);
        Assert.Same(rocket, rig.Pools.poolRocketBossSubmarine.New());
    }

    [Fact]
    public void A_torpedo_runs_straight_and_bursts_with_the_explosive_sound()
    {
        HeroTarget hero = rig.Hero(4f, 0f);
        AttackData packet = Packet();
        Torpedo torpedo = rig.Make<Torpedo>(BossFrameTemplates.PATH_TORPEDO);
        torpedo.Active(packet, ArmsRig.Point(0f, 0f), 8f, null);
        // At speed 8 the torpedo is about 2 units along, halfway to the hero, so its height is
        // checked in mid-run. The next half second takes it to him.
        rig.Units.Seconds(0.25f);
        Assert.Equal(0f, torpedo.transform.position.Y, 4);
        rig.Units.Seconds(0.5f);

        Assert.Equal([packet], hero.hits);
        Assert.Equal(EffectObjectName.BulletImpactExplodeMedium, Assert.Single(rig.Effects.Particles).effect);
        Assert.Equal(EnemyImpact.SfxExplosive, rig.Sound.last);
        Assert.Same(torpedo, rig.Pools.poolTorpedo.New());
    }

    Spike DropSpike(float x, float y, float speed = 10f)
    {
        Spike spike = rig.Make<Spike>(BossFrameTemplates.PATH_SPIKE);
        spike.Active(Packet(), new Vector2(x, y), speed, null);
        return spike;
    }

    [Fact]
    public void A_spike_hangs_a_second_then_falls_onto_the_hero_posting_its_hit_and_its_end()
    {
        HeroTarget hero = rig.Hero(0f, -1f);
        Spike spike = DropSpike(0f, 3f);
        // Just short of the one second wait: the spike must still be at its starting height and
        // not ready.
        rig.Units.Seconds(0.95f);
        Assert.Equal(3f, spike.transform.position.Y, 4);
        Assert.False(spike.isReady);

        // This leaves about 0.45 seconds after the wait. At 10 units a second the 4 units down to
        // the hero need 0.4.
        rig.Units.Seconds(0.5f);

        Assert.Single(hero.hits);
        // The order matters: the hit is posted first, then the end.
        Assert.Equal([EventID.BossMonkeySpikeHitPlayer, EventID.BossMonkeySpikeDeactive], posts);
        Assert.Equal(EffectObjectName.StoneRainExplosion, Assert.Single(rig.Effects.Particles).effect);
        Assert.Same(spike, rig.Pools.poolSpike.New());
    }

    [Fact]
    public void A_spike_put_away_before_its_wait_ends_never_falls_and_still_posts_its_end_once()
    {
        Spike spike = DropSpike(0f, 3f);
        rig.Units.Seconds(0.5f);
        spike.Deactive();
        // The repeated call must do nothing, as a second end event would fail the comparison
        // below.
        spike.Deactive();
        Assert.Equal([EventID.BossMonkeySpikeDeactive], posts);

        spike.gameObject.SetActive(true); // shown again by hand: nothing is pending
        rig.Units.Seconds(1f);
        Assert.False(spike.isReady);
        Assert.Equal(3f, spike.transform.position.Y, 4);
    }

    [Fact]
    public void A_spike_on_the_ground_breaks_without_a_hit()
    {
        // The box top lies at -0.75, 1.75 units below the spike's start, so the fall ends well
        // within the 1.5 seconds.
        rig.Box(0f, -1f, new Vector2(4f, 0.5f), StaticValue.LAYER_GROUND);
        DropSpike(0f, 1f);
        rig.Units.Seconds(1.5f);
        Assert.Equal([EventID.BossMonkeySpikeDeactive], posts);
    }

    [Fact]
    public void Every_boss_shot_reactivated_warm_from_its_pool_allocates_nothing()
    {
        // The packet, the points and the array are made outside the round so that the measurement
        // sees only what the shots themselves allocate.
        AttackData packet = Packet();
        Transform at = ArmsRig.Point(0f, 0f), end = ArmsRig.Point(-4f, 0f);
        var thrown = new BallisticBossShot[]
        {
            rig.Make<RocketBossMegatank>(BossFrameTemplates.PATH_ROCKET_BOSS_MEGATANK),
            rig.Make<StoneBossMonkey>(BossFrameTemplates.PATH_STONE_BOSS_MONKEY),
            rig.Make<StoneBossMonkeyMinion>(BossFrameTemplates.PATH_STONE_BOSS_MONKEY_MINION),
        };
        RocketBossSubmarine sub = rig.Make<RocketBossSubmarine>(BossFrameTemplates.PATH_ROCKET_BOSS_SUBMARINE);
        Torpedo torpedo = rig.Make<Torpedo>(BossFrameTemplates.PATH_TORPEDO);
        Spike spike = rig.Make<Spike>(BossFrameTemplates.PATH_SPIKE);
        EnemyPools p = rig.Pools;
        // One full cycle: launch all six shots, run a frame, put them away, then take them out
        // again.
        void Round()
        {
            foreach (BallisticBossShot s in thrown) s.Active(packet, at, end, UpLeft);
            sub.Active(packet, at, new Vector3(3f, 2f, 0f), 5f, null);
            torpedo.Active(packet, at, 5f, null);
            spike.Active(packet, Vector2.Zero, 5f, null);
            rig.Units.Frame();
            foreach (BallisticBossShot s in thrown) s.Deactive();
            sub.Deactive();
            torpedo.Deactive();
            spike.Deactive();
            // Taking each shot back out leaves it in use for the next round's Active and keeps the
            // pools from filling up round after round.
            p.poolRocketBossMegatank.New();
            p.poolStoneBossMonkey.New();
            p.poolStoneBossMonkeyMinion.New();
            p.poolRocketBossSubmarine.New();
            p.poolTorpedo.New();
            p.poolSpike.New();
            // Clearing keeps the list's capacity, so the events posted in later rounds don't make
            // it grow and count as allocation.
            posts.Clear();
        }
        // Two unmeasured rounds come first, so that one-time costs such as compiling methods and
        // growing lists fall outside the measurement.
        Round();
        Round();

        Assert.Equal(0, AllocationCheck.Quietest(() => { for (int i = 0; i < 3; i++) Round(); }));
    }
}
