using System.Globalization;
using System.Numerics;
using Zidir.App.Framework;
using Zidir.App.Services;
using Zidir.Art;
using Zidir.Engine.Core;
using Zidir.Engine.Rendering;
using Zidir.Engine.UI;

namespace Zidir.GunSim;

/// <summary>
/// The gun list: one recycled cell per gun shown (picture, rarity board, name, magazine size, lock
/// with its video counter). With the favourites button on, only the favourite guns show, in the
/// order they were marked; off, the whole catalogue. A cell opens its gun on the firing screen; the
/// play button reopens the last gun; the back button returns to the launcher.
/// </summary>
public class ScreenHome : App.Framework.ScreenHome, IScrollViewDataSource
{
    public const float CellHeight = 210f;

    public ScrollView? scroll;
    public Image? imgFavorite;
    public Sprite? spriteFavorite, spriteHome;
    public Button? btnPlay;

    /// <summary>Shown in place of the list while the favourites are asked for and there are none.</summary>
    public GameObject? objNoFavorite;

    /// <summary>The favourites button's state: on shows the favourite guns only.</summary>
    public bool isFavorite;

    /// <summary>Builds one cell (a <see cref="GunItem"/> on a rectangle); set by the scene.</summary>
    public Func<RectTransform>? cellTemplate;

    /// <summary>Loads the launcher; set by the scene.</summary>
    public Action? backToLauncher;

    /// <summary>The cells made so far (the list recycles them as it scrolls).</summary>
    public readonly List<GunItem> gunItems = new();

    /// <summary>The guns the list shows now, in order.</summary>
    public IReadOnlyList<GunData> Shown => shown;

    readonly List<GunData> shown = new();

    GunAsset? Catalogue => DataManager.Registered?.GetAsset<GunAsset>();
    static DataUser? User => DataManager.Registered?.GetData<DataUser>();
    ScreenInGame? Firing => UIManager.Registered?.GetScreen<ScreenInGame>();

    public override void OnInit()
    {
        base.OnInit();
        isFavorite = false;
        if (imgFavorite != null) imgFavorite.sprite = spriteFavorite;
    }

    public override void OnShow()
    {
        base.OnShow();
        if (GameManager.Registered?.player is { } p) p.gameObject.SetActive(false);
        InputManager.SetActive(false);
        if (RatePromptCount.TakeRatingPrompt(FrameworkStorage.Prefs)) UIManager.Instance.ShowPopup<RateUs>();
        if (btnPlay != null) btnPlay.interactable = Firing?.data != null;
        SpawnList();
    }

    public override void OnHide()
    {
        base.OnHide();
        if (GameManager.Registered?.player is { } p) p.gameObject.SetActive(true);
    }

    /// <summary>
    /// Binds the list to the guns shown (the first time, or when their number changed) or refreshes
    /// the visible cells' locks and counters.
    /// </summary>
    public void SpawnList()
    {
        if (scroll == null) return;
        int before = shown.Count;
        CollectShown();
        if (scroll.dataSource == null || before != shown.Count)
        {
            scroll.dataSource = this;
            scroll.ReloadData();
        }
        else scroll.RefreshVisible();
    }

    /// <summary>Binds the list afresh from the top (after the guns shown changed).</summary>
    public void RefreshList()
    {
        if (scroll == null) return;
        CollectShown();
        scroll.dataSource = this;
        scroll.ReloadData();
    }

    void CollectShown()
    {
        CollectGuns();
        objNoFavorite?.SetActive(isFavorite && shown.Count == 0);
    }

    void CollectGuns()
    {
        shown.Clear();
        GunAsset? catalogue = Catalogue;
        if (catalogue == null) return;
        if (!isFavorite)
        {
            shown.AddRange(catalogue.dataList);
            return;
        }
        if (User?.DataSave is not { } record) return;
        foreach (int type in record.gunFavoriteTypeList)
            if (catalogue.GetData(type) is { } gun) shown.Add(gun);
    }

    public int GetCellCount(ScrollView view) => shown.Count;

    public float GetCellSize(ScrollView view, int index) => CellHeight;

    public RectTransform CreateCell(ScrollView view)
    {
        RectTransform cell = cellTemplate!();
        if (cell.gameObject.GetComponent<GunItem>() is { } item) gunItems.Add(item);
        return cell;
    }

    public void FillCell(ScrollView view, RectTransform cell, int index)
    {
        if (index >= shown.Count) return;
        cell.gameObject.GetComponent<GunItem>()?.SetData(shown[index], Catalogue);
    }

    /// <summary>Shows the favourite guns only, or the whole catalogue again; the icon shows where the next press leads.</summary>
    public void OnBtnFavoriteClick()
    {
        isFavorite = !isFavorite;
        if (imgFavorite != null) imgFavorite.sprite = isFavorite ? spriteHome : spriteFavorite;
        Theme.Click();
        RefreshList();
    }

    public void OnBtnSettingClick()
    {
        PopupSetting? setting = UIManager.Instance.ShowPopup<PopupSetting>();
        Theme.Click();
        setting?.ShowMrec();
    }

    public void OnBtnNoAdsClick()
    {
        Theme.Click();
        UIManager.Instance.ShowPopup<PopupRemoveAds>();
    }

    public void OnBtnBackClick()
    {
        Theme.Click();
        backToLauncher?.Invoke();
    }

    /// <summary>Reopens the last gun on the firing screen; nothing before any gun was opened.</summary>
    public void OnBtnPlayClick()
    {
        if (Firing?.data is not { } last) return;
        UIManager ui = UIManager.Instance;
        ui.HideScreen<App.Framework.ScreenHome>();
        GameManager.Registered?.StartLevel();
        ui.ShowScreen<ScreenInGame>()?.SetData(last);
        Theme.Click();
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
        Theme.Click();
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
