using System.Collections.Frozen;
using System.Collections.Immutable;
using Zidir.Combat.Units;
using Zidir.Enemies.Kinds;
using Zidir.Engine.Core;
using Zidir.Foundation;
using Zidir.Foundation.Events;
using Zidir.Foundation.Stats;

namespace Zidir.Enemies;

/// <summary>
/// One regular enemy kind: the id the stages' map files and the survival waves name it by, its
/// name, its file name (<see cref="Key"/>), the type of its template file's own part (none for a
/// kind without one), and what <see cref="BaseEnemy"/> reads of it (<see cref="Unit"/>: its kill
/// event, its stat records' path format and type, its pool).
/// </summary>
public sealed record EnemyKind(int Id, string Name, string Key, Type? PartType, EnemyKindDescription Unit)
{
    /// <summary>The path its object template is registered under ("Enemy/enemy_rifle").</summary>
    public string TemplatePath => EnemyKinds.TemplateFolder + Key;

    /// <summary>The resource path of its template file ("Enemy Template/enemy_rifle").</summary>
    public string TemplateDataPath => EnemyTemplateFiles.PathOf(Key);

    /// <summary>The path format of its stat assets (level in {0}).</summary>
    public string StatPathFormat => Unit.StatPathFormat;

    /// <summary>The record type its stat assets load as.</summary>
    public Type StatRecord => Unit.StatRecord;

    /// <summary>The kill it posts when a hit kills it; null for none.</summary>
    public EventID? KillEvent => Unit.KillEvent;

    /// <summary>Its registered template, the kinds' templates registered first; null without a log line when there is none.</summary>
    public Template? FindTemplate() => EnemyTemplates.FindKind(TemplatePath);

    /// <summary>
    /// Registers the kind's template at <see cref="TemplatePath"/> (once: a path already taken is
    /// left as it is); every object it builds carries <see cref="Unit"/>.
    /// </summary>
    public void RegisterTemplate(Func<GameObject> build)
    {
        if (Templates.Exists(TemplatePath)) return;
        EnemyKindDescription unit = Unit;
        string path = TemplatePath;
        Templates.Register(path, () =>
        {
            GameObject obj = build();
            BaseEnemy enemy = obj.GetComponent<BaseEnemy>() ?? throw new InvalidOperationException($"The template '{path}' holds no enemy.");
            enemy.kindDescription = unit;
            return obj;
        });
    }
}

/// <summary>
/// Every regular enemy kind by id. The soldiers and vehicles the survival waves name keep those
/// ids; the spider and the marine take 6 and 9.
/// </summary>
public static class EnemyKinds
{
    /// <summary>The folder of the enemies' object templates.</summary>
    public const string TemplateFolder = "Enemy/";

    public const int Rifle = 0, General = 1, Grenade = 2, Knife = 3, Sniper = 4, Fire = 5, Spider = 6, Parachutist = 7,
        Monkey = 8, Marine = 9, Bazooka = 11, Helicopter = 100, Bomber = 101, Tank = 102, TankCannon = 103;

