using System.Numerics;
using Zidir.Engine.Core;

namespace Zidir.Engine.Physics;

/// <summary>One point where two solid colliders touch, seen from the collider that receives the report.</summary>
public readonly struct ContactPoint2D
{
    internal ContactPoint2D(Vector2 point, Vector2 normal, Collider2D collider, Collider2D otherCollider)
    {
        this.point = point;
        this.normal = normal;
        this.collider = collider;
        this.otherCollider = otherCollider;
    }

    /// <summary>The contact point in world space.</summary>
    public Vector2 point { get; }

    /// <summary>The unit surface normal, pointing from <see cref="collider"/> (the other party) towards the receiver.</summary>
    public Vector2 normal { get; }

    /// <summary>The other party's collider.</summary>
    public Collider2D collider { get; }

    /// <summary>The receiver's own collider.</summary>
    public Collider2D otherCollider { get; }
}

/// <summary>
/// What a solid contact reports to <c>OnCollisionEnter2D</c> and <c>OnCollisionExit2D</c>: the other
/// collider, its object and root object, the contact points and normal (on enter; an exit has none)
/// and the relative velocity. The engine fills one instance per report and reuses it, so copy what
/// you need to keep beyond the callback.
/// </summary>
public sealed class Collision2D
{
    Vector2 point0, point1, sharedNormal;

    internal Collision2D() { }

    /// <summary>The other party's collider.</summary>
    public Collider2D collider { get; private set; } = null!;

    /// <summary>The receiver's own collider.</summary>
    public Collider2D otherCollider { get; private set; } = null!;

    /// <summary>The other party's body, if its collider has one.</summary>
    public Rigidbody2D? rigidbody => collider.attachedRigidbody;

    /// <summary>The receiver's body, if its collider has one.</summary>
    public Rigidbody2D? otherRigidbody => otherCollider.attachedRigidbody;

    /// <summary>The other collider's object.</summary>
    public GameObject gameObject => collider.gameObject;

    /// <summary>The other collider's transform.</summary>
    public Transform transform => collider.transform;

    /// <summary>The root of the other collider's hierarchy.</summary>
    public GameObject rootObject => collider.transform.root.gameObject;

    /// <summary>The other party's velocity minus the receiver's, at the contact, when the report was made (m/s).</summary>
    public Vector2 relativeVelocity { get; private set; }

    /// <summary>How many contact points the report carries (0 to 2; always 0 on exit).</summary>
    public int contactCount { get; private set; }

    public ContactPoint2D GetContact(int index)
    {
        if ((uint)index >= (uint)contactCount)
            throw new ArgumentOutOfRangeException(nameof(index), $"The collision has {contactCount} contact point(s); index {index} is out of range.");
        return new ContactPoint2D(index == 0 ? point0 : point1, sharedNormal, collider, otherCollider);
    }

    /// <summary>Copies the contact points into <paramref name="results"/>; returns how many it wrote.</summary>
    public int GetContacts(ContactPoint2D[] results)
    {
        int n = Math.Min(contactCount, results.Length);
        for (int i = 0; i < n; i++) results[i] = GetContact(i);
        return n;
    }

    internal void Set(Collider2D self, Collider2D other, Vector2 relative, int points, Vector2 p0, Vector2 p1, Vector2 normal)
    {
        otherCollider = self;
        collider = other;
        relativeVelocity = relative;
        contactCount = points;
        point0 = p0;
        point1 = p1;
        sharedNormal = normal;
    }

    public override string ToString() => $"{otherCollider} touching {collider}";
}
