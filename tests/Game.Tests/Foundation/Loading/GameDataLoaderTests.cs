/*
 * Checks how GameDataLoader fills GameData from the JSON tables, the new-player seeds and the
 * stored profile, and what it keeps, repairs or replaces when one of them is bad. The constructor
 * copies the shipped JSON to a temporary folder and builds the state on it, so a test can spoil
 * files freely. A typical test sets profile values, calls Load, then compares the records in
 * memory, the profile values, the raw store entries and the log. Tables stay loaded between
 * visits, so a file changed after a load counts only after NewProcess, which clears the statics
 * but keeps the same store.
 */
using Zidir.Engine.Content;
using Zidir.Engine.Core;
using Zidir.Foundation;
using Zidir.Foundation.Loading;
using Zidir.Foundation.Profile;
using Zidir.Foundation.Records;

namespace Zidir.Game.Tests.Foundation.Loading;

/// <summary>The data loading on a copy of the shipped tables and seeds that each test may spoil.</summary>
[Collection(GameStateCollection.Name)]
public sealed class GameDataLoaderTests : IDisposable
{
    /// <summary>
    /// Read from but not written to: the tests change their own copy, so one test's damage can't
    /// reach the next.
    /// </summary>
    static readonly string Shipped = Path.Combine(AppContext.BaseDirectory, "data");

    readonly TempFolder data = new();
    readonly ShooterState state;

    public GameDataLoaderTests()
    {
        // Paths are kept relative to the data folder, so a file lands at, for example,
        // JSON/Mix/tips.json in the copy, the same form of path the tests use later to overwrite
        // or delete it.
        foreach (string file in Directory.EnumerateFiles(Path.Combine(Shipped, "JSON"), "*.json", SearchOption.AllDirectories))
            data.With(Path.GetRelativePath(Shipped, file), File.ReadAllText(file));
        // Built after the copy, so the folder is already full when the state receives its path.
        state = new ShooterState(data.Path);
    }

    public void Dispose()
    {
        // The state was built on the folder's path, so it is closed before the folder is removed.
        state.Dispose();
        data.Dispose();
    }

    /// <summary>
    /// Looked up on each use, because NewProcess initialises the profile manager again in the
    /// middle of a test.
    /// </summary>
    UserProfile Profile => state.Profile;

    /// <summary>
    /// Reads the test's copy and not the shipped file, and returns the raw text, since a seeded
    /// record is expected to be stored character for character.
    /// </summary>
    string Seed(string name) => File.ReadAllText(Path.Combine(data.Path, "JSON/New Player Data", name + ".json"));

    // The profile values of the records with the seed each starts from.
    static readonly (Func<UserProfile, StringProfileData> value, string seed)[] Records =
    [
        (p => p.playerProfile, "new_player_profile"),
        (p => p.playerResourcesData, "new_player_resources_data"),
        (p => p.playerZidirData, "new_player_zidir_data"),
        (p => p.playerZidirSkillData, "new_player_zidir_skill_data"),
        (p => p.playerGunData, "new_player_gun_data"),
        (p => p.playerGrenadeData, "new_player_grenades_data"),
        (p => p.playerMeleeWeaponData, "new_player_melee_weapon_data"),
        (p => p.playerCampaignStageProgessData, "new_player_campaign_stage_progress_data"),
        (p => p.playerCampaignRewardProgessData, "new_player_campaign_reward_progress_data"),
        (p => p.playerBoosterData, "new_player_booster_data"),
        (p => p.playerSelectingBooster, "new_player_selecting_booster"),
        (p => p.playerDailyQuestData, "new_player_daily_quest_data"),
        (p => p.playerAchievementData, "new_player_achievement_data"),
        (p => p.playerTutorialData, "new_player_tutorial_data"),
    ];

    [Fact]
    public void A_first_start_writes_every_record_from_its_seed_equips_the_starting_gear_and_flushes()
    {
        // Values other than the base gear, so the check below shows that the first start really
        // equips it: 5 must become 0 and 501 must become 500.
        Profile.gunNormalId.Set(5);
        Profile.grenadeId.Set(501);
        using var log = new LogCapture();

        GameDataLoader.Load();

        foreach (var (value, seed) in Records) Assert.Equal(Seed(seed), value(Profile).data);
        Assert.Equal((0, 0, -1, 500, 600), (Profile.zidirId.data, Profile.gunNormalId.data, Profile.gunSpecialId.data, Profile.grenadeId.data, Profile.meleeWeaponId.data));
        // The test never saves by itself, so this holds only if Load flushes what it wrote.
        Assert.False(state.Store.HasUnsavedChanges);
        // Searched at every level, not just errors: the shipped tables and seeds must load without
        // a single remark about a path or a record.
        Assert.Empty(log.All("JSON/"));
        Assert.Empty(log.All("Stored record"));
        Assert.Equal(1, GameData.playerProfile!.level);
        Assert.True(GameData.playerGuns!.ContainsKey(0));
        Assert.NotEmpty(GameData.staticGunData!);
        Assert.NotEmpty(GameData.rankNames!);
    }

