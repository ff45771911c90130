using Zidir.Art.Bosses;
using Zidir.Art.Kit;
using Zidir.Engine.Core;
using static Zidir.Art.Painters.Style;

namespace Zidir.Art.Painters;

/// <summary>
/// Paints the submarine boss's parts along their bones, facing right: a long black-green hull from
/// its stern with a red waterline belt and a row of portholes, the conning tower with its lit
/// bridge, the periscope, the deck rocket rack (four tubes, lying flat until raised), the fore-deck
/// hatch lid, the steel ram on the bow and the screw.
/// </summary>
internal sealed class BossSubmarinePainter(ArtBook book)
{
    const float Ppu = VehiclePpu;

    static readonly Color Hull = Tone.Hex("#34463E");
    static readonly Color HullLight = Tone.Hex("#4F665A");
    static readonly Color Belly = Tone.Hex("#8E2E26");
    static readonly Color Dark = Tone.Hex("#1E2824");
    static readonly Color Steel = Tone.Hex("#9AA3AA");
    static readonly Color Brass = Tone.Hex("#C89B3C");
    static readonly Color Lamp = Tone.Hex("#FFD75E");
    static readonly Color Hazard = Tone.Hex("#F2B632");

    public void PaintAll()
    {
        Add("sub_hull", HullPart);
        Add("sub_tower", Tower);
        Add("sub_periscope", Periscope);
        Add("sub_launcher", Launcher);
        Add("sub_hatch", Hatch);
        Add("sub_nose", Nose);
        Add("sub_propeller", Propeller);
    }

    void Add(string part, Func<string, PartCanvas> paint)
    {
        string name = ArtNames.Part(SubmarineRig.LookName, part);
        book.Add(name, () => paint(name));
    }

    static PartCanvas HullPart(string name)
    {
        var part = new PartCanvas(name, new Box(-0.1f, -1.0f, 6.9f, 0.75f), Ppu);
        Canvas c = part.canvas;
        Shape hull = Shapes.Polygon(0.0f, 0.05f, 0.5f, 0.45f, 1.4f, 0.62f, 5.6f, 0.62f, 6.5f, 0.35f, 6.85f, 0.0f, 6.6f, -0.55f,
            5.8f, -0.85f, 1.2f, -0.88f, 0.35f, -0.55f).Grow(0.03f);
        c.Solid(hull, Hull);
        c.Grain(hull, 0.05f, 0.1f, 17);
        // The deck line, the red belly under the waterline, its seam.
        c.Inset(Shapes.Rect(0.9f, 0.42f, 4.9f, 0.2f, 0.06f) & hull, HullLight);
        Shape belly = Shapes.Rect(-0.2f, -1.0f, 7.2f, 0.62f) & hull;
        c.Fill(belly, Belly);
        c.Seam(V(0.35f, -0.38f), V(6.68f, -0.38f), 0.04f, Dark);
        // Plate seams and rivets.
        for (float x = 1.0f; x < 6.2f; x += 0.7f)
        {
            c.Seam(V(x, 0.4f), V(x, -0.36f), 0.025f, Tone.Darken(Hull, 0.35f));
            for (float y = 0.3f; y > -0.3f; y -= 0.2f) c.Flat(Shapes.Circle(V(x + 0.06f, y), 0.018f), Tone.Lighten(Hull, 0.25f));
        }
        // Portholes with a warm light behind them.
        for (int i = 0; i < 5; i++)
        {
            var at = V(1.5f + i * 0.85f, 0.08f);
            c.Inset(Shapes.Circle(at, 0.13f), Brass);
            c.Glow(Shapes.Circle(at, 0.08f), Lamp.WithAlpha(0.6f), 6f);
            c.Fill(Shapes.Circle(at, 0.08f), Paint.Radial(at + V(-0.03f, 0.03f), 0.1f, new Gradient((0f, Color.white), (1f, Lamp))));
        }
        // The torpedo tube's mouth at the bow, the hazard band around it.
        Shape tube = Shapes.Circle(V(6.55f, -0.05f), 0.16f);
        c.Fill(Shapes.Ring(V(6.55f, -0.05f), 0.19f, 0.06f) & hull, Hazard);
        c.Inset(tube & hull, Dark);
        return part;
    }

