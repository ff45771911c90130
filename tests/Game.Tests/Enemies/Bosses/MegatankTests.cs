/*
 * Drives BossMegatank through its attack cycle on the shipped level 1 record and checks each link
 * of it. The cycle runs from the entrance to a cannon rocket, whose hit or miss picks a plasma
 * burst or a charge; a charge leads to the burst, and the burst arms the cannon again.
 * MegatankFight supplies the battle, the recording hero and the clock. Tests usually shorten the
 * way by raising an animation's completion or posting a rocket outcome by hand, and one lets real
 * rockets decide. Damage, speed and rate change at half hit points, so SetHp comes before the
 * attack under test.
 */
using System.Numerics;
using Zidir.Art.Bosses;
using Zidir.Combat;
using Zidir.Combat.Units;
using Zidir.Enemies;
using Zidir.Enemies.Bosses;
using Zidir.Enemies.Bosses.Projectiles;
using Zidir.Engine.Core;
using Zidir.Foundation;
using Zidir.Foundation.Events;
using Zidir.Foundation.Stats;
using Zidir.Game.Tests.Foundation;
using Zidir.Tests.Shared;

namespace Zidir.Game.Tests.Enemies.Bosses;

/// <summary>
/// Tests in one xUnit collection do not run in parallel with each other, which matters because
/// GameData.mode and Time.timeScale are shared by the process.
/// </summary>
[Collection(GameStateCollection.Name)]
public sealed class MegatankTests : IDisposable
{
    readonly MegatankFight fight = new();

    public void Dispose() => fight.Dispose();

    /// <summary>
    /// Expected damages, radius and durations mostly come from the same record the boss fights
    /// with, so retuning that asset does not break those tests.
    /// </summary>
    static SO_BossMegatankStats Level1 => StatAssets.Load<SO_BossMegatankStats>(StaticValue.FORMAT_PATH_BASE_STATS_BOSS_MEGATANK, 1)!;

    static AttackData Hit(float damage) => new(null, damage, 0f, false, WeaponType.NormalGun, 1, null);

    List<RocketBossMegatank> FlyingRockets() =>
        GameObject.FindAllActive<RocketBossMegatank>();

    [Fact]
    public void It_drives_in_facing_its_base_over_three_seconds_then_starts_the_fight_and_raises_its_cannon_a_second_later()
    {
        BossMegatank boss = fight.Spawn(heroX: 0f);
        Assert.False(boss.IsFacingRight);                    // the base lies to the left
        Assert.Equal(MegatankRig.Move, fight.Playing(0));
        Assert.Equal(0, fight.Count(EventID.FinalBossStart));

        // Just short of the three-second entrance, the tank must still be right of its base and
        // the fight unannounced; the next 0.15 s carries it over the line.
        fight.Seconds(2.9f);
        Assert.True(boss.transform.position.X > MegatankFight.BaseX);
        Assert.Equal(0, fight.Count(EventID.FinalBossStart));
        fight.Seconds(0.15f);
        Assert.Equal(MegatankFight.BaseX, boss.transform.position.X, 3);
        Assert.Equal(1, fight.Count(EventID.FinalBossStart));
        Assert.Equal(MegatankRig.Idle, fight.Playing(0));
        Assert.Null(fight.Playing(1));

        fight.Seconds(1.05f);
        Assert.Equal(MegatankRig.CannonShoot, fight.Playing(1));
        fight.Seconds(5f);                                   // nothing more until the rocket's outcome (no second cannon)
        Assert.Equal(1, fight.Count(EventID.FinalBossStart));
    }

    [Theory]
    [InlineData(1f, 220f)]        // calm: the rocket damage
    [InlineData(0.5f, 300f)]      // at half: the rage rocket damage
    public void The_rocket_leaves_as_the_cannon_animation_ends_toward_the_hero_with_the_phase_damage(float hp, float damage)
    {
        BossMegatank boss = fight.AtBase(heroX: 0f);
        fight.SetHp(hp);
        // The one-second arming delay has passed and the cannon animation is playing, yet no
        // rocket may exist: the shot belongs to the animation's completion on track 1.
        fight.Seconds(1.05f);
        Assert.Empty(FlyingRockets());
        fight.Anim.RaiseComplete(1);

        RocketBossMegatank rocket = Assert.Single(FlyingRockets());
        Assert.Equal(damage, rocket.attackData!.damage);
        Assert.Equal(Level1.RocketRadius, rocket.attackData.radiusDealDamage);
        Assert.Same(boss, rocket.attackData.attacker);
        Assert.True(rocket.rigid!.velocity.X < 0f);          // thrown to the left, where the hero stands
        Assert.True(rocket.rigid.velocity.Y > 0f);
        Assert.Null(fight.Playing(1));
    }

