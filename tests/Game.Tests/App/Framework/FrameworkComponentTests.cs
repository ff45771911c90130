/*
 * Runs the framework's components and helpers inside a test host and checks what they leave
 * behind: component state, recorded draw calls or moved transforms. xUnit builds a new instance of
 * the class for each test case, so each case has its own rig, which Dispose tears down. Where a
 * component works over time, the test makes its objects first, steps rig frames, then asserts. The
 * spin tests go through two helpers: Spinner builds the object and Pointer feeds fake input to the
 * host. The map tests run no frames.
 */
using System.Numerics;
using Zidir.App.Framework;
using Zidir.Engine.Core;
using Zidir.Engine.Hosting;
using Zidir.Engine.Input;
using Zidir.Engine.Rendering;
using Zidir.Engine.UI;
using Zidir.Tests.Shared;

namespace Zidir.Game.Tests.App.Framework;

/// <summary>The framework's small components and the read-only map.</summary>
public sealed class FrameworkComponentTests : IDisposable
{
    const float Dt = 1f / 60f;

    readonly HostRig rig = new(Dt);

    public void Dispose() => rig.Host.Dispose();

    /// <summary>
    /// Tests expect one matching call after 200 frames, so this list must hold the latest frame's
    /// calls and not pile up over a run.
    /// </summary>
    RecordingGraphics Drawn => rig.Host.Graphics;

    /// <summary>
    /// One frame closes a tenth of the gap to the real frame time, so the gap shrinks by a factor
    /// of 0.9 a frame. After 200 frames less than a billionth of it is left, and the text settles
    /// at 1000 / 60 = 16.7 ms.
    /// </summary>
    [Fact]
    public void FPSDisplay_smooths_the_frame_time_and_draws_it_yellow_in_the_top_left_corner()
    {
        var fps = new GameObject("FPS").AddComponent<FPSDisplay>();
        rig.Frame();
        Assert.Equal(Dt * 0.1f, fps.deltaTime, 6); // a tenth of the way from 0

        rig.Frames(200);
        Assert.Equal(Dt, fps.deltaTime, 5);
        Assert.Equal("16.7 ms (60 fps)", fps.Text);
        DrawCall text = Assert.Single(Drawn.Calls, c => c.Kind == DrawKind.Text && c.Text == "16.7 ms (60 fps)");
        Assert.Equal((0f, 0f), (text.X, text.Y));
        Assert.Equal(new Color(1f, 1f, 0f, 1f), text.Color);
        Assert.Equal(Drawn.Calls[^1], text); // above everything else

        rig.Frames(200, 1f / 30f);
        Assert.Equal("33.3 ms (30 fps)", fps.Text);
    }

    /// <summary>
    /// Six switches are turned on but five lines come out: two that need no switch, then drawCall,
    /// memory and GC. The length check proves that setPassCall, vertices and triangles leave no
    /// blank line behind.
    /// </summary>
    [Fact]
    public void RenderStatsScript_lists_the_counters_it_has_in_order_and_leaves_out_those_the_engine_lacks()
    {
        var cam = new GameObject("Camera").AddComponent<Camera2D>();
        cam.transform.position = new Vector3(0f, 0f, -10f);
        for (int i = 0; i < 3; i++) new GameObject("Sprite " + i).AddComponent<SpriteRenderer>();
        var stats = new GameObject("Stats").AddComponent<RenderStatsScript>();
        stats.setPassCall = stats.drawCall = stats.vertices = stats.triangles = stats.memory = stats.GC = true;
        rig.Frames(200);

        string[] lines = stats.statsText.Split('\n');
        Assert.Equal(["Frame Time: 16.7 ms", "FPS: 60", "Draw Calls: 4"], lines[..3]);
        Assert.Equal(5, lines.Length);
        Assert.Matches(@"^System Memory: [1-9]\d* MB$", lines[3]);
        Assert.Matches(@"^GC Memory: \d+ MB$", lines[4]);
        DrawCall text = Assert.Single(Drawn.Calls, c => c.Kind == DrawKind.Text && c.Source == stats);
        Assert.Equal((10f, 10f), (text.X, text.Y));
        Assert.Equal(new Color(1f, 0f, 0f, 1f), text.Color);

        stats.drawCall = stats.memory = stats.GC = false;
        rig.Frame();
        Assert.Equal("Frame Time: 16.7 ms\nFPS: 60", stats.statsText);
    }

