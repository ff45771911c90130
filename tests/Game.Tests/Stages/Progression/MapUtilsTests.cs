/*
 * Tests the stage helpers in MapUtils against a small table built in memory and the static player
 * progress. The constructor installs three maps of eight stages with empty progress, and a test
 * may call Stages again for another layout. Progress entries hold one flag per difficulty in the
 * order Normal, Hard, Crazy, and the order in which entries are added matters too. Recording tests
 * also read the profile's saved text, which tells a save from a change in memory.
 */
using Zidir.Foundation;
using Zidir.Foundation.Records;
using Zidir.Foundation.Rewards;
using Zidir.Foundation.Tables;
using Zidir.Game.Tests.Foundation;
using Zidir.Stages.Progression;

namespace Zidir.Game.Tests.Stages.Progression;

/// <summary>Stage ids, the next stage, the progress stage, stars, the playable difficulty and the recording of a win.</summary>
public sealed class MapUtilsTests : IDisposable
{
    readonly ShooterState state = new();

    public MapUtilsTests() => Stages(("1", 8), ("2", 8), ("3", 8));

    public void Dispose() => state.Dispose();

    /// <summary>
    /// Replaces the whole table and empties the progress, so entries must be added after the call.
    /// Each row has Hard rewards of ten coins times the stage number and Normal first-time rewards
    /// of as many gems as that number; the other difficulties are left out on purpose for the empty
    /// cases.
    /// </summary>
    static void Stages(params (string map, int count)[] maps)
    {
        var table = new _StaticCampaignStageData();
        foreach (var (map, count) in maps)
            for (int s = 1; s <= count; s++)
                table.Add(new StaticCampaignStageData
                {
                    stageNameId = $"{map}.{s}",
                    map = (MapType)int.Parse(map),
                    rewards = { [Difficulty.Hard] = [new RewardData(RewardType.Coin, 10 * s)] },
                    firstTimeRewards = { [Difficulty.Normal] = [new RewardData(RewardType.Gem, s)] },
                });
        GameData.staticCampaignStageData = table;
        GameData.playerCampaignStageProgress = [];
    }

    /// <summary>
    /// Reads the static field at each use, so it follows the new object that Stages puts there.
    /// </summary>
    static _PlayerCampaignStageProgressData Progress => GameData.playerCampaignStageProgress!;

    [Theory]
    [InlineData("1.3", "1.4")]
    [InlineData("1.8", "2.1")]
    [InlineData("2.7", "2.8")]
    [InlineData("2.8", "3.1")]
    [InlineData("3.8", "3.8")]   // the last stage of the last map is followed by itself
    public void The_next_stage_steps_within_a_map_then_to_the_next_map(string stage, string next) =>
        Assert.Equal(next, MapUtils.GetNextStage(new StageData(stage, Difficulty.Crazy)));

    [Fact]
    public void The_count_of_stages_of_a_map_comes_from_the_table()
    {
        // Map 2 now ends at 2.5 and map 3 has no rows, which gives a count of 0. With a fixed
        // count of eight, 2.5 would not be a last stage.
        Stages(("1", 8), ("2", 5));
        Assert.Equal(8, MapUtils.GetNumberOfStage(MapType.Map_1_Desert));
        Assert.Equal(5, MapUtils.GetNumberOfStage(MapType.Map_2_Lab));
        Assert.Equal(0, MapUtils.GetNumberOfStage(MapType.Map_3_Jungle));
        Assert.True(MapUtils.IsLastStageInMap("2.5"));
        Assert.False(MapUtils.IsLastStageInMap("1.5"));
        Assert.Equal("2.1", MapUtils.GetNextStage(new StageData("1.8", Difficulty.Normal)));
        Assert.Equal("2.5", MapUtils.GetNextStage(new StageData("2.4", Difficulty.Normal)));
    }

