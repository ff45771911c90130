using System.Numerics;
using Zidir.Art.Bosses;
using Zidir.Combat;
using Zidir.Enemies;
using Zidir.Enemies.Bosses;
using Zidir.Enemies.Kinds;
using Zidir.Engine.Animation;
using Zidir.Engine.Core;
using Zidir.Engine.Physics;
using Zidir.Foundation;
using Zidir.Foundation.Events;
using Zidir.Game.Tests.Combat;
using Zidir.Game.Tests.Enemies.Projectiles;
using Zidir.Game.Tests.Foundation;

namespace Zidir.Game.Tests.Enemies.Bosses;

/// <summary>
/// A boat-stage fight with the submarine boss at level 1 (its shipped record: 3 rockets, 5 in rage;
/// 5 torpedoes; 2 marines, 3 in rage; waits 0.6 s and 1.5 s): the arms rig (the hero stand-in,
/// impacts and sounds recorded, the recording camera), a HUD that records the boss bar, the water's
/// floor along y 0 where the marines settle, the boss's base at (6, 1) with its spawn 3 below, the hero far to its left (so the shots stay in
/// flight through a salvo) and the screen's left edge far beyond him, and
/// the fight's posts in order.
/// </summary>
sealed class SubmarineFight : IDisposable
{
    public static readonly Vector2 Base = new(6f, 1f);

    public static readonly EventID[] Watched =
        [EventID.FinalBossStart, EventID.UnitDie, EventID.FinalBossDie, EventID.FinishStage, EventID.BossSubmarineDie];

    public ArmsRig Arms { get; } = new();
    public BossHud Hud { get; } = new();
    public List<(EventID id, object? param)> Posts { get; } = [];

    public SubmarineFight()
    {
        HudSeam.Install(Hud);
        SubmarineTemplates.EnsureRegistered();
        Probe listener = new GameObject("Fight Listener").AddComponent<Probe>();
        foreach (EventID id in Watched) listener.RegisterListener(id, (_, p) => Posts.Add((id, p)));
        Arms.Box(0f, -0.5f, new Vector2(80f, 1f), LayerMask.NameToLayer("Ground"));
        Camera.LeftEdgeX = -40f;
    }

    public RecordingBattleCamera Camera => Arms.Units.Camera;

    public int Count(EventID id) => Posts.Count(p => p.id == id);

    /// <summary>The hero stand-in at (x, y), the battle's player.</summary>
    public HeroTarget Hero(float x, float y = 0.5f)
    {
        HeroTarget hero = Arms.Hero(x, y);
        Arms.Root.Player = hero;
        return hero;
    }

    /// <summary>The boss spawned as its trigger does, with the hero at <paramref name="heroX"/>, past its first frame.</summary>
    public BossSubmarine Boss(float heroX = -30f, int level = 1)
    {
        HeroTarget hero = Hero(heroX);
        var boss = (BossSubmarine)BaseBoss.Spawn(BossTypes.Get(BossType.Submarine).Template!, StaticValue.ID_BOSS_SUBMARINE, level,
            Base - new Vector2(0f, 3f), Base, null, hero)!;
        Frames(1);
        return boss;
    }

    /// <summary>The boss through its rise and the half-second arming of its first salvo: the rack is rising.</summary>
    public BossSubmarine Surfaced(float heroX = -30f)
    {
        BossSubmarine boss = Boss(heroX);
        Seconds(BossSubmarine.EntranceSeconds + 0.05f);
        Seconds(0.55f);
        Assert.Equal(SubmarineRig.IdleToRocket, Playing(boss));
        return boss;
    }

    public void Frames(int n) => Arms.Units.Frames(n);

    public void Seconds(float s) => Arms.Units.Seconds(s);

    public static SkeletonState Anim(BossSubmarine boss) => boss.skeletonAnimation!.AnimationState;

    public static string? Playing(BossSubmarine boss) => Anim(boss).GetCurrent(0)?.Animation.Name;

    /// <summary>The boss's hit points set to <paramref name="fraction"/> of the full ones.</summary>
    public static void SetHp(BossSubmarine boss, float fraction) => boss.stats.hp = boss.stats.maxHp * fraction;

    public EnemyPools Pools => EnemyPools.Instance;

    public void Dispose() => Arms.Dispose();
}