    [Fact]
    public void LitmitFps_caps_the_frame_rate_at_60_when_it_starts()
    {
        rig.Host.Screen.targetFrameRate = 144;
        new GameObject("Cap").AddComponent<LitmitFps>();
        rig.Frame();
        Assert.Equal(60, rig.Host.Screen.targetFrameRate);
    }

    /// <summary>
    /// Four transforms give steps of 360 / 4 = 90 degrees, from positive X towards positive Z.
    /// Index 1 therefore lands at X = 2 cos 90 = 0, Z = 2 sin 90 = 2. The starting X and Z of 9 are
    /// overwritten, while Y keeps its i + 1.
    /// </summary>
    [Fact]
    public void SpawnInCircle_spaces_its_transforms_evenly_round_the_origin_keeping_their_heights()
    {
        var circle = new GameObject("Circle").AddComponent<SpawnInCircle>();
        circle.radius = 2f;
        for (int i = 0; i < 4; i++)
        {
            var t = new GameObject("Item " + i).transform;
            t.position = new Vector3(9f, i + 1f, 9f);
            circle.tfList.Add(t);
        }

        circle.Spawn();

        Vector3[] expected = [new(2f, 1f, 0f), new(0f, 2f, 2f), new(-2f, 3f, 0f), new(0f, 4f, -2f)];
        for (int i = 0; i < 4; i++)
        {
            Vector3 p = circle.tfList[i].position;
            Assert.Equal(expected[i].X, p.X, 4);
            Assert.Equal(expected[i].Y, p.Y, 4);
            Assert.Equal(expected[i].Z, p.Z, 4);
        }
    }

    [Fact]
    public void SetLayerRecursively_reaches_every_object_below()
    {
        var root = new GameObject("Root");
        var child = new GameObject("Child");
        var grandchild = new GameObject("Grandchild");
        var other = new GameObject("Other") { layer = 3 };
        child.transform.SetParent(root.transform);
        grandchild.transform.SetParent(child.transform);

        FrameWorkUtility.SetLayerRecursively(root, 9);

        Assert.Equal([9, 9, 9, 3], new[] { root.layer, child.layer, grandchild.layer, other.layer });
    }

    /// <summary>
    /// With a half height of 5 the half width is 5 * 9 / 16 = 2.8125. The camera stands at Z = -10,
    /// so the last point is centred in X and Y and depth alone rejects it.
    /// </summary>
    [Theory]
    [InlineData(2f, 4f, 0f, true)]
    [InlineData(-2.8f, -4.9f, 0f, true)]
    [InlineData(3f, 0f, 0f, false)]     // beyond the side (half width 2.8125)
    [InlineData(0f, 5.1f, 0f, false)]   // above
    [InlineData(0f, 0f, -20f, false)]   // behind the camera
    public void A_point_is_visible_inside_the_view_and_in_front_of_the_camera(float x, float y, float z, bool visible)
    {
        Camera2D cam = Camera();
        Assert.Equal(visible, FrameWorkUtility.IsVisible(cam, new Vector3(x, y, z)));
    }

    /// <summary>
    /// Both centres lie outside the view, so a check of the centre point alone would wrongly reject
    /// 3.2.
    /// </summary>
    [Theory]
    [InlineData(3.2f, true)]    // its left edge (2.7) is in view
    [InlineData(3.4f, false)]   // all of it beyond 2.8125
    public void An_object_is_visible_while_its_sprite_s_box_overlaps_the_view(float x, bool visible)
    {
        Camera2D cam = Camera();
        var sprite = new GameObject("Sprite").AddComponent<SpriteRenderer>();
        sprite.sprite = new Sprite("square", 100, 100); // 1 x 1 units, centred
        sprite.transform.position = new Vector3(x, 0f, 0f);
        Assert.Equal(visible, FrameWorkUtility.IsObjectVisible(cam, sprite));
    }

    static Camera2D Camera()
    {
        var cam = new GameObject("Camera").AddComponent<Camera2D>();
        cam.orthographicSize = 5f;
        cam.transform.position = new Vector3(0f, 0f, -10f);
        return cam;
    }

