using System.Numerics;
using System.Runtime.InteropServices;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using AVec = nkast.Aether.Physics2D.Common.Vector2;
using AXf = nkast.Aether.Physics2D.Common.Transform;

namespace Zidir.Engine.Physics;

/// <summary>
/// Ray, line and circle queries against one world, filtered by layer mask and (unless asked to
/// hit them) leaving triggers out. Results go into buffers kept here, so a warm query allocates
/// nothing. A ray does not hit a collider that contains its start.
/// </summary>
internal sealed class WorldQueries
{
    /// <summary>Rays of unlimited length are cast this far (m).</summary>
    const float LongestRay = 100_000f;

    readonly PhysicsWorld world;
    readonly RayCastReportFixtureDelegate closestRay, everyRay;
    readonly QueryReportFixtureDelegate overlapQuery;
    readonly CircleShape probe = new(1f, 0f);
    readonly List<RaycastHit2D> rayHits = new();
    readonly List<Collider2D> overlaps = new();

    // The query in progress.
    int mask;
    bool hitTriggers;
    float length;
    RaycastHit2D closest;
    AXf probeTransform;
    int overlapLimit;

    public WorldQueries(PhysicsWorld world)
    {
        this.world = world;
        closestRay = ReportClosest;
        everyRay = ReportEvery;
        overlapQuery = ReportOverlap;
    }

    public RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance, int layerMask)
    {
        if (!Begin(origin, direction, distance, layerMask, out Vector2 end)) return default;
        closest = default;
        world.Aether.RayCast(closestRay, origin.ToAether(), end.ToAether());
        RaycastHit2D hit = closest;
        closest = default;
        return hit;
    }

    public RaycastHit2D Linecast(Vector2 start, Vector2 end, int layerMask)
    {
        Vector2 d = end - start;
        return Raycast(start, d, d.Length(), layerMask);
    }

    /// <summary>Every hit along the ray, nearest first, in the query buffer (valid until the next query).</summary>
    public ReadOnlySpan<RaycastHit2D> RaycastAll(Vector2 origin, Vector2 direction, float distance, int layerMask)
    {
        rayHits.Clear();
        if (!Begin(origin, direction, distance, layerMask, out Vector2 end)) return default;
        world.Aether.RayCast(everyRay, origin.ToAether(), end.ToAether());
        Span<RaycastHit2D> hits = CollectionsMarshal.AsSpan(rayHits);
        hits.Sort(static (x, y) => x.fraction.CompareTo(y.fraction));
        return hits;
    }

    public ReadOnlySpan<RaycastHit2D> LinecastAll(Vector2 start, Vector2 end, int layerMask)
    {
        Vector2 d = end - start;
        return RaycastAll(start, d, d.Length(), layerMask);
    }

    /// <summary>The colliders overlapping the circle, each once, up to <paramref name="limit"/>, in the query buffer.</summary>
    public ReadOnlySpan<Collider2D> OverlapCircle(Vector2 center, float radius, int layerMask, int limit)
    {
        overlaps.Clear();
        if (limit <= 0 || !(radius >= 0f) || !float.IsFinite(center.X) || !float.IsFinite(center.Y)) return default;
        mask = layerMask;
        hitTriggers = world.System.QueriesHitTriggers;
        overlapLimit = limit;
        probe.Radius = MathF.Max(radius, Collider2D.MinExtent);
        probeTransform = new AXf(center.ToAether(), 0f);
        var box = new AABB(new AVec(center.X - radius, center.Y - radius), new AVec(center.X + radius, center.Y + radius));
        world.Aether.QueryAABB(overlapQuery, ref box);
        return CollectionsMarshal.AsSpan(overlaps);
    }

    bool Begin(Vector2 origin, Vector2 direction, float distance, int layerMask, out Vector2 end)
    {
        end = default;
        float len = direction.Length();
        if (!(len > 1e-9f) || !(distance > 0f) || !float.IsFinite(origin.X) || !float.IsFinite(origin.Y)) return false;
        length = float.IsFinite(distance) ? MathF.Min(distance, LongestRay) : LongestRay;
        end = origin + direction / len * length;
        mask = layerMask;
        hitTriggers = world.System.QueriesHitTriggers;
        return true;
    }

    bool Accepts(Collider2D c) =>
        (hitTriggers || !c.isTrigger) && (uint)c.gameObject.layer < 32 && (mask & (1 << c.gameObject.layer)) != 0;

    float ReportClosest(Fixture fixture, AVec point, AVec normal, float fraction)
    {
        if (fixture.Tag is not Collider2D c || !Accepts(c)) return -1f; // ignore and go on
        closest = new RaycastHit2D(c, point.ToNumerics(), normal.ToNumerics(), fraction * length, fraction);
        return fraction; // clip the ray here: only nearer hits are reported from now on
    }

    float ReportEvery(Fixture fixture, AVec point, AVec normal, float fraction)
    {
        if (fixture.Tag is Collider2D c && Accepts(c))
            rayHits.Add(new RaycastHit2D(c, point.ToNumerics(), normal.ToNumerics(), fraction * length, fraction));
        return 1f; // go on without clipping
    }

    bool ReportOverlap(Fixture fixture)
    {
        if (fixture.Tag is not Collider2D c || !Accepts(c)) return true;
        fixture.Body.GetTransform(out AXf bodyTransform);
        if (!ShapeOverlap.Test(probe, probeTransform, fixture.Shape, bodyTransform)) return true;
        overlaps.Add(c);
        return overlaps.Count < overlapLimit;
    }
}
