/*
 * Registers and draws the walking robot's pictures plus a ground marker. PaintAll hands a part
 * name, a drawing method and a Scheme to Add, which builds the full name and gives the book a
 * delegate that draws the part when called. Torso, head and cannon are registered under three
 * schemes, the remaining body parts under the whole one only. The drawing methods are the same for
 * all the schemes: colours come from the Scheme, and its damage level switches on the tears, the
 * soot and the cracked visor. Shapes are laid from back to front, so their order matters.
 */
using Zidir.Art.Bosses;
using Zidir.Art.Kit;
using Zidir.Engine.Core;
using static Zidir.Art.Painters.Style;

namespace Zidir.Art.Painters;

/// <summary>
/// Paints the walking robot boss (data/anim/boss_megatron.json), facing right: a steel-blue hull
/// with hazard trim and a cyan reactor. Its "damaged" skin tears the plating open with sparking
/// seams; "wrecked" blackens it, cracks the visor and turns the reactor red. Torso and head are
/// upright about their bone's start, the limbs hang from their joints, the pelvis, feet and cannon
/// lie along their bones. Also the landing warning marker, a red target on the ground.
/// </summary>
internal sealed class BossMegatronPainter(ArtBook book)
{
    const float Ppu = VehiclePpu;

    /// <summary>
    /// The damage level runs from 0 to 2. Tears multiplies by it, and the soot and the visor crack
    /// need more than 1, so a new level changes all three.
    /// </summary>
    sealed record Scheme(Color hull, Color plate, Color dark, Color trim, Color core, int damage);

    static readonly Scheme Whole = new(Tone.Hex("#4E6A86"), Tone.Hex("#7C97B2"), Tone.Hex("#2C3440"), Tone.Hex("#F2B632"), Tone.Hex("#5FE8FF"), 0);
    static readonly Scheme Damaged = new(Tone.Hex("#4A5E72"), Tone.Hex("#70849A"), Tone.Hex("#2A3038"), Tone.Hex("#E8A030"), Tone.Hex("#FFC84A"), 1);
    static readonly Scheme Wrecked = new(Tone.Hex("#3E4248"), Tone.Hex("#5C5E62"), Tone.Hex("#222326"), Tone.Hex("#C87A2A"), Tone.Hex("#FF3A2A"), 2);

    static string N(string part) => ArtNames.Part(MegatronRig.LookName, part);

    public void PaintAll()
    {
        Add("mega_torso", (n, s) => Torso(n, s), Whole);
        Add("mega_head", (n, s) => Head(n, s), Whole);
        Add("mega_cannon", (n, s) => Cannon(n, s), Whole);
        // The same three methods paint the worn skins, so a change to an outline reaches whole,
        // damaged and wrecked alike. The lambda's second parameter is called x because s is
        // already the loop's variable.
        foreach ((string skin, Scheme s) in new[] { (MegatronRig.Skin50, Damaged), (MegatronRig.Skin25, Wrecked) })
        {
            Add(ArtNames.Skinned("mega_torso", skin), (n, x) => Torso(n, x), s);
            Add(ArtNames.Skinned("mega_head", skin), (n, x) => Head(n, x), s);
            Add(ArtNames.Skinned("mega_cannon", skin), (n, x) => Cannon(n, x), s);
        }
        // From here on only the whole scheme is registered; these parts have no worn picture.
        Add("mega_pelvis", (n, s) => Pelvis(n, s), Whole);
        Add("mega_upper_arm", (n, s) => Limb(n, s, 0.6f, 0.17f, 0.13f, pad: true), Whole);
        Add("mega_forearm", (n, s) => Limb(n, s, 0.55f, 0.14f, 0.16f, pad: false), Whole);
        Add("mega_thigh", (n, s) => Limb(n, s, 0.7f, 0.19f, 0.15f, pad: true), Whole);
        Add("mega_shin", (n, s) => Limb(n, s, 0.65f, 0.15f, 0.17f, pad: false), Whole);
        Add("mega_fist", (n, s) => Fist(n, s), Whole);
        Add("mega_foot", (n, s) => Foot(n, s), Whole);
        // Bypasses Add, since the marker's name is used as it stands and its drawing takes no
        // scheme.
        book.Add(MegatronRig.WarningMarker, () => Warning(MegatronRig.WarningMarker));
    }

