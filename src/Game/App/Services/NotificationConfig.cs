using Zidir.Engine.Content;
using Zidir.Engine.Core;

namespace Zidir.App.Services;

/// <summary>
/// The reminders' configuration (data/Notifications/NotificationConfig.json): one entry per kind,
/// each naming the channel its reminders go to.
/// </summary>
public sealed class NotificationConfig
{
    public const string DataPath = "Notifications/NotificationConfig";
    public const string FileName = "data/" + DataPath + ".json";

    /// <summary>One configuration entry. The desktop service reads the channel and the kind; the other values are carried for other platforms.</summary>
    public sealed class NotiData
    {
        public string channelID = "";
        public string channelName = "";
        public string channelDes = "";
        public bool canShowBadge;
        public bool canBypassDnd;
        public bool enableLights;
        public bool enableVibration;
        public long[] virationPattern = [];
        public int explicitID;
        public string title = "";
        public string content = "";
        public string group = "";
        public string smallIconName = "";
        public string largeIconName = "";
        public NotiType notiType;
    }

    public List<NotiData?> dataList = new();

    /// <summary>The first entry of <paramref name="type"/>, or null.</summary>
    public NotiData? FindByType(NotiType type)
    {
        if (dataList == null) return null;
        foreach (NotiData? d in dataList)
            if (d != null && d.notiType == type) return d;
        return null;
    }

    /// <summary>The configuration from <paramref name="store"/> (the shipped data by default) with its problems logged as errors; null when it cannot be read (logged).</summary>
    public static NotificationConfig? Load(ResourceStore? store = null)
    {
        NotificationConfig? config = (store ?? Resources.Default).Load<NotificationConfig>(DataPath);
        if (config == null) return null;
        foreach (string problem in config.Check(NotificationManager.DefaultChannelId)) Log.Error(problem);
        return config;
    }

    /// <summary>
    /// What is wrong with the configuration, each line naming the file and the entry: empty
    /// entries, kinds that are not reminders or appear twice, channels without a name or with
    /// two names, and scheduled kinds without an entry (their reminders would never be sent).
    /// </summary>
    public List<string> Check(string defaultChannelId)
    {
        var problems = new List<string>();
        if (dataList == null)
        {
            problems.Add($"{FileName}: dataList is missing; no reminder can be scheduled.");
            return problems;
        }
        var firstOfKind = new Dictionary<NotiType, int>();
        var channels = new Dictionary<string, (int Index, string Name, string Description)>(StringComparer.Ordinal);
        for (int i = 0; i < dataList.Count; i++)
        {
            NotiData? d = dataList[i];
            string at = $"{FileName}: dataList[{i}]";
            if (d == null)
            {
                problems.Add($"{at} is empty.");
                continue;
            }
            if (!Enum.IsDefined(d.notiType) || d.notiType == NotiType.NONE)
            {
                problems.Add($"{at}: notiType {(int)d.notiType} is not a kind of reminder.");
                continue;
            }
            at += $" ({d.notiType})";
            if (!firstOfKind.TryAdd(d.notiType, i))
                problems.Add($"{at}: the kind already has dataList[{firstOfKind[d.notiType]}]; only that first entry is used.");
            string channel = string.IsNullOrEmpty(d.channelID) ? defaultChannelId : d.channelID;
            if (string.IsNullOrWhiteSpace(d.channelName))
                problems.Add($"{at}: channelName is empty; the player would see a channel without a name.");
            if (channels.TryGetValue(channel, out var seen))
            {
                if (seen.Name != d.channelName || seen.Description != d.channelDes)
                    problems.Add($"{at}: channel '{channel}' has another name or description than in dataList[{seen.Index}].");
            }
            else channels.Add(channel, (i, d.channelName, d.channelDes));
        }
        foreach (NotiType kind in NotificationSchedule.ScheduledKinds)
            if (!firstOfKind.ContainsKey(kind))
                problems.Add($"{FileName}: no entry for {kind}; its reminders are not scheduled.");
        return problems;
    }
}
