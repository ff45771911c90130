/*
 * Checks the reminder configuration and reminder texts in two ways. The shipped JSON is loaded
 * from the data folder beside the test binaries and must pass its own checks. Faulty JSON is
 * written to a temporary folder, loaded through a ResourceStore on that folder, and judged by the
 * returned object and by the error lines that the log capture collected. Problem messages carry an
 * index into the list as written in the file, so the expected texts depend on the order of the
 * entries.
 */
using Zidir.App.Services;
using Zidir.Engine.Content;
using Zidir.Engine.Core;
using Zidir.Game.Tests.Foundation;

namespace Zidir.Game.Tests.App.Services;

/// <summary>The reminders' configuration and texts in data/: the shipped files are clean, and faults are named by file and entry.</summary>
public sealed class NotificationDataTests : IDisposable
{
    /// <summary>
    /// Must exist before a test loads anything, because the tests read back the errors logged
    /// during the load. xUnit builds a new instance of the class per test, so lines do not carry
    /// over.
    /// </summary>
    readonly LogCapture log = new();

    public void Dispose() => log.Dispose();

    static ResourceStore Shipped => new(Path.Combine(AppContext.BaseDirectory, "data"));

    [Fact]
    public void The_shipped_configuration_covers_every_scheduled_kind_on_one_named_channel_without_a_fault()
    {
        var config = Shipped.Load<NotificationConfig>(NotificationConfig.DataPath);

        Assert.NotNull(config);
        // The default channel id is passed in because an entry may leave channelID empty; Check
        // needs it to tell which entries share a channel.
        Assert.Empty(config.Check(NotificationManager.DefaultChannelId));
        Assert.All(NotificationSchedule.ScheduledKinds, kind => Assert.Equal(kind, config.FindByType(kind)?.notiType));
        // Id, name and description are compared as one tuple, so a single entry with a different
        // description would already make a second channel here.
        Assert.Single(config.dataList.Select(d => (d!.channelID, d.channelName, d.channelDes)).Distinct());
        Assert.Null(config.FindByType(NotiType.OFFLINE_3_DAY));
    }

    [Fact]
    public void The_shipped_texts_are_clean_and_short_enough_for_a_notification()
    {
        var texts = Shipped.Load<NotificationContents>(NotificationContents.DataPath);

        Assert.NotNull(texts);
        Assert.Empty(texts.Check());
        Assert.True(texts.Bodies().Length >= 8);
        Assert.All(texts.Bodies(), b => Assert.InRange(b.Length, 10, 120));
    }

    /// <summary>
    /// Builds one dataList entry as JSON. The defaults put the entries on the same channel with
    /// equal name and description, so a list of them brings no channel fault of its own.
    /// </summary>
    static string Entry(int kind, string channel = "reminders", string name = "Reminders", string description = "Daily") =>
        $$"""{"channelID":"{{channel}}","channelName":"{{name}}","channelDes":"{{description}}","notiType":{{kind}}}""";

    /// <summary>
    /// One valid entry per scheduled kind, six in all, filling dataList[0] to dataList[5]. An entry
    /// appended after them is therefore dataList[6], the index the expected messages name.
    /// </summary>
    static readonly string AllKinds = string.Join(",", NotificationSchedule.ScheduledKinds.Select(k => Entry((int)k)));

    /// <summary>
    /// Each row appends its JSON to the six valid entries. In the row with notiType 2 the kind
    /// already stands at dataList[1], so the later entry is reported as unused. In the last row the
    /// empty channelID counts as default_channel, so dataList[6] and dataList[7] describe the same
    /// channel with the names General and Other, and the second is reported.
    /// </summary>
    [Theory]
    [InlineData("null", "data/Notifications/NotificationConfig.json: dataList[6] is empty.")]
    [InlineData("""{"channelID":"reminders","channelName":"Reminders","notiType":0}""", "dataList[6]: notiType 0 is not a kind of reminder.")]
    [InlineData("""{"channelID":"reminders","channelName":"Reminders","notiType":42}""", "dataList[6]: notiType 42 is not a kind of reminder.")]
    [InlineData("""{"channelID":"reminders","channelName":"Reminders","notiType":2}""", "dataList[6] (DAILY_9_PM): the kind already has dataList[1]; only that first entry is used.")]
    [InlineData("""{"channelID":"offers","channelName":" ","notiType":5}""", "dataList[6] (OFFLINE_3_DAY): channelName is empty; the player would see a channel without a name.")]
    [InlineData("""{"channelID":"reminders","channelName":"Nags","channelDes":"Daily","notiType":5}""", "dataList[6] (OFFLINE_3_DAY): channel 'reminders' has another name or description than in dataList[0].")]
    [InlineData("""{"channelID":"","channelName":"General","notiType":5},{"channelID":"default_channel","channelName":"Other","notiType":6}""", "dataList[7] (STAGE_REQUIRE_12): channel 'default_channel' has another name or description than in dataList[6].")]
    public void A_faulty_entry_is_reported_with_the_file_and_its_place(string extra, string problem)
    {
        using var data = new TempFolder().With("Notifications/NotificationConfig.json", $$"""{"dataList":[{{AllKinds}},{{extra}}]}""");
        var config = NotificationConfig.Load(new ResourceStore(data.Path));

        Assert.NotNull(config);
        // Compares the end of the line, so a row may give the message without the file path; the
        // path is demanded by the filter on the captured lines.
        Assert.Contains(log.Lines(LogLevel.Error, "data/Notifications/NotificationConfig.json"), l => l.EndsWith(problem, StringComparison.Ordinal));
    }

