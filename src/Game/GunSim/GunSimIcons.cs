/*
 * Draws two sets of small pictures in code: button icons, made on demand by Get and kept in a
 * cache, and ammunition rounds, made together by EnsureAmmoPainted and entered in SpriteAtlas to
 * be found by name. Both go the same way: a table gives the painter for an enum value, the painter
 * fills shapes on a canvas whose origin is its centre, and the finished canvas becomes a sprite.
 * EnsureAmmoPainted has to run before a round's name is looked up in the atlas, while Get needs no
 * preparation.
 */
using System.Collections.Frozen;
using System.Numerics;
using Zidir.Art.Kit;
using Zidir.Engine.Core;
using Zidir.Engine.Rendering;
using Canvas = Zidir.Art.Kit.Canvas;

namespace Zidir.GunSim;

/// <summary>The pictures on the gun simulator's round buttons.</summary>
public enum GunIcon
{
    /// <summary>
    /// A new member needs an entry in Painters as well, or Get throws KeyNotFoundException for it.
    /// </summary>
    Star,
    StarEmpty,
    House,
    Gear,
    NoAds,
    ZoomIn,
    ZoomOut,
    Info,
    Video,
    Cloud,
}

/// <summary>The rounds the ammunition display shows, one picture per kind of gun.</summary>
public enum GunAmmo
{
    /// <summary>
    /// Member names end up in sprite names (Round gives "GunSim/Ammo/Round"), so renaming one
    /// breaks catalogue rows that hold the old name.
    /// </summary>
    Round,
    LongRound,
    Shell,
    Rocket,
}

/// <summary>
/// Paints the gun simulator's button icons once, white on transparent (the button tints them), at
/// <see cref="Size"/> pixels square, from a table of painters.
/// </summary>
public static class GunSimIcons
{
    public const int Size = 96;

    static readonly Color Ink = Color.white;
    /// <summary>
    /// Coordinates run from -48 to 48 about the centre, with larger y higher up: the house has its
    /// roof at y 36 and its walls below.
    /// </summary>
    static readonly FrozenDictionary<GunIcon, Action<Canvas>> Painters = new Dictionary<GunIcon, Action<Canvas>>
    {
        [GunIcon.Star] = c => c.Fill(Star(40f, 17f), Ink),
        [GunIcon.StarEmpty] = c => c.Fill(Star(40f, 17f) - Star(30f, 11f), Ink),
        [GunIcon.House] = c => c.Fill(House(), Ink),
        [GunIcon.Gear] = c => c.Fill(Gear(), Ink),
        [GunIcon.NoAds] = NoAds,
        [GunIcon.ZoomIn] = c => c.Fill(Magnifier() | Bar(V(-8f, 8f), 22f, 6f, 0f) | Bar(V(-8f, 8f), 22f, 6f, 90f), Ink),
        [GunIcon.ZoomOut] = c => c.Fill(Magnifier() | Bar(V(-8f, 8f), 22f, 6f, 0f), Ink),
        [GunIcon.Info] = c => c.Fill(Shapes.Ring(V(0f, 0f), 36f, 7f) | Shapes.Circle(V(0f, 17f), 6f) | Shapes.RectAt(V(0f, -8f), V(10f, 30f), 3f), Ink),
        [GunIcon.Video] = c => c.Fill(Shapes.RectAt(V(-8f, 0f), V(52f, 40f), 8f) | Shapes.Polygon(V(16f, 0f), V(38f, 16f), V(38f, -16f)), Ink),
        [GunIcon.Cloud] = Cloud,
    }.ToFrozenDictionary();

    static readonly ValueCache<GunIcon, Sprite> painted = new();

    /// <summary>The icon's sprite, painted the first time it is asked for.</summary>
    public static Sprite Get(GunIcon icon)
    {
        return painted.GetOrMake(icon, static which =>
        {
            string name = "GunSim/Icon/" + which;
            // Moves the origin to pixel (48, 48) at one unit per pixel, which the painters'
            // coordinates rely on.
            var c = new Canvas(Size, Size, name).UseUnits(new Vector2(Size / 2f, Size / 2f), 1f);
            Painters[which](c);
            return new Sprite(name, c.Finish(), 100f);
        });
    }

