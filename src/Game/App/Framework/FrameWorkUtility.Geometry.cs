using System.Numerics;
using Zidir.Engine.Core;
using Zidir.Engine.Physics;
using Zidir.Engine.Rendering;

namespace Zidir.App.Framework;

/// <summary>Angles, triangles, fans of rays and a debugging plane.</summary>
public static partial class FrameWorkUtility
{
    /// <summary>Which side of the line p2-p3 the point p1 lies on (twice the signed area of the triangle).</summary>
    public static float sign(Vector2 p1, Vector2 p2, Vector2 p3) =>
        (p1.X - p3.X) * (p2.Y - p3.Y) - (p2.X - p3.X) * (p1.Y - p3.Y);

    /// <summary>True when <paramref name="point"/> lies inside the triangle p1 p2 p3 or on its edge, whichever way round it goes.</summary>
    public static bool PointInTriangle(Vector2 point, Vector2 p1, Vector2 p2, Vector2 p3)
    {
        float d1 = sign(point, p1, p2), d2 = sign(point, p2, p3), d3 = sign(point, p3, p1);
        bool negative = d1 < 0f || d2 < 0f || d3 < 0f;
        bool positive = d1 > 0f || d2 > 0f || d3 > 0f;
        return !(negative && positive);
    }

    /// <summary>The Euler angles of <paramref name="rotation"/> in degrees, each in (-180, 180].</summary>
    public static Vector3 WrapRotation(Quaternion rotation)
    {
        Vector3 e = Transform.ToEuler(rotation);
        return new Vector3(WrapAngle(e.X), WrapAngle(e.Y), WrapAngle(e.Z));
    }

    /// <summary>The angle's remainder by 360 (with the angle's sign), less 360 when above 180: 270 gives -90, -270 stays.</summary>
    public static float WrapAngle(float angle)
    {
        float r = angle % 360f;
        return r > 180f ? r - 360f : r;
    }

    /// <summary>The angle as it is when 0 or more, else 360 less the remainder of its size by 360: -90 gives 270, -360 gives 360.</summary>
    public static float UnwrapAngle(float angle) => angle >= 0f ? angle : 360f - (-angle % 360f);

    /// <summary>
    /// Casts 2D rays from <paramref name="origin"/> toward points every <paramref name="distance"/>
    /// along the segment <paramref name="point1"/>-<paramref name="point2"/> (from point1, as many as
    /// fit), each as long as the way to its point, on the layers of <paramref name="layer"/>; the
    /// first that hits gives the result. When none does, the result of one last ray to point2.
    /// </summary>
    public static RaycastHit2D MutipleRayCast(Vector2 origin, Vector2 point1, Vector2 point2, float distance, LayerMask layer)
    {
        var fan = new RayFan(origin, point1, point2, distance);
        for (int i = 0; i <= fan.Samples; i++)
        {
            var (direction, length) = fan.Toward(fan.Sample(i));
            RaycastHit2D hit = Physics2D.Raycast(origin, direction, length, layer);
            if (hit) return hit;
        }
        var (lastDirection, lastLength) = fan.Toward(point2);
        return Physics2D.Raycast(origin, lastDirection, lastLength, layer);
    }

    /// <summary>
    /// The rays of <see cref="MutipleRayCast"/>, the last one included, each collecting every hit:
    /// <paramref name="result"/> is cleared and gets each hit whose collider it does not hold yet, in
    /// the order found. Nothing when there is no list.
    /// </summary>
    public static void MutipleRayCastAll(List<RaycastHit2D>? result, Vector2 origin, Vector2 point1, Vector2 point2, float distance, LayerMask layer)
    {
        if (result is null) return;
        result.Clear();
        var fan = new RayFan(origin, point1, point2, distance);
        for (int i = 0; i <= fan.Samples + 1; i++)
        {
            var (direction, length) = fan.Toward(i <= fan.Samples ? fan.Sample(i) : point2);
            foreach (RaycastHit2D hit in Physics2D.RaycastAll(origin, direction, length, layer))
                if (!HasCollider(result, hit.collider)) result.Add(hit);
        }
    }

    static bool HasCollider(List<RaycastHit2D> hits, Collider2D? collider)
    {
        foreach (RaycastHit2D h in hits)
            if (ReferenceEquals(h.collider, collider)) return true;
        return false;
    }

    const float NearlyZero = 0.00001f;

    /// <summary>The sample points of a ray fan and the ray toward each.</summary>
    readonly struct RayFan
    {
        readonly Vector2 origin, start, step;

        public RayFan(Vector2 origin, Vector2 point1, Vector2 point2, float distance)
        {
            this.origin = origin;
            start = point1;
            Vector2 along = point2 - point1;
            float length = along.Length();
            step = length > NearlyZero ? along / length * distance : Vector2.Zero;
            double count = distance > 0f ? Math.Floor(length / distance) : 0d;
            Samples = count < int.MaxValue ? (int)count : 0;
        }

        /// <summary>The last sample's number (samples go from 0).</summary>
        public int Samples { get; }

        public Vector2 Sample(int i) => start + step * i;

        public (Vector2 direction, float length) Toward(Vector2 target)
        {
            Vector2 d = target - origin;
            float length = d.Length();
            return (length > NearlyZero ? d / length : Vector2.Zero, length);
        }
    }

    /// <summary>How long the lines of <see cref="DrawPlane"/> stay, in seconds of game time.</summary>
    public const float DebugLineSeconds = 100f;

    /// <summary>
    /// Debugging lines for <see cref="DebugLineSeconds"/>: a green square around
    /// <paramref name="position"/> in the plane of <paramref name="normal"/>, its corners as far from
    /// the centre as the normal is long, and the normal itself as a red line from the centre. The
    /// lines are drawn in the world's plane (depth is dropped). Nothing for a zero normal.
    /// </summary>
    public static void DrawPlane(Vector3 normal, Vector3 position)
    {
        float size = normal.Length();
        if (size < NearlyZero) return;
        Vector3 n = normal / size;
        Vector3 side = MathF.Abs(Vector3.Dot(n, Vector3.UnitZ)) < 0.9999f ? Vector3.Cross(n, Vector3.UnitZ) : Vector3.Cross(n, Vector3.UnitY);
        Vector3 a = Vector3.Normalize(side) * size;
        Vector3 b = Vector3.Normalize(Vector3.Cross(n, a)) * size;

        var plane = new GameObject("Debug Plane");
        Lines(plane, "Square", Color.green, [position + a, position + b, position - a, position - b, position + a]);
        Lines(plane, "Normal", Color.red, [position, position + normal]);
        Component.Destroy(plane, DebugLineSeconds);
    }

    const float DebugLineWidth = 0.02f;

    static void Lines(GameObject plane, string name, Color color, ReadOnlySpan<Vector3> points)
    {
        var go = new GameObject(name);
        go.transform.SetParent(plane.transform, false);
        var line = go.AddComponent<LineRenderer>();
        line.startWidth = line.endWidth = DebugLineWidth;
        line.startColor = line.endColor = color;
        line.sortingLayerName = SortingLayers.Overlay;
        line.SetPositions(points);
    }
}
