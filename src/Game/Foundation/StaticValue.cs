/*
 * Holds the fixed names, numbers and paths that other code refers to, with no methods and no state
 * that changes. The members fall into two groups. The const values are copied into the calling
 * code when it is compiled, so a changed value reaches another assembly only when that is rebuilt,
 * and reading one does not initialise the class. The static readonly values at the end are
 * computed together when the class is initialised, so reading one wait or colour also runs the
 * layer lookups. Many strings are keys that must match a resource, a scene or a registered clip
 * exactly.
 */
using Zidir.Engine.Core;

namespace Zidir.Foundation;

/// <summary>
/// The shooter's named constants: ids, prices and limits, layers and tags, resource paths, stat-asset
/// path formats, quest description keys, sound and scene names, and the shared waits. Every shooter
/// part refers to these names instead of repeating the values.
/// </summary>
public static class StaticValue
{
    // Input: the virtual joystick's axis names and how far a stick must move to count.
    public const string JOYSTICK_HORIZONTAL = "Horizontal";
    public const string JOYSTICK_VERTICAL = "Vertical";
    public const float VERTICAL_VALUE_CHANGE = 0.25f;
    /// <summary>
    /// Separate from the vertical threshold, though equal to it, so each axis can be tuned without
    /// touching the other.
    /// </summary>
    public const float HORIZONTAL_VALUE_CHANGE = 0.25f;

    // Tags of scene objects.
    public const string TAG_NONE = "Untagged";
    /// <summary>
    /// Tag texts must match the tags on the scene objects letter for letter, because C# string
    /// equality respects case and spaces.
    /// </summary>
    public const string TAG_MAP = "Map";
    public const string TAG_PLAYER = "Player";
    public const string TAG_ENEMY = "Enemy";
    public const string TAG_DESTRUCTIBLE_OBSTACLE = "Destructible Obstacle";
    /// <summary>
    /// The same text also names a physics layer, looked up in LAYER_BULLET_ZIDIR. The tag is this
    /// string and the layer is a number, so renaming one does not rename the other.
    /// </summary>
    public const string TAG_BULLET_ZIDIR = "Bullet Zidir";
    public const string TAG_BULLET_ENEMY = "Bullet Enemy";
    public const string TAG_FINISH = "Finish";
    public const string TAG_ENEMY_BODY_PART = "Enemy Body Part";
    /// <summary>
    /// The text has a small "out" and a space that the constant's name does not show, so it can't
    /// be rebuilt from the name.
    /// </summary>
    public const string TAG_GETOUT_VEHICLE = "Get out Vehicle";

    // Scene names.
    public const string SCENE_LOADING = "Loading";
    /// <summary>
    /// Scene names are what SceneFading.FadeOutAndLoadScene takes, and it passes them on unchanged
    /// to the scene manager or the loading overlay.
    /// </summary>
    public const string SCENE_GAME_PLAY = "GamePlay";
    public const string SCENE_LOGIN = "Login";
    /// <summary>
    /// The scene's own name is "MenuShooter", not "Menu", so use the constant and don't derive the
    /// text from it.
    /// </summary>
    public const string SCENE_MENU = "MenuShooter";

    // Map display names.
    public const string NAME_MAP_1_DESERT = "STORM DESERT";
    /// <summary>
    /// Text for the player to read. The scene names above are separate values, so rewording a title
    /// does not affect loading.
    /// </summary>
    public const string NAME_MAP_2_LAB = "MUTANT LAB";
    public const string NAME_MAP_3_JUNGLE = "SILENT JUNGLE";

