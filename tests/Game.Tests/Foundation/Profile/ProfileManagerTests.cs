/*
 * Runs ProfileManager against a real SQLite store in a temporary folder and looks at what reaches
 * the disk and when. Init fills the preferences in memory, SaveAll flushes them, and Change holds
 * back the saves made inside it until it ends. Tests call Reset and then Init again to act as a
 * later process, and read the rows through a separate connection so that unsaved data cannot be
 * mistaken for saved data. Keys and values are both encrypted, so lookups encrypt the tag first.
 */
using Zidir.Engine.Hosting;
using System.Text.RegularExpressions;
using Microsoft.Data.Sqlite;
using Zidir.Engine.Storage;
using Zidir.Foundation;
using Zidir.Foundation.Profile;

namespace Zidir.Game.Tests.Foundation.Profile;

public sealed class ProfileManagerTests : IDisposable
{
    const string Password = "abc";
    const string Salt = "s4ltS4lt";

    readonly TempFolder folder = new();
    /// <summary>
    /// Every storage a test opens is kept here for Dispose, because a test may hold two on the same
    /// folder at once.
    /// </summary>
    readonly List<UserStorage> opened = [];

    // The profile manager keeps the open profile on the host; a Reset in a test stands for a later process.
    readonly HeadlessHost host = new();

    /// <summary>
    /// The order matters: storages close first, then the pools are cleared, since
    /// Microsoft.Data.Sqlite keeps closed connections pooled with the file still open. Only then
    /// can the folder be released without an open handle on the store.
    /// </summary>
    public void Dispose()
    {
        host.Dispose();
        foreach (var s in opened) s.Dispose();
        SqliteConnection.ClearAllPools();
        folder.Dispose();
    }

    UserStorage Open()
    {
        var s = UserStorage.Open(folder.Path);
        opened.Add(s);
        return s;
    }

    /// <summary>The (key, text) rows on disk, read with a connection of our own.</summary>
    List<(string key, long kind, string text)> RowsOnDisk()
    {
        using var c = folder.StoreFile(readOnly: true);
        using var cmd = c.CreateCommand();
        // A NULL value is read as an empty string, so its row still counts. Without ORDER BY the
        // row order is unspecified, and callers must sort or search.
        cmd.CommandText = "SELECT key, kind, value FROM prefs;";
        using var r = cmd.ExecuteReader();
        var rows = new List<(string, long, string)>();
        while (r.Read()) rows.Add((r.GetString(0), r.GetInt64(1), r.IsDBNull(2) ? "" : r.GetString(2)));
        return rows;
    }

    [Fact]
    public void Init_on_an_empty_store_writes_exactly_the_59_defaults_and_flushes_nothing()
    {
        var storage = Open();
        ProfileManager.Init(Password, Salt, storage.Prefs);
        var profile = ProfileManager.UserProfile;

        // Init has written its defaults to the preferences only; the file stays empty until
        // SaveAll.
        Assert.True(storage.Prefs.HasUnsavedChanges);
        Assert.Empty(RowsOnDisk());

        Assert.True(ProfileManager.SaveAll());
        var rows = RowsOnDisk();
        Assert.Equal(59, rows.Count);
        // Both sides are sorted ordinally, which makes this a comparison of key sets that is
        // independent of row order.
        Assert.Equal(profile.Values.Select(v => v.encryptedTag).Order(StringComparer.Ordinal),
                     rows.Select(r => r.key).Order(StringComparer.Ordinal));
        var format = new Regex(@"^[0-9a-f]{32}\.[A-Za-z0-9+/]+={0,2}$");
        // Ints, floats, dates and strings all land as encrypted text, so every row shares one
        // kind.
        Assert.All(rows, r => { Assert.Matches(format, r.key); Assert.Matches(format, r.text); Assert.Equal(3, r.kind); });

        var cipher = new DataEncryption(Password, Salt);
        // Encrypting the tag again gives the same key, which is how the row is found. Single
        // throws if the entry is missing or duplicated.
        string Plain(string tag) => cipher.Decrypt(rows.Single(r => r.key == cipher.Encrypt(tag)).text)!;
        Assert.Equal("-1", Plain("gun_special_id"));
        Assert.Equal("500", Plain("grenade_id"));
        Assert.Equal("600", Plain("melee_weapon_id"));
        Assert.Equal("1", Plain("get_daily_gift_day"));
        Assert.Equal("1", Plain("sound_volume"));
        Assert.Equal("1991-11-09T00:00:00", Plain("data_last_login"));
        Assert.Equal("False", Plain("is_purchased_pack_upgrade_enthusiast"));
        Assert.Equal("", Plain("player_grenades_data"));
        Assert.DoesNotContain(rows, r => r.key.Contains("player", StringComparison.Ordinal));
    }

