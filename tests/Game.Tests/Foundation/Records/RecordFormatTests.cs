/*
 * Pins down the stored JSON of the player records with a table of named cases. Each case knows how
 * to build a record, how to save it, which profile entry receives it and the exact text expected
 * there. One theory runs every case through two successive openings of the same storage folder,
 * with the static profile reset in between. A reflection check fails when a record type has no
 * case, and a last test covers the tournament entry, which is serialised directly.
 */
using Zidir.Engine.Hosting;
using Microsoft.Data.Sqlite;
using Zidir.Engine.Content;
using Zidir.Engine.Storage;
using Zidir.Foundation;
using Zidir.Foundation.Profile;
using Zidir.Foundation.Records;
using Zidir.Foundation.Tables;

namespace Zidir.Game.Tests.Foundation.Records;

/// <summary>
/// Every player record saved into the profile, flushed, and read back by a new process from the
/// same file: the stored text is the record's JSON with its fields in the stored order, and it
/// reads back as an equal record.
/// </summary>
public sealed class RecordFormatTests : IDisposable
{
    /// <summary>
    /// Shared by both openings of the storage within a test, so the second one finds what the first
    /// wrote.
    /// </summary>
    readonly TempFolder folder = new();

    readonly HeadlessHost host = new();

    public void Dispose()
    {
        // The pools are cleared before the folder is disposed because pooled SQLite connections
        // can keep the database file open, which can block its removal.
        host.Dispose();
        SqliteConnection.ClearAllPools();
        folder.Dispose();
    }

    /// <summary>
    /// The delegates work on object so that records of different types fit in one dictionary; Type
    /// keeps the concrete class, which deserialising needs later.
    /// </summary>
    sealed record Case(Type Type, Func<object> Make, Action<object> Save, Func<UserProfile, StringProfileData> Value, string Json);

    /// <summary>
    /// Lets each case be written with typed lambdas: T comes from the make function, and the cast
    /// in the wrapped save is sound as long as the record passed in was built by that same case.
    /// </summary>
    static Case Of<T>(Func<T> make, Action<T> save, Func<UserProfile, StringProfileData> value, string json) where T : class =>
        new(typeof(T), make, r => save((T)r), value, json);

    /// <summary>
    /// The expected texts are compared character for character, so the order of fields and keys
    /// counts as well. Enums are written in two ways: by name as dictionary keys, as in "Hp", but
    /// by number as values, as in [0,2] for the selected boosters or -1 for PLAY_TOURNAMENT.
    /// Renaming a key member or renumbering a value member would therefore change the stored form
    /// of existing data.
    /// </summary>
    static readonly Dictionary<string, Case> Cases = new()
    {
        ["rank"] = Of(() => new _PlayerProfile { level = 4, exp = 1234 }, r => r.Save(), p => p.playerProfile,
            """{"level":4,"exp":1234}"""),
        ["resources"] = Of(() => new _PlayerResourcesData { coin = 12500, gem = 30, stamina = 7, medal = 2, tournamentTicket = 3 }, r => r.Save(), p => p.playerResourcesData,
            """{"coin":12500,"gem":30,"stamina":7,"medal":2,"tournamentTicket":3}"""),
        ["heroes"] = Of(() => new _PlayerZidirData { [0] = new(0, 3), [2] = new(2, 1) }, r => r.Save(), p => p.playerZidirData,
            """{"0":{"id":0,"level":3},"2":{"id":2,"level":1}}"""),
        ["skills"] = Of(() => new _PlayerZidirSkillData { [0] = new PlayerZidirSkillData { [1] = 0, [2] = 1, [17] = 5 } }, r => r.Save(), p => p.playerZidirSkillData,
            """{"0":{"1":0,"2":1,"17":5}}"""),
        ["guns"] = Of(() => new _PlayerGunData { [0] = new(0, 1, 0, false), [103] = new(103, 4, 220, true) }, r => r.Save(), p => p.playerGunData,
            """{"0":{"id":0,"level":1,"ammo":0,"isNew":false},"103":{"id":103,"level":4,"ammo":220,"isNew":true}}"""),
        ["grenades"] = Of(() => new _PlayerGrenadeData { [500] = new(500, 1, 3), [501] = new(501, 2, 0) { isNew = true } }, r => r.Save(), p => p.playerGrenadeData,
            """{"500":{"id":500,"level":1,"quantity":3,"isNew":false},"501":{"id":501,"level":2,"quantity":0,"isNew":true}}"""),
        ["melee weapons"] = Of(() => new _PlayerMeleeWeaponData { [600] = new(600, 1, false), [602] = new(602, 3, true) }, r => r.Save(), p => p.playerMeleeWeaponData,
            """{"600":{"id":600,"level":1,"isNew":false},"602":{"id":602,"level":3,"isNew":true}}"""),
        ["earlier progress"] = Of(() => new _PlayerCampaignProgressData
            {
                [Difficulty.Normal] = new() { stageProgress = { ["1.1"] = [true, false, false] } },
                [Difficulty.Crazy] = new() { stageProgress = { ["2.3"] = [false, false, true] } },
            }, r => r.Save(), p => p.playerCampaignProgessData,
            """{"Normal":{"stageProgress":{"1.1":[true,false,false]}},"Crazy":{"stageProgress":{"2.3":[false,false,true]}}}"""),
        ["stage progress"] = Of(() => new _PlayerCampaignStageProgressData { ["1.1"] = [true, true, false], ["1.10"] = [true, false, false] }, r => r.Save(), p => p.playerCampaignStageProgessData,
            """{"1.1":[true,true,false],"1.10":[true,false,false]}"""),
        ["boxes"] = Of(() => new _PlayerCampaignRewardProgressData { [MapType.Map_1_Desert] = [true, false, false], [MapType.Map_3_Jungle] = [false, false, false] }, r => r.Save(), p => p.playerCampaignRewardProgessData,
            """{"Map_1_Desert":[true,false,false],"Map_3_Jungle":[false,false,false]}"""),
        ["boosters"] = Of(() => new _PlayerBoosterData { [BoosterType.Hp] = 1, [BoosterType.Damage] = 0, [BoosterType.CoinMagnet] = 4 }, r => r.Save(), p => p.playerBoosterData,
            """{"Hp":1,"Damage":0,"CoinMagnet":4}"""),
        ["selection"] = Of(() => new _PlayerSelectingBooster { BoosterType.Hp, BoosterType.Damage }, r => r.Save(), p => p.playerSelectingBooster,
            """[0,2]"""),
        ["daily quests"] = Of(() => new _PlayerDailyQuestData { new(DailyQuestType.KILL_ENEMY, 4, false), new(DailyQuestType.PLAY_TOURNAMENT, 1, true) }, r => r.Save(), p => p.playerDailyQuestData,
            """[{"type":1,"progress":4,"isClaimed":false},{"type":-1,"progress":1,"isClaimed":true}]"""),
        ["achievements"] = Of(() => new _PlayerAchievementData { [AchievementType.KILL_ENEMY] = new(AchievementType.KILL_ENEMY, progress: 57, claimTimes: 1, isReady: false) }, r => r.Save(), p => p.playerAchievementData,
            """{"KILL_ENEMY":{"type":0,"claimTimes":1,"progress":57,"isReady":false}}"""),
        ["tutorial"] = Of(() => new _PlayerTutorialData { [TutorialType.WorldMap] = true, [TutorialType.Booster] = false }, r => r.Save(), p => p.playerTutorialData,
            """{"WorldMap":true,"Booster":false}"""),
    };

