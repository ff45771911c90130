using nkast.Aether.Physics2D.Collision.Shapes;
using AVec = nkast.Aether.Physics2D.Common.Vector2;
using AXf = nkast.Aether.Physics2D.Common.Transform;

namespace Zidir.Engine.Physics;

/// <summary>
/// Whether two placed circle or convex polygon shapes overlap, counting each shape's radius (a
/// polygon's thin skin) as the library does. Written here because the library's own test builds
/// new vertex lists on every call, and queries must not allocate.
/// </summary>
internal static class ShapeOverlap
{
    public static bool Test(Shape a, in AXf xa, Shape b, in AXf xb) => (a, b) switch
    {
        (CircleShape ca, CircleShape cb) => Circles(ca, xa, cb, xb),
        (PolygonShape pa, CircleShape cb) => PolygonCircle(pa, xa, cb, xb),
        (CircleShape ca, PolygonShape pb) => PolygonCircle(pb, xb, ca, xa),
        (PolygonShape pa, PolygonShape pb) => Polygons(pa, xa, pb, xb),
        _ => false,
    };

    static bool Circles(CircleShape a, in AXf xa, CircleShape b, in AXf xb)
    {
        AVec d = Place(a.Position, xa) - Place(b.Position, xb);
        float reach = a.Radius + b.Radius;
        return d.X * d.X + d.Y * d.Y <= reach * reach;
    }

    static bool PolygonCircle(PolygonShape polygon, in AXf xp, CircleShape circle, in AXf xc)
    {
        // The circle's centre in the polygon's frame.
        AXf frame = xp;
        AVec c = AXf.Divide(Place(circle.Position, xc), ref frame);
        float reach = circle.Radius + polygon.Radius;
        var vertices = polygon.Vertices;
        var normals = polygon.Normals;
        int n = vertices.Count;
        float separation = float.MinValue;
        int face = 0;
        for (int i = 0; i < n; i++)
        {
            float s = Dot(normals[i], c - vertices[i]);
            if (s > reach) return false;
            if (s > separation)
            {
                separation = s;
                face = i;
            }
        }
        if (separation <= 0f) return true; // the centre is inside
        // Outside the nearest face: the closest point is on that face or at one of its ends.
        AVec v1 = vertices[face], v2 = vertices[face + 1 < n ? face + 1 : 0];
        AVec edge = v2 - v1;
        float t = Math.Clamp(Dot(c - v1, edge) / MathF.Max(Dot(edge, edge), 1e-12f), 0f, 1f);
        AVec closest = v1 + edge * t - c;
        return Dot(closest, closest) <= reach * reach;
    }

    static bool Polygons(PolygonShape a, in AXf xa, PolygonShape b, in AXf xb)
    {
        float reach = a.Radius + b.Radius;
        return !Separated(a, xa, b, xb, reach) && !Separated(b, xb, a, xa, reach);
    }

    /// <summary>Whether one of <paramref name="a"/>'s faces keeps all of <paramref name="b"/> farther than <paramref name="reach"/>.</summary>
    static bool Separated(PolygonShape a, in AXf xa, PolygonShape b, in AXf xb, float reach)
    {
        var va = a.Vertices;
        var na = a.Normals;
        var vb = b.Vertices;
        AXf frameA = xa;
        for (int i = 0; i < va.Count; i++)
        {
            float nearest = float.MaxValue;
            for (int j = 0; j < vb.Count; j++)
            {
                AVec p = AXf.Divide(Place(vb[j], xb), ref frameA);
                nearest = MathF.Min(nearest, Dot(na[i], p - va[i]));
            }
            if (nearest > reach) return true;
        }
        return false;
    }

    static AVec Place(AVec local, in AXf xf)
    {
        AXf t = xf;
        return AXf.Multiply(ref local, ref t);
    }

    static float Dot(AVec a, AVec b) => a.X * b.X + a.Y * b.Y;
}
