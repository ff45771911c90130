/*
 * Tests the lightning bolt of TeslaSub as geometry: its point count, the sideways push of its
 * points and the direction of that push. Bolt() supplies a bare component, and the tests drive it
 * by hand in a fixed order: startIndex back to 0, GenerateLightningBolt to build the segments,
 * UpdateLineRenderer to hand them to the line that is then read. Since the push is random, bounds
 * are checked over many repeated bolts. The final test runs a complete gun on rig frames instead,
 * to see when the bolt draws itself.
 */
using System.Numerics;
using Zidir.Combat.Projectiles;
using Zidir.Combat.Weapons;
using Zidir.Engine.Core;
using Zidir.Foundation;

namespace Zidir.Game.Tests.Combat.Weapons;

public sealed class BeamBoltTests : IDisposable
{
    readonly BeamRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>A Tesla bolt component of its own, awake and started, drawing nothing by itself.</summary>
    TeslaSub Bolt()
    {
        // The null! stands only until the callback assigns the bolt, so the return relies on Build
        // running it before coming back.
        TeslaSub bolt = null!;
        rig.Weapons.Units.Build(() => bolt = Component.Instantiate(Templates.Get(WeaponTemplates.PATH_TESLA_SUB)!).GetComponent<TeslaSub>()!);
        return bolt;
    }

    /// <summary>
    /// Each generation halves the segments, so g passes give 2^g segments and one more point: 6
    /// gives 64 segments and 65 points.
    /// </summary>
    [Theory]
    [InlineData(-3, 2)]    // clamped to 0: the straight segment
    [InlineData(0, 2)]
    [InlineData(1, 3)]
    [InlineData(6, 65)]
    [InlineData(8, 257)]
    [InlineData(9, 257)]   // clamped to 8
    [InlineData(40, 257)]
    public void A_bolt_of_g_generations_is_drawn_through_two_to_the_g_plus_one_points_from_start_to_end(int generations, int points)
    {
        TeslaSub bolt = Bolt();
        var start = new Vector3(1f, 2f, 0f);
        var end = new Vector3(7f, -1f, 0f);

        bolt.startIndex = 0;
        bolt.GenerateLightningBolt(start, end, generations, 0f);
        bolt.UpdateLineRenderer();

        Vector3[] line = BeamRig.Points(bolt.lineRenderer!);
        Assert.Equal(points, line.Length);
        Assert.Equal(start, line[0]);
        Assert.Equal(end, line[^1]);
        // Drawing must empty the segment list, or the next bolt would carry this one's segments
        // along.
        Assert.Empty(bolt.segments);
    }

    [Fact]
    public void Each_pass_pushes_the_middles_sideways_by_at_most_half_the_push_of_the_pass_before()
    {
        TeslaSub bolt = Bolt();
        var start = new Vector3(0f, 0f, 0f);
        var end = new Vector3(10f, 0f, 0f);

        // One pass: the single middle lies on the perpendicular, within chaos × length.
        float firstMost = 0f;
        // X must stay at 5 because the push is perpendicular to a segment lying on the X axis.
        for (int i = 0; i < 200; i++)
        {
            bolt.startIndex = 0;
            bolt.GenerateLightningBolt(start, end, 1, 0f);
            bolt.UpdateLineRenderer();
            Vector3 middle = bolt.lineRenderer!.GetPosition(1);
            Assert.Equal(5f, middle.X, 4);
            Assert.InRange(MathF.Abs(middle.Y), 0f, 10f * bolt.chaosFactor + 1e-4f);
            firstMost = MathF.Max(firstMost, MathF.Abs(middle.Y));
        }
        // A push of zero would pass the range check above, so at least one of the 200 draws has to
        // exceed half the range.
        Assert.True(firstMost > 10f * bolt.chaosFactor * 0.5f, "the push spans its range");

        // All passes together stay within the sum of the halving pushes: under twice the first.
        for (int i = 0; i < 50; i++)
        {
            bolt.startIndex = 0;
            bolt.GenerateLightningBolt(start, end, 6, 0f);
            bolt.UpdateLineRenderer();
            foreach (Vector3 p in BeamRig.Points(bolt.lineRenderer!))
            {
                // With a first push of at most c, six passes add up to c × (1 + 1/2 + ... + 1/32)
                // = 1.97c, just under the bound of 2c.
                Assert.InRange(MathF.Abs(p.Y), 0f, 2f * 10f * bolt.chaosFactor);
                Assert.Equal(0f, p.Z);
            }
        }
    }

    [Theory]
    [InlineData(1f, 0f, 0f)]
    [InlineData(0f, 1f, 0f)]
    [InlineData(0f, 0f, 1f)]
    [InlineData(0.6f, -0.8f, 0f)]
    [InlineData(0.2f, 0.3f, -0.9f)]
    [InlineData(-0.9f, 0.1f, 0.4f)]
    public void The_perpendicular_of_a_direction_is_a_unit_vector_at_right_angles(float x, float y, float z)
    {
        Vector3 d = Vector3.Normalize(new Vector3(x, y, z));
        Vector3 p = BaseLightning.Perpendicular(d);
        Assert.Equal(1f, p.Length(), 4);
        Assert.Equal(0f, Vector3.Dot(p, d), 4);
    }

    [Fact]
    public void Out_of_the_orthographic_view_the_push_turns_about_the_segment_and_stays_at_right_angles()
    {
        TeslaSub bolt = Bolt();
        bolt.orthographic = false;
        var start = new Vector3(0f, 0f, 0f);
        var end = new Vector3(0f, 0f, 4f);
        bool leftThePlane = false;
        for (int i = 0; i < 50; i++)
        {
            Vector3 v = bolt.RandomVector(start, end, 1f);
            Assert.Equal(0f, v.Z, 4);
            Assert.InRange(v.Length(), 0.1f - 1e-4f, 1.1f + 1e-4f);
            // One push with both X and Y clearly non-zero is enough to show that it isn't confined
            // to a single axis.
            leftThePlane |= MathF.Abs(v.X) > 0.05f && MathF.Abs(v.Y) > 0.05f;
        }
        Assert.True(leftThePlane, "the pushes turn about the segment");

        bolt.orthographic = true;
        // Start and end coincide, so there is no direction to normalise; the result must be zero
        // and not NaN.
        Assert.Equal(Vector3.Zero, bolt.RandomVector(start, start, 1f));   // a point has no sideways
    }

    [Fact]
    public void In_manual_mode_the_bolt_stays_empty()
    {
        GunTesla gun = rig.Tesla();
        rig.Enemy(3f);
        gun.tesla!.manualMode = true;
        gun.ActiveTesla(true);
        rig.Frames(10);
        Assert.Equal(0, gun.tesla.lineRenderer!.positionCount);

        gun.tesla.manualMode = false;
        // Four frames are about 0.067 s, longer than the 0.05 s between two aims, so a bolt of 65
        // points has been drawn by then.
        rig.Frames(4);
        Assert.Equal(65, gun.tesla.lineRenderer!.positionCount);
    }
}