    [Fact]
    public void A_second_visit_keeps_the_tables_and_reads_the_records_again()
    {
        GameDataLoader.Load();
        var guns = GameData.staticGunData;
        var names = GameData.rankNames;
        // Changes the stored value behind the back of the object in memory. The 77 can show up in
        // GameData only if the second Load reads the record again.
        Profile.playerResourcesData.Set("""{"coin":77,"gem":1,"stamina":0,"medal":0,"tournamentTicket":0}""");

        GameDataLoader.Load();

        // Compares references, not contents: a table that was read again into an equal copy would
        // fail.
        Assert.Same(guns, GameData.staticGunData);
        Assert.Same(names, GameData.rankNames);
        Assert.Equal(77, GameData.playerResources!.coin);
    }

    [Fact]
    public void A_malformed_table_loads_as_an_empty_table_and_is_logged_by_path_while_the_rest_load()
    {
        // Three kinds of damage: valid JSON with text where the price should be, JSON that breaks
        // off, and a file that is gone. The first two must give empty tables, not null, and none
        // of them may stop the tables that follow.
        data.With("JSON/Static Data/static_booster_data.json", """{ "Hp": { "price": "lots" } }""");
        data.With("JSON/Mix/rank_name.json", "[1, 2");
        File.Delete(Path.Combine(data.Path, "JSON/Mix/tips.json"));
        using var log = new LogCapture();

        GameDataLoader.LoadStaticData();

        Assert.Empty(GameData.staticBoosterData!);
        Assert.Empty(GameData.rankNames!);
        Assert.NotEmpty(log.Lines(LogLevel.Error, "Table JSON/Static Data/static_booster_data is missing or malformed"));
        Assert.NotEmpty(log.Lines(LogLevel.Error, "Table JSON/Mix/rank_name is missing or malformed"));
        Assert.NotEmpty(GameData.staticGunData!);
        Assert.NotEmpty(GameData.staticAchievementData!);
    }

    [Fact]
    public void Empty_rows_of_a_table_are_dropped_and_logged()
    {
        // The null sits between two good rows, to show that the rows around it survive in their
        // order.
        data.With("JSON/Static Data/static_rank_data.json", """[ { "level": 1, "exp": 0 }, null, { "level": 2, "exp": 50 } ]""");
        using var log = new LogCapture();

        GameDataLoader.LoadStaticData();

        Assert.Equal([1, 2], GameData.staticRankData!.Select(r => r.level));
        Assert.NotEmpty(log.Lines(LogLevel.Error, "static_rank_data: 1 empty row"));
    }

    [Theory]
    [InlineData("{\"coin\":")]
    [InlineData("null")]
    [InlineData("[1,2,3]")]
    public void A_stored_record_that_cannot_be_read_is_kept_aside_as_stored_and_replaced_by_its_seed(string stored)
    {
        // The three texts fail in different ways: one breaks off, one parses but yields null, and
        // one is sound JSON of the wrong shape.
        Profile.playerResourcesData.Set(stored);
        // Taken before Load, which writes the seed over this key. This is the encrypted text as
        // the store holds it, not the plain JSON.
        string entry = state.Store.GetString(Profile.playerResourcesData.encryptedTag);
        string aside = Profile.playerResourcesData.encryptedTag + ".unreadable";
        using var log = new LogCapture();

        GameDataLoader.Load();

        Assert.Equal(Seed("new_player_resources_data"), Profile.playerResourcesData.data);
        Assert.Equal(Json.Deserialize<_PlayerResourcesData>(Seed("new_player_resources_data"))!.coin, GameData.playerResources!.coin);
        // The aside entry must equal the encrypted text exactly, and so still decrypt to what was
        // stored. The fallback \"none\" makes a missing entry fail clearly.
        Assert.Equal(entry, state.Store.GetString(aside, "none"));
        Assert.Equal(stored, new DataEncryption(ShooterState.Password, ShooterState.Salt).Decrypt(state.Store.GetString(aside)));
        Assert.False(state.Store.HasUnsavedChanges);
        Assert.Single(log.Lines(LogLevel.Warning, $"'player_resources_data' cannot be read; its stored entry is kept as it was under '{aside}'"));
    }

