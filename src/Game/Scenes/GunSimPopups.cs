/*
 * Assembles each popup the same way: Popup lays a dimmed root over the canvas and returns the
 * panel inside it, the popup's component goes on the root, and its texts, pictures and buttons go
 * on the panel. Clicks are wired to methods of that component, and widgets it needs later are
 * handed to it through its fields. BuildAll runs the builders and returns their popups as one
 * array, while BuildCamEffect is a separate entry that fills the firing screen's drawer. Rows
 * built in loops tie label, handler and image together by index alone, so those lists must stay in
 * step.
 */
using System.Numerics;
using Zidir.App.Framework;
using Zidir.Engine.Core;
using Zidir.Engine.Rendering;
using Zidir.Engine.UI;
using Zidir.GunSim;
using PopupLose = Zidir.GunSim.PopupLose;
using PopupWin = Zidir.GunSim.PopupWin;

using static Zidir.Scenes.GunSimWidgets;

namespace Zidir.Scenes;

/// <summary>
/// Builds the gun simulator's popups (settings, out of ammunition, no ads, unlock offer, free-gun
/// offer) on the scene's canvas, and the effect drawer's three buttons with the screen filters.
/// Portrait 720x1280, in the look of the gun simulator's screens: a dimmed backdrop that takes the
/// clicks, and a rounded panel in the middle (the part that pops in and out). Each popup is left
/// active; the screens' manager hides it when it initialises.
/// </summary>
public static class GunSimPopups
{
    /// <summary>
    /// CloseLabel is shared by the settings, no-ads, unlock and free-gun popups, so rewording it
    /// changes all four.
    /// </summary>
    public const string SettingTitle = "SETTINGS", RateLabel = "RATE US", CloseLabel = "CLOSE";
    public const string OutOfAmmoTitle = "OUT OF AMMO", ReloadLabel = "RELOAD";
    public const string RemoveAdsTitle = "NO ADS", RemoveAdsLabel = "REMOVE ADS";
    public const string UnlockTitle = "UNLOCK GUN", UnlockLabel = "WATCH VIDEO";
    public const string FreeGunTitle = "FREE GUN", FreeLabel = "GET IT FREE";
    public const string WinTitle = "WELL DONE", NextLabel = "NEXT";
    public const string LoseTitle = "TRY AGAIN", ReplayLabel = "REPLAY", HomeLabel = "HOME";

    /// <summary>The settings rows' labels, in the order of <see cref="SettingSwitch"/>.</summary>
    public static readonly string[] SwitchLabels = ["VIBRATION", "INFINITE AMMO", "TORCH BLINK", "EFFECTS"];

    /// <summary>The drawer buttons' labels, in the order of <see cref="ScreenWeather"/>.</summary>
    public static readonly string[] WeatherLabels = ["RAIN", "SMOKE", "SNOW"];


    // ---- the popups ----

