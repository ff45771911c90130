/*
 * Checks how weapons set themselves up by level: figures come from JSON stat assets, ammunition
 * from the player's record, and the choice between limited and infinite rounds from the gun table.
 * The constructor points the process-wide resource store at a temporary folder, builds the rig,
 * then fills the static GameData tables with an uzi and a famas. Tests then call Init on a weapon
 * and compare its fields with the numbers written in the assets. Dispose puts the earlier store
 * back.
 */
using System.Numerics;
using Zidir.Combat;
using Zidir.Combat.Units;
using Zidir.Combat.Weapons;
using Zidir.Engine.Content;
using Zidir.Engine.Core;
using Zidir.Foundation;
using Zidir.Foundation.Records;
using Zidir.Foundation.Tables;
using Zidir.Game.Tests.Foundation;

namespace Zidir.Game.Tests.Combat.Weapons;

/// <summary>Set-up by level from stat assets in a data folder of the test's own (the resource store is the process's).</summary>
[Collection(GameStateCollection.Name)]
public sealed class WeaponInitTests : IDisposable
{
    readonly ResourceStore previous = Resources.Default;
    /// <summary>
    /// The two uzi levels differ in damage, rate and speed, so a test can tell which one was read.
    /// The famas asset says 250 rounds, unlike the 40 in the player's record, to show which source
    /// wins.
    /// </summary>
    readonly TempFolder data = new TempFolder()
        .With("Scriptable Object/Gun/Uzi/gun_uzi_lv1.json", """{ "damage": 4, "attackTimePerSecond": 8, "bulletSpeed": 14, "bulletPerShoot": 1, "criticalRate": 5, "criticalDamageBonus": 50 }""")
        .With("Scriptable Object/Gun/Uzi/gun_uzi_lv2.json", """{ "damage": 6, "attackTimePerSecond": 9, "bulletSpeed": 15, "bulletPerShoot": 1 }""")
        .With("Scriptable Object/Gun/Famas/gun_famas_lv3.json", """{ "damage": 11, "attackTimePerSecond": 6, "bulletSpeed": 16, "bulletPerShoot": 1, "hasCartouche": false, "ammo": 250 }""")
        .With("Scriptable Object/Melee Weapon/Pan/pan_lv2.json", """{ "damage": 30, "attackTimePerSecond": 1.5, "criticalRate": 10, "criticalDamageBonus": 100 }""");
    /// <summary>
    /// Assigned in the constructor rather than here, so that the rig is built after the store has
    /// been swapped.
    /// </summary>
    readonly WeaponRig rig;

    public WeaponInitTests()
    {
        Resources.Default = new ResourceStore(data.Path);
        rig = new WeaponRig();
        // The famas is marked special and so has limited rounds; the uzi is not and has infinite
        // ones.
        GameData.staticGunData = _StaticGunData.Ordered(new Dictionary<int, StaticGunData>
        {
            [StaticValue.GUN_ID_UZI] = new() { id = StaticValue.GUN_ID_UZI, isSpecialGun = false, statsPath = StaticValue.FORMAT_PATH_BASE_STATS_GUN_UZI, upgradeInfo = new int[10] },
            [StaticValue.GUN_ID_FAMAS] = new() { id = StaticValue.GUN_ID_FAMAS, isSpecialGun = true, statsPath = StaticValue.FORMAT_PATH_BASE_STATS_GUN_FAMAS, upgradeInfo = new int[10] },
        });
        // Only the famas is owned, at level 3 with 40 rounds; the uzi has no entry.
        GameData.playerGuns = new _PlayerGunData { [StaticValue.GUN_ID_FAMAS] = new PlayerGunData(StaticValue.GUN_ID_FAMAS, 3, 40, false) };
    }

    public void Dispose()
    {
        rig.Dispose();
        Resources.Default = previous;
        data.Dispose();
    }

    [Fact]
    public void A_gun_takes_its_figures_from_its_asset_and_its_ammunition_from_the_record()
    {
        GunFamas famas = rig.Gun<GunFamas>(StaticValue.GUN_ID_FAMAS);

        famas.Init(3);

        Assert.Equal((11f, 6f, 16f, 1), (famas.damage, famas.attackTimePerSecond, famas.bulletSpeed, famas.bulletPerShoot));
        Assert.False(famas.hasCartouche);
        Assert.False(famas.isInfinityAmmo);
        // 40 comes from the player's record; the asset's 250 is not used.
        Assert.Equal(40, famas.ammo);

        // A value found in neither source: if the second Init read the record again, it would turn
        // back into 40.
        famas.ammo = 7;
        famas.Init(3);
        Assert.Equal(7, famas.ammo); // read from the record the first time only
    }

    [Fact]
    public void A_second_init_with_another_level_keeps_the_first_assets_figures()
    {
        GunUzi uzi = rig.Gun<GunUzi>(StaticValue.GUN_ID_UZI);

        uzi.Init(1);
        // The level number moves on to 2 but the record loaded first is kept, so the figures stay
        // 4, 8 and 14 instead of becoming 6, 9 and 15.
        uzi.Init(2);

        Assert.Equal(2, uzi.level);
        Assert.Equal((4f, 8f, 14f), (uzi.damage, uzi.attackTimePerSecond, uzi.bulletSpeed));
        Assert.True(uzi.isInfinityAmmo);
        Assert.Equal(0, uzi.ammo); // not owned
    }

    [Fact]
    public void A_gun_missing_from_the_gun_table_is_a_normal_gun_with_infinite_ammunition()
    {
        GunUzi uzi = rig.Gun<GunUzi>(StaticValue.GUN_ID_UZI);
        // The id is changed on a finished gun, so the table lookup in Init finds no entry while
        // the rest of the gun remains an uzi.
        uzi.id = 77;

        uzi.Init(1);

        Assert.True(uzi.isInfinityAmmo);
    }

    [Fact]
    public void Applying_a_weapon_adds_its_figures_to_the_holders_stats()
    {
        GunUzi uzi = rig.Gun<GunUzi>(StaticValue.GUN_ID_UZI);
        uzi.Init(1);
        UnitStats stats = rig.Hero.stats;
        // The stats start from known, non-zero values, so adding can be told from overwriting.
        stats.damage = 100f;
        stats.attackTimePerSecond = 2f;
        stats.criticalRate = 1f;
        stats.criticalDamageBonus = 10f;

        uzi.ApplyOptions(rig.Hero);

        // Each figure is the holder's own plus the level 1 asset's: 100 + 4, 2 + 8, 1 + 5 and 10 +
        // 50.
        Assert.Equal((104f, 10f, 6f, 60f), (stats.damage, stats.attackTimePerSecond, stats.criticalRate, stats.criticalDamageBonus));
    }

    [Fact]
    public void A_melee_weapon_takes_its_figures_from_its_asset()
    {
        Pan pan = null!;
        // The rig's Gun helper accepts only BaseGun kinds, so a melee weapon is instantiated from
        // its template by hand.
        rig.Units.Build(() => pan = Component.Instantiate(Templates.Get(WeaponTemplates.MeleeWeaponPath(StaticValue.MELEE_WEAPON_ID_PAN))!).GetComponent<Pan>()!);

        pan.Init(2);

        // The asset holds neither a type nor an id, so these two come from the weapon itself.
        Assert.Equal((MeleeWeaponType.Pan, 601), (pan.type, pan.id));
        Assert.NotNull(pan.baseStats);
        Assert.Equal((30f, 1.5f, 10f, 100f), (pan.damage, pan.attackTimePerSecond, pan.criticalRate, pan.criticalDamageBonus));
    }
}
