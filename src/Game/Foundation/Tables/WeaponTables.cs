using System.Collections.Frozen;
using System.Globalization;
using System.Reflection;
using Zidir.Engine.Content;
using Zidir.Engine.Core;
using Zidir.Foundation.Stats;

namespace Zidir.Foundation.Tables;

/// <summary>
/// The gun table: gun id to row, walked with the normal guns first, then the special guns, each
/// group by <c>index</c> (see <see cref="Ordered"/>). Battle power, fire rate and grades of the
/// weapon screens.
/// </summary>
public sealed class _StaticGunData : Dictionary<int, StaticGunData>, ICheckedData
{
    void ICheckedData.Check(LoadCheck check) => TableLimits.CheckIds(check, this, r => r.id, TableLimits.GunIds, "gun id");

    // The stat record type of each gun whose asset is of a derived kind; the others read SO_GunStats.
    static readonly FrozenDictionary<int, Func<string, SO_GunStats?>> StatLoaders = new Dictionary<int, Func<string, SO_GunStats?>>
    {
        [StaticValue.GUN_ID_TESLA_MINI] = Resources.Load<SO_GunTeslaMiniStats>,
        [StaticValue.GUN_ID_ROCKET_CHASER] = Resources.Load<SO_GunRocketChaserStats>,
        [StaticValue.GUN_ID_LASER] = Resources.Load<SO_GunLaserStats>,
        [StaticValue.GUN_ID_SPLIT] = Resources.Load<SO_GunSplitStats>,
        [StaticValue.GUN_ID_FIRE_BALL] = Resources.Load<SO_GunFireBallStats>,
        [StaticValue.GUN_ID_TESLA] = Resources.Load<SO_GunTeslaStats>,
        [StaticValue.GUN_ID_KAME_POWER] = Resources.Load<SO_GunKamePowerStats>,
        [StaticValue.GUN_ID_FLAME] = Resources.Load<SO_GunFlameStats>,
    }.ToFrozenDictionary();

    static readonly FrozenDictionary<int, Type> StatTypes = new Dictionary<int, Type>
    {
        [StaticValue.GUN_ID_TESLA_MINI] = typeof(SO_GunTeslaMiniStats),
        [StaticValue.GUN_ID_ROCKET_CHASER] = typeof(SO_GunRocketChaserStats),
        [StaticValue.GUN_ID_LASER] = typeof(SO_GunLaserStats),
        [StaticValue.GUN_ID_SPLIT] = typeof(SO_GunSplitStats),
        [StaticValue.GUN_ID_FIRE_BALL] = typeof(SO_GunFireBallStats),
        [StaticValue.GUN_ID_TESLA] = typeof(SO_GunTeslaStats),
        [StaticValue.GUN_ID_KAME_POWER] = typeof(SO_GunKamePowerStats),
        [StaticValue.GUN_ID_FLAME] = typeof(SO_GunFlameStats),
    }.ToFrozenDictionary();

    // Battle power by gun id from (A, R, F, S): the expected hit, the attack rate, the first field
    // of the gun's own record and the record itself. Every other id: A x R.
    static readonly FrozenDictionary<int, Func<float, float, float, SO_GunStats, float>> PowerRules = new Dictionary<int, Func<float, float, float, SO_GunStats, float>>
    {
        [StaticValue.GUN_ID_SPREAD] = (a, r, _, _) => 3f * a * r,
        [StaticValue.GUN_ID_ROCKET_CHASER] = (a, r, _, _) => 1.2f * a * r,
        [StaticValue.GUN_ID_LASER] = (a, _, f, _) => a / f,
        [StaticValue.GUN_ID_FLAME] = (a, _, f, _) => a / f,
        [StaticValue.GUN_ID_FIRE_BALL] = (a, r, f, s) => a * (2f / s.BulletSpeed) / f * r,
        [StaticValue.GUN_ID_TESLA] = (a, _, f, _) => 1.3f * a / f,
        [StaticValue.GUN_ID_KAME_POWER] = (a, r, f, _) => 0.75f * a * r / f,
    }.ToFrozenDictionary();

    // Guns whose power or fire rate divides by the first field of their own record.
    static readonly FrozenSet<int> DividesByOwnField = FrozenSet.ToFrozenSet<int>([
        StaticValue.GUN_ID_LASER, StaticValue.GUN_ID_FLAME, StaticValue.GUN_ID_FIRE_BALL,
        StaticValue.GUN_ID_TESLA, StaticValue.GUN_ID_KAME_POWER,
    ]);

    // Guns whose fire rate is one over the interval between their damage ticks.
    static readonly FrozenSet<int> TicksFireRate = FrozenSet.ToFrozenSet<int>([StaticValue.GUN_ID_LASER, StaticValue.GUN_ID_TESLA, StaticValue.GUN_ID_FLAME]);

