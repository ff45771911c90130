/*
 * Checks casting a fan of rays at a segment, both for the first hit and for a list of hits. Each
 * test places small boxes where chosen rays pass, calls Settle so that physics knows them, and
 * then casts. The names of the hit boxes tell which ray found what.
 */
using System.Numerics;
using Zidir.App.Framework;
using Zidir.Engine.Core;
using Zidir.Engine.Physics;
using Zidir.Tests.Shared;

namespace Zidir.Game.Tests.App.Framework;

/// <summary>
/// Fans of rays from the origin toward points every 2 m along the segment (-4, 10)-(5, 10): toward
/// x = -4, -2, 0, 2, 4 and then, last, toward (5, 10). A ray toward (x, 10) crosses y = 5 at x / 2.
/// </summary>
public sealed class FrameWorkRayFanTests : IDisposable
{
    /// <summary>
    /// The segment is 9 m long, not a multiple of the 2 m step, so its end is not a sample point
    /// and gets a ray of its own.
    /// </summary>
    static readonly Vector2 Origin = Vector2.Zero, From = new(-4f, 10f), To = new(5f, 10f);
    const float Step = 2f;

    readonly HostRig rig = new(0.02f);

    /// <summary>
    /// Equal to the frame length, so that a frame carries one physics step.
    /// </summary>
    public FrameWorkRayFanTests() => rig.Host.Time.fixedDeltaTime = 0.02f;

    public void Dispose() => rig.Host.Dispose();

    /// <summary>
    /// A box centred at (x, y). At y = 5 a 0.3 m box reaches 0.15 m to either side, while the
    /// nearest rays are at least 0.5 m apart, so it catches a single ray.
    /// </summary>
    Collider2D Box(string name, float x, float y, float width, float height)
    {
        var go = new GameObject(name);
        go.transform.position = new Vector3(x, y, 0f);
        var box = go.AddComponent<BoxCollider2D>();
        box.size = new Vector2(width, height);
        return box;
    }

    void Settle() => rig.Frame();

    /// <summary>
    /// A secondX of 1 means no second box. B is created after A but lies on a ray cast earlier, so
    /// ray order decides, not creation order.
    /// </summary>
    [Theory]
    [InlineData("on the x = 2 ray only", 1f, "A")]
    [InlineData("on the x = -2 ray and the x = 2 ray: the earlier ray wins", -1f, "B")]
    public void The_first_ray_that_hits_gives_the_result(string what, float secondX, string expected)
    {
        Box("A", 1f, 5f, 0.3f, 0.3f);
        if (secondX != 1f) Box("B", secondX, 5f, 0.3f, 0.3f);
        Settle();
        RaycastHit2D hit = FrameWorkUtility.MutipleRayCast(Origin, From, To, Step, Physics2D.AllLayers);
        Assert.True(hit, what);
        Assert.Equal(expected, hit.collider!.name);
    }

    /// <summary>
    /// Rays end on the segment: the x = 0 ray stops at y = 10, below Beyond, whose lower edge is at
    /// 11.5. An unlimited ray would report Beyond before End is reached.
    /// </summary>
    [Fact]
    public void When_no_sample_ray_hits_the_last_ray_to_the_end_gives_the_result()
    {
        Box("End", 2.5f, 5f, 0.3f, 0.3f);          // only on the way to (5, 10)
        Box("Beyond", 0f, 12f, 1f, 1f);            // past the end of the x = 0 ray
        Settle();
        RaycastHit2D hit = FrameWorkUtility.MutipleRayCast(Origin, From, To, Step, Physics2D.AllLayers);
        Assert.Equal("End", hit.collider?.name);

        Component.Destroy(hit.collider!.gameObject);
        // Destruction takes effect at the end of a frame, so a second frame lets physics step
        // without the box.
        Settle();
        Settle();
        Assert.False(FrameWorkUtility.MutipleRayCast(Origin, From, To, Step, Physics2D.AllLayers));
    }

    [Fact]
    public void Every_ray_collects_its_hits_and_each_collider_is_listed_once_in_the_order_found()
    {
        Box("Wall", 0f, 8f, 10f, 0.4f);    // across every ray
        Box("B", -1f, 5f, 0.3f, 0.3f);
        Box("A", 1f, 5f, 0.3f, 0.3f);
        Box("End", 2.5f, 5f, 0.3f, 0.3f);
        Settle();
        // The stale entry must be gone afterwards, which shows that the list is cleared before it
        // is filled.
        var result = new List<RaycastHit2D> { default };

        FrameWorkUtility.MutipleRayCastAll(result, Origin, From, To, Step, Physics2D.AllLayers);

        // The x = -4 ray meets just the wall, which puts it first. Later rays add B, A and End in
        // turn, and their repeated hits on the wall are dropped.
        Assert.Equal(["Wall", "B", "A", "End"], result.Select(h => h.collider!.name));
        FrameWorkUtility.MutipleRayCastAll(null, Origin, From, To, Step, Physics2D.AllLayers); // no list, nothing
    }

    /// <summary>
    /// With equal ends there is no length to step along, yet one ray is cast: toward (2, 10) it
    /// crosses A at (1, 5), toward (-2, 10) it misses.
    /// </summary>
    [Fact]
    public void A_fan_over_a_segment_of_no_length_casts_toward_its_one_point()
    {
        Box("A", 1f, 5f, 0.3f, 0.3f);
        Settle();
        var at = new Vector2(2f, 10f);
        Assert.Equal("A", FrameWorkUtility.MutipleRayCast(Origin, at, at, Step, Physics2D.AllLayers).collider?.name);
        Assert.False(FrameWorkUtility.MutipleRayCast(Origin, new Vector2(-2f, 10f), new Vector2(-2f, 10f), Step, Physics2D.AllLayers));
    }
}
