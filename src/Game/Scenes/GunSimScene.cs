using System.Numerics;
using Zidir.App.Framework;
using Zidir.App.Services;
using Zidir.Art;
using Zidir.Engine.Content;
using Zidir.Engine.Core;
using Zidir.Engine.Rendering;
using Zidir.Engine.UI;
using Zidir.GunSim;
using Player = Zidir.GunSim.Player;
using ScreenHome = Zidir.GunSim.ScreenHome;

using static Zidir.Scenes.GunSimWidgets;

namespace Zidir.Scenes;

/// <summary>
/// Scene 2, the gun simulator (portrait): the gun list and the firing screen over the gun held by
/// the player, with the catalogue, the user record, the shake detector and the screens' manager.
/// Each load starts with the player's default options. The back key does nothing here.
/// </summary>
public sealed class GunSimScene : Scene
{
    public const string Name = "GunSim";
    public const string Title = "GUN SIMULATOR";
    public const string BackLabel = "BACK", HomeLabel = "HOME", FireLabel = "FIRE";
    public static readonly string[] ModeLabels = ["SINGLE", "BURST", "AUTO", "SHAKE"];
    public const int BulletIcons = 30;
    public const string PlayLabel = "PLAY";
    public const string NoFavoriteText = "No favourites yet.\nMark a gun with the star on its firing screen.";
    public const float SliderRowY = 600f;
    public const float ExtraZoomRange = 0.4f, DrawerHeight = 130f, CameraY = -0.6f;


    protected override void Build()
    {
        Screen.orientation = ScreenOrientation.Portrait;
        ArtLibrary.EnsurePainted();
        GunSounds.EnsureRegistered();
        WeaponTemplates.EnsureRegistered();
        GunSimIcons.EnsureAmmoPainted();
        AppServices.EnsureCreated();
        Camera2D camera = SceneUi.Camera(Backdrop);
        // The view looks a little below the gun, so the gun sits between the ammunition row and the controls.
        camera.transform.position = new Vector3(0f, CameraY, camera.transform.position.Z);
        // Bullets leave through trigger walls just outside the widest view the zoom slider allows.
        float reach = camera.orthographicSize * (1f + ExtraZoomRange);
        var walls = new GameObject("Walls");
        walls.transform.position = new Vector3(0f, CameraY, 0f);
        Wall.AroundView(walls.transform, reach * ScreenState.PortraitReference.X / ScreenState.PortraitReference.Y, reach);

        var manager = new GameObject("GameManager").AddComponent<GameManager>();
        var playerGo = new GameObject("Player");
        playerGo.transform.position = new Vector3(0f, Player.RestHeight, 0f);
        Player player = playerGo.AddComponent<Player>();
        player.OnInit();
        manager.player = player;

        var dataGo = new GameObject("DataManager");
        DataUser user = dataGo.AddComponent<DataUser>();
        DataManager data = dataGo.AddComponent<DataManager>();
        GunAsset? catalogue = GunAsset.Load();
        data.assetsList = [catalogue];
        data.gameDatasList = [user];

        var detector = new GameObject("InputManager").AddComponent<InputManager>();
        detector.player = player;

        Canvas canvas = SceneUi.Canvas("Canvas");
        ScreenHome home = BuildHome(canvas.transform);
        ScreenInGame game = BuildInGame(canvas.transform, camera.gameObject);
        PopupBase[] popups = GunSimPopups.BuildAll(canvas.transform);
        RateUs rateUs = RateUsView.Create(canvas.transform);

        var ui = canvas.gameObject.AddComponent<UIManager>();
        ui.arrScreens = [home, game];
        ui.arrPopups = [.. popups, rateUs];
        player.view = game;
    }

