namespace Zidir.Engine.Platform;

/// <summary>One parameter of an analytics event: a text or a number.</summary>
public readonly record struct AnalyticsParameter(string Name, string? Text, double Number)
{
    public bool IsText => Text != null;

    public static AnalyticsParameter Of(string name, string value) => new(name, value ?? "", 0);
    public static AnalyticsParameter Of(string name, double value) => new(name, null, value);

    public static implicit operator AnalyticsParameter((string Name, string Value) p) => Of(p.Name, p.Value);
    public static implicit operator AnalyticsParameter((string Name, double Value) p) => Of(p.Name, p.Value);
}

/// <summary>Usage events for the product's own statistics. Never throws.</summary>
public interface IAnalytics
{
    /// <summary>Logs <paramref name="name"/> with its parameters, kept in the order given.</summary>
    void LogEvent(string name, params AnalyticsParameter[] parameters);
}
