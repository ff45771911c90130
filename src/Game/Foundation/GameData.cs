using Zidir.Engine.Core;
using Zidir.Foundation.Records;
using Zidir.Foundation.Rewards;
using Zidir.Foundation.Tables;

namespace Zidir.Foundation;

/// <summary>
/// The shooter's state that outlives a scene, apart from the profile itself: the static tables
/// (filled once by the data loading, then read-only), the player records (loaded from the profile,
/// changed only through their own operations, which save them), what the battle scene is asked to
/// play and a few per-process flags, kept per host. Nothing here is saved as such. Main thread only.
/// </summary>
public static class GameData
{
    // ---- play state and per-process flags ----

    public static GameMode mode { get => S.mode; set => S.mode = value; }
    /// <summary>The campaign stage and difficulty to play.</summary>
    public static StageData? currentStage { get => S.currentStage; set => S.currentStage = value; }
    /// <summary>The hero's auto fire, carried from one battle to the next.</summary>
    public static bool isAutoFire { get => S.isAutoFire; set => S.isAutoFire = value; }
    /// <summary>Dropped coins move to the hero by themselves (the campaign's coin magnet booster).</summary>
    public static bool isAutoCollectCoin { get => S.isAutoCollectCoin; set => S.isAutoCollectCoin = value; }
    /// <summary>The hero has been revived in this run.</summary>
    public static bool isUseRevive { get => S.isUseRevive; set => S.isUseRevive = value; }
    public static bool isShowStarterPack { get => S.isShowStarterPack; set => S.isShowStarterPack = value; }
    public static bool isShowSpecialOffer { get => S.isShowSpecialOffer; set => S.isShowSpecialOffer = value; }
    /// <summary>A tutorial step is on screen.</summary>
    public static bool isShowingTutorial { get => S.isShowingTutorial; set => S.isShowingTutorial = value; }
    /// <summary>The player's tournament entry in this process; never saved.</summary>
    public static PlayerTournamentData playerTournamentData { get => S.playerTournamentData; set => S.playerTournamentData = value; }
    /// <summary>The support booster of the current survival wave.</summary>
    public static BoosterType survivalUsingBooster { get => S.survivalUsingBooster; set => S.survivalUsingBooster = value; }

    // ---- static tables and lookup maps ----

    public static Dictionary<string, string>? questDescriptions { get => S.questDescriptions; set => S.questDescriptions = value; }
    public static Dictionary<int, string>? rankNames { get => S.rankNames; set => S.rankNames = value; }
    /// <summary>Gun id to the gems paid instead of a gun already owned.</summary>
    public static Dictionary<int, int>? gunValueGem { get => S.gunValueGem; set => S.gunValueGem = value; }
    /// <summary>Stage id to the stage's base enemy level.</summary>
    public static Dictionary<string, int>? campaignStageLevelData { get => S.campaignStageLevelData; set => S.campaignStageLevelData = value; }
    public static _StaticRecommendGunData? staticRecommendGunData { get => S.staticRecommendGunData; set => S.staticRecommendGunData = value; }
    public static _StaticZidirData? staticZidirData { get => S.staticZidirData; set => S.staticZidirData = value; }
    public static _StaticZidirSkillData? staticZidirSkillData { get => S.staticZidirSkillData; set => S.staticZidirSkillData = value; }
    public static _StaticGunData? staticGunData { get => S.staticGunData; set => S.staticGunData = value; }
    public static _StaticGrenadeData? staticGrenadeData { get => S.staticGrenadeData; set => S.staticGrenadeData = value; }
    public static _StaticMeleeWeaponData? staticMeleeWeaponData { get => S.staticMeleeWeaponData; set => S.staticMeleeWeaponData = value; }
    public static _StaticCampaignStageData? staticCampaignStageData { get => S.staticCampaignStageData; set => S.staticCampaignStageData = value; }
    public static _StaticCampaignBoxRewardData? staticCampaignBoxRewardData { get => S.staticCampaignBoxRewardData; set => S.staticCampaignBoxRewardData = value; }
    public static _StaticBoosterData? staticBoosterData { get => S.staticBoosterData; set => S.staticBoosterData = value; }
    public static _StaticDailyQuestData? staticDailyQuestData { get => S.staticDailyQuestData; set => S.staticDailyQuestData = value; }
    public static _StaticAchievementData? staticAchievementData { get => S.staticAchievementData; set => S.staticAchievementData = value; }
    public static _StaticRankData? staticRankData { get => S.staticRankData; set => S.staticRankData = value; }
    public static _StaticFreeGiftData? staticFreeGiftData { get => S.staticFreeGiftData; set => S.staticFreeGiftData = value; }
    public static _StaticTournamentRankData? staticTournamentRankData { get => S.staticTournamentRankData; set => S.staticTournamentRankData = value; }
    /// <summary>Top-three place (0 to 2) to its rewards.</summary>
    public static Dictionary<int, List<RewardData>>? tournamentTopRankRewards { get => S.tournamentTopRankRewards; set => S.tournamentTopRankRewards = value; }

    // ---- player records ----

