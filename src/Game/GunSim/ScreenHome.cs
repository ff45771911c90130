using System.Globalization;
using System.Numerics;
using Zidir.App.Framework;
using Zidir.App.Services;
using Zidir.Engine.Core;
using Zidir.Engine.Rendering;
using Zidir.Engine.UI;

namespace Zidir.GunSim;

/// <summary>
/// The gun list: one recycled cell per catalogue gun (picture, rarity board, name, magazine size,
/// lock with its video counter). A cell opens its gun on the firing screen; the back button
/// returns to the launcher.
/// </summary>
public class ScreenHome : App.Framework.ScreenHome, IScrollViewDataSource
{
    public const float CellHeight = 210f;

    public ScrollView? scroll;

    /// <summary>Builds one cell (a <see cref="GunItem"/> on a rectangle); set by the scene.</summary>
    public Func<RectTransform>? cellTemplate;

    /// <summary>Loads the launcher; set by the scene.</summary>
    public Action? backToLauncher;

    public readonly List<GunItem> gunItems = new();

    GunAsset? Catalogue => DataManager.Registered?.GetAsset<GunAsset>();

    public override void OnShow()
    {
        base.OnShow();
        if (GameManager.Registered?.player is { } p) p.gameObject.SetActive(false);
        InputManager.SetActive(false);
        if (FrameworkStorage.Prefs is { } prefs && prefs.GetInt(AdsManager.ShowRateKey) == 1)
        {
            prefs.SetInt(AdsManager.ShowRateKey, 2);
            UIManager.Instance.ShowPopup<RateUs>();
        }
        SpawnList();
    }

    public override void OnHide()
    {
        base.OnHide();
        if (GameManager.Registered?.player is { } p) p.gameObject.SetActive(true);
    }

    /// <summary>Binds the list to the catalogue (the first time) or refreshes the visible cells' locks and counters.</summary>
    public void SpawnList()
    {
        if (scroll == null) return;
        if (scroll.dataSource == null)
        {
            scroll.dataSource = this;
            scroll.ReloadData();
        }
        else scroll.RefreshVisible();
    }

    public int GetCellCount(ScrollView view) => Catalogue?.dataList.Count ?? 0;

    public float GetCellSize(ScrollView view, int index) => CellHeight;

    public RectTransform CreateCell(ScrollView view)
    {
        RectTransform cell = cellTemplate!();
        if (cell.gameObject.GetComponent<GunItem>() is { } item) gunItems.Add(item);
        return cell;
    }

    public void FillCell(ScrollView view, RectTransform cell, int index)
    {
        GunAsset? catalogue = Catalogue;
        if (catalogue == null || index >= catalogue.dataList.Count) return;
        cell.gameObject.GetComponent<GunItem>()?.SetData(catalogue.dataList[index], catalogue);
    }

    public void OnBtnBackClick()
    {
        AudioManager.Registered?.PlayOnceShot(AudioType.CLICK);
        backToLauncher?.Invoke();
    }
}

/// <summary>One cell of the gun list.</summary>
public class GunItem : Component
{
    public const string UnlockFormat = "Unlock({0}/{1})";
    public const string Unlimited = "∞";

    public Image? imgGun;
    public Image? imgBoard;
    public GameObject? objLock;
    public Text? tmpAds;
    public Text? tmpName;
    public Text? tmpBullet;
    public GunData? data;
    public bool isUnlock;

    static DataUser? User => DataManager.Registered?.GetData<DataUser>();

    public void SetData(GunData data, GunAsset? catalogue = null)
    {
        this.data = data;
        if (imgGun != null)
        {
            imgGun.sprite = SpriteAtlas.TryGet(data.sprite ?? "", out Sprite s) ? s : null;
            imgGun.preserveAspect = true;
        }
        if (imgBoard != null) GunSimArt.PaintBoard(imgBoard, data.rarity, catalogue?.GetBoard(data.rarity));
        isUnlock = User?.IsUnlock(data.gunType) ?? true;
        objLock?.SetActive(!isUnlock);
        if (tmpName != null) tmpName.text = data.gunName;
        if (tmpBullet != null) tmpBullet.text = data.gunConfig.maxBullet == -1 ? Unlimited : data.gunConfig.maxBullet.ToString(CultureInfo.InvariantCulture);
        if (!isUnlock) UpdateNumberAds();
    }

    public void UpdateNumberAds()
    {
        if (tmpAds == null || data == null) return;
        tmpAds.text = string.Format(CultureInfo.InvariantCulture, UnlockFormat, User?.GetNumberAds(data.gunType) ?? 0, data.numberAds);
    }

    public void Unlock()
    {
        isUnlock = true;
        objLock?.SetActive(false);
    }

    public void OnBtnGunClick()
    {
        if (data == null) return;
        AudioManager.Registered?.PlayOnceShot(AudioType.CLICK);
        if (isUnlock)
        {
            AdGates.Interstitial("GUN ITEM", OpenWeapon);
            return;
        }
        GunData gun = data;
        AdGates.Rewarded("Unlock Gun", () =>
        {
            if (!IsAlive || data != gun) return;
            if (User?.UnlockGun(gun.gunType) ?? false)
            {
                Unlock();
                OpenWeapon();
            }
            else UpdateNumberAds();
        });
    }

    public void OpenWeapon()
    {
        if (data == null) return;
        UIManager ui = UIManager.Instance;
        ui.SetLandscapeLeftOrientation();
        ui.HideScreen<App.Framework.ScreenHome>();
        ui.ShowScreen<ScreenInGame>()?.SetData(data);
        AnalyticsManager.instance?.LogWeaponSelectedEvent(data.gunName);
    }
}
