/*
 * Turns a soldier look and a skin name into a set of named body-part pictures. PaintAll walks the
 * looks and skins; for each pair PaintLook fetches one Outfit from the Outfits table, derives a
 * pattern seed and hands the ArtBook one painting function per part. Those functions read colours,
 * kit and bulk from the outfit and build a PartCanvas in layers, where a later call covers an
 * earlier one, so the order of calls inside a part matters. A new kind of hat or gear needs an
 * enum value, a row in the table and a case in Helmet or Torso.
 */
using System.Numerics;
using Zidir.Art.Kit;
using Zidir.Engine.Core;
using static Zidir.Art.Painters.Style;

namespace Zidir.Art.Painters;

/// <summary>What a soldier wears on his head.</summary>
internal enum Headgear { Bandana, Helmet, Beret, HeavyHelmet, Cap, Boonie, Headband, GasMask, DiveMask }

/// <summary>What a soldier carries on his chest and back.</summary>
internal enum Gear { Vest, Pouches, Bandolier, Armor, Coat, Ghillie, Harness, FuelTanks, Rebreather }

/// <summary>The colours and kit of one soldier look in one skin.</summary>
internal sealed record Outfit(
    Color skin, Color hair, Color shirt, Color pants, Color vest, Color boots, Color gloves,
    Color headgear, Color accent, Color camo, bool camoPattern,
    Headgear hat, Gear gear, float bulk, bool bareForearms);

/// <summary>The outfits of the hero and the enemy kinds, per skin: a table, not a chain of cases.</summary>
internal static class Outfits
{
    /// <summary>
    /// Shared by the looks that do not name their own boots; none of the boot colours come from the
    /// map's palette, and PaintLook relies on that to paint one boot per look.
    /// </summary>
    static readonly Color Boots = Tone.Hex("#3A2A22");
    /// <summary>
    /// Like the boots, glove colours are fixed per look and ignore the palette, which lets a single
    /// hand picture serve the map skins.
    /// </summary>
    static readonly Color Gloves = Tone.Hex("#2A2B31");

    /// <summary>The palette whose uniforms a skin wears: the default skin (the lab's skin too) wears the lab's (urban) colours.</summary>
    public static Palette PaletteOf(string skin) => skin switch
    {
        "desert" => Palette.Desert,
        "jungle" => Palette.Jungle,
        _ => Palette.Lab,
    };

