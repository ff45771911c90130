using System.Numerics;
using Zidir.Engine.Core;
using Zidir.Engine.Rendering;

namespace Zidir.Engine.Hosting;

public enum DrawKind { Clear, Rect, Gradient, RectOutline, Line, Triangle, Quad, Polygon, Circle, CircleOutline, Sprite, Texture, Text, ClipPush, ClipPop, TextureFan }

/// <summary>
/// One recorded draw call. <see cref="X"/>, <see cref="Y"/>, <see cref="Width"/>, <see cref="Height"/>
/// are its rectangle in reference pixels: for sprites, textures and text the placed rectangle before
/// any <see cref="Rotation"/>, for other shapes the box around them. <see cref="Name"/> is the sprite's
/// or texture's name, or the text. <see cref="Layer"/> and <see cref="Order"/> are the drawing
/// renderer's (-1 and 0 outside one).
/// </summary>
public readonly record struct DrawCall(DrawKind Kind, string? Name, float X, float Y, float Width, float Height, Color Color)
{
    public int Layer { get; init; }
    public int Order { get; init; }
    public Renderer? Source { get; init; }
    public float Rotation { get; init; }
    public SpriteFlip Flip { get; init; }

    /// <summary>The line width, outline thickness or text size.</summary>
    public float Thickness { get; init; }

    /// <summary>A text's face.</summary>
    public FontStyle Style { get; init; }

    /// <summary>A line's ends.</summary>
    public Vector2 From { get; init; }
    public Vector2 To { get; init; }

    /// <summary>The same as <see cref="Name"/>: for text calls, the text.</summary>
    public string? Text => Name;

    public Rect Rect => new(X, Y, Width, Height);
    public Vector2 Center => new(X + Width * 0.5f, Y + Height * 0.5f);
}

/// <summary>
/// Records the draw calls of one frame so tests can check what would be on screen. The list is
/// reused from frame to frame, so recording allocates nothing once it has grown.
/// </summary>
public sealed class RecordingGraphics : IGraphics, IRendererScope
{
    readonly List<DrawCall> calls = new(256);
    Renderer? current;
    int clipDepth;

    public Vector2 Size { get; private set; }
    public IReadOnlyList<DrawCall> Calls => calls;

    /// <summary>The number of clips pushed and not yet popped (0 after a well-formed frame).</summary>
    public int ClipDepth => clipDepth;

    internal void Begin(Vector2 size)
    {
        Size = size;
        calls.Clear();
        current = null;
        clipDepth = 0;
    }

    void IRendererScope.BeginRenderer(Renderer? renderer) => current = renderer;

    void Add(DrawCall c) => calls.Add(current == null
        ? c with { Layer = -1 }
        : c with { Layer = current.sortingLayer, Order = current.sortingOrder, Source = current });

    static DrawCall Box(DrawKind kind, Color color, Vector2 a, Vector2 b)
    {
        Vector2 min = Vector2.Min(a, b), max = Vector2.Max(a, b);
        return new DrawCall(kind, null, min.X, min.Y, max.X - min.X, max.Y - min.Y, color);
    }

    public void Clear(Color color) => Add(new DrawCall(DrawKind.Clear, null, 0, 0, Size.X, Size.Y, color));

    public void FillRect(float x, float y, float width, float height, Color color) =>
        Add(new DrawCall(DrawKind.Rect, null, x, y, width, height, color));

    public void FillGradient(float x, float y, float width, float height, Color top, Color bottom) =>
        Add(new DrawCall(DrawKind.Gradient, null, x, y, width, height, top));

    public void DrawRect(float x, float y, float width, float height, float thickness, Color color) =>
        Add(new DrawCall(DrawKind.RectOutline, null, x, y, width, height, color) { Thickness = thickness });

