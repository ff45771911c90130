using System.Numerics;

namespace Zidir.Foundation.Utilities;

/// <summary>Maths for thrown projectiles, and a quick sine and cosine.</summary>
public static class MathUtils
{
    public const float DOUBLE_PI = 6.2831855f;
    public const float HALF_PI = 1.5707964f;

    const float FourOverPi = 1.2732395f;
    const float FourOverPiSquared = 0.40528473f;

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

    /// <summary>
    /// A quick sine, within about 0.0011 of the true one for <paramref name="x"/> in [-3π, 3π]: the
    /// angle is brought once into [-π, π], then a parabola is fitted and refined.
    /// </summary>
    public static float FastSin(float x) => Parabola(IntoHalfTurns(x));

    /// <summary>A quick cosine: the quick sine a quarter turn on (same range and accuracy as <see cref="FastSin"/>).</summary>
    public static float FastCos(float x)
    {
        x = IntoHalfTurns(x) + HALF_PI;
        if (x > MathF.PI) x -= DOUBLE_PI;
        return Parabola(x);
    }

    // One wrap only, as the quick functions are meant for angles near the range already.
    static float IntoHalfTurns(float x)
    {
        if (x < -MathF.PI) x += DOUBLE_PI;
        else if (x > MathF.PI) x -= DOUBLE_PI;
        return x;
    }

    static float Parabola(float x)
    {
        float y = x >= 0f ? x * (FourOverPi - FourOverPiSquared * x) : x * (FourOverPi + FourOverPiSquared * x);
        return y + 0.225f * (y * MathF.Abs(y) - y);
    }
}
