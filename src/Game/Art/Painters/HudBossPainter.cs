/*
 * Names, sizes and paints the pictures of the boss fight's HUD and the banners. HudBossArt holds
 * the public names and pixel sizes; HudBossPainter registers a delegate under each name and reads
 * the same sizes to make its canvases, so the two sides agree. Icon builds the badge shared by the
 * bosses, then calls one portrait method, passing the disc that portrait must be clipped to. The
 * other methods each paint one picture from back to front, working directly in pixels. Nothing is
 * kept between pictures, so their order does not matter.
 */
using System.Collections.Immutable;
using System.Numerics;
using Zidir.Art.Kit;
using Zidir.Engine.Core;
using static Zidir.Art.Painters.Style;

namespace Zidir.Art.Painters;

/// <summary>
/// The names of the boss bar's, the combo counter's and the banners' pictures. The boss icons are
/// named by boss id (the file name of "Sprites/Boss Icon/1000" is the walking robot's id).
/// </summary>
public static class HudBossArt
{
    /// <summary>The folder of the boss icons.</summary>
    public const string BossIconFolder = "Sprites/Boss Icon/";

    /// <summary>The bosses that have an icon, by id: the walking robot, the megatank, the venom spider, the submarine, the professor and the ape.</summary>
    public static ImmutableArray<int> BossIds { get; } = [1000, 1001, 1002, 1003, 1004, 1005];

    /// <summary>
    /// The invariant culture keeps the name independent of the player's language settings: 1003
    /// gives "Sprites/Boss Icon/1003" everywhere.
    /// </summary>
    public static string BossIcon(int bossId) => BossIconFolder + bossId.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The boss bar's frame, <see cref="BarFrameSize"/> pixels; its well starts <see cref="BarWellLeft"/> from its left.</summary>
    public const string BarFrame = "Sprites/Hud/boss_bar_frame";

    /// <summary>The boss bar's red fill, <see cref="BarFillSize"/> pixels.</summary>
    public const string BarFill = "Sprites/Hud/boss_bar_fill";

    /// <summary>The combo counter's plate, <see cref="ComboPlateSize"/> pixels.</summary>
    public const string ComboPlate = "Sprites/Hud/combo_plate";

    /// <summary>A ribbon in light greys, tinted by its image (the mission start, the wave complete).</summary>
    public const string Ribbon = "Sprites/Hud/banner_ribbon";

    /// <summary>The boss warning's band: hazard stripes along a dark red strip across the screen.</summary>
    public const string WarningBand = "Sprites/Hud/banner_warning";

    public const int IconSize = 96;
    /// <summary>
    /// The painter casts these sizes to int for its canvases, so they must be whole numbers; a
    /// fraction would be cut off and the picture would no longer match its stated size. The fill
    /// starts at 66 and is 472 wide, so it ends at 538 of the frame's 560 pixels.
    /// </summary>
    public static readonly Vector2 BarFrameSize = new(560f, 56f), BarFillSize = new(472f, 26f);
    public const float BarWellLeft = 66f;
    public static readonly Vector2 ComboPlateSize = new(220f, 112f), RibbonSize = new(880f, 132f), WarningBandSize = new(1280f, 150f);

    /// <summary>Every picture above, the icons first.</summary>
    public static IEnumerable<string> All()
    {
        // The icons follow BossIds here and in PaintAll alike, but the five other names are listed
        // by hand in both places. A new picture has to be added to each, or it is named without
        // being painted or painted without being named.
        foreach (int id in BossIds) yield return BossIcon(id);
        yield return BarFrame;
        yield return BarFill;
        yield return ComboPlate;
        yield return Ribbon;
        yield return WarningBand;
    }
}

