using System.Numerics;
using Zidir.Combat;
using Zidir.Combat.Units;
using Zidir.Enemies.Bosses;
using Zidir.Enemies.Projectiles;
using Zidir.Engine.Core;
using Zidir.Foundation;
using Zidir.Foundation.Events;
using Zidir.Game.Tests.Enemies.Projectiles;
using Zidir.Game.Tests.Foundation;

namespace Zidir.Game.Tests.Enemies.Bosses;

/// <summary>
/// A battle for the walking robot boss: the arms rig (impacts, sounds and the recording camera with
/// edges at x -10 and 10), the HUD's boss bar recorded, ground along y 0, the boss's posts in order,
/// a knock-down-recording hero stand-in, and the boss spawned as its trigger does, its draws
/// scripted (each next integer draw takes the next queued value, clamped into its range).
/// </summary>
sealed class MegatronFightRig : BossFight<BossMegatron>
{
    public static readonly EventID[] Watched =
        [EventID.ShowInfoBossMegatron, EventID.FinalBossStart, EventID.FinalBossDie, EventID.UnitDie, EventID.FinishStage];

    public ArmsRig Arms { get; }
    public LogCapture Logs { get; } = new();
    public QueuedDraws Draws { get; } = new();
    public KnockedHero Hero { get; }

    public MegatronFightRig(float heroX = 6f) : this(new ArmsRig(), heroX) { }

    MegatronFightRig(ArmsRig arms, float heroX) : base(FightWorld.Of(arms), BossType.Megatron, Watched)
    {
        Arms = arms;
        Ground();
        Hero = StandIn<KnockedHero>(new Vector2(heroX, 0.7f), box: new Vector2(0.5f, 1.4f));
    }

    /// <summary>The boss dropped in from 6 above its base at (0, 0), at level 1 (its shipped record).</summary>
    public BossMegatron Spawn(GameMode mode = GameMode.Campaign)
    {
        GameData.mode = mode;
        return SpawnBoss(Hero, new Vector2(0f, 6f), Vector2.Zero, setUp: b => b.random = new Rng(Draws));
    }

    /// <summary>A boss whose fight has started (campaign, the intro answered) and whose first shooting series is armed.</summary>
    public BossMegatron Fighting(params int[] draws)
    {
        BossMegatron boss = Spawn();
        Seconds(0.5f + 0.4f + 1f + 0.1f);
        foreach (int d in draws) Draws.Queue.Enqueue(d);
        Arms.Root.Post(EventID.ShowInfoBossDone);
        return boss;
    }

    /// <summary>The boss's shots now flying.</summary>
    public List<BulletBossMegatron> Shots() => GameObject.FindAllActive<BulletBossMegatron>().ToList();

    public override void Dispose()
    {
        Logs.Dispose();
        base.Dispose();
    }
}

/// <summary>The hero as the boss sees him: he records the damage each packet carried on arrival (the boss reuses its packets) and each knock-down.</summary>
sealed class KnockedHero : BaseUnit
{
    public List<float> hits = new(8);
    public List<float> falls = new(8);

    public override void TakeDamage(AttackData attackData) => hits.Add(attackData.damage);

    public override void FallBackward(float duration) => falls.Add(duration);
}
