/*
 * Builds twenty small canvases, one for each rank, and registers them by name with the art book.
 * PaintAll hands the book one paint callback per level; a callback looks up the level's row in Of,
 * draws the plate, then draws either stripes or a central mark over it. The plate kind alone picks
 * that second step, so a row's other fields only matter if the routine for its plate reads them.
 * Coordinates are pixels with y growing downwards, and whatever is drawn later covers what is
 * already there. Nothing is kept between paints beyond the constant colours and sizes.
 */
using System.Globalization;
using System.Numerics;
using Zidir.Art.Kit;
using Zidir.Engine.Core;
using static Zidir.Art.Painters.Style;

namespace Zidir.Art.Painters;

/// <summary>
/// Paints the twenty rank insignia the header shows ("Sprites/Rank Icon/1" to "20", 96 pixels
/// square): the enlisted ranks as gold chevrons and rockers on an olive shield, the officers as
/// bars, leaves and the eagle on a navy plate, the generals as silver stars on a crimson disc in a
/// laurel wreath. Each rank's marks are one row of <see cref="Insignia"/>.
/// </summary>
internal sealed class RankIconPainter(ArtBook book)
{
    /// <summary>The ranks of the rank table, 1 to this.</summary>
    public const int Count = 20;

    const string Folder = "Sprites/Rank Icon/";

    /// <summary>The insignia of rank <paramref name="level"/> ("Sprites/Rank Icon/7").</summary>
    public static string Name(int level) => Folder + level.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Runs through the same levels, in the same order and with the same Name, as PaintAll, so the
    /// two agree as long as both go by Count.
    /// </summary>
    public static IEnumerable<string> Names() => Enumerable.Range(1, Count).Select(Name);

    /// <summary>
    /// The shapes below use literal coordinates around 48, half of this size, so changing it alone
    /// would leave the artwork off centre.
    /// </summary>
    const int Size = 96;
    const float IconPpu = 192f;
    const float Line = 2.5f;
    static readonly Vector2 Mid = V(48f, 48f);
    static readonly Color Shadow = Tone.Hex("#000000").WithAlpha(0.38f);
    static readonly Color InkUi = Palette.Ui.ink;

    static readonly Color Olive = Tone.Hex("#4F6131"), Bronze = Tone.Hex("#B9823A");
    static readonly Color Navy = Tone.Hex("#213A6B"), SilverRim = Tone.Hex("#C9D1DE");
    static readonly Color Crimson = Tone.Hex("#9E2231"), GoldRim = Tone.Hex("#FFC83D");
    static readonly Color Gold = Tone.Hex("#FFCB45"), Silver = Tone.Hex("#E3E8F0"), Laurel = Tone.Hex("#E0B04A");

    /// <summary>
    /// Shield leads to Stripes; the other two lead to Marks.
    /// </summary>
    enum Plate { Shield, Officer, General }

    /// <summary>What one rank wears: its plate, chevrons, rockers, the mark in the middle and how many of it.</summary>
    readonly record struct Insignia(Plate plate, int chevrons = 0, int rockers = 0, Mark mark = Mark.None, int marks = 0);

    /// <summary>
    /// On a shield only ThinChevron and Star have an effect; the bars, leaves, eagle and silver
    /// stars are drawn by Marks.
    /// </summary>
    enum Mark { None, Star, ThinChevron, WarrantBar, GoldBar, SilverBar, GoldLeaf, SilverLeaf, Eagle, SilverStar }

    /// <summary>
    /// The last arm catches 20 and also any level outside 1 to 19, so raising Count without adding
    /// a row would repeat the four stars. The marks number is read only for the gold and silver
    /// bars and the silver stars; for other marks it changes nothing.
    /// </summary>
    static Insignia Of(int level) => level switch
    {
        1 => new(Plate.Shield, mark: Mark.ThinChevron, marks: 1),
        2 => new(Plate.Shield, chevrons: 1),
        3 => new(Plate.Shield, chevrons: 1, rockers: 1),
        4 => new(Plate.Shield, chevrons: 2),
        5 => new(Plate.Shield, chevrons: 3),
        6 => new(Plate.Shield, chevrons: 3, rockers: 1),
        7 => new(Plate.Shield, chevrons: 3, rockers: 2),
        8 => new(Plate.Shield, chevrons: 3, rockers: 3),
        9 => new(Plate.Shield, chevrons: 3, rockers: 3, mark: Mark.Star, marks: 1),
        10 => new(Plate.Officer, mark: Mark.WarrantBar, marks: 1),
        11 => new(Plate.Officer, mark: Mark.GoldBar, marks: 1),
        12 => new(Plate.Officer, mark: Mark.SilverBar, marks: 1),
        13 => new(Plate.Officer, mark: Mark.SilverBar, marks: 2),
        14 => new(Plate.Officer, mark: Mark.GoldLeaf, marks: 1),
        15 => new(Plate.Officer, mark: Mark.SilverLeaf, marks: 1),
        16 => new(Plate.Officer, mark: Mark.Eagle, marks: 1),
        17 => new(Plate.General, mark: Mark.SilverStar, marks: 1),
        18 => new(Plate.General, mark: Mark.SilverStar, marks: 2),
        19 => new(Plate.General, mark: Mark.SilverStar, marks: 3),
        _ => new(Plate.General, mark: Mark.SilverStar, marks: 4),
    };

