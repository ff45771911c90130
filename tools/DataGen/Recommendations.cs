using Zidir.Foundation;

namespace Zidir.DataGen;

/// <summary>The gun each stage is meant for: the Normal gun and level per stage; Hard and Crazy ask two and four levels more.</summary>
public static class Recommendations
{
    static readonly (int gun, int level)[][] NormalByMap =
    [
        [(0, 1), (0, 2), (0, 2), (0, 3), (0, 3), (0, 4), (1, 1), (1, 2)],
        [(0, 5), (1, 2), (1, 3), (1, 3), (1, 4), (1, 4), (2, 3), (2, 4)],
        [(1, 5), (1, 6), (6, 4), (6, 5), (2, 6), (2, 6), (3, 6), (3, 7)],
    ];

    static readonly int[] ExtraLevels = [0, 2, 4];

    public static (int gun, int level) For(int map, int stage, Difficulty difficulty)
    {
        var (gun, level) = NormalByMap[map - 1][stage - 1];
        return (gun, Math.Min(Balance.GunLevels, level + ExtraLevels[(int)difficulty]));
    }
}
