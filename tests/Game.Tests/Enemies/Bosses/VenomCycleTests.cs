/*
 * Steps the venom boss through its entrance, laser sweep and poison volleys and checks timing,
 * damage, aim, puddles, rig names and allocations. VenomBattle holds the shared state: a test
 * makes the hero first, since the boss is spawned against him, then advances the clock with
 * Units.Seconds. RunToFirstSweep and RunSweepToEnd carry the boss through the laser, in that
 * order. Some steps are driven by hand with RaiseComplete and RaiseEvent, others are left to the
 * animations' own time, so the waits between them are part of what is tested.
 */
using System.Numerics;
using Zidir.Art.Bosses;
using Zidir.Combat.Units;
using Zidir.Enemies.Bosses;
using Zidir.Enemies.Projectiles;
using Zidir.Engine.Animation;
using Zidir.Engine.Core;
using Zidir.Engine.Physics;
using Zidir.Game.Tests.Foundation;
using Zidir.Foundation;
using Zidir.Foundation.Events;
using Zidir.Tests.Shared;

namespace Zidir.Game.Tests.Enemies.Bosses;

public sealed class VenomCycleTests : IDisposable
{
    readonly VenomBattle battle = new();

    public void Dispose() => battle.Dispose();

    static SkeletonState Anim(BossVenom boss) => VenomBattle.Anim(boss);

    static string? Playing(BossVenom boss) => VenomBattle.Playing(boss);

    [Fact]
    public void It_fades_in_and_starts_the_fight_after_a_second_with_its_hit_box_on_and_the_laser_armed()
    {
        VenomHero hero = battle.Hero(-3f);
        BossVenom boss = battle.Boss(hero);

        Assert.True(boss.isFinalBoss);
        Assert.False(boss.head!.enabled);
        Assert.False(boss.laser!.gameObject.activeSelf);
        Assert.Equal(RigidbodyType2D.Kinematic, boss.Rigid!.bodyType);
        Assert.True(boss.skeletonAnimation!.Skeleton.A < 0.1f, "the boss starts transparent");
        Assert.Equal(StaticValue.ID_BOSS_VENOM, battle.Hud.Icons.Last());
        Assert.Equal(1f, battle.Hud.BossHp.Last());

        // The two waits bracket the one-second start: no post at 0.9 s, exactly one by 1.05 s.
        battle.Units.Seconds(0.9f);
        Assert.Equal(0, battle.Count(EventID.FinalBossStart));
        battle.Units.Seconds(0.15f);
        Assert.Equal(1, battle.Count(EventID.FinalBossStart));
        Assert.True(boss.head.enabled);
        Assert.False(boss.isReadyAttack);
        Assert.Equal(-3f, boss.aimPoint!.position.X, 3);

        battle.Units.Seconds(BossVenom.ChangeActionSeconds);
        Assert.Equal(boss.idleToLaser, Playing(boss));
        // With the 1.05 s and the action wait already spent, this brings the total past 2.55 s,
        // beyond the end of the 2.5 s fade.
        battle.Units.Seconds(1.5f);
        Assert.True(boss.skeletonAnimation.Skeleton.A > 0.99f, "faded in after 2.5 s");
        Assert.Equal(1, battle.Count(EventID.FinalBossStart));
    }

