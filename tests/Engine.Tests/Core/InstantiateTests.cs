/*
 * Covers the ways GameObject.Instantiate makes an object: copying a live one, with or without a
 * position, and building from a registered template. The Gun component holds one field of each
 * kind a copy must treat differently and records where it was when it woke, which shows whether
 * placement came before Awake. The host field is needed because objects live in the current host.
 */
using System.Numerics;
using Zidir.Engine.Core;
using Zidir.Engine.Hosting;

namespace Zidir.Engine.Tests.Core;

public class InstantiateTests
{
    readonly HeadlessHost host = new();

    public sealed class Gun : Component
    {
        public Transform? muzzle;
        public GameObject? outside;
        public List<Transform> points = new();
        public int[] buffer = new int[2];
        public string label = "";
        public Vector3 positionAtAwake;
        protected internal override void Awake() => positionAtAwake = transform.position;
    }

    [Fact]
    public void A_copy_points_at_its_own_parts_and_owns_its_buffers()
    {
        var outside = new GameObject("World");
        var gun = new GameObject("Gun");
        var muzzle = new GameObject("Muzzle");
        muzzle.transform.SetParent(gun.transform);
        muzzle.transform.localPosition = new Vector3(1, 0, 0);
        var g = gun.AddComponent<Gun>();
        g.muzzle = muzzle.transform;
        g.outside = outside;
        g.points.Add(muzzle.transform);
        g.label = "m4";

        var copy = GameObject.Instantiate(gun, new Vector3(5, 0, 0), Quaternion.Identity);
        var c = copy.GetComponent<Gun>()!;
        Assert.Equal("Gun(Clone)", copy.name);
        Assert.NotSame(g, c);
        // A reference to a part inside the copied tree is redirected to the matching part of the
        // copy, in plain fields and list items alike; the reference to World, outside the tree, is
        // kept.
        Assert.Same(copy.transform.GetChild(0), c.muzzle);
        Assert.Same(c.muzzle, c.points[0]);
        Assert.Same(outside, c.outside);
        Assert.NotSame(g.points, c.points);
        Assert.NotSame(g.buffer, c.buffer);
        Assert.Equal("m4", c.label);
        Assert.Equal(new Vector3(5, 0, 0), c.positionAtAwake); // woke after it was placed
        // The copy's root is at x = 5 and the muzzle's local offset is 1, giving 6.
        Assert.Equal(new Vector3(6, 0, 0), c.muzzle!.position);

        host.Step(1 / 60f);
        Assert.True(g.IsAlive && c.IsAlive);
    }

    [Fact]
    public void A_template_builds_a_fresh_object_that_wakes_where_it_is_placed()
    {
        var template = Templates.Register("Test/Crate", () =>
        {
            var go = new GameObject("Crate");
            go.AddComponent<Gun>();
            return go;
        });
        var parent = new GameObject("Parent");
        parent.transform.position = new Vector3(0, 2, 0);
        // The position is in world space: under a parent at y = 2 the crate wakes at y = 2, not 4.
        // Without a position, as for b, it wakes at the parent's place.
        var a = GameObject.Instantiate(template, new Vector3(3, 2, 0), Quaternion.Identity, parent.transform);
        var b = GameObject.Instantiate(Templates.Get("Test/Crate")!, parent.transform);
        Assert.NotSame(a, b);
        Assert.Equal(new Vector3(3, 2, 0), a.GetComponent<Gun>()!.positionAtAwake);
        Assert.Equal(new Vector3(0, 2, 0), b.GetComponent<Gun>()!.positionAtAwake);
        Assert.Same(parent.transform, a.transform.parent);
        Assert.Null(Templates.Get("Test/Missing"));
    }

    [Fact]
    public void An_inactive_original_gives_an_inactive_copy_that_wakes_when_shown()
    {
        var original = new GameObject("Box");
        // Must precede AddComponent, which would otherwise wake the probe at once.
        original.SetActive(false);
        var probe = original.AddComponent<Probe>();
        var copy = GameObject.Instantiate(original);
        var cp = copy.GetComponent<Probe>()!;
        Assert.False(copy.activeSelf);
        Assert.Empty(cp.Calls);
        copy.SetActive(true);
        Assert.Equal(new[] { "Box(Clone).Awake", "Box(Clone).OnEnable" }, cp.Calls);
        // The copy records into its own list, not the original's.
        Assert.DoesNotContain(probe.Calls, c => c.StartsWith("Box(Clone)"));
    }
}