    public static PopupSetting BuildSetting(Transform canvas)
    {
        // The component goes on the root and not on the panel, so hiding its object takes the
        // backdrop away together with the panel.
        RectTransform panel = Popup("PopupSetting", canvas, new Vector2(620f, 620f), out RectTransform root);
        PopupSetting popup = root.gameObject.AddComponent<PopupSetting>();
        Title(panel, SettingTitle, 0.9f);

        // Same order as SwitchLabels and as the images unpacked after the loop; moving one handler
        // alone would put a switch beside the wrong label. The array's length drives the loop, so
        // a fifth handler needs a fifth label too, or the label lookup runs out of range.
        Action[] handlers = [popup.OnBtnHapticClick, popup.OnBtnInfinityClick, popup.OnBtnFlashClick, popup.OnBtnEffectClick];
        var images = new Image[handlers.Length];
        for (int i = 0; i < handlers.Length; i++)
        {
            // Each row steps down 0.15 of the 620-unit panel, which is 93 units: i = 0 to 3 gives
            // 0.74, 0.59, 0.44 and 0.29. With labels 70 high that leaves 23 between rows; a fifth
            // row, at 0.14, would run into the buttons centred on 0.1.
            float y = 0.74f - i * 0.15f;
            Label("Label" + i, panel, new Vector2(0.33f, y), new Vector2(340f, 70f), SwitchLabels[i], 32f, Pale, bold: true, TextAnchor.MiddleLeft);
            RectTransform rt = Centered(RectTransform.Create("Switch" + i, panel.transform), new Vector2(0.78f, y), new Vector2(GunSimPopupArt.SwitchWidth, GunSimPopupArt.SwitchHeight));
            // The image gets no sprite in this loop. The popup receives it below along with an off
            // and an on sprite for the same setting.
            Image img = rt.gameObject.AddComponent<Image>();
            img.preserveAspect = true;
            Button b = rt.gameObject.AddComponent<Button>();
            b.targetGraphic = img;
            b.onClick.AddListener(handlers[i]);
            images[i] = img;
        }
        (popup.imgHaptic, popup.imgInfinity, popup.imgFlash, popup.imgEffect) = (images[0], images[1], images[2], images[3]);
        (popup.spriteOffHaptic, popup.spriteOnHaptic) = SwitchSprites(SettingSwitch.Haptic);
        (popup.spriteOffInfinity, popup.spriteOnInfinity) = SwitchSprites(SettingSwitch.Infinity);
        (popup.spriteOffFlash, popup.spriteOnFlash) = SwitchSprites(SettingSwitch.Flash);
        (popup.spriteOffEffect, popup.spriteOnEffect) = SwitchSprites(SettingSwitch.Effect);

        // The label takes the dark panel colour because the default white would read poorly on
        // gold.
        Button rate = PlateButton("BtnRateUs", panel, new Vector2(0.29f, 0.1f), new Vector2(230f, 76f), RateLabel, Gold, labelColor: Panel);
        rate.onClick.AddListener(popup.OnBtnRateClick);
        // The popup also holds the button's object, not just its click, so it can reach the whole
        // button.
        popup.objBtnRateUs = rate.gameObject;
        PlateButton("BtnClose", panel, new Vector2(0.71f, 0.1f), new Vector2(230f, 76f), CloseLabel, CloseTint).onClick.AddListener(popup.OnBtnCloseClick);
        return popup;
    }

    /// <summary>
    /// Has a single button, labelled as a reload but wired to the popup's close handler: closing is
    /// what the note tells the player to do.
    /// </summary>
    public static PopupOutOfBullet BuildOutOfAmmo(Transform canvas)
    {
        RectTransform panel = Popup("PopupOutOfBullet", canvas, new Vector2(560f, 380f), out RectTransform root);
        PopupOutOfBullet popup = root.gameObject.AddComponent<PopupOutOfBullet>();
        // The panel is passed, not the full-screen root, so what the popup does to its content
        // leaves the backdrop alone.
        popup.tfContent = panel;
        Title(panel, OutOfAmmoTitle, 0.78f);
        Label("Note", panel, new Vector2(0.5f, 0.55f), new Vector2(500f, 60f), "Close to reload", 32f, Pale);
        PlateButton("BtnClose", panel, new Vector2(0.5f, 0.22f), new Vector2(260f, 84f), ReloadLabel, ButtonTint).onClick.AddListener(popup.OnBtnCloseClick);
        return popup;
    }

    /// <summary>
    /// Stacks the offer above the way out. In the 460-unit panel the offer button spans 142 to 226
    /// from the bottom and the close button about 38 to 110, so some 32 units keep the two apart.
    /// </summary>
    public static PopupRemoveAds BuildRemoveAds(Transform canvas)
    {
        RectTransform panel = Popup("PopupRemoveAds", canvas, new Vector2(580f, 460f), out RectTransform root);
        PopupRemoveAds popup = root.gameObject.AddComponent<PopupRemoveAds>();
        popup.tfContent = panel;
        Title(panel, RemoveAdsTitle, 0.82f);
        Label("Note", panel, new Vector2(0.5f, 0.62f), new Vector2(520f, 60f), "Play without interruptions", 30f, Pale);
        PlateButton("BtnRemoveAds", panel, new Vector2(0.5f, 0.4f), new Vector2(320f, 84f), RemoveAdsLabel, OfferTint).onClick.AddListener(popup.OnBtnRemoveAdsClick);
        PlateButton("BtnClose", panel, new Vector2(0.5f, 0.16f), new Vector2(240f, 72f), CloseLabel, CloseTint).onClick.AddListener(popup.OnBtnCloseClick);
        return popup;
    }

