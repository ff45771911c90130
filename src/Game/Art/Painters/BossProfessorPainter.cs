/*
 * Registers the pictures of the professor boss and its satellites with the ArtBook, each as a name
 * paired with a function that paints it. PaintAll is the way in: look parts go through Part, which
 * builds the full name, while the beam, its spark and the aura go straight to the book under names
 * from ProfessorRig. Each painting function opens a PartCanvas whose box is laid out around the
 * bone's origin, draws from back to front and returns the canvas. The functions share only the
 * palette and the density, so one can be changed alone, but the order of calls inside each decides
 * what covers what.
 */
using Zidir.Art.Bosses;
using System.Numerics;
using Zidir.Art.Kit;
using Zidir.Engine.Core;
using static Zidir.Art.Painters.Style;

namespace Zidir.Art.Painters;

/// <summary>
/// Paints the professor's flying lab and its satellites: a pearl-white saucer with violet trim and
/// cyan running lights, the wild-haired professor in goggles under a glass dome, the sub-emitter
/// struts, the belly emitter and its charge glow, the thruster flames, the shield bubble and aura,
/// the energy beam and its spark, and the steel satellite orbs with their lenses and red shot glow.
/// Every part is painted centred on its bone and along it.
/// </summary>
internal sealed class BossProfessorPainter(ArtBook book)
{
    /// <summary>
    /// Used by each canvas here except the aura's, which takes half of it.
    /// </summary>
    const float Ppu = VehiclePpu;

    static readonly Color Pearl = Tone.Hex("#DCE3EA");
    static readonly Color Steel = Tone.Hex("#8A96A6");
    static readonly Color Dark = Tone.Hex("#2E3340");
    /// <summary>
    /// Trims the hull, struts and orbs and also tints the shield and the aura, so a change here
    /// shows in all of them.
    /// </summary>
    static readonly Color Violet = Tone.Hex("#7A4FD0");
    /// <summary>
    /// The one light colour of the lab: running lights, emitter, charge ball, beam, spark and the
    /// aura's outer ring all derive from it by lightening or by alpha.
    /// </summary>
    static readonly Color Cyan = Tone.Hex("#5FF0FF");
    static readonly Color Skin = Tone.Hex("#F0C8A0");
    static readonly Color Hair = Tone.Hex("#F4F4F8");
    static readonly Color Red = Tone.Hex("#FF4A3A");

    public void PaintAll()
    {
        Part("prof_hull", Hull);
        Part("prof_head", n => Head(n, laughing: false));
        Part("prof_head_laugh", n => Head(n, laughing: true));
        Part("prof_dome", Dome);
        Part("prof_sub", Sub);
        Part("prof_emitter", Emitter);
        Part("prof_charge", n => GlowBall(n, 0.6f, Cyan));
        Part("prof_flame", Flame);
        Part("prof_shield", Shield);
        Part("sat_orb", Orb);
        Part("sat_lens", Lens);
        Part("sat_glow", n => GlowBall(n, 0.25f, Red));
        // These three names come from the rig as they stand and skip Part, so the look name is not
        // worked into them.
        book.Add(ProfessorRig.Beam, () => Beam(ProfessorRig.Beam));
        book.Add(ProfessorRig.BeamSpark, () => GlowBall(ProfessorRig.BeamSpark, 0.45f, Cyan));
        book.Add(ProfessorRig.Aura, () => Aura(ProfessorRig.Aura));
    }

    void Part(string part, Func<string, PartCanvas> paint)
    {
        // Worked out once and used both as the book's key and as the canvas's name, so the two
        // can't drift apart.
        string name = ArtNames.Part(ProfessorRig.LookName, part);
        book.Add(name, () => paint(name));
    }

