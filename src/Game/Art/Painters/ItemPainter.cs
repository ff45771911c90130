/*
 * Registers a picture for each item icon and grenade kind with the art book and draws it from
 * plain shapes. PaintAll walks both enums, hands the book a closure per value, and then makes the
 * reward screens' name an alias of the first one. The closures lead to Icon, which draws on a
 * square pixel canvas with y pointing down, and to Grenade, which draws in metres with y pointing
 * up. Icon sends its main shapes through Bold, so they share one shadow and outline. In both
 * methods later shapes cover earlier ones, so the order of the drawing calls matters.
 */
using System.Numerics;
using Zidir.Art.Kit;
using Zidir.Engine.Core;
using static Zidir.Art.Painters.Style;

namespace Zidir.Art.Painters;

/// <summary>
/// Paints the item and reward icons (96 pixels square, a drop shadow under a bold outlined shape in
/// the UI palette) and the grenades (in metres about their centre, so they fly and spin true).
/// Each icon is also registered under the name the reward screens ask for.
/// </summary>
internal sealed class ItemPainter(ArtBook book)
{
    const int Size = 96;

    /// <summary>Icons are half a metre across when shown in the world (a pickup).</summary>
    const float IconPpu = 192f;

    const float IconOutline = 3f;
    static readonly UiPalette Ui = Palette.Ui;
    static readonly Color Shadow = Tone.Hex("#000000").WithAlpha(0.35f);

    public void PaintAll()
    {
        // Walking the whole enum registers a new ItemIcon without a change here; until Icon has a
        // case for it, it shows the default crosshair.
        foreach (ItemIcon icon in Enum.GetValues<ItemIcon>())
        {
            ItemIcon i = icon;
            book.Add(ArtNames.Item(i), () => Icon(i), new Vector2(0.5f, 0.5f), IconPpu);
            book.Alias(ArtNames.RewardIcon(i), ArtNames.Item(i));
        }
        foreach (GrenadeKind kind in Enum.GetValues<GrenadeKind>())
        {
            GrenadeKind k = kind;
            // Unlike the icons, no pivot or pixel scale is given here: Grenade sets the box and
            // the scale on the PartCanvas it returns.
            book.Add(ArtNames.Grenade(k), () => Grenade(ArtNames.Grenade(k), k));
            book.Alias(ArtNames.RewardGrenade(k), ArtNames.Grenade(k));
        }
    }

    /// <summary>
    /// The shadow goes down first, because the shaded fill has to cover it and leave only the rim
    /// that sticks out to the right and below.
    /// </summary>
    static void Bold(Canvas c, Shape s, Color color)
    {
        c.Shadow(s, new Vector2(2f, 4f), 3f, Shadow);
        c.FillShaded(s, color, Style.House.WithBevel(4f, 0.5f), Ui.ink, IconOutline);
    }


    /// <summary>A heart about <paramref name="s"/> across each way from <paramref name="c"/> (y down).</summary>
    internal static Shape Heart(Vector2 c, float s) =>
        Shapes.Circle(c + V(-s * 0.5f, -s * 0.25f), s * 0.55f)
            .SmoothUnion(Shapes.Circle(c + V(s * 0.5f, -s * 0.25f), s * 0.55f), s * 0.1f)
            .SmoothUnion(Shapes.Polygon(c + V(-s * 0.98f, -s * 0.05f), c + V(s * 0.98f, -s * 0.05f), c + V(0f, s * 1.1f)), s * 0.2f);