/// <summary>
/// Paints the boss bar and its six boss icons (round badges, each a portrait in its boss's own
/// colours: the walking robot's visor and reactor, the megatank's turret and cannon, the spider's
/// eyes and fangs, the submarine's tower in the swell, the professor under his dome and the ape's
/// war-painted face), the combo counter's plate and the banners' ribbon and hazard band. All are
/// drawn at the pixel size the HUD shows them.
/// </summary>
internal sealed class HudBossPainter(ArtBook book)
{
    static readonly UiPalette Ui = Palette.Ui;
    static readonly Vector2 Middle = new(0.5f, 0.5f);
    /// <summary>
    /// At 100 pixels per unit an icon of 96 pixels is 0.96 units wide.
    /// </summary>
    const float UiPpu = 100f;
    /// <summary>
    /// Both are in the icon's 96-unit drawing grid: the centre is 48, and a disc of 40 leaves 8
    /// units for the rim and its shadow.
    /// </summary>
    const float Mid = HudBossArt.IconSize / 2f, Disk = 40f;

    /// <summary>The clear border every picture keeps, in pixels.</summary>
    const float Margin = 5f;

    public void PaintAll()
    {
        foreach (int id in HudBossArt.BossIds)
        {
            int boss = id;
            book.Add(HudBossArt.BossIcon(boss), () => Icon(boss), Middle, UiPpu);
        }
        book.Add(HudBossArt.BarFrame, BarFrame, Middle, UiPpu);
        book.Add(HudBossArt.BarFill, BarFill, Middle, UiPpu);
        book.Add(HudBossArt.ComboPlate, ComboPlate, Middle, UiPpu);
        book.Add(HudBossArt.Ribbon, Ribbon, Middle, UiPpu);
        book.Add(HudBossArt.WarningBand, WarningBand, Middle, UiPpu);
    }

    // ---- the icons ----

    static Canvas Icon(int bossId)
    {
        var c = new Canvas(HudBossArt.IconSize, HudBossArt.IconSize, HudBossArt.BossIcon(bossId));
        // Portraits are drawn on a 96-pixel grid, shrunk to keep a clear border.
        c.UseUnits(V(Margin, Margin), (HudBossArt.IconSize - 2f * Margin) / HudBossArt.IconSize, upIsPositive: false);
        var mid = V(Mid, Mid);
        // This disc is both the background and the mask: the portrait methods intersect their
        // shapes with it, so that shoulders, tracks and legs can run past the badge and be cut at
        // its edge.
        Shape disk = Shapes.Circle(mid, Disk);
        c.Shadow(Shapes.Circle(mid, Disk + 4f), V(0f, 3f), 3f, Color.black.WithAlpha(0.4f));
        c.FillShaded(Shapes.Circle(mid, Disk + 5f), Tone.Hex("#3A4050"), House.WithBevel(3f, 0.5f), Ui.ink, 2.5f);
        // The gradient's centre is 10 units above the badge's, so the light seems to fall from
        // above and the lower edge goes darkest.
        c.Fill(disk, Paint.Radial(mid + V(0f, -10f), Disk * 1.2f, new Gradient((0f, Tone.Hex("#6A2A2A")), (0.7f, Tone.Hex("#2A1418")), (1f, Tone.Hex("#160A0E")))));
        // The default arm draws the ape for 1005 and for any id without a case, so a boss added to
        // BossIds shows the ape's face until it gets its own arm.
        switch (bossId)
        {
            case 1000: Megatron(c, disk); break;
            case 1001: Megatank(c, disk); break;
            case 1002: Venom(c, disk); break;
            case 1003: Submarine(c, disk); break;
            case 1004: Professor(c, disk); break;
            default: Ape(c, disk); break;
        }
        // The rings come after the portrait because they cover the cut edges the mask leaves along
        // the disc.
        c.Stroke(disk, Ui.red, 3f);
        c.Stroke(Shapes.Circle(mid, Disk + 5f), Ui.ink, 2f);
        return c;
    }

    /// <summary>
    /// Clips the shape before shading it, so the outline follows the cut edge too. Shapes painted
    /// by a direct Fill or FillShaded skip this and need their own "&amp; disk" unless they lie
    /// well inside the badge.
    /// </summary>
    static void Part(Canvas c, Shape s, Shape disk, Color color, float outline = 2f) => c.FillShaded(s & disk, color, House.WithBevel(2f, 0.45f), Ink, outline);

