using Zidir.Engine.Core;
using Zidir.Engine.Storage;

namespace Zidir.Foundation.Profile;

/// <summary>What the profile as a whole needs of each of its values.</summary>
interface IProfileValue
{
    string encryptedTag { get; }

    /// <summary>Deletes the entry and returns the cached value to its default, writing nothing back.</summary>
    void DeleteEntry();
}

/// <summary>
/// One persisted value of the profile: it owns one entry of the key-value store (key and text both
/// encrypted with the shared <see cref="DataEncryption"/>), reads it once when built and keeps the
/// value in memory; <see cref="Set"/> writes when the value changes. Writes stay in memory until the
/// store is saved (<c>ProfileManager.SaveAll</c>). An unreadable entry (one that does not decrypt
/// or parse, or a row of another kind) is logged once and read as the default (the string kind
/// reads it as null; <see cref="IsUnreadable"/> tells) and stays in the store as found; the first
/// write over it copies it first, as stored, under <see cref="asideTag"/> (<see cref="KeepAside()"/>),
/// unless that was done already. Main thread only.
/// </summary>
public abstract class BaseProfileDataType<T> : IProfileValue
{
    readonly KeyValueStore store;
    readonly T defaultValue;
    bool reportedUnreadable;

    /// <param name="tag">The plain name of the value; only its encrypted form is stored.</param>
    /// <param name="isAutoInit">Read the entry now (or write the default when there is none).</param>
    protected BaseProfileDataType(string tag, T defaultValue, DataEncryption dataEncryption, KeyValueStore store, bool isAutoInit)
    {
        ArgumentNullException.ThrowIfNull(tag);
        ArgumentNullException.ThrowIfNull(dataEncryption);
        ArgumentNullException.ThrowIfNull(store);
        this.tag = tag;
        this.dataEncryption = dataEncryption;
        this.store = store;
        this.defaultValue = defaultValue;
        encryptedTag = dataEncryption.Encrypt(tag) ?? throw new InvalidOperationException($"Profile value '{tag}': its key cannot be encrypted.");
        data = defaultValue;
        if (isAutoInit) InitData(defaultValue);
    }

    /// <summary>The plain name of the value (for messages; never stored).</summary>
    public string tag { get; }

    /// <summary>The store key of this value: the encrypted tag.</summary>
    public string encryptedTag { get; }

    /// <summary>The shared cipher (not owned).</summary>
    protected DataEncryption dataEncryption { get; }

    /// <summary>The cached value. Change it with <see cref="Set"/>, which also writes it.</summary>
    public T data { get; protected set; }

    /// <summary>Changes the value; writes only when it differs from the cache (or the entry is missing).</summary>
    public virtual void Set(T value)
    {
        value = Normalize(value);
        if (Differs(value, data) || !IsHasValue()) Save(value);
    }

    /// <summary>The store key a copy of an unreadable entry is kept under.</summary>
    public string asideTag => encryptedTag + AsideSuffix;

    /// <summary>What <see cref="asideTag"/> adds to the entry's key.</summary>
    public const string AsideSuffix = ".unreadable";

    /// <summary>What the key of the copy kept before a repair takes something away adds to the entry's key.</summary>
    public const string BeforeRepairSuffix = ".before-repair";

    // The unreadable entry has been copied aside since it was read.
    bool keptAside;

    /// <summary>The entry was there when last read but did not decrypt or parse; cleared by a write.</summary>
    public bool IsUnreadable { get; private set; }

    /// <summary>Cache = the stored value, or <paramref name="defaultValue"/> when it cannot be read.</summary>
    public virtual void Load(T defaultValue) => data = LoadFromStore(defaultValue);

    /// <summary>
    /// Copies the stored entry, exactly as stored (a row of another kind too), under
    /// <see cref="asideTag"/> (not one of the profile's values; not flushed); false when there is no entry.
    /// </summary>
    public bool KeepAside()
    {
        keptAside |= store.Copy(encryptedTag, asideTag);
        return keptAside;
    }

