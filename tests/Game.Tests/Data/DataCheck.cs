/*
 * Checks a folder of JSON game data and collects each broken rule as a line of text, so one run
 * can report many problems at once. Run is the way in: it points the static resource store at the
 * folder, listens to the log, runs the passes in a fixed order, then restores both and returns the
 * list. Tables has to come first, because it fills the gun, grenade and melee tables that the
 * reward checks and later passes read. Load and Asset fetch the data and turn a failed load into a
 * fault with the logged reason, after which the checks go on with an empty table or skip that
 * record.
 */
using System.Globalization;
using System.Reflection;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using Zidir.Engine.Content;
using Zidir.Engine.Core;
using Zidir.Foundation;
using Zidir.Foundation.Records;
using Zidir.Foundation.Rewards;
using Zidir.Foundation.Stats;
using Zidir.Foundation.Tables;

namespace Zidir.Game.Tests.Data;

/// <summary>
/// Reads every table, lookup map, seed, full-progress record and every stat asset the code can ask
/// for (every id at every level it can reach) from one data folder, and lists what is missing or
/// malformed, or breaks a rule the code relies on, each line naming the file and the row.
/// Uses <see cref="Resources.Default"/>, which it points at the folder while it runs.
/// </summary>
sealed partial class DataCheck
{
    /// <summary>The shipped data folder, copied next to the test binary by the game's project.</summary>
    public static readonly string ShippedRoot = Path.Combine(AppContext.BaseDirectory, "data");

    /// <summary>The unit stat assets by path format and record type; levels 1 to 20.</summary>
    public static readonly (string format, Type record)[] UnitAssets =
    [
        (StaticValue.FORMAT_PATH_BASE_STATS_ENEMY_RIFLE, typeof(SO_BaseUnitStats)),
        (StaticValue.FORMAT_PATH_BASE_STATS_ENEMY_GENERAL, typeof(SO_EnemyHasProjectileStats)),
        (StaticValue.FORMAT_PATH_BASE_STATS_ENEMY_GRENADE, typeof(SO_EnemyHasProjectileStats)),
        (StaticValue.FORMAT_PATH_BASE_STATS_ENEMY_KNIFE, typeof(SO_BaseUnitStats)),
        (StaticValue.FORMAT_PATH_BASE_STATS_ENEMY_HELICOPTER, typeof(SO_EnemyHelicopterStats)),
        (StaticValue.FORMAT_PATH_BASE_STATS_ENEMY_BOMBER, typeof(SO_EnemyHasProjectileStats)),
        (StaticValue.FORMAT_PATH_BASE_STATS_ENEMY_TANK, typeof(SO_BaseUnitStats)),
        (StaticValue.FORMAT_PATH_BASE_STATS_ENEMY_TANK_CANNON, typeof(SO_BaseUnitStats)),
        (StaticValue.FORMAT_PATH_BASE_STATS_ENEMY_SNIPER, typeof(SO_EnemySniperStats)),
        (StaticValue.FORMAT_PATH_BASE_STATS_ENEMY_FIRE, typeof(SO_EnemyFireStats)),
        (StaticValue.FORMAT_PATH_BASE_STATS_ENEMY_MARINE, typeof(SO_BaseUnitStats)),
        (StaticValue.FORMAT_PATH_BASE_STATS_ENEMY_PARACHUTIST, typeof(SO_BaseUnitStats)),
        (StaticValue.FORMAT_PATH_BASE_STATS_ENEMY_MONKEY, typeof(SO_BaseUnitStats)),
        (StaticValue.FORMAT_PATH_BASE_STATS_ENEMY_SPIDER, typeof(SO_BaseUnitStats)),
        (StaticValue.FORMAT_PATH_BASE_STATS_ENEMY_BAZOOKA, typeof(SO_BaseUnitStats)),
        (StaticValue.FORMAT_PATH_BASE_STATS_BOSS_MEGATRON, typeof(SO_BossMegatronStats)),
        (StaticValue.FORMAT_PATH_BASE_STATS_BOSS_MEGATANK, typeof(SO_BossMegatankStats)),
        (StaticValue.FORMAT_PATH_BASE_STATS_BOSS_VENOM, typeof(SO_BossVenomStats)),
        (StaticValue.FORMAT_PATH_BASE_STATS_BOSS_SUBMARINE, typeof(SO_BossSubmarineStats)),
        (StaticValue.FORMAT_PATH_BASE_STATS_BOSS_PROFESSOR, typeof(SO_BossProfessorStats)),
        (StaticValue.FORMAT_PATH_BASE_STATS_BOSS_MONKEY, typeof(SO_BossMonkeyStats)),
        (StaticValue.FORMAT_PATH_BASE_STATS_BOSS_MONKEY_MINION, typeof(SO_BaseUnitStats)),
    ];

    /// <summary>Each weapon id with the path format its row must carry.</summary>
    public static readonly Dictionary<int, string> WeaponPaths = new()
    {
        [0] = StaticValue.FORMAT_PATH_BASE_STATS_GUN_UZI, [1] = StaticValue.FORMAT_PATH_BASE_STATS_GUN_M4,
        [2] = StaticValue.FORMAT_PATH_BASE_STATS_GUN_SCAR_H, [3] = StaticValue.FORMAT_PATH_BASE_STATS_GUN_AWP,
        [4] = StaticValue.FORMAT_PATH_BASE_STATS_SHOTGUN, [5] = StaticValue.FORMAT_PATH_BASE_STATS_GUN_P100,
        [6] = StaticValue.FORMAT_PATH_BASE_STATS_GUN_BULLPUP, [7] = StaticValue.FORMAT_PATH_BASE_STATS_GUN_SNIPER_RIFLE,
        [8] = StaticValue.FORMAT_PATH_BASE_STATS_GUN_TESLA_MINI, [100] = StaticValue.FORMAT_PATH_BASE_STATS_GUN_SPREAD,
        [101] = StaticValue.FORMAT_PATH_BASE_STATS_GUN_ROCKET_CHASER, [102] = StaticValue.FORMAT_PATH_BASE_STATS_GUN_FAMAS,
        [103] = StaticValue.FORMAT_PATH_BASE_STATS_GUN_LASER, [104] = StaticValue.FORMAT_PATH_BASE_STATS_GUN_SPLIT,
        [105] = StaticValue.FORMAT_PATH_BASE_STATS_GUN_FIRE_BALL, [106] = StaticValue.FORMAT_PATH_BASE_STATS_GUN_TESLA,
        [107] = StaticValue.FORMAT_PATH_BASE_STATS_GUN_KAME_POWER, [108] = StaticValue.FORMAT_PATH_BASE_STATS_GUN_FLAME,
        [500] = StaticValue.FORMAT_PATH_BASE_STATS_GRENADE, [501] = StaticValue.FORMAT_PATH_BASE_STATS_GRENADE_TET,
        [600] = StaticValue.FORMAT_PATH_BASE_STATS_KNIFE, [601] = StaticValue.FORMAT_PATH_BASE_STATS_PAN,
        [602] = StaticValue.FORMAT_PATH_BASE_STATS_GUITAR,
    };

