/*
 * Runs NotificationManager against a fake notification service and a hand-set clock, and checks
 * which reminders it schedules for the rest of the month. The constructor puts the fakes into the
 * platform services and seeds the shared random generator; Start then sets the time, builds a
 * manager in the rig and runs one frame, after which the tests read the fake, the stored
 * preferences and the log. Anything that a test wants to differ, such as preferences or another
 * service, must be in place before Start. The planning rule and the once-a-month rule are also
 * tested directly through their static methods.
 */
using System.Globalization;
using Zidir.App.Services;
using Zidir.Engine.Core;
using Zidir.Engine.Platform;
using Zidir.Engine.Platform.Fakes;
using Zidir.Game.Tests.Foundation;

namespace Zidir.Game.Tests.App.Services;

/// <summary>A wall clock set by hand, in a time zone of its own (so "local" is not the machine's).</summary>
sealed class ZonedClock(DateTime local, TimeZoneInfo zone) : TimeProvider
{
    /// <summary>
    /// A fixed offset without daylight saving rules, so local hours map to UTC the same way on any
    /// date in the tests.
    /// </summary>
    public static readonly TimeZoneInfo PlusThree = TimeZoneInfo.CreateCustomTimeZone("Test+03", TimeSpan.FromHours(3), "Test+03", "Test+03");

    /// <summary>
    /// Should hold a DateTime of unspecified kind, as At gives: DateTimeOffset refuses a Local or
    /// Utc value whose offset does not match the one passed with it.
    /// </summary>
    public DateTime Local { get; set; } = local;

    public override TimeZoneInfo LocalTimeZone => zone;

    /// <summary>
    /// Turns the local time back into UTC, from which TimeProvider derives local time using
    /// LocalTimeZone. For example 12:30 at +03 is returned as 09:30 UTC and read by GetLocalNow as
    /// 12:30 again.
    /// </summary>
    public override DateTimeOffset GetUtcNow() => new DateTimeOffset(Local, zone.GetUtcOffset(Local)).ToUniversalTime();
}

/// <summary>
/// The month's reminders: what is scheduled when, on which channel, with which texts, and when
/// nothing is. The clock is the platform's injectable one, three hours east of UTC.
/// </summary>
[Collection(GameStateCollection.Name)]
public sealed class NotificationManagerTests : IDisposable
{
    readonly AppRig rig = new();
    readonly LogCapture log = new();
    readonly FakeNotifications notifications = new();
    readonly ZonedClock clock = new(new DateTime(2027, 1, 1), ZonedClock.PlusThree);
    /// <summary>
    /// Field initializers run before the constructor body, so this keeps the generator that was
    /// shared before the constructor replaces it; Dispose puts it back.
    /// </summary>
    readonly Rng sharedRng = Rng.Shared;

    public NotificationManagerTests()
    {
        var platform = PlatformServices.Of(rig.Host);
        platform.Notifications = notifications;
        platform.Clock = clock;
        // A fixed seed makes draws from the shared generator repeatable between runs.
        Rng.Shared = new Rng(7);
    }

    public void Dispose()
    {
        Rng.Shared = sharedRng;
        log.Dispose();
        rig.Dispose();
    }

    /// <summary>
    /// Text without an offset parses to a DateTime of unspecified kind, which ZonedClock can
    /// combine with its own zone.
    /// </summary>
    static DateTime At(string local) => DateTime.Parse(local, CultureInfo.InvariantCulture);

    /// <summary>Starts a manager (on the shipped data unless <paramref name="setUp"/> says otherwise) at <paramref name="localNow"/>.</summary>
    NotificationManager Start(string localNow, Action<NotificationManager>? setUp = null)
    {
        // The clock is set before the manager exists, so whatever the manager reads while starting
        // is already the wanted time.
        clock.Local = At(localNow);
        NotificationManager made = null!;
        rig.Build(() =>
        {
            made = new GameObject("Notifications").AddComponent<NotificationManager>();
            // Runs inside the build, before the first frame, so data or contents assigned here are
            // in place when the manager schedules.
            setUp?.Invoke(made);
        });
        rig.Frame();
        return made;
    }

    /// <summary>
    /// FireAt.DateTime is the clock time at the reminder's own offset, not UTC. The seven decimals
    /// show single ticks, so seconds or fractions left over from the current time, such as the
    /// 15.25 s in the first test, would fail the comparison.
    /// </summary>
    IEnumerable<string> ScheduledTimes() =>
        notifications.Scheduled.Select(n => n.FireAt.DateTime.ToString("dd HH:mm:ss.fffffff", CultureInfo.InvariantCulture));

