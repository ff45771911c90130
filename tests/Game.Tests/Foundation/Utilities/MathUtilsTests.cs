/*
 * Checks MathUtils against results reached another way: the flight of a thrown body, the textbook
 * range formula, projections worked out by hand and the exact sine and cosine of MathF. The
 * functions are static and keep nothing between the calls made here, so each case stands alone.
 */
using System.Numerics;
using Zidir.Foundation.Utilities;

namespace Zidir.Game.Tests.Foundation.Utilities;

public class MathUtilsTests
{
    /// <summary>Where a body thrown from the origin at that speed and angle is when it has gone <paramref name="distance"/> across.</summary>
    static float HeightAt(float distance, float speed, float angle, float gravity)
    {
        // The time comes from the horizontal part of the speed, so neither the speed nor the
        // cosine may be zero.
        float t = distance / (speed * MathF.Cos(angle));
        return speed * MathF.Sin(angle) * t - 0.5f * gravity * t * t;
    }

    [Theory]
    [InlineData(10f, 0f, 9.81f, 0.785398f)]
    [InlineData(3f, 0f, 9.81f, 0.3f)]
    [InlineData(8f, 2f, 9.81f, 0.6f)]
    [InlineData(25f, 0f, 30f, 1.2f)]
    public void The_launch_speed_carries_the_throw_to_its_target(float distance, float drop, float gravity, float angle)
    {
        // A positive drop puts the target below the start, hence the height of -drop: for a drop
        // of 2 the body must pass -2. A result of 0 means out of reach, so it is ruled out before
        // HeightAt divides by it.
        float v = MathUtils.CalculateLaunchSpeed(distance, drop, gravity, angle);
        Assert.True(v > 0f);
        Assert.Equal(-drop, HeightAt(distance, v, angle, gravity), 3);
    }

    [Fact]
    public void On_level_ground_the_speed_is_the_textbook_range_formula()
    {
        float v = MathUtils.CalculateLaunchSpeed(12f, 0f, 9.81f, 0.5f);
        // The formula takes the sine of twice the angle; with 0.5 that is MathF.Sin(1).
        Assert.Equal(MathF.Sqrt(12f * 9.81f / MathF.Sin(1f)), v, 3);
    }

    /// <summary>
    /// A flat throw at level ground, a throw straight up, and a target 20 higher: at angle 0.3 even
    /// a straight line rises only about 3.1 over a distance of 10.
    /// </summary>
    [Theory]
    [InlineData(10f, 0f, 0f)]
    [InlineData(10f, 0f, 1.5707964f)]
    [InlineData(10f, -20f, 0.3f)]
    public void A_throw_that_cannot_reach_gives_zero_not_infinity(float distance, float drop, float angle)
    {
        Assert.Equal(0f, MathUtils.CalculateLaunchSpeed(distance, drop, 9.81f, angle));
    }

    [Fact]
    public void Projecting_on_a_plane_removes_the_part_along_the_normal()
    {
        var up = Vector3.UnitY;
        // The dot product is 5, so 5 is taken from Y. In the second call it is 2, and 2 x (0, 2,
        // 0) takes 4 from Y: 1 - 4 = -3.
        Assert.Equal(new Vector3(3, 0, -2), MathUtils.ProjectVectorOnPlane(up, new Vector3(3, 5, -2)));
        // The normal is used as given: a normal of length 2 removes four times the part.
        Assert.Equal(new Vector3(0, -3, 0), MathUtils.ProjectVectorOnPlane(new Vector3(0, 2, 0), new Vector3(0, 1, 0)));
    }

    [Theory]
    [InlineData(MathUtils.HALF_PI, 1f)]
    [InlineData(0f, 0f)]
    [InlineData(-MathUtils.HALF_PI, -1f)]
    [InlineData(MathF.PI, 0f)]
    [InlineData(MathUtils.HALF_PI + MathUtils.DOUBLE_PI, 1f)]  // brought into range once
    [InlineData(-MathUtils.HALF_PI - MathUtils.DOUBLE_PI, -1f)]
    public void FastSin_is_exact_at_the_quarter_turns(float x, float expected) =>
        Assert.Equal(expected, MathUtils.FastSin(x), 5);

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(MathUtils.HALF_PI, 0f)]
    [InlineData(MathF.PI, -1f)]
    [InlineData(-MathF.PI, -1f)]
    [InlineData(MathUtils.DOUBLE_PI, 1f)]
    public void FastCos_is_exact_at_the_quarter_turns(float x, float expected) =>
        Assert.Equal(expected, MathUtils.FastCos(x), 5);

    /// <summary>
    /// Compared without a tolerance, so the two must agree to the last bit.
    /// </summary>
    [Fact]
    public void FastCos_of_zero_is_FastSin_of_a_quarter_turn() =>
        Assert.Equal(MathUtils.FastSin(MathUtils.HALF_PI), MathUtils.FastCos(0f));

    [Fact]
    public void The_quick_sine_and_cosine_stay_near_the_true_ones_over_three_half_turns_each_way()
    {
        // The range reaches a full turn beyond half a turn on each side, so it covers angles that
        // must first be brought into range. The bound is an absolute error, checked every 0.01
        // radians.
        for (float x = -3f * MathF.PI; x <= 3f * MathF.PI; x += 0.01f)
        {
            Assert.True(MathF.Abs(MathUtils.FastSin(x) - MathF.Sin(x)) < 0.0011f, $"sin {x}");
            Assert.True(MathF.Abs(MathUtils.FastCos(x) - MathF.Cos(x)) < 0.0011f, $"cos {x}");
        }
    }
}
