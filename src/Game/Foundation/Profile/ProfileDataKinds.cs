/*
 * Turns each kind of profile value into its stored text and back. BaseProfileDataType does the
 * caching, encryption and store access; the classes here supply KindName, Format and TryParse and,
 * where the inherited behaviour does not suit, Differs, Normalize or Unreadable. A load hands the
 * decrypted text to TryParse, and a save encrypts what Format returns. With isAutoInit on, both
 * can run inside the base constructor, so the overrides work from their arguments and constants
 * alone. The vector, rotation and rectangle kinds share Numbers for their comma-separated text.
 */
using System.Drawing;
using System.Globalization;
using System.Numerics;
using Zidir.Engine.Storage;

namespace Zidir.Foundation.Profile;

// The kinds of profile value. Every number is written and read with the invariant culture, so a
// profile reads back the same on any machine; a text that does not parse reads as the default.

public sealed class BoolProfileData(string tag, bool defaultValue, DataEncryption dataEncryption, KeyValueStore store, bool isAutoInit = true)
    : BaseProfileDataType<bool>(tag, defaultValue, dataEncryption, store, isAutoInit)
{
    protected override string KindName => "a bool";
    protected override string Format(bool value) => value ? "True" : "False";
    /// <summary>
    /// Ignores case and surrounding white space, so "true" reads as well as the "True" that Format
    /// writes.
    /// </summary>
    protected override bool TryParse(string text, out bool value) => bool.TryParse(text, out value);
}

/// <summary>
/// Left unsealed because IntBitMaskProfileData builds on it.
/// </summary>
public class IntProfileData(string tag, int defaultValue, DataEncryption dataEncryption, KeyValueStore store, bool isAutoInit = true)
    : BaseProfileDataType<int>(tag, defaultValue, dataEncryption, store, isAutoInit)
{
    protected override string KindName => "an int";
    protected override string Format(int value) => value.ToString(CultureInfo.InvariantCulture);
    /// <summary>
    /// A sign and surrounding white space are accepted; a number outside the int range, such as
    /// "2147483648", fails and so reads as the default.
    /// </summary>
    protected override bool TryParse(string text, out int value) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);
}

/// <summary>An int used as 32 flags. Always read (or written with its default) when built.</summary>
public sealed class IntBitMaskProfileData(string tag, int defaultValue, DataEncryption dataEncryption, KeyValueStore store)
    : IntProfileData(tag, defaultValue, dataEncryption, store, isAutoInit: true)
{
    /// <summary>Sets flag <paramref name="bit"/> and writes; a bit outside 0-31 does nothing.</summary>
    public void turnOn(int bit)
    {
        // Goes through Save, not Set, so the entry is written even when the flag was already on.
        // With data 5 (binary 101), bit 1 gives 5 | 2 = 7.
        if (IsBit(bit)) Save(data | (1 << bit));
    }

    /// <summary>Clears flag <paramref name="bit"/> and writes; a bit outside 0-31 does nothing.</summary>
    public void turnOff(int bit)
    {
        // The inverted mask keeps the other 31 flags: with data 7, bit 0 gives 7 & ~1 = 6. Bit 31
        // is the sign bit, so a mask with it set is stored as a negative number.
        if (IsBit(bit)) Save(data & ~(1 << bit));
    }

    /// <summary>Whether flag <paramref name="bit"/> is set; a bit outside 0-31 reads as off.</summary>
    public bool isOn(int bit) => IsBit(bit) && (data & (1 << bit)) != 0;

    /// <summary>
    /// C# uses only the low five bits of an int's shift count, so without this check bit 32 would
    /// act on flag 0.
    /// </summary>
    static bool IsBit(int bit) => bit is >= 0 and < 32;
}

public sealed class LongProfileData(string tag, long defaultValue, DataEncryption dataEncryption, KeyValueStore store, bool isAutoInit = true)
    : BaseProfileDataType<long>(tag, defaultValue, dataEncryption, store, isAutoInit)
{
    protected override string KindName => "a long";
    protected override string Format(long value) => value.ToString(CultureInfo.InvariantCulture);
    protected override bool TryParse(string text, out long value) =>
        long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);
}

public sealed class FloatProfileData(string tag, float defaultValue, DataEncryption dataEncryption, KeyValueStore store, bool isAutoInit = true)
    : BaseProfileDataType<float>(tag, defaultValue, dataEncryption, store, isAutoInit)
{
    protected override string KindName => "a float";
    /// <summary>
    /// "R" writes enough digits for the same float to come back, so a reload does not drift from
    /// the value saved.
    /// </summary>
    protected override string Format(float value) => value.ToString("R", CultureInfo.InvariantCulture);
    /// <summary>
    /// Unlike the whole-number kinds, a number too large for the type reads as infinity instead of
    /// failing.
    /// </summary>
    protected override bool TryParse(string text, out float value) => Numbers.TryParse(text, out value);
}

