/*
 * Registers the tank parts with the art book: hull, turret and barrel for each tank skin, casemate
 * and howitzer for each cannon tank skin, and one wheel. PaintAll turns a skin name into a Scheme
 * through SchemeOf and captures it, with a name and sometimes a seed, in the delegate that paints
 * the part. The part methods derive most body details by lightening or darkening the scheme's body
 * colour, so a new skin needs little more than a new Scheme. Painting runs back to front: a shape
 * drawn later hides the joints of those before it.
 */
using Zidir.Art.Kit;
using Zidir.Engine.Core;
using static Zidir.Art.Painters.Style;

namespace Zidir.Art.Painters;

/// <summary>
/// Paints the tank rig's parts along their bones (facing right): the hull from its rear with the
/// track belt under it, the turret about its ring, the barrel from its mantlet, and a road wheel
/// about its axle (bolted, so its turning shows). Skins repaint hull, turret and barrel. The cannon
/// tank shares the hull and wheels under its own casemate and howitzer, in the same skins.
/// </summary>
internal sealed class TankPainter(ArtBook book)
{
    /// <summary>
    /// At 96 pixels per metre the hull's box, 2.9 by 1.02 metres, comes to about 278 by 98 pixels.
    /// </summary>
    const float Ppu = VehiclePpu;
    static readonly Color Rubber = Tone.Hex("#2A2A2E");
    static readonly Color Steel = Tone.Hex("#8C939C");
    static readonly Color Dark = Tone.Hex("#24272C");
    static readonly Color Emblem = Tone.Hex("#D63A2E");

    /// <summary>
    /// The body colour also drives plates, rivets and barrels; camo is read by Camo alone, and then
    /// only when pattern is true.
    /// </summary>
    sealed record Scheme(Color body, Color camo, bool pattern);

    /// <summary>
    /// A name without its own case gets the plain scheme instead of an exception, so a misspelt
    /// skin shows up as an unpatterned tank.
    /// </summary>
    static Scheme SchemeOf(string skin) => skin switch
    {
        "desert" => new Scheme(Tone.Hex("#C4A068"), Tone.Hex("#8E6A3E"), true),
        "snow" => new Scheme(Tone.Hex("#D6DCE2"), Tone.Hex("#8A939E"), true),
        "lab" => new Scheme(Tone.Hex("#6C7482"), Tone.Hex("#4A505C"), true),
        "jungle" => new Scheme(Tone.Hex("#4E6E34"), Tone.Hex("#2E4A22"), true),
        _ => new Scheme(Tone.Hex("#5E6B3A"), Tone.Hex("#414B28"), false),
    };

    public void PaintAll()
    {
        foreach (string skin in ArtNames.TankSkins)
        {
            // The scheme, names and seed are declared inside the loop, so each delegate captures
            // its own skin's values however late it runs.
            Scheme s = SchemeOf(skin);
            string N(string part) => ArtNames.Part(ArtNames.TankLook, ArtNames.Skinned(part, skin));
            string hull = N("hull"), turret = N("turret"), barrel = N("barrel");
            // The seed depends on the name's length, which is the same on every run, unlike a .NET
            // string hash code. For "desert" the hull gets book.seed + 186, the turret 187 and the
            // casemate below 188, so the blotches differ between its parts.
            int seed = book.seed + skin.Length * 31;
            book.Add(hull, () => Hull(hull, s, seed));
            book.Add(turret, () => Turret(turret, s, seed + 1));
            book.Add(barrel, () => Barrel(barrel, s));
        }
        foreach (string skin in ArtNames.CannonTankSkins)
        {
            Scheme s = SchemeOf(skin);
            string casemate = ArtNames.Part(ArtNames.TankLook, ArtNames.Skinned("cannon_turret", skin));
            string howitzer = ArtNames.Part(ArtNames.TankLook, ArtNames.Skinned("cannon_barrel", skin));
            int seed = book.seed + skin.Length * 31 + 2;
            book.Add(casemate, () => CannonTurret(casemate, s, seed));
            book.Add(howitzer, () => CannonBarrel(howitzer, s));
        }
        // The wheel takes no scheme, so one sprite outside the skin loops is enough.
        string wheel = ArtNames.Part(ArtNames.TankLook, "wheel");
        book.Add(wheel, () => Wheel(wheel));
    }

