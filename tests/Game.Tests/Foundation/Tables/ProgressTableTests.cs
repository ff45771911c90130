/*
 * Checks how the progress tables turn a stage, an experience value, a score, a claim count or an
 * achievement record into levels, coins, rewards and sort order. Each test fills its table by hand
 * and then queries it; the enemy level and achievement tests also set static GameData fields that
 * the tables read. xUnit builds a new instance for each case, so the host is created before the
 * test body and disposed after it, and no case sees another's data.
 */
using Zidir.Engine.Hosting;
using Zidir.Foundation;
using Zidir.Foundation.Records;
using Zidir.Foundation.Rewards;
using Zidir.Foundation.Tables;

namespace Zidir.Game.Tests.Foundation.Tables;

public sealed class ProgressTableTests : IDisposable
{
    // The tables live on the host: each test fills a fresh one.
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Each value becomes a reward of its own, in argument order: Coins(40, 10) is two entries, not
    /// one of 50. Every call makes a new list, so the Assert.Same checks below can tell one list
    /// from another with equal content.
    /// </summary>
    static List<RewardData> Coins(params int[] values) => values.Select(v => new RewardData(RewardType.Coin, v)).ToList();

    [Theory]
    [InlineData("2.7", Difficulty.Normal, 15)]
    [InlineData("2.7", Difficulty.Hard, 17)]
    [InlineData("2.7", Difficulty.Crazy, 20)]
    [InlineData("1.1", Difficulty.Crazy, 1)]
    [InlineData("1.2", Difficulty.Crazy, 7)]
    [InlineData("9.9", Difficulty.Crazy, 1)]
    [InlineData("2.70", Difficulty.Normal, 1)]
    public void The_enemy_level_is_the_stages_base_plus_the_difficulty_within_one_and_twenty(string stage, Difficulty d, int level)
    {
        // Normal adds 0, Hard 2 and Crazy 7 to the base. For 2.7 on Crazy, 15 + 7 = 22 is cut to
        // 20; for 1.1, -10 + 7 = -3 is raised to 1. A stage without an entry gives 1 outright: 9.9
        // on Crazy is 1, while 1.2 with a stored base of 0 gives 7. Keys match as text, so "2.70"
        // does not find "2.7".
        GameData.campaignStageLevelData = new() { ["2.7"] = 15, ["1.1"] = -10, ["1.2"] = 0 };
        Assert.Equal(level, new _StaticCampaignStageData().GetLevelEnemy(stage, d));
    }

    [Fact]
    public void Stage_coins_read_every_row_for_drops_and_the_last_row_for_completion()
    {
        // Two rows share one id, so the test can tell a sum over rows from a pick of one row.
        var stages = new _StaticCampaignStageData
        {
            new() { stageNameId = "1.2", coinCompleteStage = [100, 150, 220], rewards = { [Difficulty.Normal] = [.. Coins(40, 10), new RewardData(RewardType.Gem, 99)] },
                    firstTimeRewards = { [Difficulty.Hard] = Coins(500) } },
            new() { stageNameId = "1.2", coinCompleteStage = [111], rewards = { [Difficulty.Normal] = Coins(5) } },
        };

        // 40 + 10 from the first row and 5 from the second make 55; the 99 gems are not coins and
        // stay out.
        Assert.Equal(55, stages.GetCoinDrop("1.2", Difficulty.Normal));
        Assert.Equal(0, stages.GetCoinDrop("1.2", Difficulty.Crazy));
        Assert.Equal(0, stages.GetCoinDrop("4.4", Difficulty.Normal));
        Assert.Equal(111, stages.GetCoinCompleteStage("1.2", Difficulty.Normal));
        // Completion coins are picked by difficulty from the last row alone. That row holds only
        // the Normal entry, so Hard gives 0 and does not fall back to the 150 of the first row.
        Assert.Equal(0, stages.GetCoinCompleteStage("1.2", Difficulty.Hard));
        Assert.Equal(0, stages.GetCoinCompleteStage("4.4", Difficulty.Normal));
        // The second row has no first-time rewards, yet the list of the first row is still found,
        // and it is the stored list itself. A difficulty or stage without an entry gives null, not
        // an empty list.
        Assert.Same(stages[0].firstTimeRewards[Difficulty.Hard], stages.GetFirstTimeRewards("1.2", Difficulty.Hard));
        Assert.Null(stages.GetFirstTimeRewards("1.2", Difficulty.Normal));
        Assert.Null(stages.GetFirstTimeRewards("4.4", Difficulty.Hard));
    }

    [Theory]
    [InlineData(-5, 1)]
    [InlineData(0, 1)]
    [InlineData(99, 1)]
    [InlineData(100, 2)]
    [InlineData(249, 2)]
    [InlineData(250, 3)]
    [InlineData(1_000_000, 3)]
    public void The_rank_is_the_highest_threshold_reached_and_below_the_first_it_is_the_first(int exp, int level)
    {
        // Thresholds are inclusive: 99 stays at level 1 and 100 reaches level 2. Level 1 is also
        // the floor, so 0 and -5 give 1 though its own threshold is 10. Beyond the last threshold
        // the level stays 3.
        var ranks = new _StaticRankData { new() { level = 1, exp = 10 }, new() { level = 2, exp = 100 }, new() { level = 3, exp = 250 } };
        Assert.Equal(level, ranks.GetLevelByExp(exp));
        Assert.Equal(100, ranks.GetExpOfLevel(2));
        Assert.Equal(0, ranks.GetExpOfLevel(7));
    }

