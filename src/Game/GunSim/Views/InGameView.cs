using System.Collections.Immutable;
using System.Numerics;
using Zidir.Art;
using Zidir.Engine.Core;
using Zidir.Engine.Rendering;
using Zidir.Engine.UI;

namespace Zidir.GunSim.Views;

/// <summary>
/// Builds the firing screen (<see cref="ScreenInGame"/>): the header with Home, the gun's name,
/// the favourite star and settings; the ammunition row; the zoom button and slider; the fire-mode
/// toggles; info and video buttons; the fire button; the drawer of screen effects under the
/// header; and the white flash over everything.
/// </summary>
public static class InGameView
{
    public const string HomeLabel = "HOME", FireLabel = "FIRE";
    public static readonly ImmutableArray<string> ModeLabels = ["SINGLE", "BURST", "AUTO", "SHAKE"];

    /// <summary>The bullet icons of the ammunition row.</summary>
    public const int BulletIcons = 30;

    /// <summary>How far the slider widens (right) or narrows (left) the view, as a part of its size.</summary>
    public const float ExtraZoomRange = 0.4f;

    /// <summary>Where everything sits, in reference pixels of the 720x1280 portrait screen.</summary>
    static class Layout
    {
        static readonly Vector2 Top = new(0.5f, 1f), Bottom = new(0.5f, 0f), BottomLeft = new(0f, 0f), BottomRight = new(1f, 0f);
        static readonly Vector2 HeaderRight = new(1f, 0.5f), HeaderLeft = new(0f, 0.5f);
        const float SliderRowY = 600f, DrawerHeight = 130f, HeaderHeight = 130f, SideButtonY = 300f;

        public static readonly Placement Header = Placement.At(Top, new Vector2(720f, HeaderHeight));
        public static readonly Placement Home = Placement.Centered(HeaderLeft, new Vector2(140f, 70f), new Vector2(90f, 0f));
        public static readonly Placement Name = Placement.Centered(Placement.Middle, new Vector2(330f, 70f));
        public static readonly Placement Favorite = Placement.Centered(HeaderRight, Square(80f), new Vector2(-150f, 0f));
        public static readonly Placement FavoriteStar = Placement.Centered(Placement.Middle, Square(56f));
        public static readonly Placement Setting = Placement.Centered(HeaderRight, Square(80f), new Vector2(-55f, 0f));
        public const float HomeLabelSize = Theme.CompactSize;

        public static readonly Placement Zoom = Placement.Centered(BottomLeft, Square(90f), new Vector2(80f, SliderRowY));
        public static readonly Placement Slider = Placement.Centered(Bottom, new Vector2(460f, 24f), new Vector2(40f, SliderRowY));
        public static readonly Placement SliderHandle = Placement.Centered(Placement.Middle, new Vector2(48f, 60f));

        public static readonly Placement Modes = Placement.At(Bottom, new Vector2(680f, 80f), new Vector2(0f, 470f));
        static readonly Vector2 ModeSize = new(160f, 72f);
        public static readonly Placement ModeLabel = Placement.Centered(Placement.Middle, ModeSize);
        public const float ModeLabelSize = Theme.LabelSize;

        public static readonly Placement Info = Placement.Centered(BottomLeft, Square(100f), new Vector2(100f, SideButtonY));
        public static readonly Placement Ads = Placement.Centered(BottomRight, Square(100f), new Vector2(-100f, SideButtonY));
        public static readonly Placement Fire = Placement.Centered(Bottom, new Vector2(300f, 200f), new Vector2(0f, SideButtonY));
        public const float FireLabelSize = 56f;

        // The drawer hangs from the header's lower edge; closed, it is pushed up behind the header by its own height.
        public static readonly Placement Dock = Placement.At(Top, new Vector2(720f, 0f), new Vector2(0f, -HeaderHeight));
        public static readonly Placement Drawer = Placement.At(Top, new Vector2(420f, DrawerHeight), new Vector2(0f, DrawerHeight));
        public static readonly Placement DrawerButtons = Placement.Fill(10f, 10f, 10f, 10f);
        public static readonly Placement DrawerTab = Placement.Centered(Bottom, Square(76f), new Vector2(0f, -44f));

        public static readonly Placement Ammo = Placement.At(Top, new Vector2(680f, 100f), new Vector2(0f, -220f));
        // The counter: the icon ends at AmmoIconEnd (the bullet's picture sets its width, so it grows
        // to the left) and the count starts a gap after it.
        static readonly Vector2 AmmoIconEnd = new(0.45f, 0.5f), AmmoIconSize = new(40f, 80f), AmmoCountBox = new(240f, 90f);
        const float AmmoCountGap = 16f;

