using System.Collections.Immutable;
using System.Numerics;
using Zidir.Combat;
using Zidir.Combat.Camera;
using Zidir.Combat.Units;
using Zidir.Enemies;
using Zidir.Enemies.Bosses;
using Zidir.Engine.Core;
using Zidir.Menus.Hud;
using Zidir.Stages.Map;
using Zidir.Stages.Map.Triggers;
using ZidirUnit = Zidir.Combat.Hero.Zidir;
using StageMap = Zidir.Stages.Map.Map;

namespace Zidir.Scenes;

/// <summary>
/// The picker's boss page. A pick places a stage's boss trigger ahead of the hero (the real
/// <see cref="TriggerPointBoss"/> kind of the boss, made by the level builder from a boss trigger
/// laid by <see cref="BattleTestArena"/>: its sensor, its lock walls, the hero's stand, the boss's
/// entrance and base, the ape's minion points, the professor's minion entries, the venom boss's
/// laser points), at the enemy page's level. From there the stage's own flow runs: the hero's
/// contact locks the arena and plays the HUD's warning, its end brings the boss with the HUD's boss
/// bar, and the walking robot's intro is the HUD's panel with its FIGHT! button. For the submarine
/// the hero first rides the rubber boat over water. One fight at a time; the page lists the boss
/// table's rows (<see cref="BossTypes.Kinds"/>), their templates registered by
/// <see cref="EnemyTemplates.RegisterAll"/>, and a boss whose template is not registered, or whose
/// data did not load, shows greyed. A finished fight gives back what it made: the trigger with its
/// walls and boss template goes, the camera takes the map's margins again, the boss bar hides, and
/// the boss's object is destroyed once its death has taken it out of the scene (bosses are not
/// pooled). Kept on the picker's object.
/// </summary>
public sealed class BattleTestPickerBosses : Component
{
    public const string PageTitle = "BOSSES", Title = "BOSSES";

    /// <summary>Height of the flying professor's base above the ground; depth of the submarine's below the water.</summary>
    public const float ProfessorHeight = 4f, SubmarineDepth = 0.5f;

    /// <summary>How far inside the arena's left end the venom laser's far point lies.</summary>
    public const float LaserInset = 0.5f;

    /// <summary>The trigger of the fight under way (placed, touched or with its boss in play), or null.</summary>
    public TriggerPointBoss? trigger;

    /// <summary>The boss of the fight under way, once its trigger has brought it.</summary>
    public BaseBoss? boss => trigger is { IsAlive: true } t ? t.boss : null;

    /// <summary>The object holding the trigger of the fight under way and its boss template.</summary>
    GameObject? fight;

    /// <summary>The span the last fight is held in.</summary>
    public readonly BattleTestArena span = new();

    /// <summary>Bosses whose fight is over, destroyed once their death has taken them out of the scene.</summary>
    readonly List<BaseBoss> ended = [];

    /// <summary>A trigger is placed and its fight not over: its boss has not come yet, or is alive in play.</summary>
    public bool isPlaced => trigger is { IsAlive: true } && (trigger.boss is not { } b || IsInPlay(b));

    /// <summary>The boss of the fight under way is in play.</summary>
    public bool isFighting => boss is { } b && IsInPlay(b);

    static bool IsInPlay(BaseBoss b) => b is { IsAlive: true, isDead: false } && b.gameObject.activeSelf;

    protected override void Update()
    {
        if (trigger != null && !isPlaced) EndFight();
        for (int i = ended.Count - 1; i >= 0; i--)
        {
            BaseBoss done = ended[i];
            if (done.IsAlive && done.gameObject.activeSelf) continue;
            ended.RemoveAt(i);
            if (done.IsAlive) Destroy(done.gameObject);
        }
    }

