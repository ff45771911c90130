using System.Buffers.Binary;
using System.Numerics;
using Zidir.Engine.Core;

namespace Zidir.Engine.Rendering;

/// <summary>The faces of the bundled font.</summary>
public enum FontStyle { Normal, Bold }

/// <summary>
/// The metrics of one font face: how far each character advances the pen. A size is the height of
/// a line box (ascent plus descent) in pixels, as everywhere in <see cref="IGraphics"/>. Both hosts
/// lay text out with these numbers (the window places every glyph itself), so text measured
/// without a window is measured exactly as it will be drawn. Kerning is not applied.
/// </summary>
public sealed class FontFace
{
    /// <summary>The characters the window rasterises; any other character is shown and measured as '?'.</summary>
    internal static readonly int[] DrawnCodepoints = BuildCodepoints();

    const char Replacement = '?';

    readonly float[] advance; // per UTF-16 unit, in line-box heights; a character not shown has the advance of '?'
    readonly bool[] shown;

    FontFace(string name, string? path, byte[]? data, float[] advance, bool[] shown, float ascent, float lineGap)
    {
        this.name = name;
        this.path = path;
        this.data = data;
        this.shown = shown;
        this.ascent = ascent;
        this.lineGap = lineGap;
        for (int c = 0; c < advance.Length; c++)
            if (!shown[c]) advance[c] = advance[Replacement];
        this.advance = advance;
    }

    public string name { get; }

    /// <summary>The file it was read from; null for the stand-in used when the file is missing.</summary>
    public string? path { get; }

    /// <summary>True for the approximate stand-in used when the font file could not be read.</summary>
    public bool isFallback => data == null;

    /// <summary>The font file's bytes (null for the stand-in); the window's backend rasterises from them.</summary>
    internal byte[]? data { get; }

    /// <summary>The part of a line box above the baseline, as a fraction of the size.</summary>
    public float ascent { get; }

    /// <summary>The extra gap the font asks for between lines, as a fraction of the size.</summary>
    public float lineGap { get; }

    /// <summary>The distance between the tops of two lines of text of <paramref name="size"/> pixels.</summary>
    public float LineHeight(float size) => size * (1f + lineGap);

    /// <summary>How far <paramref name="c"/> advances the pen at <paramref name="size"/> pixels.</summary>
    public float Advance(char c, float size) => advance[c] * size;

    /// <summary>The character actually drawn for <paramref name="c"/>: '?' for one the face lacks or the window does not rasterise.</summary>
    public char Shown(char c) => shown[c] ? c : Replacement;

    /// <summary>The width of one line of <paramref name="text"/> (newlines are measured as nothing).</summary>
    public float Width(ReadOnlySpan<char> text, float size)
    {
        float w = 0f;
        for (int i = 0; i < text.Length; i++)
            if (text[i] != '\n') w += advance[text[i]];
        return w * size;
    }