    [Fact]
    public void On_Wednesday_the_28th_at_12_30_of_a_30_day_month_five_reminders_are_scheduled_exactly_on_the_hour()
    {
        Start("2027-04-28T12:30:15.2500000"); // April 2027: the 28th a Wednesday, the 29th and 30th Thursday and Friday

        Assert.Equal(
            ["28 21:00:00.0000000", "29 12:00:00.0000000", "29 21:00:00.0000000", "30 12:00:00.0000000", "30 21:00:00.0000000"],
            ScheduledTimes());
        string[] bodies = NotificationContents.LoadBodies();
        Assert.All(notifications.Scheduled, n =>
        {
            Assert.Equal((4, 2027), (n.FireAt.Month, n.FireAt.Year));
            Assert.Equal("Zidir", n.Title);
            Assert.Equal("reminders", n.Channel);
            Assert.Contains(n.Body, bodies);
        });
        // Equal ids would make reminders indistinguishable to Cancel, which takes nothing but an
        // id.
        Assert.Equal(5, notifications.Scheduled.Select(n => n.Id).Distinct().Count());
        Assert.Equal(1, notifications.CancelAllCalls);
        Assert.Equal((4, 2027), (rig.Prefs.GetInt("monthNoti"), rig.Prefs.GetInt("YeahNoti")));
        // Several configuration entries name this channel, yet it is registered once.
        Assert.Equal(["reminders"], notifications.Channels.Select(c => c.Id));
        Assert.Equal("Reminders", notifications.Channels[0].Name);
    }

    [Fact]
    public void A_reminder_reaches_the_desktop_service_at_the_local_hour_of_the_platform_clock()
    {
        string folder = Path.Combine(Path.GetTempPath(), "zidir-noti-" + Guid.NewGuid().ToString("N"));
        try
        {
            clock.Local = At("2027-04-30T20:10:00");
            var desktop = new DesktopNotifications(folder, rig.Toast, clock);
            // Replaces the fake that the constructor installed; it has to happen before Start,
            // which builds the manager that schedules.
            PlatformServices.Of(rig.Host).Notifications = desktop;
            Start("2027-04-30T20:10:00");

            var only = Assert.Single(desktop.Scheduled);
            // DateTimeOffset equality compares instants, so this demands 18:00 UTC. An hour taken
            // in the machine's zone or in UTC would give another instant.
            Assert.Equal(new DateTimeOffset(2027, 4, 30, 21, 0, 0, TimeSpan.FromHours(3)), only.FireAt);
        }
        finally
        {
            // A folder that is missing or still in use raises an IOException or a type derived
            // from it; ignoring it keeps the cleanup from hiding the test's own result.
            try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
        }
    }

    /// <summary>
    /// Each row pairs a current time with the expected plan, written as day, hour and kind. A slot
    /// must lie strictly after the current time: at 20:59:59 the 21:00 reminder is still planned,
    /// at 21:00:00 it is gone. Weekend days use the 11, 15, 19 and 22 o'clock slots in place of 12
    /// and 21, and the plan stops at the month's last day.
    /// </summary>
    public static TheoryData<string, string> Plans() => new()
    {
        // Wednesday 28 April 2027, half past noon: today only 21:00.
        { "2027-04-28T12:30:00", "28 21 DAILY_9_PM, 29 12 DAILY_12_AM, 29 21 DAILY_9_PM, 30 12 DAILY_12_AM, 30 21 DAILY_9_PM" },
        { "2027-04-28T11:59:59", "28 12 DAILY_12_AM, 28 21 DAILY_9_PM, 29 12 DAILY_12_AM, 29 21 DAILY_9_PM, 30 12 DAILY_12_AM, 30 21 DAILY_9_PM" },
        { "2027-04-30T20:59:59", "30 21 DAILY_9_PM" },
        { "2027-04-30T21:00:00", "" },
        { "2027-04-30T22:30:00", "" },
        // Saturday 28 June 2025 at 16:00, Sunday the 29th, Monday the 30th.
        { "2025-06-28T16:00:00", "28 19 WEEKEND_19PM, 28 22 WEEKEND_22PM, 29 11 WEEKEND_11AM, 29 15 WEEKEND_15PM, 29 19 WEEKEND_19PM, 29 22 WEEKEND_22PM, 30 12 DAILY_12_AM, 30 21 DAILY_9_PM" },
        { "2025-06-29T10:59:00", "29 11 WEEKEND_11AM, 29 15 WEEKEND_15PM, 29 19 WEEKEND_19PM, 29 22 WEEKEND_22PM, 30 12 DAILY_12_AM, 30 21 DAILY_9_PM" },
        { "2025-06-29T11:00:00", "29 15 WEEKEND_15PM, 29 19 WEEKEND_19PM, 29 22 WEEKEND_22PM, 30 12 DAILY_12_AM, 30 21 DAILY_9_PM" },
        { "2025-06-29T21:30:00", "29 22 WEEKEND_22PM, 30 12 DAILY_12_AM, 30 21 DAILY_9_PM" },
        { "2025-06-29T22:00:00", "30 12 DAILY_12_AM, 30 21 DAILY_9_PM" },
        // 29 February 2028 (a Tuesday), the last day of a leap February.
        { "2028-02-29T00:00:00", "29 12 DAILY_12_AM, 29 21 DAILY_9_PM" },
    };

