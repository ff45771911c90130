/*
 * Keeps logged events in call order, so that a test can read them back or filter them by name.
 */
namespace Zidir.Engine.Platform.Fakes;

/// <summary>Records every event with its parameters.</summary>
public sealed class FakeAnalytics : IAnalytics
{
    public List<(string Name, AnalyticsParameter[] Parameters)> Events { get; } = new();

    public void LogEvent(string name, params AnalyticsParameter[] parameters)
    {
        lock (Events) Events.Add((name, parameters ?? []));
    }

    /// <summary>
    /// Evaluated lazily: each enumeration filters the list as it stands then.
    /// </summary>
    public IEnumerable<(string Name, AnalyticsParameter[] Parameters)> Named(string name) => Events.Where(e => e.Name == name);
}