    // Ids of heroes, bosses and items. Gun ids below 100 are normal guns, ids from 100 on special guns.
    public const int ZIDIR_ID_JOHN = 0;
    /// <summary>
    /// Boss ids run from 1000 to 1005, clear of the guns (0 to 108), grenades (500 and 501) and
    /// melee weapons (600 to 602).
    /// </summary>
    public const int ID_BOSS_MEGATRON = 1000;
    public const int ID_BOSS_MEGATANK = 1001;
    public const int ID_BOSS_VENOM = 1002;
    public const int ID_BOSS_SUBMARINE = 1003;
    public const int ID_BOSS_PROFESSOR = 1004;
    public const int ID_BOSS_MONKEY = 1005;
    /// <summary>
    /// Zero is a real gun, and also the default of an int, so an unset id reads as this gun. It
    /// equals ZIDIR_ID_JOHN too: an id means something only together with its kind.
    /// </summary>
    public const int GUN_ID_UZI = 0;
    public const int GUN_ID_M4 = 1;
    public const int GUN_ID_SCAR_H = 2;
    public const int GUN_ID_AWP = 3;
    public const int GUN_ID_SHOTGUN = 4;
    public const int GUN_ID_P100 = 5;
    public const int GUN_ID_BULLPUP = 6;
    public const int GUN_ID_SNIPER_RIFLE = 7;
    /// <summary>
    /// The last normal gun in use; 9 to 99 are free for more without crossing into the special
    /// range.
    /// </summary>
    public const int GUN_ID_TESLA_MINI = 8;
    /// <summary>
    /// The boundary belongs to the special guns: 99 would still be normal and 100 is special.
    /// </summary>
    public const int GUN_ID_SPREAD = 100;
    public const int GUN_ID_ROCKET_CHASER = 101;
    public const int GUN_ID_FAMAS = 102;
    public const int GUN_ID_LASER = 103;
    public const int GUN_ID_SPLIT = 104;
    public const int GUN_ID_FIRE_BALL = 105;
    /// <summary>
    /// A different gun from GUN_ID_TESLA_MINI, which is 8 and so falls among the normal guns.
    /// </summary>
    public const int GUN_ID_TESLA = 106;
    public const int GUN_ID_KAME_POWER = 107;
    public const int GUN_ID_FLAME = 108;
    /// <summary>
    /// Grenade and melee ids also lie above 100, so the rule that splits normal from special guns
    /// holds only for an id already known to be a gun's. By number alone, 500 would pass as a
    /// special gun.
    /// </summary>
    public const int GRENADE_ID_F1 = 500;
    public const int GRENADE_ID_TET_HOLIDAY = 501;
    public const int MELEE_WEAPON_ID_KNIFE = 600;
    public const int MELEE_WEAPON_ID_PAN = 601;
    public const int MELEE_WEAPON_ID_GUITAR = 602;

    // Prices and limits of play; LEVEL_INCREASE_MODE_* are the enemy levels added on those difficulties.
    public const int LEVEL_INCREASE_MODE_HARD = 2;
    /// <summary>
    /// Added to the enemy's level, not multiplied: a level 5 enemy becomes 12 here and 7 on hard.
    /// </summary>
    public const int LEVEL_INCREASE_MODE_CRAZY = 7;
    /// <summary>
    /// The additions above can pass this number: 13 plus 7 gives exactly 20, but 14 plus 7 gives
    /// 21. The constants don't limit the sum, so code that adds them has to keep the range itself.
    /// </summary>
    public const int MAX_LEVEL_ENEMY = 20;
    public const int SHARE_FACEBOOK_GEM_REWARD = 5;
    /// <summary>
    /// With 5 gems for each rewarded share, reaching this limit yields 25 gems.
    /// </summary>
    public const int SHARE_FACEBOOK_LIMIT_TIMES = 5;
    public const int COST_REVIVE_BY_GEM = 30;
    /// <summary>
    /// Charged per point, so resetting 4 points costs 120 gems. It equals the revive price but is a
    /// separate value.
    /// </summary>
    public const int COST_GEM_PER_POINT_RESET = 30;
    public const int VIEW_INTERSTITIAL_GEM_REWARD = 5;
    /// <summary>
    /// At 5 gems a view, the limit comes to 50 gems.
    /// </summary>
    public const int VIEW_INTERSTITIAL_LIMIT_REWARD_TIMES = 10;
    public const int PRICE_STARTER_PACK_BY_GEM = 500;
    public const int TOURNAMENT_FREE_ENTRANCE = 2;
    /// <summary>
    /// Counts the free entrances too: 2 free ones leave 3 to pay for, matching the three prices
    /// below. Raising this number needs a price for each entrance added.
    /// </summary>
    public const int TOURNAMENT_MAX_ENTRANCE = 5;
    public const int COST_ENTRANCE_TOURNAMENT_3RD = 75;
    public const int COST_ENTRANCE_TOURNAMENT_4TH = 150;
    /// <summary>
    /// Each paid entrance costs twice the one before, 75, 150 and 300, so using all three costs
    /// 525.
    /// </summary>
    public const int COST_ENTRANCE_TOURNAMENT_5TH = 300;
    public const int COST_SUPPORT_ITEM_HP = 40;
    public const int COST_SUPPORT_ITEM_BOMB = 20;
    public const int COST_SUPPORT_ITEM_BOOSTER = 10;
    /// <summary>
    /// The name gives no currency, unlike COST_REVIVE_BY_GEM, so check the code that charges it
    /// before comparing it with the 40, 20 and 10 above.
    /// </summary>
    public const int COST_SUPPORT_ITEM_GRENADE = 5000;
    public const int SUPPORT_ITEM_GRENADE_INCREASE = 10;

