using System.Numerics;
using Zidir.Art.Kit;
using Zidir.Engine.Core;
using static Zidir.Art.Painters.Style;

namespace Zidir.Art.Painters;

/// <summary>
/// Paints the pictures of the battle's save-me offer and pause popup, in the icons' bold outlined
/// UI style: the stopwatch behind the countdown, the stage progress bar (its groove and its fill,
/// drawn at the size they are shown), the hero's head marker riding on the bar, the finish flag
/// at its end, the video camera of the free revive, and the pause popup's resume, retry and home
/// signs (white, to sit on coloured buttons). All are centred on their pivots.
/// </summary>
internal sealed class HudPopupPainter(ArtBook book)
{
    /// <summary>Interface pictures are drawn one pixel to one reference pixel.</summary>
    const float UiPpu = 100f;

    const float Line = 3f;
    static readonly UiPalette Ui = Palette.Ui;
    static readonly Color Shade = Tone.Hex("#000000").WithAlpha(0.35f);
    static readonly Color Skin = Tone.Hex("#F2C094");
    static readonly Color Bandana = Tone.Hex("#E23B3B");
    static readonly Color Hair = Tone.Hex("#3A2618");

    public void PaintAll()
    {
        Add(ArtNames.SaveMeStopwatch, Stopwatch);
        Add(ArtNames.SaveMeBarGroove, BarGroove);
        Add(ArtNames.SaveMeBarFill, BarFill);
        Add(ArtNames.SaveMeHead, Head);
        Add(ArtNames.SaveMeFlag, Flag);
        Add(ArtNames.SaveMeVideo, Video);
        Add(ArtNames.PauseResume, Resume);
        Add(ArtNames.PauseRetry, Retry);
        Add(ArtNames.PauseHome, Home);
    }

    void Add(string name, Func<string, Canvas> paint) => book.Add(name, () => paint(name), new Vector2(0.5f, 0.5f), UiPpu);

    static void Bold(Canvas c, Shape s, Color color)
    {
        c.Shadow(s, new Vector2(2f, 4f), 3f, Shade);
        c.FillShaded(s, color, House.WithBevel(4f, 0.5f), Ui.ink, Line);
    }

    /// <summary>A stopwatch face, empty in the middle where the countdown's number stands.</summary>
    static Canvas Stopwatch(string name)
    {
        var c = new Canvas(160, 172, name);
        Vector2 mid = V(80f, 94f);
        // The crown and the side button.
        Bold(c, Shapes.Rect(66f, 8f, 28f, 16f, 4f), Ui.steel);
        Bold(c, Shapes.Rect(74f, 20f, 12f, 12f, 2f), Tone.Darken(Ui.steel, 0.25f));
        Bold(c, Shapes.Rect(120f, 28f, 20f, 14f, 4f).Rotate(40f, V(130f, 35f)), Ui.steel);
        Shape rim = Shapes.Circle(mid, 70f);
        Bold(c, rim, Ui.gold);
        Shape face = Shapes.Circle(mid, 56f);
        c.FillShaded(face, Ui.panel, Light.Soft, Ui.goldDark, 3f);
        // Twelve ticks round the face, the quarters longer.
        for (int i = 0; i < 12; i++)
        {
            float a = i * MathF.PI / 6f;
            var dir = new Vector2(MathF.Sin(a), -MathF.Cos(a));
            float inner = i % 3 == 0 ? 42f : 47f;
            c.Fill(Shapes.Line(mid + dir * inner, mid + dir * 52f, i % 3 == 0 ? 4f : 2.5f), Tone.Lighten(Ui.textDim, 0.2f));
        }
        // The shine on the rim's upper left.
        Shape shine = Shapes.Ring(mid, 63f, 5f) & Shapes.Polygon(mid, V(0f, 94f), V(0f, 0f), V(80f, 0f));
        c.Fill(shine, Color.white.WithAlpha(0.45f));
        return c;
    }

