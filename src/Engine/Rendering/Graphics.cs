using System.Numerics;
using Zidir.Engine.Core;

namespace Zidir.Engine.Rendering;

/// <summary>Mirroring of a drawn image about its pivot.</summary>
[Flags]
public enum SpriteFlip { None = 0, X = 1, Y = 2, Both = X | Y }

/// <summary>
/// The drawing surface of a frame, in the scene's reference pixels (origin top left, y down).
/// Rotations are in degrees, clockwise on screen, about the pivot. The window's backend draws
/// for real; the headless backend records the calls. World renderers map their points through
/// a <see cref="RenderView"/> before calling it.
/// </summary>
public interface IGraphics
{
    /// <summary>The reference size the frame is drawn at.</summary>
    Vector2 Size { get; }

    void Clear(Color color);
    void FillRect(float x, float y, float width, float height, Color color);
    void FillGradient(float x, float y, float width, float height, Color top, Color bottom);

    /// <summary>The outline of a rectangle, <paramref name="thickness"/> pixels wide inside its edge.</summary>
    void DrawRect(float x, float y, float width, float height, float thickness, Color color);

    void DrawLine(Vector2 from, Vector2 to, float width, Color color);
    void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color);

    /// <summary>A four-cornered shape a, b, c, d (in order round its edge) with a colour per corner, blended between.</summary>
    void FillQuad(Vector2 a, Vector2 b, Vector2 c, Vector2 d, Color ca, Color cb, Color cc, Color cd);

    /// <summary>A convex polygon through <paramref name="points"/> in order round its edge.</summary>
    void FillPolygon(ReadOnlySpan<Vector2> points, Color color);

    void FillCircle(Vector2 center, float radius, Color color);

    /// <summary>A ring of <paramref name="thickness"/> pixels inside <paramref name="radius"/>.</summary>
    void DrawCircle(Vector2 center, float radius, float thickness, Color color);

    /// <summary>
    /// Draws <paramref name="sprite"/> stretched to <paramref name="size"/> pixels, the point at
    /// <paramref name="pivot"/> (a fraction of the size from the top-left corner) placed on
    /// <paramref name="position"/>, turned about it and tinted.
    /// </summary>
    void DrawSprite(Sprite sprite, Vector2 position, Vector2 size, Vector2 pivot, float rotation, Color tint, SpriteFlip flip = SpriteFlip.None);

    /// <summary>As <see cref="DrawSprite"/>, for the <paramref name="source"/> rectangle (texture pixels) of a texture.</summary>
    void DrawTexture(Texture2D texture, Rect source, Vector2 position, Vector2 size, Vector2 pivot, float rotation, Color tint, SpriteFlip flip = SpriteFlip.None);

    /// <summary>
    /// Text in the bundled font's regular face with its top-left corner at (<paramref name="x"/>,
    /// <paramref name="y"/>), <paramref name="size"/> pixels high per line (see <see cref="FontFace"/>).
    /// </summary>
    void DrawText(string text, float x, float y, float size, Color color);

    /// <summary>As <see cref="DrawText(string, float, float, float, Color)"/>, in the face <paramref name="style"/>.</summary>
    void DrawText(string text, float x, float y, float size, Color color, FontStyle style) => DrawText(text, x, y, size, color);

    /// <summary>
    /// As <see cref="DrawText(string, float, float, float, Color, FontStyle)"/>, squeezed or stretched
    /// across about <paramref name="x"/>: every glyph and gap <paramref name="widthScale"/> times
    /// as wide as the face draws it at <paramref name="size"/> (a text in a panel scaled unevenly).
    /// </summary>
    void DrawText(string text, float x, float y, float size, float widthScale, Color color, FontStyle style) => DrawText(text, x, y, size, color, style);

    /// <summary>The box the regular face's <paramref name="text"/> fills at <paramref name="size"/>: <see cref="FontFace.Measure"/>.</summary>
    Vector2 MeasureText(string text, float size);

    /// <summary>
    /// A textured triangle fan: <paramref name="points"/>[0] is the hub, each further pair of
    /// neighbours makes a triangle with it. <paramref name="uvs"/> are the points' places in the
    /// texture, in texture pixels (row 0 at the top). Used for radial fills.
    /// </summary>
    void DrawTextureFan(Texture2D texture, ReadOnlySpan<Vector2> points, ReadOnlySpan<Vector2> uvs, Color tint)
    {
        for (int i = 2; i < points.Length; i++) FillTriangle(points[0], points[i - 1], points[i], tint);
    }

    /// <summary>Limits drawing to <paramref name="rect"/> (within any clip already pushed) until the matching <see cref="PopClip"/>.</summary>
    void PushClip(Rect rect);

    void PopClip();
}

/// <summary>Shorthands over <see cref="IGraphics"/>.</summary>
public static class GraphicsExtensions
{
    /// <summary>The sprite stretched over the screen rectangle <paramref name="dest"/>.</summary>
    public static void DrawSprite(this IGraphics g, Sprite sprite, Rect dest, Color tint) =>
        g.DrawSprite(sprite, dest.position, dest.size, Vector2.Zero, 0f, tint);

    public static void FillRect(this IGraphics g, Rect r, Color color) => g.FillRect(r.x, r.y, r.width, r.height, color);

    public static void DrawRect(this IGraphics g, Rect r, float thickness, Color color) => g.DrawRect(r.x, r.y, r.width, r.height, thickness, color);
}

/// <summary>Told which renderer is drawing, so a recording can tag its calls with the layer and order.</summary>
internal interface IRendererScope
{
    void BeginRenderer(Renderer? renderer);
}
