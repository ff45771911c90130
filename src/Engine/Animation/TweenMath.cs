using System.Numerics;
using Zidir.Engine.Core;

namespace Zidir.Engine.Animation;

/// <summary>
/// The arithmetic a tween needs for one value type. Built-in kinds are in <see cref="TweenMaths"/>;
/// a new value type needs one small subclass.
/// </summary>
public abstract class TweenMath<T>
{
    /// <summary>The value at <paramref name="t"/> between the two (not clamped: eases may overshoot).</summary>
    public abstract T Lerp(T from, T to, float t);

    /// <summary><paramref name="value"/> moved by <paramref name="offset"/> (relative tweens).</summary>
    public abstract T Add(T value, T offset);

    /// <summary>How far apart two values are (speed-based tweens divide it by the speed).</summary>
    public abstract float Distance(T from, T to);

    /// <summary>The end a tween actually heads for, given where it starts; angles take the short way.</summary>
    public virtual T ResolveEnd(T start, T end) => end;
}

/// <summary>The built-in tween arithmetic.</summary>
public static class TweenMaths
{
    public static readonly TweenMath<float> Float = new FloatMath();
    public static readonly TweenMath<System.Numerics.Vector2> Vector2 = new Vector2Math();
    public static readonly TweenMath<System.Numerics.Vector3> Vector3 = new Vector3Math();
    public static readonly TweenMath<Core.Color> Color = new ColorMath();
    public static readonly TweenMath<System.Numerics.Quaternion> Quaternion = new QuaternionMath();

    /// <summary>Euler angles in degrees: an absolute end is reached the short way round on each axis.</summary>
    public static readonly TweenMath<System.Numerics.Vector3> EulerAngles = new EulerMath();

    /// <summary>The arithmetic used for <typeparamref name="T"/> when none is given, or null.</summary>
    public static TweenMath<T>? DefaultFor<T>() => Defaults<T>.Value;

    static class Defaults<T>
    {
        internal static readonly TweenMath<T>? Value =
            (Float as TweenMath<T>) ?? (Vector2 as TweenMath<T>) ?? (Vector3 as TweenMath<T>)
            ?? (Color as TweenMath<T>) ?? (Quaternion as TweenMath<T>);
    }
}

file sealed class FloatMath : TweenMath<float>
{
    public override float Lerp(float from, float to, float t) => from + (to - from) * t;
    public override float Add(float value, float offset) => value + offset;
    public override float Distance(float from, float to) => MathF.Abs(to - from);
}

file sealed class Vector2Math : TweenMath<Vector2>
{
    public override Vector2 Lerp(Vector2 from, Vector2 to, float t) => from + (to - from) * t;
    public override Vector2 Add(Vector2 value, Vector2 offset) => value + offset;
    public override float Distance(Vector2 from, Vector2 to) => Vector2.Distance(from, to);
}

file class Vector3Math : TweenMath<Vector3>
{
    public override Vector3 Lerp(Vector3 from, Vector3 to, float t) => from + (to - from) * t;
    public override Vector3 Add(Vector3 value, Vector3 offset) => value + offset;
    public override float Distance(Vector3 from, Vector3 to) => Vector3.Distance(from, to);
}

file sealed class EulerMath : Vector3Math
{
    public override Vector3 ResolveEnd(Vector3 start, Vector3 end) => new(
        start.X + Mathf.DeltaAngle(start.X, end.X),
        start.Y + Mathf.DeltaAngle(start.Y, end.Y),
        start.Z + Mathf.DeltaAngle(start.Z, end.Z));
}

file sealed class ColorMath : TweenMath<Color>
{
    public override Color Lerp(Color from, Color to, float t) => new(
        from.r + (to.r - from.r) * t, from.g + (to.g - from.g) * t,
        from.b + (to.b - from.b) * t, from.a + (to.a - from.a) * t);

    public override Color Add(Color value, Color offset) =>
        new(value.r + offset.r, value.g + offset.g, value.b + offset.b, value.a + offset.a);

    public override float Distance(Color from, Color to)
    {
        float r = to.r - from.r, g = to.g - from.g, b = to.b - from.b, a = to.a - from.a;
        return MathF.Sqrt(r * r + g * g + b * b + a * a);
    }
}

file sealed class QuaternionMath : TweenMath<Quaternion>
{
    public override Quaternion Lerp(Quaternion from, Quaternion to, float t) => Quaternion.Slerp(from, to, t);

    /// <summary>Turns by <paramref name="offset"/> after <paramref name="value"/>.</summary>
    public override Quaternion Add(Quaternion value, Quaternion offset) => Quaternion.Concatenate(value, offset);

    /// <summary>The angle between the two rotations, in degrees.</summary>
    public override float Distance(Quaternion from, Quaternion to)
    {
        float dot = MathF.Min(1f, MathF.Abs(Quaternion.Dot(from, to)));
        return 2f * MathF.Acos(dot) * Mathf.Rad2Deg;
    }
}
