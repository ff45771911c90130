namespace Zidir.ClockServer;

/// <summary>The clock service's settings, from the "Clock" section of the configuration.</summary>
public sealed class ClockOptions
{
    public const string Section = "Clock";

    /// <summary>The oldest client version still served as current; older clients are told to update (code 2).</summary>
    public int MinimumVersion { get; set; } = 1;
}
