/*
 * Tests how guns, grenades and melee weapons are received, upgraded, used up and counted. The
 * constructor writes two gun stat files to a temporary folder, points the state at it and fills
 * the GameData tables that decide which ids exist, how far they can rise and which guns are worth
 * gems. Receiving a weapon takes one of several paths: an unknown id, a first copy, or a duplicate
 * that pays gems or raises the level. Tests check the path taken through the record, the saved
 * JSON, the posted events and the sounds played.
 */
using Zidir.Engine.Core;
using Zidir.Foundation;
using Zidir.Foundation.Events;
using Zidir.Foundation.Records;
using Zidir.Foundation.Tables;

namespace Zidir.Game.Tests.Foundation.Records;

[Collection(GameStateCollection.Name)]
public sealed class WeaponRecordTests : IDisposable
{
    const string Untouched = "not saved since";

    /// <summary>
    /// Only Laser and Famas have a level-one file. The ammunition values 120 and 250 come back in
    /// the test for new guns, while guns without a file show what happens when there is nothing to
    /// read.
    /// </summary>
    readonly TempFolder data = new TempFolder()
        .With("Scriptable Object/Gun/Laser/gun_laser_lv1.json", """{ "damage": 12, "ammo": 120, "timeApplyDamage": 0.12 }""")
        .With("Scriptable Object/Gun/Famas/gun_famas_lv1.json", """{ "damage": 11, "ammo": 250 }""");
    /// <summary>
    /// Created in the constructor because it needs the path of the data folder.
    /// </summary>
    readonly ShooterState state;
    /// <summary>
    /// The two owned guns cover both kinds of duplicate: gun 1 has no gem value and is close to its
    /// top level, while gun 5 is worth 120 gems.
    /// </summary>
    readonly _PlayerGunData guns = new() { [1] = new PlayerGunData(1, 9, 0, false), [5] = new PlayerGunData(5, 3, 0, false) };

    public WeaponRecordTests()
    {
        state = new ShooterState(data.Path);
        state.Listen(EventID.ReceiveGem);
        GameData.staticGunData = _StaticGunData.Ordered(new Dictionary<int, StaticGunData>
        {
            [0] = Gun(0, "Scriptable Object/Gun/Uzi/gun_uzi_lv{0}"),
            [1] = Gun(1, StaticValue.FORMAT_PATH_BASE_STATS_GUN_M4),
            [5] = Gun(5, StaticValue.FORMAT_PATH_BASE_STATS_GUN_P100),
            [102] = Gun(102, StaticValue.FORMAT_PATH_BASE_STATS_GUN_FAMAS),
            [103] = Gun(103, StaticValue.FORMAT_PATH_BASE_STATS_GUN_LASER),
        });
        GameData.gunValueGem = new() { [5] = 120 };
        GameData.playerResources = new _PlayerResourcesData { gem = 7 };
        GameData.playerGuns = guns;
        GameData.staticGrenadeData = new _StaticGrenadeData { [500] = new StaticGrenadeData { id = 500 } };
        GameData.staticMeleeWeaponData = new _StaticMeleeWeaponData { [601] = new StaticMeleeWeaponData { id = 601, upgradeInfo = new int[5] } };
        // The three weapon entries are marked last, after the setup, so a changed text can only
        // come from the test itself.
        state.Profile.playerGunData.Set(Untouched);
        state.Profile.playerGrenadeData.Set(Untouched);
        state.Profile.playerMeleeWeaponData.Set(Untouched);
    }

    public void Dispose()
    {
        // The state was given the folder's path, so it is disposed before the folder.
        state.Dispose();
        data.Dispose();
    }

    /// <summary>
    /// Ids from 100 up are marked special here. The length of upgradeInfo sets the top level, so
    /// these guns stop at level 10.
    /// </summary>
    static StaticGunData Gun(int id, string path) =>
        new() { id = id, isSpecialGun = id >= 100, statsPath = path, upgradeInfo = new int[10] };

    [Fact]
    public void An_unknown_gun_changes_and_saves_nothing()
    {
        guns.ReceiveNewGun(42);

        Assert.Equal([1, 5], guns.Keys.Order());
        Assert.Equal(Untouched, state.Profile.playerGunData.data);
        Assert.Empty(state.Sound.Played);
    }

    [Fact]
    public void An_owned_gun_with_a_gem_value_pays_the_gems_keeps_its_level_and_plays_the_purchase_sound()
    {
        // The 7 gems held plus the gun's value of 120 make 127. The level stays at 3, and the
        // record is saved all the same.
        guns.ReceiveNewGun(5);

        Assert.Equal(3, guns[5].level);
        Assert.Equal(127, GameData.playerResources!.gem);
        Assert.Equal([(EventID.ReceiveGem, (object?)120)], state.Events.Select(e => (e.id, e.param)));
        Assert.Equal([StaticValue.SOUND_SFX_PURCHASE_SUCCESS], state.Sound.Played);
        Assert.Contains("\"5\":{\"id\":5,\"level\":3", state.Profile.playerGunData.data, StringComparison.Ordinal);
    }

    /// <summary>
    /// The step is two levels with a cap: 9 would reach 11 and stops at 10, 3 becomes 5, and 10
    /// stays.
    /// </summary>
    [Theory]
    [InlineData(9, 10)]
    [InlineData(3, 5)]
    [InlineData(10, 10)]
    public void An_owned_gun_without_a_gem_value_rises_two_levels_up_to_its_top_level(int level, int after)
    {
        guns[1].level = level;

        guns.ReceiveNewGun(1);

        Assert.Equal(after, guns[1].level);
        Assert.Contains($"\"1\":{{\"id\":1,\"level\":{after}", state.Profile.playerGunData.data, StringComparison.Ordinal);
        Assert.Empty(state.Events);
    }

