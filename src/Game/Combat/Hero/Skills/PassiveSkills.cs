namespace Zidir.Combat.Hero.Skills;

// The passive skills only carry their level and value; the hero kind reads them where they act.

/// <summary>Normal-gun packets deal value % more.</summary>
public sealed class S_IncreaseNormalGunDamage : BaseSkill;

/// <summary>Special- and drop-gun packets deal value % more.</summary>
public sealed class S_IncreaseSpecialGunDamage : BaseSkill;

/// <summary>Gun packets hurt enemies with much health more (a debuff of the value).</summary>
public sealed class S_IncreaseDamageToUnitMuchHP : BaseSkill;

/// <summary>Melee packets deal value % more.</summary>
public sealed class S_IncreaseMeleeWeaponDamage : BaseSkill;

/// <summary>Grenades stun for value seconds.</summary>
public sealed class S_GrenadeStun : BaseSkill;

/// <summary>The grenade cooldown is value % shorter.</summary>
public sealed class S_DecreaseCooldownGrenade : BaseSkill;

/// <summary>Maximum hit points rise by value % of the record's.</summary>
public sealed class S_IncreaseHP : BaseSkill;

/// <summary>Move speed rises by value % of the record's.</summary>
public sealed class S_IncreaseSpeed : BaseSkill;

/// <summary>A hit is evaded with a chance of value %.</summary>
public sealed class S_Evade : BaseSkill;

/// <summary>Damage taken is value % lower.</summary>
public sealed class S_ReduceTakenDamage : BaseSkill;

/// <summary>Low on health, the hero heals value % of his maximum five times over four seconds.</summary>
public sealed class S_RecoverAtLowHP : BaseSkill;

/// <summary>A health drop heals value % more.</summary>
public sealed class S_BonusItemHealthValue : BaseSkill;

/// <summary>Immortality after a revive lasts value seconds.</summary>
public sealed class S_IncreaseImmortalDuration : BaseSkill;

/// <summary>The stage's collected coins rise by value % at its finish.</summary>
public sealed class S_BonusCoinCollect : BaseSkill;

/// <summary>A win's experience rises by value %.</summary>
public sealed class S_BonusExp : BaseSkill;