    Canvas Icon(ItemIcon icon)
    {
        var c = new Canvas(Size, Size, ArtNames.Item(icon));
        var mid = V(48f, 48f);
        switch (icon)
        {
            case ItemIcon.Coin:
                Bold(c, Shapes.Circle(mid, 38f), Ui.gold);
                c.Stroke(Shapes.Circle(mid, 29f), Ui.goldDark, 3f);
                c.FillShaded(Star(mid, 20f, 9f), Tone.Lighten(Ui.gold, 0.15f), Style.House.WithBevel(3f, 0.6f), Ui.goldDark, 2f);
                c.Fill(Shapes.Ellipse(V(34f, 28f), 9f, 5f).Rotate(-35f, V(34f, 28f)), Color.white.WithAlpha(0.7f));
                break;
            case ItemIcon.Gem:
            {
                // The facets below reuse the corners of this outline and meet at (48, 86), so a
                // corner moved here must be moved in them too. The middle facet keeps the base
                // colour and gets only a stroke.
                Shape gem = Shapes.Polygon(24f, 22f, 72f, 22f, 88f, 40f, 48f, 86f, 8f, 40f);
                Bold(c, gem, Ui.gem);
                c.Fill(Shapes.Polygon(24f, 22f, 72f, 22f, 62f, 40f, 34f, 40f), Tone.Lighten(Ui.gem, 0.45f));
                c.Fill(Shapes.Polygon(8f, 40f, 34f, 40f, 48f, 86f), Tone.Darken(Ui.gem, 0.25f));
                c.Fill(Shapes.Polygon(62f, 40f, 88f, 40f, 48f, 86f), Tone.Darken(Ui.gem, 0.5f));
                c.Stroke(Shapes.Polygon(34f, 40f, 62f, 40f, 48f, 86f), Ui.gemDark.WithAlpha(0.7f), 1.5f);
                c.Fill(Star(V(30f, 30f), 8f, 2f, 4, 0f), Color.white);
                break;
            }
            case ItemIcon.Exp:
                Bold(c, Star(mid + V(0f, 3f), 42f, 20f), Ui.purple);
                c.FillShaded(Star(mid + V(0f, 3f), 24f, 11f), Tone.Lighten(Ui.purple, 0.4f), Style.House, Tone.Darken(Ui.purple, 0.5f), 1.5f);
                break;
            case ItemIcon.Medal:
                Bold(c, Shapes.Polygon(28f, 8f, 45f, 8f, 56f, 46f, 39f, 46f), Ui.red);
                Bold(c, Shapes.Polygon(51f, 8f, 68f, 8f, 57f, 46f, 40f, 46f), Tone.Hex("#3B6FD8"));
                // The disc comes after both ribbons to hide their lower ends: they stop at y 46
                // between x 39 and 57, where the disc reaches from x 28 to 68.
                Bold(c, Shapes.Circle(V(48f, 61f), 25f), Ui.gold);
                c.FillShaded(Star(V(48f, 62f), 15f, 6.5f), Tone.Lighten(Ui.gold, 0.2f), Style.House, Ui.goldDark, 2f);
                break;
            case ItemIcon.BoosterHp:
                Bold(c, Heart(mid + V(0f, -2f), 36f), Ui.red);
                c.FillShaded(Shapes.Rect(41f, 28f, 14f, 38f, 3f) | Shapes.Rect(29f, 40f, 38f, 14f, 3f), Color.white, Style.House.WithBevel(2f, 0.3f), Tone.Darken(Ui.red, 0.5f), 1.5f);
                break;
            case ItemIcon.BoosterDamage:
            {
                // Painted before the bullet, so the glow stays behind it and shows only round its
                // base.
                c.Glow(Shapes.Ellipse(V(48f, 68f), 20f, 10f), Ui.orange.WithAlpha(0.6f), 9f);
                // & binds tighter than |, so only the ellipse is clipped, to its part above y 38,
                // before it joins the case. The ellipse is 28 wide like the case, and the clip
                // overlaps the case's top at y 36 by 2 pixels, so no gap opens.
                Shape bullet = Shapes.Rect(34f, 36f, 28f, 48f, 4f) | Shapes.Ellipse(V(48f, 36f), 14f, 26f) & Shapes.Rect(30f, 8f, 36f, 30f);
                Bold(c, bullet, Ui.gold);
                c.FillShaded(Shapes.Rect(34f, 64f, 28f, 20f, 3f), Tone.Hex("#B9772C"), Style.House, Ui.ink, 2f);
                c.Fill(Shapes.Rect(38f, 20f, 5f, 40f, 2.5f), Color.white.WithAlpha(0.55f));
                break;
            }
            case ItemIcon.BoosterSpeed:
                Bold(c, Shapes.Circle(mid, 38f), Tone.Hex("#3B6FD8"));
                Bold(c, Shapes.Polygon(54f, 12f, 28f, 52f, 46f, 52f, 38f, 84f, 68f, 40f, 50f, 40f), Ui.gold);
                break;
            case ItemIcon.BoosterCoinMagnet:
            {
                // The legs span x 16 to 32 and 64 to 80, which is 16 to 32 from the centre at 48,
                // to line up with a ring of radius 24 and width 16. The ring is cut at y 46 and
                // the legs start at 44, so the parts overlap.
                Shape horseshoe = Shapes.Ring(V(48f, 44f), 24f, 16f) & Shapes.Rect(0f, 0f, 96f, 46f) | Shapes.Rect(16f, 44f, 16f, 26f) | Shapes.Rect(64f, 44f, 16f, 26f);
                Bold(c, horseshoe, Ui.red);
                c.FillShaded(Shapes.Rect(16f, 64f, 16f, 14f, 2f), Ui.steel, Style.House, Ui.ink, 2f);
                c.FillShaded(Shapes.Rect(64f, 64f, 16f, 14f, 2f), Ui.steel, Style.House, Ui.ink, 2f);
                break;
            }
            default:
            {
                // Any ItemIcon without a case of its own ends up here, as a crosshair.
                Shape ring = Shapes.Ring(mid, 30f, 9f);
                Bold(c, ring, Ui.red);
                Shape ticks = Shapes.Rect(44f, 8f, 8f, 18f, 2f) | Shapes.Rect(44f, 70f, 8f, 16f, 2f) | Shapes.Rect(8f, 44f, 18f, 8f, 2f) | Shapes.Rect(70f, 44f, 16f, 8f, 2f);
                Bold(c, ticks, Color.white);
                Bold(c, Shapes.Circle(mid, 7f), Ui.red);
                break;
            }
        }
        return c;
    }

