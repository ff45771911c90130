/*
 * Covers the single profile values: each ties a tag to one encrypted entry in a KeyValueStore and
 * keeps the current value in memory. Building a value loads its entry, or writes the default if
 * there is none; Set then writes only on a change, while Save writes regardless. Tests plant a
 * marker or a damaged text directly under the encrypted tag to see whether a write happened or how
 * a bad entry is read. Reopening the same tag with a different default tells stored data apart
 * from a fallback.
 */
using System.Drawing;
using System.Numerics;
using Zidir.Engine.Core;
using Zidir.Engine.Storage;
using Zidir.Foundation.Profile;

namespace Zidir.Game.Tests.Foundation.Profile;

public sealed class ProfileValueTests : IDisposable
{
    readonly DataEncryption cipher = new("abc", "s4ltS4lt");
    readonly UserStorage storage = UserStorage.InMemory();
    // Unique per test: other tests log in parallel.
    readonly string tag = "test_value_" + Guid.NewGuid().ToString("N");

    KeyValueStore Store => storage.Prefs;

    public void Dispose() => storage.Dispose();

    /// <summary>
    /// Takes the encrypted key, not the tag. The result is null at run time if the entry does not
    /// decrypt.
    /// </summary>
    string StoredPlain(string key) => cipher.Decrypt(Store.GetString(key))!;

    [Fact]
    public void A_missing_entry_is_written_with_the_default_at_once()
    {
        var value = new IntProfileData(tag, 500, cipher, Store);
        Assert.Equal(500, value.data);
        Assert.True(value.IsHasValue());
        Assert.Equal(cipher.Encrypt(tag), value.encryptedTag);
        Assert.Equal("500", StoredPlain(value.encryptedTag));
        // The plain tag must not appear as a key; only its encrypted form does.
        Assert.False(Store.HasKey(tag));
    }

    [Fact]
    public void A_present_entry_is_read_and_not_rewritten()
    {
        // Building the value writes 0 and Set replaces it. The reopened value has default 0 as
        // well, so 42 can only come from the store.
        new IntProfileData(tag, 0, cipher, Store).Set(42);
        var reopened = new IntProfileData(tag, 0, cipher, Store);
        Assert.Equal(42, reopened.data);
        int implicitValue = reopened;
        Assert.Equal(42, implicitValue);
    }

    [Fact]
    public void Set_writes_only_when_the_value_changes()
    {
        var value = new IntProfileData(tag, 7, cipher, Store);
        // Stand-in text behind the value's back shows whether Set wrote.
        Store.SetString(value.encryptedTag, "marker");
        // Set compares with the value in memory, not with the store, so an equal 7 leaves the
        // marker alone.
        value.Set(7);
        Assert.Equal("marker", Store.GetString(value.encryptedTag));
        value.Set(8);
        Assert.Equal("8", StoredPlain(value.encryptedTag));
    }

    [Fact]
    public void Save_always_writes()
    {
        var value = new IntProfileData(tag, 7, cipher, Store);
        Store.SetString(value.encryptedTag, "marker");
        // The same equal value as before, but Save does not compare, so the marker is overwritten.
        value.Save(7);
        Assert.Equal("7", StoredPlain(value.encryptedTag));
    }

    [Fact]
    public void A_float_written_under_a_decimal_comma_culture_reads_back_the_same()
    {
        var culture = CultureScope.German();
        // Confirms that this culture really writes a decimal comma; otherwise the test would pass
        // without proving anything.
        Assert.Equal("0,5", 0.5f.ToString(culture));
        using (new CultureScope(culture))
        {
            new FloatProfileData(tag, 1f, cipher, Store).Set(0.5f);
            Assert.Equal("0.5", StoredPlain(cipher.Encrypt(tag)!));
            Assert.Equal(0.5f, new FloatProfileData(tag, 1f, cipher, Store).data);
            new IntProfileData(tag + "i", 0, cipher, Store).Set(-12500);
            // The minus sign and digits must be free of culture too, with no group separator in
            // -12500.
            Assert.Equal("-12500", StoredPlain(cipher.Encrypt(tag + "i")!));
            var date = new DateTime(2024, 3, 7, 18, 5, 9);
            new DateTimeProfileData(tag + "d", date, cipher, Store).Set(date.AddDays(1));
            Assert.Equal("2024-03-08T18:05:09", StoredPlain(cipher.Encrypt(tag + "d")!));
        }
        // And back under the invariant culture, as on another machine.
        Assert.Equal(0.5f, new FloatProfileData(tag, 1f, cipher, Store).data);
        // The default passed here is DateTime.MinValue, so the date must have been parsed from the
        // store.
        Assert.Equal(new DateTime(2024, 3, 8, 18, 5, 9), new DateTimeProfileData(tag + "d", default, cipher, Store).data);
    }