    /// <summary>The bar's groove: a dark rounded channel with a lit lower lip.</summary>
    static Canvas BarGroove(string name)
    {
        var c = new Canvas(512, 36, name);
        Shape groove = Shapes.Rect(5f, 5f, 502f, 26f, 13f);
        c.FillShaded(groove, Tone.Darken(Ui.panel, 0.4f), Light.Soft, Ui.ink, Line);
        c.Fill(Shapes.Rect(14f, 24f, 484f, 3f, 1.5f), Ui.panelLight.WithAlpha(0.7f));
        return c;
    }

    /// <summary>The bar's fill: a warm gradient with diagonal stripes and a glossy top half.</summary>
    static Canvas BarFill(string name)
    {
        var c = new Canvas(512, 36, name);
        Shape bar = Shapes.Rect(6f, 6f, 500f, 24f, 12f);
        c.Fill(bar, Paint.Linear(V(0f, 6f), V(0f, 30f), Tone.Lighten(Ui.gold, 0.2f), Ui.orange));
        for (float x = -20f; x < 520f; x += 26f)
            c.Fill(Shapes.Polygon(x, 30f, x + 12f, 30f, x + 30f, 6f, x + 18f, 6f) & bar, Color.white.WithAlpha(0.16f));
        c.Fill(Shapes.Rect(14f, 9f, 484f, 7f, 3.5f), Color.white.WithAlpha(0.35f));
        c.Stroke(bar, Tone.Darken(Ui.orange, 0.45f), 1.5f);
        return c;
    }

    /// <summary>The hero's head in a round badge: his face under the red bandana, its knot's tails to the back.</summary>
    static Canvas Head(string name)
    {
        var c = new Canvas(92, 92, name).UseUnits(V(4f, 4f), 1f, upIsPositive: false);
        Vector2 mid = V(42f, 42f);
        Bold(c, Shapes.Circle(mid, 36f), Ui.gold);
        c.FillShaded(Shapes.Circle(mid, 29f), Tone.Hex("#4A7FD4"), Light.Soft, Ui.goldDark, 2f);
        Shape clip = Shapes.Circle(mid, 29f);
        // Tails of the bandana's knot, flying back (left).
        c.FillShaded(Shapes.Polygon(24f, 30f, 10f, 24f, 14f, 34f) & clip, Tone.Darken(Bandana, 0.15f), House, Ui.ink, 1.5f);
        c.FillShaded(Shapes.Polygon(24f, 34f, 12f, 40f, 20f, 42f) & clip, Tone.Darken(Bandana, 0.25f), House, Ui.ink, 1.5f);
        Shape face = Shapes.Ellipse(V(45f, 47f), 18f, 21f);
        c.FillShaded(face, Skin, House.WithBevel(3f, 0.4f), Ui.ink, 2f);
        // Jaw stubble and the ear.
        c.Fill(Shapes.Ellipse(V(47f, 62f), 13f, 6f) & face, Hair.WithAlpha(0.25f));
        c.FillShaded(Shapes.Ellipse(V(30f, 49f), 4f, 6f), Tone.Darken(Skin, 0.1f), House, Ui.ink, 1.5f);
        // The bandana across the brow.
        Shape band = Shapes.Ellipse(V(45f, 33f), 20f, 13f) & Shapes.Rect(20f, 18f, 50f, 20f);
        c.FillShaded(band, Bandana, House.WithBevel(2f, 0.5f), Ui.ink, 2f);
        c.Fill(Shapes.Line(V(28f, 36f), V(62f, 36f), 1.5f) & band, Tone.Darken(Bandana, 0.4f));
        // Eyes looking ahead (right), brows set hard.
        c.Fill(Shapes.Ellipse(V(50f, 45f), 2.4f, 3.2f), Ui.ink);
        c.Fill(Shapes.Ellipse(V(58f, 45f), 2.2f, 3f), Ui.ink);
        c.Fill(Shapes.Line(V(46f, 40f), V(53f, 41.5f), 2.2f), Hair);
        c.Fill(Shapes.Line(V(56f, 41.5f), V(62f, 40f), 2.2f), Hair);
        c.Fill(Shapes.Line(V(51f, 57f), V(58f, 56f), 1.8f), Tone.Darken(Skin, 0.5f));
        return c;
    }

