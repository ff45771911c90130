/*
 * Registers and draws the ape's body parts in two colour schemes, plus two extras that belong to
 * the boss's attacks. PaintAll runs the same ten part registrations for the boss and the minion,
 * and Add turns part and skin into one name and hands the book a delegate that draws the part when
 * called. The drawing methods share their geometry between the schemes; only the colours and the
 * war paint flag differ. Within a picture, shapes go from back to front, so moving a call changes
 * what is covered.
 */
using Zidir.Art.Bosses;
using Zidir.Art.Kit;
using Zidir.Engine.Core;
using static Zidir.Art.Painters.Style;

namespace Zidir.Art.Painters;

/// <summary>
/// Paints the ape boss (data/anim/boss_monkey.json), facing right, at the ape's proportions and
/// <see cref="MonkeyRig.Scale"/> times the density, since the rig draws them that much larger: a
/// blue-black silverback with a scarred face and red war paint. The minions' skin is the same
/// figure in a young rust-brown fur with a pale face. Also the stone the boss shows in its fist
/// before a throw and the orange glow on its fists before a slam.
/// </summary>
internal sealed class BossMonkeyPainter(ArtBook book)
{
    const float Ppu = CharacterPpu * MonkeyRig.Scale;

    /// <summary>
    /// The warPaint flag gates the strokes on the chest and, on the head, both the red stripe and
    /// the pale scar.
    /// </summary>
    sealed record Scheme(Color fur, Color furDark, Color saddle, Color hide, bool warPaint);

    static readonly Scheme Boss = new(Tone.Hex("#2B2A36"), Tone.Hex("#1A1920"), Tone.Hex("#B9BAC4"), Tone.Hex("#5C4A4A"), true);
    static readonly Scheme Minion = new(Tone.Hex("#8A4E2A"), Tone.Hex("#5E3319"), Tone.Hex("#C08A5A"), Tone.Hex("#C9A184"), false);
    /// <summary>
    /// Inside this class the plain name Paint means this colour and hides the kit's Paint type,
    /// which has to be qualified here if a gradient is wanted.
    /// </summary>
    static readonly Color Paint = Tone.Hex("#C8262E");
    static readonly Color Rock = Tone.Hex("#7D7468");
    static readonly Color Glow = Tone.Hex("#FF8A2A");

    static string N(string part) => ArtNames.Part(MonkeyRig.LookName, part);

    public void PaintAll()
    {
        // The delegates capture s, which C# creates anew for each pass of a foreach, so a boss
        // picture drawn after the loop has ended still gets the boss's colours.
        foreach ((string skin, Scheme s) in new[] { ("", Boss), (MonkeyRig.MinionSkin, Minion) })
        {
            Add("bmk_body", skin, n => Body(n, s));
            Add("bmk_pelvis", skin, n => Pelvis(n, s));
            Add("bmk_head", skin, n => Head(n, s, roar: false));
            Add("bmk_head_roar", skin, n => Head(n, s, roar: true));
            Add("bmk_upper_arm", skin, n => Limb(n, s, 0.5f, 0.14f, 0.11f));
            Add("bmk_forearm", skin, n => Limb(n, s, 0.45f, 0.12f, 0.095f));
            Add("bmk_thigh", skin, n => Limb(n, s, 0.45f, 0.12f, 0.09f));
            Add("bmk_shin", skin, n => Limb(n, s, 0.36f, 0.09f, 0.075f));
            Add("bmk_fist", skin, n => Fist(n, s));
            Add("bmk_foot", skin, n => Foot(n, s));
        }
        // The stone and the glow take no scheme and stay outside the loop, so they are registered
        // once.
        book.Add(N("bmk_stone"), () => Stone(N("bmk_stone")));
        book.Add(N("bmk_glow"), () => FistGlow(N("bmk_glow")));
    }

    void Add(string part, string skin, Func<string, PartCanvas> paint)
    {
        // The skin is applied to the part name before N adds the look, and the delegate reuses the
        // finished name for the canvas.
        string name = N(ArtNames.Skinned(part, skin));
        book.Add(name, () => paint(name));
    }

