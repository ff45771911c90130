using System.Numerics;
using Zidir.Engine.Core;
using Zidir.Engine.Rendering;

namespace Zidir.Art.Kit;

/// <summary>
/// Paints shapes into an RGBA picture (made a <see cref="Texture2D"/> by <see cref="Finish"/>) with
/// anti-aliased edges: fills (solid, gradient, blotched), outlines, light-and-shade modelling, soft
/// shadows and glows, grain, erasing. Shapes are
/// given in the canvas's units: pixels (y down) by default, or any units placed with
/// <see cref="UseUnits"/> (a character part in metres, y up, about its joint). Outline, bevel,
/// blur and glow widths are always in pixels, so every sprite has the same line weight.
/// Everything is deterministic: the same calls give the same pixels.
/// </summary>
public sealed class Canvas
{
    Vector2 origin;
    float scale = 1f;
    bool yUp;

    readonly Rgba32[] px;

    public Canvas(int width, int height, string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (width < 1 || height < 1 || width > Texture2D.MaxSize || height > Texture2D.MaxSize)
            throw new ArgumentOutOfRangeException(nameof(width), $"Canvas '{name}' must be 1..{Texture2D.MaxSize} pixels on each side, not {width}x{height}.");
        this.width = width;
        this.height = height;
        this.name = name;
        px = new Rgba32[width * height];
    }

    public string name { get; }
    public int width { get; }
    public int height { get; }

    /// <summary>The painted pixels, row by row from the top.</summary>
    public ReadOnlySpan<Rgba32> pixels => px;

    public Rgba32 this[int x, int y] => px[y * width + x];

    /// <summary>Shapes in units of <paramref name="pixelsPerUnit"/> pixels, unit (0, 0) at pixel <paramref name="originPixel"/>, y up when <paramref name="upIsPositive"/>.</summary>
    public Canvas UseUnits(Vector2 originPixel, float pixelsPerUnit, bool upIsPositive = true)
    {
        if (!(pixelsPerUnit > 0f)) throw new ArgumentOutOfRangeException(nameof(pixelsPerUnit), pixelsPerUnit, "Pixels per unit must be positive.");
        origin = originPixel;
        scale = pixelsPerUnit;
        yUp = upIsPositive;
        return this;
    }

    /// <summary>A canvas point in pixels.</summary>
    Vector2 ToPixels(Vector2 p) => new(origin.X + p.X * scale, yUp ? origin.Y - p.Y * scale : origin.Y + p.Y * scale);

    Vector2 ToUnits(float x, float y) => new((x - origin.X) / scale, yUp ? (origin.Y - y) / scale : (y - origin.Y) / scale);

    /// <summary>A pixel offset (y down) in canvas units.</summary>
    Vector2 OffsetToUnits(Vector2 offset) => new(offset.X / scale, yUp ? -offset.Y / scale : offset.Y / scale);

    // ---- painting ----

    /// <summary>Fills <paramref name="shape"/> with <paramref name="paint"/>, its alpha times <paramref name="opacity"/>.</summary>
    public void Fill(Shape shape, Paint paint, float opacity = 1f)
    {
        ArgumentNullException.ThrowIfNull(shape);
        ArgumentNullException.ThrowIfNull(paint);
        Each(shape.Bounds, 1f, (x, y, p) =>
        {
            float d = shape.Distance(p) * scale;
            float cov = Coverage(d);
            if (cov > 0f) Blend(ref px[y * width + x], paint.At(p), cov * opacity);
            return d;
        });
    }

    /// <summary>Fills <paramref name="shape"/> and rings it outside with <paramref name="ink"/> <paramref name="outline"/> pixels wide.</summary>
    public void FillOutlined(Shape shape, Paint paint, Color ink, float outline)
    {
        Each(shape.Bounds, outline + 1f, (x, y, p) =>
        {
            float d = shape.Distance(p) * scale;
            float outer = Coverage(d - outline);
            if (outer <= 0f) return d - outline;
            float inner = Coverage(d);
            Color c = inner >= 1f ? paint.At(p) : inner <= 0f ? ink : Color.Lerp(ink, paint.At(p), inner);
            Blend(ref px[y * width + x], c, outer);
            return 0f;
        });
    }

