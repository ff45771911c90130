using Zidir.Foundation.Records;
using Zidir.Foundation.Rewards;
using Zidir.Foundation.Tables;

namespace Zidir.Foundation;

/// <summary>
/// The shooter's state that outlives a scene, apart from the profile itself: the static tables
/// (filled once by the data loading, then read-only), the player records (loaded from the profile,
/// changed only through their own operations, which save them), what the battle scene is asked to
/// play and a few per-process flags. Nothing here is saved as such. Main thread only.
/// </summary>
public static class GameData
{
    // ---- play state and per-process flags ----

    public static GameMode mode;
    /// <summary>The campaign stage and difficulty to play.</summary>
    public static StageData? currentStage;
    /// <summary>The hero's auto fire, carried from one battle to the next.</summary>
    public static bool isAutoFire;
    /// <summary>Dropped coins move to the hero by themselves (the campaign's coin magnet booster).</summary>
    public static bool isAutoCollectCoin;
    /// <summary>The hero has been revived in this run.</summary>
    public static bool isUseRevive;
    public static bool isShowStarterPack;
    public static bool isShowSpecialOffer;
    /// <summary>A tutorial step is on screen.</summary>
    public static bool isShowingTutorial;
    /// <summary>The player's tournament entry in this process; never saved.</summary>
    public static PlayerTournamentData playerTournamentData = new();
    /// <summary>The support booster of the current survival wave.</summary>
    public static BoosterType survivalUsingBooster;

    // ---- static tables and lookup maps ----

    public static Dictionary<string, string>? questDescriptions;
    public static Dictionary<int, string>? rankNames;
    /// <summary>Gun id to the gems paid instead of a gun already owned.</summary>
    public static Dictionary<int, int>? gunValueGem;
    /// <summary>Stage id to the stage's base enemy level.</summary>
    public static Dictionary<string, int>? campaignStageLevelData;
    public static _StaticRecommendGunData? staticRecommendGunData;
    public static _StaticZidirData? staticZidirData;
    public static _StaticZidirSkillData? staticZidirSkillData;
    public static _StaticGunData? staticGunData;
    public static _StaticGrenadeData? staticGrenadeData;
    public static _StaticMeleeWeaponData? staticMeleeWeaponData;
    public static _StaticCampaignStageData? staticCampaignStageData;
    public static _StaticCampaignBoxRewardData? staticCampaignBoxRewardData;
    public static _StaticBoosterData? staticBoosterData;
    public static _StaticDailyQuestData? staticDailyQuestData;
    public static _StaticAchievementData? staticAchievementData;
    public static _StaticRankData? staticRankData;
    public static _StaticFreeGiftData? staticFreeGiftData;
    public static _StaticTournamentRankData? staticTournamentRankData;
    /// <summary>Top-three place (0 to 2) to its rewards.</summary>
    public static Dictionary<int, List<RewardData>>? tournamentTopRankRewards;

    // ---- player records ----

    public static _PlayerProfile? playerProfile;
    public static _PlayerResourcesData? playerResources;
    public static _PlayerZidirData? playerZidirs;
    public static _PlayerZidirSkillData? playerZidirSkills;
    public static _PlayerGunData? playerGuns;
    public static _PlayerGrenadeData? playerGrenades;
    public static _PlayerMeleeWeaponData? playerMeleeWeapons;
    /// <summary>The earlier progress format, only while it is migrated.</summary>
    public static _PlayerCampaignProgressData? playerCampaignProgress;
    public static _PlayerCampaignStageProgressData? playerCampaignStageProgress;
    public static _PlayerCampaignRewardProgressData? playerCampaignRewardProgress;
    public static _PlayerBoosterData? playerBoosters;
    public static _PlayerSelectingBooster? selectingBoosters;
    public static _PlayerDailyQuestData? playerDailyQuests;
    public static _PlayerAchievementData? playerAchievements;
    public static _PlayerTutorialData? playerTutorials;

    // ---- free-gift timing ----

    /// <summary>Seconds until the next free gift may be watched.</summary>
    public static int durationNextGift;
    /// <summary>Real time since start (seconds) when the free-gift cell was last hidden.</summary>
    public static float timeCloseFreeGift;

    static GameData() => SetInitialState();

    /// <summary>Everything back to its state at process start (a test's fresh process).</summary>
    internal static void Reset() => SetInitialState();

    static void SetInitialState()
    {
        mode = GameMode.Campaign;
        currentStage = null;
        isAutoFire = isAutoCollectCoin = isUseRevive = false;
        isShowStarterPack = isShowSpecialOffer = isShowingTutorial = false;
        playerTournamentData = new PlayerTournamentData();
        survivalUsingBooster = BoosterType.None;

        questDescriptions = null;
        rankNames = null;
        gunValueGem = null;
        campaignStageLevelData = null;
        staticRecommendGunData = null;
        staticZidirData = null;
        staticZidirSkillData = null;
        staticGunData = null;
        staticGrenadeData = null;
        staticMeleeWeaponData = null;
        staticCampaignStageData = null;
        staticCampaignBoxRewardData = null;
        staticBoosterData = null;
        staticDailyQuestData = null;
        staticAchievementData = null;
        staticRankData = null;
        staticFreeGiftData = null;
        staticTournamentRankData = null;
        tournamentTopRankRewards = null;

        playerProfile = null;
        playerResources = null;
        playerZidirs = null;
        playerZidirSkills = null;
        playerGuns = null;
        playerGrenades = null;
        playerMeleeWeapons = null;
        playerCampaignProgress = null;
        playerCampaignStageProgress = null;
        playerCampaignRewardProgress = null;
        playerBoosters = null;
        selectingBoosters = null;
        playerDailyQuests = null;
        playerAchievements = null;
        playerTutorials = null;

        durationNextGift = 0;
        timeCloseFreeGift = 0f;
    }
}
