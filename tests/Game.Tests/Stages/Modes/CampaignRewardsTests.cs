/*
 * Checks the reward arithmetic of CampaignRewards as plain calls, with no game state to set up or
 * dispose. Combo coins, percentage bonuses and the composed reward list of a win are each tried
 * alone, and the helpers build reward lists from pairs and flatten them back so that they compare
 * by value.
 */
using Zidir.Foundation.Rewards;
using Zidir.Stages.Modes;

namespace Zidir.Game.Tests.Stages.Modes;

public sealed class CampaignRewardsTests
{
    /// <summary>
    /// The neighbours 11 and 24 pay nothing, so a milestone is met by the exact count and not by
    /// having passed it.
    /// </summary>
    [Theory]
    [InlineData(9, 0)]
    [InlineData(10, 5)]
    [InlineData(11, 0)]
    [InlineData(20, 25)]
    [InlineData(24, 0)]
    [InlineData(25, 35)]
    [InlineData(26, 1)]
    [InlineData(27, 1)]
    [InlineData(100, 1)]
    public void A_combo_pays_at_10_20_and_25_and_one_coin_for_every_kill_beyond(int count, int coins) =>
        Assert.Equal(coins, CampaignRewards.ComboCoins(count));

    [Fact]
    public void A_combo_of_30_pays_70_in_all() =>
        Assert.Equal(5 + 25 + 35 + 5, Enumerable.Range(1, 30).Sum(CampaignRewards.ComboCoins));

    /// <summary>
    /// Halves show the rule: 5 becomes 7.5 and rounds up to 8, while 7 becomes 10.5 and rounds down
    /// to 10.
    /// </summary>
    [Theory]
    [InlineData(100, 20f, 120)]
    [InlineData(101, 50f, 152)]
    [InlineData(5, 50f, 8)]
    [InlineData(7, 50f, 10)]
    [InlineData(100, 15f, 115)]
    [InlineData(0, 50f, 0)]
    [InlineData(33, 0f, 33)]
    public void A_bonus_rounds_in_single_precision_with_halves_to_even(int amount, float percent, int expected) =>
        Assert.Equal(expected, CampaignRewards.WithBonus(amount, percent));

    static List<RewardData> Rewards(params (RewardType type, int value)[] entries) => [.. entries.Select(e => new RewardData(e.type, e.value))];

    static (RewardType, int)[] Flat(List<RewardData> rewards) => [.. rewards.Select(r => (r.type, r.value))];

    [Fact]
    public void A_first_win_pays_the_runs_coins_once_in_the_first_coin_entry_and_raises_every_exp_entry()
    {
        List<RewardData> table = Rewards((RewardType.Exp, 100), (RewardType.Coin, 50), (RewardType.Gem, 3), (RewardType.Coin, 20), (RewardType.Exp, 7));

        // The 40 coins go into the first coin entry, 50 to 90, and leave the 20 alone. Each Exp
        // entry is rounded by itself: 7 becomes 8.05 and pays 8.
        List<RewardData> paid = CampaignRewards.WinRewards(table, isStagePassed: false, coinTotal: 40, expBonusPercent: 15f);

        Assert.Equal([(RewardType.Exp, 115), (RewardType.Coin, 90), (RewardType.Gem, 3), (RewardType.Coin, 20), (RewardType.Exp, 8)], Flat(paid));
        // The table keeps its own values.
        Assert.Equal([(RewardType.Exp, 100), (RewardType.Coin, 50), (RewardType.Gem, 3), (RewardType.Coin, 20), (RewardType.Exp, 7)], Flat(table));
    }

    [Fact]
    public void A_first_time_list_without_coins_gains_a_coin_entry_holding_the_runs_coins()
    {
        List<RewardData> paid = CampaignRewards.WinRewards(Rewards((RewardType.Gem, 5)), false, 63, 0f);

        Assert.Equal([(RewardType.Gem, 5), (RewardType.Coin, 63)], Flat(paid));
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_repeated_win_or_a_stage_the_table_does_not_know_pays_the_runs_coins_alone(bool passed, bool unknown)
    {
        // A null table stands for the unknown stage, with passed left false; the other row has a
        // known table that is ignored because the stage was passed.
        List<RewardData>? table = unknown ? null : Rewards((RewardType.Exp, 100), (RewardType.Coin, 50));

        List<RewardData> paid = CampaignRewards.WinRewards(table, passed, 88, 15f);

        Assert.Equal([(RewardType.Coin, 88)], Flat(paid));
    }
}