    /// <summary>
    /// The part name may already carry a skin; N then adds the look. The one resulting name serves
    /// as the book's key and as the canvas's name.
    /// </summary>
    void Add(string part, Func<string, Scheme, PartCanvas> paint, Scheme s)
    {
        string name = N(part);
        book.Add(name, () => paint(name, s));
    }

    static void Reactor(Canvas c, System.Numerics.Vector2 at, float r, Scheme s)
    {
        // The dark housing is 1.35 times the radius, about 0.23 for the torso's 0.17, and goes
        // first so that the glow spills over it.
        c.Solid(Shapes.Circle(at, r * 1.35f), s.dark);
        c.Glow(Shapes.Circle(at, r), s.core.WithAlpha(0.7f), 14f);
        // The gradient's white centre sits a quarter of the radius up and to the left, which makes
        // the disc look round rather than flat.
        c.Fill(Shapes.Circle(at, r), Paint.Radial(at + V(-r * 0.25f, r * 0.25f), r * 1.1f, new Gradient((0f, Color.white), (0.35f, Tone.Lighten(s.core, 0.5f)), (1f, s.core))));
    }

    /// <summary>Torn plating: dark holes with glowing seams; more and larger the worse the damage.</summary>
    static void Tears(Canvas c, Shape within, Scheme s, int seed)
    {
        // The whole scheme leaves here untouched, so callers need not test for damage themselves.
        if (s.damage == 0) return;
        Box b = within.Bounds;
        // Three tears at level 1, six at level 2. Position depends on the index, the seed and the
        // bounds but not on the damage, so the wrecked skin keeps the damaged skin's tears in
        // place and adds three more.
        int count = s.damage * 3;
        for (int i = 0; i < count; i++)
        {
            // Hashes from 0 to 1 put the centre between 15 and 85 percent of the bounds. The
            // bounds are a rectangle, so a centre can still fall outside a sloping outline; the
            // intersections below cut that off.
            var at = V(b.xMin + b.width * (0.15f + 0.7f * Noise.Hash(i, 0, seed)), b.yMin + b.height * (0.15f + 0.7f * Noise.Hash(i, 1, seed)));
            // With a hash from 0 to 1 the radius is 0.05 to 0.09 at level 1 and up to 0.13 at
            // level 2.
            float r = 0.05f + 0.04f * s.damage * Noise.Hash(i, 2, seed);
            Shape hole = Shapes.Ellipse(at, r * 1.4f, r) & within;
            c.Fill(hole, Tone.Hex("#121316"));
            // Subtracting 0.5 lets the crack run either way from the hole: a hash of 0.9 moves its
            // end 0.16 to the right, one of 0.1 the same distance to the left.
            var end = at + V((Noise.Hash(i, 3, seed) - 0.5f) * 0.4f, (Noise.Hash(i, 4, seed) - 0.5f) * 0.35f);
            Shape crack = Shapes.Line(at, end, 0.022f) & within;
            c.Glow(crack, s.core.WithAlpha(0.55f), 5f);
            c.Fill(crack, Tone.Lighten(s.trim, 0.4f));
        }
        // Only the wrecked skin gets this soot patch. It goes over the finished tears and so dims
        // the glowing seams beneath it.
        if (s.damage > 1) c.Fill(Shapes.Ellipse(V(b.xMin + b.width * 0.3f, b.yMin + b.height * 0.7f), b.width * 0.28f, b.height * 0.12f) & within, Tone.Hex("#101010").WithAlpha(0.45f));
    }

    static void Stripes(Canvas c, Shape area)
    {
        Box b = area.Bounds;
        // Starts one area height to the left because the bars lean right by that much; the
        // intersection trims the overhang. Bars are 0.08 wide at a pitch of 0.16.
        for (float x = b.xMin - b.height; x < b.xMax; x += 0.16f)
            c.Fill(Shapes.Polygon(x, b.yMin, x + 0.08f, b.yMin, x + 0.08f + b.height, b.yMax, x + b.height, b.yMax) & area, Tone.Hex("#1E1E22"));
    }

