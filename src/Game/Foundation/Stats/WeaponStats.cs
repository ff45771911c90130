using System.Text.Json.Serialization;

// The fields are set by the JSON reader only.
#pragma warning disable CS0649

namespace Zidir.Foundation.Stats;

/// <summary>The stats of a gun at one level; the base of every gun record.</summary>
public class SO_GunStats
{
    // Absent from an asset means the gun ejects shell casings.
    [JsonInclude] bool hasCartouche = true;
    [JsonInclude] float damage;
    [JsonInclude] float attackTimePerSecond;
    [JsonInclude] float bulletSpeed;
    [JsonInclude] int bulletPerShoot;
    [JsonInclude] int ammo;
    [JsonInclude] float criticalRate;
    [JsonInclude] float criticalDamageBonus;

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
    [JsonInclude] float timeApplyDamage;
    [JsonInclude] float distance;

    public float TimeApplyDamage => timeApplyDamage;
    public float Distance => distance;
}

public class SO_GunFlameStats : SO_GunStats
{
    [JsonInclude] float timeApplyDamage;

    public float TimeApplyDamage => timeApplyDamage;
}

public class SO_GunKamePowerStats : SO_GunStats
{
    [JsonInclude] float chargeTime;

    public float ChargeTime => chargeTime;
}

public class SO_GunLaserStats : SO_GunStats
{
    [JsonInclude] float timeApplyDamage;

    public float TimeApplyDamage => timeApplyDamage;
}

public class SO_GunRocketChaserStats : SO_GunStats
{
    [JsonInclude] float radiusDealDamage;

    public float RadiusDealDamage => radiusDealDamage;
}

public class SO_GunSplitStats : SO_GunStats
{
    [JsonInclude] float damageSplit;

    public float DamageSplit => damageSplit;
}

public class SO_GunTeslaMiniStats : SO_GunStats
{
    [JsonInclude] float stunChance;
    [JsonInclude] float stunDuration;

    public float StunChance => stunChance;
    public float StunDuration => stunDuration;
}

public class SO_GunTeslaStats : SO_GunStats
{
    [JsonInclude] float timeApplyDamage;
    [JsonInclude] int numberEnemyChain;

    public float TimeApplyDamage => timeApplyDamage;
    public int NumberEnemyChain => numberEnemyChain;
}

public class SO_GrenadeStats
{
    [JsonInclude] float damage;
    [JsonInclude] float radius;
    [JsonInclude] float cooldown;
    [JsonInclude] float criticalRate;
    [JsonInclude] float criticalDamageBonus;

    public float Damage => damage;
    public float Radius => radius;
    /// <summary>Seconds between throws.</summary>
    public float Cooldown => cooldown;
    public float CriticalRate => criticalRate;
    public float CriticalDamageBonus => criticalDamageBonus;
}

public class SO_MeleeWeaponStats
{
    [JsonInclude] float damage;
    [JsonInclude] float attackTimePerSecond;
    [JsonInclude] float criticalRate;
    [JsonInclude] float criticalDamageBonus;

    public float Damage => damage;
    public float AttackTimePerSecond => attackTimePerSecond;
    public float CriticalRate => criticalRate;
    public float CriticalDamageBonus => criticalDamageBonus;
}