    public void PaintAll()
    {
        for (int level = 1; level <= Count; level++)
        {
            // The loop variable is shared by all the lambdas, so one that ran after the loop would
            // see 21. The copy gives each callback its own level.
            int l = level;
            book.Add(Name(l), () => Paint(l), new Vector2(0.5f, 0.5f), IconPpu);
        }
    }

    static Canvas Paint(int level)
    {
        var c = new Canvas(Size, Size, Name(level));
        Insignia r = Of(level);
        // The plate has to come first, since the stripes or marks are painted on top of it.
        PlateOf(c, r.plate);
        if (r.plate == Plate.Shield) Stripes(c, r);
        else Marks(c, r);
        return c;
    }

    /// <summary>
    /// Draws one raised, outlined piece. The shadow goes down first so the fill covers all but its
    /// offset edge, right and below. Each call outlines its own shape, so parts that should share
    /// one outline must be joined before the call.
    /// </summary>
    static void Bold(Canvas c, Shape s, Color color, float bevel = 3f)
    {
        c.Shadow(s, V(1.5f, 3f), 2.5f, Shadow);
        c.FillShaded(s, color, House.WithBevel(bevel, 0.5f), InkUi, Line);
    }

    // ---- plates ----

    static void PlateOf(Canvas c, Plate plate)
    {
        switch (plate)
        {
            case Plate.Shield:
            {
                Shape shield = Shapes.Polygon(13f, 9f, 83f, 9f, 83f, 62f, 48f, 84f, 13f, 62f).Grow(3f);
                Bold(c, shield, Bronze);
                // The face is the same outline shrunk by 5 and painted over the rim colour, which
                // leaves a band of bronze showing round it. The officer plate works the same way,
                // and the disc does it with radii 40 and 34.
                c.FillShaded(shield.Grow(-5f), Olive, House.WithBevel(3f, 0.35f), Tone.Darken(Bronze, 0.4f), 1.5f);
                break;
            }
            case Plate.Officer:
            {
                Shape plateShape = Shapes.RectAt(Mid, V(78f, 78f), 16f);
                Bold(c, plateShape, SilverRim);
                c.FillShaded(plateShape.Grow(-5f), Navy, House.WithBevel(3f, 0.35f), Tone.Darken(SilverRim, 0.5f), 1.5f);
                break;
            }
            default:
            {
                Shape disc = Shapes.Circle(Mid, 40f);
                Bold(c, disc, GoldRim);
                c.FillShaded(Shapes.Circle(Mid, 34f), Crimson, House.WithBevel(3f, 0.35f), Tone.Darken(GoldRim, 0.5f), 1.5f);
                // Laurel leaves along the lower rim, both sides.
                for (int i = 0; i < 5; i++)
                {
                    // Angles run 200, 178, 156, 134 and 112 degrees. With y down, the first leaf
                    // sits about 10 pixels above the middle at the far left and the last about 28
                    // below it, near the bottom.
                    float a = (200f - i * 22f) * MathF.PI / 180f;
                    foreach (float side in (ReadOnlySpan<float>)[1f, -1f])
                    {
                        // The cosine is negative for all five angles, so side 1 is the left branch
                        // and -1 mirrors it to the right. The two minus signs cancel, giving a
                        // plain sine times 30.
                        Vector2 at = Mid + V(MathF.Cos(a) * 30f * side, MathF.Sin(a) * -30f * -1f);
                        Shape leaf = Shapes.Ellipse(at, 6.5f, 3f).Rotate(side * (110f - i * 22f), at);
                        c.FillShaded(leaf, Laurel, House.WithBevel(1.5f, 0.4f), InkUi, 1.2f);
                    }
                }
                break;
            }
        }
    }

    // ---- the enlisted ranks ----

    static Shape Chevron(float apexY, float thickness, float span, float drop) =>
        Shapes.Polygon(48f - span, apexY + drop, 48f, apexY, 48f + span, apexY + drop,
                       48f + span, apexY + drop + thickness, 48f, apexY + thickness, 48f - span, apexY + drop + thickness);