    /// <summary>
    /// The square is a line of five points, the last repeating the first to close it. A zero dot
    /// product with the normal puts a corner in the plane, and a zero one with the next corner's
    /// offset sets the two at right angles.
    /// </summary>
    [Fact]
    public void DrawPlane_lays_a_square_in_the_plane_and_the_normal_in_red_for_100_seconds()
    {
        var position = new Vector3(1f, 2f, 0f);
        var normal = new Vector3(0f, 0f, 2f);
        FrameWorkUtility.DrawPlane(normal, position);

        GameObject plane = GameObject.Find("Debug Plane")!;
        LineRenderer[] lines = plane.GetComponentsInChildren<LineRenderer>();
        LineRenderer square = Assert.Single(lines, l => l.startColor == Color.green);
        LineRenderer ray = Assert.Single(lines, l => l.startColor == Color.red);
        Assert.Equal(5, square.positionCount);
        Assert.Equal(square.GetPosition(0), square.GetPosition(4));
        for (int i = 0; i < 4; i++)
        {
            Vector3 corner = square.GetPosition(i) - position;
            Assert.Equal(2f, corner.Length(), 4);
            Assert.Equal(0f, Vector3.Dot(corner, normal), 4);
            Assert.Equal(0f, Vector3.Dot(corner, square.GetPosition((i + 1) % 4) - position), 4); // a quarter turn apart
        }
        Assert.Equal([position, position + normal], new[] { ray.GetPosition(0), ray.GetPosition(1) });

        // Checks at 99 s and 100.5 s bracket the life, leaving room for rounding in the summed
        // frame times.
        rig.Seconds(99f);
        Assert.True(plane.IsAlive);
        rig.Seconds(1.5f);
        Assert.False(plane.IsAlive);

        // Must follow the first plane's end, because the lookup is by name and would find that one
        // while it lived. A zero normal gives no plane to draw.
        FrameWorkUtility.DrawPlane(Vector3.Zero, position);
        Assert.Null(GameObject.Find("Debug Plane"));
    }

    // ---- the drag spin, through the pointer ----

    sealed class Pointer(HostRig rig)
    {
        public readonly FakeInputSource Source = new();

        public void Attach()
        {
            InputSystem input = InputSystem.Of(rig.Host);
            input.Source = Source;
            new FakeNetwork().WatchedBy(rig.Host);
        }

        /// <summary>
        /// Takes frames + 2 frames: the press, each move, then the release. Positions count from
        /// the start point, so each step is dx: 12 gives +12, +24, +36, +48. The release frame
        /// already applies damping before this returns.
        /// </summary>
        public void Drag(Vector2 from, float dx, int frames)
        {
            Source.PressPointer(from);
            rig.Frame();
            for (int i = 1; i <= frames; i++)
            {
                Source.MovePointer(from + new Vector2(dx * i, 0f));
                rig.Frame();
            }
            Source.ReleasePointer();
            rig.Frame();
        }
    }

    RotateByDrag Spinner(Axis axis, float speed, float damping)
    {
        Canvas canvas = Canvas.Create();
        RectTransform rt = RectTransform.Create("Spinner", canvas.transform);
        rt.sizeDelta = new Vector2(400f, 400f);
        rt.gameObject.AddComponent<Image>();
        var spin = rt.gameObject.AddComponent<RotateByDrag>();
        spin.axis = axis;
        spin.rotationSpeed = speed;
        spin.rotationDamping = damping;
        return spin;
    }

    /// <summary>
    /// A step of 12 at speed 0.5 gives 6 degrees a frame. Damping takes off 30 / 60 = 0.5 a frame,
    /// so 5.5 is left after the release frame and about 11 more frames bring it to zero. The
    /// negative case makes sure that damping pulls towards zero and does not simply subtract.
    /// </summary>
    [Theory]
    [InlineData(-12f)]  // a leftward drag: a negative speed
    [InlineData(12f)]
    public void A_free_spin_slows_to_a_stop_and_never_turns_back(float dx)
    {
        var pointer = new Pointer(rig);
        pointer.Attach();
        RotateByDrag spin = Spinner(Axis.Z, speed: 0.5f, damping: 30f);
        Vector2 centre = new(360f, 640f);
        rig.Frame();

        pointer.Drag(centre, dx, frames: 4);
        // A left turn may read as an angle just under 360, so DeltaAngle converts it to a signed
        // one that can be compared with dx.
        float dragged = Mathf.DeltaAngle(0f, spin.transform.eulerAngles.Z);
        Assert.True(dragged * dx > 0f, $"a drag of {dx} turned by {dragged}");
        // The last drag event's speed, less one frame of damping in the frame of the release.
        Assert.Equal(dx * 0.5f - MathF.Sign(dx) * 30f * Dt, spin.RotationVelocity, 3);

        float last = spin.transform.eulerAngles.Z;
        int frames = 0;
        // The cap stops an endless spin from hanging the run; frames then ends above 20 and the
        // range check fails.
        while (spin.RotationVelocity != 0f && frames++ < 1000)
        {
            rig.Frame();
            float now = spin.transform.eulerAngles.Z;
            Assert.True(Mathf.DeltaAngle(last, now) * dx >= 0f, "the coast turned back");
            last = now;
        }
        Assert.InRange(frames, 2, 20); // 6 degrees a frame lose 30 a second: about 12 frames
        rig.Frames(10);
        Assert.Equal(last, spin.transform.eulerAngles.Z);
    }

