/*
 * Tests the static `Physics2D` queries, and how colliders follow their transforms, by probing
 * small worlds built with `PhysicsKit`. xunit makes a new instance for each test case, so each one
 * gets its own kit and disposes it. `QueryTests` starts from a row of four boxes along +x and
 * checks masks, hit order, buffer limits and inactive objects. `ColliderPlacementTests` moves,
 * scales, mirrors or switches off a collider and then uses tiny overlap circles to find where its
 * shape ended up.
 */
using System.Numerics;
using Zidir.Engine.Physics;
using static Zidir.Engine.Tests.Physics.PhysicsKit;

namespace Zidir.Engine.Tests.Physics;

public sealed class QueryTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the layer table is installed before
    /// the boxes below ask for their layers.
    /// </summary>
    readonly PhysicsKit kit = new();

    public QueryTests()
    {
        // Along +x: a Ghost box at 2, a Ground box at 4, a Default box at 6 and a Default trigger at 1; all 1 m wide.
        Box(Object("Ghost", 2f, 0f, "Ghost"), 1f, 1f);
        Box(Object("Ground", 4f, 0f, "Ground"), 1f, 1f);
        Box(Object("Far", 6f, 0f), 1f, 1f);
        Box(Object("Sensor", 1f, 0f), 1f, 1f, trigger: true);
        // One frame runs with all four boxes present before a test makes its first query.
        kit.Steps(1);
    }

    public void Dispose() => kit.Dispose();

    /// <summary>
    /// Names are split at commas and not trimmed, so write them without spaces.
    /// </summary>
    static int Mask(string layers) => LayerMask.GetMask(layers.Split(','));

    /// <summary>
    /// Each box is 1 wide, so its near face lies 0.5 before its centre: Sensor at 1 is hit at 0.5,
    /// Ghost at 2 at 1.5, Ground at 4 at 3.5. No box is on Hero, which gives the miss.
    /// </summary>
    [Theory]
    [InlineData("Ground,Default", "Sensor", 0.5f)]
    [InlineData("Ghost,Ground", "Ghost", 1.5f)]
    [InlineData("Ground", "Ground", 3.5f)]
    [InlineData("Hero", null, 0f)]
    public void Raycast_returns_the_nearest_hit_on_the_masked_layers(string layers, string? expected, float distance)
    {
        // The direction has length 3 on purpose: distances must still come out in world units, and
        // the fraction as distance over the 100 asked for, so 3.5 gives 0.035.
        RaycastHit2D hit = Physics2D.Raycast(Vector2.Zero, new Vector2(3f, 0f), 100f, Mask(layers));

        if (expected == null)
        {
            Assert.False(hit);
            return;
        }
        Assert.True(hit);
        Assert.Equal(expected, hit.collider!.name);
        Assert.Equal(distance, hit.distance, 4);
        Assert.Equal(distance / 100f, hit.fraction, 5);
        Assert.Equal(new Vector2(distance, 0f), hit.point);
        Assert.Equal(new Vector2(-1f, 0f), hit.normal);
    }

    [Fact]
    public void Triggers_are_hit_unless_queries_are_told_to_skip_them()
    {
        Physics2D.queriesHitTriggers = false;
        // The ray passes through the Sensor trigger and, with only Default in the mask, also
        // ignores Ghost and Ground, so the first hit left is Far.
        Assert.Equal("Far", Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, 100f, Mask("Default")).collider?.name);
        Assert.Null(Physics2D.OverlapCircle(new Vector2(1f, 0f), 0.2f, Mask("Default")));
    }

    [Fact]
    public void Casts_stop_at_their_length_and_list_every_hit_nearest_first()
    {
        int all = Physics2D.AllLayers;
        // The nearest face is Sensor's at 0.5, so a ray of 0.4 ends just short of it.
        Assert.False(Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, 0.4f, all));
        Assert.False(Physics2D.Linecast(new Vector2(-5f, 0f), new Vector2(0f, 0f), all));
        // Cast from the right, the line meets Far first, but the mask leaves it out; Ground is
        // next, at x = 4.5.
        Assert.Equal("Ground", Physics2D.Linecast(new Vector2(10f, 0f), new Vector2(0f, 0f), Mask("Ground,Ghost")).collider?.name);

        var hits = new RaycastHit2D[8];
        // The line ends at x = 5 and Far begins at 5.5, so three of the four boxes are listed.
        int n = Physics2D.LinecastNonAlloc(Vector2.Zero, new Vector2(5f, 0f), hits, all);
        Assert.Equal(["Sensor", "Ghost", "Ground"], hits.Take(n).Select(h => h.collider!.name));
        Assert.Equal([0.5f, 1.5f, 3.5f], hits.Take(n).Select(h => MathF.Round(h.distance, 3)));

        // With four hits and room for two, the buffer must hold the two nearest, and the returned
        // count is what was written, not what was found.
        var two = new RaycastHit2D[2];
        Assert.Equal(2, Physics2D.RaycastNonAlloc(Vector2.Zero, Vector2.UnitX, two, float.PositiveInfinity, all));
        Assert.Equal(["Sensor", "Ghost"], two.Select(h => h.collider!.name));
        Assert.Equal(4, Physics2D.RaycastAll(Vector2.Zero, Vector2.UnitX, float.PositiveInfinity, all).Length);

        // The default mask leaves out layer 2, "Ignore Raycast".
        Object("Hidden", -2f, 0f, "Ignore Raycast").AddComponent<BoxCollider2D>();
        kit.Steps(1);
        // No mask is passed here, so the default one applies; the next line finds the same box
        // once all layers are asked for.
        Assert.False(Physics2D.Raycast(Vector2.Zero, -Vector2.UnitX));
        Assert.Equal("Hidden", Physics2D.Raycast(Vector2.Zero, -Vector2.UnitX, 10f, all).collider?.name);
    }

    [Fact]
    public void OverlapCircle_lists_each_collider_in_the_circle_once()
    {
        // Two colliders share one body, and both must be listed: results are per collider, not per
        // object or body.
        var body = Object("Body", 0f, 10f);
        var round = Circle(body, 0.5f);
        var square = Box(body, 1f, 1f);
        Body(body, RigidbodyType2D.Kinematic);
        var near = Box(Object("Near", 1.5f, 10f), 1f, 1f);
        // Its nearest corner is 1.65 away on both axes, a distance of about 2.33, so it lies
        // outside the radius of 2 although 1.65 is under 2 on each axis.
        Box(Object("Corner", 1.9f, 11.9f), 0.5f, 0.5f); // its box reaches into the circle's box, not the circle
        Box(Object("Away", 5f, 10f), 1f, 1f);
        Box(Object("Ghostly", 0f, 11f, "Ghost"), 1f, 1f);
        kit.Steps(1);
        var center = new Vector2(0f, 10f);

        Collider2D[] found = Physics2D.OverlapCircleAll(center, 2f, Mask("Default"));
        Assert.Equal(3, found.Length);
        Assert.Equal(new HashSet<Collider2D> { round, square, near }, found.ToHashSet());

        var buffer = new Collider2D[10];
        Assert.Equal(3, Physics2D.OverlapCircleNonAlloc(center, 2f, buffer, Mask("Default")));
        // Adding Ghost to the mask brings in the fourth collider: a layer that collides with
        // nothing can still be queried.
        Assert.Equal(4, Physics2D.OverlapCircleNonAlloc(center, 2f, buffer, Mask("Default,Ghost")));
        // A full buffer caps the count at 2, and the entries must be different colliders, not one
        // written twice.
        var small = new Collider2D[2];
        Assert.Equal(2, Physics2D.OverlapCircleNonAlloc(center, 2f, small, Mask("Default")));
        Assert.Equal(2, small.Distinct().Count());
        Assert.NotNull(Physics2D.OverlapCircle(center, 2f, Mask("Default")));
        Assert.Null(Physics2D.OverlapCircle(new Vector2(0f, 20f), 2f, Mask("Default")));
    }

    [Fact]
    public void Inactive_and_unsimulated_colliders_are_not_found()
    {
        var go = Object("Thing", 0f, 20f);
        Circle(go, 0.5f);
        var rb = Body(go, gravityScale: 0f);
        kit.Steps(1);
        var at = new Vector2(0f, 20f);
        Assert.NotNull(Physics2D.OverlapCircle(at, 0.1f));

        // No step runs between these changes and the queries, so switching simulation or the
        // object off and on must take effect at once.
        rb.simulated = false;
        Assert.Null(Physics2D.OverlapCircle(at, 0.1f));
        rb.simulated = true;
        go.SetActive(false);
        Assert.Null(Physics2D.OverlapCircle(at, 0.1f));
        go.SetActive(true);
        Assert.NotNull(Physics2D.OverlapCircle(at, 0.1f));
    }
}

