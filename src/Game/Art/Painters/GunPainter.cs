/*
 * Draws every gun from simple shapes, at two scales, and tells where each muzzle lies. PaintAll
 * registers two pictures per GunKind; both go through Paint, which takes the gun's box from Extent
 * and lets DrawKind choose the method that draws it. All coordinates are metres about the grip, so
 * scale never enters the drawing methods. Within a gun, parts are painted from back to front and
 * overlap slightly, so the order of the calls decides which joints are hidden. DrawKind, Extent
 * and Muzzle each switch on the kind and must agree: a barrel that is moved or lengthened also
 * needs its box and muzzle point checked.
 */
using System.Numerics;
using Zidir.Art.Kit;
using Zidir.Engine.Core;
using static Zidir.Art.Painters.Style;

namespace Zidir.Art.Painters;

/// <summary>
/// Paints the guns in side view, facing right, in metres about the grip (the sprite's pivot, where
/// the hand holds it); the barrel's line is at y = 0.05 so the muzzle lands on the rig's muzzle bone.
/// Each gun is painted at the figures' scale for the soldiers, and <see cref="LargeScale"/> times
/// finer for the close-ups (the same metres, so the same world size at any scale).
/// </summary>
internal sealed class GunPainter(ArtBook book)
{
    /// <summary>How much finer the close-up pictures are painted than the soldiers' guns.</summary>
    public const float LargeScale = 4f;
    /// <summary>
    /// Colours shared between the guns. Several details are derived from them with Tone.Darken or
    /// Tone.Lighten, so a change to Metal, for instance, also shifts the rifle's seam and the
    /// recessed panels of the machine gun and the Uzi.
    /// </summary>
    static readonly Color Metal = Tone.Hex("#3C4149");
    static readonly Color MetalDark = Tone.Hex("#2A2D33");
    static readonly Color Steel = Tone.Hex("#7A838F");
    static readonly Color Polymer = Tone.Hex("#2F3237");
    static readonly Color Wood = Tone.Hex("#8E5A2E");
    static readonly Color Olive = Tone.Hex("#5B6A38");
    static readonly Color Red = Tone.Hex("#C8362A");
    static readonly Color Brass = Tone.Hex("#D9A840");
    static readonly Color Energy = Tone.Hex("#5FE8FF");

    public void PaintAll()
    {
        // Covers every value of the enum, so a new kind gets both its pictures without a change
        // here. The foreach variable is new on each pass, so the lambdas can capture kind
        // directly.
        foreach (GunKind kind in Enum.GetValues<GunKind>())
        {
            string name = ArtNames.Gun(kind), large = ArtNames.GunLarge(kind);
            book.Add(name, () => Paint(name, kind, CharacterPpu));
            book.Add(large, () => Paint(large, kind, CharacterPpu * LargeScale));
        }
    }

    PartCanvas Paint(string name, GunKind kind, float ppu)
    {
        // The box is the same at either scale, and only the pixel count differs: a rifle's 0.88 by
        // 0.28 metres gets four times the pixels each way in the close-up. Keep a gun's parts
        // inside its box when changing them.
        var part = new PartCanvas(name, Extent(kind), ppu);
        DrawKind(part.canvas, kind);
        return part;
    }

    /// <summary>Draws <paramref name="kind"/> on a canvas in metres about its grip (also the base of the per-gun pictures).</summary>
    internal static void DrawKind(Canvas c, GunKind kind)
    {
        // The laser is the default here, and the default entries of Extent and Muzzle belong to it
        // too. A new kind without cases of its own is therefore drawn, boxed and fired as a laser
        // in all three.
        switch (kind)
        {
            case GunKind.Pistol: Pistol(c); break;
            case GunKind.Rifle: Rifle(c); break;
            case GunKind.Shotgun: Shotgun(c); break;
            case GunKind.Sniper: Sniper(c); break;
            case GunKind.MachineGun: MachineGun(c); break;
            case GunKind.RocketLauncher: RocketLauncher(c); break;
            case GunKind.Flamethrower: Flamethrower(c); break;
            case GunKind.Uzi: Uzi(c); break;
            case GunKind.Famas: Famas(c); break;
            default: Laser(c); break;
        }
    }

