/*
 * Holds the combat numbers of units, from the common base through enemies to bosses, as typed
 * records that the resource store fills from JSON. StatAssets.Load turns a path format and a level
 * into a path, and the store hands back a shared copy of the record, or null if it cannot be
 * loaded. Because the copy is shared, the private fields are exposed through getters only, so one
 * reader cannot change the numbers for another. A derived record reads its own members and the
 * inherited ones from one flat JSON object, so its field names must differ from those of its base.
 */
using System.Text.Json.Serialization;
using Zidir.Engine.Content;

// The fields are set by the JSON reader only.
#pragma warning disable CS0649

namespace Zidir.Foundation.Stats;

// Stat assets: read-only records loaded by path from data/ (see StatAssets). Each field is set only
// by the asset (its JSON member has the field's name) and read through the property of the same
// name. Damage and hit points in game hit points, speeds in world units per second, times in
// seconds, attack rates in attacks per second, rates and chances in percent (0-100). Each number
// is checked against its range as it loads (see StatLimits); a file that fails is not loaded.

/// <summary>The stats of a unit at one level; the base of every unit record.</summary>
public class SO_BaseUnitStats : ICheckedData
{
    /// <summary>
    /// The field name is also the JSON member name, so renaming a field here means renaming that
    /// member in the assets too; the property can be renamed without touching them.
    /// </summary>
    [JsonInclude, Range(0, StatLimits.Damage)] float damage;
    [JsonInclude, Range(0, StatLimits.Speed)] float bulletSpeed;
    [JsonInclude, Range(0, StatLimits.HitPoints)] float hp;
    [JsonInclude, Range(0, StatLimits.Speed)] float moveSpeed;
    /// <summary>
    /// A rate in spite of its name: 2 means two attacks per second, one every 1 / 2 = 0.5 seconds.
    /// Zero lies within the range, so code that turns the rate into an interval has to deal with
    /// zero before it divides.
    /// </summary>
    [JsonInclude, Range(0, StatLimits.Rate)] float attackTimePerSecond;
    /// <summary>
    /// Kept as 0 to 100, so it has to be divided by 100 before it serves as a probability: 20
    /// becomes 0.2.
    /// </summary>
    [JsonInclude, Range(0, StatLimits.Percent)] float criticalRate;
    /// <summary>
    /// A percent added on top of the normal hit, not a multiplier, which is why it may pass 100. By
    /// the formula in Grades.ExpectedHit, 50 gives 1 + 50 / 100 = 1.5 times the damage, and the
    /// limit of 1000 gives 11 times.
    /// </summary>
    [JsonInclude, Range(0, StatLimits.Bonus)] float criticalDamageBonus;

    public float Damage => damage;
    /// <summary>Maximum hit points.</summary>
    public float HP => hp;
    public float MoveSpeed => moveSpeed;
    public float AttackTimePerSecond => attackTimePerSecond;
    public float BulletSpeed => bulletSpeed;
    public float CriticalRate => criticalRate;
    public float CriticalDamageBonus => criticalDamageBonus;
}

public class SO_EnemyFireStats : SO_BaseUnitStats
{
    /// <summary>
    /// A time, so a smaller number burns faster: 0.5 means two hits per second. The inherited
    /// attackTimePerSecond runs the other way.
    /// </summary>
    [JsonInclude, Range(0, StatLimits.Seconds)] float timeApplyDamage;
    /// <summary>
    /// Written as 30 for thirty percent. A fraction such as 0.3 would also pass the range check,
    /// but it means less than one percent.
    /// </summary>
    [JsonInclude, Range(0, StatLimits.Percent)] float slowPercent;

    /// <summary>The interval between burn hits.</summary>
    public float TimeApplyDamage => timeApplyDamage;
    public float SlowPercent => slowPercent;
}

/// <summary>
/// The projectile has a damage of its own beside the inherited damage, so balancing one leaves the
/// other unchanged.
/// </summary>
public class SO_EnemyHasProjectileStats : SO_BaseUnitStats
{
    [JsonInclude, Range(0, StatLimits.Damage)] float projectileDamage;
    [JsonInclude, Range(0, StatLimits.Distance)] float projectileDamageRadius;

    public float ProjectileDamage => projectileDamage;
    public float ProjectileDamageRadius => projectileDamageRadius;
}

