/*
 * Checks how transforms combine a parent's scale, rotation and position, and what SetParent keeps
 * or changes. Each test builds a small hierarchy, sets local or world values and reads back the
 * other kind. Near compares vectors with a small tolerance, because rotations pass through
 * quaternions and pick up rounding errors.
 */
using System.Numerics;
using Zidir.Engine.Core;
using Zidir.Engine.Hosting;

namespace Zidir.Engine.Tests.Core;

public class TransformTests
{
    /// <summary>
    /// New root objects land in this host's active scene, though few tests name the host.
    /// </summary>
    readonly HeadlessHost host = new();

    static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void Children_follow_their_parent_in_position_rotation_and_scale()
    {
        var parent = new GameObject("P").transform;
        var child = new GameObject("C").transform;
        child.SetParent(parent);
        child.localPosition = new Vector3(1, 0, 0);
        parent.position = new Vector3(10, 5, 0);
        parent.localEulerAngles = new Vector3(0, 0, 90);
        parent.localScale = new Vector3(2, 2, 1);
        // The child's (1, 0, 0) is scaled to (2, 0, 0), turned by 90 degrees to (0, 2, 0), then
        // moved by (10, 5, 0).
        Near(new Vector3(10, 7, 0), child.position);
        Near(new Vector3(0, 1, 0), child.right);
        Assert.Equal(90f, child.eulerAngles.Z, 3);
    }

    [Fact]
    public void Reparenting_keeps_the_world_placement_or_the_local_one_as_asked()
    {
        var parent = new GameObject("P").transform;
        parent.position = new Vector3(3, 4, 0);
        parent.localScale = new Vector3(2, 2, 1);
        var a = new GameObject("A").transform;
        a.position = new Vector3(5, 4, 0);
        a.SetParent(parent, worldPositionStays: true);
        Near(new Vector3(5, 4, 0), a.position);
        // The offset from the parent, (2, 0, 0), is divided by its scale of 2; the local scale
        // halves so that the world size stays the same.
        Near(new Vector3(1, 0, 0), a.localPosition);
        Near(new Vector3(0.5f, 0.5f, 1), a.localScale);

        var b = new GameObject("B").transform;
        b.position = new Vector3(5, 4, 0);
        b.SetParent(parent, worldPositionStays: false);
        Near(new Vector3(5, 4, 0), b.localPosition);
        // The local (5, 4) is doubled to (10, 8) and added to the parent's (3, 4).
        Near(new Vector3(13, 12, 0), b.position);

        // No second argument: the world position is kept, and the object becomes a root of the
        // active scene.
        a.SetParent(null);
        Near(new Vector3(5, 4, 0), a.position);
        Assert.Contains(a.gameObject, host.Scenes.activeScene.GetRootGameObjects());
    }

    [Theory]
    [InlineData(0, 0, 30)]
    [InlineData(0, 180, 0)]
    [InlineData(0, 180, 15)]
    [InlineData(20, 40, 60)]
    public void Euler_angles_read_back_as_set(float x, float y, float z)
    {
        var t = new GameObject("T").transform;
        t.localEulerAngles = new Vector3(x, y, z);
        t.localRotation = t.localRotation; // force a read back from the quaternion
        Near(Transform.FromEuler(new Vector3(x, y, z)) is var q ? Vector3.Transform(Vector3.UnitX, q) : default, t.right);
        Vector3 e = t.localEulerAngles;
        // Different angles can describe the same rotation, so the turned Y axis is compared rather
        // than the numbers; together with the X axis above it fixes the rotation.
        Near(Vector3.Transform(Vector3.UnitY, Transform.FromEuler(new Vector3(x, y, z))), Vector3.Transform(Vector3.UnitY, Transform.FromEuler(e)));
    }

    [Fact]
    public void A_half_turn_about_y_mirrors_the_facing()
    {
        var t = new GameObject("T").transform;
        t.localEulerAngles = new Vector3(0, 180, 0);
        Near(new Vector3(-1, 0, 0), t.right);
        Near(new Vector3(0, 1, 0), t.up);
        var child = new GameObject("Gun").transform;
        child.SetParent(t, false);
        child.localPosition = new Vector3(2, 0, 0);
        Near(new Vector3(-2, 0, 0), child.position);
    }

    [Fact]
    public void A_transform_cannot_become_its_own_ancestor()
    {
        var a = new GameObject("A").transform;
        var b = new GameObject("B").transform;
        b.SetParent(a);
        // Would close a loop, so the call is ignored without an exception and the first link
        // stays.
        a.SetParent(b);
        Assert.Null(a.parent);
        Assert.Same(a, b.parent);
        Assert.Same(b, a.Find("B"));
    }
}
