/*
 * Exercises DesktopNotifications with a fake toast, a clock set by hand and a temporary folder.
 * Building another instance on the same folder plays the part of an app restart: it loads what the
 * earlier one saved and deals with whatever has fallen due. Tests therefore schedule, move the
 * clock if needed, start again, and then read Scheduled, Shown and LaunchNotification. The fake
 * toast is shared by the instances within a test, so its list adds up across restarts.
 */
using Zidir.Engine.Platform;
using Zidir.Engine.Platform.Fakes;
using Zidir.Engine.Tests.Content;

namespace Zidir.Engine.Tests.Platform;

public class NotificationTests : IDisposable
{
    /// <summary>
    /// Fire times in the tests are measured against this 10:00 UTC start: 12:00 the same day is two
    /// hours ahead, 09:00 is already past.
    /// </summary>
    static readonly DateTimeOffset Monday = new(2026, 3, 2, 10, 0, 0, TimeSpan.Zero);
    readonly TempDir dir = new();
    readonly ManualClock clock = new(Monday);
    readonly FakeToast toast = new();

    public void Dispose() => dir.Dispose();

    /// <summary>
    /// Nothing closes the earlier instance first, so a change must be on disk by the time its call
    /// returns for the next start to see it.
    /// </summary>
    DesktopNotifications Start() => new(dir.Path, toast, clock);

    [Fact]
    public void Channels_and_the_schedule_survive_a_restart_and_nothing_shows_before_it_is_due()
    {
        var first = Start();
        first.RegisterChannels([new NotificationChannel("daily", "Daily", "Daily reminders")]);
        // The later notification is added first, so the [1, 2] expected below cannot be the order
        // of adding.
        first.Schedule(2, "Zidir", "Tomorrow's gift", new DateTime(2026, 3, 3, 12, 0, 0, DateTimeKind.Utc), "daily");
        first.Schedule(1, "Zidir", "Come back", new DateTime(2026, 3, 2, 21, 0, 0, DateTimeKind.Utc), "daily");

        var again = Start();
        Assert.Equal([new NotificationChannel("daily", "Daily", "Daily reminders")], again.Channels);
        Assert.Equal([1, 2], again.Scheduled.Select(n => n.Id));
        Assert.Equal(first.Scheduled, again.Scheduled);
        Assert.Null(again.LaunchNotification);
        Assert.Empty(toast.Shown);
    }

    [Fact]
    public void A_notification_due_while_closed_toasts_once_at_the_next_start()
    {
        Start().Schedule(7, "Zidir", "Your gift is ready", new DateTime(2026, 3, 2, 12, 0, 0, DateTimeKind.Utc), "daily");

        // Now 13:00, one hour after the fire time, with no instance built in between.
        clock.Now = Monday.AddHours(3);
        var later = Start();
        Assert.Equal([("Zidir: Your gift is ready", true)], toast.Shown);
        Assert.Equal(7, later.LaunchNotification?.Id);
        Assert.Empty(later.Scheduled);
        Assert.Equal([7], later.Shown.Select(n => n.Id));

        // The toast count is still the one from the previous start: the entry was saved as shown,
        // so it is not toasted again. LaunchNotification belongs only to the start that toasted
        // it.
        var third = Start();
        Assert.Single(toast.Shown);
        Assert.Null(third.LaunchNotification);
        third.ClearShown();
        Assert.Empty(Start().Shown);
    }

    [Fact]
    public void Of_several_due_only_the_latest_toasts_and_the_later_ones_stay_scheduled()
    {
        var n = Start();
        n.Schedule(1, "Zidir", "noon", new DateTime(2026, 3, 2, 12, 0, 0, DateTimeKind.Utc), "daily");
        n.Schedule(2, "Zidir", "evening", new DateTime(2026, 3, 2, 21, 0, 0, DateTimeKind.Utc), "daily");
        n.Schedule(3, "Zidir", "next day", new DateTime(2026, 3, 3, 12, 0, 0, DateTimeKind.Utc), "daily");

        // Ids 1 and 2 are now ten hours and one hour overdue, while id 3 is still fourteen hours
        // ahead. Both overdue ones move to Shown, though only id 2 is toasted.
        clock.Now = Monday.AddHours(12); // 22:00
        var later = Start();
        Assert.Equal(["Zidir: evening"], toast.Shown.Select(t => t.Text));
        Assert.Equal([3], later.Scheduled.Select(x => x.Id));
        Assert.Equal([1, 2], later.Shown.Select(x => x.Id));
    }