    /// <summary>The box each gun is painted in, metres about its grip.</summary>
    internal static Box Extent(GunKind kind) => kind switch
    {
        GunKind.Pistol => new Box(-0.08f, -0.11f, 0.2f, 0.1f),
        GunKind.Rifle => new Box(-0.36f, -0.14f, 0.52f, 0.14f),
        GunKind.Shotgun => new Box(-0.38f, -0.08f, 0.58f, 0.12f),
        GunKind.Sniper => new Box(-0.42f, -0.1f, 0.8f, 0.19f),
        GunKind.MachineGun => new Box(-0.38f, -0.17f, 0.67f, 0.19f),
        GunKind.RocketLauncher => new Box(-0.56f, -0.12f, 0.67f, 0.17f),
        GunKind.Flamethrower => new Box(-0.34f, -0.13f, 0.64f, 0.13f),
        GunKind.Uzi => new Box(-0.22f, -0.2f, 0.29f, 0.12f),
        GunKind.Famas => new Box(-0.36f, -0.14f, 0.47f, 0.2f),
        _ => new Box(-0.3f, -0.12f, 0.56f, 0.15f),
    };

    /// <summary>
    /// Draws a raked grip with its trigger guard, shifted along the gun by x. Callers paint it
    /// before the body, which then covers the grip's top edge at about y = 0.03.
    /// </summary>
    static void Grip(Canvas c, float x, Color color)
    {
        c.Solid(Shapes.Polygon(x - 0.03f, 0.025f, x + 0.02f, 0.025f, x + 0.0f, -0.07f, x - 0.05f, -0.065f).Grow(0.008f), color);
        // The rectangle ends at y = 0, the ring's centre, so the intersection keeps just the lower
        // half: a loop hanging under the body. The guns that draw their own guard use the same
        // cut.
        c.Fill(Shapes.Ring(V(x + 0.045f, 0.0f), 0.028f, 0.01f) & Shapes.Rect(x, -0.05f, 0.1f, 0.05f), MetalDark);
    }

    /// <summary>
    /// Has its own grip in place of the shared one. Frame and slide follow it, each overlapping the
    /// part below. The slide ends at x = 0.17 with its middle at y = 0.05, which is the point
    /// Muzzle returns.
    /// </summary>
    static void Pistol(Canvas c)
    {
        c.Solid(Shapes.Polygon(-0.04f, 0.01f, 0.02f, 0.01f, 0.0f, -0.085f, -0.062f, -0.08f).Grow(0.008f), Tone.Hex("#4A3426"));
        for (int i = 0; i < 3; i++) c.Seam(V(-0.045f + i * 0.006f, -0.01f - i * 0.02f), V(0.0f + i * 0.003f, -0.01f - i * 0.02f), 0.005f, Tone.Hex("#2A1C14"));
        c.Solid(Shapes.Rect(-0.03f, 0.005f, 0.17f, 0.028f, 0.006f), MetalDark);
        c.Fill(Shapes.Ring(V(0.04f, 0.0f), 0.024f, 0.009f) & Shapes.Rect(0.0f, -0.04f, 0.08f, 0.04f), MetalDark);
        c.Solid(Shapes.Rect(-0.045f, 0.028f, 0.215f, 0.045f, 0.008f), Steel);
        // Four grooves at the rear of the slide, from x = -0.03 to 0.003 in steps of 0.011. Their
        // ends stay within the slide's height of 0.028 to 0.073.
        for (int i = 0; i < 4; i++) c.Seam(V(-0.03f + i * 0.011f, 0.035f), V(-0.03f + i * 0.011f, 0.065f), 0.004f, Tone.Darken(Steel, 0.5f));
        c.Solid(Shapes.Rect(0.15f, 0.072f, 0.012f, 0.012f, 0.003f), MetalDark);
    }