    /// <summary>
    /// Reward kinds that hand out a grenade or melee weapon, with the item id that Rewards then
    /// looks for in those two tables. Guns are not listed here, since RewardUtils.GunIdOf resolves
    /// them.
    /// </summary>
    static readonly Dictionary<RewardType, int> ItemRewards = new()
    {
        [RewardType.GrenadeF1] = 500, [RewardType.GrenadeTet] = 501,
        [RewardType.MeleeWeaponPan] = 601, [RewardType.MeleeWeaponGuitar] = 602,
    };

    /// <summary>
    /// Kept beside the resource store because Asset also reads the raw file text from this folder.
    /// </summary>
    readonly string root;
    /// <summary>
    /// Faults in the order they were found; Run returns this same list.
    /// </summary>
    readonly List<string> faults = [];
    /// <summary>
    /// Warnings and errors logged during the run, from which Load and Asset pick the reason for a
    /// failed load. Each access takes a lock on the list itself.
    /// </summary>
    readonly List<string> log = [];

    /// <summary>
    /// The three weapon tables start empty and are replaced by Tables. If a load fails they stay
    /// empty, so later loops over them do nothing instead of meeting null.
    /// </summary>
    _StaticGunData guns = new();
    _StaticGrenadeData grenades = new();
    _StaticMeleeWeaponData melee = new();

    DataCheck(string root) => this.root = root;

    /// <summary>Every fault found in the data folder at <paramref name="root"/>; empty when it is sound.</summary>
    public static List<string> Run(string root)
    {
        var check = new DataCheck(root);
        // Remembered so the finally block can give other users of the static store their own
        // folder back.
        ResourceStore previous = Resources.Default;
        Resources.Default = new ResourceStore(root);
        void Listen(LogLevel level, string message)
        {
            // Info messages are dropped, as they would only clutter the reason shown with a fault.
            // The lock pairs with the ones taken where the list is read.
            if (level != LogLevel.Info) lock (check.log) check.log.Add(message);
        }
        // Subscribed before the first load, so the loader's message is already in the list when
        // Load looks for it.
        Log.Written += Listen;
        try
        {
            // The order matters: Seeds, FullProgress and StatAssets use the weapon tables filled
            // here, and they fetch some tables again without reporting a failure, relying on this
            // pass having done so.
            check.Tables();
            check.Seeds();
            check.FullProgress();
            check.TestProfiles();
            check.StatAssets();
        }
        finally
        {
            // Runs also when a check throws, in which case the exception goes on to the caller and
            // no list is returned. Without the unsubscribe, the static event would keep this
            // instance alive and listening.
            Log.Written -= Listen;
            Resources.Default = previous;
        }
        return check.faults;
    }

    /// <summary>
    /// Takes the resource path without its extension. For example, path "JSON/TMP/max_gun_data" and
    /// row "3" give a line that starts "JSON/TMP/max_gun_data.json [3]:".
    /// </summary>
    void Fault(string path, string row, string problem) => faults.Add($"{path}.json [{row}]: {problem}");

    // The resource as T, or null with a fault that carries the loader's reason.
    T? Load<T>(string path) where T : class
    {
        var value = Resources.Load<T>(path);
        if (value is not null) return value;
        string why;
        // The log covers the whole run, so only messages that mention this path are used, and
        // Distinct folds repeats from loading the same path more than once.
        lock (log) why = string.Join(" / ", log.Where(l => l.Contains(path, StringComparison.Ordinal)).Distinct());
        Fault(path, "file", $"missing or malformed as {typeof(T).Name}" + (why.Length > 0 ? $": {why}" : ""));
        return null;
    }

    /// <summary>
    /// Culture-independent, because the result is not only shown in faults: Stages also compares it
    /// with the start of the stage ids.
    /// </summary>
    static string Text(int n) => n.ToString(CultureInfo.InvariantCulture);

    // ---------------------------------------------------------------- tables