    static PartCanvas Body(string name, Scheme s)
    {
        var part = new PartCanvas(name, new Box(-0.42f, -0.12f, 0.4f, 0.82f), Ppu);
        Canvas c = part.canvas;
        // The smooth union melts the shoulder ellipse into the belly over 0.1, so there is no
        // crease where they meet.
        Shape body = Shapes.Ellipse(V(0f, 0.34f), 0.35f, 0.43f).SmoothUnion(Shapes.Ellipse(V(-0.04f, 0.62f), 0.33f, 0.18f), 0.1f);
        c.Solid(body, s.fur);
        // The figure faces right, so the saddle lies on the back at negative x and the bare chest
        // on the front. At 0.85 opacity some of the fur colour shows through.
        c.Fill(Shapes.Ellipse(V(-0.15f, 0.44f), 0.17f, 0.31f) & body, s.saddle.WithAlpha(0.85f));
        c.Inset(Shapes.Ellipse(V(0.17f, 0.38f), 0.13f, 0.23f) & body, s.hide);
        c.Seam(V(0.13f, 0.46f), V(0.27f, 0.44f), 0.012f, Tone.Darken(s.hide, 0.4f));
        c.Seam(V(0.13f, 0.32f), V(0.26f, 0.3f), 0.01f, Tone.Darken(s.hide, 0.4f));
        if (s.warPaint)
            for (int i = 0; i < 3; i++) c.Seam(V(0.08f, 0.58f - i * 0.08f), V(0.28f, 0.54f - i * 0.08f), 0.022f, Paint);
        // Six hair strokes climb the back, each 0.09 higher and 0.03 further forward than the
        // last, to follow its curve.
        for (int i = 0; i < 6; i++) c.Seam(V(-0.28f + i * 0.03f, 0.15f + i * 0.09f), V(-0.32f + i * 0.03f, 0.1f + i * 0.09f), 0.01f, s.furDark);
        return part;
    }

    static PartCanvas Pelvis(string name, Scheme s)
    {
        var part = new PartCanvas(name, new Box(-0.25f, -0.12f, 0.25f, 0.22f), Ppu);
        part.canvas.Solid(Shapes.Ellipse(V(0f, 0.05f), 0.22f, 0.15f), s.furDark);
        return part;
    }

    /// <summary>The roaring jaw under the muzzle: wider and deeper than the ape's.</summary>
    static readonly RoaringJaw Jaw = new(
        Mouth: [0.08f, 0.08f, 0.24f, 0.08f, 0.21f, -0.06f, 0.08f, 0.0f],
        Fangs: [[0.12f, 0.085f, 0.135f, 0.085f, 0.128f, 0.04f], [0.19f, 0.085f, 0.205f, 0.085f, 0.198f, 0.045f], [0.14f, -0.02f, 0.155f, -0.02f, 0.148f, 0.025f]],
        Tongue: V(0.15f, 0.025f), TongueRadii: V(0.045f, 0.015f));

    static PartCanvas Head(string name, Scheme s, bool roar)
    {
        var part = new PartCanvas(name, new Box(-0.21f, -0.09f, 0.27f, 0.4f), Ppu);
        Canvas c = part.canvas;
        // A tall crest, a heavy brow and a jutting muzzle.
        Shape skull = Shapes.Ellipse(V(0f, 0.15f), 0.17f, 0.16f).SmoothUnion(Shapes.Ellipse(V(-0.05f, 0.29f), 0.11f, 0.07f), 0.05f);
        c.Solid(skull, s.fur);
        Shape face = Shapes.Ellipse(V(0.1f, 0.12f), 0.12f, 0.11f);
        c.Solid(face, s.hide);
        // The brow goes over the face and before the eye, whose upper edge it overlaps; drawn
        // later, it would cover part of the eye.
        c.Solid(Shapes.Capsule(V(0.02f, 0.2f), V(0.21f, 0.19f), 0.032f), Tone.Darken(s.hide, 0.3f));
        c.Fill(Shapes.Ellipse(V(0.13f, 0.165f), 0.022f, 0.016f), roar ? Tone.Hex("#FF4A2A") : Tone.Hex("#F0C040"));
        c.Fill(Shapes.Circle(V(0.138f, 0.165f), 0.01f), Tone.Hex("#1A1010"));
        c.Fill(Shapes.Ellipse(V(0.2f, 0.12f), 0.015f, 0.012f), Tone.Darken(s.hide, 0.6f));
        if (s.warPaint)
        {
            c.Seam(V(0.03f, 0.24f), V(0.09f, 0.08f), 0.016f, Paint);
            // The pale scar beside the stripe depends on the same flag, so the minion gets
            // neither.
            c.Seam(V(0.07f, 0.26f), V(0.12f, 0.1f), 0.01f, Tone.Lighten(s.hide, 0.25f));
        }
        if (roar)
        {
            // The open jaw replaces the closed mouth line of the other branch. Its outline runs
            // from y 0.08 down to -0.06, within the box's lower edge of -0.09.
            Jaw.Paint(c);
        }
        else c.Seam(V(0.1f, 0.06f), V(0.2f, 0.065f), 0.01f, Tone.Darken(s.hide, 0.6f));
        return part;
    }

