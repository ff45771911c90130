using Zidir.Combat.Units;
using Zidir.Engine.Animation;
using Zidir.Engine.Core;

namespace Zidir.Enemies.Weapons;

/// <summary>
/// The knife an enemy holds: it follows the enemy's knife bone. The strike itself is dealt by the
/// enemy kind; <see cref="windBone"/> names the bone its slash effect sits on.
/// </summary>
public class BaseMeleeWeaponEnemy : Component
{
    public SkeletonComponent? skeletonAnimation;
    public string windBone = "";
    public BoneFollower? bone;

    protected override void Awake() => bone ??= WeaponBone.Follower(gameObject);

    /// <summary>Binds the part to <paramref name="shooter"/>'s knife bone (bone rotation, skeleton flip and z followed, scale not) and shows it.</summary>
    public void Active(BaseEnemy shooter)
    {
        bone ??= WeaponBone.Follower(gameObject);
        WeaponBone.Bind(gameObject, bone, shooter, shooter.knifeBone);
    }
}