    static void Megatron(Canvas c, Shape disk)
    {
        Color hull = Tone.Hex("#4E6A86"), plate = Tone.Hex("#7C97B2"), dark = Tone.Hex("#2C3440"), trim = Tone.Hex("#F2B632"), core = Tone.Hex("#5FE8FF");
        // The rectangle runs down to y = 100 while the disc ends at 88; the mask gives the
        // shoulders their round lower edge.
        Part(c, Shapes.Rect(10f, 70f, 76f, 30f, 10f), disk, hull);                       // shoulders
        Part(c, Shapes.Circle(48f, 80f, 9f), disk, dark);
        c.Glow(Shapes.Circle(48f, 80f, 6f), core.WithAlpha(0.8f), 6f);
        c.Fill(Shapes.Circle(48f, 80f, 5f), Tone.Lighten(core, 0.4f));
        Part(c, Shapes.Rect(27f, 22f, 42f, 48f, 9f), disk, plate);                       // head
        c.Fill(Shapes.Rect(27f, 22f, 42f, 7f, 3f) & Shapes.Rect(27f, 22f, 42f, 48f, 9f), trim);
        // Five slanted stripes, at x = 29, 37, 45, 53 and 61. The first leans left to x = 26, past
        // the head's side at 27, and the intersection with the band cuts it off.
        for (float x = 29f; x < 69f; x += 8f) c.Fill(Shapes.Polygon(x, 22f, x + 4f, 22f, x + 1f, 29f, x - 3f, 29f) & Shapes.Rect(27f, 22f, 42f, 7f), dark);
        Part(c, Shapes.Rect(30f, 38f, 36f, 12f, 4f), disk, dark, 1.5f);                  // visor
        // The glow is painted before the bright slit, so it spreads over the dark visor without
        // dulling the slit itself.
        c.Glow(Shapes.Rect(33f, 42f, 30f, 4f, 2f), core.WithAlpha(0.9f), 5f);
        c.Fill(Shapes.Rect(33f, 42f, 30f, 4f, 2f), Tone.Lighten(core, 0.5f));
        // Slots of 3 units every 6, from x = 34 to 58, give five bars with equal gaps.
        for (float x = 34f; x < 62f; x += 6f) c.Fill(Shapes.Rect(x, 56f, 3f, 9f, 1f), dark); // grille
        c.Fill(Shapes.Line(V(62f, 22f), V(70f, 10f), 3f) & disk, dark);                  // antenna
        c.Fill(Shapes.Circle(70f, 10f, 3f) & disk, Ui.red);
    }

    static void Megatank(Canvas c, Shape disk)
    {
        Color hull = Tone.Hex("#4C5560"), plate = Tone.Hex("#6E7A88"), dark = Tone.Hex("#23272D"), rubber = Tone.Hex("#26262A"),
            steel = Tone.Hex("#9AA2AC"), trim = Tone.Hex("#F2B632"), emblem = Tone.Hex("#D63A2E");
        Part(c, Shapes.Rect(8f, 64f, 80f, 20f, 10f), disk, rubber);                     // track
        // The wheels sit at x = 18, 33, 48, 63 and 78, centred on the badge. The hull painted next
        // overlaps the top of the track.
        for (float x = 18f; x <= 78f; x += 15f) Part(c, Shapes.Circle(x, 74f, 6.5f), disk, steel, 1.5f);
        Shape body = Shapes.Polygon(6f, 66f, 14f, 50f, 84f, 50f, 92f, 66f);
        Part(c, body, disk, hull);
        // The stripes repeat every 10 units and are cut by both the hull and the disc, so they end
        // along the hull's sloping sides.
        for (float x = 10f; x < 92f; x += 10f) c.Fill(Shapes.Polygon(x, 60f, x + 5f, 60f, x + 1f, 66f, x - 4f, 66f) & body & disk, trim);
        // The cannon starts at x = 56, behind the turret, which is painted after it and hides the
        // breech.
        Part(c, Shapes.Rect(56f, 37f, 40f, 7f, 3f), disk, steel, 1.5f);                  // cannon
        Part(c, Shapes.Rect(86f, 35f, 8f, 11f, 2f), disk, dark, 1.5f);
        Part(c, Shapes.Polygon(26f, 50f, 30f, 32f, 62f, 30f, 68f, 50f), disk, plate);     // turret
        c.FillShaded(Star(V(45f, 41f), 7f, 3f), emblem, House, Ink, 1f);
        c.Fill(Shapes.Line(V(34f, 30f), V(30f, 16f), 2f) & disk, dark);
    }