    [Theory]
    [InlineData(-1, 0)]
    [InlineData(0, 0)]
    [InlineData(999, 0)]
    [InlineData(1000, 1)]
    [InlineData(25000, 6)]
    public void The_tournament_tier_works_the_same_way_on_score(int score, int rank)
    {
        var tiers = new _StaticTournamentRankData();
        int[] thresholds = [0, 1000, 3000, 6000, 10000, 16000, 25000];
        for (int i = 0; i < thresholds.Length; i++) tiers.Add(new StaticTournamentRankData { rankIndex = i, score = thresholds[i] });
        Assert.Equal(rank, tiers.GetCurrentRank(score));
        // An empty table still answers, whatever the score: the tournament falls back to rank 0
        // and the player rank to level 1.
        Assert.Equal(0, new _StaticTournamentRankData().GetCurrentRank(score));
        Assert.Equal(1, new _StaticRankData().GetLevelByExp(score));
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    [InlineData(3, 2)]
    [InlineData(5, 2)]
    [InlineData(0, 0)]
    [InlineData(-4, 0)]
    public void The_free_gift_of_a_claim_is_its_list_the_last_one_repeating(int times, int list)
    {
        // Claims count from 1, so claim 1 reads list 0 and claim 3 reads list 2. Claim 5 is held
        // at the last list, and 0 or -4 at the first. With no lists at all the answer is null.
        var gifts = new _StaticFreeGiftData { Coins(1), Coins(2), Coins(3) };
        Assert.Same(gifts[list], gifts.GetRewards(times));
        Assert.Null(new _StaticFreeGiftData().GetRewards(times));
    }

    [Fact]
    public void A_box_is_found_by_map_and_index()
    {
        // The box index is a key, not a position: index 2 finds its coins although only two boxes
        // exist, and the gap at index 1 gives null, as does a map without a row.
        var boxes = new _StaticCampaignBoxRewardData { new() { map = MapType.Map_2_Lab, rewards = { [0] = Coins(5), [2] = Coins(7) } } };
        Assert.Equal(7, boxes.GetRewards(MapType.Map_2_Lab, 2)![0].value);
        Assert.Null(boxes.GetRewards(MapType.Map_2_Lab, 1));
        Assert.Null(boxes.GetRewards(MapType.Map_1_Desert, 0));
    }

    static StaticAchievementData Achievement(AchievementType type, params int[] requirements) => new()
    {
        type = type,
        milestones = requirements.Select(r => new AchievementMilestone { requirement = r }).ToList(),
    };

    [Fact]
    public void Achievements_sort_open_before_completed_ready_before_waiting_then_by_type()
    {
        var table = new _StaticAchievementData
        {
            Achievement(AchievementType.WIN_STAGE, 5, 20),          // completed
            Achievement(AchievementType.KILL_ENEMY_TANK, 10),        // waiting (no record)
            Achievement(AchievementType.PLAY_STAGE, 5, 20),          // ready on its second milestone
            Achievement(AchievementType.KILL_ENEMY, 50, 200),        // waiting
            Achievement(AchievementType.GET_FREE_COIN, 0),           // ready without a record: requirement 0
            Achievement(AchievementType.KILL_ENEMY_AIR),             // no milestones: completed once it has a record
        };
        // Each record says isReady: false, so a ready row must get its state from progress and
        // claims. PLAY_STAGE has claimed one milestone, so its progress of 20 is held against the
        // second requirement, 20, and it is ready. WIN_STAGE has claimed both of its two and is
        // completed. KILL_ENEMY, with -1 claims, still waits at 49 of 50.
        GameData.playerAchievements = new _PlayerAchievementData
        {
            [AchievementType.WIN_STAGE] = new(AchievementType.WIN_STAGE, progress: 30, claimTimes: 2, isReady: false),
            [AchievementType.PLAY_STAGE] = new(AchievementType.PLAY_STAGE, progress: 20, claimTimes: 1, isReady: false),
            [AchievementType.KILL_ENEMY] = new(AchievementType.KILL_ENEMY, progress: 49, claimTimes: -1, isReady: false),
            [AchievementType.KILL_ENEMY_AIR] = new(AchievementType.KILL_ENEMY_AIR, progress: 3, claimTimes: 0, isReady: false),
        };

        // Reorders the table in place, so the rows read below already stand in their new order.
        // Inside a group the enum order decides: KILL_ENEMY was added after KILL_ENEMY_TANK but
        // comes out before it.
        table.SortByState();

        Assert.Equal(
        [
            AchievementType.PLAY_STAGE, AchievementType.GET_FREE_COIN,
            AchievementType.KILL_ENEMY, AchievementType.KILL_ENEMY_TANK,
            AchievementType.KILL_ENEMY_AIR, AchievementType.WIN_STAGE,
        ], table.Select(r => r.type));
        Assert.Equal([true, true, false, false, false, false], table.Select(r => r.isReady));
        Assert.Equal([false, false, false, false, true, true], table.Select(r => r.isCompleted));
        // Milestones are indexed from 0, so index 1 of 50, 200 is 200. An index past the end and a
        // type without a row both give null.
        Assert.Equal(200, table.GetMilestone(AchievementType.KILL_ENEMY, 1)!.requirement);
        Assert.Null(table.GetMilestone(AchievementType.KILL_ENEMY, 2));
        Assert.Null(table.GetMilestone(AchievementType.USE_BOOSTER_HP, 0));
    }
}
