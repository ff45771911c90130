/*
 * Puts together the widget tree of each gun simulator popup in code and hands it to the popup's
 * component. A Build method first asks Frame for a backdrop and its content panel, adds the popup
 * component to the backdrop, then places titles, labels, pictures and buttons on the panel. Button
 * presses go straight to the component's methods, so the component has to exist before its buttons
 * are made. The nested layout classes hold positions as fractions of the parent and sizes in
 * pixels, and keep no state that changes. BuildAll runs the builders in a fixed order.
 */
using System.Collections.Immutable;
using System.Numerics;
using Zidir.App.Framework;
using Zidir.Art;
using Zidir.Engine.Core;
using Zidir.Engine.Rendering;
using Zidir.Engine.UI;

namespace Zidir.GunSim.Views;

/// <summary>
/// Builds the gun simulator's popups (settings, out of ammunition, no ads, unlock offer, free-gun
/// offer, win and lose) on the scene's canvas, in the look of its screens: a dimmed backdrop that
/// takes the presses, and a rounded panel (the part that pops in and out). Each popup is left
/// active; the screens' manager hides it when it initialises.
/// </summary>
public static class PopupViews
{
    /// <summary>
    /// CloseLabel is shared by the settings, no-ads and both offer popups, so a new wording shows
    /// in all four.
    /// </summary>
    public const string SettingTitle = "SETTINGS", RateLabel = "RATE US", CloseLabel = "CLOSE";
    public const string OutOfAmmoTitle = "OUT OF AMMO", OutOfAmmoNote = "Close to reload", ReloadLabel = "RELOAD";
    public const string RemoveAdsTitle = "NO ADS", RemoveAdsNote = "Play without interruptions", RemoveAdsLabel = "REMOVE ADS";
    public const string UnlockTitle = "UNLOCK GUN", UnlockLabel = "WATCH VIDEO";
    public const string FreeGunTitle = "FREE GUN", FreeLabel = "GET IT FREE";
    public const string WinTitle = "WELL DONE", NextLabel = "NEXT";
    public const string LoseTitle = "TRY AGAIN", ReplayLabel = "REPLAY", HomeLabel = "HOME";

    /// <summary>The settings rows' labels, in the order of <see cref="SettingSwitch"/>.</summary>
    public static readonly ImmutableArray<string> SwitchLabels = ["VIBRATION", "INFINITE AMMO", "TORCH BLINK", "EFFECTS"];

    /// <summary>What every popup shares: where panels sit and how titles and gun pictures are placed.</summary>
    static class Layout
    {
        /// <summary>Where the panels are centred: above the bottom ad rectangle (the lowest 520 of 1280 pixels).</summary>
        static readonly Vector2 PanelAnchor = new(0.5f, 0.66f);

        /// <summary>
        /// At 520 wide, a title leaves 20 pixels on either side of the narrowest panels, which are
        /// 560 wide.
        /// </summary>
        static readonly Vector2 TitleSize = new(520f, 76f);

        /// <summary>
        /// Panels grow equally up and down from the anchor, so height is limited by the ad
        /// rectangle. On a 1280-pixel canvas the centre is at about 845, and the tallest panel
        /// (640) reaches down to about 525, just above 520. A panel higher than about 649 would run
        /// into the ad.
        /// </summary>
        public static Placement Panel(Vector2 size) => Placement.Centered(PanelAnchor, size);

        /// <summary>A title or button centred at height <paramref name="y"/> (0 bottom, 1 top) of the panel.</summary>
        public static Placement Title(float y) => Placement.Centered(new Vector2(0.5f, y), TitleSize);

        /// <summary>
        /// Here x and y are fractions of the panel, while size is in pixels, so resizing a panel
        /// moves its rows apart or together without scaling them.
        /// </summary>
        public static Placement Row(float x, float y, Vector2 size) => Placement.Centered(new Vector2(x, y), size);

        /// <summary>
        /// These two fractions are tuned to the 640-pixel offer panel: the picture spans about 261
        /// to 481 from the bottom and the name about 200 to 260, so they nearly touch. A shorter
        /// panel would make them overlap.
        /// </summary>
        public static readonly Placement GunPicture = Placement.Centered(new Vector2(0.5f, 0.58f), new Vector2(420f, 220f));
        public static readonly Placement GunName = Placement.Centered(new Vector2(0.5f, 0.36f), new Vector2(540f, 60f));
    }