    /// <summary>The fifteen kinds in id order.</summary>
    public static ImmutableArray<EnemyKind> All { get; } =
    [
        Kind<EnemyRifle, SO_BaseUnitStats>(Rifle, "rifleman", "enemy_rifle", StaticValue.FORMAT_PATH_BASE_STATS_ENEMY_RIFLE, null, EventID.KillEnemyRifle, p => p.poolEnemyRifle),
        Kind<EnemyGeneral, SO_EnemyHasProjectileStats>(General, "general", "enemy_general", StaticValue.FORMAT_PATH_BASE_STATS_ENEMY_GENERAL, typeof(GeneralTemplateData), EventID.KillEnemyGeneral, p => p.poolEnemyGeneral),
        Kind<EnemyGrenade, SO_EnemyHasProjectileStats>(Grenade, "grenadier", "enemy_grenade", StaticValue.FORMAT_PATH_BASE_STATS_ENEMY_GRENADE, typeof(GrenadierTemplateData), EventID.KillEnemyGrenade, p => p.poolEnemyGrenade),
        Kind<EnemyKnife, SO_BaseUnitStats>(Knife, "knife", "enemy_knife", StaticValue.FORMAT_PATH_BASE_STATS_ENEMY_KNIFE, typeof(KnifeTemplateData), EventID.KillEnemyKnife, p => p.poolEnemyKnife),
        Kind<EnemySniper, SO_EnemySniperStats>(Sniper, "sniper", "enemy_sniper", StaticValue.FORMAT_PATH_BASE_STATS_ENEMY_SNIPER, typeof(SniperTemplateData), EventID.KillEnemySniper, p => p.poolEnemySniper),
        Kind<EnemyFire, SO_EnemyFireStats>(Fire, "flamer", "enemy_fire", StaticValue.FORMAT_PATH_BASE_STATS_ENEMY_FIRE, typeof(FireTemplateData), EventID.KillEnemyFire, p => p.poolEnemyFire),
        Kind<EnemySpider, SO_BaseUnitStats>(Spider, "spider", "enemy_spider", StaticValue.FORMAT_PATH_BASE_STATS_ENEMY_SPIDER, null, null, p => p.poolEnemySpider),
        Kind<EnemyParachutist, SO_BaseUnitStats>(Parachutist, "paratrooper", "enemy_parachutist", StaticValue.FORMAT_PATH_BASE_STATS_ENEMY_PARACHUTIST, typeof(ParachutistTemplateData), null, p => p.poolEnemyParachutist),
        Kind<EnemyMonkey, SO_BaseUnitStats>(Monkey, "ape", "enemy_monkey", StaticValue.FORMAT_PATH_BASE_STATS_ENEMY_MONKEY, typeof(MonkeyTemplateData), null, p => p.poolEnemyMonkey),
        Kind<EnemyMarine, SO_BaseUnitStats>(Marine, "marine", "enemy_marine", StaticValue.FORMAT_PATH_BASE_STATS_ENEMY_MARINE, typeof(MarineTemplateData), null, p => p.poolEnemyMarine),
        Kind<EnemyBazooka, SO_BaseUnitStats>(Bazooka, "bazooka", "enemy_bazooka", StaticValue.FORMAT_PATH_BASE_STATS_ENEMY_BAZOOKA, null, null, p => p.poolEnemyBazooka),
        Kind<EnemyHelicopter, SO_EnemyHelicopterStats>(Helicopter, "helicopter", "enemy_helicopter", StaticValue.FORMAT_PATH_BASE_STATS_ENEMY_HELICOPTER, typeof(HelicopterTemplateData), EventID.KillEnemyFlying, p => p.poolEnemyHelicopter),
        Kind<EnemyBomber, SO_EnemyHasProjectileStats>(Bomber, "bomber", "enemy_bomber", StaticValue.FORMAT_PATH_BASE_STATS_ENEMY_BOMBER, typeof(BomberTemplateData), EventID.KillEnemyFlying, p => p.poolEnemyBomber),
        Kind<EnemyTank, SO_BaseUnitStats>(Tank, "tank", "enemy_tank", StaticValue.FORMAT_PATH_BASE_STATS_ENEMY_TANK, typeof(TankTemplateData), EventID.KillEnemyTank, p => p.poolEnemyTank),
        Kind<EnemyTankCannon, SO_BaseUnitStats>(TankCannon, "cannon tank", "enemy_tank_cannon", StaticValue.FORMAT_PATH_BASE_STATS_ENEMY_TANK_CANNON, typeof(TankCannonTemplateData), EventID.KillEnemyTank, p => p.poolEnemyTankCannon),
    ];

    static readonly FrozenDictionary<int, EnemyKind> ById = All.ToFrozenDictionary(k => k.Id);

    /// <summary>The kind of <paramref name="id"/>, or null when no regular kind has it.</summary>
    public static EnemyKind? Find(int id) => ById.GetValueOrDefault(id);

    /// <summary>The kind of <paramref name="id"/>; throws, naming the known ids, when there is none.</summary>
    public static EnemyKind Get(int id) => Find(id)
        ?? throw new ArgumentOutOfRangeException(nameof(id), id, $"No regular enemy kind has id {id}; the ids are {string.Join(", ", All.Select(k => k.Id))}.");

    /// <summary>
    /// A row whose instances are <typeparamref name="TUnit"/> with stat records of
    /// <typeparamref name="TStats"/>, taken from and stored in the pool <paramref name="pool"/> names
    /// in the battle's <see cref="EnemyPools"/>, and made from the registered template at its path.
    /// </summary>
    static EnemyKind Kind<TUnit, TStats>(int id, string name, string key, string statPathFormat, Type? partType, EventID? killEvent,
        Func<EnemyPools, ObjectPooling<TUnit>> pool) where TUnit : BaseEnemy where TStats : SO_BaseUnitStats
    {
        string templatePath = TemplateFolder + key;
        return new(id, name, key, partType, EnemyKindDescription.Of<TUnit, TStats>(killEvent, statPathFormat,
            () => pool(EnemyPools.Instance), () => EnemyTemplates.FindKind(templatePath)));
    }
}