    void Tables()
    {
        // Guns are read as a plain dictionary and then passed through Ordered, unlike the other
        // two tables. After a failed load the empty table makes CheckWeapons report each expected
        // id as having no row.
        guns = Load<Dictionary<int, StaticGunData>>(StaticValue.PATH_JSON_STATIC_GUN_DATA) is { } g ? _StaticGunData.Ordered(g) : new();
        grenades = Load<_StaticGrenadeData>(StaticValue.PATH_JSON_STATIC_GRENADE_DATA) ?? new();
        melee = Load<_StaticMeleeWeaponData>(StaticValue.PATH_JSON_STATIC_MELEE_WEAPON_DATA) ?? new();
        // The three row types are reduced to one tuple so that CheckWeapons can serve them all. A
        // null row arrives with a null id, which is how CheckWeapons recognises it. The array is
        // the exact set of ids the table must hold.
        CheckWeapons(StaticValue.PATH_JSON_STATIC_GUN_DATA, guns.ToDictionary(p => p.Key, p => (p.Value?.id, p.Value?.statsPath, p.Value?.upgradeInfo)), [0, 1, 2, 3, 4, 5, 6, 7, 8, 100, 101, 102, 103, 104, 105, 106, 107, 108]);
        CheckWeapons(StaticValue.PATH_JSON_STATIC_GRENADE_DATA, grenades.ToDictionary(p => p.Key, p => (p.Value?.id, p.Value?.statsPath, p.Value?.upgradeInfo)), [500, 501]);
        CheckWeapons(StaticValue.PATH_JSON_STATIC_MELEE_WEAPON_DATA, melee.ToDictionary(p => p.Key, p => (p.Value?.id, p.Value?.statsPath, p.Value?.upgradeInfo)), [600, 601, 602]);
        foreach (var (id, row) in guns)
        {
            // CheckWeapons has already reported a null row under an expected id as missing.
            if (row is null) continue;
            // The comparison with 100 binds tighter than the inequality, so this asks whether the
            // flag differs from "id is 100 or more". Gun 8 marked special is a fault, and so is
            // gun 100 not marked special.
            if (row.isSpecialGun != id >= 100) Fault(StaticValue.PATH_JSON_STATIC_GUN_DATA, Text(id), $"isSpecialGun is {row.isSpecialGun} for a gun id {(id >= 100 ? "from" : "below")} 100");
            if (row.isSpecialGun && row.ammoPrice <= 0) Fault(StaticValue.PATH_JSON_STATIC_GUN_DATA, Text(id), "a special gun needs an ammoPrice above 0");
        }
        // The length of upgradeInfo is the number of levels, so 3 levels mean two upgrades. Seeds
        // adds up the prices of those same two when it works out what the tutorial costs.
        if (guns.GetData(0) is { } uzi && uzi.upgradeInfo.Length < 3)
            Fault(StaticValue.PATH_JSON_STATIC_GUN_DATA, "0", "gun 0 needs at least 3 levels for the weapon tutorial");
        // The index has to be unique only within its own group: a normal and a special gun may
        // share one, but two normal guns may not.
        foreach (var group in guns.Values.Where(r => r is not null).GroupBy(r => (r.isSpecialGun, r.index)).Where(gr => gr.Count() > 1))
            Fault(StaticValue.PATH_JSON_STATIC_GUN_DATA, string.Join(",", group.Select(r => r.id)), $"share the list index {group.Key.index}");

        var heroes = Load<_StaticZidirData>(StaticValue.PATH_JSON_STATIC_ZIDIR_DATA) ?? new();
        if (heroes.GetData(StaticValue.ZIDIR_ID_JOHN) is not { } hero) Fault(StaticValue.PATH_JSON_STATIC_ZIDIR_DATA, "0", "hero 0 is missing");
        else if (hero.upgradeInfo.Length < 2) Fault(StaticValue.PATH_JSON_STATIC_ZIDIR_DATA, "0", "a hero needs at least 2 levels (its first upgrade price is shown)");

        Skills(heroes);
        // The returned ids are what the recommended guns are checked against further down. If the
        // stage table did not load, the list is empty and that check has nothing to visit.
        var stages = Stages();
        Boxes();

        var boosters = Load<_StaticBoosterData>(StaticValue.PATH_JSON_STATIC_BOOSTER_DATA) ?? new();
        // None is left out, so the table needs no row for it; the other booster kinds each need
        // one.
        foreach (var type in Enum.GetValues<BoosterType>().Where(t => t != BoosterType.None))
            if (boosters.GetData(type) is not { } b) Fault(StaticValue.PATH_JSON_STATIC_BOOSTER_DATA, type.ToString(), "no row");
            else if (b.type != type || b.price <= 0) Fault(StaticValue.PATH_JSON_STATIC_BOOSTER_DATA, type.ToString(), $"type {b.type} and price {b.price}: the row must name its own kind and cost coins");

        var quests = Load<_StaticDailyQuestData>(StaticValue.PATH_JSON_STATIC_DAILY_QUEST_DATA) ?? new();
        foreach (var type in Enum.GetValues<DailyQuestType>())
        {
            // Rows are counted rather than looked up, so a duplicate is caught as well as a gap.
            // The target and rewards are examined only when exactly one row exists.
            var rows = quests.Where(q => q.type == type).ToList();
            if (rows.Count != 1) Fault(StaticValue.PATH_JSON_STATIC_DAILY_QUEST_DATA, type.ToString(), $"{rows.Count} rows, one expected");
            else
            {
                if (rows[0].value <= 0) Fault(StaticValue.PATH_JSON_STATIC_DAILY_QUEST_DATA, type.ToString(), "target below 1");
                Rewards(StaticValue.PATH_JSON_STATIC_DAILY_QUEST_DATA, type.ToString(), rows[0].rewards);
            }
        }

        var achievements = Load<_StaticAchievementData>(StaticValue.PATH_JSON_STATIC_ACHIEVEMENT_DATA) ?? new();
        foreach (var type in Enum.GetValues<AchievementType>())
        {
            var rows = achievements.Where(a => a.type == type).ToList();
            if (rows.Count != 1) { Fault(StaticValue.PATH_JSON_STATIC_ACHIEVEMENT_DATA, type.ToString(), $"{rows.Count} rows, one expected"); continue; }
            var ms = rows[0].milestones;
            // The continue matters, as the loop below reads the length of the list.
            if (ms is null || ms.Count == 0) { Fault(StaticValue.PATH_JSON_STATIC_ACHIEVEMENT_DATA, type.ToString(), "no milestones"); continue; }
            for (int i = 0; i < ms.Count; i++)
            {
                // Thresholds must rise strictly: 10, 20, 20 is a fault at milestone 2, because 20
                // is not above the 20 before it. The first milestone has nothing before it and
                // only needs to be positive. Rewards are checked only for milestones that pass.
                if (ms[i] is null || ms[i].requirement <= 0 || (i > 0 && ms[i].requirement <= ms[i - 1].requirement))
                    Fault(StaticValue.PATH_JSON_STATIC_ACHIEVEMENT_DATA, $"{type} milestone {i}", "requirements must be positive and rise");
                else Rewards(StaticValue.PATH_JSON_STATIC_ACHIEVEMENT_DATA, $"{type} milestone {i}", ms[i].rewards);
            }
        }

        Ranks();
        Tournament();

        var gifts = Load<_StaticFreeGiftData>(StaticValue.PATH_JSON_STATIC_FREE_GIFT_DATA) ?? new();
        if (gifts.Count == 0) Fault(StaticValue.PATH_JSON_STATIC_FREE_GIFT_DATA, "list", "no gifts");
        // Gifts are numbered from 1 in the fault, so list entry 0 is reported as "gift 1".
        for (int i = 0; i < gifts.Count; i++) Rewards(StaticValue.PATH_JSON_STATIC_FREE_GIFT_DATA, $"gift {i + 1}", gifts[i], nonEmpty: true);

        var recommended = Load<_StaticRecommendGunData>(StaticValue.PATH_JSON_STATIC_RECOMMEND_GUN_DATA) ?? new();
        foreach (var d in Enum.GetValues<Difficulty>())
        {
            // The table is keyed by difficulty and then by stage id. A missing difficulty gives
            // one fault instead of one for each stage.
            if (!recommended.TryGetValue(d, out var byStage) || byStage is null) { Fault(StaticValue.PATH_JSON_STATIC_RECOMMEND_GUN_DATA, d.ToString(), "missing"); continue; }
            foreach (string stage in stages)
            {
                // A recommendation is valid when the gun is in the gun table and the level lies
                // between 1 and the length of that gun's upgradeInfo. With 5 entries, level 5
                // passes and level 6 is a fault.
                if (!byStage.TryGetValue(stage, out var gun) || gun is null) Fault(StaticValue.PATH_JSON_STATIC_RECOMMEND_GUN_DATA, $"{d} {stage}", "no recommended gun");
                else if (guns.GetData(gun.id) is not { } row || gun.level < 1 || gun.level > row.upgradeInfo.Length)
                    Fault(StaticValue.PATH_JSON_STATIC_RECOMMEND_GUN_DATA, $"{d} {stage}", $"gun {gun.id} at level {gun.level} does not exist");
            }
        }

        var descriptions = Load<Dictionary<string, string>>(StaticValue.PATH_JSON_STAGE_QUEST_DESCRIPTION) ?? new();
        // The keys are found by reflection, so a new public constant with this prefix is checked
        // without a change here. Such fields must be static and hold strings, because the value is
        // read without an instance and cast.
        foreach (var key in typeof(StaticValue).GetFields().Where(f => f.Name.StartsWith("KEY_DESCRIPTION_", StringComparison.Ordinal)).Select(f => (string)f.GetValue(null)!))
            if (string.IsNullOrWhiteSpace(descriptions.GetValueOrDefault(key))) Fault(StaticValue.PATH_JSON_STAGE_QUEST_DESCRIPTION, key, "no text");

        // Checked both ways: a gun that can be a reward needs a gem value, and each entry must
        // belong to a known gun. An absent entry reads as 0, so one comparison covers both a
        // missing and a non-positive value.
        var gems = Load<Dictionary<int, int>>(StaticValue.PATH_JSON_EXCHANGE_WEAPON_TO_GEM) ?? new();
        foreach (var type in Enum.GetValues<RewardType>())
            if (Zidir.Foundation.Rewards.RewardUtils.GunIdOf(type) is int gunId && gems.GetValueOrDefault(gunId) <= 0)
                Fault(StaticValue.PATH_JSON_EXCHANGE_WEAPON_TO_GEM, Text(gunId), $"gun {gunId} can be a reward ({type}) and needs a gem value");
        // Catches leftovers, such as an id that was removed from the gun table but still has a gem
        // value.
        foreach (var (id, value) in gems)
            if (guns.GetData(id) is null || value <= 0) Fault(StaticValue.PATH_JSON_EXCHANGE_WEAPON_TO_GEM, Text(id), "not a gun of the gun table, or no gems");

        if (Load<List<string>>(StaticValue.PATH_JSON_TIPS) is { } tips && (tips.Count == 0 || tips.Any(string.IsNullOrWhiteSpace)))
            Fault(StaticValue.PATH_JSON_TIPS, "list", "empty tips");
        // An absent id reads as 0 and so fails the same test as a score of 0. Ids in the file
        // beyond this set are not reported.
        if (Load<Dictionary<int, int>>(StaticValue.PATH_JSON_SURVIVAL_UNIT_SCORE_DATA) is { } scores)
            foreach (int id in new[] { 0, 1, 2, 3, 4, 5, 7, 8, 11, 100, 101, 102, 103, 1000, 1001, 1002, 1004, 1005 })
                if (scores.GetValueOrDefault(id) <= 0) Fault(StaticValue.PATH_JSON_SURVIVAL_UNIT_SCORE_DATA, Text(id), "no score for a unit survival waves use");
    }

