using System.Text.Json.Serialization;

// The fields are set by the JSON reader only.
#pragma warning disable CS0649

namespace Zidir.Foundation.Stats;

// Stat assets: read-only records loaded by path from data/ (see StatAssets). Each field is set only
// by the asset (its JSON member has the field's name) and read through the property of the same
// name. Damage and hit points in game hit points, speeds in world units per second, times in
// seconds, attack rates in attacks per second, rates and chances in percent (0-100).

/// <summary>The stats of a unit at one level; the base of every unit record.</summary>
public class SO_BaseUnitStats
{
    [JsonInclude] float damage;
    [JsonInclude] float bulletSpeed;
    [JsonInclude] float hp;
    [JsonInclude] float moveSpeed;
    [JsonInclude] float attackTimePerSecond;
    [JsonInclude] float criticalRate;
    [JsonInclude] float criticalDamageBonus;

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
    [JsonInclude] float timeApplyDamage;
    [JsonInclude] float slowPercent;

    /// <summary>The interval between burn hits.</summary>
    public float TimeApplyDamage => timeApplyDamage;
    public float SlowPercent => slowPercent;
}

public class SO_EnemyHasProjectileStats : SO_BaseUnitStats
{
    [JsonInclude] float projectileDamage;
    [JsonInclude] float projectileDamageRadius;

    public float ProjectileDamage => projectileDamage;
    public float ProjectileDamageRadius => projectileDamageRadius;
}

public class SO_EnemyHelicopterStats : SO_EnemyHasProjectileStats
{
    [JsonInclude] float projectileSpeed;
    [JsonInclude] int numberOfProjectilePerShot;

    public float ProjectileSpeed => projectileSpeed;
    public int NumberOfProjectilePerShot => numberOfProjectilePerShot;
}

public class SO_EnemySniperStats : SO_BaseUnitStats
{
    [JsonInclude] float knifeDamage;
    [JsonInclude] float knifeAttackTimePerSecond;

    public float KnifeDamage => knifeDamage;
    public float KnifeAttackTimePerSecond => knifeAttackTimePerSecond;
}

// Boss records: the rage values replace the plain ones while a boss is enraged.

public class SO_BossMegatankStats : SO_BaseUnitStats
{
    [JsonInclude] float plasmaDuration;
    [JsonInclude] float rocketDamage;
    [JsonInclude] float rocketRadius;
    [JsonInclude] float goreDamage;
    [JsonInclude] float rageGunDamage;
    [JsonInclude] float rageRocketDamage;
    [JsonInclude] float rageGoreDamage;
    [JsonInclude] float rageAttackTimeSecond;
    [JsonInclude] float rageBulletSpeed;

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

public class SO_BossMegatronStats : SO_BaseUnitStats
{
    [JsonInclude] float smashDamage;
    [JsonInclude] float jumpDamage;

    public float SmashDamage => smashDamage;
    public float JumpDamage => jumpDamage;
}

/// <summary>
/// The monkey boss: the plain values, then the same six for its phase below 65 % hit points
/// (<c>hp65_</c>) and below 35 % (<c>hp35_</c>).
/// </summary>
public class SO_BossMonkeyStats : SO_BaseUnitStats
{
    [JsonInclude] float stoneDamage;
    [JsonInclude] float spikeDamage;
    [JsonInclude] float spikeSpeed;
    [JsonInclude] float spikeDelay;
    [JsonInclude] int numberSpikes;
    [JsonInclude] int numberMinions;
    [JsonInclude] int levelMinions;
    [JsonInclude] float hp65_stoneDamage;
    [JsonInclude] float hp65_spikeDamage;
    [JsonInclude] float hp65_spikeSpeed;
    [JsonInclude] float hp65_spikeDelay;
    [JsonInclude] int hp65_numberSpikes;
    [JsonInclude] int hp65_numberMinions;
    [JsonInclude] float hp35_stoneDamage;
    [JsonInclude] float hp35_spikeDamage;
    [JsonInclude] float hp35_spikeSpeed;
    [JsonInclude] float hp35_spikeDelay;
    [JsonInclude] int hp35_numberSpikes;
    [JsonInclude] int hp35_numberMinions;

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
    [JsonInclude] float satelliteHp;
    [JsonInclude] float rotateSpeed;
    [JsonInclude] float shootDuration;
    [JsonInclude] float energyPulseDamage;
    [JsonInclude] int numberEnemySpawn;
    [JsonInclude] int enemyMinLevel;
    [JsonInclude] int enemyMaxLevel;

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
    [JsonInclude] int numberOfBullet;
    [JsonInclude] int numberOfRocket;
    [JsonInclude] float timeDelayRocket;
    [JsonInclude] float rocketSpeed;
    [JsonInclude] float rocketDamage;
    [JsonInclude] int numberOfMarine;
    [JsonInclude] float timeDelaySpawnMarine;
    [JsonInclude] int marineLevel;
    [JsonInclude] float goreDamage;
    [JsonInclude] int rageNumberOfRocket;
    [JsonInclude] float rageRocketDamage;
    [JsonInclude] float rageRocketSpeed;
    [JsonInclude] int rageNumberOfMarine;
    [JsonInclude] int rageMarineLevel;
    [JsonInclude] float rageGoreDamage;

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
    [JsonInclude] int shootTimes;
    [JsonInclude] float delayShootTime;
    [JsonInclude] float laserDamage;
    [JsonInclude] float rageLaserDamage;
    [JsonInclude] int rageShootTimes;
    [JsonInclude] float rageDamage;
    [JsonInclude] float rageBulletSpeed;

    public int ShootTimes => shootTimes;
    public float DelayShootTime => delayShootTime;
    public float LaserDamage => laserDamage;
    public float RageLaserDamage => rageLaserDamage;
    public int RageShootTimes => rageShootTimes;
    public float RageDamage => rageDamage;
    public float RageBulletSpeed => rageBulletSpeed;
}
