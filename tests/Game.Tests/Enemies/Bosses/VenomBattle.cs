using System.Numerics;
using Zidir.Combat;
using Zidir.Combat.Units;
using Zidir.Enemies.Bosses;
using Zidir.Enemies.Projectiles;
using Zidir.Engine.Core;
using Zidir.Engine.Physics;
using Zidir.Foundation;
using Zidir.Foundation.Events;
using Zidir.Game.Tests.Combat;
using Zidir.Game.Tests.Foundation;
using Zidir.Game.Tests.Combat.Weapons;
using Zidir.Combat.Projectiles;

namespace Zidir.Game.Tests.Enemies.Bosses;

/// <summary>
/// A battle for the venom boss: a campaign with the unit rig's host, a battle root, the recording
/// boss HUD and impacts, ground along y 0 from x -40 to 40, the hero stand-in, and the boss made as
/// its trigger makes it at level 1 on the ground at (6, 0), clinging above it (real record: hp 2600, bullets 90 at speed 6 in 3 volleys 0.4 s
/// apart, laser 60; rage 130 at speed 8 in 5 volleys, laser 90), its laser points at
/// x -6 (far) and 2 (near) on the ground. The watched posts are kept in order.
/// </summary>
sealed class VenomBattle : BossFight<BossVenom>
{
    public const float BossX = 6f, BossY = 0f, FarX = -6f, NearX = 2f;

    public static readonly EventID[] Watched =
        [EventID.UnitDie, EventID.FinalBossDie, EventID.FinishStage, EventID.FinalBossStart, EventID.LaserPoisonHitGround];

    public RecordingEffects Effects => Units.Effects;
    public Transform Far { get; private set; } = null!;
    public Transform Near { get; private set; } = null!;

    public VenomBattle() : base(FightWorld.Bare(), BossType.Venom, Watched)
    {
        GameData.mode = GameMode.Campaign;
        Ground();
        Units.Build(() =>
        {
            Far = new GameObject("Far Laser Point").transform;
            Far.position = new Vector3(FarX, 0f, 0f);
            Near = new GameObject("Near Laser Point").transform;
            Near.position = new Vector3(NearX, 0f, 0f);
        });
    }

    /// <summary>The hero stand-in at (x, 0): a kinematic 1 × 1.8 box on his layer standing on the ground, registered as the battle's player.</summary>
    public VenomHero Hero(float x) =>
        StandIn<VenomHero>(new Vector2(x, 0f), box: new Vector2(1f, 1.8f), boxOffset: new Vector2(0f, 0.9f), body: RigidbodyType2D.Kinematic,
            activate: true, setUp: h => h.record = UnitRig.Record(hp: 100000f, moveSpeed: 4f));

    /// <summary>The boss spawned as its trigger spawns it (fade-in on, both laser points), past its first frame.</summary>
    public BossVenom Boss(BaseUnit hero)
    {
        BossVenom boss = SpawnBoss(hero, new Vector2(BossX, BossY), null,
            setUp: b => b.SetUpFight(new BossArena { furthestLaserPoint = Far, nearestLaserPoint = Near }));
        Frame();
        return boss;
    }

    /// <summary>From a fresh boss to its first sweep under way: the fight's start, the arming, the wind-up, the beam and its half second.</summary>
    public void RunToFirstSweep(BossVenom boss, bool fightStarted = false)
    {
        Units.Seconds((fightStarted ? 0f : 1.0f) + BossVenom.ChangeActionSeconds + 0.05f);
        Assert.Equal(boss.idleToLaser, Playing(boss));
        Anim(boss).RaiseComplete(BaseEnemy.TrackBody);
        Assert.Equal(boss.shootLaser, Playing(boss));
        Assert.False(boss.laser!.gameObject.activeSelf);
        // The beam's event comes early in the held pose.
        Units.Seconds(0.1f);
        Assert.True(boss.laser.gameObject.activeSelf);
        Units.Seconds(0.5f - 0.1f + 0.05f);
        Assert.True(boss.isScanningLaser);
    }

    /// <summary>Frames until the sweep ends; how long the sweep ran in all, by its own timer.</summary>
    public float RunSweepToEnd(BossVenom boss)
    {
        float ran = 0f;
        for (int frames = 0; boss.isScanningLaser && frames < 600; frames++)
        {
            ran = boss.timerScanLaser;
            Units.Frame();
        }
        Assert.False(boss.isScanningLaser);
        return ran;
    }

    /// <summary>A puddle from its template, put down at (x, 0).</summary>
    public PoisonTrap Puddle(float x)
    {
        PoisonTrap trap = null!;
        Units.Build(() => trap = Component.Instantiate(Templates.Get(VenomTemplates.PoisonTrapPath)!).GetComponent<PoisonTrap>()!);
        trap.Active(new Vector2(x, 0f));
        return trap;
    }

    public static int ActivePuddles() => GameObject.FindAllActive<PoisonTrap>().Count;

    public static int ActiveBullets() => GameObject.FindAllActive<BulletPoisonBossVenom>().Count;
}

/// <summary>The hero as the venom boss meets him: the packets and bare damages he takes, the modifiers put on and off him, his stat reloads.</summary>
sealed class VenomHero : BaseUnit
{
    public Zidir.Foundation.Stats.SO_BaseUnitStats? record;
    public List<AttackData> hits = [];
    public List<float> bareDamages = [];
    public List<ModifierData> modifiers = [];
    public int reloads, adds, removes;

    public override void LoadStatAsset() => baseStats = record;

    public override void TakeDamage(AttackData attackData) => hits.Add(attackData);

    public override void TakeDamage(float damage) => bareDamages.Add(damage);

    public override void AddModifier(ModifierData modifier)
    {
        adds++;
        modifiers.Add(modifier);
    }

    public override void RemoveModifier(ModifierData modifier)
    {
        removes++;
        modifiers.Remove(modifier);
    }

    public override void ReloadStats() => reloads++;
}