/// <summary>
/// Each test changes a transform or shape after or before a step and probes points that are covered
/// only if the collider followed.
/// </summary>
public sealed class ColliderPlacementTests : IDisposable
{
    readonly PhysicsKit kit = new();

    public void Dispose() => kit.Dispose();

    public enum Flip { None, ScaleX, TurnAboutY }

    /// <summary>
    /// The collider sits either on the body's own object or on a child 1 above it. Both ways of
    /// facing left, a scale of -1 in x and a half turn about y, must move the offset box from x =
    /// 11 to x = 9.
    /// </summary>
    [Theory]
    [InlineData(Flip.None, false)]
    [InlineData(Flip.ScaleX, false)]
    [InlineData(Flip.TurnAboutY, false)]
    [InlineData(Flip.None, true)]
    [InlineData(Flip.ScaleX, true)]
    [InlineData(Flip.TurnAboutY, true)]
    public void Offsets_follow_the_transform_including_a_mirrored_facing(Flip flip, bool onChildOfBody)
    {
        var root = Object("Hero", 10f, 0f);
        var rb = Body(root, gravityScale: 0f);
        rb.freezeRotation = true;
        var holder = onChildOfBody ? Object("Part", 0f, 1f, parent: root.transform) : root;
        var box = Box(holder, 0.5f, 0.5f);
        box.offset = new Vector2(1f, 0f);
        // The collider is stepped unflipped first, so the flip has to update an existing shape and
        // not merely build the right one.
        kit.Steps(1);
        if (flip == Flip.ScaleX) root.transform.localScale = new Vector3(-1f, 1f, 1f);
        if (flip == Flip.TurnAboutY) root.transform.localEulerAngles = new Vector3(0f, 180f, 0f);
        kit.Steps(1);

        float y = onChildOfBody ? 1f : 0f;
        float side = flip == Flip.None ? 1f : -1f;
        Assert.Same(box, Physics2D.OverlapCircle(new Vector2(10f + side, y), 0.1f));
        // The opposite side must be empty, which rules out a shape left behind at the old place.
        Assert.Null(Physics2D.OverlapCircle(new Vector2(10f - side, y), 0.1f));
        // The flip moves the collider only; the body itself stays at x = 10.
        Assert.Equal(10f, rb.position.X, 4);
    }

