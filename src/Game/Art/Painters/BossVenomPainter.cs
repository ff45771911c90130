/*
 * Registers the pictures of the venom boss with the ArtBook and paints them. PaintAll pairs each
 * name with a function; N builds the names of the look's parts, while the puddle uses the rig's
 * own name. Leg and Glow each serve two pictures through their arguments, and the other painters
 * make one each. The abdomen and the sacs' glow belong together: they share the Spots table and
 * the same box, so a change to either must keep them matching.
 */
using System.Collections.Immutable;
using System.Numerics;
using Zidir.Art.Bosses;
using Zidir.Art.Kit;
using Zidir.Engine.Core;
using static Zidir.Art.Painters.Style;

namespace Zidir.Art.Painters;

/// <summary>
/// Paints the venom boss: a bristly spider in bruise purple with acid-green markings, a head of
/// clustered eyes and curved fangs; the glows its tells show (the eye charging the laser, the
/// mouth and the sacs before a volley) and the poison puddle a sweep leaves. Every body part lies
/// along its bone from the joint, pointing right; the glows are centred on their bone.
/// </summary>
internal sealed class BossVenomPainter(ArtBook book)
{
    const float Ppu = VehiclePpu;

    static readonly Color Shell = Tone.Hex("#4A2E52");
    static readonly Color ShellLight = Tone.Hex("#6E4A78");
    static readonly Color Dark = Tone.Hex("#24162A");
    static readonly Color Acid = Tone.Hex("#8CFF3A");
    static readonly Color AcidDeep = Tone.Hex("#3FA31C");
    static readonly Color Fang = Tone.Hex("#E8E0C8");

    // The sacs' spots on the abdomen, shared by the calm picture and its glow.
    static readonly ImmutableArray<(Vector2 at, float r)> Spots =
    [
        (V(0.55f, 0.12f), 0.13f), (V(0.9f, 0.25f), 0.15f), (V(1.25f, 0.12f), 0.12f),
        (V(0.75f, -0.2f), 0.11f), (V(1.1f, -0.18f), 0.12f), (V(1.45f, -0.05f), 0.09f),
    ];

    /// <summary>
    /// Called for the book's key and again for the canvas's name; both calls get the same part
    /// constant, so the names agree.
    /// </summary>
    static string N(string part) => ArtNames.Part(VenomRig.LookName, part);

    public void PaintAll()
    {
        book.Add(N(VenomRig.Abdomen), Abdomen);
        book.Add(N(VenomRig.Thorax), Thorax);
        book.Add(N(VenomRig.Head), Head);
        // The upper leg ends at radius 0.09 and the lower one starts at 0.09, so the two meet at
        // the knee without a step. Change these together.
        book.Add(N(VenomRig.LegUpper), () => Leg(N(VenomRig.LegUpper), 1.1f, 0.12f, 0.09f, claw: false));
        book.Add(N(VenomRig.LegLower), () => Leg(N(VenomRig.LegLower), 1.3f, 0.09f, 0.035f, claw: true));
        book.Add(N(VenomRig.GlowLaser), () => Glow(N(VenomRig.GlowLaser), Tone.Hex("#E8FF6A"), 0.2f));
        book.Add(N(VenomRig.GlowPoison), () => Glow(N(VenomRig.GlowPoison), Acid, 0.16f));
        book.Add(N(VenomRig.GlowSacs), SacGlow);
        book.Add(VenomRig.Puddle, Puddle);
    }

    static Shape AbdomenShape() => Shapes.Ellipse(V(0.9f, 0.02f), 0.95f, 0.7f);

