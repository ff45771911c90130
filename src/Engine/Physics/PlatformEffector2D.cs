using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using Zidir.Engine.Core;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace Zidir.Engine.Physics;

/// <summary>
/// Makes the solid colliders on its object one-way platforms: a body coming from below (or from
/// the side, or moving up) passes through; a body coming down onto the top stands on it. The
/// surface is the object's up direction turned by <see cref="rotationalOffset"/>; contacts whose
/// normal lies within <see cref="surfaceArc"/> around it hold. A body that starts to pass goes on
/// passing (and reports nothing) until it has come out above the top or left the platform.
/// </summary>
public sealed class PlatformEffector2D : Component
{
    /// <summary>Upward speed (m/s) above which a body is taken to be rising through the platform.</summary>
    const float RisingSpeed = 0.01f;

    PhysicsSystem? system;

    public bool useOneWay { get; set; } = true;

    /// <summary>Width in degrees of the arc of contact normals, centred on the surface direction, that hold.</summary>
    public float surfaceArc { get; set; } = 180f;

    /// <summary>Turn in degrees of the surface direction from the object's up.</summary>
    public float rotationalOffset { get; set; }

    protected internal override void OnEnable()
    {
        system = PhysicsSystem.For(host);
        system.EffectorCount++;
    }

    protected internal override void OnDisable()
    {
        if (system != null) system.EffectorCount--;
        system = null;
    }

    /// <summary>Whether a solid contact between <paramref name="a"/> (fixture A) and <paramref name="b"/> (fixture B) lets the body pass.</summary>
    internal static bool Passes(Contact contact, Collider2D a, Collider2D b)
    {
        PlatformEffector2D? onA = OneWay(a), onB = OneWay(b);
        if (onA == null && onB == null) return false;
        contact.GetWorldManifold(out AVec normal, out FixedArray2<AVec> points);
        AVec point = points[0];
        if (onA != null && onA.Passes(contact.FixtureA.Body, contact.FixtureB.Body, normal, point)) return true;
        return onB != null && onB.Passes(contact.FixtureB.Body, contact.FixtureA.Body, -normal, point);
    }

    static PlatformEffector2D? OneWay(Collider2D c)
    {
        PlatformEffector2D? e = c.gameObject.GetComponent<PlatformEffector2D>();
        return e != null && e.isActiveAndEnabled && e.useOneWay ? e : null;
    }

    bool Passes(Body platform, Body other, AVec towardOther, AVec point)
    {
        float angle = platform.Rotation + rotationalOffset * Mathf.Deg2Rad;
        var up = new AVec(-MathF.Sin(angle), MathF.Cos(angle));
        float halfArc = Math.Clamp(surfaceArc, 0f, 360f) * 0.5f * Mathf.Deg2Rad;
        bool onSurface = Dot(towardOther, up) > MathF.Cos(halfArc) + 1e-4f;
        AVec relative = other.GetLinearVelocityFromWorldPoint(ref point) - platform.GetLinearVelocityFromWorldPoint(ref point);
        bool rising = Dot(relative, up) > RisingSpeed;
        return !onSurface || rising;
    }

    static float Dot(AVec a, AVec b) => a.X * b.X + a.Y * b.Y;
}