    [Fact]
    public void A_kill_before_SaveAll_loses_only_what_was_not_saved()
    {
        var first = Open();
        ProfileManager.Init(Password, Salt, first.Prefs);
        ProfileManager.UserProfile.grenadeId.Set(501);
        ProfileManager.SaveAll();
        // This change stays in memory, after the last flush.
        ProfileManager.UserProfile.meleeWeaponId.Set(602);

        // The process dies here: nothing more is flushed. A new process opens the file.
        ProfileManager.Reset();
        // The first storage is still open here, so closing it cannot have flushed the 602. The
        // later process therefore finds the 600 that SaveAll wrote with the defaults.
        var second = Open();
        ProfileManager.Init(Password, Salt, second.Prefs);
        Assert.Equal(501, ProfileManager.UserProfile.grenadeId.data);
        Assert.Equal(600, ProfileManager.UserProfile.meleeWeaponId.data);
    }

    // A profile opened on the folder's store, its defaults on disk.
    (UserStorage storage, UserProfile profile) OpenSaved()
    {
        var storage = Open();
        ProfileManager.Init(Password, Salt, storage.Prefs);
        Assert.True(ProfileManager.SaveAll());
        return (storage, ProfileManager.UserProfile);
    }

    // The plain text of a value as the disk has it now; null when it has no row.
    string? OnDisk(string tag)
    {
        var cipher = new DataEncryption(Password, Salt);
        string key = cipher.Encrypt(tag)!;
        // The result is also null when the row exists but its text fails to decrypt. Two rows with
        // one key would throw.
        return RowsOnDisk().Where(r => r.key == key).Select(r => cipher.Decrypt(r.text)).SingleOrDefault();
    }

    [Fact]
    public void A_change_holds_every_save_inside_it_and_writes_records_and_profile_values_together_when_it_ends()
    {
        var (storage, profile) = OpenSaved();
        var seen = new List<string?>();

        // Inside a change SaveAll answers true although it only defers the write, and the nested
        // Change does not flush on its own end either. The outermost change does the single write.
        bool written = ProfileManager.Change(() =>
        {
            profile.playerGunData.Set("""{"103":{"id":103,"level":1,"ammo":40,"isNew":true}}""");
            Assert.True(ProfileManager.SaveAll());
            ProfileManager.Change(() => profile.grenadeId.Set(501));
            // Read while the change is still running: the disk must show the saved defaults, empty
            // and 500.
            seen.Add(OnDisk("player_gun_data"));
            seen.Add(OnDisk("grenade_id"));
            profile.gunSpecialId.Set(103);
        });

        Assert.True(written);
        Assert.Equal(["", "500"], seen); // nothing reached the disk before the change ended
        // The third value was set after the nested change ended, so it shows that the outer change
        // was still collecting.
        Assert.Equal(("""{"103":{"id":103,"level":1,"ammo":40,"isNew":true}}""", "501", "103"),
                     (OnDisk("player_gun_data"), OnDisk("grenade_id"), OnDisk("gun_special_id")));
        Assert.False(storage.Prefs.HasUnsavedChanges);
    }

