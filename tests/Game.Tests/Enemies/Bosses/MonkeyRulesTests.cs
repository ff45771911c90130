using System.Numerics;
using Zidir.Art.Bosses;
using Zidir.Combat;
using Zidir.Combat.Units;
using Zidir.Enemies.Bosses;
using Zidir.Enemies.Bosses.Projectiles;
using Zidir.Engine.Content;
using Zidir.Engine.Core;
using Zidir.Foundation;
using Zidir.Foundation.Events;
using Zidir.Tests.Shared;
using static Zidir.Game.Tests.Enemies.Bosses.MonkeyFightRig;
using static Zidir.Game.Tests.Enemies.Bosses.BossFight<Zidir.Enemies.Bosses.BossMonkey>;

namespace Zidir.Game.Tests.Enemies.Bosses;

/// <summary>The ape's phases, the spike rain's end, its death, and a whole cycle run on its own.</summary>
public sealed class MonkeyRulesTests : IDisposable
{
    readonly MonkeyFightRig rig = new();

    public void Dispose() => rig.Dispose();

    [Theory]
    [InlineData(1f, 10f)]
    [InlineData(0.65f, 10f)]
    [InlineData(0.6499f, 20f)]
    [InlineData(0.35f, 20f)]
    [InlineData(0.3499f, 30f)]
    [InlineData(0.01f, 30f)]
    public void The_stone_thrown_carries_the_phases_damage(float fraction, float damage)
    {
        BossMonkey boss = rig.Fighting();
        boss.baseStats = Record(stone: 10f, stone65: 20f, stone35: 30f);
        SetHp(boss, fraction);
        rig.Seconds(0.55f);

        Anim(boss).RaiseEvent(0, MonkeyRig.EventThrowStone);

        Assert.Equal(damage, Assert.Single(Stones()).attackData!.damage);
    }

    [Theory]
    [InlineData(0.65f, 5, 7f, 6f, 0.5f, 2)]
    [InlineData(0.5f, 6, 8f, 7f, 0.4f, 3)]
    [InlineData(0.35f, 6, 8f, 7f, 0.4f, 3)]
    [InlineData(0.2f, 7, 9f, 8f, 0.3f, 4)]
    public void The_rain_order_and_the_wave_size_follow_the_phase_read_when_each_is_needed(float fraction, int spikes, float spikeDamage, float speed, float delay, int minions)
    {
        BossMonkey boss = rig.Fighting();
        boss.baseStats = Record(spikes: 5, minions: 2);
        SetHp(boss, fraction);
        boss.ActiveSpike();
        rig.Seconds(0.55f);
        Anim(boss).RaiseComplete(0);

        var order = (DropSpikeData)rig.Posts.Single(p => p.id == EventID.BossMonkeySpikeTrapStart).param!;
        Assert.Equal((spikes, spikeDamage, speed, delay), (order.numberSpikes, order.spikeDamage, order.spikeDropSpeed, order.spikeDelay));
        Assert.Equal(minions, boss.NumberMinions);
    }

    /// <summary>A rain of five from the trap, its spikes ended in every way a spike ends.</summary>
    [Fact]
    public void A_rain_of_five_ends_exactly_when_the_fifth_spike_goes_however_each_goes()
    {
        BossMonkey boss = rig.Fighting();
        var order = new DropSpikeData { boss = boss, numberSpikes = 5, spikeDamage = 9f, spikeDropSpeed = 6f, spikeDelay = 0.1f };
        rig.Trap.ActiveSpikeTrap(order);
        rig.Seconds(0.55f);
        List<Spike> spikes = Spikes();
        Assert.Equal(5, spikes.Count);
        Assert.All(spikes, s => Assert.Equal(4f, s.transform.position.Y, 3));
        Assert.All(spikes, s => Assert.InRange(s.transform.position.X, -6f, 6f));
        int Ends() => rig.Count(EventID.BossMonkeySpikeTrapEnd);

        spikes[0].Deactive(); // cleared before it fell
        Assert.Equal(0, Ends());

        spikes[1].transform.position = new Vector3(0f, 2f, 0f); // over the hero
        spikes[2].transform.position = new Vector3(-30f, 4f, 0f); // off the screen
        rig.Seconds(1f);
        Assert.False(spikes[1].gameObject.activeSelf);
        Assert.False(spikes[2].gameObject.activeSelf);
        Assert.Equal(1, rig.Count(EventID.BossMonkeySpikeHitPlayer));
        Assert.Contains(rig.Hero.damages, d => d == 9f);
        Assert.Equal(0, Ends());

        Vector3 falling = spikes[3].transform.position;
        rig.Arms.Box(falling.X, falling.Y - 0.5f, new Vector2(0.5f, 0.2f), StaticValue.LAYER_GROUND); // a ledge under it
        rig.Seconds(0.2f);
        Assert.False(spikes[3].gameObject.activeSelf);
        Assert.Equal(0, Ends());

        // The last one falls to the ground: the end comes in the frame it breaks, not before.
        Assert.True(spikes[4].gameObject.activeSelf);
        for (int f = 0; f < 120 && spikes[4].gameObject.activeSelf; f++)
        {
            Assert.Equal(0, Ends());
            rig.Frame();
        }
        Assert.False(spikes[4].gameObject.activeSelf);
        Assert.Equal(1, Ends());
        Assert.Equal(5, rig.Count(EventID.BossMonkeySpikeDeactive));
        Assert.False(rig.Trap.coroutineDropSpikes.IsRunning);
    }

