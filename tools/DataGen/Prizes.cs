using Zidir.Foundation;
using Zidir.Foundation.Rewards;

namespace Zidir.DataGen;

/// <summary>The prize lists of the tables that are not derived from a curve.</summary>
public static class Prizes
{
    public static RewardData Coin(int v) => new(RewardType.Coin, v);
    public static RewardData Gem(int v) => new(RewardType.Gem, v);
    public static RewardData Exp(int v) => new(RewardType.Exp, v);
    public static RewardData Medal(int v) => new(RewardType.Medal, v);
    public static RewardData Ticket(int v) => new(RewardType.TournamentTicket, v);
    public static RewardData Reward(RewardType type, int v) => new(type, v);

    /// <summary>The three star boxes of each map (opened at 8, 16 and 24 stars).</summary>
    public static readonly (MapType map, RewardData[][] boxes)[] CampaignBoxes =
    [
        (MapType.Map_1_Desert, [[Coin(2000), Gem(20)], [Coin(4000), Reward(RewardType.BoosterDamage, 2), Reward(RewardType.GrenadeF1, 5)], [Gem(100), Reward(RewardType.GunM4, 1)]]),
        (MapType.Map_2_Lab, [[Coin(5000), Gem(40)], [Coin(8000), Reward(RewardType.BoosterCritical, 3), Reward(RewardType.GrenadeTet, 3)], [Gem(200), Reward(RewardType.GunLaser, 1)]]),
        (MapType.Map_3_Jungle, [[Coin(10000), Gem(80)], [Coin(15000), Reward(RewardType.BoosterSpeed, 3), Reward(RewardType.MeleeWeaponGuitar, 1)], [Gem(300), Reward(RewardType.GunKamePower, 1)]]),
    ];

    /// <summary>Extra first-win prizes of a map's last stage, by difficulty.</summary>
    public static readonly RewardData[][][] FinalStageExtras =
    [
        [[Reward(RewardType.GrenadeF1, 5)], [Medal(20)], [Medal(50)]],
        [[Reward(RewardType.BoosterDamage, 3)], [Medal(40)], [Medal(100)]],
        [[Reward(RewardType.GrenadeTet, 3)], [Medal(60)], [Medal(150)]],
    ];

    /// <summary>The free gifts of a day, in claim order; the last repeats.</summary>
    public static readonly RewardData[][] FreeGifts =
    [
        [Coin(500)],
        [Gem(5)],
        [Coin(1000)],
        [Reward(RewardType.BoosterHp, 1)],
        [Coin(1500)],
    ];

    /// <summary>The prizes of tournament tiers, by rank index.</summary>
    public static readonly RewardData[][] TournamentRankPrizes =
    [
        [Coin(500)],
        [Coin(2000), Medal(10)],
        [Coin(4000), Medal(25)],
        [Coin(8000), Medal(50), Gem(20)],
        [Coin(15000), Medal(100), Gem(50)],
        [Coin(25000), Medal(200), Gem(100)],
        [Coin(40000), Medal(400), Gem(200)],
    ];

    /// <summary>The prizes of the week's top three places.</summary>
    public static readonly RewardData[][] TournamentTopPrizes =
    [
        [Medal(500), Gem(300)],
        [Medal(300), Gem(200)],
        [Medal(200), Gem(100)],
    ];

    /// <summary>An achievement's prizes by milestone (0 first); milestones past the table take its last line.</summary>
    public static readonly RewardData[][] AchievementTiers =
    [
        [Coin(500), Gem(5)],
        [Coin(1500), Gem(10)],
        [Coin(3000), Gem(20), Medal(5)],
        [Coin(6000), Gem(40), Medal(10)],
        [Coin(12000), Gem(80), Medal(20)],
    ];

    /// <summary>An achievement with one milestone (completing a map): by the map's number.</summary>
    public static RewardData[] MapCompletion(int map, bool perfect) =>
        perfect ? [Gem(60 * map), Medal(15 * map)] : [Gem(30 * map), Medal(5 * map)];

    /// <summary>The prizes of reaching rank <paramref name="level"/> (rank 1 is where everyone starts and has none).</summary>
    public static RewardData[] RankPrizes(int level) => level <= 1 ? [] :
        level % 5 == 0 ? [Coin(500 * level), Gem(5 * level), Reward(RewardType.BoosterDamage, 2)] : [Coin(500 * level), Gem(5 * level)];
}
