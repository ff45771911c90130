/*
 * Writes grenade stat assets to a temporary folder, points the process-wide resource store at it,
 * and checks the damage and radius a grenade takes from them. The constructor swaps the store and
 * Dispose puts the old one back, so the order of both matters. Sharing a collection keeps these
 * tests from running beside others in it that touch the same static state.
 */
using System.Numerics;
using Zidir.Combat;
using Zidir.Combat.Grenades;
using Zidir.Combat.Units;
using Zidir.Engine.Content;
using Zidir.Engine.Core;
using Zidir.Foundation;
using Zidir.Foundation.Tables;
using Zidir.Game.Tests.Foundation;

namespace Zidir.Game.Tests.Combat.Grenades;

/// <summary>The grenades' figures from stat assets in a data folder of the test's own (the resource store is the process's), and the hero's throw.</summary>
[Collection(GameStateCollection.Name)]
public sealed class GrenadeStatTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the store that was in
    /// place before the swap.
    /// </summary>
    readonly ResourceStore previous = Resources.Default;
    readonly TempFolder data = new TempFolder()
        .With("Scriptable Object/Grenade/Grenade Base/grenade_base_lv2.json", """{ "damage": 40, "radius": 2.5, "cooldown": 3, "criticalRate": 0, "criticalDamageBonus": 0 }""")
        .With("Scriptable Object/Grenade/Grenade Tet/grenade_Tet_lv2.json", """{ "damage": 55, "radius": 3.5, "cooldown": 3, "criticalRate": 0, "criticalDamageBonus": 0 }""");
    readonly GrenadeRig rig;

    public GrenadeStatTests()
    {
        Resources.Default = new ResourceStore(data.Path);
        rig = new GrenadeRig();
    }

    public void Dispose()
    {
        rig.Dispose();
        Resources.Default = previous;
        data.Dispose();
    }

    /// <summary>
    /// Gives each of the two ids its own stats path, so a grenade reading the wrong row would show
    /// the other family's figures.
    /// </summary>
    void LoadTable() => GameData.staticGrenadeData = new _StaticGrenadeData
    {
        [StaticValue.GRENADE_ID_F1] = new() { id = StaticValue.GRENADE_ID_F1, statsPath = StaticValue.FORMAT_PATH_BASE_STATS_GRENADE },
        [StaticValue.GRENADE_ID_TET_HOLIDAY] = new() { id = StaticValue.GRENADE_ID_TET_HOLIDAY, statsPath = StaticValue.FORMAT_PATH_BASE_STATS_GRENADE_TET },
    };

    [Theory]
    [InlineData(StaticValue.GRENADE_ID_F1, true, 40f, 2.5f)]
    [InlineData(StaticValue.GRENADE_ID_TET_HOLIDAY, true, 55f, 3.5f)]
    [InlineData(StaticValue.GRENADE_ID_F1, false, 40f, 2.5f)]
    [InlineData(StaticValue.GRENADE_ID_TET_HOLIDAY, false, 55f, 3.5f)]
    public void Each_grenade_reads_its_own_family_of_stat_assets_with_or_without_the_table(int id, bool withTable, float damage, float radius)
    {
        // The null case clears whatever table an earlier test left, so the grenade must find its
        // family without one.
        if (withTable) LoadTable();
        else GameData.staticGrenadeData = null;
        BaseGrenade grenade = rig.Template(id);

        // Level 2 matches the _lv2 assets in the folder; the Tet grenade should then read 55 and
        // 3.5, not the base 40 and 2.5.
        grenade.Init(2);

        Assert.Equal(damage, grenade.damage);
        Assert.Equal(radius, grenade.Radius);
    }
}
