using System.Numerics;
using global::Zidir.Combat.Grenades;
using global::Zidir.Combat.Units;
using global::Zidir.Engine.Core;
using global::Zidir.Foundation;
using Zidir.Combat.Camera;

namespace Zidir.Combat.Hero;

/// <summary>
/// The hero kind's timed skills: the three active skills the HUD's button fires (each cools down
/// for 60 s while it runs) and the regeneration at low health.
/// </summary>
public partial class Zidir_0
{
    public const int RegenHeals = 5;
    public const int RageSeconds = 15;
    /// <summary>Each bomb of a bombing run spends this much of the skill's value.</summary>
    public const float BombValueStep = 0.3f;
    /// <summary>How far above the view's top edge the bombs appear.</summary>
    public const float BombDropHeight = 1.5f;
    public const float BombMinDamage = 50f, BombMaxDamage = 80f;

    enum ActiveKind { Reflect, Bomb, Rage }

    public void ActiveReflectShield()
    {
        if (!isReadyReflect) return;
        isReadyReflect = false;
        StartRoutine(CoroutineReflectShield(Skills?.createReflectShield?.value ?? 0f));
        StartRoutine(CoroutineCooldownSkill(cooldownReflect, ActiveKind.Reflect));
    }

    public void ActiveBomb()
    {
        if (!isReadyBomb) return;
        isReadyBomb = false;
        StartRoutine(CoroutineBomb(Skills?.activeBomb?.value ?? 0f));
        StartRoutine(CoroutineCooldownSkill(cooldownBomb, ActiveKind.Bomb));
    }

    public void ActiveRage()
    {
        if (!isReadyRage) return;
        isReadyRage = false;
        StartRoutine(CoroutineRage(Skills?.rage?.value ?? 0f));
        StartRoutine(CoroutineCooldownSkill(cooldownRage, ActiveKind.Rage));
    }

    /// <summary>Up for the value's whole seconds: immortal, and every blocked hit is partly sent back.</summary>
    IEnumerator<Wait> CoroutineReflectShield(float value)
    {
        isReflect = true;
        isImmortalByOther = true;
        RefreshImmortal();
        effectImmortal?.SetActive(true);
        effectReflect?.SetActive(true);
        int seconds = (int)value;
        for (int i = 0; i < seconds; i++) yield return StaticValue.waitOneSec;
        isReflect = false;
        isImmortalByOther = false;
        RefreshImmortal();
        effectImmortal?.SetActive(false);
        effectReflect?.SetActive(false);
    }

    /// <summary>One bomb per 0.3 of the value (counted in single precision), 0.05 s apart.</summary>
    IEnumerator<Wait> CoroutineBomb(float value)
    {
        float remaining = value;
        while (remaining > 0f)
        {
            remaining -= BombValueStep;
            ReleaseBomb();
            yield return bombInterval;
        }
    }

    /// <summary>A support bomb at a random x across the view, just above its top edge, with a damage of its own.</summary>
    public void ReleaseBomb()
    {
        BombSupportSkill? bomb = PoolingController.Exists ? PoolingController.Instance.poolBombSupportSkill.New() : null;
        if (bomb == null && bombPrefab != null) bomb = Instantiate(bombPrefab.gameObject).GetComponent<BombSupportSkill>();
        if (bomb == null) return;
        IBattleCamera view = BattleCameraSeam.Current;
        float x = Random.Range(view.LeftEdgeX, view.RightEdgeX);
        bomb.Active(new Vector2(x, view.TopEdgeY + BombDropHeight), Random.Range(BombMinDamage, BombMaxDamage), null);
    }

    /// <summary>Fifteen seconds of more damage, attack speed and critical rate; ends early when the hero dies.</summary>
    IEnumerator<Wait> CoroutineRage(float value)
    {
        isRage = true;
        effectRage?.SetActive(false);
        effectRage?.SetActive(true);
        ActiveSkinRage(true);
        int duration = RageSeconds;
        float percent = value / 100f;
        IncreaseStats(percent);
        while (duration > 0 && !isDead)
        {
            duration--;
            yield return StaticValue.waitOneSec;
        }
        isRage = false;
        effectRage?.SetActive(false);
        ActiveSkinRage(false);
        RemoveStatsBonus(percent);
    }

    public void IncreaseStats(float percent)
    {
        AddModifier(new ModifierData(StatsType.Damage, ModifierType.AddPercentBase, percent));
        AddModifier(new ModifierData(StatsType.AttackTimePerSecond, ModifierType.AddPercentBase, percent));
        AddModifier(new ModifierData(StatsType.CriticalRate, ModifierType.AddPercentBase, percent));
        ReloadStats();
    }

    public void RemoveStatsBonus(float percent)
    {
        RemoveModifier(new ModifierData(StatsType.Damage, ModifierType.AddPercentBase, percent));
        RemoveModifier(new ModifierData(StatsType.AttackTimePerSecond, ModifierType.AddPercentBase, percent));
        RemoveModifier(new ModifierData(StatsType.CriticalRate, ModifierType.AddPercentBase, percent));
        ReloadStats();
    }

    /// <summary>The skill button is disabled and counts the cool-down down second by second; then the skill is ready again.</summary>
    IEnumerator<Wait> CoroutineCooldownSkill(int cooldown, ActiveKind kind)
    {
        HudSeam.Hero.EnableSkill(false);
        for (int t = 0; t < cooldown; t++)
        {
            HudSeam.Hero.SetCooldownSkill(Math.Clamp(t / (float)cooldown, 0f, 1f));
            HudSeam.Hero.SetTextCooldownSkill(cooldown - t);
            yield return StaticValue.waitOneSec;
        }
        HudSeam.Hero.EnableSkill(true);
        HudSeam.Hero.SetCooldownSkill(1f);
        switch (kind)
        {
            case ActiveKind.Reflect: isReadyReflect = true; break;
            case ActiveKind.Bomb: isReadyBomb = true; break;
            default: isReadyRage = true; break;
        }
    }

    /// <summary>Five heals of the value's share of the maximum, a second apart (skipped while dead), then a cool-down.</summary>
    IEnumerator<Wait> CoroutineRegen(float value)
    {
        isReadyRegen = false;
        float amount = stats.maxHp * value / 100f;
        for (int i = 0; i < RegenHeals; i++)
        {
            if (!isDead) RestoreHP(amount, false);
            yield return StaticValue.waitOneSec;
        }
        for (int i = 0; i < cooldownRegen; i++) yield return StaticValue.waitOneSec;
        isReadyRegen = true;
    }
}
