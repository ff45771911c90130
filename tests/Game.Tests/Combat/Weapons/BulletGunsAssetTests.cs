/*
 * Writes a level 2 stat record for each bullet gun into a temporary folder, makes that folder the
 * process-wide resource store, and checks that Init(2) fills every gun from the record at its own
 * path. The figures in each record are worked out from the gun's id, so a gun that reads a
 * neighbour's record shows the wrong numbers. The constructor and Dispose bracket the test: the
 * store in force beforehand is kept and put back at the end.
 */
using Zidir.Combat.Weapons;
using Zidir.Engine.Content;
using Zidir.Foundation;
using Zidir.Foundation.Stats;
using Zidir.Game.Tests.Foundation;

namespace Zidir.Game.Tests.Combat.Weapons;

/// <summary>Each bullet gun reads its own stat asset family, with the record kind its figures need (the resource store is the process's).</summary>
[Collection(GameStateCollection.Name)]
public sealed class BulletGunsAssetTests : IDisposable
{
    /// <summary>
    /// Paths are spelled out here, with {0} for the level, so a gun that looks anywhere else finds
    /// no file and fails.
    /// </summary>
    static readonly (int id, string format)[] Paths =
    [
        (StaticValue.GUN_ID_UZI, "Scriptable Object/Gun/Uzi/gun_uzi_lv{0}"),
        (StaticValue.GUN_ID_M4, "Scriptable Object/Gun/M4CQB/gun_M4_lv{0}"),
        (StaticValue.GUN_ID_SCAR_H, "Scriptable Object/Gun/ScarH/gun_scar_H_lv{0}"),
        (StaticValue.GUN_ID_AWP, "Scriptable Object/Gun/AWP/gun_awp_lv{0}"),
        (StaticValue.GUN_ID_P100, "Scriptable Object/Gun/P100/gun_p100_lv{0}"),
        (StaticValue.GUN_ID_BULLPUP, "Scriptable Object/Gun/Bullpup/gun_bullpup_lv{0}"),
        (StaticValue.GUN_ID_SNIPER_RIFLE, "Scriptable Object/Gun/Sniper Rifle/gun_sniper_rifle_lv{0}"),
        (StaticValue.GUN_ID_TESLA_MINI, "Scriptable Object/Gun/Tesla Mini/gun_tesla_mini_lv{0}"),
        (StaticValue.GUN_ID_SPREAD, "Scriptable Object/Gun/Spread/gun_spread_lv{0}"),
        (StaticValue.GUN_ID_FAMAS, "Scriptable Object/Gun/Famas/gun_famas_lv{0}"),
        (StaticValue.GUN_ID_SPLIT, "Scriptable Object/Gun/Split/gun_split_lv{0}"),
    ];

    /// <summary>
    /// Field initializers run before the constructor body, so this holds the store as it was before
    /// the swap.
    /// </summary>
    readonly ResourceStore previous = Resources.Default;
    readonly TempFolder data = new();
    readonly WeaponRig rig;

    public BulletGunsAssetTests()
    {
        // Level 2 of every family, each with its own damage (the id + 1) and speed.
        foreach ((int id, string format) in Paths)
            data.With(string.Format(format, 2) + ".json", $$"""{ "damage": {{id + 1}}, "bulletSpeed": {{id + 3}}, "stunChance": 40, "stunDuration": 2.5, "damageSplit": 7 }""");
        Resources.Default = new ResourceStore(data.Path);
        rig = new WeaponRig();
    }

    public void Dispose()
    {
        // The store is put back before the folder goes, so the default does not outlive the files
        // behind it.
        rig.Dispose();
        Resources.Default = previous;
        data.Dispose();
    }

    [Fact]
    public void Each_gun_loads_its_own_family_at_its_level()
    {
        foreach ((int id, _) in Paths)
        {
            BaseGun gun = rig.Gun<BaseGun>(id);
            gun.Init(2);

            Assert.True(gun.baseStats != null, $"gun {id} found its asset");
            // An id of 4 would expect (5, 7); no two ids share a pair.
            Assert.Equal((id + 1f, id + 3f), (gun.damage, gun.bulletSpeed));
            // Every record holds the stun and split figures, so only the record type tells the
            // kinds apart. IsType wants the exact type: a derived record would fail the default
            // case.
            switch (gun)
            {
                case GunTeslaMini:
                    SO_GunTeslaMiniStats tesla = Assert.IsType<SO_GunTeslaMiniStats>(gun.baseStats);
                    Assert.Equal((40f, 2.5f), (tesla.StunChance, tesla.StunDuration));
                    break;
                case GunSplit:
                    Assert.Equal(7f, Assert.IsType<SO_GunSplitStats>(gun.baseStats).DamageSplit);
                    break;
                default:
                    Assert.IsType<SO_GunStats>(gun.baseStats);
                    break;
            }
        }
    }
}