    [Fact]
    public void A_change_that_throws_writes_nothing_and_saving_works_again_after_it()
    {
        var (storage, profile) = OpenSaved();

        // The exception passes through Change to the caller. The SaveAll before it was only
        // deferred, so its write is dropped.
        Assert.Throws<InvalidOperationException>(() => ProfileManager.Change(() =>
        {
            profile.gunNormalId.Set(5);
            ProfileManager.SaveAll();
            throw new InvalidOperationException("the change broke off");
        }));
        Assert.Equal("0", OnDisk("gun_normal_id"));

        profile.grenadeId.Set(501);
        Assert.True(ProfileManager.SaveAll());
        // A broken change is not rolled back in memory: gunNormalId keeps the 5, and the next
        // successful SaveAll writes it along with the 501.
        Assert.Equal(("5", "501"), (OnDisk("gun_normal_id"), OnDisk("grenade_id")));
    }

    [Fact]
    public void A_second_Init_keeps_the_open_profile()
    {
        var store = Open().Prefs;
        ProfileManager.Init(Password, Salt, store);
        var profile = ProfileManager.UserProfile;
        profile.zidirId.Set(3);
        // A different store, password and salt make it visible if the second Init took any effect.
        var other = UserStorage.InMemory();
        opened.Add(other);
        ProfileManager.Init("xyz", "00000000", other.Prefs);
        Assert.Same(profile, ProfileManager.UserProfile);
        Assert.Equal(3, ProfileManager.UserProfile.zidirId.data);
    }

    [Fact]
    public void Another_password_in_a_later_process_reads_every_value_as_default()
    {
        var store = Open().Prefs;
        ProfileManager.Init(Password, Salt, store);
        ProfileManager.UserProfile.ResetTo(Changed(ProfileManager.UserProfile.GetRawUserProfile()));

        ProfileManager.Reset();
        // The other password also encrypts the tags differently, so the lookups miss the old
        // entries and each value starts from its default.
        ProfileManager.Init("abd", Salt, store);
        var raw = ProfileManager.UserProfile.GetRawUserProfile();
        Assert.Equal(0, raw.zidirId);
        Assert.Equal(-1, raw.gunSpecialId);
        Assert.Equal(1f, raw.musicVolume);
        Assert.Equal(StaticValue.defaultDate, raw.dateGetGift);
        Assert.Equal("", raw.playerGunData);
    }

    [Fact]
    public void DeleteAll_removes_only_the_profile_entries_and_returns_values_to_their_defaults()
    {
        var store = Open().Prefs;
        // Plain entries share the store with the profile, so DeleteAll must remove by encrypted
        // tag and not clear everything.
        foreach (string plainKey in new[] { "Noads", "user_consent", "done_ads" }) store.SetInt(plainKey, 1);
        store.SetInt("show_rate", 2);
        ProfileManager.Init(Password, Salt, store);
        var profile = ProfileManager.UserProfile;
        profile.grenadeId.Set(501);
        profile.playerGunData.Set("{\"guns\":[0]}");
        profile.soundVolume.Set(0.3f);

        ProfileManager.DeleteAll();

        // The entries must be gone even though the values hold their defaults again; writing the
        // defaults back would fail here.
        Assert.All(profile.Values, v => Assert.False(store.HasKey(v.encryptedTag)));
        Assert.Equal(1, store.GetInt("Noads"));
        Assert.Equal(1, store.GetInt("user_consent"));
        Assert.Equal(1, store.GetInt("done_ads"));
        Assert.Equal(2, store.GetInt("show_rate"));
        Assert.Equal(500, profile.grenadeId.data);
        Assert.Equal("", profile.playerGunData.data);
        Assert.Equal(1f, profile.soundVolume.data);

        // Setting the default again brings the entry back; an untouched value stays absent.
        profile.grenadeId.Set(500);
        // The value in memory was already 500, so comparing values alone would have skipped the
        // write; a missing entry has to count as a reason to write.
        Assert.True(profile.grenadeId.IsHasValue());
        Assert.False(profile.meleeWeaponId.IsHasValue());
    }

