/*
 * Registers five bomber parts with the art book, each as a name paired with a factory that paints
 * it. PaintAll is the entry point; the fuselage, wing and propeller have one paint method each,
 * while the closed and open bay share one. Every paint method makes its own canvas from a bounding
 * box, draws in local coordinates around that part's origin, and returns it. Drawing runs back to
 * front, so later shapes cover earlier ones and reordering the calls changes the picture.
 */
using Zidir.Art.Kit;
using Zidir.Engine.Core;
using static Zidir.Art.Painters.Style;

namespace Zidir.Art.Painters;

/// <summary>
/// Paints the bomber's parts (data/anim/bomber.json) along the fuselage, nose to the right: the
/// fuselage from its tail with fin, cockpit and roundel, the near wing with its engine, the
/// propeller seen edge-on (its blur is the rig's scale), and the bomb bay closed and open.
/// </summary>
internal sealed class BomberPainter(ArtBook book)
{
    /// <summary>
    /// Handed to each canvas here, so all parts keep the scale of the fuselage they belong to.
    /// </summary>
    const float Ppu = VehiclePpu;
    static readonly Color Body = Tone.Hex("#6E7A4E");
    static readonly Color Belly = Tone.Hex("#A8B0A0");
    static readonly Color Dark = Tone.Hex("#26282C");
    static readonly Color Glass = Tone.Hex("#8ED6EE");
    static readonly Color Red = Tone.Hex("#D63A2E");

    public void PaintAll()
    {
        // Builds both the book key and the canvas name, so the two agree for a part as long as
        // both calls get the same string.
        string N(string part) => ArtNames.Part(ArtNames.BomberLook, part);
        book.Add(N("bomber_body"), () => Fuselage(N("bomber_body")));
        book.Add(N("bomber_wing"), () => Wing(N("bomber_wing")));
        book.Add(N("bomber_propeller"), () => Propeller(N("bomber_propeller")));
        book.Add(N("bomber_bay"), () => Bay(N("bomber_bay"), open: false));
        book.Add(N("bomber_bay_open"), () => Bay(N("bomber_bay_open"), open: true));
    }

    PartCanvas Fuselage(string name)
    {
        var part = new PartCanvas(name, new Box(-0.05f, -0.4f, 3.45f, 0.85f), Ppu);
        Canvas c = part.canvas;
        // The tail fin and stabiliser behind the hull.
        c.Solid(Shapes.Polygon(0.0f, 0.15f, 0.22f, 0.78f, 0.5f, 0.78f, 0.75f, 0.15f).Grow(0.02f), Tone.Darken(Body, 0.1f));
        c.Inset(Shapes.Polygon(0.14f, 0.55f, 0.25f, 0.74f, 0.45f, 0.74f, 0.5f, 0.55f), Red);
        // Painted after the fin, so the hull hides the fin's foot.
        Shape hull = Shapes.Polygon(0.0f, 0.12f, 0.8f, 0.3f, 2.4f, 0.34f, 3.05f, 0.22f, 3.32f, 0.05f, 3.3f, -0.16f, 2.8f, -0.3f, 0.9f, -0.26f, 0.05f, 0.02f).Grow(0.03f);
        c.Solid(hull, Body);
        // Intersecting with the hull trims the band to its outline. The rectangle's top is -0.5 +
        // 0.36 = -0.14, the height of the seam drawn next; move both together.
        c.Fill(hull & Shapes.Rect(-0.2f, -0.5f, 3.7f, 0.36f), Belly.WithAlpha(0.85f));
        c.Seam(V(0.3f, -0.14f), V(3.2f, -0.14f), 0.012f, Ink.WithAlpha(0.5f));
        // Ribs stand at x = 0.9, 1.35, 1.8, 2.25 and 2.7; the canopy, painted later, covers the
        // top of the last.
        for (int i = 0; i < 5; i++) c.Seam(V(0.9f + i * 0.45f, 0.3f), V(0.9f + i * 0.45f, -0.24f), 0.01f, Ink.WithAlpha(0.35f));
        // The cockpit glazing, the nose cowling and the roundel.
        Shape canopy = Shapes.Polygon(2.45f, 0.3f, 2.6f, 0.5f, 2.95f, 0.48f, 3.1f, 0.24f);
        c.Solid(canopy, Glass);
        c.Seam(V(2.75f, 0.49f), V(2.78f, 0.28f), 0.02f, Dark);
        c.Fill(Shapes.Polygon(2.62f, 0.45f, 2.72f, 0.47f, 2.7f, 0.35f), Color.white.WithAlpha(0.7f));
        c.Solid(Shapes.Rect(3.22f, -0.2f, 0.18f, 0.36f, 0.08f), Dark);
        // The roundel is stacked from large to small: radii 0.14, 0.09 and 0.035 leave a white
        // band, a red band and a white dot.
        c.Solid(Shapes.Circle(1.2f, 0.04f, 0.14f), Color.white);
        c.Fill(Shapes.Circle(1.2f, 0.04f, 0.09f), Red);
        c.Fill(Shapes.Circle(1.2f, 0.04f, 0.035f), Color.white);
        return part;
    }

