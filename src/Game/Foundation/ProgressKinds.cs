namespace Zidir.Foundation;

// Kinds of the progression systems. Their member names are keys of stored records and their
// numbers are stored in record fields and table rows: neither may change.

/// <summary>The tutorial steps; the member names key the tutorial record.</summary>
public enum TutorialType
{
    WorldMap = 0,
    Booster = 1,
    ActionInGame = 2,
    Weapon = 3,
    Character = 4,
    MenuFeatures = 5,
    RecommendUpgradeCharacter = 6,
    RecommendUpgradeWeapon = 7,
    FreeGift = 8,
    Mission = 9,
    DropGun = 10,
}

/// <summary>One sub-step of a tutorial step, the parameter of <c>CompleteSubStep</c>.</summary>
public sealed class TutorialSubStepData
{
    public TutorialType type;
    public int stepIndex;

    public TutorialSubStepData() { }

    public TutorialSubStepData(TutorialType type, int stepIndex)
    {
        this.type = type;
        this.stepIndex = stepIndex;
    }
}

/// <summary>The achievement kinds; member names key the achievement record, numbers fill its <c>type</c> field.</summary>
public enum AchievementType
{
    KILL_ENEMY = 0,
    KILL_ENEMY_HARD_MODE = 1,
    KILL_ENEMY_CRAZY_MODE = 2,
    KILL_ENEMY_AIR = 3,
    KILL_ENEMY_TANK = 4,
    KILL_ENEMY_BY_GUN_M4 = 5,
    KILL_ENEMY_BY_GUN_SCAR_H = 6,
    KILL_ENEMY_BY_GUN_AWP = 7,
    KILL_ENEMY_BY_GUN_FAMAS = 8,
    KILL_ENEMY_BY_GUN_SPREAD = 9,
    KILL_ENEMY_BY_GUN_LASER = 10,
    KILL_ENEMY_BY_GUN_ROCKET_CHASER = 11,
    KILL_ENEMY_BY_GRENADE = 12,
    KILL_ENEMY_BY_MELEE_WEAPON = 13,
    KILL_ENEMY_RIFLE = 14,
    KILL_ENEMY_GENERAL = 15,
    KILL_ENEMY_KNIFE = 16,
    KILL_ENEMY_FIRE = 17,
    KILL_ENEMY_GRENADE = 18,
    KILL_ENEMY_SNIPER = 19,
    KILL_3_ENEMIES_BY_GRENADE_AT_ONCE = 20,
    PLAY_STAGE = 21,
    WIN_STAGE = 22,
    WIN_STAGE_WITHOUT_REVIVING = 23,
    WIN_STAGE_HARD_MODE = 24,
    WIN_STAGE_CRAZY_MODE = 25,
    COMPLETE_ALL_DAILY_QUESTS = 26,
    COMPLETE_MAP_1_NORMAL = 27,
    COMPLETE_MAP_1_HARD = 28,
    COMPLETE_MAP_1_CRAZY = 29,
    COMPLETE_MAP_1_NORMAL_PERFECT = 30,
    COMPLETE_MAP_1_HARD_PERFECT = 31,
    COMPLETE_MAP_1_CRAZY_PERFECT = 32,
    COMPLETE_MAP_2_NORMAL = 33,
    COMPLETE_MAP_2_HARD = 34,
    COMPLETE_MAP_2_CRAZY = 35,
    COMPLETE_MAP_2_NORMAL_PERFECT = 36,
    COMPLETE_MAP_2_HARD_PERFECT = 37,
    COMPLETE_MAP_2_CRAZY_PERFECT = 38,
    KILL_FINAL_BOSS = 39,
    KILL_FINAL_BOSS_HARD_MODE = 40,
    KILL_FINAL_BOSS_CRAZY_MODE = 41,
    OWN_NORMAL_GUN = 42,
    OWN_SPECIAL_GUN = 43,
    RANK_REACH_LEVEL = 44,
    USE_BOOSTER_DAMAGE = 45,
    USE_BOOSTER_SPEED = 46,
    USE_BOOSTER_CRITICAL = 47,
    USE_BOOSTER_HP = 48,
    USE_BOOSTER_COIN_MAGNET = 49,
    VIEW_ADS_X2_REWARD = 50,
    GET_FREE_COIN = 51,
}

/// <summary>The daily-quest kinds; stored as the number in the daily-quest record's <c>type</c> field.</summary>
public enum DailyQuestType
{
    PLAY_TOURNAMENT = -1,
    COMPLETE_ALL_QUEST = 0,
    KILL_ENEMY = 1,
    KILL_ENEMY_RIFLE = 2,
    KILL_ENEMY_KNIFE = 3,
    KILL_ENEMY_GRENADE = 4,
    KILL_ENEMY_GENERAL = 5,
    KILL_ENEMY_BY_MELEE_WEAPON = 6,
    KILL_ENEMY_BY_GRENADE = 7,
    SHARE_FACEBOOK = 8,
    GET_FREE_COIN = 9,
    VIEW_ADS_X2_REWARD = 10,
    COMPLETE_STAGE = 11,
    COMPLETE_STAGE_WITH_3_STARS = 12,
    KILL_ENEMY_TANK = 13,
    KILL_FINAL_BOSS = 14,
    GET_CRITICAL_HIT = 15,
    USE_BOOSTER_DAMAGE = 16,
    USE_BOOSTER_SPEED = 17,
    USE_BOOSTER_HP = 18,
    USE_BOOSTER_CRITICAL = 19,
    USE_BOOSTER_COIN_MAGNET = 20,
    BUY_BOOSTER_DAMAGE = 21,
    BUY_BOOSTER_SPEED = 22,
    BUY_BOOSTER_HP = 23,
    BUY_BOOSTER_CRITICAL = 24,
    BUY_BOOSTER_COIN_MAGNET = 25,
    BUY_AMMO = 26,
    BUY_GRENADE = 27,
    PASS_SURVIVAL_WAVE_5 = 28,
    USE_BOOSTER = 29,
}

/// <summary>The tournament tiers, from the lowest; the parameter of <c>ClaimTournamentRankReward</c>.</summary>
public enum TournamentRank
{
    Ducky = 0,
    Bronze = 1,
    Silver = 2,
    Gold = 3,
    Platinum = 4,
    Diamond = 5,
    Legend = 6,
}
