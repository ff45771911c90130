/*
 * Checks the battle power, fire rate, grades and row order that the weapon tables derive from stat
 * files. The constructor writes small JSON files into a temporary folder, points the shared
 * resource store at it and builds the gun table. The tests then query by weapon id and level: the
 * id leads to a row, the row's path plus the level leads to a stat file, and the numbers in it
 * feed the rule for that weapon. Grade and order tests need no stat file.
 */
using Zidir.Engine.Content;
using Zidir.Engine.Core;
using Zidir.Foundation;
using Zidir.Foundation.Tables;

namespace Zidir.Game.Tests.Foundation.Tables;

/// <summary>
/// Resources.Default is shared by the whole process, so a test running in parallel would load from
/// this class's folder. The collection keeps such tests apart.
/// </summary>
[Collection(GameStateCollection.Name)]
public sealed class WeaponTableTests : IDisposable
{
    // Every gun below reads the same numbers: damage 10, critical 20 % for +50 %, 2 attacks a
    // second, so A = 10 x 0.8 + 10 x 0.2 x 1.5 = 11; F (the own field) is 0.25, bullets fly at 4.
    const string Common = "\"damage\": 10, \"criticalRate\": 20, \"criticalDamageBonus\": 50, \"attackTimePerSecond\": 2, \"bulletSpeed\": 4";

    readonly TempFolder data = new();
    /// <summary>
    /// Field initializers run before the constructor body, so this holds the store from before the
    /// swap.
    /// </summary>
    readonly ResourceStore previous = Resources.Default;
    readonly _StaticGunData guns;

    public WeaponTableTests()
    {
        var rows = new Dictionary<int, StaticGunData>();
        foreach (int id in new[] { 1, 100, 101, 103, 105, 106, 107, 108 })
        {
            // The field written here is the F of the power rules: chargeTime for gun 107,
            // timeApplyDamage for the others that divide by it. Guns 1 and 100 carry it too,
            // though their power uses only A and R.
            string own = id switch { 107 => ", \"chargeTime\": 0.25", 101 => ", \"radiusDealDamage\": 1.5", _ => ", \"timeApplyDamage\": 0.25" };
            data.With($"guns/g{id}_lv1.json", "{ " + Common + own + " }");
            // The doubled braces leave a literal {0} in the path, which takes the level later: gun
            // 1 at level 1 reads guns/g1_lv1. The path has no extension, while the file on disk
            // ends in .json.
            rows[id] = new StaticGunData { id = id, isSpecialGun = id >= 100, statsPath = $"guns/g{id}_lv{{0}}" };
        }
        // Gun 104 has a damage interval of 0, the divisor that cannot be used.
        data.With("guns/g104_lv1.json", "{ \"damage\": 10, \"timeApplyDamage\": 0 }");
        rows[104] = new StaticGunData { id = 104, isSpecialGun = true, statsPath = "guns/g104_lv{0}" };
        // The grenade exists only at level 2 and the knife only at level 1, so tests must ask for
        // just those levels.
        data.With("grenades/f1_lv2.json", "{ \"damage\": 10, \"criticalRate\": 20, \"criticalDamageBonus\": 50, \"cooldown\": 2.5, \"radius\": 2 }")
            .With("melee/knife_lv1.json", "{ \"damage\": 10, \"criticalRate\": 20, \"criticalDamageBonus\": 50, \"attackTimePerSecond\": 1.5 }");
        Resources.Default = new ResourceStore(data.Path);
        guns = _StaticGunData.Ordered(rows);
    }

    public void Dispose()
    {
        // Put back before the folder is deleted, so the shared store does not point at a missing
        // folder.
        Resources.Default = previous;
        data.Dispose();
    }