    PartCanvas Torso(string name, Scheme s)
    {
        var part = new PartCanvas(name, new Box(-0.75f, -0.2f, 0.8f, 1.45f), Ppu);
        Canvas c = part.canvas;
        // Back exhaust stacks, the hull, the chest plate, the reactor.
        c.Solid(Shapes.Capsule(V(-0.5f, 0.9f), V(-0.66f, 1.38f), 0.08f, 0.07f), s.dark);
        c.Solid(Shapes.Capsule(V(-0.3f, 1.0f), V(-0.42f, 1.4f), 0.07f, 0.06f), s.dark);
        Shape hull = Shapes.Polygon(-0.5f, -0.05f, 0.42f, -0.05f, 0.66f, 0.45f, 0.62f, 1.05f, 0.32f, 1.28f, -0.44f, 1.24f, -0.64f, 0.72f).Grow(0.06f);
        c.Solid(hull, s.hull);
        c.Grain(hull, 0.06f, 0.08f, 17);
        // The belly segments step up by 0.13 and shift forward while they narrow. The third ends
        // at 0.28 + 0.1 = 0.38, exactly where the hazard band begins, so moving one means moving
        // the other.
        for (int i = 0; i < 3; i++) c.Inset(Shapes.Rect(-0.42f + i * 0.06f, 0.02f + i * 0.13f, 0.82f - i * 0.04f, 0.1f, 0.04f) & hull, Tone.Darken(s.hull, 0.15f));
        Shape plate = Shapes.Polygon(-0.2f, 0.45f, 0.56f, 0.47f, 0.6f, 1.0f, 0.3f, 1.18f, -0.3f, 1.14f).Grow(0.03f);
        c.Inset(plate, s.plate);
        Shape band = Shapes.Rect(-0.3f, 0.38f, 0.95f, 0.08f) & hull;
        c.Fill(band, s.trim);
        Stripes(c, band);
        for (int i = 0; i < 4; i++) c.Inset(Shapes.Circle(V(-0.15f + i * 0.2f, 1.1f - i * 0.02f), 0.025f), Tone.Lighten(s.plate, 0.3f));
        Reactor(c, V(0.24f, 0.72f), 0.17f, s);
        // The tears follow the reactor and may run across it, but precede the shoulder sockets,
        // which stay whole. The seed differs from those of the head and the cannon, so their
        // patterns do not repeat.
        Tears(c, hull, s, 5);
        c.Inset(Shapes.Circle(V(-0.3f, 1.0f), 0.15f), s.dark);
        c.Inset(Shapes.Circle(V(0.3f, 1.0f), 0.15f), s.dark);
        return part;
    }

    PartCanvas Head(string name, Scheme s)
    {
        var part = new PartCanvas(name, new Box(-0.48f, -0.16f, 0.56f, 0.8f), Ppu);
        Canvas c = part.canvas;
        // The dome drawn next covers the foot of the antenna.
        c.Solid(Shapes.Line(V(-0.16f, 0.4f), V(-0.3f, 0.66f), 0.03f), s.dark);
        c.Glow(Shapes.Circle(V(-0.3f, 0.66f), 0.025f), s.core.WithAlpha(0.8f), 6f);
        Shape dome = Shapes.Polygon(-0.3f, 0f, 0.3f, 0f, 0.42f, 0.2f, 0.32f, 0.45f, 0f, 0.52f, -0.26f, 0.44f, -0.34f, 0.22f).Grow(0.04f);
        c.Solid(dome, s.hull);
        c.Inset(Shapes.Polygon(-0.26f, 0.36f, 0.18f, 0.46f, 0.28f, 0.4f, -0.08f, 0.52f, -0.26f, 0.46f) & dome, s.plate);
        Shape jaw = Shapes.Rect(0.06f, 0.03f, 0.34f, 0.15f, 0.04f);
        c.Inset(jaw, s.dark);
        for (int i = 0; i < 4; i++) c.Seam(V(0.11f + i * 0.07f, 0.06f), V(0.11f + i * 0.07f, 0.15f), 0.025f, Tone.Hex("#15171B"));
        Shape eye = Shapes.Polygon(0.06f, 0.25f, 0.43f, 0.22f, 0.42f, 0.34f, 0.08f, 0.35f);
        c.Solid(eye, Tone.Hex("#15171B"));
        // Slightly smaller than the eye, so that a dark frame remains around the light.
        Shape glow = Shapes.Polygon(0.11f, 0.27f, 0.4f, 0.245f, 0.39f, 0.31f, 0.12f, 0.33f);
        c.Glow(glow, s.core.WithAlpha(0.75f), 10f);
        c.Fill(glow, Paint.Linear(V(0.11f, 0.33f), V(0.4f, 0.245f), Tone.Lighten(s.core, 0.7f), s.core));
        // Drawn after the light so that it cuts through it; the line runs from above the visor to
        // its lower edge.
        if (s.damage > 1) c.Seam(V(0.2f, 0.36f), V(0.3f, 0.22f), 0.02f, Tone.Hex("#15171B"));
        Tears(c, dome, s, 11);
        return part;
    }

