using System.Globalization;
using Zidir.Engine.Content;
using Zidir.Engine.Core;
using Zidir.Foundation;
using Zidir.Foundation.Records;
using Zidir.Foundation.Rewards;
using Zidir.Foundation.Tables;
using Zidir.Stages.Map;

namespace Zidir.Stages.Progression;

/// <summary>
/// Shared operations on campaign stage ids and on the player's campaign progress. Stage ids are
/// "map.stage" ("1.8"); the stages of a map are the rows of the stage table with its number. A
/// stored progress entry whose id is not a row of the table is ignored, and only ids of the table
/// name a level or placement file.
/// </summary>
public static class MapUtils
{
    static readonly int MapCount = Enum.GetValues<MapType>().Length;
    static readonly int DifficultyCount = Enum.GetValues<Difficulty>().Length;

    /// <summary>The integer before the first "." of the id; 0 (no map) when it does not parse.</summary>
    public static MapType GetMapType(string stageId)
    {
        int dot = stageId.IndexOf('.');
        string head = dot < 0 ? stageId : stageId[..dot];
        if (int.TryParse(head, NumberStyles.None, CultureInfo.InvariantCulture, out int map)) return (MapType)map;
        Log.Error($"Stage id '{stageId}' has no map number.");
        return 0;
    }

    /// <summary>How many rows of the stage table have that map number.</summary>
    public static int GetNumberOfStage(MapType map)
    {
        int count = 0;
        foreach (var row in Table()) if (GetMapType(row.stageNameId) == map) count++;
        return count;
    }

    public static bool IsLastStageInMap(string stageId) => StageNumber(stageId) == GetNumberOfStage(GetMapType(stageId));

    public static bool IsLastMap(MapType mapType) => (int)mapType == MapCount;

    public static bool IsLastDifficulty(Difficulty difficulty) => (int)difficulty + 1 == DifficultyCount;

    /// <summary>The stage after <paramref name="currentStage"/>: the next of its map, stage 1 of the next map, or itself after the last stage of the last map.</summary>
    public static string GetNextStage(StageData currentStage) => NextOf(currentStage.id);

    /// <summary>The stage the player has reached: "1.1" with no progress, else the one after the furthest stage passed.</summary>
    public static string GetCurrentProgressStageId()
    {
        string? last = null;
        if (GameData.playerCampaignStageProgress is { } progress)
            foreach (string id in progress.Keys)
                if (IsKnownStage(id)) last = id;
        return last is null ? "1.1" : NextOf(last);
    }

    public static bool IsStagePassed(string stageId, Difficulty difficulty) =>
        Flags(stageId) is { } flags && (int)difficulty < flags.Count && flags[(int)difficulty];

    /// <summary>The set flags over every entry of the record on that map.</summary>
    public static int GetNumberOfStar(MapType map)
    {
        int stars = 0;
        if (GameData.playerCampaignStageProgress is { } progress)
            foreach (var (id, flags) in progress)
                if (IsKnownStage(id) && GetMapType(id) == map) stars += Count(flags);
        return stars;
    }

    public static int GetNumberOfStar(string stageId) => Flags(stageId) is { } flags ? Count(flags) : 0;

    /// <summary>Passing a difficulty opens the next one, up to Crazy; a stage not passed is played at Normal.</summary>
    public static Difficulty GetHighestPlayableDifficulty(string stageId)
    {
        int result = (int)Difficulty.Normal;
        if (Flags(stageId) is { } flags)
            for (int i = 0; i < flags.Count; i++)
                if (flags[i] && i >= result) result = Math.Min(i + 1, (int)Difficulty.Crazy);
        return (Difficulty)result;
    }

    public static List<RewardData> GetFirstTimeRewards(string stageId, Difficulty difficulty) =>
        Row(stageId)?.firstTimeRewards.GetValueOrDefault(difficulty) ?? [];

    public static List<RewardData> GetStaticRewards(string stageId, Difficulty difficulty) =>
        Row(stageId)?.rewards.GetValueOrDefault(difficulty) ?? [];

