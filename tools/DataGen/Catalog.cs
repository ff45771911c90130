/*
 * Hand-written tables for the data generator: the wording of skills, quests, achievements,
 * boosters, ranks and tips, with the few numbers that belong to that wording. Nothing is computed
 * here; the static fields are filled once, in the order they are written, and then only read out
 * as rows. Many texts hold a {0} whose number sits beside them in the same row (Values, Target or
 * Milestones), so text and number have to be changed together. Rows are tied to the game by an
 * enum value, a StaticValue key, a numeric id or their position in the array, never by their
 * title. The arrays are readonly as references only: their elements can still be overwritten.
 */
using Zidir.Foundation;
using Zidir.Foundation.Rewards;
using Zidir.Foundation.Tables;
using static Zidir.DataGen.Prizes;

namespace Zidir.DataGen;

/// <summary>
/// One row of the skill tree. RequireId is the Id of the skill needed first, so requirements chain:
/// Air Strike (5) needs 4, which needs 2, which needs 1, which needs none. Each requirement points
/// to a lower Id of the same category, which keeps the tree free of loops. Values has one number
/// per skill level, five in each row, and Main shows it at {0}. Level n is Values[n - 1]: Marksman
/// 3 is 11. The Loadouts in BossFights repeat Marksman's 5, 11 and 18 by hand, so a change to that
/// row must be made there too.
/// </summary>
public sealed record SkillSpec(int Id, string Name, SkillType Type, SkillCatergory Category, int RequireId, string Main, string Sub, float[] Values);

/// <summary>
/// One kind of daily quest. Target is both the count to reach and the number shown at {0}, and the
/// wording is already singular or plural to suit it: raising "Play {0} tournament run" from 1 to 2
/// needs the text changed as well. COMPLETE_ALL_QUEST has a Target of 4 because the day's set has
/// five quests and it counts the other four, so the two must change together. Type identifies a
/// row; Title does not, since five rows are called "Armory". Rewards are built with the helpers of
/// Prizes and may hold more than one prize.
/// </summary>
public sealed record DailyQuestSpec(DailyQuestType Type, int Target, string Title, string Description, RewardData[] Rewards);

/// <summary>
/// One achievement with rising steps. Each number in Milestones is a goal for the same counter and
/// takes the place of {0}, so KILL_ENEMY reads "Kill 50 enemies" at its first step and "Kill 10000
/// enemies" at its last. Keep the numbers in ascending order and the array non-empty. Unlike a
/// daily quest, the row carries no rewards. Record equality compares Milestones by reference, so
/// two specs with equal numbers in separate arrays are not equal.
/// </summary>
public sealed record AchievementSpec(AchievementType Type, string Title, string Description, int[] Milestones);

/// <summary>The texts of the game's data and the rows that are mostly text: skills, quests, achievements, names, tips.</summary>
public static class Catalog
{
    /// <summary>
    /// A single row and not an array, as there is one hero here. It holds only the id and the
    /// texts; the hero's numbers by level come from Balance.Hero.
    /// </summary>
    public static readonly (int id, string name, string country, string description) Hero =
        (0, "JOHN", "USA", "A veteran commando who never leaves a mission unfinished.");