    static void Venom(Canvas c, Shape disk)
    {
        Color shell = Tone.Hex("#4A2E52"), light = Tone.Hex("#6E4A78"), dark = Tone.Hex("#24162A"), acid = Tone.Hex("#8CFF3A"), fang = Tone.Hex("#E8E0C8");
        // Each pass draws one side: s = -1 and s = 1 mirror the legs about x = 48. The legs go
        // first so that the body covers their roots, which start 16 and 18 units out against the
        // body's half width of 25.
        foreach (float s in new[] { -1f, 1f })
        {
            c.FillShaded(Shapes.Capsule(V(48f + s * 16f, 52f), V(48f + s * 34f, 30f), 4.5f, 3f) & disk, dark, House, Ink, 1.5f);
            c.FillShaded(Shapes.Capsule(V(48f + s * 34f, 30f), V(48f + s * 44f, 60f), 3f, 2f) & disk, dark, House, Ink, 1.5f);
            c.FillShaded(Shapes.Capsule(V(48f + s * 18f, 60f), V(48f + s * 40f, 72f), 4f, 2.5f) & disk, dark, House, Ink, 1.5f);
        }
        Part(c, Shapes.Ellipse(V(48f, 50f), 25f, 22f), disk, shell);
        c.Fill(Shapes.Ellipse(V(42f, 38f), 10f, 5f) & disk, light.WithAlpha(0.7f));
        foreach (float s in new[] { -1f, 1f })
        {
            // The fangs taper from a radius of 4 to 1 and lean inwards, from 7 units off the
            // centre line to 4. They come after the body because they start inside it, whose lower
            // edge is at y = 72.
            c.FillShaded(Shapes.Capsule(V(48f + s * 7f, 66f), V(48f + s * 4f, 82f), 4f, 1f) & disk, fang, House, Ink, 1.5f);
        }
        (float x, float y, float r)[] eyes = [(39f, 46f, 6.5f), (57f, 46f, 6.5f), (32f, 36f, 3.5f), (64f, 36f, 3.5f), (44f, 34f, 3f), (52f, 34f, 3f), (48f, 55f, 3f)];
        // Three pairs mirrored about x = 48 (39 and 57, 32 and 64, 44 and 52) and a single eye on
        // the centre line make seven.
        foreach (var (x, y, r) in eyes)
        {
            c.Glow(Shapes.Circle(x, y, r), acid.WithAlpha(0.6f), 4f);
            c.FillShaded(Shapes.Circle(x, y, r), acid, House, Ink, 1.2f);
            // The highlight's offset scales with the eye, and the minus on y moves it up, as y
            // grows downwards here.
            c.Fill(Shapes.Circle(x - r * 0.3f, y - r * 0.35f, r * 0.3f), Color.white.WithAlpha(0.85f));
        }
    }