    static PartCanvas Hull(string name)
    {
        var part = new PartCanvas(name, new Box(-1.95f, -0.62f, 1.95f, 0.5f), Ppu);
        Canvas c = part.canvas;
        // The underside in shadow, the saucer, its rim band with running lights, the top deck.
        Shape belly = Shapes.Ellipse(V(0f, -0.18f), 1.35f, 0.4f);
        c.Solid(belly, Tone.Darken(Steel, 0.25f));
        // Five ribs fan outwards going down: the lower ends are 0.45 apart (-0.9 to 0.9), the
        // upper ends 0.35 (-0.7 to 0.7). The saucer is painted next and hides the upper ends, so
        // the ribs seem to come out from under it.
        for (int i = 0; i < 5; i++) c.Seam(V(-0.9f + i * 0.45f, -0.5f), V(-0.7f + i * 0.35f, -0.2f), 0.025f, Dark);
        Shape disc = Shapes.Ellipse(V(0f, 0f), 1.88f, 0.34f);
        c.Solid(disc, Pearl);
        c.Grain(disc, 0.04f, 0.1f, 21);
        // The strip is slightly wider than the saucer (1.9 against 1.88 each side), and the
        // intersection trims its ends to the curved rim.
        Shape band = Shapes.Rect(-1.9f, -0.1f, 3.8f, 0.14f) & disc;
        c.Fill(band, Violet);
        for (int i = 0; i < 9; i++)
        {
            // Nine lamps run from -1.5 to 1.5, evenly about the middle one at 0. Their height of
            // -0.03 is the middle of the violet band, which spans -0.1 to 0.04, so move both
            // together.
            Vector2 at = V(-1.5f + i * 0.375f, -0.03f);
            c.Glow(Shapes.Circle(at, 0.05f), Cyan.WithAlpha(0.8f), 6f);
            c.Fill(Shapes.Circle(at, 0.045f), Tone.Lighten(Cyan, 0.5f));
        }
        Shape deck = Shapes.Ellipse(V(0f, 0.2f), 0.95f, 0.2f);
        c.Inset(deck, Tone.Lighten(Pearl, 0.2f));
        c.Inset(Shapes.Rect(-0.75f, 0.12f, 1.5f, 0.08f, 0.03f) & deck, Steel);
        // Side pods where the sub-emitter struts come out.
        c.Inset(Shapes.Circle(V(-1.55f, -0.05f), 0.14f), Dark);
        c.Inset(Shapes.Circle(V(1.55f, -0.05f), 0.14f), Dark);
        return part;
    }

    /// <summary>
    /// Both faces use the same box and the same hair, skin and goggle frames, so one can replace
    /// the other without a jump; only the lenses and the mouth depend on the flag.
    /// </summary>
    static PartCanvas Head(string name, bool laughing)
    {
        var part = new PartCanvas(name, new Box(-0.45f, -0.28f, 0.45f, 0.6f), Ppu);
        Canvas c = part.canvas;
        // The wild white hair behind, the bald crown, the face, the goggles, the moustache and mouth.
        for (int i = 0; i < 7; i++)
        {
            // Seven tufts spread from 9 to 171 degrees in steps of 27, the fourth standing
            // straight up. Each runs from an inner oval to a larger outer one, and the face
            // painted afterwards covers the roots.
            float a = MathF.PI * (0.05f + i * 0.15f);
            Vector2 tip = V(MathF.Cos(a) * 0.42f, 0.12f + MathF.Sin(a) * 0.36f);
            c.Solid(Shapes.Capsule(V(MathF.Cos(a) * 0.18f, 0.12f + MathF.Sin(a) * 0.14f), tip, 0.09f, 0.03f), Hair);
        }
        Shape face = Shapes.Ellipse(V(0f, 0.1f), 0.24f, 0.3f);
        c.Solid(face, Skin);
        c.Inset(Shapes.Ellipse(V(0f, 0.34f), 0.16f, 0.07f) & face, Tone.Lighten(Skin, 0.25f));
        Shape strap = Shapes.Rect(-0.25f, 0.16f, 0.5f, 0.05f) & face;
        c.Fill(strap, Dark);
        foreach (float x in new[] { -0.1f, 0.1f })
        {
            c.Solid(Shapes.Circle(V(x, 0.18f), 0.085f), Tone.Hex("#B08A3A"));
            // Laughing eyes are screwed shut: a dark slanting line on the frame takes the place of
            // the lens and its highlight.
            if (laughing) c.Seam(V(x - 0.05f, 0.17f), V(x + 0.05f, 0.2f), 0.025f, Dark);
            else
            {
                c.Fill(Shapes.Circle(V(x, 0.18f), 0.06f), Tone.Hex("#9FE8FF"));
                c.Fill(Shapes.Circle(V(x - 0.02f, 0.2f), 0.018f), Color.white);
            }
        }
        c.Solid(Shapes.Ellipse(V(0f, 0.0f), 0.14f, 0.04f), Hair);
        if (laughing)
        {
            Shape mouth = Shapes.Ellipse(V(0f, -0.1f), 0.11f, 0.08f);
            c.Solid(mouth, Tone.Hex("#5A1E22"));
            // The teeth are a straight bar cut to the mouth's outline, so they follow its curve if
            // the mouth changes size.
            c.Fill(Shapes.Rect(-0.08f, -0.06f, 0.16f, 0.03f) & mouth, Color.white);
        }
        else c.Seam(V(-0.07f, -0.09f), V(0.08f, -0.07f), 0.025f, Tone.Hex("#7A3A30"));
        return part;
    }

