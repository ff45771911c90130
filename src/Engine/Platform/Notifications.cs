namespace Zidir.Engine.Platform;

/// <summary>A notification channel: the user sees and mutes notifications by channel.</summary>
public sealed record NotificationChannel(string Id, string Name, string Description);

/// <summary>A local notification: shown to the user at <see cref="FireAt"/>.</summary>
public sealed record LocalNotification(int Id, string Title, string Body, DateTimeOffset FireAt, string Channel);

/// <summary>Reminders the application schedules for itself.</summary>
public interface INotifications
{
    IReadOnlyList<NotificationChannel> Channels { get; }

    /// <summary>Adds the channels, replacing any with the same id.</summary>
    void RegisterChannels(IEnumerable<NotificationChannel> channels);

    /// <summary>Schedules a notification; one with the same id is replaced.</summary>
    void Schedule(int id, string title, string body, DateTime fireAt, string channel);

    /// <summary>What is scheduled and not yet shown, soonest first.</summary>
    IReadOnlyList<LocalNotification> Scheduled { get; }

    /// <summary>Notifications that have been shown and not cleared.</summary>
    IReadOnlyList<LocalNotification> Shown { get; }

    /// <summary>The notification the user came in through at this start, or null.</summary>
    LocalNotification? LaunchNotification { get; }

    /// <summary>Cancels the scheduled notification with that id; false when none is scheduled under it (shown ones stay).</summary>
    bool Cancel(int id);

    /// <summary>Cancels everything scheduled.</summary>
    void CancelAll();

    /// <summary>Clears the notifications that have been shown.</summary>
    void ClearShown();
}