    static void Camo(Canvas c, Shape s, Scheme sc, int seed)
    {
        // Both blotch colours are translucent, so the shading of the body beneath still shows.
        // Callers must therefore paint the solid body first, and add plates and rivets afterwards
        // or the pattern would cover them.
        if (sc.pattern) c.Fill(s, Paint.Blotches(sc.camo.WithAlpha(0.85f), Tone.Darken(sc.body, 0.2f).WithAlpha(0.6f), 0.22f, seed, 0.3f));
    }

    PartCanvas Hull(string name, Scheme s, int seed)
    {
        var part = new PartCanvas(name, new Box(-0.12f, -0.6f, 2.78f, 0.42f), Ppu);
        Canvas c = part.canvas;
        // The track belt with its teeth, behind the wheels.
        Shape belt = Shapes.Rect(0.02f, -0.575f, 2.56f, 0.5f, 0.25f);
        c.Solid(belt, Rubber);
        // Teeth 0.06 long repeat every 0.12, leaving equal gaps. The lower row starts at y -0.585,
        // 0.01 below the belt, so it breaks the belt's smooth edge.
        for (float x = 0.1f; x < 2.5f; x += 0.12f)
        {
            c.Flat(Shapes.Rect(x, -0.585f, 0.06f, 0.035f, 0.01f), Tone.Darken(Rubber, 0.5f));
            c.Flat(Shapes.Rect(x, -0.11f, 0.06f, 0.03f, 0.01f), Tone.Lighten(Rubber, 0.15f));
        }
        // Darkens the inside of the belt and leaves a rim of rubber, 0.1 wide at the ends and
        // 0.075 along the ground.
        c.Flat(Shapes.Rect(0.12f, -0.5f, 2.36f, 0.36f, 0.17f), Tone.Darken(Rubber, 0.4f));
        // The upper hull, sloped at the front, its fender and plates.
        Shape body = Shapes.Polygon(-0.04f, -0.1f, 2.62f, -0.1f, 2.74f, 0.06f, 2.46f, 0.3f, 0.3f, 0.33f, -0.06f, 0.17f).Grow(0.02f);
        c.Solid(body, s.body);
        Camo(c, body, s, seed);
        // The fender spans y -0.12 to -0.05 and so covers the seam where the hull's lower edge
        // meets the belt.
        c.Inset(Shapes.Rect(-0.06f, -0.12f, 2.72f, 0.07f, 0.02f), Tone.Darken(s.body, 0.25f));
        c.Inset(Shapes.Polygon(0.4f, 0.0f, 1.1f, 0.0f, 1.1f, 0.22f, 0.45f, 0.24f) & body, Tone.Lighten(s.body, 0.08f));
        c.Inset(Shapes.Polygon(1.9f, 0.0f, 2.55f, 0.0f, 2.6f, 0.05f, 2.4f, 0.24f, 1.9f, 0.25f) & body, Tone.Lighten(s.body, 0.08f));
        for (int i = 0; i < 6; i++) c.Inset(Shapes.Circle(0.5f + i * 0.38f, 0.29f, 0.018f), Tone.Lighten(s.body, 0.3f));
        // The enemy's emblem, a tool box, the exhaust and a headlight.
        c.Solid(Shapes.Circle(1.5f, 0.1f, 0.1f), Tone.Hex("#F2F0E8"));
        // Ten points alternate between tips and notches to make a five-pointed star; its tips stay
        // within the white disc's radius of 0.1.
        c.Fill(Shapes.Polygon(1.5f, 0.18f, 1.52f, 0.12f, 1.58f, 0.12f, 1.53f, 0.08f, 1.55f, 0.02f, 1.5f, 0.06f, 1.45f, 0.02f, 1.47f, 0.08f, 1.42f, 0.12f, 1.48f, 0.12f), Emblem);
        c.Inset(Shapes.Rect(0.05f, 0.1f, 0.25f, 0.12f, 0.02f), Tone.Darken(s.body, 0.3f));
        c.Solid(Shapes.Rect(-0.1f, 0.02f, 0.12f, 0.08f, 0.02f), Dark);
        c.Glow(Shapes.Circle(2.62f, 0.16f, 0.035f), Tone.Hex("#FFE9A0").WithAlpha(0.5f), 4f);
        c.Solid(Shapes.Circle(2.62f, 0.16f, 0.035f), Tone.Hex("#FFF4C8"));
        return part;
    }