    static class SettingLayout
    {
        public static readonly Vector2 Size = new(620f, 620f);
        /// <summary>
        /// Rows go down from FirstRowY by RowStep, giving 0.74, 0.59, 0.44 and 0.29. On the
        /// 620-pixel panel a step is 93 pixels, which leaves 23 between labels 70 high. A fifth row
        /// would land at 0.14 and cover the buttons at 0.1, so adding one needs a new spacing.
        /// </summary>
        public const float TitleY = 0.9f, FirstRowY = 0.74f, RowStep = 0.15f, LabelX = 0.33f, SwitchX = 0.78f, ButtonsY = 0.1f;
        /// <summary>
        /// The switch takes its size from the art's own constants, so the box follows when the
        /// picture's dimensions change.
        /// </summary>
        public static readonly Vector2 LabelSize = new(340f, 70f), SwitchSize = new(GunSimPopupArt.SwitchWidth, GunSimPopupArt.SwitchHeight);
        /// <summary>
        /// The 0.29 here and the 0.71 of Close are repeated in the two-button entry of ButtonXs;
        /// change them together. The centres are about 260 pixels apart, leaving some 30 between
        /// buttons 230 wide.
        /// </summary>
        public static readonly Placement Rate = Placement.Centered(new Vector2(0.29f, ButtonsY), new Vector2(230f, 76f));
        public static readonly Placement Close = Placement.Centered(new Vector2(0.71f, ButtonsY), new Vector2(230f, 76f));

        /// <summary>Where the buttons' centres go: CLOSE alone in the middle once the rate button is gone.</summary>
        public static readonly ImmutableArray<ImmutableArray<float>> ButtonXs = [[0.5f], [0.29f, 0.71f]];
    }

    static class OutOfAmmoLayout
    {
        public static readonly Vector2 Size = new(560f, 380f);
        public const float TitleY = 0.78f;
        public static readonly Placement Note = Placement.Centered(new Vector2(0.5f, 0.55f), new Vector2(500f, 60f));
        public static readonly Placement Reload = Placement.Centered(new Vector2(0.5f, 0.22f), new Vector2(260f, 84f));
    }

    static class RemoveAdsLayout
    {
        public static readonly Vector2 Size = new(580f, 460f);
        public const float TitleY = 0.82f;
        public static readonly Placement Note = Placement.Centered(new Vector2(0.5f, 0.62f), new Vector2(520f, 60f));
        public const float NoteSize = Theme.CompactSize;
        public static readonly Placement Remove = Placement.Centered(new Vector2(0.5f, 0.4f), new Vector2(320f, 84f));
        public static readonly Placement Close = Placement.Centered(new Vector2(0.5f, 0.16f), new Vector2(240f, 72f));
    }

    /// <summary>The unlock and free-gun offers share one layout.</summary>
    static class OfferLayout
    {
        public static readonly Vector2 Size = new(620f, 640f);
        public const float TitleY = 0.88f;
        /// <summary>
        /// Take spans about 99 to 183 pixels from the panel's bottom and Close about 19 to 83, so
        /// the gap between the two press areas is only about 16 pixels.
        /// </summary>
        public static readonly Placement Take = Placement.Centered(new Vector2(0.5f, 0.22f), new Vector2(340f, 84f));
        public static readonly Placement Close = Placement.Centered(new Vector2(0.5f, 0.08f), new Vector2(240f, 64f));
        public const float CloseLabelSize = Theme.CompactSize;
    }

    static class ResultLayout
    {
        public static readonly Vector2 Size = new(560f, 360f);
        public const float TitleY = 0.72f, ButtonsY = 0.26f;
        /// <summary>
        /// Next stands alone in the middle, while Replay and Home share the same height as a pair.
        /// Their centres are about 235 pixels apart on the 560-pixel panel, so at 220 wide they
        /// have only 15 between them.
        /// </summary>
        public static readonly Placement Next = Placement.Centered(new Vector2(0.5f, ButtonsY), new Vector2(260f, 84f));
        public static readonly Placement Replay = Placement.Centered(new Vector2(0.29f, ButtonsY), new Vector2(220f, 84f));
        public static readonly Placement Home = Placement.Centered(new Vector2(0.71f, ButtonsY), new Vector2(220f, 84f));
    }

