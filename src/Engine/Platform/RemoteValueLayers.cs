namespace Zidir.Engine.Platform;

/// <summary>
/// The three layers of remote values every remote configuration keeps: the defaults, the values
/// fetched and waiting for activation, and the active ones. A read takes the active value, else the
/// default. Values are kept as text and converted on read.
/// </summary>
internal sealed class RemoteValueLayers
{
    Dictionary<string, string> defaults = new(StringComparer.Ordinal);
    Dictionary<string, string> active = new(StringComparer.Ordinal);
    Dictionary<string, string>? fetched;

    public static Dictionary<string, string> AsText(IEnumerable<KeyValuePair<string, object>> values)
    {
        var text = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var (k, v) in values) text[k] = RemoteValue.ToText(v);
        return text;
    }

    public void SetDefaults(IReadOnlyDictionary<string, object> values)
    {
        ArgumentNullException.ThrowIfNull(values);
        defaults = AsText(values);
    }

    /// <summary>Values a fetch brought; they take effect at <see cref="Activate"/>.</summary>
    public void Stage(Dictionary<string, string> values) => fetched = values;

    /// <summary>Makes the fetched values the active ones; false when nothing new was fetched.</summary>
    public bool Activate()
    {
        if (fetched == null) return false;
        active = fetched;
        fetched = null;
        return true;
    }

    string? Raw(string key) => active.TryGetValue(key, out var v) ? v : defaults.TryGetValue(key, out var d) ? d : null;

    public double GetDouble(string key) => RemoteValue.ToDouble(Raw(key));
    public long GetLong(string key) => RemoteValue.ToLong(Raw(key));
    public string GetString(string key) => Raw(key) ?? "";
    public bool GetBool(string key) => RemoteValue.ToBool(Raw(key));
}
