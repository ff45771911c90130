/*
 * Checks the battle root, `GameController`: which mode controller it keeps, its registry of units,
 * pausing, and the making of the hero. `GameControllerTests` builds a controller with `Battle`,
 * which offers it a recording campaign and a recording survival mode and runs one frame; the tests
 * then read what was recorded. The two `CreatePlayer` classes work on a `ShooterState` with a bare
 * controller instead, one with a hero template registered and one without. Much of the state is
 * static, such as `GameData`, `Time.timeScale` and the seams, so tests set the values they depend
 * on before they act.
 */
using System.Numerics;
using Zidir.Combat;
using Zidir.Combat.Units;
using Zidir.Engine.Core;
using Zidir.Engine.Physics;
using Zidir.Foundation;
using Zidir.Foundation.Popups;
using Zidir.Foundation.Records;
using Zidir.Game.Tests.Foundation;
using Zidir.Combat.Camera;

namespace Zidir.Game.Tests.Combat;

/// <summary>A mode that records what the battle root asks of it.</summary>
sealed class RecordingCampaign : BaseModeController
{
    /// <summary>
    /// Is 1 for the mode the controller kept and 0 for the one it dropped.
    /// </summary>
    public int initCalls;

    public override void InitMode() => initCalls++;
    public override void StartGame() { }
    public override void QuitGame() { }
    public override void EndGame(bool isWin) { }
    public override void ReplayGame() { }
    public override void OnPlayerRevive() { }
    public override void OnPlayerDie() { }
    /// <summary>
    /// Knows no enemies; the template test relies on this null.
    /// </summary>
    public override BaseEnemy? GetEnemyPrefab(int id) => null;
}

/// <summary>
/// Replaces `InitMode` without calling the base, so the set-up of the real survival mode does not
/// run. Members such as `Map` are still the real ones.
/// </summary>
sealed class RecordingSurvival : SurvivalModeController
{
    public int initCalls;

    public override void InitMode() => initCalls++;
}

/// <summary>An enemy that leaves the registry when it deactivates, as enemies do.</summary>
sealed class RegisteredEnemy : BaseEnemy
{
    /// <summary>
    /// A count rather than a flag, so that an enemy deactivated twice in one walk would show.
    /// </summary>
    public int deactivations;

    public override void Deactive()
    {
        base.Deactive();
        deactivations++;
        // Changes the registry while `DeactiveEnemies` may still be walking it, which is the
        // situation that test needs. It goes through `GameController.Instance`, so a controller
        // must exist.
        GameController.Instance.RemoveUnit(gameObject);
    }
}

/// <summary>
/// Counts requests for the pause panel and does nothing else. It does not stop time, so a time
/// scale seen after such a request was not set by the HUD.
/// </summary>
sealed class RecordingHud : HudSeam.NoHud
{
    public int pausePanels;

    public override void OpenHudPause() => pausePanels++;
}

public sealed class GameControllerTests : IDisposable
{
    readonly UnitRig rig = new();
    readonly RecordingHud hud = new();
    /// <summary>
    /// Null until `Battle` has run; a test that uses either mode must call it first.
    /// </summary>
    RecordingCampaign campaign = null!;
    RecordingSurvival survival = null!;

    /// <summary>
    /// Field initialisers run before this body, so the HUD is installed after the rig has been
    /// made.
    /// </summary>
    public GameControllerTests() => HudSeam.Install(hud);

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Builds a controller with both modes on offer and runs its first frame. The mode is written
    /// to `GameData` first because the choice between the two controllers follows from it.
    /// </summary>
    GameController Battle(GameMode mode = GameMode.Campaign)
    {
        GameData.mode = mode;
        GameController controller = null!;
        rig.Build(() =>
        {
            campaign = new GameObject("Campaign").AddComponent<RecordingCampaign>();
            survival = new GameObject("Survival").AddComponent<RecordingSurvival>();
            // Both start disabled, so a mode found enabled afterwards was switched on by the
            // controller.
            campaign.enabled = survival.enabled = false;
            controller = new GameObject("GameController").AddComponent<GameController>();
            controller.modeControllerWrapper.campaignModeController = campaign;
            controller.modeControllerWrapper.survivalModeController = survival;
        });
        rig.Frame();
        return controller;
    }

