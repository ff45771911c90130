/*
 * Checks that a BoneFollower places its object on a bone of an animated skeleton, so that weapons
 * and effects move with it. RigWorld supplies the rigs and the frames; SetBone names the skeleton
 * and the bone, and after some steps the follower's transform is compared with the bone's own
 * world values. Position, axis directions, depth and an unknown bone name are covered.
 */
using System.Numerics;
using Zidir.Engine.Animation;
using Zidir.Engine.Core;

namespace Zidir.Engine.Tests.Animation.Skeletal;

public sealed class BoneFollowerTests : IDisposable
{
    readonly RigWorld w = new();

    public void Dispose() => w.Dispose();

    static void Near(Vector2 expected, Vector2 actual, string what) =>
        Assert.True(Vector2.Distance(expected, actual) <= 1e-3f, $"{what}: expected {expected}, got {actual}");

    /// <summary>
    /// The first row of a System.Numerics matrix is where the x axis goes and the second where the
    /// y axis goes. Normalising drops the scale and keeps the direction, so mirroring still shows
    /// as a reversed axis.
    /// </summary>
    static Vector2 Axis(Matrix3x2 m, bool y) => Vector2.Normalize(y ? new Vector2(m.M21, m.M22) : new Vector2(m.M11, m.M12));

    /// <summary>
    /// Covers the combinations of a mirrored skeleton and a turned parent. Both reverse the x
    /// direction, so the follower has to work out its rotation from the bone's world axes and its
    /// own parent, not copy an angle. Comparing both axes catches a mirroring that one axis alone
    /// would miss.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]   // the follower sits under a group turned half about y, as the hero's weapon group does
    [InlineData(true, true)]
    public void A_follower_takes_the_bones_position_rotation_and_mirroring_but_keeps_its_scale(bool flip, bool flippedParent)
    {
        SkeletonAnimator soldier = w.Make(RigWorld.Rig("soldier"), new Vector3(1f, 2f, 4f));
        soldier.AnimationState.SetAnimation(0, "run", true);
        soldier.Skeleton.FlipX = flip;
        var group = new GameObject("weapons").transform;
        group.SetParent(soldier.transform, false);
        if (flippedParent) group.localEulerAngles = new Vector3(0f, 180f, 0f);
        var gun = new GameObject("rifle");
        gun.transform.SetParent(group, false);
        gun.transform.localScale = new Vector3(1.5f, 0.5f, 1f);
        var muzzle = new GameObject("muzzle").transform;
        muzzle.SetParent(gun.transform, false);
        // Dividing by the gun's scale cancels it out: 0.5 / 1.5 * 1.5 is 0.5 again, so the child
        // sits at the rig's distance from the bone although the gun is stretched.
        muzzle.localPosition = new Vector3(0.5f / 1.5f, 0.05f / 0.5f, 0f); // the rig's muzzle, in the scaled gun's space
        var follower = gun.AddComponent<BoneFollower>();
        follower.SetBone(soldier, "gun");

        w.Step(9);

        Bone bone = soldier.Skeleton.FindBone("gun")!;
        Matrix4x4 m = gun.transform.localToWorldMatrix;
        Near(bone.WorldPosition.XY, gun.transform.position.XY, "position");
        // The depth comes from the skeleton, which was placed at z 4, because z following is left
        // switched on here.
        Assert.Equal(4f, gun.transform.position.Z, 4);
        Near(Axis(bone.WorldMatrix, y: false), Vector2.Normalize(new Vector2(m.M11, m.M12)), "x axis");
        Near(Axis(bone.WorldMatrix, y: true), Vector2.Normalize(new Vector2(m.M21, m.M22)), "y axis");
        Assert.Equal(new Vector3(1.5f, 0.5f, 1f), gun.transform.localScale);
        // So a child of the follower lands where the rig's muzzle is, facing either way.
        Near(soldier.Skeleton.FindBone("muzzle")!.WorldPosition.XY, muzzle.position.XY, "muzzle");
    }

    /// <summary>
    /// The skeleton stands at z 4 and the effect at -1, so a copied depth would show at once, while
    /// x and y must still follow the bone.
    /// </summary>
    [Fact]
    public void Without_z_following_the_follower_keeps_its_own_z()
    {
        SkeletonAnimator soldier = w.Make(RigWorld.Rig("soldier"), new Vector3(0f, 0f, 4f));
        var fx = new GameObject("slash");
        fx.transform.position = new Vector3(0f, 0f, -1f);
        var f = fx.AddComponent<BoneFollower>();
        f.followZPosition = false;
        f.SetBone(soldier, "handFront");
        w.Step();
        Assert.Equal(-1f, fx.transform.position.Z);
        Near(soldier.Skeleton.FindBone("handFront")!.WorldPosition.XY, fx.transform.position.XY, "position");
    }

    /// <summary>
    /// The object starts at (7, 7), so a fall back to the origin would be seen. Three frames give
    /// the follower several chances to repeat its error, and only one line may appear.
    /// </summary>
    [Fact]
    public void A_follower_of_a_missing_bone_stays_put_and_says_so_once()
    {
        using var log = new Content.LogCapture();
        SkeletonAnimator soldier = w.Make(RigWorld.Rig("soldier"), name: "enemy-42");
        var gun = new GameObject("pistol");
        gun.transform.position = new Vector3(7f, 7f, 0f);
        gun.AddComponent<BoneFollower>().SetBone(soldier, "tail");
        w.Step(3);
        Assert.Equal(new Vector3(7f, 7f, 0f), gun.transform.position);
        Assert.Single(log.Errors("no bone 'tail'"));
    }
}
