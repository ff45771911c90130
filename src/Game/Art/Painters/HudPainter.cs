/*
 * Draws the HUD's pictures from simple shapes and hands each to the art book as a name with a
 * function that returns the finished canvas. PaintAll is the way in, and Add gives the pictures a
 * common pivot and scale. A paint method makes its canvas through Padded, except HpFill and
 * DamageScreen, which need their colour nearer the edge. Buttons, the skill frame and skill icons
 * share a 160-unit disc centred on (80, 80), so one glyph method can serve both a button and an
 * icon. Later calls on a canvas cover earlier ones, so the order inside a method decides what lies
 * in front.
 */
using System.Numerics;
using Zidir.Art.Kit;
using Zidir.Engine.Core;
using static Zidir.Art.Painters.Style;

namespace Zidir.Art.Painters;

/// <summary>
/// Paints the in-game HUD: the round action buttons (a glassy steel disc with a bold glyph), the
/// auto-fire switch in its two looks, the joystick's ring and knob, the hit-point bar's frame and
/// fill, the stage progress track with its marker and flag, the onward arrow, the infinity mark,
/// the clock, the cooldown shade, and the unlocked skill icons (a badge in the colour of the skill
/// tree's column with the skill's own glyph). Pixel coordinates, y down, centred pivots.
/// </summary>
internal sealed class HudPainter(ArtBook book)
{
    const float UiPpu = 100f;
    // Shapes are laid out on a 160-pixel disc (the joystick on 256 and 120) and painted at about the size they show at.
    const int ButtonSize = 160, SmallButton = 88, SkillSize = 96, SkillFrameSize = 128;
    /// <summary>
    /// Shared by the joystick's base and knob so that they keep their proportion: 256 units become
    /// 224 pixels and 120 become 105, before the border is added. Changing it for one alone would
    /// alter how far the knob seems to fill the ring.
    /// </summary>
    const float StickScale = 0.875f;

    static readonly UiPalette Ui = Palette.Ui;
    static readonly Color Face = Tone.Hex("#2B3346"), FaceDeep = Tone.Hex("#121722");
    static readonly Color Rim = Tone.Hex("#C9D3E6"), Glyph = Color.white;
    /// <summary>
    /// Black at 35 percent, used for the drop shadows here, so changing it alters the depth of
    /// buttons, bars and glyphs together.
    /// </summary>
    static readonly Color Shade = Tone.Hex("#000000").WithAlpha(0.35f);
    /// <summary>
    /// The badge colours that ColumnOf picks from a skill's id. Offense also tints the glow behind
    /// the flame in SkillGlyph.
    /// </summary>
    static readonly Color Offense = Tone.Hex("#D8452F"), Defense = Tone.Hex("#2F7BD8"), Utility = Tone.Hex("#2FA85A");

    /// <summary>
    /// Names are given twice, once to the book and once to the canvas, so both must be changed
    /// together. The lambdas exist to bind a glyph, colours and a size to the plain parameterless
    /// function that Add expects.
    /// </summary>
    public void PaintAll()
    {
        Add(ArtNames.HudJump, () => Button(ArtNames.HudJump, JumpGlyph, Face, Rim, 128));
        // No size is passed, so this button takes the full 160 pixels of ButtonSize, larger than
        // the other buttons registered here.
        Add(ArtNames.HudShoot, () => Button(ArtNames.HudShoot, ShootGlyph, Tone.Hex("#5A2320"), Tone.Hex("#FF9A7A")));
        Add(ArtNames.HudGrenade, () => Button(ArtNames.HudGrenade, GrenadeGlyph, Face, Rim, 112));
        Add(ArtNames.HudSwitchGun, () => Button(ArtNames.HudSwitchGun, SwitchGlyph, Face, Rim, 96));
        Add(ArtNames.HudAutoFireOn, () => Button(ArtNames.HudAutoFireOn, c => AutoGlyph(c, true), Tone.Hex("#1F4A2A"), Ui.green, SmallButton));
        Add(ArtNames.HudAutoFireOff, () => Button(ArtNames.HudAutoFireOff, c => AutoGlyph(c, false), Face, Tone.Hex("#6C7488"), SmallButton));
        Add(ArtNames.HudBoosterHp, () => Button(ArtNames.HudBoosterHp, HeartGlyph, Tone.Hex("#4A1F28"), Tone.Hex("#FF8090"), SmallButton));
        Add(ArtNames.HudPause, () => Button(ArtNames.HudPause, PauseGlyph, Face, Rim, SmallButton));
        Add(ArtNames.HudSkillFrame, SkillFrame);
        Add(ArtNames.HudJoystickBase, JoystickBase);
        Add(ArtNames.HudJoystickKnob, JoystickKnob);
        Add(ArtNames.HudInfinity, Infinity);
        Add(ArtNames.HudHpFrame, HpFrame);
        Add(ArtNames.HudHpFill, HpFill);
        Add(ArtNames.HudProgressTrack, ProgressTrack);
        Add(ArtNames.HudProgressIcon, ProgressIcon);
        Add(ArtNames.HudProgressFlag, ProgressFlag);
        Add(ArtNames.HudArrowGo, () => ArrowGo(ArtNames.HudArrowGo, false));
        Add(ArtNames.HudArrowGoLeft, () => ArrowGo(ArtNames.HudArrowGoLeft, true));
        Add(ArtNames.HudClock, Clock);
        Add(ArtNames.HudDamageScreen, DamageScreen);
        for (int id = 0; id < ArtNames.SkillIconCount; id++)
        {
            // The lambda captures a variable, not its value, and a for loop has one variable for
            // all its turns. Without this copy, functions run after the loop would all see id
            // equal to SkillIconCount and paint the same icon.
            int skill = id;
            Add(ArtNames.SkillUnlockIcon(skill), () => SkillIcon(skill));
        }
    }