    static PartCanvas Dome(string name)
    {
        var part = new PartCanvas(name, new Box(-0.66f, -0.2f, 0.66f, 0.72f), Ppu);
        Canvas c = part.canvas;
        // The rectangle cuts the oval flat at -0.12. The collar below spans -0.17 to -0.07 and is
        // painted last, so it covers that cut edge and its stroke.
        Shape glass = Shapes.Ellipse(V(0f, 0.05f), 0.6f, 0.62f) & Shapes.Rect(-0.7f, -0.12f, 1.4f, 0.9f);
        // Low alpha, 0.35 fading to 0.18, keeps whatever is drawn behind the glass visible.
        c.Fill(glass, Paint.Linear(V(-0.4f, 0.6f), V(0.4f, -0.1f), Tone.Hex("#CFF6FF").WithAlpha(0.35f), Tone.Hex("#6AB8D8").WithAlpha(0.18f)));
        c.Stroke(glass, Tone.Hex("#E8FBFF").WithAlpha(0.8f), 2f);
        c.Fill(Shapes.Capsule(V(-0.36f, 0.45f), V(-0.16f, 0.6f), 0.04f, 0.02f), Color.white.WithAlpha(0.7f));
        Shape collar = Shapes.Rect(-0.64f, -0.17f, 1.28f, 0.1f, 0.04f);
        c.Solid(collar, Steel);
        return part;
    }

    static PartCanvas Sub(string name)
    {
        var part = new PartCanvas(name, new Box(-0.12f, -0.3f, 0.95f, 0.3f), Ppu);
        Canvas c = part.canvas;
        // The strut starts at the origin, its turning point, and runs right to 0.6, where the dish
        // begins and widens to its mouth at 0.9.
        c.Solid(Shapes.Line(V(0f, 0f), V(0.6f, 0f), 0.12f), Steel);
        c.Solid(Shapes.Circle(V(0f, 0f), 0.09f), Dark);
        Shape dish = Shapes.Polygon(0.6f, -0.12f, 0.9f, -0.27f, 0.9f, 0.27f, 0.6f, 0.12f).Grow(0.02f);
        c.Solid(dish, Pearl);
        c.Fill(Shapes.Rect(0.82f, -0.27f, 0.08f, 0.54f) & dish, Violet);
        c.Glow(Shapes.Circle(V(0.72f, 0f), 0.05f), Cyan.WithAlpha(0.8f), 6f);
        c.Fill(Shapes.Circle(V(0.72f, 0f), 0.05f), Tone.Lighten(Cyan, 0.5f));
        return part;
    }

