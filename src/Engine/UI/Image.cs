using System.Numerics;
using Zidir.Engine.Core;
using Zidir.Engine.Rendering;

namespace Zidir.Engine.UI;

public enum ImageType
{
    /// <summary>The sprite stretched over the rectangle.</summary>
    Simple,

    /// <summary>9-slice: the sprite's <see cref="Sprite.border"/> kept at its size, the edges and centre stretched.</summary>
    Sliced,

    /// <summary>Only <see cref="Image.fillAmount"/> of the image is shown, by <see cref="Image.fillMethod"/>.</summary>
    Filled,
}

public enum FillMethod { Horizontal, Vertical, Radial360 }

/// <summary>
/// A sprite (or, without one, a plain rectangle of its colour) drawn over its rectangle: simple,
/// sliced or filled.
/// </summary>
public sealed class Image : Graphic
{
    /// <summary>Where a horizontal fill starts.</summary>
    public enum OriginHorizontal { Left, Right }

    /// <summary>Where a vertical fill starts.</summary>
    public enum OriginVertical { Bottom, Top }

    /// <summary>Where a radial fill starts.</summary>
    public enum Origin360 { Bottom, Right, Top, Left }

    public Sprite? sprite;
    public ImageType type;
    public FillMethod fillMethod;

    /// <summary>The side or edge the fill starts from: an <see cref="OriginHorizontal"/>, <see cref="OriginVertical"/> or <see cref="Origin360"/> value.</summary>
    public int fillOrigin;

    /// <summary>A radial fill sweeps clockwise (else anticlockwise) from its origin.</summary>
    public bool fillClockwise = true;

    /// <summary>A sliced image draws its centre piece.</summary>
    public bool fillCenter = true;

    /// <summary>A simple or filled image keeps the sprite's shape, fitted inside the rectangle about the pivot.</summary>
    public bool preserveAspect;

    float fill = 1f;

    /// <summary>How much of a filled image shows, 0..1.</summary>
    public float fillAmount
    {
        get => fill;
        set => fill = Mathf.Clamp01(value);
    }

    /// <summary>Sizes the element to the sprite's pixel size.</summary>
    public void SetNativeSize()
    {
        if (sprite == null) return;
        rectTransform.sizeDelta = new Vector2(sprite.width, sprite.height);
    }

    readonly Vector2[] fan = new Vector2[8];
    readonly Vector2[] fanUv = new Vector2[8];

    protected override void DrawContent(IGraphics g, in GraphicDraw d)
    {
        if (d.color.a <= 0f) return;
        Rect r = d.rect;
        if (type == ImageType.Sliced && sprite is { texture: { } tex } s && !s.border.isZero)
        {
            DrawSliced(g, s, tex, r, d);
            return;
        }
        if (preserveAspect && type != ImageType.Sliced && sprite is { width: > 0, height: > 0 }) r = FitAspect(r);
        if (type == ImageType.Filled)
        {
            DrawFilled(g, r, d.color);
            return;
        }
        if (sprite == null) g.FillRect(r, d.color);
        else g.DrawSprite(sprite, r.position, r.size, Vector2.Zero, 0f, d.color, d.flip);
    }

    Rect FitAspect(Rect r)
    {
        float aspect = (float)sprite!.width / sprite.height;
        float w = r.width, h = r.height;
        if (w / h > aspect) w = h * aspect;
        else h = w / aspect;
        Vector2 p = rectTransform.pivot;
        return new Rect(r.x + (r.width - w) * p.X, r.y + (r.height - h) * (1f - p.Y), w, h);
    }

    void DrawSliced(IGraphics g, Sprite s, Texture2D tex, Rect r, in GraphicDraw d)
    {
        SpriteBorder b = s.border;
        float sx = MathF.Abs(d.scale.X), sy = MathF.Abs(d.scale.Y);
        float left = b.left * sx, right = b.right * sx, top = b.top * sy, bottom = b.bottom * sy;
        // Borders wider than the rectangle shrink together so the corners still meet.
        if (left + right > r.width && left + right > 0f)
        {
            float k = r.width / (left + right);
            left *= k;
            right *= k;
        }
        if (top + bottom > r.height && top + bottom > 0f)
        {
            float k = r.height / (top + bottom);
            top *= k;
            bottom *= k;
        }
        PixelRect src = s.rect;
        Span<float> dx = [r.x, r.x + left, r.xMax - right, r.xMax];
        Span<float> dy = [r.y, r.y + top, r.yMax - bottom, r.yMax];
        Span<float> ux = [src.x, src.x + b.left, src.x + src.width - b.right, src.x + src.width];
        Span<float> uy = [src.y, src.y + b.top, src.y + src.height - b.bottom, src.y + src.height];
        for (int row = 0; row < 3; row++)
            for (int col = 0; col < 3; col++)
            {
                if (row == 1 && col == 1 && !fillCenter) continue;
                float w = dx[col + 1] - dx[col], h = dy[row + 1] - dy[row];
                float uw = ux[col + 1] - ux[col], uh = uy[row + 1] - uy[row];
                if (w <= 0f || h <= 0f || uw <= 0f || uh <= 0f) continue;
                g.DrawTexture(tex, new Rect(ux[col], uy[row], uw, uh), new Vector2(dx[col], dy[row]), new Vector2(w, h), Vector2.Zero, 0f, d.color);
            }
    }