    [Theory]
    [InlineData(new string[0], "1.1")]
    [InlineData(new[] { "1.1", "2.4" }, "2.5")]
    [InlineData(new[] { "1.1", "1.8" }, "2.1")]
    [InlineData(new[] { "3.7", "3.8" }, "3.8")]
    [InlineData(new[] { "1.4", "9.9" }, "1.5")]          // an id the table does not have is ignored
    [InlineData(new[] { "1.2", "../../x" }, "1.3")]
    [InlineData(new[] { "bogus" }, "1.1")]
    public void The_progress_stage_follows_the_entry_added_last_among_the_tables_stages(string[] passed, string expected)
    {
        // The order of the array becomes the order of the entries. For 1.4 then 9.9, the unknown
        // 9.9 is passed over and 1.4 leads to 1.5; with no known entry left, the result is 1.1.
        foreach (string id in passed) Progress[id] = [true, false, false];
        Assert.Equal(expected, MapUtils.GetCurrentProgressStageId());
    }

    [Theory]
    [InlineData(new[] { true, true, false }, 2)]
    [InlineData(new[] { false, false, false }, 0)]
    [InlineData(new[] { true, true, true }, 3)]
    public void A_stage_has_one_star_per_difficulty_passed(bool[] flags, int stars)
    {
        Progress["1.5"] = [.. flags];
        Assert.Equal(stars, MapUtils.GetNumberOfStar("1.5"));
        // A stage without an entry has no stars, rather than failing on the missing key.
        Assert.Equal(0, MapUtils.GetNumberOfStar("1.6"));
    }

    [Fact]
    public void A_maps_stars_sum_its_stages_and_no_other_maps()
    {
        // Eight stages passed at Normal and the first three also at Hard give 8 + 3 = 11. The
        // entry for 7.1 belongs to none of the maps asked about.
        for (int s = 1; s <= 8; s++) Progress[$"1.{s}"] = [true, s <= 3, false];
        Progress["2.1"] = [true, true, true];
        Progress["7.1"] = [true, true, true];
        Assert.Equal(11, MapUtils.GetNumberOfStar(MapType.Map_1_Desert));
        Assert.Equal(3, MapUtils.GetNumberOfStar(MapType.Map_2_Lab));
        Assert.Equal(0, MapUtils.GetNumberOfStar(MapType.Map_3_Jungle));
    }

    /// <summary>
    /// The highest flag set decides, without the lower ones being needed: false, true, false still
    /// opens Crazy. A missing entry and an entry with no flag both leave Normal.
    /// </summary>
    [Theory]
    [InlineData(null, Difficulty.Normal)]
    [InlineData(new[] { true, false, false }, Difficulty.Hard)]
    [InlineData(new[] { true, true, false }, Difficulty.Crazy)]
    [InlineData(new[] { true, true, true }, Difficulty.Crazy)]
    [InlineData(new[] { false, true, false }, Difficulty.Crazy)]
    [InlineData(new[] { false, false, false }, Difficulty.Normal)]
    public void Passing_a_difficulty_opens_the_next(bool[]? flags, Difficulty highest)
    {
        if (flags is not null) Progress["1.2"] = [.. flags];
        Assert.Equal(highest, MapUtils.GetHighestPlayableDifficulty("1.2"));
    }

    [Fact]
    public void A_stage_is_passed_only_at_the_flags_its_entry_sets()
    {
        Progress["1.2"] = [true, false, false];
        Assert.True(MapUtils.IsStagePassed("1.2", Difficulty.Normal));
        Assert.False(MapUtils.IsStagePassed("1.2", Difficulty.Hard));
        Assert.False(MapUtils.IsStagePassed("1.3", Difficulty.Normal));
    }

    [Fact]
    public void A_first_win_adds_an_entry_with_only_its_flag_and_saves()
    {
        // Winning at Hard sets the middle flag alone; Normal is not marked as passed along with
        // it.
        MapUtils.UnlockCampaignProgress(new StageData("1.3", Difficulty.Hard));
        Assert.Equal([false, true, false], Progress["1.3"]);
        Assert.Contains("\"1.3\":[false,true,false]", state.Profile.playerCampaignStageProgessData.data);
    }

    [Fact]
    public void A_first_win_at_Hard_of_a_stage_passed_at_Normal_sets_the_flag_and_saves()
    {
        Progress["1.3"] = [true, false, false];
        // The existing entry is kept and gains a flag, so the earlier Normal pass survives both in
        // memory and in the saved text.
        MapUtils.UnlockCampaignProgress(new StageData("1.3", Difficulty.Hard));
        Assert.Equal([true, true, false], Progress["1.3"]);
        Assert.Contains("\"1.3\":[true,true,false]", state.Profile.playerCampaignStageProgessData.data);
    }

