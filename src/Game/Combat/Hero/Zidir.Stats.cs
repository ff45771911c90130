/*
 * Keeps the hero's numbers and carries him through damage, healing, death and revival. Stats are
 * rebuilt from the base by ReloadStats, which layers on the weapon's options, the campaign
 * boosters and the listed modifiers. A hit passes the dead and immortal checks in TakeDamage,
 * lowers hit points in ReceiveDamage and, at zero, calls Die; the end of the death animation then
 * brings a revive offer or a lost stage. Revive relies on the order Renew, weapon switch, hit
 * points, because Renew only sets isRenew and the reload inside the switch acts on it.
 */
using System.Globalization;
using System.Numerics;
using global::Zidir.Combat.Units;
using global::Zidir.Engine.Content;
using global::Zidir.Engine.Core;
using global::Zidir.Engine.Rendering;
using global::Zidir.Foundation;
using global::Zidir.Foundation.Events;
using global::Zidir.Foundation.Seams;
using global::Zidir.Foundation.Stats;
using global::Zidir.Foundation.Tables;
using global::Zidir.Foundation.Utilities;
using Zidir.Combat.Camera;
using Zidir.Combat.Effects;

namespace Zidir.Combat.Hero;

/// <summary>The hero's numbers and fate: stats and boosters, hits, healing, death, revive and immortality.</summary>
public partial class Zidir
{
    /// <summary>
    /// A fraction of maximum hit points, compared with a strict less-than: exactly 20% raises no
    /// alarm.
    /// </summary>
    public const float LowHpPercent = 0.2f;
    public const float TextFontSize = 3.5f;
    /// <summary>
    /// Seconds between two flips of the skeleton's alpha, and also the step in which
    /// CoroutineImmortal counts off its duration.
    /// </summary>
    public const float ImmortalBlinkStep = 0.2f;
    public const float ReviveByGemHpPercent = 0.5f;
    public const float ReviveByAdsHpPercent = 0.3f;
    public const float CampaignBoosterPercent = 0.1f;
    public const float DeathSlowMotionSeconds = 3.5f;
    public const float VictoryEndDelay = 0.5f;

    protected static readonly Color BlockColor = new(1f, 235f / 255f, 4f / 255f, 1f);
    static readonly Color HealColor = new(0f, 1f, 0f, 1f);

    public bool isLowHpAlarmOn;

    // Each source of immortality ends on its own: a revive's blink ending leaves a finished stage's immortality in force.
    bool isImmortalByRevive, isImmortalByFinish;

    /// <summary>The hero kind's reflect shield (and any other lasting source) holds the hero immortal through this.</summary>
    protected bool isImmortalByOther;

    /// <summary>
    /// Has to run after a change to one of the three source flags, since TakeDamage looks only at
    /// the combined isImmortal.
    /// </summary>
    protected void RefreshImmortal() => isImmortal = isImmortalByRevive || isImmortalByFinish || isImmortalByOther;

    /// <summary>
    /// The id fills both the folder and the file name: id 1 at level 3 loads "Scriptable
    /// Object/Zidir/1/zidir_1_lv3".
    /// </summary>
    public override void LoadStatAsset() =>
        baseStats = Resources.Load<SO_BaseUnitStats>(string.Format(CultureInfo.InvariantCulture, "Scriptable Object/Zidir/{0}/zidir_{0}_lv{1}", id, level));

    /// <summary>
    /// Starts again from the base each time, so that repeated calls, such as one per weapon switch,
    /// don't pile bonuses on bonuses. The order matters: the boosters take their percentages from
    /// stats the weapon has already changed, and the modifiers come last.
    /// </summary>
    public override void ReloadStats()
    {
        stats.ResetToBaseStats();
        currentWeapon?.ApplyOptions(this);
        CalculateBaseStatsIncrease();
        // A one-time refill requested by Renew: the flag is cleared here, so later reloads skip
        // it. It uses the maximum as it stands after the weapon and boosters.
        if (isRenew)
        {
            isRenew = false;
            stats.SetStats(stats.maxHp, StatsType.Hp);
        }
        ApplyModifier();
    }