    /// <summary>The box <paramref name="text"/> fills: its widest line by its lines' total height.</summary>
    public Vector2 Measure(ReadOnlySpan<char> text, float size)
    {
        float widest = 0f, run = 0f;
        int lines = 1;
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (c == '\n')
            {
                lines++;
                run = 0f;
                continue;
            }
            run += advance[c];
            if (run > widest) widest = run;
        }
        return new Vector2(widest * size, size + (lines - 1) * LineHeight(size));
    }

    // ---- loading ----

    /// <summary>
    /// Reads a TrueType file's metrics. When the file is missing or unreadable this logs an error
    /// naming it and returns the stand-in (every character 0.55 of the size wide).
    /// </summary>
    public static FontFace LoadOrFallback(string path, string name)
    {
        try
        {
            byte[] bytes = File.ReadAllBytes(path);
            return Parse(bytes, path, name);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            Log.Error($"Cannot read the font '{path}' ({e.Message}); text uses the built-in font.");
            return Fallback(name);
        }
    }

    /// <summary>The stand-in metrics: every character 0.55 of the size wide, lines one size apart.</summary>
    public static FontFace Fallback(string name)
    {
        var adv = new float[char.MaxValue + 1];
        Array.Fill(adv, 0.55f);
        // The built-in font holds printable ASCII only.
        var shown = new bool[char.MaxValue + 1];
        for (int c = 32; c <= 126; c++) shown[c] = true;
        return new FontFace(name, null, null, adv, shown, 0.8f, 0f);
    }

    /// <summary>Reads the metrics from the bytes of a TrueType file; throws <see cref="InvalidDataException"/> when they are not one.</summary>
    internal static FontFace Parse(byte[] bytes, string path, string name)
    {
        var f = new TrueType(bytes, path);
        int head = f.Table("head"), hhea = f.Table("hhea"), hmtx = f.Table("hmtx"), cmap = f.Table("cmap");
        int unitsPerEm = f.U16(head + 18);
        float asc = f.S16(hhea + 4), desc = f.S16(hhea + 6), gap = f.S16(hhea + 8);
        int metrics = f.U16(hhea + 34);
        float box = asc - desc;
        if (unitsPerEm == 0 || box <= 0f || metrics == 0) throw new InvalidDataException($"'{path}' has no usable metrics.");

        ushort[] glyphs = f.BmpGlyphs(cmap);
        if (glyphs[Replacement] == 0) throw new InvalidDataException($"'{path}' has no '{Replacement}'.");
        var adv = new float[char.MaxValue + 1];
        var shown = new bool[char.MaxValue + 1];
        foreach (int c in DrawnCodepoints)
        {
            if (glyphs[c] == 0) continue;
            shown[c] = true;
            adv[c] = f.U16(hmtx + 4 * Math.Min((int)glyphs[c], metrics - 1)) / box;
        }
        return new FontFace(name, path, bytes, adv, shown, asc / box, gap / box);
    }

    static int[] BuildCodepoints()
    {
        var list = new List<int>();
        for (int c = 32; c <= 126; c++) list.Add(c);
        for (int c = 160; c <= 383; c++) list.Add(c); // Latin-1 and Latin Extended-A
        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC,
            0x2190, 0x2191, 0x2192, 0x2193, 0x221E, 0x25A0, 0x25B6, 0x25C0, 0x25CF, 0x2605, 0x2606,
            0x2665, 0x266A, 0x2713, 0x2715]);
        return [.. list];
    }

    /// <summary>Just enough of a TrueType reader for the metrics: the table directory, hhea, hmtx and a format 4 cmap.</summary>
    readonly struct TrueType(byte[] bytes, string path)
    {
        public int U16(int at) => at >= 0 && at + 2 <= bytes.Length ? BinaryPrimitives.ReadUInt16BigEndian(bytes.AsSpan(at)) : throw Bad("is cut short");
        public short S16(int at) => (short)U16(at);
        uint U32(int at) => at >= 0 && at + 4 <= bytes.Length ? BinaryPrimitives.ReadUInt32BigEndian(bytes.AsSpan(at)) : throw Bad("is cut short");

        InvalidDataException Bad(string what) => new($"'{path}' {what}: not a TrueType font.");

        public int Table(string tag)
        {
            int count = U16(4);
            uint want = (uint)(tag[0] << 24 | tag[1] << 16 | tag[2] << 8 | tag[3]);
            for (int i = 0; i < count; i++)
            {
                int rec = 12 + 16 * i;
                if (U32(rec) == want) return (int)U32(rec + 8);
            }
            throw Bad($"has no '{tag}' table");
        }

        /// <summary>The glyph of every BMP character from the Unicode format 4 subtable (0: none).</summary>
        public ushort[] BmpGlyphs(int cmap)
        {
            int sub = -1;
            int n = U16(cmap + 2);
            for (int i = 0; i < n && sub < 0; i++)
            {
                int rec = cmap + 4 + 8 * i;
                int platform = U16(rec), encoding = U16(rec + 2);
                int at = cmap + (int)U32(rec + 4);
                if ((platform == 3 && encoding == 1 || platform == 0) && U16(at) == 4) sub = at;
            }
            if (sub < 0) throw Bad("has no Unicode character map");

            var glyphs = new ushort[char.MaxValue + 1];
            int segs = U16(sub + 6) / 2;
            int ends = sub + 14, starts = ends + 2 * segs + 2, deltas = starts + 2 * segs, ranges = deltas + 2 * segs;
            for (int s = 0; s < segs; s++)
            {
                int end = U16(ends + 2 * s), start = U16(starts + 2 * s), delta = S16(deltas + 2 * s);
                int rangeAt = ranges + 2 * s, range = U16(rangeAt);
                for (int c = start; c <= end && c <= char.MaxValue; c++)
                {
                    int g;
                    if (range == 0) g = (c + delta) & 0xFFFF;
                    else
                    {
                        g = U16(rangeAt + range + 2 * (c - start));
                        if (g != 0) g = (g + delta) & 0xFFFF;
                    }
                    glyphs[c] = (ushort)g;
                }
            }
            return glyphs;
        }
    }
}

/// <summary>
/// The bundled font (DejaVu Sans, regular and bold), read once per process from
/// <c>assets/fonts</c> beside the executable (or the first such folder above it, running from a
/// source tree). A missing file is logged once; the regular face stands in for a missing bold
/// one, and the built-in font for a missing regular one.
/// </summary>
public static class Fonts
{
    public const string RegularFile = "DejaVuSans.ttf";
    public const string BoldFile = "DejaVuSans-Bold.ttf";

    static readonly Lazy<FontFace> regular = new(() => Load(RegularFile, "DejaVu Sans"));
    static readonly Lazy<FontFace> bold = new(() => Load(BoldFile, "DejaVu Sans Bold") is { isFallback: false } f ? f : Regular);

    public static FontFace Regular => regular.Value;
    public static FontFace Bold => bold.Value;

    public static FontFace Get(FontStyle style) => style == FontStyle.Bold ? Bold : Regular;

    /// <summary>The folder the font files are looked for in.</summary>
    public static string Folder() => Find(AppContext.BaseDirectory) ?? Path.Combine(AppContext.BaseDirectory, "assets", "fonts");

    static string? Find(string? dir)
    {
        for (; dir != null; dir = Path.GetDirectoryName(dir.TrimEnd(Path.DirectorySeparatorChar)))
        {
            string candidate = Path.Combine(dir, "assets", "fonts");
            if (File.Exists(Path.Combine(candidate, RegularFile))) return candidate;
        }
        return null;
    }

    static FontFace Load(string file, string name) => FontFace.LoadOrFallback(Path.Combine(Folder(), file), name);
}
