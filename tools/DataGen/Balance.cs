/*
 * Defines the game's balance as static tables and small formulas: stat curves for the hero,
 * enemies, bosses and weapons, plus prices, stage rewards, ranks, boosters and starting stocks.
 * Helpers such as Unit, Boss, Gun and Melee turn level-1 values into a fresh Fields dictionary
 * from stat name to Curve, a row adds its own curves through And, and a StatSheet or spec record
 * joins the result to a path and, for units and guns, a record type. Curves are held unevaluated,
 * while upgrade prices and rank experience are computed on call and rounded by Round. The tables
 * are filled once, in the order they are written, so a field used by another field's initializer
 * has to come first. Readonly protects only the references, so callers must leave array and
 * dictionary contents alone.
 */
using Zidir.Foundation;
using Zidir.Foundation.Stats;
using Zidir.Foundation.Tables;
using static Zidir.DataGen.Curves;

namespace Zidir.DataGen;

/// <summary>The named stat curves of one record type; keys are the record's field names.</summary>
public sealed class Fields : Dictionary<string, Curve>
{
    /// <summary>
    /// Changes this dictionary and returns it, so calls chain without copying. That is harmless in
    /// the tables because Unit, Boss, Gun, Grenade and Melee each build a new Fields per call;
    /// calling it on a stored set such as Hero would change that set for every reader.
    /// </summary>
    public Fields And(string field, Curve curve)
    {
        // Setting through the indexer replaces a curve already stored under the name, where Add
        // would throw. A row can therefore override a helper's default, such as moveSpeed, but a
        // name repeated by mistake silently keeps only the last curve.
        this[field] = curve;
        return this;
    }
}

/// <summary>One kind of stat asset: its path format, record type, levels and curves.</summary>
public sealed record StatSheet(string Name, string PathFormat, Type Record, int Levels, Fields Fields, int? HeroId = null);

/// <summary>A gun: its table row numbers and its stat curves.</summary>
public sealed record GunSpec(int Id, string Name, string PathFormat, Type Record, int Index, int Coin, int Gem, int Medal,
    int UpgradeBase, int AmmoPrice, int GemValue, WayToObtain[] OtherWays, Fields Stats)
{
    /// <summary>
    /// The split rests on the id ranges in Guns: 0 to 8 give false and 100 to 108 give true. Index
    /// restarts at 0 with id 100, so an Index alone does not identify a gun; it needs this flag
    /// beside it.
    /// </summary>
    public bool IsSpecial => Id >= 100;
}

/// <summary>
/// PricePerUnit comes before UpgradeBase here, while GunSpec puts UpgradeBase before AmmoPrice. All
/// are ints, so swapped arguments still compile: in the F1 row, 200 is the price of one grenade and
/// 400 the first upgrade.
/// </summary>
public sealed record GrenadeSpec(int Id, string Name, string PathFormat, int Coin, int Gem, int Medal, int PricePerUnit, int UpgradeBase, WayToObtain[] OtherWays, Fields Stats);

/// <summary>
/// Like the other specs this is a record, but its equality compares Stats and OtherWays by
/// reference, since dictionaries and arrays have no value equality. Two specs built separately from
/// the same numbers are not equal, so look weapons up by Id.
/// </summary>
public sealed record MeleeSpec(int Id, string Name, string PathFormat, int Coin, int Gem, int Medal, int UpgradeBase, WayToObtain[] OtherWays, Fields Stats);

/// <summary>
/// The balance sheet: every number the generator writes, in one place. Change a value here and
/// run the generator (see data/README.txt for the rules these numbers follow).
/// </summary>
public static class Balance
{
    // ---------------------------------------------------------------- levels
    public const int EnemyLevels = 20;          // enemies, bosses and minions: levels 1..20
    /// <summary>
    /// Ten levels mean nine steps of growth, so a Grow curve ends at its base times the factor to
    /// the ninth power. Check falling curves before raising this: the chargeTime of KAME POWER
    /// loses 0.04 per level from 1.2, reaching 0.84 at level 10, and has no floor.
    /// </summary>
    public const int GunLevels = 10;            // every gun: upgradeInfo has this many entries
    /// <summary>
    /// Grenade cooldown drops 0.09 per level, so F1 goes from 3.0 to 2.19 over nine steps. The 0.5
    /// floor in Grenade does not come into play within ten levels; F1 would first meet it at level
    /// 29.
    /// </summary>
    public const int GrenadeLevels = 10;
    public const int MeleeLevels = 10;
    /// <summary>
    /// Nineteen steps lie between the first and last level, and the level-20 figure noted beside
    /// the hero's hp holds only for this count: 2000 x (1 + 0.09 x 19) = 5,420.
    /// </summary>
    public const int HeroLevels = 20;

