/*
 * Registers the six megatank pictures with the art book and draws them from vector shapes.
 * PaintAll pairs a name with a delegate, and a part is drawn when that delegate is called. The
 * drawing methods open a canvas laid out around the part's origin and add shapes from back to
 * front; later shapes cover earlier ones, so the order of the calls is part of the picture.
 * Stripes is the shared helper for hazard bars on the hull, the turret and the ram, and the static
 * colours keep the parts matched.
 */
using Zidir.Art.Bosses;
using Zidir.Art.Kit;
using Zidir.Engine.Core;
using static Zidir.Art.Painters.Style;

namespace Zidir.Art.Painters;

/// <summary>
/// Paints the megatank's parts along their bones (facing right): a long, heavy hull in dark steel
/// with hazard trim and its track belt, six big road wheels, a squat turret, the long rocket
/// cannon, the plasma gun with its glowing coils, and the spiked ram under the nose.
/// </summary>
internal sealed class BossMegatankPainter(ArtBook book)
{
    const float Ppu = VehiclePpu;
    static readonly Color Hull = Tone.Hex("#4C5560");
    static readonly Color Plate = Tone.Hex("#6E7A88");
    static readonly Color Dark = Tone.Hex("#23272D");
    static readonly Color Rubber = Tone.Hex("#26262A");
    static readonly Color Steel = Tone.Hex("#9AA2AC");
    static readonly Color Trim = Tone.Hex("#F2B632");
    static readonly Color Emblem = Tone.Hex("#D63A2E");
    static readonly Color Coil = Tone.Hex("#5FE8FF");

    public void PaintAll()
    {
        // The resulting name is used twice per part, as the book's key and as the name of the
        // canvas, so the two have to be changed together.
        string N(string part) => ArtNames.Part(MegatankRig.LookName, part);
        book.Add(N("mt_hull"), () => HullPart(N("mt_hull")));
        book.Add(N("mt_turret"), () => Turret(N("mt_turret")));
        book.Add(N("mt_cannon"), () => Cannon(N("mt_cannon")));
        book.Add(N("mt_plasma_gun"), () => PlasmaGun(N("mt_plasma_gun")));
        book.Add(N("mt_ram"), () => Ram(N("mt_ram")));
        book.Add(N("mt_wheel"), () => Wheel(N("mt_wheel")));
    }

    /// <summary>
    /// Draws only the dark bars, so the trim colour has to be filled first. The intersection with
    /// the area cuts off whatever a slanted bar would paint outside it.
    /// </summary>
    static void Stripes(Canvas c, Shape area)
    {
        Box b = area.Bounds;
        // A bar's top edge is shifted right by the area's height, so the loop starts that far to
        // the left; otherwise the upper left corner would stay bare. For an area 0.22 tall
        // starting at x 3.7, the first bar starts at 3.48 at the bottom and reaches 3.7 at the
        // top.
        for (float x = b.xMin - b.height; x < b.xMax; x += 0.2f)
            c.Fill(Shapes.Polygon(x, b.yMin, x + 0.1f, b.yMin, x + 0.1f + b.height, b.yMax, x + b.height, b.yMax) & area, Dark);
    }