    /// <summary>
    /// Compares one weapon table with the exact set of ids it must hold. Each id passed in must
    /// also be a key of WeaponPaths, or the lookup below throws, so a new weapon has to be added in
    /// both places.
    /// </summary>
    void CheckWeapons(string path, Dictionary<int, (int? id, string? statsPath, int[]? upgradeInfo)> rows, int[] ids)
    {
        foreach (int id in ids)
        {
            if (!rows.TryGetValue(id, out var row) || row.id is null) { Fault(path, Text(id), "no row"); continue; }
            // The key in the file and the id inside the row are stored separately and can drift
            // apart when a row is copied.
            if (row.id != id) Fault(path, Text(id), $"filed under {id} but its id is {row.id}");
            if (row.statsPath != WeaponPaths[id]) Fault(path, Text(id), $"statsPath \"{row.statsPath}\" is not \"{WeaponPaths[id]}\"");
            // The first entry is skipped because it belongs to level 1 and is not the price of an
            // upgrade. So [0, 100, 200] passes, while [0, 100, 0] is a fault.
            if (row.upgradeInfo is null || row.upgradeInfo.Length < 1) Fault(path, Text(id), "no levels in upgradeInfo");
            else if (row.upgradeInfo.Skip(1).Any(p => p <= 0)) Fault(path, Text(id), "an upgrade price is not above 0");
        }
        // The opposite direction: rows in the file that are not in the expected set.
        foreach (int id in rows.Keys.Except(ids)) Fault(path, Text(id), "not an id the game knows");
    }

    void Skills(_StaticZidirData heroes)
    {
        const string path = StaticValue.PATH_JSON_STATIC_ZIDIR_SKILL_DATA;
        var skills = Load<_StaticZidirSkillData>(path) ?? new();
        foreach (var s in skills)
        {
            string row = Text(s.id);
            // The test runs for each row, so two skills with the same id give two faults, one for
            // each.
            if (skills.Count(o => o.id == s.id) > 1) Fault(path, row, "id used twice");
            if (heroes.GetData(s.zidirId) is null) Fault(path, row, $"hero {s.zidirId} is not in the hero table");
            if (s.maxLevel < 1) Fault(path, row, "maxLevel below 1");
            // Arrays longer than maxLevel pass; only shorter ones are faults. With maxLevel 3, two
            // values leave level 3 without one.
            if (s.values.Length < s.maxLevel) Fault(path, row, $"{s.values.Length} values for {s.maxLevel} levels");
            if (s.upgradePrice.Length < s.maxLevel) Fault(path, row, $"{s.upgradePrice.Length} prices for {s.maxLevel} levels");
            // requireSkillId is looked at only when the flag is set, so its content does not
            // matter for other skills.
            if (s.isRequirePreviousSkill && skills.GetData(s.requireSkillId) is null) Fault(path, row, $"requires skill {s.requireSkillId}, which does not exist");
            if (!s.descriptionMain.Contains("{0}", StringComparison.Ordinal)) Fault(path, row, "descriptionMain has no {0} for the value");
        }
        if (skills.GetData(6) is not { } phoenix || phoenix.isRequirePreviousSkill)
            Fault(path, "6", "skill 6 (the tutorial's skill) must exist and need no other skill");
        foreach (var c in Enum.GetValues<SkillCatergory>())
            if (!skills.Any(s => s.catergory == c)) Fault(path, c.ToString(), "an empty column of the skill tree");
    }