    [Fact]
    public void A_flipped_bit_in_a_stored_record_keeps_the_damaged_entry_aside_for_the_next_process_too()
    {
        Profile.playerGunData.Set("""{"0":{"id":0,"level":6,"ammo":0,"isNew":false}}""");
        ProfileManager.SaveAll();
        string key = Profile.playerGunData.encryptedTag;
        char[] entry = state.Store.GetString(key).ToCharArray();
        int middle = entry.Length / 2;
        // Swapping A for B, or anything else for A, guarantees that the character really changes,
        // whatever the encrypted text holds in the middle.
        entry[middle] = entry[middle] == 'A' ? 'B' : 'A';
        string flipped = new(entry);
        // Written to the store beneath the profile, whose value in memory still holds the good
        // text. That is why the test goes through NewProcess before loading.
        state.Store.SetString(key, flipped);
        ProfileManager.SaveAll();
        using var log = new LogCapture();

        NewProcess();
        GameDataLoader.Load();

        // Level 1 comes from the seed; the damaged record had level 6.
        Assert.Equal(1, GameData.playerGuns!.GetGunLevel(0));
        Assert.Equal(flipped, state.Store.GetString(key + ".unreadable", "none"));
        Assert.Single(log.Lines(LogLevel.Warning, $"'player_gun_data' cannot be read; its stored entry is kept as it was under '{key}.unreadable'"));

        // On this start the record is readable again, since the seed replaced it. The damaged
        // entry must still be there and must not be cleared or overwritten by a good one.
        NewProcess();
        GameDataLoader.Load();
        Assert.Equal(flipped, state.Store.GetString(key + ".unreadable", "none"));
    }

    [Fact]
    public void A_stored_record_of_another_kind_is_kept_aside_as_that_kind()
    {
        string key = Profile.playerGunData.encryptedTag;
        // Puts an int under a key that normally holds text. Reading the aside entry back with
        // GetInt shows that the kind was kept along with the value.
        state.Store.SetInt(key, 7);
        ProfileManager.SaveAll();

        NewProcess();
        GameDataLoader.Load();

        Assert.Equal(7, state.Store.GetInt(key + ".unreadable", -1));
        Assert.Equal(Seed("new_player_gun_data"), Profile.playerGunData.data);
    }

    // A new process on the same store: the files, the tables, the records and the profile are read again.
    void NewProcess()
    {
        // A new resource store makes the files count again after a test has changed them. The
        // profile is reset before Init opens it on the same live store, so entries survive as they
        // would on disk. The caller must still call GameDataLoader.Load to fill GameData.
        Resources.Default = new ResourceStore(data.Path);
        GameData.Reset();
        ProfileManager.Reset();
        ProfileManager.Init(ShooterState.Password, ShooterState.Salt, state.Store);
    }

    [Fact]
    public void A_missing_seed_gives_an_empty_record_is_logged_and_writes_nothing()
    {
        File.Delete(Path.Combine(data.Path, "JSON/New Player Data/new_player_booster_data.json"));
        data.With("JSON/New Player Data/new_player_tutorial_data.json", "{ broken");
        using var log = new LogCapture();

        GameDataLoader.Load();

        // The record in memory is empty but not null, so code that reads it keeps working, while
        // the profile value stays blank because nothing was written.
        Assert.Empty(GameData.playerBoosters!);
        Assert.Equal("", Profile.playerBoosterData.data);
        Assert.NotEmpty(log.Lines(LogLevel.Error, "new_player_booster_data is missing or malformed; 'player_booster_data' starts empty"));
        Assert.NotEmpty(log.Lines(LogLevel.Error, "new_player_tutorial_data is missing or malformed"));
        Assert.NotNull(GameData.playerTutorials);
    }

    [Fact]
    public void The_earlier_progress_format_becomes_the_stage_progress_once_and_is_emptied()
    {
        // Being listed is what counts in this format, not the flags inside. 1.3 appears under Hard
        // and Normal and becomes [true,true,false], although its Hard flags are all false; 1.1
        // appears under Normal alone and becomes [true,false,false].
        Profile.playerCampaignProgessData.Set("""{"Hard":{"stageProgress":{"1.3":[false,false,false]}},"Normal":{"stageProgress":{"1.1":[],"1.3":[]}}}""");
        // Progress already stored in the newer form gives way to the converted one: 2.2 is missing
        // from the expected result.
        Profile.playerCampaignStageProgessData.Set("""{"2.2":[true,true,true]}""");

        GameDataLoader.Load();

        Assert.Equal("""{"1.3":[true,true,false],"1.1":[true,false,false]}""", Profile.playerCampaignStageProgessData.data);
        Assert.Equal("", Profile.playerCampaignProgessData.data);
        Assert.NotNull(GameData.playerCampaignProgress);
        Assert.True(GameData.playerTutorials![TutorialType.WorldMap]);

        // Checks that the conversion happens once. The old value is now blank, so the next load
        // must keep the saved 1.4 instead of building the progress from the old format again.
        GameData.playerCampaignStageProgress!["1.4"] = [true, false, false];
        GameData.playerCampaignStageProgress.Save();
        GameData.Reset();
        GameDataLoader.Load();
        Assert.True(GameData.playerCampaignStageProgress!.ContainsKey("1.4"));
    }

