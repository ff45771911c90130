using System.Text.Json.Serialization;
using Zidir.Engine.Rendering;

namespace Zidir.Foundation.Records;

// The item records of the player records. Field names and their order are part of the stored
// format.

public sealed class PlayerGunData
{
    public int id;
    /// <summary>1 is the base level.</summary>
    public int level;
    /// <summary>Rounds left; special guns only.</summary>
    public int ammo;
    /// <summary>Not yet looked at in the weapon screen.</summary>
    public bool isNew;

    public PlayerGunData() { }

    public PlayerGunData(int id, int level, int ammo, bool isNew)
    {
        this.id = id;
        this.level = level;
        this.ammo = ammo;
        this.isNew = isNew;
    }
}

public sealed class PlayerGrenadeData
{
    public int id;
    public int level;
    /// <summary>Grenades held.</summary>
    public int quantity;
    public bool isNew;

    public PlayerGrenadeData() { }

    public PlayerGrenadeData(int id, int level, int quantity)
    {
        this.id = id;
        this.level = level;
        this.quantity = quantity;
    }
}

public sealed class PlayerMeleeWeaponData
{
    public int id;
    public int level;
    public bool isNew;

    public PlayerMeleeWeaponData() { }

    public PlayerMeleeWeaponData(int id, int level, bool isNew)
    {
        this.id = id;
        this.level = level;
        this.isNew = isNew;
    }
}

public sealed class PlayerZidirData
{
    public int id;
    /// <summary>The hero's level, 1 and up.</summary>
    public int level;

    public PlayerZidirData() { }

    public PlayerZidirData(int id, int level)
    {
        this.id = id;
        this.level = level;
    }
}

/// <summary>The earlier progress format: stage id to its three passed flags.</summary>
public sealed class PlayerCampaignProgressData
{
    public Dictionary<string, List<bool>> stageProgress = new();
}

public sealed class PlayerDailyQuestData
{
    public DailyQuestType type;
    public int progress;
    public bool isClaimed;

    public PlayerDailyQuestData() { }

    public PlayerDailyQuestData(DailyQuestType type, int progress, bool isClaimed)
    {
        this.type = type;
        this.progress = progress;
        this.isClaimed = isClaimed;
    }
}

public sealed class PlayerAchievementData
{
    public AchievementType type;
    /// <summary>Milestones claimed.</summary>
    public int claimTimes;
    /// <summary>The cumulative count.</summary>
    public int progress;
    /// <summary>Stored, never read.</summary>
    public bool isReady;

    public PlayerAchievementData() { }

    public PlayerAchievementData(AchievementType type, int progress, int claimTimes, bool isReady)
    {
        this.type = type;
        this.progress = progress;
        this.claimTimes = claimTimes;
        this.isReady = isReady;
    }
}

/// <summary>The player's tournament entry for this process; kept in memory only, never saved.</summary>
public sealed class PlayerTournamentData
{
    public string id = "";
    public int score;
    public bool isReceivedTopRankReward;
    [JsonIgnore] public Sprite? sprAvatar;
    public string fbName = "";
}