    // The trigger and its walls go, the camera takes the map's margins again and the boss bar hides.
    void EndFight()
    {
        if (trigger is { IsAlive: true, boss: { } done }) ended.Add(done);
        if (fight is { IsAlive: true }) Destroy(fight);
        (trigger, fight) = (null, null);
        if (GameController.Exists && GameController.Instance.CampaignMap is StageMap map && CameraFollow.Exists) map.SetDefaultMapMargin();
        if (UIController.Exists) UIController.Instance.hudBoss?.HideUI();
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
            entries.Add(new PickerEntry(Name(type), null, () => fights.isPlaced && fights.TypeOf(fights.trigger!) == type,
                () => { if (!picker.isRearming) fights.PlaceTrigger(type, picker); }, available: Templates.Exists(kind.TemplatePath) && BossTypes.IsLoaded(type)));
        }
        return [new PickerSection(Title, entries.ToImmutable())];
    }

    public static string Name(BossType type) => type.ToString().ToUpperInvariant();

    BossType? TypeOf(TriggerPointBoss t) => t.bossPrefab is { } prefab ? (BossType)prefab.id : null;

    /// <summary>The enemy page's level, or 1 without it.</summary>
    static int Level(BattleTestPicker? picker) => picker?.gameObject.GetComponent<BattleTestPickerEnemies>()?.level ?? 1;

    /// <summary>
    /// Places the boss trigger of <paramref name="type"/> ahead of the hero; null while a fight is
    /// under way, without a battle root, a hero or a registered template, or (logged) when the
    /// boss's template file or stat assets did not load.
    /// </summary>
    public TriggerPointBoss? PlaceTrigger(BossType type, BattleTestPicker? picker = null)
    {
        if (isPlaced || !GameController.Exists || ZidirUnit.instance is not { isDead: false } hero) return null;
        if (!Templates.Exists(BossTypes.TemplatePath(type))) return null;
        if (!BossTypes.IsLoaded(type))
        {
            Log.Warning($"The {Name(type)} fight is not started: the boss's template file or stat assets did not load (see the log).");
            return null;
        }
        if (trigger != null) EndFight();
        if (type == BossType.Submarine) SeatOnBoat(hero, picker);
        BaseUnit player = GameController.Instance.Player ?? hero;
        IBattleCamera view = BattleCameraSeam.Current;
        span.Lay(player.transform.position.X, view.RightEdgeX - view.LeftEdgeX);
        fight = new GameObject("Boss Fight " + Name(type));
        var templates = new GameObject("Templates");
        templates.transform.SetParent(fight.transform, false);
        templates.SetActive(false);
        trigger = MapLevelBuilder.BossTrigger(fight.transform, Arena(type, Level(picker)), templates.transform);
        return trigger;
    }

    void SeatOnBoat(ZidirUnit hero, BattleTestPicker? picker)
    {
        BattleTestPickerBoat rides = (picker != null ? picker.gameObject : gameObject).GetComponent<BattleTestPickerBoat>()
            ?? gameObject.AddComponent<BattleTestPickerBoat>();
        if (!rides.isRiding) rides.Ride(hero);
    }

    /// <summary>
    /// The boss trigger of a fight in <see cref="span"/>: the base inside the arena's right end, on
    /// the ground (the professor above it, the submarine below the water); the monkey's minions
    /// appear above the base and stand between the hero's stand and the boss; the professor's enter
    /// just inside the arena's two ends; the venom laser sweeps the ground from just inside the
    /// arena's left end (far) to in front of the boss (near).
    /// </summary>
    public LevelBossTrigger Arena(BossType type, int level)
    {
        float x = span.BaseX, ground = BattleTestScene.GroundY;
        float y = type switch
        {
            BossType.Professor => ground + ProfessorHeight,
            BossType.Submarine => BattleTestPickerBoat.SurfaceY - SubmarineDepth,
            _ => ground,
        };
        var home = new Vector2(x, y);
        Dictionary<string, Vector2> points = type switch
        {
            BossType.Monkey => new()
            {
                [nameof(TriggerPointBossMonkey.minionSpawnPoint)] = new Vector2(x - 1f, ground + 3f),
                [nameof(TriggerPointBossMonkey.minionMostLeftPoint)] = new Vector2(Math.Min(Math.Max(span.sensorX + 1f, span.left + 1f), x - 2f), ground),
                [nameof(TriggerPointBossMonkey.minionMostRightPoint)] = new Vector2(x - 2f, ground),
            },
            BossType.Professor => new()
            {
                [nameof(TriggerPointBossProfessor.minionSpawnLeftPoint)] = new Vector2(span.left + 1f, ground + 0.5f),
                [nameof(TriggerPointBossProfessor.minionSpawnRightPoint)] = new Vector2(span.right - 1f, ground + 0.5f),
            },
            BossType.Venom => new()
            {
                [nameof(TriggerPointBossVenom.furthestLaserPoint)] = new Vector2(span.left + LaserInset, ground),
                [nameof(TriggerPointBossVenom.nearestLaserPoint)] = new Vector2(x - 3f, ground),
            },
            _ => [],
        };
        return span.Trigger(type, level, home, SpawnPoint(type, home), points);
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
}
