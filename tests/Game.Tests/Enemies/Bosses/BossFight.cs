using System.Numerics;
using Zidir.Combat;
using Zidir.Combat.Camera;
using Zidir.Combat.Units;
using Zidir.Enemies.Bosses;
using Zidir.Engine.Animation;
using Zidir.Engine.Core;
using Zidir.Engine.Physics;
using Zidir.Foundation;
using Zidir.Foundation.Events;
using Zidir.Game.Tests.Combat;
using Zidir.Game.Tests.Enemies.Projectiles;
using Zidir.Game.Tests.Foundation;

namespace Zidir.Game.Tests.Enemies.Bosses;

/// <summary>The battle a boss fight runs in: a unit rig, its battle root, and what owns (and disposes) them.</summary>
sealed record FightWorld(UnitRig Units, GameController Battle, IDisposable Owner)
{
    /// <summary>
    /// The unit rig's host with a bare battle root; with <paramref name="followCamera"/> also the
    /// follow camera, woken with the root.
    /// </summary>
    public static FightWorld Bare(bool followCamera = false)
    {
        var units = new UnitRig();
        GameController battle = null!;
        units.Build(() =>
        {
            battle = new GameObject("GameController").AddComponent<GameController>();
            if (followCamera) new GameObject("Camera").AddComponent<CameraFollow>();
        });
        return new(units, battle, units);
    }

    /// <summary>The enemies' weapons rig (impacts and sounds recorded, its shot templates registered) and its root.</summary>
    public static FightWorld Of(ArmsRig arms) => new(arms.Units, arms.Root, arms);
}

/// <summary>
/// A boss fight: a battle (<see cref="FightWorld"/>), the HUD that records the boss bar and icon,
/// a listener that keeps the watched posts in order, hero stand-ins registered as the battle's
/// player, and the boss spawned as its trigger spawns it from its template at a level. Each boss's
/// rig adds only what is its own.
/// </summary>
abstract class BossFight<TBoss> : IDisposable where TBoss : BaseBoss
{
    readonly FightWorld world;
    readonly Probe listener;
    readonly string templatePath;
    readonly int bossId;

    /// <summary>A fight with the boss of <paramref name="type"/>, from its row of the boss table (its templates registered at once).</summary>
    protected BossFight(FightWorld world, BossType type, EventID[] watched)
        : this(world, BossTypes.Get(type).TemplatePath, (int)type, BossTypes.Get(type).Register, watched) { }

    /// <summary>A fight with the boss of the template at <paramref name="templatePath"/>, made active with <paramref name="bossId"/>.</summary>
    protected BossFight(FightWorld world, string templatePath, int bossId, Action register, EventID[] watched)
    {
        this.world = world;
        this.templatePath = templatePath;
        this.bossId = bossId;
        HudSeam.Install(Hud);
        register();
        listener = new GameObject("Fight Listener").AddComponent<Probe>();
        foreach (EventID id in watched) listener.RegisterListener(id, (_, p) => Posts.Add((id, p)));
    }

    public UnitRig Units => world.Units;
    public GameController Battle => world.Battle;
    public RecordingBattleCamera Camera => Units.Camera;
    public BossHud Hud { get; } = new();

    /// <summary>Every watched post, in order, with its parameter.</summary>
    public List<(EventID id, object? param)> Posts { get; } = [];

    public List<EventID> PostedIds => Posts.Select(p => p.id).ToList();

    public int Count(EventID id) => Posts.Count(p => p.id == id);

    /// <summary>Posts <paramref name="id"/> as any object of the battle would.</summary>
    public void Post(EventID id) => listener.Post(id);

    public void Frame() => Units.Frame();

    public void Frames(int n) => Units.Frames(n);

    public void Seconds(float s) => Units.Seconds(s);

    /// <summary>A static ground box 80 wide along y 0.</summary>
    protected void Ground()
    {
        Units.Build(() =>
        {
            var ground = new GameObject("Ground") { layer = StaticValue.LAYER_GROUND };
            ground.transform.position = new Vector3(0f, -0.5f, 0f);
            ground.AddComponent<BoxCollider2D>().size = new Vector2(80f, 1f);
        });
    }