    [Fact]
    public void An_unreadable_earlier_progress_is_kept_aside_before_it_is_emptied()
    {
        Profile.playerCampaignProgessData.Set("""{"Hard":{"stageProgress":""");
        string entry = state.Store.GetString(Profile.playerCampaignProgessData.encryptedTag);
        // Unlike after a successful conversion, this progress must survive: there was nothing
        // readable to replace it with.
        Profile.playerCampaignStageProgessData.Set("""{"2.2":[true,true,true]}""");

        GameDataLoader.Load();

        Assert.Equal("", Profile.playerCampaignProgessData.data);
        Assert.Equal(entry, state.Store.GetString(Profile.playerCampaignProgessData.encryptedTag + ".unreadable", "none"));
        Assert.True(GameData.playerCampaignStageProgress!["2.2"][2]);
    }

    [Fact]
    public void A_stage_listed_under_Hard_only_is_passed_at_Hard_only()
    {
        // The first flag stands for Normal and the second for Hard. A stage found just under Hard
        // sets the second alone, even with three true flags in the old entry.
        Profile.playerCampaignProgessData.Set("""{"Hard":{"stageProgress":{"1.3":[true,true,true]}}}""");
        GameDataLoader.Load();
        Assert.Equal("""{"1.3":[false,true,false]}""", Profile.playerCampaignStageProgessData.data);
    }

    [Fact]
    public void An_equipped_grenade_the_table_does_not_know_is_taken_away_and_the_base_grenade_equipped()
    {
        // Grenade 777 is both owned and equipped, so the loader has to change two stored values:
        // the record and the equipped id.
        Profile.playerGrenadeData.Set("""{"500":{"id":500,"level":1,"quantity":2,"isNew":false},"777":{"id":777,"level":3,"quantity":9,"isNew":false}}""");
        Profile.grenadeId.Set(777);
        // Both entries are captured in encrypted form before the load, to be compared with the
        // copies under the repair suffix.
        string storedGrenades = state.Store.GetString(Profile.playerGrenadeData.encryptedTag, "none");
        string storedId = state.Store.GetString(Profile.grenadeId.encryptedTag, "none");
        using var log = new LogCapture();

        GameDataLoader.Load();

        Assert.Single(log.Lines(LogLevel.Warning, "Equipped grenade 777 is not in the grenade table; it is taken away and grenade 500 is equipped instead (the entries as stored are kept under"));
        Assert.Equal(storedGrenades, state.Store.GetString(Profile.playerGrenadeData.encryptedTag + ".before-repair", "none"));
        Assert.Equal(storedId, state.Store.GetString(Profile.grenadeId.encryptedTag + ".before-repair", "none"));
        Assert.Equal(500, Profile.grenadeId.data);
        Assert.Equal([500], GameData.playerGrenades!.Keys);
        // Here the removal is also written to the profile, unlike the clamped records further
        // down, whose stored text stays as it was.
        Assert.Equal("""{"500":{"id":500,"level":1,"quantity":2,"isNew":false}}""", Profile.playerGrenadeData.data);
    }

    [Fact]
    public void A_returning_player_has_the_steps_they_passed_marked_done_and_saved()
    {
        // Gives Load the records it draws its conclusions from. The test sets neither the tutorial
        // steps Character and Weapon nor any pack flag, so those that come out true were worked
        // out from these guns and this hero.
        Profile.playerGunData.Set("""{"0":{"id":0,"level":1,"ammo":0,"isNew":false},"107":{"id":107,"level":1,"ammo":30,"isNew":false},"6":{"id":6,"level":1,"ammo":0,"isNew":false},"103":{"id":103,"level":1,"ammo":9,"isNew":false}}""");
        Profile.playerZidirData.Set("""{"0":{"id":0,"level":2}}""");
        Profile.playerTutorialData.Set("""{"WorldMap":false}""");

        GameDataLoader.Load();

        Assert.Equal("""{"WorldMap":false,"Character":true,"Weapon":true}""", Profile.playerTutorialData.data);
        Assert.True(Profile.isPurchasedPackEverybodyFavorite.data);
        Assert.True(Profile.isPurchasedPackTaserLaser.data);
        Assert.False(Profile.isPurchasedStarterPack.data);
        Assert.False(Profile.isPurchasedPackDragonBreath.data);
        // The derived steps and flags must be saved by Load itself; the test does not flush.
        Assert.False(state.Store.HasUnsavedChanges);
    }

