using System.Numerics;
using Zidir.Combat.Units;
using Zidir.Enemies;
using Zidir.Enemies.Bosses;
using Zidir.Enemies.Bosses.Projectiles;
using Zidir.Engine.Content;
using Zidir.Engine.Core;
using Zidir.Foundation;
using Zidir.Foundation.Events;
using Zidir.Foundation.Stats;
using Zidir.Game.Tests.Enemies.Projectiles;
using Zidir.Game.Tests.Foundation;

namespace Zidir.Game.Tests.Enemies.Bosses;

/// <summary>
/// A battle for the ape boss: the arms rig (impacts and sounds recorded, the camera's edges at x -10
/// and 10, y -5 and 5), the HUD's boss bar recorded, ground along y 0, the hero stand-in standing on it at x 0, the arena's spike
/// trap over x -6..6 at y 4, the boss's and the trap's posts in order, and the boss spawned as its
/// trigger does (from x 12 to its base at x 6; minions appear at x -3.5 and stand between -4 and 4, at -4 unless a test draws otherwise, a quarter second away),
/// its draws scripted (each integer draw takes the next queued value, clamped into its range).
/// </summary>
sealed class MonkeyFightRig : BossFight<BossMonkey>
{
    public static readonly Vector2 SpawnAt = new(12f, 0f), BaseAt = new(6f, 0f);
    public static readonly Vector2 MinionSpawn = new(-3.5f, 0f), MinionLeft = new(-4f, 0f), MinionRight = new(4f, 0f);

    public static readonly EventID[] Watched =
        [EventID.FinalBossStart, EventID.FinalBossDie, EventID.UnitDie, EventID.FinishStage, EventID.BossMonkeyDie,
         EventID.BossMonkeySpikeTrapStart, EventID.BossMonkeySpikeTrapEnd, EventID.BossMonkeySpikeHitPlayer, EventID.BossMonkeySpikeDeactive];

    public ArmsRig Arms { get; }
    public LogCapture Logs { get; } = new();
    public QueuedDraws Draws { get; } = new();
    public HeroTarget Hero { get; }
    public BossMonkeySpikeTrap Trap { get; private set; } = null!;

    public MonkeyFightRig() : this(new ArmsRig()) { }

    MonkeyFightRig(ArmsRig arms) : base(FightWorld.Of(arms), BossType.Monkey, Watched)
    {
        Arms = arms;
        Ground();
        Hero = StandIn<HeroTarget>(new Vector2(0f, 0.5f), box: Vector2.One);
        Units.Build(() => Trap = MonkeyTemplates.PlaceSpikeTrap(new Vector2(-6f, 4f), new Vector2(6f, 4f))!);
        Trap.random = new Rng(7);
    }

    /// <summary>The boss at <paramref name="level"/>, spawned as its trigger does, past its first frame (the entrance begun).</summary>
    public BossMonkey Spawn(int level = 1)
    {
        GameData.mode = GameMode.Campaign;
        BossMonkey boss = SpawnBoss(Hero, SpawnAt, BaseAt, level, b =>
        {
            b.SetPoints(MinionSpawn, MinionLeft, MinionRight);
            b.random = new Rng(Draws);
        });
        Frame();
        return boss;
    }

    /// <summary>A boss whose appear animation has ended: two stones armed, a spike rain to follow.</summary>
    public BossMonkey Fighting(int level = 1)
    {
        BossMonkey boss = Spawn(level);
        Seconds(BossMonkey.EntranceSeconds + 0.05f);
        Anim(boss).RaiseComplete(0);
        return boss;
    }

    /// <summary>A record with the given stone damages by phase and the level 1 record's other figures scaled down.</summary>
    public static SO_BossMonkeyStats Record(float stone = 10f, float stone65 = 20f, float stone35 = 30f, int spikes = 5, int minions = 2) =>
        Json.Deserialize<SO_BossMonkeyStats>($$"""
            { "hp": 10000, "damage": 5, "attackTimePerSecond": 1, "moveSpeed": 2,
              "stoneDamage": {{stone}}, "hp65_stoneDamage": {{stone65}}, "hp35_stoneDamage": {{stone35}},
              "spikeDamage": 7, "hp65_spikeDamage": 8, "hp35_spikeDamage": 9,
              "spikeSpeed": 6, "hp65_spikeSpeed": 7, "hp35_spikeSpeed": 8,
              "spikeDelay": 0.5, "hp65_spikeDelay": 0.4, "hp35_spikeDelay": 0.3,
              "numberSpikes": {{spikes}}, "hp65_numberSpikes": {{spikes + 1}}, "hp35_numberSpikes": {{spikes + 2}},
              "numberMinions": {{minions}}, "hp65_numberMinions": {{minions + 1}}, "hp35_numberMinions": {{minions + 2}},
              "levelMinions": 1 }
            """)!;

    /// <summary>Sets the boss's hit points to <paramref name="fraction"/> of 10000.</summary>
    public static void SetHp(BossMonkey boss, float fraction)
    {
        boss.stats.maxHp = 10000f;
        boss.stats.hp = 10000f * fraction;
    }

    public static List<BossMonkeyMinion> Minions() => GameObject.FindAllActive<BossMonkeyMinion>().ToList();

    public static List<Spike> Spikes() => GameObject.FindAllActive<Spike>().ToList();

    public static List<StoneBossMonkey> Stones() => GameObject.FindAllActive<StoneBossMonkey>().ToList();

    public override void Dispose()
    {
        Logs.Dispose();
        base.Dispose();
    }
}
