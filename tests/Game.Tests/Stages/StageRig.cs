using System.Numerics;
using Zidir.Combat;
using Zidir.Combat.Camera;
using Zidir.Engine.Core;
using Zidir.Foundation;
using Zidir.Foundation.Events;
using Zidir.Foundation.Loading;
using Zidir.Foundation.Records;
using Zidir.Foundation.Rewards;
using Zidir.Game.Tests.Foundation;
using Zidir.Stages;
using Zidir.Stages.Modes;
using Zidir.Stages.Progression;
using StageMap = Zidir.Stages.Map.Map;

namespace Zidir.Game.Tests.Stages;

/// <summary>The stage HUD recorded: every operation the stage code calls, in order.</summary>
sealed class RecordingStageHud : StageHudSeam.NoStageHud
{
    public List<string> Calls { get; } = [];
    public List<(int min, int sec)> Times { get; } = [];
    public List<float> Progress { get; } = [];
    public List<List<RewardData>> Wins { get; } = [];
    public List<int> CoinTexts { get; } = [];
    public int warnings, loses, missionStarts;

    public override void ShowMissionStart() { missionStarts++; Calls.Add("mission start"); }
    public override void UpdateGameTime(int min, int second) => Times.Add((min, second));
    public override void UpdateMapProgress(float percent) => Progress.Add(percent);
    public override void UpdateCoinCollectedText(int value) => CoinTexts.Add(value);
    public override void WarningBoss() { warnings++; Calls.Add("warning boss"); }
    public override void OpenHudWin(List<RewardData> rewards) { Wins.Add(rewards); Calls.Add("win"); }
    public override void OpenHudLose() { loses++; Calls.Add("lose"); }
}

/// <summary>
/// A headless campaign battle: the game's tables and records loaded as at start-up (each test sets
/// the stage it plays), the sound, popups and stage HUD recorded, the battle root with a camera, and
/// a campaign controller over a small level object made here (two points 10 units apart, no zones).
/// The controller hears the bus as after its set-up; the level's own set-up is not run.
/// </summary>
sealed class StageRig : IDisposable
{
    public ShooterState State { get; } = new();
    public RecordingStageHud Hud { get; } = new();
    public GameController Root { get; private set; } = null!;
    public CameraFollow Camera { get; private set; } = null!;
    public CampaignModeController Campaign { get; private set; } = null!;
    public StageMap Map { get; private set; } = null!;

    public StageRig(string stageId = "1.1", Difficulty difficulty = Difficulty.Normal)
    {
        GameDataLoader.Load();
        StagePayloads.Register();
        StageHudSeam.Current = Hud;
        GameData.mode = GameMode.Campaign;
        GameData.currentStage = new StageData(stageId, difficulty);
        GameData.playerCampaignStageProgress = [];
        GameData.selectingBoosters = [];
        State.Build(() =>
        {
            Camera = new GameObject("Main Camera").AddComponent<CameraFollow>();
            Root = new GameObject("GameController").AddComponent<GameController>();
            Map = new GameObject("Map").AddComponent<StageMap>();
            Map.stageNameId = stageId;
            Map.playerSpawnPoint = Point("Spawn", new Vector2(0f, 0f));
            Map.mapEndPoint = Point("End", new Vector2(10f, 0f));
            Campaign = new GameObject("Campaign").AddComponent<CampaignModeController>();
            Campaign.Map = Map;
        });
        Root.modeController = Campaign;
        Campaign.RegisterListeners();
        State.Frame();
    }

    /// <summary>A point of the level at <paramref name="at"/>.</summary>
    public Transform Point(string name, Vector2 at)
    {
        var point = new GameObject(name).transform;
        point.SetParent(Map.transform, false);
        point.position = new Vector3(at, 0f);
        return point;
    }

    /// <summary>The stage table's row of the stage played, with these first-time rewards at every difficulty and these completion coins.</summary>
    public void StageRow(List<RewardData> firstTime, int completion = 0)
    {
        StageData stage = GameData.currentStage!;
        var row = new Zidir.Foundation.Tables.StaticCampaignStageData { stageNameId = stage.id, coinCompleteStage = [completion, completion, completion] };
        foreach (Difficulty d in Enum.GetValues<Difficulty>()) row.firstTimeRewards[d] = [.. firstTime];
        GameData.staticCampaignStageData = [row];
        Map.CoinCompleteStage = completion;
    }

    public void Post(EventID id, object? param = null) => EventDispatcher.Instance.PostEvent(id, Campaign, param);

    public int Coins => GameData.playerResources!.coin;
    public int Gems => GameData.playerResources!.gem;
    public int Exp => GameData.playerProfile!.exp;

    public void Dispose() => State.Dispose();
}
