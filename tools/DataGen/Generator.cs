/*
 * Turns the balance and catalog tables into the text of the game's data files, held in one sorted
 * map from path to JSON. Build runs the sections in order: static tables, lookup maps, new player,
 * full-progress set, test players, stat assets, enemy and boss templates, then campaign levels,
 * all adding to the same map. The row methods shape one table entry each, StageIds gives the
 * shared walk over maps and stages, and StatSheets with StatAsset turn curves into one file per
 * level. Checks on stat sheets and templates throw, so a mismatch stops the build before a map is
 * returned.
 */
using System.Globalization;
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using Zidir.Enemies;
using Zidir.Enemies.Bosses;
using Zidir.Engine.Content;
using Zidir.Foundation;
using Zidir.Foundation.Records;
using Zidir.Foundation.Rewards;
using Zidir.Foundation.Stats;
using Zidir.Foundation.Tables;
using Zidir.Scenes;
using Zidir.Stages.Map;
using static Zidir.DataGen.Prizes;

namespace Zidir.DataGen;

/// <summary>Builds every generated file of data/: relative path (with ".json") to its text.</summary>
public static class Generator
{
    /// <summary>The folders of data/ the generator owns: every file in them is its output.</summary>
    public static readonly string[] OwnedFolders = ["JSON", "Scriptable Object", EnemyTemplateFiles.Folder, BossTemplateFiles.Folder, MapLevelFiles.Folder, TestProfile.Folder.TrimEnd('/')];

    /// <summary>
    /// Starts from Json.Options and changes only the indentation, so values are written by the same
    /// rules as elsewhere and only the layout differs.
    /// </summary>
    static readonly JsonSerializerOptions Indented = new(Json.Options) { WriteIndented = true };

    /// <summary>
    /// The order matters: coinCompleteStage is filled by position in this array, while the Balance
    /// factors are read by the enum's number.
    /// </summary>
    static readonly Difficulty[] Difficulties = [Difficulty.Normal, Difficulty.Hard, Difficulty.Crazy];
    /// <summary>
    /// Position plus one is the map number used in stage ids, so map 2 is Maps[1]. The length also
    /// sets how many maps StageIds walks.
    /// </summary>
    static readonly MapType[] Maps = [MapType.Map_1_Desert, MapType.Map_2_Lab, MapType.Map_3_Jungle];

