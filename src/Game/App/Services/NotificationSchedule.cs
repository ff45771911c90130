using System.Collections.Immutable;
namespace Zidir.App.Services;

/// <summary>The kinds of reminder. Only <see cref="DAILY_12_AM"/>, <see cref="DAILY_9_PM"/> and the four weekend kinds are scheduled.</summary>
public enum NotiType
{
    NONE = 0,
    DAILY_12_AM = 1,
    DAILY_9_PM = 2,
    DAILY_RW_AVAILABLE_12 = 3,
    DAILY_RW_AVAILABLE_9 = 4,
    OFFLINE_3_DAY = 5,
    STAGE_REQUIRE_12 = 6,
    STAGE_REQUIRE_9 = 7,
    WEEKEND_11AM = 8,
    WEEKEND_15PM = 9,
    WEEKEND_19PM = 10,
    WEEKEND_22PM = 11,
}

/// <summary>One planned reminder of a day: its hour and its kind.</summary>
public sealed class NotiDataConfig(int time, NotiType type)
{
    public int time = time;
    public NotiType type = type;
}

/// <summary>
/// Which reminders a month still holds: from <c>now</c> to the month's last day, each weekday gets
/// the weekday slots and each Saturday and Sunday the weekend slots, at whole hours of local time.
/// Today keeps only the slots whose hour is later than the current hour.
/// </summary>
public static class NotificationSchedule
{
    /// <summary>The kinds the schedule uses; each needs a configuration entry.</summary>
    public static readonly ImmutableArray<NotiType> ScheduledKinds =
        [NotiType.DAILY_12_AM, NotiType.DAILY_9_PM, NotiType.WEEKEND_11AM, NotiType.WEEKEND_15PM, NotiType.WEEKEND_19PM, NotiType.WEEKEND_22PM];

    public static NotiDataConfig[] WeekendSlots() =>
    [
        new(11, NotiType.WEEKEND_11AM), new(15, NotiType.WEEKEND_15PM),
        new(19, NotiType.WEEKEND_19PM), new(22, NotiType.WEEKEND_22PM),
    ];

    public static bool IsWeekend(DateTime date) => date.DayOfWeek is DayOfWeek.Saturday or DayOfWeek.Sunday;

    /// <summary>The reminders left in the month of <paramref name="now"/>, in time order; each fires on the hour (minutes and seconds zero).</summary>
    public static List<(NotiType Type, DateTime FireAt)> RestOfMonth(DateTime now, IReadOnlyList<NotiDataConfig> weekday, IReadOnlyList<NotiDataConfig> weekend)
    {
        ArgumentNullException.ThrowIfNull(weekday);
        ArgumentNullException.ThrowIfNull(weekend);
        var plan = new List<(NotiType, DateTime)>();
        int lastDay = DateTime.DaysInMonth(now.Year, now.Month);
        for (int d = now.Day; d <= lastDay; d++)
        {
            var day = new DateTime(now.Year, now.Month, d, 0, 0, 0, DateTimeKind.Unspecified);
            foreach (NotiDataConfig slot in IsWeekend(day) ? weekend : weekday)
            {
                if (d == now.Day && slot.time <= now.Hour) continue;
                plan.Add((slot.type, day.AddHours(slot.time)));
            }
        }
        return plan;
    }
}
