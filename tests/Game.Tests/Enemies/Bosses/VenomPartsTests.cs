/*
 * Plays out the Venom boss's poison puddle and death against a simulated battle and checks what
 * they leave on the hero, the event log, the effects and the pools. Each test gets its own
 * VenomBattle, since xUnit builds a new instance of the class per test, and Dispose tears it down.
 * A test places a hero with a puddle or boss, advances time through battle.Units, then reads the
 * state. Animation ends are raised by hand, so the fall after a death starts only when the test
 * says so.
 */
using System.Numerics;
using Zidir.Combat;
using Zidir.Combat.Units;
using Zidir.Enemies;
using Zidir.Enemies.Bosses;
using Zidir.Engine.Physics;
using Zidir.Foundation;
using Zidir.Foundation.Events;
using Zidir.Combat.Effects;

namespace Zidir.Game.Tests.Enemies.Bosses;

/// <summary>The puddle's damage and slow, and the boss's death and fall.</summary>
public sealed class VenomPartsTests : IDisposable
{
    /// <summary>
    /// The expected slow: minus 0.5 of the base move speed, which is the half speed the puddle
    /// tests look for.
    /// </summary>
    static readonly ModifierData Slow = new(StatsType.MoveSpeed, ModifierType.AddPercentBase, -0.5f);

    readonly VenomBattle battle = new();

    public void Dispose() => battle.Dispose();

    [Fact]
    public void A_hero_in_a_puddle_for_its_whole_life_takes_at_most_five_ticks_at_half_speed_and_gets_his_speed_back_when_it_dries()
    {
        // Hero and puddle share x = 0, so they overlap from the start; two frames give the contact
        // time to register before the modifiers are read.
        VenomHero hero = battle.Hero(0f);
        PoisonTrap trap = battle.Puddle(0f);
        battle.Units.Frames(2);
        Assert.Equal([Slow], hero.modifiers);

        battle.Units.Seconds(5.1f);
        Assert.InRange(hero.bareDamages.Count, 4, 5);
        Assert.All(hero.bareDamages, d => Assert.Equal(5f, d));
        Assert.False(trap.gameObject.activeSelf);
        Assert.Empty(hero.modifiers);
        // One add and one remove, with a stat reload for each, hence two reloads. A slow
        // re-applied on every tick would push these counts up.
        Assert.Equal((1, 1), (hero.adds, hero.removes));
        Assert.Equal(2, hero.reloads);
        Assert.Empty(trap.victims);
        // Taking from the pool must hand back this very puddle, which shows that drying returned
        // it and did not merely hide it.
        Assert.Same(trap, EnemyPools.Instance.poolPoisonTrap.New());
    }

    [Fact]
    public void Stepping_out_restores_the_speed_once_and_the_puddle_hurts_him_no_more()
    {
        VenomHero hero = battle.Hero(0f);
        PoisonTrap trap = battle.Puddle(0f);
        battle.Units.Seconds(1.2f);
        int ticks = hero.bareDamages.Count;

        // The tick count is taken before the hero is moved ten units off, so any later damage
        // would show as a difference.
        hero.transform.position = new Vector3(10f, 0f, 0f);
        battle.Units.Seconds(2.5f);
        Assert.Empty(hero.modifiers);
        Assert.Equal((1, 1), (hero.adds, hero.removes));
        Assert.Equal(ticks, hero.bareDamages.Count);

        // By now 1.2 + 2.5 + 2 = 5.7 seconds have passed and the puddle has dried. Drying must not
        // remove the slow again from a hero who has already left.
        battle.Units.Seconds(2f);
        Assert.False(trap.isActive);
        Assert.Equal(1, hero.removes);
    }