    // Ids follow the skill tree's order: offense 0-5, defense 6-11, utility 12-17. Skill 6 is the
    // tutorial's revive skill. RequireId -1: no other skill needed.
    public static readonly SkillSpec[] Skills =
    [
        new(0, "Blade Master", SkillType.Passive, SkillCatergory.Offense, -1, "Melee weapons deal {0}% more damage", "Bonus damage (%): ", [10, 15, 20, 25, 30]),
        new(1, "Marksman", SkillType.Passive, SkillCatergory.Offense, -1, "Normal guns deal {0}% more damage", "Bonus damage (%): ", [5, 8, 11, 14, 18]),
        new(2, "Heavy Gunner", SkillType.Passive, SkillCatergory.Offense, 1, "Special guns deal {0}% more damage", "Bonus damage (%): ", [5, 8, 11, 14, 18]),
        new(3, "Concussion", SkillType.Passive, SkillCatergory.Offense, 0, "Grenades stun enemies for {0}s", "Stun (s): ", [1, 1.3f, 1.6f, 2, 2.5f]),
        new(4, "Giant Slayer", SkillType.Passive, SkillCatergory.Offense, 2, "Gun hits deal {0}% more damage to enemies above half health", "Bonus damage (%): ", [10, 15, 20, 25, 30]),
        new(5, "Air Strike", SkillType.Active, SkillCatergory.Offense, 4, "Call a bombing run of {0} seconds of bombs", "Bombing (s): ", [1.5f, 2.1f, 2.7f, 3.3f, 3.9f]),
        new(6, "Phoenix Down", SkillType.Passive, SkillCatergory.Defense, -1, "Stay immortal for {0}s after a revive", "Immortal (s): ", [4, 5, 6, 7, 8]),
        new(7, "Toughness", SkillType.Passive, SkillCatergory.Defense, -1, "Raise maximum health by {0}%", "Health (%): ", [5, 10, 15, 20, 25]),
        new(8, "Evasion", SkillType.Passive, SkillCatergory.Defense, 7, "Evade {0}% of hits", "Evade (%): ", [3, 5, 7, 9, 12]),
        new(9, "Body Armor", SkillType.Passive, SkillCatergory.Defense, 6, "Take {0}% less damage", "Reduction (%): ", [3, 5, 7, 9, 12]),
        new(10, "Second Wind", SkillType.Passive, SkillCatergory.Defense, 8, "At low health recover {0}% of maximum health each second for 5 seconds", "Recovery (%): ", [3, 4, 5, 6, 8]),
        new(11, "Reflect Shield", SkillType.Active, SkillCatergory.Defense, 10, "Raise a shield that blocks and reflects hits for {0}s", "Shield (s): ", [3, 4, 5, 6, 7]),
        new(12, "Treasure Hunter", SkillType.Passive, SkillCatergory.Utility, -1, "Collect {0}% more coins in a stage", "Bonus coins (%): ", [5, 10, 15, 20, 25]),
        new(13, "Fast Learner", SkillType.Passive, SkillCatergory.Utility, 12, "Earn {0}% more experience from a win", "Bonus experience (%): ", [5, 10, 15, 20, 25]),
        new(14, "Sprinter", SkillType.Passive, SkillCatergory.Utility, -1, "Move {0}% faster", "Speed (%): ", [3, 5, 7, 9, 12]),
        new(15, "Medic", SkillType.Passive, SkillCatergory.Utility, 14, "Health packs heal {0}% more", "Bonus healing (%): ", [10, 20, 30, 40, 50]),
        new(16, "Quick Hands", SkillType.Passive, SkillCatergory.Utility, 15, "Grenade cooldown {0}% shorter", "Cooldown cut (%): ", [5, 10, 15, 20, 25]),
        new(17, "Rage", SkillType.Active, SkillCatergory.Utility, 13, "For 15s raise damage, fire rate and critical rate by {0}%", "Rage bonus (%): ", [10, 15, 20, 25, 30]),
    ];

    /// <summary>
    /// These texts have no {0}: the 40% and the 10% are written out as words, so a change to a
    /// booster's real effect does not reach the player's description unless it is also made here.
    /// Rows are told apart by their BoosterType.
    /// </summary>
    public static readonly (BoosterType type, string name, string description)[] BoosterTexts =
    [
        (BoosterType.Hp, "HEALTH PACK", "Restore 40% health once during the stage"),
        (BoosterType.Grenade, "GRENADE", "One more F1 grenade"),
        (BoosterType.Damage, "DAMAGE", "Deal 10% more damage for the whole stage"),
        (BoosterType.CoinMagnet, "COIN MAGNET", "Coins fly to you by themselves"),
        (BoosterType.Speed, "SPEED", "Move 10% faster for the whole stage"),
        (BoosterType.Critical, "CRITICAL", "10% more critical hits for the whole stage"),
    ];