    static void Submarine(Canvas c, Shape disk)
    {
        Color hull = Tone.Hex("#34463E"), light = Tone.Hex("#4F665A"), belly = Tone.Hex("#8E2E26"), steel = Tone.Hex("#9AA3AA"), lamp = Tone.Hex("#FFD75E"), sea = Tone.Hex("#2A6FA8");
        // The sea is laid first, from y = 68 down, so the boat is painted over it and the wave
        // crests at the end close over the hull.
        c.Fill(Shapes.Rect(0f, 68f, 96f, 30f) & disk, Paint.Linear(V(0f, 68f), V(0f, 96f), Tone.Hex("#3E8CC8"), Tone.Hex("#163E66")));
        // Periscope, tower and hull go in this order because each one hides the foot of the one
        // before: the mast ends at y = 30 inside a tower that starts at 28.
        Part(c, Shapes.Line(V(54f, 30f), V(54f, 12f), 3f), disk, steel, 1f);            // periscope
        Part(c, Shapes.Rect(54f, 11f, 9f, 4f, 1.5f), disk, steel, 1f);
        Part(c, Shapes.Polygon(38f, 52f, 42f, 28f, 62f, 28f, 68f, 52f), disk, light);     // tower
        c.Fill(Shapes.Rect(46f, 33f, 14f, 5f, 2f), lamp);
        Shape body = Shapes.Capsule(V(14f, 60f), V(84f, 60f), 13f, 10f);
        Part(c, body, disk, hull);
        // Intersecting with the hull colours only its part below y = 64, so the red follows the
        // hull's curve.
        c.Fill(Shapes.Rect(0f, 64f, 96f, 14f) & body & disk, belly);
        for (float x = 26f; x <= 74f; x += 12f)
        {
            c.FillShaded(Shapes.Circle(x, 56f, 3.5f) & disk, lamp, House, Ink, 1.2f);
        }
        // Crests are 18 wide and 16 apart, so neighbours overlap by 2 and form an unbroken line.
        // Starting at -8 puts the first centre at x = 0, and the mask trims the row at both ends.
        for (float x = -8f; x < 100f; x += 16f)
            c.Fill(Shapes.Ellipse(V(x + 8f, 72f), 9f, 3f) & disk, Tone.Lighten(sea, 0.35f).WithAlpha(0.8f));
    }

    static void Professor(Canvas c, Shape disk)
    {
        Color pearl = Tone.Hex("#DCE3EA"), steel = Tone.Hex("#8A96A6"), dark = Tone.Hex("#2E3340"), violet = Tone.Hex("#7A4FD0"),
            cyan = Tone.Hex("#5FF0FF"), skin = Tone.Hex("#F0C8A0"), hair = Tone.Hex("#F4F4F8");
        // The professor: wild white hair, goggles, a grin.
        foreach (var (x, y, r) in new[] { (36f, 34f, 8f), (60f, 34f, 8f), (42f, 26f, 8f), (54f, 26f, 8f), (48f, 24f, 7f) })
            c.FillShaded(Shapes.Circle(x, y, r), hair, House, Ink, 1.5f);
        // The face covers the lower parts of the hair circles, leaving a tuft around its upper
        // edge.
        c.FillShaded(Shapes.Circle(48f, 42f, 12f), skin, House, Ink, 1.5f);
        foreach (float x in new[] { 43f, 53f })
        {
            c.FillShaded(Shapes.Circle(x, 39f, 4.5f), dark, House, Ink, 1f);
            c.Fill(Shapes.Circle(x, 39f, 3f), cyan);
        }
        c.Fill(Shapes.Ellipse(V(48f, 48f), 5f, 2.5f), dark);
        // The glass dome over him, the saucer under it.
        Shape dome = Shapes.Circle(48f, 44f, 22f) - Shapes.Rect(0f, 54f, 96f, 42f);
        // The dome is a circle cut flat at y = 54, level with the chin. It is a faint tint painted
        // over the finished head, so the face shows through it.
        c.Fill(dome, cyan.WithAlpha(0.22f));
        c.Stroke(dome, Tone.Lighten(cyan, 0.5f).WithAlpha(0.8f), 2f);
        c.Fill(Shapes.Ellipse(V(38f, 32f), 4f, 7f).Rotate(30f, V(38f, 32f)), Color.white.WithAlpha(0.5f));
        Shape saucer = Shapes.Ellipse(V(48f, 62f), 40f, 11f);
        // The saucer's top is at y = 51 in the middle, so painting it after the dome hides both
        // the cut edge and the chin.
        Part(c, saucer, disk, pearl);
        c.Fill(Shapes.Rect(0f, 60f, 96f, 5f) & saucer, violet);
        // Five lamps at x = 20, 34, 48, 62 and 76, symmetric about the centre line.
        for (float x = 20f; x <= 76f; x += 14f)
        {
            c.Glow(Shapes.Circle(x, 67f, 2.5f), cyan.WithAlpha(0.8f), 4f);
            c.Fill(Shapes.Circle(x, 67f, 2.5f), Color.white);
        }
        Part(c, Shapes.Ellipse(V(48f, 74f), 14f, 5f), disk, steel, 1.5f);
    }

