using System.Numerics;
using Zidir.Combat.Units;
using Zidir.Engine.Core;
using Zidir.Engine.Physics;
using Zidir.Foundation;
using Zidir.Foundation.Popups;
using Zidir.Foundation.Profile;
using Zidir.Foundation.Utilities;
using Zidir.Combat.Camera;
using Zidir.Combat.Drops;

namespace Zidir.Combat;

/// <summary>
/// The single root of a battle scene: it fills the pools, keeps one mode controller (campaign or
/// survival) and starts it, creates the hero, holds the registry of active units (scene object to
/// unit: every hit finds its victim here) and the run's flags (started, paused, play time).
/// </summary>
public sealed class GameController : Singleton<GameController>
{
    /// <summary>The engine frame rate a battle runs at.</summary>
    public const int BattleFrameRate = 60;

    /// <summary>The tag of every enemy's root object.</summary>
    public const string EnemyTag = "Enemy";

    /// <summary>The kept mode controller (campaign or survival).</summary>
    public BaseModeController? modeController;
    /// <summary>Dying enemies spawn their loot through it.</summary>
    public ItemDropController? itemDropController;
    /// <summary>The unit registry.</summary>
    public readonly Dictionary<GameObject, BaseUnit> activeUnits = [];
    /// <summary>The two candidate mode controllers, set with the scene.</summary>
    public ModeControllerWrapper modeControllerWrapper = new();

    /// <summary>The hero (on a boat stage, the boat).</summary>
    public BaseUnit? Player { get; set; }

    /// <summary>Seconds of play.</summary>
    public int PlayTime { get; set; }

    public bool IsGameStarted { get; set; }

    /// <summary>The run is halted: before the start, while the hero is dead, after the end.</summary>
    public bool IsPaused { get; set; }

    /// <summary>The campaign's map; meaningful in a campaign stage only.</summary>
    public BattleMap? CampaignMap => modeController?.CampaignMap;

    /// <summary>Survival's map; meaningful in survival only.</summary>
    public MapSurvival? SurvivalMap => (modeController as SurvivalModeController)?.Map;

    public BaseModeController? campaignModeController => modeControllerWrapper.campaignModeController;

    public BaseModeController? survivalModeController => modeControllerWrapper.survivalModeController;

    /// <summary>Makes the pools' holder, keeps the mode the game is in and starts it, and sets the battle's frame rate.</summary>
    protected override void Awake()
    {
        _ = PoolingController.Instance;
        KeepModeController(GameData.mode);
        if (modeController != null)
        {
            modeController.enabled = true;
            modeController.InitMode();
        }
        EngineHost.Current.Screen.targetFrameRate = BattleFrameRate;
    }

    /// <summary>The first frame: not started, paused, no revive used.</summary>
    protected override void Start()
    {
        IsGameStarted = false;
        IsPaused = true;
        GameData.isUseRevive = false;
    }

    void KeepModeController(GameMode mode)
    {
        switch (mode)
        {
            case GameMode.Campaign:
                modeController = campaignModeController;
                DestroyObjectOf(survivalModeController);
                break;
            case GameMode.Survival:
                modeController = survivalModeController;
                DestroyObjectOf(campaignModeController);
                break;
        }
    }

    static void DestroyObjectOf(Component? component)
    {
        if (component != null) Destroy(component.gameObject);
    }

    /// <summary>
    /// The application went to the background or came back: a run under way opens the pause panel
    /// (which pauses it; game time then stays stopped even during a slow motion). A halted run is left as it is.
    /// </summary>
    protected override void OnApplicationPause(bool paused)
    {
        if (IsPaused) return;
        if (IsGameStarted)
        {
            HudSeam.Flow.OpenHudPause();
            return;
        }
        if (BattleCameraSeam.Current.IsSlowMotionShowing) Time.timeScale = SlowMotion.SlowTimeScale;
    }

    /// <summary>Maps the object to the unit; an object already present is mapped to the new unit.</summary>
    public void AddUnit(GameObject obj, BaseUnit unit) => activeUnits[obj] = unit;

    /// <summary>The unit registered on the object, or null.</summary>
    public BaseUnit? GetUnit(GameObject obj) => activeUnits.GetValueOrDefault(obj);