    /// <summary>
    /// Stock, grip and magazine come first so that the receiver, painted after them, hides their
    /// inner ends. The handguard then laps over the receiver's front by 0.01.
    /// </summary>
    static void Rifle(Canvas c)
    {
        c.Solid(Shapes.Polygon(-0.345f, 0.0f, -0.345f, 0.095f, -0.13f, 0.08f, -0.13f, 0.035f).Grow(0.008f), Polymer);
        c.Inset(Shapes.Rect(-0.35f, 0.0f, 0.025f, 0.1f, 0.008f), MetalDark);
        Grip(c, 0f, Polymer);
        // The curved magazine.
        c.Solid(Shapes.Polygon(0.04f, 0.025f, 0.095f, 0.025f, 0.105f, -0.06f, 0.085f, -0.125f, 0.04f, -0.115f, 0.05f, -0.05f).Grow(0.006f), MetalDark);
        c.Solid(Shapes.Rect(-0.13f, 0.02f, 0.26f, 0.075f, 0.012f), Metal);
        c.Seam(V(-0.1f, 0.05f), V(0.1f, 0.05f), 0.006f, Tone.Darken(Metal, 0.5f));
        c.Solid(Shapes.Rect(0.12f, 0.028f, 0.23f, 0.06f, 0.015f), Polymer);
        // The last slot starts at 0.15 + 3 * 0.045 = 0.285 and ends at 0.313, short of the
        // handguard's end at 0.35. A further slot at this spacing would run past it.
        for (int i = 0; i < 4; i++) c.Flat(Shapes.Rect(0.15f + i * 0.045f, 0.048f, 0.028f, 0.018f, 0.008f), Tone.Hex("#1A1C20"));
        c.Solid(Shapes.Rect(0.34f, 0.044f, 0.14f, 0.02f, 0.004f), Steel);
        // This end piece finishes at x = 0.505 and is centred on y = 0.054, the same as the
        // barrel. Muzzle repeats that point as a literal, so moving one means moving the other.
        c.Solid(Shapes.Rect(0.46f, 0.036f, 0.045f, 0.036f, 0.006f), MetalDark);
        c.Solid(Shapes.Polygon(0.32f, 0.088f, 0.345f, 0.088f, 0.34f, 0.125f, 0.33f, 0.125f), MetalDark);
        c.Solid(Shapes.Rect(-0.1f, 0.095f, 0.2f, 0.022f, 0.005f), MetalDark);
        c.Solid(Shapes.Rect(-0.09f, 0.117f, 0.03f, 0.015f, 0.004f), MetalDark);
    }

    static void Shotgun(Canvas c)
    {
        Shape stock = Shapes.Polygon(-0.365f, -0.005f, -0.365f, 0.09f, -0.1f, 0.085f, -0.04f, 0.035f, -0.02f, -0.06f, -0.07f, -0.06f, -0.1f, 0.02f).Grow(0.008f);
        // The wood is painted with FillShaded because it needs grain. The seeds 5 and 6 are fixed
        // and not taken from the book, and they differ so that stock and pump do not share one
        // pattern.
        c.FillShaded(stock, Wood, Style.House, Style.Ink, Outline, grain: 0.2f, grainScale: 0.03f, seed: 5);
        c.Fill(Shapes.Ring(V(0.02f, 0.0f), 0.026f, 0.01f) & Shapes.Rect(-0.02f, -0.05f, 0.08f, 0.05f), MetalDark);
        c.Solid(Shapes.Rect(0.12f, 0.03f, 0.34f, 0.026f, 0.008f), MetalDark);
        // The barrel spans y = 0.058 to 0.086, so its middle is 0.072, higher than on the other
        // guns, and Muzzle uses that height. The tube below it stops earlier, at x = 0.46.
        c.Solid(Shapes.Rect(0.12f, 0.058f, 0.45f, 0.028f, 0.006f), Steel);
        c.Solid(Shapes.Rect(-0.07f, 0.02f, 0.2f, 0.07f, 0.012f), Metal);
        // Painted after tube and barrel, so it wraps over the tube and the barrel's lower edge.
        // Its five grooves run from x = 0.215 to 0.315, inside its span of 0.2 to 0.34.
        Shape pump = Shapes.Rect(0.2f, 0.018f, 0.14f, 0.05f, 0.018f);
        c.FillShaded(pump, Wood, Style.House, Style.Ink, Outline, grain: 0.2f, grainScale: 0.03f, seed: 6);
        for (int i = 0; i < 5; i++) c.Seam(V(0.215f + i * 0.025f, 0.025f), V(0.215f + i * 0.025f, 0.06f), 0.006f, Tone.Darken(Wood, 0.5f));
        c.Solid(Shapes.Circle(V(0.55f, 0.092f), 0.009f), Brass);
    }

