/*
 * Checks the ape boss's minion waves by stepping simulated time and raising animation events by
 * hand on a MonkeyFightRig. Every test enters through Roared, which takes a new fight to the
 * moment the first minion appears, and several then wait out walkOf, because a minion takes no
 * damage before it reaches its stand point. The resume tests turn on flagChangeStateAfterSpawn:
 * once it is set, the next minion death brings the boss back, while a wave that ends with nobody
 * left resumes him directly. xUnit builds the class anew for each case, so each has its own rig
 * and draw queue.
 */
using Zidir.Art.Bosses;
using Zidir.Enemies;
using Zidir.Enemies.Bosses;
using Zidir.Enemies.Bosses.Projectiles;
using Zidir.Engine.Core;
using Zidir.Foundation.Events;
using static Zidir.Game.Tests.Enemies.Bosses.MonkeyFightRig;
using static Zidir.Game.Tests.Enemies.Bosses.BossFight<Zidir.Enemies.Bosses.BossMonkey>;

namespace Zidir.Game.Tests.Enemies.Bosses;

/// <summary>The ape's minion waves: how they arrive, stand and throw, and which death resumes the boss.</summary>
public sealed class MonkeyWaveTests : IDisposable
{
    readonly MonkeyFightRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>A fighting boss whose roar has just ended: the first minion is out, the rest follow half a second apart.</summary>
    BossMonkey Roared()
    {
        BossMonkey boss = rig.Fighting();
        boss.nextAction = BossMonkey.NextAction.None; // as after the rains that lead to the roar
        boss.ActiveSpawn();
        // The roar needs this wait to be playing on track 0; completing the track sooner would end
        // some other animation and no wave would start.
        rig.Seconds(0.55f);
        Anim(boss).RaiseComplete(0);
        return boss;
    }

    /// <summary>
    /// The damage is far above a minion's hit points, but it kills only one that already stands, as
    /// a walking minion ignores hits.
    /// </summary>
    static void Kill(BossMonkeyMinion minion) => minion.TakeDamage(100000f);

    [Fact]
    public void A_wave_is_the_phases_count_half_a_second_apart_fading_in_at_the_spawn_point_with_stand_points_in_the_span()
    {
        BossMonkey boss = Roared();
        BossMonkeyMinion first = Assert.Single(Minions());
        Assert.Equal(MinionSpawn.X, first.transform.position.X, 3);
        Assert.InRange(first.standPosition.X, MinionLeft.X, MinionRight.X);
        Assert.Equal(MinionLeft.Y, first.standPosition.Y);
        Assert.Same(rig.Hero, first.target);
        Assert.Same(first, rig.Arms.Root.GetUnit(first.gameObject));
        Assert.Equal(1, first.level);

        rig.Seconds(0.5f);
        Assert.Equal(2, Minions().Count); // the level 1 record's plain count
        // The flag is still down although both minions are out: the wave counts as over one more
        // half second after its last arrival, so two minions make a wave of about 1 s.
        Assert.False(boss.flagChangeStateAfterSpawn);
        rig.Seconds(0.5f);
        Assert.Equal(2, Minions().Count);
        Assert.True(boss.flagChangeStateAfterSpawn);
        Assert.Equal(2, boss.activeMinions.Count);
    }

