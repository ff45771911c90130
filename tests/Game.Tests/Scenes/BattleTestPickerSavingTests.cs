using Microsoft.Data.Sqlite;
using Zidir.Engine.Content;
using Zidir.Engine.Storage;
using Zidir.Foundation;
using Zidir.Foundation.Loading;
using Zidir.Foundation.Profile;
using Zidir.Foundation.Records;
using Zidir.Game.Tests.Foundation;
using Zidir.Scenes;

namespace Zidir.Game.Tests.Scenes;

/// <summary>
/// A pick of the test battle's picker is on disk when the pick returns, records and profile
/// together: what a process killed right after it finds at its next start.
/// </summary>
[Collection(GameStateCollection.Name)]
public sealed class BattleTestPickerSavingTests : IDisposable
{
    readonly TempFolder folder = new();
    readonly ShooterState state;

    public BattleTestPickerSavingTests()
    {
        state = new ShooterState(storage: UserStorage.Open(folder.Path));
        GameDataLoader.Load();
    }

    public void Dispose()
    {
        state.Dispose();
        SqliteConnection.ClearAllPools();
        folder.Dispose();
    }

    // The plain text of a profile value as the file has it now, read beside the open store.
    string OnDisk(StringProfileData value) => OnDisk(value.encryptedTag);
    string OnDisk(IntProfileData value) => OnDisk(value.encryptedTag);

    string OnDisk(string key)
    {
        using var c = folder.StoreFile(readOnly: true);
        using var cmd = c.CreateCommand();
        cmd.CommandText = "SELECT value FROM prefs WHERE key = $key;";
        cmd.Parameters.AddWithValue("$key", key);
        return new DataEncryption(ShooterState.Password, ShooterState.Salt).Decrypt((string)cmd.ExecuteScalar()!)!;
    }

    _PlayerGunData GunsOnDisk() => Json.Deserialize<_PlayerGunData>(OnDisk(state.Profile.playerGunData))!;

    [Fact]
    public void A_special_gun_picked_is_on_disk_owned_with_its_rounds_and_equipped()
    {
        const int laser = StaticValue.GUN_ID_LASER;
        Assert.False(GameData.playerGuns!.ContainsKey(laser));

        BattleTestPickerGuns.Equip(laser);

        Assert.Equal(laser.ToString(System.Globalization.CultureInfo.InvariantCulture), OnDisk(state.Profile.gunSpecialId));
        PlayerGunData gun = GunsOnDisk()[laser];
        Assert.Equal(GameData.staticGunData!.GetBaseStats(laser, gun.level)!.Ammo, gun.ammo);
        Assert.False(state.Store.HasUnsavedChanges);
    }

    [Fact]
    public void A_normal_gun_picked_is_on_disk_equipped_whether_it_was_owned_or_not()
    {
        const int m4 = StaticValue.GUN_ID_M4, uzi = StaticValue.GUN_ID_UZI;

        BattleTestPickerGuns.Equip(m4);
        Assert.Equal("1", OnDisk(state.Profile.gunNormalId));
        Assert.True(GunsOnDisk().ContainsKey(m4));

        BattleTestPickerGuns.Equip(uzi); // owned from the start: only the equipped id changes
        Assert.Equal("0", OnDisk(state.Profile.gunNormalId));
        Assert.False(state.Store.HasUnsavedChanges);
    }
}
