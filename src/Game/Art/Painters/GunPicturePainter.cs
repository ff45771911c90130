/*
 * Registers one picture for each row of the gun table, the reward names that share those pictures,
 * and the halo. PaintAll hands the art book a name, a painting delegate, a centre pivot and a
 * scale. Paint is the path of one gun: it sizes a canvas from the kind's box, lets GunPainter draw
 * the kind, then lays the colour bands and the fitting over it. Coordinates there are metres about
 * the grip with y upwards, while PaintGlow works in plain pixels. A new gun needs a row in Looks,
 * and a new fitting also needs a case in DrawFitting.
 */
using System.Numerics;
using Zidir.Art.Kit;
using Zidir.Engine.Core;
using static Zidir.Art.Painters.Style;

namespace Zidir.Art.Painters;

/// <summary>
/// Paints one picture per gun of the gun table ("Sprites/Gun/{id}"), for the drops and the menus:
/// the gun's painted kind at the close-up scale, marked with its own colour (two bands on the body)
/// and its own fitting (a sight, a bipod, a muzzle device, an energy orb ...), so that guns sharing
/// a kind still read apart. The gun reward icons are the same pictures under their reward names.
/// Also paints the halo laid behind a dropped gun.
/// </summary>
internal sealed class GunPicturePainter(ArtBook book)
{
    /// <summary>
    /// The pictures are painted at half the close-ups' fineness: fine enough for a menu cell or a
    /// drop, and small enough to share the atlas pages instead of a texture each.
    /// </summary>
    const float Ppu = CharacterPpu * GunPainter.LargeScale / 2f;

    /// <summary>Room around the kind's box for the fittings, in metres.</summary>
    static readonly Box Room = new(-0.05f, -0.12f, 0.2f, 0.14f);

    static readonly Color Dark = Tone.Hex("#2A2D33");
    static readonly Color Steel = Tone.Hex("#7A838F");

    /// <summary>What sets a gun's picture apart from the other guns of its kind.</summary>
    internal enum Fitting { None, RedDot, ForeGrip, MuzzleBrake, ShellRow, Bipod, Scope, TeslaCoil, FanMuzzle, Radar, TwinMuzzle, FireOrb, TeslaSphere, EnergyOrb, PilotFlame }

    /// <summary>One gun's look: the painted kind it is built on, its colour and its fitting.</summary>
    internal readonly record struct Look(int id, GunKind kind, string accent, Fitting fitting);

    /// <summary>The look of every gun of the table, by id.</summary>
    internal static IReadOnlyList<Look> Looks { get; } =
    [
        new(0, GunKind.Uzi, "#4A7FC1", Fitting.None),
        new(1, GunKind.Rifle, "#C9A66B", Fitting.RedDot),
        new(2, GunKind.Rifle, "#9C7A44", Fitting.ForeGrip),
        new(3, GunKind.Sniper, "#4F8A3A", Fitting.MuzzleBrake),
        new(4, GunKind.Shotgun, "#B8322A", Fitting.ShellRow),
        new(5, GunKind.MachineGun, "#D9822B", Fitting.Bipod),
        new(6, GunKind.Famas, "#7FA0C8", Fitting.RedDot),
        new(7, GunKind.Sniper, "#C8A040", Fitting.Bipod),
        new(8, GunKind.Laser, "#A060FF", Fitting.TeslaCoil),
        new(100, GunKind.Rifle, "#FF5A36", Fitting.FanMuzzle),
        new(101, GunKind.RocketLauncher, "#F2C230", Fitting.Radar),
        new(102, GunKind.Famas, "#6E7D45", Fitting.Scope),
        new(103, GunKind.Laser, "#3BD5FF", Fitting.None),
        new(104, GunKind.MachineGun, "#54D66A", Fitting.TwinMuzzle),
        new(105, GunKind.Flamethrower, "#FF7A1A", Fitting.FireOrb),
        new(106, GunKind.Laser, "#C77DFF", Fitting.TeslaSphere),
        new(107, GunKind.Laser, "#FFC83D", Fitting.EnergyOrb),
        new(108, GunKind.Flamethrower, "#E23B2E", Fitting.PilotFlame),
    ];

