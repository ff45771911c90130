/*
 * Turns the player's learned skills into changes to the hero's combat by overriding the base
 * hero's steps. Passive skills are read at the moment of use through Learned, which yields a value
 * that is mostly a percentage, so a skill that is not learned leaves the base result as it was.
 * Active skills start from events registered in Start. An incoming hit passes the dead, immortal
 * and evade checks, in that order, before it is reduced and received; the hero then either dies or
 * is checked for regeneration. The isReady flags and isReflect are shared with the timed routines.
 */
using global::Zidir.Art;
using global::Zidir.Combat.Grenades;
using global::Zidir.Combat.Hero.Skills;
using global::Zidir.Combat.Units;
using global::Zidir.Engine.Core;
using global::Zidir.Foundation.Events;

namespace Zidir.Combat.Hero;

/// <summary>
/// The hero with a skill tree: his learned skills act where he builds attack packets, computes his
/// stats, receives a hit, heals from a drop, cools down a grenade, is revived and finishes a stage.
/// The active skills and the regeneration run as timed routines (the other partial file).
/// </summary>
public partial class Zidir_0 : Zidir
{
    public GameObject? effectRage;
    public string rage = "";
    public string skinDefault = "", skinRage = ArtNames.HeroRageSkin;
    public bool isReadyRegen = true;
    public int cooldownRegen = SkillCooldown;
    public bool isReadyReflect = true;
    public bool isReflect;
    public int cooldownReflect = SkillCooldown;
    public BombSupportSkill? bombPrefab;
    public bool isReadyBomb = true;
    public int cooldownBomb = SkillCooldown;
    public Wait bombInterval = Wait.Seconds(BombIntervalSeconds);
    public bool isReadyRage = true;
    public bool isRage;
    public int cooldownRage = SkillCooldown;

    /// <summary>The reflect shield's own marker, shown over the immortal one while the shield is up.</summary>
    public GameObject? effectReflect;

    public const int SkillCooldown = 60;
    public const float BombIntervalSeconds = 0.05f;
    /// <summary>The share of a blocked hit the reflect shield sends back.</summary>
    public const float ReflectPercent = 0.15f;

    static readonly Color EvadeColor = new(0.5f, 0.5f, 0.5f, 1f);

    /// <summary>
    /// Null when there is no tree or it is of another type; the Skills?. lookups then pass null to
    /// Learned, and the hero plays with his base values.
    /// </summary>
    public SkillTreeZidir_0? Skills => skillTree as SkillTreeZidir_0;

    /// <summary>True with the skill's value when the player learned it.</summary>
    static bool Learned(BaseSkill? skill, out float value)
    {
        // The value is set even when the result is false, so callers may use it only after a true
        // result. A null skill gives NotLearnedValue and false.
        value = skill?.value ?? BaseSkill.NotLearnedValue;
        return skill is { IsLearned: true };
    }

    protected override void Start()
    {
        base.Start();
        this.RegisterListener(EventID.ActiveReflectShield, (_, _) => ActiveReflectShield());
        this.RegisterListener(EventID.ActiveBomb, (_, _) => ActiveBomb());
        this.RegisterListener(EventID.ActiveRage, (_, _) => ActiveRage());
    }

    // ---- hits ----

    public override void TakeDamage(AttackData attackData)
    {
        // A hit from an attacker who has died is dropped, but a packet with no attacker still
        // counts, because the pattern needs a non-null attacker.
        if (isDead || attackData.attacker is { isDead: true }) return;
        // Tested before the evade roll and the reduction, so a blocked hit shows only BLOCK and
        // the reflect share is taken from the full damage.
        if (isImmortal)
        {
            ShowText("BLOCK", BlockColor);
            if (isReflect) Reflect(attackData);
            return;
        }
        if (Evades()) return;
        // The reduced figure is written back into the packet, so whoever reads it after this call,
        // such as BaseBullet when it posts EnemyShootHitPlayer, sees the damage after reduction.
        attackData.damage = Reduced(attackData.damage);
        ReceiveDamage(attackData.damage);
        // Strictly below the threshold, whereas CheckRegen also accepts a value exactly on it.
        if (HpPercent < LowHpPercent) ActiveSoundLowHp(true);
        if (stats.hp <= 2f) HudSeam.Hero.StopCountCoroutine();
        if (stats.hp <= 0f) Die();
        else CheckRegen();
    }

    /// <summary>
    /// Damage without a packet has no attacker, so a block here reflects nothing; it also leaves
    /// the low-HP sound and the HUD's count routine alone.
    /// </summary>
    public override void TakeDamage(float damage)
    {
        if (isDead) return;
        if (isImmortal)
        {
            ShowText("BLOCK", BlockColor);
            return;
        }
        if (Evades()) return;
        ReceiveDamage(Reduced(damage));
        if (stats.hp <= 0f) Die();
        else CheckRegen();
    }

    /// <summary>The blocked packet's attacker takes a share of it back, marked as a reflected hit.</summary>
    void Reflect(AttackData blocked)
    {
        // The self test matters: while the shield is up, a hit reflected onto the hero himself
        // would be blocked and reflected again without end.
        if (blocked.attacker is not { } attacker || attacker == this) return;
        // A blocked hit of 100 sends back 15. The share goes out in a new packet, which leaves the
        // blocked one unchanged.
        float damage = blocked.damage * ReflectPercent;
        attacker.TakeDamage(new AttackData(this, damage, 0f, false, WeaponType.NormalGun, -1, [new DebuffData(DebuffType.Reflect, 0f, damage)]));
    }

