using System.Numerics;
using Zidir.Combat;
using Zidir.Combat.Units;
using Zidir.Enemies.Bosses;
using Zidir.Engine.Animation;
using Zidir.Engine.Core;
using Zidir.Engine.Physics;
using Zidir.Foundation;
using Zidir.Foundation.Events;
using Zidir.Foundation.Stats;
using Zidir.Game.Tests.Combat;
using Zidir.Game.Tests.Combat.Units;
using Zidir.Game.Tests.Foundation;
using Zidir.Combat.Camera;

namespace Zidir.Game.Tests.Enemies.Bosses;

/// <summary>
/// A battle for the boss frame: the unit rig's host with a battle root, a HUD that records the boss
/// bar and icon, the camera that runs the slow motion, the watched posts in order, and a test boss
/// on the generic boss rig made from a registered template.
/// </summary>
sealed class FrameRig : IDisposable
{
    public const string BossPath = "Tests/Frame Boss";

    public static readonly EventID[] Watched =
        [EventID.UnitDie, EventID.FinalBossDie, EventID.FinishStage, EventID.BossSurvivalDie,
         EventID.RocketMegatankHitPlayer, EventID.RocketMegatankMissPlayer, EventID.EnemyShootHitPlayer,
         EventID.BossMonkeySpikeHitPlayer, EventID.BossMonkeySpikeDeactive];

    public UnitRig Units { get; } = new();
    public BossHud Hud { get; } = new();
    public GameController Battle { get; private set; } = null!;
    public List<(EventID id, object? param)> Posts { get; } = [];

    public FrameRig()
    {
        HudSeam.Install(Hud);
        Units.Build(() =>
        {
            Battle = new GameObject("GameController").AddComponent<GameController>();
            new GameObject("Camera").AddComponent<CameraFollow>();
        });
        Probe listener = new GameObject("Listener").AddComponent<Probe>();
        foreach (EventID id in Watched) listener.RegisterListener(id, (_, p) => Posts.Add((id, p)));
        Templates.Register(BossPath, BuildBoss);
    }

    public List<EventID> PostedIds => Posts.Select(p => p.id).ToList();

    public int Count(EventID id) => Posts.Count(p => p.id == id);

    static GameObject BuildBoss()
    {
        var obj = new GameObject("Frame Boss") { tag = StaticValue.TAG_ENEMY };
        obj.AddComponent<Rigidbody2D>().gravityScale = 0f;
        var body = new GameObject("Skeleton");
        body.transform.SetParent(obj.transform, false);
        SkeletonAnimator skeleton = body.AddComponent<SkeletonAnimator>();
        skeleton.Initialize("anim/boss");
        FrameBoss boss = obj.AddComponent<FrameBoss>();
        boss.skeletonAnimation = skeleton;
        boss.idle = "idle";
        boss.dieAnimationNames = ["die"];
        return obj;
    }

    /// <summary>A test boss spawned as a boss trigger does, with <paramref name="hp"/> hit points, its hero registered at (5, 0).</summary>
    public FrameBoss Boss(float hp = 100f, Vector2? basePosition = null)
    {
        TestUnit hero = Hero(new Vector2(5f, 0f));
        FrameBoss boss = null!;
        Units.Build(() => boss = (FrameBoss)BaseBoss.Spawn(Templates.Get(BossPath)!, StaticValue.ID_BOSS_MEGATANK, 3,
            new Vector2(1f, 2f), basePosition, b => ((FrameBoss)b).record = UnitRig.Record(damage: 2f, hp: hp), hero)!);
        Units.Frame();
        return boss;
    }

    public TestUnit Hero(Vector2 at)
    {
        TestUnit hero = Units.Unit<TestUnit>("Hero", UnitRig.Record(hp: 100f), StaticValue.TAG_PLAYER);
        hero.Active(0, 1, at);
        Battle.AddUnit(hero.gameObject, hero);
        Battle.Player = hero;
        return hero;
    }

    public void Dispose() => Units.Dispose();
}

/// <summary>A boss with two paced actions, A (after 1 s) and B (after half a second), each an attack animation.</summary>
sealed class FrameBoss : BaseBoss
{
    public SO_BaseUnitStats? record;
    public bool flagA, flagB;
    public int startsA, startsB, frames, renewals;
    public readonly Action readyA, readyB;

    public FrameBoss()
    {
        readyA = ReadyStep(() => flagA = true);
        readyB = ReadyStep(() => flagB = true);
    }

    public override void LoadStatAsset() => baseStats = record;

    public override void Renew()
    {
        base.Renew();
        renewals++;
    }

    protected override void ClearActionFlags()
    {
        flagA = false;
        flagB = false;
    }

    public void ActiveA() => ArmAction(readyA, StaticValue.waitOneSec);

    public void ActiveB() => ArmAction(readyB, StaticValue.waitHalfSec);

    protected override void UpdateBoss() => frames++;

    public override void Attack()
    {
        if (flagA)
        {
            flagA = false;
            startsA++;
            PlayAnimation(TrackBody, "attack", false);
        }
        else if (flagB)
        {
            flagB = false;
            startsB++;
            PlayAnimation(TrackBody, "attack", false);
        }
    }

    // A's attack is followed by B, B's by A.
    protected override void OnAnimationCompleted(TrackEntry trackEntry)
    {
        if (trackEntry.Animation.Name != "attack") return;
        if (startsA > startsB) ActiveB();
        else ActiveA();
    }
}

/// <summary>Records the boss bar's fills and the icons set, in order.</summary>
sealed class BossHud : HudSeam.NoHud
{
    public List<float> BossHp { get; } = [];
    public List<int> Icons { get; } = [];

    public override void UpdateBossHP(float percent) => BossHp.Add(percent);

    public override void SetIconBoss(int bossId) => Icons.Add(bossId);
}