    // ---------------------------------------------------------------- growth per level
    public const double EnemyHpGrowth = 1.13;      // x per level: level 20 has 10.2 x the hit points of level 1
    /// <summary>
    /// Compounds once per level above the first, giving 1.10 to the 19th power at level 20: the
    /// rifleman's 45 damage becomes about 275. EnemyHit uses the same factor, so projectile and
    /// knife damage move with it.
    /// </summary>
    public const double EnemyDamageGrowth = 1.10;  // level 20 hits 6.1 x as hard
    /// <summary>
    /// Added to the level-1 speed rather than compounded: level 20 is 1 + 0.01 x 19 = 1.19 times as
    /// fast, taking the rifleman from 1.2 to about 1.43. Boss does not use it, as its moveSpeed is
    /// constant.
    /// </summary>
    public const double EnemySpeedStep = 0.01;     // +1 % of the level-1 speed per level
    /// <summary>
    /// Shared by Unit and Boss, so a change here alters the attack rate of bosses as well. Level 20
    /// reaches 1.285 times the level-1 rate, for example 0.6 to 0.771 for the rifleman.
    /// </summary>
    public const double EnemyRateStep = 0.015;     // +1.5 % of the level-1 attack rate per level
    public const double BossHpGrowth = 1.11;       // level 20: 7.3 x
    /// <summary>
    /// Drives both the plain damage of a boss and each attack built with BossHit, so their
    /// proportions hold at every level. Megatron's 80 becomes about 345 at level 20, and its smash
    /// of 250 about 1,079.
    /// </summary>
    public const double BossDamageGrowth = 1.08;   // level 20: 4.3 x
    /// <summary>
    /// Also grows the damageSplit of SPLIT, which keeps its ratio of 8 to 18 against the main hit.
    /// Grenades and melee weapons do not follow this constant: they carry their own 1.10, which
    /// gives 2.36 x at level 10.
    /// </summary>
    public const double GunDamageGrowth = 1.11;    // gun level 10: 2.56 x
    /// <summary>
    /// A share of the level-1 rate added per level, so level 10 fires 1.18 times as fast: the UZI
    /// goes from 7 to 8.26. Melee writes its own 0.02 and is not affected by a change here.
    /// </summary>
    public const double GunRateStep = 0.02;
    /// <summary>
    /// Scales the level-1 ammunition, so SPREAD's 150 becomes 258 at level 10 (1 + 0.08 x 9 =
    /// 1.72). The guns with ids below 100 start at 0 and stay at 0, because a percentage of nothing
    /// adds nothing.
    /// </summary>
    public const double GunAmmoStep = 0.08;
    public const double WeaponPriceGrowth = 1.45;  // each upgrade costs 45 % more than the one before
    /// <summary>
    /// Gentler than the weapon growth, over more levels. Given to UpgradePrices with
    /// HeroFirstUpgrade it yields 800, then 1,000 (976 to the nearest 50), then 1,200 (from
    /// 1,190.72).
    /// </summary>
    public const double HeroPriceGrowth = 1.22;

    // ---------------------------------------------------------------- the hero
    public const int HeroFirstUpgrade = 800;       // coins from level 1 to 2 (the tutorial's hero step)

    /// <summary>
    /// The keys must match the stat record's field names, and stats that stay at zero are still
    /// listed. Linear curves start at their first number on level 1 and add the step for each level
    /// after it, so level 20 has 3.8 damage, 2.88 moveSpeed and 5.8 criticalRate.
    /// </summary>
    public static readonly Fields Hero = new Fields()
        .And("damage", Linear(0, 0.2))               // added to every hit of the weapon in hand
        .And("bulletSpeed", Const(0))
        .And("hp", Percent(2000, 0.09))              // 2,000 at level 1, 5,420 at level 20
        .And("moveSpeed", Linear(2.5, 0.02))
        .And("attackTimePerSecond", Const(0))        // the weapon gives the rate
        .And("criticalRate", Linear(2, 0.2))         // percent, added to the weapon's
        .And("criticalDamageBonus", Linear(0, 1));

    // ---------------------------------------------------------------- enemies (level-1 values)
    static Fields Unit(double hp, double damage, double rate, double move, double bulletSpeed, double critRate = 0, double critBonus = 0) => new Fields()
        .And("damage", Grow(damage, EnemyDamageGrowth))
        .And("bulletSpeed", Const(bulletSpeed))
        .And("hp", Grow(hp, EnemyHpGrowth))
        .And("moveSpeed", Percent(move, EnemySpeedStep))
        .And("attackTimePerSecond", Percent(rate, EnemyRateStep))
        .And("criticalRate", Const(critRate))
        .And("criticalDamageBonus", Const(critBonus));