    // Every kind has a row; the day's set is COMPLETE_ALL_QUEST, KILL_ENEMY, GET_FREE_COIN, COMPLETE_STAGE, VIEW_ADS_X2_REWARD.
    public static readonly DailyQuestSpec[] DailyQuests =
    [
        new(DailyQuestType.PLAY_TOURNAMENT, 1, "Contender", "Play {0} tournament run", [Medal(5), Coin(500)]),
        new(DailyQuestType.COMPLETE_ALL_QUEST, 4, "Daily Hero", "Complete {0} other daily quests", [Gem(20), Coin(2000)]),
        new(DailyQuestType.KILL_ENEMY, 60, "Soldier's Work", "Kill {0} enemies", [Coin(1000)]),
        new(DailyQuestType.KILL_ENEMY_RIFLE, 30, "Rifle Range", "Kill {0} riflemen", [Coin(800)]),
        new(DailyQuestType.KILL_ENEMY_KNIFE, 15, "Close Quarters", "Kill {0} knife soldiers", [Coin(800)]),
        new(DailyQuestType.KILL_ENEMY_GRENADE, 15, "Bomb Squad", "Kill {0} grenadiers", [Coin(800)]),
        new(DailyQuestType.KILL_ENEMY_GENERAL, 5, "Chain of Command", "Kill {0} generals", [Coin(1000)]),
        new(DailyQuestType.KILL_ENEMY_BY_MELEE_WEAPON, 10, "Hand to Hand", "Kill {0} enemies with a melee weapon", [Coin(1000)]),
        new(DailyQuestType.KILL_ENEMY_BY_GRENADE, 10, "Fire in the Hole", "Kill {0} enemies with grenades", [Coin(1000)]),
        new(DailyQuestType.SHARE_FACEBOOK, 1, "Spread the Word", "Share the game {0} time", [Gem(5)]),
        new(DailyQuestType.GET_FREE_COIN, 3, "Free Supplies", "Take {0} free gifts", [Coin(500)]),
        new(DailyQuestType.VIEW_ADS_X2_REWARD, 2, "Double Pay", "Double your stage reward {0} times", [Gem(5)]),
        new(DailyQuestType.COMPLETE_STAGE, 3, "Mission Runner", "Complete {0} campaign stages", [Coin(1000), Exp(100)]),
        new(DailyQuestType.COMPLETE_STAGE_WITH_3_STARS, 2, "Flawless", "Complete {0} stages with 3 stars", [Gem(10)]),
        new(DailyQuestType.KILL_ENEMY_TANK, 3, "Tank Buster", "Destroy {0} tanks", [Coin(1200)]),
        new(DailyQuestType.KILL_FINAL_BOSS, 1, "Boss Hunter", "Defeat {0} final boss", [Gem(10)]),
        new(DailyQuestType.GET_CRITICAL_HIT, 50, "Sharpshooter", "Land {0} critical hits", [Coin(800)]),
        new(DailyQuestType.USE_BOOSTER_DAMAGE, 1, "Power Up", "Use {0} damage booster", [Coin(500)]),
        new(DailyQuestType.USE_BOOSTER_SPEED, 1, "Swift", "Use {0} speed booster", [Coin(500)]),
        new(DailyQuestType.USE_BOOSTER_HP, 1, "Patched Up", "Use {0} health pack", [Coin(500)]),
        new(DailyQuestType.USE_BOOSTER_CRITICAL, 1, "Focus", "Use {0} critical booster", [Coin(500)]),
        new(DailyQuestType.USE_BOOSTER_COIN_MAGNET, 1, "Gold Rush", "Use {0} coin magnet", [Coin(500)]),
        new(DailyQuestType.BUY_BOOSTER_DAMAGE, 1, "Armory", "Buy {0} damage booster", [Coin(300)]),
        new(DailyQuestType.BUY_BOOSTER_SPEED, 1, "Armory", "Buy {0} speed booster", [Coin(300)]),
        new(DailyQuestType.BUY_BOOSTER_HP, 1, "Armory", "Buy {0} health pack", [Coin(300)]),
        new(DailyQuestType.BUY_BOOSTER_CRITICAL, 1, "Armory", "Buy {0} critical booster", [Coin(300)]),
        new(DailyQuestType.BUY_BOOSTER_COIN_MAGNET, 1, "Armory", "Buy {0} coin magnet", [Coin(300)]),
        new(DailyQuestType.BUY_AMMO, 1, "Reload", "Refill ammunition {0} time", [Coin(300)]),
        new(DailyQuestType.BUY_GRENADE, 3, "Stock Up", "Buy {0} grenades", [Coin(300)]),
        new(DailyQuestType.PASS_SURVIVAL_WAVE_5, 1, "Survivor", "Complete wave 5 in survival {0} time", [Gem(10)]),
        new(DailyQuestType.USE_BOOSTER, 2, "Prepared", "Use {0} boosters", [Coin(600)]),
    ];

