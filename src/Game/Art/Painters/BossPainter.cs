/*
 * Registers and draws the war machine's parts in a calm and a raging colour scheme. PaintAll gives
 * the book seven delegates that draw when called: five calm parts, and rage versions of body and
 * head only, so the arms have one look. Body draws both legs through Leg and sets the glowing core
 * with Core; Cracks adds its seams to body and head only when the scheme asks for them, and
 * Stripes adds hazard bars. Shapes are laid from back to front, and the order decides what covers
 * what.
 */
using System.Numerics;
using Zidir.Art.Kit;
using Zidir.Engine.Core;
using static Zidir.Art.Painters.Style;

namespace Zidir.Art.Painters;

/// <summary>
/// Paints the boss: a walking war machine in gunmetal with hazard trim and a glowing core. Its
/// "rage" skin runs hot: a reddened hull, a red core and eye, glowing cracks. Body and head are
/// upright about their bone's start; the arm parts hang from their joint.
/// </summary>
internal sealed class BossPainter(ArtBook book)
{
    const float Ppu = VehiclePpu;

    /// <summary>
    /// The drawing methods take colours from here, and cracked is the switch that Cracks tests, so
    /// both moods share one geometry.
    /// </summary>
    sealed record Scheme(Color hull, Color plate, Color dark, Color trim, Color core, bool cracked);

    static readonly Scheme Calm = new(Tone.Hex("#56606C"), Tone.Hex("#7D8997"), Tone.Hex("#343A44"), Tone.Hex("#F2B632"), Tone.Hex("#5FE8FF"), false);
    static readonly Scheme Rage = new(Tone.Hex("#6A4644"), Tone.Hex("#94605A"), Tone.Hex("#3A2626"), Tone.Hex("#FF8A2A"), Tone.Hex("#FF4A2E"), true);

    public void PaintAll()
    {
        string N(string part) => ArtNames.Part(ArtNames.BossLook, part);
        book.Add(N("boss_body"), () => Body(N("boss_body"), Calm));
        book.Add(N("boss_head"), () => Head(N("boss_head"), Calm));
        book.Add(N("boss_upper_arm"), () => UpperArm(N("boss_upper_arm"), Calm));
        book.Add(N("boss_forearm"), () => Forearm(N("boss_forearm"), Calm));
        book.Add(N("boss_fist"), () => Fist(N("boss_fist"), Calm));
        // The rage names spell out their suffix in both places; the book's key and the canvas's
        // name must stay the same text.
        book.Add(N("boss_body_rage"), () => Body(N("boss_body_rage"), Rage));
        book.Add(N("boss_head_rage"), () => Head(N("boss_head_rage"), Rage));
    }

    static void Core(Canvas c, Vector2 at, float r, Scheme s)
    {
        c.Solid(Shapes.Circle(at, r * 1.35f), s.dark);
        // The glow comes between housing and disc: it lights the dark rim, and the disc then keeps
        // a sharp edge. The housing is 1.35 times the radius, 0.216 for the body's 0.16.
        c.Glow(Shapes.Circle(at, r), s.core.WithAlpha(0.7f), 14f);
        c.Fill(Shapes.Circle(at, r), Paint.Radial(at + V(-r * 0.25f, r * 0.25f), r * 1.1f, new Gradient((0f, Color.white), (0.35f, Tone.Lighten(s.core, 0.5f)), (1f, s.core))));
    }

    static void Cracks(Canvas c, Shape within, Scheme s, int seed)
    {
        // The calm scheme returns at once, which lets Body and Head call this without a test.
        if (!s.cracked) return;
        Box b = within.Bounds;
        for (int i = 0; i < 5; i++)
        {
            // A crack is a bent line from a through m to e. Its points depend on the index, a
            // channel number and the seed, so one seed keeps giving the same cracks, and the seeds
            // 3 and 9 tell body and head apart.
            var a = V(b.xMin + b.width * (0.2f + 0.6f * Noise.Hash(i, 0, seed)), b.yMin + b.height * (0.15f + 0.7f * Noise.Hash(i, 1, seed)));
            // Subtracting 0.5 allows steps in both directions: a hash of 0.9 moves the bend 0.1
            // right, a hash of 0.1 moves it 0.1 left.
            var m = a + V((Noise.Hash(i, 2, seed) - 0.5f) * 0.25f, (Noise.Hash(i, 3, seed) - 0.5f) * 0.3f);
            var e = m + V((Noise.Hash(i, 4, seed) - 0.5f) * 0.25f, (Noise.Hash(i, 5, seed) - 0.5f) * 0.3f);
            // Both segments are joined into one shape so that the glow is laid once over the bend.
            // The second is thinner, which tapers the crack, and the intersection keeps stray ends
            // inside the outline.
            Shape crack = (Shapes.Line(a, m, 0.025f) | Shapes.Line(m, e, 0.018f)) & within;
            c.Glow(crack, s.trim.WithAlpha(0.5f), 5f);
            c.Fill(crack, Tone.Lighten(s.trim, 0.5f));
        }
    }