    /// <summary>
    /// Data flows one way through the sections; stageTable is the one table built early that a
    /// later section, the test players, needs again.
    /// </summary>
    public static SortedDictionary<string, string> Build()
    {
        // Ordinal order does not depend on the machine's culture, so walking the map gives the
        // same sequence everywhere.
        var files = new SortedDictionary<string, string>(StringComparer.Ordinal);
        // Callers pass the path without its extension. The indexer replaces an earlier entry with
        // the same path instead of throwing, so two tables must not share one.
        void Table<T>(string path, T value) => files[path + ".json"] = JsonSerializer.Serialize(value, Indented) + "\n";
        // Goes through Json.Serialize instead of the indented options and adds no line end of its
        // own; the player records use this form.
        void Record<T>(string path, T value) => files[path + ".json"] = Json.Serialize(value);

        // ---- static tables ----
        var guns = Balance.Guns.ToDictionary(g => g.Id, GunRow);
        // ToDictionary throws on a repeated id, so two grenades with one id stop the build; guns
        // and melee weapons are guarded the same way.
        var grenades = Balance.Grenades.ToDictionary(g => g.Id, GrenadeRow);
        var melee = Balance.MeleeWeapons.ToDictionary(m => m.Id, MeleeRow);
        // The hero's id is both the key and a field of the row, taken from the same place so that
        // the two agree.
        var hero = new Dictionary<int, StaticZidirData>
        {
            [Catalog.Hero.id] = new()
            {
                id = Catalog.Hero.id, zidirName = Catalog.Hero.name, country = Catalog.Hero.country, description = Catalog.Hero.description,
                upgradeInfo = Balance.UpgradePrices(Balance.HeroLevels, Balance.HeroFirstUpgrade, Balance.HeroPriceGrowth),
            },
        };
        Table(StaticValue.PATH_JSON_STATIC_GUN_DATA, guns);
        Table(StaticValue.PATH_JSON_STATIC_GRENADE_DATA, grenades);
        Table(StaticValue.PATH_JSON_STATIC_MELEE_WEAPON_DATA, melee);
        Table(StaticValue.PATH_JSON_STATIC_ZIDIR_DATA, hero);
        Table(StaticValue.PATH_JSON_STATIC_ZIDIR_SKILL_DATA, Catalog.Skills.Select(SkillRow).ToList());
        // Stages is a lazy iterator. The list runs it once, and the same rows then serve both this
        // table and the test profiles.
        var stageTable = Stages().ToList();
        Table(StaticValue.PATH_JSON_STATIC_CAMPAIGN_STAGE_DATA, stageTable);
        // Boxes are keyed by their position within the map, counting from 0.
        Table(StaticValue.PATH_JSON_STATIC_CAMPAIGN_BOX_REWARD_DATA, CampaignBoxes.Select(b => new StaticCampaignBoxRewardData
        {
            map = b.map,
            rewards = b.boxes.Select((list, i) => (i, list)).ToDictionary(x => x.i, x => x.list.ToList()),
        }).ToList());
        // Single throws when a booster has no text or more than one, so prices and texts must list
        // the same types.
        Table(StaticValue.PATH_JSON_STATIC_BOOSTER_DATA, Balance.Boosters.ToDictionary(b => b.type, b => new StaticBoosterData
        {
            type = b.type,
            boosterName = Catalog.BoosterTexts.Single(t => t.type == b.type).name,
            description = Catalog.BoosterTexts.Single(t => t.type == b.type).description,
            price = b.price,
            value = b.value,
        }));
        Table(StaticValue.PATH_JSON_STATIC_DAILY_QUEST_DATA, Catalog.DailyQuests.Select(q => new StaticDailyQuestData
        {
            type = q.Type, value = q.Target, title = q.Title, description = q.Description, skipPrice = 0, rewards = q.Rewards.ToList(),
        }).ToList());
        Table(StaticValue.PATH_JSON_STATIC_ACHIEVEMENT_DATA, Catalog.Achievements.Select(AchievementRow).ToList());
        // Range takes a start and a count, so the ranks run from 1 to RankLevels inclusive.
        Table(StaticValue.PATH_JSON_STATIC_RANK_DATA, Enumerable.Range(1, Balance.RankLevels).Select(level => new StaticRankData
        {
            level = level, exp = Balance.RankExp(level), rewards = RankPrizes(level).ToList(), benefits = [],
        }).ToList());
        Table(StaticValue.PATH_JSON_STATIC_FREE_GIFT_DATA, FreeGifts.Select(g => g.ToList()).ToList());
        // Nested lookup: difficulty first, then stage id such as "2.3", then the gun and its
        // level.
        Table(StaticValue.PATH_JSON_STATIC_RECOMMEND_GUN_DATA, Difficulties.ToDictionary(d => d, d =>
        {
            var byStage = new StaticRecommendGunData();
            foreach (var (map, stage, id) in StageIds())
            {
                var (gun, level) = Recommendations.For(map, stage, d);
                byStage[id] = new SimpleGunData { id = gun, level = level };
            }
            return byStage;
        }));
        // The rank's enum number is also the index into TournamentRankPrizes, so that array must
        // follow the enum's numbering.
        Table(StaticValue.PATH_JSON_STATIC_TOURNAMENT_RANK_DATA, Catalog.TournamentRanks.Select(r => new StaticTournamentRankData
        {
            rankIndex = (int)r.rank, rankName = r.name, score = r.score, rewards = TournamentRankPrizes[(int)r.rank].ToList(),
        }).ToList());
        // Keys are positions counting from 0, unlike the rank names below, which count from 1.
        Table(StaticValue.PATH_JSON_TOURNAMENT_TOP_RANK_REWARD, TournamentTopPrizes.Select((p, i) => (i, p)).ToDictionary(x => x.i, x => x.p.ToList()));
        Table(StaticValue.PATH_JSON_SURVIVAL_UNIT_SCORE_DATA, Catalog.SurvivalUnitScores.ToDictionary(s => s.id, s => s.score));

        // ---- lookup maps ----
        Table(StaticValue.PATH_JSON_STAGE_QUEST_DESCRIPTION, Catalog.StageQuestDescriptions.ToDictionary(d => d.key, d => d.text));
        // The first name belongs to level 1, hence the shift by one; inserting a name moves all
        // later names up a level.
        Table(StaticValue.PATH_JSON_RANK_NAME, Catalog.RankNames.Select((n, i) => (level: i + 1, n)).ToDictionary(x => x.level, x => x.n));
        Table(StaticValue.PATH_JSON_EXCHANGE_WEAPON_TO_GEM, Balance.Guns.ToDictionary(g => g.Id, g => g.GemValue));
        // Stage ids count from 1 and the balance table from 0: "2.3" reads StageEnemyLevel[1][2].
        Table(StaticValue.PATH_JSON_CAMPAIGN_STAGE_LEVEL_DATA, StageIds().ToDictionary(s => s.id, s => Balance.StageEnemyLevel[s.map - 1][s.stage - 1]));
        Table(StaticValue.PATH_JSON_TIPS, Catalog.Tips);

        // ---- the new player ----
        Record(StaticValue.PATH_JSON_NEW_PLAYER_PROFILE, new _PlayerProfile { level = 1, exp = 0 });
        Record(StaticValue.PATH_JSON_NEW_PLAYER_RESOURCES_DATA, new _PlayerResourcesData
        {
            coin = Balance.NewPlayerCoins, gem = Balance.NewPlayerGems, stamina = Balance.NewPlayerStamina, medal = 0, tournamentTicket = Balance.NewPlayerTickets,
        });
        // The second argument is the level: 1 for a new player, Balance.HeroLevels in the
        // full-progress set.
        Record(StaticValue.PATH_JSON_NEW_PLAYER_ZIDIR_DATA, new _PlayerZidirData { [0] = new PlayerZidirData(0, 1) });
        var skills = new PlayerZidirSkillData();
        // Every catalog skill gets an entry at 0, so a skill added to the catalog shows up here
        // without further work.
        foreach (var s in Catalog.Skills) skills[s.Id] = 0;
        Record(StaticValue.PATH_JSON_NEW_PLAYER_ZIDIR_SKILL_DATA, new _PlayerZidirSkillData { [0] = skills });
        // The arguments after the id are level and ammo; the full-progress guns below fill the
        // same places with their top values.
        Record(StaticValue.PATH_JSON_NEW_PLAYER_GUN_DATA, new _PlayerGunData { [StaticValue.GUN_ID_UZI] = new PlayerGunData(StaticValue.GUN_ID_UZI, 1, 0, false) });
        Record(StaticValue.PATH_JSON_NEW_PLAYER_GRENADE_DATA, new _PlayerGrenadeData { [StaticValue.GRENADE_ID_F1] = new PlayerGrenadeData(StaticValue.GRENADE_ID_F1, 1, Balance.NewPlayerGrenades) });
        Record(StaticValue.PATH_JSON_NEW_PLAYER_MELEE_WEAPON_DATA, new _PlayerMeleeWeaponData { [StaticValue.MELEE_WEAPON_ID_KNIFE] = new PlayerMeleeWeaponData(StaticValue.MELEE_WEAPON_ID_KNIFE, 1, false) });
        Record(StaticValue.PATH_JSON_NEW_PLAYER_CAMPAIGN_PROGRESS_DATA, new _PlayerCampaignProgressData());
        Record(StaticValue.PATH_JSON_NEW_PLAYER_CAMPAIGN_STAGE_PROGRESS_DATA, new _PlayerCampaignStageProgressData());
        var boxes = new _PlayerCampaignRewardProgressData();
        foreach (var map in Maps) boxes[map] = [false, false, false];
        Record(StaticValue.PATH_JSON_NEW_PLAYER_CAMPAIGN_REWARD_PROGRESS_DATA, boxes);
        Record(StaticValue.PATH_JSON_NEW_PLAYER_BOOSTER_DATA, new _PlayerBoosterData
        {
            [BoosterType.Hp] = 1, [BoosterType.Damage] = 1, [BoosterType.CoinMagnet] = 0, [BoosterType.Speed] = 0, [BoosterType.Critical] = 0,
        });
        Record(StaticValue.PATH_JSON_NEW_PLAYER_SELECTING_BOOSTER, new _PlayerSelectingBooster());
        // These quest types are listed by hand, so a quest added to Catalog.DailyQuests does not
        // appear here by itself.
        Record(StaticValue.PATH_JSON_NEW_PLAYER_DAILY_QUEST_DATA, new _PlayerDailyQuestData
        {
            new(DailyQuestType.COMPLETE_ALL_QUEST, 0, false), new(DailyQuestType.KILL_ENEMY, 0, false), new(DailyQuestType.GET_FREE_COIN, 0, false),
            new(DailyQuestType.COMPLETE_STAGE, 0, false), new(DailyQuestType.VIEW_ADS_X2_REWARD, 0, false),
        });
        Record(StaticValue.PATH_JSON_NEW_PLAYER_ACHIEVEMENT_DATA, new _PlayerAchievementData());
        var tutorial = new _PlayerTutorialData();
        // Walks the enum itself, so a new tutorial step starts as not done without an edit here.
        foreach (var step in Enum.GetValues<TutorialType>()) tutorial[step] = false;
        Record(StaticValue.PATH_JSON_NEW_PLAYER_TUTORIAL_DATA, tutorial);

        // ---- the full-progress set ----
        var allStages = new _PlayerCampaignStageProgressData();
        // Uses the same ids as the stage table, so a change to the number of maps or stages
        // carries over to this set.
        foreach (var (_, _, id) in StageIds()) allStages[id] = [true, true, true];
        Record(MaxPath("max_campaign_progress"), allStages);
        var allBoxes = new _PlayerCampaignRewardProgressData();
        foreach (var map in Maps) allBoxes[map] = [true, true, true];
        Record(MaxPath("max_campaign_reward_progress"), allBoxes);
        var maxGrenades = new _PlayerGrenadeData();
        foreach (var g in Balance.Grenades) maxGrenades[g.Id] = new PlayerGrenadeData(g.Id, Balance.GrenadeLevels, Balance.MaxGrenades);
        Record(MaxPath("max_grenade_data"), maxGrenades);
        var maxGuns = new _PlayerGunData();
        // Only special guns carry their own ammo. It is the "ammo" curve at the top level, rounded
        // by IntValue just as in the stat asset, so the stored count equals the capacity written
        // there; other guns get 0 and need no such curve here.
        foreach (var g in Balance.Guns)
            maxGuns[g.Id] = new PlayerGunData(g.Id, Balance.GunLevels, g.IsSpecial ? IntValue(g.Stats["ammo"], Balance.GunLevels) : 0, false);
        Record(MaxPath("max_gun_data"), maxGuns);
        var maxMelee = new _PlayerMeleeWeaponData();
        foreach (var m in Balance.MeleeWeapons) maxMelee[m.Id] = new PlayerMeleeWeaponData(m.Id, Balance.MeleeLevels, false);
        Record(MaxPath("max_melee_weapon_data"), maxMelee);
        Record(MaxPath("max_resources_data"), new _PlayerResourcesData
        {
            coin = Balance.MaxCoins, gem = Balance.MaxGems, stamina = Balance.MaxStamina, medal = Balance.MaxMedals, tournamentTicket = Balance.MaxTickets,
        });
        Record(MaxPath("max_zidir_data"), new _PlayerZidirData { [0] = new PlayerZidirData(0, Balance.HeroLevels) });
        var maxBoosters = new _PlayerBoosterData();
        // The grenade booster is left out of this record; the grenade count is set in
        // max_grenade_data above.
        foreach (var (type, _, _) in Balance.Boosters)
            if (type != BoosterType.Grenade) maxBoosters[type] = Balance.MaxBoosters;
        Record(MaxPath("max_booster_data"), maxBoosters);

        // ---- the test players ----
        foreach (var (path, profile) in TestProfiles.All(stageTable)) Table(path, profile);

        // ---- stat assets ----
        foreach (var sheet in StatSheets())
            for (int level = 1; level <= sheet.Levels; level++)
            {
                // A sheet with a hero id fills two places in its path format, id and level; the
                // others fill only the level. Levels start at 1, so a sheet of 20 levels gives 20
                // files.
                string path = sheet.HeroId is int heroId
                    ? StatAssets.PathOf(sheet.PathFormat, heroId, level)
                    : StatAssets.PathOf(sheet.PathFormat, level);
                files[path + ".json"] = StatAsset(sheet, level).ToJsonString(Indented) + "\n";
            }

        // ---- enemy templates ----
        var templates = EnemyTemplates.All().ToList();
        // Comparing with 1 catches both a kind without a template and a kind with two. Two would
        // share one path, and the later would silently replace the earlier. Names are gathered
        // first so that the error lists them all.
        var unlisted = EnemyKinds.All.Where(k => templates.Count(t => t.id == k.Id) != 1).Select(k => k.Name).ToList();
        if (unlisted.Count > 0)
            throw new InvalidOperationException($"Enemy templates: every kind needs exactly one template; not so for {string.Join(", ", unlisted)}.");
        foreach (EnemyTemplateData template in templates)
            Table(EnemyKinds.Get(template.id).TemplateDataPath, template);

        // ---- boss templates ----
        var bosses = BossTemplates.All().ToList();
        // The same one-to-one rule as for the enemies, checked before any boss file is added.
        var unlistedBosses = BossTypes.Kinds.Where(k => bosses.Count(t => t.id == k.Id) != 1).Select(k => k.Name).ToList();
        if (unlistedBosses.Count > 0)
            throw new InvalidOperationException($"Boss templates: every boss needs exactly one template; not so for {string.Join(", ", unlistedBosses)}.");
        // A boss template's id is the number of its BossType, which leads to the path.
        foreach (BossTemplateData template in bosses)
            Table(BossTypes.Get((BossType)template.id).TemplateDataPath, template);

        // ---- campaign levels and their placements ----
        MapLevels.Write(files, Indented);
        return files;
    }