    /// <summary>
    /// The pivot is the middle of the whole canvas, border included. Because Padded adds the same
    /// border on opposite sides, that is also the middle of the drawing, apart from any rounding up
    /// of the size.
    /// </summary>
    void Add(string name, Func<Canvas> paint) => book.Add(name, paint, new Vector2(0.5f, 0.5f), UiPpu);

    /// <summary>A clear border of this many pixels round every picture, so no shadow or outline is cut off.</summary>
    const int Pad = 6;

    /// <summary>A canvas of <paramref name="width"/> by <paramref name="height"/> drawing pixels (y down), <paramref name="scale"/> canvas pixels each, inside a clear border.</summary>
    static Canvas Padded(int width, int height, string name, float scale = 1f)
    {
        // The size is rounded up so that a fractional scale can't cut the last row or column. The
        // border is added after scaling and stays 6 pixels: a 256-unit square at 0.875 gives 224 +
        // 12 = 236 pixels a side.
        var c = new Canvas((int)MathF.Ceiling(width * scale) + 2 * Pad, (int)MathF.Ceiling(height * scale) + 2 * Pad, name);
        // Moves drawing point (0, 0) to 6 pixels in from the left and top, so paint methods can
        // use plain coordinates and ignore the border. It must come before anything is drawn.
        c.UseUnits(new Vector2(Pad, Pad), scale, upIsPositive: false);
        return c;
    }

    // ---- the round buttons ----

    static Canvas Button(string name, Action<Canvas> glyph) => Button(name, glyph, Face, Rim);

    /// <summary>
    /// Paints from back to front: shadow, disc, rim, inner line, highlight, then the glyph. The
    /// glyph callback gets a canvas already set to 160-unit coordinates and needs no knowledge of
    /// the button's real size.
    /// </summary>
    static Canvas Button(string name, Action<Canvas> glyph, Color face, Color rim, int size = ButtonSize)
    {
        // For a size of 88 this is 0.55, so the disc's radius of 74 units shows as about 40.7
        // pixels. The cast matters, since whole-number division would give 0 for sizes under 160.
        float k = size / (float)ButtonSize;
        // The glyphs are drawn on a 160-pixel disc; smaller buttons scale the canvas.
        var c = Padded(ButtonSize, ButtonSize, name, k);
        var mid = V(80f, 80f);
        Shape disc = Shapes.Circle(mid, 74f);
        c.Shadow(disc, new Vector2(0f, 4f), 5f, Shade);
        // The gradient runs from y 6 to y 154, which is the disc's exact top and bottom (80 less
        // and plus 74), so both end colours are reached at the rim.
        c.Fill(disc, Paint.Linear(V(80f, 6f), V(80f, 154f), Tone.Lighten(face, 0.12f), Tone.Darken(face, 0.45f)));
        // The line widths are multiplied by k here by hand, unlike the shape's coordinates: an
        // 88-pixel button passes 2.75 for the rim and 1.1 for the inner line.
        c.Stroke(disc, rim, 5f * k);
        c.Stroke(Shapes.Circle(mid, 66f), Tone.Darken(face, 0.5f).WithAlpha(0.8f), 2f * k);
        // The glass's light across the top.
        c.Fill(Shapes.Ellipse(V(80f, 42f), 50f, 24f) & disc, Color.white.WithAlpha(0.12f));
        glyph(c);
        return c;
    }

    /// <summary>
    /// The common look of a glyph part: a shadow 3 below it, then a bevelled fill with an ink
    /// outline. Parts joined with | before the call get one outline round the whole, while separate
    /// calls outline each part and stack them.
    /// </summary>
    static void Bold(Canvas c, Shape s, Color color)
    {
        c.Shadow(s, new Vector2(0f, 3f), 2f, Shade);
        c.FillShaded(s, color, House.WithBevel(3f, 0.45f), Ui.ink, 3f);
    }