    PartCanvas Abdomen()
    {
        var part = new PartCanvas(N(VenomRig.Abdomen), new Box(-0.15f, -0.8f, 1.95f, 0.82f), Ppu);
        Canvas c = part.canvas;
        Shape body = AbdomenShape();
        c.Solid(body, Shell);
        c.Grain(body, 0.08f, 0.06f, 21);
        c.Inset(Shapes.Ellipse(V(0.85f, 0.3f), 0.6f, 0.22f) & body, ShellLight);
        // An hourglass mark and the sacs' spots.
        c.Flat(Shapes.Polygon(1.55f, 0.18f, 1.75f, 0f, 1.55f, -0.18f, 1.62f, 0f) & body, Tone.Hex("#D8263A"));
        foreach (var (at, r) in Spots) c.Inset(Shapes.Circle(at, r), AcidDeep);
        // Bristles along the back.
        for (int i = 0; i < 9; i++)
        {
            float x = 0.2f + i * 0.18f;
            // The height of the abdomen's upper outline at x, so each bristle is rooted on the
            // edge. For x = 0.2 it gives 0.02 + 0.7 * 0.676, about 0.49. The centre, 0.9 and 0.02,
            // and the radii, 0.95 and 0.7, repeat AbdomenShape and must follow it. Max keeps the
            // root's argument from going negative if x is ever taken beyond the oval.
            float y = 0.02f + 0.7f * MathF.Sqrt(MathF.Max(0f, 1f - MathF.Pow((x - 0.9f) / 0.95f, 2f)));
            c.Flat(Shapes.Line(V(x, y - 0.04f), V(x - 0.05f, y + 0.08f), 0.025f), Dark);
        }
        return part;
    }

    PartCanvas SacGlow()
    {
        // The same box as the abdomen's, not one centred on the glow, so the lit sacs fall exactly
        // on the calm ones when both pictures share a pivot.
        var part = new PartCanvas(N(VenomRig.GlowSacs), new Box(-0.15f, -0.8f, 1.95f, 0.82f), Ppu);
        Canvas c = part.canvas;
        foreach (var (at, r) in Spots)
        {
            c.Glow(Shapes.Circle(at, r), Acid.WithAlpha(0.8f), 12f);
            c.Fill(Shapes.Circle(at, r), Paint.Radial(at, r, new Gradient((0f, Color.white), (0.5f, Tone.Lighten(Acid, 0.4f)), (1f, Acid))));
        }
        return part;
    }

    PartCanvas Thorax()
    {
        var part = new PartCanvas(N(VenomRig.Thorax), new Box(-0.2f, -0.5f, 1.15f, 0.52f), Ppu);
        Canvas c = part.canvas;
        Shape body = Shapes.Ellipse(V(0.48f, 0f), 0.62f, 0.42f);
        c.Solid(body, Shell);
        c.Grain(body, 0.08f, 0.05f, 5);
        c.Inset(Shapes.Ellipse(V(0.5f, 0.14f), 0.4f, 0.16f) & body, ShellLight);
        c.Flat(Shapes.Line(V(0.15f, 0.05f), V(0.85f, 0.05f), 0.03f) & body, Acid.WithAlpha(0.7f));
        return part;
    }

    PartCanvas Head()
    {
        var part = new PartCanvas(N(VenomRig.Head), new Box(-0.15f, -0.55f, 1.0f, 0.42f), Ppu);
        Canvas c = part.canvas;
        // The fangs under the head, curving forward and down.
        Shape fangA = Shapes.Polygon(0.5f, -0.1f, 0.66f, -0.12f, 0.8f, -0.42f, 0.7f, -0.5f, 0.6f, -0.32f);
        Shape fangB = Shapes.Polygon(0.35f, -0.12f, 0.48f, -0.14f, 0.58f, -0.4f, 0.5f, -0.46f, 0.42f, -0.3f);
        // The far fang goes on before the head, which hides its root, and is darker to set it
        // back. The near fang is painted after the head and stays whole.
        c.Solid(fangB, Tone.Darken(Fang, 0.2f));
        Shape head = Shapes.Ellipse(V(0.4f, 0f), 0.48f, 0.33f);
        c.Solid(head, Shell);
        c.Inset(Shapes.Ellipse(V(0.35f, 0.14f), 0.3f, 0.1f) & head, ShellLight);
        c.Solid(fangA, Fang);
        c.Flat(Shapes.Circle(V(0.74f, -0.44f), 0.03f), Acid);
        // The cluster of eyes, the big one at the tip where the laser leaves.
        c.Inset(Shapes.Circle(V(0.75f, 0.02f), 0.11f), Dark);
        c.Glow(Shapes.Circle(V(0.75f, 0.02f), 0.07f), Acid.WithAlpha(0.6f), 6f);
        // The gradient's centre is shifted up and to the left of the eye's, which puts the white
        // glint off centre.
        c.Fill(Shapes.Circle(V(0.75f, 0.02f), 0.07f), Paint.Radial(V(0.73f, 0.05f), 0.08f, new Gradient((0f, Color.white), (1f, Acid))));
        for (int i = 0; i < 3; i++)
        {
            // The small eyes step right and down, from (0.45, 0.17) to (0.65, 0.11), leading
            // towards the big one.
            Vector2 at = V(0.45f + i * 0.1f, 0.17f - i * 0.03f);
            c.Inset(Shapes.Circle(at, 0.045f), Dark);
            c.Fill(Shapes.Circle(at, 0.025f), Acid);
        }
        return part;
    }