    public static PopupSetting BuildSetting(Transform canvas)
    {
        RectTransform content = Frame("PopupSetting", canvas, SettingLayout.Size, out RectTransform root);
        Transform panel = content.transform;
        PopupSetting popup = root.gameObject.AddComponent<PopupSetting>();
        Title(panel, SettingTitle, SettingLayout.TitleY);

        // The order must match SwitchLabels and the image assignments after the loop, because the
        // index alone ties a handler to its label and image. A handler without a label would throw
        // at SwitchLabels[i]; a label without a handler would simply get no row.
        Action[] handlers = [popup.OnBtnHapticClick, popup.OnBtnInfinityClick, popup.OnBtnFlashClick, popup.OnBtnEffectClick];
        var images = new Image[handlers.Length];
        for (int i = 0; i < handlers.Length; i++)
        {
            float y = SettingLayout.FirstRowY - i * SettingLayout.RowStep;
            UiBuild.Label("Label" + i, panel, Layout.Row(SettingLayout.LabelX, y, SettingLayout.LabelSize), Theme.Strong.Aligned(TextAnchor.MiddleLeft), SwitchLabels[i]);
            // No sprite is given here: the image is kept so that the popup, which receives an off
            // and an on sprite for each switch below, can show the right one.
            images[i] = UiBuild.Switch("Switch" + i, panel, Layout.Row(SettingLayout.SwitchX, y, SettingLayout.SwitchSize), handlers[i]);
        }
        (popup.imgHaptic, popup.imgInfinity, popup.imgFlash, popup.imgEffect) = (images[0], images[1], images[2], images[3]);
        (popup.spriteOffHaptic, popup.spriteOnHaptic) = SwitchSprites(SettingSwitch.Haptic);
        (popup.spriteOffInfinity, popup.spriteOnInfinity) = SwitchSprites(SettingSwitch.Infinity);
        (popup.spriteOffFlash, popup.spriteOnFlash) = SwitchSprites(SettingSwitch.Flash);
        (popup.spriteOffEffect, popup.spriteOnEffect) = SwitchSprites(SettingSwitch.Effect);

        Button rate = UiBuild.Button("BtnRateUs", panel, SettingLayout.Rate, Theme.GoldButton, RateLabel, popup.OnBtnRateClick);
        // The popup holds the whole button object, not just its component, so that the button can
        // be taken out of the row.
        popup.objBtnRateUs = rate.gameObject;
        Button close = UiBuild.Button("BtnClose", panel, SettingLayout.Close, Theme.CloseButton, CloseLabel, popup.OnBtnCloseClick);
        // This comes last because it needs both finished buttons. They are passed from left to
        // right, the order of the positions in ButtonXs.
        ButtonRow.On(content.gameObject, SettingLayout.ButtonsY, SettingLayout.ButtonXs, Rect(rate), Rect(close));
        return popup;
    }

    public static PopupOutOfBullet BuildOutOfAmmo(Transform canvas)
    {
        RectTransform content = Frame("PopupOutOfBullet", canvas, OutOfAmmoLayout.Size, out RectTransform root);
        Transform panel = content.transform;
        PopupOutOfBullet popup = root.gameObject.AddComponent<PopupOutOfBullet>();
        // The popup gets the panel and not the root, so what pops in and out leaves the backdrop
        // in place.
        popup.tfContent = content;
        Title(panel, OutOfAmmoTitle, OutOfAmmoLayout.TitleY);
        UiBuild.Label("Note", panel, OutOfAmmoLayout.Note, Theme.Body, OutOfAmmoNote);
        // RELOAD is wired to the close handler: this popup has no separate reload action, which is
        // why the note tells the user to close it.
        UiBuild.Button("BtnClose", panel, OutOfAmmoLayout.Reload, Theme.PrimaryButton, ReloadLabel, popup.OnBtnCloseClick);
        return popup;
    }

    public static PopupRemoveAds BuildRemoveAds(Transform canvas)
    {
        RectTransform content = Frame("PopupRemoveAds", canvas, RemoveAdsLayout.Size, out RectTransform root);
        Transform panel = content.transform;
        PopupRemoveAds popup = root.gameObject.AddComponent<PopupRemoveAds>();
        popup.tfContent = content;
        Title(panel, RemoveAdsTitle, RemoveAdsLayout.TitleY);
        UiBuild.Label("Note", panel, RemoveAdsLayout.Note, Theme.Body.Sized(RemoveAdsLayout.NoteSize), RemoveAdsNote);
        UiBuild.Button("BtnRemoveAds", panel, RemoveAdsLayout.Remove, Theme.OfferButton, RemoveAdsLabel, popup.OnBtnRemoveAdsClick);
        UiBuild.Button("BtnClose", panel, RemoveAdsLayout.Close, Theme.CloseButton, CloseLabel, popup.OnBtnCloseClick);
        return popup;
    }

    public static PopupUnlockWeapon BuildUnlockWeapon(Transform canvas)
    {
        RectTransform content = Frame("PopupUnlockWeapon", canvas, OfferLayout.Size, out RectTransform root);
        Transform panel = content.transform;
        PopupUnlockWeapon popup = root.gameObject.AddComponent<PopupUnlockWeapon>();
        popup.tfContent = content;
        (popup.imgGun, popup.tmpName) = Offer(panel, UnlockTitle);
        // The object name and label are all that differ in the buttons of the two offers; the
        // handlers belong to this popup.
        OfferButtons(panel, "BtnUnlock", UnlockLabel, popup.OnBtnUnlockClick, popup.OnBtnCloseClick);
        return popup;
    }