    /// <summary>
    /// Differs from Unit in more than its growth factors: moveSpeed does not rise with level, and
    /// every boss has the same critical values of 5 and 50. With the boss growth, Megatank's 3,200
    /// hit points become about 23,200 at level 20.
    /// </summary>
    static Fields Boss(double hp, double damage, double rate, double move, double bulletSpeed) => new Fields()
        .And("damage", Grow(damage, BossDamageGrowth))
        .And("bulletSpeed", Const(bulletSpeed))
        .And("hp", Grow(hp, BossHpGrowth))
        .And("moveSpeed", Const(move))
        .And("attackTimePerSecond", Percent(rate, EnemyRateStep))
        .And("criticalRate", Const(5))
        .And("criticalDamageBonus", Const(50));

    /// <summary>
    /// Uses the factor Unit applies to plain damage, so an enemy's second attack keeps its ratio to
    /// the first. The general's 55 and 120 become about 336 and 734 at level 20.
    /// </summary>
    static Curve EnemyHit(double level1) => Grow(level1, EnemyDamageGrowth);
    /// <summary>
    /// Has to share its factor with the damage curve in Boss; a different one would shift the
    /// balance between a boss's attacks as its level rises.
    /// </summary>
    static Curve BossHit(double level1) => Grow(level1, BossDamageGrowth);

    /// <summary>
    /// The record type of a row has to hold every key its Fields carries: the seven from Unit plus
    /// those added with And, so a new extra stat may need a different type. All rows span
    /// EnemyLevels, which exactly covers the hardest stage: base level 13 plus 7 on Crazy is 20.
    /// </summary>
    public static readonly StatSheet[] Enemies =
    [
        Enemy("rifleman", StaticValue.FORMAT_PATH_BASE_STATS_ENEMY_RIFLE, typeof(SO_BaseUnitStats), Unit(60, 45, 0.6, 1.2, 7)),
        Enemy("general", StaticValue.FORMAT_PATH_BASE_STATS_ENEMY_GENERAL, typeof(SO_EnemyHasProjectileStats), Unit(140, 55, 0.7, 1.0, 7)
            .And("projectileDamage", EnemyHit(120)).And("projectileDamageRadius", Const(1.2))),
        Enemy("grenadier", StaticValue.FORMAT_PATH_BASE_STATS_ENEMY_GRENADE, typeof(SO_EnemyHasProjectileStats), Unit(70, 40, 0.6, 1.1, 7)
            .And("projectileDamage", EnemyHit(150)).And("projectileDamageRadius", Const(1.5))),
        Enemy("knifeman", StaticValue.FORMAT_PATH_BASE_STATS_ENEMY_KNIFE, typeof(SO_BaseUnitStats), Unit(80, 90, 0.9, 1.8, 0)),
        Enemy("helicopter", StaticValue.FORMAT_PATH_BASE_STATS_ENEMY_HELICOPTER, typeof(SO_EnemyHelicopterStats), Unit(450, 60, 0.5, 1.5, 6)
            .And("projectileDamage", EnemyHit(140)).And("projectileDamageRadius", Const(1.3))
            .And("projectileSpeed", Const(5)).And("numberOfProjectilePerShot", Steps(3, 7, 1))),
        Enemy("bomber", StaticValue.FORMAT_PATH_BASE_STATS_ENEMY_BOMBER, typeof(SO_EnemyHasProjectileStats), Unit(300, 0, 0.4, 2.5, 0)
            .And("projectileDamage", EnemyHit(180)).And("projectileDamageRadius", Const(1.6))),
        Enemy("tank", StaticValue.FORMAT_PATH_BASE_STATS_ENEMY_TANK, typeof(SO_BaseUnitStats), Unit(600, 160, 0.35, 0.8, 5)),
        Enemy("cannon tank", StaticValue.FORMAT_PATH_BASE_STATS_ENEMY_TANK_CANNON, typeof(SO_BaseUnitStats), Unit(700, 200, 0.3, 0.6, 6)),
        Enemy("sniper", StaticValue.FORMAT_PATH_BASE_STATS_ENEMY_SNIPER, typeof(SO_EnemySniperStats), Unit(65, 150, 0.3, 1.0, 15, 10, 50)
            .And("knifeDamage", EnemyHit(80)).And("knifeAttackTimePerSecond", Const(0.8))),
        Enemy("flamethrower", StaticValue.FORMAT_PATH_BASE_STATS_ENEMY_FIRE, typeof(SO_EnemyFireStats), Unit(110, 25, 1.0, 1.0, 0)
            .And("timeApplyDamage", Const(0.3)).And("slowPercent", Const(30))),
        Enemy("marine", StaticValue.FORMAT_PATH_BASE_STATS_ENEMY_MARINE, typeof(SO_BaseUnitStats), Unit(90, 50, 0.6, 1.3, 7)),
        Enemy("parachutist", StaticValue.FORMAT_PATH_BASE_STATS_ENEMY_PARACHUTIST, typeof(SO_BaseUnitStats), Unit(55, 40, 0.6, 1.2, 7)),
        Enemy("monkey", StaticValue.FORMAT_PATH_BASE_STATS_ENEMY_MONKEY, typeof(SO_BaseUnitStats), Unit(90, 70, 1.0, 2.2, 0)),
        Enemy("spider", StaticValue.FORMAT_PATH_BASE_STATS_ENEMY_SPIDER, typeof(SO_BaseUnitStats), Unit(120, 60, 0.5, 1.6, 5)),
        Enemy("bazooka", StaticValue.FORMAT_PATH_BASE_STATS_ENEMY_BAZOOKA, typeof(SO_BaseUnitStats), Unit(90, 130, 0.3, 1.0, 5)),
    ];

