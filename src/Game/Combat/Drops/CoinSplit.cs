namespace Zidir.Combat.Drops;

/// <summary>How a coin entry bursts into pieces.</summary>
public static class CoinSplit
{
    /// <summary>
    /// The pieces of a value drawn as <paramref name="drawn"/>: fewer when the value is smaller than
    /// that, down to the value cut to a whole number (one coin of 1, none of 0).
    /// </summary>
    public static int PieceCount(float value, int drawn) => value < drawn ? (int)value : drawn;

    /// <summary>What each of <paramref name="pieces"/> pieces carries: the share rounded to the nearest whole number, ties to even (2.5 gives 2); the total may differ from the value.</summary>
    public static float PieceValue(float value, int pieces) => MathF.Round(value / pieces, MidpointRounding.ToEven);
}
