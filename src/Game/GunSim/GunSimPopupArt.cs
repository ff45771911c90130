/*
 * Paints the settings switches and weather buttons in code and keeps each result in a cache keyed
 * by the picture and its state. Switch and Weather are the way in: on a first request the cache
 * runs PaintSwitch or PaintWeather, which lays down the plate, then the icon shape from SwitchIcon
 * or WeatherIcon, and hands the canvas to Finish. Both states of a picture are separate sprites,
 * so a caller changes state by asking for the other one. Nothing here enters the sprites in
 * SpriteAtlas.
 */
using System.Numerics;
using Zidir.Art.Kit;
using Zidir.Engine.Core;
using Zidir.Engine.Rendering;
using KitCanvas = Zidir.Art.Kit.Canvas;

namespace Zidir.GunSim;

/// <summary>The four settings switches.</summary>
public enum SettingSwitch { Haptic, Infinity, Flash, Effect }

/// <summary>The three screen effects of the firing screen's drawer.</summary>
public enum ScreenWeather { Rain, Smoke, Snow }

/// <summary>
/// The pictures of the gun simulator's popups, painted once: each settings switch as a pill with
/// its icon on the knob (on: green, knob right; off: grey, knob left, icon struck through), and
/// each weather button as a round plate with its icon (normal: dark plate, grey icon; selected:
/// gold plate, white icon, white ring).
/// </summary>
public static class GunSimPopupArt
{
    /// <summary>
    /// The switch painter derives its pill and knob from these sizes, but the icon offsets are
    /// fixed pixels, so a smaller size can push icons over the edge.
    /// </summary>
    public const int SwitchWidth = 176, SwitchHeight = 80, WeatherSize = 112;

    /// <summary>
    /// Serves twice: as the pill's fill when on, and as the icon's colour on the pale knob.
    /// </summary>
    public static readonly Color OnTint = new(0.22f, 0.72f, 0.38f);
    public static readonly Color OffTint = new(0.26f, 0.28f, 0.34f);
    public static readonly Color SelectTint = new(0.95f, 0.6f, 0.15f);
    public static readonly Color NormalTint = Color.FromBytes(34, 40, 54);
    static readonly Color Knob = new(0.97f, 0.97f, 0.98f);
    static readonly Color KnobOff = new(0.62f, 0.64f, 0.68f);
    static readonly Color Ink = new(0.1f, 0.12f, 0.16f);
    static readonly Color Strike = new(0.85f, 0.22f, 0.2f);

    /// <summary>
    /// The state is part of the key; without it, whichever state was asked for first would be
    /// returned for both.
    /// </summary>
    static readonly ValueCache<(SettingSwitch which, bool on), Sprite> switches = new();
    static readonly ValueCache<(ScreenWeather which, bool selected), Sprite> weather = new();

    /// <summary>The picture of <paramref name="which"/> in state <paramref name="on"/>.</summary>
    public static Sprite Switch(SettingSwitch which, bool on) =>
        switches.GetOrMake((which, on), static k => PaintSwitch(k.which, k.on));

    /// <summary>The picture of the weather button <paramref name="which"/>, selected or not.</summary>
    public static Sprite Weather(ScreenWeather which, bool selected) =>
        weather.GetOrMake((which, selected), static k => PaintWeather(k.which, k.selected));

    static Sprite PaintSwitch(SettingSwitch which, bool on)
    {
        string name = $"GunSim/Switch/{which}{(on ? "On" : "Off")}";
        var c = new KitCanvas(SwitchWidth, SwitchHeight, name);
        // Half the height less the 4 pixel margin: 40 - 4 = 36, which is also half of the 72 pixel
        // tall pill, so its ends are full half circles.
        const float r = SwitchHeight / 2f - 4f;
        c.FillOutlined(Shapes.Rect(4f, 4f, SwitchWidth - 8f, SwitchHeight - 8f, r), on ? OnTint : OffTint, Ink, 2f);
        // The knob sits at x 136 when on and 40 when off, the centres of the pill's round ends, so
        // its radius of 32 leaves an even 4 pixel rim.
        var knob = new Vector2(on ? SwitchWidth - SwitchHeight / 2f : SwitchHeight / 2f, SwitchHeight / 2f);
        c.Fill(Shapes.Circle(knob, r - 4f), on ? Knob : KnobOff);
        Color icon = on ? OnTint : Ink.WithAlpha(0.7f);
        c.Fill(SwitchIcon(which, knob), icon);
        // Painted last to lie over the icon. Its ends are about 28.3 pixels from the knob's
        // centre, inside the radius of 32.
        if (!on) c.Fill(Shapes.Line(knob + new Vector2(-20f, -20f), knob + new Vector2(20f, 20f), 5f), Strike);
        return Finish(c, name);
    }