    // The rocket's outcome picks the next attack; the hero stands at base x minus the distance.
    [Theory]
    [InlineData(EventID.RocketMegatankHitPlayer, 10f, true)]    // a hit: plasma wherever he stands
    [InlineData(EventID.RocketMegatankHitPlayer, 0f, true)]
    [InlineData(EventID.RocketMegatankMissPlayer, 2f, true)]    // a miss within 2 on x: plasma
    [InlineData(EventID.RocketMegatankMissPlayer, 0f, true)]
    [InlineData(EventID.RocketMegatankMissPlayer, 2.01f, false)] // farther: a charge
    [InlineData(EventID.RocketMegatankMissPlayer, 8f, false)]
    public void The_rockets_outcome_arms_the_plasma_burst_or_the_charge(EventID outcome, float distance, bool plasma)
    {
        // The tank waits at x 6, so a distance of 2 puts the hero at x 4 and still brings plasma,
        // while 2.01 puts him at 3.99 and brings a charge. The limit is inclusive.
        BossMegatank boss = fight.AtBase(heroX: MegatankFight.BaseX - distance);
        // Posting the event stands in for a rocket's flight, so the distance can be set exactly.
        fight.Post(outcome);
        Assert.False(boss.isReadyAttack);
        if (plasma)
        {
            Assert.Null(fight.Playing(1));
            // Plasma is armed with a one-second delay, whereas the charge's wind-up starts within
            // the post itself.
            fight.Seconds(1.05f);
            Assert.True(boss.flagPlasma);
            Assert.Equal(MegatankRig.GunShoot, fight.Playing(1));
        }
        else
        {
            Assert.Equal(MegatankRig.PreGore, fight.Playing(0));   // the wind-up is the tell
            Assert.Equal(MegatankRig.Gore2, fight.Playing(1));
            Assert.False(boss.flagPlasma || boss.flagCannon);
        }
    }

    [Fact]
    public void A_dead_tank_ignores_the_rockets_outcome()
    {
        BossMegatank boss = fight.AtBase();
        boss.TakeDamage(Hit(boss.stats.hp));
        fight.Post(EventID.RocketMegatankMissPlayer);
        fight.Post(EventID.RocketMegatankHitPlayer);
        // Longer than the plasma's arming delay, so a burst wrongly armed by the dead tank would
        // have shown its flag by now.
        fight.Seconds(1.1f);
        Assert.False(boss.flagPlasma);
        Assert.NotEqual(MegatankRig.PreGore, fight.Playing(0));
    }

    // Calm: 2 shots a second at damage 70, speed 6. At half and below: 3 a second at 100, speed 8.
    [Theory]
    [InlineData(1f, 70f, 6f, 0.5f)]
    [InlineData(0.51f, 70f, 6f, 0.5f)]
    [InlineData(0.5f, 100f, 8f, 1f / 3f)]
    [InlineData(0.2f, 100f, 8f, 1f / 3f)]
    public void The_plasma_burst_fires_at_the_hero_with_the_phase_damage_speed_and_rate_for_its_duration(float hp, float damage, float speed, float interval)
    {
        BossMegatank boss = fight.AtBase(heroX: 3f);
        fight.SetHp(hp);
        Assert.Equal(interval, boss.PlasmaInterval(), 4);
        int shots = 0;
        // The gun animation starts afresh for each shot, so its Start events count the shots.
        fight.Anim.Start += e => { if (e.Animation.Name == MegatankRig.GunShoot) shots++; };
        fight.Post(EventID.RocketMegatankHitPlayer);
        fight.Seconds(1f);
        fight.Frames(1);                                     // the first burst frame fires at once
        Assert.Equal(1, shots);
        Zidir.Enemies.Projectiles.BulletPlasma bullet = Assert.Single(GameObject.FindAllActive<Zidir.Enemies.Projectiles.BulletPlasma>());
        Assert.Equal(damage, bullet.attackData!.damage);
        Assert.Equal(speed, bullet.moveSpeed);
        Assert.Equal(fight.Hero.BodyCenterPoint.position, boss.aimPlasma!.position);

        fight.Seconds(Level1.PlasmaDuration - 0.05f);
        // A shot falls at the start of the burst and after each interval: a burst of 3 s at 0.5 s
        // would give 6. One either way is allowed for frame rounding and for stopping 0.05 s
        // early.
        int expected = (int)MathF.Ceiling(Level1.PlasmaDuration / interval);
        Assert.InRange(shots, expected - 1, expected + 1);
        Assert.True(boss.flagPlasma);
        fight.Seconds(0.1f);                                 // the burst is over: the cannon is armed
        Assert.False(boss.flagPlasma);
        Assert.False(boss.isReadyAttack);
        fight.Seconds(1f);
        Assert.Equal(MegatankRig.CannonShoot, fight.Playing(1));
    }