    [Fact]
    public void Achievements_of_kinds_the_table_lost_are_dropped_in_memory_only()
    {
        const string stored = """{"KILL_ENEMY":{"type":0,"claimTimes":1,"progress":57,"isReady":false},"WIN_STAGE":{"type":22,"claimTimes":0,"progress":3,"isReady":false}}""";
        string table = File.ReadAllText(Path.Combine(data.Path, "JSON/Static Data/static_achievement_data.json"));
        // Builds a table that differs from the shipped one in a single respect, the missing
        // WIN_STAGE rows, so nothing else can explain the dropped achievement.
        var rows = Json.Deserialize<List<Zidir.Foundation.Tables.StaticAchievementData>>(table)!;
        rows.RemoveAll(r => r.type == AchievementType.WIN_STAGE);
        data.With("JSON/Static Data/static_achievement_data.json", Json.Serialize(rows));
        Profile.playerAchievementData.Set(stored);

        GameDataLoader.Load();

        Assert.Equal([AchievementType.KILL_ENEMY], GameData.playerAchievements!.Keys);
        // The stored text still holds both achievements, so the progress of WIN_STAGE is not lost
        // should its rows come back to the table.
        Assert.Equal(stored, Profile.playerAchievementData.data);
    }

    [Fact]
    public void Empty_entries_of_a_stored_record_are_dropped_and_short_flag_lists_filled()
    {
        // Two repairs of incomplete data: the null gun is dropped with a warning, and the single
        // flag of stage 1.1 is filled up with false to three.
        Profile.playerGunData.Set("""{"0":{"id":0,"level":3,"ammo":0,"isNew":false},"1":null}""");
        Profile.playerCampaignStageProgessData.Set("""{"1.1":[true]}""");
        using var log = new LogCapture();

        GameDataLoader.Load();

        Assert.Equal([0], GameData.playerGuns!.Keys);
        Assert.Equal([true, false, false], GameData.playerCampaignStageProgress!["1.1"]);
        Assert.NotEmpty(log.Lines(LogLevel.Warning, "player_gun_data: 1 empty entry dropped"));
    }

    // ---- tables that did not load ----

    // A returning player whose records the shipped tables allow, well past the new player's.
    static readonly (Func<UserProfile, StringProfileData> value, string text)[] Returning =
    [
        (p => p.playerProfile, """{"level":4,"exp":900}"""),
        (p => p.playerResourcesData, """{"coin":1234,"gem":77,"stamina":20,"medal":3,"tournamentTicket":1}"""),
        (p => p.playerZidirData, """{"0":{"id":0,"level":5}}"""),
        (p => p.playerZidirSkillData, """{"0":{"0":2,"1":1,"2":0}}"""),
        (p => p.playerGunData, """{"0":{"id":0,"level":6,"ammo":0,"isNew":false},"103":{"id":103,"level":2,"ammo":40,"isNew":false}}"""),
        (p => p.playerGrenadeData, """{"500":{"id":500,"level":1,"quantity":5,"isNew":false},"501":{"id":501,"level":3,"quantity":2,"isNew":false}}"""),
        (p => p.playerMeleeWeaponData, """{"600":{"id":600,"level":1,"isNew":false},"602":{"id":602,"level":4,"isNew":true}}"""),
        (p => p.playerCampaignStageProgessData, """{"1.1":[true,true,false],"1.2":[true,false,false]}"""),
        (p => p.playerCampaignRewardProgessData, """{"Map_1_Desert":[true,false,false]}"""),
        (p => p.playerBoosterData, """{"Hp":3,"Damage":1}"""),
        (p => p.playerSelectingBooster, """[0,2]"""),
        (p => p.playerDailyQuestData, """[{"type":0,"progress":4,"isClaimed":false},{"type":9,"progress":1,"isClaimed":true}]"""),
        (p => p.playerAchievementData, """{"KILL_ENEMY":{"type":0,"claimTimes":1,"progress":57,"isReady":false}}"""),
    ];

    // What is in memory after a load, by record, in its stored form.
    static string[] InMemory() =>
    [
        Json.Serialize(GameData.playerProfile), Json.Serialize(GameData.playerResources), Json.Serialize(GameData.playerZidirs),
        Json.Serialize(GameData.playerZidirSkills), Json.Serialize(GameData.playerGuns), Json.Serialize(GameData.playerGrenades),
        Json.Serialize(GameData.playerMeleeWeapons), Json.Serialize(GameData.playerCampaignStageProgress),
        Json.Serialize(GameData.playerCampaignRewardProgress), Json.Serialize(GameData.playerBoosters),
        Json.Serialize(GameData.selectingBoosters), Json.Serialize(GameData.playerDailyQuests), Json.Serialize(GameData.playerAchievements),
    ];

