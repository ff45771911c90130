using System.Numerics;
using Zidir.Engine.Animation;
using Zidir.Engine.Audio;
using Zidir.Engine.Core;
using Zidir.Engine.Physics;
using Zidir.Engine.Rendering;
using Zidir.Foundation.Stats;
using Zidir.Combat.Camera;
using Zidir.Combat.Effects;
using Zidir.Combat.Drops;
using Zidir.Foundation.Seams;

namespace Zidir.Combat.Units;

/// <summary>
/// What every living thing of a battle shares (hero, boat, enemies, bosses, destructible props):
/// identity and level, the live stats built from its per-level record, the status flags, the
/// health bar, the points where hits and texts appear, and the row of hooks the kinds fill in.
/// <see cref="Active"/> renews and shows a unit; <see cref="Deactive"/> stops its timed work.
/// </summary>
public abstract class BaseUnit : Component
{
    /// <summary>Font size of the damage number a unit shows for a hit without a packet.</summary>
    public const float DamageTextFontSize = 3.5f;

    /// <summary>How far beyond a screen edge a unit still counts as on screen.</summary>
    public const float OutOfScreenMargin = 0.5f;

    static readonly Color DamageTextColor = new(1f, 0f, 0f, 1f);

    /// <summary>The unit's stat record for its level; loaded by <see cref="LoadStatAsset"/>.</summary>
    public SO_BaseUnitStats? baseStats;
    public UnitStats stats = new();
    public int id;
    public int level;
    public bool isDead;
    public bool isImmortal;
    public bool isStun;
    public bool isKnockBack;
    public bool isOnVehicle;
    /// <summary>Optional world-space health bar; the kinds scale its width.</summary>
    public SpriteRenderer? healthBar;
    public Transform? bodyCenterPoint;
    /// <summary>The point enemies aim at.</summary>
    public Transform? aimPoint;
    /// <summary>Where damage texts appear; no texts when unset.</summary>
    public Transform? showDamagePoint;
    public AudioClip?[] soundDie = [];
    public List<ItemDropData> itemDropList = [];
    /// <summary>
    /// The source of the unit's draws in a fight (the hero's criticals and evasions, an enemy's
    /// legs, ranges, loot and skins); the shared one when unset, so a test can fix every roll.
    /// </summary>
    public Rng? random;
    /// <summary>Full width of the health bar, recorded at creation.</summary>
    public float healthBarSizeX;
    protected Rigidbody2D? rigid;
    protected AudioSource? audioSource;
    bool isMoving;

    public virtual float HpPercent => stats.maxHp > 0f ? Math.Clamp(stats.hp / stats.maxHp, 0f, 1f) : 0f;

    public virtual bool IsMoving { get => isMoving; set => isMoving = value; }

    public Rigidbody2D? Rigid => rigid;

    /// <summary>The unit's draws: <see cref="random"/>, or the shared source.</summary>
    protected Rng Random => random ?? Rng.Shared;

    public bool IsDisableAction => isStun || isKnockBack;

    public virtual bool IsFacingRight => false;

    public Transform BodyCenterPoint => bodyCenterPoint ?? transform;

    /// <summary>The creation step: caches the body and the audio source and records the health bar's width.</summary>
    protected override void Awake()
    {
        rigid = GetComponent<Rigidbody2D>();
        audioSource = GetComponent<AudioSource>();
        if (healthBar != null) healthBarSizeX = healthBar.size.X;
    }

    public virtual void EffectTakeDamage() { }

    /// <summary>Each kind loads its stat record by path into <see cref="baseStats"/>.</summary>
    public virtual void LoadStatAsset() { }

    public virtual void StopMoving()
    {
        if (rigid == null) return;
        rigid.velocity = new Vector2(0f, rigid.velocity.Y);
        rigid.angularVelocity = 0f;
    }

    public virtual void Idle() { }

    public virtual void Move() { }

    public virtual void UpdateDirection() { }

    public virtual void Jump() { }

    public virtual void Attack() { }

    public virtual void Die()
    {
        isDead = true;
        PlaySoundDie();
    }

    /// <summary>Enemies apply a hit's debuffs here, before they take its damage.</summary>
    public virtual void ApplyDebuffs(AttackData attackData) { }

    public virtual void PlaySound(AudioClip? clip)
    {
        if (audioSource != null && clip != null) audioSource.PlayOneShot(clip);
    }

    /// <summary>A random clip of <see cref="soundDie"/>, on the unit's source or else through the sound manager.</summary>
    public virtual void PlaySoundDie()
    {
        if (soundDie.Length == 0) return;
        AudioClip? clip = soundDie[Random.Range(0, soundDie.Length)];
        if (audioSource != null) PlaySound(clip);
        else SoundSeam.Current.PlaySfx(clip, 0f);
    }

    /// <summary>The damage number of a hit, near <see cref="showDamagePoint"/> (x within 0.5, y up to 0.5 above it) under the text group.</summary>
    public virtual void ShowTextDamageTaken(AttackData attackData)
    {
        if (showDamagePoint == null) return;
        Vector2 at = NextDamageTextPlace(0.5f);
        EffectsSeam.Current.SpawnTextDamageTMP(at.X, at.Y, attackData, TextGroup());
    }

