using System.Globalization;
using Zidir.App.Framework;
using Zidir.Engine.Core;
using Zidir.Engine.Platform;
using Zidir.Foundation;

namespace Zidir.App.Services;

/// <summary>The month and year of a reminder schedule.</summary>
public sealed class ScheduleNotificationProfile(int month, int year)
{
    public int month = month;
    public int year = year;
}

/// <summary>
/// Schedules the reminder notifications a calendar month at a time, on the platform's notification
/// service. On its first frame (the first instance only; it then survives scene changes) it
/// registers one channel per configuration entry and, at the first start in a month, cancels
/// what was scheduled and schedules the rest of the month: 12:00 and 21:00 on weekdays, 11:00,
/// 15:00, 19:00 and 22:00 on Saturdays and Sundays, today only for hours still to come, in the
/// clock's local time. Each reminder's title is the product name and its body a random text of
/// <see cref="contents"/>. When the game was opened from a notification, the shown ones are cleared.
/// The configuration and the texts come from data/Notifications unless a scene sets them.
/// </summary>
public class NotificationManager : Component
{
    public const string DefaultChannelId = "default_channel";
    public const string MonthKey = "monthNoti", YearKey = "YeahNoti";

    /// <summary>The title of every reminder.</summary>
    public const string ProductName = "Zidir";

    static readonly DateTime IdEpoch = new(2000, 1, 1);

    static readonly ComponentSlot<NotificationManager> instance_ = new();

    /// <summary>The surviving instance, or null.</summary>
    public static NotificationManager? instance => instance_.Live;


    /// <summary>The configuration; read from data when not set by the scene.</summary>
    public NotificationConfig? data;

    /// <summary>The candidate bodies; read from data when not set by the scene.</summary>
    public string[]? contents;

    /// <summary>The platform's notification service; the current host's when not set.</summary>
    public INotifications? manager;

    public bool isInited;
    public string channelId = DefaultChannelId;
    public int monthNoti, yearNoti;
    public int target12am = 12;
    public int target9pm = 21;
    public int currentDay, currentMonth, currentYear;
    public DateTime dateValue;

    protected override void Awake() => ReadToday(Now());

    protected override void Start()
    {
        NotificationManager? current = instance;
        if (current != null && current != this)
        {
            Destroy(gameObject);
            return;
        }
        instance_.Set(this);
        DontDestroyOnLoad(gameObject);
        manager ??= Platform.Notifications;
        data ??= NotificationConfig.Load();
        contents ??= NotificationContents.LoadBodies();

        if (!isInited) RegisterChannels();

        var prefs = FrameworkStorage.Prefs;
        monthNoti = prefs?.GetInt(MonthKey, 0) ?? 0;
        yearNoti = prefs?.GetInt(YearKey, 0) ?? 0;
        ReadToday(Now());
        if (IsMonthDue(monthNoti, yearNoti, currentMonth, currentYear)) ScheduleNotification();

        if (manager.LaunchNotification != null) manager.ClearShown();
    }

    protected override void OnDestroy()
    {
        instance_.Release(this);
    }

    /// <summary>
    /// A schedule is due when none was made (both stored values 0) or the stored month lies before
    /// the current one. A stored month after today (the clock was set back) waits until it has passed.
    /// </summary>
    public static bool IsMonthDue(int storedMonth, int storedYear, int month, int year) =>
        (storedMonth == 0 && storedYear == 0) || storedYear < year || (storedYear == year && storedMonth < month);