    static void Sniper(Canvas c)
    {
        Color stockColor = Tone.Hex("#4E5A3A");
        Shape stock = Shapes.Polygon(-0.405f, -0.01f, -0.405f, 0.095f, -0.24f, 0.085f, -0.13f, 0.1f, -0.05f, 0.05f, -0.02f, -0.06f, -0.07f, -0.06f, -0.12f, 0.005f, -0.26f, 0.03f).Grow(0.008f);
        // Subtracting the ellipse cuts a real opening in the stock, so whatever lies behind the
        // sprite shows through it.
        c.Solid(stock - Shapes.Ellipse(V(-0.17f, 0.045f), 0.04f, 0.022f), stockColor);
        c.Fill(Shapes.Ring(V(0.02f, 0.0f), 0.026f, 0.01f) & Shapes.Rect(-0.02f, -0.05f, 0.08f, 0.05f), MetalDark);
        c.Solid(Shapes.Rect(0.035f, -0.035f, 0.05f, 0.06f, 0.008f), MetalDark);
        c.Solid(Shapes.Rect(-0.07f, 0.022f, 0.23f, 0.065f, 0.012f), Metal);
        // The barrel overlaps the receiver by 0.01 and the end piece by 0.03. Both barrel and end
        // piece are centred on y = 0.055, and the end piece stops at 0.785, where Muzzle puts the
        // shot.
        c.Solid(Shapes.Rect(0.15f, 0.046f, 0.6f, 0.018f, 0.004f), Steel);
        c.Solid(Shapes.Rect(0.72f, 0.038f, 0.065f, 0.034f, 0.006f), MetalDark);
        c.Seam(V(0.35f, 0.035f), V(0.55f, 0.035f), 0.012f, MetalDark);
        // The bolt and the scope.
        c.Solid(Shapes.Line(V(0.0f, 0.07f), V(-0.015f, 0.02f), 0.012f) | Shapes.Circle(V(-0.017f, 0.018f), 0.014f), Steel);
        // The two mounts stand on the receiver's top at 0.087 and reach 0.127, beyond the scope's
        // lower edge. The scope is painted next and hides their upper ends.
        c.Solid(Shapes.Rect(-0.02f, 0.087f, 0.025f, 0.04f, 0.004f) | Shapes.Rect(0.1f, 0.087f, 0.025f, 0.04f, 0.004f), MetalDark);
        Shape scope = Shapes.Capsule(V(-0.07f, 0.143f), V(0.19f, 0.143f), 0.026f, 0.032f);
        c.Solid(scope, Tone.Hex("#23262B"));
        c.Inset(Shapes.Rect(0.02f, 0.118f, 0.04f, 0.05f, 0.01f), Metal);
        // The lens lies just inside the scope's wider front end, which reaches 0.19 + 0.032 =
        // 0.222. Its glow goes down first so the bright ellipse stays crisp on top.
        c.Glow(Shapes.Ellipse(V(0.215f, 0.143f), 0.008f, 0.022f), Energy.WithAlpha(0.5f), 4f);
        c.Fill(Shapes.Ellipse(V(0.215f, 0.143f), 0.008f, 0.022f), Tone.Lighten(Energy, 0.4f));
    }