    /// <summary>
    /// Resource paths without the extension. The test adds .json to reach the file and searches the
    /// log for the bare path. A table added here gets its damage case without further work.
    /// </summary>
    static readonly string[] TablePaths =
    [
        StaticValue.PATH_JSON_STATIC_GUN_DATA, StaticValue.PATH_JSON_STATIC_GRENADE_DATA, StaticValue.PATH_JSON_STATIC_MELEE_WEAPON_DATA,
        StaticValue.PATH_JSON_STATIC_CAMPAIGN_STAGE_DATA, StaticValue.PATH_JSON_STATIC_CAMPAIGN_BOX_REWARD_DATA,
        StaticValue.PATH_JSON_STATIC_RECOMMEND_GUN_DATA, StaticValue.PATH_JSON_STATIC_ZIDIR_DATA, StaticValue.PATH_JSON_STATIC_ZIDIR_SKILL_DATA,
        StaticValue.PATH_JSON_STATIC_BOOSTER_DATA, StaticValue.PATH_JSON_STATIC_DAILY_QUEST_DATA, StaticValue.PATH_JSON_STATIC_ACHIEVEMENT_DATA,
        StaticValue.PATH_JSON_STATIC_RANK_DATA, StaticValue.PATH_JSON_STATIC_FREE_GIFT_DATA, StaticValue.PATH_JSON_STATIC_TOURNAMENT_RANK_DATA,
        StaticValue.PATH_JSON_TOURNAMENT_TOP_RANK_REWARD, StaticValue.PATH_JSON_STAGE_QUEST_DESCRIPTION, StaticValue.PATH_JSON_RANK_NAME,
        StaticValue.PATH_JSON_EXCHANGE_WEAPON_TO_GEM, StaticValue.PATH_JSON_CAMPAIGN_STAGE_LEVEL_DATA,
    ];

    public static TheoryData<string, string> DamagedTables()
    {
        var cases = new TheoryData<string, string>();
        // Every table is cut in half once, and three of them are also deleted and emptied: 19 + 3
        // × 2 = 25 cases.
        foreach (string path in TablePaths) cases.Add(path, "cut in half");
        foreach (string path in new[] { StaticValue.PATH_JSON_STATIC_GRENADE_DATA, StaticValue.PATH_JSON_STATIC_ACHIEVEMENT_DATA, StaticValue.PATH_JSON_STATIC_GUN_DATA })
        {
            cases.Add(path, "deleted");
            cases.Add(path, "without rows");
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(DamagedTables))]
    public void A_damaged_table_changes_none_of_a_returning_players_data_and_restoring_it_brings_the_player_back(string path, string damage)
    {
        foreach (var (value, text) in Returning) value(Profile).Set(text);
        // The equipped items are ones the Returning records own, so a healthy load has no reason
        // to replace them.
        Profile.gunSpecialId.Set(103);
        Profile.grenadeId.Set(501);
        Profile.meleeWeaponId.Set(602);
        GameDataLoader.Load();
        // Taken after a healthy load and not straight after the values are set, so that whatever
        // that load writes by itself belongs to the baseline.
        string before = Json.Serialize(Profile.GetRawUserProfile());
        string[] memory = InMemory();
        // Shows that the healthy tables accept the records unchanged; otherwise a later difference
        // could not be blamed on the damage. The two lists are compared by position, so Returning
        // and InMemory must keep the same order.
        Assert.Equal(Returning.Select(r => r.text), memory);

        string file = Path.Combine(data.Path, path + ".json");
        string shipped = File.ReadAllText(file);
        // The default case empties the table but keeps its outer shape, an array or an object
        // judged by the first character. The file is then valid JSON, and only the lack of rows
        // can give it away.
        switch (damage)
        {
            case "deleted": File.Delete(file); break;
            case "cut in half": File.WriteAllText(file, shipped[..(shipped.Length / 2)]); break;
            default: File.WriteAllText(file, shipped.TrimStart()[0] == '[' ? "[]" : "{}"); break;
        }
        // Opened after the healthy load, so the log holds the lines of the damaged start alone.
        using var log = new LogCapture();
        NewProcess();
        GameDataLoader.Load();

        Assert.Equal(before, Json.Serialize(Profile.GetRawUserProfile()));
        // Without its table an item can't be judged unknown. Nothing may therefore be dropped,
        // clamped or unequipped, even though a lookup in an empty table would miss every id.
        Assert.Equal(memory, InMemory());
        Assert.Empty(log.All("equipped instead"));
        // Required for all three kinds of damage, so an emptied table counts as an error as well.
        Assert.NotEmpty(log.Lines(LogLevel.Error, path));

        // The damaged start must have written nothing harmful: with the file back, a third start
        // finds the same profile and records, down to level 3 of grenade 501.
        File.WriteAllText(file, shipped);
        NewProcess();
        GameDataLoader.Load();
        Assert.Equal(before, Json.Serialize(Profile.GetRawUserProfile()));
        Assert.Equal(memory, InMemory());
        Assert.Equal(3, GameData.playerGrenades!.GetGrenadeLevel(501));
    }