    ScreenHome BuildHome(Transform canvas)
    {
        RectTransform root = Full("ScreenHome", canvas, Backdrop);
        ScreenHome home = root.gameObject.AddComponent<ScreenHome>();
        RectTransform header = RectTransform.Create("Header", root.transform).Place(new Vector2(0.5f, 1f), new Vector2(720f, 190f));
        header.gameObject.AddComponent<Image>().color = Panel;
        Label("Title", header.transform, new Vector2(0.5f, 1f), new Vector2(600f, 80f), Title, 44f, Gold, bold: true)
            .rectTransform.anchoredPosition = new Vector2(0f, -50f);
        Button back = PlateButton("BtnBack", header.transform, new Vector2(0f, 0f), new Vector2(140f, 70f), BackLabel, ButtonTint, 30f);
        back.GetComponent<RectTransform>()!.anchoredPosition = new Vector2(90f, 55f);
        back.onClick.AddListener(home.OnBtnBackClick);
        home.backToLauncher = static () => SceneManager.Load(HomeScene.Name);

        Button favorite = IconButton("BtnFavorite", header.transform, new Vector2(1f, 0f), new Vector2(-250f, 55f), GunIcon.Star, Gold, 76f);
        favorite.onClick.AddListener(home.OnBtnFavoriteClick);
        home.imgFavorite = favorite.transform.Find("Icon")!.gameObject.GetComponent<Image>();
        home.spriteFavorite = GunSimIcons.Get(GunIcon.Star);
        home.spriteHome = GunSimIcons.Get(GunIcon.House);
        IconButton("BtnNoAds", header.transform, new Vector2(1f, 0f), new Vector2(-155f, 55f), GunIcon.NoAds, ButtonTint, 76f)
            .onClick.AddListener(home.OnBtnNoAdsClick);
        IconButton("BtnSetting", header.transform, new Vector2(1f, 0f), new Vector2(-60f, 55f), GunIcon.Gear, ButtonTint, 76f)
            .onClick.AddListener(home.OnBtnSettingClick);

        RectTransform viewport = RectTransform.Create("Scroll", root.transform).Stretch(0f, 200f, 0f, 130f);
        ScrollView scroll = viewport.gameObject.AddComponent<ScrollView>();
        scroll.spacing = 14f;
        home.scroll = scroll;
        home.cellTemplate = () => BuildCell();
        Text none = Label("NoFavorite", root.transform, new Vector2(0.5f, 0.7f), new Vector2(640f, 120f), NoFavoriteText, 32f, Pale);
        none.gameObject.SetActive(false);
        home.objNoFavorite = none.gameObject;

        Button play = PlateButton("BtnPlay", header.transform, new Vector2(0f, 0f), new Vector2(140f, 70f), PlayLabel, FireTint, 30f);
        play.GetComponent<RectTransform>()!.anchoredPosition = new Vector2(245f, 55f);
        play.onClick.AddListener(home.OnBtnPlayClick);
        home.btnPlay = play;
        return home;
    }

    static RectTransform BuildCell()
    {
        RectTransform cell = RectTransform.Create("GunItem").Place(new Vector2(0.5f, 0.5f), new Vector2(680f, ScreenHome.CellHeight));
        GunItem item = cell.gameObject.AddComponent<GunItem>();
        Image board = cell.gameObject.AddComponent<Image>();
        item.imgBoard = board;
        Button button = cell.gameObject.AddComponent<Button>();
        button.targetGraphic = board;
        button.onClick.AddListener(item.OnBtnGunClick);

        RectTransform inner = RectTransform.Create("Inner", cell.transform).Stretch(8f, 8f, 8f, 8f);
        inner.gameObject.AddComponent<Image>().color = new Color(0.08f, 0.1f, 0.14f, 0.85f);
        inner.gameObject.GetComponent<Image>()!.raycastTarget = false;

        RectTransform gun = RectTransform.Create("Gun", cell.transform).Place(new Vector2(0.27f, 0.5f), new Vector2(330f, 170f));
        gun.pivot = new Vector2(0.5f, 0.5f);
        Image gunImg = gun.gameObject.AddComponent<Image>();
        gunImg.raycastTarget = false;
        item.imgGun = gunImg;

        item.tmpName = Label("Name", cell.transform, new Vector2(0.77f, 0.66f), new Vector2(300f, 60f), "", 32f, Pale, bold: true, TextAnchor.MiddleLeft);
        Label("BulletIcon", cell.transform, new Vector2(0.62f, 0.32f), new Vector2(90f, 50f), "AMMO", 24f, Pale);
        item.tmpBullet = Label("Bullet", cell.transform, new Vector2(0.8f, 0.32f), new Vector2(160f, 50f), "", 34f, Gold, bold: true, TextAnchor.MiddleLeft);

        // The lock shades the picture only, so the name and magazine stay readable beside it.
        RectTransform lockRt = RectTransform.Create("Lock", cell.transform).Stretch(8f, 8f, 310f, 8f);
        Image shade = lockRt.gameObject.AddComponent<Image>();
        shade.color = new Color(0f, 0f, 0f, 0.62f);
        shade.raycastTarget = false;
        Label("Locked", lockRt.transform, new Vector2(0.5f, 0.64f), new Vector2(340f, 60f), "LOCKED", 40f, Pale, bold: true);
        item.tmpAds = Label("Ads", lockRt.transform, new Vector2(0.5f, 0.34f), new Vector2(340f, 56f), "", 34f, Gold, bold: true);
        item.objLock = lockRt.gameObject;
        foreach (Text t in cell.gameObject.GetComponentsInChildren<Text>()) t.raycastTarget = false;
        return cell;
    }