    static void Stripes(Canvas c, Shape area, Color trim)
    {
        Box b = area.Bounds;
        // Bars lean right by the area's height, so the first has to start that far to the left.
        // For the pelvis band, 0.14 tall from x -0.45, it begins at -0.59 below and reaches -0.45
        // above, covering the upper left corner.
        for (float x = b.xMin - b.height; x < b.xMax; x += 0.16f)
            c.Fill(Shapes.Polygon(x, b.yMin, x + 0.08f, b.yMin, x + 0.08f + b.height, b.yMax, x + b.height, b.yMax) & area, Tone.Hex("#1E1E22"));
    }

    PartCanvas Body(string name, Scheme s)
    {
        var part = new PartCanvas(name, new Box(-0.95f, -0.26f, 0.95f, 2.6f), Ppu);
        Canvas c = part.canvas;
        // The back leg (in shadow), the exhausts, the front leg.
        Leg(c, V(-0.18f, 0.75f), Tone.Darken(s.hull, 0.3f), Tone.Darken(s.plate, 0.3f), s);
        // The exhausts start inside the chest's outline; the chest is drawn later and hides their
        // lower ends.
        c.Solid(Shapes.Capsule(V(-0.42f, 1.85f), V(-0.62f, 2.4f), 0.08f, 0.07f), s.dark);
        c.Solid(Shapes.Capsule(V(-0.22f, 1.95f), V(-0.36f, 2.45f), 0.07f, 0.06f), s.dark);
        c.Solid(Shapes.Rect(-0.66f, 2.33f, 0.1f, 0.08f, 0.02f), Tone.Hex("#22252A"));
        Shape pelvis = Shapes.Rect(-0.45f, 0.55f, 0.9f, 0.42f, 0.1f);
        c.Solid(pelvis, s.dark);
        Shape band = Shapes.Rect(-0.45f, 0.62f, 0.9f, 0.14f) & pelvis;
        c.Fill(band, s.trim);
        Stripes(c, band, s.trim);
        // The front leg follows the pelvis and so covers it, while the back leg lies behind. The
        // chest then hides the tops of both legs.
        Leg(c, V(0.2f, 0.75f), s.hull, s.plate, s);

        Shape chest = Shapes.Polygon(-0.5f, 0.92f, 0.42f, 0.92f, 0.68f, 1.45f, 0.62f, 2.0f, 0.3f, 2.22f, -0.42f, 2.18f, -0.64f, 1.7f).Grow(0.07f);
        c.Solid(chest, s.hull);
        c.Grain(chest, 0.06f, 0.08f, 11);
        // Belly segments, the chest plate, rivets, the core.
        for (int i = 0; i < 3; i++) c.Inset(Shapes.Rect(-0.42f + i * 0.06f, 0.98f + i * 0.13f, 0.8f - i * 0.04f, 0.1f, 0.04f) & chest, Tone.Darken(s.hull, 0.15f));
        Shape plate = Shapes.Polygon(-0.2f, 1.4f, 0.55f, 1.42f, 0.62f, 1.95f, 0.3f, 2.14f, -0.3f, 2.1f).Grow(0.03f);
        c.Inset(plate, s.plate);
        // The cracks stay within the chest plate and come before the vent and the core, which
        // therefore cover any crack that runs under them.
        Cracks(c, plate, s, 3);
        for (int i = 0; i < 4; i++) c.Inset(Shapes.Circle(V(-0.15f + i * 0.2f, 2.05f - i * 0.02f), 0.025f), Tone.Lighten(s.plate, 0.3f));
        c.Inset(Shapes.Rect(-0.5f, 1.55f, 0.22f, 0.3f, 0.04f), s.dark);
        for (int i = 0; i < 3; i++) c.Seam(V(-0.47f, 1.61f + i * 0.09f), V(-0.31f, 1.61f + i * 0.09f), 0.025f, Tone.Hex("#15171B"));
        Core(c, V(0.22f, 1.66f), 0.16f, s);
        // Shoulder sockets where the arms join.
        c.Inset(Shapes.Circle(V(-0.3f, 1.8f), 0.16f), s.dark);
        // This socket overlaps the upper part of the core's housing, so drawing it before the core
        // would leave it partly hidden.
        c.Inset(Shapes.Circle(V(0.3f, 1.8f), 0.16f), s.dark);
        return part;
    }