public sealed class DoubleProfileData(string tag, double defaultValue, DataEncryption dataEncryption, KeyValueStore store, bool isAutoInit = true)
    : BaseProfileDataType<double>(tag, defaultValue, dataEncryption, store, isAutoInit)
{
    protected override string KindName => "a double";
    protected override string Format(double value) => value.ToString("R", CultureInfo.InvariantCulture);
    protected override bool TryParse(string text, out double value) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value);
}

/// <summary>
/// A text (the player records are whole JSON documents). An entry that does not decrypt reads as
/// null; a null given to <see cref="BaseProfileDataType{T}.Set"/> is kept and stored as "", so an
/// older text cannot come back at the next start.
/// </summary>
public sealed class StringProfileData(string tag, string? defaultValue, DataEncryption dataEncryption, KeyValueStore store, bool isAutoInit = true)
    : BaseProfileDataType<string?>(tag, defaultValue, dataEncryption, store, isAutoInit)
{
    protected override string KindName => "a text";
    /// <summary>
    /// The cache can hold null after an unreadable entry, and ToString formats it; Encrypt also
    /// returns null for null, which would make SaveToStore throw.
    /// </summary>
    protected override string Format(string? value) => value ?? "";
    /// <summary>
    /// Any decrypted text is valid, the empty one included, so only a failed decryption makes this
    /// kind unreadable.
    /// </summary>
    protected override bool TryParse(string text, out string? value)
    {
        value = text;
        return true;
    }
    /// <summary>
    /// Null and "" count as different: after an unreadable entry the cache is null, so Set(null),
    /// normalized to "", still writes.
    /// </summary>
    protected override bool Differs(string? value, string? cached) => !string.Equals(value, cached, StringComparison.Ordinal);
    /// <summary>
    /// Applies to the default too: with no entry and a null default, InitData saves and caches "".
    /// </summary>
    protected override string? Normalize(string? value) => value ?? "";
    /// <summary>
    /// Ignores the default, so callers can tell a damaged entry (null) from a saved empty text
    /// ("").
    /// </summary>
    protected override string? Unreadable(string? defaultValue) => null;
}

/// <summary>A date and time, stored to the second ("1991-11-09T00:00:00"); a fraction of a second is not kept.</summary>
public sealed class DateTimeProfileData(string tag, DateTime defaultValue, DataEncryption dataEncryption, KeyValueStore store, bool isAutoInit = true)
    : BaseProfileDataType<DateTime>(tag, defaultValue, dataEncryption, store, isAutoInit)
{
    /// <summary>
    /// The quoted separators are literal characters that no culture replaces. Format and TryParse
    /// share the pattern, so changing it would make entries already stored unreadable.
    /// </summary>
    const string Pattern = "yyyy'-'MM'-'dd'T'HH':'mm':'ss";

    protected override string KindName => "a date and time";
    protected override string Format(DateTime value) => value.ToString(Pattern, CultureInfo.InvariantCulture);
    /// <summary>
    /// The text carries no time zone, so a value read back has Kind Unspecified.
    /// </summary>
    protected override bool TryParse(string text, out DateTime value) =>
        DateTime.TryParseExact(text, Pattern, CultureInfo.InvariantCulture, DateTimeStyles.None, out value);
    /// <summary>
    /// Compares the full cached time: a change of a few milliseconds is written even though the
    /// stored text may come out the same.
    /// </summary>
    protected override bool Differs(DateTime value, DateTime cached) => value.Ticks != cached.Ticks;
}

public sealed class Vector2ProfileData(string tag, Vector2 defaultValue, DataEncryption dataEncryption, KeyValueStore store, bool isAutoInit = true)
    : BaseProfileDataType<Vector2>(tag, defaultValue, dataEncryption, store, isAutoInit)
{
    protected override string KindName => "two numbers";
    protected override string Format(Vector2 v) => Numbers.Join(v.X, v.Y);
    protected override bool TryParse(string text, out Vector2 value)
    {
        Span<float> n = stackalloc float[2];
        bool ok = Numbers.TrySplit(text, n);
        // Built even on failure because an out value must be assigned; LoadFromStore ignores it
        // when the result is false.
        value = new Vector2(n[0], n[1]);
        return ok;
    }
    /// <summary>
    /// Skipped changes leave the cache alone, so small steps add up against the last saved value
    /// until they are written. A step of 0.000005 gives 2.5e-11 and is skipped; 0.00002 gives 4e-10
    /// and is written.
    /// </summary>
    protected override bool Differs(Vector2 value, Vector2 cached) => Vector2.DistanceSquared(value, cached) >= Numbers.SameVector;
}

public sealed class Vector3ProfileData(string tag, Vector3 defaultValue, DataEncryption dataEncryption, KeyValueStore store, bool isAutoInit = true)
    : BaseProfileDataType<Vector3>(tag, defaultValue, dataEncryption, store, isAutoInit)
{
    protected override string KindName => "three numbers";
    protected override string Format(Vector3 v) => Numbers.Join(v.X, v.Y, v.Z);
    protected override bool TryParse(string text, out Vector3 value)
    {
        Span<float> n = stackalloc float[3];
        bool ok = Numbers.TrySplit(text, n);
        value = new Vector3(n[0], n[1], n[2]);
        return ok;
    }
    protected override bool Differs(Vector3 value, Vector3 cached) => Vector3.DistanceSquared(value, cached) >= Numbers.SameVector;
}

