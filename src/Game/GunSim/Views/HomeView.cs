using System.Numerics;
using Zidir.Art;
using Zidir.Engine.Core;
using Zidir.Engine.Rendering;
using Zidir.Engine.UI;

namespace Zidir.GunSim.Views;

/// <summary>
/// Builds the gun list (<see cref="ScreenHome"/>): the header with the title, Back, Play, the
/// favourites filter, no-ads and settings buttons, the scrolling list of gun cells and the line
/// shown when no gun is a favourite.
/// </summary>
public static class HomeView
{
    public const string Title = "GUN SIMULATOR";
    public const string BackLabel = "BACK", PlayLabel = "PLAY", LockedLabel = "LOCKED", AmmoLabel = "AMMO";
    public const string NoFavoriteText = "No favourites yet.\nMark a gun with the star on its firing screen.";

    /// <summary>Where everything sits, in reference pixels of the 720x1280 portrait screen.</summary>
    static class Layout
    {
        static readonly Vector2 Top = new(0.5f, 1f), BottomLeft = new(0f, 0f), BottomRight = new(1f, 0f);
        static readonly Vector2 HeaderButton = new(140f, 70f);
        const float HeaderIcon = 76f, HeaderRowY = 55f;

        public static readonly Placement Header = Placement.At(Top, new Vector2(720f, 190f));
        public static readonly Placement Title = Placement.Centered(Top, new Vector2(600f, 80f), new Vector2(0f, -50f));
        public static readonly Placement Back = Placement.Centered(BottomLeft, HeaderButton, new Vector2(90f, HeaderRowY));
        public static readonly Placement Play = Placement.Centered(BottomLeft, HeaderButton, new Vector2(245f, HeaderRowY));
        public static readonly Placement Favorite = Icon(-250f), NoAds = Icon(-155f), Setting = Icon(-60f);
        /// <summary>The cells stretch across the list, so the list keeps them this far from the window's sides.</summary>
        const float ListSide = 20f;

        public static readonly Placement List = Placement.Fill(ListSide, 200f, ListSide, 130f);
        public const float ListSpacing = 14f;
        public static readonly Placement NoFavorite = Placement.Centered(new Vector2(0.5f, 0.7f), new Vector2(640f, 120f));
        public const float HeaderLabelSize = Theme.CompactSize;

        // The cells of the list.
        public static readonly Placement Cell = Placement.At(Placement.Middle, new Vector2(680f, ScreenHome.CellHeight));
        public static readonly Placement CellInner = Placement.Fill(8f, 8f, 8f, 8f);
        public static readonly Placement Gun = Placement.Centered(new Vector2(0.27f, 0.5f), new Vector2(330f, 170f));
        public static readonly Placement Name = Placement.Centered(new Vector2(0.77f, 0.66f), new Vector2(300f, 60f));
        public static readonly Placement AmmoNote = Placement.Centered(new Vector2(0.62f, 0.32f), new Vector2(90f, 50f));
        public static readonly Placement Ammo = Placement.Centered(new Vector2(0.8f, 0.32f), new Vector2(160f, 50f));

        /// <summary>The lock shades the picture only, so the name and magazine stay readable beside it.</summary>
        public static readonly Placement Lock = Placement.Fill(8f, 8f, 310f, 8f);
        public static readonly Placement Locked = Placement.Centered(new Vector2(0.5f, 0.64f), new Vector2(340f, 60f));
        public static readonly Placement Ads = Placement.Centered(new Vector2(0.5f, 0.34f), new Vector2(340f, 56f));

        static Placement Icon(float x) => Placement.Centered(BottomRight, new Vector2(HeaderIcon, HeaderIcon), new Vector2(x, HeaderRowY));
    }