    /// <summary>
    /// Checks the campaign stages together with the separate table of enemy levels, and returns the
    /// stage ids in table order for the recommended-gun check.
    /// </summary>
    List<string> Stages()
    {
        const string path = StaticValue.PATH_JSON_STATIC_CAMPAIGN_STAGE_DATA;
        var stages = Load<_StaticCampaignStageData>(path) ?? new();
        var levels = Load<Dictionary<string, int>>(StaticValue.PATH_JSON_CAMPAIGN_STAGE_LEVEL_DATA) ?? new();
        var ids = new List<string>();
        foreach (var s in stages)
        {
            string row = s.stageNameId;
            if (ids.Contains(row)) Fault(path, row, "stage listed twice");
            // A duplicate is still added after its fault. The list is used for lookups and loops,
            // so it need not be unique.
            ids.Add(row);
            // A stage id must begin with its map's number and a dot. The dot is part of the test
            // so that a map numbered 1 accepts "1.3" but not "12.3".
            if (!row.StartsWith(Text((int)s.map) + ".", StringComparison.Ordinal)) Fault(path, row, $"its map is {s.map}");
            if (s.stamina.Length < 3 || s.coinCompleteStage.Length < 3) Fault(path, row, "stamina and coinCompleteStage need one entry per difficulty");
            foreach (var d in Enum.GetValues<Difficulty>())
            {
                // An absent difficulty gives null here, which Rewards reports as having no reward
                // list.
                var first = s.firstTimeRewards.GetValueOrDefault(d);
                Rewards(path, $"{row} firstTimeRewards {d}", first, nonEmpty: true);
                // Tolerates a missing list and null entries, since Rewards has just reported them.
                // A missing list counts as 0 coins and therefore also draws the coin fault.
                int coins = first?.Count(r => r?.type == RewardType.Coin) ?? 0;
                if (coins != 1) Fault(path, $"{row} firstTimeRewards {d}", $"{coins} Coin entries; the run's coins are added to exactly one");
                Rewards(path, $"{row} rewards {d}", s.rewards.GetValueOrDefault(d), nonEmpty: true);
            }
            // A stage missing from the level table reads as 0 and is caught by the lower bound.
            if (levels.GetValueOrDefault(row) is < 1 or > 20) Fault(StaticValue.PATH_JSON_CAMPAIGN_STAGE_LEVEL_DATA, row, "no base enemy level from 1 to 20");
        }
        foreach (var map in Enum.GetValues<MapType>())
            if (stages.Count(s => s.map == map) != 8) Fault(path, map.ToString(), $"{stages.Count(s => s.map == map)} stages; the world map shows 8 per map");
        // Finds level entries whose stage is not in the stage table.
        foreach (string id in levels.Keys.Except(ids)) Fault(StaticValue.PATH_JSON_CAMPAIGN_STAGE_LEVEL_DATA, id, "not a stage of the stage table");
        return ids;
    }

    void Boxes()
    {
        const string path = StaticValue.PATH_JSON_STATIC_CAMPAIGN_BOX_REWARD_DATA;
        var boxes = Load<_StaticCampaignBoxRewardData>(path) ?? new();
        // Each map has boxes 0, 1 and 2, in step with the three claim flags per map that the seed
        // and full-progress checks expect.
        foreach (var map in Enum.GetValues<MapType>())
            for (int box = 0; box < 3; box++)
                Rewards(path, $"{map} box {box}", boxes.GetRewards(map, box), nonEmpty: true);
    }

    void Ranks()
    {
        const string path = StaticValue.PATH_JSON_STATIC_RANK_DATA;
        var ranks = Load<_StaticRankData>(path) ?? new();
        var names = Load<Dictionary<int, string>>(StaticValue.PATH_JSON_RANK_NAME) ?? new();
        // Stops here because the next check reads the first row. Without ranks there is also
        // nothing to match names against.
        if (ranks.Count == 0) { Fault(path, "list", "no ranks"); return; }
        if (ranks[0].exp != 0 || ranks[0].level != 1) Fault(path, "rank 1", "the first rank must be level 1 at 0 experience");
        for (int i = 0; i < ranks.Count; i++)
        {
            var r = ranks[i];
            string row = $"rank {r.level}";
            // Position and level are tied together: the row at index 4 must hold level 5. A gap, a
            // swap or a duplicate therefore shows up as a fault.
            if (r.level != i + 1) Fault(path, row, $"row {i} holds level {r.level}; levels run 1, 2, 3 ...");
            if (i > 0 && r.exp <= ranks[i - 1].exp) Fault(path, row, "experience thresholds must rise");
            Rewards(path, row, r.rewards);
            // The comparison with true makes a missing reward list count as "no experience", since
            // Rewards has already reported it.
            if (r.rewards?.Any(x => x?.type == RewardType.Exp) == true) Fault(path, row, "a rank reward may not be experience");
            if (string.IsNullOrWhiteSpace(names.GetValueOrDefault(r.level))) Fault(StaticValue.PATH_JSON_RANK_NAME, Text(r.level), "no name");
        }
    }

    void Tournament()
    {
        const string path = StaticValue.PATH_JSON_STATIC_TOURNAMENT_RANK_DATA;
        var tiers = Load<_StaticTournamentRankData>(path) ?? new();
        var ranks = Enum.GetValues<TournamentRank>();
        // There must be one tier for each value of the enum; the loop below then ties each tier's
        // position to its rankIndex.
        if (tiers.Count != ranks.Length) Fault(path, "list", $"{tiers.Count} tiers for {ranks.Length} tournament ranks");
        for (int i = 0; i < tiers.Count; i++)
        {
            string row = $"tier {i}";
            if (tiers[i].rankIndex != i) Fault(path, row, $"rankIndex {tiers[i].rankIndex}; tiers run 0, 1, 2 ...");
            if (i == 0 && tiers[i].score != 0) Fault(path, row, "the first tier must start at score 0");
            if (i > 0 && tiers[i].score <= tiers[i - 1].score) Fault(path, row, "score thresholds must rise");
            Rewards(path, row, tiers[i].rewards, nonEmpty: true);
        }
        // Rewards for the top places are keyed from 0, so the winner is place 0. A missing place
        // gives null and is reported by Rewards.
        var top = Load<Dictionary<int, List<RewardData>>>(StaticValue.PATH_JSON_TOURNAMENT_TOP_RANK_REWARD) ?? new();
        for (int place = 0; place < 3; place++) Rewards(StaticValue.PATH_JSON_TOURNAMENT_TOP_RANK_REWARD, $"place {place}", top.GetValueOrDefault(place), nonEmpty: true);
    }

