/*
 * Holds the numbers of guns, grenades and melee weapons, which the resource store fills from JSON
 * and shares between callers through getters only. Gun records extend a common base, so code that
 * needs just the common stats can work with SO_GunStats, while special values need the derived
 * type. Grenades and melee weapons stand outside that hierarchy and repeat the damage and critical
 * fields. The percents match what Grades.ExpectedHit takes, since it divides the rate and the
 * bonus by 100 itself.
 */
using System.Text.Json.Serialization;
using Zidir.Engine.Content;

// The fields are set by the JSON reader only.
#pragma warning disable CS0649

namespace Zidir.Foundation.Stats;

/// <summary>The stats of a gun at one level; the base of every gun record.</summary>
public class SO_GunStats : ICheckedData
{
    // Absent from an asset means the gun ejects shell casings.
    [JsonInclude, Optional] bool hasCartouche = true;
    [JsonInclude, Range(0, StatLimits.Damage)] float damage;
    /// <summary>
    /// Higher is faster. On the Grades.GunFireRate scale a rate of 3 misses 6.5 and 5 but reaches
    /// 2.2, so it is grade 2.
    /// </summary>
    [JsonInclude, Range(0, StatLimits.Rate)] float attackTimePerSecond;
    [JsonInclude, Range(0, StatLimits.Speed)] float bulletSpeed;
    /// <summary>
    /// Multiplies the output, since damage counts per projectile: 5 projectiles of 10 damage at 2
    /// shots per second come to 100 damage per second if they all hit.
    /// </summary>
    [JsonInclude, Range(0, StatLimits.Count)] int bulletPerShoot;
    [JsonInclude, Range(0, StatLimits.Ammo)] int ammo;
    [JsonInclude, Range(0, StatLimits.Percent)] float criticalRate;
    /// <summary>
    /// With damage 10, rate 20 and bonus 50, ExpectedHit gives 10 x 0.8 + 10 x 0.2 x 1.5 = 11. On
    /// the Grades.CritDamage scale a bonus of exactly 100 is only grade 3, as the top bound must be
    /// exceeded.
    /// </summary>
    [JsonInclude, Range(0, StatLimits.Bonus)] float criticalDamageBonus;

    /// <summary>The gun ejects shell casings.</summary>
    public bool HasCartouche => hasCartouche;
    /// <summary>Damage per projectile.</summary>
    public float Damage => damage;
    /// <summary>Shots per second.</summary>
    public float AttackTimePerSecond => attackTimePerSecond;
    public float BulletSpeed => bulletSpeed;
    /// <summary>Projectiles per shot.</summary>
    public int BulletPerShoot => bulletPerShoot;
    /// <summary>The ammunition of a special gun at this level.</summary>
    public int Ammo => ammo;
    public float CriticalRate => criticalRate;
    public float CriticalDamageBonus => criticalDamageBonus;
}

public class SO_GunFireBallStats : SO_GunStats
{
    /// <summary>
    /// Declared separately in the fireball, flame, laser and tesla records and not in SO_GunStats,
    /// so a change to its range has to be made in all four.
    /// </summary>
    [JsonInclude, Range(0, StatLimits.Seconds)] float timeApplyDamage;
    [JsonInclude, Range(0, StatLimits.Distance)] float distance;

    public float TimeApplyDamage => timeApplyDamage;
    public float Distance => distance;
}

public class SO_GunFlameStats : SO_GunStats
{
    [JsonInclude, Range(0, StatLimits.Seconds)] float timeApplyDamage;

    public float TimeApplyDamage => timeApplyDamage;
}

public class SO_GunKamePowerStats : SO_GunStats
{
    [JsonInclude, Range(0, StatLimits.Seconds)] float chargeTime;

    public float ChargeTime => chargeTime;
}

public class SO_GunLaserStats : SO_GunStats
{
    [JsonInclude, Range(0, StatLimits.Seconds)] float timeApplyDamage;

    public float TimeApplyDamage => timeApplyDamage;
}

public class SO_GunRocketChaserStats : SO_GunStats
{
    [JsonInclude, Range(0, StatLimits.Distance)] float radiusDealDamage;

    public float RadiusDealDamage => radiusDealDamage;
}

public class SO_GunSplitStats : SO_GunStats
{
    /// <summary>
    /// A damage value of its own, not a share of the inherited damage: 30 means 30 hit points.
    /// </summary>
    [JsonInclude, Range(0, StatLimits.Damage)] float damageSplit;

    public float DamageSplit => damageSplit;
}

public class SO_GunTeslaMiniStats : SO_GunStats
{
    /// <summary>
    /// A percent, so a roll between 0 and 1 has to be compared with this value divided by 100.
    /// </summary>
    [JsonInclude, Range(0, StatLimits.Percent)] float stunChance;
    [JsonInclude, Range(0, StatLimits.Seconds)] float stunDuration;

    public float StunChance => stunChance;
    public float StunDuration => stunDuration;
}

public class SO_GunTeslaStats : SO_GunStats
{
    [JsonInclude, Range(0, StatLimits.Seconds)] float timeApplyDamage;
    [JsonInclude, Range(0, StatLimits.Count)] int numberEnemyChain;

    public float TimeApplyDamage => timeApplyDamage;
    public int NumberEnemyChain => numberEnemyChain;
}

public class SO_GrenadeStats : ICheckedData
{
    [JsonInclude, Range(0, StatLimits.Damage)] float damage;
    [JsonInclude, Range(0, StatLimits.Distance)] float radius;
    /// <summary>
    /// A time where guns and melee weapons have a rate, so lower is better. The
    /// Grades.GrenadeCooldown scale falls accordingly: 2 seconds is over 0.5 and 1.5 but within 3,
    /// which makes grade 2.
    /// </summary>
    [JsonInclude, Range(0, StatLimits.Seconds)] float cooldown;
    [JsonInclude, Range(0, StatLimits.Percent)] float criticalRate;
    [JsonInclude, Range(0, StatLimits.Bonus)] float criticalDamageBonus;

    public float Damage => damage;
    public float Radius => radius;
    /// <summary>Seconds between throws.</summary>
    public float Cooldown => cooldown;
    public float CriticalRate => criticalRate;
    public float CriticalDamageBonus => criticalDamageBonus;
}

/// <summary>
/// Shares no base with SO_GunStats, so a stat added there does not appear here.
/// </summary>
public class SO_MeleeWeaponStats : ICheckedData
{
    [JsonInclude, Range(0, StatLimits.Damage)] float damage;
    [JsonInclude, Range(0, StatLimits.Rate)] float attackTimePerSecond;
    [JsonInclude, Range(0, StatLimits.Percent)] float criticalRate;
    [JsonInclude, Range(0, StatLimits.Bonus)] float criticalDamageBonus;

    public float Damage => damage;
    public float AttackTimePerSecond => attackTimePerSecond;
    public float CriticalRate => criticalRate;
    public float CriticalDamageBonus => criticalDamageBonus;
}