    [Fact]
    public void A_date_is_stored_to_the_second_and_a_new_fraction_writes_again()
    {
        var noon = new DateTime(2024, 1, 2, 12, 0, 0);
        var value = new DateTimeProfileData(tag, noon, cipher, Store);
        value.Set(noon.AddMilliseconds(250));
        // Memory keeps the 250 ms while the stored text stops at 12:00:00, so a reopened value
        // loses the fraction.
        Assert.Equal(noon.AddMilliseconds(250), value.data);
        Assert.Equal(noon, new DateTimeProfileData(tag, default, cipher, Store).data);

        Store.SetString(value.encryptedTag, "marker");
        // 750 ms differs from the 250 ms in memory, so Set writes, although the resulting text is
        // the same as before.
        value.Set(noon.AddMilliseconds(750));
        Assert.Equal("2024-01-02T12:00:00", StoredPlain(value.encryptedTag));
    }

    [Fact]
    public void A_null_string_is_stored_as_empty_so_the_old_text_cannot_come_back()
    {
        var value = new StringProfileData(tag, "", cipher, Store);
        value.Set("{\"coin\":5}");
        value.Set(null);
        Assert.Equal("", value.data);
        // The default "seed" would appear if the entry were missing, so the empty result proves
        // that null was stored as an empty text.
        Assert.Equal("", new StringProfileData(tag, "seed", cipher, Store).data);
    }

    // A damaged entry: every kind but the string reads as its default; the string reads as null.
    public static TheoryData<string, Func<DataEncryption, string, KeyValueStore, object?>, object?> DamagedReads => new()
    {
        { "int", (c, t, s) => new IntProfileData(t, 500, c, s).data, 500 },
        { "float", (c, t, s) => new FloatProfileData(t, 1f, c, s).data, 1f },
        { "bool", (c, t, s) => new BoolProfileData(t, true, c, s).data, true },
        { "date", (c, t, s) => new DateTimeProfileData(t, new DateTime(1991, 11, 9), c, s).data, new DateTime(1991, 11, 9) },
        { "long", (c, t, s) => new LongProfileData(t, 9L, c, s).data, 9L },
        { "vector3", (c, t, s) => new Vector3ProfileData(t, Vector3.One, c, s).data, Vector3.One },
        { "string", (c, t, s) => new StringProfileData(t, "seed", c, s).data, null },
    };

    [Theory]
    [MemberData(nameof(DamagedReads))]
    public void An_entry_failing_its_digest_reads_as_the_default_or_null_for_a_string(
        string kind, Func<DataEncryption, string, KeyValueStore, object?> open, object? expected)
    {
        string key = cipher.Encrypt(tag)!;
        string good = cipher.Encrypt("12")!;
        // The cipher half decrypts properly to 12 and only the digest, made from 13, disagrees. A
        // reader that skipped the digest check would return 12 for the int and expose itself.
        Store.SetString(key, HashHelper.HashMD5("13") + "." + good.Split('.')[1]);
        using var log = new LogCapture();
        object? read = open(cipher, tag, Store);
        Assert.True(Equals(expected, read), $"{kind}: read {read ?? "null"}");
        // The damaged read must leave exactly one warning that mentions this tag.
        Assert.Single(log.Lines(LogLevel.Warning, tag));
        // The bad entry stays until the next write.
        Assert.StartsWith(HashHelper.HashMD5("13")!, Store.GetString(key), StringComparison.Ordinal);
    }

