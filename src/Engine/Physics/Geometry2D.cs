using System.Numerics;
using Zidir.Engine.Core;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace Zidir.Engine.Physics;

/// <summary>Conversions between the engine's vectors and the physics library's.</summary>
internal static class AetherVectors
{
    public static AVec ToAether(this Vector2 v) => new(v.X, v.Y);
    public static Vector2 ToNumerics(this AVec v) => new(v.X, v.Y);
}

/// <summary>
/// A transform seen in the physics plane: its position, its turn about z (radians) and the rest of
/// its rotation (the "tilt", identity for a flat object; a turn about y mirrors it in the plane).
/// </summary>
internal readonly struct Pose2D
{
    public Pose2D(Vector2 position, float angle, Quaternion tilt)
    {
        this.position = position;
        this.angle = angle;
        this.tilt = tilt;
    }

    public readonly Vector2 position;
    public readonly float angle;
    public readonly Quaternion tilt;

    public static Pose2D Of(Transform t)
    {
        Vector3 p = t.position;
        float angle = AngleOf(t.rotation, out Quaternion tilt);
        return new Pose2D(new Vector2(p.X, p.Y), angle, tilt);
    }

    /// <summary>The turn about z of a rotation (radians) and what is left once it is taken out.</summary>
    public static float AngleOf(Quaternion q, out Quaternion tilt)
    {
        if (MathF.Abs(q.X) < 1e-6f && MathF.Abs(q.Y) < 1e-6f)
        {
            tilt = Quaternion.Identity;
            return 2f * MathF.Atan2(q.Z, q.W);
        }
        Vector3 euler = Transform.ToEuler(q);
        tilt = Transform.FromEuler(new Vector3(euler.X, euler.Y, 0f));
        return euler.Z * Mathf.Deg2Rad;
    }

    /// <summary>The rotation with turn <paramref name="angle"/> (radians) about z, then <paramref name="tilt"/>.</summary>
    public static Quaternion Rotation(float angle, Quaternion tilt)
    {
        (float sin, float cos) = MathF.SinCos(angle * 0.5f);
        var z = new Quaternion(0f, 0f, sin, cos);
        return tilt.IsIdentity ? z : Quaternion.Concatenate(z, tilt);
    }
}

/// <summary>
/// A 2D affine map in row-vector form: <c>p' = p.x * (a, b) + p.y * (c, d) + (tx, ty)</c>. Used to
/// place a collider's own shape in the frame of the body that carries it.
/// </summary>
internal readonly record struct Affine2(float a, float b, float c, float d, float tx, float ty)
{
    const float Tolerance = 1e-5f;

    public static readonly Affine2 Identity = new(1f, 0f, 0f, 1f, 0f, 0f);

    public static Affine2 Scale(float sx, float sy) => new(sx, 0f, 0f, sy, 0f, 0f);

    /// <summary>The map from <paramref name="shape"/>'s local space into the frame at <paramref name="frame"/> (position and angle only).</summary>
    public static Affine2 Relative(Transform shape, in Pose2D frame)
    {
        Matrix4x4 m = shape.localToWorldMatrix;
        float cos = MathF.Cos(frame.angle), sin = MathF.Sin(frame.angle);
        float dx = m.M41 - frame.position.X, dy = m.M42 - frame.position.Y;
        return new Affine2(
            m.M11 * cos + m.M12 * sin, -m.M11 * sin + m.M12 * cos,
            m.M21 * cos + m.M22 * sin, -m.M21 * sin + m.M22 * cos,
            dx * cos + dy * sin, -dx * sin + dy * cos);
    }

    public Vector2 Apply(Vector2 p) => new(p.X * a + p.Y * c + tx, p.X * b + p.Y * d + ty);

    public float Determinant => a * d - b * c;

    /// <summary>The larger of the two axis scales.</summary>
    public float MaxScale => MathF.Sqrt(MathF.Max(a * a + b * b, c * c + d * d));

    public bool NearlyEquals(in Affine2 o) =>
        MathF.Abs(a - o.a) < Tolerance && MathF.Abs(b - o.b) < Tolerance && MathF.Abs(c - o.c) < Tolerance &&
        MathF.Abs(d - o.d) < Tolerance && MathF.Abs(tx - o.tx) < Tolerance && MathF.Abs(ty - o.ty) < Tolerance;
}

/// <summary>
/// Remembers where a transform was last seen (world position and rotation) so that a move made by
/// game code can be told from the physics' own writes. Roots are read from their local values,
/// which costs no matrix.
/// </summary>
internal struct TransformWatch
{
    Vector3 position;
    Quaternion rotation;
    bool valid;

    public readonly bool Changed(Transform t, out Vector3 p, out Quaternion r)
    {
        Read(t, out p, out r);
        return !valid || p != position || r != rotation;
    }

    public void Store(Vector3 p, Quaternion r)
    {
        position = p;
        rotation = r;
        valid = true;
    }

    public void Store(Transform t)
    {
        Read(t, out Vector3 p, out Quaternion r);
        Store(p, r);
    }

    static void Read(Transform t, out Vector3 p, out Quaternion r)
    {
        if (t.parent == null)
        {
            p = t.localPosition;
            r = t.localRotation;
        }
        else
        {
            p = t.position;
            r = t.rotation;
        }
    }
}