    static void JumpGlyph(Canvas c)
    {
        // Two chevrons climbing.
        Shape up = Shapes.Polygon(80f, 34f, 122f, 78f, 104f, 78f, 80f, 54f, 56f, 78f, 38f, 78f);
        Bold(c, up, Glyph);
        // The same chevron 34 lower. Its tip is at y 68 and the upper one's notch at y 54, which
        // leaves a gap of 14 at the centre for the outlines and shadow.
        Bold(c, up.Move(0f, 34f), Tone.Lighten(Ui.gold, 0.1f));
        c.Fill(Shapes.Rect(54f, 118f, 52f, 8f, 4f), Glyph.WithAlpha(0.6f));
    }

    static void ShootGlyph(Canvas c)
    {
        var mid = V(80f, 80f);
        Shape ring = Shapes.Ring(mid, 36f, 9f);
        Shape ticks = Shapes.Rect(76f, 28f, 8f, 26f, 3f) | Shapes.Rect(76f, 106f, 8f, 26f, 3f) | Shapes.Rect(28f, 76f, 26f, 8f, 3f) | Shapes.Rect(106f, 76f, 26f, 8f, 3f);
        // Ring and ticks are joined first, so no outline cuts across the ring where the four ticks
        // pass through it. The red dot is separate because it has its own colour.
        Bold(c, ring | ticks, Glyph);
        Bold(c, Shapes.Circle(mid, 9f), Ui.red);
    }

    static void GrenadeGlyph(Canvas c)
    {
        Color body = Tone.Hex("#6E8A3E");
        Shape shell = Shapes.Ellipse(V(76f, 92f), 30f, 36f);
        Bold(c, Shapes.Rect(64f, 44f, 26f, 16f, 3f), Ui.steel);
        Bold(c, Shapes.Line(V(88f, 50f), V(112f, 74f), 8f), Ui.steel);
        Bold(c, Shapes.Ring(V(56f, 48f), 10f, 5f), Ui.steel);
        // The body comes after the neck, lever and pin ring so that it covers the neck's lower
        // end: the neck reaches y 60 and the body starts at y 56.
        Bold(c, shell, body);
        // Three grooves at y 74, 92 and 110. The lines are as wide as the body's middle, so the
        // outer two would stick out where it narrows if they weren't cut with the shell.
        for (int i = -1; i <= 1; i++) c.Fill(Shapes.Line(V(46f, 92f + i * 18f), V(106f, 92f + i * 18f), 3f) & shell, Tone.Darken(body, 0.5f));
        c.Fill(Shapes.Line(V(76f, 56f), V(76f, 128f), 3f) & shell, Tone.Darken(body, 0.5f));
    }

    static void SwitchGlyph(Canvas c)
    {
        // Two arrows chasing each other round.
        var mid = V(80f, 80f);
        // Cutting at y 72 here and y 88 below leaves a gap of 16 between the two halves of the
        // ring, where the arrowheads sit.
        Shape top = Shapes.Ring(mid, 36f, 12f) & Shapes.Rect(0f, 0f, 160f, 72f);
        Shape bottom = Shapes.Ring(mid, 36f, 12f) & Shapes.Rect(0f, 88f, 160f, 72f);
        Shape headTop = Shapes.Polygon(100f, 58f, 136f, 58f, 118f, 86f);
        // This is headTop given a half turn about (80, 80): its tip (118, 86) becomes (42, 74).
        // Move the points of both together, or the arrows no longer match.
        Shape headBottom = Shapes.Polygon(24f, 102f, 60f, 102f, 42f, 74f);
        Bold(c, top | headTop, Glyph);
        Bold(c, bottom | headBottom, Tone.Lighten(Ui.gold, 0.1f));
    }

    /// <summary>
    /// Both looks share one set of shapes, so the switch doesn't jump when it changes. The off look
    /// has greyer colours and a red slash, painted last to cross the letter and bullets.
    /// </summary>
    static void AutoGlyph(Canvas c, bool on)
    {
        Color color = on ? Glyph : Tone.Hex("#9AA2B4");
        // A letter A over three bullets.
        Shape a = Shapes.Polygon(80f, 28f, 112f, 100f, 96f, 100f, 89f, 84f, 71f, 84f, 64f, 100f, 48f, 100f) - Shapes.Polygon(80f, 50f, 86f, 70f, 74f, 70f);
        Bold(c, a, color);
        for (int i = 0; i < 3; i++)
        {
            float x = 56f + i * 24f;
            // In C# & binds tighter than |, so the cut applies to the ellipse alone. It keeps the
            // part above y 116 as the rounded tip, from y 107, and the case below stays whole. The
            // bullets are centred on x 56, 80 and 104.
            Shape bullet = Shapes.Rect(x - 6f, 116f, 12f, 18f, 2f) | Shapes.Ellipse(V(x, 116f), 6f, 9f) & Shapes.Rect(x - 7f, 104f, 14f, 12f);
            Bold(c, bullet, on ? Ui.gold : Tone.Hex("#7D8496"));
        }
        if (!on) c.Fill(Shapes.Line(V(36f, 124f), V(124f, 36f), 9f), Ui.red.WithAlpha(0.85f));
    }