    /// <summary>
    /// Gives the path without ".json", since Record adds it.
    /// </summary>
    static string MaxPath(string name) => "JSON/TMP/" + name;

    /// <summary>Every kind of stat asset with its levels.</summary>
    public static IEnumerable<StatSheet> StatSheets()
    {
        // The hero's sheet is the one built here with an id as its last argument, which its path
        // needs besides the level.
        yield return new StatSheet("hero", StaticValue.FORMAT_PATH_BASE_STATS_ZIDIR, typeof(SO_BaseUnitStats), Balance.HeroLevels, Balance.Hero, Catalog.Hero.id);
        foreach (var s in Balance.Enemies) yield return s;
        foreach (var s in Balance.Bosses) yield return s;
        // Weapon sheets are assembled here from the specs that also feed the static tables, so
        // both use one path format. Each gun names its own record type, while grenades and melee
        // weapons share one type each.
        foreach (var g in Balance.Guns) yield return new StatSheet(g.Name, g.PathFormat, g.Record, Balance.GunLevels, g.Stats);
        foreach (var g in Balance.Grenades) yield return new StatSheet(g.Name, g.PathFormat, typeof(SO_GrenadeStats), Balance.GrenadeLevels, g.Stats);
        foreach (var m in Balance.MeleeWeapons) yield return new StatSheet(m.Name, m.PathFormat, typeof(SO_MeleeWeaponStats), Balance.MeleeLevels, m.Stats);
    }