    /// <summary>
    /// Fills <paramref name="shape"/> in <paramref name="color"/> modelled by <paramref name="light"/>:
    /// lighter toward the light, darker away from it, with a bevel along the edges; ringed with
    /// <paramref name="ink"/> when <paramref name="outline"/> is above 0. <paramref name="grain"/>
    /// varies the lightness by seeded noise (features <paramref name="grainScale"/> units across).
    /// </summary>
    public void FillShaded(Shape shape, Color color, Light light, Color ink = default, float outline = 0f,
        float grain = 0f, float grainScale = 1f, int seed = 0)
    {
        ArgumentNullException.ThrowIfNull(shape);
        Box b = shape.Bounds;
        Vector2 c0 = ToPixels(b.center);
        Vector2 hp = new(b.half.X * scale, b.half.Y * scale);
        Vector2 toLight = -light.direction;
        float extent = MathF.Max(MathF.Abs(hp.X * toLight.X) + MathF.Abs(hp.Y * toLight.Y), 1e-3f);
        Vector2 bevelStep = OffsetToUnits(light.direction * light.bevel);
        bool bevel = light.bevel > 0f && light.bevelStrength > 0f;
        float ol = MathF.Max(outline, 0f);
        Each(b, ol + 1f, (x, y, p) =>
        {
            float d = shape.Distance(p) * scale;
            float outer = Coverage(d - ol);
            if (outer <= 0f) return d - ol;
            float inner = ol > 0f ? Coverage(d) : outer;
            Color fill = ink;
            if (inner > 0f)
            {
                float t = Vector2.Dot(new Vector2(x + 0.5f, y + 0.5f) - c0, toLight) / extent;
                fill = t >= 0f ? Tone.Lighten(color, MathF.Min(t, 1f) * light.highlight) : Tone.Darken(color, MathF.Min(-t, 1f) * light.shade);
                // Deeper inside than the bevel reaches, both offset points are inside too.
                if (bevel && d > -light.bevel - 1f)
                {
                    float lit = Math.Clamp(shape.Distance(p - bevelStep) * scale / light.bevel, 0f, 1f);
                    float dark = Math.Clamp(shape.Distance(p + bevelStep) * scale / light.bevel, 0f, 1f);
                    if (lit > 0f) fill = Tone.Lighten(fill, lit * light.bevelStrength);
                    if (dark > 0f) fill = Tone.Darken(fill, dark * light.bevelStrength * 0.8f);
                }
                if (grain > 0f) fill = Tone.Shift(fill, (Noise.Fbm(p.X / grainScale, p.Y / grainScale, seed, 3) * 2f - 1f) * grain);
                if (inner < 1f) fill = Color.Lerp(ink, fill, inner);
            }
            Blend(ref px[y * width + x], fill.WithAlpha(color.a), outer);
            return 0f;
        });
    }

    /// <summary>A line <paramref name="widthPx"/> pixels wide along the edge of <paramref name="shape"/>, centred on it.</summary>
    public void Stroke(Shape shape, Color color, float widthPx)
    {
        float half = widthPx * 0.5f;
        Each(shape.Bounds, half + 1f, (x, y, p) =>
        {
            float d = MathF.Abs(shape.Distance(p) * scale) - half;
            float cov = Coverage(d);
            if (cov > 0f) Blend(ref px[y * width + x], color, cov);
            return d;
        });
    }

    /// <summary>A soft halo of <paramref name="color"/> fading out over <paramref name="radiusPx"/> pixels around <paramref name="shape"/> (and filling it).</summary>
    public void Glow(Shape shape, Color color, float radiusPx)
    {
        float r = MathF.Max(radiusPx, 1f);
        Each(shape.Bounds, r + 1f, (x, y, p) =>
        {
            float d = shape.Distance(p) * scale;
            float a = d <= 0f ? 1f : 1f - d / r;
            if (a <= 0f) return d - r;
            Blend(ref px[y * width + x], color, a * a);
            return 0f;
        });
    }

    /// <summary>A blurred copy of <paramref name="shape"/> moved by <paramref name="offsetPx"/> (pixels, y down): a drop shadow.</summary>
    public void Shadow(Shape shape, Vector2 offsetPx, float blurPx, Color color)
    {
        Vector2 shift = OffsetToUnits(offsetPx);
        Shape moved = shape.Move(shift);
        float blur = MathF.Max(blurPx, 0.5f);
        Each(moved.Bounds, blur + 1f, (x, y, p) =>
        {
            float d = moved.Distance(p) * scale;
            float a = 1f - SmoothStep(-blur, blur, d);
            if (a > 0f) Blend(ref px[y * width + x], color, a);
            return d - blur;
        });
    }

    /// <summary>
    /// Varies the lightness of what is already painted inside <paramref name="shape"/> by seeded noise
    /// (±<paramref name="amount"/>, features <paramref name="scaleUnits"/> across). With
    /// <paramref name="tileWidth"/> above 0 the noise repeats every that many units along x.
    /// </summary>
    public void Grain(Shape shape, float amount, float scaleUnits, int seed, float tileWidth = 0f)
    {
        int period = 0;
        if (tileWidth > 0f)
        {
            period = Math.Max(1, (int)MathF.Round(tileWidth / scaleUnits));
            scaleUnits = tileWidth / period;
        }
        Each(shape.Bounds, 1f, (x, y, p) =>
        {
            float d = shape.Distance(p) * scale;
            float cov = Coverage(d);
            if (cov <= 0f) return d;
            ref Rgba32 q = ref px[y * width + x];
            if (q.a == 0) return 0f;
            float n = (Noise.Fbm(p.X / scaleUnits, p.Y / scaleUnits, seed, 3, period) * 2f - 1f) * amount * cov;
            Color c = Tone.Shift(q.ToColor(), n);
            q = new Rgba32(ToByte(c.r), ToByte(c.g), ToByte(c.b), q.a);
            return 0f;
        });
    }

