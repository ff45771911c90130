using Zidir.Engine.Content;
using Zidir.Engine.Core;

namespace Zidir.App.Services;

/// <summary>The reminders' body texts (data/Notifications/NotificationContents.json); each reminder takes one at random.</summary>
public sealed class NotificationContents
{
    public const string DataPath = "Notifications/NotificationContents";
    public const string FileName = "data/" + DataPath + ".json";

    public List<string?> contents = new();

    /// <summary>The usable bodies from <paramref name="store"/> (the shipped data by default), problems logged as errors; none when the file cannot be read (logged).</summary>
    public static string[] LoadBodies(ResourceStore? store = null)
    {
        NotificationContents? file = (store ?? Resources.Default).Load<NotificationContents>(DataPath);
        if (file == null) return [];
        foreach (string problem in file.Check()) Log.Error(problem);
        return file.Bodies();
    }

    /// <summary>The bodies that can be sent: not blank, each text once, in file order.</summary>
    public string[] Bodies() =>
        contents == null ? [] : contents.Where(t => !string.IsNullOrWhiteSpace(t)).Select(t => t!).Distinct(StringComparer.Ordinal).ToArray();

    /// <summary>What is wrong with the texts, each line naming the file and the entry.</summary>
    public List<string> Check()
    {
        var problems = new List<string>();
        if (contents == null || contents.Count == 0)
        {
            problems.Add($"{FileName}: contents holds no text; no reminder can be scheduled.");
            return problems;
        }
        var first = new Dictionary<string, int>(StringComparer.Ordinal);
        for (int i = 0; i < contents.Count; i++)
        {
            string? text = contents[i];
            if (string.IsNullOrWhiteSpace(text)) problems.Add($"{FileName}: contents[{i}] is empty; it is left out.");
            else if (!first.TryAdd(text, i)) problems.Add($"{FileName}: contents[{i}] repeats contents[{first[text]}]; it is left out.");
        }
        return problems;
    }
}
