using System.Numerics;
using Zidir.Art;
using Zidir.Engine.Animation;
using Zidir.Engine.Core;
using Zidir.Engine.Physics;

namespace Zidir.Combat.Units;

/// <summary>
/// The pieces every object template built in code is laid out of: empty children at a local
/// point, boxes on a child of their own, children that follow a rig's bone, and the drawn rig on a
/// child. The hero's, the guns', the boat's, the enemies' and the bosses' templates all use these.
/// </summary>
public static class TemplateBuilder
{
    /// <summary>An empty child of <paramref name="parent"/> named <paramref name="name"/> at <paramref name="localPosition"/>.</summary>
    public static Transform Child(Transform parent, string name, Vector3 localPosition)
    {
        var child = new GameObject(name);
        child.transform.SetParent(parent, false);
        child.transform.localPosition = localPosition;
        return child.transform;
    }

    /// <summary>An empty child at a point of the plane.</summary>
    public static Transform Child(Transform parent, string name, Vector2 localPosition) => Child(parent, name, new Vector3(localPosition, 0f));

    /// <summary>A box of <paramref name="size"/> at <paramref name="offset"/> on a child of its own, on <paramref name="layer"/> when one is given.</summary>
    public static BoxCollider2D Box(Transform parent, string name, Vector2 offset, Vector2 size, int? layer = null, bool trigger = false)
    {
        Transform t = Child(parent, name, Vector2.Zero);
        if (layer is int l) t.gameObject.layer = l;
        BoxCollider2D box = t.gameObject.AddComponent<BoxCollider2D>();
        box.offset = offset;
        box.size = size;
        if (trigger) box.isTrigger = true;
        return box;
    }

    /// <summary>A child that follows <paramref name="bone"/> of <paramref name="skeleton"/> (its turn too when <paramref name="followRotation"/>), moved onto it at once.</summary>
    public static BoneFollower Follower(Transform parent, string name, SkeletonComponent skeleton, string bone, bool followRotation = true)
    {
        BoneFollower follower = Child(parent, name, Vector2.Zero).gameObject.AddComponent<BoneFollower>();
        follower.followBoneRotation = followRotation;
        follower.SetBone(skeleton, bone);
        return follower;
    }

    /// <summary>The drawn rig of <paramref name="rigPath"/> in <paramref name="look"/> on a child of its own.</summary>
    public static SkeletonAnimator Rig(Transform parent, string name, string rigPath, RigLook look, int sortingOrder = 0) =>
        RigRenderer.AddRig(Child(parent, name, Vector2.Zero).gameObject, rigPath, look, sortingOrder);
}
