using System.Numerics;

namespace Zidir.Foundation.Utilities;

/// <summary>Maths for thrown projectiles.</summary>
public static class MathUtils
{
    /// <summary>
    /// The launch speed that carries a body thrown at <paramref name="angle"/> (radians above the
    /// horizontal) over <paramref name="distance"/> horizontally under <paramref name="gravity"/>,
    /// landing <paramref name="height"/> below its start (0 for level ground):
    /// d·√g·√(1/cos a) / √(2·d·sin a + 2·h·cos a). 0 when no speed reaches the target at that angle
    /// (a flat or vertical throw, or a target too high), so the velocity it scales stays finite.
    /// </summary>
    public static float CalculateLaunchSpeed(float distance, float height, float gravity, float angle)
    {
        float cos = MathF.Cos(angle);
        float under = 2f * distance * MathF.Sin(angle) + 2f * height * cos;
        if (!(cos > 1e-6f) || !(under > 0f) || !(gravity >= 0f)) return 0f;
        float speed = distance * MathF.Sqrt(gravity) * MathF.Sqrt(1f / cos) / MathF.Sqrt(under);
        return float.IsFinite(speed) ? speed : 0f;
    }

    /// <summary><paramref name="vector"/> minus its part along <paramref name="planeNormal"/> (the normal is used as given, not normalised).</summary>
    public static Vector3 ProjectVectorOnPlane(Vector3 planeNormal, Vector3 vector) =>
        vector - planeNormal * Vector3.Dot(planeNormal, vector);
}