    /// <summary>
    /// The revive flag and the frame rate start at values opposite to the expected ones, true and
    /// 30, so that false and 60 afterwards prove that the controller set them.
    /// </summary>
    [Fact]
    public void A_campaign_keeps_and_starts_its_controller_and_drops_the_survival_one()
    {
        GameData.isUseRevive = true;
        rig.Host.Screen.targetFrameRate = 30;

        GameController controller = Battle(GameMode.Campaign);

        Assert.Same(campaign, controller.modeController);
        Assert.True(campaign.enabled);
        Assert.Equal(1, campaign.initCalls);
        Assert.Equal(0, survival.initCalls);
        Assert.False(survival.IsAlive);
        Assert.True(PoolingController.Exists);
        Assert.Equal(60, rig.Host.Screen.targetFrameRate);
        // The first frame: not started, paused, no revive used.
        Assert.False(controller.IsGameStarted);
        Assert.True(controller.IsPaused);
        Assert.False(GameData.isUseRevive);
    }

    [Fact]
    public void Survival_keeps_its_controller_and_its_map_while_the_campaign_map_is_nothing()
    {
        GameController controller = Battle(GameMode.Survival);
        // Assigned after the battle is built, since the recording `InitMode` makes no map.
        // `SurvivalMap` must therefore read the mode's current map when asked.
        survival.Map = new GameObject("Arena").AddComponent<MapSurvival>();

        Assert.Same(survival, controller.modeController);
        Assert.Equal(1, survival.initCalls);
        Assert.False(campaign.IsAlive);
        Assert.Same(survival.Map, controller.SurvivalMap);
        Assert.Null(controller.CampaignMap);
    }

    /// <summary>
    /// The registry is keyed by the exact object that was registered. A hit box is a child and is
    /// not found itself, so the caller has to go up to `transform.root` first; an unregistered
    /// object gives null.
    /// </summary>
    [Fact]
    public void The_registry_maps_objects_to_units_and_a_hit_finds_its_victim_through_the_root()
    {
        GameController controller = Battle();
        TestEnemy enemy = rig.Unit<TestEnemy>("Enemy", tag: "Enemy"), other = rig.Unit<TestEnemy>("Other");
        var hitBox = new GameObject("Hit box");
        hitBox.transform.SetParent(enemy.transform);
        var stray = new GameObject("Never registered");

        controller.AddUnit(enemy.gameObject, enemy);
        Assert.Same(enemy, controller.GetUnit(hitBox.transform.root.gameObject));
        Assert.Null(controller.GetUnit(hitBox));
        Assert.Null(controller.GetUnit(stray.transform.root.gameObject));

        controller.AddUnit(enemy.gameObject, other);     // replaced, not duplicated
        Assert.Same(other, controller.GetUnit(enemy.gameObject));
        Assert.Single(controller.activeUnits);

        controller.RemoveUnit(enemy.gameObject);
        controller.RemoveUnit(enemy.gameObject);         // absent: nothing happens
        Assert.Null(controller.GetUnit(enemy.gameObject));
    }

    /// <summary>
    /// Freezing works through `enabled`, so units stay registered and can be woken again. The boat
    /// is registered like the others, which shows that the walk skips it and not that it was
    /// missing.
    /// </summary>
    [Fact]
    public void Freezing_every_unit_leaves_the_boat_running()
    {
        GameController controller = Battle();
        TestUnit hero = rig.Unit<TestUnit>("Hero");
        TestEnemy enemy = rig.Unit<TestEnemy>("Enemy", tag: "Enemy");
        RubberBoat boat = rig.Unit<RubberBoat>("Boat");
        foreach (BaseUnit u in new BaseUnit[] { hero, enemy, boat }) controller.AddUnit(u.gameObject, u);

        controller.SetActiveAllUnits(false);
        Assert.Equal((false, false, true), (hero.enabled, enemy.enabled, boat.enabled));

        controller.SetActiveAllUnits(true);
        Assert.Equal((true, true, true), (hero.enabled, enemy.enabled, boat.enabled));
    }