    /// <summary>
    /// These arrays must stay above Achievements. Static fields are initialised from top to bottom,
    /// so an array declared below it would still be null when the rows that use it are built. Rows
    /// that name the same array also share one instance, and writing to an element would change
    /// them all. Kills itself serves only KILL_ENEMY; the rifle, Hard and Crazy rows write out its
    /// first four steps themselves and do not follow a change here.
    /// </summary>
    static readonly int[] Kills = [50, 200, 1000, 3000, 10000];
    /// <summary>
    /// Lower steps for narrower kinds of kill: aircraft, tanks, grenade and melee kills, and five
    /// soldier types. Nine rows use it, so one edit moves all nine.
    /// </summary>
    static readonly int[] FewKills = [10, 50, 200, 500];
    /// <summary>
    /// Counts stages played as well as stages won: PLAY_STAGE and WIN_STAGE both use it. The Hard,
    /// Crazy and no-revive rows have steps of their own.
    /// </summary>
    static readonly int[] Wins = [5, 20, 50, 100, 200];
    /// <summary>
    /// For goals that are either done or not, the twelve map completion rows. Their descriptions
    /// have no {0}, so a number other than 1 would not show in the text.
    /// </summary>
    static readonly int[] Once = [1];
    /// <summary>
    /// Numbers of final bosses to defeat, not a list of bosses (the stat sheets are in
    /// Balance.Bosses). The row for any difficulty and the Hard and Crazy rows share these steps.
    /// </summary>
    static readonly int[] Bosses = [1, 5, 20, 50];
    /// <summary>
    /// Shared by the five booster rows. WIN_STAGE_WITHOUT_REVIVING has the same four numbers in an
    /// array of its own, so an edit here leaves it as it is.
    /// </summary>
    static readonly int[] Uses = [5, 20, 50, 100];