    /// <summary>Records a passed stage and saves the record; a stage already passed at that difficulty changes nothing.</summary>
    public static void UnlockCampaignProgress(StageData stageData)
    {
        if (IsStagePassed(stageData.id, stageData.difficulty)) return;
        if (!IsKnownStage(stageData.id))
        {
            Log.Error($"Stage '{stageData.id}' is not in the stage table; its win is not recorded.");
            return;
        }
        var progress = GameData.playerCampaignStageProgress ??= new _PlayerCampaignStageProgressData();
        int flag = (int)stageData.difficulty;
        if (progress.TryGetValue(stageData.id, out var flags))
        {
            while (flags.Count < DifficultyCount) flags.Add(false);
            flags[flag] = true;
        }
        else
        {
            var added = new List<bool>(new bool[DifficultyCount]);
            added[flag] = true;
            progress[stageData.id] = added;
        }
        progress.Save();
    }

    /// <summary>The stage's level object built from "Map/" + the id (<see cref="MapLevelFiles"/>), or null (logged) when the stage has no readable level.</summary>
    public static Map.Map? GetMapPrefab(string stageId)
    {
        if (!IsKnownStage(stageId))
        {
            Log.Error($"Stage '{stageId}' is not in the stage table; no level is loaded.");
            return null;
        }
        return MapLevelFiles.Load(stageId) is { } level ? MapLevelBuilder.Build(level) : null;
    }

    /// <summary>
    /// The stage's placements from "JSON/Map Enemy Data/" + the id. The file is read once per data
    /// folder; every call hands out its own deep copy, so what one run writes (the bounties) never
    /// reaches the next. Null (logged) for an id not in the stage table or a missing file.
    /// </summary>
    public static MapData? GetMapData(string nameId)
    {
        if (!IsKnownStage(nameId))
        {
            Log.Error($"Stage '{nameId}' is not in the stage table; no placements are loaded.");
            return null;
        }
        return Resources.Load<MapData>(StaticValue.PATH_JSON_MAP_ENEMY_DATA + nameId)?.DeepCopy();
    }

    public static string GetMapName(MapType mapType) => mapType switch
    {
        MapType.Map_1_Desert => "STORM DESERT",
        MapType.Map_2_Lab => "MUTANT LAB",
        MapType.Map_3_Jungle => "SILENT JUNGLE",
        _ => "",
    };

    /// <summary>Whether a row of the stage table has exactly this id.</summary>
    public static bool IsKnownStage(string stageId) => Row(stageId) is not null;

    static string NextOf(string stageId)
    {
        MapType map = GetMapType(stageId);
        if (IsLastStageInMap(stageId))
            return IsLastMap(map) ? stageId : Format((int)map + 1, 1);
        return Format((int)map, StageNumber(stageId) + 1);
    }

    static string Format(int map, int stage) => string.Format(CultureInfo.InvariantCulture, "{0}.{1}", map, stage);

    // The integer after the last "."; 0 when it does not parse.
    static int StageNumber(string stageId)
    {
        int dot = stageId.LastIndexOf('.');
        if (dot >= 0 && int.TryParse(stageId.AsSpan(dot + 1), NumberStyles.None, CultureInfo.InvariantCulture, out int stage)) return stage;
        Log.Error($"Stage id '{stageId}' has no stage number.");
        return 0;
    }

    static List<bool>? Flags(string stageId) =>
        IsKnownStage(stageId) && GameData.playerCampaignStageProgress is { } progress && progress.TryGetValue(stageId, out var flags) ? flags : null;

    static int Count(List<bool> flags)
    {
        int n = 0;
        foreach (bool f in flags) if (f) n++;
        return n;
    }

    static StaticCampaignStageData? Row(string stageId)
    {
        foreach (var row in Table())
            if (string.Equals(row.stageNameId, stageId, StringComparison.Ordinal)) return row;
        return null;
    }

    static IEnumerable<StaticCampaignStageData> Table() =>
        (IEnumerable<StaticCampaignStageData>?)GameData.staticCampaignStageData ?? [];
}