    /// <summary>The campaign boosters chosen for the stage, on top of the record and the weapon.</summary>
    public virtual void CalculateBaseStatsIncrease()
    {
        // Leaving before the flags are cleared matters in survival: OnUseSupportBooster sets them
        // and then reloads, and OnCompleteSurvivalWave reads them to know which modifier to take
        // away.
        if (GameData.mode != GameMode.Campaign) return;
        // Everything is switched off first, so a booster that is no longer selected, or a null
        // selection, leaves nothing on from an earlier reload.
        GameData.isAutoCollectCoin = false;
        isDamageBuffed = isCriticalBuffed = isSpeedBuffed = false;
        if (GameData.selectingBoosters is not { } boosters) return;
        foreach (BoosterType booster in boosters)
        {
            switch (booster)
            {
                case BoosterType.Damage:
                    isDamageBuffed = true;
                    // Takes 10% of the damage as it stands after the weapon's options: 50 damage
                    // gives a bonus of 5.
                    stats.AdjustStats(stats.damage * CampaignBoosterPercent, StatsType.Damage);
                    break;
                case BoosterType.CoinMagnet:
                    GameData.isAutoCollectCoin = true;
                    break;
                case BoosterType.Speed:
                    isSpeedBuffed = true;
                    // Measured from the base asset's speed, not the current one, so the weapon's
                    // options don't enlarge the bonus; without an asset it is 0.
                    stats.AdjustStats((baseStats?.MoveSpeed ?? 0f) * CampaignBoosterPercent, StatsType.MoveSpeed);
                    break;
                case BoosterType.Critical:
                    isCriticalBuffed = true;
                    // The rate is itself in percent (CriticalPacket divides it by 100), and the
                    // bonus is a tenth of it, not ten points: a rate of 20 gains 2, a rate of 0
                    // gains nothing.
                    stats.AdjustStats(stats.criticalRate * CampaignBoosterPercent, StatsType.CriticalRate);
                    break;
            }
        }
    }

    /// <summary>
    /// Only lists the modifier; the stats feel it at the next ReloadStats or ApplyModifier.
    /// </summary>
    public override void AddModifier(ModifierData modifier) => listModifier.Add(modifier);

    /// <summary>
    /// Takes out the first equal entry and ignores one that isn't listed. Callers here pass a newly
    /// built ModifierData, so the match depends on equal values, not on the same object. The stats
    /// keep the effect until the next ReloadStats.
    /// </summary>
    public override void RemoveModifier(ModifierData modifier)
    {
        int at = listModifier.IndexOf(modifier);
        if (at >= 0) listModifier.RemoveAt(at);
    }

    public override void ApplyModifier()
    {
        for (int i = 0; i < listModifier.Count; i++) stats.Apply(listModifier[i]);
    }

    /// <summary>
    /// A hit whose attacker has died in the meantime is dropped, while one with no attacker at all
    /// still counts. An immortal hero loses nothing and shows "BLOCK".
    /// </summary>
    public override void TakeDamage(AttackData attackData)
    {
        if (isDead || attackData.attacker is { isDead: true }) return;
        if (isImmortal)
        {
            ShowText("BLOCK", BlockColor);
            return;
        }
        ReceiveDamage(attackData.damage);
        if (HpPercent < LowHpPercent) ActiveSoundLowHp(true);
        // Holds for any remainder of 2 or less, so it also runs on the fatal hit, just before Die.
        if (stats.hp <= 2f) HudSeam.Hero.StopCountCoroutine();
        if (stats.hp <= 0f) Die();
    }

    public override void TakeDamage(float damage)
    {
        if (isDead) return;
        if (isImmortal)
        {
            ShowText("BLOCK", BlockColor);
            return;
        }
        ReceiveDamage(damage);
        if (stats.hp <= 0f) Die();
    }

    /// <summary>
    /// Callers check death and immortality beforehand and call Die afterwards. Hit points stop at
    /// 0, but the text gets the full damage: a hit of 50 on 30 hit points leaves 0 and reports 50.
    /// </summary>
    protected void ReceiveDamage(float damage)
    {
        EffectTakeDamage();
        ShowTextDamageTaken(damage);
        stats.SetStats(MathF.Max(0f, stats.hp - damage), StatsType.Hp);
        UpdateHealthBar(false);
    }

    /// <summary>
    /// The width is worked out from healthBarSizeX, not from the current width, so repeated calls
    /// don't shrink it further: 2 at 25% gives 0.5. The isAutoHide argument has no effect here.
    /// </summary>
    public override void UpdateHealthBar(bool isAutoHide)
    {
        HudSeam.Hero.UpdatePlayerHpBar(HpPercent);
        if (healthBar != null) healthBar.size = healthBar.size with { X = healthBarSizeX * HpPercent };
    }