    [Fact]
    public void ResetTo_sets_every_value_from_the_copy_and_a_null_copy_changes_nothing()
    {
        ProfileManager.Init(Password, Salt, Open().Prefs);
        var profile = ProfileManager.UserProfile;
        var changed = Changed(profile.GetRawUserProfile());

        ProfileManager.Load((RawUserProfile?)null);
        // Changed has already altered the raw object by now, so the zero also shows that the raw
        // copy is detached from the live profile.
        Assert.Equal(0, profile.zidirId.data);

        ProfileManager.Load(changed);
        Assert.Equal(Fields(changed), Fields(profile.GetRawUserProfile()));
        Assert.True(ProfileManager.SaveAll());

        // The second comparison goes through the disk: a new storage on the same folder must give
        // back every field.
        ProfileManager.Reset();
        ProfileManager.Init(Password, Salt, Open().Prefs);
        Assert.Equal(Fields(changed), Fields(ProfileManager.UserProfile.GetRawUserProfile()));
    }

    [Fact]
    public void The_raw_copy_has_the_59_fields_and_its_json_keeps_their_order()
    {
        // A bare raw object does not carry the profile's defaults: strings are null and dates are
        // DateTime.MinValue, while both volumes start at 1.
        var raw = new RawUserProfile();
        Assert.Equal(1f, raw.soundVolume);
        Assert.Equal(1f, raw.musicVolume);
        Assert.Null(raw.playerProfile);
        Assert.Equal(DateTime.MinValue, raw.dateLastLogin);

        ProfileManager.Init(Password, Salt, Open().Prefs);
        string json = ProfileManager.UserProfile.GetRawUserProfileJsonString();
        var names = typeof(RawUserProfile).GetFields().Select(f => f.Name).ToList();
        Assert.Equal(59, names.Count);
        Assert.StartsWith("{\"zidirId\":0,\"gunNormalId\":0,\"gunSpecialId\":-1,", json, StringComparison.Ordinal);
        // Each field name is searched with its quotes and colon, so a name that is part of a
        // longer one cannot match. A missing field gives -1, and positions that equal their own
        // sorted list prove the order.
        var positions = names.Select(n => json.IndexOf("\"" + n + "\":", StringComparison.Ordinal)).ToList();
        Assert.DoesNotContain(-1, positions);
        Assert.Equal(positions.Order(), positions);
    }

    [Fact]
    public void Using_the_profile_before_Init_says_so()
    {
        var e = Assert.Throws<InvalidOperationException>(() => ProfileManager.UserProfile);
        Assert.Contains("ProfileManager.Init", e.Message, StringComparison.Ordinal);
    }

    /// <summary>A copy with every one of the 59 fields different from the defaults.</summary>
    static RawUserProfile Changed(RawUserProfile raw)
    {
        // The counter makes most values unique, so swapped fields are noticed: the third field, if
        // an int, becomes 1003. Multiples of 0.125 are exact in binary, and dates carry whole
        // seconds because nothing finer is stored.
        int n = 0;
        foreach (var f in typeof(RawUserProfile).GetFields())
        {
            n++;
            object value = f.FieldType == typeof(int) ? 1000 + n
                : f.FieldType == typeof(float) ? 0.125f * n
                : f.FieldType == typeof(bool) ? true
                : f.FieldType == typeof(DateTime) ? new DateTime(2024, 5, 1, 10, 30, n % 60)
                : (object)("{\"field\":" + n + ",\"text\":\"é\"}");
            // The given object is filled in place and returned, not copied.
            f.SetValue(raw, value);
        }
        return raw;
    }

    /// <summary>
    /// Name and value are joined so that a failed comparison names the field. The invariant culture
    /// keeps the text independent of the machine. A null and an empty string look the same here.
    /// </summary>
    static List<string> Fields(RawUserProfile raw) =>
        typeof(RawUserProfile).GetFields().Select(f => f.Name + "=" + Convert.ToString(f.GetValue(raw), System.Globalization.CultureInfo.InvariantCulture)).ToList();
}
