using Zidir.Engine.Core;

namespace Zidir.App.Framework;

/// <summary>Chances and random orders.</summary>
public static partial class FrameWorkUtility
{
    /// <summary>True when a uniform draw in [0, 1] (the game's shared source) is at most <paramref name="chance"/>: always for 1, only on a draw of exactly 0 for 0.</summary>
    public static bool GetRating(float chance) => Rng.Shared.Value <= chance;

    /// <summary>The elements of <paramref name="sequence"/> in a random order, as a new list (the sequence is read once).</summary>
    public static IEnumerable<T> Shuffle<T>(IEnumerable<T> sequence)
    {
        ArgumentNullException.ThrowIfNull(sequence);
        return sequence.OrderBy(static _ => Guid.NewGuid()).ToList();
    }

    /// <summary>Shuffles <paramref name="list"/> in place, every order equally likely, with a fresh random source.</summary>
    public static void Shuffle<T>(IList<T> list)
    {
        ArgumentNullException.ThrowIfNull(list);
        var random = new Random();
        for (int n = list.Count; n > 1;)
        {
            int k = random.Next(n);
            n--;
            (list[k], list[n]) = (list[n], list[k]);
        }
    }

    /// <summary>One element of <paramref name="sequence"/>, each equally likely.</summary>
    /// <exception cref="InvalidOperationException">The sequence is empty.</exception>
    public static T PickRandom<T>(IEnumerable<T> sequence) => Shuffle(sequence).First();

    /// <summary><paramref name="count"/> elements from different places of <paramref name="sequence"/> (all when it holds fewer), in a random order.</summary>
    public static IEnumerable<T> PickRandom<T>(IEnumerable<T> sequence, int count) => Shuffle(sequence).Take(count).ToList();
}