    /// <summary>
    /// Plays out consecutive charges and returns how many ran. It needs the wind-up already on
    /// track 0, and goes on as long as each finished charge leads into another wind-up. The limit
    /// of six turns an endless repeat into a wrong count instead of a hang.
    /// </summary>
    int Charges(BossMegatank boss)
    {
        int charges = 0;
        for (int i = 0; i < 6 && fight.Playing(0) == MegatankRig.PreGore; i++)
        {
            // Read before the wind-up completes, because the completion is the moment the
            // destination is fixed.
            float heroX = fight.Hero.transform.position.X;
            fight.Anim.RaiseComplete(0);                     // the wind-up ends: the charge to where he stands now
            Assert.Equal(heroX, boss.destinationGore.X);
            Assert.True(boss.colWheel!.gameObject.activeSelf);
            Assert.Equal(MegatankRig.Gore1, fight.Playing(1));
            Assert.Equal(MegatankRig.Gore2, fight.Playing(2));
            // The wheel collider is active only while the tank is charging; the extra 0.05 s lets
            // it arrive and switch the collider off.
            fight.Seconds(BossMegatank.GoreSeconds + 0.05f);
            Assert.False(boss.colWheel.gameObject.activeSelf);
            Assert.Equal(boss.destinationGore.X, boss.transform.position.X, 3);
            charges++;
        }
        return charges;
    }

    [Theory]
    [InlineData(1f, 1)]
    [InlineData(0.5f, 1)]        // at exactly half a charge is not repeated
    [InlineData(0.4999f, 3)]     // below: three in a row
    public void A_far_miss_charges_to_where_the_hero_stood_and_in_rage_repeats_before_the_plasma_burst(float hp, int expected)
    {
        BossMegatank boss = fight.AtBase(heroX: -3f);
        fight.SetHp(hp);
        fight.Post(EventID.RocketMegatankMissPlayer);
        Assert.Equal(expected, Charges(boss));
        Assert.Equal(0f, boss.transform.position.Y, 3);
        // The repeat counter must be back at zero after the last charge, so that the next series
        // starts its count afresh.
        Assert.Equal(0, boss.countGoreTime);
        Assert.Equal(MegatankRig.Idle, fight.Playing(0));
        fight.Seconds(1.05f);
        Assert.True(boss.flagPlasma);
    }

    /// <summary>
    /// Exactly half already deals the rage damage, although repeating the charge needs less than
    /// half. The two thresholds differ at that one value, so 0.5 gives a single, stronger charge.
    /// </summary>
    [Theory]
    [InlineData(1f, false)]
    [InlineData(0.5f, true)]
    public void The_charge_hits_the_hero_once_with_the_phase_damage_and_knocks_him_down(float hp, bool rage)
    {
        float damage = rage ? Level1.RageGoreDamage : Level1.GoreDamage;
        BossMegatank boss = fight.AtBase(heroX: 1f);
        fight.SetHp(hp);
        fight.Post(EventID.RocketMegatankMissPlayer);
        fight.Anim.RaiseComplete(0);
        fight.Seconds(BossMegatank.GoreSeconds + 0.05f);

        // The charge ends on the hero's own position, so the wheel can overlap him for several
        // frames; one hit and one knock-down are still all he may take.
        var hit = Assert.Single(fight.Hero.Hits);
        Assert.Equal(damage, hit.damage);
        Assert.Same(boss, hit.attacker);
        Assert.Equal([BossMegatank.GoreFallSeconds], fight.Hero.Falls);
    }

    [Fact]
    public void A_hit_for_exactly_the_remaining_hp_empties_the_bar_and_ends_the_fight_once()
    {
        GameData.mode = GameMode.Campaign;
        BossMegatank boss = fight.AtBase();
        boss.TakeDamage(Hit(1000f));
        // Takes exactly what the first hit left, so hit points land on zero; the 50 after it must
        // not post a second death.
        boss.TakeDamage(Hit(boss.stats.hp));
        boss.TakeDamage(Hit(50f));

        Assert.True(boss.isDead);
        Assert.Equal(0f, fight.Hud.BossHp[^1]);
        Assert.Equal(StaticValue.ID_BOSS_MEGATANK, fight.Hud.Icons[^1]);
        Assert.Equal(1, fight.Count(EventID.FinalBossDie));
        Assert.Equal(StaticValue.ID_BOSS_MEGATANK, fight.Posts.Single(p => p.id == EventID.FinalBossDie).param);
        Assert.Equal(1, fight.Count(EventID.UnitDie));
        Assert.Equal(Zidir.Combat.Camera.SlowMotion.SlowTimeScale, Time.timeScale);
        Assert.Equal(MegatankRig.Die, fight.Playing(0));

        // The stage's finish is held back after the kill: nothing at 3.3 s, posted by 3.7 s.
        fight.Seconds(3.3f);
        Assert.Equal(0, fight.Count(EventID.FinishStage));
        fight.Seconds(0.4f);
        Assert.Equal(BaseEnemy.BossFinishStageDelay, fight.Posts.Single(p => p.id == EventID.FinishStage).param);

        fight.Anim.RaiseComplete(0);                         // the death animation's end takes it off the field
        Assert.False(boss.gameObject.activeSelf);
        Assert.Null(fight.Battle.GetUnit(boss.gameObject));
    }