    /// <summary>
    /// The last row is a minion built with Unit, not Boss. Its damage therefore grows about 6.1 x
    /// by level 20 against 4.3 x for the bosses, and its moveSpeed rises with level.
    /// </summary>
    public static readonly StatSheet[] Bosses =
    [
        Enemy("boss Megatron", StaticValue.FORMAT_PATH_BASE_STATS_BOSS_MEGATRON, typeof(SO_BossMegatronStats), Boss(1900, 80, 1.5, 1.5, 6)
            .And("smashDamage", BossHit(250)).And("jumpDamage", BossHit(300))),
        Enemy("boss Megatank", StaticValue.FORMAT_PATH_BASE_STATS_BOSS_MEGATANK, typeof(SO_BossMegatankStats), Boss(3200, 70, 2.0, 1.2, 6)
            .And("plasmaDuration", Const(2.5)).And("rocketDamage", BossHit(220)).And("rocketRadius", Const(1.5))
            .And("goreDamage", BossHit(250)).And("rageGunDamage", BossHit(100)).And("rageRocketDamage", BossHit(300))
            .And("rageGoreDamage", BossHit(300)).And("rageAttackTimeSecond", Const(3)).And("rageBulletSpeed", Const(8))),
        Enemy("boss Venom", StaticValue.FORMAT_PATH_BASE_STATS_BOSS_VENOM, typeof(SO_BossVenomStats), Boss(2600, 90, 1.2, 1.0, 6)
            .And("shootTimes", Const(3)).And("delayShootTime", Const(0.4)).And("laserDamage", BossHit(60))
            .And("rageLaserDamage", BossHit(90)).And("rageShootTimes", Const(5)).And("rageDamage", BossHit(130)).And("rageBulletSpeed", Const(8))),
        Enemy("boss Submarine", StaticValue.FORMAT_PATH_BASE_STATS_BOSS_SUBMARINE, typeof(SO_BossSubmarineStats), Boss(1750, 60, 1.5, 1.0, 7)
            .And("numberOfBullet", Steps(5, 10, 1)).And("numberOfRocket", Steps(3, 10, 1)).And("timeDelayRocket", Const(0.6))
            .And("rocketSpeed", Const(4)).And("rocketDamage", BossHit(200)).And("numberOfMarine", Const(2))
            .And("timeDelaySpawnMarine", Const(1.5)).And("marineLevel", LevelPlus(-2)).And("goreDamage", BossHit(200))
            .And("rageNumberOfRocket", Steps(5, 10, 1)).And("rageRocketDamage", BossHit(240)).And("rageRocketSpeed", Const(5))
            .And("rageNumberOfMarine", Const(3)).And("rageMarineLevel", LevelPlus(0)).And("rageGoreDamage", BossHit(250))),
        Enemy("boss Professor", StaticValue.FORMAT_PATH_BASE_STATS_BOSS_PROFESSOR, typeof(SO_BossProfessorStats), Boss(700, 80, 1.0, 1.5, 6)
            .And("satelliteHp", Grow(100, BossHpGrowth)).And("rotateSpeed", Const(60)).And("shootDuration", Const(3))
            .And("energyPulseDamage", BossHit(40)).And("numberEnemySpawn", Steps(2, 7, 1))
            .And("enemyMinLevel", LevelPlus(-4)).And("enemyMaxLevel", LevelPlus(-2))),
        Enemy("boss Monkey", StaticValue.FORMAT_PATH_BASE_STATS_BOSS_MONKEY, typeof(SO_BossMonkeyStats), Boss(1500, 100, 1.0, 2.0, 6)
            .And("stoneDamage", BossHit(150)).And("spikeDamage", BossHit(120)).And("spikeSpeed", Const(6)).And("spikeDelay", Const(1.2))
            .And("numberSpikes", Const(4)).And("numberMinions", Const(2)).And("levelMinions", LevelPlus(-2))
            .And("hp65_stoneDamage", BossHit(180)).And("hp65_spikeDamage", BossHit(140)).And("hp65_spikeSpeed", Const(7))
            .And("hp65_spikeDelay", Const(1.0)).And("hp65_numberSpikes", Const(6)).And("hp65_numberMinions", Const(3))
            .And("hp35_stoneDamage", BossHit(220)).And("hp35_spikeDamage", BossHit(170)).And("hp35_spikeSpeed", Const(8))
            .And("hp35_spikeDelay", Const(0.8)).And("hp35_numberSpikes", Const(8)).And("hp35_numberMinions", Const(4))),
        Enemy("monkey minion", StaticValue.FORMAT_PATH_BASE_STATS_BOSS_MONKEY_MINION, typeof(SO_BaseUnitStats), Unit(100, 60, 0.8, 2.0, 5)),
    ];