    [Fact]
    public void A_hit_for_exactly_the_remaining_hit_points_ends_the_fight_once_and_the_boss_falls_and_leaves()
    {
        VenomHero hero = battle.Hero(-3f);
        BossVenom boss = battle.Boss(hero);
        battle.RunToFirstSweep(boss);
        var camera = battle.Units.Camera;

        // The boundary case: damage equal to the remaining hit points must kill. The second hit
        // lands on the corpse and must add no further death posts.
        boss.TakeDamage(new AttackData(hero, boss.stats.hp, 0f, false, WeaponType.NormalGun, 1, null));
        boss.TakeDamage(new AttackData(hero, 10f, 0f, false, WeaponType.NormalGun, 1, null));

        Assert.True(boss.isDead);
        Assert.Equal(0f, battle.Hud.BossHp.Last());
        // Comparing the whole filtered list checks both the payload and that the event was posted
        // a single time.
        Assert.Equal([StaticValue.ID_BOSS_VENOM], battle.Posts.Where(p => p.id == EventID.FinalBossDie).Select(p => (int)p.param!));
        Assert.Equal(1, battle.Count(EventID.UnitDie));
        Assert.Equal([BaseEnemy.BossSlowMotionSeconds], camera.SlowMotions);
        Assert.Equal([0.5f], battle.Posts.Where(p => p.id == EventID.FinishStage).Select(p => (float)p.param!));
        Assert.True(boss.laser!.gameObject.activeSelf, "the sweep under way goes on");
        Assert.Equal(boss.dieAnimationNames[0], VenomBattle.Playing(boss));
        Assert.Equal(RigidbodyType2D.Kinematic, boss.Rigid!.bodyType);

        // Ending the death animation is what turns the body from kinematic to dynamic, so the fall
        // can begin.
        VenomBattle.Anim(boss).RaiseComplete(BaseEnemy.TrackBody);
        Assert.Equal(RigidbodyType2D.Dynamic, boss.Rigid.bodyType);
        float y = boss.transform.position.Y;
        battle.Units.Seconds(1.5f);
        Assert.True(boss.transform.position.Y < y - 2f, "it falls");
        Assert.Single(battle.Effects.Particles, e => e.effect == EffectObjectName.ExplosionBomb);
        Assert.True(boss.gameObject.activeSelf);

        // The boss is still active 1.5 seconds into the fall and gone by 2.6, with no second death
        // post on the way out.
        battle.Units.Seconds(1.1f);
        Assert.False(boss.gameObject.activeSelf);
        Assert.Null(battle.Battle.GetUnit(boss.gameObject));
        Assert.Equal(1, battle.Count(EventID.FinalBossDie));
        Assert.Equal(1, battle.Count(EventID.UnitDie));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_sweep_under_way_at_the_death_ends_on_schedule_with_its_puddle_and_nothing_new_starts(bool returns)
    {
        VenomHero hero = battle.Hero(-3f);
        BossVenom boss = battle.Boss(hero);
        if (returns)
        {
            // Below half: the sweep has a second leg.
            boss.TakeDamage(new AttackData(hero, boss.stats.hp * 0.6f, 0f, false, WeaponType.NormalGun, 1, null));
        }
        battle.RunToFirstSweep(boss);
        battle.Units.Seconds(0.5f);
        int puddles = VenomBattle.ActivePuddles(), bullets = VenomBattle.ActiveBullets();
        float swept = boss.timerScanLaser;

        // After the 0.6 hit in the returning case 40% is left; stats.hp holds what remains, so
        // this hit kills in both cases.
        boss.TakeDamage(new AttackData(hero, boss.stats.hp, 0f, false, WeaponType.NormalGun, 1, null));
        Assert.True(boss.isDead);
        float aimBefore = boss.aimPoint!.position.X;
        battle.Units.Seconds(0.2f);
        Assert.True(boss.isScanningLaser, "the sweep goes on after the death");
        Assert.NotEqual(aimBefore, boss.aimPoint.position.X, 2); // the beam still moves

        // The returned time is compared with the full sweep, one leg or two, so a death that cut
        // the sweep short or restarted it would fall outside the range.
        float ran = battle.RunSweepToEnd(boss);
        float legs = returns ? 2f * BossVenom.LegSeconds : BossVenom.LegSeconds;
        Assert.InRange(ran, legs - 0.05f, legs + 0.05f); // its own timer, within a frame of the schedule
        Assert.True(ran > swept);
        Assert.False(boss.laser!.gameObject.activeSelf);
        Assert.True(VenomBattle.ActivePuddles() >= puddles + 1, "the end of the sweep on the ground leaves a puddle");
        Assert.Equal(boss.dieAnimationNames[0], VenomBattle.Playing(boss)); // the death animation goes on

        // Two further seconds give a new attack the chance to start; the cleared flags and the
        // unchanged bullet count show that none did.
        battle.Units.Seconds(2f);
        Assert.Equal((false, false, false), (boss.flagPoison, boss.flagLaser, boss.isScanningLaser));
        Assert.Equal(bullets, VenomBattle.ActiveBullets());

        VenomBattle.Anim(boss).RaiseComplete(BaseEnemy.TrackBody);
        battle.Units.Seconds(3f);
        Assert.False(boss.gameObject.activeSelf); // it still falls and leaves
    }
}