    /// <summary>
    /// Builds the outfit by mixing fixed colours with the cloth, camo and foliage tones of the
    /// skin's palette. Arms are tried from the top, so the guarded rage arm has to stand before the
    /// plain hero arm. The last arm catches any look without a row of its own and dresses it as the
    /// armoured heavy.
    /// </summary>
    public static Outfit For(SoldierLook look, string skin)
    {
        // A skin name other than "desert" or "jungle" raises no error here: it gets the Lab
        // palette.
        Palette p = PaletteOf(skin);
        // Any non-empty skin name switches the pattern on, even one that fell back to the Lab
        // palette. Skin must not be null, since its length is read. The rage and General rows
        // ignore this flag and pass false.
        bool camo = skin.Length > 0;
        // The hero's own row also tests the length: with the empty skin he wears fixed blue and
        // slate cloth, with a map skin the palette's cloth. Bulk runs from 0.95 for the sniper to
        // 1.22 for the heavy and stretches the torso and limbs sideways.
        return look switch
        {
            // Raging, the hero burns red: a crimson shirt, dark trousers and vest, his bandana glowing orange; no camouflage.
            SoldierLook.Hero when skin == ArtNames.HeroRageSkin => new Outfit(
                skin: Tone.Hex("#F5B08A"), hair: Tone.Hex("#3A2618"),
                shirt: Tone.Hex("#C42A22"), pants: Tone.Hex("#2E1E22"),
                vest: Tone.Hex("#5A1414"), boots: Boots, gloves: Gloves,
                headgear: Tone.Hex("#FF9A1E"), accent: Tone.Hex("#FFC23A"), camo: p.camo, camoPattern: false,
                hat: Headgear.Bandana, gear: Gear.Vest, bulk: 1f, bareForearms: true),
            // The hero keeps his blue vest and red bandana in every skin; his shirt and trousers follow the map.
            SoldierLook.Hero => new Outfit(
                skin: Tone.Hex("#F2C094"), hair: Tone.Hex("#3A2618"),
                shirt: skin.Length == 0 ? Tone.Hex("#4A7FD4") : p.cloth,
                pants: skin.Length == 0 ? Tone.Hex("#3A4256") : p.clothDark,
                vest: Tone.Hex("#27467E"), boots: Boots, gloves: Gloves,
                headgear: Tone.Hex("#E23B3B"), accent: Tone.Hex("#E23B3B"), camo: p.camo, camoPattern: camo,
                hat: Headgear.Bandana, gear: Gear.Vest, bulk: 1f, bareForearms: true),
            SoldierLook.Rifleman => new Outfit(
                skin: Tone.Hex("#E6B088"), hair: Tone.Hex("#2A1E16"),
                shirt: p.cloth, pants: p.clothDark, vest: Tone.Darken(p.cloth, 0.35f), boots: Boots, gloves: Gloves,
                headgear: Tone.Mix(p.clothDark, Tone.Hex("#4A5236"), 0.5f), accent: Tone.Hex("#D23A3A"), camo: p.camo, camoPattern: camo,
                hat: Headgear.Helmet, gear: Gear.Pouches, bulk: 1f, bareForearms: false),
            SoldierLook.Grenadier => new Outfit(
                skin: Tone.Hex("#D49E76"), hair: Tone.Hex("#1E1610"),
                shirt: Tone.Mix(p.cloth, Tone.Hex("#7A5A48"), 0.35f), pants: p.clothDark, vest: Tone.Hex("#5E4030"), boots: Boots, gloves: Tone.Hex("#4A3426"),
                headgear: Tone.Hex("#B8362C"), accent: Tone.Hex("#F08A24"), camo: p.camo, camoPattern: camo,
                hat: Headgear.Beret, gear: Gear.Bandolier, bulk: 1.05f, bareForearms: false),
            // The officer: a peaked cap and a long coat with medals, a pistol in hand.
            SoldierLook.General => new Outfit(
                skin: Tone.Hex("#EBB995"), hair: Tone.Hex("#8A8078"),
                shirt: Tone.Darken(p.clothDark, 0.1f), pants: Tone.Darken(p.clothDark, 0.3f), vest: Tone.Darken(p.cloth, 0.15f), boots: Tone.Hex("#1C1614"), gloves: Tone.Hex("#E8E2D4"),
                headgear: Tone.Darken(p.clothDark, 0.2f), accent: Tone.Hex("#E4B43A"), camo: p.camo, camoPattern: false,
                hat: Headgear.Cap, gear: Gear.Coat, bulk: 1.1f, bareForearms: false),
            // The sniper: a wide-brimmed hat and a cape of rags in the map's colours.
            SoldierLook.Sniper => new Outfit(
                skin: Tone.Hex("#DDA982"), hair: Tone.Hex("#3A2A1C"),
                shirt: Tone.Mix(p.cloth, p.foliage, 0.25f), pants: p.clothDark, vest: Tone.Mix(p.camo, p.foliage, 0.4f), boots: Boots, gloves: Gloves,
                headgear: Tone.Mix(p.cloth, p.camo, 0.5f), accent: Tone.Hex("#E23B3B"), camo: p.camo, camoPattern: camo,
                hat: Headgear.Boonie, gear: Gear.Ghillie, bulk: 0.95f, bareForearms: false),
            // The knife fighter: a shaven head under a headband, bare arms and a strap harness.
            SoldierLook.Knife => new Outfit(
                skin: Tone.Hex("#C08A62"), hair: Tone.Hex("#1A120C"),
                shirt: Tone.Darken(p.cloth, 0.15f), pants: p.clothDark, vest: Tone.Hex("#4A3426"), boots: Boots, gloves: Tone.Hex("#3A2A20"),
                headgear: Tone.Hex("#2E2E34"), accent: Tone.Hex("#C8302C"), camo: p.camo, camoPattern: camo,
                hat: Headgear.Headband, gear: Gear.Harness, bulk: 1.06f, bareForearms: true),
            // The flamer: a gas mask and twin fuel tanks on the back.
            SoldierLook.Flamer => new Outfit(
                skin: Tone.Hex("#D8A47E"), hair: Tone.Hex("#201810"),
                shirt: Tone.Mix(p.cloth, Tone.Hex("#7A6A4A"), 0.4f), pants: Tone.Darken(p.clothDark, 0.1f), vest: Tone.Hex("#5A4A3A"), boots: Boots, gloves: Tone.Hex("#4A3A2A"),
                headgear: Tone.Hex("#4A4E46"), accent: Tone.Hex("#FF7A1A"), camo: p.camo, camoPattern: camo,
                hat: Headgear.GasMask, gear: Gear.FuelTanks, bulk: 1.12f, bareForearms: false),
            // The marine: a diver's hood and mask, a wetsuit and a rebreather.
            SoldierLook.Marine => new Outfit(
                skin: Tone.Hex("#E0AC86"), hair: Tone.Hex("#1A1410"),
                shirt: Tone.Mix(Tone.Hex("#25324A"), p.clothDark, 0.3f), pants: Tone.Mix(Tone.Hex("#1E2838"), p.clothDark, 0.3f), vest: Tone.Hex("#3A4658"), boots: Tone.Hex("#1A1E26"), gloves: Tone.Hex("#1A1E26"),
                headgear: Tone.Hex("#1E2430"), accent: Tone.Hex("#F2C12E"), camo: Tone.Mix(p.camo, Tone.Hex("#25324A"), 0.5f), camoPattern: camo,
                hat: Headgear.DiveMask, gear: Gear.Rebreather, bulk: 1.02f, bareForearms: false),
            _ => new Outfit(
                skin: Tone.Hex("#C99570"), hair: Tone.Hex("#1A1410"),
                shirt: Tone.Darken(p.cloth, 0.3f), pants: Tone.Darken(p.clothDark, 0.2f), vest: Tone.Hex("#3C424E"), boots: Tone.Hex("#24201E"), gloves: Tone.Hex("#1E1F24"),
                headgear: Tone.Hex("#333842"), accent: Tone.Hex("#FF3B2E"), camo: Tone.Darken(p.camo, 0.25f), camoPattern: camo,
                hat: Headgear.HeavyHelmet, gear: Gear.Armor, bulk: 1.22f, bareForearms: false),
        };
    }
}

/// <summary>
/// Paints the parts of the soldier rig for one look and skin, each about its joint in metres and
/// facing right: upright parts (head, helmet, torso, pelvis) with the bone running up the picture,
/// hanging limbs (arms, legs) with the joint at the top, the boot and the hand along their bone.
/// </summary>
internal sealed class SoldierPainter(ArtBook book)
{
    /// <summary>
    /// One scale for the whole rig, so a length in metres covers the same number of pixels in each
    /// part and the pieces match where they join.
    /// </summary>
    const float Ppu = CharacterPpu;
    /// <summary>
    /// Belt, metal, sole and grenade colours stay the same for each look and skin; a colour that
    /// should vary belongs in Outfit instead.
    /// </summary>
    static readonly Color Belt = Tone.Hex("#3A2A1E");
    static readonly Color Metal = Tone.Hex("#A9AFB8");
    static readonly Color Sole = Tone.Hex("#1E1A18");
    static readonly Color Grenade = Tone.Hex("#4E5E34");

    /// <summary>
    /// Registers the full product of looks and skins, then one extra set for the raging hero.
    /// </summary>
    public void PaintAll()
    {
        // The looks come from the enum itself, so a newly declared look is painted without a
        // change here; until it has a row in Outfits.For it comes out as the heavy.
        foreach (SoldierLook look in Enum.GetValues<SoldierLook>())
            foreach (string skin in ArtNames.SoldierSkins)
                PaintLook(look, skin);
        // Rage is painted for the hero alone, because he is the one look with a rage row. Any
        // other look would just get its normal outfit again under the rage name.
        PaintLook(SoldierLook.Hero, ArtNames.HeroRageSkin);
    }