    public void PaintAll()
    {
        foreach (Look look in Looks)
        {
            Look l = look;
            string name = ArtNames.GunImage(l.id);
            // The scale given to the book must be the one Paint gives its canvas, or the picture
            // would be shown at a size that no longer matches its metres.
            book.Add(name, () => Paint(name, l), new Vector2(0.5f, 0.5f), Ppu);
        }
        // An alias only names a picture registered by the loop above, so each gun id in RewardGuns
        // needs a row in Looks.
        foreach (var (name, gunId) in ArtNames.RewardGuns) book.Alias(name, ArtNames.GunImage(gunId));
        // Passing the pixel size as the scale is what makes the halo one unit wide: 96 pixels at
        // 96 per unit.
        book.Add(ArtNames.GunDropGlow, PaintGlow, new Vector2(0.5f, 0.5f), GlowSize);
    }

    static Canvas Paint(string name, Look look)
    {
        // Room holds an offset for each edge, not a box in its own right: adding it moves the left
        // edge out by 0.05, the bottom by 0.12, the right by 0.2 and the top by 0.14. The highest
        // fitting, the radar's aerial, ends at top + 0.035 + 0.055 + 0.009 = top + 0.099, which
        // leaves 0.041 m for its edge. A taller fitting needs a larger Room.
        Box kindBox = GunPainter.Extent(look.kind);
        var box = new Box(kindBox.xMin + Room.xMin, kindBox.yMin + Room.yMin, kindBox.xMax + Room.xMax, kindBox.yMax + Room.yMax);
        // Centred: the picture's middle is the box's middle.
        Canvas c = new PartCanvas(name, box, Ppu).canvas;
        Color accent = Tone.Hex(look.accent);
        // Later calls paint over earlier ones, so the kind must come first: the bands lie on its
        // body and the fittings cover its edges where they join it.
        GunPainter.DrawKind(c, look.kind);
        Bands(c, look.kind, accent);
        DrawFitting(c, look, accent);
        return c;
    }

    /// <summary>Where each kind's colour bands sit on its body (left band's centre), metres about the grip.</summary>
    static Vector2 BandAt(GunKind kind) => kind switch
    {
        GunKind.Pistol => V(0.02f, 0.05f),
        GunKind.Uzi => V(-0.05f, 0.052f),
        GunKind.Rifle => V(-0.27f, 0.05f),
        GunKind.Shotgun => V(-0.27f, 0.045f),
        GunKind.Sniper => V(-0.33f, 0.045f),
        GunKind.MachineGun => V(-0.31f, 0.08f),
        GunKind.RocketLauncher => V(-0.33f, 0.06f),
        GunKind.Flamethrower => V(-0.2f, 0.057f),
        GunKind.Famas => V(-0.27f, 0.03f),
        _ => V(-0.2f, 0.085f),
    };

    static void Bands(Canvas c, GunKind kind, Color accent)
    {
        // The laser has no arm of its own in BandAt and takes the default position, as would a
        // kind added without one.
        Vector2 at = BandAt(kind);
        for (int i = 0; i < 2; i++)
        {
            // The step of 0.045 is wider than the 0.03 band, so 0.015 m of body shows between the
            // two. On the rifle the centres fall at x = -0.27 and -0.225.
            var center = at + V(i * 0.045f, 0f);
            c.Inset(Shapes.RectAt(center, V(0.03f, 0.042f), 0.005f), accent);
        }
    }