    /// <summary>Takes <paramref name="shape"/> out of what is painted (its coverage of alpha removed).</summary>
    public void Erase(Shape shape)
    {
        Each(shape.Bounds, 1f, (x, y, p) =>
        {
            float d = shape.Distance(p) * scale;
            float cov = Coverage(d);
            if (cov <= 0f) return d;
            ref Rgba32 q = ref px[y * width + x];
            q = q with { a = (byte)(q.a * (1f - cov) + 0.5f) };
            return 0f;
        });
    }

    /// <summary>Fills the whole canvas with a vertical gradient, top to bottom (replacing what was there).</summary>
    public void VerticalGradient(Gradient g)
    {
        for (int y = 0; y < height; y++)
        {
            Color c = g.Evaluate((y + 0.5f) / height);
            var v = Rgba32.From(c);
            px.AsSpan(y * width, width).Fill(v);
        }
    }

    /// <summary>
    /// The picture as a texture. Every fully transparent pixel next to a painted one first takes that
    /// pixel's colour (alpha kept at 0), so filtering at the edges blends toward the edge colour
    /// instead of toward black.
    /// </summary>
    public Texture2D Finish()
    {
        var copy = (Rgba32[])px.Clone();
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                int i = y * width + x;
                if (copy[i].a != 0) continue;
                int r = 0, g = 0, b = 0, n = 0;
                for (int k = 0; k < 4; k++)
                {
                    int nx = x + (k == 0 ? -1 : k == 1 ? 1 : 0), ny = y + (k == 2 ? -1 : k == 3 ? 1 : 0);
                    if ((uint)nx >= (uint)width || (uint)ny >= (uint)height) continue;
                    Rgba32 q = copy[ny * width + nx];
                    if (q.a == 0) continue;
                    r += q.r;
                    g += q.g;
                    b += q.b;
                    n++;
                }
                if (n > 0) px[i] = new Rgba32((byte)(r / n), (byte)(g / n), (byte)(b / n), 0);
            }
        }
        var texture = new Texture2D(width, height, name);
        px.CopyTo(texture.pixels);
        texture.MarkChanged();
        return texture;
    }

    // ---- internals ----

    /// <summary>Paints one pixel; returns how far (pixels) the pixel lies outside everything the operation touches, or 0 or less when it touched it.</summary>
    delegate float PixelAction(int x, int y, Vector2 p);

    /// <summary>
    /// Runs <paramref name="action"/> for the pixels whose centre lies within <paramref name="box"/>
    /// (units) grown by <paramref name="padPx"/> pixels. A pixel far from the shape tells how far, and
    /// the row skips ahead by half that (the distances may under-estimate, never safely over-estimate
    /// by more than that), so sparse shapes in large boxes cost little.
    /// </summary>
    void Each(Box box, float padPx, PixelAction action)
    {
        Vector2 a = ToPixels(new Vector2(box.xMin, box.yMin)), b = ToPixels(new Vector2(box.xMax, box.yMax));
        int x0 = Math.Max(0, (int)MathF.Floor(MathF.Min(a.X, b.X) - padPx - 1f));
        int y0 = Math.Max(0, (int)MathF.Floor(MathF.Min(a.Y, b.Y) - padPx - 1f));
        int x1 = Math.Min(width - 1, (int)MathF.Ceiling(MathF.Max(a.X, b.X) + padPx + 1f));
        int y1 = Math.Min(height - 1, (int)MathF.Ceiling(MathF.Max(a.Y, b.Y) + padPx + 1f));
        for (int y = y0; y <= y1; y++)
            for (int x = x0; x <= x1; x++)
            {
                float clear = action(x, y, ToUnits(x + 0.5f, y + 0.5f));
                if (clear > 3f) x += (int)((clear - 1f) * 0.5f);
            }
    }

    /// <summary>How much of a pixel a shape covers, from the signed distance of its centre in pixels.</summary>
    static float Coverage(float d) => d <= -0.5f ? 1f : d >= 0.5f ? 0f : 0.5f - d;

    static float SmoothStep(float e0, float e1, float v)
    {
        float t = Math.Clamp((v - e0) / (e1 - e0), 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    /// <summary>Lays <paramref name="c"/> at <paramref name="alpha"/> (times its own) over a pixel: straight-alpha source-over.</summary>
    static void Blend(ref Rgba32 d, Color c, float alpha)
    {
        float a = alpha * c.a;
        if (a <= 0f) return;
        if (a >= 0.999f || d.a == 0)
        {
            d = new Rgba32(ToByte(c.r), ToByte(c.g), ToByte(c.b), ToByte(a));
            return;
        }
        float da = d.a / 255f;
        float oa = a + da * (1f - a);
        float k = da * (1f - a);
        d = new Rgba32(
            ToByte((c.r * a + d.r / 255f * k) / oa),
            ToByte((c.g * a + d.g / 255f * k) / oa),
            ToByte((c.b * a + d.b / 255f * k) / oa),
            ToByte(oa));
    }

    static byte ToByte(float v) => (byte)(Math.Clamp(v, 0f, 1f) * 255f + 0.5f);
}