    /// <summary>
    /// Thigh, knee and shin follow the hip's height, but the foot sits at fixed heights near the
    /// ground. With the hip at 0.75 the shin ends at -0.05 and meets the foot; a higher hip would
    /// need a longer shin. The passed hull and plate colours let the back leg be darker, while
    /// knee, foot and trim come from the scheme.
    /// </summary>
    static void Leg(Canvas c, Vector2 hip, Color hull, Color plate, Scheme s)
    {
        c.Solid(Shapes.Capsule(hip, hip + V(0.08f, -0.42f), 0.21f, 0.17f), hull);
        c.Solid(Shapes.Polygon(hip.X - 0.2f, hip.Y - 0.4f, hip.X + 0.26f, hip.Y - 0.42f, hip.X + 0.22f, hip.Y - 0.8f, hip.X - 0.16f, hip.Y - 0.8f).Grow(0.04f), plate);
        c.Inset(Shapes.Circle(hip + V(0.06f, -0.4f), 0.08f), s.dark);
        c.Solid(Shapes.Polygon(hip.X - 0.28f, -0.15f, hip.X + 0.5f, -0.15f, hip.X + 0.44f, -0.04f, hip.X + 0.12f, 0.04f, hip.X - 0.26f, 0.02f).Grow(0.03f), s.dark);
        // The polygon follows the foot without its instep point. That makes no difference to the
        // strip, which lies at the sole, but the lower corners have to match those of the foot.
        c.Fill(Shapes.Rect(hip.X - 0.3f, -0.19f, 0.85f, 0.06f) & Shapes.Polygon(hip.X - 0.28f, -0.15f, hip.X + 0.5f, -0.15f, hip.X + 0.44f, -0.04f, hip.X - 0.26f, 0.02f).Grow(0.03f), s.trim);
    }

    PartCanvas Head(string name, Scheme s)
    {
        var part = new PartCanvas(name, new Box(-0.5f, -0.15f, 0.55f, 1.05f), Ppu);
        Canvas c = part.canvas;
        c.Solid(Shapes.Line(V(-0.18f, 0.6f), V(-0.32f, 0.98f), 0.035f), s.dark);
        c.Glow(Shapes.Circle(V(-0.32f, 0.98f), 0.025f), s.core.WithAlpha(0.8f), 6f);
        Shape dome = Shapes.Polygon(-0.36f, 0.0f, 0.34f, 0.0f, 0.46f, 0.28f, 0.36f, 0.6f, 0.0f, 0.72f, -0.3f, 0.6f, -0.4f, 0.3f).Grow(0.04f);
        c.Solid(dome, s.hull);
        c.Inset(Shapes.Polygon(-0.3f, 0.5f, 0.2f, 0.62f, 0.32f, 0.55f, -0.1f, 0.7f, -0.3f, 0.62f) & dome, s.plate);
        // Jaw and visor are drawn after the cracks and stay unbroken.
        Cracks(c, dome, s, 9);
        // The jaw grille.
        Shape jaw = Shapes.Rect(0.08f, 0.04f, 0.38f, 0.2f, 0.05f);
        c.Inset(jaw, s.dark);
        for (int i = 0; i < 4; i++) c.Seam(V(0.13f + i * 0.08f, 0.08f), V(0.13f + i * 0.08f, 0.2f), 0.03f, Tone.Hex("#15171B"));
        // The visor eye.
        Shape eye = Shapes.Polygon(0.08f, 0.34f, 0.47f, 0.3f, 0.46f, 0.44f, 0.1f, 0.46f);
        c.Solid(eye, Tone.Hex("#15171B"));
        Shape glow = Shapes.Polygon(0.13f, 0.36f, 0.44f, 0.33f, 0.43f, 0.41f, 0.14f, 0.43f);
        // The halo precedes the fill, so the lit strip stays crisp. The strip is smaller than the
        // eye and leaves a dark frame.
        c.Glow(glow, s.core.WithAlpha(0.75f), 10f);
        // The gradient runs from a pale upper rear corner to the pure core colour at the lower
        // front one.
        c.Fill(glow, Paint.Linear(V(0.13f, 0.43f), V(0.44f, 0.33f), Tone.Lighten(s.core, 0.7f), s.core));
        c.Inset(Shapes.Circle(V(-0.15f, 0.3f), 0.1f), s.dark);
        c.Inset(Shapes.Circle(V(-0.15f, 0.3f), 0.045f), s.trim);
        return part;
    }