    /// <summary>Registers the channels if needed, cancels everything scheduled and schedules the rest of the current month.</summary>
    public void ScheduleNotification()
    {
        if (!isInited) RegisterChannels();
        INotifications service = manager ??= Platform.Notifications;
        try
        {
            service.CancelAll();
        }
        catch (Exception e)
        {
            Log.Error($"[Exception]Cancelling the scheduled reminders failed: {e.Message}");
        }

        DateTime now = Now();
        ReadToday(now);
        monthNoti = currentMonth;
        yearNoti = currentYear;
        var prefs = FrameworkStorage.Prefs;
        prefs?.SetInt(MonthKey, monthNoti);
        prefs?.SetInt(YearKey, yearNoti);

        NotiDataConfig[] weekday = [new(target12am, NotiType.DAILY_12_AM), new(target9pm, NotiType.DAILY_9_PM)];
        DateTime loggedDay = default;
        foreach (var (type, fireAt) in NotificationSchedule.RestOfMonth(now, weekday, NotificationSchedule.WeekendSlots()))
        {
            dateValue = fireAt.Date;
            if (CheckWeekend(fireAt) && loggedDay != dateValue)
            {
                loggedDay = dateValue;
                Log.Info("===date: " + dateValue.DayOfWeek);
            }
            SendNotification(type, fireAt);
        }
    }

    /// <summary>One reminder of <paramref name="type"/> at <paramref name="fireTime"/> (local time); none without a configuration entry for the kind or without a body text.</summary>
    public void SendNotification(NotiType type, DateTime fireTime)
    {
        try
        {
            NotificationConfig.NotiData? entry = data?.FindByType(type);
            if (entry == null || contents is not { Length: > 0 } bodies) return; // reported when the data was loaded
            string body = Rng.Shared.Pick(bodies);
            string group = string.IsNullOrEmpty(entry.channelID) ? channelId : entry.channelID;
            SendNotification(ProductName, body, fireTime, null, false, group, entry.smallIconName, entry.largeIconName);
        }
        catch (Exception e)
        {
            Log.Error($"[Exception]The {type} reminder at {fireTime.ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture)} is not scheduled: {e.Message}");
        }
    }

    /// <summary>
    /// Schedules one notification on <paramref name="channelId"/> at <paramref name="deliveryTime"/>
    /// (local time). The desktop service shows neither badges nor icons and repeats nothing, so
    /// <paramref name="badgeNumber"/>, <paramref name="reschedule"/> and the icon names go no further.
    /// </summary>
    public void SendNotification(string title, string body, DateTime deliveryTime, int? badgeNumber, bool reschedule, string channelId, string smallIcon, string largeIcon)
    {
        INotifications service = manager ??= Platform.Notifications;
        service.Schedule(IdFor(deliveryTime), title, body, deliveryTime, channelId);
    }

    /// <summary>Cancels the scheduled notification of <paramref name="item"/> (by its id); one already shown, or none, is left alone.</summary>
    public void CancelPendingNotificationItem(LocalNotification item)
    {
        ArgumentNullException.ThrowIfNull(item);
        INotifications service = manager ??= Platform.Notifications;
        try
        {
            service.Cancel(item.Id);
        }
        catch (Exception e)
        {
            Log.Error($"[Exception]Cancelling the reminder {item.Id} failed: {e.Message}");
        }
    }

    public static bool CheckWeekend(DateTime date) => NotificationSchedule.IsWeekend(date);

    // One reminder per minute at most, so the minute is a stable id: a schedule made again replaces, never doubles.
    static int IdFor(DateTime at) => (int)Math.Clamp(Math.Floor((at - IdEpoch).TotalMinutes), int.MinValue, int.MaxValue);

    void RegisterChannels()
    {
        INotifications service = manager ??= Platform.Notifications;
        var channels = new List<NotificationChannel>();
        foreach (NotificationConfig.NotiData? entry in data?.dataList ?? [])
        {
            if (entry == null) continue;
            string id = string.IsNullOrEmpty(entry.channelID) ? channelId : entry.channelID;
            channels.Add(new NotificationChannel(id, entry.channelName ?? "", entry.channelDes ?? ""));
        }
        try
        {
            service.RegisterChannels(channels);
            isInited = true;
        }
        catch (Exception e)
        {
            Log.Error($"[Exception]Registering the reminder channels failed: {e.Message}");
        }
    }

    void ReadToday(DateTime now)
    {
        currentDay = now.Day;
        currentMonth = now.Month;
        currentYear = now.Year;
    }

    static DateTime Now() => PlatformServices.Current.Clock.GetLocalNow().DateTime;
}