    // Object-template and resource folders.
    public const string PATH_ZIDIR_PREFAB = "Zidir/";
    /// <summary>
    /// The folder values end in a slash, so a name can be appended directly; dropping the slash
    /// would run folder and name together.
    /// </summary>
    public const string PATH_MAP_PREFAB = "Map/";
    public const string PATH_GUN_PREFAB = "Gun/";
    public const string PATH_GRENADE_PREFAB = "Grenade/";
    public const string PATH_MELEE_WEAPON_PREFAB = "Melee Weapon/";
    public const string PATH_GUN_PREVIEW_PREFAB = "Gun Preview/";
    public const string PATH_GRENADE_PREVIEW_PREFAB = "Grenade Preview/";
    public const string PATH_MELEE_WEAPON_PREVIEW_PREFAB = "Melee Weapon Preview/";
    /// <summary>
    /// A complete path to one template, with no slash at the end: nothing is to be appended, unlike
    /// the folders above.
    /// </summary>
    public const string PATH_TRIGGER_POINT_BOMBER_PREFAB = "Objects/trigger_point_bomber";
    public const string PATH_TRIGGER_POINT_HELICOPTER_PREFAB = "Objects/trigger_point_helicopter";
    public const string PATH_RUBBER_BOAT_PREFAB = "Objects/rubber_boat";