    /// <summary>
    /// Registers the parts of one look in one skin. The painting functions capture the outfit and
    /// seed computed here, so the parts of a set agree in colour and kit.
    /// </summary>
    void PaintLook(SoldierLook look, string skin)
    {
        Outfit o = Outfits.For(look, skin);
        string folder = ArtNames.LookName(look);
        // Mixes look and skin into the book's seed so that looks get different blotches, yet a
        // repeat run gives the same ones. For look value 2 and a six-letter skin the mixed-in
        // number is 2 * 7919 + 6 * 104729 = 644212. The skin counts by its length, so "desert" and
        // "jungle" share a seed and differ in colour.
        int seed = book.seed ^ ((int)look * 7919 + skin.Length * 104729);
        // Builds both the key in the book and the name on the canvas; calling it for the two keeps
        // them equal.
        string N(string part) => ArtNames.Part(folder, ArtNames.Skinned(part, skin));

        // Hand and boot are registered for the empty skin alone, as their colours do not follow
        // the map. If gloves or boots ever take a palette colour, these two conditions must go,
        // and whoever looks the parts up by name must follow.
        bool plain = skin.Length == 0;
        book.Add(N("torso"), () => Torso(N("torso"), o, seed));
        book.Add(N("pelvis"), () => Pelvis(N("pelvis"), o, seed));
        book.Add(N("head"), () => Head(N("head"), o, look));
        book.Add(N("helmet"), () => Helmet(N("helmet"), o));
        book.Add(N("upper_arm"), () => UpperArm(N("upper_arm"), o, seed));
        book.Add(N("forearm"), () => Forearm(N("forearm"), o, seed));
        if (plain) book.Add(N("hand"), () => Hand(N("hand"), o));
        book.Add(N("thigh"), () => Thigh(N("thigh"), o, seed));
        book.Add(N("shin"), () => Shin(N("shin"), o, seed));
        if (plain) book.Add(N("boot"), () => Boot(N("boot"), o));
    }

    /// <summary>Camouflage blotches over <paramref name="s"/> in the skin's colours.</summary>
    static void Camo(Canvas c, Shape s, Outfit o, int seed)
    {
        // Callers need not test the flag themselves: an outfit without a pattern leaves the canvas
        // untouched. Call this after the base colour and before pockets, pads and straps, or the
        // blotches would cover the kit.
        if (!o.camoPattern) return;
        // The second blotch colour is a darkened shirt even on trousers, which ties both halves of
        // the uniform together. Both colours are slightly transparent, so the cloth beneath still
        // tints them.
        c.Fill(s, Paint.Blotches(o.camo.WithAlpha(0.85f), Tone.Darken(o.shirt, 0.45f).WithAlpha(0.8f), 0.07f, seed, 0.28f));
    }

    // ---- upright parts: the bone runs up the picture, forward is +x ----

