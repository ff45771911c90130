using Zidir.App.Framework;
using Zidir.App.Services;

namespace Zidir.GunSim;

/// <summary>
/// The out-of-ammo popup: opens with the empty click; its close (behind the "hide" interstitial)
/// enables interstitials from then on and reloads the empty weapon, whose bullets arrive 1 s later.
/// </summary>
public class PopupOutOfBullet : PopupBase
{
    public bool isShowing;

    public override void OnShow()
    {
        base.OnShow();
        isShowing = true;
        AudioManager.Registered?.PlayOnceShot(AudioType.Empty);
        InputManager.SetActive(false);
    }

    public override void OnHide()
    {
        base.OnHide();
        isShowing = false;
        InputManager.SetActive(true);
    }

    public void OnBtnCloseClick()
    {
        AdsManager.instance?.HideMRECs();
        AdGates.Interstitial("hide", () =>
        {
            AdsManager.instance?.SetDone();
            (GameManager.Registered?.player as Player)?.TouchDrag();
            OnHide();
        });
    }
}
