using System.Numerics;
using Zidir.Engine.Physics;
using Zidir.Foundation.Utilities;

namespace Zidir.Enemies.Projectiles;

/// <summary>
/// The launch velocity of a body thrown from one point to land at another at level height: the
/// throw direction scaled by <see cref="MathUtils.CalculateLaunchSpeed"/> over the horizontal
/// distance (the up part of the offset removed), with the angle the direction makes with the
/// horizontal on its own side. The angle is kept within 5 to 85 degrees, and where no finite speed
/// exists (a landing point straight below or above the hand) the body leaves at
/// <see cref="FallbackSpeed"/> along the direction, so a body is never given an infinite, NaN or
/// zero speed. Shared by the cannon tank's shell and the enemy hand grenade.
/// </summary>
public static class BallisticLaunch
{
    public const float MinAngle = 5f * MathF.PI / 180f;
    public const float MaxAngle = 85f * MathF.PI / 180f;
    /// <summary>The speed of a throw no formula can carry.</summary>
    public const float FallbackSpeed = 5f;

    /// <summary>The velocity of a throw from <paramref name="start"/> toward <paramref name="end"/> along <paramref name="direction"/> under the physics gravity.</summary>
    public static Vector2 Velocity(Vector3 start, Vector3 end, Vector2 direction) =>
        Velocity(start, end, direction, Physics2D.gravity.Length());

    /// <summary>
    /// The velocity of a throw under <paramref name="gravity"/>: <paramref name="direction"/> × the
    /// launch speed (a direction of length 2 leaves twice as fast), or 5 units/s along the unit
    /// direction (straight up for a zero direction) when no finite speed exists.
    /// </summary>
    public static Vector2 Velocity(Vector3 start, Vector3 end, Vector2 direction, float gravity)
    {
        Vector3 offset = MathUtils.ProjectVectorOnPlane(Vector3.UnitY, end - start);
        float distance = offset.Length();
        float angle = Math.Clamp(AngleToHorizontal(direction), MinAngle, MaxAngle);
        float speed = MathUtils.CalculateLaunchSpeed(distance, 0f, gravity, angle);
        if (speed > 0f && float.IsFinite(speed) && direction.LengthSquared() > 0f) return direction * speed;
        Vector2 unit = direction.LengthSquared() > 0f ? Vector2.Normalize(direction) : Vector2.UnitY;
        return unit * FallbackSpeed;
    }

    /// <summary>The angle in radians between <paramref name="direction"/> and the horizontal on its side (left when x ≤ 0); 0 for the zero vector.</summary>
    public static float AngleToHorizontal(Vector2 direction)
    {
        if (direction.LengthSquared() <= 0f) return 0f;
        Vector2 side = direction.X <= 0f ? -Vector2.UnitX : Vector2.UnitX;
        float cos = Math.Clamp(Vector2.Dot(Vector2.Normalize(direction), side), -1f, 1f);
        return MathF.Acos(cos);
    }
}
