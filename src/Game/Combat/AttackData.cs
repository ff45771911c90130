using Zidir.Combat.Units;

namespace Zidir.Combat;

/// <summary>The kind of weapon a hit came from.</summary>
public enum WeaponType
{
    None = 0,
    NormalGun = 1,
    SpecialGun = 2,
    MeleeWeapon = 3,
    Grenade = 4,
    DropGun = 5,
}

/// <summary>An extra effect a hit carries to an enemy.</summary>
public enum DebuffType
{
    None = 0,
    Stun = 1,
    Freeze = 2,
    Knockback = 3,
    Burn = 4,
    Electric = 5,
    TakeMoreDamageWhenHighHP = 6,
    Reflect = 7,
}

/// <summary>One debuff of a hit: its kind, how long it lasts (seconds) and its figure (a percentage or an amount).</summary>
public sealed class DebuffData
{
    public DebuffType type;
    public float duration;
    public float damage;

    public DebuffData(DebuffType type, float duration, float damage)
    {
        this.type = type;
        this.duration = duration;
        this.damage = damage;
    }
}

/// <summary>
/// One hit on its way from the attacker to its victims, for one shot, swing or throw. A projectile
/// holds its packet until it deactivates (<see cref="IsHeld"/>); an attacker that keeps its packets
/// in an <see cref="AttackDataPool"/> fills one again for a later attack only once no projectile
/// holds it, so a packet never changes under a projectile still carrying it. Debuffs and
/// damage reduction change <see cref="damage"/> itself, so a packet that reaches several victims in
/// turn carries the changed figure on; piercing shots and blasts deal each victim its own share.
/// </summary>
public sealed class AttackData
{
    /// <summary>Who dealt the hit; the hero and the enemies ignore hits whose attacker is already dead.</summary>
    public BaseUnit? attacker;
    public WeaponType weapon;
    /// <summary>Extra effects; null when the hit has none (an empty list acts the same).</summary>
    public List<DebuffData>? debuffs;
    /// <summary>Damage in stat units (damage texts show ten times this number).</summary>
    public float damage;
    /// <summary>Blast radius of an area hit; 0 for a single hit.</summary>
    public float radiusDealDamage;
    public bool isCritical;
    /// <summary>Id of the weapon that dealt the hit; -1 when none is set.</summary>
    public int weaponId;

    // How many projectiles carry the packet now.
    int holders;

    public AttackData(BaseUnit? attacker, float damage, float radiusDealDamage, bool isCritical, WeaponType weapon, int weaponId, List<DebuffData>? debuffs) =>
        Set(attacker, damage, radiusDealDamage, isCritical, weapon, weaponId, debuffs);

    /// <summary>True while a projectile carries the packet.</summary>
    public bool IsHeld => holders > 0;

    /// <summary>A projectile takes the packet along.</summary>
    public void Hold() => holders++;

    /// <summary>A projectile that carried the packet has ended.</summary>
    public void Release()
    {
        if (holders > 0) holders--;
    }

    /// <summary>Fills the packet for a new attack; every figure of the last one is replaced.</summary>
    public AttackData Set(BaseUnit? attacker, float damage, float radiusDealDamage, bool isCritical, WeaponType weapon, int weaponId, List<DebuffData>? debuffs)
    {
        this.attacker = attacker;
        this.damage = damage;
        this.radiusDealDamage = radiusDealDamage;
        this.isCritical = isCritical;
        this.weapon = weapon;
        this.weaponId = weaponId;
        this.debuffs = debuffs;
        return this;
    }
}