    static void MachineGun(Canvas c)
    {
        // The subtracted rectangle leaves the stock as an open frame. The grip is shifted back by
        // 0.06 to make room for the ammunition box, which begins at x = -0.005.
        c.Solid(Shapes.Polygon(-0.335f, -0.01f, -0.335f, 0.1f, -0.12f, 0.085f, -0.12f, 0.03f).Grow(0.008f) - Shapes.Rect(-0.29f, 0.025f, 0.12f, 0.04f, 0.015f), Polymer);
        Grip(c, -0.06f, Polymer);
        // The ammunition box and the belt feeding the gun.
        c.Solid(Shapes.Rect(-0.005f, -0.135f, 0.13f, 0.13f, 0.012f), Olive);
        c.Inset(Shapes.Rect(0.015f, -0.1f, 0.09f, 0.04f, 0.006f), Tone.Lighten(Olive, 0.25f));
        for (int i = 0; i < 4; i++)
        {
            // Each round sits 0.012 further forward and 0.016 higher than the last, from (0.135,
            // -0.01) to (0.171, 0.038). The receiver and jacket painted afterwards cover the upper
            // ones, so the belt seems to run into the gun.
            var at = V(0.135f + i * 0.012f, -0.01f + i * 0.016f);
            c.Solid(Shapes.Capsule(at, at + V(0.0f, -0.05f), 0.008f, 0.006f), Brass);
        }
        c.Solid(Shapes.Rect(-0.13f, 0.0f, 0.29f, 0.11f, 0.012f), Metal);
        c.Inset(Shapes.Rect(-0.09f, 0.06f, 0.12f, 0.03f, 0.006f), Tone.Darken(Metal, 0.3f));
        // The barrel jacket with its cooling holes.
        c.Solid(Shapes.Rect(0.16f, 0.022f, 0.32f, 0.066f, 0.02f), MetalDark);
        // Six holes from x = 0.2 to 0.43, on the jacket's middle line at y = 0.055. Barrel and end
        // piece share that height, which is also the height of the muzzle point.
        for (int i = 0; i < 6; i++) c.Flat(Shapes.Circle(V(0.2f + i * 0.046f, 0.055f), 0.013f), Tone.Hex("#121317"));
        c.Solid(Shapes.Rect(0.48f, 0.044f, 0.12f, 0.022f, 0.004f), Steel);
        c.Solid(Shapes.Rect(0.585f, 0.034f, 0.045f, 0.042f, 0.006f), MetalDark);
        // Three lines are joined into one shape before painting, so the carrying handle is shaded
        // as a single piece with no seams at its corners.
        c.Solid(Shapes.Line(V(0.0f, 0.11f), V(0.04f, 0.155f), 0.016f) | Shapes.Line(V(0.04f, 0.155f), V(0.13f, 0.155f), 0.016f) | Shapes.Line(V(0.13f, 0.155f), V(0.16f, 0.11f), 0.016f), Polymer);
        c.Solid(Shapes.Line(V(0.4f, 0.02f), V(0.56f, -0.02f), 0.014f), MetalDark);
    }