    [Fact]
    public void A_minion_cannot_be_hurt_until_it_stands_then_throws_its_stones_at_its_attack_rate()
    {
        Roared();
        BossMonkeyMinion minion = Assert.Single(Minions());
        // Read before any frame runs, so it covers the whole way from the spawn point. By default
        // that is from x -3.5 to -4, a quarter of a second.
        float walk = walkOf(minion);
        rig.Frame();
        Assert.Equal(MonkeyRig.Move, Playing(minion));
        // The stand point at x -4 lies left of the spawn point, so the minion walks facing left,
        // away from the hero.
        Assert.False(minion.IsFacingRight);

        float full = minion.stats.maxHp;
        minion.TakeDamage(10f);
        Assert.Equal(full, minion.stats.hp);
        Assert.False(minion.isReadyAttack);

        rig.Seconds(walk);
        Assert.Equal(minion.standPosition.X, minion.transform.position.X, 3);
        Assert.False(minion.isImmortal);
        Assert.True(minion.isReadyAttack);
        Assert.True(minion.IsFacingRight); // turned to the hero at x 0
        minion.TakeDamage(10f);
        Assert.Equal(full - 10f, minion.stats.hp);

        // The rate is 0.8 attacks a second, so the first throw is due 1 / 0.8 = 1.25 s after it
        // stands; the extra 0.05 s allows for whole frames.
        rig.Seconds(1f / 0.8f + 0.05f);
        Assert.Equal(MonkeyRig.ThrowStone, Playing(minion));
        Assert.True(minion.flagThrow);
        // Stones already in flight are set aside, so that Single sees just the one released by the
        // event raised next.
        List<StoneBossMonkeyMinion> before = GameObject.FindAllActive<StoneBossMonkeyMinion>().ToList();
        Anim(minion).RaiseEvent(0, MonkeyRig.EventThrowStone);
        StoneBossMonkeyMinion stone = Assert.Single(GameObject.FindAllActive<StoneBossMonkeyMinion>().Except(before));
        Assert.Equal(60f, stone.attackData!.damage); // the minion record's damage
        Assert.Same(minion, stone.attackData.attacker);
        Anim(minion).RaiseComplete(0);
        Assert.False(minion.flagThrow);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_minion_on_either_side_throws_toward_the_hero(bool standsRight)
    {
        // The values must be queued before Roared, which uses both. 1 << 24 is above the draw's
        // range and is clamped to its top, giving x 4; with an empty queue the stand point is x
        // -4.
        if (standsRight) foreach (int d in new[] { 0, 1 << 24 }) rig.Draws.Queue.Enqueue(d); // the roar, then the stand point's x at the span's right end
        Roared();
        BossMonkeyMinion minion = Assert.Single(Minions());
        Assert.Equal(standsRight ? MinionRight.X : MinionLeft.X, minion.standPosition.X, 3);
        rig.Seconds(walkOf(minion) + 0.05f);
        Assert.Equal(!standsRight, minion.IsFacingRight);

        // The event is raised straight away instead of waiting for the attack rate, since only the
        // direction matters here.
        Anim(minion).RaiseEvent(0, MonkeyRig.EventThrowStone);

        StoneBossMonkeyMinion stone = Assert.Single(GameObject.FindAllActive<StoneBossMonkeyMinion>());
        // From x -4 the difference is 0 - (-4) = 4 and the stone must fly right; from x 4 it is -4
        // and it must fly left.
        float towardHero = rig.Hero.transform.position.X - minion.transform.position.X;
        Assert.True(MathF.Sign(stone.rigid!.velocity.X) == MathF.Sign(towardHero), $"thrown at {stone.rigid.velocity} from x {minion.transform.position.X}");
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void The_first_minion_death_after_the_wave_resumes_the_boss_at_even_odds_and_the_others_stay(int draw, bool spikeFirst)
    {
        BossMonkey boss = Roared();
        // Just past the 1 s wave, so the flag is set and the next death counts.
        rig.Seconds(1.05f);
        List<BossMonkeyMinion> minions = Minions();
        rig.Seconds(5f); // both stand
        // Queued only now, after both stand points are drawn; any earlier and the second minion
        // would take the value meant for the boss's choice.
        rig.Draws.Queue.Enqueue(draw);

        Kill(minions[0]);

        Assert.True(boss.bodyCollider!.enabled);
        Assert.False(boss.flagChangeStateAfterSpawn);
        Assert.Single(boss.activeMinions);
        // A draw of 1 slams first with nothing lined up after it; a draw of 0 throws two stones
        // and keeps the spike rain as the next action.
        Assert.Equal(spikeFirst ? BossMonkey.NextAction.None : BossMonkey.NextAction.DropSpike, boss.nextAction);
        rig.Seconds(0.55f);
        Assert.Equal(spikeFirst ? MonkeyRig.GroundSlam : MonkeyRig.ThrowStone, Playing(boss));
        if (!spikeFirst) Assert.Equal(2, boss.totalStone);

        Kill(minions[1]); // a later death changes nothing
        Assert.Equal(spikeFirst ? MonkeyRig.GroundSlam : MonkeyRig.ThrowStone, Playing(boss));
        Assert.Empty(boss.activeMinions);
    }

    [Fact]
    public void A_death_while_the_wave_still_arrives_does_not_resume_the_boss()
    {
        BossMonkey boss = Roared();
        rig.Seconds(walkOf(Assert.Single(Minions())) + 0.05f);
        Kill(Minions()[0]);
        Assert.False(boss.bodyCollider!.enabled);

        // The early death is not remembered: the wave ends with one minion alive, so the boss
        // stays away with the flag set, waiting for another death.
        rig.Seconds(2f); // the wave completes with the second minion alive
        Assert.False(boss.bodyCollider.enabled);
        Assert.True(boss.flagChangeStateAfterSpawn);
        Assert.NotEqual(MonkeyRig.ThrowStone, Playing(boss));
        Assert.NotEqual(MonkeyRig.GroundSlam, Playing(boss));
    }

    [Fact]
    public void A_wave_that_ends_with_no_minion_left_resumes_the_boss_at_once()
    {
        BossMonkey boss = Roared();
        BossMonkeyMinion first = Assert.Single(Minions());
        rig.Seconds(walkOf(first) + 0.05f);
        Kill(first);
        // Lands just after the second arrival. With a walk of 0.25 s, 0.30 s have passed and 0.5 -
        // 0.25 + 0.05 = 0.30 s more makes 0.60 s; the second walk then ends near 0.90 s, before
        // the wave closes at 1 s.
        rig.Seconds(0.5f - walkOf(first) % 0.5f + 0.05f);
        // The isDead test passes over the first minion, should it still be active after its death.
        BossMonkeyMinion second = Minions().Single(m => !m.isDead);
        rig.Seconds(walkOf(second) + 0.05f);
        Assert.False(boss.flagChangeStateAfterSpawn);
        Kill(second);
        Assert.False(boss.bodyCollider!.enabled); // the wave is not over yet

        rig.Seconds(1f);

        Assert.True(boss.bodyCollider.enabled);
        Assert.False(boss.flagChangeStateAfterSpawn);
        Assert.Contains(Playing(boss), new[] { MonkeyRig.ThrowStone, MonkeyRig.GroundSlam });
    }

    /// <summary>
    /// Seconds from the spawn point to the stand point at the minion's own speed: 0.5 units at
    /// speed 2 take 0.25 s, and the full 7.5 units to x 4 take 3.75 s.
    /// </summary>
    static float walkOf(BossMonkeyMinion m) => MathF.Abs(m.standPosition.X - MinionSpawn.X) / m.stats.MoveSpeed;

    [Fact]
    public void The_bosss_death_sends_every_minion_back_to_its_pool_at_once()
    {
        BossMonkey boss = Roared();
        rig.Seconds(0.55f);
        Assert.Equal(2, Minions().Count);

        // Damage is dealt directly, so it lands although the boss's collider is off during the
        // wave.
        boss.TakeDamage(boss.stats.hp);

        Assert.Equal(1, rig.Count(EventID.BossMonkeyDie));
        Assert.Empty(Minions());
        Assert.Equal(2, EnemyPools.Instance.poolBossMonkeyMinion.Count);
        Assert.Empty(boss.activeMinions);

        rig.Arms.Root.Post(EventID.BossMonkeyDie); // a second post stores nothing twice
        Assert.Equal(2, EnemyPools.Instance.poolBossMonkeyMinion.Count);
    }
}
