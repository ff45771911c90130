using System.Numerics;
using Zidir.Engine.Core;

namespace Zidir.Engine.Physics;

/// <summary>
/// What a ray or line cast hit: the collider, the point on its surface, the surface normal there,
/// the distance from the start and the fraction of the cast's length. Converts to false when the
/// cast hit nothing.
/// </summary>
public readonly struct RaycastHit2D
{
    internal RaycastHit2D(Collider2D collider, Vector2 point, Vector2 normal, float distance, float fraction)
    {
        this.collider = collider;
        this.point = point;
        this.normal = normal;
        this.distance = distance;
        this.fraction = fraction;
    }

    public Collider2D? collider { get; }
    public Vector2 point { get; }
    public Vector2 normal { get; }
    public float distance { get; }
    public float fraction { get; }

    public Rigidbody2D? rigidbody => collider?.attachedRigidbody;
    public Transform? transform => collider?.transform;

    public static implicit operator bool(RaycastHit2D hit) => hit.collider != null;

    public override string ToString() => collider == null ? "no hit" : $"{collider} at {point} (distance {distance})";
}