    PartCanvas Torso(string name, Outfit o, int seed)
    {
        // Bulk multiplies mainly x values and leaves heights alone, so a heavy at 1.22 is wider
        // than a rifleman at 1 but just as tall, and his joints stay at the same heights.
        float k = o.bulk;
        // The box reaches further behind (-0.31) than in front (0.22) to leave room for packs and
        // tanks. Gear drawn further out needs a larger box.
        var part = new PartCanvas(name, new Box(-0.31f * k, -0.09f, 0.22f * k, 0.54f), Ppu);
        Canvas c = part.canvas;
        // Points are x, y pairs around the trunk. The shape is kept in a variable because the
        // straps and the vest below are cut to it with &.
        Shape body = Shapes.Polygon(
            -0.095f * k, -0.03f, 0.095f * k, -0.03f, 0.125f * k, 0.16f, 0.13f * k, 0.3f,
            0.09f * k, 0.39f, -0.05f * k, 0.41f, -0.13f * k, 0.33f, -0.115f * k, 0.12f).Grow(0.02f);

        // Behind the body: the pack on his back.
        switch (o.gear)
        {
            // Whatever is drawn in this switch is partly hidden by the shirt later. At bulk 1 the
            // pack runs from x -0.22 to -0.10 while the back of the body lies near -0.14, so its
            // inner edge is tucked away. Vest and Harness have no case here and show nothing
            // behind.
            case Gear.Pouches:
                c.Solid(Shapes.Rect(-0.22f * k, 0.08f, 0.12f, 0.26f, 0.03f), Tone.Darken(o.vest, 0.1f));
                c.Seam(V(-0.2f * k, 0.26f), V(-0.11f * k, 0.26f), 0.008f, Style.Ink);
                break;
            case Gear.Bandolier:
                c.Solid(Shapes.Rect(-0.2f * k, 0.0f, 0.1f, 0.14f, 0.025f), o.vest);
                break;
            case Gear.Armor:
                c.Solid(Shapes.Rect(-0.28f * k, 0.02f, 0.17f * k, 0.34f, 0.03f), Tone.Hex("#4B5340"));
                c.Inset(Shapes.Rect(-0.26f * k, 0.06f, 0.12f * k, 0.1f, 0.015f), Tone.Hex("#5E6850"));
                c.Inset(Shapes.Rect(-0.26f * k, 0.2f, 0.12f * k, 0.1f, 0.015f), Tone.Hex("#5E6850"));
                break;
            case Gear.Coat:
                // The coat's tail hangs behind the legs.
                c.Solid(Shapes.Polygon(-0.13f * k, 0.12f, 0.04f * k, 0.1f, 0.02f * k, -0.09f, -0.17f * k, -0.08f), Tone.Darken(o.shirt, 0.12f));
                break;
            case Gear.Ghillie:
                // Seven rags step down the back from y 0.38 to 0.08. Odd ones sit 0.03 further out
                // and each third step hangs longer, so the arrangement repeats only after six. For
                // i = 5, y is 0.13 and the tip drops to 0.13 - 0.05 - 0.04 = 0.04.
                for (int i = 0; i < 7; i++)
                {
                    float y = 0.38f - i * 0.05f, x = -0.12f * k - (i % 2) * 0.03f;
                    c.Solid(Shapes.Polygon(x + 0.06f, y + 0.03f, x - 0.1f, y - 0.05f - (i % 3) * 0.02f, x + 0.02f, y - 0.02f).Grow(0.005f),
                        i % 2 == 0 ? o.vest : Tone.Darken(o.vest, 0.25f));
                }
                break;
            case Gear.FuelTanks:
                // The rear tank goes first and sits 0.02 higher; the nearer one then overlaps it.
                // At bulk 1.12 their centres are about 0.09 apart and their widths 0.11, so they
                // overlap by about 0.02.
                c.Solid(Shapes.Capsule(V(-0.2f * k, 0.02f), V(-0.2f * k, 0.34f), 0.055f), Tone.Hex("#B8402E"));
                c.Solid(Shapes.Capsule(V(-0.12f * k, 0.0f), V(-0.12f * k, 0.32f), 0.055f), Tone.Hex("#D04A34"));
                // The strap runs from -0.25 to -0.08 times bulk, across both tanks, and so has to
                // follow them.
                c.Inset(Shapes.Rect(-0.25f * k, 0.16f, 0.17f * k, 0.03f, 0.008f), Tone.Hex("#3A3A40"));
                c.Solid(Shapes.Rect(-0.15f * k, 0.36f, 0.04f, 0.05f, 0.01f), Metal);
                break;
            case Gear.Rebreather:
                c.Solid(Shapes.Rect(-0.21f * k, 0.06f, 0.1f * k, 0.28f, 0.04f), Tone.Hex("#F2C12E"));
                c.Seam(V(-0.2f * k, 0.2f), V(-0.11f * k, 0.2f), 0.01f, Style.Ink);
                break;
        }
        // The neck, then the shirt.
        c.Solid(Shapes.Capsule(V(0.0f, 0.34f), V(0.02f, 0.47f), 0.045f), o.skin);
        // The shirt comes after the neck and the back gear, hiding the neck's lower end and the
        // inner edges of the packs.
        c.Solid(body, o.shirt);
        // The pattern goes on before the second switch so that chest gear stays unblotched.
        Camo(c, body, o, seed);

        switch (o.gear)
        {
            case Gear.Vest:
            {
                // The outline is drawn wider than the trunk and then cut to the body grown by 5
                // mm, so the vest follows the figure's silhouette but stands slightly proud of the
                // shirt.
                Shape vest = Shapes.Polygon(-0.14f * k, 0.05f, 0.15f * k, 0.05f, 0.16f * k, 0.3f, 0.08f * k, 0.385f, -0.02f * k, 0.38f, -0.15f * k, 0.32f) & body.Grow(0.005f);
                c.Inset(vest, o.vest);
                c.Inset(Shapes.Rect(0.03f * k, 0.12f, 0.09f * k, 0.075f, 0.012f), Tone.Lighten(o.vest, 0.12f));
                c.Inset(Shapes.Rect(0.03f * k, 0.22f, 0.09f * k, 0.07f, 0.012f), Tone.Lighten(o.vest, 0.12f));
                c.Seam(V(-0.06f * k, 0.37f), V(-0.07f * k, 0.06f), 0.012f, Tone.Darken(o.vest, 0.5f));
                break;
            }
            case Gear.Pouches:
                // Cutting the strap with & body stops its ends from sticking out past the shoulder
                // and hip; the other chest straps painted with Fill do the same.
                c.Fill(Shapes.Line(V(-0.1f * k, 0.37f), V(0.12f * k, 0.06f), 0.03f) & body, Tone.Darken(o.vest, 0.2f));
                c.Inset(Shapes.Rect(0.05f * k, 0.03f, 0.08f * k, 0.09f, 0.015f), o.vest);
                c.Inset(Shapes.Rect(-0.05f * k, 0.03f, 0.08f * k, 0.09f, 0.015f), o.vest);
                c.Inset(Shapes.Rect(0.07f * k, 0.2f, 0.06f * k, 0.08f, 0.012f), o.vest);
                break;
            case Gear.Bandolier:
            {
                // The ends of the band also place the grenades, so moving the band carries them
                // along.
                Vector2 a = V(-0.11f * k, 0.37f), b = V(0.13f * k, 0.02f);
                c.Inset(Shapes.Line(a, b, 0.05f), o.vest);
                for (int i = 0; i < 3; i++)
                {
                    // Grenades sit at 0.28, 0.50 and 0.72 of the way down, nudged up and forward
                    // off the centre line. At bulk 1.05 the middle one lands at (0.0105, 0.195)
                    // plus 0.012 each way, about (0.023, 0.207).
                    Vector2 at = Vector2.Lerp(a, b, 0.28f + i * 0.22f) + V(0.012f, 0.012f);
                    c.Inset(Shapes.Ellipse(at, 0.03f, 0.036f), Grenade);
                    c.Inset(Shapes.Rect(at.X - 0.012f, at.Y + 0.03f, 0.024f, 0.018f, 0.004f), Metal);
                    c.Seam(at + V(-0.026f, 0f), at + V(0.026f, 0f), 0.005f, Tone.Darken(Grenade, 0.5f));
                }
                break;
            }
            case Gear.Armor:
            {
                // Unlike the cloth vest, the plate is not cut to the body, so it bulges past the
                // chest and makes the heavy look thick.
                Shape plate = Shapes.Polygon(-0.06f * k, 0.05f, 0.16f * k, 0.06f, 0.17f * k, 0.3f, 0.1f * k, 0.39f, -0.06f * k, 0.37f).Grow(0.012f);
                c.Solid(plate, o.vest);
                c.Inset(Shapes.Rect(0.0f, 0.14f, 0.13f * k, 0.12f, 0.02f), Tone.Lighten(o.vest, 0.1f));
                for (int i = 0; i < 3; i++) c.Inset(Shapes.Circle(V(0.02f * k + i * 0.05f * k, 0.33f), 0.009f), Metal);
                // The shoulder roll comes last so that it covers the top edge of the plate.
                c.Solid(Shapes.Capsule(V(-0.12f * k, 0.35f), V(0.06f * k, 0.4f), 0.04f), Tone.Darken(o.vest, 0.15f));
                break;
            }
            case Gear.Coat:
            {
                // Lapels, two rows of gold buttons, a sash and a row of medals.
                c.Inset(Shapes.Polygon(0.02f * k, 0.38f, 0.12f * k, 0.3f, 0.07f * k, 0.26f) & body, Tone.Darken(o.shirt, 0.25f));
                // One column of four buttons at y 0.26, 0.195, 0.13 and 0.065. The sash is painted
                // after them and lies on top where they meet.
                for (int i = 0; i < 4; i++) c.Inset(Shapes.Circle(V(0.085f * k, 0.26f - i * 0.065f), 0.011f), o.accent);
                c.Fill(Shapes.Line(V(-0.1f * k, 0.36f), V(0.12f * k, 0.04f), 0.035f) & body, Tone.Hex("#B8302A"));
                for (int i = 0; i < 3; i++)
                {
                    // Ribbons are 0.02 wide at a step of 0.028, which leaves a gap of 0.008. The
                    // step does not grow with bulk, so the row keeps its size on a wider chest.
                    // The middle ribbon is blue, its neighbours red.
                    Vector2 at = V(-0.02f * k + i * 0.028f, 0.3f);
                    c.Inset(Shapes.Rect(at.X - 0.01f, at.Y, 0.02f, 0.022f, 0.003f), i == 1 ? Tone.Hex("#3A6ACC") : Tone.Hex("#C8302C"));
                    c.Inset(Shapes.Circle(at + V(0f, -0.012f), 0.011f), o.accent);
                }
                break;
            }
            case Gear.Ghillie:
                c.Fill(Shapes.Line(V(-0.08f * k, 0.38f), V(0.1f * k, 0.05f), 0.028f) & body, Tone.Darken(o.vest, 0.3f));
                c.Inset(Shapes.Rect(0.05f * k, 0.1f, 0.07f * k, 0.08f, 0.012f), Tone.Darken(o.shirt, 0.2f));
                break;
            case Gear.Harness:
                c.Fill(Shapes.Line(V(-0.1f * k, 0.38f), V(0.12f * k, 0.04f), 0.03f) & body, o.vest);
                c.Fill(Shapes.Line(V(0.1f * k, 0.38f), V(-0.1f * k, 0.04f), 0.03f) & body, Tone.Darken(o.vest, 0.15f));
                // The ring hides the point where the straps cross, which works out at about x
                // 0.005 times bulk, y 0.218. Move it if the strap ends change.
                c.Inset(Shapes.Circle(V(0.01f * k, 0.21f), 0.025f), Metal);
                break;
            case Gear.FuelTanks:
                c.Fill(Shapes.Line(V(-0.08f * k, 0.39f), V(0.02f * k, 0.06f), 0.035f) & body, Tone.Hex("#3A3A40"));
                c.Inset(Shapes.Rect(0.04f * k, 0.14f, 0.08f * k, 0.1f, 0.015f), o.vest);
                break;
            case Gear.Rebreather:
                c.Seam(V(0.1f * k, 0.38f), V(0.11f * k, 0.05f), 0.014f, o.accent);
                c.Inset(Shapes.Rect(0.03f * k, 0.16f, 0.07f * k, 0.09f, 0.015f), o.vest);
                break;
        }
        // The belt with its buckle.
        Shape belt = Shapes.Rect(-0.13f * k, -0.045f, 0.27f * k, 0.055f, 0.015f);
        // Painted after both gear switches, so the belt is on top in each outfit. It is wider than
        // the waist, at bulk 1 from -0.13 to 0.14 against about 0.115 either way, and so reads as
        // wrapped around.
        c.Inset(belt, Belt);
        // The buckle's position follows bulk but its size does not.
        c.Inset(Shapes.Rect(0.07f * k, -0.04f, 0.045f, 0.045f, 0.008f), Metal);
        return part;
    }