    /// <summary>
    /// Used for the booster button and also for skill 7 in SkillGlyph, so a change shows in both.
    /// Both bars of the plus are centred on (80, 76), a little above the point given for the heart.
    /// </summary>
    static void HeartGlyph(Canvas c)
    {
        Bold(c, ItemPainter.Heart(V(80f, 84f), 40f), Ui.red);
        c.FillShaded(Shapes.Rect(73f, 56f, 14f, 40f, 3f) | Shapes.Rect(60f, 69f, 40f, 14f, 3f), Color.white, House, Tone.Darken(Ui.red, 0.5f), 1.5f);
    }

    static void PauseGlyph(Canvas c)
    {
        Bold(c, Shapes.Rect(52f, 46f, 20f, 68f, 5f), Glyph);
        Bold(c, Shapes.Rect(88f, 46f, 20f, 68f, 5f), Glyph);
    }

    // ---- skill button, cooldown, joystick ----

    static Canvas SkillFrame()
    {
        // The scale is 128 / 160 = 0.8. No face is filled, so apart from the soft shadow the
        // middle stays open inside the gold ring.
        var c = Padded(ButtonSize, ButtonSize, ArtNames.HudSkillFrame, SkillFrameSize / (float)ButtonSize);
        var mid = V(80f, 80f);
        c.Shadow(Shapes.Circle(mid, 74f), new Vector2(0f, 4f), 5f, Shade);
        c.Stroke(Shapes.Circle(mid, 71f), Ui.goldDark, 10f);
        // A narrower line on the same circle as the dark one before it, leaving dark gold showing
        // along both edges. In the other order the wide line would hide this one.
        c.Stroke(Shapes.Circle(mid, 71f), Ui.gold, 5f);
        for (int i = 0; i < 8; i++)
        {
            // Eight studs, 45 degrees apart on the ring's own radius of 71. With i = 1 the stud is
            // at about (130, 130), below and to the right, because y points down.
            float a = i * MathF.PI / 4f;
            c.Fill(Shapes.Circle(mid + V(MathF.Cos(a), MathF.Sin(a)) * 71f, 4f), Tone.Lighten(Ui.gold, 0.4f));
        }
        return c;
    }

    static Canvas JoystickBase()
    {
        const int size = 256;
        var c = Padded(size, size, ArtNames.HudJoystickBase, StickScale);
        var mid = V(128f, 128f);
        Shape disc = Shapes.Circle(mid, 122f);
        // Opacity rises from 0.25 at the middle to 0.7 at the rim, so the game stays visible
        // through the ring while its edge is still clear.
        c.Fill(disc, Paint.Radial(mid, 122f, new Gradient((0f, Face.WithAlpha(0.25f)), (0.8f, Face.WithAlpha(0.5f)), (1f, FaceDeep.WithAlpha(0.7f)))));
        c.Stroke(disc, Rim.WithAlpha(0.8f), 5f);
        c.Stroke(Shapes.Circle(mid, 80f), Rim.WithAlpha(0.25f), 2f);
        // The four directions.
        for (int i = 0; i < 4; i++)
        {
            float deg = i * 90f;
            // One arrow pointing up, turned about the centre by 0, 90, 180 and 270 degrees, so a
            // change to these three points alters all four.
            Shape arrow = Shapes.Polygon(128f, 16f, 146f, 38f, 110f, 38f).Rotate(deg, mid);
            c.Fill(arrow, Rim.WithAlpha(0.75f));
        }
        return c;
    }

    static Canvas JoystickKnob()
    {
        const int size = 120;
        var c = Padded(size, size, ArtNames.HudJoystickKnob, StickScale);
        var mid = V(60f, 60f);
        Shape knob = Shapes.Circle(mid, 54f);
        c.Shadow(knob, new Vector2(0f, 5f), 5f, Shade);
        // The gradient's centre is moved up and left, towards the small highlight painted below,
        // so both suggest light from the same side.
        c.Fill(knob, Paint.Radial(mid + V(-14f, -16f), 70f, Gradient.Of(Tone.Hex("#E9EEF8"), Tone.Hex("#7F8AA3"))));
        c.Stroke(knob, Tone.Hex("#3A4256"), 3f);
        c.Stroke(Shapes.Circle(mid, 36f), Tone.Hex("#5C6680").WithAlpha(0.6f), 3f);
        c.Fill(Shapes.Ellipse(V(46f, 36f), 16f, 9f).Rotate(-30f, V(46f, 36f)), Color.white.WithAlpha(0.7f));
        return c;
    }

