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
    static readonly string Shipped = Path.Combine(AppContext.BaseDirectory, "data");

    readonly TempFolder data = new();
    readonly ShooterState state;

    public GameDataLoaderTests()
    {
        foreach (string file in Directory.EnumerateFiles(Path.Combine(Shipped, "JSON"), "*.json", SearchOption.AllDirectories))
            data.With(Path.GetRelativePath(Shipped, file), File.ReadAllText(file));
        state = new ShooterState(data.Path);
    }

    public void Dispose()
    {
        state.Dispose();
        data.Dispose();
    }

    UserProfile Profile => state.Profile;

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
        Profile.gunNormalId.Set(5);
        Profile.grenadeId.Set(501);
        using var log = new LogCapture();

        GameDataLoader.Load();

        foreach (var (value, seed) in Records) Assert.Equal(Seed(seed), value(Profile).data);
        Assert.Equal((0, 0, -1, 500, 600), (Profile.zidirId.data, Profile.gunNormalId.data, Profile.gunSpecialId.data, Profile.grenadeId.data, Profile.meleeWeaponId.data));
        Assert.False(state.Store.HasUnsavedChanges);
        Assert.Empty(log.All("JSON/"));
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
        Profile.playerResourcesData.Set("""{"coin":77,"gem":1,"stamina":0,"medal":0,"tournamentTicket":0}""");

        GameDataLoader.Load();

        Assert.Same(guns, GameData.staticGunData);
        Assert.Same(names, GameData.rankNames);
        Assert.Equal(77, GameData.playerResources!.coin);
    }

    [Fact]
    public void A_malformed_table_loads_as_an_empty_table_and_is_logged_by_path_while_the_rest_load()
    {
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
    public void A_stored_record_that_cannot_be_read_is_replaced_by_its_seed(string stored)
    {
        Profile.playerResourcesData.Set(stored);
        using var log = new LogCapture();

        GameDataLoader.Load();

        Assert.Equal(Seed("new_player_resources_data"), Profile.playerResourcesData.data);
        Assert.Equal(Json.Deserialize<_PlayerResourcesData>(Seed("new_player_resources_data"))!.coin, GameData.playerResources!.coin);
        Assert.NotEmpty(log.Lines(LogLevel.Warning, "'player_resources_data' cannot be read"));
    }

    [Fact]
    public void A_missing_seed_gives_an_empty_record_is_logged_and_writes_nothing()
    {
        File.Delete(Path.Combine(data.Path, "JSON/New Player Data/new_player_booster_data.json"));
        data.With("JSON/New Player Data/new_player_tutorial_data.json", "{ broken");
        using var log = new LogCapture();

        GameDataLoader.Load();

        Assert.Empty(GameData.playerBoosters!);
        Assert.Equal("", Profile.playerBoosterData.data);
        Assert.NotEmpty(log.Lines(LogLevel.Error, "new_player_booster_data is missing or malformed; 'player_booster_data' starts empty"));
        Assert.NotEmpty(log.Lines(LogLevel.Error, "new_player_tutorial_data is missing or malformed"));
        Assert.NotNull(GameData.playerTutorials);
    }

    [Fact]
    public void The_earlier_progress_format_becomes_the_stage_progress_once_and_is_emptied()
    {
        Profile.playerCampaignProgessData.Set("""{"Hard":{"stageProgress":{"1.3":[false,false,false]}},"Normal":{"stageProgress":{"1.1":[],"1.3":[]}}}""");
        Profile.playerCampaignStageProgessData.Set("""{"2.2":[true,true,true]}""");

        GameDataLoader.Load();

        Assert.Equal("""{"1.3":[true,true,false],"1.1":[true,false,false]}""", Profile.playerCampaignStageProgessData.data);
        Assert.Equal("", Profile.playerCampaignProgessData.data);
        Assert.NotNull(GameData.playerCampaignProgress);
        Assert.True(GameData.playerTutorials![TutorialType.WorldMap]);

        GameData.playerCampaignStageProgress!["1.4"] = [true, false, false];
        GameData.playerCampaignStageProgress.Save();
        GameData.Reset();
        GameDataLoader.Load();
        Assert.True(GameData.playerCampaignStageProgress!.ContainsKey("1.4"));
    }

    [Fact]
    public void A_stage_listed_under_Hard_only_is_passed_at_Hard_only()
    {
        Profile.playerCampaignProgessData.Set("""{"Hard":{"stageProgress":{"1.3":[true,true,true]}}}""");
        GameDataLoader.Load();
        Assert.Equal("""{"1.3":[false,true,false]}""", Profile.playerCampaignStageProgessData.data);
    }

    [Fact]
    public void An_equipped_grenade_the_table_does_not_know_is_taken_away_and_the_base_grenade_equipped()
    {
        Profile.playerGrenadeData.Set("""{"500":{"id":500,"level":1,"quantity":2,"isNew":false},"777":{"id":777,"level":3,"quantity":9,"isNew":false}}""");
        Profile.grenadeId.Set(777);

        GameDataLoader.Load();

        Assert.Equal(500, Profile.grenadeId.data);
        Assert.Equal([500], GameData.playerGrenades!.Keys);
        Assert.Equal("""{"500":{"id":500,"level":1,"quantity":2,"isNew":false}}""", Profile.playerGrenadeData.data);
    }

    [Fact]
    public void A_returning_player_has_the_steps_they_passed_marked_done_and_saved()
    {
        Profile.playerGunData.Set("""{"0":{"id":0,"level":1,"ammo":0,"isNew":false},"107":{"id":107,"level":1,"ammo":30,"isNew":false},"6":{"id":6,"level":1,"ammo":0,"isNew":false},"103":{"id":103,"level":1,"ammo":9,"isNew":false}}""");
        Profile.playerZidirData.Set("""{"0":{"id":0,"level":2}}""");
        Profile.playerTutorialData.Set("""{"WorldMap":false}""");

        GameDataLoader.Load();

        Assert.Equal("""{"WorldMap":false,"Character":true,"Weapon":true}""", Profile.playerTutorialData.data);
        Assert.True(Profile.isPurchasedPackEverybodyFavorite.data);
        Assert.True(Profile.isPurchasedPackTaserLaser.data);
        Assert.False(Profile.isPurchasedStarterPack.data);
        Assert.False(Profile.isPurchasedPackDragonBreath.data);
        Assert.False(state.Store.HasUnsavedChanges);
    }

    [Fact]
    public void Achievements_of_kinds_the_table_lost_are_dropped_in_memory_only()
    {
        const string stored = """{"KILL_ENEMY":{"type":0,"claimTimes":1,"progress":57,"isReady":false},"WIN_STAGE":{"type":22,"claimTimes":0,"progress":3,"isReady":false}}""";
        string table = File.ReadAllText(Path.Combine(data.Path, "JSON/Static Data/static_achievement_data.json"));
        var rows = Json.Deserialize<List<Zidir.Foundation.Tables.StaticAchievementData>>(table)!;
        rows.RemoveAll(r => r.type == AchievementType.WIN_STAGE);
        data.With("JSON/Static Data/static_achievement_data.json", Json.Serialize(rows));
        Profile.playerAchievementData.Set(stored);

        GameDataLoader.Load();

        Assert.Equal([AchievementType.KILL_ENEMY], GameData.playerAchievements!.Keys);
        Assert.Equal(stored, Profile.playerAchievementData.data);
    }

    [Fact]
    public void Empty_entries_of_a_stored_record_are_dropped_and_short_flag_lists_filled()
    {
        Profile.playerGunData.Set("""{"0":{"id":0,"level":3,"ammo":0,"isNew":false},"1":null}""");
        Profile.playerCampaignStageProgessData.Set("""{"1.1":[true]}""");
        using var log = new LogCapture();

        GameDataLoader.Load();

        Assert.Equal([0], GameData.playerGuns!.Keys);
        Assert.Equal([true, false, false], GameData.playerCampaignStageProgress!["1.1"]);
        Assert.NotEmpty(log.Lines(LogLevel.Warning, "player_gun_data: 1 empty entry dropped"));
    }
}
