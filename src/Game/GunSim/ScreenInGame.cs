using System.Numerics;
using Zidir.App.Framework;
using Zidir.Engine.Animation;
using Zidir.Engine.Core;
using Zidir.Engine.Input;
using Zidir.Engine.UI;

namespace Zidir.GunSim;

/// <summary>
/// The firing screen: the opened gun, the fire button (mouse or the "Fire" key: down presses,
/// up releases and clicks), the four fire-mode toggles, the ammunition display, the white flash,
/// a drag across the screen to reload, and the home button back to the list.
/// </summary>
public class ScreenInGame : ScreenBase, IGunView
{
    public const float FlashTime = 0.05f;
    public const string FireAction = "Fire";
    public const float DragToReload = 120f;

    public BulletUi? bulletUi;
    public Image? imgFlash;
    public Toggle? toggleSigle, toggleBurst, toggleAuto, toggleShake;
    public Image? imgGunSprite;
    public Text? tmpName;
    public bool isPress;
    public GunData? data;

    Player? Player => GameManager.Registered?.player as Player;
    DataUser? User => DataManager.Registered?.GetData<DataUser>();
    bool dragReloaded;

    public override void OnInit()
    {
        OnHide();
        Bind(toggleSigle, ShootType.Single);
        Bind(toggleBurst, ShootType.Burst);
        Bind(toggleAuto, ShootType.Auto);
        Bind(toggleShake, ShootType.Shake);
        if (Player is { } p) p.view = this;
    }

    void Bind(Toggle? toggle, ShootType mode)
    {
        toggle?.onValueChanged.AddListener(on => OnToggleChange(mode, on));
    }

    public override void OnShow()
    {
        base.OnShow();
        if (bulletUi != null) bulletUi.cachcheCout = -1;
        InputManager.SetActive(true);
        Player?.InitFlash();
    }

    public override void OnHide()
    {
        base.OnHide();
        isPress = false;
    }

    public void SetData(GunData data)
    {
        this.data = data;
        bulletUi?.OnInit(data);
        Player?.SetGun(data);
        if (tmpName != null) tmpName.text = data.gunName;
    }

    public void OnShootClick() => Player?.TouchDown();

    public void OnShootPress()
    {
        isPress = true;
        Player?.TouchPress();
    }

    public void OnPressUp() => isPress = false;

    protected override void Update()
    {
        if (Input.GetButtonDown(FireAction)) OnShootPress();
        else if (isPress && Player is { shootType: ShootType.Auto }) Player.TouchPress();
        if (Input.GetButtonUp(FireAction))
        {
            OnPressUp();
            OnShootClick();
        }
        DragInfo drag = Input.drag;
        if (!drag.Active) dragReloaded = false;
        else if (!dragReloaded && !isPress && drag.Total.Length() >= DragToReload)
        {
            dragReloaded = true;
            Player?.TouchDrag();
        }
    }

    /// <summary>A toggle turning on picks its mode; turning off changes nothing.</summary>
    public void OnToggleChange(ShootType mode, bool isOn)
    {
        if (isOn && Player is { } p) p.shootType = mode;
    }

    public void OnToggleSingleChange(bool on) => OnToggleChange(ShootType.Single, on);
    public void OnToggleBurstChange(bool on) => OnToggleChange(ShootType.Burst, on);
    public void OnToggleAutoChange(bool on) => OnToggleChange(ShootType.Auto, on);
    public void OnToggleShakeChange(bool on) => OnToggleChange(ShootType.Shake, on);

    /// <summary>Back to the gun list behind the "Home" interstitial; counts the return for the rate-us prompt.</summary>
    public void OnBtnHomeClick()
    {
        AdGates.Interstitial("Home", () =>
        {
            UIManager ui = UIManager.Instance;
            ui.HideScreen<ScreenInGame>();
            if (FrameworkStorage.Prefs is { } prefs) prefs.SetInt(App.Services.AdsManager.ShowRateKey, prefs.GetInt(App.Services.AdsManager.ShowRateKey) + 1);
            ui.SetPortraitOrientation();
            ui.ShowScreen<App.Framework.ScreenHome>();
            Player?.ClearGun();
            AudioManager.Registered?.PlayOnceShot(AudioType.CLICK);
        });
    }

    public void UpdateBullet(int count) => bulletUi?.UpdateBullet(count);
    public void SetBulletText() => bulletUi?.SetBulletText();
    public void UpdateBulletText(int count) => bulletUi?.UpdateBulletText(count);

    public void ShowFlashScreen()
    {
        if (imgFlash == null) return;
        Image img = imgFlash;
        Tweens.Kill(img);
        flashBack ??= () => img.Fade(0f, FlashTime);
        img.Fade(1f, FlashTime).OnComplete(flashBack);
    }

    Action? flashBack;

    public void ShowOutOfAmmo() => UIManager.Registered?.ShowPopup<PopupOutOfBullet>();
}