        public static readonly Placement AmmoIcon = new(AmmoIconEnd, AmmoIconEnd, new Vector2(1f, 0.5f), AmmoIconSize, Vector2.Zero);
        public static readonly Placement AmmoCount = Placement.Centered(AmmoIconEnd, AmmoCountBox, new Vector2(AmmoCountGap + AmmoCountBox.X / 2f, 0f));
        public const float AmmoCountSize = 60f;
        static readonly Vector2 BulletSize = new(20f, 60f);

        /// <summary>Slot <paramref name="i"/> of <paramref name="count"/> side by side across the parent.</summary>
        public static Placement Mode(int i, int count) => Placement.Centered(new Vector2((i + 0.5f) / count, 0.5f), ModeSize);

        public static Placement Bullet(int i, int count) => Placement.Centered(new Vector2((i + 0.5f) / count, 0.5f), BulletSize);

        static Vector2 Square(float side) => new(side, side);
    }

    /// <summary>The firing screen on <paramref name="canvas"/>; the screen filters go on <paramref name="filterHost"/>.</summary>
    public static ScreenInGame Build(Transform canvas, GameObject filterHost)
    {
        RectTransform root = UiBuild.Rect("ScreenInGame", canvas, Placement.Fill());
        ScreenInGame game = root.gameObject.AddComponent<ScreenInGame>();
        // Drawn in this order: the ammunition row, then the open drawer over it, then the header
        // the closed drawer rests behind.
        game.bulletUi = BuildBulletUi(root.transform);
        RectTransform group = UiBuild.Rect("GroupButton", root.transform, Placement.Fill());
        game.groupButton = group.gameObject;

        BuildDrawer(game, group.transform, filterHost);
        BuildHeader(game, root.transform);

        // Zoom: the button stays while zoomed in; the slider hides with the other controls.
        Button zoom = IconButtons.Make("BtnZoom", root.transform, Layout.Zoom, Theme.Blue, GunIcon.ZoomIn, game.OnBtnZoomClick);
        game.imgZoom = IconButtons.IconOf(zoom);
        game.spriteZoomIn = GunSimIcons.Get(GunIcon.ZoomOut);
        game.spriteZoomOut = GunSimIcons.Get(GunIcon.ZoomIn);
        game.slider = BuildSlider(group.transform);

        Toggle[] toggles = BuildModes(group.transform);
        (game.toggleSigle, game.toggleBurst, game.toggleAuto, game.toggleShake) = (toggles[0], toggles[1], toggles[2], toggles[3]);

        IconButtons.Make("BtnInfo", group.transform, Layout.Info, Theme.Steel, GunIcon.Info, game.OnBtnInfoClick);
        IconButtons.Make("BtnAds", group.transform, Layout.Ads, Theme.Steel, GunIcon.Video, game.OnBtnAdsClick);

        Button fire = UiBuild.Button("BtnFire", root.transform, Layout.Fire, Theme.FireButton.Sized(Layout.FireLabelSize), FireLabel, game.OnShootClick);
        fire.onPointerDown.AddListener(game.OnShootPress);
        fire.onPointerUp.AddListener(game.OnPressUp);

        game.imgFlash = UiBuild.FullImage("Flash", root.transform, PlateStyle.Flat(Theme.White.WithAlpha(0f)), raycast: false);
        return game;
    }

    static void BuildHeader(ScreenInGame game, Transform root)
    {
        Transform header = UiBuild.Panel("Header", root, Layout.Header, PlateStyle.Flat(Theme.HeaderSteel)).transform;
        UiBuild.Button("BtnHome", header, Layout.Home, Theme.PrimaryButton.Sized(Layout.HomeLabelSize), HomeLabel, game.OnBtnHomeClick);
        game.tmpName = UiBuild.Label("Name", header, Layout.Name, Theme.Highlight);
        Transform buttons = UiBuild.Rect("HeaderButtons", header, Placement.Fill()).transform;
        Button star = IconButtons.Make("BtnFavorite", buttons, Layout.Favorite, Theme.Steel, GunIcon.StarEmpty, game.OnBtnFavoriteClick);
        Image filled = UiBuild.Picture("Star", star.transform, Layout.FavoriteStar, GunSimIcons.Get(GunIcon.Star));
        filled.color = Theme.Gold;
        game.objStar = filled.gameObject;
        IconButtons.Make("BtnSetting", buttons, Layout.Setting, Theme.Blue, GunIcon.Gear, game.OnBtnSettingClick);
    }

