using System.Numerics;
using Zidir.Art.Kit;
using Zidir.Engine.Core;
using static Zidir.Art.Painters.Style;

namespace Zidir.Art.Painters;

/// <summary>
/// Paints what the result screens show: the won star and the empty socket it lands in, the three
/// difficulty badges (a shield with one, two or three chevrons in the difficulty's colour), the
/// title ribbon (light grey, so the screen's tint gives it its colour with the shading kept) and
/// the small play mark of the video offer. Pixel canvases, y down, in the UI palette.
/// </summary>
internal sealed class ResultPainter(ArtBook book)
{
    const int StarSize = 128, BadgeSize = 128, VideoSize = 64;
    const int RibbonWidth = 640, RibbonHeight = 120;
    const float IconOutline = 3f;

    static readonly UiPalette Ui = Palette.Ui;
    static readonly Color Shadow = Color.black.WithAlpha(0.35f);
    static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>The badge colours by difficulty: normal, hard, crazy.</summary>
    static readonly IReadOnlyList<Color> BadgeColours = [Tone.Hex("#4CC35A"), Tone.Hex("#FF9A2E"), Tone.Hex("#E8403C")];

    public void PaintAll()
    {
        book.Add(ArtNames.ResultStar, Star, Centre, 100f);
        book.Add(ArtNames.ResultStarSocket, Socket, Centre, 100f);
        for (int i = 0; i < ArtNames.DifficultyIcons; i++)
        {
            int difficulty = i;
            book.Add(ArtNames.DifficultyIcon(difficulty), () => Badge(difficulty), Centre, 100f);
        }
        book.Add(ArtNames.ResultRibbon, Ribbon, Centre, 100f);
        book.Add(ArtNames.ResultVideo, Video, Centre, 100f);
    }

    static Shape StarShape(float grow = 0f) => Style.Star(V(64f, 68f), 56f + grow, 25f + grow * 0.5f).Grow(4f);

    static Canvas Star()
    {
        var c = new Canvas(StarSize, StarSize, ArtNames.ResultStar);
        Shape star = StarShape(-4f);
        c.Glow(star, Ui.gold.WithAlpha(0.55f), 6f);
        c.Shadow(star, new Vector2(0f, 4f), 3f, Shadow);
        c.FillShaded(star, Ui.gold, House.WithBevel(5f, 0.55f), Ui.goldDark, IconOutline);
        // A lighter heart and a glint where the light comes from.
        c.FillShaded(Style.Star(V(64f, 70f), 26f, 12f), Tone.Lighten(Ui.gold, 0.35f), House, Tone.Darken(Ui.gold, 0.2f), 1.5f);
        c.Fill(Shapes.Ellipse(V(46f, 46f), 9f, 5f).Rotate(-35f, V(46f, 46f)), Color.white.WithAlpha(0.75f));
        return c;
    }

    static Canvas Socket()
    {
        var c = new Canvas(StarSize, StarSize, ArtNames.ResultStarSocket);
        Shape star = StarShape(-4f);
        c.FillShaded(star, Tone.Hex("#3A4258"), Light.Soft.WithBevel(4f, 0.3f), Ui.ink, IconOutline);
        c.Fill(star.Grow(-9f), Tone.Hex("#2A3044"));
        return c;
    }

    static Canvas Badge(int difficulty)
    {
        var c = new Canvas(BadgeSize, BadgeSize, ArtNames.DifficultyIcon(difficulty));
        Color colour = BadgeColours[difficulty];
        // A shield: flat top with rounded shoulders, sides curving in to a point.
        Shape shield = Shapes.Polygon(18f, 14f, 110f, 14f, 110f, 62f, 64f, 118f, 18f, 62f).SmoothUnion(Shapes.Rect(18f, 14f, 92f, 40f, 14f), 6f);
        c.Shadow(shield, new Vector2(2f, 4f), 3f, Shadow);
        c.FillShaded(shield, colour, House.WithBevel(5f, 0.5f), Ui.ink, IconOutline);
        c.Stroke(shield.Grow(-9f), Tone.Lighten(colour, 0.45f), 3f);
        // The chevrons, one per difficulty step, stacked from the middle.
        int chevrons = difficulty + 1;
        float step = 20f, top = 60f - (chevrons - 1) * step * 0.5f;
        for (int i = 0; i < chevrons; i++)
        {
            float y = top + i * step;
            Shape chevron = Shapes.Polygon(36f, y - 8f, 64f, y + 8f, 92f, y - 8f, 92f, y + 4f, 64f, y + 20f, 36f, y + 4f);
            c.FillShaded(chevron, Color.white, House.WithBevel(2f, 0.4f), Ui.ink, 2f);
        }
        c.Fill(Shapes.Ellipse(V(38f, 28f), 10f, 5f).Rotate(-25f, V(38f, 28f)), Color.white.WithAlpha(0.5f));
        return c;
    }

    static Canvas Ribbon()
    {
        var c = new Canvas(RibbonWidth, RibbonHeight, ArtNames.ResultRibbon);
        Color face = Tone.Hex("#F4F4F4"), fold = Tone.Hex("#8C8C8C"), tail = Tone.Hex("#C4C4C4");
        // Tails behind, each with a notch, then the folds that tuck under the face.
        Shape leftTail = Shapes.Polygon(4f, 34f, 92f, 34f, 92f, 106f, 4f, 106f, 30f, 70f);
        Shape rightTail = Shapes.Polygon(RibbonWidth - 4f, 34f, RibbonWidth - 92f, 34f, RibbonWidth - 92f, 106f, RibbonWidth - 4f, 106f, RibbonWidth - 30f, 70f);
        c.Shadow(leftTail | rightTail, new Vector2(0f, 4f), 3f, Shadow);
        c.FillShaded(leftTail | rightTail, tail, House.WithBevel(3f, 0.4f), Ui.ink, IconOutline);
        c.FillShaded(Shapes.Polygon(62f, 90f, 92f, 90f, 92f, 106f), fold, House, Ui.ink, 2f);
        c.FillShaded(Shapes.Polygon(RibbonWidth - 62f, 90f, RibbonWidth - 92f, 90f, RibbonWidth - 92f, 106f), fold, House, Ui.ink, 2f);
        // The face, gently arched.
        Shape face0 = Shapes.Rect(62f, 12f, RibbonWidth - 124f, 78f, 6f);
        c.Shadow(face0, new Vector2(0f, 5f), 4f, Shadow);
        c.FillShaded(face0, face, House.WithBevel(5f, 0.45f), Ui.ink, IconOutline);
        c.Stroke(Shapes.Rect(74f, 22f, RibbonWidth - 148f, 58f, 4f), Tone.Hex("#B8B8B8"), 2f);
        c.Fill(Shapes.Rect(80f, 18f, RibbonWidth - 160f, 10f, 5f), Color.white.WithAlpha(0.6f));
        return c;
    }

    static Canvas Video()
    {
        var c = new Canvas(VideoSize, VideoSize, ArtNames.ResultVideo);
        Shape screen = Shapes.Rect(6f, 12f, 52f, 40f, 8f);
        c.FillShaded(screen, Color.white, House.WithBevel(3f, 0.35f), Ui.ink, 2.5f);
        c.FillShaded(Shapes.Polygon(26f, 22f, 44f, 32f, 26f, 42f), Ui.green, House, Ui.ink, 2f);
        return c;
    }
}