    /// <summary>
    /// The row "0,5" matters because a parser that allows group separators would accept it as 5
    /// instead of refusing it.
    /// </summary>
    public static TheoryData<string, string> NotANumber => new()
    {
        { "word", "abc" },
        { "comma decimal", "0,5" },
        { "empty", "" },
        { "two numbers", "1 2" },
    };

    [Theory]
    [MemberData(nameof(NotANumber))]
    public void A_float_entry_whose_text_is_not_a_number_reads_as_its_default(string what, string text)
    {
        // The text is encrypted correctly and passes its digest, so the failure comes from parsing
        // the number.
        Store.SetString(cipher.Encrypt(tag)!, cipher.Encrypt(text)!);
        using var log = new LogCapture();
        Assert.Equal(0.25f, new FloatProfileData(tag, 0.25f, cipher, Store).data);
        Assert.True(log.Lines(LogLevel.Warning, tag).Count == 1, what);
    }

    [Fact]
    public void An_unreadable_value_is_logged_once_per_tag_and_the_message_names_no_secret()
    {
        // Three reads fail, one in the constructor and two by Load, yet only one line may be
        // logged for the tag.
        Store.SetString(cipher.Encrypt(tag)!, "garbage");
        using var log = new LogCapture();
        var value = new IntProfileData(tag, 3, cipher, Store);
        value.Load(3);
        value.Load(3);
        var lines = log.All(tag);
        Assert.Single(lines);
        Assert.DoesNotContain("s4ltS4lt", lines[0], StringComparison.Ordinal);
        Assert.Contains("not a digest and a cipher text", lines[0], StringComparison.Ordinal);
    }

    /// <summary>
    /// An absent entry is the normal state of a new profile, so it must stay silent, unlike a
    /// damaged one.
    /// </summary>
    [Fact]
    public void A_missing_entry_is_not_reported()
    {
        using var log = new LogCapture();
        _ = new StringProfileData(tag, "", cipher, Store);
        Assert.Empty(log.All(tag));
    }

    [Fact]
    public void A_value_built_without_auto_init_touches_nothing_until_asked()
    {
        // Without auto init the default lives in memory only. InitData then does what the
        // constructor would have done, using its own default of 6 for the missing entry.
        var value = new IntProfileData(tag, 5, cipher, Store, isAutoInit: false);
        Assert.False(value.IsHasValue());
        Assert.Equal(5, value.data);
        value.InitData(6);
        Assert.Equal("6", StoredPlain(value.encryptedTag));
    }

