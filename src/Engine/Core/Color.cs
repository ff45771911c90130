/*
 * Holds a colour as four floats, with blending, tinting and parsing from text. Parsing tries the
 * name table first, then packs hex digits into one uint and splits it through FromBytes. Nothing
 * here clamps the components, so arithmetic can leave 0..1.
 */
using System.Globalization;

namespace Zidir.Engine.Core;

/// <summary>An RGBA colour with components in 0..1.</summary>
public readonly record struct Color(float r, float g, float b, float a = 1f)
{
    public static readonly Color white = new(1f, 1f, 1f);
    public static readonly Color black = new(0f, 0f, 0f);
    /// <summary>
    /// Equal to default(Color): the alpha default of 1 applies only through the constructor.
    /// </summary>
    public static readonly Color clear = new(0f, 0f, 0f, 0f);
    public static readonly Color red = new(1f, 0f, 0f);
    public static readonly Color green = new(0f, 1f, 0f);
    public static readonly Color blue = new(0f, 0f, 1f);
    public static readonly Color yellow = new(1f, 0.92f, 0.016f);
    public static readonly Color gray = new(0.5f, 0.5f, 0.5f);
    public static readonly Color cyan = new(0f, 1f, 1f);
    public static readonly Color magenta = new(1f, 0f, 1f);

    public Color WithAlpha(float alpha) => this with { a = alpha };

    public static Color Lerp(Color x, Color y, float t)
    {
        t = Mathf.Clamp01(t);
        return new Color(x.r + (y.r - x.r) * t, x.g + (y.g - x.g) * t, x.b + (y.b - x.b) * t, x.a + (y.a - x.a) * t);
    }

    public static Color operator *(Color x, Color y) => new(x.r * y.r, x.g * y.g, x.b * y.b, x.a * y.a);
    /// <summary>
    /// Scales alpha too, so white * 0.5f is also half transparent.
    /// </summary>
    public static Color operator *(Color x, float k) => new(x.r * k, x.g * k, x.b * k, x.a * k);

    /// <summary>A colour from bytes (0..255 per channel).</summary>
    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>Parses "#RRGGBB", "#RRGGBBAA" (the leading # optional) or a basic colour name.</summary>
    public static bool TryParse(string text, out Color color)
    {
        color = white;
        if (string.IsNullOrWhiteSpace(text)) return false;
        string s = text.Trim();
        if (Named.TryGetValue(s, out color)) return true;
        if (s[0] == '#') s = s[1..];
        if ((s.Length != 6 && s.Length != 8) || !uint.TryParse(s, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out uint v))
            return false;
        // Six digits carry no alpha, so they move up a byte and get full opacity: FF8000 becomes
        // FF8000FF.
        if (s.Length == 6) v = (v << 8) | 0xFF;
        // Each cast keeps only the low 8 bits: for FF8000FF, v >> 16 is FF80 and g becomes 80, or
        // 128.
        color = FromBytes((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
        return true;
    }

    /// <summary>
    /// Must stay below the colour fields: static initializers run in textual order, and entries
    /// such as white would otherwise copy zeros. Some names differ from the fields: "green" is (0,
    /// 0.5, 0), while "lime" equals the green field.
    /// </summary>
    static readonly Dictionary<string, Color> Named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["white"] = white, ["black"] = black, ["red"] = red, ["green"] = new(0f, 0.5f, 0f),
        ["blue"] = blue, ["yellow"] = new(1f, 1f, 0f), ["grey"] = gray, ["gray"] = gray,
        ["cyan"] = cyan, ["magenta"] = magenta, ["orange"] = new(1f, 0.65f, 0f), ["clear"] = clear,
        ["lime"] = new(0f, 1f, 0f), ["aqua"] = cyan, ["brown"] = new(0.65f, 0.16f, 0.16f),
        ["purple"] = new(0.5f, 0f, 0.5f), ["silver"] = new(0.75f, 0.75f, 0.75f),
    };
}