    static PartCanvas Tower(string name)
    {
        // Its bone starts on the deck, a little behind the tower's middle, and runs forward.
        var part = new PartCanvas(name, new Box(-0.9f, -0.15f, 1.5f, 1.35f), Ppu);
        Canvas c = part.canvas;
        Shape tower = Shapes.Polygon(-0.75f, 0.0f, 1.35f, 0.0f, 1.15f, 1.0f, 0.95f, 1.2f, -0.35f, 1.2f, -0.6f, 0.95f).Grow(0.03f);
        c.Solid(tower, Hull);
        c.Grain(tower, 0.05f, 0.08f, 23);
        c.Inset(Shapes.Rect(-0.45f, 1.0f, 1.5f, 0.14f, 0.04f) & tower, HullLight);
        // The bridge windows, lit.
        for (int i = 0; i < 3; i++)
        {
            Shape w = Shapes.Rect(0.25f + i * 0.28f, 0.72f, 0.2f, 0.14f, 0.03f);
            c.Solid(w, Dark);
            c.Glow(w.Grow(-0.03f), Lamp.WithAlpha(0.5f), 5f);
            c.Fill(w.Grow(-0.03f), Lamp);
        }
        // The hull number and a ladder.
        c.Fill(Shapes.Rect(-0.3f, 0.35f, 0.55f, 0.2f, 0.03f), Hazard);
        c.Seam(V(-0.25f, 0.45f), V(0.2f, 0.45f), 0.05f, Dark);
        for (float y = 0.1f; y < 0.9f; y += 0.12f) c.Seam(V(1.0f, y), V(1.2f, y), 0.025f, Steel);
        return part;
    }

    static PartCanvas Periscope(string name)
    {
        var part = new PartCanvas(name, new Box(-0.15f, -1.0f, 0.35f, 0.7f), Ppu);
        Canvas c = part.canvas;
        c.Solid(Shapes.Rect(-0.05f, -1.0f, 0.1f, 1.55f, 0.03f), Steel);
        Shape head = Shapes.Rect(-0.1f, 0.42f, 0.36f, 0.18f, 0.05f);
        c.Solid(head, Tone.Darken(Steel, 0.2f));
        c.Glow(Shapes.Circle(V(0.24f, 0.51f), 0.04f), Lamp.WithAlpha(0.8f), 5f);
        c.Fill(Shapes.Circle(V(0.24f, 0.51f), 0.04f), Lamp);
        return part;
    }

    static PartCanvas Launcher(string name)
    {
        // Four tubes side by side along the bone; the mouths at its end (1.3).
        var part = new PartCanvas(name, new Box(-0.2f, -0.2f, 1.4f, 0.5f), Ppu);
        Canvas c = part.canvas;
        c.Solid(Shapes.Rect(-0.15f, -0.15f, 0.5f, 0.25f, 0.05f), Dark);
        Shape box = Shapes.Rect(0.0f, -0.08f, 1.3f, 0.5f, 0.06f);
        c.Solid(box, HullLight);
        c.Fill(Shapes.Rect(0.0f, 0.3f, 1.3f, 0.08f) & box, Hazard);
        for (int i = 0; i < 4; i++)
        {
            float y = -0.02f + i * 0.1f;
            c.Seam(V(0.1f, y), V(1.25f, y), 0.02f, Tone.Darken(HullLight, 0.3f));
            c.Inset(Shapes.Circle(V(1.24f, y + 0.03f), 0.04f), Dark);
        }
        return part;
    }

    static PartCanvas Hatch(string name)
    {
        // The lid hinged at the bone's start, lying forward along the deck.
        var part = new PartCanvas(name, new Box(-0.1f, -0.1f, 0.9f, 0.2f), Ppu);
        Canvas c = part.canvas;
        Shape lid = Shapes.Rect(0.0f, -0.04f, 0.8f, 0.14f, 0.05f);
        c.Solid(lid, HullLight);
        c.Inset(Shapes.Circle(V(0.42f, 0.03f), 0.05f), Steel);
        c.Inset(Shapes.Circle(V(0.0f, 0.0f), 0.06f), Dark);
        return part;
    }

    static PartCanvas Nose(string name)
    {
        // The ram: a steel wedge jutting ahead of the bow.
        var part = new PartCanvas(name, new Box(-0.3f, -0.4f, 1.0f, 0.4f), Ppu);
        Canvas c = part.canvas;
        Shape ram = Shapes.Polygon(-0.25f, 0.28f, 0.55f, 0.12f, 0.95f, 0.0f, 0.55f, -0.12f, -0.25f, -0.3f).Grow(0.02f);
        c.Solid(ram, Steel);
        c.Inset(Shapes.Polygon(-0.2f, 0.05f, 0.8f, 0.0f, -0.2f, -0.08f), Tone.Lighten(Steel, 0.25f));
        for (int i = 0; i < 3; i++) c.Flat(Shapes.Circle(V(0.0f + i * 0.2f, 0.12f - i * 0.03f), 0.02f), Dark);
        return part;
    }

    static PartCanvas Propeller(string name)
    {
        // The screw about its shaft at the bone's start; three blades, so its turning shows.
        var part = new PartCanvas(name, new Box(-0.7f, -0.7f, 0.7f, 0.7f), Ppu);
        Canvas c = part.canvas;
        for (int i = 0; i < 3; i++)
        {
            float a = i * MathF.Tau / 3f;
            var dir = V(MathF.Cos(a), MathF.Sin(a));
            c.Solid(Shapes.Capsule(dir * 0.08f, dir * 0.45f, 0.06f, 0.12f), Brass);
        }
        c.Inset(Shapes.Circle(V(0f, 0f), 0.1f), Tone.Darken(Brass, 0.3f));
        return part;
    }
}
