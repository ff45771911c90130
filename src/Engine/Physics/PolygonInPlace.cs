using System.Reflection;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace Zidir.Engine.Physics;

/// <summary>
/// Gives a polygon new corners in its own lists. The library's <c>Vertices</c> setter makes two new
/// lists each time (about 350 bytes), and a collider is reshaped whenever its unit turns or scales;
/// this writes what the setter would (the corners from the rightmost-lowest one on, counter-clockwise,
/// the edge normals and the mass data) without allocating. A corner count that changes goes through
/// the setter.
/// </summary>
internal static class PolygonInPlace
{
    // The mass data is computed by a protected method of the library's shape; the fixture holds its own
    // copy of the shape, so a subclass cannot reach it.
    static readonly Action<PolygonShape> computeProperties = typeof(PolygonShape)
        .GetMethod("ComputeProperties", BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public)!
        .CreateDelegate<Action<PolygonShape>>();

    /// <summary>Sets <paramref name="polygon"/>'s corners to <paramref name="convexCcw"/> (convex, counter-clockwise).</summary>
    public static void Set(PolygonShape polygon, Vertices convexCcw)
    {
        Vertices corners = polygon.Vertices, normals = polygon.Normals;
        int n = convexCcw.Count;
        if (corners.Count != n || normals.Count != n)
        {
            polygon.Vertices = convexCcw;
            return;
        }
        int first = RightmostLowest(convexCcw);
        for (int i = 0; i < n; i++) corners[i] = convexCcw[(first + i) % n];
        for (int i = 0; i < n; i++)
        {
            AVec edge = corners[(i + 1) % n] - corners[i];
            var normal = new AVec(edge.Y, -edge.X);
            normal.Normalize();
            normals[i] = normal;
        }
        computeProperties(polygon);
    }

    // Where the library's hull starts: the largest x, the smallest y among equals.
    static int RightmostLowest(Vertices points)
    {
        int best = 0;
        for (int i = 1; i < points.Count; i++)
        {
            AVec p = points[i], b = points[best];
            if (p.X > b.X || (p.X == b.X && p.Y < b.Y)) best = i;
        }
        return best;
    }
}