    PartCanvas Cannon(string name, Scheme s)
    {
        var part = new PartCanvas(name, new Box(-0.22f, -0.26f, 1.08f, 0.26f), Ppu);
        Canvas c = part.canvas;
        Shape housing = Shapes.Rect(-0.16f, -0.2f, 0.6f, 0.4f, 0.08f);
        c.Solid(housing, s.hull);
        Shape barrel = Shapes.Rect(0.36f, -0.11f, 0.66f, 0.22f, 0.04f);
        // Overlaps the housing from x 0.36 to 0.44, so no gap shows where the barrel leaves it.
        c.Solid(barrel, s.dark);
        c.Inset(Shapes.Rect(0.9f, -0.14f, 0.14f, 0.28f, 0.03f), s.plate);
        for (int i = 0; i < 3; i++) c.Seam(V(0.5f + i * 0.12f, -0.09f), V(0.5f + i * 0.12f, 0.09f), 0.02f, Tone.Hex("#15171B"));
        c.Fill(Shapes.Rect(-0.1f, -0.05f, 0.46f, 0.07f) & housing, s.trim);
        c.Glow(Shapes.Circle(V(0.2f, 0.1f), 0.035f), s.core.WithAlpha(0.7f), 6f);
        c.Fill(Shapes.Circle(V(0.2f, 0.1f), 0.03f), s.core);
        // Limited to the housing: beyond x 0.44 the barrel keeps its outline and differs between
        // skins in colour only.
        Tears(c, housing, s, 23);
        return part;
    }

    PartCanvas Pelvis(string name, Scheme s)
    {
        var part = new PartCanvas(name, new Box(-0.48f, -0.32f, 0.48f, 0.22f), Ppu);
        Canvas c = part.canvas;
        Shape pelvis = Shapes.Rect(-0.4f, -0.25f, 0.8f, 0.4f, 0.1f);
        c.Solid(pelvis, s.dark);
        Shape band = Shapes.Rect(-0.4f, -0.05f, 0.8f, 0.12f) & pelvis;
        c.Fill(band, s.trim);
        Stripes(c, band);
        c.Inset(Shapes.Circle(V(-0.18f, -0.12f), 0.08f), s.hull);
        c.Inset(Shapes.Circle(V(0.18f, -0.12f), 0.08f), s.hull);
        return part;
    }

    PartCanvas Limb(string name, Scheme s, float length, float top, float bottom, bool pad)
    {
        // The extra 0.06 makes room for the pad, whose half width is top + 0.06. For the upper
        // arm, 0.17 and 0.13 give 0.23, and the box reaches 0.27 to either side.
        float w = MathF.Max(top, bottom) + 0.06f;
        var part = new PartCanvas(name, new Box(-w - 0.04f, -length - bottom - 0.04f, w + 0.04f, top + 0.08f), Ppu);
        Canvas c = part.canvas;
        // The inner core runs the full bone at three quarters of the radii. The shell stops short
        // of the far joint, so the dark core shows there.
        c.Solid(Shapes.Capsule(V(0f, 0f), V(0f, -length), top * 0.75f, bottom * 0.75f), s.dark);
        c.Solid(Shapes.Line(V(top * 0.45f, -length * 0.2f), V(bottom * 0.45f, -length * 0.85f), 0.05f), Tone.Hex("#B8C0CA"));
        Shape shell = Shapes.Capsule(V(0f, -length * 0.08f), V(0f, -length * 0.75f), top, bottom);
        c.Solid(shell, s.hull);
        // Reaches from 0.2 of the top radius behind the bone to 0.7 in front of it, so the plate
        // sits towards the side the robot faces.
        c.Inset(Shapes.Rect(-top * 0.2f, -length * 0.6f, top * 0.9f, length * 0.4f, 0.04f) & shell, s.plate);
        if (pad)
        {
            Shape cap = Shapes.Ellipse(V(0f, 0f), top + 0.06f, top * 0.8f);
            c.Solid(cap, s.hull);
            // Wider than the cap on purpose; the intersection shapes the strip's ends to the cap's
            // curve.
            c.Fill(cap & Shapes.Rect(-top - 0.1f, -top * 0.3f, 2f * top + 0.2f, 0.06f), s.trim);
        }
        // Marks the joint at the bone's far end, and comes last so that the shell cannot cover it.
        c.Inset(Shapes.Circle(V(0f, -length), bottom * 0.55f), s.dark);
        return part;
    }

