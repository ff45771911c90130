using Microsoft.Data.Sqlite;
using Zidir.Engine.Storage;
using Zidir.Foundation.Loading;
using Zidir.Foundation.Profile;

namespace Zidir.Game.Tests.Foundation.Loading;

/// <summary>
/// Profile rows whose stored kind was damaged on disk (the text of a record marked as an int):
/// each is kept exactly as found, under its aside key, before anything is written over it.
/// </summary>
[Collection(GameStateCollection.Name)]
public sealed class DamagedKindTests : IDisposable
{
    readonly TempFolder folder = new();
    readonly DataEncryption cipher = new(ShooterState.Password, ShooterState.Salt);

    public void Dispose()
    {
        SqliteConnection.ClearAllPools();
        folder.Dispose();
    }

    SqliteConnection Raw() => folder.StoreFile();

    // The (kind, value) row of a profile value's key with a suffix, null when there is none.
    (long kind, string value)? Row(string tag, string suffix = "")
    {
        using var c = Raw();
        using var cmd = c.CreateCommand();
        cmd.CommandText = "SELECT kind, value FROM prefs WHERE key = $key;";
        cmd.Parameters.AddWithValue("$key", cipher.Encrypt(tag) + suffix);
        using var r = cmd.ExecuteReader();
        return r.Read() ? (r.GetInt64(0), r.GetString(1)) : null;
    }

    // One start of the shooter on the folder: the profile opened, the records loaded, then what the test does; the store closed after.
    void Start(Action<ShooterState>? then = null)
    {
        using var state = new ShooterState(storage: UserStorage.Open(folder.Path));
        GameDataLoader.Load();
        then?.Invoke(state);
        ProfileManager.SaveAll();
    }

    static readonly string[] Damaged = ["player_gun_data", "player_grenades_data", "player_resources_data", "sound_volume"];

    [Fact]
    public void Records_and_values_whose_kind_was_damaged_are_kept_as_found_before_their_seed_or_a_new_value_replaces_them()
    {
        Start(s =>
        {
            s.Profile.soundVolume.Set(0.25f);
            s.Profile.playerResourcesData.Set("""{"coin":4321,"gem":9,"stamina":3,"medal":0,"tournamentTicket":0}""");
        });
        var found = new Dictionary<string, string>();
        using (var c = Raw())
            foreach (string tag in Damaged)
            {
                found[tag] = Row(tag)!.Value.value;
                using var cmd = c.CreateCommand();
                cmd.CommandText = "UPDATE prefs SET kind = 1 WHERE key = $key;";
                cmd.Parameters.AddWithValue("$key", cipher.Encrypt(tag));
                Assert.Equal(1, cmd.ExecuteNonQuery());
            }

        Start(s =>
        {
            Assert.Equal(1f, s.Profile.soundVolume.data); // it cannot be read: the default, until it is set
            Assert.Equal((1L, found["sound_volume"]), Row("sound_volume")); // and it stays as found meanwhile
            s.Profile.soundVolume.Set(0.5f);
        });

        foreach (string tag in Damaged)
            Assert.Equal((1L, found[tag]), Row(tag, StringProfileData.AsideSuffix));
        Assert.Equal("""{"coin":4321,"gem":9,"stamina":3,"medal":0,"tournamentTicket":0}""", cipher.Decrypt(Row("player_resources_data", StringProfileData.AsideSuffix)!.Value.value));
        Assert.Equal("0.25", cipher.Decrypt(Row("sound_volume", StringProfileData.AsideSuffix)!.Value.value));
        Assert.Equal((3L, "0.5"), (Row("sound_volume")!.Value.kind, cipher.Decrypt(Row("sound_volume")!.Value.value)));
        Assert.Equal(3L, Row("player_gun_data")!.Value.kind); // the seed
    }
}