    [Fact]
    public void The_cycle_runs_laser_then_volleys_then_laser_again_with_the_bullets_of_the_record()
    {
        VenomHero hero = battle.Hero(-3f);
        BossVenom boss = battle.Boss(hero);
        battle.RunToFirstSweep(boss);

        battle.RunSweepToEnd(boss);
        Assert.False(boss.laser!.gameObject.activeSelf);
        Assert.False(boss.isReadyAttack);
        Assert.Equal(hero.transform.position.X, boss.aimPoint!.position.X, 3);

        battle.Units.Seconds(BossVenom.ChangeActionSeconds + 0.05f);
        Assert.Equal(boss.idleToShoot, Playing(boss));

        int spits = 0;
        // Subscribed before the completion below, because that completion starts the first spit at
        // once and it has to be counted.
        Anim(boss).Start += e => { if (e.Animation.Name == boss.shootPoison) spits++; };
        Anim(boss).RaiseComplete(BaseEnemy.TrackBody);
        Assert.Equal(boss.shootPoison, Playing(boss));
        Assert.Equal(0, VenomBattle.ActiveBullets());
        // Starting the animation fires nothing; each of its three events releases one bullet. They
        // are raised by hand and the bullets inspected before the clock moves again.
        foreach (string e in new[] { boss.eventShootPoison1, boss.eventShootPoison2, boss.eventShootPoison3 })
            Anim(boss).RaiseEvent(BaseEnemy.TrackBody, e);
        List<BulletPoisonBossVenom> bullets = GameObject.FindAllActive<BulletPoisonBossVenom>();
        Assert.Equal(3, bullets.Count);
        Assert.All(bullets, b =>
        {
            Assert.Equal(90f, b.attackData!.damage);
            Assert.Same(boss, b.attackData.attacker);
            Assert.Equal(6f, b.moveSpeed);
        });

        // The spits start at 0, 0.4 and 0.8 s, and the return to idle at 1.2 s, so 1.25 s sees
        // three spits and the closing animation.
        battle.Units.Seconds(3 * 0.4f + 0.05f);
        Assert.Equal(3, spits);
        Assert.Equal(boss.shootToIdle, Playing(boss));
        Anim(boss).RaiseComplete(BaseEnemy.TrackBody);
        Assert.Equal(boss.idle, Playing(boss));
        // Two action waits are allowed here, against one after the sweep: the attack flag is down
        // at the end of the first, and the laser's wind-up plays by the end of the second.
        battle.Units.Seconds(BossVenom.ChangeActionSeconds + 0.02f);
        Assert.False(boss.isReadyAttack);
        battle.Units.Seconds(BossVenom.ChangeActionSeconds + 0.02f);
        Assert.Equal(boss.idleToLaser, Playing(boss));
    }

    /// <summary>
    /// The middle row separates two limits: at exactly 0.5 the volley and damages are already those
    /// of rage, yet the sweep still lasts one leg of 1.5 s. Only below half, as at 0.49, does a
    /// second leg make it 3 s.
    /// </summary>
    [Theory]
    [InlineData(1f, 3, 90f, 6f, 1.5f)]
    [InlineData(0.5f, 5, 130f, 8f, 1.5f)]
    [InlineData(0.49f, 5, 130f, 8f, 3f)]
    public void Rage_holds_at_half_hit_points_for_the_volley_but_the_second_sweep_leg_needs_less(
        float hpPercent, int volleys, float bulletDamage, float bulletSpeed, float sweepSeconds)
    {
        VenomHero hero = battle.Hero(-3f);
        BossVenom boss = battle.Boss(hero);
        // From 2600 hit points, 0.49 means a hit of 1326 that leaves 1274; the row at 1 deals zero
        // damage.
        boss.TakeDamage(boss.stats.maxHp * (1f - hpPercent));
        Assert.Equal(hpPercent, boss.HpPercent, 5);

        Assert.Equal(volleys, boss.CurrentShootTimes);
        Assert.Equal(bulletDamage, boss.CurrentBulletDamage);
        Assert.Equal(bulletSpeed, boss.CurrentBulletSpeed);
        Assert.Equal(hpPercent <= 0.5f ? 90f : 60f, boss.CurrentLaserDamage);

        battle.RunToFirstSweep(boss);
        float ran = battle.RunSweepToEnd(boss);
        // The time is the sweep's timer as read before the frame that ended it, so it may run
        // slightly over a full leg, hence the wider upper margin.
        Assert.InRange(ran, sweepSeconds - 0.001f, sweepSeconds + 0.02f);
    }

    /// <summary>
    /// The start is the hero's x held between the points at -6 and 2: -9 becomes -6, 4 becomes 2,
    /// and -3 stays. Of these starts, only the one on the far point makes the far point the ping
    /// point.
    /// </summary>
    public static TheoryData<float, float, float> Aims => new()
    {
        // hero x, where the aim starts, where the first leg heads (the second heads for the other point)
        { -9f, VenomBattle.FarX, VenomBattle.FarX },
        { -3f, -3f, VenomBattle.NearX },
        { 4f, VenomBattle.NearX, VenomBattle.NearX },
    };

    [Theory]
    [MemberData(nameof(Aims))]
    public void The_aim_starts_on_the_hero_within_the_laser_points_and_the_first_leg_heads_away_from_the_start(float heroX, float aimX, float firstLegX)
    {
        VenomHero hero = battle.Hero(heroX);
        BossVenom boss = battle.Boss(hero);
        battle.Units.Seconds(1.05f);
        Assert.Equal(aimX, boss.aimPoint!.position.X, 3);

        // The fight's opening second has already passed above, so the flag drops it from the wait;
        // counted twice, it would carry the boss past the moment the helper checks.
        battle.RunToFirstSweep(boss, fightStarted: true);
        Assert.Equal(firstLegX, boss.pingPointLaser!.position.X);
        Assert.Equal(firstLegX == VenomBattle.FarX ? VenomBattle.NearX : VenomBattle.FarX, boss.pongPointLaser!.position.X);
    }

