using System.Numerics;

namespace Zidir.Engine.Rendering;

/// <summary>A rectangle of whole pixels within a texture.</summary>
public readonly record struct PixelRect(int x, int y, int width, int height);

/// <summary>
/// A named image: a rectangle of a texture, its pivot and its scale in pixels per world unit.
/// The renderer fills <see cref="texture"/> with its own texture handle.
/// </summary>
public sealed class Sprite
{
    public Sprite(string name, PixelRect rect, float pixelsPerUnit = 100f, Vector2? pivot = null)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (rect.width < 0 || rect.height < 0)
            throw new ArgumentOutOfRangeException(nameof(rect), rect, $"Sprite '{name}' has a negative size.");
        if (!(pixelsPerUnit > 0) || float.IsInfinity(pixelsPerUnit))
            throw new ArgumentOutOfRangeException(nameof(pixelsPerUnit), pixelsPerUnit, $"Sprite '{name}' needs a positive, finite pixelsPerUnit.");
        this.name = name;
        this.rect = rect;
        this.pixelsPerUnit = pixelsPerUnit;
        this.pivot = pivot ?? new Vector2(0.5f, 0.5f);
    }

    /// <summary>A sprite covering a whole texture of <paramref name="width"/> by <paramref name="height"/> pixels.</summary>
    public Sprite(string name, int width, int height, float pixelsPerUnit = 100f, Vector2? pivot = null)
        : this(name, new PixelRect(0, 0, width, height), pixelsPerUnit, pivot) { }

    public string name { get; }

    /// <summary>Where the sprite lies in its texture, in pixels.</summary>
    public PixelRect rect { get; }

    public int width => rect.width;
    public int height => rect.height;

    public float pixelsPerUnit { get; }

    /// <summary>The point drawn at the object's position, as a fraction of the size: (0, 0) bottom left, (0.5, 0.5) the centre.</summary>
    public Vector2 pivot { get; }

    /// <summary>The size in world units.</summary>
    public Vector2 size => new(width / pixelsPerUnit, height / pixelsPerUnit);

    /// <summary>The renderer's texture handle; null until the renderer has made one.</summary>
    public object? texture { get; set; }

    public override string ToString() => $"Sprite '{name}' {width}x{height}";
}