    PartCanvas Pelvis(string name, Outfit o, int seed)
    {
        float k = o.bulk;
        var part = new PartCanvas(name, new Box(-0.17f * k, -0.1f, 0.17f * k, 0.17f), Ppu);
        Canvas c = part.canvas;
        Shape seat = Shapes.RectAt(V(0f, 0.04f), V(0.25f * k, 0.2f), 0.08f);
        c.Solid(seat, o.pants);
        // Each patterned part adds its own offset to the seed, from 0 for the torso to 5 for the
        // forearm, so neighbouring parts do not repeat the same blotches. Give a new part an
        // unused offset.
        Camo(c, seat, o, seed + 1);
        return part;
    }

    /// <summary>
    /// The look is needed just to tell the hero from the others; the colours come from the outfit.
    /// Bulk is ignored here and in Helmet, so a hat fits the head at any build.
    /// </summary>
    PartCanvas Head(string name, Outfit o, SoldierLook look)
    {
        var part = new PartCanvas(name, new Box(-0.14f, -0.04f, 0.16f, 0.25f), Ppu);
        Canvas c = part.canvas;
        Shape skull = Shapes.Ellipse(V(0f, 0.112f), 0.094f, 0.104f);
        Shape jaw = Shapes.Polygon(0.0f, 0.02f, 0.07f, 0.022f, 0.102f, 0.06f, 0.108f, 0.11f, 0.02f, 0.12f);
        Shape nose = Shapes.Ellipse(V(0.104f, 0.098f), 0.02f, 0.017f);
        // Skull, jaw and nose are blended before painting so that one Solid call treats them as a
        // single form, with no seams where they meet. The merged shape also clips the stubble.
        Shape head = skull.SmoothUnion(jaw, 0.02f).SmoothUnion(nose, 0.01f);
        c.Solid(head, o.skin);
        // Stubble along the jaw for the enemies; a clean shave for the hero.
        if (look != SoldierLook.Hero) c.Fill(Shapes.Ellipse(V(0.06f, 0.045f), 0.06f, 0.035f) & head, Tone.Darken(o.skin, 0.25f).WithAlpha(0.6f));
        // The ear.
        c.Inset(Shapes.Ellipse(V(-0.01f, 0.1f), 0.022f, 0.03f), Tone.Darken(o.skin, 0.12f));
        // The eye, the brow and the mouth: the enemies frown.
        bool hero = look == SoldierLook.Hero;
        // White, pupil and glint must be painted in this order. The pupil sits 0.008 ahead of the
        // white's centre, so the soldier looks the way he faces.
        c.Fill(Shapes.Ellipse(V(0.066f, 0.124f), 0.016f, 0.019f), Color.white);
        c.Fill(Shapes.Circle(V(0.074f, 0.123f), 0.0095f), Tone.Hex("#20242C"));
        c.Fill(Shapes.Circle(V(0.077f, 0.127f), 0.003f), Color.white);
        // The expression comes from the front end of the brow: the hero's is almost level (0.15 to
        // 0.152), an enemy's falls from 0.158 to 0.142 towards the nose, which makes a frown.
        Vector2 brow0 = hero ? V(0.045f, 0.15f) : V(0.045f, 0.158f), brow1 = hero ? V(0.092f, 0.152f) : V(0.094f, 0.142f);
        c.Fill(Shapes.Line(brow0, brow1, 0.014f), o.hair);
        // The hero's mouth rises at the front corner, from 0.055 to 0.062, while the others' dips
        // slightly to 0.054.
        c.Fill(Shapes.Line(V(0.072f, 0.055f), hero ? V(0.095f, 0.062f) : V(0.096f, 0.054f), 0.008f), Tone.Darken(o.skin, 0.6f));
        return part;
    }