    // ---- values that read but cannot be ----

    public static TheoryData<string, string, string, string[], bool> ImpossibleRecords() => new()
    {
        { "player_resources_data", """{"coin":-1000,"gem":5,"stamina":-1,"medal":0,"tournamentTicket":2}""",
            """{"coin":0,"gem":5,"stamina":0,"medal":0,"tournamentTicket":2}""", ["coin -1000 set to 0", "stamina -1 set to 0"], false },
        { "player_profile", """{"level":0,"exp":-5}""", """{"level":1,"exp":0}""", ["level 0 set to 1", "exp -5 set to 0"], false },
        { "player_profile", """{"level":99,"exp":5}""", """{"level":20,"exp":5}""", ["level 99 set to 20"], true },
        { "player_gun_data", """{"0":{"id":0,"level":-5,"ammo":0,"isNew":false},"1":{"id":1,"level":2147483647,"ammo":-3,"isNew":false},"999":{"id":999,"level":1,"ammo":0,"isNew":false}}""",
            """{"0":{"id":0,"level":1,"ammo":0,"isNew":false},"1":{"id":1,"level":10,"ammo":0,"isNew":false}}""",
            ["gun 999 dropped (not in the gun table)", "gun 0 level -5 set to 1", "gun 1 level 2147483647 set to 10", "gun 1 ammo -3 set to 0"], true },
        { "player_grenades_data", """{"500":{"id":500,"level":11,"quantity":-2,"isNew":false},"600":{"id":600,"level":1,"quantity":1,"isNew":false}}""",
            """{"500":{"id":500,"level":10,"quantity":0,"isNew":false}}""", ["grenade 600 dropped", "grenade 500 level 11 set to 10", "grenade 500 quantity -2 set to 0"], true },
        { "player_melee_weapon_data", """{"600":{"id":601,"level":0,"isNew":false}}""", """{"600":{"id":600,"level":1,"isNew":false}}""",
            ["melee weapon 600 id 601 set to 600", "melee weapon 600 level 0 set to 1"], false },
        { "player_zidir_data", """{"0":{"id":0,"level":99},"7":{"id":7,"level":1}}""", """{"0":{"id":0,"level":20}}""", ["hero 7 dropped (not in the hero table)", "hero 0 level 99 set to 20"], true },
        { "player_zidir_skill_data", """{"0":{"0":9,"77":1,"3":-1},"5":{"0":1}}""", """{"0":{"0":5,"3":0}}""",
            ["hero 5 dropped", "hero 0 skill 77 dropped (not in the skill table)", "hero 0 skill 0 level 9 set to 5", "hero 0 skill 3 level -1 set to 0"], true },
        { "player_booster_data", """{"Hp":-4,"None":3,"Damage":2}""", """{"Hp":0,"Damage":2}""", ["booster None dropped", "booster Hp -4 set to 0"], true },
        { "player_selecting_booster", """[0,-1,0]""", """[0]""", ["booster None dropped", "1 repeated booster entry dropped"], true },
        { "player_daily_quest_data", """[{"type":0,"progress":-3,"isClaimed":false},{"type":999,"progress":1,"isClaimed":false},{"type":0,"progress":1,"isClaimed":true}]""",
            """[{"type":0,"progress":0,"isClaimed":false}]""", ["quest 999 dropped (not in the daily-quest table)", "1 repeated quest entry dropped", "quest COMPLETE_ALL_QUEST progress -3 set to 0"], true },
        { "player_achievement_data", """{"KILL_ENEMY":{"type":3,"claimTimes":99,"progress":-1,"isReady":false}}""",
            """{"KILL_ENEMY":{"type":0,"claimTimes":5,"progress":0,"isReady":false}}""",
            ["achievement KILL_ENEMY type KILL_ENEMY_AIR set to KILL_ENEMY", "claimTimes 99 set to 5", "progress -1 set to 0"], true },
        { "player_campaign_stage_progress_data", """{"1.1":[true,true,true,true],"9.9":[true,false,false]}""", """{"1.1":[true,true,true]}""",
            ["stage 9.9 dropped (not in the campaign stage table)", "stage 1.1 flags cut from 4 to 3"], true },
    };

