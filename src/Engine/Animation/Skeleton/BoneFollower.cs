using System.Numerics;
using Zidir.Engine.Core;

namespace Zidir.Engine.Animation;

/// <summary>
/// Keeps its object on a named bone of a skeleton (a gun in the hand, an effect on a blade, a rider on
/// a vehicle): each LateUpdate it takes the bone's world position, and optionally its rotation, its
/// mirroring and the skeleton's z. It never changes the object's scale. A mirrored bone is followed
/// by a half turn about y (as the figures themselves turn), so children mirror with it.
/// </summary>
public sealed class BoneFollower : Component
{
    public SkeletonComponent? skeletonRenderer;
    public string boneName = "";
    public bool followBoneRotation = true;
    public bool followSkeletonFlip = true;

    /// <summary>Take the skeleton object's z; when false the object keeps its own.</summary>
    public bool followZPosition = true;

    Bone? bone;
    string? reported;

    /// <summary>The bone followed, or null when there is no skeleton or no bone of that name.</summary>
    public Bone? Bone
    {
        get
        {
            if (skeletonRenderer == null || !skeletonRenderer.IsAlive) return null;
            Skeleton sk = skeletonRenderer.Skeleton;
            if (bone != null && bone.Skeleton == sk && bone.Name == boneName) return bone;
            bone = sk.FindBone(boneName);
            if (bone == null && reported != boneName)
            {
                reported = boneName;
                Log.Error($"{this}: rig '{sk.Data.Name}' has no bone '{boneName}' to follow.");
            }
            return bone;
        }
    }

    /// <summary>Binds to <paramref name="bone"/> of <paramref name="skeleton"/> and moves there at once.</summary>
    public void SetBone(SkeletonComponent skeleton, string bone)
    {
        skeletonRenderer = skeleton;
        boneName = bone ?? "";
        Follow();
    }

    protected internal override void LateUpdate() => Follow();

    /// <summary>Moves onto the bone now.</summary>
    public void Follow()
    {
        Bone? b = Bone;
        if (b == null) return;
        Matrix3x2 m = b.WorldMatrix;
        Transform t = transform;
        float z = followZPosition ? b.Skeleton.RootZ : t.position.Z;
        t.position = new Vector3(m.M31, m.M32, z);

        bool mirrored = followSkeletonFlip && m.GetDeterminant() < 0f;
        if (followBoneRotation)
        {
            // Mirrored: a turn by the angle of the unmirrored axis, then a half turn about y.
            float angle = MathF.Atan2(m.M12, mirrored ? -m.M11 : m.M11) * Mathf.Rad2Deg;
            t.rotation = Transform.FromEuler(new Vector3(0f, mirrored ? 180f : 0f, angle));
        }
        else if (followSkeletonFlip)
        {
            Vector3 e = t.eulerAngles;
            t.eulerAngles = new Vector3(e.X, mirrored ? 180f : 0f, e.Z);
        }
    }
}