    public static PopupFreeGun BuildFreeGun(Transform canvas)
    {
        RectTransform content = Frame("PopupFreeGun", canvas, OfferLayout.Size, out RectTransform root);
        Transform panel = content.transform;
        PopupFreeGun popup = root.gameObject.AddComponent<PopupFreeGun>();
        (popup.imgGun, popup.tmpName) = Offer(panel, FreeGunTitle);
        OfferButtons(panel, "BtnFree", FreeLabel, popup.OnBtnFreeClick, popup.OnBtnCloseClick);
        return popup;
    }

    public static PopupWin BuildWin(Transform canvas)
    {
        RectTransform content = Frame("PopupWin", canvas, ResultLayout.Size, out RectTransform root);
        Transform panel = content.transform;
        PopupWin popup = root.gameObject.AddComponent<PopupWin>();
        Title(panel, WinTitle, ResultLayout.TitleY);
        UiBuild.Button("BtnNext", panel, ResultLayout.Next, Theme.OfferButton, NextLabel, popup.OnBtnNextClick);
        return popup;
    }

    public static PopupLose BuildLose(Transform canvas)
    {
        RectTransform content = Frame("PopupLose", canvas, ResultLayout.Size, out RectTransform root);
        Transform panel = content.transform;
        PopupLose popup = root.gameObject.AddComponent<PopupLose>();
        Title(panel, LoseTitle, ResultLayout.TitleY);
        UiBuild.Button("BtnReplay", panel, ResultLayout.Replay, Theme.OfferButton, ReplayLabel, popup.OnBtnReplayClick);
        UiBuild.Button("BtnHome", panel, ResultLayout.Home, Theme.PrimaryButton, HomeLabel, popup.OnBtnHomeClick);
        return popup;
    }

    /// <summary>Every popup of the gun simulator, in the order the screens' manager lists them.</summary>
    public static PopupBase[] BuildAll(Transform canvas) =>
        [BuildSetting(canvas), BuildOutOfAmmo(canvas), BuildRemoveAds(canvas), BuildUnlockWeapon(canvas), BuildFreeGun(canvas), BuildWin(canvas), BuildLose(canvas)];

    /// <summary>
    /// The ! is not a check at run time, so the caller must pass a component whose object has a
    /// RectTransform, as the buttons here do.
    /// </summary>
    static RectTransform Rect(Component c) => c.GetComponent<RectTransform>()!;

    /// <summary>
    /// The pair is off first, then on. Both are sprites, so a caller that unpacks them the other
    /// way round still compiles but shows its switch inverted.
    /// </summary>
    static (Sprite off, Sprite on) SwitchSprites(SettingSwitch which) =>
        (GunSimPopupArt.Switch(which, false), GunSimPopupArt.Switch(which, true));

    /// <summary>The full-screen dimmed backdrop named <paramref name="name"/> (<paramref name="root"/>) with its panel, which is returned.</summary>
    static RectTransform Frame(string name, Transform canvas, Vector2 size, out RectTransform root) =>
        UiBuild.PopupFrame(name, canvas, Theme.Backdrop, "Content", Layout.Panel(size), Theme.Panel, out root);

    /// <summary>
    /// The label is not handed back, so a title keeps the text given at build time unless this
    /// method is changed to return it.
    /// </summary>
    static void Title(Transform panel, string text, float y) => UiBuild.Label("Title", panel, Layout.Title(y), Theme.PopupTitle, text);

    // An offer's title, the gun's picture and its name.
    static (Image gun, Text name) Offer(Transform panel, string title)
    {
        Title(panel, title, OfferLayout.TitleY);
        // The picture and the name are created empty and returned, for the popup to fill with the
        // gun on offer; only the title is fixed here.
        Image gun = UiBuild.Picture("Gun", panel, Layout.GunPicture);
        Text name = UiBuild.Label("Name", panel, Layout.GunName, Theme.Strong.Sized(Theme.EmphasisSize));
        return (gun, name);
    }

    /// <summary>
    /// Both callbacks have the same type, so swapping take and close compiles and would make CLOSE
    /// accept the offer.
    /// </summary>
    static void OfferButtons(Transform panel, string takeName, string takeLabel, Action take, Action close)
    {
        UiBuild.Button(takeName, panel, OfferLayout.Take, Theme.OfferButton, takeLabel, take);
        UiBuild.Button("BtnClose", panel, OfferLayout.Close, Theme.CloseButton.Sized(OfferLayout.CloseLabelSize), CloseLabel, close);
    }
}
