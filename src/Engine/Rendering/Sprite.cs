using System.Numerics;

namespace Zidir.Engine.Rendering;

/// <summary>A rectangle of whole pixels within a texture (row 0 at the top).</summary>
public readonly record struct PixelRect(int x, int y, int width, int height);

/// <summary>
/// The edges of a sprite that a sliced (9-slice) image keeps unstretched, in sprite pixels from
/// each side: the corners stay as they are, the edges stretch along their length and the centre
/// both ways.
/// </summary>
public readonly record struct SpriteBorder(int left, int top, int right, int bottom)
{
    /// <summary>The same border on all four sides.</summary>
    public SpriteBorder(int all) : this(all, all, all, all) { }

    public bool isZero => left == 0 && top == 0 && right == 0 && bottom == 0;
}

/// <summary>
/// A named image: a rectangle of a <see cref="Texture2D"/>, its pivot and its scale in pixels per
/// world unit. A sprite without a texture draws as the magenta placeholder.
/// </summary>
public sealed class Sprite
{
    public Sprite(string name, Texture2D? texture, PixelRect rect, float pixelsPerUnit = 100f, Vector2? pivot = null)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (rect.width < 0 || rect.height < 0)
            throw new ArgumentOutOfRangeException(nameof(rect), rect, $"Sprite '{name}' has a negative size.");
        if (texture != null && (rect.x < 0 || rect.y < 0 || rect.x + rect.width > texture.width || rect.y + rect.height > texture.height))
            throw new ArgumentOutOfRangeException(nameof(rect), rect, $"Sprite '{name}' does not fit in {texture}.");
        if (!(pixelsPerUnit > 0) || float.IsInfinity(pixelsPerUnit))
            throw new ArgumentOutOfRangeException(nameof(pixelsPerUnit), pixelsPerUnit, $"Sprite '{name}' needs a positive, finite pixelsPerUnit.");
        this.name = name;
        this.texture = texture;
        this.rect = rect;
        this.pixelsPerUnit = pixelsPerUnit;
        this.pivot = pivot ?? new Vector2(0.5f, 0.5f);
    }

    /// <summary>A sprite covering the whole of <paramref name="texture"/>.</summary>
    public Sprite(string name, Texture2D texture, float pixelsPerUnit = 100f, Vector2? pivot = null)
        : this(name, texture, new PixelRect(0, 0, texture.width, texture.height), pixelsPerUnit, pivot) { }

    /// <summary>A sprite of <paramref name="width"/> by <paramref name="height"/> pixels with no image yet (drawn as the placeholder).</summary>
    public Sprite(string name, int width, int height, float pixelsPerUnit = 100f, Vector2? pivot = null)
        : this(name, null, new PixelRect(0, 0, width, height), pixelsPerUnit, pivot) { }

    public string name { get; }

    /// <summary>The image the sprite is cut from; null draws the placeholder.</summary>
    public Texture2D? texture { get; }

    /// <summary>Where the sprite lies in its texture, in pixels.</summary>
    public PixelRect rect { get; }

    public int width => rect.width;
    public int height => rect.height;

    public float pixelsPerUnit { get; }

    /// <summary>The point drawn at the object's position, as a fraction of the size: (0, 0) bottom left, (0.5, 0.5) the centre.</summary>
    public Vector2 pivot { get; }

    /// <summary>The size in world units.</summary>
    public Vector2 size => new(width / pixelsPerUnit, height / pixelsPerUnit);

    /// <summary>The 9-slice border sliced images keep unstretched; it must fit inside the sprite.</summary>
    public SpriteBorder border
    {
        get => border_;
        set
        {
            if (value.left < 0 || value.top < 0 || value.right < 0 || value.bottom < 0
                || value.left + value.right > width || value.top + value.bottom > height)
                throw new ArgumentOutOfRangeException(nameof(value), value, $"The border does not fit inside {this}.");
            border_ = value;
        }
    }

    SpriteBorder border_;

    /// <summary>True for the stand-in given for a name nobody registered.</summary>
    public bool isPlaceholder { get; internal init; }

    public override string ToString() => $"Sprite '{name}' {width}x{height}";
}