    /// <summary>
    /// Shared check for reward lists. A null list is always a fault, but an empty one is a fault
    /// only when nonEmpty is set; ranks, achievements and daily quests leave it off and may grant
    /// nothing.
    /// </summary>
    void Rewards(string path, string row, List<RewardData>? rewards, bool nonEmpty = false)
    {
        if (rewards is null) { Fault(path, row, "no reward list"); return; }
        if (nonEmpty && rewards.Count == 0) Fault(path, row, "an empty reward list");
        foreach (var r in rewards)
        {
            if (r is null) { Fault(path, row, "an empty reward"); continue; }
            // A number in JSON can be read into an enum without matching any of its names, so the
            // kind is tested first. Known kinds must be worth more than 0, except the two melee
            // weapons, whose value is not tested.
            if (!Enum.IsDefined(r.type)) Fault(path, row, $"reward kind {(int)r.type} does not exist");
            else if (r.value <= 0 && r.type is not (RewardType.MeleeWeaponPan or RewardType.MeleeWeaponGuitar)) Fault(path, row, $"{r.type} worth {r.value}");
            // Depends on the gun table being filled. If that table failed to load, each gun reward
            // is reported here too.
            if (RewardUtils.GunIdOf(r.type) is int gun && guns.GetData(gun) is null) Fault(path, row, $"{r.type} names gun {gun}, which is not in the gun table");
            // Item ids of grenades and melee weapons do not overlap, so finding the id in either
            // table is enough.
            if (ItemRewards.TryGetValue(r.type, out int item) && grenades.GetData(item) is null && melee.GetData(item) is null)
                Fault(path, row, $"{r.type} names item {item}, which is in no table");
        }
    }

    // ---------------------------------------------------------------- seeds and the full-progress set

    const string Seeds_ = "JSON/New Player Data/";

    /// <summary>
    /// Checks the records a new player starts with. They are all loaded first, and the loads whose
    /// result is dropped are there only to report a missing or malformed file. The later rules skip
    /// a null record, as Load has already reported it.
    /// </summary>
    void Seeds()
    {
        var profile = Load<_PlayerProfile>(Seeds_ + "new_player_profile");
        var resources = Load<_PlayerResourcesData>(Seeds_ + "new_player_resources_data");
        var heroes = Load<_PlayerZidirData>(Seeds_ + "new_player_zidir_data");
        var skills = Load<_PlayerZidirSkillData>(Seeds_ + "new_player_zidir_skill_data");
        var ownedGuns = Load<_PlayerGunData>(Seeds_ + "new_player_gun_data");
        var ownedGrenades = Load<_PlayerGrenadeData>(Seeds_ + "new_player_grenades_data");
        var ownedMelee = Load<_PlayerMeleeWeaponData>(Seeds_ + "new_player_melee_weapon_data");
        Load<_PlayerCampaignProgressData>(Seeds_ + "new_player_campaign_progress_data");
        var stages = Load<_PlayerCampaignStageProgressData>(Seeds_ + "new_player_campaign_stage_progress_data");
        var boxes = Load<_PlayerCampaignRewardProgressData>(Seeds_ + "new_player_campaign_reward_progress_data");
        Load<_PlayerBoosterData>(Seeds_ + "new_player_booster_data");
        Load<_PlayerSelectingBooster>(Seeds_ + "new_player_selecting_booster");
        var quests = Load<_PlayerDailyQuestData>(Seeds_ + "new_player_daily_quest_data");
        Load<_PlayerAchievementData>(Seeds_ + "new_player_achievement_data");
        var tutorial = Load<_PlayerTutorialData>(Seeds_ + "new_player_tutorial_data");

        if (profile is not null && (profile.level != 1 || profile.exp != 0)) Fault(Seeds_ + "new_player_profile", "record", "a new player starts at rank 1 with 0 experience");
        // The pattern fails for an absent hero, a null row and a level other than 1 alike, so one
        // test covers all three.
        if (heroes is not null && heroes.GetValueOrDefault(0) is not { level: 1 }) Fault(Seeds_ + "new_player_zidir_data", "0", "a new player has hero 0 at level 1");
        if (ownedGuns is not null && (ownedGuns.GetValueOrDefault(0) is not { level: 1 } || ownedGuns.Keys.Any(id => id >= 100)))
            Fault(Seeds_ + "new_player_gun_data", "0", "a new player has gun 0 at level 1 and no special gun");
        if (ownedGrenades is not null && ownedGrenades.GetValueOrDefault(500) is not { quantity: > 0 }) Fault(Seeds_ + "new_player_grenades_data", "500", "a new player holds grenades of kind 500");
        if (ownedMelee is not null && ownedMelee.GetValueOrDefault(600) is null) Fault(Seeds_ + "new_player_melee_weapon_data", "600", "a new player has melee weapon 600");
        if (stages is { Count: > 0 }) Fault(Seeds_ + "new_player_campaign_stage_progress_data", "record", "a new player has passed no stage");
        // Maps that are not listed are accepted here; only the listed ones need exactly three
        // flags, all false.
        if (boxes is not null && boxes.Values.Any(b => b is null || b.Count != 3 || b.Any(f => f))) Fault(Seeds_ + "new_player_campaign_reward_progress_data", "record", "three unclaimed boxes per listed map");
        if (tutorial is not null && tutorial.Values.Any(done => done)) Fault(Seeds_ + "new_player_tutorial_data", "record", "a new player has done no tutorial step");
        if (quests is not null && (quests.Count == 0 || quests.Any(q => q is null || q.progress != 0 || q.isClaimed))) Fault(Seeds_ + "new_player_daily_quest_data", "record", "a new player starts the day's quests at 0");
        if (skills is not null)
        {
            var hero = skills.GetValueOrDefault(0);
            // Fetched with Resources.Load and not Load, because Tables has already reported a
            // failure of this file and a second fault would only repeat it.
            var table = Resources.Load<_StaticZidirSkillData>(StaticValue.PATH_JSON_STATIC_ZIDIR_SKILL_DATA) ?? new();
            // An unlisted skill and one above level 0 give the same fault. A seed without hero 0
            // gives one fault for each of that hero's skills.
            foreach (var s in table.Where(s => s.zidirId == 0))
                if (hero is null || !hero.TryGetValue(s.id, out int level) || level != 0)
                    Fault(Seeds_ + "new_player_zidir_skill_data", $"0 skill {s.id}", "every skill of the hero is listed at level 0 (only listed skills can be learnt)");
        }
        if (resources is not null)
        {
            var boosters = Resources.Load<_StaticBoosterData>(StaticValue.PATH_JSON_STATIC_BOOSTER_DATA);
            var heroTable = Resources.Load<_StaticZidirData>(StaticValue.PATH_JSON_STATIC_ZIDIR_DATA);
            int magnet = boosters?.GetData(BoosterType.CoinMagnet)?.price ?? 0;
            int[] uzi = guns.GetData(0)?.upgradeInfo ?? [];
            int[] john = heroTable?.GetData(0)?.upgradeInfo ?? [];
            // Entry 0 of both price lists is left out, as level 1 costs no upgrade. With a booster
            // at 500, gun prices [0, 100, 200] and hero prices [0, 300], the sum is 500 + 300 +
            // 300 = 1100, so 1099 coins are a fault. A missing table or a list that is too short
            // adds 0, since Tables reports that separately.
            int tutorialCoins = magnet + (uzi.Length > 2 ? uzi[1] + uzi[2] : 0) + (john.Length > 1 ? john[1] : 0);
            if (resources.coin < tutorialCoins)
                Fault(Seeds_ + "new_player_resources_data", "coin", $"{resources.coin} coins do not pay the tutorial's booster, two gun upgrades and hero upgrade ({tutorialCoins})");
            if (resources.tournamentTicket < _PlayerResourcesData.DailyTickets) Fault(Seeds_ + "new_player_resources_data", "tournamentTicket", "a new player holds the day's tickets");
        }
    }

