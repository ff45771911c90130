/*
 * Takes the ape through its cycle one action at a time: time runs until an armed action starts,
 * then Throw and Slam raise the event and completion that its animation would give. Two stones
 * lead to a slam, the slam orders a rain of spikes, and the rain's end brings either a second slam
 * or one stone before the roar. The tests post the trap's events themselves to choose between a
 * hit and a miss. Since nextAction holds what follows the armed action, setting it to None puts
 * the boss at the end of its first rain.
 */
using Zidir.Art;
using Zidir.Art.Bosses;
using Zidir.Enemies.Bosses;
using Zidir.Enemies.Bosses.Projectiles;
using Zidir.Foundation;
using Zidir.Foundation.Events;
using static Zidir.Game.Tests.Enemies.Bosses.MonkeyFightRig;
using static Zidir.Game.Tests.Enemies.Bosses.BossFight<Zidir.Enemies.Bosses.BossMonkey>;

namespace Zidir.Game.Tests.Enemies.Bosses;

/// <summary>The ape's attack cycle, driven through its skeleton's events and completions.</summary>
public sealed class MonkeyCycleTests : IDisposable
{
    readonly MonkeyFightRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>Half a second for an armed action to become ready, and a frame for it to start.</summary>
    void Armed() => rig.Seconds(0.5f + 0.05f);

    /// <summary>Throws the stone now being wound up: the release event, then the end of the throw.</summary>
    static void Throw(BossMonkey boss)
    {
        // The animation is checked first, so that a boss doing something else fails here and not
        // in a later assert. The event comes before the completion, because the completion ends
        // the throw.
        Assert.Equal(MonkeyRig.ThrowStone, Playing(boss));
        Anim(boss).RaiseEvent(0, MonkeyRig.EventThrowStone);
        Anim(boss).RaiseComplete(0);
    }

    /// <summary>The slam now being wound up lands and ends, ordering a rain.</summary>
    static void Slam(BossMonkey boss)
    {
        Assert.Equal(MonkeyRig.GroundSlam, Playing(boss));
        Anim(boss).RaiseEvent(0, MonkeyRig.EventSlam);
        Anim(boss).RaiseComplete(0);
    }

    [Fact]
    public void The_entrance_slides_to_the_base_unhittable_and_the_fight_starts_when_the_appear_animation_ends()
    {
        BossMonkey boss = rig.Spawn();

        Assert.Equal(MonkeyRig.Appear, Playing(boss));
        Assert.False(boss.bodyCollider!.enabled);
        Assert.Same(rig.Hero, boss.target); // the trigger sets it after the renewal cleared it
        // The slide is over and the boss stands at its base, yet it stays unhittable and no start
        // is posted: the fight waits for the animation's completion, not for the arrival.
        rig.Seconds(BossMonkey.EntranceSeconds + 0.05f);
        Assert.Equal(BaseAt.X, boss.transform.position.X, 3);
        Assert.False(boss.bodyCollider.enabled);
        Assert.Equal(0, rig.Count(EventID.FinalBossStart));

        Anim(boss).RaiseComplete(0);

        Assert.True(boss.bodyCollider.enabled);
        Assert.Equal(1, rig.Count(EventID.FinalBossStart));
        // The first cycle opens with two stones, and the rain is already noted as what follows
        // them.
        Assert.Equal(BossMonkey.NextAction.DropSpike, boss.nextAction);
        Assert.Equal(2, boss.totalStone);
        Assert.False(boss.isReadyAttack);
        // 0.4 seconds is short of the half-second delay, and 0.55 in all is past it.
        rig.Seconds(0.4f);
        Assert.NotEqual(MonkeyRig.ThrowStone, Playing(boss));
        rig.Seconds(0.15f);
        Assert.Equal(MonkeyRig.ThrowStone, Playing(boss));
    }

    [Fact]
    public void Two_stones_a_second_apart_at_the_hero_then_a_slam_that_orders_the_phases_rain()
    {
        BossMonkey boss = rig.Fighting();
        Armed();

        Throw(boss);
        StoneBossMonkey stone = Assert.Single(Stones());
        Assert.Equal(150f, stone.attackData!.damage); // the level 1 record's plain stone damage
        Assert.Same(boss, stone.attackData.attacker);
        Assert.Equal(rig.Hero.transform.position.X, stone.destination.X, 3);
        Assert.Equal(1, boss.countStone);

        // The second stone waits a full second after the first, not the half second of a newly
        // armed action: nothing at 0.9, a throw by 1.05.
        rig.Seconds(0.9f);
        Assert.NotEqual(MonkeyRig.ThrowStone, Playing(boss));
        rig.Seconds(0.15f);
        Throw(boss);
        Assert.Equal(BossMonkey.NextAction.None, boss.nextAction);

        Armed();
        Assert.Equal(MonkeyRig.GroundSlam, Playing(boss));
        // The count before the slam lets Skip pass over older effects, so only smoke raised by the
        // slam itself can satisfy the assert.
        int effects = rig.Arms.Effects.Particles.Count;
        Slam(boss);
        Assert.Contains(rig.Arms.Effects.Particles.Skip(effects), e => e.effect == Zidir.Combat.Effects.EffectObjectName.GroundSmoke);

        DropSpikeData order = Assert.IsType<DropSpikeData>(Assert.Single(rig.Posts, p => p.id == EventID.BossMonkeySpikeTrapStart).param);
        Assert.Same(boss, order.boss);
        Assert.Equal((4, 120f, 6f, 1.2f), (order.numberSpikes, order.spikeDamage, order.spikeDropSpeed, order.spikeDelay));
        // The trap takes on all four spikes at once but only one is out, as no time has passed
        // since the order.
        Assert.Equal(4, rig.Trap.totalSpikes);
        Assert.Single(Spikes());
    }

