using System.Numerics;
using Zidir.App.Framework;
using Zidir.Art;
using Zidir.Engine.Animation;
using Zidir.Engine.Core;
using Zidir.Engine.Hosting;
using Zidir.Engine.Platform;
using Zidir.Engine.Rendering;
using Zidir.Engine.UI;
using Zidir.GunSim;
using Zidir.Scenes;
using Player = Zidir.GunSim.Player;
using ScreenHome = Zidir.GunSim.ScreenHome;

namespace Zidir.Shots;

/// <summary>
/// Saves screenshots in the real window: the gun simulator's gallery, the settings with the rate-us
/// popup over them and after rating, a pistol's muzzle flash, a flame, an explosion, the effects
/// drawer open over the ammunition row, the ammunition counter, the rain filter, a popup mid-bounce, the loading
/// and launcher screens, the test battle with the hero firing (then once per weapon family), every enemy kind side by side in each map's skin, each boss's fight, the boss bar, the combo counter and the banners over the battle, and the save-me offer and pause popup over the test battle, and map 1's stages played by the autoplay bot (mid-fight with the whole HUD, the win screen with its rewards, a boss fight with its bar). Each shot first checks that what it shows is on at that moment (and that
/// it is laid out clear of the ads and the window's sides). Exit code 0 when every shot was saved
/// and no exception was logged.
/// Usage: Zidir.Shots &lt;output folder&gt;
/// </summary>
public static class Program
{
    const int ShotSeed = 20261230;

    public static int Main(string[] args)
    {
        if (args.Length != 1)
        {
            Console.Error.WriteLine("Usage: Zidir.Shots <output folder>");
            return 64;
        }
        string folder = Path.GetFullPath(args[0]);
        Directory.CreateDirectory(folder);
        // Fixed frames and fixed draws: two runs of the same code save the same pictures.
        Rng.Shared = new Rng(ShotSeed);
        try
        {
            return new Shooter(folder).Run();
        }
        catch (Exception e)
        {
            Log.Error($"[Exception]{e.Message}\n{e}");
            return 1;
        }
        finally
        {
            Log.CloseFile();
        }
    }
}

sealed partial class Shooter(string folder)
{
    const int BannerWaitFrames = 600;
    const int AdFillSeed = 7;

    readonly List<string> faults = new();
    RaylibHost host = null!;

    public int Run()
    {
        string userFolder = DataPaths.UserFolder();
        Log.OpenFile(userFolder);
        using (host = new RaylibHost("Zidir shots") { FixedFrameTime = 1f / 60f })
        {
            Zidir.Program.Prepare(host, userFolder);
            if (Platform.Ads is HouseAdNetwork ads) ads.Random = new Random(AdFillSeed).NextDouble;
            bool bannerLoaded = false, mrecLoaded = false;
            Platform.Ads.Loaded += info =>
            {
                bannerLoaded |= info.Format == AdFormat.Banner;
                mrecLoaded |= info.Format == AdFormat.Mrec;
            };
            // First, before any ad is up: every enemy kind side by side, and the professor's fight.
            Enemies();
            BossShotProfessor();
            host.Scenes.Load(GunSimScene.Name);
            Frames(30);
            // The banner and the MREC arrive after load times of their own; every shot shows them, so none depends on when.
            for (int i = 0; i < BannerWaitFrames && !(bannerLoaded && mrecLoaded); i++) Frames(1);
            Frames(2);

            Shot("gallery", 1, () =>
            {
                var cells = GameObject.FindAllActive<GunItem>();
                Check(cells.Count > 0, "no gun cells are shown");
                foreach (GunItem cell in cells) Check(ClearOfSides(cell), $"a gun cell touches the window's side ({RectOf(cell)})");
            });

            SettingsAndRating();

            Open(Family("pistol"));
            Fire();
            Shot("muzzle", 3, () => Check(Held.objFire is { activeInHierarchy: true } f && f.transform.localScale.X > 0.05f, "the muzzle flash is not showing"));

            Open(Family("flamethrower"));
            Fire();
            Shot("flame", 8, () => Check(LiveFlames() > 0, "no flame is alive"));

            Open(Family("frag"));
            Fire();
            Shot("explosion", 12, () => Check(LiveExplosions() > 0, "no explosion is alive"));

            Open(Family("pistol"));
            Game.OnBtnCamEffectClick();
            Shot("drawer", 40, () =>
            {
                Check(Game.isCamEffect && Game.btnCamEffect!.interactable, "the effects drawer is not open and settled");
                Check(DrawnAfter(Game.rtfEffectButton!, Game.bulletUi!), "the effects drawer is drawn under the ammunition row");
            });
            Game.OnBtnCamEffectClick();
            Frames(40);

            Open(CounterGun());
            Shot("counter", 5, () =>
            {
                BulletUi ammo = Game.bulletUi!;
                Check(ammo.objBulletUi is { activeInHierarchy: true }, "the ammunition counter is not showing");
                Check(RectOf(ammo.imgBullet!).xMax < RectOf(ammo.tmpCout!).xMin, "the counter's bullet icon overlaps its count");
            });

            Home();
            Open(Family("pistol"));
            Game.camEffect!.OnBtnRainClick();
            Shot("rain", 20, () => Check(Game.camEffect!.rain is { isActiveAndEnabled: true }, "the rain filter is off"));

            // The out-of-ammo popup early in its pop-in: the panel narrower than it is tall, its texts squeezed with it.
            PopupOutOfBullet? empty = UIManager.Instance.ShowPopup<PopupOutOfBullet>();
            Shot("popup-bounce", 6, () => Check(empty?.tfContent is { } c && c.transform.localScale.X is > 0.2f and < 0.95f, "the popup is not mid-bounce"));
            empty?.OnHide();

            FrontScreens();
            // The gun simulator's pace may have brought up a full-screen ad: the player closes it before the battles.
            CloseFullScreenAd();
            Battle();
            Hud();
            BattleLeft();
            BossMegatankFight();
            BossFramedFight();
            BattleFamilies();
            BossMegatronFight();
            BossSubmarineFight();
            BossVenomFight();
            BossMonkeyFight();
            WinScreen();
            HudBossShots();
            HudPopups();
            BoosterPopup();
            StageShots();

            host.Shutdown();
            foreach (string fault in faults) Log.Error("Shot check failed: " + fault);
            return host.ExceptionCount > 0 || faults.Count > 0 ? 1 : 0;
        }
    }