    /// <summary>
    /// Most fittings hang on two anchors, the kind's muzzle point and the top of its box, so they
    /// follow the gun they are drawn on. The fore grip and the shell row use fixed coordinates
    /// instead and suit only the rifle and the shotgun that carry them in Looks. Fitting.None has
    /// no case and leaves the gun with its bands alone.
    /// </summary>
    static void DrawFitting(Canvas c, Look look, Color accent)
    {
        Vector2 muzzle = GunPainter.Muzzle(look.kind);
        float top = GunPainter.Extent(look.kind).yMax;
        switch (look.fitting)
        {
            case Fitting.RedDot:
            {
                // The anchor lies 0.02 below the top, so the housing spans top - 0.025 to top +
                // 0.025 and its lower half overlaps the gun instead of floating above it.
                var at = V(-0.02f, top - 0.02f);
                c.Solid(Shapes.Rect(at.X - 0.035f, at.Y - 0.005f, 0.07f, 0.05f, 0.012f), Dark);
                c.Solid(Shapes.Rect(at.X - 0.028f, at.Y - 0.018f, 0.056f, 0.016f, 0.003f), accent);
                c.Glow(Shapes.Circle(at + V(0.0f, 0.02f), 0.009f), Tone.Hex("#FF3030").WithAlpha(0.8f), 5f);
                c.Fill(Shapes.Circle(at + V(0.0f, 0.02f), 0.008f), Tone.Hex("#FF6A5A"));
                break;
            }
            case Fitting.ForeGrip:
                c.Solid(Shapes.Polygon(0.2f, 0.03f, 0.245f, 0.03f, 0.24f, -0.08f, 0.205f, -0.085f).Grow(0.006f), accent);
                c.Seam(V(0.21f, -0.02f), V(0.235f, -0.02f), 0.005f, Tone.Darken(accent, 0.5f));
                c.Seam(V(0.21f, -0.045f), V(0.235f, -0.045f), 0.005f, Tone.Darken(accent, 0.5f));
                break;
            case Fitting.MuzzleBrake:
                c.Solid(Shapes.Rect(muzzle.X - 0.005f, muzzle.Y - 0.026f, 0.08f, 0.052f, 0.008f), accent);
                // The slots start 0.008, 0.030 and 0.052 past the muzzle; the last ends at 0.062,
                // inside the brake, which ends at 0.075.
                for (int i = 0; i < 3; i++) c.Flat(Shapes.Rect(muzzle.X + 0.008f + i * 0.022f, muzzle.Y - 0.018f, 0.01f, 0.036f, 0.003f), Tone.Hex("#121317"));
                break;
            case Fitting.ShellRow:
                for (int i = 0; i < 4; i++)
                {
                    // Shells start at x = -0.3, -0.265, -0.23 and -0.195, each 0.024 wide, leaving
                    // gaps of 0.011. The brass base goes on second, over the shell's lower end.
                    float x = -0.3f + i * 0.035f;
                    c.Solid(Shapes.Rect(x, 0.1f, 0.024f, 0.05f, 0.005f), accent);
                    c.Solid(Shapes.Rect(x, 0.1f, 0.024f, 0.014f, 0.003f), Tone.Hex("#D9A840"));
                }
                break;
            case Fitting.Bipod:
            {
                var hinge = V(muzzle.X - 0.2f, muzzle.Y - 0.02f);
                // Both legs are joined into one shape before painting, and the hinge disc then
                // covers the point where they meet.
                c.Solid(Shapes.Line(hinge, hinge + V(-0.06f, -0.13f), 0.014f) | Shapes.Line(hinge, hinge + V(0.05f, -0.13f), 0.014f), Dark);
                c.Solid(Shapes.Circle(hinge, 0.016f), accent);
                break;
            }
            case Fitting.Scope:
            {
                float y = top + 0.03f;
                // The mounts rise to top + 0.02, while the tube's underside is near top + 0.008 at
                // its left end, so the tube painted next hides their upper ends.
                c.Solid(Shapes.Rect(-0.12f, top - 0.02f, 0.02f, 0.04f, 0.004f) | Shapes.Rect(0.05f, top - 0.02f, 0.02f, 0.04f, 0.004f), Dark);
                c.Solid(Shapes.Capsule(V(-0.16f, y), V(0.11f, y), 0.022f, 0.028f), Tone.Hex("#23262B"));
                c.Inset(Shapes.Rect(-0.05f, y - 0.02f, 0.04f, 0.04f, 0.008f), accent);
                c.Fill(Shapes.Ellipse(V(0.135f, y), 0.007f, 0.02f), Tone.Hex("#9FE8FF"));
                break;
            }
            case Fitting.TeslaCoil:
            {
                var at = V(0.02f, top + 0.01f);
                // The three turns shrink from 0.03 to 0.02 as they climb. The last one's upper
                // edge is at 0.044 and the orb's underside at 0.038, so the orb sits on the coil
                // without a gap.
                for (int i = 0; i < 3; i++) c.Solid(Shapes.Ellipse(at + V(0f, i * 0.018f), 0.03f - i * 0.005f, 0.008f), Tone.Hex("#B87333"));
                Orb(c, at + V(0f, 0.06f), 0.022f, accent);
                break;
            }
            case Fitting.FanMuzzle:
                for (int i = -1; i <= 1; i++)
                {
                    // The three tips are 0.05 apart in height and 0.11 ahead of the muzzle; the
                    // barrels begin 0.01 behind it so that they join the gun.
                    Vector2 tip = muzzle + V(0.11f, i * 0.05f);
                    c.Solid(Shapes.Line(muzzle + V(-0.01f, 0f), tip, 0.02f), Dark);
                    c.Solid(Shapes.Circle(tip, 0.014f), accent);
                }
                break;
            case Fitting.Radar:
            {
                // The homing sight: a screen with a cross-hair on a short mast, and its aerial.
                var at = V(0.05f, top + 0.035f);
                c.Solid(Shapes.Rect(at.X - 0.01f, top - 0.02f, 0.02f, 0.04f, 0.004f), Dark);
                c.Solid(Shapes.RectAt(at, V(0.1f, 0.06f), 0.01f), accent);
                Shape screen = Shapes.RectAt(at, V(0.072f, 0.038f), 0.006f);
                c.Fill(screen, Tone.Hex("#12301C"));
                c.Glow(Shapes.Ring(at, 0.012f, 0.004f), Tone.Hex("#6CFF8A").WithAlpha(0.8f), 3f);
                // In C# the & binds tighter than the |, so only the hair line is clipped to the
                // screen. The ring needs no clipping while its radius stays well under the
                // screen's half height of 0.019.
                c.Fill(Shapes.Ring(at, 0.012f, 0.004f) | Shapes.Line(at - V(0.03f, 0f), at + V(0.03f, 0f), 0.003f) & screen, Tone.Hex("#6CFF8A"));
                c.Solid(Shapes.Line(at + V(-0.04f, 0.02f), at + V(-0.065f, 0.055f), 0.008f), Dark);
                c.Fill(Shapes.Circle(at + V(-0.065f, 0.055f), 0.009f), Tone.Hex("#FF4A3A"));
                break;
            }
            case Fitting.TwinMuzzle:
                for (int i = 0; i < 2; i++)
                {
                    // The barrels lie 0.035 above and below the muzzle point. Each ends 0.06 past
                    // it and its cap starts at 0.05, an overlap of 0.01 that hides the joint.
                    float y = muzzle.Y + (i == 0 ? 0.035f : -0.035f);
                    c.Solid(Shapes.Rect(muzzle.X - 0.16f, y - 0.012f, 0.22f, 0.024f, 0.006f), Steel);
                    c.Solid(Shapes.Rect(muzzle.X + 0.05f, y - 0.018f, 0.04f, 0.036f, 0.008f), accent);
                }
                break;
            case Fitting.FireOrb:
                c.Glow(Shapes.Circle(muzzle + V(0.07f, 0f), 0.05f), accent.WithAlpha(0.8f), 12f);
                c.FillShaded(Shapes.Circle(muzzle + V(0.07f, 0f), 0.045f), accent, House, Tone.Darken(accent, 0.5f), Detail);
                c.Fill(Shapes.Circle(muzzle + V(0.06f, 0.01f), 0.022f), Tone.Hex("#FFE27A"));
                // The tank is centred 0.02 above the top with a radius of 0.03, so its underside
                // dips 0.01 into the gun.
                c.Solid(Shapes.Capsule(V(-0.12f, top + 0.02f), V(0.1f, top + 0.02f), 0.03f), accent);
                break;
            case Fitting.TeslaSphere:
            {
                var at = V(-0.05f, top + 0.05f);
                c.Solid(Shapes.Rect(at.X - 0.012f, top - 0.02f, 0.024f, 0.04f, 0.004f), Dark);
                Orb(c, at, 0.045f, accent);
                // Both sparks start 0.04 from the centre, inside the ball's radius of 0.045, so
                // they stay attached. Their ends mirror each other but their kinks do not: the
                // first kink goes up on the right and down on the left.
                Bolt(c, at + V(0.04f, 0.0f), at + V(0.12f, 0.03f), Tone.Lighten(accent, 0.5f));
                Bolt(c, at + V(-0.04f, 0.0f), at + V(-0.12f, 0.03f), Tone.Lighten(accent, 0.5f));
                break;
            }
            case Fitting.EnergyOrb:
                c.Solid(Shapes.Ring(muzzle + V(-0.06f, 0f), 0.05f, 0.018f), accent);
                // The ball keeps a fixed blue, so the gun's accent shows only on the ring and the
                // bands.
                Orb(c, muzzle + V(0.05f, 0f), 0.04f, Tone.Hex("#5FB8FF"));
                break;
            case Fitting.PilotFlame:
            {
                Vector2 at = muzzle + V(0.02f, 0f);
                Shape tongue = Shapes.Polygon(at.X, at.Y - 0.025f, at.X + 0.13f, at.Y + 0.01f, at.X + 0.04f, at.Y + 0.035f, at.X + 0.01f, at.Y + 0.02f);
                c.Glow(tongue, accent.WithAlpha(0.7f), 8f);
                c.Fill(tongue, accent);
                c.Fill(Shapes.Ellipse(at + V(0.04f, 0.005f), 0.03f, 0.012f), Tone.Hex("#FFE27A"));
                break;
            }
        }
    }