    [Fact]
    public void A_sweep_that_touches_the_ground_and_ends_on_it_leaves_two_puddles_and_the_beam_hurts_the_hero_at_most_every_0_3_s()
    {
        VenomHero hero = battle.Hero(-3f);
        BossVenom boss = battle.Boss(hero);
        battle.RunToFirstSweep(boss);
        battle.RunSweepToEnd(boss);

        // One ground hit is posted although two puddles lie there: the second comes from the
        // sweep's end, not from another post.
        Assert.Equal(1, battle.Count(EventID.LaserPoisonHitGround));
        Assert.Equal(2, VenomBattle.ActivePuddles());
        Assert.NotEmpty(hero.hits);
        Assert.All(hero.hits, h => Assert.Equal(60f, h.damage));
        // The beam rests on him for at most the half second before the sweep and the first leg.
        Assert.InRange(hero.hits.Count, 1, (int)((0.5f + 1.5f) / LaserBossVenom.DamageInterval) + 1);
    }

    [Fact]
    public void A_beam_resting_on_the_hero_hurts_him_once_every_0_3_s_with_the_laser_damage_and_posts_no_ground_hit()
    {
        VenomHero hero = battle.Hero(-3f);
        BossVenom boss = battle.Boss(hero);
        // Before the fight's start nothing moves the aim: hold it on the hero's chest with the beam on.
        boss.aimPoint!.position = new Vector3(-3f, 1f, 0f);
        boss.laser!.gameObject.SetActive(true);

        // The first hit comes only after a full interval: none by 0.28 s, then 0.3, 0.6 and 0.9 s
        // make three by 0.93 s. The total must stay under one second, when the fight's start would
        // move the aim.
        battle.Units.Seconds(0.28f);
        Assert.Empty(hero.hits);
        battle.Units.Seconds(0.65f);
        Assert.Equal(3, hero.hits.Count);
        Assert.All(hero.hits, h =>
        {
            Assert.Equal(60f, h.damage);
            Assert.Same(boss, h.attacker);
            Assert.Equal(-1, h.weaponId);
            Assert.False(h.isCritical);
        });
        Assert.Equal(0, battle.Count(EventID.LaserPoisonHitGround));
        Assert.Equal(0, VenomBattle.ActivePuddles());
    }

    [Fact]
    public void No_animation_it_plays_is_missing_from_its_rig()
    {
        using var log = new LogCapture();
        VenomHero hero = battle.Hero(-3f);
        BossVenom boss = battle.Boss(hero);
        SkeletonData data = boss.skeletonAnimation!.Skeleton.Data;
        foreach (string name in new[] { boss.idle, boss.idleToLaser, boss.shootLaser, boss.idleToShoot, boss.shootPoison, boss.shootToIdle }.Concat(boss.dieAnimationNames))
            Assert.NotNull(data.FindAnimation(name));
        foreach (string name in new[] { boss.eventShootLaser, boss.eventShootPoison1, boss.eventShootPoison2, boss.eventShootPoison3 })
            Assert.NotNull(data.FindEvent(name));
        // Comparing both sorted lists whole makes an extra animation in the rig fail as well as a
        // missing one.
        Assert.Equal(VenomRig.AnimationNames.Order(), data.Animations.Select(a => a.Name).Order());

        battle.Units.Seconds(12f);
        boss.TakeDamage(boss.stats.hp);
        battle.Units.Seconds(2f);
        Assert.Empty(log.Lines(LogLevel.Error, "boss_venom"));
        Assert.Empty(log.Lines(LogLevel.Error, "Boss Venom"));
    }

    [Fact]
    public void A_running_sweep_allocates_nothing_per_frame_once_warm()
    {
        VenomHero hero = battle.Hero(-9f);
        BossVenom boss = battle.Boss(hero);
        hero.isDead = true;
        battle.RunToFirstSweep(boss);
        battle.Units.Frames(5);
        long bytes = AllocationCheck.Quietest(() => battle.Units.Frames(20), rounds: 5);
        // Shows the sweep outlasted the measurement; had it ended meanwhile, zero bytes would say
        // nothing about a running beam.
        Assert.True(boss.isScanningLaser);
        Assert.Equal(0, bytes);
    }
}
