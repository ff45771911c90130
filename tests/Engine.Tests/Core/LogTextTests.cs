/*
 * Checks that LogText.Escape turns control characters into visible text, and that a line sent
 * through Log reaches the listeners of Log.Written already escaped. A table of inputs and expected
 * outputs drives the theory. The last test subscribes to a static event, so it filters by a marker
 * of its own and unsubscribes in a finally.
 */
using Zidir.Engine.Core;

namespace Zidir.Engine.Tests.Core;

public class LogTextTests
{
    public static TheoryData<string, string, string> Escapes => new()
    {
        // why, text, as the log shows it
        { "plain text, quotes and backslashes stay", @"scene 'Gun\Sim' ""x""", @"scene 'Gun\Sim' ""x""" },
        { "newline, return and tab", "a\nb\r\nc\td", @"a\nb\r\nc\td" },
        { "other C0 controls, escape and DEL", "\0\u0007\u001b[2J\u007f", @"\u0000\u0007\u001b[2J\u007f" },
        { "C1 controls (next line)", "a\u0085b\u009b", @"a\u0085b\u009b" },
        { "line and paragraph separators", "a\u2028b\u2029", @"a\u2028b\u2029" },
        { "letters of other scripts stay", "Größe ✓ 日本", "Größe ✓ 日本" },
        { "empty", "", "" },
    };

    [Theory]
    [MemberData(nameof(Escapes))]
    public void Escape_writes_each_control_character_as_a_visible_escape(string why, string text, string shown)
    {
        // The row's reason goes into the failure message, because two escaped strings alone would
        // not say which rule broke.
        Assert.True(shown == LogText.Escape(text), $"{why}: got '{LogText.Escape(text)}'");
    }

    [Fact]
    public void Text_without_control_characters_is_returned_as_it_is()
    {
        string text = "Unknown scene 'GunSim'.";
        // Same reference, not just equal text: nothing to escape means no new string.
        Assert.Same(text, LogText.Escape(text));
    }

    [Fact]
    public void Listeners_hear_the_line_as_it_is_written()
    {
        string marker = "listen-" + Guid.NewGuid().ToString("N");
        var heard = new List<string>();
        void OnWritten(LogLevel level, string message)
        {
            if (message.Contains(marker)) lock (heard) heard.Add(message);
        }
        Log.Written += OnWritten;
        try
        {
            Log.Warning($"{marker}\nforged");
        }
        finally
        {
            Log.Written -= OnWritten;
        }
        // The verbatim string holds a backslash and an n, so the message stays on one line.
        Assert.Equal([marker + @"\nforged"], heard);
    }
}