    // Text resources: tables, lookup maps and the new-player seeds.
    public const string PATH_JSON_STAGE_QUEST_DESCRIPTION = "JSON/Mix/stage_quest_description";
    /// <summary>
    /// Rank names only. The rank table is PATH_JSON_STATIC_RANK_DATA and the tournament's ranks
    /// have their own table, so three resources deal with ranks.
    /// </summary>
    public const string PATH_JSON_RANK_NAME = "JSON/Mix/rank_name";
    public const string PATH_JSON_TIPS = "JSON/Mix/tips";
    /// <summary>
    /// The file name orders its words differently from the constant, "weapon_exchange_to_gem", so a
    /// search for one does not find the other.
    /// </summary>
    public const string PATH_JSON_EXCHANGE_WEAPON_TO_GEM = "JSON/Mix/weapon_exchange_to_gem";
    /// <summary>
    /// The only entry in this group that is a folder; it ends in a slash and needs a file name
    /// after it.
    /// </summary>
    public const string PATH_JSON_MAP_ENEMY_DATA = "JSON/Map Enemy Data/";
    public const string PATH_JSON_CAMPAIGN_STAGE_LEVEL_DATA = "JSON/Mix/campaign_stage_level_data";
    /// <summary>
    /// Named STATIC but kept in the "Tournament Data" folder, not in "Static Data" with the other
    /// static tables.
    /// </summary>
    public const string PATH_JSON_STATIC_TOURNAMENT_RANK_DATA = "JSON/Tournament Data/tournament_rank_data";
    public const string PATH_JSON_SURVIVAL_UNIT_SCORE_DATA = "JSON/Tournament Data/tournament_survival_unit_score_data";
    public const string PATH_JSON_TOURNAMENT_TOP_RANK_REWARD = "JSON/Tournament Data/tournament_top_rank_reward_data";
    public const string PATH_JSON_STATIC_RECOMMEND_GUN_DATA = "JSON/Static Data/static_recommend_gun_data";
    public const string PATH_JSON_STATIC_GUN_DATA = "JSON/Static Data/static_gun_data";
    public const string PATH_JSON_STATIC_GRENADE_DATA = "JSON/Static Data/static_grenade_data";
    public const string PATH_JSON_STATIC_MELEE_WEAPON_DATA = "JSON/Static Data/static_melee_weapon_data";
    public const string PATH_JSON_STATIC_ZIDIR_DATA = "JSON/Static Data/static_zidir_data";
    public const string PATH_JSON_STATIC_ZIDIR_SKILL_DATA = "JSON/Static Data/static_zidir_skill_data";
    public const string PATH_JSON_STATIC_CAMPAIGN_STAGE_DATA = "JSON/Static Data/static_campaign_stage_data";
    public const string PATH_JSON_STATIC_CAMPAIGN_BOX_REWARD_DATA = "JSON/Static Data/static_campaign_box_reward_data";
    public const string PATH_JSON_STATIC_BOOSTER_DATA = "JSON/Static Data/static_booster_data";
    public const string PATH_JSON_STATIC_DAILY_QUEST_DATA = "JSON/Static Data/static_daily_quest_data";
    public const string PATH_JSON_STATIC_ACHIEVEMENT_DATA = "JSON/Static Data/static_achievement_data";
    public const string PATH_JSON_STATIC_RANK_DATA = "JSON/Static Data/static_rank_data";
    public const string PATH_JSON_STATIC_FREE_GIFT_DATA = "JSON/Static Data/static_free_gift_data";
    public const string PATH_JSON_NEW_PLAYER_PROFILE = "JSON/New Player Data/new_player_profile";
    public const string PATH_JSON_NEW_PLAYER_CAMPAIGN_PROGRESS_DATA = "JSON/New Player Data/new_player_campaign_progress_data";
    /// <summary>
    /// Separate from the campaign progress seed one line up: the two names differ only by "stage",
    /// so they are easily swapped.
    /// </summary>
    public const string PATH_JSON_NEW_PLAYER_CAMPAIGN_STAGE_PROGRESS_DATA = "JSON/New Player Data/new_player_campaign_stage_progress_data";
    public const string PATH_JSON_NEW_PLAYER_CAMPAIGN_REWARD_PROGRESS_DATA = "JSON/New Player Data/new_player_campaign_reward_progress_data";
    /// <summary>
    /// The file name uses the plural "grenades", while the gun and melee weapon seeds use the
    /// singular.
    /// </summary>
    public const string PATH_JSON_NEW_PLAYER_GRENADE_DATA = "JSON/New Player Data/new_player_grenades_data";
    public const string PATH_JSON_NEW_PLAYER_GUN_DATA = "JSON/New Player Data/new_player_gun_data";
    public const string PATH_JSON_NEW_PLAYER_ZIDIR_DATA = "JSON/New Player Data/new_player_zidir_data";
    public const string PATH_JSON_NEW_PLAYER_ZIDIR_SKILL_DATA = "JSON/New Player Data/new_player_zidir_skill_data";
    public const string PATH_JSON_NEW_PLAYER_RESOURCES_DATA = "JSON/New Player Data/new_player_resources_data";
    public const string PATH_JSON_NEW_PLAYER_MELEE_WEAPON_DATA = "JSON/New Player Data/new_player_melee_weapon_data";
    public const string PATH_JSON_NEW_PLAYER_BOOSTER_DATA = "JSON/New Player Data/new_player_booster_data";
    /// <summary>
    /// Ends without the "_data" that the booster seed above it has, so the two files can't be told
    /// apart by prefix alone.
    /// </summary>
    public const string PATH_JSON_NEW_PLAYER_SELECTING_BOOSTER = "JSON/New Player Data/new_player_selecting_booster";
    public const string PATH_JSON_NEW_PLAYER_DAILY_QUEST_DATA = "JSON/New Player Data/new_player_daily_quest_data";
    public const string PATH_JSON_NEW_PLAYER_ACHIEVEMENT_DATA = "JSON/New Player Data/new_player_achievement_data";
    public const string PATH_JSON_NEW_PLAYER_TUTORIAL_DATA = "JSON/New Player Data/new_player_tutorial_data";

    // Sprite folders; the id or name is appended.
    public const string PATH_IMAGE_GUN = "Sprites/Gun/";
    public const string PATH_IMAGE_GRENADE = "Sprites/Grenade/";
    public const string PATH_IMAGE_MELEE_WEAPON = "Sprites/Melee Weapon/";
    public const string PATH_IMAGE_ENEMY_ICON = "Sprites/Enemy Icon/";
    public const string PATH_IMAGE_SKILL_LOCK = "Sprites/Skill Lock/";
    /// <summary>
    /// The locked and unlocked pictures live in different folders, so the state is chosen by the
    /// folder and not by the name appended to it.
    /// </summary>
    public const string PATH_IMAGE_SKILL_UNLOCK = "Sprites/Skill Unlock/";
    public const string PATH_IMAGE_RANK_ICON = "Sprites/Rank Icon/";
    public const string PATH_IMAGE_TOURNAMENT_RANK_ICON = "Sprites/Tournament Rank Icon/";

