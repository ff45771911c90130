using Zidir.Combat;
using Zidir.Combat.Units;
using Zidir.Engine.Animation;
using Zidir.Engine.Core;
using Zidir.Engine.Physics;
using Zidir.Foundation;

namespace Zidir.Enemies.Bosses;

/// <summary>
/// What the six bosses share on top of the enemy base: the renewal that replaces the enemy's, the
/// boss bar on the HUD in place of the world-space bar, the per-frame step (once dead only what
/// must finish, else the boss's own work, then <see cref="BaseEnemy.Attack"/> while <see cref="BaseEnemy.isReadyAttack"/>),
/// the arming of paced actions, and the animation callbacks that a dead boss no longer acts on
/// (its death animation's end takes it out of the scene). Bosses are created from their templates,
/// never pooled; the death itself (loot, slow motion, the stage's end, <c>FinalBossDie</c> and
/// <c>UnitDie</c> once) is the enemy base's, since every boss is a final boss.
/// </summary>
public abstract partial class BaseBoss : BaseEnemy
{
    readonly AttackDataPool packets = new();

    /// <summary>
    /// Where the bosses' drawing starts in the default sorting layer: below the hero's rig (order 0),
    /// so the hero is drawn in front of every boss and never hides behind one. Each boss's parts sit
    /// at this plus their own rank.
    /// </summary>
    public const int DrawOrder = -10;

    /// <summary>The boss's id as a <see cref="BossType"/>.</summary>
    public BossType BossType => (BossType)id;

    /// <summary>The boss's row of the boss table, or null for an id no boss has.</summary>
    public BossKind? Kind => BossTypes.Find(BossType);

    /// <summary>Runs the enemy base's renewal before the boss's (only the submarine does).</summary>
    protected virtual bool RenewsAsEnemy => false;

    /// <summary>The renewal moves the check points to the facing (all but the professor).</summary>
    protected virtual bool UpdatesTransformPointsOnRenew => true;

    // ---- renewal ----

    /// <summary>
    /// The bosses' renewal (the enemy base's is not run unless <see cref="RenewsAsEnemy"/>): not dead,
    /// the record loaded and the stats set from it with full hit points, a final boss, out of the
    /// melee weapons' stun, not ready to attack, out of any parent, the check points updated and the
    /// boss bar filled. Each boss adds its own steps after calling this.
    /// </summary>
    public override void Renew()
    {
        if (RenewsAsEnemy) base.Renew();
        isDead = false;
        isStun = false;
        isKnockBack = false;
        LoadStatAsset();
        if (baseStats != null) stats.Init(baseStats);
        else Log.Warning($"{name}: no stat record for boss {id} level {level}; its stats stay as they were.");
        isFinalBoss = true;
        isEffectMeleeWeapon = false;
        isReadyAttack = false;
        transform.SetParent(null);
        if (UpdatesTransformPointsOnRenew) UpdateTransformPoints();
        UpdateHealthBar(false);
    }

    /// <summary>The stat record of the boss's row at its level.</summary>
    public override void LoadStatAsset() => baseStats = Kind?.LoadStats(level);

    // ---- the boss bar ----

    /// <summary>The HUD's boss icon from the id and its bar from <see cref="BaseUnit.HpPercent"/>; the argument is ignored and no world-space bar shows.</summary>
    public sealed override void UpdateHealthBar(bool isAutoHide)
    {
        IBossBar hud = HudSeam.BossBar;
        hud.SetIconBoss(id);
        hud.UpdateBossHP(HpPercent);
    }

    /// <summary>The world-space bar never shows on a boss.</summary>
    public sealed override void ActiveHealthBar(bool isActive) { }

    // ---- the frame ----

    /// <summary>Once dead only <see cref="UpdateDead"/>; else the boss's own step, then its attack while ready.</summary>
    protected sealed override void Update()
    {
        if (isDead)
        {
            UpdateDead();
            return;
        }
        UpdateBoss();
        if (isReadyAttack) Attack();
    }

    /// <summary>The boss's own per-frame work (its one-time entrance, aim, movement), before the attack step.</summary>
    protected virtual void UpdateBoss() { }

    /// <summary>
    /// What a dead boss still runs each frame while its death plays out: an attack already under way
    /// that must end on its own schedule (the venom boss's sweep). Nothing new starts from here.
    /// </summary>
    protected virtual void UpdateDead() { }

