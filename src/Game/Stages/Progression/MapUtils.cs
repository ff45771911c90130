using Zidir.Foundation;
using Zidir.Foundation.Rewards;
using Zidir.Stages.Map;

namespace Zidir.Stages.Progression;

/// <summary>Shared operations on campaign stage ids and on the player's campaign progress.</summary>
public static class MapUtils
{
    public static MapType GetMapType(string stageId) => throw new NotImplementedException();
    public static int GetNumberOfStage(MapType map) => throw new NotImplementedException();
    public static bool IsLastStageInMap(string stageId) => throw new NotImplementedException();
    public static bool IsLastMap(MapType mapType) => throw new NotImplementedException();
    public static bool IsLastDifficulty(Difficulty difficulty) => throw new NotImplementedException();
    public static string GetNextStage(StageData currentStage) => throw new NotImplementedException();
    public static string GetCurrentProgressStageId() => throw new NotImplementedException();
    public static bool IsStagePassed(string stageId, Difficulty difficulty) => throw new NotImplementedException();
    public static int GetNumberOfStar(MapType map) => throw new NotImplementedException();
    public static int GetNumberOfStar(string stageId) => throw new NotImplementedException();
    public static Difficulty GetHighestPlayableDifficulty(string stageId) => throw new NotImplementedException();
    public static List<RewardData> GetFirstTimeRewards(string stageId, Difficulty difficulty) => throw new NotImplementedException();
    public static List<RewardData> GetStaticRewards(string stageId, Difficulty difficulty) => throw new NotImplementedException();
    public static void UnlockCampaignProgress(StageData stageData) => throw new NotImplementedException();
    public static Map.Map? GetMapPrefab(string stageId) => throw new NotImplementedException();
    public static MapData? GetMapData(string nameId) => throw new NotImplementedException();
    public static string GetMapName(MapType mapType) => throw new NotImplementedException();
}