    static void RocketLauncher(Canvas c)
    {
        c.Solid(Shapes.Polygon(-0.55f, -0.005f, -0.45f, 0.022f, -0.45f, 0.098f, -0.55f, 0.125f).Grow(0.005f), MetalDark);
        Grip(c, 0f, Polymer);
        c.Solid(Shapes.Polygon(0.2f, 0.025f, 0.25f, 0.025f, 0.235f, -0.06f, 0.19f, -0.055f).Grow(0.007f), Polymer);
        // The tube is kept in a variable because the two bands are cut from it. Their rectangles
        // are taller than the tube, and the intersection trims them to its outline.
        Shape tube = Shapes.Rect(-0.46f, 0.02f, 0.92f, 0.08f, 0.012f);
        c.Solid(tube, Olive);
        c.Fill(tube & Shapes.Rect(-0.2f, 0.0f, 0.06f, 0.12f), Tone.Darken(Olive, 0.35f));
        c.Fill(tube & Shapes.Rect(0.3f, 0.0f, 0.06f, 0.12f), Tone.Darken(Olive, 0.35f));
        c.Solid(Shapes.Rect(-0.06f, 0.1f, 0.1f, 0.04f, 0.008f), MetalDark);
        c.Glow(Shapes.Circle(V(-0.035f, 0.12f), 0.01f), Red.WithAlpha(0.6f), 3f);
        // The warhead sitting in the muzzle.
        Shape head = Shapes.Polygon(0.455f, 0.005f, 0.52f, -0.012f, 0.6f, 0.03f, 0.645f, 0.06f, 0.6f, 0.09f, 0.52f, 0.132f, 0.455f, 0.115f);
        c.Solid(head, Tone.Hex("#D8482E"));
        // Recolours the part of the warhead beyond x = 0.6. Intersecting with the head keeps the
        // dark tip on its outline however large the rectangle is.
        c.Fill(head & Shapes.Rect(0.6f, -0.1f, 0.2f, 0.3f), Tone.Hex("#3A3A3A"));
    }

    static void Flamethrower(Canvas c)
    {
        c.Solid(Shapes.Line(V(-0.2f, -0.02f), V(-0.29f, 0.06f), 0.028f), Tone.Hex("#1E1F22"));
        Grip(c, 0f, Polymer);
        // With rounded ends of radius 0.05 the tank reaches from x = -0.19 to 0.19 and from y =
        // -0.1 to 0. The steel piece below overlaps its bottom edge.
        c.Solid(Shapes.Capsule(V(-0.14f, -0.05f), V(0.14f, -0.05f), 0.05f), Red);
        c.Solid(Shapes.Rect(-0.03f, -0.115f, 0.06f, 0.02f, 0.005f), Steel);
        c.Seam(V(-0.12f, -0.03f), V(0.12f, -0.03f), 0.008f, Tone.Lighten(Red, 0.5f));
        c.Solid(Shapes.Rect(-0.25f, 0.025f, 0.46f, 0.065f, 0.014f), Metal);
        Shape nozzle = Shapes.Rect(0.2f, 0.035f, 0.32f, 0.042f, 0.01f);
        c.Solid(nozzle, MetalDark);
        for (int i = 0; i < 5; i++) c.Flat(Shapes.Rect(0.23f + i * 0.05f, 0.047f, 0.03f, 0.018f, 0.006f), Tone.Hex("#5A5F68"));
        c.Solid(Shapes.Rect(0.5f, 0.03f, 0.06f, 0.052f, 0.008f), Steel);
        // A small flame at the lower lip of the nozzle: a wide orange glow with a smaller blue
        // core over it. The muzzle point is higher, at y = 0.055, near the middle of the nozzle's
        // end.
        c.Glow(Shapes.Circle(V(0.565f, 0.03f), 0.01f), Tone.Hex("#FF9A2E").WithAlpha(0.8f), 6f);
        c.Fill(Shapes.Circle(V(0.565f, 0.03f), 0.008f), Tone.Hex("#9AD8FF"));
    }