    /// <summary>
    /// R is the attack rate, 2. Gun 105 traced: 11 x (2 / 4) = 5.5, divided by 0.25 is 22, times 2
    /// is 44. Gun 107: 0.75 x 11 x 2 / 0.25 = 66.
    /// </summary>
    [Theory]
    [InlineData(1, 22f)]          // A x R
    [InlineData(100, 66f)]        // 3 x A x R
    [InlineData(101, 26.4f)]      // 1.2 x A x R
    [InlineData(103, 44f)]        // A / F
    [InlineData(108, 44f)]        // A / F
    [InlineData(105, 44f)]        // A x (2 / bullet speed) / F x R
    [InlineData(106, 57.2f)]      // 1.3 x A / F
    [InlineData(107, 66f)]        // 0.75 x A x R / F
    public void Battle_power_follows_the_rule_of_each_gun(int id, float power)
    {
        // Checked first, so an error in the expected hit shows up here and not as a wrong rule of
        // one gun.
        Assert.Equal(11f, Grades.ExpectedHit(10, 20, 50), 4);
        Assert.Equal(power, guns.GetBattlePower(id, 1), 3);
    }

    /// <summary>
    /// Guns 103, 106 and 108 give 1 / 0.25 = 4. Gun 105 divides by the interval in its power, yet
    /// its fire rate is the plain attack rate of 2.
    /// </summary>
    [Theory]
    [InlineData(1, 2f)]
    [InlineData(105, 2f)]
    [InlineData(103, 4f)]
    [InlineData(106, 4f)]
    [InlineData(108, 4f)]
    public void Fire_rate_is_the_attack_rate_or_one_over_the_damage_interval(int id, float rate)
    {
        Assert.Equal(rate, guns.GetFireRate(id, 1), 4);
    }

    [Fact]
    public void A_gun_whose_own_interval_cannot_divide_reads_zero_power_and_names_its_asset()
    {
        using var log = new LogCapture();
        // Three ways to reach zero without an exception: an interval of 0, a level without a stat
        // file and an id without a row. The last two also log an error that names the path or the
        // id.
        Assert.Equal(0f, guns.GetBattlePower(104, 1));
        Assert.Equal(0f, guns.GetBattlePower(1, 7));
        Assert.Equal(0f, guns.GetBattlePower(55, 1));
        Assert.NotEmpty(log.Lines(LogLevel.Error, "g1_lv7"));
        Assert.NotEmpty(log.Lines(LogLevel.Error, "Gun 55 has no row"));
    }

    [Fact]
    public void Grenades_and_melee_weapons_have_their_own_power()
    {
        var grenades = new _StaticGrenadeData { [500] = new StaticGrenadeData { id = 500, statsPath = "grenades/f1_lv{0}" } };
        var melee = new _StaticMeleeWeaponData { [600] = new StaticMeleeWeaponData { id = 600, statsPath = "melee/knife_lv{0}" } };
        // The grenade's power is its expected hit over its cooldown, 11 / 2.5 = 4.4, and its
        // radius plays no part. The knife's is 11 x 1.5 attacks a second = 16.5.
        Assert.Equal(4.4f, grenades.GetBattlePower(500, 2), 4);
        Assert.Equal(16.5f, melee.GetBattlePower(600, 1), 4);
    }

    [Fact]
    public void The_gun_stat_record_is_of_the_guns_own_kind()
    {
        // IsType demands the exact type, so a record of a derived kind would fail for gun 100.
        Assert.IsType<Zidir.Foundation.Stats.SO_GunLaserStats>(guns.GetBaseStats(103, 1));
        Assert.IsType<Zidir.Foundation.Stats.SO_GunStats>(guns.GetBaseStats(100, 1));
        Assert.Equal(0.25f, ((Zidir.Foundation.Stats.SO_GunKamePowerStats)guns.GetBaseStats(107, 1)!).ChargeTime);
    }