    public static _PlayerProfile? playerProfile { get => S.playerProfile; set => S.playerProfile = value; }
    public static _PlayerResourcesData? playerResources { get => S.playerResources; set => S.playerResources = value; }
    public static _PlayerZidirData? playerZidirs { get => S.playerZidirs; set => S.playerZidirs = value; }
    public static _PlayerZidirSkillData? playerZidirSkills { get => S.playerZidirSkills; set => S.playerZidirSkills = value; }
    public static _PlayerGunData? playerGuns { get => S.playerGuns; set => S.playerGuns = value; }
    public static _PlayerGrenadeData? playerGrenades { get => S.playerGrenades; set => S.playerGrenades = value; }
    public static _PlayerMeleeWeaponData? playerMeleeWeapons { get => S.playerMeleeWeapons; set => S.playerMeleeWeapons = value; }
    /// <summary>The earlier progress format, only while it is migrated.</summary>
    public static _PlayerCampaignProgressData? playerCampaignProgress { get => S.playerCampaignProgress; set => S.playerCampaignProgress = value; }
    public static _PlayerCampaignStageProgressData? playerCampaignStageProgress { get => S.playerCampaignStageProgress; set => S.playerCampaignStageProgress = value; }
    public static _PlayerCampaignRewardProgressData? playerCampaignRewardProgress { get => S.playerCampaignRewardProgress; set => S.playerCampaignRewardProgress = value; }
    public static _PlayerBoosterData? playerBoosters { get => S.playerBoosters; set => S.playerBoosters = value; }
    public static _PlayerSelectingBooster? selectingBoosters { get => S.selectingBoosters; set => S.selectingBoosters = value; }
    public static _PlayerDailyQuestData? playerDailyQuests { get => S.playerDailyQuests; set => S.playerDailyQuests = value; }
    public static _PlayerAchievementData? playerAchievements { get => S.playerAchievements; set => S.playerAchievements = value; }
    public static _PlayerTutorialData? playerTutorials { get => S.playerTutorials; set => S.playerTutorials = value; }

    // ---- free-gift timing ----

    /// <summary>Seconds until the next free gift may be watched.</summary>
    public static int durationNextGift { get => S.durationNextGift; set => S.durationNextGift = value; }
    /// <summary>Real time since start (seconds) when the free-gift cell was last hidden.</summary>
    public static float timeCloseFreeGift { get => S.timeCloseFreeGift; set => S.timeCloseFreeGift = value; }

    static readonly HostSlot<State> state = new(static () => new State());

    static State S => state.Value;

    /// <summary>Everything back to its state at process start (a test's fresh process).</summary>
    internal static void Reset() => state.Value = new State();

    /// <summary>The values of one host (one game process, or one test).</summary>
    sealed class State
    {
        public GameMode mode = GameMode.Campaign;
        public StageData? currentStage;
        public bool isAutoFire;
        public bool isAutoCollectCoin;
        public bool isUseRevive;
        public bool isShowStarterPack;
        public bool isShowSpecialOffer;
        public bool isShowingTutorial;
        public PlayerTournamentData playerTournamentData = new();
        public BoosterType survivalUsingBooster = BoosterType.None;
        public Dictionary<string, string>? questDescriptions;
        public Dictionary<int, string>? rankNames;
        public Dictionary<int, int>? gunValueGem;
        public Dictionary<string, int>? campaignStageLevelData;
        public _StaticRecommendGunData? staticRecommendGunData;
        public _StaticZidirData? staticZidirData;
        public _StaticZidirSkillData? staticZidirSkillData;
        public _StaticGunData? staticGunData;
        public _StaticGrenadeData? staticGrenadeData;
        public _StaticMeleeWeaponData? staticMeleeWeaponData;
        public _StaticCampaignStageData? staticCampaignStageData;
        public _StaticCampaignBoxRewardData? staticCampaignBoxRewardData;
        public _StaticBoosterData? staticBoosterData;
        public _StaticDailyQuestData? staticDailyQuestData;
        public _StaticAchievementData? staticAchievementData;
        public _StaticRankData? staticRankData;
        public _StaticFreeGiftData? staticFreeGiftData;
        public _StaticTournamentRankData? staticTournamentRankData;
        public Dictionary<int, List<RewardData>>? tournamentTopRankRewards;
        public _PlayerProfile? playerProfile;
        public _PlayerResourcesData? playerResources;
        public _PlayerZidirData? playerZidirs;
        public _PlayerZidirSkillData? playerZidirSkills;
        public _PlayerGunData? playerGuns;
        public _PlayerGrenadeData? playerGrenades;
        public _PlayerMeleeWeaponData? playerMeleeWeapons;
        public _PlayerCampaignProgressData? playerCampaignProgress;
        public _PlayerCampaignStageProgressData? playerCampaignStageProgress;
        public _PlayerCampaignRewardProgressData? playerCampaignRewardProgress;
        public _PlayerBoosterData? playerBoosters;
        public _PlayerSelectingBooster? selectingBoosters;
        public _PlayerDailyQuestData? playerDailyQuests;
        public _PlayerAchievementData? playerAchievements;
        public _PlayerTutorialData? playerTutorials;
        public int durationNextGift;
        public float timeCloseFreeGift;
    }
}