    [Fact]
    public void A_scheduled_kind_without_an_entry_is_reported_and_the_others_still_serve()
    {
        string twoKinds = Entry(1) + "," + Entry(2);
        using var data = new TempFolder().With("Notifications/NotificationConfig.json", $$"""{"dataList":[{{twoKinds}}]}""");
        var config = new ResourceStore(data.Path).Load<NotificationConfig>(NotificationConfig.DataPath)!;

        // Cuts the kind out of each message, between "no entry for " and the next semicolon.
        // Entries 1 and 2 cover the two daily kinds, so the four weekend kinds remain, and the
        // comparison also fixes their order.
        Assert.Equal(
            ["WEEKEND_11AM", "WEEKEND_15PM", "WEEKEND_19PM", "WEEKEND_22PM"],
            config.Check(NotificationManager.DefaultChannelId).Select(p => p.Split("no entry for ")[1].Split(';')[0]));
        Assert.NotNull(config.FindByType(NotiType.DAILY_9_PM));
    }

    /// <summary>
    /// The first row is well-formed JSON but gives notiType as a name where a number is expected;
    /// the second breaks off in the middle of the list. Both must end in null and a logged error
    /// instead of an exception.
    /// </summary>
    [Theory]
    [InlineData("""{"dataList":[{"channelID":"reminders","notiType":"DAILY_12_AM"}]}""")]
    [InlineData("""{"dataList":[""")]
    public void An_unreadable_configuration_gives_none_and_the_store_names_the_file(string text)
    {
        using var data = new TempFolder().With("Notifications/NotificationConfig.json", text);
        Assert.Null(NotificationConfig.Load(new ResourceStore(data.Path)));
        Assert.NotEmpty(log.Lines(LogLevel.Error, "'Notifications/NotificationConfig.json'"));
    }

    [Fact]
    public void Missing_files_give_no_configuration_and_no_texts()
    {
        using var data = new TempFolder();
        var store = new ResourceStore(data.Path);

        Assert.Null(NotificationConfig.Load(store));
        Assert.Empty(NotificationContents.LoadBodies(store));
        Assert.NotEmpty(log.Lines(LogLevel.Error, "Notifications/NotificationContents"));
    }

    /// <summary>
    /// Indexes count places in the file, not in the cleaned list: in the second row the null at 1
    /// is dropped too, yet the blank text is still reported as contents[2]. Of two equal texts the
    /// first stays. The bodies column joins the surviving texts with a bar, so an empty column
    /// means that none survived.
    /// </summary>
    [Theory]
    [InlineData("""["Come back!", "", "Fight on!"]""", "contents[1] is empty; it is left out.", "Come back!|Fight on!")]
    [InlineData("""["Come back!", null, "  "]""", "contents[2] is empty; it is left out.", "Come back!")]
    [InlineData("""["Come back!", "Fight on!", "Come back!"]""", "contents[2] repeats contents[0]; it is left out.", "Come back!|Fight on!")]
    [InlineData("""[]""", "contents holds no text; no reminder can be scheduled.", "")]
    public void Faulty_texts_are_reported_by_place_and_left_out(string contents, string problem, string bodies)
    {
        using var data = new TempFolder().With("Notifications/NotificationContents.json", $$"""{"contents":{{contents}}}""");
        string[] loaded = NotificationContents.LoadBodies(new ResourceStore(data.Path));

        Assert.Equal(bodies, string.Join("|", loaded));
        Assert.Contains(log.Lines(LogLevel.Error, "data/Notifications/NotificationContents.json: "), l => l.EndsWith(problem, StringComparison.Ordinal));
    }
}