    /// <summary>The fire modes side by side, the first on: a plate that lights up, under its label.</summary>
    static Toggle[] BuildModes(Transform parent)
    {
        RectTransform modes = UiBuild.Rect("Modes", parent, Layout.Modes);
        var toggleGroup = modes.gameObject.AddComponent<ToggleGroup>();
        var toggles = new Toggle[ModeLabels.Length];
        for (int i = 0; i < ModeLabels.Length; i++)
        {
            RectTransform rt = UiBuild.Rect("Toggle" + ModeLabels[i], modes.transform, Layout.Mode(i, ModeLabels.Length));
            Image back = UiBuild.Image(rt, Theme.Panel);
            Image lit = UiBuild.Image(UiBuild.Rect("On", rt.transform, Placement.Fill()), Theme.Plate(Theme.Orange), raycast: false);
            UiBuild.Label("Label", rt.transform, Layout.ModeLabel, Theme.OnPlate.Sized(Layout.ModeLabelSize), ModeLabels[i]);
            Toggle t = rt.gameObject.AddComponent<Toggle>();
            t.targetGraphic = back;
            t.graphic = lit;
            t.SetIsOnWithoutNotify(i == 0);
            t.group = toggleGroup;
            toggles[i] = t;
        }
        return toggles;
    }

    /// <summary>The extra zoom: a horizontal track beside the zoom button, from closer (left) to wider (right).</summary>
    static Slider BuildSlider(Transform parent)
    {
        RectTransform track = UiBuild.Rect("Slider", parent, Layout.Slider);
        Image trackImg = UiBuild.Image(track, Theme.Panel);
        Slider slider = track.gameObject.AddComponent<Slider>();
        slider.targetGraphic = trackImg;
        slider.handleRect = UiBuild.Panel("Handle", track.transform, Layout.SliderHandle, Theme.Plate(Theme.Gold));
        slider.minValue = -ExtraZoomRange;
        slider.maxValue = ExtraZoomRange;
        slider.value = 0f;
        return slider;
    }

    /// <summary>
    /// The drawer of screen effects hangs under the header: closed, it rests behind the header with
    /// only its tab showing; open, it slides down over the top of the view.
    /// </summary>
    static void BuildDrawer(ScreenInGame game, Transform parent, GameObject filterHost)
    {
        RectTransform dock = UiBuild.Rect("EffectDock", parent, Layout.Dock);
        RectTransform drawer = UiBuild.Panel("EffectDrawer", dock.transform, Layout.Drawer, Theme.Panel);
        RectTransform buttons = UiBuild.Rect("Buttons", drawer.transform, Layout.DrawerButtons);
        game.camEffect = EffectDrawerView.Build(buttons.transform, filterHost);
        game.rtfEffectButton = drawer;
        game.btnCamEffect = IconButtons.Make("BtnCamEffect", drawer.transform, Layout.DrawerTab, Theme.Blue, GunIcon.Cloud, game.OnBtnCamEffectClick);
    }

    /// <summary>The ammunition: a row of bullet icons, or (for big magazines) one icon with a count.</summary>
    static BulletUi BuildBulletUi(Transform parent)
    {
        RectTransform root = UiBuild.Rect("BulletUi", parent, Layout.Ammo);
        BulletUi ui = root.gameObject.AddComponent<BulletUi>();

        RectTransform counter = UiBuild.Rect("Counter", root.transform, Placement.Fill());
        ui.imgBullet = UiBuild.Picture("Icon", counter.transform, Layout.AmmoIcon, raycast: true);
        ui.tmpCout = UiBuild.Label("Count", counter.transform, Layout.AmmoCount, Theme.Highlight.Sized(Layout.AmmoCountSize).Aligned(TextAnchor.MiddleLeft));
        ui.objBulletUi = counter.gameObject;

        RectTransform row = UiBuild.Rect("Row", root.transform, Placement.Fill());
        for (int i = 0; i < BulletIcons; i++) ui.bulletList.Add(UiBuild.Picture("Bullet" + i, row.transform, Layout.Bullet(i, BulletIcons)));
        ui.objBulletList = row.gameObject;
        counter.gameObject.SetActive(false);
        return ui;
    }
}