    /// <summary>
    /// The table in list order: normal guns before special guns, each group by <c>index</c>
    /// ascending, rows with equal keys in their order in <paramref name="rows"/>. Empty rows
    /// (a null read from the file) are left out.
    /// </summary>
    public static _StaticGunData Ordered(IEnumerable<KeyValuePair<int, StaticGunData>> rows)
    {
        var table = new _StaticGunData();
        foreach (var (id, row) in rows.Where(r => r.Value is not null).OrderBy(r => r.Value.isSpecialGun).ThenBy(r => r.Value.index))
            table[id] = row;
        return table;
    }

    /// <summary>The record type of gun <paramref name="id"/>'s stat assets.</summary>
    internal static Type StatsTypeOf(int id) => StatTypes.GetValueOrDefault(id, typeof(SO_GunStats));

    public StaticGunData? GetData(int id) => this.GetValueOrDefault(id);

    /// <summary>Whether gun <paramref name="id"/> has a row and its stat assets load at every level of it (each fault logged once by the store).</summary>
    public bool StatsLoaded(int id) =>
        GetData(id) is StaticGunData row && StatAssets.LoadAtEveryLevel(row.statsPath, StatsTypeOf(id), row.upgradeInfo.Length);

    /// <summary>The gun's stat record at <paramref name="level"/>, of the gun's own record type; null (logged) when the gun or the asset is missing.</summary>
    public SO_GunStats? GetBaseStats(int id, int level)
    {
        if (GetData(id) is not StaticGunData row)
        {
            Log.Error($"Gun {id} has no row in the gun table; its level-{level} stats cannot be found.");
            return null;
        }
        string path = StatAssets.PathOf(row.statsPath, level);
        return StatLoaders.TryGetValue(id, out var load) ? load(path) : Resources.Load<SO_GunStats>(path);
    }

    /// <summary>Shots per second, or damage ticks per second for the laser, Tesla and flame guns; 0 without stats.</summary>
    public float GetFireRate(int id, int level)
    {
        if (GetBaseStats(id, level) is not SO_GunStats s) return 0f;
        if (!TicksFireRate.Contains(id)) return s.AttackTimePerSecond;
        return OwnField(id, level, s) is float f ? 1f / f : 0f;
    }

    /// <summary>The gun's battle power at <paramref name="level"/>; 0 without stats.</summary>
    public float GetBattlePower(int id, int level)
    {
        if (GetBaseStats(id, level) is not SO_GunStats s) return 0f;
        float a = Grades.ExpectedHit(s.Damage, s.CriticalRate, s.CriticalDamageBonus);
        float r = s.AttackTimePerSecond;
        float f = 0f;
        if (DividesByOwnField.Contains(id))
        {
            if (OwnField(id, level, s) is not float own) return 0f;
            f = own;
        }
        if (id == StaticValue.GUN_ID_FIRE_BALL && s.BulletSpeed <= 0f)
        {
            Log.Error($"Gun {id} level {level}: {StatAssets.PathOf(this[id].statsPath, level)} gives no positive bulletSpeed; its battle power reads as 0.");
            return 0f;
        }
        return PowerRules.TryGetValue(id, out var rule) ? rule(a, r, f, s) : a * r;
    }

    public int GetGradeDamage(float damage) => Grades.GunDamage.Of(damage);
    public int GetGradeFireRate(float fireRate) => Grades.GunFireRate.Of(fireRate);
    public int GetGradeCritRate(float criticalRate) => Grades.GunCritRate.Of(criticalRate);
    public int GetGradeCritDamage(float criticalDamageBonus) => Grades.CritDamage.Of(criticalDamageBonus);

    // The first field of the gun's own record (the interval of its damage ticks, or the kame gun's
    // charge time); null (logged) when the record is not of the gun's kind or the value cannot divide.
    float? OwnField(int id, int level, SO_GunStats s)
    {
        float? f = s switch
        {
            SO_GunLaserStats laser => laser.TimeApplyDamage,
            SO_GunFlameStats flame => flame.TimeApplyDamage,
            SO_GunTeslaStats tesla => tesla.TimeApplyDamage,
            SO_GunFireBallStats ball => ball.TimeApplyDamage,
            SO_GunKamePowerStats kame => kame.ChargeTime,
            _ => null,
        };
        if (f is > 0f) return f;
        string path = StatAssets.PathOf(this[id].statsPath, level);
        Log.Error(f is null
            ? $"Gun {id} level {level}: {path} is not read as a {StatsTypeOf(id).Name}; its battle power and fire rate read as 0."
            : $"Gun {id} level {level}: {path} gives {f.Value.ToString(CultureInfo.InvariantCulture)} as its interval; its battle power and fire rate read as 0.");
        return null;
    }
}

/// <summary>The grenade table: grenade id to row.</summary>
public sealed class _StaticGrenadeData : Dictionary<int, StaticGrenadeData>, ICheckedData
{
    void ICheckedData.Check(LoadCheck check) => TableLimits.CheckIds(check, this, r => r.id, TableLimits.GrenadeIds, "grenade id");

    public StaticGrenadeData? GetData(int id) => this.GetValueOrDefault(id);

