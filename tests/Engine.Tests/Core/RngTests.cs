/*
 * Checks the ranges, repeatability and evenness of Rng. Exact limits are tested by wrapping
 * EdgeRandom, which pins every overridden draw to its lowest or highest value. Spread is tested
 * with fixed seeds, so a statistical check gives the same result on each run with the same
 * generator. Rng.Shared is static, so its test puts the old instance back.
 */
using System.Numerics;
using Zidir.Engine.Core;

namespace Zidir.Engine.Tests.Core;

public class RngTests
{
    /// <summary>A source that always draws the lowest or the highest value it may.</summary>
    sealed class EdgeRandom(bool top) : Random
    {
        /// <summary>
        /// The upper bound of Random.Next is exclusive, so the highest legal draw is maxValue - 1.
        /// </summary>
        public override int Next(int minValue, int maxValue) => top ? maxValue - 1 : minValue;
        public override int Next(int maxValue) => top ? maxValue - 1 : 0;
        /// <summary>
        /// 1 - 1e-16 is the largest double below 1, as NextDouble may not return 1 itself;
        /// converted to float it rounds to exactly 1.
        /// </summary>
        public override double NextDouble() => top ? 1 - 1e-16 : 0;
    }

    /// <summary>
    /// In the last row the distance between the bounds overflows a float to infinity, yet the
    /// results must still be the finite ends.
    /// </summary>
    [Theory]
    [InlineData(2f, 5f)]
    [InlineData(5f, 2f)]
    [InlineData(-3.5f, -0.25f)]
    [InlineData(float.MaxValue, float.MinValue)]
    public void Float_range_reaches_both_ends_in_either_order(float a, float b)
    {
        float lo = Math.Min(a, b), hi = Math.Max(a, b);
        Assert.Equal(lo, new Rng(new EdgeRandom(top: false)).Range(a, b));
        Assert.Equal(hi, new Rng(new EdgeRandom(top: true)).Range(a, b));

        var rng = new Rng(11);
        for (int i = 0; i < 2000; i++)
            Assert.InRange(rng.Range(a, b), lo, hi);
    }

    [Fact]
    public void Value_covers_zero_to_one_inclusive()
    {
        Assert.Equal(0f, new Rng(new EdgeRandom(top: false)).Value);
        Assert.Equal(1f, new Rng(new EdgeRandom(top: true)).Value);
        var rng = new Rng(3);
        var values = Enumerable.Range(0, 2000).Select(_ => rng.Value).ToList();
        Assert.All(values, v => Assert.InRange(v, 0f, 1f));
        // The chance that 2000 even draws all miss the lowest hundredth is 0.99^2000, about 2 in a
        // billion.
        Assert.True(values.Min() < 0.01f && values.Max() > 0.99f);
    }

    [Theory]
    [InlineData(0, 3)]
    [InlineData(3, 0)]
    [InlineData(-2, 1)]
    public void Int_range_excludes_the_top_in_either_order(int a, int b)
    {
        var rng = new Rng(7);
        var seen = Enumerable.Range(0, 500).Select(_ => rng.Range(a, b)).ToHashSet();
        // For (-2, 1) the expected set is Enumerable.Range(-2, 3), that is -2, -1 and 0; (3, 0)
        // gives 0, 1 and 2, the same as (0, 3).
        Assert.Equal(Enumerable.Range(Math.Min(a, b), Math.Abs(a - b)).ToHashSet(), seen);
    }

    [Fact]
    public void Int_range_with_equal_bounds_returns_them()
    {
        Assert.Equal(4, new Rng(1).Range(4, 4));
        // The full span, 4294967295, does not fit in an int, and the excluded top leaves
        // int.MaxValue - 1 as the highest result.
        Assert.Equal(int.MaxValue - 1, new Rng(new EdgeRandom(top: true)).Range(int.MinValue, int.MaxValue));
    }