    // ---- marks and bars ----

    static Canvas Infinity()
    {
        var c = Padded(96, 56, ArtNames.HudInfinity);
        Shape loops = Shapes.Ring(V(30f, 28f), 16f, 9f) | Shapes.Ring(V(66f, 28f), 16f, 9f);
        Bold(c, loops, Ui.gold);
        return c;
    }

    static Canvas HpFrame()
    {
        var c = Padded(360, 56, ArtNames.HudHpFrame);
        Shape tray = Shapes.Rect(36f, 12f, 318f, 32f, 16f);
        c.Shadow(tray, new Vector2(0f, 3f), 3f, Shade);
        c.FillShaded(tray, FaceDeep, House.WithBevel(2f, 0.3f), Ui.ink, 3f);
        // Inset by 4 on each side of the tray, with the corner radius also 4 less (16 to 12), so
        // the curves stay parallel. Its height of 24 equals the bar's in HpFill, so change those
        // together.
        c.Stroke(Shapes.Rect(40f, 16f, 310f, 24f, 12f), Rim.WithAlpha(0.35f), 1.5f);
        // The heart badge at the left end.
        Bold(c, ItemPainter.Heart(V(28f, 28f), 19f), Ui.red);
        return c;
    }

    static Canvas HpFill()
    {
        // One clear pixel round it: the bar fills its rectangle.
        var c = new Canvas(302, 26, ArtNames.HudHpFill).UseUnits(Vector2.One, 1f, upIsPositive: false);
        Shape bar = Shapes.Rect(0f, 0f, 300f, 24f, 10f);
        c.Fill(bar, Paint.Linear(V(0f, 0f), V(0f, 24f), Tone.Hex("#9BF27A"), Tone.Hex("#2E9A3A")));
        c.Fill(Shapes.Rect(6f, 3f, 288f, 6f, 3f), Color.white.WithAlpha(0.35f));
        return c;
    }

    static Canvas ProgressTrack()
    {
        var c = Padded(240, 28, ArtNames.HudProgressTrack);
        Shape track = Shapes.Rect(4f, 8f, 232f, 12f, 6f);
        c.Shadow(track, new Vector2(0f, 2f), 2f, Shade);
        c.FillShaded(track, FaceDeep, House, Ui.ink, 2.5f);
        // Seven marks split the track into eight parts: its width of 232 is 8 times 29. They are
        // centred at x 33, 62 and so on to 207; the 1 taken off is half a mark's width. The ends
        // get none.
        for (int i = 1; i < 8; i++) c.Fill(Shapes.Rect(4f + i * 29f - 1f, 10f, 2f, 8f), Rim.WithAlpha(0.4f));
        return c;
    }

    static Canvas ProgressIcon()
    {
        var c = Padded(44, 52, ArtNames.HudProgressIcon);
        // A map pin with the hero's helmet.
        Shape pin = Shapes.Circle(V(22f, 20f), 17f).SmoothUnion(Shapes.Polygon(10f, 28f, 34f, 28f, 22f, 49f), 3f);
        Bold(c, pin, Ui.gold);
        // The cut at y 21 applies to the circle only, since & comes before |. That leaves a dome,
        // and the brim from y 19 to 23 overlaps it so that no seam shows.
        c.FillShaded(Shapes.Circle(V(22f, 20f), 10f) & Shapes.Rect(0f, 0f, 44f, 21f) | Shapes.Rect(10f, 19f, 24f, 4f, 2f), Tone.Hex("#4E6A3A"), House, Ui.ink, 1.5f);
        return c;
    }

    static Canvas ProgressFlag()
    {
        var c = Padded(40, 48, ArtNames.HudProgressFlag);
        Bold(c, Shapes.Rect(8f, 4f, 5f, 42f, 2f), Ui.steel);
        Shape flag = Shapes.Polygon(13f, 6f, 36f, 12f, 13f, 26f);
        Bold(c, flag, Ui.red);
        return c;
    }

