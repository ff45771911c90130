using System.Collections.Frozen;
using System.Numerics;
using Zidir.Art.Kit;
using Zidir.Engine.Core;
using static Zidir.Art.Painters.Style;

namespace Zidir.Art.Painters;

/// <summary>
/// Paints the comic words of the battle ("BANG", "CRIT", "WHAM") as bold hand-lettered sprites:
/// thick strokes, a hot gradient fill, a heavy ink outline, a drop shadow, tilted a little upward,
/// over a jagged burst. Each word is centred on its pivot.
/// </summary>
internal sealed class WordPainter(ArtBook book)
{
    /// <summary>The height of a capital, in world units.</summary>
    const float Cap = 0.36f;

    /// <summary>The half width of a letter's strokes, as a share of the capital's height.</summary>
    const float Stroke = 0.13f;

    const float Gap = 0.1f;
    const float Tilt = 6f;
    const float InkPx = 4f;

    /// <summary>Each letter as strokes (polylines) in a box one unit high, and its width.</summary>
    static readonly FrozenDictionary<char, (float width, Vector2[][] strokes)> Glyphs = new Dictionary<char, (float, Vector2[][])>
    {
        ['A'] = (0.72f, [[V(0f, 0f), V(0.36f, 1f), V(0.72f, 0f)], [V(0.17f, 0.36f), V(0.55f, 0.36f)]]),
        ['B'] = (0.6f, [[V(0f, 0f), V(0f, 1f), V(0.34f, 1f), .. Arc(V(0.34f, 0.76f), 0.24f, 0.24f, 90f, -90f), V(0f, 0.52f)],
                        [V(0.34f, 0.52f), .. Arc(V(0.34f, 0.26f), 0.26f, 0.26f, 90f, -90f), V(0f, 0f)]]),
        ['C'] = (0.64f, [Arc(V(0.4f, 0.5f), 0.4f, 0.5f, 50f, 310f)]),
        ['G'] = (0.66f, [[.. Arc(V(0.4f, 0.5f), 0.4f, 0.5f, 50f, 330f), V(0.72f, 0.36f), V(0.42f, 0.36f)]]),
        ['H'] = (0.6f, [[V(0f, 0f), V(0f, 1f)], [V(0.6f, 0f), V(0.6f, 1f)], [V(0f, 0.5f), V(0.6f, 0.5f)]]),
        ['I'] = (0f, [[V(0f, 0f), V(0f, 1f)]]),
        ['M'] = (0.8f, [[V(0f, 0f), V(0f, 1f), V(0.4f, 0.42f), V(0.8f, 1f), V(0.8f, 0f)]]),
        ['N'] = (0.6f, [[V(0f, 0f), V(0f, 1f), V(0.6f, 0f), V(0.6f, 1f)]]),
        ['R'] = (0.6f, [[V(0f, 0f), V(0f, 1f), V(0.34f, 1f), .. Arc(V(0.34f, 0.75f), 0.25f, 0.25f, 90f, -90f), V(0f, 0.5f)],
                        [V(0.24f, 0.5f), V(0.6f, 0f)]]),
        ['T'] = (0.66f, [[V(0f, 1f), V(0.66f, 1f)], [V(0.33f, 1f), V(0.33f, 0f)]]),
        ['W'] = (0.96f, [[V(0f, 1f), V(0.22f, 0f), V(0.48f, 0.64f), V(0.74f, 0f), V(0.96f, 1f)]]),
    }.ToFrozenDictionary();

    public void PaintAll()
    {
        foreach (ComicWord word in Enum.GetValues<ComicWord>())
        {
            string name = ArtNames.Word(word);
            book.Add(name, () => PaintWord(name, word));
        }
    }

