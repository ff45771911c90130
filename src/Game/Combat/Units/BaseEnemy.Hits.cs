using System.Numerics;
using Zidir.Combat.Projectiles;
using Zidir.Engine.Animation;
using Zidir.Engine.Core;
using Zidir.Engine.Rendering;
using Zidir.Foundation;
using Zidir.Foundation.Events;
using Zidir.Foundation.Utilities;
using Zidir.Combat.Camera;
using Zidir.Combat.Effects;
using Zidir.Combat.Drops;
using Zidir.Foundation.Seams;

namespace Zidir.Combat.Units;

/// <summary>The enemy's hits, debuffs and stun, blink and fade, health bar, loot roll and death with the boss ending.</summary>
public partial class BaseEnemy
{
    /// <summary>How high above the body centre the critical word shows.</summary>
    public const float CritTextHeight = 1f;

    /// <summary>Seconds of the hit blink and of the fade-in.</summary>
    public const float BlinkSeconds = 0.1f, FadeInSeconds = 2.5f;

    /// <summary>The angular drag a stun's end restores.</summary>
    public const float AngularDragNormal = 0.05f;

    /// <summary>Seconds of the slow motion a dying boss starts, and the delay its stage end carries.</summary>
    public const float BossSlowMotionSeconds = 3.5f, BossFinishStageDelay = 0.5f;

    readonly Action<float> alphaSetter, colorSetter;
    readonly Action changeColorToDefault, fadeInDone, endStun, finishBossSlowMotion;
    SkeletonComponent[] fadeSkeletons = [];
    SpriteRenderer[] fadeSprites = [];

    // ---- hits ----

    /// <summary>
    /// A hit with a packet: ignored on an immortal or dead enemy or from a dead attacker; a
    /// critical shows its word and is posted; the debuffs act on the packet; the damage blinks,
    /// shows and lowers the hit points; the bar shows; a hit that leaves no hit points kills and
    /// posts the death with the packet.
    /// </summary>
    public override void TakeDamage(AttackData attackData)
    {
        if (isImmortal || isDead || attackData.attacker is { isDead: true }) return;
        if (attackData.isCritical)
        {
            Vector3 c = BodyCenterPoint.position;
            EffectsSeam.Current.SpawnTextCRIT(c.X, c.Y + CritTextHeight, null);
            this.Post(EventID.GetCriticalHit);
        }
        ApplyDebuffs(attackData);
        if (attackData.damage > 0f)
        {
            EffectTakeDamage();
            ShowTextDamageTaken(attackData);
            stats.AdjustStats(-attackData.damage, StatsType.Hp);
        }
        UpdateHealthBar(true);
        if (stats.hp <= 0f) DieOfHit(attackData);
    }

    /// <summary>Flat damage without a packet: no attacker test, critical or debuffs; a death posts no packet.</summary>
    public override void TakeDamage(float damage)
    {
        if (isImmortal || isDead) return;
        if (damage > 0f)
        {
            EffectTakeDamage();
            ShowTextDamageTaken(damage);
            stats.AdjustStats(-damage, StatsType.Hp);
        }
        UpdateHealthBar(true);
        if (stats.hp <= 0f) DieOfHit(null);
    }

    // Reached only from a living enemy, so each death posts once.
    void DieOfHit(AttackData? attackData)
    {
        Die();
        this.Post(EventID.UnitDie, new UnitDieData(this, attackData));
    }

    /// <summary>Walks the packet's debuffs in order; some change the packet's damage itself.</summary>
    public override void ApplyDebuffs(AttackData attackData)
    {
        if (attackData.debuffs == null) return;
        foreach (DebuffData debuff in attackData.debuffs)
        {
            switch (debuff.type)
            {
                case DebuffType.Stun:
                    GetStun(debuff.duration);
                    break;
                case DebuffType.TakeMoreDamageWhenHighHP:
                    if (HpPercent >= HighHpThreshold) attackData.damage *= 1f + debuff.damage / 100f;
                    break;
                case DebuffType.Reflect:
                    if (isFinalBoss) attackData.damage = 0f;
                    else ShowReflectText();
                    break;
            }
        }
    }

    void ShowReflectText()
    {
        Vector3 at = BodyCenterPoint.position;
        EffectsSeam.Current.SpawnTextTMP(at.X, at.Y, ReflectTextColor, "REFLECT", ReflectTextFontSize, TextGroup());
    }

    /// <summary>
    /// Stops the enemy for <paramref name="duration"/> seconds (no frame step, the stun effect
    /// shown); ignored on bosses, on an enemy already stunned and on one melee weapons cannot reach.
    /// </summary>
    public override void GetStun(float duration)
    {
        if (isFinalBoss || isMiniBoss || isStun || !isEffectMeleeWeapon) return;
        isStun = true;
        effectStun?.SetActive(true);
        StopMoving();
        PlayAnimation(0, idle, false);
        if (rigid != null)
        {
            rigid.angularDrag = 0f;
            rigid.velocity = Vector2.Zero;
        }
        enabled = false;
        this.StartDelayAction(endStun, duration);
    }

    void EndStun()
    {
        isStun = false;
        if (rigid != null) rigid.angularDrag = AngularDragNormal;
        enabled = true;
        effectStun?.SetActive(false);
    }

    // ---- blink and fade ----

    /// <summary>The hit blink: the skeleton flushes red for a tenth of a second, unless a blink runs.</summary>
    public override void EffectTakeDamage()
    {
        if (isBlinkingEffect) return;
        isBlinkingEffect = true;
        Tweens.Value(1f, 0f, BlinkSeconds, colorSetter).OnComplete(changeColorToDefault);
    }

