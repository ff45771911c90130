using System.Numerics;
using Zidir.Combat;
using Zidir.Combat.Units;
using Zidir.Engine.Animation;
using Zidir.Engine.Core;
using Zidir.Engine.Physics;
using Zidir.Engine.Rendering;
using Zidir.Foundation.Events;
using Zidir.Foundation.Stats;
using Zidir.Game.Tests.Foundation;
using Zidir.Combat.Drops;

namespace Zidir.Game.Tests.Combat.Units;

/// <summary>
/// A battle for the enemy base: the unit rig's host with a battle root whose loot spawner records,
/// a recording HUD, the bus's posts of the enemy events in order, and enemies of the base (or of a
/// subclass) built with the parts the test asks for.
/// </summary>
sealed class EnemyRig : IDisposable
{
    public static readonly EventID[] Watched =
        [EventID.UnitDie, EventID.GetCriticalHit, EventID.FinalBossDie, EventID.FinishStage, EventID.BossSurvivalDie];

    public UnitRig Units { get; } = new();
    public RecordingDrops Drops { get; private set; } = null!;
    public EnemyHud Hud { get; } = new();
    public GameController Battle { get; private set; } = null!;
    /// <summary>Every watched post, in order, with its parameter.</summary>
    public List<(EventID id, object? param)> Posts { get; } = [];

    public EnemyRig()
    {
        HudSeam.Install(Hud);
        Units.Build(() =>
        {
            Battle = new GameObject("GameController").AddComponent<GameController>();
            Drops = new GameObject("Drops").AddComponent<RecordingDrops>();
        });
        Battle.itemDropController = Drops;
        Probe listener = new GameObject("Listener").AddComponent<Probe>();
        foreach (EventID id in Watched) listener.RegisterListener(id, (_, p) => Posts.Add((id, p)));
    }

    public List<EventID> PostedIds => Posts.Select(p => p.id).ToList();

    /// <summary>
    /// An enemy of kind <typeparamref name="T"/> with the stat record, a rigid body, a health bar
    /// 2 wide (under a group of its own, which shows and hides) and a body centre 1 up; with <paramref name="rig"/> also the soldier skeleton and a
    /// death animation; activated at (0, 0) and registered.
    /// </summary>
    public T Enemy<T>(float hp = 100f, float moveSpeed = 2f, bool rig = false, Action<T>? setUp = null) where T : RigEnemy, new()
    {
        T enemy = null!;
        Units.Build(() =>
        {
            var obj = new GameObject("Enemy") { tag = GameController.EnemyTag };
            obj.AddComponent<Rigidbody2D>().gravityScale = 0f;
            var barGroup = new GameObject("Health Bar");
            barGroup.transform.SetParent(obj.transform, false);
            var bar = new GameObject("Bar");
            bar.transform.SetParent(barGroup.transform, false);
            SpriteRenderer barSprite = bar.AddComponent<SpriteRenderer>();
            barSprite.size = new Vector2(2f, 0.2f);
            var centre = new GameObject("Centre");
            centre.transform.SetParent(obj.transform, false);
            centre.transform.localPosition = new Vector3(0f, 1f, 0f);
            SkeletonAnimator? skeleton = null;
            if (rig)
            {
                var body = new GameObject("Skeleton");
                body.transform.SetParent(obj.transform, false);
                skeleton = body.AddComponent<SkeletonAnimator>();
                skeleton.Initialize("anim/soldier");
            }
            enemy = obj.AddComponent<T>();
            enemy.record = UnitRig.Record(damage: 1f, hp: hp, moveSpeed: moveSpeed);
            enemy.healthBar = barSprite;
            enemy.bodyCenterPoint = centre.transform;
            enemy.skeletonAnimation = skeleton;
            if (rig)
            {
                enemy.idle = "idle";
                enemy.move = "run";
                enemy.dieAnimationNames = ["die"];
            }
            setUp?.Invoke(enemy);
        });
        enemy.Active(1, 1, Vector2.Zero);
        Battle.AddUnit(enemy.gameObject, enemy);
        return enemy;
    }

    public RigEnemy Enemy(float hp = 100f) => Enemy<RigEnemy>(hp);

    /// <summary>A registered unit standing in for the hero.</summary>
    public TestUnit Hero(Vector2 at)
    {
        TestUnit hero = Units.Unit<TestUnit>("Hero", UnitRig.Record(hp: 100f), "Player");
        hero.Active(0, 1, at);
        Battle.AddUnit(hero.gameObject, hero);
        return hero;
    }

    public static AttackData Hit(float damage, BaseUnit? attacker = null, bool critical = false, params DebuffData[] debuffs) =>
        new(attacker, damage, 0f, critical, WeaponType.NormalGun, 1, debuffs.Length == 0 ? null : [.. debuffs]);

    public void Dispose() => Units.Dispose();
}

/// <summary>An enemy of the base that loads the given record, as each kind loads its own.</summary>
class RigEnemy : BaseEnemy
{
    public SO_BaseUnitStats? record;
    public int releases;

    public override void LoadStatAsset() => baseStats = record;

    public override void ReleaseAttack()
    {
        base.ReleaseAttack();
        releases++;
    }
}

/// <summary>A kind melee weapons cannot reach (the tanks and the helicopter clear the flag in their renewal).</summary>
sealed class VehicleEnemy : RigEnemy
{
    public override void Renew()
    {
        base.Renew();
        isEffectMeleeWeapon = false;
    }
}

sealed class RecordingDrops : ItemDropController
{
    public List<(List<ItemDropData> items, float x, float y, BaseEnemy? unit)> Spawns { get; } = [];

    public override void Spawn(List<ItemDropData> items, float x, float y, BaseEnemy? unitDrop) =>
        Spawns.Add(([.. items], x, y, unitDrop));
}

sealed class EnemyHud : HudSeam.NoHud
{
    public List<bool> IngameUi { get; } = [];

    public override void ActiveIngameUI(bool isActive) => IngameUi.Add(isActive);
}

/// <summary>A random source that hands out the given integers in turn (then each range's low end) and 0 for every float draw.</summary>
sealed class ScriptedRandom(params int[] ints) : Random
{
    readonly Queue<int> next = new(ints);

    public override int Next(int minValue, int maxValue) =>
        maxValue > (1 << 20) ? minValue : next.Count > 0 ? next.Dequeue() : minValue;
}