    /// <summary>The gun list on <paramref name="canvas"/>; its Back leads nowhere until the scene sets <see cref="ScreenHome.backToLauncher"/>.</summary>
    public static ScreenHome Build(Transform canvas)
    {
        RectTransform root = UiBuild.FullImage("ScreenHome", canvas, PlateStyle.Flat(Theme.Night)).rectTransform;
        ScreenHome home = root.gameObject.AddComponent<ScreenHome>();
        Transform header = UiBuild.Panel("Header", root.transform, Layout.Header, PlateStyle.Flat(Theme.Steel)).transform;
        UiBuild.Label("Title", header, Layout.Title, Theme.ScreenTitle, Title);
        UiBuild.Button("BtnBack", header, Layout.Back, Theme.PrimaryButton.Sized(Layout.HeaderLabelSize), BackLabel, home.OnBtnBackClick);

        Button favorite = IconButtons.Make("BtnFavorite", header, Layout.Favorite, Theme.Gold, GunIcon.Star, home.OnBtnFavoriteClick);
        home.imgFavorite = IconButtons.IconOf(favorite);
        home.spriteFavorite = GunSimIcons.Get(GunIcon.Star);
        home.spriteHome = GunSimIcons.Get(GunIcon.House);
        IconButtons.Make("BtnNoAds", header, Layout.NoAds, Theme.Blue, GunIcon.NoAds, home.OnBtnNoAdsClick);
        IconButtons.Make("BtnSetting", header, Layout.Setting, Theme.Blue, GunIcon.Gear, home.OnBtnSettingClick);

        ScrollView scroll = UiBuild.Rect("Scroll", root.transform, Layout.List).gameObject.AddComponent<ScrollView>();
        scroll.spacing = Layout.ListSpacing;
        // A notch of the mouse wheel moves the list by one cell.
        scroll.scrollSensitivity = ScreenHome.CellHeight + Layout.ListSpacing;
        home.scroll = scroll;
        home.cellTemplate = BuildCell;
        Text none = UiBuild.Label("NoFavorite", root.transform, Layout.NoFavorite, Theme.Body, NoFavoriteText);
        none.gameObject.SetActive(false);
        home.objNoFavorite = none.gameObject;

        home.btnPlay = UiBuild.Button("BtnPlay", header, Layout.Play, Theme.FireButton.Sized(Layout.HeaderLabelSize), PlayLabel, home.OnBtnPlayClick);
        return home;
    }

    /// <summary>One cell of the list: the rarity board, the gun's picture, name and magazine, and the lock with the unlock count.</summary>
    static RectTransform BuildCell()
    {
        RectTransform cell = UiBuild.Rect("GunItem", null, Layout.Cell);
        GunItem item = cell.gameObject.AddComponent<GunItem>();
        Image board = cell.gameObject.AddComponent<Image>();
        item.imgBoard = board;
        Button button = cell.gameObject.AddComponent<Button>();
        button.targetGraphic = board;
        button.onClick.AddListener(item.OnBtnGunClick);

        UiBuild.Panel("Inner", cell.transform, Layout.CellInner, PlateStyle.Flat(Theme.Well), raycast: false);
        item.imgGun = UiBuild.Image(UiBuild.Rect("Gun", cell.transform, Layout.Gun), PlateStyle.Flat(Theme.White), raycast: false);

        item.tmpName = UiBuild.Label("Name", cell.transform, Layout.Name, Theme.Strong.Aligned(TextAnchor.MiddleLeft));
        UiBuild.Label("BulletIcon", cell.transform, Layout.AmmoNote, Theme.Caption, AmmoLabel);
        item.tmpBullet = UiBuild.Label("Bullet", cell.transform, Layout.Ammo, Theme.Highlight.Aligned(TextAnchor.MiddleLeft));

        RectTransform lockRt = UiBuild.Panel("Lock", cell.transform, Layout.Lock, PlateStyle.Flat(Theme.LockShade), raycast: false);
        UiBuild.Label("Locked", lockRt.transform, Layout.Locked, Theme.Strong.Sized(Theme.LargeSize), LockedLabel);
        item.tmpAds = UiBuild.Label("Ads", lockRt.transform, Layout.Ads, Theme.Highlight);
        item.objLock = lockRt.gameObject;
        return cell;
    }
}
