using System.Collections.Immutable;
using System.Numerics;
using Zidir.Combat;
using Zidir.Combat.Units;
using Zidir.Enemies;
using Zidir.Enemies.Bosses;
using Zidir.Engine.Core;
using Zidir.Foundation.Events;
using ZidirUnit = Zidir.Combat.Hero.Zidir;
using Zidir.Combat.Camera;

namespace Zidir.Scenes;

/// <summary>
/// The picker's boss page and the fights it starts. It does what a stage's boss trigger does: the
/// boss from its template at the enemy page's level, its arena one view wide with the hero at its
/// left end and the boss's base inside its right end, the camera locked on the arena (see
/// <see cref="BattleTestArena"/>) until the boss is dead, its own points (the monkey's minion points, the professor's minion entries, the venom boss's two laser
/// points and its fade-in, through <see cref="BaseBoss.SetUpFight"/>), the hero as its target, the
/// boss registered and its bar full. For the submarine the hero first rides the rubber boat over
/// water; the walking robot's intro panel is answered at once. One fight at a time. The page lists
/// the boss table's rows (<see cref="BossTypes.Kinds"/>), their templates registered by
/// <see cref="EnemyTemplates.RegisterAll"/>; a boss whose template is not registered, or whose data
/// did not load, shows greyed. A finished fight gives back what it made: the boss's object is
/// destroyed once its death has taken it out of the scene, and the laser points are made once and
/// reused. Kept on the picker's object.
/// </summary>
public sealed class BattleTestPickerBosses : Component
{
    public const string PageTitle = "BOSSES", Title = "BOSSES";

    /// <summary>Height of the flying professor's base above the ground; depth of the submarine's below the water.</summary>
    public const float ProfessorHeight = 4f, SubmarineDepth = 0.5f;

    /// <summary>How far inside the arena's left end the venom laser's far point lies.</summary>
    public const float LaserInset = 0.5f;

    /// <summary>The boss of the running fight, or null.</summary>
    public BaseBoss? boss;

    /// <summary>The last fight's points (its laser points live under <see cref="points"/>).</summary>
    public BossArena? arena;

    /// <summary>Parent of the points made for the fights.</summary>
    public GameObject? points;

    /// <summary>How many intro panels were answered.</summary>
    public int introsAnswered;

    /// <summary>The span the last fight is held in; the camera is locked on it while that fight lasts.</summary>
    public readonly BattleTestArena span = new();

    /// <summary>Bosses whose fight is over, destroyed once their death has taken them out of the scene.</summary>
    readonly List<BaseBoss> ended = [];

    readonly Action<Component, object?> answerIntro;

    public BattleTestPickerBosses() => answerIntro = AnswerIntro;

    public bool isFighting => boss is { IsAlive: true, isDead: false } && boss.gameObject.activeSelf;

    protected override void Awake() => this.RegisterListener(EventID.ShowInfoBossMegatron, answerIntro);

    protected override void Update()
    {
        if (span.isLocked && !isFighting) span.Unlock(Camera);
        for (int i = ended.Count - 1; i >= 0; i--)
        {
            BaseBoss done = ended[i];
            if (done.IsAlive && done.gameObject.activeSelf) continue;
            ended.RemoveAt(i);
            if (done.IsAlive) Destroy(done.gameObject);
        }
    }

    static CameraFollow? Camera => CameraFollow.Exists ? CameraFollow.Instance : null;

    // The HUD's intro panel is not shown here: the fight starts at once.
    void AnswerIntro(Component sender, object? _)
    {
        introsAnswered++;
        this.Post(EventID.ShowInfoBossDone);
    }

    /// <summary>The boss page of <paramref name="picker"/>: the six bosses by name.</summary>
    public static ImmutableArray<PickerSection> Sections(BattleTestPicker picker)
    {
        EnemyTemplates.RegisterAll();
        BattleTestPickerBosses fights = picker.gameObject.GetComponent<BattleTestPickerBosses>() ?? picker.gameObject.AddComponent<BattleTestPickerBosses>();
        var entries = ImmutableArray.CreateBuilder<PickerEntry>(BossTypes.Kinds.Length);
        foreach (BossKind kind in BossTypes.Kinds)
        {
            BossType type = kind.Type;
            entries.Add(new PickerEntry(Name(type), null, () => fights.isFighting && fights.boss!.BossType == type,
                () => { if (!picker.isRearming) fights.StartFight(type, picker); }, available: Templates.Exists(kind.TemplatePath) && BossTypes.IsLoaded(type)));
        }
        return [new PickerSection(Title, entries.ToImmutable())];
    }

    public static string Name(BossType type) => type.ToString().ToUpperInvariant();

    /// <summary>The enemy page's level, or 1 without it.</summary>
    static int Level(BattleTestPicker? picker) => picker?.gameObject.GetComponent<BattleTestPickerEnemies>()?.level ?? 1;