    PartCanvas HullPart(string name)
    {
        // Box takes two opposite corners, while Shapes.Rect takes a corner, a width and a height.
        // The box has to enclose all that is drawn below, here x -0.2 to 5.0.
        var part = new PartCanvas(name, new Box(-0.2f, -0.8f, 5.0f, 0.85f), Ppu);
        Canvas c = part.canvas;
        // The track belt with its cleats, behind the wheels.
        Shape belt = Shapes.Rect(0.1f, -0.76f, 4.6f, 0.7f, 0.34f);
        c.Solid(belt, Rubber);
        // Cleats are 0.08 wide at a pitch of 0.16, and their lower edge at -0.775 pokes 0.015
        // below the belt's -0.76 to give the track its teeth.
        for (float x = 0.25f; x < 4.6f; x += 0.16f)
            c.Flat(Shapes.Rect(x, -0.775f, 0.08f, 0.045f, 0.01f), Tone.Darken(Rubber, 0.5f));
        c.Flat(Shapes.Rect(0.22f, -0.66f, 4.36f, 0.5f, 0.24f), Tone.Darken(Rubber, 0.4f));
        // The upper hull: sloped glacis at the front, armour skirts, the rear deck.
        Shape body = Shapes.Polygon(-0.1f, -0.12f, 4.6f, -0.12f, 4.85f, 0.1f, 4.45f, 0.55f, 0.4f, 0.62f, -0.12f, 0.35f).Grow(0.03f);
        c.Solid(body, Hull);
        // The grain takes its seed from the book, so the hull's speckle changes with it.
        c.Grain(body, 0.05f, 0.1f, book.seed + 7);
        Shape skirt = Shapes.Rect(0.05f, -0.2f, 4.6f, 0.22f, 0.04f);
        c.Solid(skirt, Plate);
        Stripes(c, skirt & Shapes.Rect(3.7f, -0.2f, 0.95f, 0.22f));
        c.Fill(skirt & Shapes.Rect(3.7f, -0.2f, 0.95f, 0.22f), Trim.WithAlpha(0.85f));
        // Has to follow the trim, which at 0.85 opacity would veil any bars beneath it.
        Stripes(c, skirt & Shapes.Rect(3.7f, -0.2f, 0.95f, 0.22f));
        for (int i = 0; i < 10; i++) c.Inset(Shapes.Circle(0.25f + i * 0.46f, -0.09f, 0.025f), Tone.Lighten(Plate, 0.3f));
        c.Inset(Shapes.Polygon(0.6f, 0.1f, 1.8f, 0.1f, 1.8f, 0.5f, 0.7f, 0.54f) & body, Tone.Lighten(Hull, 0.08f));
        c.Inset(Shapes.Polygon(3.4f, 0.1f, 4.55f, 0.1f, 4.7f, 0.14f, 4.35f, 0.48f, 3.4f, 0.5f) & body, Tone.Lighten(Hull, 0.08f));
        // Engine grille at the back, the emblem, a headlight.
        c.Inset(Shapes.Rect(0.05f, 0.12f, 0.45f, 0.2f, 0.03f), Dark);
        for (int i = 0; i < 4; i++) c.Seam(V(0.1f + i * 0.1f, 0.15f), V(0.1f + i * 0.1f, 0.29f), 0.025f, Tone.Hex("#111214"));
        c.Solid(Shapes.Circle(2.6f, 0.25f, 0.16f), Tone.Hex("#F2F0E8"));
        c.Fill(Star(V(2.6f, 0.25f), 0.12f, 0.05f), Emblem);
        c.Glow(Shapes.Circle(4.6f, 0.2f, 0.05f), Tone.Hex("#FFE9A0").WithAlpha(0.5f), 5f);
        c.Solid(Shapes.Circle(4.6f, 0.2f, 0.05f), Tone.Hex("#FFF4C8"));
        return part;
    }

    PartCanvas Turret(string name)
    {
        var part = new PartCanvas(name, new Box(-1.2f, -0.1f, 1.3f, 1.0f), Ppu);
        Canvas c = part.canvas;
        Shape dome = Shapes.Polygon(-1.05f, 0.0f, 1.05f, 0.0f, 1.2f, 0.25f, 0.85f, 0.72f, -0.6f, 0.78f, -1.1f, 0.45f).Grow(0.04f);
        // Drawn before the dome, which then hides the lower part so that only the top shows above
        // the roof.
        c.Solid(Shapes.Rect(-0.5f, 0.72f, 0.4f, 0.16f, 0.05f), Tone.Darken(Hull, 0.2f));
        c.Solid(dome, Hull);
        c.Inset(Shapes.Polygon(-0.2f, 0.1f, 0.95f, 0.08f, 1.05f, 0.25f, 0.8f, 0.6f, -0.2f, 0.65f) & dome, Plate);
        c.Inset(Shapes.Rect(-1.0f, 0.12f, 0.45f, 0.28f, 0.04f), Dark);
        for (int i = 0; i < 3; i++) c.Seam(V(-0.97f, 0.18f + i * 0.08f), V(-0.6f, 0.18f + i * 0.08f), 0.02f, Tone.Hex("#111214"));
        Shape band = Shapes.Rect(-1.1f, 0.02f, 2.3f, 0.1f) & dome;
        c.Fill(band, Trim);
        Stripes(c, band);
        // The rivets drop 0.01 per step, from 0.68 to 0.64, to follow the roof as it falls towards
        // the front.
        for (int i = 0; i < 5; i++) c.Inset(Shapes.Circle(-0.7f + i * 0.35f, 0.68f - i * 0.01f, 0.025f), Tone.Lighten(Plate, 0.3f));
        return part;
    }