    /// <summary>
    /// Copies the stored entry, exactly as stored, under its key with <paramref name="suffix"/>
    /// added, and returns that key; null when there is no entry. Not flushed.
    /// </summary>
    public string? KeepAside(string suffix)
    {
        ArgumentException.ThrowIfNullOrEmpty(suffix);
        string key = encryptedTag + suffix;
        return store.Copy(encryptedTag, key) ? key : null;
    }

    /// <summary>Cache = <paramref name="value"/>, written to the store whatever it was.</summary>
    public virtual void Save(T value)
    {
        value = Normalize(value);
        data = value;
        SaveToStore(value);
    }

    /// <summary>Reads the entry, or writes the default at once when there is none.</summary>
    public virtual void InitData(T defaultValue)
    {
        data = defaultValue;
        if (IsHasValue()) Load(defaultValue);
        else Save(defaultValue);
    }

    /// <summary>Reads, decrypts and parses the entry; <paramref name="defaultValue"/> (null for strings) when it cannot be read.</summary>
    public virtual T LoadFromStore(T defaultValue)
    {
        string? plain = dataEncryption.Decrypt(store.GetString(encryptedTag), out DecryptFault fault);
        IsUnreadable = IsHasValue();
        keptAside = false;
        if (plain is null)
        {
            T fallback = Unreadable(defaultValue);
            ReportUnreadable(DataEncryption.Describe(fault), fallback);
            return fallback;
        }
        if (TryParse(plain, out T value))
        {
            IsUnreadable = false;
            return value;
        }
        ReportUnreadable($"does not read as {KindName}", defaultValue);
        return defaultValue;
    }

    /// <summary>Writes the encrypted text of <paramref name="value"/> under <see cref="encryptedTag"/> (not flushed).</summary>
    public virtual void SaveToStore(T value)
    {
        if (IsUnreadable && !keptAside && KeepAside())
            Log.Warning($"Profile value '{tag}': its unreadable entry is kept as it was under '{asideTag}' before it is written.");
        keptAside = false;
        store.SetString(encryptedTag, dataEncryption.Encrypt(Format(value)) ?? throw new InvalidOperationException($"Profile value '{tag}' cannot be encrypted."));
        IsUnreadable = false;
    }

    /// <summary>Whether the store has an entry under <see cref="encryptedTag"/>.</summary>
    public bool IsHasValue() => store.HasKey(encryptedTag);

    public static implicit operator T(BaseProfileDataType<T> value) => value.data;

    public override string ToString() => Format(data);

    void IProfileValue.DeleteEntry()
    {
        store.DeleteKey(encryptedTag);
        data = defaultValue;
    }

    // ---- what each kind supplies ----

    /// <summary>The kind's name in messages ("an int").</summary>
    protected abstract string KindName { get; }

    /// <summary>The stored text of a value, culture-independent.</summary>
    protected abstract string Format(T value);

    /// <summary>Reads a stored text back; false when it is not a value of the kind.</summary>
    protected abstract bool TryParse(string text, out T value);

    /// <summary>Whether <paramref name="value"/> differs from the cached one enough to be written.</summary>
    protected virtual bool Differs(T value, T cached) => !EqualityComparer<T>.Default.Equals(value, cached);

    /// <summary>The value a kind keeps for what it is given (the string kind keeps "" for null).</summary>
    protected virtual T Normalize(T value) => value;

    /// <summary>What an entry that does not decrypt reads as.</summary>
    protected virtual T Unreadable(T defaultValue) => defaultValue;

    void ReportUnreadable(string why, T fallback)
    {
        if (reportedUnreadable) return;
        reportedUnreadable = true;
        string reads = fallback is null ? "reads as nothing" : $"reads as {Format(fallback)}";
        Log.Warning($"Profile value '{tag}': its stored entry {why}; it {reads} until it is written again.");
    }
}