    static PartCanvas Emitter(string name)
    {
        var part = new PartCanvas(name, new Box(-0.36f, -0.36f, 0.36f, 0.1f), Ppu);
        Canvas c = part.canvas;
        Shape cone = Shapes.Polygon(-0.3f, 0.06f, 0.3f, 0.06f, 0.18f, -0.22f, -0.18f, -0.22f).Grow(0.02f);
        c.Solid(cone, Steel);
        // Each ring is 0.07 lower and 0.03 shorter at either end than the one above, which keeps
        // it inside the narrowing cone: half widths 0.22, 0.19 and 0.16.
        for (int i = 0; i < 3; i++) c.Seam(V(-0.22f + i * 0.03f, -0.02f - i * 0.07f), V(0.22f - i * 0.03f, -0.02f - i * 0.07f), 0.02f, Dark);
        Shape lens = Shapes.Ellipse(V(0f, -0.25f), 0.16f, 0.07f);
        c.Solid(lens, Dark);
        c.Glow(Shapes.Ellipse(V(0f, -0.26f), 0.1f, 0.04f), Cyan.WithAlpha(0.9f), 8f);
        c.Fill(Shapes.Ellipse(V(0f, -0.26f), 0.1f, 0.04f), Tone.Lighten(Cyan, 0.4f));
        return part;
    }

    /// <summary>
    /// Shared by the charge, the satellite's shot glow and the beam's spark. The box follows the
    /// radius, so a larger ball gets a larger canvas, not a coarser one.
    /// </summary>
    static PartCanvas GlowBall(string name, float radius, Color colour)
    {
        var part = new PartCanvas(name, new Box(-radius, -radius, radius, radius), Ppu);
        Canvas c = part.canvas;
        Vector2 o = V(0f, 0f);
        // The colour reaches zero alpha at the full radius and the disc stops at 0.98 of it, where
        // almost nothing is left to see, so no hard rim shows.
        c.Fill(Shapes.Circle(o, radius * 0.98f), Paint.Radial(o, radius, new Gradient(
            (0f, Color.white), (0.3f, Tone.Lighten(colour, 0.5f).WithAlpha(0.95f)), (0.7f, colour.WithAlpha(0.45f)), (1f, colour.WithAlpha(0f)))));
        return part;
    }

    static PartCanvas Flame(string name)
    {
        var part = new PartCanvas(name, new Box(-0.12f, -0.17f, 0.62f, 0.17f), Ppu);
        Canvas c = part.canvas;
        Shape outer = Shapes.Capsule(V(0.05f, 0f), V(0.55f, 0f), 0.13f, 0.02f);
        // The fade ends at 0.6, just past the flame's tip at 0.57, so the tip dissolves instead of
        // ending in an edge. The flame trails to the right of its origin.
        c.Fill(outer, Paint.Linear(V(0f, 0f), V(0.6f, 0f), Tone.Hex("#8FF4FF").WithAlpha(0.9f), Tone.Hex("#3A7CFF").WithAlpha(0f)));
        c.Fill(Shapes.Capsule(V(0.04f, 0f), V(0.3f, 0f), 0.07f, 0.01f), Color.white.WithAlpha(0.9f));
        return part;
    }

    static PartCanvas Shield(string name)
    {
        const float r = 2.1f;
        var part = new PartCanvas(name, new Box(-r, -r, r, r), Ppu);
        Canvas c = part.canvas;
        Vector2 o = V(0f, 0f);
        // The middle is clear and the tint gathers near 0.95 of the radius, so the boss stays
        // visible inside the bubble.
        c.Fill(Shapes.Circle(o, r * 0.97f), Paint.Radial(o, r, new Gradient(
            (0f, Violet.WithAlpha(0f)), (0.75f, Violet.WithAlpha(0.12f)), (0.95f, Tone.Lighten(Violet, 0.5f).WithAlpha(0.55f)), (1f, Violet.WithAlpha(0f)))));
        c.Stroke(Shapes.Circle(o, r * 0.94f), Tone.Lighten(Violet, 0.6f).WithAlpha(0.7f), 2f);
        for (int i = 0; i < 6; i++)
        {
            float a = i * MathF.PI / 3f;
            // Six faint rings sit 60 degrees apart at 0.8 of the radius. They reach 1.68 + 0.28 =
            // 1.96, just inside the bright rim at 1.974; a larger ring would cross it.
            Vector2 p = V(MathF.Cos(a), MathF.Sin(a)) * (r * 0.8f);
            c.Stroke(Shapes.Circle(p, 0.28f), Tone.Lighten(Violet, 0.6f).WithAlpha(0.25f), 1.5f);
        }
        c.Fill(Shapes.Capsule(V(-1.2f, 1.3f), V(-0.5f, 1.75f), 0.08f, 0.04f), Color.white.WithAlpha(0.45f));
        return part;
    }

