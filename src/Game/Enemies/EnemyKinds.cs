using System.Collections.Frozen;
using System.Collections.Immutable;
using Zidir.Foundation;
using Zidir.Foundation.Stats;

namespace Zidir.Enemies;

/// <summary>
/// One regular enemy kind: the id the stages' map files and the survival waves name it by, its
/// name, its file name (<see cref="Key"/>), the path format of its stat assets (level in {0}) with
/// their record type, and the type of its template file's own part (none for a kind without one).
/// </summary>
public sealed record EnemyKind(int Id, string Name, string Key, string StatPathFormat, Type StatRecord, Type? PartType)
{
    /// <summary>The path its object template is registered under ("Enemy/enemy_rifle").</summary>
    public string TemplatePath => EnemyKinds.TemplateFolder + Key;

    /// <summary>The resource path of its template file ("Enemy Template/enemy_rifle").</summary>
    public string TemplateDataPath => EnemyTemplateFiles.PathOf(Key);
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
        new(Rifle, "rifleman", "enemy_rifle", StaticValue.FORMAT_PATH_BASE_STATS_ENEMY_RIFLE, typeof(SO_BaseUnitStats), null),
        new(General, "general", "enemy_general", StaticValue.FORMAT_PATH_BASE_STATS_ENEMY_GENERAL, typeof(SO_EnemyHasProjectileStats), typeof(GeneralTemplateData)),
        new(Grenade, "grenadier", "enemy_grenade", StaticValue.FORMAT_PATH_BASE_STATS_ENEMY_GRENADE, typeof(SO_EnemyHasProjectileStats), typeof(GrenadierTemplateData)),
        new(Knife, "knife", "enemy_knife", StaticValue.FORMAT_PATH_BASE_STATS_ENEMY_KNIFE, typeof(SO_BaseUnitStats), typeof(KnifeTemplateData)),
        new(Sniper, "sniper", "enemy_sniper", StaticValue.FORMAT_PATH_BASE_STATS_ENEMY_SNIPER, typeof(SO_EnemySniperStats), typeof(SniperTemplateData)),
        new(Fire, "flamer", "enemy_fire", StaticValue.FORMAT_PATH_BASE_STATS_ENEMY_FIRE, typeof(SO_EnemyFireStats), typeof(FireTemplateData)),
        new(Spider, "spider", "enemy_spider", StaticValue.FORMAT_PATH_BASE_STATS_ENEMY_SPIDER, typeof(SO_BaseUnitStats), null),
        new(Parachutist, "paratrooper", "enemy_parachutist", StaticValue.FORMAT_PATH_BASE_STATS_ENEMY_PARACHUTIST, typeof(SO_BaseUnitStats), typeof(ParachutistTemplateData)),
        new(Monkey, "ape", "enemy_monkey", StaticValue.FORMAT_PATH_BASE_STATS_ENEMY_MONKEY, typeof(SO_BaseUnitStats), typeof(MonkeyTemplateData)),
        new(Marine, "marine", "enemy_marine", StaticValue.FORMAT_PATH_BASE_STATS_ENEMY_MARINE, typeof(SO_BaseUnitStats), typeof(MarineTemplateData)),
        new(Bazooka, "bazooka", "enemy_bazooka", StaticValue.FORMAT_PATH_BASE_STATS_ENEMY_BAZOOKA, typeof(SO_BaseUnitStats), null),
        new(Helicopter, "helicopter", "enemy_helicopter", StaticValue.FORMAT_PATH_BASE_STATS_ENEMY_HELICOPTER, typeof(SO_EnemyHelicopterStats), typeof(HelicopterTemplateData)),
        new(Bomber, "bomber", "enemy_bomber", StaticValue.FORMAT_PATH_BASE_STATS_ENEMY_BOMBER, typeof(SO_EnemyHasProjectileStats), typeof(BomberTemplateData)),
        new(Tank, "tank", "enemy_tank", StaticValue.FORMAT_PATH_BASE_STATS_ENEMY_TANK, typeof(SO_BaseUnitStats), typeof(TankTemplateData)),
        new(TankCannon, "cannon tank", "enemy_tank_cannon", StaticValue.FORMAT_PATH_BASE_STATS_ENEMY_TANK_CANNON, typeof(SO_BaseUnitStats), typeof(TankCannonTemplateData)),
    ];

    static readonly FrozenDictionary<int, EnemyKind> ById = All.ToFrozenDictionary(k => k.Id);

    /// <summary>The kind of <paramref name="id"/>, or null when no regular kind has it.</summary>
    public static EnemyKind? Find(int id) => ById.GetValueOrDefault(id);

    /// <summary>The kind of <paramref name="id"/>; throws, naming the known ids, when there is none.</summary>
    public static EnemyKind Get(int id) => Find(id)
        ?? throw new ArgumentOutOfRangeException(nameof(id), id, $"No regular enemy kind has id {id}; the ids are {string.Join(", ", All.Select(k => k.Id))}.");
}