    void DrawFilled(IGraphics g, Rect r, Color c)
    {
        float a = fill;
        if (a <= 0f) return;
        if (fillMethod == FillMethod.Radial360)
        {
            DrawRadial(g, r, c, a);
            return;
        }
        // The shown part as fractions of the rectangle (u across from the left, v down from the top).
        float u0 = 0f, u1 = 1f, v0 = 0f, v1 = 1f;
        if (fillMethod == FillMethod.Horizontal)
        {
            if (fillOrigin == (int)OriginHorizontal.Right) u0 = 1f - a;
            else u1 = a;
        }
        else if (fillOrigin == (int)OriginVertical.Top) v1 = a;
        else v0 = 1f - a;

        var dest = new Rect(r.x + r.width * u0, r.y + r.height * v0, r.width * (u1 - u0), r.height * (v1 - v0));
        if (sprite == null)
        {
            g.FillRect(dest, c);
            return;
        }
        Texture2D tex = sprite.texture is { IsDisposed: false } t ? t : BuiltinSprites.PlaceholderTexture;
        Rect src = SourceOf(sprite, tex);
        var part = new Rect(src.x + src.width * u0, src.y + src.height * v0, src.width * (u1 - u0), src.height * (v1 - v0));
        g.DrawTexture(tex, part, dest.position, dest.size, Vector2.Zero, 0f, c);
    }

    static Rect SourceOf(Sprite s, Texture2D tex) =>
        tex == s.texture ? new Rect(s.rect.x, s.rect.y, s.rect.width, s.rect.height) : new Rect(0f, 0f, tex.width, tex.height);

    /// <summary>
    /// A pie of <paramref name="amount"/> turns from the origin side's middle, worked out in the
    /// unit square (so a quarter always ends at a side's middle, whatever the rectangle's shape)
    /// and drawn as a fan from the centre.
    /// </summary>
    void DrawRadial(IGraphics g, Rect r, Color c, float amount)
    {
        if (amount >= 1f && sprite == null)
        {
            g.FillRect(r, c);
            return;
        }
        // Screen angles (y down, so increasing angles turn clockwise) of each origin's side.
        float start = fillOrigin switch
        {
            (int)Origin360.Right => 0f,
            (int)Origin360.Top => -90f,
            (int)Origin360.Left => 180f,
            _ => 90f,
        };
        float sweep = amount * 360f * (fillClockwise ? 1f : -1f);
        int n = 0;
        fan[n++] = Vector2.Zero;
        fan[n++] = OnSquare(start);
        // The square's corners passed on the way, at 45 + 90k degrees.
        float dir = MathF.Sign(sweep);
        float corner = dir > 0 ? MathF.Floor((start - 45f) / 90f) * 90f + 135f : MathF.Ceiling((start + 45f) / 90f) * 90f - 135f;
        while (n < fan.Length - 1 && (corner - start) * dir < MathF.Abs(sweep) - 1e-4f)
        {
            fan[n++] = OnSquare(corner);
            corner += 90f * dir;
        }
        fan[n++] = OnSquare(start + sweep);

        Texture2D? tex = sprite == null ? null : sprite.texture is { IsDisposed: false } t ? t : BuiltinSprites.PlaceholderTexture;
        Rect src = tex == null ? default : SourceOf(sprite!, tex);
        for (int i = 0; i < n; i++)
        {
            Vector2 u = (fan[i] + Vector2.One) * 0.5f; // 0..1 across and down
            fanUv[i] = new Vector2(src.x + u.X * src.width, src.y + u.Y * src.height);
            fan[i] = new Vector2(r.x + u.X * r.width, r.y + u.Y * r.height);
        }
        if (tex != null) g.DrawTextureFan(tex, fan.AsSpan(0, n), fanUv.AsSpan(0, n), c);
        else
            for (int i = 2; i < n; i++) g.FillTriangle(fan[0], fan[i - 1], fan[i], c);
    }

    /// <summary>Where a ray from the centre at <paramref name="degrees"/> leaves the square -1..1.</summary>
    static Vector2 OnSquare(float degrees)
    {
        float a = degrees * Mathf.Deg2Rad;
        var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
        float m = MathF.Max(MathF.Abs(d.X), MathF.Abs(d.Y));
        return d / m;
    }
}
