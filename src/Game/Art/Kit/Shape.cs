using System.Numerics;

namespace Zidir.Art.Kit;

/// <summary>An axis-aligned box in canvas units.</summary>
public readonly record struct Box(float xMin, float yMin, float xMax, float yMax)
{
    public static Box Around(Vector2 a, Vector2 b) => new(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));

    public float width => xMax - xMin;
    public float height => yMax - yMin;
    public Vector2 center => new((xMin + xMax) * 0.5f, (yMin + yMax) * 0.5f);
    public Vector2 half => new((xMax - xMin) * 0.5f, (yMax - yMin) * 0.5f);

    public Box Grow(float r) => new(xMin - r, yMin - r, xMax + r, yMax + r);
    public Box Union(Box o) => new(MathF.Min(xMin, o.xMin), MathF.Min(yMin, o.yMin), MathF.Max(xMax, o.xMax), MathF.Max(yMax, o.yMax));
    public Box Intersect(Box o) => new(MathF.Max(xMin, o.xMin), MathF.Max(yMin, o.yMin), MathF.Min(xMax, o.xMax), MathF.Min(yMax, o.yMax));
    public Box Move(Vector2 d) => new(xMin + d.X, yMin + d.Y, xMax + d.X, yMax + d.Y);
}

/// <summary>
/// A filled region given by its signed distance: negative inside, positive outside, in canvas
/// units. A canvas turns the distance into anti-aliased coverage, outlines, bevels and glows, so
/// every shape gets them for free. Shapes are immutable and may be shared.
/// </summary>
public abstract class Shape
{
    /// <summary>The signed distance from <paramref name="p"/> to the edge (exact or a close under-estimate).</summary>
    public abstract float Distance(Vector2 p);

    /// <summary>A box holding every point inside.</summary>
    public abstract Box Bounds { get; }

    public Shape Union(Shape other) => new Combined(this, other, Combined.Op.Union, 0f);
    public Shape SmoothUnion(Shape other, float blend) => new Combined(this, other, Combined.Op.Union, blend);
    public Shape Subtract(Shape other) => new Combined(this, other, Combined.Op.Subtract, 0f);
    public Shape Intersect(Shape other) => new Combined(this, other, Combined.Op.Intersect, 0f);

    /// <summary>The shape grown outwards by <paramref name="r"/> (shrunk when negative), corners rounded.</summary>
    public Shape Grow(float r) => new Grown(this, r);

    public Shape Move(Vector2 offset) => new Moved(this, offset);
    public Shape Move(float dx, float dy) => new Moved(this, new Vector2(dx, dy));

    /// <summary>Turned by <paramref name="degrees"/> about <paramref name="pivot"/> (toward +y from +x).</summary>
    public Shape Rotate(float degrees, Vector2 pivot) => new Rotated(this, degrees, pivot);

    /// <summary>The edge pushed in and out by seeded noise of <paramref name="amplitude"/> units, features about <paramref name="scale"/> units across.</summary>
    public Shape Roughen(float amplitude, float scale, int seed) => new Roughened(this, amplitude, scale, seed);

    public static Shape operator |(Shape a, Shape b) => a.Union(b);
    public static Shape operator -(Shape a, Shape b) => a.Subtract(b);
    public static Shape operator &(Shape a, Shape b) => a.Intersect(b);

    sealed class Combined(Shape a, Shape b, Combined.Op op, float k) : Shape
    {
        public enum Op { Union, Subtract, Intersect }

        public override float Distance(Vector2 p)
        {
            float da = a.Distance(p), db = b.Distance(p);
            switch (op)
            {
                case Op.Union:
                    if (k <= 0f) return MathF.Min(da, db);
                    float h = Math.Clamp(0.5f + 0.5f * (db - da) / k, 0f, 1f);
                    return db + (da - db) * h - k * h * (1f - h);
                case Op.Subtract: return MathF.Max(da, -db);
                default: return MathF.Max(da, db);
            }
        }

        public override Box Bounds => op switch
        {
            Op.Union => a.Bounds.Union(b.Bounds).Grow(k * 0.25f),
            Op.Subtract => a.Bounds,
            _ => a.Bounds.Intersect(b.Bounds),
        };
    }