    // Keys into the stage-quest description map.
    public const string KEY_DESCRIPTION_QUEST_FINISH_STAGE = "finish_stage";
    /// <summary>
    /// Starts with the whole of the "finish_stage" key, so keys must be compared in full; a test on
    /// the beginning would confuse the two.
    /// </summary>
    public const string KEY_DESCRIPTION_QUEST_FINISH_STAGE_IN_TIME = "finish_stage_in_time";
    public const string KEY_DESCRIPTION_QUEST_FINISH_STAGE_WITHOUT_REVIVE = "finish_stage_without_revive";
    public const string KEY_DESCRIPTION_QUEST_COMBO_KILL = "combo_kill";
    public const string KEY_DESCRIPTION_QUEST_COMBO_KILL_BY_SPECIAL_GUN = "combo_kill_by_special_gun";
    public const string KEY_DESCRIPTION_QUEST_KILL_ENEMY_BY_GRENADE = "kill_enemy_by_grenade";
    public const string KEY_DESCRIPTION_QUEST_KILL_ENEMY_BY_KNIFE = "kill_enemy_by_knife";
    public const string KEY_DESCRIPTION_QUEST_KILL_ENEMY_BY_SPECIAL_GUN = "kill_enemy_by_special_gun";
    public const string KEY_DESCRIPTION_QUEST_KILL_FINAL_BOSS = "kill_final_boss";
    /// <summary>
    /// Another key that extends a shorter one, here "kill_final_boss", and so needs the full
    /// comparison too.
    /// </summary>
    public const string KEY_DESCRIPTION_QUEST_KILL_FINAL_BOSS_IN_TIME = "kill_final_boss_in_time";
    public const string KEY_DESCRIPTION_QUEST_KILL_TANK_BY_GRENADE = "kill_tank_by_grenade";
    public const string KEY_DESCRIPTION_QUEST_REMAINING_HP = "remaining_hp";
    public const string KEY_DESCRIPTION_QUEST_BOAT_NOT_HIT_OBSTACLE = "boat_not_hit_obstacle";
    public const string KEY_DESCRIPTION_QUEST_USE_BOOSTER_DAMAGE = "use_booster_damage";
    public const string KEY_DESCRIPTION_QUEST_USE_GRENADES = "use_grenades";
    /// <summary>
    /// The constant lacks the QUEST part its neighbours have, so a search for
    /// KEY_DESCRIPTION_QUEST_ misses it.
    /// </summary>
    public const string KEY_DESCRIPTION_KILL_BOSS_MONKEY_BY_GRENADE = "kill_boss_monkey_by_grenade";

    // Music clip names.
    public const string SOUND_MUSIC_SURVIVAL = "music_survival";
    /// <summary>
    /// ShooterSounds registers its loops under these names and SoundManager looks them up by clip
    /// name, respecting case. A name without a row in the Music table finds no clip, and PlayMusic
    /// then returns without a sound or a log line.
    /// </summary>
    public const string SOUND_MUSIC_MAP_1 = "music_map_1";
    public const string SOUND_MUSIC_MAP_2 = "music_map_2";
    public const string SOUND_MUSIC_MAP_3 = "music_map_3";
    public const string SOUND_MUSIC_BOSS = "music_boss";
    public const string SOUND_MUSIC_MENU = "music_menu";
    public const string SOUND_MUSIC_WIN = "music_win";
    public const string SOUND_MUSIC_LOSE = "music_lose";

