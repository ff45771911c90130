using System.Globalization;
using Zidir.Engine.Content;

namespace Zidir.Foundation.Stats;

/// <summary>
/// Resource paths of stat assets from the <c>StaticValue.FORMAT_PATH_BASE_STATS_*</c> formats, and
/// their loading. Numbers go in as plain decimal text, whatever the machine's culture.
/// </summary>
public static class StatAssets
{
    /// <summary>The path of a record at <paramref name="level"/>.</summary>
    public static string PathOf(string format, int level) =>
        string.Format(CultureInfo.InvariantCulture, format, level);

    /// <summary>The path of a hero record: <paramref name="id"/> goes into {0}, <paramref name="level"/> into {1}.</summary>
    public static string PathOf(string format, int id, int level) =>
        string.Format(CultureInfo.InvariantCulture, format, id, level);

    /// <summary>The shared copy of the record at that level; null (logged once) when it is missing, malformed or out of range.</summary>
    public static T? Load<T>(string format, int level) where T : class => Resources.Load<T>(PathOf(format, level));

    /// <summary>
    /// Whether the records of <paramref name="format"/> as <paramref name="record"/> load at every
    /// level from 1 to <paramref name="topLevel"/>; each one that does not is logged once by the store.
    /// </summary>
    public static bool LoadAtEveryLevel(string format, Type record, int topLevel)
    {
        bool all = topLevel >= 1;
        for (int level = 1; level <= topLevel; level++)
            all &= Resources.Default.Load(record, PathOf(format, level)) is not null;
        return all;
    }
}

/// <summary>
/// The ranges of the stat assets' numbers (from 0 to these): wide enough for every level the
/// balance sheet can reach, narrow enough that no value makes a tween, a physics step or a loop
/// over counts run away.
/// </summary>
public static class StatLimits
{
    public const double Damage = 100_000, HitPoints = 1_000_000;
    /// <summary>World units per second.</summary>
    public const double Speed = 1_000;
    /// <summary>Degrees per second.</summary>
    public const double TurnSpeed = 3_600;
    /// <summary>Attacks per second.</summary>
    public const double Rate = 60;
    public const double Percent = 100, Bonus = 1_000;
    public const double Seconds = 60, Distance = 50;
    /// <summary>Projectiles, spawned units, shots of a salvo, chained enemies.</summary>
    public const double Count = 50;
    /// <summary>Rounds of a special gun.</summary>
    public const double Ammo = 100_000;
    /// <summary>The level of a spawned unit.</summary>
    public const double Level = StaticValue.MAX_LEVEL_ENEMY;
}