    [Fact]
    public void A_new_order_stops_a_rain_still_dropping()
    {
        BossMonkey boss = rig.Fighting();
        rig.Trap.ActiveSpikeTrap(new DropSpikeData { boss = boss, numberSpikes = 5, spikeDamage = 1f, spikeDropSpeed = 1f, spikeDelay = 1f });
        rig.Seconds(1.05f);
        Assert.Equal(2, Spikes().Count);

        rig.Trap.ActiveSpikeTrap(new DropSpikeData { boss = boss, numberSpikes = 1, spikeDamage = 1f, spikeDropSpeed = 1f, spikeDelay = 1f });
        rig.Seconds(3f);

        Assert.Equal(3, rig.Count(EventID.BossMonkeySpikeDeactive) + Spikes().Count);
    }

    [Fact]
    public void A_hit_for_exactly_the_remaining_hp_ends_the_fight_once_and_the_death_animation_takes_the_boss_away()
    {
        BossMonkey boss = rig.Fighting();
        boss.TakeDamage(new AttackData(null, boss.stats.maxHp / 2, 0f, false, WeaponType.NormalGun, 1, null));
        rig.Posts.Clear();

        boss.TakeDamage(new AttackData(null, boss.stats.hp, 0f, false, WeaponType.NormalGun, 1, null));

        Assert.True(boss.isDead);
        Assert.Equal(0f, rig.Hud.BossHp[^1]);
        // The recording camera ends its slow motion at once, so the stage's finish comes first here.
        Assert.Equal([BaseEnemy.BossSlowMotionSeconds], rig.Arms.Units.Camera.SlowMotions);
        Assert.Equal([EventID.FinishStage, EventID.FinalBossDie, EventID.BossMonkeyDie, EventID.UnitDie], rig.PostedIds);
        Assert.Equal(BaseEnemy.BossFinishStageDelay, rig.Posts[0].param);
        Assert.Equal(StaticValue.ID_BOSS_MONKEY, rig.Posts[1].param);
        Assert.Equal("die", Playing(boss));

        rig.Arms.Root.Post(EventID.BossMonkeySpikeTrapEnd); // a dead boss ignores its listeners
        rig.Seconds(1f);
        Assert.False(boss.isReadyAttack);
        Anim(boss).RaiseComplete(0);
        Assert.False(boss.gameObject.activeSelf);
        Assert.Null(rig.Arms.Root.GetUnit(boss.gameObject));
        Assert.Equal(1, rig.Count(EventID.FinalBossDie));
        Assert.Equal(1, rig.Count(EventID.UnitDie));
    }

    /// <summary>The cycle on its own (the skeleton's own events and ends): stones, rains and a wave, with no missing animation and the boss hit throughout.</summary>
    [Fact]
    public void A_minute_of_fighting_runs_the_whole_cycle_with_every_animation_in_the_rig()
    {
        BossMonkey boss = rig.Spawn();
        for (int i = 0; i < 60 * 60; i++)
        {
            rig.Frame();
            if (i % 30 == 0 && boss.bodyCollider!.enabled) boss.TakeDamage(1f);
            foreach (BossMonkeyMinion m in Minions())
                if (!m.isImmortal && !m.isDead) m.TakeDamage(1000f);
        }

        Assert.Empty(rig.Logs.All("has no animation"));
        Assert.True(rig.Count(EventID.BossMonkeySpikeTrapStart) >= 2, $"{rig.Count(EventID.BossMonkeySpikeTrapStart)} rains");
        Assert.True(rig.Count(EventID.BossMonkeySpikeTrapEnd) >= 2);
        Assert.Contains(rig.Posts, p => p.id == EventID.UnitDie); // minions died and the boss went on
        Assert.True(rig.Hero.hits.Count > 0, "nothing reached the hero");
        Assert.False(boss.isDead);
    }

    [Fact]
    public void Once_warm_a_fighting_boss_allocates_nothing_per_frame()
    {
        BossMonkey boss = rig.Fighting();
        rig.Seconds(20f);

        // Rounds of ten frames all fall before the next minion wave (it lands 37 frames on and makes
        // its minions), so a stray allocation in one round is not kept by the next.
        long bytes = AllocationCheck.Quietest(() => { for (int i = 0; i < 10; i++) rig.Frame(); });

        Assert.Equal(0, bytes);
    }
}