    [Fact]
    public void Box_size_and_circle_radius_scale_with_the_transform()
    {
        var go = Object("Thing", 0f, 0f);
        var box = Box(go, 1f, 1f);
        go.transform.localScale = new Vector3(4f, 1f, 1f);
        kit.Steps(1);
        // Scaled by 4 the box reaches x = 2, so 1.9 is inside. Its height stays 1, so the probe at
        // y = 0.7, reaching down to 0.65, clears the top at 0.5.
        Assert.Same(box, Physics2D.OverlapCircle(new Vector2(1.9f, 0f), 0.05f));
        Assert.Null(Physics2D.OverlapCircle(new Vector2(0f, 0.7f), 0.05f));

        var round = Object("Round", 0f, 10f);
        var circle = Circle(round, 0.5f);
        round.transform.localScale = new Vector3(1f, 3f, 1f); // a circle takes the larger axis
        kit.Steps(1);
        // Radius 0.5 times the larger scale 3 is 1.5 in all directions, even along x where the
        // scale is 1: 1.4 is inside, and the probe at 1.6 reaches only to 1.55.
        Assert.Same(circle, Physics2D.OverlapCircle(new Vector2(1.4f, 10f), 0.05f));
        Assert.Null(Physics2D.OverlapCircle(new Vector2(1.6f, 10f), 0.05f));
    }

    public enum OffChange { BoxSize, BoxOffset, CircleRadius, Scale, Nothing }

    /// <summary>
    /// `Nothing` is the control: the unchanged box must come back without reaching the probe point.
    /// </summary>
    [Theory]
    [InlineData(OffChange.BoxSize)]
    [InlineData(OffChange.BoxOffset)]
    [InlineData(OffChange.CircleRadius)]
    [InlineData(OffChange.Scale)]
    [InlineData(OffChange.Nothing)]
    public void A_collider_changed_while_switched_off_comes_back_in_its_new_shape(OffChange change)
    {
        var go = Object("Thing", 0f, 0f);
        Body(go, RigidbodyType2D.Kinematic);
        Collider2D collider = change == OffChange.CircleRadius ? Circle(go, 0.5f) : Box(go, 1f, 1f);
        kit.Steps(1);
        go.SetActive(false);
        // A frame passes while the object is off, so the change below is made to a collider the
        // world has already stepped without.
        kit.Steps(1);
        // The size, radius and scale cases each give a half width of 2.5 about the origin; the
        // offset case puts a box from x = 1.5 to 2.5.
        switch (change)
        {
            case OffChange.BoxSize: ((BoxCollider2D)collider).size = new Vector2(5f, 1f); break;
            case OffChange.BoxOffset: collider.offset = new Vector2(2f, 0f); break;
            case OffChange.CircleRadius: ((CircleCollider2D)collider).radius = 2.5f; break;
            case OffChange.Scale: go.transform.localScale = new Vector3(5f, 1f, 1f); break;
        }
        go.SetActive(true);
        kit.Steps(1);

        // Every change reaches x = 2; nothing else does.
        var reached = Physics2D.OverlapCircle(new Vector2(2f, 0f), 0.05f);
        if (change == OffChange.Nothing) Assert.Null(reached);
        else Assert.Same(collider, reached);
        // Only the offset case moves the shape off the origin; the others, the unchanged one
        // included, still cover it.
        Assert.Equal(change != OffChange.BoxOffset, Physics2D.OverlapCircle(Vector2.Zero, 0.05f) == collider);
    }
}