    /// <summary>Writes the value into the skeleton colour's green and blue.</summary>
    public void ColorSetter(float value)
    {
        if (skeletonAnimation == null) return;
        Skeleton skeleton = skeletonAnimation.Skeleton;
        skeleton.G = value;
        skeleton.B = value;
    }

    /// <summary>White with full alpha, and the blink is over.</summary>
    public void ChangeColorToDefault()
    {
        if (skeletonAnimation != null) skeletonAnimation.Skeleton.Color = Color.white;
        isBlinkingEffect = false;
    }

    /// <summary>From transparent to opaque over 2.5 s, then <see cref="FadeInDone"/>.</summary>
    public virtual void FadeIn()
    {
        fadeSkeletons = GetComponentsInChildren<SkeletonComponent>(true);
        fadeSprites = GetComponentsInChildren<SpriteRenderer>(true);
        AlphaSetter(0f);
        Tweens.Value(0f, 1f, FadeInSeconds, alphaSetter).OnComplete(fadeInDone);
    }

    public virtual void FadeInDone() { }

    /// <summary>The value as the alpha of every skeleton and sprite under the enemy, colours kept.</summary>
    public void AlphaSetter(float value)
    {
        foreach (SkeletonComponent s in fadeSkeletons)
            if (s.IsAlive) s.Skeleton.A = value;
        foreach (SpriteRenderer r in fadeSprites)
            if (r.IsAlive) r.color = r.color with { a = value };
    }

    // ---- health bar ----

    /// <summary>The bar's width follows the hit points; it shows while any are left, for 2 s after the last hit when <paramref name="isAutoHide"/>.</summary>
    public override void UpdateHealthBar(bool isAutoHide)
    {
        if (healthBar == null) return;
        healthBar.size = new Vector2(healthBarSizeX * HpPercent, healthBar.size.Y);
        ActiveHealthBar(HpPercent > 0f);
        if (!isAutoHide) return;
        StopRoutine(coroutineHideHealthBar);
        coroutineHideHealthBar = StartRoutine(CoroutineHideHealthBar());
    }

    public IEnumerator<Wait> CoroutineHideHealthBar()
    {
        yield return StaticValue.waitTwoSec;
        ActiveHealthBar(false);
    }

    // ---- loot ----

    /// <summary>
    /// At most one entry of <see cref="BaseUnit.itemDropList"/>, tried from the last: each at its
    /// rate over what the entries tried before left, so each has its own rate overall; then the
    /// bounty's coins, when there are any.
    /// </summary>
    public virtual List<ItemDropData> GetItemDrop()
    {
        var result = new List<ItemDropData>();
        float remaining = 100f;
        for (int i = itemDropList.Count - 1; i >= 0; i--)
        {
            ItemDropData item = itemDropList[i];
            int roll = Random.Range(1, 101);
            if (DropChance(item.dropRate, remaining) >= roll)
            {
                result.Add(item);
                break;
            }
            remaining = Math.Clamp(remaining - item.dropRate, 0f, 100f);
        }
        if (bounty > 0) result.Add(new ItemDropData(ItemDropType.Coin, bounty, 100f));
        return result;
    }

    /// <summary>The rate over what is left, clamped to 0..1, as a whole percent (halves to even); 0 when it is no number.</summary>
    public static int DropChance(float dropRate, float remaining)
    {
        float share = dropRate / remaining;
        if (float.IsNaN(share)) return 0;
        return (int)MathF.Round(Math.Clamp(share, 0f, 1f) * 100f, MidpointRounding.ToEven);
    }

    // ---- death ----

    /// <summary>
    /// Stops the tweens on the enemy, its timed work and its animations, and enters the death state;
    /// then, only when this death took it from alive to dead, its kind's kill event (when it has one).
    /// </summary>
    public override void Die()
    {
        bool wasAlive = !isDead;
        Tweens.Kill(transform);
        if (rigid != null) Tweens.Kill(rigid);
        base.Die();
        StopAllRoutines();
        CancelInvoke();
        skeletonAnimation?.AnimationState.ClearTracks();
        SwitchState(EnemyState.Die);
        if (wasAlive && kindDescription?.KillEvent is { } kill) this.Post(kill);
    }

    /// <summary>Leaves combat and its layers, plays a death, drops its loot; a boss also ends the stage.</summary>
    public virtual void StartDie()
    {
        target = null;
        ResetAim();
        SetColliderLayers(false);
        ActiveSensor(false);
        PlayAnimationDie();
        Vector3 c = BodyCenterPoint.position;
        List<ItemDropData> drops = GetItemDrop();
        if (GameController.Exists && GameController.Instance.itemDropController is { } dropper) dropper.Spawn(drops, c.X, c.Y, this);
        if (isMiniBoss || isFinalBoss) StartBossEnding();
    }

    void StartBossEnding()
    {
        if (GameData.mode == GameMode.Campaign) HudSeam.Flow.ActiveIngameUI(false);
        EffectsSeam.Current.SpawnParticleEffect(EffectObjectName.ExplosionMultiple, transform.position);
        SoundSeam.Current.PlaySfx(StaticValue.SOUND_SFX_EXPLOSIVE, 0f);
        BattleCameraSeam.Current.ShowSlowMotion(BossSlowMotionSeconds, finishBossSlowMotion);
        if (isFinalBoss) this.Post(EventID.FinalBossDie, id);
    }

    // The mode is read when the slow motion ends.
    void FinishBossSlowMotion()
    {
        switch (GameData.mode)
        {
            case GameMode.Campaign: this.Post(EventID.FinishStage, BossFinishStageDelay); break;
            case GameMode.Survival: this.Post(EventID.BossSurvivalDie); break;
        }
    }
}