public sealed class Vector4ProfileData(string tag, Vector4 defaultValue, DataEncryption dataEncryption, KeyValueStore store, bool isAutoInit = true)
    : BaseProfileDataType<Vector4>(tag, defaultValue, dataEncryption, store, isAutoInit)
{
    protected override string KindName => "four numbers";
    protected override string Format(Vector4 v) => Numbers.Join(v.X, v.Y, v.Z, v.W);
    protected override bool TryParse(string text, out Vector4 value)
    {
        Span<float> n = stackalloc float[4];
        bool ok = Numbers.TrySplit(text, n);
        value = new Vector4(n[0], n[1], n[2], n[3]);
        return ok;
    }
    protected override bool Differs(Vector4 value, Vector4 cached) => Vector4.DistanceSquared(value, cached) >= Numbers.SameVector;
}

/// <summary>A rotation; written when it turns by more than a hair from the cached one.</summary>
public sealed class QuaternionProfileData(string tag, Quaternion defaultValue, DataEncryption dataEncryption, KeyValueStore store, bool isAutoInit = true)
    : BaseProfileDataType<Quaternion>(tag, defaultValue, dataEncryption, store, isAutoInit)
{
    protected override string KindName => "a rotation";
    protected override string Format(Quaternion q) => Numbers.Join(q.X, q.Y, q.Z, q.W);
    protected override bool TryParse(string text, out Quaternion value)
    {
        Span<float> n = stackalloc float[4];
        bool ok = Numbers.TrySplit(text, n);
        value = new Quaternion(n[0], n[1], n[2], n[3]);
        return ok;
    }
    /// <summary>
    /// For unit quaternions the dot product is the cosine of half the angle between them, so the
    /// limit is about 0.16 degrees. The negated comparison makes a NaN result count as different.
    /// </summary>
    protected override bool Differs(Quaternion value, Quaternion cached) => !(Quaternion.Dot(value, cached) > 0.999999f);
}

/// <summary>
/// Keeps the inherited Differs, which compares the four numbers exactly, so even a tiny change is
/// written.
/// </summary>
public sealed class RectProfileData(string tag, RectangleF defaultValue, DataEncryption dataEncryption, KeyValueStore store, bool isAutoInit = true)
    : BaseProfileDataType<RectangleF>(tag, defaultValue, dataEncryption, store, isAutoInit)
{
    protected override string KindName => "a rectangle";
    protected override string Format(RectangleF r) => Numbers.Join(r.X, r.Y, r.Width, r.Height);
    protected override bool TryParse(string text, out RectangleF value)
    {
        Span<float> n = stackalloc float[4];
        bool ok = Numbers.TrySplit(text, n);
        value = new RectangleF(n[0], n[1], n[2], n[3]);
        return ok;
    }
}

/// <summary>Number texts of the profile: invariant culture, components joined by ",".</summary>
static class Numbers
{
    /// <summary>Vectors closer than this (squared distance) count as the same value.</summary>
    public const float SameVector = 1e-10f;

    /// <summary>
    /// NumberStyles.Float allows an exponent, which "R" can produce, but no thousands separators,
    /// so a comma is never read as part of a number.
    /// </summary>
    public static bool TryParse(ReadOnlySpan<char> text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value);

    public static string Join(params ReadOnlySpan<float> values)
    {
        var parts = new string[values.Length];
        // The invariant decimal point keeps commas free to separate: 1.5 and -2 give "1.5,-2",
        // where a decimal comma would yield an extra piece.
        for (int i = 0; i < values.Length; i++) parts[i] = values[i].ToString("R", CultureInfo.InvariantCulture);
        return string.Join(',', parts);
    }

    /// <summary>Reads exactly <c>into.Length</c> comma-separated numbers; false (and zeros) otherwise.</summary>
    public static bool TrySplit(string text, Span<float> into)
    {
        // Slots not reached before a failure stay zero, but those already read keep their numbers,
        // so callers must go by the result.
        into.Clear();
        ReadOnlySpan<char> rest = text;
        for (int i = 0; i < into.Length; i++)
        {
            int comma = rest.IndexOf(',');
            bool last = i == into.Length - 1;
            // A comma must follow each piece except the last. For two slots, "1" fails at the
            // first for lack of a comma, and "1,2,3" fails at the second because one remains.
            if (last != (comma < 0)) return false;
            ReadOnlySpan<char> piece = last ? rest : rest[..comma];
            // An empty piece, as after the comma in "1,", fails here.
            if (!TryParse(piece, out into[i])) return false;
            if (!last) rest = rest[(comma + 1)..];
        }
        return true;
    }
}
