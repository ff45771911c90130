using Zidir.Engine.Content;
using Zidir.Engine.Core;

namespace Zidir.Engine.Platform;

/// <summary>
/// Local notifications kept in "notifications.json" in the data folder. A desktop has no tray to
/// show them in while the game is closed, so at the next start the notifications that fell due
/// meanwhile count as shown, the latest of them is shown as a toast and becomes the
/// <see cref="LaunchNotification"/>. Each one is shown once: it leaves the schedule as it is shown.
/// Every change is written at once (to a temporary file, then moved over the old one).
/// </summary>
public sealed class DesktopNotifications : INotifications
{
    public const string FileName = "notifications.json";

    /// <summary>The stored form; public fields in this order.</summary>
    public sealed class Store
    {
        public List<NotificationChannel> channels = new();
        public List<LocalNotification> scheduled = new();
        public List<LocalNotification> shown = new();
    }

    readonly string path;
    readonly TimeProvider clock;
    readonly Store store;
    bool writeFailureLogged;

    /// <summary>Opens the store in <paramref name="folder"/> and shows what fell due while the game was closed.</summary>
    public DesktopNotifications(string folder, IToast toast, TimeProvider? clock = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(folder);
        ArgumentNullException.ThrowIfNull(toast);
        path = Path.GetFullPath(Path.Combine(folder, FileName));
        this.clock = clock ?? TimeProvider.System;
        store = Load(path);
        DeliverDue(toast);
    }

    public IReadOnlyList<NotificationChannel> Channels => store.channels;
    public IReadOnlyList<LocalNotification> Scheduled => store.scheduled;
    public IReadOnlyList<LocalNotification> Shown => store.shown;
    public LocalNotification? LaunchNotification { get; private set; }

    public void RegisterChannels(IEnumerable<NotificationChannel> channels)
    {
        ArgumentNullException.ThrowIfNull(channels);
        foreach (var c in channels)
        {
            if (string.IsNullOrEmpty(c.Id)) { Log.Warning("Notification channel without an id ignored."); continue; }
            store.channels.RemoveAll(x => x.Id == c.Id);
            store.channels.Add(c);
        }
        Save();
    }

    public void Schedule(int id, string title, string body, DateTime fireAt, string channel)
    {
        if (store.channels.All(c => c.Id != channel))
            Log.Warning($"Notification {id} scheduled on channel '{channel}', which is not registered.");
        var n = new LocalNotification(id, title ?? "", body ?? "", ToOffset(fireAt), channel ?? "");
        store.scheduled.RemoveAll(x => x.Id == id);
        int at = store.scheduled.FindIndex(x => x.FireAt > n.FireAt);
        store.scheduled.Insert(at < 0 ? store.scheduled.Count : at, n);
        Save();
    }

    public bool Cancel(int id)
    {
        if (store.scheduled.RemoveAll(n => n.Id == id) == 0) return false;
        Save();
        return true;
    }

    public void CancelAll()
    {
        if (store.scheduled.Count == 0) return;
        store.scheduled.Clear();
        Save();
    }

    public void ClearShown()
    {
        if (store.shown.Count == 0) return;
        store.shown.Clear();
        Save();
    }

    void DeliverDue(IToast toast)
    {
        DateTimeOffset now = clock.GetUtcNow();
        var due = store.scheduled.Where(n => n.FireAt <= now).ToList();
        if (due.Count == 0) return;
        store.scheduled.RemoveAll(n => n.FireAt <= now);
        store.shown.AddRange(due);
        LocalNotification latest = due[^1];
        LaunchNotification = latest;
        Save();
        toast.Show(string.IsNullOrEmpty(latest.Title) ? latest.Body : $"{latest.Title}: {latest.Body}", longDuration: true);
    }

    // A time without a zone is the user's local time.
    DateTimeOffset ToOffset(DateTime t) => t.Kind switch
    {
        DateTimeKind.Utc => new DateTimeOffset(t),
        _ => new DateTimeOffset(DateTime.SpecifyKind(t, DateTimeKind.Unspecified), clock.LocalTimeZone.GetUtcOffset(t)),
    };

    static Store Load(string path)
    {
        string text;
        try
        {
            if (!File.Exists(path)) return new Store();
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Cannot read {path} ({e.Message}); starting with no notifications.");
            return new Store();
        }
        if (Json.TryDeserialize<Store>(text, path, out var store) && store is { channels: not null, scheduled: not null, shown: not null })
            return store;
        string aside = path + ".bad-" + DateTime.Now.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        try
        {
            File.Move(path, aside, overwrite: true);
            Log.Warning($"{path} was not readable; kept it as {aside} and started with no notifications.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{path} was not readable and could not be moved aside ({e.Message}); starting with no notifications.");
        }
        return new Store();
    }

    void Save()
    {
        string temp = path + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(temp, Json.Serialize(store));
            File.Move(temp, path, overwrite: true);
            writeFailureLogged = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Said once until a write works again: a folder that refuses one write refuses them all.
            if (writeFailureLogged) return;
            writeFailureLogged = true;
            Log.Error($"Cannot write {path} ({e.Message}); notification changes of this session may be lost.");
        }
    }
}
