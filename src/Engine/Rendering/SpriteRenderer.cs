using System.Numerics;
using Zidir.Engine.Core;

namespace Zidir.Engine.Rendering;

/// <summary>How a sprite renderer sizes its sprite.</summary>
public enum SpriteDrawMode
{
    /// <summary>The sprite's own size in world units, times the object's scale.</summary>
    Simple,

    /// <summary>Stretched to <see cref="SpriteRenderer.size"/> world units, times the object's scale.</summary>
    Stretched,
}

/// <summary>Draws a sprite in the world at its object's position, turn and scale, about the sprite's pivot.</summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? sprite;

    /// <summary>The tint, alpha included.</summary>
    public Color color = Color.white;

    /// <summary>Mirror the sprite about its pivot.</summary>
    public bool flipX, flipY;

    public SpriteDrawMode drawMode = SpriteDrawMode.Simple;

    Vector2 stretch = Vector2.One;

    /// <summary>
    /// The drawn size in world units before the object's scale: the sprite's own size in
    /// <see cref="SpriteDrawMode.Simple"/>; setting it switches to <see cref="SpriteDrawMode.Stretched"/>.
    /// </summary>
    public Vector2 size
    {
        get => drawMode == SpriteDrawMode.Stretched || sprite == null ? stretch : sprite.size;
        set
        {
            stretch = value;
            drawMode = SpriteDrawMode.Stretched;
        }
    }

    /// <summary>The box around the drawn sprite in world units (zero at the object when there is no sprite).</summary>
    public Rect bounds
    {
        get
        {
            Pose2D pose = Pose2D.Of(transform);
            if (sprite == null) return new Rect(pose.position.X, pose.position.Y, 0f, 0f);
            Vector2 s = size * pose.scale;
            Vector2 pivot = sprite.pivot;
            if (flipX ^ pose.mirrored) pivot.X = 1f - pivot.X;
            if (flipY) pivot.Y = 1f - pivot.Y;
            float a = pose.rotationDegrees * Mathf.Deg2Rad, c = MathF.Cos(a), sn = MathF.Sin(a);
            Vector2 min = new(float.MaxValue), max = new(float.MinValue);
            for (int i = 0; i < 4; i++)
            {
                var local = new Vector2(((i & 1) - pivot.X) * s.X, ((i >> 1) - pivot.Y) * s.Y);
                var w = pose.position + new Vector2(local.X * c - local.Y * sn, local.X * sn + local.Y * c);
                min = Vector2.Min(min, w);
                max = Vector2.Max(max, w);
            }
            return Rect.MinMaxRect(min.X, min.Y, max.X, max.Y);
        }
    }

    protected internal override void Draw(IGraphics g, in RenderView view)
    {
        Sprite? s = sprite;
        if (s == null || color.a <= 0f) return;
        Pose2D pose = Pose2D.Of(transform);
        Vector2 px = size * pose.scale * view.pixelsPerUnit;
        if (px.X <= 0f || px.Y <= 0f) return;
        Vector2 at = view.WorldToScreen(pose.position);
        if (!view.MayShow(at, px.X + px.Y)) return;

        bool fx = flipX ^ pose.mirrored, fy = flipY;
        // The pivot counts from the bottom left; the screen's from the top left. Mirroring moves it across.
        var pivot = new Vector2(fx ? 1f - s.pivot.X : s.pivot.X, fy ? s.pivot.Y : 1f - s.pivot.Y);
        SpriteFlip flip = (fx ? SpriteFlip.X : SpriteFlip.None) | (fy ? SpriteFlip.Y : SpriteFlip.None);
        g.DrawSprite(s, at, px, pivot, view.rotation - pose.rotationDegrees, color, flip);
    }
}
