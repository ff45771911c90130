using System.Numerics;
using Zidir.Engine.Core;
using Zidir.Engine.Rendering;

namespace Zidir.Engine.UI;

public enum HorizontalWrapMode
{
    /// <summary>Lines break at spaces (or inside a word too long for a line) to stay within the width.</summary>
    Wrap,

    /// <summary>Lines break only at newlines and may run past the edges.</summary>
    Overflow,
}

public enum VerticalWrapMode
{
    /// <summary>Lines below the bottom edge are not shown (the first line always is).</summary>
    Truncate,

    /// <summary>Every line is shown, past the bottom edge if need be.</summary>
    Overflow,
}

/// <summary>
/// Text in the bundled font, laid out in its rectangle: a size in pixels per line (the height of
/// the line box, as in <see cref="IGraphics"/>), regular or bold, aligned nine ways, wrapped or
/// not, optionally shrunk or grown to fit (<see cref="resizeTextForBestFit"/>), with the rich-text
/// tags of <see cref="RichText"/>. Shadow and outline effects come from <see cref="Shadow"/> and
/// <see cref="Outline"/> components on the same object. Unlike images, texts do not take the
/// pointer unless <see cref="Graphic.raycastTarget"/> is set, so a label never hides what it labels.
/// </summary>
public sealed class Text : Graphic
{
    string value = "";

    public string text
    {
        get => value;
        set => this.value = value ?? "";
    }

    /// <summary>The height of one line in pixels.</summary>
    public float fontSize = 32f;

    public FontStyle fontStyle;
    public TextAnchor alignment = TextAnchor.UpperLeft;
    public HorizontalWrapMode horizontalOverflow = HorizontalWrapMode.Wrap;
    public VerticalWrapMode verticalOverflow = VerticalWrapMode.Overflow;

    /// <summary>Draw at the largest size between <see cref="resizeTextMinSize"/> and <see cref="resizeTextMaxSize"/> (whole pixels) that fits the rectangle.</summary>
    public bool resizeTextForBestFit;

    public float resizeTextMinSize = 10f;
    public float resizeTextMaxSize = 40f;

    /// <summary>The distance between lines as a multiple of the font's line height.</summary>
    public float lineSpacing = 1f;

    /// <summary>Whether tags are read as markup (else shown as written).</summary>
    public bool supportRichText = true;

    public bool bold
    {
        get => fontStyle == FontStyle.Bold;
        set => fontStyle = value ? FontStyle.Bold : FontStyle.Normal;
    }

    // Layouts are made per component (a copied Text must not share its original's).
    TextLayout? main, measure, fitting;

    TextLayout Own(ref TextLayout? field) => field is { } l && ReferenceEquals(l.owner, this) ? l : field = new TextLayout(this);
    (string text, TextSettings settings, Vector2 box, float size) fit;

    public Text() => raycastTarget = false;

    /// <summary>Text may overflow its rectangle (a floating label often has none at all).</summary>
    protected internal override bool staysInRect => false;

    TextSettings Settings(bool wrap, bool truncate) =>
        new(fontSize, fontStyle, alignment, wrap, truncate, lineSpacing, supportRichText);

    bool Wraps => horizontalOverflow == HorizontalWrapMode.Wrap;

    /// <summary>The width the text needs on one line per newline, at its font size.</summary>
    public float preferredWidth
    {
        get
        {
            TextLayout m = Own(ref measure);
            m.Ensure(value, Settings(false, false), Vector2.Zero, fontSize);
            return m.contentSize.X;
        }
    }

    /// <summary>The height the text needs at its font size, wrapped (when it wraps) at the rectangle's width.</summary>
    public float preferredHeight
    {
        get
        {
            Vector2 box = rectTransform.size;
            TextLayout m = Own(ref measure);
            m.Ensure(value, Settings(Wraps, false), new Vector2(box.X, 0f), fontSize);
            return m.contentSize.Y;
        }
    }

    /// <summary>The size the text is drawn at: <see cref="fontSize"/>, or the best fit's choice.</summary>
    public float fontSizeUsed => FitSize(rectTransform.size);

    /// <summary>The runs the text is drawn as, laid out in its rectangle now.</summary>
    public IReadOnlyList<TextRun> runs
    {
        get
        {
            return Layout(rectTransform.size).runs;
        }
    }

    /// <summary>The size of the laid-out block in its rectangle now.</summary>
    public Vector2 contentSize
    {
        get
        {
            return Layout(rectTransform.size).contentSize;
        }
    }

    TextLayout Layout(Vector2 box)
    {
        TextLayout l = Own(ref main);
        l.Ensure(value, Settings(Wraps, verticalOverflow == VerticalWrapMode.Truncate), box, FitSize(box));
        return l;
    }

    float FitSize(Vector2 box)
    {
        if (!resizeTextForBestFit) return fontSize;
        TextSettings s = Settings(Wraps, false);
        if (fit.text == value && fit.settings == s && fit.box == box && fit.size > 0f) return fit.size;
        int lo = (int)MathF.Ceiling(MathF.Max(1f, resizeTextMinSize)), hi = (int)MathF.Floor(MathF.Max(resizeTextMinSize, resizeTextMaxSize));
        int best = lo;
        TextLayout trial = Own(ref fitting);
        while (lo <= hi)
        {
            int mid = (lo + hi) / 2;
            trial.Build(value, s, box, mid);
            if (trial.fitsWidth && trial.contentSize.Y <= box.Y + 0.01f)
            {
                best = mid;
                lo = mid + 1;
            }
            else hi = mid - 1;
        }
        fit = (value, s, box, best);
        return best;
    }

    protected override void DrawContent(IGraphics g, in GraphicDraw d)
    {
        if (value.Length == 0) return;
        float sx = MathF.Abs(d.scale.X), sy = MathF.Abs(d.scale.Y);
        if (sx < 1e-6f || sy < 1e-6f) return;
        // Laid out unscaled, then drawn through both scales: a panel squeezed across squeezes its glyphs too.
        List<TextRun> list = Layout(new Vector2(d.rect.width / sx, d.rect.height / sy)).runs;
        float across = sx / sy;
        bool even = MathF.Abs(across - 1f) < 1e-4f;
        for (int i = 0; i < list.Count; i++)
        {
            TextRun run = list[i];
            Color c = !d.isEffect && run.color is { } own ? own * d.tint : d.color;
            if (c.a <= 0f) continue;
            float x = d.rect.x + run.x * sx, y = d.rect.y + run.y * sy;
            if (even) g.DrawText(run.text, x, y, run.size * sy, c, run.style);
            else g.DrawText(run.text, x, y, run.size * sy, across, c, run.style);
        }
    }
}