    /// <summary>
    /// Builds the rows of both Enemies and Bosses, so both get EnemyLevels levels. HeroId keeps its
    /// default of null.
    /// </summary>
    static StatSheet Enemy(string name, string format, Type record, Fields fields) => new(name, format, record, EnemyLevels, fields);

    // ---------------------------------------------------------------- guns (level-1 values)
    static Fields Gun(double damage, double rate, double bulletSpeed, int bullets, double ammo, double crit, double bonus, bool casings = true) => new Fields()
        .And("hasCartouche", Const(casings ? 1 : 0))
        .And("damage", Grow(damage, GunDamageGrowth))
        .And("attackTimePerSecond", Percent(rate, GunRateStep))
        .And("bulletSpeed", Const(bulletSpeed))
        .And("bulletPerShoot", Const(bullets))
        .And("ammo", Percent(ammo, GunAmmoStep))
        .And("criticalRate", Linear(crit, 0.5))
        .And("criticalDamageBonus", Linear(bonus, 2));

    /// <summary>
    /// Must stay above Guns, Grenades and MeleeWeapons. Static initializers run in textual order,
    /// so a table placed earlier would store null in its rows instead of this array.
    /// </summary>
    static readonly WayToObtain[] ByCoin = [WayToObtain.Coin];
    /// <summary>
    /// One array instance shared by each row that names it, across guns, grenades and melee
    /// weapons. Changing an element would change all those rows at once.
    /// </summary>
    static readonly WayToObtain[] ByGem = [WayToObtain.Gem];
    static readonly WayToObtain[] ByMedal = [WayToObtain.Medal];
    static readonly WayToObtain[] ByPack = [WayToObtain.BigSalePacks];

