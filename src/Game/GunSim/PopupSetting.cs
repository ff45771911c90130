using Zidir.App.Framework;
using Zidir.App.Services;
using Zidir.Art;
using Zidir.Engine.Core;
using Zidir.Engine.Platform;
using Zidir.Engine.Rendering;
using Zidir.Engine.UI;

namespace Zidir.GunSim;

/// <summary>
/// The settings popup: four switches (vibration, infinite ammunition, torch blink, visual effects),
/// each with an on and an off picture, and the way to the rate-us popup. The switches are not
/// saved: every load of the scene starts with vibration, torch blink and effects on and infinite
/// ammunition off. The shake detector is off while the popup shows; on close it comes back only
/// over the firing screen.
/// </summary>
public class PopupSetting : PopupBase
{
    public GameObject? objBtnRateUs;
    public Image? imgHaptic, imgInfinity, imgFlash, imgEffect;
    public Sprite? spriteOffHaptic, spriteOnHaptic;
    public Sprite? spriteOffInfinity, spriteOnInfinity;
    public Sprite? spriteOffFlash, spriteOnFlash;
    public Sprite? spriteOffEffect, spriteOnEffect;
    public bool isHaptic, isInfinity, isFlash, isEffect;

    static Player? Player => GameManager.Registered?.player as Player;

    public override bool CarriesMrec => true;

    public override void OnInit()
    {
        base.OnInit();
        isHaptic = true;
        isInfinity = false;
        isFlash = true;
        isEffect = true;
        Paint(imgHaptic, isHaptic, spriteOnHaptic, spriteOffHaptic);
        Paint(imgInfinity, isInfinity, spriteOnInfinity, spriteOffInfinity);
        Paint(imgFlash, isFlash, spriteOnFlash, spriteOffFlash);
        Paint(imgEffect, isEffect, spriteOnEffect, spriteOffEffect);
        Platform.Haptics.Enabled = isHaptic;
        // The player starts with the same options; set them here too so the switches and the
        // player cannot begin out of step.
        if (Player is { } p)
        {
            p.SetReload(isInfinity);
            p.SetFlash(isFlash);
            p.SetEffect(isEffect);
        }
    }

    public override void OnShow()
    {
        base.OnShow();
        InputManager.SetActive(false);
    }

    public override void OnHide()
    {
        base.OnHide();
        if (UIManager.Registered?.GetScreen<ScreenInGame>() is { isShowing: true }) InputManager.SetActive(true);
    }

    public void OnBtnCloseClick()
    {
        OnHide();
        Theme.Click();
        HideMrec();
    }

    /// <summary>Opens the rate-us popup; the rate button stays hidden until the scene loads again.</summary>
    public void OnBtnRateClick()
    {
        UIManager.Registered?.ShowPopup<RateUs>();
        objBtnRateUs?.SetActive(false);
    }

    public void OnBtnHapticClick()
    {
        isHaptic = Flip(isHaptic, imgHaptic, spriteOnHaptic, spriteOffHaptic);
        Platform.Haptics.Enabled = isHaptic;
    }

    public void OnBtnInfinityClick()
    {
        isInfinity = Flip(isInfinity, imgInfinity, spriteOnInfinity, spriteOffInfinity);
        Player?.SetReload(isInfinity);
    }

    public void OnBtnFlashClick()
    {
        isFlash = Flip(isFlash, imgFlash, spriteOnFlash, spriteOffFlash);
        Player?.SetFlash(isFlash);
    }

    public void OnBtnEffectClick()
    {
        isEffect = Flip(isEffect, imgEffect, spriteOnEffect, spriteOffEffect);
        Player?.SetEffect(isEffect);
    }

    /// <summary>The switch's new state, with its picture and the click sound.</summary>
    static bool Flip(bool state, Image? image, Sprite? on, Sprite? off)
    {
        state = !state;
        Paint(image, state, on, off);
        Theme.Click();
        return state;
    }

    static void Paint(Image? image, bool state, Sprite? on, Sprite? off)
    {
        if (image != null) image.sprite = state ? on : off;
    }
}