    sealed class Grown(Shape inner, float r) : Shape
    {
        public override float Distance(Vector2 p) => inner.Distance(p) - r;
        public override Box Bounds => inner.Bounds.Grow(MathF.Max(r, 0f));
    }

    sealed class Moved(Shape inner, Vector2 offset) : Shape
    {
        public override float Distance(Vector2 p) => inner.Distance(p - offset);
        public override Box Bounds => inner.Bounds.Move(offset);
    }

    sealed class Rotated : Shape
    {
        readonly Shape inner;
        readonly Vector2 pivot;
        readonly float c, s;

        public Rotated(Shape inner, float degrees, Vector2 pivot)
        {
            this.inner = inner;
            this.pivot = pivot;
            float a = degrees * MathF.PI / 180f;
            c = MathF.Cos(a);
            s = MathF.Sin(a);
        }

        public override float Distance(Vector2 p)
        {
            Vector2 d = p - pivot;
            // Turn the point back by the angle into the inner shape's frame.
            return inner.Distance(pivot + new Vector2(d.X * c + d.Y * s, -d.X * s + d.Y * c));
        }

        public override Box Bounds
        {
            get
            {
                Box b = inner.Bounds;
                Vector2 min = new(float.MaxValue), max = new(float.MinValue);
                for (int i = 0; i < 4; i++)
                {
                    Vector2 d = new Vector2((i & 1) == 0 ? b.xMin : b.xMax, (i & 2) == 0 ? b.yMin : b.yMax) - pivot;
                    Vector2 q = pivot + new Vector2(d.X * c - d.Y * s, d.X * s + d.Y * c);
                    min = Vector2.Min(min, q);
                    max = Vector2.Max(max, q);
                }
                return new Box(min.X, min.Y, max.X, max.Y);
            }
        }
    }

    sealed class Roughened(Shape inner, float amplitude, float scale, int seed) : Shape
    {
        public override float Distance(Vector2 p) =>
            inner.Distance(p) + amplitude * (Noise.Fbm(p.X / scale, p.Y / scale, seed, 3) * 2f - 1f);

        public override Box Bounds => inner.Bounds.Grow(amplitude);
    }
}

/// <summary>The basic shapes. Angles are degrees; sizes and positions canvas units.</summary>
public static class Shapes
{
    /// <summary>A rectangle with its top-left (lowest x and y) corner at (x, y) and corners rounded by <paramref name="radius"/>.</summary>
    public static Shape Rect(float x, float y, float width, float height, float radius = 0f) =>
        new RoundedBox(new Vector2(x + width * 0.5f, y + height * 0.5f), new Vector2(width * 0.5f, height * 0.5f), radius);

    /// <summary>A rectangle by its centre and full size.</summary>
    public static Shape RectAt(Vector2 center, Vector2 size, float radius = 0f) => new RoundedBox(center, size * 0.5f, radius);

    public static Shape Circle(Vector2 center, float radius) => new CircleShape(center, radius);
    public static Shape Circle(float x, float y, float radius) => new CircleShape(new Vector2(x, y), radius);

    public static Shape Ellipse(Vector2 center, float rx, float ry) =>
        MathF.Abs(rx - ry) < 1e-4f ? new CircleShape(center, rx) : new EllipseShape(center, new Vector2(rx, ry));

    /// <summary>A polygon through the points in order (convex or not; it closes itself).</summary>
    public static Shape Polygon(params Vector2[] points) => new PolygonShape(points);

    /// <summary>A polygon from x, y pairs.</summary>
    public static Shape Polygon(params float[] xy)
    {
        if (xy.Length < 6 || xy.Length % 2 != 0) throw new ArgumentException("A polygon needs at least three x, y pairs.", nameof(xy));
        var pts = new Vector2[xy.Length / 2];
        for (int i = 0; i < pts.Length; i++) pts[i] = new Vector2(xy[2 * i], xy[2 * i + 1]);
        return new PolygonShape(pts);
    }