    /// <summary>
    /// Starts a fight with <paramref name="type"/> as its trigger would; null while a fight runs,
    /// without a battle root, a hero or a registered template, or (logged) when the boss's template file or stat assets did not load.
    /// </summary>
    public BaseBoss? StartFight(BossType type, BattleTestPicker? picker = null) =>
        Templates.Exists(BossTypes.TemplatePath(type)) && Templates.Get(BossTypes.TemplatePath(type)) is { } template
            ? StartFight(type, template, picker)
            : null;

    /// <summary>Starts a fight with the boss of <paramref name="template"/> as the trigger of <paramref name="type"/> would.</summary>
    public BaseBoss? StartFight(BossType type, Template template, BattleTestPicker? picker = null)
    {
        if (isFighting || !GameController.Exists || ZidirUnit.instance is not { isDead: false } hero) return null;
        if (!BossTypes.IsLoaded(type))
        {
            Log.Warning($"The {Name(type)} fight is not started: the boss's template file or stat assets did not load (see the log).");
            return null;
        }
        if (type == BossType.Submarine) SeatOnBoat(hero, picker);
        BaseUnit player = GameController.Instance.Player ?? hero;
        IBattleCamera view = BattleCameraSeam.Current;
        span.Lay(player.transform.position.X, view.RightEdgeX - view.LeftEdgeX);
        if (Camera is { } camera) span.Lock(camera);
        BossArena fight = Arena(type, player.transform.position.X);
        arena = fight;
        boss = BaseBoss.Spawn(template, (int)type, Level(picker), SpawnPoint(type, fight.basePosition),
            type == BossType.Venom ? null : fight.basePosition, b => b.SetUpFight(fight), player);
        if (boss != null) ended.Add(boss);
        return boss;
    }

    void SeatOnBoat(ZidirUnit hero, BattleTestPicker? picker)
    {
        BattleTestPickerBoat rides = (picker != null ? picker.gameObject : gameObject).GetComponent<BattleTestPickerBoat>()
            ?? gameObject.AddComponent<BattleTestPickerBoat>();
        if (!rides.isRiding) rides.Ride(hero);
    }

    /// <summary>
    /// The points of a fight with the hero at <paramref name="heroX"/> in <see cref="span"/>: the
    /// base inside the arena's right end, on the ground (the professor above it, the submarine
    /// below the water); the monkey's minions appear above the base and stand between the hero and
    /// the boss; the professor's enter just inside the arena's two ends; the venom laser sweeps
    /// the ground from behind the hero (far) to in front of the boss (near).
    /// </summary>
    public BossArena Arena(BossType type, float heroX)
    {
        float x = span.BaseX;
        float ground = BattleTestScene.GroundY;
        float y = type switch
        {
            BossType.Professor => ground + ProfessorHeight,
            BossType.Submarine => BattleTestPickerBoat.SurfaceY - SubmarineDepth,
            _ => ground,
        };
        var result = new BossArena
        {
            basePosition = new Vector2(x, y),
            minionSpawnPoint = new Vector2(x - 1f, ground + 3f),
            minionMostLeftPoint = new Vector2(Math.Min(Math.Max(heroX + 1f, span.left + 1f), x - 2f), ground),
            minionMostRightPoint = new Vector2(x - 2f, ground),
            minionSpawnLeftPoint = new Vector2(span.left + 1f, ground + 0.5f),
            minionSpawnRightPoint = new Vector2(span.right - 1f, ground + 0.5f),
        };
        if (type == BossType.Venom)
        {
            result.furthestLaserPoint = Point("Furthest Laser Point", new Vector2(Math.Min(heroX, span.left + LaserInset), ground));
            result.nearestLaserPoint = Point("Nearest Laser Point", new Vector2(x - 3f, ground));
        }
        return result;
    }

    /// <summary>Where the boss enters from: the walking robot drops from above, the professor flies in high on the right, the venom boss fades in at its place, the others come in from the right.</summary>
    public static Vector2 SpawnPoint(BossType type, Vector2 basePosition) => type switch
    {
        BossType.Megatron => basePosition + new Vector2(0f, 10f),
        BossType.Professor => basePosition + new Vector2(8f, 3f),
        BossType.Venom => basePosition,
        BossType.Submarine => basePosition + new Vector2(8f, -2f),
        BossType.Monkey => basePosition + new Vector2(4f, 0f),
        _ => basePosition + new Vector2(10f, 0f),
    };

    /// <summary>The point <paramref name="name"/> under <see cref="points"/> (made the first time) moved to <paramref name="at"/>.</summary>
    Transform Point(string name, Vector2 at)
    {
        points ??= new GameObject("Boss Points");
        Transform? point = points.transform.Find(name);
        if (point == null)
        {
            point = new GameObject(name).transform;
            point.SetParent(points.transform, false);
        }
        point.position = new Vector3(at.X, at.Y, 0f);
        return point;
    }
}