    /// <summary>
    /// AchievementType is a separate enum from DailyQuestType even where the names match:
    /// KILL_ENEMY is 60 kills as a daily quest and 50 to 10000 here. Numbers other than {0} are
    /// part of the rule and stay fixed, like the 3 in "Kill 3 enemies with one grenade {0} times".
    /// Map names are typed into titles and descriptions, so renaming a map means editing its six
    /// rows.
    /// </summary>
    public static readonly AchievementSpec[] Achievements =
    [
        new(AchievementType.KILL_ENEMY, "Body Count", "Kill {0} enemies", Kills),
        new(AchievementType.KILL_ENEMY_HARD_MODE, "Hardened", "Kill {0} enemies on Hard", [50, 200, 1000, 3000]),
        new(AchievementType.KILL_ENEMY_CRAZY_MODE, "Madman", "Kill {0} enemies on Crazy", [50, 200, 1000, 3000]),
        new(AchievementType.KILL_ENEMY_AIR, "Anti-Air", "Shoot down {0} aircraft", FewKills),
        new(AchievementType.KILL_ENEMY_TANK, "Tank Buster", "Destroy {0} tanks", FewKills),
        new(AchievementType.KILL_ENEMY_BY_GUN_M4, "M4 Expert", "Kill {0} enemies with the M4 CQB", [50, 200, 1000]),
        new(AchievementType.KILL_ENEMY_BY_GUN_SCAR_H, "SCAR-H Expert", "Kill {0} enemies with the SCAR-H", [50, 200, 1000]),
        new(AchievementType.KILL_ENEMY_BY_GUN_AWP, "AWP Expert", "Kill {0} enemies with the AWP", [50, 200, 1000]),
        new(AchievementType.KILL_ENEMY_BY_GUN_FAMAS, "FAMAS Expert", "Kill {0} enemies with the FAMAS", [50, 200, 1000]),
        new(AchievementType.KILL_ENEMY_BY_GUN_SPREAD, "Spread Expert", "Kill {0} enemies with the Spread", [50, 200, 1000]),
        new(AchievementType.KILL_ENEMY_BY_GUN_LASER, "Laser Expert", "Kill {0} enemies with the Laser", [50, 200, 1000]),
        new(AchievementType.KILL_ENEMY_BY_GUN_ROCKET_CHASER, "Rocket Expert", "Kill {0} enemies with the Rocket Chaser", [50, 200, 1000]),
        new(AchievementType.KILL_ENEMY_BY_GRENADE, "Grenadier", "Kill {0} enemies with grenades", FewKills),
        new(AchievementType.KILL_ENEMY_BY_MELEE_WEAPON, "Brawler", "Kill {0} enemies with melee weapons", FewKills),
        new(AchievementType.KILL_ENEMY_RIFLE, "Rifle Hunter", "Kill {0} riflemen", [50, 200, 1000, 3000]),
        new(AchievementType.KILL_ENEMY_GENERAL, "Decapitation", "Kill {0} generals", FewKills),
        new(AchievementType.KILL_ENEMY_KNIFE, "Knife Fight", "Kill {0} knife soldiers", FewKills),
        new(AchievementType.KILL_ENEMY_FIRE, "Fire Fighter", "Kill {0} flamethrowers", FewKills),
        new(AchievementType.KILL_ENEMY_GRENADE, "Defuser", "Kill {0} grenadiers", FewKills),
        new(AchievementType.KILL_ENEMY_SNIPER, "Counter-Sniper", "Kill {0} snipers", FewKills),
        new(AchievementType.KILL_3_ENEMIES_BY_GRENADE_AT_ONCE, "Triple Blast", "Kill 3 enemies with one grenade {0} times", [1, 10, 30]),
        new(AchievementType.PLAY_STAGE, "On Duty", "Play {0} stages", Wins),
        new(AchievementType.WIN_STAGE, "Victor", "Win {0} stages", Wins),
        new(AchievementType.WIN_STAGE_WITHOUT_REVIVING, "Untouchable", "Win {0} stages without a revive", [5, 20, 50, 100]),
        new(AchievementType.WIN_STAGE_HARD_MODE, "Hard Won", "Win {0} stages on Hard", [5, 10, 24]),
        new(AchievementType.WIN_STAGE_CRAZY_MODE, "Crazy Won", "Win {0} stages on Crazy", [5, 10, 24]),
        new(AchievementType.COMPLETE_ALL_DAILY_QUESTS, "Daily Routine", "Complete every daily quest {0} times", [1, 7, 30, 100]),
        new(AchievementType.COMPLETE_MAP_1_NORMAL, "Storm Desert", "Complete Storm Desert on Normal", Once),
        new(AchievementType.COMPLETE_MAP_1_HARD, "Storm Desert: Hard", "Complete Storm Desert on Hard", Once),
        new(AchievementType.COMPLETE_MAP_1_CRAZY, "Storm Desert: Crazy", "Complete Storm Desert on Crazy", Once),
        new(AchievementType.COMPLETE_MAP_1_NORMAL_PERFECT, "Storm Desert Perfect", "Complete every Storm Desert stage on Normal with 3 stars", Once),
        new(AchievementType.COMPLETE_MAP_1_HARD_PERFECT, "Storm Desert Perfect: Hard", "Complete every Storm Desert stage on Hard with 3 stars", Once),
        new(AchievementType.COMPLETE_MAP_1_CRAZY_PERFECT, "Storm Desert Perfect: Crazy", "Complete every Storm Desert stage on Crazy with 3 stars", Once),
        new(AchievementType.COMPLETE_MAP_2_NORMAL, "Mutant Lab", "Complete Mutant Lab on Normal", Once),
        new(AchievementType.COMPLETE_MAP_2_HARD, "Mutant Lab: Hard", "Complete Mutant Lab on Hard", Once),
        new(AchievementType.COMPLETE_MAP_2_CRAZY, "Mutant Lab: Crazy", "Complete Mutant Lab on Crazy", Once),
        new(AchievementType.COMPLETE_MAP_2_NORMAL_PERFECT, "Mutant Lab Perfect", "Complete every Mutant Lab stage on Normal with 3 stars", Once),
        new(AchievementType.COMPLETE_MAP_2_HARD_PERFECT, "Mutant Lab Perfect: Hard", "Complete every Mutant Lab stage on Hard with 3 stars", Once),
        new(AchievementType.COMPLETE_MAP_2_CRAZY_PERFECT, "Mutant Lab Perfect: Crazy", "Complete every Mutant Lab stage on Crazy with 3 stars", Once),
        new(AchievementType.KILL_FINAL_BOSS, "Boss Slayer", "Defeat {0} final bosses", Bosses),
        new(AchievementType.KILL_FINAL_BOSS_HARD_MODE, "Boss Slayer: Hard", "Defeat {0} final bosses on Hard", Bosses),
        new(AchievementType.KILL_FINAL_BOSS_CRAZY_MODE, "Boss Slayer: Crazy", "Defeat {0} final bosses on Crazy", Bosses),
        new(AchievementType.OWN_NORMAL_GUN, "Collector", "Own {0} normal guns", [2, 4, 6, 9]),
        new(AchievementType.OWN_SPECIAL_GUN, "Heavy Collector", "Own {0} special guns", [1, 3, 6, 9]),
        new(AchievementType.RANK_REACH_LEVEL, "Promotion", "Reach rank {0}", [5, 10, 15, 20]),
        new(AchievementType.USE_BOOSTER_DAMAGE, "Overpowered", "Use {0} damage boosters", Uses),
        new(AchievementType.USE_BOOSTER_SPEED, "Overdrive", "Use {0} speed boosters", Uses),
        new(AchievementType.USE_BOOSTER_CRITICAL, "Precision", "Use {0} critical boosters", Uses),
        new(AchievementType.USE_BOOSTER_HP, "First Aid", "Use {0} health packs", Uses),
        new(AchievementType.USE_BOOSTER_COIN_MAGNET, "Magnetic", "Use {0} coin magnets", Uses),
        new(AchievementType.VIEW_ADS_X2_REWARD, "Double Down", "Double {0} stage rewards", [5, 20, 50]),
        new(AchievementType.GET_FREE_COIN, "Freebies", "Take {0} free gifts", [10, 50, 100]),
    ];

