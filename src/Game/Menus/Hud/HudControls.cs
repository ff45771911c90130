using Zidir.Engine.Core;
using Zidir.Engine.Input;

namespace Zidir.Menus.Hud;

/// <summary>
/// The one place where the in-game controls reach the HUD's operations. Each action button is a
/// hold button that the pointer on it and the keys and gamepad buttons of its named action hold
/// alike (the input merges them), so a key and its button make one press, and one event. Shoot
/// acts on its press and its release, the others on their press; a press shows the button's
/// pressed look until it is let go. While the game is paused (the offer, a popup), and in the
/// frame it resumes, presses do nothing (so the key that closes the pause popup does not open it
/// again, whichever of the two reads it first); a release still lets go of the shoot button.
/// On a paused run the pause key (or the back key: Escape, P, the gamepad's Start or B) answers
/// the HUD's popup on top as its own button does: the pause popup resumes, the power-up offer
/// closes. The other popups (booster selection, save-me, results) wait for their buttons.
/// </summary>
public sealed class HudControls : Component
{
    public UIController? hud;
    public ButtonActionIngame? jump, shoot, grenade, switchGun, boosterHp;
    public HoldButton? autoFire, skill, pause;

    /// <summary>The named actions of the controls table, one per on-screen button.</summary>
    public const string JumpAction = "Jump", ShootAction = "Shoot", GrenadeAction = "Grenade", SwitchGunAction = "SwitchGun",
        SkillAction = "Skill", AutoFireAction = "AutoFire", BoosterAction = "Booster", PauseAction = "Pause";

    /// <summary>The back action of the menus, which also closes the pause popup and the power-up offer.</summary>
    public const string BackAction = "Back";

    bool shooting, pausedLastFrame;

    protected override void Update()
    {
        if (hud == null) return;
        bool paused = Time.timeScale <= 0f || pausedLastFrame;
        if (paused && (Input.GetButtonDown(PauseAction) || Input.GetButtonDown(BackAction))) AnswerPopup(hud);
        if (!paused)
        {
            if (!shooting && Pressed(shoot))
            {
                shooting = true;
                hud.Shoot(true);
            }
            if (Pressed(jump)) hud.Jump();
            if (Pressed(grenade)) hud.ThrowGrenade();
            if (Pressed(switchGun)) hud.ToggleSwitchGun();
            if (Pressed(boosterHp)) hud.UseBoosterHP();
            if (Live(autoFire) && autoFire!.wentDown) hud.ToggleAutoFire();
            if (Live(skill) && skill!.wentDown) hud.ActiveSkill();
            if (Live(pause) && pause!.wentDown) hud.OpenHudPause();
        }
        // Shooting ends when the button is let go, or hidden or switched off while held; a tap shoots and lets go in one frame.
        if (shooting && !(Live(shoot?.button) && shoot!.button!.isHeld))
        {
            shooting = false;
            shoot?.Normal();
            hud.Shoot(false);
        }
        LetGo(jump);
        LetGo(grenade);
        LetGo(switchGun);
        LetGo(boosterHp);
    }

    protected override void LateUpdate() => pausedLastFrame = Time.timeScale <= 0f;

    static bool Live(HoldButton? b) => b != null && b.isActiveAndEnabled;

    // The popup on top: the pause popup over the power-up offer.
    static void AnswerPopup(UIController hud)
    {
        if (hud.hudPause is { popupPause.activeInHierarchy: true } pause) pause.Resume();
        else if (hud.popupRewards is { activeInHierarchy: true }) hud.OnBtnCloseRewardClick();
    }

    // A press also shows the pressed look.
    static bool Pressed(ButtonActionIngame? b)
    {
        if (!Live(b?.button) || !b!.button!.wentDown) return false;
        b.Press();
        return true;
    }

    static void LetGo(ButtonActionIngame? b)
    {
        if (Live(b?.button) && b!.button!.wentUp) b.Normal();
    }
}