    // Columns: id, name, stat path, record type, list index, unlock coins, gems, medals, first upgrade price,
    // coins per round of ammunition, gems paid instead of a gun already owned, other ways to obtain, stats.
    public static readonly GunSpec[] Guns =
    [
        new(0, "UZI", StaticValue.FORMAT_PATH_BASE_STATS_GUN_UZI, typeof(SO_GunStats), 0, 0, 0, 0, 300, 0, 50, [], Gun(5, 7, 12, 1, 0, 5, 50)),
        new(1, "M4 CQB", StaticValue.FORMAT_PATH_BASE_STATS_GUN_M4, typeof(SO_GunStats), 1, 8000, 0, 0, 600, 0, 100, [WayToObtain.Coin, WayToObtain.StarterPack], Gun(8, 6, 14, 1, 0, 8, 55)),
        new(2, "SCAR-H", StaticValue.FORMAT_PATH_BASE_STATS_GUN_SCAR_H, typeof(SO_GunStats), 2, 0, 300, 0, 800, 0, 150, [WayToObtain.Gem, WayToObtain.BigSalePacks], Gun(12, 4.5, 15, 1, 0, 10, 60)),
        new(3, "AWP", StaticValue.FORMAT_PATH_BASE_STATS_GUN_AWP, typeof(SO_GunStats), 3, 15000, 0, 0, 900, 0, 150, ByCoin, Gun(45, 0.9, 25, 1, 0, 20, 100)),
        new(4, "SHOTGUN", StaticValue.FORMAT_PATH_BASE_STATS_SHOTGUN, typeof(SO_GunStats), 4, 12000, 0, 0, 800, 0, 120, ByCoin, Gun(9, 1.2, 10, 5, 0, 5, 50)),
        new(5, "P100", StaticValue.FORMAT_PATH_BASE_STATS_GUN_P100, typeof(SO_GunStats), 5, 10000, 0, 0, 700, 0, 100, ByCoin, Gun(7, 6.5, 13, 1, 0, 8, 60)),
        new(6, "BULLPUP", StaticValue.FORMAT_PATH_BASE_STATS_GUN_BULLPUP, typeof(SO_GunStats), 6, 0, 250, 0, 900, 0, 150, [WayToObtain.Gem, WayToObtain.BigSalePacks], Gun(10, 5.5, 14, 1, 0, 10, 60)),
        new(7, "SNIPER RIFLE", StaticValue.FORMAT_PATH_BASE_STATS_GUN_SNIPER_RIFLE, typeof(SO_GunStats), 7, 0, 0, 300, 1000, 0, 200, [WayToObtain.Medal, WayToObtain.BigSalePacks], Gun(60, 0.8, 28, 1, 0, 25, 100)),
        new(8, "TESLA MINI", StaticValue.FORMAT_PATH_BASE_STATS_GUN_TESLA_MINI, typeof(SO_GunTeslaMiniStats), 8, 25000, 0, 0, 1200, 0, 200, ByCoin, Gun(9, 5, 12, 1, 0, 8, 60)
            .And("stunChance", Linear(10, 1)).And("stunDuration", Linear(0.5, 0.03))),
        new(100, "SPREAD", StaticValue.FORMAT_PATH_BASE_STATS_GUN_SPREAD, typeof(SO_GunStats), 0, 20000, 0, 0, 1000, 2, 150, [WayToObtain.Coin, WayToObtain.DailyQuest], Gun(7, 4, 12, 5, 150, 5, 50)),
        new(101, "ROCKET CHASER", StaticValue.FORMAT_PATH_BASE_STATS_GUN_ROCKET_CHASER, typeof(SO_GunRocketChaserStats), 1, 0, 400, 0, 1200, 10, 200, ByGem, Gun(40, 1.5, 8, 1, 40, 5, 50)
            .And("radiusDealDamage", Linear(1.5, 0.05))),
        new(102, "FAMAS", StaticValue.FORMAT_PATH_BASE_STATS_GUN_FAMAS, typeof(SO_GunStats), 2, 30000, 0, 0, 1200, 1, 200, [WayToObtain.Coin, WayToObtain.DailyQuest], Gun(11, 7, 15, 1, 250, 10, 60)),
        new(103, "LASER", StaticValue.FORMAT_PATH_BASE_STATS_GUN_LASER, typeof(SO_GunLaserStats), 3, 0, 600, 0, 1400, 1, 300, [WayToObtain.Gem, WayToObtain.BigSalePacks], Gun(12, 1, 0, 1, 300, 5, 50, casings: false)
            .And("timeApplyDamage", Const(0.12))),
        new(104, "SPLIT", StaticValue.FORMAT_PATH_BASE_STATS_GUN_SPLIT, typeof(SO_GunSplitStats), 4, 40000, 0, 0, 1400, 3, 250, ByCoin, Gun(18, 2.5, 12, 1, 120, 8, 60)
            .And("damageSplit", Grow(8, GunDamageGrowth))),
        new(105, "FIRE BALL", StaticValue.FORMAT_PATH_BASE_STATS_GUN_FIRE_BALL, typeof(SO_GunFireBallStats), 5, 0, 500, 0, 1400, 6, 250, ByGem, Gun(30, 1.2, 5, 1, 60, 5, 50, casings: false)
            .And("timeApplyDamage", Const(0.25)).And("distance", Linear(6, 0.2))),
        new(106, "TESLA", StaticValue.FORMAT_PATH_BASE_STATS_GUN_TESLA, typeof(SO_GunTeslaStats), 6, 50000, 0, 0, 1600, 2, 300, ByCoin, Gun(14, 1, 0, 1, 200, 5, 50, casings: false)
            .And("timeApplyDamage", Const(0.2)).And("numberEnemyChain", Steps(3, 4, 1))),
        new(107, "KAME POWER", StaticValue.FORMAT_PATH_BASE_STATS_GUN_KAME_POWER, typeof(SO_GunKamePowerStats), 7, 0, 800, 0, 1600, 12, 350, ByGem, Gun(150, 0.7, 14, 1, 30, 10, 60, casings: false)
            .And("chargeTime", Linear(1.2, -0.04))),
        new(108, "FLAME", StaticValue.FORMAT_PATH_BASE_STATS_GUN_FLAME, typeof(SO_GunFlameStats), 8, 0, 0, 500, 1400, 1, 300, [WayToObtain.Medal, WayToObtain.BigSalePacks], Gun(10, 1, 0, 1, 300, 5, 50, casings: false)
            .And("timeApplyDamage", Const(0.15))),
    ];

