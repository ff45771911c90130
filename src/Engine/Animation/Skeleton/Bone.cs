using System.Numerics;
using Zidir.Engine.Core;

namespace Zidir.Engine.Animation;

/// <summary>
/// One bone of a <see cref="Skeleton"/>: its local pose this frame (set by the animation state) and
/// its transforms in skeleton space (the figure's own, mirrored when flipped) and in the world (the
/// skeleton's object, or a canvas for a UI skeleton). A bone points along its x axis; a renderer
/// draws a limb from <see cref="WorldPosition"/> to <see cref="WorldTip"/>.
/// </summary>
public sealed class Bone
{
    internal Matrix3x2 skeletonMatrix = Matrix3x2.Identity;
    internal float aimOffset;

    internal Bone(BoneData data, Skeleton skeleton, Bone? parent)
    {
        Data = data;
        Skeleton = skeleton;
        Parent = parent;
        SetToSetupPose();
    }

    public BoneData Data { get; }
    public Skeleton Skeleton { get; }
    public Bone? Parent { get; }
    public string Name => Data.Name;
    public int Index => Data.Index;
    public float Length => Data.Length;

    // ---- local pose (relative to the parent), as the animations left it ----

    public float X { get; internal set; }
    public float Y { get; internal set; }

    /// <summary>Degrees, before any aim (see <see cref="AppliedRotation"/>).</summary>
    public float Rotation { get; internal set; }
    public float ScaleX { get; internal set; }
    public float ScaleY { get; internal set; }

    /// <summary>The local rotation used for the transforms: the pose's, plus the aim's turn on the aim bone.</summary>
    public float AppliedRotation
    {
        get
        {
            Skeleton.EnsureWorld();
            return Rotation + aimOffset;
        }
    }

    internal void SetToSetupPose()
    {
        X = Data.X;
        Y = Data.Y;
        Rotation = Data.Rotation;
        ScaleX = Data.ScaleX;
        ScaleY = Data.ScaleY;
    }

    // ---- skeleton space ----

    /// <summary>Bone space to skeleton space (the flip included), as row vectors: p' = p * M.</summary>
    public Matrix3x2 SkeletonMatrix
    {
        get
        {
            Skeleton.EnsureWorld();
            return skeletonMatrix;
        }
    }

    public Vector2 SkeletonPosition => SkeletonMatrix.Translation;

    // ---- world ----

    /// <summary>Bone space to world space: the skeleton matrix followed by the skeleton's root.</summary>
    public Matrix3x2 WorldMatrix => SkeletonMatrix * Skeleton.RootToWorld;

    /// <summary>Where the bone starts in the world; z is the skeleton object's.</summary>
    public Vector3 WorldPosition
    {
        get
        {
            Vector2 p = WorldMatrix.Translation;
            return new Vector3(p.X, p.Y, Skeleton.RootZ);
        }
    }

    /// <summary>Where the bone ends (its length along its x axis) in the world.</summary>
    public Vector2 WorldTip => Vector2.Transform(new Vector2(Length, 0f), WorldMatrix);

    /// <summary>The world angle of the bone's x axis in degrees, counter-clockwise from world +x.</summary>
    public float WorldRotation
    {
        get
        {
            Matrix3x2 m = WorldMatrix;
            return MathF.Atan2(m.M12, m.M11) * Mathf.Rad2Deg;
        }
    }

    public float WorldScaleX
    {
        get
        {
            Matrix3x2 m = WorldMatrix;
            return MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12);
        }
    }

    public float WorldScaleY
    {
        get
        {
            Matrix3x2 m = WorldMatrix;
            return MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22);
        }
    }

    /// <summary>True when the bone is drawn mirrored in the world (a flipped skeleton, a negative scale).</summary>
    public bool IsMirrored => WorldMatrix.GetDeterminant() < 0f;

    public Vector2 LocalToWorld(Vector2 local) => Vector2.Transform(local, WorldMatrix);

    public Vector2 WorldToLocal(Vector2 world) =>
        Matrix3x2.Invert(WorldMatrix, out Matrix3x2 inv) ? Vector2.Transform(world, inv) : Vector2.Zero;

    public override string ToString() => Name;
}