    static void Ape(Canvas c, Shape disk)
    {
        Color fur = Tone.Hex("#2B2A36"), furDark = Tone.Hex("#1A1920"), hide = Tone.Hex("#5C4A4A"), paint = Tone.Hex("#C8262E"), eye = Tone.Hex("#FFB23A");
        Part(c, Shapes.Rect(6f, 76f, 84f, 30f, 14f), disk, fur);                          // shoulders
        // The ears are centred 25 units out and the head is 26 wide to each side, so the head
        // painted next covers their inner halves.
        foreach (float s in new[] { -1f, 1f }) Part(c, Shapes.Circle(48f + s * 25f, 46f, 8f), disk, furDark); // ears
        Part(c, Shapes.Ellipse(V(48f, 48f), 26f, 28f), disk, fur);                        // head
        Shape face = Shapes.Ellipse(V(48f, 54f), 17f, 18f);
        c.FillShaded(face, hide, House, Ink, 1.5f);
        c.FillShaded(Shapes.Rect(28f, 38f, 40f, 8f, 4f), furDark, House, Ink, 1.5f);       // brow
        foreach (float s in new[] { -1f, 1f })
        {
            c.Fill(Shapes.Circle(48f + s * 8f, 49f, 3f), eye);
            c.Fill(Shapes.Circle(48f + s * 8f, 49f, 1.3f), Ui.ink);
            // War paint: two red stripes down each cheek.
            c.Fill(Shapes.Line(V(48f + s * 11f, 54f), V(48f + s * 14f, 64f), 2.5f) & face, paint);
            // Cutting the stripes to the face keeps the paint off the fur, as the outer ones end
            // almost at the face's edge.
            c.Fill(Shapes.Line(V(48f + s * 7f, 56f), V(48f + s * 9f, 66f), 2.5f) & face, paint);
        }
        Shape mouth = Shapes.Ellipse(V(48f, 65f), 8f, 5f);
        c.FillShaded(mouth, Tone.Hex("#3A1212"), House, Ink, 1.2f);
        // The teeth are a straight strip from y = 60 to 63, cut by the mouth's ellipse so that
        // they follow its upper lip.
        c.Fill(Shapes.Rect(41f, 60f, 14f, 3f) & mouth, Tone.Hex("#F2EAD8"));
        // Painted last because the scar runs across the brow and down the cheek.
        c.Fill(Shapes.Line(V(56f, 38f), V(62f, 56f), 1.5f), Tone.Lighten(hide, 0.4f));    // scar
    }

    // ---- the bar, the combo plate, the banners ----

    static Canvas BarFrame()
    {
        var c = new Canvas((int)HudBossArt.BarFrameSize.X, (int)HudBossArt.BarFrameSize.Y, HudBossArt.BarFrame);
        float w = c.width, h = c.height;
        Shape plate = Shapes.Rect(6f, 5f, w - 12f, h - 14f, 12f);
        c.Shadow(plate, V(0f, 3f), 3f, Color.black.WithAlpha(0.45f));
        c.FillShaded(plate, Ui.panel, House.WithBevel(3f, 0.5f), Ui.ink, 3f);
        // The strip is cut by the plate so that its ends follow the plate's rounded corners.
        c.Fill(Shapes.Rect(6f, 5f, w - 12f, 5f, 2f) & plate, Ui.red.WithAlpha(0.8f));
        // The plate runs from y = 5 to 47, so its middle is 26 and not the canvas's 28; that is
        // what h - 4 accounts for. The fill then lies from y = 13 to 39, with a rim of 3 pixels of
        // well on each side. Moving the well needs the same change in BarWellLeft.
        Shape well = Shapes.Rect(HudBossArt.BarWellLeft - 3f, (h - 4f - HudBossArt.BarFillSize.Y) / 2f - 3f, HudBossArt.BarFillSize.X + 6f, HudBossArt.BarFillSize.Y + 6f, 6f);
        c.Fill(well, Tone.Hex("#0A0A10"));
        c.Stroke(well, Tone.Hex("#4A5068"), 1.5f);
        // Rivets at the ends.
        foreach (float x in new[] { w - 18f, w - 10f })
        {
            // The rivets use the same h - 4 as the well and so line up with the middle of the bar.
            c.FillShaded(Shapes.Circle(x, (h - 4f) / 2f, 2.5f), Ui.steel, House, Ui.ink, 1f);
        }
        return c;
    }