    /// <summary>
    /// Only the names are handed to the theory, since a case holds delegates, which xUnit cannot
    /// serialise as test data. The test looks the case up again by name.
    /// </summary>
    public static TheoryData<string> CaseNames() => new(Cases.Keys);

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void A_record_saved_through_the_profile_reads_back_equal_in_its_stored_form(string name)
    {
        Case c = Cases[name];
        object record = c.Make();

        // The block ends before the storage is opened again, so the first one is disposed and
        // cannot serve the later read.
        using (var first = UserStorage.Open(folder.Path))
        {
            ProfileManager.Init(ShooterState.Password, ShooterState.Salt, first.Prefs);
            c.Save(record);
            // Saving a record must also flush the store; without that, the value would exist only
            // in memory at this point.
            Assert.False(first.Prefs.HasUnsavedChanges);
            Assert.Equal(c.Json, c.Value(ProfileManager.UserProfile).data);
        }

        // ProfileManager is static, so its profile would otherwise outlive the first storage.
        // Resetting it and clearing the connection pools makes the second Init read from the file,
        // as a new process would.
        ProfileManager.Reset();
        SqliteConnection.ClearAllPools();
        using var second = UserStorage.Open(folder.Path);
        ProfileManager.Init(ShooterState.Password, ShooterState.Salt, second.Prefs);
        string stored = c.Value(ProfileManager.UserProfile).data!;
        // The type is known only at run time, hence the overload that takes a Type.
        object? back = System.Text.Json.JsonSerializer.Deserialize(stored, c.Type, Json.Options);

        Assert.Equal(c.Json, stored);
        Assert.IsType(c.Type, back);
        // Compares both objects through their JSON, so the check does not depend on the record
        // classes defining equality.
        Assert.Equal(System.Text.Json.JsonSerializer.Serialize(record, c.Type, Json.Options),
                     System.Text.Json.JsonSerializer.Serialize(back, c.Type, Json.Options));
    }

    [Fact]
    public void Every_saved_record_kind_has_a_case()
    {
        // Finds the record types by namespace and by the prefix "_Player", so a new class that
        // follows this naming fails the test until it gets a case. A type named differently would
        // go unnoticed.
        var saved = typeof(GameData).Assembly.GetTypes()
            .Where(t => t.Namespace == typeof(_PlayerGunData).Namespace && t.Name.StartsWith("_Player", StringComparison.Ordinal))
            .ToHashSet();
        // Both sides are sorted by name because neither a set nor reflection promises an order.
        Assert.Equal(saved.OrderBy(t => t.Name), Cases.Values.Select(c => c.Type).Distinct().OrderBy(t => t.Name));
    }

    [Fact]
    public void The_tournament_entry_is_not_a_saved_record_and_its_picture_never_reaches_JSON()
    {
        // The class name lacks the leading underscore, so the search above passes over it. The
        // whole text is compared, so one more field in the output, even a null one, would fail
        // here.
        var entry = new PlayerTournamentData { id = "p1", score = 40, fbName = "Ann" };
        Assert.Equal("""{"id":"p1","score":40,"isReceivedTopRankReward":false,"fbName":"Ann"}""", Json.Serialize(entry));
    }
}
