using System.Numerics;
using Zidir.Combat;
using Zidir.Combat.Units;
using Zidir.Enemies.Bosses;
using Zidir.Engine.Core;
using Zidir.Foundation;
using Zidir.Foundation.Events;
using Zidir.Foundation.Stats;
using Zidir.Game.Tests.Combat;
using Zidir.Tests.Shared;

namespace Zidir.Game.Tests.Enemies.Bosses;

/// <summary>
/// A professor fight in a campaign: the fight rig's bare battle, the HUD's boss bar recorded, the
/// professor spawned from its real template at level 1 (its real record: move speed 1.5,
/// three-second volley phases) as its trigger would, with its base at (0, 3) and its minion points
/// at x ∓ 8, the hero stand-in on the ground below, and the watched posts in order.
/// </summary>
sealed class ProfessorFight : BossFight<BossProfessor>
{
    public static readonly Vector2 Base = new(0f, 3f), SpawnLeft = new(-8f, 0f), SpawnRight = new(8f, 0f);

    public static readonly EventID[] Watched =
        [EventID.FinalBossStart, EventID.BossProfessorSatelliteDie, EventID.UnitDie, EventID.FinalBossDie, EventID.FinishStage];

    public ProfessorHero Hero { get; }
    public BossProfessor Boss { get; }

    public ProfessorFight(float heroX = 1f, Action<BossProfessor>? setUp = null, int seed = 7)
        : base(FightWorld.Bare(), BossType.Professor, Watched)
    {
        GameData.mode = GameMode.Campaign;
        Hero = StandIn<ProfessorHero>(new Vector2(heroX, 0f), box: new Vector2(0.8f, 1.6f));
        Boss = SpawnBoss(Hero, Base + new Vector2(0f, 6f), Base, setUp: p =>
        {
            p.random = new Rng(seed);
            p.SetPointSpawnMinion(SpawnLeft, SpawnRight);
            p.minionPrefabs = [MinionStandIn.Prefab()];
            setUp?.Invoke(p);
        });
        Frame();
    }

    public SO_BossProfessorStats Record => Boss.Record!;

    public void Until(Func<bool> done, string what, int limit = 3000) => Units.Host.StepUntil(done, what, limit: limit);

    /// <summary>Through the entrance (0.5 s wait, 3 s flight).</summary>
    public void Arrive() => Until(() => Boss.isAtBase, "the entrance");

    /// <summary>Destroys satellite <paramref name="index"/> with one hit of its full hit points from the hero.</summary>
    public void Destroy(int index) => Boss.satellites[index].TakeDamage(Hit(Boss.Record!.SatelliteHp));

    public AttackData Hit(float damage, BaseUnit? attacker = null) =>
        new(attacker ?? Hero, damage, 0f, false, WeaponType.NormalGun, -1, null);

    public Vector2 BossAt => new(Boss.transform.position.X, Boss.transform.position.Y);
}

/// <summary>The hero as the professor's hits see him: each packet's damage on arrival.</summary>
sealed class ProfessorHero : BaseUnit
{
    public List<float> damages = new(64);

    public override void TakeDamage(AttackData attackData) => damages.Add(attackData.damage);
}

/// <summary>A minion kind: ten hit points, no skeleton; its "pool" makes a new one each time.</summary>
sealed class MinionStandIn : BaseEnemy
{
    public const int KindId = 0;

    public override void LoadStatAsset() => baseStats = UnitRig.Record(hp: 10f);

    public override BaseEnemy? GetFromPool()
    {
        var obj = new GameObject("Minion") { tag = StaticValue.TAG_ENEMY };
        return obj.AddComponent<MinionStandIn>();
    }

    public static MinionStandIn Prefab()
    {
        var obj = new GameObject("Minion Prefab") { tag = StaticValue.TAG_ENEMY };
        MinionStandIn prefab = obj.AddComponent<MinionStandIn>();
        prefab.id = KindId;
        obj.SetActive(false);
        return prefab;
    }
}
