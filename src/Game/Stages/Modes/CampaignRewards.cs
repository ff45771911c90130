using Zidir.Foundation.Rewards;

namespace Zidir.Stages.Modes;

/// <summary>
/// The coin and reward rules of one campaign run: the combo coins, the coin-bonus skill, and the
/// reward list of a win. Whole amounts come from single-precision products rounded to the nearest
/// integer, halves to the even neighbour.
/// </summary>
public static class CampaignRewards
{
    /// <summary>The combo counts that pay a fixed sum, and what each pays.</summary>
    public const int ComboTen = 10, ComboTwenty = 20, ComboTwentyFive = 25;

    public const int CoinsComboTen = 5, CoinsComboTwenty = 25, CoinsComboTwentyFive = 35;

    /// <summary>Each kill of a combo beyond 25 pays this much.</summary>
    public const int CoinsComboBeyond = 1;

    /// <summary>The coins a running combo of <paramref name="count"/> kills adds when it reaches that count.</summary>
    public static int ComboCoins(int count) => count switch
    {
        ComboTen => CoinsComboTen,
        ComboTwenty => CoinsComboTwenty,
        ComboTwentyFive => CoinsComboTwentyFive,
        > ComboTwentyFive => CoinsComboBeyond,
        _ => 0,
    };

    /// <summary><paramref name="amount"/> raised by <paramref name="percent"/> % (single precision, halves to even).</summary>
    public static int WithBonus(int amount, float percent) =>
        (int)MathF.Round((percent / 100f + 1f) * amount, MidpointRounding.ToEven);

    /// <summary>
    /// The rewards of a win. A stage already passed at this difficulty pays one Coin entry of
    /// <paramref name="coinTotal"/>. A first win pays a copy of <paramref name="firstTimeRewards"/>
    /// with the run's coins added once, to its first Coin entry (a Coin entry appended when it has
    /// none), and every Exp entry raised by <paramref name="expBonusPercent"/>; a stage the table
    /// does not know (null) pays the run's coins alone. The table's own entries are never changed.
    /// </summary>
    public static List<RewardData> WinRewards(IReadOnlyList<RewardData>? firstTimeRewards, bool isStagePassed, int coinTotal, float expBonusPercent)
    {
        if (isStagePassed || firstTimeRewards == null) return [new RewardData(RewardType.Coin, coinTotal)];
        var rewards = new List<RewardData>(firstTimeRewards.Count + 1);
        bool coinsPaid = false;
        foreach (RewardData entry in firstTimeRewards)
        {
            RewardData copy = entry.Copy();
            if (copy.type == RewardType.Coin && !coinsPaid)
            {
                copy.value += coinTotal;
                coinsPaid = true;
            }
            else if (copy.type == RewardType.Exp) copy.value = WithBonus(copy.value, expBonusPercent);
            rewards.Add(copy);
        }
        if (!coinsPaid) rewards.Add(new RewardData(RewardType.Coin, coinTotal));
        return rewards;
    }
}