    /// <summary>The stored fields of a stat record, base class first, each class's in declaration order.</summary>
    public static List<FieldInfo> RecordFields(Type record)
    {
        // Walks from the record up to its bases and puts each in front, so C deriving from B
        // deriving from A gives A, B, C. Object is left out.
        var chain = new List<Type>();
        for (Type? t = record; t is not null && t != typeof(object); t = t.BaseType) chain.Insert(0, t);
        // DeclaredOnly keeps inherited fields from appearing once per class. Non-public fields
        // count only when marked JsonInclude. Reflection promises no order, so the fields are
        // sorted by metadata token to keep the files stable.
        return chain.SelectMany(t => t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
                .Where(f => f.IsPublic || f.IsDefined(typeof(JsonIncludeAttribute)))
                .OrderBy(f => f.MetadataToken))
            .ToList();
    }

    /// <summary>
    /// Builds one level's file by evaluating each field's curve at that level, after checking that
    /// sheet and record name exactly the same fields.
    /// </summary>
    static JsonObject StatAsset(StatSheet sheet, int level)
    {
        var fields = RecordFields(sheet.Record);
        // The names are compared both ways, case included: a new record field without a curve and
        // a mistyped curve name both stop the build.
        var missing = fields.Select(f => f.Name).Except(sheet.Fields.Keys).ToList();
        var unknown = sheet.Fields.Keys.Except(fields.Select(f => f.Name)).ToList();
        if (missing.Count > 0 || unknown.Count > 0)
            throw new InvalidOperationException($"Stat sheet '{sheet.Name}' ({sheet.Record.Name}): " +
                (missing.Count > 0 ? $"no curve for {string.Join(", ", missing)}. " : "") +
                (unknown.Count > 0 ? $"{string.Join(", ", unknown)} is not a field of the record." : ""));
        var asset = new JsonObject();
        // Walks the record's fields, not the sheet's, so the order of curves in a sheet does not
        // affect the file.
        foreach (var f in fields)
        {
            double v = sheet.Fields[f.Name](level);
            // The field's type picks the form: an int is rounded to a whole number, a bool is true
            // for anything but 0, and the rest go through Readable. There 123.4 becomes 123, 12.34
            // becomes 12.3 and 1.23456 becomes 1.235. The size is judged before rounding, so 99.96
            // keeps one decimal and becomes 100.
            asset[f.Name] = f.FieldType == typeof(int) ? JsonValue.Create(IntValue(sheet.Fields[f.Name], level))
                : f.FieldType == typeof(bool) ? JsonValue.Create(v != 0)
                : JsonValue.Create(Readable(v));
        }
        return asset;
    }