    // ---------------------------------------------------------------- grenades and melee weapons (level-1 values)
    static Fields Grenade(double damage, double radius, double cooldown, double crit, double bonus) => new Fields()
        .And("damage", Grow(damage, 1.10))
        .And("radius", Linear(radius, 0.07))
        .And("cooldown", Linear(cooldown, -0.09).AtLeast(0.5))
        .And("criticalRate", Linear(crit, 0.5))
        .And("criticalDamageBonus", Linear(bonus, 2));

    // Columns: id, name, stat path, unlock coins, gems, medals, coins per grenade, first upgrade price, other ways, stats.
    public static readonly GrenadeSpec[] Grenades =
    [
        new(500, "F1", StaticValue.FORMAT_PATH_BASE_STATS_GRENADE, 0, 0, 0, 200, 400, [], Grenade(60, 1.8, 3.0, 5, 50)),
        new(501, "TET HOLIDAY", StaticValue.FORMAT_PATH_BASE_STATS_GRENADE_TET, 0, 150, 0, 300, 500, ByGem, Grenade(80, 2.1, 3.2, 8, 60)),
    ];

    /// <summary>
    /// Critical rate gains a full point per level here, twice the 0.5 of guns and grenades. At
    /// level 10 the knife has about 94 damage, a rate of 1.77, 19 criticalRate and 78
    /// criticalDamageBonus.
    /// </summary>
    static Fields Melee(double damage, double rate, double crit, double bonus) => new Fields()
        .And("damage", Grow(damage, 1.10))
        .And("attackTimePerSecond", Percent(rate, 0.02))
        .And("criticalRate", Linear(crit, 1))
        .And("criticalDamageBonus", Linear(bonus, 2));

    // Columns: id, name, stat path, unlock coins, gems, medals, first upgrade price, other ways, stats.
    public static readonly MeleeSpec[] MeleeWeapons =
    [
        new(600, "KNIFE", StaticValue.FORMAT_PATH_BASE_STATS_KNIFE, 0, 0, 0, 300, [], Melee(40, 1.5, 10, 60)),
        new(601, "PAN", StaticValue.FORMAT_PATH_BASE_STATS_PAN, 6000, 0, 0, 500, ByCoin, Melee(60, 1.0, 15, 70)),
        new(602, "GUITAR", StaticValue.FORMAT_PATH_BASE_STATS_GUITAR, 0, 200, 0, 700, ByGem, Melee(85, 0.8, 20, 80)),
    ];

    // ---------------------------------------------------------------- campaign
    public const int StagesPerMap = 8;
    /// <summary>
    /// Indexed from 0 while maps count from 1, so map 2 reads entry 1. StageEnemyLevel has one row
    /// per map in the same order, so a new map needs an entry in both.
    /// </summary>
    public static readonly double[] MapFactor = [1.0, 1.8, 2.8];          // coins and experience of maps 1, 2, 3
    public static readonly double[] DifficultyFactor = [1.0, 1.5, 2.2];   // Normal, Hard, Crazy: repeat coins
    /// <summary>
    /// Kept apart from DifficultyFactor because first wins scale less on Crazy: 2.0 against 2.2 for
    /// repeat coins. Hard is 1.5 in both.
    /// </summary>
    public static readonly double[] FirstTimeFactor = [1.0, 1.5, 2.0];    // Normal, Hard, Crazy: first-win rewards
    public static readonly int[] Stamina = [5, 6, 8];

    /// <summary>The base enemy level of each stage of each map (Hard adds 2, Crazy 7, at most 20).</summary>
    public static readonly int[][] StageEnemyLevel =
    [
        [1, 1, 2, 2, 3, 3, 4, 5],
        [5, 6, 6, 7, 7, 8, 8, 9],
        [9, 10, 10, 11, 11, 12, 12, 13],
    ];