    /// <summary>The settings from the gun list with the rate-us popup over them (the MREC up), then the settings after rating.</summary>
    void SettingsAndRating()
    {
        UIManager ui = UIManager.Instance;
        ((ScreenHome)ui.GetScreen<App.Framework.ScreenHome>()!).OnBtnSettingClick();
        Frames(40);
        PopupSetting settings = ui.GetPopup<PopupSetting>()!;
        settings.OnBtnRateClick();
        App.Services.RateUs rate = ui.GetPopup<App.Services.RateUs>()!;
        Shot("rate_from_settings", 40, () =>
        {
            Check(rate.gameObject.activeInHierarchy, "the rate-us popup is not showing");
            Check(ClearOfAds(rate.btnRate!), $"the rate-us RATE button ({RectOf(rate.btnRate!)}) is under an ad");
        });
        rate.OnHide();
        Shot("settings_rated", 40, () =>
        {
            Button close = settings.GetComponentsInChildren<Button>().First(b => b.gameObject.name == "BtnClose");
            Check(settings.gameObject.activeInHierarchy && settings.objBtnRateUs is { activeSelf: false }, "the settings are not showing without their rate button");
            Check(MathF.Abs(RectOf(close).center.X - host.Screen.ReferenceSize.X / 2f) < 1f, $"the settings' CLOSE is off centre ({RectOf(close)})");
        });
        settings.OnBtnCloseClick();
        Frames(40);
    }

    /// <summary>The loading screen and the launcher, last: nothing else is needed after them.</summary>
    void FrontScreens()
    {
        host.Scenes.Load(LoadingScene.Name);
        Shot("loading", 30, () => Check(GameObject.FindActive<TitleCard>() != null, "the loading screen's title card is missing"));
        host.Scenes.Load(HomeScene.Name);
        Shot("launcher", 30, () => Check(GameObject.FindActive<Zidir.App.Framework.Loader>() != null, "the launcher's buttons are missing"));
    }

    /// <summary>Every regular enemy kind in each map's skin (a scene of its own), each figure drawing its parts.</summary>
    void Enemies()
    {
        host.Scenes.Register(-1, EnemyLineup.Name, static () => new EnemyLineup());
        host.Scenes.Load(EnemyLineup.Name);
        Shot("enemies", 5, () =>
        {
            Check(Platform.Ads is not HouseAdNetwork { ShowingFormat: not null }, "a full-screen ad covers the enemy lineup");
            var figures = GameObject.FindAllActive<RigRenderer>();
            Check(figures.Count == EnemyLineup.Figures, $"the enemy lineup shows {figures.Count} figures, not {EnemyLineup.Figures}");
            foreach (RigRenderer figure in figures)
                Check(figure.look != null && figure.GetComponent<SkeletonAnimator>() is { IsAlive: true }, $"the enemy '{figure.gameObject.name}' has no drawn rig");
        });
    }