    /// <summary>A glowing energy ball.</summary>
    static void Orb(Canvas c, Vector2 at, float radius, Color color)
    {
        // The glow goes down before the ball, so only the part outside the ball's edge remains as
        // a halo.
        c.Glow(Shapes.Circle(at, radius), color.WithAlpha(0.7f), 10f);
        c.FillShaded(Shapes.Circle(at, radius), color, House, Tone.Darken(color, 0.55f), Detail);
        // The highlight sits up and to the left, since y grows upwards here. Its far edge is about
        // 0.77 of the radius from the centre, so it stays inside the ball at every size.
        c.Fill(Shapes.Circle(at + V(-radius * 0.3f, radius * 0.3f), radius * 0.35f), Color.white.WithAlpha(0.85f));
    }

    /// <summary>A zig-zag spark from <paramref name="a"/> to <paramref name="b"/>.</summary>
    static void Bolt(Canvas c, Vector2 a, Vector2 b, Color color)
    {
        // Turning d by 90 degrees and taking a quarter of it gives the sideways kink: for d =
        // (0.08, 0.03), n = (-0.0075, 0.02). The kinks fall at a third and two thirds of the way,
        // on opposite sides, and grow with the spark's length.
        Vector2 d = b - a, n = V(-d.Y, d.X) * 0.25f;
        Vector2 p1 = a + d * 0.33f + n, p2 = a + d * 0.66f - n;
        Shape bolt = Shapes.Line(a, p1, 0.008f) | Shapes.Line(p1, p2, 0.008f) | Shapes.Line(p2, b, 0.008f);
        c.Glow(bolt, color.WithAlpha(0.8f), 4f);
        c.Fill(bolt, Color.white);
    }

