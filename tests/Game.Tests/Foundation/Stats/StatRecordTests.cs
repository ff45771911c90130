/*
 * Checks how StatAssets.Load turns a path format and its numbers into a typed stat record. Load
 * fills the format, looks the path up in Resources.Default, reads the JSON there and returns the
 * record, or null with a logged error. Each test writes its own JSON into a temporary folder first
 * and then loads from it. The resource store is process-wide, so it is swapped in the constructor
 * and put back in Dispose.
 */
using Zidir.Engine.Content;
using Zidir.Engine.Core;
using Zidir.Foundation;
using Zidir.Foundation.Stats;

namespace Zidir.Game.Tests.Foundation.Stats;

[Collection(GameStateCollection.Name)]
public sealed class StatRecordTests : IDisposable
{
    readonly TempFolder data = new();
    readonly ResourceStore previous = Resources.Default;

    /// <summary>
    /// The folder gets its files only later, in the tests, so the store must find files written
    /// after it was made.
    /// </summary>
    public StatRecordTests() => Resources.Default = new ResourceStore(data.Path);

    public void Dispose()
    {
        Resources.Default = previous;
        data.Dispose();
    }

    [Fact]
    public void A_gun_asset_loads_by_its_level_path_and_ejects_casings_unless_it_says_otherwise()
    {
        // The AWP text leaves hasCartouche out and must get true by default; the Uzi text sets it
        // to false.
        data.With("Scriptable Object/Gun/AWP/gun_awp_lv3.json",
                  """{ "damage": 42.5, "attackTimePerSecond": 0.8, "bulletSpeed": 30, "bulletPerShoot": 1, "ammo": 0, "criticalRate": 20, "criticalDamageBonus": 50 }""")
            .With("Scriptable Object/Gun/Uzi/gun_uzi_lv1.json", """{ "hasCartouche": false, "damage": 3 }""");

        // Level 3 fills the format to a path ending in gun_awp_lv3; the .json ending belongs to
        // the file and not to the path.
        var awp = StatAssets.Load<SO_GunStats>(StaticValue.FORMAT_PATH_BASE_STATS_GUN_AWP, 3)!;
        Assert.True(awp.HasCartouche);
        Assert.Equal(42.5f, awp.Damage);
        Assert.Equal(0.8f, awp.AttackTimePerSecond);
        Assert.Equal(1, awp.BulletPerShoot);
        Assert.Equal(20f, awp.CriticalRate);
        // A repeated load returns the same object, so callers share the record, and a change made
        // through one is seen by the others.
        Assert.Same(awp, StatAssets.Load<SO_GunStats>(StaticValue.FORMAT_PATH_BASE_STATS_GUN_AWP, 3));
        Assert.False(StatAssets.Load<SO_GunStats>(StaticValue.FORMAT_PATH_BASE_STATS_GUN_UZI, 1)!.HasCartouche);
    }

    [Fact]
    public void A_derived_record_reads_its_base_fields_and_its_own()
    {
        data.With("Scriptable Object/Enemy/Enemy Helicopter/enemy_helicopter_lv2.json",
                  """{ "hp": 900, "moveSpeed": 1.5, "projectileDamage": 60, "projectileDamageRadius": 1.2, "projectileSpeed": 4, "numberOfProjectilePerShot": 3 }""")
            .With("Scriptable Object/Boss/Boss Monkey/boss_monkey_lv1.json",
                  """{ "hp": 5000, "stoneDamage": 10, "numberSpikes": 5, "levelMinions": 2, "hp65_stoneDamage": 15, "hp65_numberSpikes": 7, "hp35_numberMinions": 4 }""");

        // HP and MoveSpeed come from the base record and the projectile values from the derived
        // one, all out of one flat JSON object.
        var heli = StatAssets.Load<SO_EnemyHelicopterStats>(StaticValue.FORMAT_PATH_BASE_STATS_ENEMY_HELICOPTER, 2)!;
        Assert.Equal(900f, heli.HP);
        Assert.Equal(1.5f, heli.MoveSpeed);
        Assert.Equal(60f, heli.ProjectileDamage);
        Assert.Equal(3, heli.NumberOfProjectilePerShot);

        var monkey = StatAssets.Load<SO_BossMonkeyStats>(StaticValue.FORMAT_PATH_BASE_STATS_BOSS_MONKEY, 1)!;
        Assert.Equal((10f, 5, 2), (monkey.StoneDamage, monkey.NumberSpikes, monkey.LevelMinions));
        // The hp65_ and hp35_ values have members of their own, so the plain stoneDamage of 10 and
        // the 15 for hp65 do not overwrite each other.
        Assert.Equal((15f, 7), (monkey.Hp65_StoneDamage, monkey.Hp65_NumberSpikes));
        Assert.Equal(4, monkey.Hp35_NumberMinions);
    }

    [Fact]
    public void The_professor_reads_its_whole_spawn_count_as_a_float()
    {
        // The count is written without a decimal point but is held as a float, so the reader must
        // accept a whole number there.
        data.With("Scriptable Object/Boss/Boss Professor/boss_professor_lv1.json", """{ "numberEnemySpawn": 3, "enemyMinLevel": 2 }""");
        var professor = StatAssets.Load<SO_BossProfessorStats>(StaticValue.FORMAT_PATH_BASE_STATS_BOSS_PROFESSOR, 1)!;
        Assert.Equal(3.0f, professor.NumberEnemySpawn);
        Assert.Equal(2, professor.EnemyMinLevel);
    }

    [Theory]
    [InlineData("missing", null)]
    [InlineData("a text where a number belongs", """{ "damage": "lots" }""")]
    [InlineData("malformed JSON", """{ "damage": 3 """)]
    [InlineData("a member written twice", """{ "damage": 3, "damage": 4 }""")]
    public void A_missing_or_bad_asset_loads_as_nothing_and_is_logged_by_path(string what, string? text)
    {
        // The row with null text writes no file, which makes it the missing-asset case.
        if (text != null) data.With("Scriptable Object/Melee Weapon/Pan/pan_lv2.json", text);
        // Capturing has to begin before the load, or the error would be missed.
        using var log = new LogCapture();
        // The row's description serves as the failure message, so a failing case is named in
        // words.
        Assert.True(StatAssets.Load<SO_MeleeWeaponStats>(StaticValue.FORMAT_PATH_BASE_STATS_PAN, 2) is null, what);
        // The log has to name the path, since the null result alone does not tell which asset
        // failed.
        Assert.NotEmpty(log.Lines(LogLevel.Error, "pan_lv2"));
    }

    [Fact]
    public void The_hero_path_takes_the_hero_id_twice_and_levels_are_plain_decimal()
    {
        // Hero id 0 fills both the folder and the file name, and 3 is the level.
        Assert.Equal("Scriptable Object/Zidir/0/zidir_0_lv3", StatAssets.PathOf(StaticValue.FORMAT_PATH_BASE_STATS_ZIDIR, 0, 3));
        // Under German rules a grouped 1000 would read 1.000 and lead to a path with no such
        // asset.
        using (new CultureScope(CultureScope.German()))
            Assert.Equal("Scriptable Object/Gun/M4CQB/gun_M4_lv1000", StatAssets.PathOf(StaticValue.FORMAT_PATH_BASE_STATS_GUN_M4, 1000));
    }
}
