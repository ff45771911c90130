using Zidir.Engine.Core;
using Zidir.Foundation.Tables;

namespace Zidir.Foundation.Records;

/// <summary>The earlier campaign-progress format, by difficulty; migrated when the player data loads.</summary>
public sealed class _PlayerCampaignProgressData : Dictionary<Difficulty, PlayerCampaignProgressData>
{
    public void Save() => RecordSaving.Save(this, p => p.playerCampaignProgessData);
}

/// <summary>Stage id to three flags: passed at Normal, Hard and Crazy.</summary>
public sealed class _PlayerCampaignStageProgressData : Dictionary<string, List<bool>>
{
    /// <summary>The stage's stored flags, or, for a stage without an entry, three false flags that are not part of the record.</summary>
    public List<bool> GetProgress(string stageId) =>
        TryGetValue(stageId, out var flags) ? flags : [false, false, false];

    public void Save() => RecordSaving.Save(this, p => p.playerCampaignStageProgessData);
}

/// <summary>Map to three flags: campaign box claimed.</summary>
public sealed class _PlayerCampaignRewardProgressData : Dictionary<MapType, List<bool>>
{
    /// <summary>Lists a map not yet listed, with no box claimed, and saves.</summary>
    public void AddNewProgress(MapType map)
    {
        if (ContainsKey(map)) return;
        this[map] = [false, false, false];
        Save();
    }

    /// <summary>Marks a box of a listed map claimed and saves; an unlisted map or a box it does not have changes nothing.</summary>
    public void ClaimReward(MapType map, int boxIndex)
    {
        if (!TryGetValue(map, out var boxes)) return;
        if (boxIndex < 0 || boxIndex >= boxes.Count)
        {
            Log.Error($"Campaign box {boxIndex} of {map} does not exist ({boxes.Count} boxes); nothing is claimed.");
            return;
        }
        boxes[boxIndex] = true;
        Save();
    }

    public void Save() => RecordSaving.Save(this, p => p.playerCampaignRewardProgessData);
}

/// <summary>The boosters held: kind to units.</summary>
public sealed class _PlayerBoosterData : Dictionary<BoosterType, int>
{
    public int GetQuantityHave(BoosterType type) => this.GetValueOrDefault(type);

    /// <summary>Adds units (a kind not held is added) and saves.</summary>
    public void Receive(BoosterType type, int value)
    {
        this[type] = RecordSaving.Floor(RecordSaving.Add(this.GetValueOrDefault(type), value));
        Save();
    }

    /// <summary>Takes units of a held kind, never below 0. Saves in every case.</summary>
    public void Consume(BoosterType type, int value)
    {
        if (TryGetValue(type, out int units)) this[type] = Math.Max(0, units - value);
        Save();
    }

    public void Save()
    {
        foreach (var type in Keys.ToList()) this[type] = RecordSaving.Floor(this[type]);
        RecordSaving.Save(this, p => p.playerBoosterData);
    }
}

/// <summary>The boosters chosen for the next campaign battle, in the order chosen.</summary>
public sealed class _PlayerSelectingBooster : List<BoosterType>
{
    public void Save() => RecordSaving.Save(this, p => p.playerSelectingBooster);
}

/// <summary>Today's daily quests.</summary>
public sealed class _PlayerDailyQuestData : List<PlayerDailyQuestData>
{
    /// <summary>The quests that reached their target and are not claimed (quests without a table row are skipped).</summary>
    public int GetNumberReadyQuest() =>
        this.Count(q => !q.isClaimed && GameData.staticDailyQuestData?.GetData(q.type) is { } row && q.progress >= row.value);

    /// <summary>Whether the first quest of that kind is claimed; false when there is none.</summary>
    public bool IsAlreadyClaimed(DailyQuestType type) => Find(q => q.type == type)?.isClaimed ?? false;

    public void Save()
    {
        foreach (var q in this) q.progress = RecordSaving.Floor(q.progress);
        RecordSaving.Save(this, p => p.playerDailyQuestData);
    }
}

/// <summary>The achievements: kind to the player's progress.</summary>
public sealed class _PlayerAchievementData : Dictionary<AchievementType, PlayerAchievementData>
{
    /// <summary>The achievements whose next milestone exists and is reached (kinds without a table row are skipped).</summary>
    public int GetNumberReadyAchievement() =>
        Values.Count(a => GameData.staticAchievementData?.GetMilestone(a.type, a.claimTimes) is { } next && a.progress >= next.requirement);

    /// <summary>Whether every milestone of the kind is claimed; false without an entry.</summary>
    public bool IsAlreadyCompleted(AchievementType type) =>
        TryGetValue(type, out var a) && a.claimTimes >= (GameData.staticAchievementData?.GetData(type)?.milestones.Count ?? 0);

    public void Save()
    {
        foreach (var a in Values)
        {
            a.progress = RecordSaving.Floor(a.progress);
            a.claimTimes = RecordSaving.Floor(a.claimTimes);
        }
        RecordSaving.Save(this, p => p.playerAchievementData);
    }
}

/// <summary>The tutorial steps: step to done.</summary>
public sealed class _PlayerTutorialData : Dictionary<TutorialType, bool>
{
    /// <summary>Whether the step is done; a step not listed is listed as not done (in memory only) and answers false.</summary>
    public bool IsCompletedStep(TutorialType type)
    {
        if (TryGetValue(type, out bool done)) return done;
        this[type] = false;
        return false;
    }

    public void SetComplete(TutorialType type)
    {
        this[type] = true;
        Save();
    }

    public void SkipTutorial(TutorialType type)
    {
        SetComplete(type);
        Save();
    }

    public void Save() => RecordSaving.Save(this, p => p.playerTutorialData);
}