    /// <summary>A capsule from <paramref name="a"/> to <paramref name="b"/>, radius <paramref name="ra"/> at one end and <paramref name="rb"/> at the other (a tapered limb).</summary>
    public static Shape Capsule(Vector2 a, Vector2 b, float ra, float rb) =>
        MathF.Abs(ra - rb) < 1e-4f ? new SegmentShape(a, b, ra) : new TaperedCapsule(a, b, ra, rb);

    public static Shape Capsule(Vector2 a, Vector2 b, float radius) => new SegmentShape(a, b, radius);

    /// <summary>A line of <paramref name="width"/> with round ends.</summary>
    public static Shape Line(Vector2 a, Vector2 b, float width) => new SegmentShape(a, b, width * 0.5f);

    /// <summary>A ring of <paramref name="thickness"/> centred on the circle of <paramref name="radius"/>.</summary>
    public static Shape Ring(Vector2 center, float radius, float thickness) => new RingShape(center, radius, thickness * 0.5f);

    /// <summary>
    /// The region below the curve y = <paramref name="top"/>(x) (in a y-down canvas: the ground under a
    /// skyline) between <paramref name="x0"/> and <paramref name="x1"/>, down to <paramref name="bottom"/>.
    /// </summary>
    public static Shape Skyline(Func<float, float> top, float x0, float x1, float bottom) => new SkylineShape(top, x0, x1, bottom);

    sealed class RoundedBox(Vector2 center, Vector2 half, float radius) : Shape
    {
        readonly float r = MathF.Min(radius, MathF.Min(half.X, half.Y));

        public override float Distance(Vector2 p)
        {
            float qx = MathF.Abs(p.X - center.X) - half.X + r, qy = MathF.Abs(p.Y - center.Y) - half.Y + r;
            float ox = MathF.Max(qx, 0f), oy = MathF.Max(qy, 0f);
            return MathF.Sqrt(ox * ox + oy * oy) + MathF.Min(MathF.Max(qx, qy), 0f) - r;
        }

        public override Box Bounds => new(center.X - half.X, center.Y - half.Y, center.X + half.X, center.Y + half.Y);
    }

    sealed class CircleShape(Vector2 center, float radius) : Shape
    {
        public override float Distance(Vector2 p) => Vector2.Distance(p, center) - radius;
        public override Box Bounds => new(center.X - radius, center.Y - radius, center.X + radius, center.Y + radius);
    }

    sealed class RingShape(Vector2 center, float radius, float half) : Shape
    {
        public override float Distance(Vector2 p) => MathF.Abs(Vector2.Distance(p, center) - radius) - half;
        public override Box Bounds => new Box(center.X - radius, center.Y - radius, center.X + radius, center.Y + radius).Grow(half);
    }

    sealed class EllipseShape(Vector2 center, Vector2 r) : Shape
    {
        public override float Distance(Vector2 p)
        {
            Vector2 q = p - center;
            float k0 = new Vector2(q.X / r.X, q.Y / r.Y).Length();
            float k1 = new Vector2(q.X / (r.X * r.X), q.Y / (r.Y * r.Y)).Length();
            if (k1 < 1e-6f) return -MathF.Min(r.X, r.Y);
            return k0 * (k0 - 1f) / k1;
        }

        public override Box Bounds => new(center.X - r.X, center.Y - r.Y, center.X + r.X, center.Y + r.Y);
    }

    sealed class SegmentShape(Vector2 a, Vector2 b, float radius) : Shape
    {
        public override float Distance(Vector2 p)
        {
            Vector2 pa = p - a, ba = b - a;
            float len2 = ba.LengthSquared();
            float h = len2 > 0f ? Math.Clamp(Vector2.Dot(pa, ba) / len2, 0f, 1f) : 0f;
            return (pa - ba * h).Length() - radius;
        }

        public override Box Bounds => Box.Around(a, b).Grow(radius);
    }

