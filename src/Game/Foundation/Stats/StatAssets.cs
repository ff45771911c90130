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

    /// <summary>The shared copy of the record at that level; null (logged once) when it is missing or malformed.</summary>
    public static T? Load<T>(string format, int level) where T : class => Resources.Load<T>(PathOf(format, level));
}