    /// <summary>An arc bowing down under the chevrons, its lowest point at <paramref name="bottom"/>.</summary>
    static Shape Rocker(float bottom, float halfSpan, float thickness)
    {
        const float Radius = 58f;
        // The centre is placed so that the outer edge of the ring touches bottom. For bottom 60
        // and thickness 5 it lies at y -0.5, above the canvas; the rectangle then keeps only the
        // lower arc within halfSpan of x 48.
        var center = V(48f, bottom - thickness * 0.5f - Radius);
        return Shapes.Ring(center, Radius, thickness) & Shapes.Rect(48f - halfSpan, center.Y, halfSpan * 2f, Radius + thickness);
    }

    static void Stripes(Canvas c, Insignia r)
    {
        // Rank 1 has no chevron count, so it must leave before the block height below, which
        // assumes at least one chevron.
        if (r.mark == Mark.ThinChevron)
        {
            Bold(c, Chevron(34f, 5f, 20f, 13f), Gold, 2f);
            return;
        }
        bool rocked = r.rockers > 0, star = r.mark == Mark.Star;
        // The chevrons, the star and the rockers as one block in the middle of the shield.
        float thick = rocked ? 5.5f : 7f, span = rocked ? 24f : 27f, drop = rocked ? 11f : 16f, step = rocked ? 7.5f : 11f;
        const float RockerStep = 7.5f, RockerGap = 6f, StarRoom = 11f;
        // Height from the first apex to the lowest leg. Three chevrons without rockers give 2 * 11
        // + 16 + 7 = 45, so top is 42 - 22.5 = 19.5.
        float chevrons = (r.chevrons - 1) * step + drop + thick;
        // Room for the star is counted only when there are rockers. Rank 9 gets 6 + 11 + 3 * 7.5 =
        // 39.5 under chevrons 31.5 high, so top is 6.5 and the chevrons end at 38.
        float below = r.rockers == 0 ? 0f : RockerGap + (star ? StarRoom : 0f) + r.rockers * RockerStep;
        float top = 42f - (chevrons + below) * 0.5f;
        for (int i = 0; i < r.chevrons; i++) Bold(c, Chevron(top + i * step, thick, span, drop), Gold, 2f);
        float chevronsEnd = top + chevrons;
        // The lowest point of the first rocker; the 5 is the rocker's own thickness. For rank 9
        // the rockers bottom out at 60, 67.5 and 75, each 2 narrower per side than the one above,
        // and the star sits at y 40 in the space left between.
        float first = chevronsEnd + RockerGap + (star ? StarRoom : 0f) + 5f;
        for (int i = 0; i < r.rockers; i++) Bold(c, Rocker(first + i * RockerStep, 24f - i * 2f, 5f), Gold, 2f);
        if (star) Bold(c, Star(V(48f, chevronsEnd + 2f), 7f, 3f), Silver, 1.5f);
    }

    // ---- officers and generals ----

    static void Marks(Canvas c, Insignia r)
    {
        switch (r.mark)
        {
            case Mark.WarrantBar:
            {
                Shape bar = Shapes.RectAt(Mid, V(44f, 16f), 4f);
                Bold(c, bar, Tone.Hex("#3A3F4A"));
                // The step of 2 skips the middle, putting the squares at x 38 and 58.
                for (int i = -1; i <= 1; i += 2) c.FillShaded(Shapes.RectAt(Mid + V(i * 10f, 0f), V(9f, 9f), 1.5f), Gold, House, InkUi, 1.2f);
                break;
            }
            case Mark.GoldBar or Mark.SilverBar:
            {
                Color metal = r.mark == Mark.GoldBar ? Gold : Silver;
                for (int i = 0; i < r.marks; i++)
                {
                    // Spreads the bars evenly about x 48: one stands at 48, two at 39 and 57. The
                    // pair is narrowed to 12 wide, which leaves 6 pixels between them.
                    float x = 48f + (i - (r.marks - 1) * 0.5f) * 18f;
                    Shape bar = Shapes.RectAt(V(x, 48f), V(r.marks > 1 ? 12f : 16f, 44f), 3f);
                    Bold(c, bar, metal);
                    c.Fill(Shapes.RectAt(V(x - 2f, 40f), V(2.5f, 26f), 1.2f), Color.white.WithAlpha(0.55f));
                }
                break;
            }
            case Mark.GoldLeaf or Mark.SilverLeaf:
                OakLeaf(c, r.mark == Mark.GoldLeaf ? Gold : Silver);
                break;
            case Mark.Eagle:
                Eagle(c);
                break;
            default:
                Stars(c, r.marks);
                break;
        }
    }