    [Fact]
    public void The_whole_cycle_plays_only_animations_its_rig_has()
    {
        // Opened before the tank is spawned, so a missing animation or bone is caught from the
        // entrance onwards.
        using var log = new LogCapture();
        BossMegatank boss = fight.AtBase(heroX: -4f);
        fight.Seconds(1.05f);
        fight.Anim.RaiseComplete(1);                         // the rocket
        fight.Post(EventID.RocketMegatankMissPlayer);        // far: a charge
        fight.Anim.RaiseComplete(0);
        // The hero at x -4 is 10 from the base, hence the charge, and at full hit points it is not
        // repeated, so the plasma is armed when it ends.
        fight.Seconds(1.1f);
        fight.Seconds(1.05f + Level1.PlasmaDuration);         // the plasma burst
        fight.Seconds(1.05f);                                // the cannon again
        Assert.Equal(MegatankRig.CannonShoot, fight.Playing(1));
        boss.TakeDamage(Hit(boss.stats.hp));
        fight.Anim.RaiseComplete(0);

        Assert.Empty(log.Lines(LogLevel.Error, "has no animation"));
        Assert.Empty(log.Lines(LogLevel.Error, "has no bone"));
    }

    [Fact]
    public void A_rocket_flown_onto_the_hero_brings_the_plasma_burst_and_one_that_misses_him_far_away_a_charge()
    {
        BossMegatank boss = fight.AtBase(heroX: 0f);
        fight.Seconds(1.05f);
        fight.Anim.RaiseComplete(1);                         // the rocket leaves for the hero's feet
        // Covers both the flight and the plasma's one-second arming, which is why flagPlasma is
        // already up below.
        fight.Seconds(2.5f);
        Assert.Equal(1, fight.Count(EventID.RocketMegatankHitPlayer));
        Assert.Equal((Level1.RocketDamage, Level1.RocketRadius), (fight.Hero.Hits[0].damage, fight.Hero.Hits[0].radius));
        Assert.True(boss.flagPlasma);
        fight.Seconds(1.5f);
        // The first hit is the rocket's own, so it is skipped when looking for plasma damage.
        Assert.Contains(fight.Hero.Hits.Skip(1), h => h.damage == Level1.Damage); // the plasma reaches him

        int frames = 0;                                      // the burst, then the cannon again
        // Steps frame by frame to stop as soon as the cannon animation appears; the cap of 600
        // frames makes a broken cycle fail instead of looping for ever.
        for (; frames < 600 && fight.Playing(1) != MegatankRig.CannonShoot; frames++) fight.Frames(1);
        Assert.True(frames < 600, "the cannon never came back after the burst");
        fight.Anim.RaiseComplete(1);
        fight.Hero.transform.position = new Vector3(-6f, 0f, 0f); // he runs off as it flies: it falls past him
        fight.Frames(1);
        // Long enough for the rocket to miss, the wind-up to end by itself and the charge to
        // finish. From x 6 to x -6 is 12, well beyond the plasma's reach of 2.
        fight.Seconds(6f);
        Assert.Equal(1, fight.Count(EventID.RocketMegatankMissPlayer));
        Assert.Equal(-6f, boss.destinationGore.X);          // it charged to where he went
        Assert.Equal(-6f, boss.transform.position.X, 3);
    }

    [Fact]
    public void A_warm_plasma_burst_allocates_nothing_per_frame()
    {
        fight.AtBase(heroX: 3f);
        fight.Post(EventID.RocketMegatankHitPlayer);
        // One second goes on arming and the rest on firing, so what the burst creates on its first
        // shots already exists when the measuring starts.
        fight.Seconds(1.5f);                                 // warm: bullets made, muzzle made
        Assert.Equal(0, AllocationCheck.Quietest(() => fight.Frames(10)));
    }
}