    [Fact]
    public void A_repeated_win_changes_nothing_and_does_not_save()
    {
        Progress["1.3"] = [true, false, false];
        // Gives the profile a text containing 1.3 first, so that the win below repeats a pass that
        // is already stored.
        Progress.Save();
        Progress["1.4"] = [true, false, false];   // held in memory only: a save would write it
        MapUtils.UnlockCampaignProgress(new StageData("1.3", Difficulty.Normal));
        Assert.Equal([true, false, false], Progress["1.3"]);
        Assert.DoesNotContain("1.4", state.Profile.playerCampaignStageProgessData.data);
    }

    [Fact]
    public void A_win_of_a_stage_the_table_does_not_have_is_not_recorded()
    {
        MapUtils.UnlockCampaignProgress(new StageData("4.1", Difficulty.Normal));
        Assert.Empty(Progress);
    }

    [Fact]
    public void Entries_keep_the_order_they_were_added_in_through_a_save()
    {
        MapUtils.UnlockCampaignProgress(new StageData("1.2", Difficulty.Normal));
        MapUtils.UnlockCampaignProgress(new StageData("1.1", Difficulty.Normal));
        // Winning 1.2 again at Hard updates its entry in place. The entry added last is therefore
        // still 1.1, and the progress stage after it is 1.2.
        MapUtils.UnlockCampaignProgress(new StageData("1.2", Difficulty.Hard));
        Assert.Equal(["1.2", "1.1"], Progress.Keys);
        Assert.Equal("1.2", MapUtils.GetCurrentProgressStageId());
    }

    [Fact]
    public void Rewards_come_from_the_stages_row_at_the_difficulty_and_are_empty_otherwise()
    {
        Assert.Equal(40, Assert.Single(MapUtils.GetStaticRewards("1.4", Difficulty.Hard)).value);
        // The row for 1.4 exists but has no Normal rewards, while 5.1 has no row at all; both give
        // an empty list, not null.
        Assert.Empty(MapUtils.GetStaticRewards("1.4", Difficulty.Normal));
        Assert.Empty(MapUtils.GetStaticRewards("5.1", Difficulty.Hard));
        Assert.Equal(RewardType.Gem, Assert.Single(MapUtils.GetFirstTimeRewards("2.2", Difficulty.Normal)).type);
        Assert.Empty(MapUtils.GetFirstTimeRewards("5.1", Difficulty.Normal));
    }

    /// <summary>
    /// A prefix that is not a number gives the value 0, which is no map, instead of throwing.
    /// </summary>
    [Theory]
    [InlineData("1.8", MapType.Map_1_Desert)]
    [InlineData("3.1", MapType.Map_3_Jungle)]
    [InlineData("x.1", (MapType)0)]
    public void The_map_is_the_number_before_the_point(string id, MapType map) => Assert.Equal(map, MapUtils.GetMapType(id));

    /// <summary>
    /// A number beyond the known maps has an empty name and does not count as the last map, so the
    /// last map is not simply the highest number given.
    /// </summary>
    [Theory]
    [InlineData(MapType.Map_1_Desert, "STORM DESERT", false)]
    [InlineData(MapType.Map_2_Lab, "MUTANT LAB", false)]
    [InlineData(MapType.Map_3_Jungle, "SILENT JUNGLE", true)]
    [InlineData((MapType)4, "", false)]
    public void Map_names_and_the_last_map(MapType map, string name, bool last)
    {
        Assert.Equal(name, MapUtils.GetMapName(map));
        Assert.Equal(last, MapUtils.IsLastMap(map));
    }

    [Fact]
    public void Crazy_is_the_last_difficulty()
    {
        Assert.True(MapUtils.IsLastDifficulty(Difficulty.Crazy));
        Assert.False(MapUtils.IsLastDifficulty(Difficulty.Hard));
    }

    [Fact]
    public void A_stage_not_in_the_table_names_no_file()
    {
        // Ids missing from the table give null, whether they look like a path or like an ordinary
        // stage id.
        Assert.Null(MapUtils.GetMapData("../../Enemy Template/enemy_rifle"));
        Assert.Null(MapUtils.GetMapPrefab("9.9"));
    }
}