    static PartCanvas Limb(string name, Scheme s, float length, float top, float bottom)
    {
        // The width comes from the top radius alone, so bottom must not be larger than top, as
        // holds for the four limbs registered above. The upper arm, 0.5 long with 0.14 and 0.11,
        // gets a box of 0.16 to either side and from -0.63 to 0.16.
        var part = new PartCanvas(name, new Box(-top - 0.02f, -length - bottom - 0.02f, top + 0.02f, top + 0.02f), Ppu);
        Canvas c = part.canvas;
        Shape limb = Shapes.Capsule(V(0f, 0f), V(0f, -length), top, bottom);
        c.Solid(limb, s.fur);
        c.Fill(Shapes.Ellipse(V(-top * 0.4f, -length * 0.4f), top * 0.45f, length * 0.35f) & limb, Tone.Lighten(s.fur, 0.12f));
        // The hair strokes are spaced by a quarter of the length: on the upper arm they start at
        // -0.08, -0.205 and -0.33.
        for (int i = 0; i < 3; i++) c.Seam(V(-top * 0.6f, -0.08f - i * length * 0.25f), V(-top * 0.2f, -0.12f - i * length * 0.25f), 0.01f, s.furDark);
        return part;
    }

    static PartCanvas Fist(string name, Scheme s)
    {
        var part = new PartCanvas(name, new Box(-0.08f, -0.12f, 0.24f, 0.12f), Ppu);
        Canvas c = part.canvas;
        c.Solid(Shapes.Rect(-0.05f, -0.1f, 0.26f, 0.2f, 0.08f), s.hide);
        for (int i = 0; i < 3; i++) c.Seam(V(0.2f, -0.05f + i * 0.05f), V(0.13f, -0.05f + i * 0.05f), 0.008f, Tone.Darken(s.hide, 0.45f));
        // The fur cuff comes last and hides the rear end of the hand at the wrist.
        c.Fill(Shapes.Rect(-0.06f, -0.11f, 0.07f, 0.22f, 0.04f), s.fur);
        return part;
    }

    static PartCanvas Foot(string name, Scheme s)
    {
        var part = new PartCanvas(name, new Box(-0.08f, -0.08f, 0.27f, 0.08f), Ppu);
        Canvas c = part.canvas;
        c.Solid(Shapes.Polygon(-0.06f, 0.05f, 0.21f, 0.03f, 0.26f, -0.03f, -0.06f, -0.05f).Grow(0.012f), s.hide);
        // Covers the heel end of the bare foot, where the shin joins it.
        c.Fill(Shapes.Ellipse(V(-0.03f, 0.02f), 0.06f, 0.05f), s.fur);
        return part;
    }

    /// <summary>A rough boulder held in the fist, centred on its pivot.</summary>
    static PartCanvas Stone(string name)
    {
        var part = new PartCanvas(name, new Box(-0.16f, -0.15f, 0.16f, 0.15f), Ppu);
        Canvas c = part.canvas;
        Shape rock = Shapes.Polygon(-0.12f, 0.02f, -0.06f, 0.11f, 0.07f, 0.12f, 0.13f, 0.03f, 0.09f, -0.1f, -0.05f, -0.11f).Grow(0.015f);
        c.Solid(rock, Rock);
        c.Seam(V(-0.04f, 0.05f), V(0.03f, -0.02f), 0.01f, Tone.Darken(Rock, 0.45f));
        // Starts where the seam above ends, so the two read as one bent crack.
        c.Seam(V(0.03f, -0.02f), V(0.08f, 0.0f), 0.008f, Tone.Darken(Rock, 0.45f));
        return part;
    }

    /// <summary>The glow the fists take on as they rise before a slam, centred on its pivot.</summary>
    static PartCanvas FistGlow(string name)
    {
        var part = new PartCanvas(name, new Box(-0.22f, -0.22f, 0.22f, 0.22f), Ppu);
        Canvas c = part.canvas;
        // The box reaches 0.22, more than twice this circle's radius, to leave room for the halo
        // to fade out.
        c.Glow(Shapes.Circle(V(0f, 0f), 0.1f), Glow.WithAlpha(0.85f), 18f);
        c.Fill(Shapes.Circle(V(0f, 0f), 0.08f), Glow.WithAlpha(0.55f));
        return part;
    }
}