    [Fact]
    public void The_same_seed_repeats_the_same_sequence()
    {
        // Boxing to object lets one list compare floats, ints, strings and vectors. The draws
        // share one generator, so an extra draw in any member would shift those after it.
        static List<object> Draw(Rng r) =>
            [r.Value, r.Range(-5f, 5f), r.Range(0, 1000), r.Pick(new[] { "a", "b", "c", "d" }), r.InsideUnitCircle, r.OnUnitSphere];
        var a = new Rng(1234);
        var b = new Rng(1234);
        for (int i = 0; i < 20; i++) Assert.Equal(Draw(a), Draw(b));
        Assert.NotEqual(Draw(new Rng(1)), Draw(new Rng(2)));
    }

    [Fact]
    public void Shuffle_is_a_permutation_and_every_order_is_equally_likely()
    {
        var rng = new Rng(99);
        var items = Enumerable.Range(0, 20).ToList();
        rng.Shuffle(items);
        // Sorting back to 0..19 proves that no item was lost or doubled.
        Assert.Equal(Enumerable.Range(0, 20), items.Order());
        Assert.NotEqual(Enumerable.Range(0, 20), items);

        // 60000 shuffles of three items: each of the 6 orders should come up about 10000 times.
        // A biased shuffle (swap with any index) is off by about 1100.
        var counts = new Dictionary<string, int>();
        for (int i = 0; i < 60000; i++)
        {
            var three = new[] { 'a', 'b', 'c' };
            rng.Shuffle(three);
            string key = new(three);
            counts[key] = counts.GetValueOrDefault(key) + 1;
        }
        Assert.Equal(6, counts.Count);
        // The standard deviation is about 91, so 500 either way is more than five of them.
        // Swapping with any index has 27 equal paths for 6 orders, 4 or 5 each, which gives about
        // 8889 or 11111.
        Assert.All(counts.Values, c => Assert.InRange(c, 9500, 10500));
    }

    [Fact]
    public void Pick_draws_every_item_and_refuses_an_empty_list()
    {
        var rng = new Rng(5);
        string[] items = ["x", "y", "z"];
        Assert.Equal(items.ToHashSet(), Enumerable.Range(0, 200).Select(_ => rng.Pick(items)).ToHashSet());
        var e = Assert.Throws<ArgumentException>(() => rng.Pick(Array.Empty<int>()));
        Assert.Contains("empty", e.Message);
    }

    [Fact]
    public void Circle_points_lie_inside_and_sphere_points_on_the_surface()
    {
        var rng = new Rng(8);
        var circle = Enumerable.Range(0, 4000).Select(_ => rng.InsideUnitCircle).ToList();
        Assert.All(circle, p => Assert.True(p.Length() <= 1f + 1e-6f));
        // Uniform over the area: a quarter of the points within radius 0.5, not a half.
        Assert.InRange(circle.Count(p => p.Length() < 0.5f) / 4000.0, 0.22, 0.28);

        var sphere = Enumerable.Range(0, 4000).Select(_ => rng.OnUnitSphere).ToList();
        Assert.All(sphere, p => Assert.InRange(p.Length(), 1f - 1e-5f, 1f + 1e-5f));
        // Uniform over the surface: every octant gets about an eighth.
        var octants = sphere.GroupBy(p => (p.X > 0, p.Y > 0, p.Z > 0)).ToList();
        Assert.Equal(8, octants.Count);
        // 4000 / 8 = 500 points are expected per octant, with a standard deviation of about 21.
        Assert.All(octants, g => Assert.InRange(g.Count(), 400, 600));
    }

    [Fact]
    public void Shared_can_be_replaced_but_not_with_null()
    {
        var before = Rng.Shared;
        try
        {
            var seeded = new Rng(1);
            Rng.Shared = seeded;
            Assert.Same(seeded, Rng.Shared);
            // The setter itself must throw, before a later user of Shared meets the null.
            Assert.Throws<ArgumentNullException>(() => Rng.Shared = null!);
        }
        finally
        {
            Rng.Shared = before;
        }
    }
}
