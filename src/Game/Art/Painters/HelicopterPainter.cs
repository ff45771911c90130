/*
 * Registers four separate pictures with the art book, one for each moving or fixed part of the
 * helicopter, through delegates set up in PaintAll. Each method opens a PartCanvas with a box in
 * metres about the part's own origin, paints from back to front and returns the canvas. The
 * methods are independent of each other and share only the scale and the colours, but a shape must
 * stay inside its box, so a larger part needs a larger box.
 */
using Zidir.Art.Kit;
using Zidir.Engine.Core;
using static Zidir.Art.Painters.Style;

namespace Zidir.Art.Painters;

/// <summary>
/// Paints the gunship's parts (data/anim/helicopter.json), nose to the right: the body from its tail
/// (boom, fin, cabin, glazing, skids), the main rotor edge-on about its hub (its blur is the rig's
/// scale), the tail rotor's disc about its hub, and the missile pod from its mount.
/// </summary>
internal sealed class HelicopterPainter(ArtBook book)
{
    const float Ppu = VehiclePpu;
    static readonly Color Body = Tone.Hex("#4E5A3A");
    static readonly Color Belly = Tone.Hex("#7A846A");
    static readonly Color Dark = Tone.Hex("#24272C");
    static readonly Color Glass = Tone.Hex("#7AC8E6");
    static readonly Color Red = Tone.Hex("#D63A2E");

    public void PaintAll()
    {
        // The same name goes to the book and to the part's canvas, so both are built by this one
        // helper and cannot drift apart.
        string N(string part) => ArtNames.Part(ArtNames.HelicopterLook, part);
        book.Add(N("heli_body"), () => Fuselage(N("heli_body")));
        book.Add(N("heli_rotor"), () => Rotor(N("heli_rotor")));
        book.Add(N("heli_tail_rotor"), () => TailRotor(N("heli_tail_rotor")));
        book.Add(N("heli_pod"), () => Pod(N("heli_pod")));
    }

    PartCanvas Fuselage(string name)
    {
        // The box leaves little slack: the grown fin reaches x = -1.47 against an edge at -1.5.
        var part = new PartCanvas(name, new Box(-1.5f, -0.2f, 2.62f, 1.05f), Ppu);
        Canvas c = part.canvas;
        // The skids and their struts, behind the cabin.
        c.Solid(Shapes.Capsule(V(0.6f, -0.1f), V(2.3f, -0.1f), 0.035f), Dark);
        // The struts end at y = 0.15, while the cabin's underside there is at about 0.06, so the
        // cabin painted later hides their upper ends.
        c.Solid(Shapes.Line(V(0.95f, -0.1f), V(1.05f, 0.15f), 0.05f), Dark);
        c.Solid(Shapes.Line(V(1.85f, -0.1f), V(1.75f, 0.15f), 0.05f), Dark);
        // The tail boom and fin.
        c.Solid(Shapes.Polygon(-1.45f, 0.55f, -1.3f, 0.98f, -1.1f, 0.98f, -1.0f, 0.6f).Grow(0.02f), Tone.Darken(Body, 0.1f));
        // The boom widens from a radius of 0.06 at the tail to 0.16 at x = 0.7, well inside the
        // cabin, which covers the joint.
        c.Solid(Shapes.Capsule(V(-1.3f, 0.56f), V(0.7f, 0.5f), 0.06f, 0.16f), Body);
        c.Inset(Shapes.Rect(-0.9f, 0.52f, 0.3f, 0.07f, 0.02f), Red);
        Shape cabin = Shapes.Ellipse(V(1.4f, 0.45f), 1.0f, 0.42f).SmoothUnion(Shapes.Rect(0.5f, 0.5f, 1.2f, 0.38f, 0.12f), 0.1f);
        c.Solid(cabin, Body);
        // The rectangle's upper edge is y = -0.2 + 0.38 = 0.18, so only the cabin below that
        // height takes the belly colour.
        c.Fill(cabin & Shapes.Rect(0f, -0.2f, 2.8f, 0.38f), Belly.WithAlpha(0.85f));
        c.Solid(Shapes.Rect(0.8f, 0.84f, 0.6f, 0.12f, 0.04f), Tone.Darken(Body, 0.2f));
        // The glazing at the nose, the door and a sensor ball with a red eye.
        Shape glass = Shapes.Polygon(1.75f, 0.82f, 2.1f, 0.72f, 2.38f, 0.42f, 1.8f, 0.42f) & cabin.Grow(-0.01f);
        // The pane is clipped to the cabin shrunk by 0.01, which keeps a rim of hull around it if
        // either outline is changed.
        c.Solid(glass, Glass);
        c.Fill(Shapes.Polygon(1.85f, 0.74f, 1.98f, 0.72f, 1.88f, 0.5f), Color.white.WithAlpha(0.6f));
        c.Seam(V(1.0f, 0.78f), V(1.0f, 0.16f), 0.012f, Ink.WithAlpha(0.6f));
        c.Seam(V(1.5f, 0.8f), V(1.5f, 0.14f), 0.012f, Ink.WithAlpha(0.6f));
        c.Solid(Shapes.Circle(2.3f, 0.14f, 0.09f), Dark);
        c.Glow(Shapes.Circle(2.34f, 0.14f, 0.03f), Red.WithAlpha(0.6f), 4f);
        c.Fill(Shapes.Circle(2.34f, 0.14f, 0.03f), Red);
        return part;
    }