    /// <summary>The halo's pixels; it is one unit across.</summary>
    const int GlowSize = 96;

    static Canvas PaintGlow()
    {
        var c = new Canvas(GlowSize, GlowSize, ArtNames.GunDropGlow);
        var mid = V(GlowSize * 0.5f, GlowSize * 0.5f);
        Color gold = Tone.Hex("#FFD75A");
        for (int i = 0; i < 8; i++)
        {
            // Eight rays 45 degrees apart fill the circle, each 12 degrees wide. Their tips lie 46
            // pixels from the middle, 2 short of the canvas edge.
            Shape ray = Shapes.Polygon(mid, mid + Around(i * 45f - 6f, 46f), mid + Around(i * 45f + 6f, 46f));
            c.Fill(ray, gold.WithAlpha(0.22f));
        }
        // The soft glow and the pale disc go over the rays, so the point where all the rays meet
        // is blended into the centre.
        c.Glow(Shapes.Circle(mid, 22f), gold.WithAlpha(0.55f), 18f);
        c.Fill(Shapes.Circle(mid, 24f), gold.WithAlpha(0.25f));
        return c;
    }

    /// <summary>
    /// Angles start on the positive x axis: 0 degrees gives (radius, 0) and 90 gives (0, radius),
    /// which the caller adds to its own centre.
    /// </summary>
    static Vector2 Around(float degrees, float radius)
    {
        float a = degrees * MathF.PI / 180f;
        return new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
    }
}