    // Whole numbers from 100 up, one decimal from 10, three below: what a designer reads, and
    // finer than any difference play can show.
    static float Readable(double v) => (float)Math.Round(v, Math.Abs(v) >= 100 ? 0 : Math.Abs(v) >= 10 ? 1 : 3, MidpointRounding.AwayFromZero);

    /// <summary>
    /// Halves round away from zero, not to the even neighbour as Math.Round does by default:
    /// Linear(10, 2.5) at level 2 gives 12.5, which becomes 13 and not 12.
    /// </summary>
    static int IntValue(Curve curve, int level) => (int)Math.Round(curve(level), MidpointRounding.AwayFromZero);

    // ---- rows ----

    static StaticGunData GunRow(GunSpec g) => new()
    {
        id = g.Id, index = g.Index, isSpecialGun = g.IsSpecial, gunName = g.Name, statsPath = g.PathFormat,
        coinUnlock = g.Coin, gemUnlock = g.Gem, medalUnlock = g.Medal, ammoPrice = g.AmmoPrice,
        upgradeInfo = Balance.UpgradePrices(Balance.GunLevels, g.UpgradeBase, Balance.WeaponPriceGrowth),
        otherWayObtain = g.OtherWays.ToList(),
    };

    /// <summary>
    /// Upgrade prices start from the grenade's own base but grow by the rate shared with guns and
    /// melee weapons.
    /// </summary>
    static StaticGrenadeData GrenadeRow(GrenadeSpec g) => new()
    {
        id = g.Id, grenadeName = g.Name, statsPath = g.PathFormat, coinUnlock = g.Coin, gemUnlock = g.Gem, medalUnlock = g.Medal,
        pricePerUnit = g.PricePerUnit, upgradeInfo = Balance.UpgradePrices(Balance.GrenadeLevels, g.UpgradeBase, Balance.WeaponPriceGrowth),
        otherWayObtain = g.OtherWays.ToList(),
    };