    /// <summary>Removes the object's entry when present.</summary>
    public void RemoveUnit(GameObject obj) => activeUnits.Remove(obj);

    /// <summary>Enables or disables every registered unit's updates, the boat excepted.</summary>
    public void SetActiveAllUnits(bool isActive)
    {
        foreach (BaseUnit unit in activeUnits.Values.ToList())
        {
            if (unit is RubberBoat) continue;
            unit.enabled = isActive;
        }
    }

    /// <summary>Deactivates every registered unit whose root object is tagged "Enemy" (they leave the registry as they go).</summary>
    public void DeactiveEnemies()
    {
        foreach (BaseUnit unit in activeUnits.Values.ToList())
        {
            if (unit.IsAlive && unit.transform.root.gameObject.CompareTag(EnemyTag)) unit.Deactive();
        }
    }

    /// <summary>The kept mode's enemy template of an id.</summary>
    public BaseEnemy? GetEnemyPrefab(int id) => modeController?.GetEnemyPrefab(id);

    /// <summary>
    /// Creates the profile's hero at (x, y) under <paramref name="parent"/>, activated at its record
    /// level, simulated, followed by the camera and registered. Without a hero template the stage
    /// cannot start (<see cref="AbortStage"/>) and null is returned.
    /// </summary>
    public BaseUnit? CreatePlayer(float x, float y, Transform? parent)
    {
        Hero.ZidirTemplates.EnsureRegistered();
        int zidirId = ProfileManager.UserProfile.zidirId;
        BaseUnit? hero = GameResourcesUtils.GetZidirPrefab(zidirId) is { } template
            ? Instantiate(template).GetComponent<BaseUnit>()
            : null;
        if (hero == null)
        {
            AbortStage($"the hero template of id {zidirId} is missing or holds no unit");
            return null;
        }
        int heroLevel = GameData.playerZidirs?.GetZidirLevel(zidirId) ?? 1;
        hero.Active(zidirId, heroLevel, new Vector2(x, y));
        if (hero.Rigid is Rigidbody2D body) body.simulated = true;
        BaseUnit? previous = Player;
        Player = hero;
        BattleCameraSeam.Current.SetTarget(hero.transform);
        AddUnit(hero.gameObject, hero);
        hero.transform.SetParent(parent);
        if (previous != null && previous != hero) HandOverPlayer(previous, hero);
        return hero;
    }

    /// <summary>
    /// A hero made in place of <paramref name="previous"/> (a re-make while he fought, or after his
    /// death): every unit that aimed at the one who left aims at the new one, and a run his death
    /// halted goes on with its units awake, as after a revive.
    /// </summary>
    void HandOverPlayer(BaseUnit previous, BaseUnit hero)
    {
        foreach (BaseUnit unit in activeUnits.Values)
            if (unit is BaseEnemy enemy) enemy.OnPlayerReplaced(previous, hero);
        if (!previous.isDead || !IsGameStarted) return;
        ResumeAfterHeroDeath();
    }

    /// <summary>The hero's death halts the run: paused, every unit asleep (the hero among them).</summary>
    public void HaltForHeroDeath()
    {
        IsPaused = true;
        SetActiveAllUnits(false);
    }

    /// <summary>Undoes <see cref="HaltForHeroDeath"/>: the run goes on with its units awake (a revive, a hero made again).</summary>
    public void ResumeAfterHeroDeath()
    {
        IsPaused = false;
        SetActiveAllUnits(true);
    }

    /// <summary>
    /// The stage cannot start (a missing hero template, stat record or level): logged, game time
    /// runs again and every unit stops, as on every way out of a battle, and a notice says so and its
    /// Ok returns to the menu. No end of game, no rewards.
    /// </summary>
    public void AbortStage(string reason)
    {
        Log.Error($"The stage cannot start: {reason}.");
        IsPaused = true;
        Time.timeScale = 1f;
        SetActiveAllUnits(false);
        Popup.Instance.Show("This stage cannot start. Back to the menu.", "NOTICE", PopupType.Ok,
            static () => SceneFading.Instance.FadeOutAndLoadScene(StaticValue.SCENE_MENU, true, 0f));
    }
}
