using Zidir.Art;
using Zidir.Combat;
using Zidir.Combat.Camera;
using Zidir.Combat.Drops;
using Zidir.Enemies;
using Zidir.Engine.Content;
using Zidir.Engine.Core;
using Zidir.Engine.Rendering;
using Zidir.Foundation;
using Zidir.Menus.Hud;
using Zidir.Scenes.Autoplay;
using Zidir.Stages.Modes;
using Zidir.Stages.Progression;

namespace Zidir.Scenes;

/// <summary>
/// The battle scene of a campaign stage: the gameplay camera with its follow, the battle root with
/// the campaign mode controller (which builds the stage's level object, its enemies and the hero's
/// entry), the drop controller and the in-game HUD. Entered on its own it first runs the shooter's
/// start-up; it plays <see cref="GameData.currentStage"/>, or when none is chosen the player's
/// progress stage at Normal (or at the difficulty the command line asks). A stage whose level file
/// is missing is reported by its file and not built: the run ends there.
/// </summary>
public sealed class GamePlayScene : Scene
{
    public const string Name = StaticValue.SCENE_GAME_PLAY;

    protected override void Build()
    {
        Screen.orientation = ScreenOrientation.Landscape;
        ArtLibrary.EnsurePainted();
        ShooterStartUp.EnsureUp();
        GameData.mode = GameMode.Campaign;
        StageData stage = GameData.currentStage ??= new StageData(MapUtils.GetCurrentProgressStageId(), RunRequest.Difficulty ?? Difficulty.Normal);

        Camera2D camera = SceneCamera.Create(LookOf(stage.id).skyHorizon, listener: false);
        camera.orthographicSize = CameraFollow.CampaignSize;
        camera.gameObject.AddComponent<CameraFollow>();
        // The run's end as the process's exit reads it, and the bot of --autoplay beside it.
        RunOutcomeWatch watch = new GameObject("RunOutcomeWatch").AddComponent<RunOutcomeWatch>();
        if (RunRequest.Autoplay) AutoplayBot.Begin();

        string level = StaticValue.PATH_MAP_PREFAB + stage.id;
        if (!Resources.Exists(level))
        {
            Log.Error($"Stage {stage.id} cannot be played: its level file {level} (data/{level}.json) is missing.");
            watch.End(RunOutcome.OtherEnd);
            return;
        }

        var modeGo = new GameObject("CampaignModeController");
        CampaignModeController mode = modeGo.AddComponent<CampaignModeController>();
        mode.enabled = false;

        GameController root = new GameObject("GameController").AddComponent<GameController>();
        root.modeControllerWrapper.campaignModeController = mode;
        root.itemDropController = new GameObject("ItemDropController").AddComponent<ItemDropController>();
        EnemyTemplates.RegisterAll();
        // The in-game HUD with its canvas and panels; it installs itself as the battle's HUD as it wakes.
        UIController.Create();
    }


    /// <summary>The look of the stage's map (the number before the point of its id); the desert's when the id names none.</summary>
    static Palette LookOf(string stageId)
    {
        int map = (int)MapUtils.GetMapType(stageId);
        return map >= 1 && map <= Palette.Maps.Count ? Palette.ForMap(map) : Palette.Desert;
    }
}