    /// <summary>
    /// Differs from the grenade row in having no price per unit, and takes its number of price
    /// steps from MeleeLevels.
    /// </summary>
    static StaticMeleeWeaponData MeleeRow(MeleeSpec m) => new()
    {
        id = m.Id, weaponName = m.Name, statsPath = m.PathFormat, coinUnlock = m.Coin, gemUnlock = m.Gem, medalUnlock = m.Medal,
        upgradeInfo = Balance.UpgradePrices(Balance.MeleeLevels, m.UpgradeBase, Balance.WeaponPriceGrowth),
        otherWayObtain = m.OtherWays.ToList(),
    };

    /// <summary>
    /// A negative RequireId means that no earlier skill is needed; it is still written to
    /// requireSkillId, so readers must look at the flag first. Top level and gem prices are the
    /// same for all skills.
    /// </summary>
    static StaticZidirSkillData SkillRow(SkillSpec s) => new()
    {
        id = s.Id, type = s.Type, catergory = s.Category, zidirId = Catalog.Hero.id, skillName = s.Name,
        descriptionMain = s.Main, descriptionSub = s.Sub, maxLevel = Balance.SkillMaxLevel,
        isRequirePreviousSkill = s.RequireId >= 0, requireSkillId = s.RequireId,
        upgradePrice = Balance.SkillGemPrice.ToArray(), values = s.Values.ToArray(),
    };

