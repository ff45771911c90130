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
        if (withTable) LoadTable();
        else GameData.staticGrenadeData = null;
        BaseGrenade grenade = rig.Template(id);

        grenade.Init(2);

        Assert.Equal(damage, grenade.damage);
        Assert.Equal(radius, grenade.Radius);
    }

    [Theory]
    [InlineData(true, true, 1f, 40f * 1.15f)]
    [InlineData(false, false, -1f, 40f)]
    [InlineData(false, true, -1f, 40f * 1.15f)]
    public void The_throw_arms_the_grenade_with_the_asset_damage_boosted_or_not_and_pushes_it_the_way_the_hero_faces(
        bool facingRight, bool boosted, float sign, float expectedDamage)
    {
        LoadTable();
        BaseGrenade template = rig.Template();
        var thrower = new Thrower(rig.Weapons.Hero, facingRight, boosted);

        BaseGrenade grenade = GrenadeThrow.Throw(template, 2, thrower, new Vector2(0.6f, 0.8f), 10f, rig.Pools.groupGrenade);

        AttackData packet = grenade.attackData!;
        Assert.Same(rig.Weapons.Hero, packet.attacker);
        Assert.Equal(WeaponType.Grenade, packet.weapon);
        Assert.Equal(expectedDamage, packet.damage, 4);
        Assert.Equal(2.5f, packet.radiusDealDamage);
        Assert.False(packet.isCritical);
        Assert.Equal(new Vector3(3f, 1f, 0f), grenade.transform.position);
        Assert.Same(rig.Pools.groupGrenade, grenade.transform.parent);
        Assert.True(grenade.gameObject.activeSelf);
        Assert.NotSame(template, grenade);
        Vector2 v = grenade.rigid!.velocity;
        Assert.Equal(sign * 6f, v.X, 3);
        Assert.Equal(8f, v.Y, 3);
    }

    sealed class Thrower : IGrenadeThrower
    {
        public Thrower(BaseUnit unit, bool facingRight, bool boosted)
        {
            Unit = unit;
            IsFacingRight = facingRight;
            IsDamageBoosted = boosted;
            ThrowPoint = new GameObject("Throw Point").transform;
            ThrowPoint.position = new Vector3(3f, 1f, 0f);
        }

        public BaseUnit Unit { get; }
        public Transform ThrowPoint { get; }
        public bool IsFacingRight { get; }
        public bool IsDamageBoosted { get; }
    }
}