    PartCanvas Cannon(string name)
    {
        var part = new PartCanvas(name, new Box(-0.3f, -0.2f, 2.55f, 0.2f), Ppu);
        Canvas c = part.canvas;
        c.Solid(Shapes.Capsule(V(0.1f, 0f), V(2.15f, 0f), 0.1f, 0.085f), Tone.Darken(Hull, 0.1f));
        c.Seam(V(0.3f, 0.04f), V(2.05f, 0.035f), 0.02f, Tone.Lighten(Hull, 0.35f));
        for (int i = 0; i < 3; i++) c.Inset(Shapes.Rect(0.7f + i * 0.45f, -0.11f, 0.1f, 0.22f, 0.03f), Dark);
        Shape brake = Shapes.Rect(2.1f, -0.14f, 0.4f, 0.28f, 0.05f);
        // Covers the barrel's rounded tip, which ends at 2.15 + 0.085 = 2.235, inside the brake's
        // 2.1 to 2.5.
        c.Solid(brake, Dark);
        c.Flat(Shapes.Rect(2.2f, -0.08f, 0.05f, 0.16f, 0.01f), Tone.Hex("#111214"));
        c.Flat(Shapes.Rect(2.33f, -0.08f, 0.05f, 0.16f, 0.01f), Tone.Hex("#111214"));
        // Comes last to cover the barrel's rounded rear end at the pivot.
        c.Solid(Shapes.Rect(-0.28f, -0.17f, 0.5f, 0.34f, 0.07f), Hull);
        return part;
    }

    PartCanvas PlasmaGun(string name)
    {
        var part = new PartCanvas(name, new Box(-0.25f, -0.2f, 1.05f, 0.2f), Ppu);
        Canvas c = part.canvas;
        c.Solid(Shapes.Rect(-0.22f, -0.16f, 0.45f, 0.32f, 0.08f), Plate);
        c.Solid(Shapes.Capsule(V(0.2f, 0f), V(0.9f, 0f), 0.07f), Dark);
        // The coils glow cyan: the plasma gun's mark.
        for (int i = 0; i < 3; i++)
        {
            Shape coil = Shapes.Rect(0.3f + i * 0.17f, -0.1f, 0.07f, 0.2f, 0.03f);
            c.Glow(coil, Coil.WithAlpha(0.6f), 6f);
            c.Fill(coil, Tone.Lighten(Coil, 0.3f));
        }
        c.Solid(Shapes.Rect(0.88f, -0.1f, 0.12f, 0.2f, 0.04f), Steel);
        return part;
    }

    PartCanvas Ram(string name)
    {
        var part = new PartCanvas(name, new Box(-0.15f, -0.55f, 0.65f, 0.35f), Ppu);
        Canvas c = part.canvas;
        Shape plough = Shapes.Polygon(-0.1f, 0.3f, 0.25f, 0.3f, 0.4f, -0.1f, 0.25f, -0.5f, -0.1f, -0.5f).Grow(0.03f);
        c.Solid(plough, Plate);
        for (int i = 0; i < 3; i++)
        {
            float y = 0.18f - i * 0.3f;
            // The spikes centre on y 0.18, -0.12 and -0.42, and their bases at x 0.3 overlap the
            // plough so that no gap opens at its sloping edge.
            c.Solid(Shapes.Polygon(0.3f, y + 0.1f, 0.6f, y, 0.3f, y - 0.1f), Steel);
        }
        Shape band = Shapes.Rect(-0.1f, -0.2f, 0.5f, 0.12f) & plough;
        c.Fill(band, Trim);
        Stripes(c, band);
        return part;
    }

    /// <summary>The megatank's road wheel: larger, six bolts.</summary>
    static readonly RoadWheel RoadWheel = new(Tyre: 0.3f, Disc: 0.21f, Groove: 0.15f, GrooveWidth: 0.015f, Bolts: 6, BoltOrbit: 0.11f, BoltRadius: 0.022f, Hub: 0.06f);

    PartCanvas Wheel(string name)
    {
        var part = new PartCanvas(name, new Box(-0.32f, -0.32f, 0.32f, 0.32f), Ppu);
        // The tyre's radius of 0.3 leaves a margin of 0.02 in the box. The bolts reach from 0.088
        // to 0.132, which keeps them between the hub at 0.06 and the groove at 0.15.
        RoadWheel.Paint(part.canvas, Rubber, Steel, Dark);
        return part;
    }
}
