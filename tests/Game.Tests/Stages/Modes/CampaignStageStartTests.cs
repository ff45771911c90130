/*
 * Starts real stages of map 1 with their loaded data, instead of a made-up map, and follows them
 * from setup to the hero in play. The constructor loads art, tables and stage payloads and
 * installs a recording HUD; Start then builds camera, controller and root, and EnterStage posts
 * the end of the booster choice and waits for GameStart. Tests call Start before EnterStage, and
 * move the hero only after both, since he does not exist earlier.
 */
using Zidir.Combat;
using Zidir.Combat.Camera;
using Zidir.Combat.Units;
using Zidir.Enemies.Bosses;
using Zidir.Enemies.Kinds;
using Zidir.Engine.Core;
using Zidir.Foundation;
using Zidir.Foundation.Events;
using Zidir.Foundation.Loading;
using Zidir.Game.Tests.Foundation;
using Zidir.Stages;
using Zidir.Stages.Map.Triggers;
using Zidir.Stages.Modes;
using Zidir.Tests.Shared;

namespace Zidir.Game.Tests.Stages.Modes;

/// <summary>Each shipped stage of map 1 set up by the campaign controller as the battle root starts it, up to the hero in play.</summary>
[Collection(GameStateCollection.Name)]
public sealed class CampaignStageStartTests : IDisposable
{
    readonly ShooterState state = new();
    readonly RecordingStageHud hud = new();

    /// <summary>
    /// The HUD is installed here, ahead of any Start, so that calls made from the first frame on
    /// reach the recorder.
    /// </summary>
    public CampaignStageStartTests()
    {
        Zidir.Art.ArtLibrary.EnsurePainted();
        GameDataLoader.Load();
        StagePayloads.Register();
        StageHudSeam.Current = hud;
    }

    public void Dispose() => state.Dispose();

    (CampaignModeController campaign, GameController root) Start(string stageId, Difficulty difficulty = Difficulty.Normal)
    {
        // Mode and stage are static data read while the objects come up, so they are set before
        // Build.
        GameData.mode = GameMode.Campaign;
        GameData.currentStage = new StageData(stageId, difficulty);
        state.Listen(EventID.GameStart);
        // Filled inside the lambda, where the compiler cannot follow the assignment, hence the
        // null-forgiving start values. They are valid once Build has run it.
        CampaignModeController campaign = null!;
        GameController root = null!;
        state.Build(() =>
        {
            new GameObject("Main Camera").AddComponent<CameraFollow>();
            campaign = new GameObject("Campaign").AddComponent<CampaignModeController>();
            // Added disabled and handed to the root through its wrapper; after the frame below,
            // the root's modeController is this same object.
            campaign.enabled = false;
            root = new GameObject("GameController").AddComponent<GameController>();
            root.modeControllerWrapper.campaignModeController = campaign;
        });
        state.Frame();
        return (campaign, root);
    }

    void EnterStage(CampaignModeController campaign)
    {
        EventDispatcher.Instance.PostEvent(EventID.SelectBoosterDone, campaign, null);
        // Any recorded event ends the wait. This works because Start listens to GameStart alone,
        // so the first event is the game's start, whether the hero comes on foot or by another
        // entrance.
        state.Host.StepUntil(() => state.Events.Count > 0, "the game's start", limit: 600);
    }