    /// <summary>
    /// Compares the full-progress records with the static tables, going through the static rows. An
    /// entry in a record that the tables do not know is therefore not reported.
    /// </summary>
    void FullProgress()
    {
        const string tmp = "JSON/TMP/";
        var stageIds = (Resources.Load<_StaticCampaignStageData>(StaticValue.PATH_JSON_STATIC_CAMPAIGN_STAGE_DATA) ?? new()).Select(s => s.stageNameId).ToList();
        // Needs three flags per stage, all true; a stage absent from the record fails the same
        // pattern.
        if (Load<_PlayerCampaignStageProgressData>(tmp + "max_campaign_progress") is { } stages)
            foreach (string id in stageIds)
                if (stages.GetValueOrDefault(id) is not { Count: 3 } flags || flags.Any(f => !f)) Fault(tmp + "max_campaign_progress", id, "not passed at every difficulty");
        // Only the number of flags is tested, so claimed and unclaimed boxes both pass.
        if (Load<_PlayerCampaignRewardProgressData>(tmp + "max_campaign_reward_progress") is { } boxes)
            foreach (var map in Enum.GetValues<MapType>())
                if (boxes.GetValueOrDefault(map) is not { Count: 3 }) Fault(tmp + "max_campaign_reward_progress", map.ToString(), "needs three box flags");
        if (Load<_PlayerGunData>(tmp + "max_gun_data") is { } maxGuns)
            foreach (var (id, row) in guns)
            {
                // The number of entries in upgradeInfo is the highest level, so a gun with 10
                // entries must be owned at level 10.
                int top = row.upgradeInfo.Length;
                // The ammunition of a special gun must equal that of its stat asset at the top
                // level. When there are no stats the expected value becomes -1, so a normal count
                // of 0 or more is reported instead of passing unnoticed.
                if (maxGuns.GetValueOrDefault(id) is not { } gun || gun.level != top) Fault(tmp + "max_gun_data", Text(id), $"not owned at its top level {top}");
                else if (row.isSpecialGun && gun.ammo != (guns.GetBaseStats(id, top)?.Ammo ?? -1)) Fault(tmp + "max_gun_data", Text(id), "a special gun holds its top-level ammunition");
            }
        if (Load<_PlayerGrenadeData>(tmp + "max_grenade_data") is { } maxGrenades)
            foreach (var (id, row) in grenades)
                if (maxGrenades.GetValueOrDefault(id) is not { } g || g.level != row.upgradeInfo.Length || g.quantity <= 0) Fault(tmp + "max_grenade_data", Text(id), "not owned at its top level with grenades");
        if (Load<_PlayerMeleeWeaponData>(tmp + "max_melee_weapon_data") is { } maxMelee)
            foreach (var (id, row) in melee)
                if (maxMelee.GetValueOrDefault(id) is not { } m || m.level != row.upgradeInfo.Length) Fault(tmp + "max_melee_weapon_data", Text(id), "not owned at its top level");
        if (Load<_PlayerZidirData>(tmp + "max_zidir_data") is { } heroes
            && Resources.Load<_StaticZidirData>(StaticValue.PATH_JSON_STATIC_ZIDIR_DATA) is { } heroTable)
            foreach (var (id, row) in heroTable)
                if (heroes.GetValueOrDefault(id) is not { } h || h.level != row.upgradeInfo.Length) Fault(tmp + "max_zidir_data", Text(id), "not at its top level");
        // For these two records it is enough that they load; nothing in them is compared with a
        // table.
        Load<_PlayerResourcesData>(tmp + "max_resources_data");
        Load<_PlayerBoosterData>(tmp + "max_booster_data");
    }

    // ---------------------------------------------------------------- stat assets

