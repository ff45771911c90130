using System.Numerics;
using Zidir.Art.Bosses;
using Zidir.Enemies;
using Zidir.Enemies.Bosses;
using Zidir.Engine.Animation;
using Zidir.Engine.Core;
using Zidir.Engine.Physics;
using Zidir.Foundation;
using Zidir.Foundation.Events;
using Zidir.Game.Tests.Enemies.Projectiles;

namespace Zidir.Game.Tests.Enemies.Bosses;

/// <summary>
/// A boat-stage fight with the submarine boss at level 1 (its shipped record: 3 rockets, 5 in rage;
/// 5 torpedoes; 2 marines, 3 in rage; waits 0.6 s and 1.5 s): the arms rig (the hero stand-in,
/// impacts and sounds recorded, the recording camera), a HUD that records the boss bar, the water's
/// floor along y 0 where the marines settle, the boss's base at (6, 1) with its spawn 3 below, the hero far to its left (so the shots stay in
/// flight through a salvo) and the screen's left edge far beyond him, and
/// the fight's posts in order.
/// </summary>
sealed class SubmarineFight : BossFight<BossSubmarine>
{
    public static readonly Vector2 Base = new(6f, 1f);

    public static readonly EventID[] Watched =
        [EventID.FinalBossStart, EventID.UnitDie, EventID.FinalBossDie, EventID.FinishStage, EventID.BossSubmarineDie];

    public ArmsRig Arms { get; }

    public SubmarineFight() : this(new ArmsRig()) { }

    SubmarineFight(ArmsRig arms) : base(FightWorld.Of(arms), BossType.Submarine, Watched)
    {
        Arms = arms;
        Ground();
        Camera.LeftEdgeX = -40f;
    }

    /// <summary>The hero stand-in at (x, y), the battle's player.</summary>
    public HeroTarget Hero(float x, float y = 0.5f) => StandIn<HeroTarget>(new Vector2(x, y), box: Vector2.One);

    /// <summary>The boss spawned as its trigger does, with the hero at <paramref name="heroX"/>, past its first frame.</summary>
    public BossSubmarine Boss(float heroX = -30f, int level = 1)
    {
        BossSubmarine boss = SpawnBoss(Hero(heroX), Base - new Vector2(0f, 3f), Base, level);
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

    public EnemyPools Pools => EnemyPools.Instance;
}