    ScreenInGame BuildInGame(Transform canvas, GameObject filterHost)
    {
        RectTransform root = RectTransform.Create("ScreenInGame", canvas).Stretch();
        ScreenInGame game = root.gameObject.AddComponent<ScreenInGame>();
        var group = RectTransform.Create("GroupButton", root.transform).Stretch();
        game.groupButton = group.gameObject;

        BuildDrawer(game, group.transform, filterHost);

        RectTransform header = RectTransform.Create("Header", root.transform).Place(new Vector2(0.5f, 1f), new Vector2(720f, 130f));
        header.gameObject.AddComponent<Image>().color = Color.FromBytes(33, 41, 56);
        Button homeBtn = PlateButton("BtnHome", header.transform, new Vector2(0f, 0.5f), new Vector2(140f, 70f), HomeLabel, ButtonTint, 30f);
        homeBtn.GetComponent<RectTransform>()!.anchoredPosition = new Vector2(90f, 0f);
        homeBtn.onClick.AddListener(game.OnBtnHomeClick);
        game.tmpName = Label("Name", header.transform, new Vector2(0.5f, 0.5f), new Vector2(330f, 70f), "", 34f, Gold, bold: true);
        var headerGroup = RectTransform.Create("HeaderButtons", header.transform).Stretch();
        Button star = IconButton("BtnFavorite", headerGroup.transform, new Vector2(1f, 0.5f), new Vector2(-150f, 0f), GunIcon.StarEmpty, Panel, 80f);
        star.onClick.AddListener(game.OnBtnFavoriteClick);
        Image filled = Icon("Star", star.transform, GunIcon.Star, 56f);
        filled.color = Gold;
        game.objStar = filled.gameObject;
        IconButton("BtnSetting", headerGroup.transform, new Vector2(1f, 0.5f), new Vector2(-55f, 0f), GunIcon.Gear, ButtonTint, 80f)
            .onClick.AddListener(game.OnBtnSettingClick);

        game.bulletUi = BuildBulletUi(root.transform);

        // Zoom: the button stays while zoomed in; the slider hides with the other controls.
        Button zoom = IconButton("BtnZoom", root.transform, new Vector2(0f, 0f), new Vector2(80f, SliderRowY), GunIcon.ZoomIn, ButtonTint, 90f);
        zoom.onClick.AddListener(game.OnBtnZoomClick);
        game.imgZoom = zoom.transform.Find("Icon")!.gameObject.GetComponent<Image>();
        game.spriteZoomIn = GunSimIcons.Get(GunIcon.ZoomOut);
        game.spriteZoomOut = GunSimIcons.Get(GunIcon.ZoomIn);
        game.slider = BuildSlider(group.transform);

        // Fire-mode toggles.
        RectTransform modes = RectTransform.Create("Modes", group.transform).Place(new Vector2(0.5f, 0f), new Vector2(680f, 80f), new Vector2(0f, 470f));
        var toggleGroup = modes.gameObject.AddComponent<ToggleGroup>();
        var toggles = new Toggle[ModeLabels.Length];
        for (int i = 0; i < ModeLabels.Length; i++)
        {
            RectTransform rt = RectTransform.Create("Toggle" + ModeLabels[i], modes.transform).Place(new Vector2((i + 0.5f) / ModeLabels.Length, 0.5f), new Vector2(160f, 72f));
            rt.pivot = new Vector2(0.5f, 0.5f);
            Image back = Plate(rt, Panel);
            RectTransform on = RectTransform.Create("On", rt.transform).Stretch();
            Image onImg = Plate(on, new Color(0.95f, 0.6f, 0.15f));
            onImg.raycastTarget = false;
            Label("Label", rt.transform, new Vector2(0.5f, 0.5f), new Vector2(160f, 72f), ModeLabels[i], 28f, Color.white, bold: true).raycastTarget = false;
            Toggle t = rt.gameObject.AddComponent<Toggle>();
            t.targetGraphic = back;
            t.graphic = onImg;
            t.SetIsOnWithoutNotify(i == 0);
            t.group = toggleGroup;
            toggles[i] = t;
        }
        (game.toggleSigle, game.toggleBurst, game.toggleAuto, game.toggleShake) = (toggles[0], toggles[1], toggles[2], toggles[3]);

        IconButton("BtnInfo", group.transform, new Vector2(0f, 0f), new Vector2(100f, 300f), GunIcon.Info, Panel, 100f)
            .onClick.AddListener(game.OnBtnInfoClick);
        IconButton("BtnAds", group.transform, new Vector2(1f, 0f), new Vector2(-100f, 300f), GunIcon.Video, Panel, 100f)
            .onClick.AddListener(game.OnBtnAdsClick);

        Button fire = PlateButton("BtnFire", root.transform, new Vector2(0.5f, 0f), new Vector2(300f, 200f), FireLabel, FireTint, 56f);
        fire.GetComponent<RectTransform>()!.anchoredPosition = new Vector2(0f, 300f);
        fire.onPointerDown.AddListener(game.OnShootPress);
        fire.onPointerUp.AddListener(game.OnPressUp);
        fire.onClick.AddListener(game.OnShootClick);

        RectTransform flash = RectTransform.Create("Flash", root.transform).Stretch();
        Image flashImg = flash.gameObject.AddComponent<Image>();
        flashImg.color = new Color(1f, 1f, 1f, 0f);
        flashImg.raycastTarget = false;
        game.imgFlash = flashImg;
        return game;
    }

