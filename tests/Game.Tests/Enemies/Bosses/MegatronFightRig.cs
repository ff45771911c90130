using System.Numerics;
using Zidir.Combat;
using Zidir.Combat.Units;
using Zidir.Enemies;
using Zidir.Enemies.Bosses;
using Zidir.Enemies.Projectiles;
using Zidir.Engine.Animation;
using Zidir.Engine.Core;
using Zidir.Engine.Physics;
using Zidir.Foundation;
using Zidir.Foundation.Events;
using Zidir.Game.Tests.Enemies.Projectiles;
using Zidir.Game.Tests.Combat;
using Zidir.Game.Tests.Foundation;

namespace Zidir.Game.Tests.Enemies.Bosses;

/// <summary>
/// A battle for the walking robot boss: the arms rig (impacts, sounds and the recording camera with
/// edges at x -10 and 10), the HUD's boss bar recorded, ground along y 0, the boss's posts in order,
/// a knock-down-recording hero stand-in, and the boss spawned as its trigger does, its draws
/// scripted (each next integer draw takes the next queued value, clamped into its range).
/// </summary>
sealed class MegatronFightRig : IDisposable
{
    public static readonly EventID[] Watched =
        [EventID.ShowInfoBossMegatron, EventID.FinalBossStart, EventID.FinalBossDie, EventID.UnitDie, EventID.FinishStage];

    public ArmsRig Arms { get; } = new();
    public BossHud Hud { get; } = new();
    public LogCapture Logs { get; } = new();
    public ScriptedRandom Draws { get; } = new();
    public List<(EventID id, object? param)> Posts { get; } = [];
    public KnockedHero Hero { get; }

    public MegatronFightRig(float heroX = 6f)
    {
        HudSeam.Install(Hud);
        MegatronTemplates.EnsureRegistered();
        Probe listener = new GameObject("Boss Listener").AddComponent<Probe>();
        foreach (EventID id in Watched) listener.RegisterListener(id, (_, p) => Posts.Add((id, p)));
        Arms.Box(0f, -0.5f, new Vector2(80f, 1f), LayerMask.NameToLayer("Ground"));
        Hero = MakeHero(heroX);
    }

    public RecordingBattleCamera Camera => Arms.Units.Camera;

    public List<EventID> PostedIds => Posts.Select(p => p.id).ToList();

    public int Count(EventID id) => Posts.Count(p => p.id == id);

    KnockedHero MakeHero(float x)
    {
        KnockedHero hero = null!;
        Arms.Units.Build(() =>
        {
            var obj = new GameObject("Zidir") { tag = StaticValue.TAG_PLAYER, layer = LayerMask.NameToLayer("Zidir") };
            obj.transform.position = new Vector3(x, 0.7f, 0f);
            obj.AddComponent<BoxCollider2D>().size = new Vector2(0.5f, 1.4f);
            hero = obj.AddComponent<KnockedHero>();
        });
        Arms.Root.AddUnit(hero.gameObject, hero);
        Arms.Root.Player = hero;
        return hero;
    }

    /// <summary>The boss dropped in from 6 above its base at (0, 0), at level 1 (its shipped record).</summary>
    public BossMegatron Spawn(GameMode mode = GameMode.Campaign)
    {
        GameData.mode = mode;
        BossMegatron boss = null!;
        Arms.Units.Build(() => boss = (BossMegatron)BaseBoss.Spawn(BossTypes.Get(BossType.Megatron).Template!, StaticValue.ID_BOSS_MEGATRON, 1,
            new Vector2(0f, 6f), Vector2.Zero, b => b.random = new Rng(Draws), Hero)!);
        return boss;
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

    public void Frame() => Arms.Units.Frame();

    public void Frames(int n) => Arms.Units.Frames(n);

    public void Seconds(float s) => Arms.Units.Seconds(s);

    public static SkeletonState Anim(BaseEnemy boss) => boss.skeletonAnimation!.AnimationState;

    public static string? Playing(BaseEnemy boss, int track) => Anim(boss).GetCurrent(track)?.Animation.Name;

    /// <summary>The boss's shots now flying.</summary>
    public List<BulletBossMegatron> Shots() => GameObject.FindAllActive<BulletBossMegatron>().ToList();

    public void Dispose()
    {
        Logs.Dispose();
        Arms.Dispose();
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

/// <summary>A source whose integer draws come from <see cref="Queue"/> (clamped into the asked range), else the range's low end.</summary>
sealed class ScriptedRandom : Random
{
    public Queue<int> Queue { get; } = new();

    public override int Next(int minValue, int maxValue) =>
        Queue.TryDequeue(out int v) ? Math.Clamp(v, minValue, Math.Max(minValue, maxValue - 1)) : minValue;
}
