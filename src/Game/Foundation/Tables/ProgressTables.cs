using Zidir.Foundation.Records;
using Zidir.Foundation.Rewards;

namespace Zidir.Foundation.Tables;

/// <summary>The skill table, a list.</summary>
public sealed class _StaticZidirSkillData : List<StaticZidirSkillData>
{
    /// <summary>The first row with that skill id, or null.</summary>
    public StaticZidirSkillData? GetData(int skillId) => Find(r => r.id == skillId);
}

/// <summary>The campaign stages, a list; stage ids are compared as whole strings.</summary>
public sealed class _StaticCampaignStageData : List<StaticCampaignStageData>
{
    /// <summary>
    /// The stage's base enemy level (<c>GameData.campaignStageLevelData</c>), plus 2 on Hard and 7
    /// on Crazy, within 1 to 20; 1 for a stage without a base level.
    /// </summary>
    public int GetLevelEnemy(string id, Difficulty d)
    {
        if (GameData.campaignStageLevelData is not { } levels || !levels.TryGetValue(id, out int level)) return 1;
        level += d switch
        {
            Difficulty.Hard => StaticValue.LEVEL_INCREASE_MODE_HARD,
            Difficulty.Crazy => StaticValue.LEVEL_INCREASE_MODE_CRAZY,
            _ => 0,
        };
        return Math.Clamp(level, 1, StaticValue.MAX_LEVEL_ENEMY);
    }

    /// <summary>The coins the stage's enemies carry at <paramref name="d"/>: every Coin reward of every row with that id; 0 when none.</summary>
    public int GetCoinDrop(string id, Difficulty d)
    {
        int sum = 0;
        foreach (var row in this)
        {
            if (!IsStage(row, id) || !row.rewards.TryGetValue(d, out var list)) continue;
            foreach (var reward in list)
                if (reward.type == RewardType.Coin) sum += reward.value;
        }
        return sum;
    }

    /// <summary>The table's own first-time rewards of the first row with that id at <paramref name="d"/>, or null.</summary>
    public List<RewardData>? GetFirstTimeRewards(string id, Difficulty d) =>
        Find(r => IsStage(r, id))?.firstTimeRewards.GetValueOrDefault(d);

    /// <summary>The completion coins at <paramref name="d"/> of the last row with that id; 0 when none.</summary>
    public int GetCoinCompleteStage(string id, Difficulty d)
    {
        var row = FindLast(r => IsStage(r, id));
        int i = (int)d;
        return row is not null && i >= 0 && i < row.coinCompleteStage.Length ? row.coinCompleteStage[i] : 0;
    }

    static bool IsStage(StaticCampaignStageData row, string id) => string.Equals(row.stageNameId, id, StringComparison.Ordinal);
}

/// <summary>The campaign boxes of every map, a list.</summary>
public sealed class _StaticCampaignBoxRewardData : List<StaticCampaignBoxRewardData>
{
    /// <summary>The rewards of box <paramref name="boxIndex"/> of the first row of that map; null when the map or the box has none.</summary>
    public List<RewardData>? GetRewards(MapType map, int boxIndex) =>
        Find(r => r.map == map)?.rewards.GetValueOrDefault(boxIndex);
}

/// <summary>The boosters: kind to row.</summary>
public sealed class _StaticBoosterData : Dictionary<BoosterType, StaticBoosterData>
{
    public StaticBoosterData? GetData(BoosterType type) => this.GetValueOrDefault(type);
}

/// <summary>The daily quests, a list.</summary>
public sealed class _StaticDailyQuestData : List<StaticDailyQuestData>
{
    public StaticDailyQuestData? GetData(DailyQuestType type) => Find(r => r.type == type);
}

/// <summary>The achievements, a list; <see cref="SortByState"/> orders it for the achievements panel.</summary>
public sealed class _StaticAchievementData : List<StaticAchievementData>
{
    public StaticAchievementData? GetData(AchievementType type) => Find(r => r.type == type);

    /// <summary>Milestone <paramref name="index"/> of the first row of that type; null when there is no such row or milestone.</summary>
    public AchievementMilestone? GetMilestone(AchievementType type, int index)
    {
        var row = GetData(type);
        return row is not null && index >= 0 && index < row.milestones.Count ? row.milestones[index] : null;
    }

    /// <summary>
    /// Sets every row's <c>isCompleted</c> and <c>isReady</c> from the player's achievement record
    /// and orders the list: open before completed, ready before not ready, then by type; ties keep
    /// their order.
    /// </summary>
    public void SortByState()
    {
        _PlayerAchievementData? records = GameData.playerAchievements;
        foreach (var row in this)
        {
            PlayerAchievementData? record = records?.GetValueOrDefault(row.type);
            int count = row.milestones.Count;
            row.isCompleted = record is not null && record.claimTimes >= count;
            int current = record is null || record.claimTimes < 0 ? 0 : Math.Min(record.claimTimes, count - 1);
            row.isReady = !row.isCompleted && current >= 0 && current < count
                          && (record?.progress ?? 0) >= row.milestones[current].requirement;
        }
        var sorted = this.OrderBy(r => r.isCompleted).ThenBy(r => !r.isReady).ThenBy(r => (int)r.type).ToList();
        Clear();
        AddRange(sorted);
    }
}

/// <summary>The ranks, a list in ascending order of experience.</summary>
public sealed class _StaticRankData : List<StaticRankData>
{
    public StaticRankData? GetData(int level) => Find(r => r.level == level);

    /// <summary>The experience needed for <paramref name="level"/>; 0 when there is no such rank.</summary>
    public int GetExpOfLevel(int level) => GetData(level)?.exp ?? 0;

    /// <summary>
    /// The highest rank whose threshold <paramref name="exp"/> reaches; below the first threshold
    /// the first rank, and 1 for an empty table.
    /// </summary>
    public int GetLevelByExp(int exp)
    {
        for (int i = Count - 1; i >= 0; i--)
            if (this[i].exp <= exp) return this[i].level;
        return Count > 0 ? this[0].level : 1;
    }

    /// <summary>The rank's name in upper case (<c>GameData.rankNames</c>); "" when it has none.</summary>
    public string GetRankName(int level) =>
        GameData.rankNames?.GetValueOrDefault(level)?.ToUpperInvariant() ?? "";
}

/// <summary>The free gifts of a day: the gift lists in the order they are claimed.</summary>
public sealed class _StaticFreeGiftData : List<List<RewardData>>
{
    /// <summary>The <paramref name="times"/>-th gift (counting from 1, below 1 read as 1), the last one for every later claim; null for an empty table.</summary>
    public List<RewardData>? GetRewards(int times)
    {
        if (Count == 0) return null;
        return this[Math.Min(Count, Math.Max(1, times)) - 1];
    }
}

/// <summary>The recommended guns of the stages, filed by difficulty.</summary>
public sealed class _StaticRecommendGunData : Dictionary<Difficulty, StaticRecommendGunData>;

/// <summary>The tournament tiers, a list in ascending order of score.</summary>
public sealed class _StaticTournamentRankData : List<StaticTournamentRankData>
{
    public StaticTournamentRankData? GetData(int rankIndex) => Find(r => r.rankIndex == rankIndex);

    /// <summary>The highest tier whose threshold <paramref name="score"/> reaches; below the first threshold the first tier, and 0 for an empty table.</summary>
    public int GetCurrentRank(int score)
    {
        for (int i = Count - 1; i >= 0; i--)
            if (this[i].score <= score) return this[i].rankIndex;
        return Count > 0 ? this[0].rankIndex : 0;
    }
}