    /// <summary>
    /// A hero stand-in of kind <typeparamref name="THero"/> at <paramref name="at"/>, tagged and
    /// layered as the hero: with a <paramref name="box"/> collider (at <paramref name="boxOffset"/>)
    /// when one is given, with a rigid body of <paramref name="body"/> (no gravity) when one is given,
    /// <paramref name="setUp"/> before he wakes, made active (his stats loaded) with
    /// <paramref name="activate"/>; registered as the battle's player.
    /// </summary>
    protected THero StandIn<THero>(Vector2 at, Vector2? box, Vector2 boxOffset = default, RigidbodyType2D? body = null,
        bool activate = false, Action<THero>? setUp = null) where THero : BaseUnit, new()
    {
        THero hero = null!;
        Units.Build(() =>
        {
            var obj = new GameObject("Zidir") { tag = StaticValue.TAG_PLAYER, layer = LayerMask.NameToLayer("Zidir") };
            obj.transform.position = new Vector3(at.X, at.Y, 0f);
            if (body is { } kind)
            {
                Rigidbody2D rigid = obj.AddComponent<Rigidbody2D>();
                rigid.bodyType = kind;
                rigid.gravityScale = 0f;
            }
            if (box is { } size)
            {
                BoxCollider2D collider = obj.AddComponent<BoxCollider2D>();
                collider.size = size;
                collider.offset = boxOffset;
            }
            hero = obj.AddComponent<THero>();
            setUp?.Invoke(hero);
        });
        if (activate) hero.Active(0, 1, at);
        Battle.AddUnit(hero.gameObject, hero);
        Battle.Player = hero;
        return hero;
    }

    /// <summary>
    /// The boss spawned as its trigger does, mid-battle (its components wake as it is made), at
    /// <paramref name="at"/> (its base at <paramref name="home"/> when given) at
    /// <paramref name="level"/>, <paramref name="setUp"/> its own set-up, <paramref name="hero"/>
    /// its target. No frame is run.
    /// </summary>
    protected TBoss SpawnBoss(BaseUnit hero, Vector2 at, Vector2? home, int level = 1, Action<TBoss>? setUp = null) =>
        (TBoss)BaseBoss.Spawn(Templates.Get(templatePath)!, bossId, level, at, home,
            setUp == null ? null : b => setUp((TBoss)b), hero)!;

    public static SkeletonState Anim(BaseEnemy unit) => unit.skeletonAnimation!.AnimationState;

    /// <summary>What <paramref name="track"/> of <paramref name="unit"/> plays.</summary>
    public static string? Playing(BaseEnemy unit, int track = BaseEnemy.TrackBody) => Anim(unit).GetCurrent(track)?.Animation.Name;

    /// <summary>Leaves <paramref name="boss"/> at <paramref name="fraction"/> of its hit points (no hit, so no bar report or blink).</summary>
    public static void SetHp(BaseBoss boss, float fraction) => boss.stats.hp = boss.stats.maxHp * fraction;

    public virtual void Dispose() => world.Owner.Dispose();
}

/// <summary>Records the boss bar's fills and the icons set, in order.</summary>
sealed class BossHud : HudSeam.NoHud
{
    public List<float> BossHp { get; } = [];
    public List<int> Icons { get; } = [];

    public override void UpdateBossHP(float percent) => BossHp.Add(percent);

    public override void SetIconBoss(int bossId) => Icons.Add(bossId);
}

/// <summary>A source whose integer draws come from <see cref="Queue"/> (clamped into the asked range), else the range's low end; float draws are its own.</summary>
sealed class QueuedDraws : Random
{
    public Queue<int> Queue { get; } = new();

    public override int Next(int minValue, int maxValue) =>
        Queue.TryDequeue(out int v) ? Math.Clamp(v, minValue, Math.Max(minValue, maxValue - 1)) : minValue;
}