    bool Evades()
    {
        // The skill's value is a percent chance against a whole-number roll from 1 to 100: a value
        // of 20 evades on rolls 1 to 20. The roll is skipped when the skill is not learned.
        if (!Learned(Skills?.evade, out float v) || !(v >= Random.Range(1, 101))) return false;
        ShowText("EVADE", EvadeColor);
        return true;
    }

    /// <summary>
    /// With a value of 30, 100 damage becomes 70. The clamp keeps a value above 100 from making the
    /// damage negative, which would turn a hit into healing.
    /// </summary>
    float Reduced(float damage) =>
        Learned(Skills?.reduceDamageTaken, out float v) ? damage - damage * Math.Clamp(v / 100f, 0f, 1f) : damage;

    void CheckRegen()
    {
        // isReadyRegen is only read here, and the skill's value is handed to the routine as its
        // amount.
        if (HpPercent <= LowHpPercent && isReadyRegen && Learned(Skills?.recoverAtLowHP, out float v))
            StartRoutine(CoroutineRegen(v));
    }

    // ---- stats and healing ----

    public override void CalculateBaseStatsIncrease()
    {
        base.CalculateBaseStatsIncrease();
        // Both bonuses are a percentage of baseStats, not of the current stats, so they do not
        // build on other bonuses: base HP 200 with a value of 10 adds 20. Without baseStats they
        // add 0.
        if (Learned(Skills?.increaseHP, out float hp)) stats.AdjustStats((baseStats?.HP ?? 0f) * hp / 100f, StatsType.MaxHp);
        if (Learned(Skills?.increaseSpeed, out float speed)) stats.AdjustStats((baseStats?.MoveSpeed ?? 0f) * speed / 100f, StatsType.MoveSpeed);
    }

    public override void RestoreHP(float value, bool isFromItemDrop)
    {
        if (isFromItemDrop)
        {
            // For a drop the caller's value is discarded and DropHeal supplies the amount; a bonus
            // value of 25 then multiplies it by 1.25.
            value = DropHeal();
            if (Learned(Skills?.bonusItemHealthValue, out float v)) value *= 1f + v / 100f;
        }
        // Passes false because the drop's amount has already been worked out above.
        base.RestoreHP(value, false);
    }

    /// <summary>
    /// The skill's value is the whole duration and replaces the default; it is not added to it.
    /// </summary>
    public override float GetReviveImmortalDuration() =>
        Learned(Skills?.increaseImmortalDuration, out float v) ? v : defaultReviveImmortalTime;

    /// <summary>
    /// A value of 20 shortens a cooldown of 10 to 8 before the base routine starts counting.
    /// </summary>
    public override IEnumerator<Wait> CoroutineCooldownGrenade(float cooldown) =>
        base.CoroutineCooldownGrenade(Learned(Skills?.decreaseCooldownGrenade, out float v) ? cooldown * (1f - v / 100f) : cooldown);

    // ---- packets ----

    public override AttackData GetGunAttackData()
    {
        AttackData packet = base.GetGunAttackData();
        SkillTreeZidir_0? tree = Skills;
        // At most one of the two gun bonuses applies, chosen by the packet's weapon; the high-HP
        // debuff below is added for either kind.
        if (packet.weapon == WeaponType.NormalGun && Learned(tree?.increaseNormalGunDamage, out float normal)) packet.damage *= 1f + normal / 100f;
        else if (packet.weapon == WeaponType.SpecialGun && Learned(tree?.increaseSpecialGunDamage, out float special)) packet.damage *= 1f + special / 100f;
        if (Learned(tree?.increaseDamageUnitMuchHP, out float much)) AddDebuff(packet, DebuffType.TakeMoreDamageWhenHighHP, 0f, much);
        return packet;
    }

    public override AttackData GetMeleeWeaponAttackData()
    {
        AttackData packet = base.GetMeleeWeaponAttackData();
        if (Learned(Skills?.increaseMeleeWeaponDamage, out float v)) packet.damage *= 1f + v / 100f;
        return packet;
    }

    public override AttackData GetGrenadeAttackData(BaseGrenade grenade)
    {
        AttackData packet = base.GetGrenadeAttackData(grenade);
        // Here the skill's value is the debuff's duration and its damage is 0, the reverse of the
        // high-HP debuff on gun packets.
        if (Learned(Skills?.grenadeStun, out float v)) AddDebuff(packet, DebuffType.Stun, v, 0f);
        return packet;
    }

    static void AddDebuff(AttackData packet, DebuffType type, float duration, float damage) =>
        (packet.debuffs ??= []).Add(new DebuffData(type, duration, damage));

    // ---- revive and finish ----

    public override void Renew()
    {
        base.Renew();
        // Blocked hits test this flag, so it is cleared together with the marker; otherwise a
        // renewed hero could go on reflecting with no shield shown.
        isReflect = false;
        effectReflect?.SetActive(false);
        effectRage?.SetActive(false);
        ActiveSkinRage(false);
    }

    public override void OnFinishStage(float delayEndGame)
    {
        base.OnFinishStage(delayEndGame);
        DelayAction(PostFinishBonuses, Wait.Seconds(delayEndGame));
    }

    /// <summary>The campaign raises the stage's coins and the win's experience by these percentages.</summary>
    void PostFinishBonuses()
    {
        if (Learned(Skills?.bonusCoin, out float coin)) this.Post(EventID.BonusCoinCollected, coin);
        if (Learned(Skills?.bonusExp, out float exp)) this.Post(EventID.BonusExpWin, exp);
    }

    public void ActiveSkinRage(bool isActive) => skeletonAnimation?.Skeleton.SetSkin(isActive ? skinRage : skinDefault);
}