    [Fact]
    public void A_local_fire_time_is_read_in_the_local_zone()
    {
        // 11:30 local at +02:00 is 09:30 UTC: already due at 10:00 UTC.
        var zoned = new ManualClock(Monday, TimeSpan.FromHours(2));
        var n = new DesktopNotifications(dir.Path, toast, zoned);
        n.Schedule(1, "Zidir", "local", new DateTime(2026, 3, 2, 11, 30, 0, DateTimeKind.Unspecified), "daily");
        // The entry is still in Scheduled although its time has passed: scheduling does not toast,
        // the next start does.
        Assert.Equal(new DateTimeOffset(2026, 3, 2, 9, 30, 0, TimeSpan.Zero), n.Scheduled[0].FireAt.ToUniversalTime());
        _ = new DesktopNotifications(dir.Path, toast, zoned);
        Assert.Single(toast.Shown);
    }

    [Fact]
    public void Scheduling_an_id_again_replaces_it_and_cancelling_all_is_kept()
    {
        var n = Start();
        n.Schedule(1, "Zidir", "old", Monday.UtcDateTime.AddDays(1), "daily");
        n.Schedule(1, "Zidir", "new", Monday.UtcDateTime.AddDays(2), "daily");
        // Read through a fresh instance, so this checks the saved file as well: one entry under id
        // 1, not two.
        Assert.Equal("new", Assert.Single(Start().Scheduled).Body);
        n.CancelAll();
        Assert.Empty(Start().Scheduled);
    }

    [Fact]
    public void Cancelling_one_id_removes_only_that_one_and_is_kept_and_a_shown_one_is_not_cancelled()
    {
        var n = Start();
        // Due at 09:00, an hour before the clock's time, so the next start moves it to Shown.
        n.Schedule(1, "Zidir", "due", Monday.UtcDateTime.AddHours(-1), "daily");
        _ = Start(); // 1 fell due while closed: now shown
        var again = Start();
        again.Schedule(2, "Zidir", "noon", Monday.UtcDateTime.AddDays(1), "daily");
        again.Schedule(3, "Zidir", "evening", Monday.UtcDateTime.AddDays(2), "daily");

        // Cancel answers true only when it removes a scheduled entry. The second call for 2 finds
        // it gone, 1 has already been shown, and 99 was never scheduled.
        Assert.True(again.Cancel(2));
        Assert.False(again.Cancel(2));
        Assert.False(again.Cancel(1));
        Assert.False(again.Cancel(99));

        var after = Start();
        Assert.Equal([3], after.Scheduled.Select(x => x.Id));
        Assert.Equal([1], after.Shown.Select(x => x.Id));
    }

    [Fact]
    public void An_unreadable_file_is_kept_aside_and_a_fresh_schedule_starts()
    {
        File.WriteAllText(dir.File(DesktopNotifications.FileName), "{ not json");
        using var log = new LogCapture();
        var n = Start();
        Assert.Empty(n.Scheduled);
        Assert.Single(log.Warnings(dir.Path));
        // The unreadable content stays in the folder under a new name, which frees the usual name
        // for the save that follows.
        Assert.Single(Directory.GetFiles(dir.Path, DesktopNotifications.FileName + ".bad-*"));
        n.Schedule(1, "Zidir", "after", Monday.UtcDateTime.AddDays(1), "daily");
        Assert.Single(Start().Scheduled);
    }

    [Fact]
    public void A_folder_that_refuses_writes_is_reported_once_not_at_every_change()
    {
        // A file where the folder should be refuses every write, even to root.
        string blocked = dir.File("not-a-folder");
        File.WriteAllText(blocked, "");
        using var log = new LogCapture();
        var n = new DesktopNotifications(blocked, toast, clock);
        n.RegisterChannels([new NotificationChannel("daily", "Daily", "Daily reminders")]);
        // With the channel registration this makes five changes that each fail to save, yet one
        // error is expected.
        for (int i = 1; i <= 4; i++) n.Schedule(i, "Zidir", "Come back", new DateTime(2026, 3, 3, 12, 0, 0, DateTimeKind.Utc), "daily");

        Assert.Single(log.Errors("Cannot write " + Path.Combine(blocked, DesktopNotifications.FileName)));
        // The schedule in memory goes on working when it cannot be saved.
        Assert.Equal(4, n.Scheduled.Count);
    }
}
