using Zidir.Engine.Core;

namespace Zidir.Combat;

/// <summary>
/// What the battle asks of the in-game HUD (its controller, pause panel, save-me offer and boss
/// bar). The operations keep the HUD's names; the HUD's own fields that the hero drives (the
/// take-damage screen, the red alarm, the grenade cooldown image and text, the skill background,
/// the switch-gun button, the two panels) are operations here. The HUD implements this and
/// installs itself in <see cref="HudSeam.Current"/>.
/// </summary>
public interface IHudSeam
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

    /// <summary>Shows or hides the in-game HUD panel.</summary>
    void ActiveIngameUI(bool isActive);

    /// <summary>Rewinds and plays the take-damage screen animation.</summary>
    void PlayTakeDamageScreen();

    /// <summary>Shows or hides the red low-HP alarm screen.</summary>
    void ActiveAlarmRedScreen(bool isActive);

    /// <summary>Enables (clickable, normal look) or disables (alpha 0.4) the switch-gun button.</summary>
    void EnableButtonSwitchGun(bool isEnabled);

    /// <summary>Opens the pause panel, which pauses the run through the mode controller's <c>PauseGame</c>.</summary>
    void OpenHudPause();

    /// <summary>Opens the save-me offer with the stage progress (0 to 1).</summary>
    void OpenHudSaveMe(float curProgress);

    /// <summary>The boss bar's fill (0 to 1); shows the bar.</summary>
    void UpdateBossHP(float percent);

    /// <summary>The boss icon of the given boss id.</summary>
    void SetIconBoss(int bossId);
}

/// <summary>The in-game HUD as the battle reaches it.</summary>
public static class HudSeam
{
    /// <summary>The stand-in used while no HUD exists: every operation does nothing.</summary>
    public static IHudSeam StandIn { get; } = new NoHud();

    static readonly HostSlot<IHudSeam> current = new(static () => StandIn);

    /// <summary>The HUD of the current host; the stand-in until one installs itself.</summary>
    public static IHudSeam Current { get => current.Value; set => current.Value = value ?? StandIn; }

    /// <summary>Every operation does nothing; a test's recording HUD overrides the ones it watches.</summary>
    public class NoHud : IHudSeam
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