    /// <summary>
    /// Builds the icon around the knob centre k, so it moves with the knob; offsets stay within 20
    /// pixels per axis to fit on it. The last arm draws Effect and also catches undefined values,
    /// so a new switch without its own arm shows the sparkle.
    /// </summary>
    static Shape SwitchIcon(SettingSwitch which, Vector2 k) => which switch
    {
        // A phone between two pairs of vibration marks.
        SettingSwitch.Haptic => Shapes.RectAt(k, new Vector2(14f, 26f), 3f)
            | Shapes.Line(k + new Vector2(-13f, -7f), k + new Vector2(-13f, 7f), 3f)
            | Shapes.Line(k + new Vector2(-19f, -4f), k + new Vector2(-19f, 4f), 3f)
            | Shapes.Line(k + new Vector2(13f, -7f), k + new Vector2(13f, 7f), 3f)
            | Shapes.Line(k + new Vector2(19f, -4f), k + new Vector2(19f, 4f), 3f),
        // Two loops side by side.
        SettingSwitch.Infinity => Shapes.Ring(k + new Vector2(-8f, 0f), 7.5f, 4.5f) | Shapes.Ring(k + new Vector2(8f, 0f), 7.5f, 4.5f),
        // A lightning bolt.
        SettingSwitch.Flash => Shapes.Polygon(
            k + new Vector2(4f, -20f), k + new Vector2(-10f, 3f), k + new Vector2(-1f, 3f),
            k + new Vector2(-5f, 20f), k + new Vector2(10f, -4f), k + new Vector2(1f, -4f)),
        // A four-pointed sparkle.
        _ => Shapes.Polygon(
            k + new Vector2(0f, -20f), k + new Vector2(5f, -5f), k + new Vector2(20f, 0f), k + new Vector2(5f, 5f),
            k + new Vector2(0f, 20f), k + new Vector2(-5f, 5f), k + new Vector2(-20f, 0f), k + new Vector2(-5f, -5f)),
    };

    static Sprite PaintWeather(ScreenWeather which, bool selected)
    {
        string name = $"GunSim/Weather/{which}{(selected ? "Select" : "Normal")}";
        var c = new KitCanvas(WeatherSize, WeatherSize, name);
        var mid = new Vector2(WeatherSize / 2f);
        // 56 - 4 = 52, so the plate keeps a 4 pixel margin for its outline.
        const float r = WeatherSize / 2f - 4f;
        c.FillOutlined(Shapes.Circle(mid, r), selected ? SelectTint : NormalTint, Ink, 2f);
        // The ring follows radius 47, inside the plate's 52, so a gold band stays visible around
        // it.
        if (selected) c.Stroke(Shapes.Circle(mid, r - 5f), Color.white, 4f);
        c.Fill(WeatherIcon(which, mid), selected ? Color.white : new Color(0.6f, 0.63f, 0.68f));
        return Finish(c, name);
    }

    /// <summary>
    /// Returns one joined shape, so the whole icon takes a single colour. Larger y is lower here,
    /// the reverse of GunSimIcons, because this canvas keeps its own pixel coordinates; shapes
    /// copied between the two need y flipped.
    /// </summary>
    static Shape WeatherIcon(ScreenWeather which, Vector2 m)
    {
        switch (which)
        {
            case ScreenWeather.Rain:
            {
                Shape cloud = Shapes.Circle(m + new Vector2(-12f, -10f), 12f) | Shapes.Circle(m + new Vector2(6f, -14f), 15f)
                    | Shapes.RectAt(m + new Vector2(-2f, -4f), new Vector2(44f, 14f), 7f);
                for (int i = -1; i <= 1; i++)
                {
                    // For i = -1, 0, 1 the drops start at x -11, 2 and 15, six pixels below the
                    // cloud's foot at y 3, and drift 5 left as they fall 16.
                    Vector2 top = m + new Vector2(i * 13f + 2f, 9f);
                    cloud |= Shapes.Line(top, top + new Vector2(-5f, 16f), 4f);
                }
                return cloud;
            }
            case ScreenWeather.Smoke:
            {
                Shape puffs = Shapes.Ellipse(m + new Vector2(-8f, 10f), 18f, 10f) | Shapes.Ellipse(m + new Vector2(10f, 8f), 14f, 9f);
                // Higher puffs have a smaller y and shrink towards the top, from 18 by 10 down to
                // 9 by 6.
                puffs |= Shapes.Ellipse(m + new Vector2(2f, -6f), 14f, 9f) | Shapes.Ellipse(m + new Vector2(-2f, -20f), 9f, 6f);
                return puffs;
            }
            // Draws Snow, and any value without a case of its own.
            default:
            {
                Shape flake = Shapes.Circle(m, 4f);
                for (int i = 0; i < 3; i++)
                {
                    // Steps of 60 degrees over half a turn are enough: each line runs both ways
                    // from the centre, so three lines give six arms.
                    float a = i * MathF.PI / 3f;
                    var d = new Vector2(MathF.Cos(a), MathF.Sin(a)) * 26f;
                    flake |= Shapes.Line(m - d, m + d, 4f);
                }
                return flake;
            }
        }
    }

    /// <summary>
    /// Passes no third argument, unlike GunSimIcons with its 100, so the Sprite constructor's
    /// default applies.
    /// </summary>
    static Sprite Finish(KitCanvas c, string name) => new(name, c.Finish());
}
