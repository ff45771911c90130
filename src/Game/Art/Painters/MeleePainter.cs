using System.Numerics;
using Zidir.Art.Kit;
using Zidir.Engine.Core;
using static Zidir.Art.Painters.Style;

namespace Zidir.Art.Painters;

/// <summary>
/// Paints the hero's melee weapons and the swoosh of a strike. A weapon is painted in metres about
/// its grip (the sprite's pivot, where the hand holds it), its blade or head along +x, so it lies
/// along the rig's meleeWeapon bone. The slash is a crescent about its pivot, opening along +x, near
/// white and cool so it reads over any map.
/// </summary>
internal sealed class MeleePainter(ArtBook book)
{
    static readonly Color Steel = Tone.Hex("#B9C2CC");
    static readonly Color SteelDark = Tone.Hex("#5E6670");
    static readonly Color Iron = Tone.Hex("#2B2D31");
    static readonly Color Grip = Tone.Hex("#3A2A22");
    static readonly Color Wood = Tone.Hex("#8E5A2E");
    static readonly Color GuitarRed = Tone.Hex("#C8362A");
    static readonly Color GuitarFace = Tone.Hex("#F2C46A");
    static readonly Color Brass = Tone.Hex("#D9A840");
    static readonly Color Wind = Tone.Hex("#BFF4FF");

    public void PaintAll()
    {
        foreach (MeleeKind kind in Enum.GetValues<MeleeKind>())
        {
            string name = ArtNames.MeleeWeapon(kind);
            book.Add(name, () => PaintWeapon(name, kind));
        }
        book.Add(ArtNames.Slash, () => Slash(ArtNames.Slash));
    }

    static PartCanvas PaintWeapon(string name, MeleeKind kind)
    {
        var part = new PartCanvas(name, Extent(kind), CharacterPpu);
        Canvas c = part.canvas;
        switch (kind)
        {
            case MeleeKind.Knife: Knife(c); break;
            case MeleeKind.Pan: Pan(c); break;
            default: Guitar(c); break;
        }
        return part;
    }

    static Box Extent(MeleeKind kind) => kind switch
    {
        MeleeKind.Knife => new Box(-0.08f, -0.045f, 0.31f, 0.05f),
        MeleeKind.Pan => new Box(-0.07f, -0.15f, 0.47f, 0.15f),
        _ => new Box(-0.17f, -0.19f, 0.84f, 0.19f),
    };

    /// <summary>A combat knife: a wrapped grip, a brass guard and a clipped blade with a bright edge.</summary>
    static void Knife(Canvas c)
    {
        c.Solid(Shapes.Capsule(V(-0.055f, 0f), V(0.055f, 0f), 0.022f, 0.019f), Grip);
        for (int i = 0; i < 4; i++) c.Seam(V(-0.04f + i * 0.025f, -0.018f), V(-0.03f + i * 0.025f, 0.018f), 0.005f, Tone.Darken(Grip, 0.5f));
        c.Solid(Shapes.Circle(V(-0.068f, 0f), 0.014f), Brass);
        Shape blade = Shapes.Polygon(0.07f, -0.022f, 0.2f, -0.024f, 0.295f, 0.004f, 0.24f, 0.026f, 0.07f, 0.024f);
        c.Solid(blade, Steel);
        c.Fill(blade & Shapes.Rect(0.07f, -0.024f, 0.24f, 0.012f), Tone.Lighten(Steel, 0.6f));
        c.Seam(V(0.08f, 0.006f), V(0.22f, 0.006f), 0.005f, SteelDark);
        c.Solid(Shapes.Rect(0.058f, -0.038f, 0.016f, 0.076f, 0.005f), Brass);
    }