    /// <summary>Bosses are not pooled.</summary>
    public sealed override BaseEnemy? GetFromPool() => null;

    // ---- paced actions ----

    /// <summary>
    /// Arms the next action: not ready now, and after <paramref name="wait"/> (<c>StaticValue.waitOneSec</c>,
    /// <c>waitHalfSec</c> or the boss's own) <paramref name="ready"/> runs, unless the boss died meanwhile.
    /// Make <paramref name="ready"/> once with <see cref="ReadyStep"/>.
    /// </summary>
    protected RoutineHandle ArmAction(Action ready, Wait wait)
    {
        isReadyAttack = false;
        return DelayAction(ready, wait);
    }

    /// <summary>
    /// A ready step made once (in the constructor): every action flag cleared
    /// (<see cref="ClearActionFlags"/>), then <paramref name="setFlag"/> sets the action's own, and the
    /// boss is ready to attack. A dead boss does nothing.
    /// </summary>
    protected Action ReadyStep(Action setFlag) => () =>
    {
        if (isDead) return;
        ClearActionFlags();
        setFlag();
        isReadyAttack = true;
    };

    /// <summary>Sets every action flag of the boss false.</summary>
    protected abstract void ClearActionFlags();

    // ---- phases ----

    /// <summary>True when the hit-point fraction, read now, is below <paramref name="fraction"/>.</summary>
    protected bool HpBelow(float fraction) => HpPercent < fraction;

    /// <summary>True when the hit-point fraction, read now, is at or below <paramref name="fraction"/>.</summary>
    protected bool HpAtOrBelow(float fraction) => HpPercent <= fraction;

    // ---- hits on the hero ----

    /// <summary>
    /// A boss hit: the boss as attacker, not critical, normal gun, weapon id -1, no debuffs. A fresh
    /// packet for each hit (one no projectile still holds, from the boss's own packets).
    /// </summary>
    public AttackData BossHit(float damage, float radius = 0f) =>
        packets.Take(this, damage, radius, false, WeaponType.NormalGun, -1, null);

    /// <summary>The registered unit of the collider's root when that root is tagged "Player" and the boss lives; else null.</summary>
    public BaseUnit? HeroTouched(Collider2D other) => HeroOf(this, other);

    /// <summary>The registered unit of the collider's root when that root is tagged "Player" (and <paramref name="owner"/>, when given, lives); else null.</summary>
    public static BaseUnit? HeroOf(BaseUnit? owner, Collider2D other)
    {
        if (owner is { isDead: true } || !GameController.Exists) return null;
        GameObject root = other.transform.root.gameObject;
        if (!root.CompareTag(StaticValue.TAG_PLAYER)) return null;
        return GameController.Instance.GetUnit(root);
    }

    // ---- animations ----

    /// <summary>Sealed: the boss acts in <see cref="OnAnimationStart"/>, only while alive.</summary>
    public sealed override void HandleAnimationStart(TrackEntry trackEntry)
    {
        if (!isDead) OnAnimationStart(trackEntry);
    }

    /// <summary>Sealed: the boss acts in <see cref="OnAnimationEvent"/>, only while alive.</summary>
    public sealed override void HandleAnimationEvent(TrackEntry trackEntry, AnimationEvent e)
    {
        if (!isDead) OnAnimationEvent(trackEntry, e);
    }

    /// <summary>
    /// Sealed: while alive the boss acts in <see cref="OnAnimationCompleted"/>; once dead, the end of a
    /// death animation runs <see cref="OnDeathAnimationCompleted"/> and nothing else does.
    /// </summary>
    public sealed override void HandleAnimationCompleted(TrackEntry trackEntry)
    {
        if (!isDead)
        {
            OnAnimationCompleted(trackEntry);
            return;
        }
        if (dieAnimationNames.Contains(trackEntry.Animation.Name)) OnDeathAnimationCompleted();
    }

    protected virtual void OnAnimationStart(TrackEntry trackEntry) { }

    protected virtual void OnAnimationEvent(TrackEntry trackEntry, AnimationEvent e) { }

    protected virtual void OnAnimationCompleted(TrackEntry trackEntry) { }

    /// <summary>Out of the registry and hidden (there is no pool to return to); the venom boss falls first.</summary>
    protected virtual void OnDeathAnimationCompleted()
    {
        skeletonAnimation?.AnimationState.ClearTracks();
        Deactive();
    }
}
