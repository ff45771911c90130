using System.Numerics;
using Zidir.Engine.Core;

namespace Zidir.Engine.Rendering;

/// <summary>
/// A line through a list of points, its width and colour running from the start values at the
/// first point to the end values at the last (by distance along the line). Points are in world
/// space, or in the object's space when <see cref="useWorldSpace"/> is false.
/// </summary>
public sealed class LineRenderer : Renderer
{
    Vector3[] points = new Vector3[2];
    Vector2[] screen = new Vector2[2], offsets = new Vector2[2];
    float[] along = new float[2];
    int count = 2;

    /// <summary>Widths in world units at the first and last point.</summary>
    public float startWidth = 0.1f, endWidth = 0.1f;

    public Color startColor = Color.white, endColor = Color.white;

    public bool useWorldSpace = true;

    /// <summary>The number of points; new points start at the origin. Growing past the capacity is the only thing that allocates.</summary>
    public int positionCount
    {
        get => count;
        set
        {
            if (value < 0) throw new ArgumentOutOfRangeException(nameof(value), value, "A line cannot have a negative number of points.");
            if (value > points.Length)
            {
                int cap = Math.Max(value, points.Length * 2);
                Array.Resize(ref points, cap);
                screen = new Vector2[cap];
                offsets = new Vector2[cap];
                along = new float[cap];
            }
            if (value > count) Array.Clear(points, count, value - count);
            count = value;
        }
    }

    /// <summary>Both widths at once.</summary>
    public float widthMultiplier
    {
        set { startWidth = value; endWidth = value; }
    }

    public void SetPosition(int index, Vector3 position)
    {
        if ((uint)index >= (uint)count)
            throw new ArgumentOutOfRangeException(nameof(index), index, $"Line '{name}' has {count} points.");
        points[index] = position;
    }

    public Vector3 GetPosition(int index)
    {
        if ((uint)index >= (uint)count)
            throw new ArgumentOutOfRangeException(nameof(index), index, $"Line '{name}' has {count} points.");
        return points[index];
    }

    /// <summary>Sets the point count to the length of <paramref name="positions"/> and copies them in.</summary>
    public void SetPositions(ReadOnlySpan<Vector3> positions)
    {
        positionCount = positions.Length;
        positions.CopyTo(points);
    }

    protected internal override void Draw(IGraphics g, in RenderView view)
    {
        int n = count;
        if (n < 2) return;
        float total = 0f;
        for (int i = 0; i < n; i++)
        {
            Vector3 p = useWorldSpace ? points[i] : transform.TransformPoint(points[i]);
            screen[i] = view.WorldToScreen(p);
            if (i > 0) total += Vector2.Distance(screen[i], screen[i - 1]);
            along[i] = total;
        }
        float ppu = view.pixelsPerUnit;
        for (int i = 0; i < n; i++)
        {
            float t = total > 0f ? along[i] / total : i / (float)(n - 1);
            float half = Mathf.LerpUnclamped(startWidth, endWidth, t) * ppu * 0.5f;
            offsets[i] = Normal(i, n) * half;
            along[i] = t;
        }
        for (int i = 0; i + 1 < n; i++)
        {
            Vector2 a = screen[i], b = screen[i + 1];
            if (a == b) continue;
            Color ca = Color.Lerp(startColor, endColor, along[i]), cb = Color.Lerp(startColor, endColor, along[i + 1]);
            g.FillQuad(a + offsets[i], b + offsets[i + 1], b - offsets[i + 1], a - offsets[i], ca, cb, cb, ca);
        }
    }

    /// <summary>The joint's normal, lengthened so both segments keep their width (capped at twice, for sharp turns).</summary>
    Vector2 Normal(int i, int n)
    {
        Vector2 dIn = i > 0 ? Direction(screen[i - 1], screen[i]) : Vector2.Zero;
        Vector2 dOut = i + 1 < n ? Direction(screen[i], screen[i + 1]) : Vector2.Zero;
        if (dIn == Vector2.Zero) dIn = dOut;
        if (dOut == Vector2.Zero) dOut = dIn;
        Vector2 seg = new(-dOut.Y, dOut.X);
        Vector2 sum = dIn + dOut;
        if (sum.LengthSquared() < 1e-8f) return seg;
        sum = Vector2.Normalize(sum);
        Vector2 miter = new(-sum.Y, sum.X);
        float k = Vector2.Dot(miter, seg);
        return miter / MathF.Max(MathF.Abs(k), 0.5f) * MathF.Sign(k == 0f ? 1f : k);
    }

    static Vector2 Direction(Vector2 a, Vector2 b)
    {
        Vector2 d = b - a;
        float l = d.Length();
        return l > 1e-6f ? d / l : Vector2.Zero;
    }
}