    /// <summary>
    /// Paints the hat chosen by the outfit, laid out in the head's own coordinates: the gas mask's
    /// lens at (0.075, 0.13), for instance, lies over the eye at (0.066, 0.124). Moving the face
    /// means moving the hats too.
    /// </summary>
    PartCanvas Helmet(string name, Outfit o)
    {
        // The extra width behind the head holds the flying tails of the bandana and headband,
        // which reach x -0.2.
        var part = new PartCanvas(name, new Box(-0.22f, -0.04f, 0.18f, 0.29f), Ppu);
        Canvas c = part.canvas;
        switch (o.hat)
        {
            case Headgear.Bandana:
            {
                // Spiky hair over the crown, the bandana knotted at the back with its tails flying.
                Shape hair = Shapes.Polygon(
                    -0.1f, 0.08f, -0.115f, 0.15f, -0.08f, 0.2f, -0.02f, 0.225f, 0.04f, 0.222f, 0.09f, 0.2f,
                    0.115f, 0.17f, 0.085f, 0.165f, 0.06f, 0.185f, 0.04f, 0.17f, 0.0f, 0.16f, -0.04f, 0.12f, -0.07f, 0.07f).Grow(0.006f);
                c.Solid(hair, o.hair);
                c.Solid(Shapes.Polygon(-0.1f, 0.16f, -0.2f, 0.19f, -0.19f, 0.15f).Grow(0.006f), Tone.Darken(o.headgear, 0.15f));
                c.Solid(Shapes.Polygon(-0.1f, 0.145f, -0.18f, 0.1f, -0.2f, 0.12f).Grow(0.006f), Tone.Darken(o.headgear, 0.25f));
                c.Solid(Shapes.Capsule(V(-0.1f, 0.155f), V(0.1f, 0.168f), 0.02f), o.headgear);
                // The knot goes on last because it covers the spot where both tails and the band
                // come together.
                c.Solid(Shapes.Circle(V(-0.1f, 0.152f), 0.02f), Tone.Darken(o.headgear, 0.1f));
                break;
            }
            case Headgear.Helmet:
            {
                // The ellipse is cut flat at y 0.125, a little below its centre, leaving a dome.
                // The rim painted further down runs along y 0.127 to 0.13 and hides the cut.
                Shape dome = Shapes.Ellipse(V(0.0f, 0.135f), 0.125f, 0.105f) & Shapes.Rect(-0.2f, 0.125f, 0.4f, 0.2f);
                // The chin strap precedes the dome so that its upper end disappears under the
                // helmet.
                c.Seam(V(-0.02f, 0.13f), V(0.05f, 0.02f), 0.01f, Tone.Hex("#2A2420"));
                c.Solid(dome, o.headgear);
                c.Solid(Shapes.Capsule(V(-0.13f, 0.127f), V(0.135f, 0.13f), 0.016f), Tone.Darken(o.headgear, 0.2f));
                c.Inset(Shapes.Rect(-0.08f, 0.175f, 0.12f, 0.025f, 0.008f), Tone.Darken(o.headgear, 0.3f));
                break;
            }
            case Headgear.Beret:
            {
                // The pivot repeats the ellipse's centre, so the beret tilts in place; change both
                // points together.
                Shape beret = Shapes.Ellipse(V(-0.015f, 0.19f), 0.115f, 0.05f).Rotate(-12f, V(-0.015f, 0.19f));
                c.Solid(beret, o.headgear);
                c.Inset(Shapes.Capsule(V(-0.1f, 0.172f), V(0.09f, 0.18f), 0.014f), Tone.Darken(o.headgear, 0.35f));
                // Goggles pushed up on the forehead.
                c.Inset(Shapes.Capsule(V(-0.09f, 0.15f), V(0.05f, 0.158f), 0.01f), Tone.Hex("#2A2420"));
                c.Solid(Shapes.Circle(V(0.075f, 0.16f), 0.03f), Tone.Hex("#6C7078"));
                // The gradient's centre is set up and back from the lens's centre, which puts the
                // bright spot off-centre like a reflection.
                c.Fill(Shapes.Circle(V(0.075f, 0.16f), 0.02f), Paint.Radial(V(0.068f, 0.168f), 0.025f, Gradient.Of(Tone.Hex("#FFE2A0"), o.accent)));
                break;
            }
            case Headgear.Cap:
            {
                // A peaked officer's cap with a gold badge and band.
                Shape crown = Shapes.Polygon(-0.11f, 0.15f, 0.1f, 0.16f, 0.16f, 0.245f, -0.1f, 0.235f).Grow(0.012f);
                c.Solid(crown, o.headgear);
                c.Inset(Shapes.Rect(-0.11f, 0.15f, 0.21f, 0.03f, 0.008f), Tone.Hex("#B8302A"));
                // The peak follows the red band and covers its front end, so the band seems to run
                // in behind it.
                c.Solid(Shapes.Polygon(0.03f, 0.16f, 0.18f, 0.14f, 0.17f, 0.125f, 0.03f, 0.142f).Grow(0.006f), Tone.Hex("#1C1A1C"));
                c.Solid(Shapes.Circle(V(0.07f, 0.205f), 0.022f), o.accent);
                break;
            }
            case Headgear.Boonie:
            {
                // A wide, floppy brim with a band of rags.
                c.Solid(Shapes.Ellipse(V(-0.01f, 0.15f), 0.165f, 0.028f).Rotate(-4f, V(0f, 0.15f)), Tone.Darken(o.headgear, 0.1f));
                // The crown is cut at y 0.15, the height of the brim's centre, so it appears to
                // rise out of the brim painted before it.
                c.Solid(Shapes.Ellipse(V(0.0f, 0.19f), 0.105f, 0.06f) & Shapes.Rect(-0.2f, 0.15f, 0.4f, 0.2f), o.headgear);
                c.Inset(Shapes.Rect(-0.1f, 0.155f, 0.2f, 0.025f, 0.008f), Tone.Darken(o.headgear, 0.35f));
                c.Solid(Shapes.Polygon(-0.1f, 0.17f, -0.19f, 0.09f, -0.15f, 0.17f).Grow(0.004f), Tone.Darken(o.headgear, 0.25f));
                break;
            }
            case Headgear.Headband:
                // Band and tails take the accent colour, so that is the value to change in the
                // table to recolour them.
                c.Solid(Shapes.Capsule(V(-0.09f, 0.15f), V(0.09f, 0.162f), 0.018f), o.accent);
                c.Solid(Shapes.Polygon(-0.09f, 0.155f, -0.2f, 0.12f, -0.19f, 0.09f).Grow(0.005f), Tone.Darken(o.accent, 0.2f));
                c.Solid(Shapes.Polygon(-0.09f, 0.15f, -0.17f, 0.06f, -0.14f, 0.05f).Grow(0.005f), Tone.Darken(o.accent, 0.3f));
                c.Fill(Shapes.Line(V(0.06f, 0.2f), V(0.03f, 0.13f), 0.008f), Tone.Darken(o.skin, 0.35f));
                break;
            case Headgear.GasMask:
            {
                // A hood, round goggles glowing orange and a filter can at the mouth.
                Shape hood = Shapes.Ellipse(V(0.0f, 0.12f), 0.112f, 0.122f);
                c.Solid(hood, o.headgear);
                c.Solid(Shapes.Circle(V(0.075f, 0.13f), 0.036f), Tone.Hex("#2A2C30"));
                // The halo is laid over the dark rim and under the glass. With a rim radius of
                // 0.036 and a glass radius of 0.024, a ring of 0.012 stays visible around the
                // lens.
                c.Glow(Shapes.Circle(V(0.075f, 0.13f), 0.024f), o.accent.WithAlpha(0.5f), 4f);
                c.Fill(Shapes.Circle(V(0.075f, 0.13f), 0.024f), Paint.Radial(V(0.07f, 0.138f), 0.03f, Gradient.Of(Tone.Hex("#FFE0A0"), o.accent)));
                c.Solid(Shapes.Capsule(V(0.08f, 0.05f), V(0.13f, 0.03f), 0.032f), Tone.Hex("#5A5E62"));
                // Each rib moves 0.014 forward and 0.006 down, close to the slope of the filter
                // can, so the ribs stay square to it.
                for (int i = 0; i < 3; i++) c.Seam(V(0.1f + i * 0.014f, 0.06f - i * 0.006f), V(0.095f + i * 0.014f, 0.01f - i * 0.006f), 0.005f, Style.Ink);
                break;
            }
            case Headgear.DiveMask:
            {
                // The subtracted rectangle opens the hood in front from y 0.02 to 0.10, which
                // leaves the mouth and chin of the head picture showing.
                Shape hood = Shapes.Ellipse(V(0.0f, 0.125f), 0.108f, 0.118f) - Shapes.Rect(0.03f, 0.02f, 0.2f, 0.08f);
                c.Solid(hood, o.headgear);
                Shape glass = Shapes.Rect(0.03f, 0.1f, 0.085f, 0.06f, 0.02f);
                c.Solid(glass, Tone.Hex("#3C4A5C"));
                // The glass is painted twice: the Solid call gives it a dark base, and this
                // slightly transparent gradient adds the shine without hiding that base fully.
                c.Fill(glass, Paint.Linear(V(0.03f, 0.16f), V(0.11f, 0.1f), Tone.Hex("#9EE6F2").WithAlpha(0.9f), Tone.Hex("#2E8AA8").WithAlpha(0.9f)));
                c.Solid(Shapes.Capsule(V(-0.05f, 0.05f), V(-0.06f, 0.28f), 0.016f), o.accent);
                break;
            }
            // Serves HeavyHelmet, the one declared hat without a case of its own, so a hat added
            // to the enum but not here also appears as this helmet.
            default:
            {
                // A full steel helmet with a glowing visor slit.
                Shape shell = Shapes.Ellipse(V(0.0f, 0.13f), 0.128f, 0.125f) & Shapes.Rect(-0.2f, 0.045f, 0.4f, 0.3f);
                Shape cheek = Shapes.Polygon(0.02f, 0.045f, 0.12f, 0.06f, 0.125f, 0.1f, 0.02f, 0.1f);
                // Shell and cheek guard are joined first so that they are painted as one piece of
                // steel.
                c.Solid(shell | cheek, o.headgear);
                Shape slit = Shapes.Polygon(0.03f, 0.112f, 0.13f, 0.114f, 0.128f, 0.14f, 0.03f, 0.142f);
                c.Glow(slit, o.accent.WithAlpha(0.55f), 5f);
                c.Fill(slit, Paint.Linear(V(0.03f, 0.14f), V(0.13f, 0.11f), Tone.Hex("#FFD0C0"), o.accent));
                c.Seam(V(-0.1f, 0.2f), V(0.09f, 0.205f), 0.008f, Tone.Darken(o.headgear, 0.4f));
                for (int i = 0; i < 3; i++) c.Inset(Shapes.Circle(V(-0.08f + i * 0.045f, 0.07f), 0.008f), Metal);
                break;
            }
        }
        return part;
    }