    [Theory]
    [MemberData(nameof(ImpossibleRecords))]
    public void A_record_that_reads_but_breaks_the_tables_is_clamped_in_memory_with_one_line_naming_each_change(string tag, string stored, string held, string[] changes, bool takesAway)
    {
        // Finds the profile value by its tag. Single throws if no record or more than one has it,
        // so a mistyped tag can't pass unnoticed.
        StringProfileData value = Records.Select(r => r.value(Profile)).Single(v => v.tag == tag);
        value.Set(stored);
        string entry = state.Store.GetString(value.encryptedTag);
        string aside = value.encryptedTag + StringProfileData.BeforeRepairSuffix;
        using var log = new LogCapture();

        GameDataLoader.Load();

        // The correction lives in memory and the profile keeps the stored text. With coin at
        // -1000, GameData holds 0 while the profile value still reads -1000.
        Assert.Equal(held, Json.Serialize(Memory(tag)));
        Assert.Equal(stored, value.data);
        // One line per record, however many changes it names; the gun case puts four into a single
        // warning.
        string line = Assert.Single(log.Lines(LogLevel.Warning, $"Stored record '{tag}'"));
        Assert.All(changes, change => Assert.Contains(change, line));
        // The other records come from their seeds, so no repair line may name any tag but this
        // one.
        Assert.DoesNotContain(log.All("Stored record '"), l => !l.Contains($"'{tag}'"));
        // Something the player had is taken away: the record as stored is kept first, and the line says where.
        Assert.Equal(takesAway ? entry : "none", state.Store.GetString(aside, "none"));
        // Lowering or dropping counts as taking away, raising does not: level 99 set to 20 keeps a
        // copy of the entry, coin -1000 set to 0 does not.
        Assert.Equal(takesAway, line.Contains($"kept under '{aside}'"));
        Assert.False(state.Store.HasUnsavedChanges);
    }

    /// <summary>
    /// Pairs a stored tag with its record in GameData. A tag without an arm throws, so a case for a
    /// new record in ImpossibleRecords needs an arm here as well.
    /// </summary>
    static object? Memory(string tag) => tag switch
    {
        "player_resources_data" => GameData.playerResources,
        "player_profile" => GameData.playerProfile,
        "player_gun_data" => GameData.playerGuns,
        "player_grenades_data" => GameData.playerGrenades,
        "player_melee_weapon_data" => GameData.playerMeleeWeapons,
        "player_zidir_data" => GameData.playerZidirs,
        "player_zidir_skill_data" => GameData.playerZidirSkills,
        "player_booster_data" => GameData.playerBoosters,
        "player_selecting_booster" => GameData.selectingBoosters,
        "player_daily_quest_data" => GameData.playerDailyQuests,
        "player_achievement_data" => GameData.playerAchievements,
        "player_campaign_stage_progress_data" => GameData.playerCampaignStageProgress,
        _ => throw new ArgumentOutOfRangeException(nameof(tag), tag, null),
    };

    [Theory]
    [InlineData("gun_normal_id", 600, 0)]      // the knife's id
    [InlineData("gun_normal_id", 103, 0)]      // a special gun in the normal slot
    [InlineData("gun_special_id", 5, -1)]      // a normal gun in the special slot
    [InlineData("gun_special_id", 4242, -1)]
    [InlineData("melee_weapon_id", 0, 600)]
    [InlineData("current_zidir_id", 3, 0)]
    public void An_equipped_item_of_the_wrong_kind_is_replaced_by_the_base_item_and_logged(string tag, int stored, int equipped)
    {
        // This first load settles the records from their seeds, so that the equipped id is the one
        // thing wrong at the second.
        GameDataLoader.Load();
        // The grenade slot is not among these four, so a row with its tag would make Single throw.
        IntProfileData value = new[] { Profile.gunNormalId, Profile.gunSpecialId, Profile.meleeWeaponId, Profile.zidirId }.Single(v => v.tag == tag);
        value.Set(stored);
        using var log = new LogCapture();

        GameDataLoader.Load();

        Assert.Equal(equipped, value.data);
        Assert.Single(log.Lines(LogLevel.Warning, $"Profile value '{tag}': {stored} is"));
        Assert.False(state.Store.HasUnsavedChanges);
        // The replaced id is kept encrypted, as text. For 600 in the normal gun slot the value
        // becomes 0, and the entry kept aside decrypts to 600.
        string aside = state.Store.GetString(value.encryptedTag + IntProfileData.BeforeRepairSuffix, "none");
        Assert.Equal(stored.ToString(System.Globalization.CultureInfo.InvariantCulture), new DataEncryption(ShooterState.Password, ShooterState.Salt).Decrypt(aside));
    }
}