    /// <summary>The extra zoom: a horizontal track beside the zoom button, from closer (left) to wider (right).</summary>
    static Slider BuildSlider(Transform parent)
    {
        RectTransform track = RectTransform.Create("Slider", parent).Place(new Vector2(0.5f, 0f), new Vector2(460f, 24f), new Vector2(40f, SliderRowY));
        track.pivot = new Vector2(0.5f, 0.5f);
        Image trackImg = Plate(track, Panel);
        Slider slider = track.gameObject.AddComponent<Slider>();
        slider.targetGraphic = trackImg;
        RectTransform handle = RectTransform.Create("Handle", track.transform).Place(new Vector2(0.5f, 0.5f), new Vector2(48f, 60f));
        handle.pivot = new Vector2(0.5f, 0.5f);
        Image handleImg = Plate(handle, Gold);
        slider.handleRect = handle;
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
        RectTransform dock = RectTransform.Create("EffectDock", parent).Place(new Vector2(0.5f, 1f), new Vector2(720f, 0f), new Vector2(0f, -130f));
        RectTransform drawer = RectTransform.Create("EffectDrawer", dock.transform).Place(new Vector2(0.5f, 1f), new Vector2(420f, DrawerHeight));
        drawer.anchoredPosition = new Vector2(0f, DrawerHeight);
        Image plate = Plate(drawer, Panel);
        RectTransform buttons = RectTransform.Create("Buttons", drawer.transform).Stretch(10f, 10f, 10f, 10f);
        game.camEffect = GunSimPopups.BuildCamEffect(buttons.transform, filterHost);
        game.rtfEffectButton = drawer;

        Button tab = IconButton("BtnCamEffect", drawer.transform, new Vector2(0.5f, 0f), new Vector2(0f, -44f), GunIcon.Cloud, ButtonTint, 76f);
        tab.onClick.AddListener(game.OnBtnCamEffectClick);
        game.btnCamEffect = tab;
    }

    static BulletUi BuildBulletUi(Transform parent)
    {
        RectTransform root = RectTransform.Create("BulletUi", parent).Place(new Vector2(0.5f, 1f), new Vector2(680f, 100f), new Vector2(0f, -220f));
        BulletUi ui = root.gameObject.AddComponent<BulletUi>();

        RectTransform counter = RectTransform.Create("Counter", root.transform).Stretch();
        RectTransform icon = RectTransform.Create("Icon", counter.transform).Place(new Vector2(0.42f, 0.5f), new Vector2(40f, 80f));
        icon.pivot = new Vector2(0.5f, 0.5f);
        ui.imgBullet = icon.gameObject.AddComponent<Image>();
        ui.imgBullet.preserveAspect = true;
        ui.tmpCout = Label("Count", counter.transform, new Vector2(0.6f, 0.5f), new Vector2(240f, 90f), "", 60f, Gold, bold: true, TextAnchor.MiddleLeft);
        ui.objBulletUi = counter.gameObject;

        RectTransform row = RectTransform.Create("Row", root.transform).Stretch();
        for (int i = 0; i < BulletIcons; i++)
        {
            RectTransform b = RectTransform.Create("Bullet" + i, row.transform).Place(new Vector2((i + 0.5f) / BulletIcons, 0.5f), new Vector2(20f, 60f));
            b.pivot = new Vector2(0.5f, 0.5f);
            Image img = b.gameObject.AddComponent<Image>();
            img.preserveAspect = true;
            img.raycastTarget = false;
            ui.bulletList.Add(img);
        }
        ui.objBulletList = row.gameObject;
        counter.gameObject.SetActive(false);
        return ui;
    }
}
