using System.Numerics;
using Zidir.Engine.Core;

namespace Zidir.Engine.Rendering;

public enum ShapeKind { Rectangle, Circle, Triangle, Polygon }

/// <summary>
/// A plain shape in the world: a rectangle, a circle, a triangle pointing along the object's up
/// or a regular polygon, filled or outlined, at the object's position, turn and scale.
/// </summary>
public sealed class ShapeRenderer : Renderer
{
    public const int MaxSides = 64;

    Vector2[] corners = new Vector2[8];

    public ShapeKind shape = ShapeKind.Rectangle;

    /// <summary>Width and height in world units (a circle's diameter is <c>size.x</c>).</summary>
    public Vector2 size = Vector2.One;

    /// <summary>The point on the object's position, as a fraction of the size from the bottom left.</summary>
    public Vector2 pivot = new(0.5f, 0.5f);

    public Color color = Color.white;

    /// <summary>The outline's width in world units; 0 fills the shape.</summary>
    public float outlineWidth;

    /// <summary>The corners of a <see cref="ShapeKind.Polygon"/> (3..<see cref="MaxSides"/>).</summary>
    public int sides = 6;

    protected internal override void Draw(IGraphics g, in RenderView view)
    {
        if (color.a <= 0f) return;
        Pose2D pose = Pose2D.Of(transform);
        Vector2 s = size * pose.scale;
        float ppu = view.pixelsPerUnit;
        Vector2 at = view.WorldToScreen(pose.position);
        if (!view.MayShow(at, (MathF.Abs(s.X) + MathF.Abs(s.Y)) * ppu)) return;
        float line = outlineWidth * ppu;

        if (shape == ShapeKind.Circle)
        {
            float r = MathF.Abs(s.X) * 0.5f * ppu;
            Vector2 c = view.WorldToScreen(pose.position + Rotate(new Vector2((0.5f - pivot.X) * s.X, (0.5f - pivot.Y) * s.Y), pose));
            if (line > 0f) g.DrawCircle(c, r, line, color);
            else g.FillCircle(c, r, color);
            return;
        }

        int n = Corners(pose, s, view);
        if (line > 0f)
        {
            for (int i = 0; i < n; i++) g.DrawLine(corners[i], corners[(i + 1) % n], line, color);
        }
        else if (n == 3) g.FillTriangle(corners[0], corners[1], corners[2], color);
        else if (n == 4) g.FillQuad(corners[0], corners[1], corners[2], corners[3], color, color, color, color);
        else g.FillPolygon(corners.AsSpan(0, n), color);
    }

    /// <summary>Fills <see cref="corners"/> with the shape's outline in screen pixels and returns how many there are.</summary>
    int Corners(in Pose2D pose, Vector2 s, in RenderView view)
    {
        int n;
        switch (shape)
        {
            case ShapeKind.Triangle:
                n = 3;
                Local(0, new Vector2(0.5f, 1f));
                Local(1, new Vector2(1f, 0f));
                Local(2, new Vector2(0f, 0f));
                break;
            case ShapeKind.Polygon:
                n = Math.Clamp(sides, 3, MaxSides);
                if (corners.Length < n) corners = new Vector2[MaxSides];
                for (int i = 0; i < n; i++)
                {
                    float a = MathF.PI * 0.5f + i * MathF.Tau / n;
                    Local(i, new Vector2(0.5f + 0.5f * MathF.Cos(a), 0.5f + 0.5f * MathF.Sin(a)));
                }
                break;
            default:
                n = 4;
                Local(0, new Vector2(0f, 1f));
                Local(1, new Vector2(1f, 1f));
                Local(2, new Vector2(1f, 0f));
                Local(3, new Vector2(0f, 0f));
                break;
        }
        for (int i = 0; i < n; i++)
        {
            Vector2 f = corners[i];
            Vector2 local = new((f.X - pivot.X) * s.X * (pose.mirrored ? -1f : 1f), (f.Y - pivot.Y) * s.Y);
            corners[i] = view.WorldToScreen(pose.position + Rotate(local, pose));
        }
        return n;
    }

    void Local(int i, Vector2 fraction) => corners[i] = fraction;

    static Vector2 Rotate(Vector2 v, in Pose2D pose)
    {
        float a = pose.rotationDegrees * Mathf.Deg2Rad, c = MathF.Cos(a), s = MathF.Sin(a);
        return new Vector2(v.X * c - v.Y * s, v.X * s + v.Y * c);
    }
}