    /// <summary>The name the catalogue gives the round's picture (its bullet icon).</summary>
    public static string AmmoName(GunAmmo ammo) => "GunSim/Ammo/" + ammo;

    static readonly Color Brass = new(0.86f, 0.66f, 0.26f), Copper = new(0.78f, 0.42f, 0.22f);
    static readonly Color ShellRed = new(0.78f, 0.16f, 0.14f), Olive = new(0.36f, 0.42f, 0.24f);
    static readonly Color Steel = new(0.62f, 0.64f, 0.68f), AmmoInk = new(0.12f, 0.1f, 0.08f);

    // Each round is painted upright on a canvas of the given size, in pixels about its centre.
    static readonly FrozenDictionary<GunAmmo, (int w, int h, Action<Canvas> paint)> Rounds = new Dictionary<GunAmmo, (int w, int h, Action<Canvas> paint)>
    {
        [GunAmmo.Round] = (60, 150, c =>
        {
            // Shapes must stay within half the canvas: at height 150, y ends at -75, and the
            // case's foot at -70 leaves room for its outline.
            c.FillOutlined(Shapes.RectAt(V(0f, -22f), V(40f, 96f), 4f), Brass, AmmoInk, 3f);
            c.FillOutlined(Shapes.Capsule(V(0f, 30f), V(0f, 44f), 17f, 9f), Copper, AmmoInk, 3f);
            c.Fill(Shapes.RectAt(V(-10f, -20f), V(6f, 80f), 3f), Color.white.WithAlpha(0.3f));
        }),
        [GunAmmo.LongRound] = (54, 190, c =>
        {
            // The case narrows from 36 to 20 wide between y 20 and 36; the bullet is painted after
            // it and overlaps the neck.
            c.FillOutlined(Shapes.Polygon(V(-18f, -88f), V(18f, -88f), V(18f, 20f), V(10f, 36f), V(-10f, 36f), V(-18f, 20f)), Brass, AmmoInk, 3f);
            c.FillOutlined(Shapes.Capsule(V(0f, 44f), V(0f, 80f), 10f, 3f), Copper, AmmoInk, 3f);
        }),
        [GunAmmo.Shell] = (66, 160, c =>
        {
            c.FillOutlined(Shapes.RectAt(V(0f, 12f), V(48f, 120f), 6f), ShellRed, AmmoInk, 3f);
            // The brass base spans y -75 to -45 and is painted over the body, whose foot at -48 it
            // hides.
            c.FillOutlined(Shapes.RectAt(V(0f, -60f), V(54f, 30f), 3f), Brass, AmmoInk, 3f);
            for (int i = 0; i < 4; i++) c.Fill(Shapes.RectAt(V(0f, 50f - i * 20f), V(40f, 3f)), AmmoInk.WithAlpha(0.35f));
        }),
        [GunAmmo.Rocket] = (70, 200, c =>
        {
            c.FillOutlined(Shapes.Polygon(V(-30f, -92f), V(-14f, -60f), V(14f, -60f), V(30f, -92f)), Steel, AmmoInk, 3f);
            // The tube ends at y -68, below the fins' top edge at -60, so painting it second hides
            // the joint.
            c.FillOutlined(Shapes.RectAt(V(0f, -20f), V(26f, 96f), 4f), Olive, AmmoInk, 3f);
            c.FillOutlined(Shapes.Polygon(V(-20f, 28f), V(20f, 28f), V(12f, 70f), V(0f, 90f), V(-12f, 70f)), Olive, AmmoInk, 3f);
        }),
    }.ToFrozenDictionary();