/// <summary>
/// Two levels below the base: its JSON object also carries the members of
/// SO_EnemyHasProjectileStats and SO_BaseUnitStats.
/// </summary>
public class SO_EnemyHelicopterStats : SO_EnemyHasProjectileStats
{
    /// <summary>
    /// Independent of the inherited bulletSpeed, which this record has as well.
    /// </summary>
    [JsonInclude, Range(0, StatLimits.Speed)] float projectileSpeed;
    /// <summary>
    /// Being an int, it takes whole numbers only: 2.5 in the asset fails to parse, and the whole
    /// record is then not loaded.
    /// </summary>
    [JsonInclude, Range(0, StatLimits.Count)] int numberOfProjectilePerShot;

    public float ProjectileSpeed => projectileSpeed;
    public int NumberOfProjectilePerShot => numberOfProjectilePerShot;
}

public class SO_EnemySniperStats : SO_BaseUnitStats
{
    /// <summary>
    /// The knife has its own damage and rate, but no critical values of its own; the record's only
    /// critical rate and bonus are the inherited pair.
    /// </summary>
    [JsonInclude, Range(0, StatLimits.Damage)] float knifeDamage;
    [JsonInclude, Range(0, StatLimits.Rate)] float knifeAttackTimePerSecond;

    public float KnifeDamage => knifeDamage;
    public float KnifeAttackTimePerSecond => knifeAttackTimePerSecond;
}

// Boss records: the rage values replace the plain ones while a boss is enraged.

public class SO_BossMegatankStats : SO_BaseUnitStats
{
    [JsonInclude, Range(0, StatLimits.Seconds)] float plasmaDuration;
    [JsonInclude, Range(0, StatLimits.Damage)] float rocketDamage;
    [JsonInclude, Range(0, StatLimits.Distance)] float rocketRadius;
    [JsonInclude, Range(0, StatLimits.Damage)] float goreDamage;
    /// <summary>
    /// Rage values are full values in their own right, not factors on the plain ones. No gunDamage
    /// stands beside this field; the nearest plain value is the inherited damage, as bulletSpeed is
    /// for rageBulletSpeed. The plasma duration and rocket radius have no rage version.
    /// </summary>
    [JsonInclude, Range(0, StatLimits.Damage)] float rageGunDamage;
    [JsonInclude, Range(0, StatLimits.Damage)] float rageRocketDamage;
    [JsonInclude, Range(0, StatLimits.Damage)] float rageGoreDamage;
    /// <summary>
    /// Bounded as a time in seconds, while the inherited attackTimePerSecond is bounded as a rate,
    /// so the two cannot be swapped directly: a rate of 2 corresponds to a time of 0.5.
    /// </summary>
    [JsonInclude, Range(0, StatLimits.Seconds)] float rageAttackTimeSecond;
    [JsonInclude, Range(0, StatLimits.Speed)] float rageBulletSpeed;

    public float PlasmaDuration => plasmaDuration;
    public float RocketDamage => rocketDamage;
    public float RocketRadius => rocketRadius;
    public float GoreDamage => goreDamage;
    public float RageGunDamage => rageGunDamage;
    public float RageRocketDamage => rageRocketDamage;
    public float RageGoreDamage => rageGoreDamage;
    public float RageAttackTimeSecond => rageAttackTimeSecond;
    public float RageBulletSpeed => rageBulletSpeed;
}

/// <summary>
/// Has no rage values; the smash and the jump each add one damage value beside the inherited
/// damage.
/// </summary>
public class SO_BossMegatronStats : SO_BaseUnitStats
{
    [JsonInclude, Range(0, StatLimits.Damage)] float smashDamage;
    [JsonInclude, Range(0, StatLimits.Damage)] float jumpDamage;

    public float SmashDamage => smashDamage;
    public float JumpDamage => jumpDamage;
}