    public SO_GrenadeStats? GetBaseStats(int id, int level)
    {
        if (GetData(id) is not StaticGrenadeData row)
        {
            Log.Error($"Grenade {id} has no row in the grenade table; its level-{level} stats cannot be found.");
            return null;
        }
        return Resources.Load<SO_GrenadeStats>(StatAssets.PathOf(row.statsPath, level));
    }

    /// <summary>The expected hit per second of cooldown; 0 without stats or cooldown.</summary>
    public float GetBattlePower(int id, int level)
    {
        if (GetBaseStats(id, level) is not SO_GrenadeStats g || g.Cooldown <= 0f) return 0f;
        return Grades.ExpectedHit(g.Damage, g.CriticalRate, g.CriticalDamageBonus) / g.Cooldown;
    }

    public int GetGradeDamage(float damage) => Grades.GrenadeDamage.Of(damage);
    public int GetGradeRadius(float radius) => Grades.GrenadeRadius.Of(radius);
    public int GetGradeCooldown(float cooldown) => Grades.GrenadeCooldown.Of(cooldown);
}

/// <summary>The melee-weapon table: weapon id to row.</summary>
public sealed class _StaticMeleeWeaponData : Dictionary<int, StaticMeleeWeaponData>, ICheckedData
{
    void ICheckedData.Check(LoadCheck check) => TableLimits.CheckIds(check, this, r => r.id, TableLimits.MeleeWeaponIds, "melee weapon id");

    public StaticMeleeWeaponData? GetData(int id) => this.GetValueOrDefault(id);

    public SO_MeleeWeaponStats? GetBaseStats(int id, int level)
    {
        if (GetData(id) is not StaticMeleeWeaponData row)
        {
            Log.Error($"Melee weapon {id} has no row in the melee-weapon table; its level-{level} stats cannot be found.");
            return null;
        }
        return Resources.Load<SO_MeleeWeaponStats>(StatAssets.PathOf(row.statsPath, level));
    }

    /// <summary>The expected hit times the attacks per second; 0 without stats.</summary>
    public float GetBattlePower(int id, int level)
    {
        if (GetBaseStats(id, level) is not SO_MeleeWeaponStats m) return 0f;
        return Grades.ExpectedHit(m.Damage, m.CriticalRate, m.CriticalDamageBonus) * m.AttackTimePerSecond;
    }

    public int GetGradeDamage(float damage) => Grades.MeleeDamage.Of(damage);
    public int GetGradeAttackSpeed(float attackTimePerSecond) => Grades.MeleeAttackSpeed.Of(attackTimePerSecond);
    public int GetGradeCritRate(float criticalRate) => Grades.MeleeCritRate.Of(criticalRate);
    public int GetGradeCritDamage(float criticalDamageBonus) => Grades.CritDamage.Of(criticalDamageBonus);
}

/// <summary>The hero table: hero id to row.</summary>
public sealed class _StaticZidirData : Dictionary<int, StaticZidirData>, ICheckedData
{
    void ICheckedData.Check(LoadCheck check) => TableLimits.CheckIds(check, this, r => r.id, TableLimits.HeroIds, "hero id");

    public StaticZidirData? GetData(int id) => this.GetValueOrDefault(id);
}

/// <summary>
/// The ranges of the battle tables' numbers and the ids the game knows (the <see cref="StaticValue"/>
/// constants), with the one rule every table keyed by id follows: each row is filed under its own
/// id, and that id is one the game knows.
/// </summary>
public static class TableLimits
{
    public const double Id = 10_000, Index = 1_000, Price = 100_000_000, SkillValue = 1_000_000;
    /// <summary>The most levels a weapon, hero or skill can have.</summary>
    public const int Levels = 100;

    public static readonly FrozenSet<int> GunIds = IdsNamed("GUN_ID_");
    public static readonly FrozenSet<int> GrenadeIds = IdsNamed("GRENADE_ID_");
    public static readonly FrozenSet<int> MeleeWeaponIds = IdsNamed("MELEE_WEAPON_ID_");
    public static readonly FrozenSet<int> HeroIds = IdsNamed("ZIDIR_ID_");

    static FrozenSet<int> IdsNamed(string prefix) => typeof(StaticValue)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Where(f => f.IsLiteral && f.FieldType == typeof(int) && f.Name.StartsWith(prefix, StringComparison.Ordinal))
        .Select(f => (int)f.GetRawConstantValue()!)
        .ToFrozenSet();

    /// <summary>A fault for each row of <paramref name="table"/> filed under another id than its own, or under an id not in <paramref name="known"/>.</summary>
    public static void CheckIds<TRow>(LoadCheck check, IReadOnlyDictionary<int, TRow> table, Func<TRow, int> idOf, IReadOnlyCollection<int> known, string what)
    {
        foreach (var (key, row) in table)
        {
            string field = string.Create(CultureInfo.InvariantCulture, $"[{key}].id");
            if (row is null) continue;
            if (idOf(row) != key) check.Fault(field, string.Create(CultureInfo.InvariantCulture, $"is {idOf(row)}; the row is filed under {key}"));
            check.Known(field, key, known, what);
        }
    }
}