    static Canvas BarFill()
    {
        var c = new Canvas((int)HudBossArt.BarFillSize.X, (int)HudBossArt.BarFillSize.Y, HudBossArt.BarFill);
        float w = c.width, h = c.height;
        // One clear pixel round the bar, so its ends stay crisp at any fill.
        Shape bar = Shapes.Rect(1f, 1f, w - 2f, h - 2f, 5f);
        c.Fill(bar, Paint.Linear(V(0f, 0f), V(0f, h), new Gradient((0f, Tone.Hex("#FF8A6A")), (0.35f, Tone.Hex("#E8302A")), (1f, Tone.Hex("#7A1010")))));
        c.Fill(Shapes.Rect(3f, 3f, w - 6f, 4f, 2f), Color.white.WithAlpha(0.35f));
        // A mark every 24 pixels, from 24 to 456, makes 19 marks. They are cut by the bar so that
        // the clear border stays clear.
        for (float x = 24f; x < w; x += 24f) c.Fill(Shapes.Rect(x, 0f, 1.5f, h) & bar, Color.black.WithAlpha(0.25f));
        return c;
    }

    static Canvas ComboPlate()
    {
        var c = new Canvas((int)HudBossArt.ComboPlateSize.X, (int)HudBossArt.ComboPlateSize.Y, HudBossArt.ComboPlate);
        float w = c.width, h = c.height;
        Shape plate = Shapes.Polygon(20f, 12f, w - 12f, 8f, w - 22f, h - 16f, 10f, h - 12f);
        c.Shadow(plate, V(2f, 4f), 3f, Color.black.WithAlpha(0.4f));
        c.Fill(plate, Paint.Linear(V(0f, 0f), V(0f, h), new Gradient((0f, Tone.Hex("#FFB23A")), (0.5f, Tone.Hex("#F05A1E")), (1f, Tone.Hex("#A8181A")))));
        c.Stroke(plate, Ui.ink, 4f);
        // The gloss is cut to the plate, as its slanted outline is only roughly parallel to the
        // plate's upper edge.
        c.Fill(Shapes.Polygon(22f, 14f, w - 14f, 10f, w - 18f, 28f, 20f, 32f) & plate, Color.white.WithAlpha(0.22f));
        // Speed streaks on the left.
        for (int i = 0; i < 3; i++)
        {
            // The streaks lie at y = 38, 54 and 70 and get shorter by 8 pixels each: they start at
            // x = 20 and end at 56, 48 and 40.
            float y = 38f + i * 16f;
            c.Fill(Shapes.Line(V(20f, y), V(56f - i * 8f, y - 2f), 3f) & plate, Tone.Hex("#FFE45C").WithAlpha(0.6f));
        }
        return c;
    }