    PartCanvas Rotor(string name)
    {
        var part = new PartCanvas(name, new Box(-1.75f, -0.1f, 1.75f, 0.12f), Ppu);
        Canvas c = part.canvas;
        c.Solid(Shapes.Rect(-0.06f, -0.1f, 0.12f, 0.12f, 0.02f), Dark);
        c.Solid(Shapes.Capsule(V(-1.7f, 0.05f), V(1.7f, 0.05f), 0.03f), Tone.Hex("#34363A"));
        c.Fill(Shapes.Rect(1.55f, 0.02f, 0.16f, 0.06f, 0.02f), Tone.Hex("#F2C12E"));
        // A rectangle is placed by its left edge, so the mirror of the tip at 1.55 to 1.71 starts
        // at -1.71, not at -1.55.
        c.Fill(Shapes.Rect(-1.71f, 0.02f, 0.16f, 0.06f, 0.02f), Tone.Hex("#F2C12E"));
        c.Solid(Shapes.Circle(0f, 0.06f, 0.06f), Tone.Darken(Body, 0.2f));
        return part;
    }

    PartCanvas TailRotor(string name)
    {
        var part = new PartCanvas(name, new Box(-0.3f, -0.3f, 0.3f, 0.3f), Ppu);
        Canvas c = part.canvas;
        c.Fill(Shapes.Circle(0f, 0f, 0.28f), Tone.Hex("#C8D0D8").WithAlpha(0.25f));
        c.Solid(Shapes.Capsule(V(-0.27f, 0f), V(0.27f, 0f), 0.03f), Tone.Hex("#34363A"));
        c.Solid(Shapes.Capsule(V(0f, -0.27f), V(0f, 0.27f), 0.03f), Tone.Hex("#34363A"));
        // Painted last, the hub covers the crossing of the two blades.
        c.Solid(Shapes.Circle(0f, 0f, 0.05f), Red);
        return part;
    }

    PartCanvas Pod(string name)
    {
        var part = new PartCanvas(name, new Box(-0.1f, -0.16f, 0.82f, 0.14f), Ppu);
        Canvas c = part.canvas;
        c.Solid(Shapes.Rect(-0.05f, -0.02f, 0.2f, 0.1f, 0.02f), Dark);
        c.Solid(Shapes.Rect(0.05f, -0.13f, 0.62f, 0.24f, 0.06f), Tone.Darken(Body, 0.15f));
        for (int i = 0; i < 2; i++)
        {
            float y = -0.06f + i * 0.11f;
            // The missiles lie at y = -0.06 and 0.05. Their noses reach x = 0.77 and the casing
            // ends at 0.67, so 0.1 m of each shows in front of it.
            c.Solid(Shapes.Capsule(V(0.6f, y), V(0.76f, y), 0.035f, 0.01f), Color.white);
            c.Fill(Shapes.Rect(0.6f, y - 0.035f, 0.04f, 0.07f, 0.005f), Red);
        }
        return part;
    }
}
