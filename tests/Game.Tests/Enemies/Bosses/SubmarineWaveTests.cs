using System.Numerics;
using Zidir.Art.Bosses;
using Zidir.Enemies.Bosses;
using Zidir.Enemies.Kinds;
using Zidir.Engine.Content;
using Zidir.Foundation.Events;
using Zidir.Foundation.Stats;
using Zidir.Game.Tests.Enemies.Projectiles;

namespace Zidir.Game.Tests.Enemies.Bosses;

/// <summary>When a marine wave lets the boss resume, and the boat's landing crushing the marines near it.</summary>
public sealed class SubmarineWaveTests : IDisposable
{
    const float DelayMarine = 1.5f;

    readonly SubmarineFight fight = new();

    public void Dispose() => fight.Dispose();

    /// <summary>The level-1 record with a wave of <paramref name="marines"/>.</summary>
    static SO_BossSubmarineStats Record(int marines) => Json.Deserialize<SO_BossSubmarineStats>($$"""
        { "damage": 60, "bulletSpeed": 7, "hp": 6000, "numberOfBullet": 5, "numberOfRocket": 3, "timeDelayRocket": 0.6,
          "rocketSpeed": 4, "rocketDamage": 200, "numberOfMarine": {{marines}}, "timeDelaySpawnMarine": {{DelayMarine}}, "marineLevel": 1,
          "goreDamage": 350, "rageNumberOfRocket": 5, "rageRocketDamage": 260, "rageRocketSpeed": 5, "rageNumberOfMarine": 3,
          "rageMarineLevel": 3, "rageGoreDamage": 450 }
        """)!;

    /// <summary>A surfaced boss with waves of <paramref name="marines"/>, through its salvo to the open hatch: the wave's first marine is out.</summary>
    BossSubmarine WaveStarted(int marines)
    {
        BossSubmarine boss = fight.Surfaced();
        boss.baseStats = Record(marines);
        SubmarineFight.Anim(boss).RaiseComplete(0);
        fight.Seconds(3 * 0.6f + 0.05f);
        fight.Seconds(0.55f);
        Assert.Equal(SubmarineRig.Spawn, SubmarineFight.Playing(boss));
        SubmarineFight.Anim(boss).RaiseComplete(0);
        Assert.True(boss.isSpawningMarines);
        return boss;
    }

    static void Kill(EnemyMarine marine)
    {
        marine.isImmortal = false;
        marine.TakeDamage(1e6f);
        Assert.True(marine.isDead);
    }

    static void KillOne(BossSubmarine boss) => Kill(boss.activeMarines.Values.First());

    /// <summary>The boss has resumed: half a second later its rack rises.</summary>
    bool Resumed(BossSubmarine boss)
    {
        fight.Seconds(0.55f);
        return SubmarineFight.Playing(boss) == SubmarineRig.IdleToRocket;
    }

    public static TheoryData<int, int, int, bool> Waves => new()
    {
        // marines in the wave, deaths while it spawns (one per marine out), deaths after it, resumed
        { 4, 0, 2, false },
        { 4, 0, 3, true },   // the third death after the wave leaves one
        { 4, 1, 1, false },
        { 4, 1, 2, true },
        { 3, 0, 0, false },
        { 2, 1, 0, true },   // one left as the spawning ends
        { 1, 1, 0, true },   // none left as the spawning ends
        { 1, 0, 0, true },
    };

    [Theory]
    [MemberData(nameof(Waves))]
    public void The_boss_resumes_once_at_most_one_marine_is_left_after_its_wave_has_spawned(int marines, int whileSpawning, int after, bool resumed)
    {
        BossSubmarine boss = WaveStarted(marines);
        for (int i = 0; i < whileSpawning; i++)
        {
            KillOne(boss);
            Assert.Equal(BossMarineAction.SpawnMarine, boss.nextAction);   // a death while spawning does not resume
            fight.Seconds(DelayMarine);
        }
        fight.Seconds(DelayMarine * (marines - whileSpawning) + 0.05f);
        Assert.False(boss.isSpawningMarines);
        for (int i = 0; i < after; i++) KillOne(boss);

        Assert.Equal(resumed, Resumed(boss));
        Assert.Equal(resumed ? BossMarineAction.Rocket : BossMarineAction.SpawnMarine, boss.nextAction);
    }

    [Fact]
    public void A_wave_resumes_the_boss_only_once_and_other_units_deaths_are_not_counted()
    {
        BossSubmarine boss = WaveStarted(3);
        fight.Seconds(DelayMarine * 3 + 0.05f);
        HeroTarget stranger = fight.Arms.Hero(-20f, 5f);
        stranger.Post(EventID.UnitDie, new Zidir.Combat.Units.UnitDieData(stranger, null));
        KillOne(boss);
        Assert.False(Resumed(boss));

        KillOne(boss);
        Assert.True(Resumed(boss));
        var entry = SubmarineFight.Anim(boss).GetCurrent(0);
        KillOne(boss);
        fight.Seconds(0.55f);
        Assert.Same(entry, SubmarineFight.Anim(boss).GetCurrent(0));   // the rack's rise is not started again
        Assert.Empty(boss.activeMarines);
    }

    public static TheoryData<float, float, bool> Landings => new()
    {
        // the boat's offset from the marine on x and on y, crushed
        { 1.2f, 1.3f, true },
        { -1.2f, 1.3f, true },
        { 1.21f, 1.3f, false },
        { 0f, 1.31f, false },
        { 0f, -2f, true },   // a boat below the marine is not too far below it
    };

    [Theory]
    [MemberData(nameof(Landings))]
    public void The_boats_landing_crushes_a_marine_beside_and_a_little_below_it_for_100_to_149(float dx, float dy, bool crushed)
    {
        BossSubmarine boss = WaveStarted(1);
        EnemyMarine marine = boss.activeMarines.Values.Single();
        marine.isImmortal = false;
        marine.stats.maxHp = marine.stats.hp = 1000f;   // more than any crush, so the damage shows whole
        Vector3 at = marine.transform.position;
        // A float sum can land a hair past the edge: the offsets are measured from where the marine is.
        var boat = new Vector3(at.X + dx, at.Y + dy, 0f);
        fight.Arms.Root.Post(EventID.BoatTriggerWater, boat);

        float taken = marine.stats.maxHp - marine.stats.hp;
        if (!crushed)
        {
            Assert.Equal(0f, taken);
            return;
        }
        Assert.InRange(taken, 100f, 149f);
        Assert.Equal(MathF.Round(taken), taken);
    }

    [Fact]
    public void Crushing_the_last_marines_of_a_wave_does_not_break_the_landing()
    {
        BossSubmarine boss = WaveStarted(2);
        fight.Seconds(DelayMarine * 2 + 0.05f);
        foreach (EnemyMarine m in boss.activeMarines.Values)
        {
            m.isImmortal = false;
            m.stats.hp = 1f;
        }
        Vector3 at = boss.activeMarines.Values.First().transform.position;
        fight.Arms.Root.Post(EventID.BoatTriggerWater, at + new Vector3(0f, 0.5f, 0f));

        Assert.Empty(boss.activeMarines);
        Assert.True(Resumed(boss));
    }
}
