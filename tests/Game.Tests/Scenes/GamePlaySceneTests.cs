/*
 * Checks how the battle scene assembles itself and which stage it picks. Most tests go through
 * Enter, which puts a stage or null into the static GameData, loads the scene by name and runs
 * three frames before anything is read. The start-up test skips the scene and calls
 * ShooterStartUp.EnsureUp directly, comparing object identities before and after a repeat. The log
 * capture is built on the rig's host, so it is created after the rig and disposed before it.
 */
using Zidir.Combat;
using Zidir.Combat.Camera;
using Zidir.Combat.Drops;
using Zidir.Combat.Effects;
using Zidir.Engine.Core;
using Zidir.Foundation;
using Zidir.Foundation.Sound;
using Zidir.Game.Tests.Foundation;
using Zidir.Menus.Hud;
using Zidir.Scenes;
using Zidir.Stages.Modes;
using GameData = Zidir.Foundation.GameData;

namespace Zidir.Game.Tests.Scenes;

/// <summary>The campaign's battle scene started on its own, headless, as <c>--scene GamePlay</c> starts it.</summary>
public sealed class GamePlaySceneTests : IDisposable
{
    readonly FrontDoorRig rig = new();
    readonly LogCapture log;

    public GamePlaySceneTests() => log = new LogCapture(rig.Host);

    public void Dispose()
    {
        log.Dispose();
        rig.Dispose();
    }

    void Enter(StageData? stage)
    {
        // Written before the load because the scene settles its stage while starting; null leaves
        // the choice to the player's progress.
        GameData.currentStage = stage;
        rig.Load(GamePlayScene.Name);
        rig.Frames(3);
    }

    [Fact]
    public void The_chosen_stage_gets_the_battle_root_with_the_campaign_controller_the_drops_the_hud_and_the_camera_follow()
    {
        // Starts from the wrong mode, so that reading Campaign later proves the scene set it.
        GameData.mode = GameMode.Survival;
        Enter(new StageData("1.1", Difficulty.Normal));

        GameController root = GameController.Instance;
        Assert.IsType<CampaignModeController>(root.modeControllerWrapper.campaignModeController);
        Assert.Same(root.campaignModeController, root.modeController);
        Assert.NotNull(root.itemDropController);
        Assert.NotNull(GameObject.FindActive<UIController>());
        Assert.NotNull(GameObject.FindActive<CameraFollow>());
        Assert.Equal(GameMode.Campaign, GameData.mode);
        Assert.Equal("1.1", GameData.currentStage!.id);
        Assert.Equal(0, rig.Host.ExceptionCount);
    }

    [Fact]
    public void Without_a_chosen_stage_it_plays_the_progress_stage_at_the_asked_difficulty()
    {
        ShooterStartUp.EnsureUp();
        // Stage 1.1 gets one of its three flags, which makes 1.2 the next stage to play. EnsureUp
        // has to come first, as the progress table is used here without a null check.
        GameData.playerCampaignStageProgress!["1.1"] = [true, false, false];
        RunRequest.Difficulty = Difficulty.Hard;

        Enter(null);

        Assert.Equal(("1.2", Difficulty.Hard), (GameData.currentStage!.id, GameData.currentStage.difficulty));
    }

    [Fact]
    public void A_stage_without_its_level_file_is_reported_by_the_file_and_ends_the_run_unbuilt()
    {
        // Map 2 has stages in the table but no levels yet.
        Enter(new StageData("2.1", Difficulty.Normal));

        string error = Assert.Single(log.Lines(LogLevel.Error, "2.1"));
        Assert.Contains("Map/2.1", error, StringComparison.Ordinal);
        Assert.Null(GameObject.FindActive<GameController>());
        Assert.Equal(RunOutcome.OtherEnd, RunRequest.Outcome);
        Assert.Equal(0, rig.Host.ExceptionCount);
    }

    [Fact]
    public void The_start_up_makes_each_piece_once_and_keeps_the_records_already_read()
    {
        // Twice while one scene builds (nothing has woken or started yet), then once more a frame later.
        rig.Build(() =>
        {
            ShooterStartUp.EnsureUp();
            ShooterStartUp.EnsureUp();
        });
        // No frame has run yet, so the second EnsureUp had to recognise pieces that were made but
        // not started.
        Assert.Single(GameObject.FindAllActive<SoundManager>());
        Assert.Single(GameObject.FindAllActive<EffectController>());
        rig.Frame();
        SoundManager sound = SoundManager.Instance!;
        EffectController effects = EffectController.Instance!;
        // Kept by reference: reading the records again would put another object here, even with
        // equal contents.
        var guns = GameData.playerGuns;
        Assert.NotNull(sound);
        Assert.NotNull(effects);

        ShooterStartUp.EnsureUp();
        rig.Frame();

        Assert.Same(sound, Assert.Single(GameObject.FindAllActive<SoundManager>()));
        Assert.Same(effects, Assert.Single(GameObject.FindAllActive<EffectController>()));
        Assert.Same(guns, GameData.playerGuns);
    }
}