    public void ActiveSoundLowHp(bool isActive)
    {
        isLowHpAlarmOn = isActive;
        HudSeam.Hero.ActiveAlarmRedScreen(isActive);
        if (audioSource != null)
        {
            // The clip doubles as the mark that the alarm is playing: repeated hits at low health
            // don't restart the sound, and clearing it on stop lets the next alarm begin.
            if (isActive && audioSource.clip == null)
            {
                audioSource.clip = soundLowHp;
                audioSource.loop = true;
                audioSource.Play();
            }
            else if (!isActive)
            {
                audioSource.Stop();
                audioSource.clip = null;
            }
        }
    }

    /// <summary>
    /// For an item drop the passed value is replaced by DropHeal. The total is capped but the text
    /// is not: at 900 of 1000 a drop is worth 500, fills him to 1000 and is reported as 500.
    /// </summary>
    public virtual void RestoreHP(float value, bool isFromItemDrop)
    {
        if (isDead) return;
        if (isFromItemDrop) value = DropHeal();
        stats.SetStats(MathF.Min(stats.maxHp, stats.hp + value), StatsType.Hp);
        UpdateHealthBar(false);
        ActiveSoundLowHp(HpPercent < LowHpPercent);
        effectRestoreHP?.Play();
        ShowText("+" + DamageText(value) + " HP", HealColor);
        SoundSeam.Current.PlaySfx(soundRevive, 0f);
    }

    /// <summary>A health drop heals half of the missing hit points, but at least 500.</summary>
    protected float DropHeal() => MathF.Max(500f, (stats.maxHp - stats.hp) * 0.5f);

    public void RestoreFullHp() => RestoreHP(stats.maxHp - stats.hp, false);

    /// <summary>
    /// Clears what the last life left behind, including all three immortality sources. Here isRenew
    /// only asks for full hit points; the next ReloadStats grants them.
    /// </summary>
    public override void Renew()
    {
        base.Renew();
        isRenew = true;
        listModifier.Clear();
        isImmortalByRevive = isImmortalByFinish = isImmortalByOther = false;
        isImmortal = false;
        flagJump = flagLookDown = flagLookUp = flagSpawnCrossBullet = flagMeleeAttack = flagThrowGrenade = false;
        countComboKill = countComboKillBySpecialGun = 0;
        UpdateHealthBar(false);
        ActiveHealthBar(true);
        ActiveSoundLowHp(false);
        skeletonAnimation?.AnimationState.ClearTracks();
        effectStun?.SetActive(false);
        effectImmortal?.SetActive(false);
        BattleCameraSeam.Current.SetGrayScaleEffect(false);
    }

    public override void Die()
    {
        base.Die();
        if (GameController.Exists) GameController.Instance.HaltForHeroDeath();
        Vector3 at = transform.position;
        // Kept so that the gem and ads revives can put him back where he fell.
        lastDiePosition = new Vector2(at.X, at.Y);
        SwitchState(PlayerState.Die);
        BattleCameraSeam.Current.ShowSlowMotion(DeathSlowMotionSeconds, null);
        BattleCameraSeam.Current.SetGrayScaleEffect(true);
        this.Post(EventID.PlayerDie);
    }

    /// <summary>A death animation has ended: the save-me offer at the first death of a campaign stage, else the stage is lost.</summary>
    protected virtual void OnDeathAnimationCompleted()
    {
        // Both paid revives raise countRevive, so a second death in the stage goes straight to the
        // lost ending.
        if (GameData.mode == GameMode.Campaign && countRevive <= 0)
        {
            BattleMap? map = GameController.Exists ? GameController.Instance.CampaignMap : null;
            HudSeam.Flow.OpenHudSaveMe(map?.GetProgress(transform.position.X) ?? 0f);
        }
        else this.Post(EventID.GameEnd, false);
    }

    /// <summary>The victory animation has ended.</summary>
    protected virtual void OnVictoryCompleted()
    {
        // Lets only the first completion through, so the stage's end is not posted twice.
        if (flagAnimVictory) return;
        flagAnimVictory = true;
        if (countRevive <= 0) this.Post(EventID.CompleteStageWithoutReviving);
        HudSeam.Hero.ActiveAlarmRedScreen(false);
        DelayAction(() => this.Post(EventID.GameEnd, true), Wait.Seconds(VictoryEndDelay));
    }