    // The other kinds of value: text round trip and the rule that decides a write.
    public static TheoryData<string, Func<DataEncryption, string, KeyValueStore, (Action nearlySame, Action different, Func<object?> reopen, object? expected)>> Kinds => new()
    {
        { "long", (c, t, s) => { var v = new LongProfileData(t, 1L, c, s); return (() => v.Set(1L), () => v.Set(-9_000_000_000L), () => new LongProfileData(t, 0, c, s).data, -9_000_000_000L); } },
        { "double", (c, t, s) => { var v = new DoubleProfileData(t, 0.1, c, s); return (() => v.Set(0.1), () => v.Set(Math.PI), () => new DoubleProfileData(t, 0, c, s).data, Math.PI); } },
        { "bool", (c, t, s) => { var v = new BoolProfileData(t, false, c, s); return (() => v.Set(false), () => v.Set(true), () => new BoolProfileData(t, false, c, s).data, true); } },
        { "vector2", (c, t, s) => { var v = new Vector2ProfileData(t, Vector2.Zero, c, s); return (() => v.Set(new Vector2(1e-6f, 0)), () => v.Set(new Vector2(-1.5f, 2.25f)), () => new Vector2ProfileData(t, default, c, s).data, new Vector2(-1.5f, 2.25f)); } },
        { "vector3", (c, t, s) => { var v = new Vector3ProfileData(t, Vector3.Zero, c, s); return (() => v.Set(new Vector3(0, 1e-6f, 0)), () => v.Set(new Vector3(1, 2, 3.5f)), () => new Vector3ProfileData(t, default, c, s).data, new Vector3(1, 2, 3.5f)); } },
        { "vector4", (c, t, s) => { var v = new Vector4ProfileData(t, Vector4.Zero, c, s); return (() => v.Set(new Vector4(0, 0, 0, 1e-6f)), () => v.Set(new Vector4(1, 2, 3, 4)), () => new Vector4ProfileData(t, default, c, s).data, new Vector4(1, 2, 3, 4)); } },
        { "quaternion", (c, t, s) => { var v = new QuaternionProfileData(t, Quaternion.Identity, c, s); return (() => v.Set(Quaternion.Identity), () => v.Set(Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 1f)), () => new QuaternionProfileData(t, default, c, s).data, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 1f)); } },
        { "rect", (c, t, s) => { var v = new RectProfileData(t, new RectangleF(0, 0, 1, 1), c, s); return (() => v.Set(new RectangleF(0, 0, 1, 1)), () => v.Set(new RectangleF(1.5f, -2, 3, 4)), () => new RectProfileData(t, default, c, s).data, new RectangleF(1.5f, -2, 3, 4)); } },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Every_kind_round_trips_and_writes_only_on_a_real_change(
        string kind, Func<DataEncryption, string, KeyValueStore, (Action nearlySame, Action different, Func<object?> reopen, object? expected)> make)
    {
        // Making the value already writes its default, so the marker has to be planted after this
        // call and before nearlySame. For the vectors nearlySame moves one component by 1e-6,
        // which counts as no change; the other kinds set an equal value.
        var (nearlySame, different, reopen, expected) = make(cipher, tag, Store);
        string key = cipher.Encrypt(tag)!;
        Store.SetString(key, "marker");
        nearlySame();
        Assert.True(Store.GetString(key) == "marker", $"{kind}: a change within the tolerance was written");
        different();
        // Equality is exact, so the stored text needs enough digits to restore values such as
        // Math.PI in full.
        Assert.Equal(expected, reopen());
    }

    [Theory]
    [InlineData("1,2")]
    [InlineData("1,2,3,4")]
    [InlineData("1;2;3")]
    [InlineData("1,,3")]
    public void A_vector_entry_with_the_wrong_number_of_pieces_reads_as_its_default(string text)
    {
        // The entry decrypts properly and fails only as a vector. "1;2;3" is a single piece when
        // split on commas, and "1,,3" has three with an empty middle; both must give the whole
        // default, not a partly filled vector.
        Store.SetString(cipher.Encrypt(tag)!, cipher.Encrypt(text)!);
        Assert.Equal(Vector3.One, new Vector3ProfileData(tag, Vector3.One, cipher, Store).data);
    }

    [Fact]
    public void A_bit_mask_sets_and_clears_flags_and_ignores_bits_outside_0_to_31()
    {
        var mask = new IntBitMaskProfileData(tag, 0, cipher, Store);
        // Bit 3 is the value 8, hence the stored text "8".
        mask.turnOn(3);
        Assert.Equal("8", StoredPlain(mask.encryptedTag));
        mask.turnOn(31);
        Assert.True(mask.isOn(31));
        // Bit 31 is the sign bit, so the mask turns negative: int.MinValue | 8 is -2147483640, and
        // it must survive being stored as a signed number.
        Assert.Equal(int.MinValue | 8, new IntProfileData(tag, 0, cipher, Store).data);
        mask.turnOff(3);
        Assert.False(mask.isOn(3));
        // C# uses only the low five bits of an int shift count, so without a range check 1 << 40
        // would set bit 8 and 1 << -1 would address bit 31.
        mask.turnOn(40);
        mask.turnOn(-1);
        Assert.False(mask.isOn(40));
        // Bit 31 is on at this point, so an unchecked shift by -1 would answer true here.
        Assert.False(mask.isOn(-1));
        Assert.Equal(int.MinValue, mask.data);
    }
}