    PartCanvas UpperArm(string name, Scheme s)
    {
        var part = new PartCanvas(name, new Box(-0.38f, -1.05f, 0.38f, 0.32f), Ppu);
        Canvas c = part.canvas;
        c.Solid(Shapes.Capsule(V(0f, 0f), V(0f, -0.9f), 0.16f, 0.13f), s.dark);
        c.Solid(Shapes.Line(V(0.1f, -0.25f), V(0.1f, -0.8f), 0.06f), Tone.Hex("#B8C0CA"));
        c.Solid(Shapes.Rect(0.05f, -0.45f, 0.1f, 0.3f, 0.03f), s.plate);
        Shape pad = Shapes.Ellipse(V(0.0f, -0.04f), 0.33f, 0.27f);
        // The shoulder pad comes after the arm and its plate and covers their upper ends at the
        // joint.
        c.Solid(pad, s.hull);
        c.Fill(pad & Shapes.Rect(-0.4f, -0.26f, 0.8f, 0.07f), s.trim);
        // Takes the same clipped strip as the fill above, so the bars stay on the trim; change
        // both expressions together.
        Stripes(c, pad & Shapes.Rect(-0.4f, -0.26f, 0.8f, 0.07f), s.trim);
        c.Inset(Shapes.Circle(V(0.08f, 0.06f), 0.03f), Tone.Lighten(s.plate, 0.3f));
        return part;
    }

    PartCanvas Forearm(string name, Scheme s)
    {
        var part = new PartCanvas(name, new Box(-0.3f, -1.06f, 0.3f, 0.2f), Ppu);
        Canvas c = part.canvas;
        // The radius grows from 0.14 at the elbow to 0.23 at the wrist. The rounded end reaches
        // -0.78 - 0.23 = -1.01, just inside the box's -1.06.
        Shape arm = Shapes.Capsule(V(0f, 0f), V(0f, -0.78f), 0.14f, 0.23f);
        c.Solid(arm, s.hull);
        c.Inset(Shapes.Polygon(-0.05f, -0.2f, 0.17f, -0.25f, 0.22f, -0.7f, -0.02f, -0.72f) & arm, s.plate);
        for (int i = 0; i < 3; i++) c.Seam(V(-0.18f, -0.45f - i * 0.09f), V(-0.05f, -0.45f - i * 0.09f), 0.03f, Tone.Hex("#15171B"));
        c.Inset(Shapes.Circle(V(0f, 0f), 0.1f), s.dark);
        return part;
    }

    PartCanvas Fist(string name, Scheme s)
    {
        var part = new PartCanvas(name, new Box(-0.32f, -0.52f, 0.34f, 0.12f), Ppu);
        Canvas c = part.canvas;
        Shape fist = Shapes.Rect(-0.24f, -0.46f, 0.48f, 0.5f, 0.1f);
        c.Solid(fist, s.dark);
        // Four knuckles stand 0.13 apart down the front edge and reach x 0.29, past the fist's own
        // 0.24.
        for (int i = 0; i < 4; i++) c.Solid(Shapes.Ellipse(V(0.2f, -0.02f - i * 0.13f), 0.09f, 0.075f), s.plate);
        c.Inset(Shapes.Rect(-0.2f, -0.38f, 0.22f, 0.3f, 0.05f), s.hull);
        c.Fill(Shapes.Rect(-0.2f, -0.3f, 0.22f, 0.06f) & Shapes.Rect(-0.2f, -0.38f, 0.22f, 0.3f, 0.05f), s.trim);
        return part;
    }
}