    /// <summary>
    /// Leaves the gun's picture and name blank and hands both widgets to the popup, so one popup
    /// object can present different guns.
    /// </summary>
    public static PopupUnlockWeapon BuildUnlockWeapon(Transform canvas)
    {
        RectTransform panel = Popup("PopupUnlockWeapon", canvas, new Vector2(620f, 640f), out RectTransform root);
        PopupUnlockWeapon popup = root.gameObject.AddComponent<PopupUnlockWeapon>();
        popup.tfContent = panel;
        Title(panel, UnlockTitle, 0.88f);
        popup.imgGun = GunPicture(panel, new Vector2(0.5f, 0.58f));
        // The spacing is tight: on the 640-unit panel the picture's box ends at 261.2 from the
        // bottom and this text's box starts at 260.4. Making either taller means moving one of
        // them.
        popup.tmpName = Label("Name", panel, new Vector2(0.5f, 0.36f), new Vector2(540f, 60f), "", 34f, Pale, bold: true);
        PlateButton("BtnUnlock", panel, new Vector2(0.5f, 0.22f), new Vector2(340f, 84f), UnlockLabel, OfferTint).onClick.AddListener(popup.OnBtnUnlockClick);
        // Lower and with smaller type than the other close buttons, as only 98.8 units remain
        // beneath the unlock button; it spans 19.2 to 83.2.
        PlateButton("BtnClose", panel, new Vector2(0.5f, 0.08f), new Vector2(240f, 64f), CloseLabel, CloseTint, 30f).onClick.AddListener(popup.OnBtnCloseClick);
        return popup;
    }

    /// <summary>
    /// Repeats the unlock popup's geometry number for number without sharing code, so a layout
    /// change meant for both has to be made in both builders.
    /// </summary>
    public static PopupFreeGun BuildFreeGun(Transform canvas)
    {
        RectTransform panel = Popup("PopupFreeGun", canvas, new Vector2(620f, 640f), out RectTransform root);
        PopupFreeGun popup = root.gameObject.AddComponent<PopupFreeGun>();
        Title(panel, FreeGunTitle, 0.88f);
        popup.imgGun = GunPicture(panel, new Vector2(0.5f, 0.58f));
        popup.tmpName = Label("Name", panel, new Vector2(0.5f, 0.36f), new Vector2(540f, 60f), "", 34f, Pale, bold: true);
        PlateButton("BtnFree", panel, new Vector2(0.5f, 0.22f), new Vector2(340f, 84f), FreeLabel, OfferTint).onClick.AddListener(popup.OnBtnFreeClick);
        PlateButton("BtnClose", panel, new Vector2(0.5f, 0.08f), new Vector2(240f, 64f), CloseLabel, CloseTint, 30f).onClick.AddListener(popup.OnBtnCloseClick);
        return popup;
    }

    /// <summary>
    /// Offers one way on: the backdrop covers the screen behind, which leaves the next button as
    /// the control to press.
    /// </summary>
    public static PopupWin BuildWin(Transform canvas)
    {
        RectTransform panel = Popup("PopupWin", canvas, new Vector2(560f, 360f), out RectTransform root);
        PopupWin popup = root.gameObject.AddComponent<PopupWin>();
        Title(panel, WinTitle, 0.72f);
        PlateButton("BtnNext", panel, new Vector2(0.5f, 0.26f), new Vector2(260f, 84f), NextLabel, OfferTint).onClick.AddListener(popup.OnBtnNextClick);
        return popup;
    }