    void StatAssets()
    {
        var heroes = Resources.Load<_StaticZidirData>(StaticValue.PATH_JSON_STATIC_ZIDIR_DATA) ?? new();
        foreach (var (id, row) in heroes)
        {
            // Starts again for each hero, so one hero's health is never compared with another's.
            float hp = 0;
            for (int level = 1; level <= row.upgradeInfo.Length; level++)
                if (Asset(Zidir.Foundation.Stats.StatAssets.PathOf(StaticValue.FORMAT_PATH_BASE_STATS_ZIDIR, id, level), typeof(SO_BaseUnitStats)) is SO_BaseUnitStats s)
                    hp = Rising(StaticValue.FORMAT_PATH_BASE_STATS_ZIDIR, $"hero {id} level {level}", "hp", hp, s.HP);
        }
        foreach (var (format, record) in UnitAssets)
        {
            float hp = 0;
            // Units have no row with a level count, so all of them are checked up to the same
            // constant.
            for (int level = 1; level <= StaticValue.MAX_LEVEL_ENEMY; level++)
            {
                string path = Zidir.Foundation.Stats.StatAssets.PathOf(format, level);
                // Asset has already reported what went wrong. The running health stays at the last
                // level that loaded, and the next good level is compared with that one.
                if (Asset(path, record) is not SO_BaseUnitStats s) continue;
                // Zero is allowed here, unlike for guns; only negative values are faults.
                if (s.Damage < 0 || s.MoveSpeed < 0 || s.AttackTimePerSecond < 0) Fault(path, "values", "a negative damage, speed or rate");
                hp = Rising(path, "level " + Text(level), "hp", hp, s.HP);
            }
        }
        foreach (var (id, row) in guns)
        {
            float power = 0;
            for (int level = 1; level <= row.upgradeInfo.Length; level++)
            {
                string path = Zidir.Foundation.Stats.StatAssets.PathOf(row.statsPath, level);
                // The record type depends on the gun's id, so the field check in Asset runs
                // against the right set of fields.
                if (Asset(path, _StaticGunData.StatsTypeOf(id)) is not SO_GunStats s) continue;
                if (s.Damage <= 0 || s.AttackTimePerSecond <= 0 || s.BulletPerShoot < 1) Fault(path, "values", "damage, rate and projectiles per shot must be above 0");
                if (row.isSpecialGun && s.Ammo <= 0) Fault(path, "ammo", "a special gun needs ammunition");
                if (s.CriticalRate is < 0 or > 100) Fault(path, "criticalRate", "a percent from 0 to 100");
                float p = guns.GetBattlePower(id, level);
                // Needed as well as Rising, because comparisons with NaN are false and a NaN power
                // would pass there without a fault.
                if (!float.IsFinite(p)) Fault(path, "battle power", $"{p}");
                power = Rising(path, "level " + Text(level), "battle power", power, p);
            }
        }
        // Grenades and melee weapons are checked for positive values only; their levels need not
        // rise.
        foreach (var (id, row) in grenades)
            for (int level = 1; level <= row.upgradeInfo.Length; level++)
            {
                string path = Zidir.Foundation.Stats.StatAssets.PathOf(row.statsPath, level);
                if (Asset(path, typeof(SO_GrenadeStats)) is SO_GrenadeStats g && (g.Damage <= 0 || g.Radius <= 0 || g.Cooldown <= 0))
                    Fault(path, "values", "damage, radius and cooldown must be above 0");
            }
        foreach (var (id, row) in melee)
            for (int level = 1; level <= row.upgradeInfo.Length; level++)
            {
                string path = Zidir.Foundation.Stats.StatAssets.PathOf(row.statsPath, level);
                if (Asset(path, typeof(SO_MeleeWeaponStats)) is SO_MeleeWeaponStats m && (m.Damage <= 0 || m.AttackTimePerSecond <= 0))
                    Fault(path, "values", "damage and rate must be above 0");
            }
    }

    /// <summary>
    /// Checks one step of a series and returns the value to be passed in as previous for the next
    /// step. Equal values pass. The value is returned even after a fault, so 100, 80, 90 gives one
    /// fault, at 80, and 90 is then compared with 80. Starting from 0 leaves only the above-zero
    /// test for the first level.
    /// </summary>
    float Rising(string path, string row, string what, float previous, float value)
    {
        if (value <= 0 || value < previous) Fault(path, row, $"{what} {value} falls below the level before ({previous}) or is not above 0");
        return value;
    }

    /// <summary>
    /// The record type is known only at run time, so the generic Load is closed through reflection.
    /// Looking it up by name alone needs exactly one public method called Load; an overload would
    /// make this throw.
    /// </summary>
    static readonly MethodInfo LoadMethod = typeof(Resources).GetMethod(nameof(Resources.Load))!;

    // The asset as its record type, with a fault when it is missing, malformed, or its fields are
    // not exactly the record's (a misspelt field would silently read as 0).
    object? Asset(string path, Type record)
    {
        // An exception thrown inside Load would reach the caller wrapped in a
        // TargetInvocationException.
        object? asset = LoadMethod.MakeGenericMethod(record).Invoke(null, [path]);
        string? file = Path.Combine(root, path + ".json");
        if (asset is null)
        {
            string why;
            lock (log) why = string.Join(" / ", log.Where(l => l.Contains(path, StringComparison.Ordinal)).Distinct());
            Fault(path, "file", $"missing or malformed as {record.Name}" + (why.Length > 0 ? $": {why}" : ""));
            return null;
        }
        // The file is parsed again as plain JSON because the finished record cannot show which
        // keys were absent or ignored. If the top level is not an object the set is empty, and
        // each field counts as missing.
        var keys = (JsonNode.Parse(File.ReadAllText(file)) as JsonObject)?.Select(p => p.Key).ToHashSet() ?? [];
        var fields = StoredFields(record).ToHashSet();
        // Names are compared with exact case in both directions. A misspelt key usually gives two
        // faults: the real field is missing and the written one is unknown.
        var missing = fields.Except(keys).ToList();
        var unknown = keys.Except(fields).ToList();
        if (missing.Count > 0) Fault(path, "fields", $"{string.Join(", ", missing)} missing for a {record.Name}");
        if (unknown.Count > 0) Fault(path, "fields", $"{string.Join(", ", unknown)} not a field of {record.Name}");
        // Returned even after field faults, so the caller's value checks still run and may report
        // the same file again.
        return asset;
    }

    /// <summary>
    /// Lists the names an asset file must contain: public instance fields, and non-public ones
    /// marked with JsonInclude. It climbs the base types itself because reflection on a derived
    /// type does not return private fields of its bases, and DeclaredOnly keeps inherited fields
    /// from being listed again at each step.
    /// </summary>
    static IEnumerable<string> StoredFields(Type record)
    {
        for (Type? t = record; t is not null && t != typeof(object); t = t.BaseType)
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (f.IsPublic || f.IsDefined(typeof(JsonIncludeAttribute))) yield return f.Name;
    }
}
