/*
 * Models notifications as plain lists that calls edit at once. No clock runs here: a scheduled
 * entry stays in Scheduled past its time, and the test fills ShownList itself.
 */
namespace Zidir.Engine.Platform.Fakes;

/// <summary>Notifications in memory; a test sets <see cref="LaunchNotification"/> to play "opened from a notification".</summary>
public sealed class FakeNotifications : INotifications
{
    readonly List<NotificationChannel> channels = new();
    readonly List<LocalNotification> scheduled = new();

    public IReadOnlyList<NotificationChannel> Channels => channels;
    public IReadOnlyList<LocalNotification> Scheduled => scheduled;
    public List<LocalNotification> ShownList { get; } = new();
    public IReadOnlyList<LocalNotification> Shown => ShownList;
    public LocalNotification? LaunchNotification { get; set; }
    public int CancelAllCalls { get; private set; }
    public List<int> Cancelled { get; } = new();
    public int ClearShownCalls { get; private set; }

    public void RegisterChannels(IEnumerable<NotificationChannel> list)
    {
        foreach (var c in list)
        {
            // Registering an id again replaces the old channel and moves it to the end.
            channels.RemoveAll(x => x.Id == c.Id);
            channels.Add(c);
        }
    }

    public void Schedule(int id, string title, string body, DateTime fireAt, string channel)
    {
        scheduled.RemoveAll(x => x.Id == id);
        // The offset comes from the DateTime's Kind: zero for Utc, the local offset for Local and
        // Unspecified.
        scheduled.Add(new LocalNotification(id, title, body, new DateTimeOffset(fireAt), channel));
        // Keeps Scheduled soonest first, whatever the order of calls.
        scheduled.Sort((a, b) => a.FireAt.CompareTo(b.FireAt));
    }

    public bool Cancel(int id)
    {
        // Recorded before the lookup, so ids with nothing scheduled are listed too.
        Cancelled.Add(id);
        return scheduled.RemoveAll(x => x.Id == id) > 0;
    }

    public void CancelAll()
    {
        CancelAllCalls++;
        scheduled.Clear();
    }

    public void ClearShown()
    {
        ClearShownCalls++;
        ShownList.Clear();
    }
}