    // ---- hanging limbs: the joint at the top, the limb down the picture ----

    PartCanvas UpperArm(string name, Outfit o, int seed)
    {
        float k = o.bulk;
        var part = new PartCanvas(name, new Box(-0.1f * k, -0.33f, 0.1f * k, 0.1f), Ppu);
        Canvas c = part.canvas;
        Shape arm = Shapes.Capsule(V(0f, 0f), V(0f, -0.28f), 0.058f * k, 0.045f * k);
        // The same flag decides the sleeve here, the skin or cloth in Forearm and the glove in
        // Hand, so the three parts have to be changed together.
        if (o.bareForearms)
        {
            // A short sleeve over a bare arm.
            c.Solid(arm, o.skin);
            // The sleeve is the arm grown by 6 mm, so cloth sits outside skin, and cut at y -0.15,
            // a little over half of the 0.28 arm.
            Shape sleeve = arm.Grow(0.006f) & Shapes.Rect(-0.2f, -0.15f, 0.4f, 0.3f);
            c.Solid(sleeve, o.shirt);
            Camo(c, sleeve, o, seed + 2);
        }
        else
        {
            c.Solid(arm, o.shirt);
            Camo(c, arm, o, seed + 2);
            // Long sleeves carry an armband in the accent colour, between y -0.13 and -0.085; it
            // follows the camouflage so that the blotches do not cover it.
            c.Inset(arm.Grow(0.004f) & Shapes.Rect(-0.2f, -0.13f, 0.4f, 0.045f), o.accent);
        }
        // The shoulder pad is painted last, over sleeve and pattern, in the colour of the chest
        // plate.
        if (o.gear == Gear.Armor) c.Solid(Shapes.Ellipse(V(0.005f, -0.015f), 0.085f * k, 0.075f), o.vest);
        return part;
    }

