using Zidir.App.Framework;
using Zidir.App.Services;
using Zidir.Engine.Core;
using Zidir.Engine.UI;

namespace Zidir.GunSim;

/// <summary>
/// The out-of-ammo popup: opens with the empty click and pops its panel in. Its close hides the
/// MREC, passes the "hide" interstitial, enables interstitials from then on, pops the panel out
/// and then asks the empty weapon to reload (its bullets arrive 1 s later) and hides. The shake
/// detector is off while it shows.
/// </summary>
public class PopupOutOfBullet : PopupBase
{
    public const string Placement = "hide";

    /// <summary>The animated panel.</summary>
    public RectTransform? tfContent;
    public bool isShowing;

    /// <summary>A close is under way (between the click and the hide); further clicks are ignored.</summary>
    public bool isClosing;

    public override bool CarriesMrec => true;

    PopupMotion? motion;
    Action? afterGate, afterPopOut;

    PopupMotion? Motion => motion ??= tfContent != null ? new PopupMotion(tfContent) : null;

    public override void OnShow()
    {
        base.OnShow();
        isShowing = true;
        isClosing = false;
        AudioManager.Registered?.PlayOnceShot(AudioType.Empty);
        InputManager.SetActive(false);
        Motion?.PopIn();
    }

    public override void OnHide()
    {
        base.OnHide();
        isShowing = false;
        isClosing = false;
        InputManager.SetActive(true);
    }

    public void OnBtnCloseClick()
    {
        if (isClosing) return;
        isClosing = true;
        HideMrec();
        AdGates.Interstitial(Placement, afterGate ??= AfterGate);
    }

    void AfterGate()
    {
        if (!IsAlive) return;
        AdsManager.instance?.SetDone();
        afterPopOut ??= AfterPopOut;
        if (Motion is { } m) m.PopOut(afterPopOut);
        else afterPopOut();
    }

    void AfterPopOut()
    {
        if (!IsAlive) return;
        (GameManager.Registered?.player as Player)?.TouchDrag();
        OnHide();
    }

    protected override void OnDestroy() => motion?.Stop();
}
