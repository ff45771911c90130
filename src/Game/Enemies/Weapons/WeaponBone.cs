using Zidir.Combat.Units;
using Zidir.Engine.Animation;
using Zidir.Engine.Core;

namespace Zidir.Enemies.Weapons;

/// <summary>How an enemy's weapon part rides on a bone of its holder's skeleton: the gun on its gun bone, the knife on its knife bone.</summary>
static class WeaponBone
{
    /// <summary>The part's bone follower, added when it has none.</summary>
    public static BoneFollower Follower(GameObject part) => part.GetComponent<BoneFollower>() ?? part.AddComponent<BoneFollower>();

    /// <summary>
    /// Binds the part to <paramref name="holder"/>'s bone <paramref name="boneName"/> (bone rotation,
    /// skeleton flip and z followed, scale not) and shows it. A holder without a skeleton leaves the part where it is.
    /// </summary>
    public static void Bind(GameObject part, BoneFollower bone, BaseEnemy holder, string boneName)
    {
        if (holder.skeletonAnimation != null)
        {
            bone.followBoneRotation = true;
            bone.followSkeletonFlip = true;
            bone.followZPosition = true;
            bone.SetBone(holder.skeletonAnimation, boneName);
        }
        part.SetActive(true);
    }
}
