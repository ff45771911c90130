using System.Numerics;
using Zidir.App.Framework;
using Zidir.Engine.Animation;
using Zidir.Engine.Core;
using Zidir.Engine.Input;
using Zidir.Engine.Rendering;
using Zidir.App.Services;
using Zidir.Art;
using Zidir.Engine.UI;

namespace Zidir.GunSim;

/// <summary>
/// The firing screen: the opened gun, the fire button (mouse or the "Fire" key: down presses,
/// up releases and clicks), the four fire-mode toggles, zoom with its slider, the favourite star,
/// the drawer of screen effects, the ammunition display, the white flash, a drag across the screen
/// to reload, settings, and the home button back to the list. Zoom, drawer, toggles and the chosen
/// effect stay as they are when the user goes back to the list and opens another gun.
/// </summary>
public class ScreenInGame : ScreenBase, IGunView
{
    public const float FlashTime = 0.05f;
    public const string FireAction = "Fire";
    public const float DragToReload = 120f;
    public const float ZoomTime = 1f, ZoomedIn = 0.85f;
    public const float DrawerTime = 0.5f, DrawerOpenY = -30f;

    public Slider? slider;
    public BulletUi? bulletUi;
    public Image? imgFlash;
    public Toggle? toggleSigle, toggleBurst, toggleAuto, toggleShake;
    public Image? imgZoom;
    public Sprite? spriteZoomIn, spriteZoomOut;
    public GameObject? objStar;
    public Button? btnCamEffect;
    public RectTransform? rtfEffectButton;
    public CamEffect? camEffect;
    public GameObject? groupButton;
    public Text? tmpName;
    public bool isPress;
    public bool isZoom;
    public bool isCamEffect;
    public GunData? data;
    public Camera2D? cam;
    public float camSize;
    public float zoomValue = 1f;
    public float extraZoomValue;

    Player? Player => GameManager.Registered?.player as Player;
    static DataUser? User => DataManager.Registered?.GetData<DataUser>();
    bool dragReloaded;
    Action? drawerSettled, flashBack;

    public override void OnInit()
    {
        OnHide();
        cam = Camera2D.main;
        zoomValue = 1f;
        isCamEffect = false;
        camSize = cam?.orthographicSize ?? 5f;
        slider?.onValueChanged.AddListener(OnZoomValueChange);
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
        camEffect?.ShowEffect();
        Player?.InitFlash();
    }

    public override void OnHide()
    {
        base.OnHide();
        isPress = false;
        camEffect?.HideEffect();
    }

    public void SetData(GunData data)
    {
        this.data = data;
        bulletUi?.OnInit(data);
        Player?.SetGun(data);
        if (tmpName != null) tmpName.text = data.gunName;
        objStar?.SetActive(User?.IsFavorite(data.gunType) ?? false);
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
        else if (!dragReloaded && !isPress && !SliderHeld && drag.Total.Length() >= DragToReload)
        {
            dragReloaded = true;
            Player?.TouchDrag();
        }
    }

    bool SliderHeld => slider != null && slider.currentSelectionState == SelectionState.Pressed;

    /// <summary>A toggle turning on picks its mode; turning off changes nothing.</summary>
    public void OnToggleChange(ShootType mode, bool isOn)
    {
        if (isOn && Player is { } p) p.shootType = mode;
    }

    public void OnToggleSingleChange(bool on) => OnToggleChange(ShootType.Single, on);
    public void OnToggleBurstChange(bool on) => OnToggleChange(ShootType.Burst, on);
    public void OnToggleAutoChange(bool on) => OnToggleChange(ShootType.Auto, on);
    public void OnToggleShakeChange(bool on) => OnToggleChange(ShootType.Shake, on);

    /// <summary>Zooms in (the view closes in on the raised gun and the controls hide) or back out, over 1 s.</summary>
    public void OnBtnZoomClick()
    {
        isZoom = !isZoom;
        zoomValue = isZoom ? ZoomedIn : 1f;
        if (cam != null)
        {
            Tweens.Kill(cam);
            cam.OrthoSize(camSize * zoomValue * (extraZoomValue + 1f), ZoomTime);
        }
        groupButton?.SetActive(!isZoom);
        if (isZoom) Player?.ZoomIn();
        else Player?.ZoomOut();
        if (imgZoom != null) imgZoom.sprite = isZoom ? spriteZoomIn : spriteZoomOut;
        Theme.Click();
    }

    /// <summary>The slider's extra zoom, applied at once on top of the zoom button's.</summary>
    public void OnZoomValueChange(float value)
    {
        extraZoomValue = value;
        if (cam == null) return;
        Tweens.Kill(cam);
        cam.orthographicSize = (value + 1f) * zoomValue * camSize;
    }

    /// <summary>Back to the gun list behind the "Home" interstitial; counts the return for the rate-us prompt.</summary>
    public void OnBtnHomeClick()
    {
        AdGates.Interstitial("Home", () =>
        {
            UIManager ui = UIManager.Instance;
            ui.HideScreen<ScreenInGame>();
            RatePromptCount.CountReturn(FrameworkStorage.Prefs);
            ui.SetPortraitOrientation();
            ui.ShowScreen<App.Framework.ScreenHome>();
            Player?.ClearGun();
            Theme.Click();
        });
    }

    public void OnBtnSettingClick()
    {
        AdGates.Interstitial("setting", () =>
        {
            UIManager ui = UIManager.Instance;
            ui.GetPopup<PopupSetting>()?.ShowMrec();
            ui.ShowPopup<PopupSetting>();
        });
    }

    /// <summary>Marks the gun shown as a favourite or takes the mark away (saved at once).</summary>
    public void OnBtnFavoriteClick()
    {
        if (data == null || User is not { } user) return;
        bool favorite = user.IsFavorite(data.gunType);
        objStar?.SetActive(!favorite);
        if (favorite) user.RemoveFavorite(data.gunType);
        else user.AddFavorite(data.gunType);
    }

    /// <summary>Slides the drawer of screen effects out or back in; its button rests during the slide.</summary>
    public void OnBtnCamEffectClick()
    {
        isCamEffect = !isCamEffect;
        if (btnCamEffect != null) btnCamEffect.interactable = false;
        if (rtfEffectButton != null)
        {
            drawerSettled ??= () => { if (btnCamEffect != null) btnCamEffect.interactable = true; };
            Tweens.Kill(rtfEffectButton);
            rtfEffectButton.AnchorPosY(isCamEffect ? DrawerOpenY : rtfEffectButton.sizeDelta.Y, DrawerTime).OnComplete(drawerSettled);
        }
        else if (btnCamEffect != null) btnCamEffect.interactable = true;
        Theme.Click();
    }

    public void OnBtnInfoClick() => Theme.Click();

    public void OnBtnAdsClick() => Theme.Click();

    public void SetCamSize(float size) => camSize = size;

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

    /// <summary>The MREC the out-of-ammo popup carries, then the popup.</summary>
    public void ShowOutOfAmmo()
    {
        if (UIManager.Registered is not { } ui) return;
        ui.GetPopup<PopupOutOfBullet>()?.ShowMrec();
        ui.ShowPopup<PopupOutOfBullet>();
    }
}