    /// <summary>
    /// A name belongs to its rank by position alone, lowest first, so inserting or removing one in
    /// the middle renames each rank after it. There are 20 names, and the last milestone of
    /// RANK_REACH_LEVEL is 20: shorten this list and that milestone points past its end.
    /// </summary>
    public static readonly string[] RankNames =
    [
        "Recruit", "Private", "Private First Class", "Corporal", "Sergeant", "Staff Sergeant", "Sergeant First Class",
        "Master Sergeant", "Sergeant Major", "Warrant Officer", "Second Lieutenant", "First Lieutenant", "Captain", "Major",
        "Lieutenant Colonel", "Colonel", "Brigadier General", "Major General", "Lieutenant General", "General",
    ];

    /// <summary>
    /// Scores rise strictly from row to row, and the first is 0 so that a player without points
    /// still has a rank. Read as lower bounds, 3500 falls in Silver, between 3000 and 6000. Keep
    /// the order when adding a rank.
    /// </summary>
    public static readonly (TournamentRank rank, string name, int score)[] TournamentRanks =
    [
        (TournamentRank.Ducky, "DUCKY", 0),
        (TournamentRank.Bronze, "BRONZE", 1000),
        (TournamentRank.Silver, "SILVER", 3000),
        (TournamentRank.Gold, "GOLD", 6000),
        (TournamentRank.Platinum, "PLATINUM", 10000),
        (TournamentRank.Diamond, "DIAMOND", 16000),
        (TournamentRank.Legend, "LEGEND", 25000),
    ];