    static Canvas ArrowGo(string name, bool left)
    {
        var c = Padded(160, 96, name);
        // The left arrow is the right one mirrored.
        float[] arrow = [8f, 30f, 96f, 30f, 96f, 8f, 152f, 48f, 96f, 88f, 96f, 66f, 8f, 66f];
        float[] light = [14f, 36f, 100f, 36f, 100f, 20f, 132f, 44f, 14f, 44f];
        // The mirror width must equal the canvas width of 160, or the left arrow would sit off
        // centre. The highlight below is mirrored by the same amount to stay on the arrow's upper
        // half.
        Shape body = Shapes.Polygon(left ? Mirror(arrow, 160f) : arrow);
        c.Glow(body, Ui.gold.WithAlpha(0.55f), 8f);
        c.FillShaded(body, Ui.gold, House.WithBevel(4f, 0.5f), Ui.ink, 4f);
        c.Fill(Shapes.Polygon(left ? Mirror(light, 160f) : light), Color.white.WithAlpha(0.35f));
        return c;
    }

    /// <summary>
    /// Takes x and y in turn and returns a new array, leaving the input as it was. Only x changes:
    /// with width 160 the tip (152, 48) becomes (8, 48). The length must be even, since an odd one
    /// would read past the end. The points keep their order, so they run round the shape the other
    /// way.
    /// </summary>
    static float[] Mirror(float[] xy, float width)
    {
        var m = new float[xy.Length];
        for (int i = 0; i < xy.Length; i += 2)
        {
            m[i] = width - xy[i];
            m[i + 1] = xy[i + 1];
        }
        return m;
    }

    static Canvas Clock()
    {
        var c = Padded(48, 48, ArtNames.HudClock);
        var mid = V(24f, 25f);
        Bold(c, Shapes.Circle(mid, 19f), Tone.Hex("#EEF2FA"));
        c.Fill(Shapes.Line(mid, mid + V(0f, -12f), 3.5f) | Shapes.Line(mid, mid + V(9f, 4f), 3.5f), Ui.ink);
        // The winding button overlaps the face by one unit (the face's top is y 6, the button ends
        // at y 7), so they stay joined. It is filled plainly, without Bold's outline.
        c.Fill(Shapes.Rect(19f, 1f, 10f, 6f, 2f), Ui.steel);
        return c;
    }

    static Canvas DamageScreen()
    {
        // It covers the screen, so it fills its picture to the edges.
        var c = new Canvas(128, 72, ArtNames.HudDamageScreen);
        var mid = V(64f, 36f);
        // Clear out to 0.55 of the gradient, then rising to 75 percent red, which keeps the middle
        // of the view free. Both stops use the same red so that only the opacity changes. The last
        // argument is the picture's width over height and must follow its size.
        c.Fill(Shapes.Rect(0f, 0f, 128f, 72f), Paint.Radial(mid, 74f, new Gradient((0.55f, Ui.red.WithAlpha(0f)), (1f, Ui.red.WithAlpha(0.75f))), 128f / 72f));
        return c;
    }

    // ---- the skills ----

    static Color ColumnOf(int id) => id < 6 ? Offense : id < 12 ? Defense : Utility;

    static Canvas SkillIcon(int id)
    {
        // Drawn on a 160-pixel badge like the buttons.
        var c = Padded(ButtonSize, ButtonSize, ArtNames.SkillUnlockIcon(id), SkillSize / (float)ButtonSize);
        var mid = V(80f, 80f);
        // Ids 0 to 5 are Offense, 6 to 11 Defense and 12 upwards Utility, so 11 is blue and 12
        // green. Renumbering a skill can change its badge colour as well as its glyph.
        Color column = ColumnOf(id);
        Shape disc = Shapes.Circle(mid, 74f);
        c.Fill(disc, Paint.Radial(mid + V(-20f, -24f), 110f, Gradient.Of(Tone.Lighten(column, 0.25f), Tone.Darken(column, 0.55f))));
        c.Stroke(disc, Tone.Darken(column, 0.65f), 4f);
        c.Fill(Shapes.Ellipse(V(80f, 40f), 48f, 22f) & disc, Color.white.WithAlpha(0.15f));
        SkillGlyph(c, id);
        return c;
    }