    /// <summary>Ten times <paramref name="damage"/>, to the nearest whole number, in red near <see cref="showDamagePoint"/> (x within 0.25, y up to 0.5 above it).</summary>
    public virtual void ShowTextDamageTaken(float damage)
    {
        if (showDamagePoint == null) return;
        Vector2 at = NextDamageTextPlace(0.25f);
        EffectsSeam.Current.SpawnTextTMP(at.X, at.Y, DamageTextColor, DamageText(damage), DamageTextFontSize, TextGroup());
    }

    // The unit's damage numbers are placed in turn, each away from the last few, so that a fast
    // gun's numbers spread over the area instead of piling into one clump: x steps across its range
    // by the golden ratio, y cycles through three heights. The count wraps at a Fibonacci number,
    // where the golden steps come round evenly.
    const float GoldenStep = 0.618034f;
    const int DamageTextCycle = 144;
    int damageTextCount;

    Vector2 NextDamageTextPlace(float halfWidth)
    {
        int k = damageTextCount;
        damageTextCount = (damageTextCount + 1) % DamageTextCycle;
        float across = k * GoldenStep % 1f;
        Vector3 at = showDamagePoint!.position;
        return new Vector2(at.X - halfWidth + 2f * halfWidth * across, at.Y + k % 3 * DamageTextRise / 2f);
    }

    /// <summary>How far above the damage point a damage number may appear.</summary>
    public const float DamageTextRise = 0.5f;

    /// <summary>The text a damage figure shows: ten times it, rounded to the nearest whole number (halves to even).</summary>
    public static string DamageText(float damage) => TextDamage.NumberText(TextDamage.HitNumber(damage, 1f));

    public virtual void HandleAnimationStart(TrackEntry trackEntry) { }

    public virtual void HandleAnimationEvent(TrackEntry trackEntry, AnimationEvent e) { }

    public virtual void HandleAnimationCompleted(TrackEntry trackEntry) { }

    public virtual void AvoidSlideOnInclinedPlane() { }

    public virtual void AddModifier(ModifierData modifier) { }

    public virtual void RemoveModifier(ModifierData modifier) { }

    public virtual void ApplyModifier() { }

    public virtual void ReloadStats() { }

    public virtual void TakeDamage(AttackData attackData) { }

    public virtual void TakeDamage(float damage) { }

    /// <summary>Clears the flags, reloads the stat record and resets the stats with full hit points.</summary>
    public virtual void Renew()
    {
        isDead = false;
        isStun = false;
        isKnockBack = false;
        LoadStatAsset();
        if (baseStats != null) stats.Init(baseStats);
        else Log.Warning($"{name}: no stat record for id {id} level {level}; its stats stay as they were.");
    }

    public virtual void AddForce(Vector2 direction, float force, ForceMode2D mode) => rigid?.AddForce(direction * force, mode);

    /// <summary>Stores id and level, moves to (x, y, 0), renews, enables the component and shows the object.</summary>
    public virtual void Active(int id, int level, Vector2 position)
    {
        this.id = id;
        this.level = level;
        transform.position = new Vector3(position.X, position.Y, 0f);
        Renew();
        enabled = true;
        gameObject.SetActive(true);
    }

    /// <summary>Stops the unit's timed routines and cancels its delayed calls.</summary>
    public virtual void Deactive()
    {
        StopAllRoutines();
        CancelInvoke();
    }

    public virtual void UpdateHealthBar(bool isAutoHide) { }

    public virtual void ActiveHealthBar(bool isActive)
    {
        if (healthBar == null) return;
        (healthBar.transform.parent ?? healthBar.transform).gameObject.SetActive(isActive);
    }

    public virtual void SetTarget(BaseUnit target) { }

    /// <summary>A plain hit of this unit's damage: radius 0, not critical, normal gun, no weapon id, no debuffs.</summary>
    public virtual AttackData GetCurentAttackData() =>
        new(this, stats.damage, 0f, false, WeaponType.NormalGun, -1, null);

    /// <summary>True when the unit lies more than half a unit beyond any of the camera's four edges.</summary>
    public virtual bool IsOutOfScreen()
    {
        IBattleCamera camera = BattleCameraSeam.Current;
        Vector3 p = transform.position;
        return p.X < camera.LeftEdgeX - OutOfScreenMargin || p.X > camera.RightEdgeX + OutOfScreenMargin
            || p.Y < camera.BottomEdgeY - OutOfScreenMargin || p.Y > camera.TopEdgeY + OutOfScreenMargin;
    }

    public virtual void GetStun(float duration) { }

    public virtual void FallBackward(float duration) { }

    /// <summary>Waits <paramref name="wait"/> (a shared wait of <c>StaticValue</c>), then runs <paramref name="callback"/> when there is one.</summary>
    public RoutineHandle DelayAction(Action? callback, Wait wait) => StartRoutine(DelayRoutine(callback, wait));

    static IEnumerator<Wait> DelayRoutine(Action? callback, Wait wait)
    {
        yield return wait;
        callback?.Invoke();
    }

    /// <summary>The battle's text group, when a pooling controller is in the scene.</summary>
    protected static Transform? TextGroup() => PoolingController.Exists ? PoolingController.Instance.groupText : null;
}
