using System.Numerics;
using Zidir.Combat.Units;
using Zidir.Enemies.Bosses;
using Zidir.Engine.Animation;
using Zidir.Engine.Core;
using Zidir.Engine.Physics;
using Zidir.Foundation;
using Zidir.Foundation.Events;
using Zidir.Foundation.Stats;
using Zidir.Game.Tests.Combat;
using Zidir.Game.Tests.Foundation;
using Zidir.Combat.Camera;

namespace Zidir.Game.Tests.Enemies.Bosses;

/// <summary>
/// A battle for the boss frame: the fight rig's bare battle with the follow camera (which runs the
/// slow motion), the frame's watched posts, and a test boss on the generic boss rig made from a
/// registered template.
/// </summary>
sealed class FrameRig() : BossFight<FrameBoss>(FightWorld.Bare(followCamera: true), BossPath, StaticValue.ID_BOSS_MEGATANK,
    static () => Templates.Register(BossPath, BuildBoss), Watched)
{
    public const string BossPath = "Tests/Frame Boss";

    public static readonly EventID[] Watched =
        [EventID.UnitDie, EventID.FinalBossDie, EventID.FinishStage, EventID.BossSurvivalDie,
         EventID.RocketMegatankHitPlayer, EventID.RocketMegatankMissPlayer, EventID.EnemyShootHitPlayer,
         EventID.BossMonkeySpikeHitPlayer, EventID.BossMonkeySpikeDeactive];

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
        FrameBoss boss = SpawnBoss(Hero(new Vector2(5f, 0f)), new Vector2(1f, 2f), basePosition, level: 3,
            setUp: b => b.record = UnitRig.Record(damage: 2f, hp: hp));
        Frame();
        return boss;
    }

    /// <summary>A hero stand-in with 100 hit points at <paramref name="at"/>, no body of his own.</summary>
    public TestUnit Hero(Vector2 at) =>
        StandIn<TestUnit>(at, box: null, activate: true, setUp: h => h.record = UnitRig.Record(hp: 100f));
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