    /// <summary>
    /// Each row is a scale, a value and the expected grade from 0 to 4. Most bounds are inclusive,
    /// as 40 gun damage already earns 4, but critical damage must exceed 100 for the top grade.
    /// Cooldown runs the other way, less being better: 0.5 earns 4 and 4.1 earns 0.
    /// </summary>
    public static TheoryData<string, float, int> GradeCases() => new()
    {
        { "gun damage", 40, 4 }, { "gun damage", 39.9f, 3 }, { "gun damage", 10, 2 }, { "gun damage", 3.5f, 1 }, { "gun damage", 3.4f, 0 },
        { "gun fire rate", 6.5f, 4 }, { "gun fire rate", 5, 3 }, { "gun fire rate", 2.2f, 2 }, { "gun fire rate", 0.99f, 0 },
        { "gun crit rate", 20, 4 }, { "gun crit rate", 14.9f, 2 }, { "gun crit rate", 5, 1 },
        { "gun crit damage", 100.5f, 4 }, { "gun crit damage", 100, 3 }, { "gun crit damage", 80, 3 }, { "gun crit damage", 59, 1 }, { "gun crit damage", 49, 0 },
        { "melee crit damage", 100.5f, 4 }, { "melee crit damage", 100, 3 },
        { "grenade damage", 100, 4 }, { "grenade damage", 24, 1 }, { "grenade damage", 14, 0 },
        { "grenade radius", 3, 4 }, { "grenade radius", 2.4f, 2 }, { "grenade radius", 0.9f, 0 },
        { "grenade cooldown", 0.5f, 4 }, { "grenade cooldown", 0.6f, 3 }, { "grenade cooldown", 3, 2 }, { "grenade cooldown", 4, 1 }, { "grenade cooldown", 4.1f, 0 },
        { "melee damage", 100, 4 }, { "melee damage", 69, 2 }, { "melee damage", 29, 0 },
        { "melee attack speed", 2, 4 }, { "melee attack speed", 0.25f, 1 }, { "melee attack speed", 0.2f, 0 },
        { "melee crit rate", 50, 4 }, { "melee crit rate", 35, 3 }, { "melee crit rate", 14, 1 },
    };

    [Theory]
    [MemberData(nameof(GradeCases))]
    public void Grades_follow_their_bounds(string scale, float value, int grade)
    {
        // Grades depend on the value alone, so empty tables are enough.
        var grenades = new _StaticGrenadeData();
        var melee = new _StaticMeleeWeaponData();
        int actual = scale switch
        {
            "gun damage" => guns.GetGradeDamage(value),
            "gun fire rate" => guns.GetGradeFireRate(value),
            "gun crit rate" => guns.GetGradeCritRate(value),
            "gun crit damage" => guns.GetGradeCritDamage(value),
            "melee crit damage" => melee.GetGradeCritDamage(value),
            "grenade damage" => grenades.GetGradeDamage(value),
            "grenade radius" => grenades.GetGradeRadius(value),
            "grenade cooldown" => grenades.GetGradeCooldown(value),
            "melee damage" => melee.GetGradeDamage(value),
            "melee attack speed" => melee.GetGradeAttackSpeed(value),
            "melee crit rate" => melee.GetGradeCritRate(value),
            _ => throw new ArgumentException(scale),
        };
        Assert.Equal(grade, actual);
    }

    [Fact]
    public void The_gun_table_lists_normal_guns_by_index_then_special_guns_by_index_keeping_ties_in_resource_order()
    {
        // A list of pairs fixes the resource order, which is what decides ties.
        var rows = new List<KeyValuePair<int, StaticGunData>>();
        void Row(int id, int index) => rows.Add(new(id, new StaticGunData { id = id, index = index, isSpecialGun = id >= 100 }));
        // Guns 7 and 5 share index 1 and keep the order in which they were added, as do 104 and
        // 103 at index 0. Sorting ties by id would swap both pairs.
        Row(104, 0); Row(3, 2); Row(100, 1); Row(0, 0); Row(7, 1); Row(5, 1); Row(103, 0);

        Assert.Equal([0, 7, 5, 3, 104, 103, 100], _StaticGunData.Ordered(rows).Keys);
    }
}