    static PartCanvas Aura(string name)
    {
        const float r = 2.4f;
        // Half the usual density on both axes needs about a quarter of the pixels. The picture is
        // one soft gradient without fine lines, so it loses little by it.
        var part = new PartCanvas(name, new Box(-r, -r, r, r), VehiclePpu * 0.5f);
        Canvas c = part.canvas;
        Vector2 o = V(0f, 0f);
        c.Fill(Shapes.Circle(o, r * 0.98f), Paint.Radial(o, r, new Gradient(
            (0f, Violet.WithAlpha(0f)), (0.6f, Violet.WithAlpha(0.08f)), (0.85f, Cyan.WithAlpha(0.18f)), (1f, Cyan.WithAlpha(0f)))));
        return part;
    }

    static PartCanvas Beam(string name)
    {
        // A strip one metre long hanging from its pivot at the top; the pulse stretches it to the ground.
        var part = new PartCanvas(name, new Box(-0.4f, -1f, 0.4f, 0f), Ppu);
        Canvas c = part.canvas;
        // The left half of the glow rises from clear at the edge to 0.55 alpha at the middle, and
        // the next call mirrors it; both must end on the same value or a seam shows at 0. Nothing
        // in the strip varies with height, which is why it can be stretched downwards without
        // distortion.
        c.Fill(Shapes.Rect(-0.38f, -1f, 0.76f, 1f), Paint.Linear(V(-0.38f, 0f), V(0f, 0f), Cyan.WithAlpha(0f), Cyan.WithAlpha(0.55f)));
        c.Fill(Shapes.Rect(0f, -1f, 0.38f, 1f), Paint.Linear(V(0.38f, 0f), V(0f, 0f), Cyan.WithAlpha(0f), Cyan.WithAlpha(0.55f)));
        c.Fill(Shapes.Rect(-0.1f, -1f, 0.2f, 1f), Tone.Lighten(Cyan, 0.7f).WithAlpha(0.95f));
        c.Fill(Shapes.Rect(-0.035f, -1f, 0.07f, 1f), Color.white);
        return part;
    }

    static PartCanvas Orb(string name)
    {
        var part = new PartCanvas(name, new Box(-0.33f, -0.33f, 0.33f, 0.33f), Ppu);
        Canvas c = part.canvas;
        Shape orb = Shapes.Circle(V(0f, 0f), 0.28f);
        c.Solid(orb, Steel);
        c.Seam(V(-0.28f, 0f), V(0.28f, 0f), 0.025f, Dark);
        // The highlight sits up and to the left, and the intersection keeps it on the ball.
        c.Inset(Shapes.Ellipse(V(-0.05f, 0.1f), 0.14f, 0.09f) & orb, Tone.Lighten(Steel, 0.3f));
        c.Fill(Shapes.Rect(-0.3f, -0.04f, 0.6f, 0.08f) & orb, Violet);
        c.Glow(Shapes.Circle(V(-0.14f, -0.14f), 0.03f), Cyan.WithAlpha(0.8f), 4f);
        c.Fill(Shapes.Circle(V(-0.14f, -0.14f), 0.03f), Tone.Lighten(Cyan, 0.5f));
        return part;
    }

    static PartCanvas Lens(string name)
    {
        var part = new PartCanvas(name, new Box(-0.06f, -0.13f, 0.2f, 0.13f), Ppu);
        Canvas c = part.canvas;
        c.Solid(Shapes.Rect(-0.04f, -0.09f, 0.18f, 0.18f, 0.03f), Dark);
        // The glass is centred on the housing's right end, so half of it bulges out: the lens
        // looks along its bone.
        c.Solid(Shapes.Ellipse(V(0.14f, 0f), 0.04f, 0.1f), Tone.Hex("#FFB0A0"));
        return part;
    }
}