    [Theory]
    [InlineData(Axis.X, 1f, 0f, 0f)]
    [InlineData(Axis.Y, 0f, 1f, 0f)]
    [InlineData(Axis.Z, 0f, 0f, 1f)]
    public void The_spin_turns_about_the_chosen_axis(Axis axis, float ax, float ay, float az)
    {
        var pointer = new Pointer(rig);
        pointer.Attach();
        // This damping takes about 16.7 off a frame, more than the 10 a drag step gives, so there
        // is no coast after the release.
        RotateByDrag spin = Spinner(axis, speed: 1f, damping: 1000f);
        rig.Frame();
        pointer.Drag(new Vector2(360f, 640f), 10f, frames: 3);

        Quaternion q = spin.transform.localRotation;
        // The vector part of a rotation quaternion lies along its axis, with a sign that depends
        // on the direction of turn, hence the absolute value below. The drag must have turned the
        // object, since a zero vector cannot be normalised.
        var turnedAbout = Vector3.Normalize(new Vector3(q.X, q.Y, q.Z));
        Assert.Equal(1f, MathF.Abs(Vector3.Dot(turnedAbout, new Vector3(ax, ay, az))), 4);
    }

    // ---- the read-only map ----

    static readonly Dictionary<string, int> Source = new() { ["a"] = 1, ["b"] = 2 };

    /// <summary>
    /// Each entry would alter a plain dictionary with a = 1 and b = 2: adds make the count 3,
    /// removals 1, clearing 0, and the set makes a 5. The check after the exception would thus
    /// notice a change made before the throw.
    /// </summary>
    public static TheoryData<string, Action<IDictionary<string, int>>> Changes => new()
    {
        { "add by key", d => d.Add("c", 3) },
        { "add a pair", d => d.Add(new KeyValuePair<string, int>("c", 3)) },
        { "remove by key", d => d.Remove("a") },
        { "remove a pair", d => d.Remove(new KeyValuePair<string, int>("a", 1)) },
        { "set by key", d => d["a"] = 5 },
        { "clear", d => d.Clear() },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void Every_change_of_a_read_only_map_fails_and_leaves_it_as_it_was(string change, Action<IDictionary<string, int>> make)
    {
        var wrapped = new Dictionary<string, int>(Source);
        var map = new ReadOnlyDictionary<string, int>(wrapped);
        var e = Assert.Throws<NotSupportedException>(() => make(map));
        Assert.Equal("This dictionary is read-only", e.Message);
        Assert.True(wrapped.Count == 2 && wrapped["a"] == 1, change);
    }

    [Fact]
    public void A_read_only_map_reads_through_to_the_map_it_wraps()
    {
        var wrapped = new Dictionary<string, int>(Source);
        var map = new ReadOnlyDictionary<string, int>(wrapped);
        Assert.True(map.IsReadOnly);
        Assert.Equal(2, map.Count);
        Assert.Equal(2, map["b"]);
        Assert.True(map.ContainsKey("a"));
        bool hasPair = map.Contains(new KeyValuePair<string, int>("a", 1)), hasWrongPair = map.Contains(new KeyValuePair<string, int>("a", 2));
        Assert.True(hasPair);
        Assert.False(hasWrongPair);
        Assert.False(map.TryGetValue("z", out _));
        Assert.Throws<KeyNotFoundException>(() => map["z"]);

        wrapped["z"] = 26; // the owner's changes show through
        Assert.True(map.TryGetValue("z", out int z));
        Assert.Equal(26, z);
        Assert.Equal(["a", "b", "z"], map.Keys.Order());
        Assert.Equal([1, 2, 26], map.Values.Order());
        // One slot more than the three entries, so a copy from index 1 must end exactly at the
        // last slot.
        var copy = new KeyValuePair<string, int>[4];
        map.CopyTo(copy, 1);
        Assert.Equal(wrapped.ToArray(), copy[1..]);
        Assert.Equal(wrapped.ToArray(), map.ToArray());
    }
}
