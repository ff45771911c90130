/*
 * Forwards lookups, counts, copying and enumeration to one wrapped map held by reference, while
 * each mutating member throws an exception built in one shared helper.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Zidir.App.Framework;

/// <summary>
/// A map that can be read and not changed: every read goes to the map it wraps (so later changes of
/// that map show through), every change fails with "This dictionary is read-only".
/// </summary>
public sealed class ReadOnlyDictionary<TKey, TValue> : IDictionary<TKey, TValue>, IReadOnlyDictionary<TKey, TValue>
    where TKey : notnull
{
    public const string ReadOnlyMessage = "This dictionary is read-only";

    readonly IDictionary<TKey, TValue> _dictionary;

    /// <summary>
    /// Null is refused here, so the forwarding members need no check of their own.
    /// </summary>
    public ReadOnlyDictionary(IDictionary<TKey, TValue> dictionary) =>
        _dictionary = dictionary ?? throw new ArgumentNullException(nameof(dictionary));

    public TValue this[TKey key]
    {
        // A missing key gets whatever the wrapped map's indexer does, which for a Dictionary is a
        // KeyNotFoundException.
        get => _dictionary[key];
        set => throw ReadOnly();
    }

    public ICollection<TKey> Keys => _dictionary.Keys;
    public ICollection<TValue> Values => _dictionary.Values;
    /// <summary>
    /// Explicit because the two interfaces declare Keys and Values with different return types.
    /// </summary>
    IEnumerable<TKey> IReadOnlyDictionary<TKey, TValue>.Keys => _dictionary.Keys;
    IEnumerable<TValue> IReadOnlyDictionary<TKey, TValue>.Values => _dictionary.Values;

    public int Count => _dictionary.Count;
    public bool IsReadOnly => true;

    public bool ContainsKey(TKey key) => _dictionary.ContainsKey(key);
    public bool TryGetValue(TKey key, [MaybeNullWhen(false)] out TValue value) => _dictionary.TryGetValue(key, out value);
    public bool Contains(KeyValuePair<TKey, TValue> item) => _dictionary.Contains(item);
    public void CopyTo(KeyValuePair<TKey, TValue>[] array, int arrayIndex) => _dictionary.CopyTo(array, arrayIndex);
    /// <summary>
    /// Uses the wrapped map's own enumerator, so adding to a wrapped Dictionary during a loop makes
    /// the next step throw.
    /// </summary>
    public IEnumerator<KeyValuePair<TKey, TValue>> GetEnumerator() => _dictionary.GetEnumerator();
    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public void Add(TKey key, TValue value) => throw ReadOnly();
    public void Add(KeyValuePair<TKey, TValue> item) => throw ReadOnly();
    /// <summary>
    /// Throws even for an absent key, instead of returning false.
    /// </summary>
    public bool Remove(TKey key) => throw ReadOnly();
    public bool Remove(KeyValuePair<TKey, TValue> item) => throw ReadOnly();
    public void Clear() => throw ReadOnly();

    /// <summary>
    /// Returns the exception for the caller to throw, which lets void and bool members share it as
    /// expression bodies.
    /// </summary>
    static NotSupportedException ReadOnly() => new(ReadOnlyMessage);
}