    PartCanvas Wing(string name)
    {
        var part = new PartCanvas(name, new Box(-0.7f, -0.3f, 0.9f, 0.14f), Ppu);
        Canvas c = part.canvas;
        c.Solid(Shapes.Polygon(-0.65f, 0.02f, 0.55f, 0.06f, 0.85f, 0.0f, 0.55f, -0.06f, -0.6f, -0.04f).Grow(0.02f), Tone.Darken(Body, 0.05f));
        // The engine nacelle under the wing, its exhaust stack glowing.
        Shape nacelle = Shapes.Capsule(V(0.05f, -0.13f), V(0.75f, -0.13f), 0.1f, 0.12f);
        c.Solid(nacelle, Body);
        // Spans y -0.25 to -0.01, which is the nacelle's centre line -0.13 plus and minus its
        // front radius 0.12.
        c.Inset(Shapes.Rect(0.62f, -0.25f, 0.14f, 0.24f, 0.05f), Dark);
        c.Glow(Shapes.Circle(0.08f, -0.2f, 0.025f), Tone.Hex("#FF9A3A").WithAlpha(0.6f), 4f);
        return part;
    }

    PartCanvas Propeller(string name)
    {
        var part = new PartCanvas(name, new Box(-0.08f, -0.55f, 0.12f, 0.55f), Ppu);
        Canvas c = part.canvas;
        c.Solid(Shapes.Capsule(V(0.02f, -0.5f), V(0.02f, 0.5f), 0.035f, 0.035f), Tone.Hex("#3A3A3E"));
        c.Fill(Shapes.Rect(-0.02f, 0.42f, 0.08f, 0.09f, 0.02f), Tone.Hex("#F2C12E"));
        // Mirrors the upper tip band: a rectangle starts at its lower edge, so 0.42 to 0.51
        // becomes -0.51 to -0.42.
        c.Fill(Shapes.Rect(-0.02f, -0.51f, 0.08f, 0.09f, 0.02f), Tone.Hex("#F2C12E"));
        c.Solid(Shapes.Ellipse(V(0.03f, 0f), 0.07f, 0.09f), Red);
        return part;
    }

    PartCanvas Bay(string name, bool open)
    {
        // Both states use the same box and origin, so swapping one for the other does not shift
        // the bay.
        var part = new PartCanvas(name, new Box(-0.4f, -0.4f, 0.4f, 0.06f), Ppu);
        Canvas c = part.canvas;
        if (!open)
        {
            c.Inset(Shapes.Rect(-0.32f, -0.06f, 0.64f, 0.09f, 0.02f), Tone.Darken(Belly, 0.2f));
            c.Seam(V(0f, -0.06f), V(0f, 0.03f), 0.012f, Ink);
            return part;
        }
        // The doors swung down over a dark bay with a bomb hanging ready.
        c.Solid(Shapes.Rect(-0.32f, -0.07f, 0.64f, 0.1f, 0.02f), Dark);
        c.Solid(Shapes.Polygon(-0.32f, -0.02f, -0.28f, -0.02f, -0.36f, -0.33f, -0.4f, -0.31f).Grow(0.01f), Tone.Darken(Belly, 0.2f));
        // The left door with every x negated; change the two together to keep the bay symmetrical.
        c.Solid(Shapes.Polygon(0.32f, -0.02f, 0.28f, -0.02f, 0.36f, -0.33f, 0.4f, -0.31f).Grow(0.01f), Tone.Darken(Belly, 0.2f));
        c.Solid(Shapes.Capsule(V(-0.18f, -0.12f), V(0.16f, -0.12f), 0.07f, 0.08f), Tone.Hex("#3E4A30"));
        c.Fill(Shapes.Rect(0.1f, -0.2f, 0.05f, 0.16f, 0.01f), Tone.Hex("#F2C12E"));
        return part;
    }
}