    /// <summary>
    /// Only the wording is kept here; the number for {0} is not in this table. The text fixes its
    /// unit: time is in seconds, and remaining health is a whole percentage, so 70 gives "at least
    /// 70% health" where 0.7 would read wrongly. Six of the texts take no number. The monkey boss
    /// key lacks the QUEST part that the other keys have, so a search for that prefix misses it.
    /// </summary>
    public static readonly (string key, string text)[] StageQuestDescriptions =
    [
        (StaticValue.KEY_DESCRIPTION_QUEST_FINISH_STAGE, "Complete the stage"),
        (StaticValue.KEY_DESCRIPTION_QUEST_FINISH_STAGE_IN_TIME, "Complete the stage within {0} seconds"),
        (StaticValue.KEY_DESCRIPTION_QUEST_FINISH_STAGE_WITHOUT_REVIVE, "Complete the stage without a revive"),
        (StaticValue.KEY_DESCRIPTION_QUEST_COMBO_KILL, "Reach a combo of {0} kills"),
        (StaticValue.KEY_DESCRIPTION_QUEST_COMBO_KILL_BY_SPECIAL_GUN, "Reach a combo of {0} kills with a special gun"),
        (StaticValue.KEY_DESCRIPTION_QUEST_KILL_ENEMY_BY_GRENADE, "Kill {0} enemies with grenades"),
        (StaticValue.KEY_DESCRIPTION_QUEST_KILL_ENEMY_BY_KNIFE, "Kill {0} enemies with the melee weapon"),
        (StaticValue.KEY_DESCRIPTION_QUEST_KILL_ENEMY_BY_SPECIAL_GUN, "Kill {0} enemies with a special gun"),
        (StaticValue.KEY_DESCRIPTION_QUEST_KILL_FINAL_BOSS, "Defeat the final boss"),
        (StaticValue.KEY_DESCRIPTION_QUEST_KILL_FINAL_BOSS_IN_TIME, "Defeat the final boss within {0} seconds"),
        (StaticValue.KEY_DESCRIPTION_QUEST_KILL_TANK_BY_GRENADE, "Destroy {0} tanks with grenades"),
        (StaticValue.KEY_DESCRIPTION_QUEST_REMAINING_HP, "Finish with at least {0}% health"),
        (StaticValue.KEY_DESCRIPTION_QUEST_BOAT_NOT_HIT_OBSTACLE, "Steer the boat clear of every obstacle"),
        (StaticValue.KEY_DESCRIPTION_QUEST_USE_BOOSTER_DAMAGE, "Use a damage booster"),
        (StaticValue.KEY_DESCRIPTION_QUEST_USE_GRENADES, "Throw {0} grenades"),
        (StaticValue.KEY_DESCRIPTION_KILL_BOSS_MONKEY_BY_GRENADE, "Finish the monkey boss with a grenade"),
    ];

    /// <summary>
    /// Plain sentences without ids or placeholders. Several state game rules, such as one skill
    /// point for each hero level above 1 (a level 4 hero has earned 3), so they have to be reworded
    /// when the rule changes.
    /// </summary>
    public static readonly string[] Tips =
    [
        "Upgrade your main gun before you take on a new map.",
        "Grenades hit every enemy in their blast: save them for groups.",
        "Special guns have limited ammunition. Refill it before a boss stage.",
        "Every hero level above 1 gives a skill point for the skill tree.",
        "Replay a stage on Hard or Crazy for more coins and new first-win rewards.",
        "The coin magnet booster collects every coin for you.",
        "Collect stars on each map to open its reward boxes.",
        "Owning a gun you win again pays you gems instead.",
        "Jump to dodge tank shells and rockets.",
        "Daily quests renew every day; claim them before midnight.",
    ];

    /// <summary>Survival base score per unit id (soldiers, vehicles, bosses).</summary>
    public static readonly (int id, int score)[] SurvivalUnitScores =
    [
        (0, 10), (1, 25), (2, 12), (3, 12), (4, 15), (5, 18), (7, 10), (8, 14), (11, 20),
        (100, 60), (101, 40), (102, 70), (103, 80),
        (1000, 500), (1001, 600), (1002, 650), (1004, 700), (1005, 800),
    ];
}