    /// <summary>
    /// Like the win popup in size and title position, but with two buttons side by side. On the
    /// 560-unit width they span 52.4 to 272.4 and 287.6 to 507.6, so the gap is about 15 and the
    /// labels cannot get wider plates without moving the anchors.
    /// </summary>
    public static PopupLose BuildLose(Transform canvas)
    {
        RectTransform panel = Popup("PopupLose", canvas, new Vector2(560f, 360f), out RectTransform root);
        PopupLose popup = root.gameObject.AddComponent<PopupLose>();
        Title(panel, LoseTitle, 0.72f);
        PlateButton("BtnReplay", panel, new Vector2(0.29f, 0.26f), new Vector2(220f, 84f), ReplayLabel, OfferTint).onClick.AddListener(popup.OnBtnReplayClick);
        PlateButton("BtnHome", panel, new Vector2(0.71f, 0.26f), new Vector2(220f, 84f), HomeLabel, ButtonTint).onClick.AddListener(popup.OnBtnHomeClick);
        return popup;
    }

    /// <summary>Every popup of the gun simulator, in the order the screens' manager lists them.</summary>
    public static PopupBase[] BuildAll(Transform canvas) =>
        [BuildSetting(canvas), BuildOutOfAmmo(canvas), BuildRemoveAds(canvas), BuildUnlockWeapon(canvas), BuildFreeGun(canvas), BuildWin(canvas), BuildLose(canvas)];

    // ---- the screen effects ----

    /// <summary>
    /// Fills <paramref name="drawerParent"/> (the firing screen's drawer panel) with the rain, smoke
    /// and snow buttons side by side, and puts the three filters, switched off, on
    /// <paramref name="filterHost"/> (the scene's main camera object or another object of the scene).
    /// The returned component lives on the drawer panel.
    /// </summary>
    public static CamEffect BuildCamEffect(Transform drawerParent, GameObject filterHost)
    {
        // The filters live on another object than this component, which keeps references to them;
        // the host must therefore stay alive as long as the drawer is used.
        CamEffect fx = drawerParent.gameObject.AddComponent<CamEffect>();
        fx.rain = Filter<RainFilter>(filterHost);
        fx.smoke = Filter<FogSmokeFilter>(filterHost);
        fx.snow = Filter<SnowFilter>(filterHost);

        // Listed in the order of ScreenWeather, because the loop casts the index to that enum and
        // also uses it for WeatherLabels.
        Action[] handlers = [fx.OnBtnRainClick, fx.OnBtnSmokeClick, fx.OnBtnSnownClick];
        var images = new Image[handlers.Length];
        for (int i = 0; i < handlers.Length; i++)
        {
            var which = (ScreenWeather)i;
            RectTransform cell = RectTransform.Create("Btn" + which, drawerParent);
            // Each cell takes an equal share of the width: for i = 1 it runs from 1/3 to 2/3. The
            // cast to float comes before the division, since whole-number division would give 0
            // for every left edge.
            cell.anchorMin = new Vector2((float)i / handlers.Length, 0f);
            cell.anchorMax = new Vector2((float)(i + 1) / handlers.Length, 1f);
            // With stretched anchors a negative size shrinks the cell, here by 12 units each way,
            // which leaves a 12-unit gap between neighbours.
            cell.sizeDelta = new Vector2(-12f, -12f);
            cell.anchoredPosition = Vector2.Zero;
            // The inset of 30 matches the height of the label below, so icon and text do not
            // overlap.
            RectTransform iconRt = RectTransform.Create("Icon", cell.transform).Stretch(0f, 0f, 0f, 30f);
            Image img = iconRt.gameObject.AddComponent<Image>();
            img.preserveAspect = true;
            // Starts with the unselected picture to agree with the filters, which start switched
            // off.
            img.sprite = GunSimPopupArt.Weather(which, false);
            Button b = cell.gameObject.AddComponent<Button>();
            // The cell has no image of its own, so the icon in it serves as the button's graphic.
            b.targetGraphic = img;
            b.onClick.AddListener(handlers[i]);
            Text label = Label("Label", cell, new Vector2(0.5f, 0f), new Vector2(140f, 30f), WeatherLabels[i], 22f, Pale, bold: true);
            // Label centres its pivot, which would leave half of the 30-unit text hanging below
            // the cell. Moving the pivot to the bottom edge makes the text stand on that edge.
            label.rectTransform.pivot = new Vector2(0.5f, 0f);
            label.raycastTarget = false;
            images[i] = img;
        }
        (fx.imgRain, fx.imgSmoke, fx.imgSnow) = (images[0], images[1], images[2]);
        (fx.spriteRainNormal, fx.spriteRainSelect) = (GunSimPopupArt.Weather(ScreenWeather.Rain, false), GunSimPopupArt.Weather(ScreenWeather.Rain, true));
        (fx.spriteSmokeNormal, fx.spriteSmokeSelect) = (GunSimPopupArt.Weather(ScreenWeather.Smoke, false), GunSimPopupArt.Weather(ScreenWeather.Smoke, true));
        (fx.spriteSnowNormal, fx.spriteSnowSelect) = (GunSimPopupArt.Weather(ScreenWeather.Snow, false), GunSimPopupArt.Weather(ScreenWeather.Snow, true));
        return fx;
    }