    PartCanvas Grenade(string name, GrenadeKind kind)
    {
        // The box runs higher above the origin (0.14) than below it (0.07) to make room for the
        // cap, ring or fuse, while the body stays near the origin.
        var part = new PartCanvas(name, new Box(-0.07f, -0.07f, 0.08f, 0.14f), CharacterPpu);
        Canvas c = part.canvas;
        if (kind == GrenadeKind.Frag)
        {
            Color body = Tone.Hex("#4E5E34");
            c.Solid(Shapes.Rect(-0.016f, 0.04f, 0.032f, 0.03f, 0.005f), Tone.Hex("#8C939C"));
            c.Solid(Shapes.Line(V(0.012f, 0.065f), V(0.045f, -0.02f), 0.012f), Tone.Hex("#8C939C"));
            c.Solid(Shapes.Ring(V(-0.03f, 0.07f), 0.016f, 0.006f), Tone.Hex("#C8CDD4"));
            Shape shell = Shapes.Ellipse(V(0f, -0.005f), 0.042f, 0.052f);
            c.Solid(shell, body);
            // Three grooves at y -0.027, -0.005 and 0.017. They are drawn wider than the shell
            // (0.05 against 0.042 each way) and clipped to it, so they end exactly on its curve.
            for (int i = -1; i <= 1; i++) c.Fill(Shapes.Line(V(-0.05f, i * 0.022f - 0.005f), V(0.05f, i * 0.022f - 0.005f), 0.006f) & shell, Tone.Darken(body, 0.5f));
            c.Fill(Shapes.Line(V(0f, -0.06f), V(0f, 0.05f), 0.006f) & shell, Tone.Darken(body, 0.5f));
        }
        else
        {
            // Every kind other than Frag gets this round bomb with a burning fuse.
            c.Solid(Shapes.Line(V(0.0f, 0.04f), V(0.02f, 0.075f), 0.01f), Tone.Hex("#C8B48A"));
            c.Glow(Shapes.Circle(V(0.022f, 0.08f), 0.008f), Tone.Hex("#FFB040").WithAlpha(0.9f), 5f);
            c.Fill(Shapes.Circle(V(0.022f, 0.08f), 0.006f), Color.white);
            Shape ball = Shapes.Circle(V(0f, -0.01f), 0.05f);
            c.Solid(ball, Tone.Hex("#2A2A30"));
            // The band runs from y -0.02 to 0.002, so its middle is -0.009, the height the star
            // below is centred on.
            c.Fill(ball & Shapes.Rect(-0.06f, -0.02f, 0.12f, 0.022f), Tone.Hex("#D6362A"));
            c.Fill(Star(V(0f, -0.009f), 0.009f, 0.004f), Tone.Hex("#FFD24A"));
            // The collar comes last to cover the join: the fuse starts at y 0.04, which is also
            // the top of the ball.
            c.Solid(Shapes.Rect(-0.012f, 0.032f, 0.024f, 0.014f, 0.003f), Tone.Hex("#8C939C"));
        }
        return part;
    }
}