    [Theory]
    [InlineData("1.1")]
    [InlineData("1.2")]
    [InlineData("1.3")]
    [InlineData("1.4")]
    [InlineData("1.5")]
    [InlineData("1.6")]
    [InlineData("1.7")]
    [InlineData("1.8")]
    public void The_controller_builds_the_level_places_pack_one_and_starts_the_game_when_the_hero_is_in(string stageId)
    {
        // Opened before Start so that errors and warnings logged while the level is built count
        // too.
        using var log = new LogCapture(state.Host);
        (CampaignModeController campaign, GameController root) = Start(stageId);

        Assert.Same(campaign, root.modeController);
        Assert.Equal(stageId, campaign.Map!.stageNameId);
        int packOne = campaign.Map.mapData!.enemyData!.Count(e => e.packId == 1);
        // Without this check, a stage with no enemies in pack one would pass the next comparison
        // as 0 equal to 0.
        Assert.True(packOne > 0);
        Assert.Equal(packOne, root.activeUnits.Values.OfType<BaseEnemy>().Count());
        Assert.Equal(CameraFollow.CampaignSize, CameraFollow.Instance.GetCameraSize());
        // The level and its first enemies stand already, yet the game has not started: that waits
        // for EnterStage.
        Assert.Empty(state.Events);

        EnterStage(campaign);

        Assert.True(root.IsGameStarted && !root.IsPaused);
        Assert.NotNull(root.Player);
        Assert.Equal(1, hud.missionStarts);
        Assert.Equal((0, 0), hud.Times[0]);
        Assert.Empty(log.Lines(Zidir.Engine.Core.LogLevel.Error, ""));
        Assert.Empty(log.Lines(Zidir.Engine.Core.LogLevel.Warning, ""));
    }

    [Theory]
    [InlineData("1.4", Difficulty.Normal, BossType.Megatron)]
    [InlineData("1.8", Difficulty.Hard, BossType.Megatank)]
    public void A_shipped_boss_trigger_warns_when_the_hero_walks_in_and_brings_its_boss_at_the_difficulty_level(string stageId, Difficulty difficulty, BossType type)
    {
        (CampaignModeController campaign, GameController root) = Start(stageId, difficulty);
        EnterStage(campaign);
        TriggerPointBoss trigger = Assert.Single(campaign.Map!.GetComponentsInChildren<TriggerPointBoss>());
        Assert.Equal(type, (BossType)trigger.bossPrefab!.id);

        // Placing the hero on the trigger replaces walking there, and a few frames let the contact
        // be noticed.
        root.Player!.transform.position = trigger.transform.position;
        state.Frames(3);
        Assert.Equal(1, hud.warnings);
        // The boss is brought by the end of the warning, which the test posts itself after
        // checking that one warning was shown.
        EventDispatcher.Instance.PostEvent(EventID.WarningBossDone, campaign, null);

        BaseBoss boss = Assert.Single(root.activeUnits.Values.OfType<BaseBoss>());
        // The expected level comes from the trigger's Normal level through DifficultyLevel, which
        // is given no difficulty and so depends on the one Start stored.
        Assert.Equal((type, TriggerRules.DifficultyLevel(trigger.levelInNormal)), (boss.BossType, boss.level));
    }

    [Fact]
    public void The_shipped_air_points_become_triggers_whose_helicopter_holds_the_zone_behind_its_walls()
    {
        (CampaignModeController campaign, GameController root) = Start("1.5");
        EnterStage(campaign);
        Assert.NotEmpty(campaign.Map!.GetComponentsInChildren<TriggerPointBomber>());
        TriggerPointHelicopter trigger = Assert.Single(campaign.Map.GetComponentsInChildren<TriggerPointHelicopter>());
        // Taken before the trigger fires, so the helicopter must raise the number of units holding
        // the zone by exactly one.
        int held = campaign.Map.remainingMainUnit;

        root.Player!.transform.position = trigger.transform.position;
        state.Frames(3);

        EnemyHelicopter helicopter = Assert.Single(root.activeUnits.Values.OfType<EnemyHelicopter>());
        Assert.Equal((campaign.Map.CurrentZoneId, true), (helicopter.zoneId, helicopter.isMainUnit));
        Assert.Equal(held + 1, campaign.Map.remainingMainUnit);
        Assert.True(trigger.wallStart!.gameObject.activeSelf && trigger.wallEnd!.gameObject.activeSelf);
        // The camera's left limit sits on the start wall, so the view is closed off at the same
        // place as the hero's way.
        Assert.Equal(trigger.wallStart.transform.position.X, CameraFollow.Instance.marginLeft);
    }
}