    PartCanvas Turret(string name, Scheme s, int seed)
    {
        var part = new PartCanvas(name, new Box(-0.82f, -0.1f, 0.68f, 0.98f), Ppu);
        Canvas c = part.canvas;
        // The aerial starts at y 0.3, inside the dome, and is painted before it, so the dome hides
        // its foot. The hatch below relies on the same order.
        c.Solid(Shapes.Line(V(-0.5f, 0.3f), V(-0.75f, 0.95f), 0.02f), Dark);
        c.Solid(Shapes.Circle(-0.75f, 0.95f, 0.022f), Emblem);
        Shape dome = Shapes.Polygon(-0.66f, 0.0f, 0.5f, 0.0f, 0.62f, 0.12f, 0.46f, 0.32f, -0.1f, 0.4f, -0.6f, 0.3f).Grow(0.03f);
        c.Solid(Shapes.Rect(-0.38f, 0.36f, 0.32f, 0.12f, 0.04f), Tone.Darken(s.body, 0.2f));
        c.Solid(Shapes.Rect(-0.3f, 0.47f, 0.14f, 0.06f, 0.02f), Dark);
        c.Solid(dome, s.body);
        Camo(c, dome, s, seed);
        c.Inset(Shapes.Polygon(-0.05f, 0.08f, 0.48f, 0.06f, 0.55f, 0.13f, 0.42f, 0.28f, -0.05f, 0.32f) & dome, Tone.Lighten(s.body, 0.1f));
        c.Inset(Shapes.Rect(-0.62f, 0.08f, 0.26f, 0.16f, 0.03f), Tone.Darken(s.body, 0.3f));
        // The three slats lie at y 0.12, 0.165 and 0.21, inside the vent panel that spans 0.08 to
        // 0.24.
        for (int i = 0; i < 3; i++) c.Seam(V(-0.6f, 0.12f + i * 0.045f), V(-0.38f, 0.12f + i * 0.045f), 0.012f, Dark);
        return part;
    }

    PartCanvas Barrel(string name, Scheme s)
    {
        var part = new PartCanvas(name, new Box(-0.14f, -0.13f, 1.5f, 0.13f), Ppu);
        Canvas c = part.canvas;
        c.Solid(Shapes.Rect(0.05f, -0.045f, 1.28f, 0.09f, 0.02f), Tone.Darken(s.body, 0.1f));
        c.Seam(V(0.15f, 0.02f), V(1.25f, 0.02f), 0.015f, Tone.Lighten(s.body, 0.3f));
        c.Inset(Shapes.Rect(0.6f, -0.06f, 0.16f, 0.12f, 0.03f), Tone.Darken(s.body, 0.2f));
        Shape brake = Shapes.Rect(1.27f, -0.075f, 0.19f, 0.15f, 0.03f);
        // The brake begins at x 1.27 while the tube runs on to 1.33, so the overlap hides the
        // tube's end.
        c.Solid(brake, Dark);
        c.Flat(Shapes.Rect(1.32f, -0.04f, 0.035f, 0.08f, 0.01f), Tone.Hex("#111214"));
        c.Flat(Shapes.Rect(1.39f, -0.04f, 0.035f, 0.08f, 0.01f), Tone.Hex("#111214"));
        // Comes last so that the mantlet, reaching x 0.16, covers the tube's rear end at 0.05.
        c.Solid(Shapes.Rect(-0.12f, -0.11f, 0.28f, 0.22f, 0.06f), s.body);
        return part;
    }

    /// <summary>The tank's road wheel: five bolts.</summary>
    static readonly RoadWheel RoadWheel = new(Tyre: 0.22f, Disc: 0.155f, Groove: 0.11f, GrooveWidth: 0.012f, Bolts: 5, BoltOrbit: 0.085f, BoltRadius: 0.018f, Hub: 0.045f);