    /// <summary>The finish flag: a chequered banner on a pole.</summary>
    static Canvas Flag(string name)
    {
        var c = new Canvas(68, 88, name).UseUnits(V(2f, 6f), 1f, upIsPositive: false);
        Bold(c, Shapes.Rect(12f, 8f, 6f, 62f, 3f), Ui.steel);
        Bold(c, Shapes.Circle(V(15f, 8f), 5f), Ui.gold);
        Shape cloth = Shapes.Polygon(18f, 12f, 40f, 16f, 58f, 12f, 58f, 40f, 40f, 44f, 18f, 40f);
        c.Shadow(cloth, new Vector2(2f, 4f), 3f, Shade);
        c.Fill(cloth, Color.white);
        for (int row = 0; row < 4; row++)
            for (int col = 0; col < 5; col++)
                if ((row + col) % 2 == 0)
                    c.Fill(Shapes.Rect(18f + col * 8f, 10f + row * 8f, 8f, 8f).Move(0f, col is 1 or 2 or 3 ? 2f : 0f) & cloth, Ui.ink);
        c.Stroke(cloth, Ui.ink, 2.5f);
        return c;
    }

    /// <summary>A video camera with a play sign on its side: watching a video.</summary>
    static Canvas Video(string name)
    {
        var c = new Canvas(96, 96, name);
        Shape body = Shapes.Rect(8f, 28f, 58f, 44f, 8f);
        Shape lens = Shapes.Polygon(64f, 42f, 88f, 30f, 88f, 70f, 64f, 58f);
        Bold(c, lens, Tone.Darken(Color.white, 0.1f));
        Bold(c, body, Color.white);
        Bold(c, Shapes.Circle(V(22f, 22f), 10f), Color.white);
        Bold(c, Shapes.Circle(V(48f, 22f), 10f), Color.white);
        c.Fill(Shapes.Circle(V(22f, 22f), 4f), Ui.steel);
        c.Fill(Shapes.Circle(V(48f, 22f), 4f), Ui.steel);
        c.FillShaded(Shapes.Polygon(29f, 39f, 29f, 61f, 48f, 50f), Ui.red, House, Ui.ink, 2f);
        return c;
    }

    /// <summary>The resume sign: a play triangle.</summary>
    static Canvas Resume(string name)
    {
        var c = new Canvas(80, 80, name);
        Bold(c, Shapes.Polygon(22f, 12f, 22f, 68f, 68f, 40f).Grow(2f), Color.white);
        return c;
    }

    /// <summary>The retry sign: a circling arrow.</summary>
    static Canvas Retry(string name)
    {
        var c = new Canvas(80, 80, name);
        Vector2 mid = V(40f, 42f);
        Shape arc = Shapes.Ring(mid, 24f, 10f) - Shapes.Polygon(mid, V(80f, 0f), V(80f, 30f));
        Shape head = Shapes.Polygon(50f, 4f, 72f, 20f, 48f, 30f);
        Bold(c, arc | head, Color.white);
        return c;
    }

    /// <summary>The home sign: a house with a door.</summary>
    static Canvas Home(string name)
    {
        var c = new Canvas(88, 88, name).UseUnits(V(4f, 4f), 1f, upIsPositive: false);
        Shape roof = Shapes.Polygon(40f, 8f, 74f, 38f, 64f, 38f, 40f, 18f, 16f, 38f, 6f, 38f);
        Shape walls = Shapes.Rect(16f, 34f, 48f, 36f, 2f) - Shapes.Rect(34f, 48f, 12f, 22f, 2f);
        Bold(c, walls | roof.Grow(1f), Color.white);
        return c;
    }
}
