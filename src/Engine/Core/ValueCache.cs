using System.Collections.Concurrent;

namespace Zidir.Engine.Core;

/// <summary>
/// A class-level cache of values that never change once made (a painted picture, a sprite found by
/// path): the same for every host and safe to fill from several threads. A value made twice by a
/// race is made the same way, and the first one stored is the one every caller gets.
/// </summary>
public sealed class ValueCache<TKey, TValue> where TKey : notnull
{
    readonly ConcurrentDictionary<TKey, TValue> values = new();

    /// <summary>The cached value of <paramref name="key"/>, made by <paramref name="make"/> and kept on first use.</summary>
    public TValue GetOrMake(TKey key, Func<TKey, TValue> make) => values.GetOrAdd(key, make);

    public bool TryGet(TKey key, out TValue value) => values.TryGetValue(key, out value!);

    /// <summary>Keeps <paramref name="value"/> unless the key has one already; returns the kept one.</summary>
    public TValue Keep(TKey key, TValue value) => values.GetOrAdd(key, value);

    /// <summary>Forgets every value (after the pictures were made again).</summary>
    public void Clear() => values.Clear();
}