    /// <summary>
    /// Picks the prizes by the name of the achievement's type: map completions have their own
    /// prizes, and the others climb the shared tiers by milestone.
    /// </summary>
    static StaticAchievementData AchievementRow(AchievementSpec a)
    {
        string name = a.Type.ToString();
        // The prefix is 13 characters long, so name[13] is the map's digit: a name starting
        // "COMPLETE_MAP_2" gives '2' - '0' = 2. This holds for one-digit maps only, and renaming
        // the enum members changes the prizes. Milestones past the last tier repeat it: with 3
        // tiers, the fifth milestone (i = 4) reads index 2.
        bool mapCompletion = name.StartsWith("COMPLETE_MAP_", StringComparison.Ordinal);
        return new StaticAchievementData
        {
            type = a.Type, title = a.Title, description = a.Description,
            milestones = a.Milestones.Select((requirement, i) => new AchievementMilestone
            {
                requirement = requirement,
                rewards = (mapCompletion
                    ? MapCompletion(name[13] - '0', name.EndsWith("PERFECT", StringComparison.Ordinal))
                    : AchievementTiers[Math.Min(i, AchievementTiers.Length - 1)]).ToList(),
            }).ToList(),
        };
    }

    /// <summary>
    /// The single source of stage numbering: all stages of map 1, then map 2 and so on, both
    /// counting from 1. The invariant culture keeps ids such as "1.4" the same on every machine.
    /// </summary>
    static IEnumerable<(int map, int stage, string id)> StageIds()
    {
        for (int map = 1; map <= Maps.Length; map++)
            for (int stage = 1; stage <= Balance.StagesPerMap; stage++)
                yield return (map, stage, string.Create(CultureInfo.InvariantCulture, $"{map}.{stage}"));
    }

    /// <summary>
    /// Yields one row per stage, its coins and experience scaled by map and by difficulty. Rows are
    /// built anew on each enumeration.
    /// </summary>
    static IEnumerable<StaticCampaignStageData> Stages()
    {
        foreach (var (map, stage, id) in StageIds())
        {
            // Scales the coins and experience of the whole map; the gems below do not use it.
            double mf = Balance.MapFactor[map - 1];
            var row = new StaticCampaignStageData
            {
                stageNameId = id,
                map = Maps[map - 1],
                stamina = Balance.Stamina.ToArray(),
                coinCompleteStage = Difficulties.Select(d => Balance.Round(Balance.CompletionCoins(stage) * mf * Balance.DifficultyFactor[(int)d], 10)).ToArray(),
            };
            foreach (var d in Difficulties)
            {
                // The enum's number indexes the factor and gem tables, so those must hold their
                // values in the enum's numeric order.
                int i = (int)d;
                // The standing reward uses DifficultyFactor, while the first-time rewards below
                // use FirstTimeFactor, so the two can be tuned apart.
                row.rewards[d] = [Coin(Balance.Round(Balance.CoinDrop(stage) * mf * Balance.DifficultyFactor[i], 10))];
                var first = new List<RewardData>
                {
                    Coin(Balance.Round(Balance.FirstTimeCoins(stage) * mf * Balance.FirstTimeFactor[i], 10)),
                    Exp(Balance.Round(Balance.FirstTimeExp(stage) * mf * Balance.FirstTimeFactor[i], 10)),
                };
                // The gems at stage 4 depend on the difficulty alone and are the same on every
                // map.
                if (stage == 4) first.Add(Gem(Balance.MidMapGems[i]));
                if (stage == Balance.StagesPerMap)
                {
                    // Multiplied by the map number, so the last stage of map 3 gives three times
                    // the gems of map 1 at the same difficulty.
                    first.Add(Gem(Balance.FinalStageGems[i] * map));
                    // Each extra is added through Copy, so the row does not take the table's own
                    // entries directly.
                    first.AddRange(FinalStageExtras[map - 1][i].Select(r => r.Copy()));
                }
                row.firstTimeRewards[d] = first;
            }
            yield return row;
        }
    }
}