    /// <summary>
    /// Adds the filter disabled, so building the drawer leaves the picture unchanged until
    /// something enables one.
    /// </summary>
    static T Filter<T>(GameObject host) where T : ScreenFilter, new()
    {
        T filter = host.AddComponent<T>();
        filter.enabled = false;
        return filter;
    }

    // ---- widgets ----

    static (Sprite off, Sprite on) SwitchSprites(SettingSwitch which) =>
        (GunSimPopupArt.Switch(which, false), GunSimPopupArt.Switch(which, true));

    /// <summary>
    /// A full-screen dimmed backdrop named <paramref name="name"/> (<paramref name="root"/>) with a
    /// panel, which is returned. The panel sits in the upper part of the screen, clear of the ad
    /// rectangle that may show at the bottom while a popup is up.
    /// </summary>
    static RectTransform Popup(string name, Transform canvas, Vector2 size, out RectTransform root)
    {
        // Stretched over the canvas and parent of the panel, so both share one lifetime and the
        // panel draws over the dimming.
        root = RectTransform.Create(name, canvas).Stretch();
        root.gameObject.AddComponent<Image>().color = Dim;
        // On a 1280-high canvas the centre lies at 844.8, so a 640-high panel reaches down to
        // 524.8. One taller than about 649 would enter the lowest 520.
        RectTransform panel = Centered(RectTransform.Create("Content", root.transform), PanelAnchor, size);
        Plate(panel, Panel);
        return panel;
    }

    /// <summary>Where the popups' panels are centred: above the bottom ad rectangle (the lowest 520 of 1280 pixels).</summary>
    static readonly Vector2 PanelAnchor = new(0.5f, 0.66f);

    /// <summary>
    /// The fixed width of 520 fits the narrowest panel, 560, with 20 to spare on each side; only
    /// the height varies by popup.
    /// </summary>
    static void Title(RectTransform panel, string text, float y) =>
        Label("Title", panel, new Vector2(0.5f, y), new Vector2(520f, 76f), text, 48f, Gold, bold: true);

    /// <summary>
    /// An empty picture box that keeps the proportions of whatever sprite it is given, so long and
    /// short guns both fit in 420 by 220 undistorted.
    /// </summary>
    static Image GunPicture(RectTransform panel, Vector2 anchor)
    {
        RectTransform rt = Centered(RectTransform.Create("Gun", panel.transform), anchor, new Vector2(420f, 220f));
        Image img = rt.gameObject.AddComponent<Image>();
        img.preserveAspect = true;
        img.raycastTarget = false;
        return img;
    }

}
