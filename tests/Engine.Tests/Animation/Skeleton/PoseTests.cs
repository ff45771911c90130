using System.Numerics;
using Zidir.Engine.Animation;
using Zidir.Engine.Core;

namespace Zidir.Engine.Tests.Animation.Skeletal;

/// <summary>Bone world transforms: facing, the object's transform and parents, aiming, canvas placement.</summary>
public sealed class PoseTests : IDisposable
{
    readonly RigWorld w = new();

    public void Dispose() => w.Dispose();

    static void Near(Vector2 expected, Vector2 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    [Fact]
    public void FlipX_mirrors_every_bone_about_the_root()
    {
        SkeletonAnimator a = w.Make(RigWorld.Rig("soldier"), new Vector3(5f, 2f, 0f));
        a.AnimationState.SetAnimation(0, "run", true);
        w.Step(7);
        var right = a.Skeleton.Bones.Select(b => (pos: b.WorldPosition.XY, rot: b.WorldRotation, tip: b.WorldTip)).ToArray();

        a.Skeleton.FlipX = true; // read back without another frame: the pose is the same

        for (int i = 0; i < right.Length; i++)
        {
            Bone b = a.Skeleton.Bones[i];
            Near(new Vector2(10f - right[i].pos.X, right[i].pos.Y), b.WorldPosition.XY);
            Near(new Vector2(10f - right[i].tip.X, right[i].tip.Y), b.WorldTip);
            Assert.Equal(0f, Mathf.DeltaAngle(180f - right[i].rot, b.WorldRotation), 2);
            Assert.True(b.IsMirrored, b.Name);
        }
    }

    [Fact]
    public void Bone_world_values_follow_the_object_and_its_parents()
    {
        var parent = new GameObject("vehicle").transform;
        parent.position = new Vector3(10f, 0f, 0f);
        parent.eulerAngles = new Vector3(0f, 0f, 90f);
        SkeletonAnimator a = w.Make();
        a.transform.SetParent(parent, false);
        a.transform.localPosition = new Vector3(1f, 0f, 0f); // world (10, 1)
        a.transform.localScale = new Vector3(2f, 2f, 1f);
        Bone hand = a.Skeleton.FindBone("hand")!;              // (1, 1) in the figure

        Near(new Vector2(8f, 3f), hand.WorldPosition.XY);      // (1, 1) turned a quarter, doubled, moved
        Near(new Vector2(8f, 4f), hand.WorldTip);               // half a metre along +x, turned and doubled
        Assert.Equal(90f, hand.WorldRotation, 3);
        Assert.Equal(2f, hand.WorldScaleX, 4);

        parent.position = new Vector3(0f, 0f, 3f); // no frame needed
        Assert.Equal(new Vector3(-2f, 3f, 3f), hand.WorldPosition, new Vector3Comparer(1e-4f));

        a.AnimationState.SetAnimation(0, "pose", true); // the arm turns up: the hand goes to (0, 2)
        w.Step();
        Near(new Vector2(-4f, 1f), hand.WorldPosition.XY);
        Near(new Vector2(-4f, 1f), Vector2.Transform(Vector2.Zero, hand.WorldMatrix));
        Near(Vector2.Zero, hand.WorldToLocal(hand.WorldPosition.XY));
    }

    // The aim bone sits at (0, 2) of a figure standing at (3, 1): at (3, 3) in the world. It may turn
    // from -30 to 45 degrees off level.
    [Theory]
    [InlineData(20f, false, 20f)]
    [InlineData(-25f, false, -25f)]
    [InlineData(44f, false, 44f)]
    [InlineData(80f, false, 45f)]     // clamped up
    [InlineData(-60f, false, -30f)]   // clamped down
    [InlineData(170f, false, 45f)]    // behind the figure: as far up as it goes
    [InlineData(20f, true, 20f)]      // facing left: the same limits, mirrored
    [InlineData(-60f, true, -30f)]
    public void The_aim_bone_points_at_its_target_within_its_limits(float targetAngle, bool flip, float expectedAngle)
    {
        SkeletonAnimator a = w.Make(position: new Vector3(3f, 1f, 0f));
        a.Skeleton.FlipX = flip;
        float rad = targetAngle * Mathf.Deg2Rad;
        var origin = new Vector2(3f, 3f);
        var target = origin + new Vector2((flip ? -1f : 1f) * MathF.Cos(rad), MathF.Sin(rad)) * 5f;

        a.Skeleton.SetAimTarget(target);
        w.Step();

        Bone aim = a.Skeleton.AimBone!;
        float expectedWorld = flip ? 180f - expectedAngle : expectedAngle;
        Assert.Equal(0f, Mathf.DeltaAngle(expectedWorld, aim.WorldRotation), 3);
        Near(origin, aim.WorldPosition.XY);
        Assert.Equal(0f, aim.Rotation); // the pose itself is untouched; the aim adds its turn
        Assert.Equal(expectedAngle, aim.AppliedRotation, 3);

        a.Skeleton.ClearAimTarget();
        Assert.Equal(flip ? 180f : 0f, aim.WorldRotation, 3);
    }

    [Fact]
    public void The_soldiers_aim_bone_tracks_a_point_while_the_body_runs()
    {
        SkeletonAnimator a = w.Make(RigWorld.Rig("soldier"), new Vector3(-2f, 0f, 0f));
        a.AnimationState.SetAnimation(0, "run", true);
        var target = new Vector2(4f, 2.5f);
        Bone aim = a.Skeleton.FindBone("aim")!;
        for (int frame = 0; frame < 40; frame++)
        {
            a.Skeleton.SetAimTarget(target);
            w.Step();
            Vector2 to = target - aim.WorldPosition.XY;
            float wanted = MathF.Atan2(to.Y, to.X) * Mathf.Rad2Deg;
            Assert.Equal(0f, Mathf.DeltaAngle(wanted, aim.WorldRotation), 2);
        }
    }

    [Fact]
    public void A_ui_skeleton_places_its_bones_in_reference_pixels_and_can_run_on_real_time()
    {
        w.Host.Time.timeScale = 0f; // a pause menu
        var go = new GameObject("label");
        var g = go.AddComponent<SkeletonGraphic>();
        g.referencePosition = new Vector2(360f, 900f);
        g.pixelsPerUnit = 50f;
        g.unscaledTime = true;
        g.Initialize(RigWorld.Fixture);
        var done = new List<string>();
        g.AnimationState.Complete += e => done.Add(e.Animation.Name);
        g.AnimationState.SetAnimation(0, "once", false);

        Bone arm = g.Skeleton.FindBone("arm")!;
        Near(new Vector2(360f, 850f), arm.WorldPosition.XY); // 1 m up is 50 px up the screen (y down)
        Near(new Vector2(410f, 850f), arm.WorldTip);
        w.Step(30);
        Assert.Equal(["once"], done);
    }

    sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
        public int GetHashCode(Vector3 v) => 0;
    }
}