    public void OnReviveByGem()
    {
        countRevive++;
        Revive(ReviveByGemHpPercent, lastDiePosition);
        BattleCameraSeam.Current.ResetCameraToPlayer();
    }

    public void OnReviveByAds()
    {
        countRevive++;
        Revive(ReviveByAdsHpPercent, lastDiePosition);
        BattleCameraSeam.Current.ResetCameraToPlayer();
    }

    /// <summary>
    /// Brings the hero back at a fraction of his maximum, with a spell of immortality to get clear.
    /// </summary>
    public void Revive(float hpPercent, Vector2 position)
    {
        Renew();
        SwitchState(PlayerState.Idle);
        // Back on the normal gun, whatever he died holding (the switch reloads the stats and the HUD's rounds).
        currentWeaponType = WeaponType.None;
        // SwitchWeapon returns at once for an unchanged type, hence the None above. Its
        // ReloadStats uses up isRenew and fills the hit points.
        SwitchWeapon(WeaponType.NormalGun);
        // Must follow the switch, whose refill would otherwise overwrite the fraction: with a
        // maximum of 1000, a gem revive ends at 500.
        stats.SetStats(stats.maxHp * hpPercent, StatsType.Hp);
        UpdateHealthBar(false);
        ActiveSoundLowHp(HpPercent < LowHpPercent);
        transform.position = new Vector3(position.X, position.Y, 0f);
        isFiring = false;
        if (colliderBody != null)
        {
            colliderBody.enabled = false;
            colliderBody.enabled = true;
        }
        ShowText(ReviveText(hpPercent), HealColor);
        if (GameController.Exists) GameController.Instance.ResumeAfterHeroDeath();
        SoundSeam.Current.PlaySfx(soundRevive, 0f);
        GameData.isUseRevive = true;
        StartRoutine(CoroutineImmortal(GetReviveImmortalDuration()));
    }

    /// <summary>"+{0}% HP" with the percentage in at most seven significant digits: 0.3 shows "+30% HP".</summary>
    public static string ReviveText(float hpPercent) =>
        "+" + (hpPercent * 100f).ToString("G7", CultureInfo.InvariantCulture) + "% HP";

    public virtual float GetReviveImmortalDuration() => defaultReviveImmortalTime;

    /// <summary>
    /// Time is counted in whole blink steps, so it rounds up: a duration of 0.5 takes three steps,
    /// about 0.6 seconds.
    /// </summary>
    public IEnumerator<Wait> CoroutineImmortal(float duration)
    {
        isImmortalByRevive = true;
        RefreshImmortal();
        effectImmortal?.SetActive(true);
        float count = 0f;
        while (count < duration)
        {
            count += ImmortalBlinkStep;
            SkeletonAlpha = SkeletonAlpha == 1f ? 0.5f : 1f;
            yield return Wait.Seconds(ImmortalBlinkStep);
        }
        isImmortalByRevive = false;
        RefreshImmortal();
        // The effect stays visible while a lasting source such as the reflect shield still holds.
        effectImmortal?.SetActive(isImmortalByOther);
        // An odd number of flips ends at half alpha, so full alpha is restored explicitly.
        SkeletonAlpha = 1f;
    }

    /// <summary>The skeleton's alpha (kept on the hero when it has no skeleton).</summary>
    public float SkeletonAlpha
    {
        get => skeletonAnimation?.Skeleton.A ?? alpha;
        set
        {
            alpha = value;
            if (skeletonAnimation != null) skeletonAnimation.Skeleton.A = value;
        }
    }

    float alpha = 1f;

    public void OnTimeOutComboKill() => countComboKill = countComboKillBySpecialGun = 0;

    /// <summary>
    /// Immortality begins at once, before the delay, so that nothing still in flight can kill the
    /// hero ahead of his victory.
    /// </summary>
    public virtual void OnFinishStage(float delayEndGame)
    {
        isImmortalByFinish = true;
        RefreshImmortal();
        DelayAction(() =>
        {
            SoundSeam.Current.PlaySfx(StaticValue.SOUND_SFX_VOICE_VICTORY, 0f);
            PlayAnimationVictory();
        }, Wait.Seconds(delayEndGame));
    }

