using Zidir.Engine.Core;

namespace Zidir.Combat;

/// <summary>
/// What the hero asks of the in-game HUD: his bars and ammunition, the grenade and skill buttons
/// and their cooldowns, the switch-gun button, the take-damage and alarm screens. The operations
/// keep the HUD's names; the HUD's own fields that the hero drives are operations here.
/// </summary>
public interface IHeroHud
{
    /// <summary>The fill of the hero's hit-point bar (0 to 1).</summary>
    void UpdatePlayerHpBar(float percent);

    /// <summary>
    /// The ammunition display: with <paramref name="isUsingNormalGun"/> the infinity symbol, else
    /// "x{0:n0}" of <paramref name="specialAmmo"/> (negative counts too).
    /// </summary>
    void UpdateGunTypeText(bool isUsingNormalGun, int specialAmmo);

    /// <summary>The grenade count as "x{0:n0}".</summary>
    void UpdateGrenadeText(int remainingGrenade);

    void ActiveButtonGrenade(bool isActive);

    /// <summary>True enables the grenade button and hides the cooldown image and text; false disables it and shows them.</summary>
    void SetCooldownButtonGrenade(bool isDone);

    /// <summary>The cooldown image's fill (0 to 1) and its text, "{0:f1}" of the seconds left.</summary>
    void ShowCooldownGrenade(float fill, float remainingSeconds);

    /// <summary>Posts <c>ToggleAutoFire</c>.</summary>
    void ToggleAutoFire();

    /// <summary>Shows the marks of the boosters in use and, in a campaign, the HP-booster button.</summary>
    void ActiveBoosters();

    void SetSkillIcon(int id);

    void EnableSkill(bool isActive);

    void SetCooldownSkill(float percent);

    void SetTextCooldownSkill(float remaining);

    /// <summary>Shows or hides the skill background image (the hero has an active skill).</summary>
    void ActiveSkillBackground(bool isActive);

    /// <summary>Stops the HUD's running count routine, when one runs.</summary>
    void StopCountCoroutine();

    /// <summary>Rewinds and plays the take-damage screen animation.</summary>
    void PlayTakeDamageScreen();

    /// <summary>Shows or hides the red low-HP alarm screen.</summary>
    void ActiveAlarmRedScreen(bool isActive);

    /// <summary>Enables (clickable, normal look) or disables (alpha 0.4) the switch-gun button.</summary>
    void EnableButtonSwitchGun(bool isEnabled);
}

/// <summary>What a boss asks of the in-game HUD: its bar and its icon.</summary>
public interface IBossBar
{
    /// <summary>The boss bar's fill (0 to 1); shows the bar.</summary>
    void UpdateBossHP(float percent);

    /// <summary>The boss icon of the given boss id.</summary>
    void SetIconBoss(int bossId);
}

/// <summary>What the battle's run asks of the in-game HUD: the pause panel, the save-me offer and the HUD panel itself.</summary>
public interface IBattleFlowHud
{
    /// <summary>Opens the pause panel, which pauses the run through the mode controller's <c>PauseGame</c>.</summary>
    void OpenHudPause();

    /// <summary>Opens the save-me offer with the stage progress (0 to 1).</summary>
    void OpenHudSaveMe(float curProgress);

    /// <summary>Shows or hides the in-game HUD panel.</summary>
    void ActiveIngameUI(bool isActive);
}

/// <summary>
/// The in-game HUD as the battle reaches it, one seam per caller: <see cref="Hero"/> for the hero,
/// <see cref="BossBar"/> for the bosses, <see cref="Flow"/> for the battle root and the run's end.
/// The HUD implements the three and installs itself with <see cref="Install"/>; what a higher layer
/// needs beyond them goes on an interface that layer declares.
/// </summary>
public static class HudSeam
{
    /// <summary>The stand-in used while no HUD exists: every operation does nothing.</summary>
    public static NoHud StandIn { get; } = new();

    static readonly HostSlot<IHeroHud> hero = new(static () => StandIn);
    static readonly HostSlot<IBossBar> bossBar = new(static () => StandIn);
    static readonly HostSlot<IBattleFlowHud> flow = new(static () => StandIn);

    /// <summary>The hero's HUD on the current host; the stand-in until a HUD installs itself.</summary>
    public static IHeroHud Hero { get => hero.Value; set => hero.Value = value ?? StandIn; }

    /// <summary>The boss bar on the current host; the stand-in until a HUD installs itself.</summary>
    public static IBossBar BossBar { get => bossBar.Value; set => bossBar.Value = value ?? StandIn; }

    /// <summary>The battle flow's HUD on the current host; the stand-in until a HUD installs itself.</summary>
    public static IBattleFlowHud Flow { get => flow.Value; set => flow.Value = value ?? StandIn; }

    /// <summary>Puts <paramref name="hud"/> in all three slots.</summary>
    public static void Install<THud>(THud hud) where THud : IHeroHud, IBossBar, IBattleFlowHud
    {
        Hero = hud;
        BossBar = hud;
        Flow = hud;
    }

    /// <summary>Every operation does nothing; a test's recording HUD overrides the ones it watches.</summary>
    public class NoHud : IHeroHud, IBossBar, IBattleFlowHud
    {
        public virtual void UpdatePlayerHpBar(float percent) { }
        public virtual void UpdateGunTypeText(bool isUsingNormalGun, int specialAmmo) { }
        public virtual void UpdateGrenadeText(int remainingGrenade) { }
        public virtual void ActiveButtonGrenade(bool isActive) { }
        public virtual void SetCooldownButtonGrenade(bool isDone) { }
        public virtual void ShowCooldownGrenade(float fill, float remainingSeconds) { }
        public virtual void ToggleAutoFire() { }
        public virtual void ActiveBoosters() { }
        public virtual void SetSkillIcon(int id) { }
        public virtual void EnableSkill(bool isActive) { }
        public virtual void SetCooldownSkill(float percent) { }
        public virtual void SetTextCooldownSkill(float remaining) { }
        public virtual void ActiveSkillBackground(bool isActive) { }
        public virtual void StopCountCoroutine() { }
        public virtual void ActiveIngameUI(bool isActive) { }
        public virtual void PlayTakeDamageScreen() { }
        public virtual void ActiveAlarmRedScreen(bool isActive) { }
        public virtual void EnableButtonSwitchGun(bool isEnabled) { }
        public virtual void OpenHudPause() { }
        public virtual void OpenHudSaveMe(float curProgress) { }
        public virtual void UpdateBossHP(float percent) { }
        public virtual void SetIconBoss(int bossId) { }
    }
}
