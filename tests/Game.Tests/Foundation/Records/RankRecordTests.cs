/*
 * Tests how a player's rank rises with experience and what a new rank hands out. The constructor
 * sets up a four-rank table, rank names, resources and one owned gun, and makes the tested profile
 * the current one in GameData. ReceiveExp is then called, and the state's timeline records posted
 * events and reward dialogs in one list, so their relative order can be checked.
 */
using Zidir.Engine.Content;
using Zidir.Foundation;
using Zidir.Foundation.Events;
using Zidir.Foundation.Records;
using Zidir.Foundation.Rewards;
using Zidir.Foundation.Tables;

namespace Zidir.Game.Tests.Foundation.Records;

public sealed class RankRecordTests : IDisposable
{
    readonly ShooterState state = new();
    /// <summary>
    /// The constructor also assigns this object to GameData.playerProfile, so code that goes
    /// through GameData sees the same rank.
    /// </summary>
    readonly _PlayerProfile rank = new() { level = 1, exp = 0 };

    public RankRecordTests()
    {
        state.Listen(EventID.LevelUp, EventID.ReceiveExp, EventID.ReceiveCoin, EventID.ReceiveGem);
        // The exp values are running totals, not the cost of one rank: level 3 starts at 250 in
        // all. The list is ordered by level, so index 2 holds level 3.
        GameData.staticRankData =
        [
            new StaticRankData { level = 1, exp = 0 },
            new StaticRankData { level = 2, exp = 100, rewards = [new RewardData(RewardType.Coin, 500)] },
            new StaticRankData { level = 3, exp = 250, rewards = [new RewardData(RewardType.Coin, 900), new RewardData(RewardType.GunM4, 1)] },
            new StaticRankData { level = 4, exp = 600 },
        ];
        GameData.rankNames = new() { [2] = "Private", [3] = "Sergeant" };
        GameData.playerProfile = rank;
        GameData.playerResources = new _PlayerResourcesData();
        // The gun is already owned and has a gem value, so the GunM4 reward of level 3 turns into
        // 80 gems.
        GameData.playerGuns = new _PlayerGunData { [1] = new PlayerGunData(1, 1, 0, false) };
        GameData.gunValueGem = new() { [1] = 80 };
        GameData.staticGunData = _StaticGunData.Ordered([new(1, new StaticGunData { id = 1, upgradeInfo = new int[3] })]);
    }

    public void Dispose() => state.Dispose();

    [Fact]
    public void Passing_two_ranks_takes_the_last_posts_once_then_saves_then_grants_and_shows_that_ranks_rewards()
    {
        // Captures the stored profile at the moment the dialog opens; reading it after the call
        // could not show that the save came first.
        string? savedWhenShown = null;
        state.Popup.OnShow = () => savedWhenShown = state.Profile.playerProfile.data;

        // 300 passes both 100 and 250 but not 600, so the rank goes from 1 straight to 3. The 500
        // coins of level 2 are skipped: only the 900 coins and the gems of level 3 arrive.
        rank.ReceiveExp(300);

        Assert.Equal((3, 300), (rank.level, rank.exp));
        Assert.Equal(
        [
            "post LevelUp 300",
            "post ReceiveExp 300",
            "post ReceiveCoin 900",
            "post ReceiveGem 80",
            "reward dialog Coin 900, Gem 80",
        ], state.Timeline);
        var (shown, content) = Assert.Single(state.Popup.Shown);
        Assert.Equal("RANK UP TO LEVEL 3\n<color=yellow>SERGEANT</color>", content);
        Assert.Equal([(RewardType.Coin, 900), (RewardType.Gem, 80)], shown.Select(r => (r.type, r.value)));
        Assert.Equal("""{"level":3,"exp":300}""", savedWhenShown);
        Assert.Equal((900, 80), (GameData.playerResources!.coin, GameData.playerResources.gem));
        // The table's own list is never rewritten.
        Assert.Equal(RewardType.GunM4, GameData.staticRankData![2].rewards[1].type);
    }

    [Fact]
    public void Experience_within_a_rank_only_saves_and_posts_ReceiveExp()
    {
        // 40 and 59 make 99, one short of the 100 that level 2 needs.
        rank.ReceiveExp(40);
        rank.ReceiveExp(59);

        Assert.Equal((1, 99), (rank.level, rank.exp));
        Assert.Equal(["post ReceiveExp 40", "post ReceiveExp 59"], state.Timeline);
        Assert.Empty(state.Popup.Shown);
        Assert.Equal("""{"level":1,"exp":99}""", state.Profile.playerProfile.data);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-50)]
    public void No_experience_does_nothing(int value)
    {
        state.Profile.playerProfile.Set("untouched");
        rank.ReceiveExp(value);
        Assert.Equal((1, 0), (rank.level, rank.exp));
        Assert.Empty(state.Timeline);
        Assert.Equal("untouched", state.Profile.playerProfile.data);
    }

    [Fact]
    public void The_rank_name_is_the_names_entry_in_capitals_or_nothing()
    {
        Assert.Equal("PRIVATE", GameData.staticRankData!.GetRankName(2));
        // Rank 4 is in the rank table but has no entry among the names, so the result is an empty
        // string and not null.
        Assert.Equal("", GameData.staticRankData.GetRankName(4));
    }
}