    /// <summary>
    /// Stages count from 1, hence stage - 1: stage 1 gives 200 and stage 8 gives 480. With the
    /// factors for map 2 on Hard, stage 8 comes to 480 x 1.8 x 1.5 = 1,296.
    /// </summary>
    public static int CompletionCoins(int stage) => 200 + 40 * (stage - 1);    // before map and difficulty factors
    /// <summary>
    /// Rises in a straight line from 150 at stage 1 to 325 at stage 8. The stage number is not
    /// checked, so the caller keeps it within 1 to StagesPerMap.
    /// </summary>
    public static int CoinDrop(int stage) => 150 + 25 * (stage - 1);
    /// <summary>
    /// Runs from 300 at stage 1 to 650 at stage 8, before any factor; the Crazy first-time factor
    /// alone makes the latter 1,300.
    /// </summary>
    public static int FirstTimeCoins(int stage) => 300 + 50 * (stage - 1);
    /// <summary>
    /// Runs from 60 at stage 1 to 165 at stage 8, before any factor.
    /// </summary>
    public static int FirstTimeExp(int stage) => 60 + 15 * (stage - 1);
    public static readonly int[] MidMapGems = [5, 10, 20];                 // first win of stage 4, by difficulty
    /// <summary>
    /// Unlike MidMapGems, these are multiplied by the map number itself, not by MapFactor: the last
    /// stage of map 3 on Crazy gives 60 x 3 = 180 gems.
    /// </summary>
    public static readonly int[] FinalStageGems = [15, 30, 60];            // first win of stage 8, by difficulty (x map number)

    // ---------------------------------------------------------------- ranks
    public const int RankLevels = 20;
    /// <summary>Experience to reach rank <paramref name="level"/>: 0 for rank 1, then rising with the square of the ranks passed.</summary>
    public static int RankExp(int level) => level <= 1 ? 0 : Round(150 * ((level - 1) + 0.35 * (level - 1) * (level - 1)), 10);

    // ---------------------------------------------------------------- boosters (coins each)
    public static readonly (BoosterType type, int price, float value)[] Boosters =
    [
        (BoosterType.Hp, 400, 40),
        (BoosterType.Grenade, 250, 1),
        (BoosterType.Damage, 500, 10),
        (BoosterType.CoinMagnet, 300, 1),
        (BoosterType.Speed, 400, 10),
        (BoosterType.Critical, 500, 10),
    ];

    // ---------------------------------------------------------------- skills
    public const int SkillMaxLevel = 5;
    /// <summary>
    /// Keeps the layout of UpgradePrices, where the last entry buys the top level. Its length must
    /// therefore equal SkillMaxLevel; entries 1 to 4 add up to 340 gems for one skill taken from
    /// level 1 to 5.
    /// </summary>
    public static readonly int[] SkillGemPrice = [0, 30, 60, 100, 150];   // entry L: gems from level L to L + 1

    // ---------------------------------------------------------------- the new player
    public const int NewPlayerCoins = 2000;   // >= CoinMagnet booster + Uzi upgrades 1->2->3 + hero 1->2 (see README)
    /// <summary>
    /// Pays for one first skill step at 30 gems and leaves 20, short of the 60 for the second.
    /// </summary>
    public const int NewPlayerGems = 50;
    public const int NewPlayerStamina = 50;
    public const int NewPlayerTickets = 2;
    public const int NewPlayerGrenades = 5;

    // ---------------------------------------------------------------- the full-progress set
    public const int MaxCoins = 9_999_999;
    /// <summary>
    /// A plain amount, like the other Max values here: nothing in this class clamps a balance to
    /// it.
    /// </summary>
    public const int MaxGems = 99_999;
    public const int MaxStamina = 999;
    public const int MaxMedals = 99_999;
    public const int MaxTickets = 5;
    public const int MaxGrenades = 99;
    public const int MaxBoosters = 99;

    /// <summary>Prices of upgrades: entry 0 is not read, entry L is the price from level L to L + 1.</summary>
    public static int[] UpgradePrices(int levels, int first, double growth)
    {
        // Entry 0 stays 0, and the last entry, levels - 1, is the step to the top level, so the
        // top level itself has no price. Code reading the array must stop before index levels.
        var prices = new int[levels];
        // Each price is taken from the unrounded power, so rounding errors do not build up. The
        // step is picked by the first price, not the current one: 300 at growth 1.45 gives 300,
        // 435, 630 in fives, while 800 gives 800, 1,150 in fifties. A first price that is no
        // multiple of its step would itself be altered.
        for (int level = 1; level < levels; level++) prices[level] = Round(first * Math.Pow(growth, level - 1), first >= 800 ? 50 : 5);
        return prices;
    }

    /// <summary>
    /// Returns the nearest multiple of step, with halves going away from zero: 25 with step 10
    /// gives 30, where the default rounding to even would give 20. RankExp(2) passes 202.5 with
    /// step 10 and gets 200. The step must not be 0, and the result has to fit an int.
    /// </summary>
    public static int Round(double value, int step) => (int)(Math.Round(value / step, MidpointRounding.AwayFromZero) * step);
}