    /// <summary>
    /// Guns 103 and 102 are special and take their ammunition from the level-one files. Gun 0 is a
    /// normal gun and starts with 0.
    /// </summary>
    [Theory]
    [InlineData(103, 120)]
    [InlineData(102, 250)]
    [InlineData(0, 0)]
    public void A_new_gun_starts_at_level_one_marked_new_with_its_level_one_ammunition_if_special(int id, int ammo)
    {
        guns.ReceiveNewGun(id);

        var gun = guns[id];
        Assert.Equal((id, 1, ammo, true), (gun.id, gun.level, gun.ammo, gun.isNew));
        Assert.Contains($"\"{id}\":{{\"id\":{id},\"level\":1,\"ammo\":{ammo},\"isNew\":true}}", state.Profile.playerGunData.data, StringComparison.Ordinal);
    }

    [Fact]
    public void Ammunition_is_never_set_below_zero_and_only_on_owned_guns()
    {
        guns.SetGunAmmo(1, -30);
        Assert.Equal(0, guns.GetGunAmmo(1));
        // Marks the entry again, so that the next check concerns only the call for gun 77, which
        // is not owned.
        state.Profile.playerGunData.Set(Untouched);
        guns.SetGunAmmo(77, 10);
        Assert.Equal(Untouched, state.Profile.playerGunData.data);
        // Reading a gun that is not owned does not fail: it gives 0 ammunition and level 1, so a
        // level of 1 alone does not prove ownership.
        Assert.Equal(0, guns.GetGunAmmo(77));
        Assert.Equal(1, guns.GetGunLevel(77));
    }

    [Fact]
    public void Owned_guns_count_by_their_rows_and_guns_without_a_row_count_in_neither_group()
    {
        // Whether a gun is special is read from its table row. Guns 1 and 5 are normal and 103 is
        // special; 999 is owned but has no row, so the totals are 2 and 1 for four guns.
        guns[103] = new PlayerGunData(103, 1, 5, false);
        guns[999] = new PlayerGunData(999, 1, 0, false);
        Assert.Equal(2, guns.GetNumberOfNormalGun());
        Assert.Equal(1, guns.GetNumberOfSpecialGun());
    }

    [Fact]
    public void Grenades_are_added_only_when_the_table_has_them_but_every_receive_and_consume_saves()
    {
        var grenades = new _PlayerGrenadeData();

        // Id 777 has no table row, so nothing is added, but the empty record is written anyway.
        // Guns and melee weapons differ here: an unknown id does not save them.
        grenades.Receive(777, 3);
        Assert.Empty(grenades);
        Assert.Equal("{}", state.Profile.playerGrenadeData.data);

        grenades.Receive(500, 3);
        Assert.Equal((1, 3, true), (grenades[500].level, grenades[500].quantity, grenades[500].isNew));
        // 3 plus 2 gives 5, and consuming 9 stops at 0. The entry remains at quantity 0 and keeps
        // its isNew mark.
        grenades.Receive(500, 2);
        grenades.Consume(500, 9);
        Assert.Equal(0, grenades.GetQuantityHave(500));
        Assert.Equal("""{"500":{"id":500,"level":1,"quantity":0,"isNew":true}}""", state.Profile.playerGrenadeData.data);

        state.Profile.playerGrenadeData.Set(Untouched);
        // Consuming a grenade that is not held changes nothing, yet the marker text is replaced,
        // so a save took place.
        grenades.Consume(777, 1);
        Assert.Equal("""{"500":{"id":500,"level":1,"quantity":0,"isNew":true}}""", state.Profile.playerGrenadeData.data);
    }

    [Fact]
    public void Melee_weapons_follow_the_gun_rule_without_gems()
    {
        var melee = new _PlayerMeleeWeaponData();

        melee.ReceiveNewMeleeWeapon(650);
        Assert.Equal(Untouched, state.Profile.playerMeleeWeaponData.data);

        // The first copy starts at level 1, the next two raise it to 3 and 5, and the last changes
        // nothing because upgradeInfo has five entries.
        melee.ReceiveNewMeleeWeapon(601);
        Assert.Equal((1, true), (melee[601].level, melee[601].isNew));
        melee.ReceiveNewMeleeWeapon(601);
        melee.ReceiveNewMeleeWeapon(601);
        melee.ReceiveNewMeleeWeapon(601);
        Assert.Equal(5, melee.GetMeleeWeaponLevel(601));
        Assert.Equal("""{"601":{"id":601,"level":5,"isNew":true}}""", state.Profile.playerMeleeWeaponData.data);
    }

    [Fact]
    public void A_new_gun_whose_level_one_asset_is_missing_starts_empty_and_the_path_is_logged()
    {
        // The row exists, so the gun counts as known, but the data folder has no file for its
        // path.
        GameData.staticGunData![104] = Gun(104, StaticValue.FORMAT_PATH_BASE_STATS_GUN_SPLIT);
        using var log = new LogCapture();

        guns.ReceiveNewGun(104);

        // The missing file does not stop the gun from being received: it is added with no
        // ammunition, and the error log names the asset.
        Assert.Equal(0, guns[104].ammo);
        Assert.NotEmpty(log.Lines(LogLevel.Error, "gun_split_lv1"));
    }
}