    [Fact]
    public void Deactivating_the_enemies_takes_only_units_whose_root_is_tagged_enemy()
    {
        GameController controller = Battle();
        TestUnit hero = rig.Unit<TestUnit>("Hero");
        RubberBoat boat = rig.Unit<RubberBoat>("Boat");
        RegisteredEnemy[] enemies = [rig.Unit<RegisteredEnemy>("A", tag: "Enemy"), rig.Unit<RegisteredEnemy>("B", tag: "Enemy")];
        // The tag sits on the root and not on the unit: "C" is made without the enemy tag and is
        // taken because its parent carries it.
        var squad = new GameObject("Squad") { tag = "Enemy" };
        RegisteredEnemy child = rig.Unit<RegisteredEnemy>("C");
        child.transform.SetParent(squad.transform);
        foreach (BaseUnit u in new BaseUnit[] { hero, boat, enemies[0], enemies[1], child }) controller.AddUnit(u.gameObject, u);

        controller.DeactiveEnemies();   // each enemy leaves the registry during the walk

        Assert.All(enemies, e => Assert.Equal(1, e.deactivations));
        Assert.Equal(1, child.deactivations);
        // Five units were registered and three removed themselves, leaving the hero and the boat.
        Assert.Equal(2, controller.activeUnits.Count);
        Assert.Same(hero, controller.GetUnit(hero.gameObject));
        Assert.Same(boat, controller.GetUnit(boat.gameObject));
    }

    /// <summary>
    /// The panel needs a run that has started and is not paused. In those two rows the scale stays
    /// at 1 because the recording HUD only counts. The last row starts from 1 and ends at 0.2, so
    /// there the handler itself brings the slow motion back; in the second row the halted game is
    /// left alone although slow motion shows.
    /// </summary>
    [Theory]
    [InlineData(true, false, false, 0, 1f)]     // halted before the start
    [InlineData(true, true, true, 0, 1f)]       // hero dead, result screen, booster choice
    [InlineData(false, true, false, 1, 1f)]     // a run under way opens the pause panel
    [InlineData(false, true, true, 1, 1f)]      // which pauses it even during a slow motion
    [InlineData(false, false, true, 0, 0.2f)]   // not started, not halted: the slow motion goes on
    public void An_application_pause_opens_the_pause_panel_only_while_a_run_is_under_way(
        bool paused, bool started, bool slowMotion, int panels, float timeScale)
    {
        // The flags are set after the battle is built because its first frame leaves the
        // controller paused and not started.
        GameController controller = Battle();
        controller.IsPaused = paused;
        controller.IsGameStarted = started;
        rig.Camera.IsSlowMotionShowing = slowMotion;
        Time.timeScale = 1f;

        rig.Host.RaiseApplicationPause(true);

        Assert.Equal(panels, hud.pausePanels);
        Assert.Equal(timeScale, Time.timeScale);
    }

    /// <summary>
    /// Resuming does not simply restore 1: it asks the camera whether slow motion shows, and
    /// returns to 0.2 if so.
    /// </summary>
    [Theory]
    [InlineData(false, 1f)]
    [InlineData(true, 0.2f)]
    public void Pausing_stops_game_time_and_resuming_brings_back_the_slow_motion_when_it_shows(bool slowMotion, float resumed)
    {
        Battle();
        rig.Camera.IsSlowMotionShowing = slowMotion;

        campaign.PauseGame();
        Assert.Equal(0f, Time.timeScale);
        campaign.ResumeGame();
        Assert.Equal(resumed, Time.timeScale);
    }