    [Theory]
    [MemberData(nameof(Plans))]
    public void The_rest_of_the_month_gets_two_weekday_and_four_weekend_reminders_a_day(string now, string expected)
    {
        NotiDataConfig[] weekday = [new(12, NotiType.DAILY_12_AM), new(21, NotiType.DAILY_9_PM)];
        var plan = NotificationSchedule.RestOfMonth(At(now), weekday, NotificationSchedule.WeekendSlots());

        Assert.Equal(expected, string.Join(", ", plan.Select(p => $"{p.FireAt:dd HH} {p.Type}")));
        Assert.All(plan, p => Assert.Equal(TimeSpan.FromHours(p.FireAt.Hour), p.FireAt.TimeOfDay));
    }

    /// <summary>
    /// The year weighs more than the month. 12/2026 is before 1/2027 although 12 is greater than 1,
    /// so that row is due; 1/2028 is after 4/2027, so that one is not. Equal or later stored values
    /// give false.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 4, 2027, true)]    // never scheduled
    [InlineData(3, 2027, 4, 2027, true)] // last month
    [InlineData(12, 2026, 1, 2027, true)] // January after December
    [InlineData(4, 2027, 4, 2027, false)] // this month already
    [InlineData(5, 2027, 4, 2027, false)] // the clock was set back
    [InlineData(1, 2028, 4, 2027, false)]
    public void A_schedule_is_due_once_a_month(int storedMonth, int storedYear, int month, int year, bool due)
    {
        Assert.Equal(due, NotificationManager.IsMonthDue(storedMonth, storedYear, month, year));
    }

    [Fact]
    public void A_second_start_in_the_same_month_cancels_and_schedules_nothing()
    {
        rig.Prefs.SetInt("monthNoti", 4);
        rig.Prefs.SetInt("YeahNoti", 2027);
        // Stands for a reminder left from an earlier start; it would vanish if the manager
        // cancelled before finding that the month is already done.
        notifications.Schedule(99, "kept", "kept", At("2027-04-29T12:00:00"), "reminders");
        Start("2027-04-28T09:00:00");

        Assert.Equal(0, notifications.CancelAllCalls);
        Assert.Equal([99], notifications.Scheduled.Select(n => n.Id));
    }

    [Fact]
    public void A_start_on_the_last_evening_of_a_month_schedules_nothing_yet_records_the_month()
    {
        rig.Prefs.SetInt("monthNoti", 3);
        rig.Prefs.SetInt("YeahNoti", 2027);
        Start("2027-04-30T22:30:00");

        Assert.Equal(1, notifications.CancelAllCalls);
        Assert.Empty(notifications.Scheduled);
        // Recording the month even with an empty plan means that later starts in April do not find
        // it due again.
        Assert.Equal((4, 2027), (rig.Prefs.GetInt("monthNoti"), rig.Prefs.GetInt("YeahNoti")));
    }

