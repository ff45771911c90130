using System.Numerics;
using Zidir.Engine.Core;
using Zidir.Engine.Rendering;

namespace Zidir.Engine.UI;

/// <summary>One piece of laid-out text: drawn at (<see cref="x"/>, <see cref="y"/>) from the box's top-left corner, in pixels before scaling.</summary>
public readonly record struct TextRun(string text, float x, float y, float size, FontStyle style, Color? color);

/// <summary>What a text's layout depends on, besides the text and its box.</summary>
internal readonly record struct TextSettings(float fontSize, FontStyle style, TextAnchor alignment, bool wrap, bool truncate, float lineSpacing, bool richText);

/// <summary>
/// Lays a text out in a box: splits it into styled spans, breaks lines at newlines and (when
/// wrapping) at spaces before the box's edge (inside a word too long for a line), aligns each
/// line and the block, and cuts it into runs of one style per line. The result is kept until the
/// text, its settings or its box change, so drawing an unchanged text allocates nothing.
/// </summary>
internal sealed class TextLayout
{
    struct Glyph
    {
        public int index;   // in the source text
        public int span;
        public float advance;
    }

    struct Line
    {
        public int start, end; // glyphs
        public float width, size, ascent;
    }

    public TextLayout(object owner) => this.owner = owner;

    /// <summary>The component this layout belongs to.</summary>
    public object owner { get; }

    readonly List<RichSpan> spans = new();
    readonly List<Line> lines = new();
    Glyph[] glyphs = new Glyph[64];

    string? builtText;
    TextSettings builtSettings;
    Vector2 builtBox;
    float builtSize;
    bool built;
    float scale = 1f; // the size laid out at over the font size: tags' sizes scale along

    public readonly List<TextRun> runs = new();

    /// <summary>The laid-out block's size (its widest line by its lines' height).</summary>
    public Vector2 contentSize { get; private set; }

    public int lineCount => lines.Count;

    /// <summary>True when every line fits the box's width without a word split over two lines.</summary>
    public bool fitsWidth { get; private set; }

    /// <summary>Lays the text out unless the last layout was for the same input.</summary>
    public void Ensure(string text, in TextSettings s, Vector2 box, float size)
    {
        if (built && text == builtText && s == builtSettings && box == builtBox && size == builtSize) return;
        Build(text, s, box, size);
    }

    /// <summary>Lays <paramref name="text"/> out in <paramref name="box"/> at <paramref name="size"/> pixels (tags scale along).</summary>
    public void Build(string text, in TextSettings s, Vector2 box, float size)
    {
        built = true;
        builtText = text;
        builtSettings = s;
        builtBox = box;
        builtSize = size;
        runs.Clear();
        lines.Clear();

        float k = scale = s.fontSize > 0f ? size / s.fontSize : 1f;
        if (s.richText && text.Contains('<')) RichText.Parse(text, s.fontSize, s.style, spans);
        else
        {
            spans.Clear();
            if (text.Length > 0) spans.Add(new RichSpan(0, text.Length, null, s.fontSize, s.style));
        }

        int count = FillGlyphs(text, k);
        fitsWidth = true;
        BreakLines(text, count, s.wrap ? box.X : float.PositiveInfinity, size);
        for (int i = 0; i < lines.Count; i++)
            if (lines[i].width > box.X + 0.01f) fitsWidth = false;

        int a = (int)s.alignment;
        float hFrac = (a % 3) * 0.5f, vFrac = (a / 3) * 0.5f;
        FontFace metrics = Fonts.Regular;

        // Lines that do not fit the box's height go when truncating (the first always stays).
        int shown = lines.Count;
        float height = 0f;
        for (int i = 0; i < lines.Count; i++)
        {
            float bottom = height + lines[i].size;
            if (s.truncate && i > 0 && bottom > box.Y + 0.01f) { shown = i; break; }
            height += i + 1 < lines.Count ? metrics.LineHeight(lines[i].size) * s.lineSpacing : lines[i].size;
        }
        if (shown < lines.Count)
        {
            lines.RemoveRange(shown, lines.Count - shown);
            height = 0f;
            for (int i = 0; i < lines.Count; i++)
                height += i + 1 < lines.Count ? metrics.LineHeight(lines[i].size) * s.lineSpacing : lines[i].size;
        }

        float widest = 0f;
        float top = (box.Y - height) * vFrac;
        for (int li = 0; li < lines.Count; li++)
        {
            Line line = lines[li];
            if (line.width > widest) widest = line.width;
            float x = (box.X - line.width) * hFrac;
            float baseline = top + line.ascent;
            int g = line.start;
            while (g < line.end)
            {
                int span = glyphs[g].span, from = g;
                float runX = x;
                while (g < line.end && glyphs[g].span == span && glyphs[g].index == glyphs[from].index + (g - from))
                    x += glyphs[g++].advance;
                AddRun(text, glyphs[from].index, glyphs[g - 1].index + 1, runX, baseline, spans[span], k);
            }
            top += metrics.LineHeight(line.size) * s.lineSpacing;
        }
        contentSize = new Vector2(widest, height);
    }