    sealed class TaperedCapsule(Vector2 a, Vector2 b, float ra, float rb) : Shape
    {
        public override float Distance(Vector2 p)
        {
            p -= a;
            Vector2 pb = b - a;
            float h = Vector2.Dot(pb, pb);
            if (h < 1e-8f) return p.Length() - MathF.Max(ra, rb);
            var q = new Vector2(Vector2.Dot(p, new Vector2(pb.Y, -pb.X)), Vector2.Dot(p, pb)) / h;
            q.X = MathF.Abs(q.X);
            float bb = ra - rb;
            var c = new Vector2(MathF.Sqrt(MathF.Max(h - bb * bb, 0f)), bb);
            float k = c.X * q.Y - c.Y * q.X;
            float m = Vector2.Dot(c, q);
            float n = Vector2.Dot(q, q);
            if (k < 0f) return MathF.Sqrt(h * n) - ra;
            if (k > c.X) return MathF.Sqrt(MathF.Max(h * (n + 1f - 2f * q.Y), 0f)) - rb;
            return m - ra;
        }

        public override Box Bounds => Box.Around(a, b).Grow(MathF.Max(ra, rb));
    }

    sealed class PolygonShape : Shape
    {
        readonly Vector2[] v;
        readonly Box bounds;

        public PolygonShape(Vector2[] points)
        {
            if (points.Length < 3) throw new ArgumentException("A polygon needs at least three points.", nameof(points));
            v = (Vector2[])points.Clone();
            Vector2 min = v[0], max = v[0];
            foreach (var q in v)
            {
                min = Vector2.Min(min, q);
                max = Vector2.Max(max, q);
            }
            bounds = new Box(min.X, min.Y, max.X, max.Y);
        }

        public override Box Bounds => bounds;

        public override float Distance(Vector2 p)
        {
            float d = Vector2.DistanceSquared(p, v[0]);
            float s = 1f;
            for (int i = 0, j = v.Length - 1; i < v.Length; j = i, i++)
            {
                Vector2 e = v[j] - v[i], w = p - v[i];
                float ee = Vector2.Dot(e, e);
                Vector2 bq = w - e * (ee > 0f ? Math.Clamp(Vector2.Dot(w, e) / ee, 0f, 1f) : 0f);
                d = MathF.Min(d, Vector2.Dot(bq, bq));
                bool c1 = p.Y >= v[i].Y, c2 = p.Y < v[j].Y, c3 = e.X * w.Y > e.Y * w.X;
                if ((c1 && c2 && c3) || (!c1 && !c2 && !c3)) s = -s;
            }
            return s * MathF.Sqrt(d);
        }
    }

    /// <summary>A region under a curve; the curve is sampled once into a table at <see cref="Step"/> units.</summary>
    sealed class SkylineShape : Shape
    {
        const float Step = 0.5f;
        readonly float[] heights;
        readonly float x0, x1, bottom, top;

        public SkylineShape(Func<float, float> curve, float x0, float x1, float bottom)
        {
            this.x0 = x0;
            this.x1 = x1;
            this.bottom = bottom;
            int n = (int)MathF.Ceiling((x1 - x0) / Step) + 5;
            heights = new float[n];
            float min = bottom;
            for (int i = 0; i < n; i++)
            {
                heights[i] = curve(x0 + (i - 2) * Step);
                min = MathF.Min(min, heights[i]);
            }
            top = min;
        }

        float At(float x)
        {
            float f = (x - x0) / Step + 2f;
            int i = Math.Clamp((int)MathF.Floor(f), 0, heights.Length - 2);
            float t = Math.Clamp(f - i, 0f, 1f);
            return heights[i] + (heights[i + 1] - heights[i]) * t;
        }

        public override float Distance(Vector2 p)
        {
            float t = At(p.X);
            float slope = (At(p.X + Step) - At(p.X - Step)) / (2f * Step);
            // Vertical distance to the curve, corrected for its slope; the sides and the bottom cut it.
            float d = (t - p.Y) / MathF.Sqrt(1f + slope * slope);
            d = MathF.Max(d, p.Y - bottom);
            d = MathF.Max(d, MathF.Max(x0 - p.X, p.X - x1));
            return d;
        }

        public override Box Bounds => new(x0, top - 1f, x1, bottom);
    }
}