    /// <summary>
    /// The answer is whatever the mode returns, here the null of `RecordingCampaign`, which the
    /// controller passes on without throwing.
    /// </summary>
    [Fact]
    public void The_enemy_template_comes_from_the_kept_mode()
    {
        GameController controller = Battle();
        Assert.Null(controller.GetEnemyPrefab(3));
    }
}

public sealed class CreatePlayerTests : IDisposable
{
    /// <summary>
    /// Ties together the template's key, the profile's chosen hero and the entry in the player's
    /// records; all three must agree for the hero to be found.
    /// </summary>
    const int HeroId = 77;

    readonly ShooterState state = new();
    readonly RecordingBattleCamera camera = new();

    public CreatePlayerTests()
    {
        BattleCameraSeam.Current = camera;
        Templates.Register("Zidir/zidir_" + HeroId, static () =>
        {
            var obj = new GameObject("Hero " + HeroId);
            // Starts out not simulated, so the check for `simulated` proves that `CreatePlayer`
            // turned the physics on.
            obj.AddComponent<Rigidbody2D>().simulated = false;
            obj.AddComponent<TestUnit>().record = UnitRig.Record(damage: 10f, hp: 500f);
            return obj;
        });
    }

    public void Dispose() => state.Dispose();

    /// <summary>
    /// The id comes from the profile, the level 4 from the player's record and the 500 hit points
    /// from the template's record. `CreatePlayer` must also set `Player`, the camera's target and
    /// the registry entry, since each is read separately.
    /// </summary>
    [Fact]
    public void The_profiles_hero_is_made_at_its_record_level_simulated_followed_and_registered()
    {
        state.Profile.zidirId.Set(HeroId);
        GameData.playerZidirs = new _PlayerZidirData { [HeroId] = new PlayerZidirData(HeroId, 4) };
        GameController controller = new GameObject("GameController").AddComponent<GameController>();
        var parent = new GameObject("Transport").transform;

        BaseUnit hero = controller.CreatePlayer(2f, 1.5f, parent)!;

        Assert.NotNull(hero);
        Assert.Equal((HeroId, 4), (hero.id, hero.level));
        Assert.Equal(new Vector3(2f, 1.5f, 0f), hero.transform.position);
        Assert.Equal(500f, hero.stats.hp);
        Assert.True(hero.Rigid!.simulated);
        Assert.Same(hero, controller.Player);
        Assert.Same(hero.transform, camera.Target);
        Assert.Same(hero, controller.GetUnit(hero.gameObject));
        Assert.Same(parent, hero.transform.parent);
    }
}

/// <summary>Cases that read the process-wide log.</summary>
[Collection(GameStateCollection.Name)]
public sealed class CreatePlayerFailureTests : IDisposable
{
    readonly ShooterState state = new();

    public void Dispose() => state.Dispose();

    [Fact]
    public void Without_a_hero_template_the_stage_does_not_start_and_a_notice_leads_back_to_the_menu()
    {
        // An id for which no template is registered here; the sibling class uses 77.
        state.Profile.zidirId.Set(78);
        GameController controller = new GameObject("GameController").AddComponent<GameController>();
        var enemy = new GameObject("Enemy").AddComponent<RegisteredEnemy>();
        controller.AddUnit(enemy.gameObject, enemy);
        // Starts at 0 so that the 1 checked below must have been set by the failure path.
        Time.timeScale = 0f;
        // Opened before the call, since the error line is written during it.
        using var log = new LogCapture();

        Assert.Null(controller.CreatePlayer(0f, 0f, null));

        Assert.Single(log.Lines(LogLevel.Error, "The stage cannot start: the hero template of id 78"));
        Assert.Equal(1f, Time.timeScale);
        Assert.True(controller.IsPaused);
        Assert.Null(controller.Player);
        // The enemy is frozen and not removed: it stays in the registry but is disabled.
        Assert.Equal([enemy], controller.activeUnits.Values);
        Assert.False(enemy.enabled);
        Assert.True(Popup.Instance.IsShowing);
    }
}