    /// <summary>A cast-iron frying pan seen from above: a long handle and the round pan with its rim and a dent.</summary>
    static void Pan(Canvas c)
    {
        c.Solid(Shapes.Capsule(V(-0.05f, 0f), V(0.2f, 0f), 0.022f, 0.016f), Iron);
        c.Solid(Shapes.Capsule(V(-0.05f, 0f), V(0.06f, 0f), 0.026f, 0.024f), Wood);
        c.Fill(Shapes.Ring(V(-0.035f, 0f), 0.008f, 0.004f), Tone.Darken(Wood, 0.55f));
        var mid = V(0.32f, 0f);
        c.Solid(Shapes.Circle(mid, 0.135f), Iron);
        c.Inset(Shapes.Circle(mid, 0.105f), Tone.Hex("#3C3F45"));
        c.Fill(Shapes.Ring(mid + V(-0.02f, 0.025f), 0.07f, 0.012f) & Shapes.Rect(0.2f, 0.03f, 0.12f, 0.1f), Tone.Hex("#6A6F78").WithAlpha(0.7f));
        c.Fill(Shapes.Ellipse(mid + V(0.045f, -0.04f), 0.025f, 0.015f), Tone.Hex("#24262A"));
    }

    /// <summary>An acoustic guitar held by the neck: the headstock behind the hand, the body ahead.</summary>
    static void Guitar(Canvas c)
    {
        c.Solid(Shapes.Polygon(-0.16f, -0.035f, -0.02f, -0.024f, -0.02f, 0.024f, -0.16f, 0.035f).Grow(0.006f), Tone.Darken(Wood, 0.3f));
        for (int i = 0; i < 3; i++)
        {
            c.Solid(Shapes.Circle(V(-0.13f + i * 0.04f, 0.05f), 0.012f), Brass);
            c.Solid(Shapes.Circle(V(-0.13f + i * 0.04f, -0.05f), 0.012f), Brass);
        }
        c.Solid(Shapes.Rect(-0.02f, -0.022f, 0.44f, 0.044f, 0.008f), Wood);
        for (int i = 0; i < 7; i++) c.Seam(V(0.02f + i * 0.055f, -0.02f), V(0.02f + i * 0.055f, 0.02f), 0.004f, Tone.Hex("#D0D4DA"));
        Shape body = Shapes.Circle(V(0.48f, 0f), 0.125f).SmoothUnion(Shapes.Circle(V(0.66f, 0f), 0.16f), 0.05f);
        c.Solid(body, GuitarRed);
        c.Fill(body.Grow(-0.022f), Paint.Radial(V(0.6f, 0f), 0.24f, new Gradient((0f, GuitarFace), (0.6f, Tone.Mix(GuitarFace, GuitarRed, 0.4f)), (1f, GuitarRed))));
        c.Solid(Shapes.Circle(V(0.53f, 0f), 0.045f), Tone.Hex("#2A1810"));
        c.Solid(Shapes.Rect(0.68f, -0.055f, 0.03f, 0.11f, 0.008f), Tone.Darken(Wood, 0.4f));
        for (int i = 0; i < 3; i++)
        {
            float y = -0.012f + i * 0.012f;
            c.Seam(V(-0.02f, y), V(0.69f, y), 0.0035f, Tone.Hex("#E8E8EC"));
        }
    }

    /// <summary>The swoosh: a crescent thickest straight ahead, a white core fading into a cool halo.</summary>
    static PartCanvas Slash(string name)
    {
        var part = new PartCanvas(name, new Box(-0.22f, -0.62f, 0.62f, 0.62f), CharacterPpu);
        Canvas c = part.canvas;
        Shape crescent = Shapes.Circle(V(0f, 0f), 0.5f) - Shapes.Circle(V(-0.14f, 0f), 0.5f);
        // Glow only ahead of the tips: the cut-out circle would otherwise lead the halo round behind the pivot.
        c.Glow(crescent & Shapes.Rect(-0.08f, -0.6f, 0.7f, 1.2f), Wind.WithAlpha(0.45f), 10f);
        c.Fill(crescent, Paint.Radial(V(-0.05f, 0f), 0.56f, new Gradient((0f, Wind.WithAlpha(0f)), (0.7f, Wind.WithAlpha(0.75f)), (0.9f, Color.white), (1f, Color.white))));
        Shape core = Shapes.Circle(V(0f, 0f), 0.48f) - Shapes.Circle(V(-0.06f, 0f), 0.48f);
        c.Fill(core, Color.white.WithAlpha(0.9f));
        return part;
    }
}