/// <summary>
/// The monkey boss: the plain values, then the same six for its phase below 65 % hit points
/// (<c>hp65_</c>) and below 35 % (<c>hp35_</c>).
/// </summary>
public class SO_BossMonkeyStats : SO_BaseUnitStats
{
    [JsonInclude, Range(0, StatLimits.Damage)] float stoneDamage;
    [JsonInclude, Range(0, StatLimits.Damage)] float spikeDamage;
    [JsonInclude, Range(0, StatLimits.Speed)] float spikeSpeed;
    [JsonInclude, Range(0, StatLimits.Seconds)] float spikeDelay;
    [JsonInclude, Range(0, StatLimits.Count)] int numberSpikes;
    [JsonInclude, Range(0, StatLimits.Count)] int numberMinions;
    /// <summary>
    /// The one plain value here without an hp65_ or hp35_ twin, so this record gives a single
    /// minion level for the whole fight.
    /// </summary>
    [JsonInclude, Range(0, StatLimits.Level)] int levelMinions;
    /// <summary>
    /// Phase values stand alone and do not scale the plain ones: a spikeDelay of 2 with an
    /// hp65_spikeDelay of 1 means a delay of one second, not 2 x 1. At 30 % hit points both phase
    /// conditions hold, so code that picks a set has to test 35 before 65.
    /// </summary>
    [JsonInclude, Range(0, StatLimits.Damage)] float hp65_stoneDamage;
    [JsonInclude, Range(0, StatLimits.Damage)] float hp65_spikeDamage;
    [JsonInclude, Range(0, StatLimits.Speed)] float hp65_spikeSpeed;
    [JsonInclude, Range(0, StatLimits.Seconds)] float hp65_spikeDelay;
    [JsonInclude, Range(0, StatLimits.Count)] int hp65_numberSpikes;
    [JsonInclude, Range(0, StatLimits.Count)] int hp65_numberMinions;
    [JsonInclude, Range(0, StatLimits.Damage)] float hp35_stoneDamage;
    [JsonInclude, Range(0, StatLimits.Damage)] float hp35_spikeDamage;
    [JsonInclude, Range(0, StatLimits.Speed)] float hp35_spikeSpeed;
    [JsonInclude, Range(0, StatLimits.Seconds)] float hp35_spikeDelay;
    [JsonInclude, Range(0, StatLimits.Count)] int hp35_numberSpikes;
    [JsonInclude, Range(0, StatLimits.Count)] int hp35_numberMinions;

    public float StoneDamage => stoneDamage;
    public float SpikeDamage => spikeDamage;
    public float SpikeSpeed => spikeSpeed;
    public float SpikeDelay => spikeDelay;
    public int NumberSpikes => numberSpikes;
    public int NumberMinions => numberMinions;
    public int LevelMinions => levelMinions;
    public float Hp65_StoneDamage => hp65_stoneDamage;
    public float Hp65_SpikeDamage => hp65_spikeDamage;
    public float Hp65_SpikeSpeed => hp65_spikeSpeed;
    public float Hp65_SpikeDelay => hp65_spikeDelay;
    public int Hp65_NumberSpikes => hp65_numberSpikes;
    public int Hp65_NumberMinions => hp65_numberMinions;
    public float Hp35_StoneDamage => hp35_stoneDamage;
    public float Hp35_SpikeDamage => hp35_spikeDamage;
    public float Hp35_SpikeSpeed => hp35_spikeSpeed;
    public float Hp35_SpikeDelay => hp35_spikeDelay;
    public int Hp35_NumberSpikes => hp35_numberSpikes;
    public int Hp35_NumberMinions => hp35_numberMinions;
}

public class SO_BossProfessorStats : SO_BaseUnitStats
{
    [JsonInclude, Range(0, StatLimits.HitPoints)] float satelliteHp;
    /// <summary>
    /// The limit of 3600 degrees per second is ten full turns per second.
    /// </summary>
    [JsonInclude, Range(0, StatLimits.TurnSpeed)] float rotateSpeed;
    [JsonInclude, Range(0, StatLimits.Seconds)] float shootDuration;
    [JsonInclude, Range(0, StatLimits.Damage)] float energyPulseDamage;
    /// <summary>
    /// Checked and stored as an int, then widened by its float property, which is exact for numbers
    /// this small. Dividing the property therefore keeps fractions: 5 / 2 gives 2.5, where the int
    /// would give 2.
    /// </summary>
    [JsonInclude, Range(0, StatLimits.Count)] int numberEnemySpawn;
    /// <summary>
    /// The two levels share the upper bound MAX_LEVEL_ENEMY, but each has its own Range, and
    /// neither attribute says anything about their order.
    /// </summary>
    [JsonInclude, Range(0, StatLimits.Level)] int enemyMinLevel;
    [JsonInclude, Range(0, StatLimits.Level)] int enemyMaxLevel;