    static Canvas Ribbon()
    {
        var c = new Canvas((int)HudBossArt.RibbonSize.X, (int)HudBossArt.RibbonSize.Y, HudBossArt.Ribbon);
        float w = c.width, h = c.height;
        Color light = Tone.Hex("#F4F4F4"), shade = Tone.Hex("#A8A8A8"), deep = Tone.Hex("#7A7A7A");
        // The tails are painted before the band, which hides the 40 pixels by which each reaches
        // behind it: the band starts at 70 and the left tail ends at 110.
        foreach (float s in new[] { -1f, 1f })
        {
            // A tail behind each end of the band, notched at its outer end, with the fold under the band.
            float edge = s < 0f ? 6f : w - 6f, inner = s < 0f ? 110f : w - 110f, bandEnd = s < 0f ? 70f : w - 70f;
            // Subtracting s * 40 moves the notch inwards on both sides: the left one goes from 6
            // to 46, the right one from 874 to 834. Its height, (132 + 24) / 2 = 78, is halfway
            // between the tail's edges at 34 and 122.
            Shape tail = Shapes.Polygon(edge, 34f, inner, 34f, inner, h - 10f, edge, h - 10f, edge - s * 40f, (h + 24f) / 2f);
            c.FillShaded(tail, shade, House, Ui.ink, 3f);
            // The fold is a triangle that begins at h - 24 = 108, exactly the band's lower edge,
            // and ends at the tail's edge at 122. A change in the band's height has to be made
            // here as well.
            c.FillShaded(Shapes.Polygon(bandEnd, h - 24f, inner, h - 24f, inner, h - 10f), deep, House, Ui.ink, 2f);
        }
        Shape band = Shapes.Rect(70f, 10f, w - 140f, h - 34f, 6f);
        c.Shadow(band, V(0f, 4f), 4f, Color.black.WithAlpha(0.45f));
        // The gradient runs over the band's own span, 10 to 108, and not over the canvas, so the
        // full range of greys is used.
        c.Fill(band, Paint.Linear(V(0f, 10f), V(0f, h - 24f), new Gradient((0f, Color.white), (0.5f, light), (1f, shade))));
        c.Stroke(band, Ui.ink, 3f);
        c.Fill(Shapes.Rect(80f, 18f, w - 160f, 3f) & band, Color.white.WithAlpha(0.8f));
        c.Fill(Shapes.Rect(80f, h - 34f, w - 160f, 3f) & band, deep.WithAlpha(0.7f));
        return c;
    }

    static Canvas WarningBand()
    {
        var c = new Canvas((int)HudBossArt.WarningBandSize.X, (int)HudBossArt.WarningBandSize.Y, HudBossArt.WarningBand);
        float w = c.width, h = c.height;
        const float Stripe = 18f, Edge = 2f;
        // A clear border of two pixels; the band spans the screen all the same.
        w -= 2f * Edge;
        h -= 2f * Edge;
        // With the size already reduced by 4 and the origin moved in by 2, everything below can
        // draw from 0 to w and 0 to h (1276 by 146) and still keep the border clear.
        c.UseUnits(V(Edge, Edge), 1f, upIsPositive: false);
        // The middle stops where the hazard strips begin, at y = 18 and 128, so its translucent
        // red never lies under them.
        c.Fill(Shapes.Rect(0f, Stripe, w, h - 2f * Stripe), Paint.Linear(V(0f, Stripe), V(0f, h - Stripe),
            new Gradient((0f, Tone.Hex("#5A0A0A").WithAlpha(0.88f)), (0.5f, Tone.Hex("#A8141A").WithAlpha(0.88f)), (1f, Tone.Hex("#5A0A0A").WithAlpha(0.88f)))));
        foreach (float y in new[] { 0f, h - Stripe })
        {
            Shape strip = Shapes.Rect(0f, y, w, Stripe);
            c.Fill(strip, Tone.Hex("#F2C230"));
            // Each dark stripe leans right by its own width, so the loop starts one width early:
            // at x = -18 the stripe's other end covers 0 to 18 and fills the corner. Stripes of 18
            // repeat every 36, leaving equal yellow between them, and the strip cuts what sticks
            // out.
            for (float x = -Stripe; x < w + Stripe; x += 2f * Stripe)
                c.Fill(Shapes.Polygon(x, y + Stripe, x + Stripe, y + Stripe, x + 2f * Stripe, y, x + Stripe, y) & strip, Tone.Hex("#15151A"));
            // The thin line goes on the side facing the middle: at 16 to 18 for the first strip,
            // at 128 to 130 for the second. Comparing with 0f is exact because that value comes
            // straight from the array.
            c.Fill(Shapes.Rect(0f, y == 0f ? Stripe - 2f : y, w, 2f), Ui.ink);
        }
        return c;
    }
}