    /// <summary>The fill, from the top of the letters to their foot, and the burst behind them.</summary>
    static (Gradient fill, Color burst) Colours(ComicWord word) => word switch
    {
        ComicWord.Bang => (new Gradient((0f, Tone.Hex("#FFF6B0")), (0.45f, Tone.Hex("#FFE45C")), (1f, Tone.Hex("#FF8A1E"))), Tone.Hex("#D8321E")),
        ComicWord.Crit => (new Gradient((0f, Tone.Hex("#FFE9A0")), (0.4f, Tone.Hex("#FF7A3A")), (1f, Tone.Hex("#C8241A"))), Tone.Hex("#FFE45C")),
        _ => (new Gradient((0f, Color.white), (0.45f, Tone.Hex("#A8F0FF")), (1f, Tone.Hex("#3B8FE8"))), Tone.Hex("#FFE45C")),
    };

    static PartCanvas PaintWord(string name, ComicWord word)
    {
        string text = word.ToString().ToUpperInvariant();
        Shape letters = Letters(text, out float width);
        // Centre the word on the pivot, then tilt it up a little.
        letters = letters.Move(-width * 0.5f, -Cap * 0.5f).Rotate(Tilt, Vector2.Zero);
        float halfW = width * 0.5f + Cap * 0.45f, halfH = Cap * 1.05f;
        var part = new PartCanvas(name, new Box(-halfW, -halfH, halfW, halfH), CharacterPpu);
        Canvas c = part.canvas;
        var (fill, burstColour) = Colours(word);

        Shape burst = Star(Vector2.Zero, 1f, 0.72f, 14, 8f);
        burst = new Scaled(burst, new Vector2(width * 0.5f + Cap * 0.3f, Cap * 0.95f));
        c.FillOutlined(burst, burstColour, Ink, 2.5f);
        c.Fill(new Scaled(Star(Vector2.Zero, 1f, 0.8f, 14, 20f), new Vector2(width * 0.5f, Cap * 0.75f)), Tone.Lighten(burstColour, 0.35f));

        c.Shadow(letters, new Vector2(3f, 4f), 1.5f, Ink.WithAlpha(0.75f));
        Box b = letters.Bounds;
        c.FillOutlined(letters, Paint.Linear(V(0f, b.yMax), V(0f, b.yMin), fill), Ink, InkPx);
        // A bright lick along the top of each stroke.
        c.Fill(letters - letters.Move(0f, -0.018f), Color.white.WithAlpha(0.55f));
        return part;
    }

    /// <summary>The text's letters side by side, the first at x 0, the foot at y 0; <paramref name="width"/> is the whole run.</summary>
    static Shape Letters(string text, out float width)
    {
        float r = Stroke * Cap, x = r;
        Shape? all = null;
        foreach (char ch in text)
        {
            var (w, strokes) = Glyphs[ch];
            foreach (Vector2[] line in strokes)
                for (int i = 1; i < line.Length; i++)
                {
                    Shape seg = Shapes.Capsule(V(x + line[i - 1].X * Cap, line[i - 1].Y * Cap), V(x + line[i].X * Cap, line[i].Y * Cap), r);
                    all = all == null ? seg : all | seg;
                }
            x += w * Cap + 2f * r + Gap * Cap;
        }
        width = x - Gap * Cap;
        return all!;
    }

    /// <summary>Points along an ellipse from <paramref name="from"/> to <paramref name="to"/> degrees.</summary>
    static Vector2[] Arc(Vector2 center, float rx, float ry, float from, float to, int steps = 10)
    {
        var pts = new Vector2[steps + 1];
        for (int i = 0; i <= steps; i++)
        {
            float a = (from + (to - from) * i / steps) * MathF.PI / 180f;
            pts[i] = center + new Vector2(MathF.Cos(a) * rx, MathF.Sin(a) * ry);
        }
        return pts;
    }

    /// <summary>A shape stretched by <see cref="scale"/> about the origin (the distance is approximate, fine for fills).</summary>
    sealed class Scaled(Shape inner, Vector2 scale) : Shape
    {
        public override float Distance(Vector2 p) => inner.Distance(p / scale) * MathF.Min(scale.X, scale.Y);

        public override Box Bounds
        {
            get
            {
                Box b = inner.Bounds;
                return new Box(b.xMin * scale.X, b.yMin * scale.Y, b.xMax * scale.X, b.yMax * scale.Y);
            }
        }
    }
}
