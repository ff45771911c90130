using System.Numerics;
using Zidir.Engine.Core;

namespace Zidir.Art.Kit;

/// <summary>Colours at positions 0..1 along a gradient, blended between (at least one stop).</summary>
public sealed class Gradient
{
    readonly float[] at;
    readonly Color[] colors;

    public Gradient(params (float at, Color color)[] stops)
    {
        if (stops.Length == 0) throw new ArgumentException("A gradient needs at least one stop.", nameof(stops));
        var sorted = stops.OrderBy(s => s.at).ToArray();
        at = sorted.Select(s => s.at).ToArray();
        colors = sorted.Select(s => s.color).ToArray();
    }

    public static Gradient Of(Color from, Color to) => new((0f, from), (1f, to));

    public Color Evaluate(float t)
    {
        if (t <= at[0]) return colors[0];
        int last = at.Length - 1;
        if (t >= at[last]) return colors[last];
        int i = 1;
        while (at[i] < t) i++;
        float span = at[i] - at[i - 1];
        return Color.Lerp(colors[i - 1], colors[i], span > 0f ? (t - at[i - 1]) / span : 1f);
    }
}

/// <summary>What fills a shape: a colour at every point of the canvas.</summary>
public abstract class Paint
{
    public abstract Color At(Vector2 p);

    /// <summary>A gradient along the line from <paramref name="from"/> (0) to <paramref name="to"/> (1), constant across it.</summary>
    public static Paint Linear(Vector2 from, Vector2 to, Gradient g) => new LinearPaint(from, to, g);

    public static Paint Linear(Vector2 from, Vector2 to, Color a, Color b) => new LinearPaint(from, to, Gradient.Of(a, b));

    /// <summary>A gradient from <paramref name="center"/> (0) out to <paramref name="radius"/> (1), squashed by <paramref name="aspect"/> (height over width).</summary>
    public static Paint Radial(Vector2 center, float radius, Gradient g, float aspect = 1f) => new RadialPaint(center, radius, g, aspect);

    /// <summary>
    /// Two-tone blotches (camouflage, lichen, rust): <paramref name="a"/> where seeded noise is high,
    /// <paramref name="b"/> where it is low, clear between; features about <paramref name="scale"/>
    /// units across, <paramref name="amount"/> (0..1) of the area covered by each tone.
    /// </summary>
    public static Paint Blotches(Color a, Color b, float scale, int seed, float amount = 0.3f) => new BlotchPaint(a, b, scale, seed, amount);

    public static implicit operator Paint(Color c) => new SolidPaint(c);

    sealed class BlotchPaint(Color a, Color b, float scale, int seed, float amount) : Paint
    {
        const float Edge = 0.035f;

        public override Color At(Vector2 p)
        {
            float x = p.X / scale, y = p.Y / scale;
            float na = Noise.Fbm(x, y, seed, 2), nb = Noise.Fbm(x + 17.3f, y - 5.1f, seed + 77, 2);
            float t = 0.5f + (0.5f - amount) * 0.6f;
            float ka = Math.Clamp((na - t) / Edge + 0.5f, 0f, 1f);
            if (ka > 0f) return a.WithAlpha(a.a * ka);
            float kb = Math.Clamp((nb - t) / Edge + 0.5f, 0f, 1f);
            return b.WithAlpha(b.a * kb);
        }
    }

    sealed class SolidPaint(Color c) : Paint
    {
        public override Color At(Vector2 p) => c;
    }

    sealed class LinearPaint(Vector2 from, Vector2 to, Gradient g) : Paint
    {
        readonly Vector2 axis = (to - from) / MathF.Max((to - from).LengthSquared(), 1e-8f);

        public override Color At(Vector2 p) => g.Evaluate(Vector2.Dot(p - from, axis));
    }

    sealed class RadialPaint(Vector2 center, float radius, Gradient g, float aspect) : Paint
    {
        public override Color At(Vector2 p)
        {
            Vector2 d = p - center;
            d.Y /= aspect;
            return g.Evaluate(d.Length() / radius);
        }
    }
}

/// <summary>Colour helpers for painting: lighter and darker tones that shift hue as light does.</summary>
public static class Tone
{
    static readonly Color WarmLight = new(1f, 0.97f, 0.86f);
    static readonly Color CoolShade = new(0.16f, 0.14f, 0.3f);

    /// <summary>"#RRGGBB" or "#RRGGBBAA"; throws on a bad value so a typo in a palette shows at once.</summary>
    public static Color Hex(string hex) =>
        Color.TryParse(hex, out Color c) ? c : throw new ArgumentException($"'{hex}' is not a colour.", nameof(hex));

    /// <summary>Toward a warm white by <paramref name="k"/> (0..1), keeping alpha.</summary>
    public static Color Lighten(Color c, float k) => Color.Lerp(c, WarmLight.WithAlpha(c.a), k);

    /// <summary>Toward a cool, deep shade by <paramref name="k"/> (0..1), keeping alpha.</summary>
    public static Color Darken(Color c, float k)
    {
        var deep = new Color(c.r * CoolShade.r * 2.2f, c.g * CoolShade.g * 2.2f, c.b * CoolShade.b * 2.2f + 0.04f, c.a);
        return Color.Lerp(c, deep, k);
    }

    /// <summary>Lighter when <paramref name="k"/> is above 0, darker below.</summary>
    public static Color Shift(Color c, float k) => k >= 0f ? Lighten(c, k) : Darken(c, -k);

    public static Color Mix(Color a, Color b, float t) => Color.Lerp(a, b, t);
}
