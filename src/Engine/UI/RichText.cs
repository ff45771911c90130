using System.Globalization;
using Zidir.Engine.Core;
using Zidir.Engine.Rendering;

namespace Zidir.Engine.UI;

/// <summary>
/// A stretch of text in one style: <see cref="length"/> characters of the source from
/// <see cref="start"/>, in <see cref="color"/> (null: the text's own colour), at <see cref="size"/>
/// pixels, in <see cref="style"/>.
/// </summary>
public readonly record struct RichSpan(int start, int length, Color? color, float size, FontStyle style);

/// <summary>
/// The markup texts understand: <c>&lt;b&gt;</c>, <c>&lt;color=NAME&gt;</c> or <c>&lt;color=#RRGGBB[AA]&gt;</c>
/// (quotes allowed) and <c>&lt;size=PIXELS&gt;</c>, each closed by its <c>&lt;/...&gt;</c> and nestable;
/// tag names are case-insensitive. A tag that is not one of these, has a bad value, or closes
/// nothing open, is shown as it is written. Tags left open run to the end.
/// </summary>
public static class RichText
{
    enum Kind { None, Bold, BoldEnd, Color, ColorEnd, Size, SizeEnd }

    [ThreadStatic] static List<Color>? colors;
    [ThreadStatic] static List<float>? sizes;

    /// <summary>Splits <paramref name="text"/> into styled spans (the tags themselves removed) into <paramref name="into"/>.</summary>
    public static void Parse(string text, float baseSize, FontStyle baseStyle, List<RichSpan> into)
    {
        into.Clear();
        var colorStack = colors ??= new List<Color>();
        var sizeStack = sizes ??= new List<float>();
        colorStack.Clear();
        sizeStack.Clear();
        int bold = 0, spanStart = 0;
        for (int i = text.IndexOf('<'); i >= 0 && i < text.Length; i = text.IndexOf('<', i + 1))
        {
            int close = text.IndexOf('>', i + 1);
            if (close < 0) break;
            Kind kind = Read(text.AsSpan(i + 1, close - i - 1), out Color color, out float size);
            bool valid = kind switch
            {
                Kind.None => false,
                Kind.BoldEnd => bold > 0,
                Kind.ColorEnd => colorStack.Count > 0,
                Kind.SizeEnd => sizeStack.Count > 0,
                _ => true,
            };
            if (!valid) continue;

            Flush(spanStart, i, colorStack, sizeStack, bold, baseSize, baseStyle, into);
            switch (kind)
            {
                case Kind.Bold: bold++; break;
                case Kind.BoldEnd: bold--; break;
                case Kind.Color: colorStack.Add(color); break;
                case Kind.ColorEnd: colorStack.RemoveAt(colorStack.Count - 1); break;
                case Kind.Size: sizeStack.Add(size); break;
                case Kind.SizeEnd: sizeStack.RemoveAt(sizeStack.Count - 1); break;
            }
            spanStart = close + 1;
            i = close;
        }
        Flush(spanStart, text.Length, colorStack, sizeStack, bold, baseSize, baseStyle, into);
    }

    static void Flush(int from, int to, List<Color> colorStack, List<float> sizeStack, int bold,
        float baseSize, FontStyle baseStyle, List<RichSpan> into)
    {
        if (to <= from) return;
        Color? c = colorStack.Count > 0 ? colorStack[^1] : null;
        float size = sizeStack.Count > 0 ? sizeStack[^1] : baseSize;
        FontStyle style = bold > 0 ? FontStyle.Bold : baseStyle;
        into.Add(new RichSpan(from, to - from, c, size, style));
    }

    static Kind Read(ReadOnlySpan<char> tag, out Color color, out float size)
    {
        color = default;
        size = 0f;
        if (tag.Equals("b", StringComparison.OrdinalIgnoreCase)) return Kind.Bold;
        if (tag.Equals("/b", StringComparison.OrdinalIgnoreCase)) return Kind.BoldEnd;
        if (tag.Equals("/color", StringComparison.OrdinalIgnoreCase)) return Kind.ColorEnd;
        if (tag.Equals("/size", StringComparison.OrdinalIgnoreCase)) return Kind.SizeEnd;
        if (TryValue(tag, "color", out ReadOnlySpan<char> c))
            return Color.TryParse(c.ToString(), out color) ? Kind.Color : Kind.None;
        if (TryValue(tag, "size", out ReadOnlySpan<char> s))
            return float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out size) && size > 0f && float.IsFinite(size) ? Kind.Size : Kind.None;
        return Kind.None;
    }

    /// <summary>The value of a "name=value" tag, quotes removed.</summary>
    static bool TryValue(ReadOnlySpan<char> tag, string name, out ReadOnlySpan<char> value)
    {
        value = default;
        if (tag.Length <= name.Length + 1 || !tag.StartsWith(name, StringComparison.OrdinalIgnoreCase) || tag[name.Length] != '=') return false;
        value = tag[(name.Length + 1)..].Trim();
        if (value.Length >= 2 && (value[0] == '"' || value[0] == '\'') && value[^1] == value[0]) value = value[1..^1].Trim();
        return value.Length > 0;
    }
}
