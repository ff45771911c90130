using System.Globalization;

namespace Zidir.Engine.Platform;

public enum RemoteFetchStatus
{
    /// <summary>Nothing fetched yet.</summary>
    None,
    /// <summary>A fetch is under way.</summary>
    Pending,
    Success,
    /// <summary>The source could not be read or held no valid values.</summary>
    Failed,
    /// <summary>Asked again too soon after a success; nothing was fetched.</summary>
    Throttled,
}

/// <summary>
/// Values tuned from outside the build, read over defaults set in code. A fetch brings new
/// values; they take effect only at <see cref="Activate"/>. A missing key reads as 0, "" or false.
/// </summary>
public interface IRemoteConfig
{
    void SetDefaults(IReadOnlyDictionary<string, object> defaults);

    /// <summary>Fetches the remote values; <paramref name="done"/> gets the outcome on the main thread.</summary>
    void Fetch(Action<RemoteFetchStatus>? done);

    /// <summary>Puts the last fetched values in force; false when there was nothing new.</summary>
    bool Activate();

    RemoteFetchStatus LastFetchStatus { get; }
    DateTimeOffset? LastFetchTime { get; }

    /// <summary>When a throttled fetch may be tried again.</summary>
    DateTimeOffset? ThrottledUntil { get; }

    double GetDouble(string key);

    /// <summary>An integer value; a fractional one is truncated toward zero.</summary>
    long GetLong(string key);

    string GetString(string key);

    /// <summary>True for "true", "1", "yes", "on" and the like, in any case.</summary>
    bool GetBool(string key);
}

/// <summary>Remote values are kept as texts, like the values of a remote-configuration service, and read by type.</summary>
public static class RemoteValue
{
    static readonly string[] Truthy = ["1", "true", "t", "yes", "y", "on"];

    public static string ToText(object? value) => value switch
    {
        null => "",
        string s => s,
        bool b => b ? "true" : "false",
        double d => d.ToString("R", CultureInfo.InvariantCulture),
        float f => f.ToString("R", CultureInfo.InvariantCulture),
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };

    public static double ToDouble(string? text) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double d) ? d : 0.0;

    /// <summary>The text as a finite number; false for words, JSON objects and arrays, "", "Infinity" and "NaN".</summary>
    public static bool TryNumber(string? text, out double value) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && double.IsFinite(value);

    public static long ToLong(string? text)
    {
        if (long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out long l)) return l;
        double d = ToDouble(text);
        if (double.IsNaN(d)) return 0;
        if (d >= long.MaxValue) return long.MaxValue;
        if (d <= long.MinValue) return long.MinValue;
        return (long)Math.Truncate(d);
    }

    public static bool ToBool(string? text)
    {
        if (string.IsNullOrWhiteSpace(text)) return false;
        string t = text.Trim();
        foreach (string s in Truthy)
            if (string.Equals(s, t, StringComparison.OrdinalIgnoreCase)) return true;
        return false;
    }
}