    public float SatelliteHp => satelliteHp;
    public float RotateSpeed => rotateSpeed;
    public float ShootDuration => shootDuration;
    public float EnergyPulseDamage => energyPulseDamage;
    /// <summary>The whole number of enemies spawned, as a float.</summary>
    public float NumberEnemySpawn => numberEnemySpawn;
    public int EnemyMinLevel => enemyMinLevel;
    public int EnemyMaxLevel => enemyMaxLevel;
}

public class SO_BossSubmarineStats : SO_BaseUnitStats
{
    [JsonInclude, Range(0, StatLimits.Count)] int numberOfBullet;
    [JsonInclude, Range(0, StatLimits.Count)] int numberOfRocket;
    [JsonInclude, Range(0, StatLimits.Seconds)] float timeDelayRocket;
    [JsonInclude, Range(0, StatLimits.Speed)] float rocketSpeed;
    [JsonInclude, Range(0, StatLimits.Damage)] float rocketDamage;
    [JsonInclude, Range(0, StatLimits.Count)] int numberOfMarine;
    [JsonInclude, Range(0, StatLimits.Seconds)] float timeDelaySpawnMarine;
    [JsonInclude, Range(0, StatLimits.Level)] int marineLevel;
    [JsonInclude, Range(0, StatLimits.Damage)] float goreDamage;
    /// <summary>
    /// The rage set covers the rocket count, damage and speed, the marine count and level, and the
    /// gore damage. The bullet count and the two delays have no rage version.
    /// </summary>
    [JsonInclude, Range(0, StatLimits.Count)] int rageNumberOfRocket;
    [JsonInclude, Range(0, StatLimits.Damage)] float rageRocketDamage;
    [JsonInclude, Range(0, StatLimits.Speed)] float rageRocketSpeed;
    [JsonInclude, Range(0, StatLimits.Count)] int rageNumberOfMarine;
    [JsonInclude, Range(0, StatLimits.Level)] int rageMarineLevel;
    [JsonInclude, Range(0, StatLimits.Damage)] float rageGoreDamage;

    public int NumberOfBullet => numberOfBullet;
    public int NumberOfRocket => numberOfRocket;
    public float TimeDelayRocket => timeDelayRocket;
    public float RocketSpeed => rocketSpeed;
    public float RocketDamage => rocketDamage;
    public int NumberOfMarine => numberOfMarine;
    public float TimeDelaySpawnMarine => timeDelaySpawnMarine;
    public int MarineLevel => marineLevel;
    public float GoreDamage => goreDamage;
    public int RageNumberOfRocket => rageNumberOfRocket;
    public float RageRocketDamage => rageRocketDamage;
    public float RageRocketSpeed => rageRocketSpeed;
    public int RageNumberOfMarine => rageNumberOfMarine;
    public int RageMarineLevel => rageMarineLevel;
    public float RageGoreDamage => rageGoreDamage;
}

public class SO_BossVenomStats : SO_BaseUnitStats
{
    /// <summary>
    /// A count of shots, not a duration, as its Count limit shows; the seconds are in
    /// delayShootTime, which has no rage version.
    /// </summary>
    [JsonInclude, Range(0, StatLimits.Count)] int shootTimes;
    [JsonInclude, Range(0, StatLimits.Seconds)] float delayShootTime;
    [JsonInclude, Range(0, StatLimits.Damage)] float laserDamage;
    [JsonInclude, Range(0, StatLimits.Damage)] float rageLaserDamage;
    [JsonInclude, Range(0, StatLimits.Count)] int rageShootTimes;
    /// <summary>
    /// Its plain counterpart is the inherited damage, and that of rageBulletSpeed is the inherited
    /// bulletSpeed; the laser and the shot count have theirs in this class.
    /// </summary>
    [JsonInclude, Range(0, StatLimits.Damage)] float rageDamage;
    [JsonInclude, Range(0, StatLimits.Speed)] float rageBulletSpeed;

    public int ShootTimes => shootTimes;
    public float DelayShootTime => delayShootTime;
    public float LaserDamage => laserDamage;
    public float RageLaserDamage => rageLaserDamage;
    public int RageShootTimes => rageShootTimes;
    public float RageDamage => rageDamage;
    public float RageBulletSpeed => rageBulletSpeed;
}