    static void OakLeaf(Canvas c, Color metal)
    {
        // Lobes along an upright midrib, the widest in the middle, and a short stem.
        Shape leaf = Shapes.Ellipse(V(48f, 46f), 11f, 24f);
        (float y, float r)[] lobes = [(30f, 8f), (42f, 10.5f), (54f, 10f), (64f, 7f)];
        // Each lobe is a pair of circles whose inner edge lies 0.4 of rad from the midrib, inside
        // the ellipse, so they fuse with it. The outer edge reaches 1.9 times rad, about 20 pixels
        // for the widest.
        foreach (var (y, rad) in lobes)
            leaf = leaf.SmoothUnion(Shapes.Circle(V(48f - rad * 1.15f, y), rad * 0.75f), 3f)
                       .SmoothUnion(Shapes.Circle(V(48f + rad * 1.15f, y), rad * 0.75f), 3f);
        // The stem joins the shape before Bold so that leaf and stem share one shadow and outline;
        // the veins come afterwards or the fill would hide them.
        leaf |= Shapes.Line(V(48f, 66f), V(45f, 78f), 4f);
        Bold(c, leaf, metal);
        c.Fill(Shapes.Line(V(48f, 26f), V(48f, 70f), 1.6f), Tone.Darken(metal, 0.45f));
        foreach (var (y, rad) in lobes)
            foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
                c.Fill(Shapes.Line(V(48f, y + 3f), V(48f + side * rad, y - 1f), 1.2f), Tone.Darken(metal, 0.4f));
    }

    static void Eagle(Canvas c)
    {
        // Raised wings ending in feather tips, a fanned tail, the head turned with a hooked beak.
        Shape wings = Shapes.Polygon(
            16f, 26f, 28f, 35f, 40f, 44f, 48f, 46f, 56f, 44f, 68f, 35f, 80f, 26f,
            77f, 38f, 79f, 44f, 73f, 46f, 73f, 54f, 66f, 54f, 62f, 60f, 48f, 58f,
            34f, 60f, 30f, 54f, 23f, 54f, 23f, 46f, 17f, 44f, 19f, 38f);
        Shape tail = Shapes.Polygon(42f, 62f, 54f, 62f, 62f, 78f, 55f, 75f, 48f, 80f, 41f, 75f, 34f, 78f);
        Shape body = Shapes.Ellipse(V(48f, 56f), 8.5f, 13f);
        Shape head = Shapes.Circle(V(49f, 38f), 7f);
        // Wings and tail go down first as one piece, and the body and head then cover the place
        // where they meet.
        Bold(c, wings | tail, Silver);
        Bold(c, body | head, Tone.Lighten(Silver, 0.2f));
        for (int i = 0; i < 3; i++)
            foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
                c.Fill(Shapes.Line(V(48f + side * (16f + i * 9f), 44f - i * 3f), V(48f + side * (20f + i * 8f), 55f - i * 2f), 1.4f), Tone.Darken(Silver, 0.45f));
        // The beak starts at x 54, inside the head's right edge at 56, so no gap shows between
        // them.
        Shape beak = Shapes.Polygon(54f, 36f, 61f, 38f, 59f, 42f, 54f, 40f);
        c.FillShaded(beak, Gold, House, InkUi, 1.2f);
        c.Fill(Shapes.Circle(V(51f, 36.5f), 1.4f), InkUi);
        c.Fill(Shapes.Line(V(43f, 66f), V(53f, 66f), 1.4f), Tone.Darken(Silver, 0.45f));
    }

    static void Stars(Canvas c, int count)
    {
        // One large star; two side by side; three in a row; four in a diamond.
        switch (count)
        {
            case 1:
                Bold(c, Star(Mid + V(0f, 1f), 22f, 9.5f), Silver);
                break;
            case 2:
                for (int i = -1; i <= 1; i += 2) Bold(c, Star(Mid + V(i * 14f, 1f), 13f, 5.5f), Silver, 2f);
                break;
            case 3:
                for (int i = -1; i <= 1; i++) Bold(c, Star(Mid + V(i * 19f, 1f), 10.5f, 4.5f), Silver, 2f);
                break;
            default:
                // The diamond is centred on y 1, the same small drop below the middle as the other
                // layouts. Any count other than 1 to 3 also ends up here.
                foreach (Vector2 at in (ReadOnlySpan<Vector2>)[V(0f, -15f), V(-16f, 1f), V(16f, 1f), V(0f, 17f)])
                    Bold(c, Star(Mid + at, 10f, 4.2f), Silver, 2f);
                break;
        }
    }
}
