namespace Zidir.DataGen;

/// <summary>A value as a function of the level (levels count from 1).</summary>
public delegate double Curve(int level);

/// <summary>The shapes the balance sheet is written with.</summary>
public static class Curves
{
    /// <summary>The same value at every level.</summary>
    public static Curve Const(double value) => _ => value;

    /// <summary><paramref name="start"/> at level 1, multiplied by <paramref name="perLevel"/> for each level above.</summary>
    public static Curve Grow(double start, double perLevel) => level => start * Math.Pow(perLevel, level - 1);

    /// <summary><paramref name="start"/> at level 1, plus <paramref name="step"/> for each level above.</summary>
    public static Curve Linear(double start, double step) => level => start + step * (level - 1);

    /// <summary><paramref name="start"/> at level 1, plus the fraction <paramref name="step"/> of it for each level above.</summary>
    public static Curve Percent(double start, double step) => level => start * (1 + step * (level - 1));

    /// <summary><paramref name="start"/>, plus <paramref name="by"/> every <paramref name="every"/> levels.</summary>
    public static Curve Steps(double start, int every, double by) => level => start + (level - 1) / every * by;

    /// <summary>The level itself plus <paramref name="offset"/>, within 1 and <paramref name="max"/> (levels of spawned units).</summary>
    public static Curve LevelPlus(int offset, int max = 20) => level => Math.Clamp(level + offset, 1, max);

    /// <summary>The curve held at or above <paramref name="floor"/>.</summary>
    public static Curve AtLeast(this Curve curve, double floor) => level => Math.Max(floor, curve(level));

    /// <summary>The curve held at or below <paramref name="ceiling"/>.</summary>
    public static Curve AtMost(this Curve curve, double ceiling) => level => Math.Min(ceiling, curve(level));
}