    /// <summary>A support bomb item asks nothing of the hero.</summary>
    public virtual void OnUseSupportBomb() { }

    /// <summary>An enemy died: combos, kills by the special gun, the knife and grenades.</summary>
    public void OnKillUnit(UnitDieData data)
    {
        // Kills without attack data and boss kills neither extend nor break a combo.
        if (data.attackData is not { } hit || data.unit is BaseEnemy { isMiniBoss: true } or BaseEnemy { isFinalBoss: true }) return;
        countComboKill++;
        this.Post(EventID.GetComboKill, countComboKill);
        // GetGunAttackData marks drop gun shots as SpecialGun too, so they count here. Any other
        // weapon resets this count but not the general one: two special kills and a knife kill
        // give a combo of 3 and a special count of 0.
        if (hit.weapon == WeaponType.SpecialGun)
        {
            countComboKillBySpecialGun++;
            this.Post(EventID.GetComboKillBySpecialGun, countComboKillBySpecialGun);
            this.Post(EventID.KillEnemyBySpecialGun);
        }
        else countComboKillBySpecialGun = 0;
        if (hit.weapon == WeaponType.MeleeWeapon)
        {
            if (hit.weaponId == StaticValue.MELEE_WEAPON_ID_KNIFE) PlaySound(soundKnifeKill);
            // Posted for any melee weapon; only the sound above is limited to the knife's id.
            this.Post(EventID.KillEnemyByKnife);
            Vector3 at = data.unit.transform.position;
            meleeWeapon?.SpawnEffectText(new Vector2(at.X, at.Y + MeleeKillTextHeight), TextGroup());
        }
        else if (hit.weapon == WeaponType.Grenade)
        {
            PlaySound(soundGrenadeKill);
            this.Post(EventID.KillEnemyByGrenade);
        }
    }

    /// <summary>How far above a knifed enemy its kill text shows.</summary>
    public const float MeleeKillTextHeight = 2f;

    public virtual void OnUseSupportHP() => RestoreFullHp();

    /// <summary>A survival booster for the wave: marked in use (the HUD's booster marks with it), then its modifier.</summary>
    public virtual void OnUseSupportBooster(int type)
    {
        GameData.survivalUsingBooster = (BoosterType)type;
        HudSeam.Hero.ActiveBoosters();
        isDamageBuffed = isCriticalBuffed = isSpeedBuffed = false;
        if (GameData.mode == GameMode.Survival)
        {
            switch ((BoosterType)type)
            {
                // These types and amounts must stay identical to those in OnCompleteSurvivalWave,
                // which finds the modifiers by equality; a changed amount on one side would leave
                // the bonus in place after the wave.
                case BoosterType.Damage: isDamageBuffed = true; AddModifier(new ModifierData(StatsType.Damage, ModifierType.AddPercentBase, 0.15f)); break;
                case BoosterType.Critical: isCriticalBuffed = true; AddModifier(new ModifierData(StatsType.CriticalRate, ModifierType.AddPercentBase, 0.1f)); break;
                case BoosterType.Speed: isSpeedBuffed = true; AddModifier(new ModifierData(StatsType.MoveSpeed, ModifierType.AddPercentBase, 0.2f)); break;
            }
        }
        ReloadStats();
    }

    /// <summary>The wave is over: its booster's modifier goes and no booster is in use any more.</summary>
    public virtual void OnCompleteSurvivalWave()
    {
        if (isDamageBuffed) { isDamageBuffed = false; RemoveModifier(new ModifierData(StatsType.Damage, ModifierType.AddPercentBase, 0.15f)); }
        if (isCriticalBuffed) { isCriticalBuffed = false; RemoveModifier(new ModifierData(StatsType.CriticalRate, ModifierType.AddPercentBase, 0.1f)); }
        if (isSpeedBuffed) { isSpeedBuffed = false; RemoveModifier(new ModifierData(StatsType.MoveSpeed, ModifierType.AddPercentBase, 0.2f)); }
        GameData.survivalUsingBooster = BoosterType.None;
        HudSeam.Hero.ActiveBoosters();
        // Removing a modifier from the list doesn't undo what was already applied; this rebuild
        // does.
        ReloadStats();
    }

    protected void ShowText(string content, Color color)
    {
        Vector3 at = BodyCenterPoint.position;
        EffectsSeam.Current.SpawnTextTMP(at.X, at.Y, color, content, TextFontSize, TextGroup());
    }
}