    [Fact]
    public void January_after_a_December_schedule_schedules_again()
    {
        rig.Prefs.SetInt("monthNoti", 12);
        rig.Prefs.SetInt("YeahNoti", 2026);
        Start("2027-01-31T08:00:00"); // a Sunday

        Assert.Equal(["31 11:00:00.0000000", "31 15:00:00.0000000", "31 19:00:00.0000000", "31 22:00:00.0000000"], ScheduledTimes());
        Assert.Equal((1, 2027), (rig.Prefs.GetInt("monthNoti"), rig.Prefs.GetInt("YeahNoti")));
        Assert.Single(log.Lines(LogLevel.Info, "===date: Sunday"));
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void Opening_the_game_from_a_notification_clears_the_shown_ones(bool launched, int clears)
    {
        var shown = new LocalNotification(1, "Zidir", "Back to base!", DateTimeOffset.UnixEpoch, "reminders");
        // A shown notification is present in both rows, so the difference in clears can come from
        // LaunchNotification alone.
        notifications.ShownList.Add(shown);
        if (launched) notifications.LaunchNotification = shown;
        Start("2027-04-28T12:30:00");

        Assert.Equal(clears, notifications.ClearShownCalls);
    }

    [Fact]
    public void The_first_manager_survives_scene_changes_and_a_second_one_removes_itself()
    {
        NotificationManager first = Start("2027-04-28T12:30:00");
        NotificationManager second = Start("2027-04-28T12:31:00");
        // Gives the second manager's removal a further frame to take effect before IsAlive is
        // checked.
        rig.Frame();

        Assert.Same(first, NotificationManager.instance);
        Assert.False(second.IsAlive);
        Assert.Equal(rig.Host.Scenes.dontDestroyOnLoadScene, first.gameObject.scene);
        // Still the five from the first start: the second manager neither doubled nor cancelled
        // them.
        Assert.Equal(5, notifications.Scheduled.Count);
    }

    [Fact]
    public void A_kind_without_an_entry_and_an_empty_text_list_schedule_nothing_for_what_they_lack()
    {
        var onlyEvening = new NotificationConfig
        {
            dataList = [new NotificationConfig.NotiData { channelID = "", channelName = "General", notiType = NotiType.DAILY_9_PM }],
        };
        NotificationManager first = Start("2027-04-28T09:00:00", m =>
        {
            m.data = onlyEvening;
            m.contents = ["Come back!"];
        });
        Assert.Equal(["28 21:00:00.0000000", "29 21:00:00.0000000", "30 21:00:00.0000000"], ScheduledTimes());
        Assert.All(notifications.Scheduled, n => Assert.Equal("default_channel", n.Channel));
        Assert.Equal(["default_channel"], notifications.Channels.Select(c => c.Id));

        // Both obstacles to a second schedule are cleared first: a living manager would make the
        // new one remove itself, and the recorded month would make it not due. With either left in
        // place, the empty result would prove nothing about the empty text list.
        GameObject.Destroy(first.gameObject);
        rig.Frame();
        rig.Prefs.DeleteAll();
        var empty = new FakeNotifications();
        PlatformServices.Of(rig.Host).Notifications = empty;
        Start("2027-04-28T09:00:00", m => m.contents = []);
        Assert.Empty(empty.Scheduled);
        Assert.Equal(0, rig.Host.ExceptionCount);
    }

    /// <summary>Refuses the n-th notification it is asked to schedule.</summary>
    sealed class Faulty(INotifications inner, int failOn) : INotifications
    {
        /// <summary>
        /// Counts attempts, including the refused one, so exactly one call fails and later calls go
        /// through.
        /// </summary>
        int calls;
        public IReadOnlyList<NotificationChannel> Channels => inner.Channels;
        public IReadOnlyList<LocalNotification> Scheduled => inner.Scheduled;
        public IReadOnlyList<LocalNotification> Shown => inner.Shown;
        public LocalNotification? LaunchNotification => inner.LaunchNotification;
        public void RegisterChannels(IEnumerable<NotificationChannel> channels) => inner.RegisterChannels(channels);
        public bool Cancel(int id) => inner.Cancel(id);
        public void CancelAll() => inner.CancelAll();
        public void ClearShown() => inner.ClearShown();

        public void Schedule(int id, string title, string body, DateTime fireAt, string channel)
        {
            // Throws before the inner service is called, so the refused reminder leaves no trace
            // there.
            if (++calls == failOn) throw new IOException("notification store full 7d1e");
            inner.Schedule(id, title, body, fireAt, channel);
        }
    }

    [Fact]
    public void A_reminder_the_service_refuses_is_logged_and_skipped_and_the_others_are_scheduled()
    {
        // The second call is the one for the 29th at 12:00, since reminders are scheduled in order
        // of time after the 28th at 21:00.
        PlatformServices.Of(rig.Host).Notifications = new Faulty(notifications, failOn: 2);
        Start("2027-04-28T12:30:00");

        Assert.Equal(["28 21:00:00.0000000", "29 21:00:00.0000000", "30 12:00:00.0000000", "30 21:00:00.0000000"], ScheduledTimes());
        Assert.Single(log.Lines(LogLevel.Error, "The DAILY_12_AM reminder at 2027-04-29 12:00 is not scheduled: notification store full 7d1e"));
        Assert.Equal(0, rig.Host.ExceptionCount);
    }

    [Fact]
    public void Cancelling_a_pending_item_removes_only_its_own_reminder()
    {
        NotificationManager manager = Start("2027-04-28T12:30:00");
        // Index 1 is the reminder for the 29th at 12:00, the one missing from the expected times
        // below.
        LocalNotification second = notifications.Scheduled[1];

        manager.CancelPendingNotificationItem(second);

        Assert.Equal([second.Id], notifications.Cancelled);
        Assert.Equal(["28 21:00:00.0000000", "29 21:00:00.0000000", "30 12:00:00.0000000", "30 21:00:00.0000000"], ScheduledTimes());
    }
}
