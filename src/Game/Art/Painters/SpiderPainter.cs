/*
 * Registers five named parts with the art book, each with a delegate that builds a PartCanvas,
 * draws on it and returns it. PaintAll is the entry point, and the part methods share nothing but
 * the constant scale and colours, so they do not depend on one another's order. Inside a method
 * the order of statements is the layer order, because later shapes cover earlier ones. Coordinates
 * are in metres from the part's own origin, y up.
 */
using Zidir.Art.Kit;
using Zidir.Engine.Core;
using static Zidir.Art.Painters.Style;

namespace Zidir.Art.Painters;

/// <summary>
/// Paints the walking mine's parts (data/anim/spider.json) along their bones, facing right: the domed
/// charge with its studs and eye slit, a leg's upper segment and its pointed lower segment, and the
/// lamp on top, lit and dark.
/// </summary>
internal sealed class SpiderPainter(ArtBook book)
{
    const float Ppu = CharacterPpu;
    static readonly Color Shell = Tone.Hex("#5A6068");
    static readonly Color ShellDark = Tone.Hex("#34383E");
    static readonly Color Hazard = Tone.Hex("#F2C12E");
    static readonly Color Red = Tone.Hex("#FF3B2E");

    public void PaintAll()
    {
        string N(string part) => ArtNames.Part(ArtNames.SpiderLook, part);
        book.Add(N("spider_body"), () => Body(N("spider_body")));
        book.Add(N("spider_leg"), () => Leg(N("spider_leg")));
        book.Add(N("spider_foot"), () => Foot(N("spider_foot")));
        book.Add(N("spider_light"), () => Lamp(N("spider_light"), lit: true));
        book.Add(N("spider_light_off"), () => Lamp(N("spider_light_off"), lit: false));
    }

    PartCanvas Body(string name)
    {
        var part = new PartCanvas(name, new Box(-0.08f, -0.16f, 0.6f, 0.28f), Ppu);
        Canvas c = part.canvas;
        // The full ellipse would reach down to y -0.2; the intersection cuts it flat at -0.06,
        // just below the skirt's top edge at -0.03, so the dome painted later overlaps the skirt
        // without a gap.
        Shape dome = Shapes.Ellipse(V(0.25f, 0.02f), 0.3f, 0.22f) & Shapes.Rect(-0.1f, -0.06f, 0.7f, 0.4f);
        Shape skirt = Shapes.Rect(-0.06f, -0.12f, 0.62f, 0.09f, 0.035f);
        c.Solid(skirt, ShellDark);
        // Stripes 0.06 wide repeat every 0.1 and lean 0.04 to the right. The last runs up to x
        // 0.56, the skirt's right edge, where the intersection trims it to the rounded corner.
        for (int i = 0; i < 6; i++)
            c.Fill(Shapes.Polygon(-0.04f + i * 0.1f, -0.115f, 0.02f + i * 0.1f, -0.115f, 0.06f + i * 0.1f, -0.035f, 0f + i * 0.1f, -0.035f) & skirt, Hazard);
        c.Solid(dome, Shell);
        c.Inset(Shapes.Ellipse(V(0.2f, 0.1f), 0.16f, 0.07f) & dome, Tone.Lighten(Shell, 0.15f));
        for (int i = 0; i < 5; i++) c.Inset(Shapes.Circle(V(0.03f + i * 0.11f, 0.0f), 0.018f), Tone.Lighten(Shell, 0.35f));
        // The eye slit at the front.
        Shape eye = Shapes.Rect(0.42f, 0.02f, 0.12f, 0.05f, 0.02f);
        c.Solid(eye, Tone.Hex("#1A1C20"));
        // The halo goes down before the pupil of the same circle, so the pupil stays crisp on top.
        c.Glow(Shapes.Circle(V(0.5f, 0.045f), 0.015f), Red.WithAlpha(0.6f), 4f);
        c.Fill(Shapes.Circle(V(0.5f, 0.045f), 0.015f), Red);
        return part;
    }

    PartCanvas Leg(string name)
    {
        var part = new PartCanvas(name, new Box(-0.06f, -0.06f, 0.36f, 0.06f), Ppu);
        Canvas c = part.canvas;
        c.Solid(Shapes.Capsule(V(0f, 0f), V(0.3f, 0f), 0.045f, 0.035f), ShellDark);
        c.Inset(Shapes.Circle(V(0f, 0f), 0.028f), Tone.Lighten(Shell, 0.3f));
        c.Seam(V(0.06f, 0.015f), V(0.25f, 0.012f), 0.008f, Tone.Lighten(ShellDark, 0.3f));
        return part;
    }

    PartCanvas Foot(string name)
    {
        var part = new PartCanvas(name, new Box(-0.05f, -0.05f, 0.74f, 0.05f), Ppu);
        Canvas c = part.canvas;
        Shape leg = Shapes.Polygon(0f, 0.035f, 0.62f, 0.012f, 0.72f, 0f, 0.62f, -0.012f, 0f, -0.035f).Grow(0.006f);
        c.Solid(leg, Shell);
        c.Inset(Shapes.Circle(V(0f, 0f), 0.03f), ShellDark);
        // Intersecting with the leg colours just the stretch from x 0.55 to the point at 0.72, and
        // the taper is kept.
        c.Fill(leg & Shapes.Rect(0.55f, -0.1f, 0.3f, 0.2f), Hazard);
        return part;
    }

    PartCanvas Lamp(string name, bool lit)
    {
        var part = new PartCanvas(name, new Box(-0.09f, -0.03f, 0.09f, 0.12f), Ppu);
        Canvas c = part.canvas;
        c.Solid(Shapes.Rect(-0.05f, -0.02f, 0.1f, 0.035f, 0.01f), ShellDark);
        // The cut at y 0.01 sits below the socket's top edge at 0.015, so bulb and socket overlap.
        // Both states use this shape and the same box, so swapping them does not shift the lamp.
        Shape bulb = Shapes.Ellipse(V(0f, 0.03f), 0.04f, 0.045f) & Shapes.Rect(-0.1f, 0.01f, 0.2f, 0.2f);
        if (lit) c.Glow(bulb, Red.WithAlpha(0.7f), 7f);
        c.Solid(bulb, lit ? Red : Tone.Hex("#6A2A26"));
        c.Fill(Shapes.Circle(V(-0.012f, 0.05f), 0.01f), Color.white.WithAlpha(lit ? 0.9f : 0.4f));
        return part;
    }
}