    public void DrawLine(Vector2 from, Vector2 to, float width, Color color) =>
        Add(Box(DrawKind.Line, color, from, to) with { Thickness = width, From = from, To = to });

    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color) =>
        Add(Box(DrawKind.Triangle, color, Vector2.Min(a, Vector2.Min(b, c)), Vector2.Max(a, Vector2.Max(b, c))));

    public void FillQuad(Vector2 a, Vector2 b, Vector2 c, Vector2 d, Color ca, Color cb, Color cc, Color cd) =>
        Add(Box(DrawKind.Quad, ca, Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d))));

    public void FillPolygon(ReadOnlySpan<Vector2> points, Color color)
    {
        if (points.Length == 0) return;
        Vector2 min = points[0], max = points[0];
        for (int i = 1; i < points.Length; i++)
        {
            min = Vector2.Min(min, points[i]);
            max = Vector2.Max(max, points[i]);
        }
        Add(Box(DrawKind.Polygon, color, min, max));
    }

    public void FillCircle(Vector2 center, float radius, Color color) =>
        Add(new DrawCall(DrawKind.Circle, null, center.X - radius, center.Y - radius, 2 * radius, 2 * radius, color));

    public void DrawCircle(Vector2 center, float radius, float thickness, Color color) =>
        Add(new DrawCall(DrawKind.CircleOutline, null, center.X - radius, center.Y - radius, 2 * radius, 2 * radius, color) { Thickness = thickness });

    public void DrawSprite(Sprite sprite, Vector2 position, Vector2 size, Vector2 pivot, float rotation, Color tint, SpriteFlip flip = SpriteFlip.None) =>
        Add(Placed(DrawKind.Sprite, sprite.name, position, size, pivot, rotation, tint, flip));

    public void DrawTexture(Texture2D texture, Rect source, Vector2 position, Vector2 size, Vector2 pivot, float rotation, Color tint, SpriteFlip flip = SpriteFlip.None) =>
        Add(Placed(DrawKind.Texture, texture.name, position, size, pivot, rotation, tint, flip));

    static DrawCall Placed(DrawKind kind, string name, Vector2 position, Vector2 size, Vector2 pivot, float rotation, Color tint, SpriteFlip flip)
    {
        Vector2 corner = position - pivot * size;
        return new DrawCall(kind, name, corner.X, corner.Y, size.X, size.Y, tint) { Rotation = rotation, Flip = flip };
    }

    public void DrawText(string text, float x, float y, float size, Color color) => DrawText(text, x, y, size, color, FontStyle.Normal);

    /// <summary>Records the text with the box the font's metrics give it, the same the window lays it out in.</summary>
    public void DrawText(string text, float x, float y, float size, Color color, FontStyle style)
    {
        Vector2 m = Fonts.Get(style).Measure(text, size);
        Add(new DrawCall(DrawKind.Text, text, x, y, m.X, m.Y, color) { Thickness = size, Style = style });
    }

    /// <summary>Records the squeezed text with its squeezed box.</summary>
    public void DrawText(string text, float x, float y, float size, float widthScale, Color color, FontStyle style)
    {
        Vector2 m = Fonts.Get(style).Measure(text, size);
        Add(new DrawCall(DrawKind.Text, text, x, y, m.X * widthScale, m.Y, color) { Thickness = size, Style = style });
    }

    public Vector2 MeasureText(string text, float size) => Fonts.Regular.Measure(text, size);

    /// <summary>Records the fan's bounding box, named after the texture.</summary>
    public void DrawTextureFan(Texture2D texture, ReadOnlySpan<Vector2> points, ReadOnlySpan<Vector2> uvs, Color tint)
    {
        if (points.Length == 0) return;
        Vector2 min = points[0], max = points[0];
        for (int i = 1; i < points.Length; i++)
        {
            min = Vector2.Min(min, points[i]);
            max = Vector2.Max(max, points[i]);
        }
        Add(Box(DrawKind.TextureFan, tint, min, max) with { Name = texture.name });
    }

    public void PushClip(Rect rect)
    {
        clipDepth++;
        Add(new DrawCall(DrawKind.ClipPush, null, rect.x, rect.y, rect.width, rect.height, Color.clear));
    }

    public void PopClip()
    {
        if (clipDepth == 0)
        {
            Log.Error("PopClip without a matching PushClip.");
            return;
        }
        clipDepth--;
        Add(new DrawCall(DrawKind.ClipPop, null, 0, 0, 0, 0, Color.clear));
    }
}