    static Rect RectOf(Component c) => c.GetComponent<RectTransform>()!.screenRect;

    bool ClearOfSides(Component c)
    {
        Rect r = RectOf(c);
        return r.xMin >= 1f && r.xMax <= host.Screen.ReferenceSize.X - 1f;
    }

    bool ClearOfAds(Component c)
    {
        Rect r = RectOf(c);
        Vector2 size = host.Screen.ReferenceSize;
        return !Overlaps(r, HouseAdNetwork.MrecRect(size)) && !Overlaps(r, HouseAdNetwork.BannerRect(size));
    }

    static bool Overlaps(Rect r, ScreenRect ad) => r.xMin < ad.X + ad.Width && ad.X < r.xMax && r.yMin < ad.Y + ad.Height && ad.Y < r.yMax;

    /// <summary><paramref name="top"/> is drawn after <paramref name="under"/>: later in a walk of the screen's objects.</summary>
    static bool DrawnAfter(Component top, Component under)
    {
        Transform root = Game.transform;
        int order = 0, topAt = -1, underAt = -1;
        void Walk(Transform t)
        {
            if (t == top.transform) topAt = order;
            if (t == under.transform) underAt = order;
            order++;
            for (int i = 0; i < t.childCount; i++) Walk(t.GetChild(i));
        }
        Walk(root);
        return topAt > underAt && underAt >= 0;
    }

    /// <summary>A catalogue gun whose magazine is too big for the row of bullets, so it shows the counter.</summary>
    static GunData? CounterGun() =>
        DataManager.Instance.GetAsset<GunAsset>()!.dataList.FirstOrDefault(g => g.gunConfig.maxBullet > Zidir.GunSim.Views.InGameView.BulletIcons && g.numberAds == 0);

    static ScreenInGame Game => UIManager.Instance.GetScreen<ScreenInGame>()!;
    static Player Player => (Player)GameManager.Instance.player!;
    static Weapon Held => Player.weapon!;

    /// <summary>The first catalogue gun built on the weapon template of <paramref name="family"/>.</summary>
    static GunData? Family(string family) =>
        DataManager.Instance.GetAsset<GunAsset>()!.dataList.FirstOrDefault(g => g.gunPf == WeaponTemplates.Prefix + family);

    void Open(GunData? gun)
    {
        if (gun == null)
        {
            faults.Add("the catalogue has no gun of a kind the shots need");
            return;
        }
        UIManager ui = UIManager.Instance;
        if (Game.isShowing) Home();
        ui.HideScreen<App.Framework.ScreenHome>();
        ui.ShowScreen<ScreenInGame>()?.SetData(gun);
        Frames(5);
    }

    void Home()
    {
        Game.OnBtnHomeClick();
        Frames(5);
        // The rate-us prompt after the first return from a gun would cover the later shots.
        if (UIManager.Instance.GetPopup<App.Services.RateUs>() is { gameObject.activeSelf: true } rate) rate.OnHide();
    }

    static void Fire() => Game.OnShootClick();

    static int LiveFlames() => Held is FlameGunSound flame ? flame.fireList.Count : 0;

    static int LiveExplosions() => Held is Bombs bombs ? bombs.fxList.Count : 0;

    void Check(bool ok, string fault)
    {
        if (!ok) faults.Add(fault);
    }

    void Frames(int n)
    {
        host.ScreenshotPath = null;
        host.Run(n);
    }

    /// <summary>Runs <paramref name="frames"/> frames, checks the state, and saves the last frame.</summary>
    /// <summary>Waits until the full-screen ad on screen may be closed, then closes it as its close button does.</summary>
    void CloseFullScreenAd()
    {
        if (Platform.Ads is not HouseAdNetwork house) return;
        for (int i = 0; i < AdCloseWaitFrames && house.ShowingFormat != null && !house.CloseShowing(); i++) Frames(1);
        Frames(2);
        Check(house.ShowingFormat == null, "a full-screen ad still covers the battles");
    }

    /// <summary>The longest a full-screen ad keeps its close button off, in frames.</summary>
    const int AdCloseWaitFrames = 600;

    void Shot(string name, int frames, Action check)
    {
        if (frames > 1) Frames(frames - 1);
        check();
        host.ScreenshotPath = Path.Combine(folder, name + ".png");
        host.Run(1);
        host.ScreenshotPath = null;
    }
}
