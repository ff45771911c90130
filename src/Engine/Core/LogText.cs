using System.Globalization;
using System.Text;

namespace Zidir.Engine.Core;

/// <summary>Outside text as a log line shows it: cut to a readable length, and kept to one line.</summary>
public static class LogText
{
    public const int MaxLength = 100;

    /// <summary>The first <see cref="MaxLength"/> characters of <paramref name="text"/>, marked with "…" when cut.</summary>
    public static string Clip(string? text) =>
        text is null ? "" : text.Length <= MaxLength ? text : string.Concat(text.AsSpan(0, MaxLength), "…");

    /// <summary>
    /// <paramref name="text"/> with every control character written as an escape: "\n", "\r", "\t",
    /// else "\u" and four hex digits (the line and paragraph separators too), so that no text can
    /// break a log line or forge one. Text without any is returned as it is.
    /// </summary>
    public static string Escape(string text)
    {
        int first = FirstToEscape(text);
        if (first < 0) return text;
        var b = new StringBuilder(text.Length + 16);
        b.Append(text, 0, first);
        for (int i = first; i < text.Length; i++)
        {
            char c = text[i];
            if (!NeedsEscape(c)) b.Append(c);
            else b.Append(c switch
            {
                '\n' => @"\n",
                '\r' => @"\r",
                '\t' => @"\t",
                _ => @"\u" + ((int)c).ToString("x4", CultureInfo.InvariantCulture),
            });
        }
        return b.ToString();
    }

    static int FirstToEscape(string text)
    {
        for (int i = 0; i < text.Length; i++)
            if (NeedsEscape(text[i])) return i;
        return -1;
    }

    static bool NeedsEscape(char c) => char.IsControl(c) || c is '\u2028' or '\u2029';
}