    PartCanvas Leg(string name, float length, float r0, float r1, bool claw)
    {
        var part = new PartCanvas(name, new Box(-0.15f, -0.18f, length + 0.15f, 0.18f), Ppu);
        Canvas c = part.canvas;
        Shape leg = Shapes.Capsule(V(0f, 0f), V(length, 0f), r0, r1);
        c.Solid(leg, Shell);
        // The light strip is sized from the leg's own radius and length and cut to its outline, so
        // it suits both segments.
        c.Inset(Shapes.Rect(0.1f, r0 * 0.2f, length * 0.75f, r0 * 0.45f, r0 * 0.2f) & leg, ShellLight);
        for (int i = 1; i < 6; i++)
        {
            float x = length * i / 6f;
            // The leg's radius at x, by the same straight taper as the capsule: halfway down the
            // lower leg it is 0.0625, between 0.09 and 0.035. Counting from 1 to 5 leaves both
            // joints bare.
            float r = r0 + (r1 - r0) * i / 6f;
            c.Flat(Shapes.Line(V(x, r - 0.01f), V(x + 0.06f, r + 0.06f), 0.018f), Dark);
        }
        // The claw reaches 0.12 past the bone's end, within the 0.15 margin of the box; a longer
        // one needs a wider box. The other segment gets a ring at the knee instead.
        if (claw) c.Solid(Shapes.Polygon(length - 0.02f, 0.03f, length + 0.12f, -0.02f, length - 0.02f, -0.04f), Dark);
        else c.Flat(Shapes.Ring(V(length, 0f), r1 * 0.9f, 0.02f), AcidDeep);
        return part;
    }

    static PartCanvas Glow(string name, Color colour, float r)
    {
        // The box is 2.2 times the radius on each side, leaving room around the disc for the halo.
        var part = new PartCanvas(name, new Box(-r * 2.2f, -r * 2.2f, r * 2.2f, r * 2.2f), Ppu);
        Canvas c = part.canvas;
        Vector2 o = V(0f, 0f);
        c.Glow(Shapes.Circle(o, r), colour.WithAlpha(0.85f), 18f);
        c.Fill(Shapes.Circle(o, r), Paint.Radial(o, r, new Gradient((0f, Color.white), (0.45f, Tone.Lighten(colour, 0.5f)), (1f, colour.WithAlpha(0.6f)))));
        return part;
    }

    static PartCanvas Puddle()
    {
        var part = new PartCanvas(VenomRig.Puddle, new Box(-1.0f, -0.2f, 1.0f, 0.25f), Ppu);
        Canvas c = part.canvas;
        // Three flat ovals joined into one shape, so the glow and the gradient run over the whole
        // outline with no inner edges.
        Shape goo = Shapes.Ellipse(V(0f, 0f), 0.9f, 0.12f) | Shapes.Ellipse(V(-0.35f, 0.03f), 0.35f, 0.1f) | Shapes.Ellipse(V(0.4f, 0.02f), 0.4f, 0.11f);
        c.Glow(goo, Acid.WithAlpha(0.5f), 8f);
        c.Fill(goo, Paint.Linear(V(0f, 0.12f), V(0f, -0.12f), Tone.Lighten(Acid, 0.3f), AcidDeep));
        // The remainders vary the bubbles without randomness: heights alternate 0.06 and 0.1, and
        // radii go 0.04, 0.055, 0.07, then 0.04 again.
        for (int i = 0; i < 4; i++) c.Inset(Shapes.Circle(V(-0.55f + i * 0.36f, 0.06f + 0.04f * (i % 2)), 0.04f + 0.015f * (i % 3)), Tone.Lighten(Acid, 0.5f));
        return part;
    }
}