    PartCanvas Wheel(string name)
    {
        // The box is a square centred on the axle, so the wheel turns in place. Its half size of
        // 0.235 leaves 0.015 around the tyre radius of 0.22; enlarge both together.
        var part = new PartCanvas(name, new Box(-0.235f, -0.235f, 0.235f, 0.235f), Ppu);
        RoadWheel.Paint(part.canvas, Rubber, Steel, Dark);
        return part;
    }

    /// <summary>The cannon tank's tall, slab-sided casemate about its ring, with its hatch and a warning stripe.</summary>
    PartCanvas CannonTurret(string name, Scheme s, int seed)
    {
        var part = new PartCanvas(name, new Box(-0.72f, -0.1f, 0.98f, 1.05f), Ppu);
        Canvas c = part.canvas;
        Shape box = Shapes.Polygon(-0.66f, 0.0f, 0.92f, 0.0f, 0.78f, 0.62f, 0.3f, 0.8f, -0.58f, 0.78f).Grow(0.03f);
        // Painted before the casemate, whose roof then covers the hatch's lower edge.
        c.Solid(Shapes.Rect(-0.45f, 0.78f, 0.34f, 0.16f, 0.05f), Tone.Darken(s.body, 0.2f));
        c.Solid(box, s.body);
        Camo(c, box, s, seed);
        c.Inset(Shapes.Polygon(-0.5f, 0.1f, 0.7f, 0.1f, 0.62f, 0.55f, -0.45f, 0.62f) & box, Tone.Lighten(s.body, 0.08f));
        for (int i = 0; i < 5; i++) c.Inset(Shapes.Circle(-0.45f + i * 0.28f, 0.06f, 0.02f), Tone.Lighten(s.body, 0.3f));
        // Stripes alternate yellow and dark, with body colour between them. The first one's upper
        // corner, at x -0.68, lies outside the sloping rear wall, and the intersection trims it.
        for (int i = 0; i < 4; i++)
            c.Fill(Shapes.Polygon(-0.6f + i * 0.16f, 0.7f, -0.52f + i * 0.16f, 0.7f, -0.6f + i * 0.16f, 0.78f, -0.68f + i * 0.16f, 0.78f) & box, i % 2 == 0 ? Tone.Hex("#F2C12E") : Dark);
        c.Solid(Shapes.Circle(0.55f, 0.42f, 0.16f), Tone.Darken(s.body, 0.15f));
        c.Solid(Shapes.Circle(0.05f, 0.35f, 0.09f), Tone.Hex("#F2F0E8"));
        c.Fill(Shapes.Circle(0.05f, 0.35f, 0.05f), Emblem);
        return part;
    }

    /// <summary>The howitzer from its breech, with its recoil sleeve and a wide, dark muzzle.</summary>
    PartCanvas CannonBarrel(string name, Scheme s)
    {
        var part = new PartCanvas(name, new Box(-0.2f, -0.16f, 2.02f, 0.16f), Ppu);
        Canvas c = part.canvas;
        c.Solid(Shapes.Capsule(V(0.1f, 0f), V(1.8f, 0f), 0.075f, 0.06f), Tone.Darken(s.body, 0.1f));
        c.Seam(V(0.25f, 0.03f), V(1.7f, 0.025f), 0.015f, Tone.Lighten(s.body, 0.3f));
        c.Solid(Shapes.Rect(-0.18f, -0.13f, 0.55f, 0.26f, 0.05f), s.body);
        c.Inset(Shapes.Rect(0.0f, -0.09f, 0.3f, 0.18f, 0.03f), Tone.Darken(s.body, 0.25f));
        // The muzzle starts at x 1.78 and covers the tube's rounded tip, which ends at 1.8 + 0.06
        // = 1.86.
        Shape bore = Shapes.Rect(1.78f, -0.11f, 0.22f, 0.22f, 0.04f);
        c.Solid(bore, Dark);
        c.Flat(Shapes.Circle(1.96f, 0f, 0.06f), Tone.Hex("#111214"));
        return part;
    }
}