    PartCanvas Fist(string name, Scheme s)
    {
        var part = new PartCanvas(name, new Box(-0.3f, -0.46f, 0.32f, 0.1f), Ppu);
        Canvas c = part.canvas;
        Shape fist = Shapes.Rect(-0.24f, -0.42f, 0.5f, 0.46f, 0.1f);
        c.Solid(fist, s.dark);
        for (int i = 0; i < 4; i++) c.Solid(Shapes.Ellipse(V(0.2f, -0.03f - i * 0.12f), 0.085f, 0.07f), s.plate);
        c.Inset(Shapes.Rect(-0.2f, -0.34f, 0.22f, 0.28f, 0.05f), s.hull);
        // The second rectangle repeats the panel above so that the strip stays inside its rounded
        // corners; change both together.
        c.Fill(Shapes.Rect(-0.2f, -0.26f, 0.22f, 0.06f) & Shapes.Rect(-0.2f, -0.34f, 0.22f, 0.28f, 0.05f), s.trim);
        return part;
    }

    PartCanvas Foot(string name, Scheme s)
    {
        var part = new PartCanvas(name, new Box(-0.3f, -0.2f, 0.6f, 0.16f), Ppu);
        Canvas c = part.canvas;
        c.Inset(Shapes.Circle(V(0f, 0f), 0.09f), s.dark);
        Shape sole = Shapes.Polygon(-0.24f, -0.14f, 0.54f, -0.14f, 0.48f, -0.02f, 0.16f, 0.08f, -0.22f, 0.06f).Grow(0.03f);
        c.Solid(sole, s.dark);
        c.Fill(Shapes.Rect(-0.26f, -0.18f, 0.82f, 0.06f) & sole, s.trim);
        c.Inset(Shapes.Polygon(-0.1f, -0.06f, 0.3f, -0.06f, 0.14f, 0.04f, -0.08f, 0.03f), s.hull);
        return part;
    }

    PartCanvas Warning(string name)
    {
        // Uses the character density, unlike the robot's parts. The origin lies at the ring's
        // centre on the ground, and the chevron hovers from 0.6 to 1.2 above it.
        var part = new PartCanvas(name, new Box(-1f, -0.3f, 1f, 1.3f), CharacterPpu);
        Canvas c = part.canvas;
        Color red = Tone.Hex("#FF3A2A");
        // A flattened target ring on the ground and a downward chevron over it.
        c.Glow(Shapes.Ellipse(V(0f, 0f), 0.9f, 0.2f), red.WithAlpha(0.5f), 12f);
        // Subtracting the inner ellipse leaves a ring. Both are much wider than tall, so it looks
        // as if it lies flat on the ground.
        c.Fill(Shapes.Ellipse(V(0f, 0f), 0.85f, 0.18f) - Shapes.Ellipse(V(0f, 0f), 0.7f, 0.12f), red);
        c.Fill(Shapes.Ellipse(V(0f, 0f), 0.35f, 0.07f), red.WithAlpha(0.8f));
        Shape chevron = Shapes.Polygon(-0.35f, 1.15f, 0f, 0.6f, 0.35f, 1.15f, 0.2f, 1.2f, 0f, 0.88f, -0.2f, 1.2f);
        c.Glow(chevron, red.WithAlpha(0.6f), 8f);
        c.Solid(chevron, red);
        return part;
    }
}