    // Sound-effect clip names.
    public const string SOUND_SFX_CARTOUCHE = "sfx_cartouche";
    /// <summary>
    /// Effects follow the same path through the Effects table and PlaySfx, where an unknown name is
    /// also passed over silently.
    /// </summary>
    public const string SOUND_SFX_EXPLOSIVE = "sfx_explosive";
    public const string SOUND_SFX_THROW_GRENADE = "sfx_throw_grenade";
    public const string SOUND_SFX_MILITARY_ALARM = "sfx_military_alarm";
    /// <summary>
    /// For clips made by Notes or Sweep, the length of this text is passed to the sound buffer, 11
    /// for "sfx_warning", so a rename can change more than the key.
    /// </summary>
    public const string SOUND_SFX_WARNING = "sfx_warning";
    public const string SOUND_SFX_DOOR_OPEN = "sfx_door_open";
    public const string SOUND_SFX_DOOR_CLOSE = "sfx_door_close";
    public const string SOUND_SFX_TRIGGER_WATER = "sfx_trigger_water";
    public const string SOUND_SFX_PLANE_MOVE = "sfx_plane_move";
    public const string SOUND_SFX_VOICE_VICTORY = "sfx_voice_victory";
    public const string SOUND_SFX_VOICE_GAME_OVER = "sfx_voice_game_over";
    public const string SOUND_SFX_TEXT_TYPING = "sfx_text_typing";
    public const string SOUND_SFX_GET_REWARD = "sfx_get_reward";
    public const string SOUND_SFX_PURCHASE_SUCCESS = "sfx_purchase_success";
    public const string SOUND_SFX_SHOW_DIALOG = "sfx_show_dialog";
    public const string SOUND_SFX_UPGRADE_SUCCESS = "sfx_upgrade_success";
    public const string SOUND_SFX_SHOW_DAILY_GIFT = "sfx_show_daily_gift";
    public const string SOUND_SFX_EQUIP_WEAPON = "sfx_equip_weapon";
    public const string SOUND_SFX_START_MISSION = "sfx_start_mission";
    /// <summary>
    /// The star clips have digits in their text where the constants spell the number out. Their
    /// single notes rise with the count: 880, 988 and 1175 hertz.
    /// </summary>
    public const string SOUND_SFX_ONE_STAR = "sfx_get_1_star";
    public const string SOUND_SFX_TWO_STAR = "sfx_get_2_star";
    public const string SOUND_SFX_THREE_STAR = "sfx_get_3_star";
    public const string SOUND_SFX_CRITICAL_HIT = "sfx_critical_hit";
    // Stat-asset path formats: {0} is the level, except for heroes, where {0} is the hero id and
    // {1} the level (decimal, no padding; see StatAssets.PathOf).
    public const string FORMAT_PATH_BASE_STATS_ZIDIR = "Scriptable Object/Zidir/{0}/zidir_{0}_lv{1}";
    /// <summary>
    /// Takes the level alone: level 3 gives "Scriptable Object/Enemy/Enemy Rifle/enemy_rifle_lv3".
    /// Passing an id first, as the hero format needs, would put the id in the level's place, since
    /// string.Format ignores surplus arguments.
    /// </summary>
    public const string FORMAT_PATH_BASE_STATS_ENEMY_RIFLE = "Scriptable Object/Enemy/Enemy Rifle/enemy_rifle_lv{0}";
    public const string FORMAT_PATH_BASE_STATS_ENEMY_GENERAL = "Scriptable Object/Enemy/Enemy General/enemy_general_lv{0}";
    public const string FORMAT_PATH_BASE_STATS_ENEMY_GRENADE = "Scriptable Object/Enemy/Enemy Grenade/enemy_grenade_lv{0}";
    public const string FORMAT_PATH_BASE_STATS_ENEMY_KNIFE = "Scriptable Object/Enemy/Enemy Knife/enemy_knife_lv{0}";
    public const string FORMAT_PATH_BASE_STATS_ENEMY_HELICOPTER = "Scriptable Object/Enemy/Enemy Helicopter/enemy_helicopter_lv{0}";
    public const string FORMAT_PATH_BASE_STATS_ENEMY_BOMBER = "Scriptable Object/Enemy/Enemy Bomber/enemy_bomber_lv{0}";
    public const string FORMAT_PATH_BASE_STATS_ENEMY_TANK = "Scriptable Object/Enemy/Enemy Tank/enemy_tank_lv{0}";
    /// <summary>
    /// A separate set of stats from the tank's, with its own folder and file prefix.
    /// </summary>
    public const string FORMAT_PATH_BASE_STATS_ENEMY_TANK_CANNON = "Scriptable Object/Enemy/Enemy Tank Cannon/enemy_tank_cannon_lv{0}";
    public const string FORMAT_PATH_BASE_STATS_ENEMY_SNIPER = "Scriptable Object/Enemy/Enemy Sniper/enemy_sniper_lv{0}";
    public const string FORMAT_PATH_BASE_STATS_ENEMY_FIRE = "Scriptable Object/Enemy/Enemy Fire/enemy_fire_lv{0}";
    public const string FORMAT_PATH_BASE_STATS_ENEMY_MARINE = "Scriptable Object/Enemy/Enemy Marine/enemy_marine_lv{0}";
    public const string FORMAT_PATH_BASE_STATS_ENEMY_PARACHUTIST = "Scriptable Object/Enemy/Enemy Parachutist/enemy_parachutist_lv{0}";
    public const string FORMAT_PATH_BASE_STATS_ENEMY_MONKEY = "Scriptable Object/Enemy/Enemy Monkey/enemy_monkey_lv{0}";
    public const string FORMAT_PATH_BASE_STATS_ENEMY_SPIDER = "Scriptable Object/Enemy/Enemy Spider/enemy_spider_lv{0}";
    public const string FORMAT_PATH_BASE_STATS_ENEMY_BAZOOKA = "Scriptable Object/Enemy/Enemy Bazooka/enemy_bazooka_lv{0}";
    public const string FORMAT_PATH_BASE_STATS_BOSS_MEGATRON = "Scriptable Object/Boss/Boss Megatron/boss_megatron_lv{0}";
    public const string FORMAT_PATH_BASE_STATS_BOSS_MEGATANK = "Scriptable Object/Boss/Boss Megatank/boss_megatank_lv{0}";
    public const string FORMAT_PATH_BASE_STATS_BOSS_VENOM = "Scriptable Object/Boss/Boss Venom/boss_venom_lv{0}";
    public const string FORMAT_PATH_BASE_STATS_BOSS_SUBMARINE = "Scriptable Object/Boss/Boss Submarine/boss_submarine_lv{0}";
    public const string FORMAT_PATH_BASE_STATS_BOSS_PROFESSOR = "Scriptable Object/Boss/Boss Professor/boss_professor_lv{0}";
    public const string FORMAT_PATH_BASE_STATS_BOSS_MONKEY = "Scriptable Object/Boss/Boss Monkey/boss_monkey_lv{0}";
    /// <summary>
    /// Filed under "Boss", though no ID_BOSS constant exists for it; the boss ids cover only the
    /// six formats above.
    /// </summary>
    public const string FORMAT_PATH_BASE_STATS_BOSS_MONKEY_MINION = "Scriptable Object/Boss/Boss Monkey Minion/boss_monkey_minion_lv{0}";
    /// <summary>
    /// The gun formats follow the order of the gun ids, 0 to 8 and then 100 to 108, one for each
    /// id, so a new gun needs an entry in both lists.
    /// </summary>
    public const string FORMAT_PATH_BASE_STATS_GUN_UZI = "Scriptable Object/Gun/Uzi/gun_uzi_lv{0}";
    /// <summary>
    /// Folder and file disagree, "M4CQB" against "gun_M4", and the file keeps a capital M, so this
    /// path can't be built from the gun's name.
    /// </summary>
    public const string FORMAT_PATH_BASE_STATS_GUN_M4 = "Scriptable Object/Gun/M4CQB/gun_M4_lv{0}";
    public const string FORMAT_PATH_BASE_STATS_GUN_SCAR_H = "Scriptable Object/Gun/ScarH/gun_scar_H_lv{0}";
    public const string FORMAT_PATH_BASE_STATS_GUN_AWP = "Scriptable Object/Gun/AWP/gun_awp_lv{0}";
    /// <summary>
    /// Neither the constant nor the file has the "gun" prefix the other guns carry.
    /// </summary>
    public const string FORMAT_PATH_BASE_STATS_SHOTGUN = "Scriptable Object/Gun/Shotgun/shotgun_lv{0}";
    public const string FORMAT_PATH_BASE_STATS_GUN_P100 = "Scriptable Object/Gun/P100/gun_p100_lv{0}";
    public const string FORMAT_PATH_BASE_STATS_GUN_BULLPUP = "Scriptable Object/Gun/Bullpup/gun_bullpup_lv{0}";
    public const string FORMAT_PATH_BASE_STATS_GUN_SNIPER_RIFLE = "Scriptable Object/Gun/Sniper Rifle/gun_sniper_rifle_lv{0}";
    public const string FORMAT_PATH_BASE_STATS_GUN_TESLA_MINI = "Scriptable Object/Gun/Tesla Mini/gun_tesla_mini_lv{0}";
    public const string FORMAT_PATH_BASE_STATS_GUN_SPREAD = "Scriptable Object/Gun/Spread/gun_spread_lv{0}";
    public const string FORMAT_PATH_BASE_STATS_GUN_ROCKET_CHASER = "Scriptable Object/Gun/Rocket Chaser/gun_rocket_chaser_lv{0}";
    public const string FORMAT_PATH_BASE_STATS_GUN_FAMAS = "Scriptable Object/Gun/Famas/gun_famas_lv{0}";
    public const string FORMAT_PATH_BASE_STATS_GUN_LASER = "Scriptable Object/Gun/Laser/gun_laser_lv{0}";
    public const string FORMAT_PATH_BASE_STATS_GUN_SPLIT = "Scriptable Object/Gun/Split/gun_split_lv{0}";
    public const string FORMAT_PATH_BASE_STATS_GUN_FIRE_BALL = "Scriptable Object/Gun/Fire Ball/gun_fire_ball_lv{0}";
    public const string FORMAT_PATH_BASE_STATS_GUN_TESLA = "Scriptable Object/Gun/Tesla/gun_tesla_lv{0}";
    public const string FORMAT_PATH_BASE_STATS_GUN_KAME_POWER = "Scriptable Object/Gun/Kame Power/gun_kame_power_lv{0}";
    public const string FORMAT_PATH_BASE_STATS_GUN_FLAME = "Scriptable Object/Gun/Flame/gun_flame_lv{0}";
    public const string FORMAT_PATH_BASE_STATS_GRENADE = "Scriptable Object/Grenade/Grenade Base/grenade_base_lv{0}";
    /// <summary>
    /// The file keeps a capital T, "grenade_Tet_lv", where the base grenade's file is all small
    /// letters.
    /// </summary>
    public const string FORMAT_PATH_BASE_STATS_GRENADE_TET = "Scriptable Object/Grenade/Grenade Tet/grenade_Tet_lv{0}";
    /// <summary>
    /// Melee files start with the weapon's own name, without a prefix for the kind such as "gun_"
    /// or "grenade_".
    /// </summary>
    public const string FORMAT_PATH_BASE_STATS_KNIFE = "Scriptable Object/Melee Weapon/Knife/knife_lv{0}";
    public const string FORMAT_PATH_BASE_STATS_PAN = "Scriptable Object/Melee Weapon/Pan/pan_lv{0}";
    public const string FORMAT_PATH_BASE_STATS_GUITAR = "Scriptable Object/Melee Weapon/Guitar/guitar_lv{0}";