    void AddRun(string text, int from, int to, float x, float baseline, in RichSpan span, float k)
    {
        bool blank = true;
        for (int i = from; i < to && blank; i++) blank = char.IsWhiteSpace(text[i]);
        if (blank) return;
        float size = span.size * k;
        FontFace face = Fonts.Get(span.style);
        string piece = from == 0 && to == text.Length ? text : text.Substring(from, to - from);
        runs.Add(new TextRun(piece, x, baseline - face.ascent * size, size, span.style, span.color));
    }

    int FillGlyphs(string text, float k)
    {
        int total = 0;
        foreach (RichSpan sp in spans) total += sp.length;
        if (glyphs.Length < total) glyphs = new Glyph[Math.Max(total, glyphs.Length * 2)];
        int n = 0;
        for (int si = 0; si < spans.Count; si++)
        {
            RichSpan sp = spans[si];
            FontFace face = Fonts.Get(sp.style);
            float size = sp.size * k;
            for (int i = sp.start; i < sp.start + sp.length; i++)
            {
                char c = text[i];
                glyphs[n++] = new Glyph { index = i, span = si, advance = c == '\n' ? 0f : face.Advance(c, size) };
            }
        }
        return n;
    }

    void BreakLines(string text, int count, float maxWidth, float baseSize)
    {
        int start = 0, lastSpace = -1;
        float x = 0f;
        for (int i = 0; i < count; i++)
        {
            char c = text[glyphs[i].index];
            if (c == '\n')
            {
                EndLine(text, start, i, baseSize);
                start = i + 1;
                lastSpace = -1;
                x = 0f;
                continue;
            }
            float adv = glyphs[i].advance;
            if (c != ' ' && x + adv > maxWidth + 0.01f && i > start)
            {
                // Break at the last space of the line, else inside the word (which then does not fit).
                if (lastSpace < start) fitsWidth = false;
                int next = lastSpace >= start ? lastSpace + 1 : i;
                EndLine(text, start, lastSpace >= start ? lastSpace : i, baseSize);
                start = next;
                lastSpace = -1;
                x = 0f;
                for (int j = start; j < i; j++) x += glyphs[j].advance;
            }
            if (c == ' ') lastSpace = i;
            x += adv;
        }
        EndLine(text, start, count, baseSize);
    }

    void EndLine(string text, int start, int end, float baseSize)
    {
        float width = 0f, size = 0f, ascent = 0f;
        int visibleEnd = end;
        while (visibleEnd > start && text[glyphs[visibleEnd - 1].index] == ' ') visibleEnd--;
        for (int i = start; i < end; i++)
        {
            if (i < visibleEnd) width += glyphs[i].advance;
            RichSpan sp = spans[glyphs[i].span];
            float s = sp.size * scale;
            if (s > size) size = s;
            float asc = Fonts.Get(sp.style).ascent * s;
            if (asc > ascent) ascent = asc;
        }
        if (end == start)
        {
            size = baseSize;
            ascent = Fonts.Regular.ascent * baseSize;
        }
        lines.Add(new Line { start = start, end = end, width = width, size = size, ascent = ascent });
    }
}
