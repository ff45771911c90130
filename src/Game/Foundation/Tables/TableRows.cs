using Zidir.Engine.Content;
using Zidir.Foundation.Rewards;

namespace Zidir.Foundation.Tables;

// The rows of the static tables, read from the shipped JSON by field name. Arrays named
// upgradeInfo hold coin prices: entry L is the price of the upgrade from level L to L + 1, the
// array's length is the item's top level and entry 0 is not read. The rows of the battle's tables
// (weapons, heroes, skills) are checked as they load: each number inside its range (TableLimits),
// each id one the game knows; a table with a faulty row does not load.

public sealed class StaticGunData : ICheckedData
{
    /// <summary>The gun id: below 100 a normal gun, from 100 on a special gun.</summary>
    [Range(0, TableLimits.Id)] public int id;
    /// <summary>The place of the gun in the gun lists (normal guns first, then special guns).</summary>
    [Range(0, TableLimits.Index)] public int index;
    /// <summary>Special guns have limited ammunition.</summary>
    public bool isSpecialGun;
    public string gunName = "";
    /// <summary>The format of the gun's stat-asset path; {0} is the level.</summary>
    public string statsPath = "";
    [Range(0, TableLimits.Price)] public int coinUnlock;
    [Range(0, TableLimits.Price)] public int gemUnlock;
    [Range(0, TableLimits.Price)] public int medalUnlock;
    /// <summary>Coins per round of ammunition.</summary>
    [Range(0, TableLimits.Price)] public int ammoPrice;
    [Range(0, TableLimits.Price), Count(1, TableLimits.Levels)] public int[] upgradeInfo = [];
    public List<WayToObtain> otherWayObtain = [];
}

public sealed class StaticGrenadeData : ICheckedData
{
    [Range(0, TableLimits.Id)] public int id;
    public string grenadeName = "";
    public string statsPath = "";
    [Range(0, TableLimits.Price)] public int coinUnlock;
    [Range(0, TableLimits.Price)] public int gemUnlock;
    [Range(0, TableLimits.Price)] public int medalUnlock;
    /// <summary>Coins per grenade.</summary>
    [Range(0, TableLimits.Price)] public int pricePerUnit;
    [Range(0, TableLimits.Price), Count(1, TableLimits.Levels)] public int[] upgradeInfo = [];
    public List<WayToObtain> otherWayObtain = [];
}

public sealed class StaticMeleeWeaponData : ICheckedData
{
    [Range(0, TableLimits.Id)] public int id;
    public string weaponName = "";
    public string statsPath = "";
    [Range(0, TableLimits.Price)] public int coinUnlock;
    [Range(0, TableLimits.Price)] public int gemUnlock;
    [Range(0, TableLimits.Price)] public int medalUnlock;
    [Range(0, TableLimits.Price), Count(1, TableLimits.Levels)] public int[] upgradeInfo = [];
    public List<WayToObtain> otherWayObtain = [];
}

/// <summary>A hero; its upgradeInfo length is the hero's top level.</summary>
public sealed class StaticZidirData : ICheckedData
{
    [Range(0, TableLimits.Id)] public int id;
    public string zidirName = "";
    public string country = "";
    public string description = "";
    [Range(0, TableLimits.Price), Count(1, TableLimits.Levels)] public int[] upgradeInfo = [];
}

public sealed class StaticZidirSkillData : ICheckedData
{
    [Range(0, TableLimits.Id)] public int id;
    public SkillType type;
    public SkillCatergory catergory;
    /// <summary>The hero the skill belongs to.</summary>
    [Range(0, TableLimits.Id)] public int zidirId;
    public string skillName = "";
    /// <summary>A format with {0} for the value of the level.</summary>
    public string descriptionMain = "";
    /// <summary>The lead-in of the list of values.</summary>
    public string descriptionSub = "";
    [Range(0, TableLimits.Levels)] public int maxLevel;
    public bool isRequirePreviousSkill;
    [Range(-1, TableLimits.Id)] public int requireSkillId;
    /// <summary>Gems of the level-up from level L: entry L.</summary>
    [Range(0, TableLimits.Price), Count(0, TableLimits.Levels)] public int[] upgradePrice = [];
    /// <summary>The skill's value at level L: entry L - 1.</summary>
    [Range(-TableLimits.SkillValue, TableLimits.SkillValue), Count(0, TableLimits.Levels)] public float[] values = [];
}

public sealed class StaticCampaignStageData
{
    public string stageNameId = "";
    public MapType map;
    /// <summary>Stamina per difficulty, indexed by <see cref="Difficulty"/>.</summary>
    public int[] stamina = [];
    /// <summary>Coins for completing the stage, indexed by <see cref="Difficulty"/>.</summary>
    public int[] coinCompleteStage = [];
    public Dictionary<Difficulty, List<RewardData>> firstTimeRewards = new();
    /// <summary>The stage's coin drops and other rewards per difficulty.</summary>
    public Dictionary<Difficulty, List<RewardData>> rewards = new();
}

public sealed class StaticCampaignBoxRewardData
{
    public MapType map;
    /// <summary>Box index to its rewards.</summary>
    public Dictionary<int, List<RewardData>> rewards = new();
}

public sealed class StaticBoosterData
{
    public BoosterType type;
    public string boosterName = "";
    public string description = "";
    /// <summary>Coins per booster.</summary>
    public int price;
    /// <summary>The booster's effect.</summary>
    public float value;
}

public sealed class StaticDailyQuestData
{
    public DailyQuestType type;
    /// <summary>The target count.</summary>
    public int value;
    public string title = "";
    public string description = "";
    public int skipPrice;
    public List<RewardData> rewards = [];
}

public sealed class AchievementMilestone
{
    public int requirement;
    public List<RewardData> rewards = [];
}

public sealed class StaticAchievementData
{
    public AchievementType type;
    public string title = "";
    public string description = "";
    public List<AchievementMilestone> milestones = [];
    /// <summary>Computed by <see cref="_StaticAchievementData.SortByState"/>, not data.</summary>
    public bool isReady;
    /// <summary>Computed by <see cref="_StaticAchievementData.SortByState"/>, not data.</summary>
    public bool isCompleted;
}

public sealed class StaticRankData
{
    public int level;
    /// <summary>The experience needed to reach the level.</summary>
    public int exp;
    public List<RewardData> rewards = [];
    public List<RankBenefitData> benefits = [];
}

public sealed class StaticTournamentRankData
{
    public int rankIndex;
    public string rankName = "";
    /// <summary>The score needed.</summary>
    public int score;
    public List<RewardData> rewards = [];
}

/// <summary>Stage id to the recommended gun of that stage, for the difficulty it is filed under.</summary>
public sealed class StaticRecommendGunData : Dictionary<string, SimpleGunData>;