    static void Laser(Canvas c)
    {
        Color shell = Tone.Hex("#DCE2EA");
        Grip(c, 0f, Tone.Hex("#34384A"));
        c.Solid(Shapes.Polygon(-0.27f, 0.02f, 0.3f, 0.02f, 0.4f, 0.05f, 0.3f, 0.1f, -0.1f, 0.115f, -0.27f, 0.095f).Grow(0.01f), shell);
        c.Fill(Shapes.Polygon(-0.2f, 0.05f, 0.28f, 0.05f, 0.31f, 0.065f, -0.2f, 0.07f), Tone.Hex("#3B6FD8"));
        c.Inset(Shapes.Rect(-0.08f, 0.075f, 0.12f, 0.025f, 0.008f), Tone.Hex("#34384A"));
        c.Glow(Shapes.Rect(-0.07f, 0.08f, 0.1f, 0.015f, 0.006f), Energy.WithAlpha(0.7f), 4f);
        for (int i = 0; i < 3; i++)
        {
            // Coils start at x = 0.31, 0.355 and 0.4, over the tapering front of the shell. Each
            // is painted with its glow before the next, and the rod that follows runs across all
            // three and ties them together.
            Shape coil = Shapes.Rect(0.31f + i * 0.045f, 0.025f, 0.022f, 0.05f, 0.008f);
            c.Glow(coil, Energy.WithAlpha(0.45f), 4f);
            c.Solid(coil, Tone.Lighten(Energy, 0.2f));
        }
        c.Solid(Shapes.Rect(0.3f, 0.044f, 0.17f, 0.012f, 0.004f), Tone.Hex("#5A6070"));
        // The white bead is centred on the barrel's line at y = 0.05 and reaches x = 0.504, just
        // past the muzzle point at 0.5, so the shot starts within its front edge.
        c.Glow(Shapes.Circle(V(0.49f, 0.05f), 0.016f), Energy.WithAlpha(0.8f), 7f);
        c.Fill(Shapes.Circle(V(0.49f, 0.05f), 0.014f), Color.white);
    }

    /// <summary>A boxy submachine gun: the magazine in the grip, a short barrel, the wire stock folded back.</summary>
    static void Uzi(Canvas c)
    {
        // The wire stock is one joined shape, painted first. Its two front ends at x = -0.09
        // disappear under the receiver, which begins at -0.1.
        c.Solid(Shapes.Line(V(-0.09f, 0.03f), V(-0.2f, 0.025f), 0.014f) | Shapes.Line(V(-0.2f, 0.025f), V(-0.2f, 0.08f), 0.014f)
            | Shapes.Line(V(-0.2f, 0.08f), V(-0.09f, 0.075f), 0.014f), MetalDark);
        // The magazine runs down through the grip.
        c.Solid(Shapes.Polygon(-0.032f, -0.06f, 0.018f, -0.06f, 0.012f, -0.185f, -0.038f, -0.185f).Grow(0.005f), MetalDark);
        // Painted after the magazine, whose top at y = -0.06 lies above the grip's lower end at
        // -0.07, so the magazine seems to come out of the grip.
        c.Solid(Shapes.Polygon(-0.04f, 0.025f, 0.03f, 0.025f, 0.022f, -0.07f, -0.045f, -0.07f).Grow(0.007f), Polymer);
        for (int i = 0; i < 3; i++) c.Seam(V(-0.035f, -0.015f - i * 0.018f), V(0.018f, -0.015f - i * 0.018f), 0.004f, Tone.Hex("#1A1C20"));
        c.Fill(Shapes.Ring(V(0.06f, 0.0f), 0.026f, 0.01f) & Shapes.Rect(0.025f, -0.05f, 0.07f, 0.05f), MetalDark);
        c.Solid(Shapes.Rect(0.085f, -0.012f, 0.1f, 0.035f, 0.01f), Polymer);
        c.Solid(Shapes.Rect(-0.1f, 0.015f, 0.29f, 0.078f, 0.012f), Metal);
        c.Inset(Shapes.Rect(-0.07f, 0.035f, 0.2f, 0.03f, 0.006f), Tone.Darken(Metal, 0.3f));
        c.Solid(Shapes.Rect(0.0f, 0.09f, 0.035f, 0.018f, 0.005f), Steel);
        c.Solid(Shapes.Rect(0.175f, 0.028f, 0.03f, 0.046f, 0.006f), MetalDark);
        // The barrel begins under x = 0.205, where the collar ends, and stops at 0.265, the
        // muzzle's x. Its middle is at y = 0.051, and the muzzle point is given as 0.05.
        c.Solid(Shapes.Rect(0.2f, 0.04f, 0.065f, 0.022f, 0.004f), Steel);
        c.Solid(Shapes.Rect(-0.085f, 0.09f, 0.014f, 0.02f, 0.003f) | Shapes.Rect(0.16f, 0.09f, 0.014f, 0.02f, 0.003f), MetalDark);
    }

