using System.Runtime.InteropServices;
using Zidir.Engine.Core;

namespace Zidir.Engine.Rendering;

/// <summary>One pixel: red, green, blue and alpha bytes, in the order the GPU upload expects.</summary>
[StructLayout(LayoutKind.Sequential, Size = 4)]
public readonly record struct Rgba32(byte r, byte g, byte b, byte a)
{
    public static readonly Rgba32 Transparent = default;

    public static Rgba32 From(Color c) => new(ToByte(c.r), ToByte(c.g), ToByte(c.b), ToByte(c.a));

    public Color ToColor() => Color.FromBytes(r, g, b, a);

    static byte ToByte(float v) => (byte)(Math.Clamp(v, 0f, 1f) * 255f + 0.5f);
}

/// <summary>How a texture is sampled when drawn larger or smaller than its pixels.</summary>
public enum FilterMode { Point, Bilinear }

/// <summary>
/// An image in memory: width by height RGBA pixels, row 0 at the top. Art code paints it at
/// start-up; the window's backend uploads it to the GPU the first time it is drawn and again
/// after it changes. Painting outside the image is clipped. Without a window it stays in memory.
/// </summary>
public sealed class Texture2D : IDisposable
{
    /// <summary>The largest side a texture may have.</summary>
    public const int MaxSize = 8192;

    readonly Rgba32[] data;

    public Texture2D(int width, int height, string name = "texture")
    {
        ArgumentNullException.ThrowIfNull(name);
        if (width < 1 || height < 1 || width > MaxSize || height > MaxSize)
            throw new ArgumentOutOfRangeException(nameof(width), $"Texture '{name}' must be 1..{MaxSize} pixels on each side, not {width}x{height}.");
        this.name = name;
        this.width = width;
        this.height = height;
        data = new Rgba32[width * height];
    }

    public string name { get; }
    public int width { get; }
    public int height { get; }
    public FilterMode filterMode { get; set; } = FilterMode.Bilinear;

    /// <summary>Goes up with every change, so the backend knows when to upload again.</summary>
    public int version { get; private set; }

    public bool IsDisposed { get; private set; }

    /// <summary>The pixels, row by row from the top. Call <see cref="MarkChanged"/> after writing through it.</summary>
    public Span<Rgba32> pixels => data;

    internal Rgba32[] PixelArray => data;

    // Owned by the window's backend: which backend uploaded it, where, and at which version.
    internal int gpuOwner, gpuSlot = -1, gpuVersion = -1;

    public void MarkChanged() => version++;

    public Color GetPixel(int x, int y) =>
        (uint)x < (uint)width && (uint)y < (uint)height ? data[y * width + x].ToColor() : Color.clear;

    public Rgba32 GetPixel32(int x, int y) =>
        (uint)x < (uint)width && (uint)y < (uint)height ? data[y * width + x] : Rgba32.Transparent;

    /// <summary>Replaces one pixel.</summary>
    public void SetPixel(int x, int y, Color color)
    {
        if ((uint)x >= (uint)width || (uint)y >= (uint)height) return;
        data[y * width + x] = Rgba32.From(color);
        version++;
    }

    /// <summary>Lays <paramref name="color"/> over one pixel by its alpha.</summary>
    public void BlendPixel(int x, int y, Color color)
    {
        if ((uint)x >= (uint)width || (uint)y >= (uint)height) return;
        ref Rgba32 p = ref data[y * width + x];
        p = Over(Rgba32.From(color), p);
        version++;
    }

    public void Fill(Color color)
    {
        Array.Fill(data, Rgba32.From(color));
        version++;
    }

    /// <summary>Fills a rectangle, replacing the pixels or (with <paramref name="blend"/>) laying the colour over them.</summary>
    public void FillRect(int x, int y, int w, int h, Color color, bool blend = false)
    {
        int x0 = Math.Max(x, 0), y0 = Math.Max(y, 0);
        int x1 = Math.Min(x + w, width), y1 = Math.Min(y + h, height);
        if (x1 <= x0 || y1 <= y0) return;
        Rgba32 c = Rgba32.From(color);
        for (int row = y0; row < y1; row++)
        {
            Span<Rgba32> line = data.AsSpan(row * width + x0, x1 - x0);
            if (!blend || c.a == 255) line.Fill(c);
            else for (int i = 0; i < line.Length; i++) line[i] = Over(c, line[i]);
        }
        version++;
    }

    /// <summary>
    /// Copies the <paramref name="source"/> rectangle of <paramref name="src"/> to (<paramref name="dx"/>,
    /// <paramref name="dy"/>), laid over by alpha (<paramref name="blend"/>) or replacing the pixels.
    /// </summary>
    public void Blit(Texture2D src, PixelRect source, int dx, int dy, bool blend = true)
    {
        ArgumentNullException.ThrowIfNull(src);
        int sx = source.x, sy = source.y, w = source.width, h = source.height;
        // Clip against the source, then the destination.
        if (sx < 0) { dx -= sx; w += sx; sx = 0; }
        if (sy < 0) { dy -= sy; h += sy; sy = 0; }
        w = Math.Min(w, src.width - sx);
        h = Math.Min(h, src.height - sy);
        if (dx < 0) { sx -= dx; w += dx; dx = 0; }
        if (dy < 0) { sy -= dy; h += dy; dy = 0; }
        w = Math.Min(w, width - dx);
        h = Math.Min(h, height - dy);
        if (w <= 0 || h <= 0) return;
        for (int row = 0; row < h; row++)
        {
            ReadOnlySpan<Rgba32> from = src.data.AsSpan((sy + row) * src.width + sx, w);
            Span<Rgba32> to = data.AsSpan((dy + row) * width + dx, w);
            if (!blend) from.CopyTo(to);
            else for (int i = 0; i < w; i++) to[i] = Over(from[i], to[i]);
        }
        version++;
    }

    /// <summary>Copies the whole of <paramref name="src"/> with its top-left corner at (<paramref name="dx"/>, <paramref name="dy"/>).</summary>
    public void Blit(Texture2D src, int dx, int dy, bool blend = true) => Blit(src, new PixelRect(0, 0, src.width, src.height), dx, dy, blend);

    /// <summary>Frees the GPU copy (at the backend's next frame); the texture must not be drawn afterwards.</summary>
    public void Dispose() => IsDisposed = true;

    public override string ToString() => $"Texture '{name}' {width}x{height}";

    /// <summary>Source-over compositing of straight (not premultiplied) alpha.</summary>
    static Rgba32 Over(Rgba32 s, Rgba32 d)
    {
        if (s.a == 255 || d.a == 0) return s;
        if (s.a == 0) return d;
        float sa = s.a / 255f, da = d.a / 255f;
        float oa = sa + da * (1f - sa);
        float k = da * (1f - sa);
        return new Rgba32(
            (byte)((s.r * sa + d.r * k) / oa + 0.5f),
            (byte)((s.g * sa + d.g * k) / oa + 0.5f),
            (byte)((s.b * sa + d.b * k) / oa + 0.5f),
            (byte)(oa * 255f + 0.5f));
    }
}