    // ---- values set when the class is first used ----

    /// <summary>The "Default" physics layer.</summary>
    public static readonly int LAYER_DEFAULT = 0;

    // The engine's layer numbers, looked up by name in its layer table.
    public static readonly int LAYER_OBSTACLE = Layers.Default.NameToLayer("Obstacle");
    /// <summary>
    /// Found by a call at run time, so it can't be const: these layers can be compared with ==, but
    /// not used as case labels or attribute arguments.
    /// </summary>
    public static readonly int LAYER_GROUND = Layers.Default.NameToLayer("Ground");
    public static readonly int LAYER_BODY_ENEMY = Layers.Default.NameToLayer("Body Enemy");
    /// <summary>
    /// Feet and body are separate layers, so a check meant for the whole enemy has to consider
    /// both.
    /// </summary>
    public static readonly int LAYER_FOOT_ENEMY = Layers.Default.NameToLayer("Foot Enemy");
    public static readonly int LAYER_VEHICLE_ENEMY = Layers.Default.NameToLayer("Vehicle Enemy");
    public static readonly int LAYER_BULLET_ZIDIR = Layers.Default.NameToLayer("Bullet Zidir");
    /// <summary>
    /// The lookup text equals TAG_BULLET_ENEMY but is written out again here, so a change to the
    /// tag does not carry over to the layer.
    /// </summary>
    public static readonly int LAYER_BULLET_ENEMY = Layers.Default.NameToLayer("Bullet Enemy");

    /// <summary>Shared waits of game time for timed routines.</summary>
    public static readonly Wait waitHalfSec = Wait.Seconds(0.5f);
    /// <summary>
    /// Built once with the class, so routines can yield the same value again instead of calling
    /// Wait.Seconds each time.
    /// </summary>
    public static readonly Wait waitOneSec = Wait.Seconds(1f);
    public static readonly Wait waitTwoSec = Wait.Seconds(2f);

    /// <summary>The colour of a price or count the player cannot pay.</summary>
    public static readonly Color colorNotEnoughMoney = new(0.96f, 0.18f, 0.38f, 1f);

    /// <summary>The same colour as 8-bit channels.</summary>
    public static readonly (byte r, byte g, byte b, byte a) color32NotEnoughMoney = (245, 45, 98, 255);

    /// <summary>The "never" date of the profile's date values: 9 November 1991, 00:00:00.</summary>
    public static readonly DateTime defaultDate = new(1991, 11, 9, 0, 0, 0);

    /// <summary>The address of the shooter's store page.</summary>
    public static readonly string storeUrl = BuildSettings.StoreUrl;
}