    PartCanvas Forearm(string name, Outfit o, int seed)
    {
        float k = o.bulk;
        var part = new PartCanvas(name, new Box(-0.08f * k, -0.3f, 0.08f * k, 0.07f), Ppu);
        Canvas c = part.canvas;
        Shape arm = Shapes.Capsule(V(0f, 0f), V(0f, -0.25f), 0.047f * k, 0.038f * k);
        c.Solid(arm, o.bareForearms ? o.skin : o.shirt);
        // Skipped for bare arms, where the blotches would land on skin.
        if (!o.bareForearms) Camo(c, arm, o, seed + 5);
        // The glove's cuff takes the arm below y -0.23, grown by 4 mm so that it overlaps the
        // sleeve or skin.
        c.Inset(arm.Grow(0.004f) & Shapes.Rect(-0.2f, -0.3f, 0.4f, 0.07f), o.gloves);
        return part;
    }

    PartCanvas Hand(string name, Outfit o)
    {
        var part = new PartCanvas(name, new Box(-0.03f, -0.06f, 0.1f, 0.06f), Ppu);
        Canvas c = part.canvas;
        Shape fist = Shapes.Rect(-0.005f, -0.04f, 0.085f, 0.075f, 0.03f) | Shapes.Capsule(V(0.02f, 0.03f), V(0.07f, 0.035f), 0.016f);
        // Bare-armed looks wear fingerless gloves in a fixed dark grey instead of the outfit's
        // glove colour; the skin strip painted last shows the fingers.
        c.Solid(fist, o.bareForearms ? Tone.Hex("#34353C") : o.gloves);
        c.Seam(V(0.05f, -0.03f), V(0.05f, 0.02f), 0.006f, Style.Ink.WithAlpha(0.6f));
        if (o.bareForearms) c.Fill(Shapes.Rect(0.06f, -0.03f, 0.02f, 0.05f, 0.008f), o.skin);
        return part;
    }

    PartCanvas Thigh(string name, Outfit o, int seed)
    {
        float k = o.bulk;
        var part = new PartCanvas(name, new Box(-0.11f * k, -0.5f, 0.11f * k, 0.1f), Ppu);
        Canvas c = part.canvas;
        // The lower radius, 0.062 times bulk, equals the upper radius of the shin, so the knee has
        // no step. Keep the two equal.
        Shape leg = Shapes.Capsule(V(0f, 0f), V(0f, -0.42f), 0.082f * k, 0.062f * k);
        c.Solid(leg, o.pants);
        Camo(c, leg, o, seed + 3);
        c.Inset(Shapes.Rect(-0.035f * k, -0.3f, 0.075f * k, 0.1f, 0.014f), Tone.Darken(o.pants, 0.12f));
        // The flap line spans exactly the pocket's width, from -0.035 to 0.04 times bulk, and lies
        // 0.025 below its top edge.
        c.Seam(V(-0.035f * k, -0.225f), V(0.04f * k, -0.225f), 0.007f, Style.Ink.WithAlpha(0.7f));
        return part;
    }

    PartCanvas Shin(string name, Outfit o, int seed)
    {
        float k = o.bulk;
        var part = new PartCanvas(name, new Box(-0.09f * k, -0.44f, 0.11f * k, 0.08f), Ppu);
        Canvas c = part.canvas;
        Shape leg = Shapes.Capsule(V(0f, 0f), V(0f, -0.37f), 0.062f * k, 0.047f * k);
        c.Solid(leg, o.pants);
        Camo(c, leg, o, seed + 4);
        // An armoured soldier's knee pad matches his plate and shoulder pad; the others get a
        // darker shade of their trousers.
        Color pad = o.gear == Gear.Armor ? o.vest : Tone.Darken(o.pants, 0.45f);
        c.Inset(Shapes.Ellipse(V(0.03f * k, -0.03f), 0.045f * k, 0.06f), pad);
        return part;
    }

    // ---- along the bone ----

    PartCanvas Boot(string name, Outfit o)
    {
        // Bulk plays no part in the boot, so its fixed sizes hold for each build.
        var part = new PartCanvas(name, new Box(-0.1f, -0.1f, 0.21f, 0.13f), Ppu);
        Canvas c = part.canvas;
        Shape boot = Shapes.Polygon(
            -0.055f, 0.09f, 0.045f, 0.09f, 0.05f, 0.02f, 0.145f, -0.005f, 0.172f, -0.035f,
            0.168f, -0.06f, -0.065f, -0.06f, -0.07f, -0.02f).Grow(0.01f);
        c.Solid(boot, o.boots);
        // The sole is cut from the boot's own shape, so it follows toe and heel. The boot ends at
        // about y -0.07 and the cut lies at -0.05, which leaves a strip 0.02 thick; the seam below
        // marks that same height.
        c.Fill(boot & Shapes.Rect(-0.2f, -0.1f, 0.5f, 0.05f), Sole);
        c.Seam(V(-0.07f, -0.05f), V(0.175f, -0.05f), 0.006f, Tone.Lighten(Sole, 0.2f));
        // Three laces step forward and down along the instep, starting at (0, 0.06), (0.025,
        // 0.048) and (0.05, 0.036).
        for (int i = 0; i < 3; i++) c.Seam(V(0.0f + i * 0.025f, 0.06f - i * 0.012f), V(0.035f + i * 0.025f, 0.06f - i * 0.012f), 0.007f, Tone.Lighten(o.boots, 0.35f));
        // The cuff comes last and covers the top edge of the boot, which lies at about y 0.10.
        c.Inset(Shapes.Rect(-0.062f, 0.075f, 0.11f, 0.03f, 0.01f), Tone.Lighten(o.boots, 0.12f));
        return part;
    }
}
