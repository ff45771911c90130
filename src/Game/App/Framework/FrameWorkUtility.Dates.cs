namespace Zidir.App.Framework;

/// <summary>Unix times and whole-day spans.</summary>
public static partial class FrameWorkUtility
{
    static readonly DateTime UnixEpoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>Whole seconds from 1970-01-01 00:00:00 to <paramref name="dateTime"/> as it reads (its time zone is not looked at), cut toward zero.</summary>
    public static long DateTimeToUnix(DateTime dateTime) => (dateTime.Ticks - UnixEpoch.Ticks) / TimeSpan.TicksPerSecond;

    /// <summary>The local date and time <paramref name="seconds"/> after 1970-01-01 00:00:00 UTC.</summary>
    public static DateTime UnixTimeToDateTime(long seconds) => UnixEpoch.AddSeconds(seconds).ToLocalTime();

    /// <summary>The days from the date of <paramref name="from"/> to the date of <paramref name="to"/> (times of day ignored).</summary>
    public static TimeSpan GetTimeSpan(DateTime to, DateTime from) => to.Date - from.Date;
}
