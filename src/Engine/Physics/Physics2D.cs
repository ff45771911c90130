using System.Numerics;
using Zidir.Engine.Core;

namespace Zidir.Engine.Physics;

/// <summary>
/// The physics settings and queries of the running host, acting on the active scene's world.
/// Queries see bodies where the last fixed step left them (and where the <see cref="Rigidbody2D"/>
/// API put them since); call <see cref="SyncTransforms"/> first to include transforms moved by hand
/// since then. The <c>NonAlloc</c> forms fill the caller's buffer and return the count; like the
/// single-result forms they allocate nothing.
/// </summary>
public static class Physics2D
{
    /// <summary>Every layer but 2, "Ignore Raycast".</summary>
    public const int DefaultRaycastLayers = ~(1 << 2);

    public const int AllLayers = ~0;

    static PhysicsSystem System => PhysicsSystem.For(EngineHost.Current);
    static WorldQueries? Queries => System.WorldIfAny?.Queries;

    /// <summary>Gravity in m/s²; (0, -9.81) unless set.</summary>
    public static Vector2 gravity
    {
        get => System.Gravity;
        set => System.Gravity = value;
    }

    /// <summary>Whether queries report triggers (true unless set).</summary>
    public static bool queriesHitTriggers
    {
        get => System.QueriesHitTriggers;
        set => System.QueriesHitTriggers = value;
    }

    /// <summary>The layer names and collision matrix (<see cref="Layers.Default"/> unless set).</summary>
    public static Layers layers
    {
        get => System.Layers;
        set => System.Layers = value;
    }

    /// <summary>Moves bodies and colliders to transforms that game code moved since the last step.</summary>
    public static void SyncTransforms() => System.WorldIfAny?.SyncTransforms();

    // ---- rays and lines ----

    /// <summary>The nearest collider along the ray within <paramref name="distance"/>, or a hit that converts to false.</summary>
    public static RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers) =>
        Queries?.Raycast(origin, direction, distance, layerMask) ?? default;

    /// <summary>Every collider along the ray, nearest first (a new array).</summary>
    public static RaycastHit2D[] RaycastAll(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers) =>
        Queries is { } q ? q.RaycastAll(origin, direction, distance, layerMask).ToArray() : [];

    /// <summary>The nearest colliders along the ray, nearest first, into <paramref name="results"/>; returns how many.</summary>
    public static int RaycastNonAlloc(Vector2 origin, Vector2 direction, RaycastHit2D[] results, float distance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers) =>
        Queries is { } q ? CopyTo(q.RaycastAll(origin, direction, distance, layerMask), results) : 0;

    /// <summary>The first collider on the line from <paramref name="start"/> to <paramref name="end"/>.</summary>
    public static RaycastHit2D Linecast(Vector2 start, Vector2 end, int layerMask = DefaultRaycastLayers) =>
        Queries?.Linecast(start, end, layerMask) ?? default;

    /// <summary>The colliders on the line, nearest first, into <paramref name="results"/>; returns how many.</summary>
    public static int LinecastNonAlloc(Vector2 start, Vector2 end, RaycastHit2D[] results, int layerMask = DefaultRaycastLayers) =>
        Queries is { } q ? CopyTo(q.LinecastAll(start, end, layerMask), results) : 0;

    // ---- circles ----

    /// <summary>A collider overlapping the circle, or null.</summary>
    public static Collider2D? OverlapCircle(Vector2 point, float radius, int layerMask = DefaultRaycastLayers)
    {
        if (Queries is not { } q) return null;
        ReadOnlySpan<Collider2D> found = q.OverlapCircle(point, radius, layerMask, 1);
        return found.Length > 0 ? found[0] : null;
    }

    /// <summary>Every collider overlapping the circle, each once (a new array).</summary>
    public static Collider2D[] OverlapCircleAll(Vector2 point, float radius, int layerMask = DefaultRaycastLayers) =>
        Queries is { } q ? q.OverlapCircle(point, radius, layerMask, int.MaxValue).ToArray() : [];

    /// <summary>Colliders overlapping the circle, each once, into <paramref name="results"/>; returns how many.</summary>
    public static int OverlapCircleNonAlloc(Vector2 point, float radius, Collider2D[] results, int layerMask = DefaultRaycastLayers) =>
        Queries is { } q ? CopyTo(q.OverlapCircle(point, radius, layerMask, results.Length), results) : 0;

    static int CopyTo<T>(ReadOnlySpan<T> found, T[] results)
    {
        int n = Math.Min(found.Length, results.Length);
        found[..n].CopyTo(results);
        return n;
    }
}
