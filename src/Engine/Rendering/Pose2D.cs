using System.Numerics;
using Zidir.Engine.Core;

namespace Zidir.Engine.Rendering;

/// <summary>
/// A transform seen in 2D: where it is, how far it is turned, how much it is scaled, and whether
/// it is mirrored (a negative scale or a half turn about y). Shear from turned children of
/// unevenly scaled parents is dropped.
/// </summary>
public readonly struct Pose2D
{
    public Pose2D(Vector2 position, float rotationDegrees, Vector2 scale, bool mirrored)
    {
        this.position = position;
        this.rotationDegrees = rotationDegrees;
        this.scale = scale;
        this.mirrored = mirrored;
    }

    public Vector2 position { get; }

    /// <summary>Anticlockwise, in degrees.</summary>
    public float rotationDegrees { get; }

    /// <summary>The size of each axis (never negative; mirroring is in <see cref="mirrored"/>).</summary>
    public Vector2 scale { get; }

    /// <summary>True when the x axis is reversed relative to y.</summary>
    public bool mirrored { get; }

    public static Pose2D Of(Transform t)
    {
        Matrix4x4 m = t.localToWorldMatrix;
        var ax = new Vector2(m.M11, m.M12);
        var ay = new Vector2(m.M21, m.M22);
        bool mirrored = ax.X * ay.Y - ax.Y * ay.X < 0f;
        if (mirrored) ax = -ax;
        float sx = ax.Length(), sy = ay.Length();
        float rot = sx > 0f ? MathF.Atan2(ax.Y, ax.X) * Mathf.Rad2Deg : sy > 0f ? MathF.Atan2(-ay.X, ay.Y) * Mathf.Rad2Deg : 0f;
        return new Pose2D(new Vector2(m.M41, m.M42), rot, new Vector2(sx, sy), mirrored);
    }
}