    /// <summary>Paints the rounds into the sprite registry (once), under <see cref="AmmoName"/>.</summary>
    public static void EnsureAmmoPainted()
    {
        foreach (var (ammo, (w, h, paint)) in Rounds)
        {
            string name = AmmoName(ammo);
            // A name already in the atlas is left as it is, whoever registered it, so repeated
            // calls paint nothing new.
            if (SpriteAtlas.TryGet(name, out _)) continue;
            var c = new Canvas(w, h, name).UseUnits(new Vector2(w / 2f, h / 2f), 1f);
            paint(c);
            SpriteAtlas.Register(new Sprite(name, c.Finish(), 100f));
        }
    }

    static Vector2 V(float x, float y) => new(x, y);

    /// <summary>
    /// Ten points, 36 degrees apart from the top, alternate between the outer and inner radius. The
    /// shift of -3 centres the star by height: with outer 40 the tips would span -32.4 to 40, and
    /// become -35.4 to 37. StarEmpty subtracts a smaller star with the same shift, so its rim stays
    /// even.
    /// </summary>
    static Shape Star(float outer, float inner)
    {
        var pts = new Vector2[10];
        for (int i = 0; i < pts.Length; i++)
        {
            float a = (90f + i * 36f) * MathF.PI / 180f;
            float r = i % 2 == 0 ? outer : inner;
            pts[i] = new Vector2(MathF.Cos(a), MathF.Sin(a)) * r + V(0f, -3f);
        }
        return Shapes.Polygon(pts);
    }

    /// <summary>
    /// The walls reach y 4, two units into the roof, so no seam shows. The door is cut down to -37,
    /// past the walls' foot at -36, which leaves no sill.
    /// </summary>
    static Shape House() =>
        Shapes.Polygon(V(-38f, 2f), V(0f, 36f), V(38f, 2f))
        | (Shapes.RectAt(V(0f, -16f), V(52f, 40f)) - Shapes.RectAt(V(0f, -24f), V(16f, 26f)));

    static Shape Gear()
    {
        Shape gear = Shapes.Circle(V(0f, 0f), 27f);
        // Each tooth spans 24 to 40 units from the centre, so its root sinks into the disc of
        // radius 27; eight steps of 45 degrees close the circle.
        for (int i = 0; i < 8; i++)
            gear |= Shapes.RectAt(V(0f, 32f), V(14f, 16f), 2f).Rotate(i * 45f, Vector2.Zero);
        return gear - Shapes.Circle(V(0f, 0f), 11f);
    }

    /// <summary>
    /// The lens centre (-8, 8) is repeated in the zoom entries of Painters, so moving the lens
    /// means moving their bars too.
    /// </summary>
    static Shape Magnifier() =>
        Shapes.Ring(V(-8f, 8f), 24f, 8f) | Shapes.Capsule(V(10f, -10f), V(32f, -32f), 7f);

    static Shape Bar(Vector2 center, float length, float thickness, float degrees) =>
        Shapes.RectAt(center, V(length, thickness), 1f).Rotate(degrees, center);

    static void NoAds(Canvas c)
    {
        // The plate must be filled first, since the red ring and bar go over it. The red is
        // painted in, unlike the plain Ink of the other icons.
        c.Fill(Shapes.RectAt(V(0f, 0f), V(58f, 40f), 8f) - Shapes.Polygon(V(-8f, 12f), V(12f, 0f), V(-8f, -12f)), Ink);
        c.Fill(Shapes.Ring(V(0f, 0f), 40f, 7f) | Bar(V(0f, 0f), 80f, 7f, 45f), new Color(1f, 0.35f, 0.3f));
    }

    static void Cloud(Canvas c)
    {
        Shape cloud = Shapes.Circle(V(-14f, 10f), 18f).SmoothUnion(Shapes.Circle(V(10f, 16f), 22f), 6f)
            .SmoothUnion(Shapes.RectAt(V(0f, 2f), V(66f, 22f), 11f), 6f);
        c.Fill(cloud, Ink);
        // Three drops start at x -18, 0 and 18, and each ends 6 units further left, which slants
        // the rain.
        for (int i = 0; i < 3; i++)
            c.Fill(Shapes.Capsule(V(-18f + i * 18f, -20f), V(-24f + i * 18f, -34f), 3.5f), Ink);
    }
}
