using System.Numerics;

namespace Zidir.Engine.Rendering;

/// <summary>
/// An axis-aligned rectangle of floats. In the world (y up) <see cref="x"/>, <see cref="y"/> is
/// the bottom-left corner; on the screen (reference pixels, y down) it is the top-left corner.
/// </summary>
public readonly record struct Rect(float x, float y, float width, float height)
{
    public static readonly Rect zero = default;

    /// <summary>The rectangle spanning <paramref name="xMin"/>..<paramref name="xMax"/> by <paramref name="yMin"/>..<paramref name="yMax"/>.</summary>
    public static Rect MinMaxRect(float xMin, float yMin, float xMax, float yMax) => new(xMin, yMin, xMax - xMin, yMax - yMin);

    public float xMin => x;
    public float yMin => y;
    public float xMax => x + width;
    public float yMax => y + height;
    public Vector2 position => new(x, y);
    public Vector2 size => new(width, height);
    public Vector2 center => new(x + width * 0.5f, y + height * 0.5f);
    public Vector2 min => new(x, y);
    public Vector2 max => new(x + width, y + height);

    /// <summary>True when the point lies inside, the min edges included and the max edges excluded.</summary>
    public bool Contains(Vector2 p) => p.X >= x && p.X < x + width && p.Y >= y && p.Y < y + height;

    /// <summary>True when the two rectangles share some area.</summary>
    public bool Overlaps(Rect other) => other.x < xMax && other.xMax > x && other.y < yMax && other.yMax > y;

    /// <summary>The common part of both rectangles (zero size when they do not meet).</summary>
    public Rect Intersect(Rect other)
    {
        float x0 = MathF.Max(x, other.x), y0 = MathF.Max(y, other.y);
        float x1 = MathF.Min(xMax, other.xMax), y1 = MathF.Min(yMax, other.yMax);
        return x1 <= x0 || y1 <= y0 ? new Rect(x0, y0, 0f, 0f) : new Rect(x0, y0, x1 - x0, y1 - y0);
    }

    /// <summary>This rectangle grown by <paramref name="amount"/> on every side.</summary>
    public Rect Expand(float amount) => new(x - amount, y - amount, width + 2f * amount, height + 2f * amount);
}

/// <summary>
/// How a frame drawn at the reference size sits in a window of another shape: scaled by
/// <see cref="Scale"/> to fit and centred, with black bars on the sides that do not fill.
/// </summary>
public readonly record struct WindowFit(float Scale, Vector2 Offset)
{
    /// <summary>The largest uniform fit of <paramref name="reference"/> into <paramref name="window"/>, centred.</summary>
    public static WindowFit Fit(Vector2 window, Vector2 reference)
    {
        if (!(reference.X > 0f) || !(reference.Y > 0f) || !(window.X > 0f) || !(window.Y > 0f))
            return new WindowFit(1f, Vector2.Zero);
        float scale = MathF.Min(window.X / reference.X, window.Y / reference.Y);
        return new WindowFit(scale, (window - reference * scale) * 0.5f);
    }

    /// <summary>A window pixel as a reference pixel (outside 0..size on the bars).</summary>
    public Vector2 WindowToReference(Vector2 window) => (window - Offset) / Scale;

    public Vector2 ReferenceToWindow(Vector2 reference) => reference * Scale + Offset;
}

/// <summary>
/// A host that can map its window's pixels to the scene's reference pixels (input uses this to
/// turn mouse positions into screen positions). Without a window the two are the same.
/// </summary>
public interface IReferenceMapping
{
    Vector2 WindowToReference(Vector2 windowPixel);
    Vector2 ReferenceToWindow(Vector2 referencePixel);
}
