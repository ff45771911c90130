/*
 * Checks chance rolls, shuffles and random picks. The rating test swaps Rng.Shared for a source
 * with a fixed draw to hit exact boundaries, while the others use the shared source as it is and
 * assert what must hold for any draw. Dispose puts the saved source back after each test.
 */
using Zidir.App.Framework;
using Zidir.Engine.Core;
using Zidir.Game.Tests.Foundation;

namespace Zidir.Game.Tests.App.Framework;

/// <summary>Chances and random orders. Sets the shared random source, so it runs apart.</summary>
[Collection(GameStateCollection.Name)]
public sealed class FrameWorkRandomTests : IDisposable
{
    /// <summary>
    /// Taken when the test instance is created, before a test body can replace the shared source.
    /// </summary>
    readonly Rng saved = Rng.Shared;

    public void Dispose() => Rng.Shared = saved;

    /// <summary>A source whose every draw is the same step of 2^24 + 1 (0 gives 0.0, 2^24 gives 1.0).</summary>
    sealed class FixedDraw(int step) : Random
    {
        public override int Next(int minValue, int maxValue) => step;
    }

    /// <summary>
    /// 16,777,216, the step that stands for a draw of 1.0; half of it is exactly 0.5.
    /// </summary>
    const int Top = 1 << 24;

    [Theory]
    [InlineData(1f, Top, true)]
    [InlineData(1f, 0, true)]
    [InlineData(0f, 0, true)]          // only a draw of exactly 0
    [InlineData(0f, 1, false)]
    [InlineData(0.5f, Top / 2, true)]  // at most the chance
    [InlineData(0.5f, Top / 2 + 1, false)]
    [InlineData(-0.1f, 0, false)]
    public void A_rating_holds_when_the_draw_is_at_most_the_chance(float chance, int step, bool expected)
    {
        Rng.Shared = new Rng(new FixedDraw(step));
        Assert.Equal(expected, FrameWorkUtility.GetRating(chance));
    }

    /// <summary>
    /// Three elements have 3! = 6 orders. With an even shuffle, 600 rounds miss one of them with a
    /// chance far below one in a billion.
    /// </summary>
    [Fact]
    public void Shuffling_a_list_in_place_keeps_its_elements_and_reaches_every_order()
    {
        var seen = new HashSet<string>();
        for (int i = 0; i < 600; i++)
        {
            var list = new List<int> { 1, 2, 3 };
            FrameWorkUtility.Shuffle(list);
            Assert.Equal([1, 2, 3], list.Order());
            seen.Add(string.Join(",", list));
        }
        Assert.Equal(6, seen.Count);
    }

    [Fact]
    public void A_shuffled_sequence_is_a_new_list_of_the_same_elements()
    {
        // AsEnumerable selects the overload that returns a new sequence. Reading the result twice
        // would expose a lazy shuffle that draws again on each pass.
        int[] source = [5, 6, 7, 8];
        IEnumerable<int> shuffled = FrameWorkUtility.Shuffle(source.AsEnumerable());
        Assert.Equal([5, 6, 7, 8], source);
        Assert.Equal(source, shuffled.Order());
        Assert.Equal(shuffled.ToArray(), shuffled.ToArray()); // read twice, the same order
    }

    [Fact]
    public void Picks_come_from_different_places_and_an_empty_sequence_has_none()
    {
        // The values are distinct, so two distinct picks mean two different places. Asking for 9
        // of 5 gives all five once each.
        int[] source = [1, 2, 3, 4, 5];
        Assert.Contains(FrameWorkUtility.PickRandom(source), source);
        var two = FrameWorkUtility.PickRandom(source, 2).ToList();
        Assert.Equal(2, two.Distinct().Count());
        Assert.All(two, x => Assert.Contains(x, source));
        Assert.Equal(source, FrameWorkUtility.PickRandom(source, 9).Order());
        Assert.Empty(FrameWorkUtility.PickRandom(source, 0));
        Assert.Throws<InvalidOperationException>(() => FrameWorkUtility.PickRandom(Array.Empty<int>()));
    }
}