    /// <summary>
    /// Draws on the badge that SkillIcon has already painted, in the same 160-unit coordinates as
    /// the buttons. The id alone chooses the glyph, so the case numbers must keep to the order of
    /// the skill ids and to the ranges in ColumnOf.
    /// </summary>
    static void SkillGlyph(Canvas c, int id)
    {
        var mid = V(80f, 80f);
        switch (id)
        {
            case 0: // Blade Master: a knife point up
                Bold(c, Shapes.Polygon(80f, 24f, 96f, 92f, 64f, 92f), Tone.Hex("#E6ECF5"));
                Bold(c, Shapes.Rect(52f, 92f, 56f, 12f, 4f), Ui.gold);
                Bold(c, Shapes.Rect(72f, 104f, 16f, 32f, 4f), Tone.Hex("#6B4A2E"));
                break;
            case 1: // Marksman: a crosshair
                Bold(c, Shapes.Ring(mid, 34f, 9f) | Shapes.Rect(76f, 30f, 8f, 28f, 3f) | Shapes.Rect(76f, 102f, 8f, 28f, 3f) | Shapes.Rect(30f, 76f, 28f, 8f, 3f) | Shapes.Rect(102f, 76f, 28f, 8f, 3f), Glyph);
                Bold(c, Shapes.Circle(mid, 8f), Ui.gold);
                break;
            case 2: // Heavy Gunner: a big shell
                // The cut belongs to the ellipse alone: it keeps the part above y 64 as a pointed
                // nose, which overlaps the case by 2 so the two join as one shape.
                Bold(c, Shapes.Rect(60f, 62f, 40f, 66f, 4f) | Shapes.Ellipse(V(80f, 62f), 20f, 36f) & Shapes.Rect(56f, 20f, 48f, 44f), Ui.gold);
                Bold(c, Shapes.Rect(58f, 112f, 44f, 18f, 3f), Tone.Hex("#B9772C"));
                break;
            case 3: // Concussion: a grenade with stars
                Bold(c, Shapes.Ellipse(V(76f, 92f), 28f, 32f), Tone.Hex("#6E8A3E"));
                Bold(c, Shapes.Rect(66f, 50f, 22f, 14f, 3f), Ui.steel);
                Bold(c, Star(V(120f, 44f), 16f, 7f), Ui.gold);
                Bold(c, Star(V(38f, 46f), 11f, 5f), Ui.gold);
                break;
            case 4: // Giant Slayer: a sword over a large skull-like head
                Bold(c, Shapes.Circle(V(80f, 70f), 34f) | Shapes.Rect(58f, 84f, 44f, 30f, 8f), Tone.Hex("#EFE8DA"));
                c.Fill(Shapes.Circle(V(66f, 70f), 9f) | Shapes.Circle(V(94f, 70f), 9f) | Shapes.Rect(70f, 100f, 4f, 12f) | Shapes.Rect(86f, 100f, 4f, 12f), Ui.ink);
                // Painted after the head and its dark features so that the blade passes in front
                // of them.
                Bold(c, Shapes.Line(V(30f, 130f), V(130f, 30f), 10f), Tone.Hex("#D4DCE8"));
                break;
            case 5: // Air Strike: a falling bomb
                Bold(c, Shapes.Polygon(62f, 30f, 98f, 30f, 88f, 50f, 72f, 50f), Tone.Hex("#3E4828"));
                Bold(c, Shapes.Capsule(V(80f, 56f), V(80f, 110f), 20f), Tone.Hex("#5A6A38"));
                c.Fill(Shapes.Rect(60f, 66f, 40f, 8f), Ui.gold);
                // The streaks start 40 apart (x 40, 80, 120) but end 30 apart (x 52, 82, 112), so
                // the outer two lean inwards.
                for (int i = 0; i < 3; i++) c.Fill(Shapes.Line(V(40f + i * 40f, 128f), V(52f + i * 30f, 142f), 5f), Ui.orange);
                break;
            case 6: // Phoenix Down: a flaming wing
            {
                Shape wing = Shapes.Polygon(40f, 120f, 60f, 40f, 82f, 70f, 96f, 30f, 110f, 72f, 128f, 50f, 120f, 120f);
                c.Glow(wing, Ui.orange.WithAlpha(0.6f), 8f);
                Bold(c, wing, Ui.orange);
                c.Fill(Shapes.Polygon(60f, 112f, 70f, 70f, 84f, 92f, 98f, 60f, 108f, 112f), Ui.gold);
                break;
            }
            case 7: // Toughness: a heart with a plus
                HeartGlyph(c);
                break;
            case 8: // Evasion: a swift arrow past a dotted target
                // Three streaks at y 56, 80 and 104, growing more solid downwards (0.5, 0.7, 0.9).
                // The arrow is painted next and hides the right end of the middle one.
                for (int i = 0; i < 3; i++) c.Fill(Shapes.Line(V(30f, 56f + i * 24f), V(70f, 56f + i * 24f), 6f), Glyph.WithAlpha(0.5f + i * 0.2f));
                Bold(c, Shapes.Polygon(60f, 70f, 100f, 70f, 100f, 52f, 134f, 80f, 100f, 108f, 100f, 90f, 60f, 90f), Glyph);
                break;
            case 9: // Body Armor: a vest
            {
                Shape vest = Shapes.Polygon(50f, 34f, 66f, 34f, 80f, 52f, 94f, 34f, 110f, 34f, 122f, 62f, 112f, 128f, 48f, 128f, 38f, 62f);
                Bold(c, vest, Tone.Hex("#5E6B4A"));
                c.Fill(Shapes.Rect(56f, 84f, 48f, 8f, 2f) | Shapes.Rect(56f, 102f, 48f, 8f, 2f), Tone.Hex("#3A4430"));
                break;
            }
            case 10: // Second Wind: a heart in a turning arrow
            {
                // Taking the rectangle out opens the ring at the upper right, and the arrowhead
                // joined in the next line sits in that gap. Move both together.
                Shape turn = Shapes.Ring(mid, 46f, 10f) - Shapes.Rect(96f, 20f, 40f, 40f);
                Bold(c, turn | Shapes.Polygon(100f, 22f, 130f, 40f, 98f, 56f), Glyph);
                Bold(c, Shapes.Circle(V(70f, 76f), 13f).SmoothUnion(Shapes.Circle(V(90f, 76f), 13f), 3f).SmoothUnion(Shapes.Polygon(58f, 82f, 102f, 82f, 80f, 106f), 4f), Ui.red);
                break;
            }
            case 11: // Reflect Shield: a hexagonal shield
            {
                // A six-pointed star becomes a regular hexagon when its inner radius is the outer
                // one times cos 30 degrees: 50 x 0.866 = 43.3, which puts the inner corners on the
                // straight edges. The inner line follows the same rule with 34 and 29.4, so scale
                // both radii alike.
                Shape hex = Star(mid, 50f, 43.3f, 6, 0f);
                Bold(c, hex, Tone.Hex("#BFE6FF"));
                c.Stroke(Star(mid, 34f, 29.4f, 6, 0f), Tone.Hex("#4A90C8"), 4f);
                c.Fill(Shapes.Line(V(58f, 66f), V(74f, 50f), 6f), Color.white);
                break;
            }
            case 12: // Treasure Hunter: a coin stack
                // Built from the bottom up, at y 112, 92 and 72, so that each coin covers the back
                // of the one below. Running the loop the other way would turn the stack over.
                for (int i = 0; i < 3; i++) Bold(c, Shapes.Ellipse(V(80f, 112f - i * 20f), 38f, 14f) | Shapes.Rect(42f, 112f - i * 20f - 10f, 76f, 10f), Ui.gold);
                Bold(c, Shapes.Circle(V(80f, 48f), 24f), Ui.gold);
                c.Fill(Star(V(80f, 48f), 12f, 5f), Ui.goldDark);
                break;
            case 13: // Fast Learner: a star with a rising arrow
                Bold(c, Star(V(72f, 88f), 40f, 18f), Ui.purple);
                Bold(c, Shapes.Polygon(110f, 26f, 134f, 54f, 118f, 54f, 118f, 82f, 102f, 82f, 102f, 54f, 86f, 54f), Ui.green);
                break;
            case 14: // Sprinter: a lightning bolt
                Bold(c, Shapes.Polygon(92f, 22f, 50f, 88f, 76f, 88f, 64f, 140f, 114f, 68f, 88f, 68f), Ui.gold);
                break;
            case 15: // Medic: a first-aid kit
                Bold(c, Shapes.Rect(36f, 50f, 88f, 70f, 10f), Color.white);
                Bold(c, Shapes.Rect(64f, 38f, 32f, 14f, 4f), Ui.steel);
                c.Fill(Shapes.Rect(72f, 62f, 16f, 46f, 3f) | Shapes.Rect(57f, 77f, 46f, 16f, 3f), Ui.red);
                break;
            case 16: // Quick Hands: a grenade before a clock
                // The clock is painted first, so the grenade at the lower left stands in front of
                // it.
                Bold(c, Shapes.Circle(V(96f, 64f), 34f), Tone.Hex("#EEF2FA"));
                c.Fill(Shapes.Line(V(96f, 64f), V(96f, 42f), 5f) | Shapes.Line(V(96f, 64f), V(112f, 72f), 5f), Ui.ink);
                Bold(c, Shapes.Ellipse(V(58f, 104f), 24f, 28f), Tone.Hex("#6E8A3E"));
                Bold(c, Shapes.Rect(50f, 66f, 18f, 12f, 3f), Ui.steel);
                break;
            // Takes id 17 and whatever has no case of its own. A new skill added to the count
            // without a case here would therefore show this flame on a Utility badge.
            default: // Rage: a flame
            {
                Shape flame = Shapes.Circle(V(80f, 100f), 34f).SmoothUnion(Shapes.Polygon(52f, 90f, 70f, 24f, 84f, 60f, 100f, 36f, 110f, 92f), 10f);
                c.Glow(flame, Offense.WithAlpha(0.6f), 10f);
                Bold(c, flame, Ui.orange);
                c.Fill(Shapes.Circle(V(80f, 110f), 18f).SmoothUnion(Shapes.Polygon(66f, 108f, 80f, 66f, 94f, 108f), 6f), Ui.gold);
                break;
            }
        }
    }
}