    [Fact]
    public void A_rain_that_missed_is_followed_by_a_second_one_and_then_the_roar()
    {
        BossMonkey boss = rig.Fighting();
        // Stands in for the stones and the first slam, so that the posted end counts as that of
        // the first rain.
        boss.nextAction = BossMonkey.NextAction.None;
        rig.Arms.Root.Post(EventID.BossMonkeySpikeTrapEnd);

        // The miss arms another slam and notes the roar's wave to follow it.
        Assert.Equal(BossMonkey.NextAction.SpawnMinions, boss.nextAction);
        Armed();
        Slam(boss);

        // This end finds SpawnMinions noted, so it arms the roar and clears the note.
        rig.Arms.Root.Post(EventID.BossMonkeySpikeTrapEnd);
        Assert.Equal(BossMonkey.NextAction.None, boss.nextAction);
        Armed();
        // No draw is queued for the roar, so either one is accepted.
        Assert.Contains(Playing(boss), new[] { MonkeyRig.Roar1, MonkeyRig.Roar2 });
    }

    [Fact]
    public void A_rain_that_hit_is_followed_by_one_stone_then_the_roar()
    {
        BossMonkey boss = rig.Fighting();
        boss.nextAction = BossMonkey.NextAction.None;
        // The hit must be posted before the end, because it is the end that reads the flag, clears
        // it and arms the single stone.
        rig.Arms.Root.Post(EventID.BossMonkeySpikeHitPlayer);
        rig.Arms.Root.Post(EventID.BossMonkeySpikeTrapEnd);

        Assert.False(boss.isSpikeHitPlayer);
        Assert.Equal(1, boss.totalStone);
        Armed();
        Throw(boss);
        Armed();
        Assert.Contains(Playing(boss), new[] { MonkeyRig.Roar1, MonkeyRig.Roar2 });
    }

    [Fact]
    public void A_hit_in_the_second_rain_is_kept_so_the_next_cycles_first_rain_is_followed_by_a_stone()
    {
        BossMonkey boss = rig.Fighting();
        boss.nextAction = BossMonkey.NextAction.None;
        rig.Arms.Root.Post(EventID.BossMonkeySpikeTrapEnd); // first rain missed: a second one
        rig.Arms.Root.Post(EventID.BossMonkeySpikeHitPlayer); // the second rain hits
        rig.Arms.Root.Post(EventID.BossMonkeySpikeTrapEnd); // then the roar
        // The end of a second rain goes straight to the roar without reading the flag, so the hit
        // outlives its own cycle.
        Assert.True(boss.isSpikeHitPlayer);

        boss.nextAction = BossMonkey.NextAction.None; // a later cycle's first rain, which hit nothing
        rig.Arms.Root.Post(EventID.BossMonkeySpikeTrapEnd);

        // The flag kept from before is used up here: one stone is armed although this rain hit
        // nothing, and the roar follows it.
        Assert.False(boss.isSpikeHitPlayer);
        Assert.Equal(1, boss.totalStone);
        Assert.Equal(BossMonkey.NextAction.SpawnMinions, boss.nextAction);
    }

    [Fact]
    public void The_roars_are_drawn_at_even_odds_and_either_calls_the_wave_with_the_body_unhittable()
    {
        foreach ((int draw, string roar) in new[] { (1, MonkeyRig.Roar1), (0, MonkeyRig.Roar2) })
        {
            // Each draw gets a fight of its own, disposed before the next round, so that the
            // minions of one wave are not counted in the other.
            using var fight = new MonkeyFightRig();
            BossMonkey boss = fight.Fighting();
            // ActiveSpawn arms the roar without the stones and rains before it. The draw is queued
            // only now, so nothing in the start of the fight can take it.
            boss.ActiveSpawn();
            fight.Draws.Queue.Enqueue(draw);
            fight.Seconds(0.55f);
            Assert.Equal(roar, Playing(boss));
            Assert.True(boss.bodyCollider!.enabled);

            Anim(boss).RaiseComplete(0);

            // The body can be hit during the roar and stops being so when the roar ends, which is
            // also when the first minion appears.
            Assert.False(boss.bodyCollider.enabled);
            Assert.Single(Minions());
        }
    }

    [Fact]
    public void The_idle_sound_loops_while_an_action_is_armed_and_stops_when_it_starts()
    {
        BossMonkey boss = rig.Fighting();
        var source = boss.GetComponent<Zidir.Engine.Audio.AudioSource>()!;
        Assert.Same(boss.soundIdle, source.clip);
        Assert.True(source.loop);

        // Past the half-second delay the throw begins, and starting it must take the idle clip off
        // the source.
        rig.Seconds(0.55f);

        Assert.Null(source.clip);
        Assert.Equal(MonkeyRig.ThrowStone, Playing(boss));
    }
}