    /// <summary>A bullpup rifle: the magazine behind the grip, the long carrying handle over the body, a folded bipod.</summary>
    static void Famas(Canvas c)
    {
        Color body = Tone.Hex("#3E4436");
        c.Solid(Shapes.Polygon(-0.13f, 0.02f, -0.07f, 0.02f, -0.065f, -0.12f, -0.12f, -0.125f).Grow(0.005f), MetalDark);
        // The grip is moved forward by 0.02 and the magazine's front edge is at about -0.065,
        // which keeps the magazine clear behind the hand. The stock painted next covers the tops
        // of both.
        Grip(c, 0.02f, Polymer);
        c.Fill(Shapes.Rect(-0.04f, -0.055f, 0.11f, 0.012f, 0.005f), MetalDark);
        Shape stock = Shapes.Polygon(-0.345f, -0.005f, -0.345f, 0.095f, -0.1f, 0.1f, 0.1f, 0.095f, 0.1f, 0.02f, -0.14f, 0.02f, -0.2f, -0.005f).Grow(0.008f);
        c.Solid(stock, body);
        c.Inset(Shapes.Rect(-0.35f, -0.01f, 0.025f, 0.11f, 0.008f), MetalDark);
        c.Seam(V(-0.28f, 0.06f), V(0.05f, 0.06f), 0.006f, Tone.Darken(body, 0.45f));
        Shape guard = Shapes.Rect(0.09f, 0.022f, 0.21f, 0.07f, 0.016f);
        c.Solid(guard, Polymer);
        for (int i = 0; i < 3; i++) c.Flat(Shapes.Rect(0.12f + i * 0.055f, 0.045f, 0.032f, 0.02f, 0.008f), Tone.Hex("#1A1C20"));
        c.Solid(Shapes.Line(V(0.12f, 0.018f), V(0.3f, 0.012f), 0.014f), MetalDark);
        c.Solid(Shapes.Rect(0.29f, 0.041f, 0.12f, 0.018f, 0.004f), Steel);
        c.Solid(Shapes.Rect(0.4f, 0.034f, 0.045f, 0.032f, 0.006f), MetalDark);
        // The carrying handle, the rifle's mark, arching over the whole body.
        Shape handle = Shapes.Rect(-0.25f, 0.09f, 0.48f, 0.09f, 0.035f) - Shapes.Rect(-0.21f, 0.095f, 0.4f, 0.055f, 0.018f);
        c.Solid(handle, body);
        c.Solid(Shapes.Rect(0.2f, 0.16f, 0.018f, 0.025f, 0.004f), MetalDark);
    }

    /// <summary>Where each gun's muzzle lies from its grip, in metres (the flash and the bullets start there).</summary>
    public static Vector2 Muzzle(GunKind kind) => kind switch
    {
        GunKind.Pistol => V(0.17f, 0.05f),
        GunKind.Rifle => V(0.505f, 0.054f),
        GunKind.Shotgun => V(0.57f, 0.072f),
        GunKind.Sniper => V(0.785f, 0.055f),
        GunKind.MachineGun => V(0.63f, 0.055f),
        GunKind.RocketLauncher => V(0.65f, 0.06f),
        GunKind.Flamethrower => V(0.56f, 0.055f),
        GunKind.Uzi => V(0.265f, 0.05f),
        GunKind.Famas => V(0.445f, 0.05f),
        _ => V(0.5f, 0.05f),
    };
}
