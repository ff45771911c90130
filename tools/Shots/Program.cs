using Zidir.App.Framework;
using Zidir.Engine.Core;
using Zidir.Engine.Hosting;
using Zidir.Engine.Platform;
using Zidir.GunSim;
using Zidir.Scenes;
using Player = Zidir.GunSim.Player;

namespace Zidir.Shots;

/// <summary>
/// Saves screenshots of the gun simulator in the real window: the gallery, a pistol's muzzle
/// flash, a flame, an explosion, the rain filter and a popup mid-bounce. Each shot first checks that what it shows is
/// on at that moment. Exit code 0 when every shot was saved and no exception was logged.
/// Usage: Zidir.Shots &lt;output folder&gt;
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length != 1)
        {
            Console.Error.WriteLine("Usage: Zidir.Shots <output folder>");
            return 64;
        }
        string folder = Path.GetFullPath(args[0]);
        Directory.CreateDirectory(folder);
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

sealed class Shooter(string folder)
{
    const int BannerWaitFrames = 600;

    readonly List<string> faults = new();
    RaylibHost host = null!;

    public int Run()
    {
        string userFolder = DataPaths.UserFolder();
        Log.OpenFile(userFolder);
        using (host = new RaylibHost("Zidir shots") { FixedFrameTime = 1f / 60f })
        {
            Zidir.Program.Prepare(host, userFolder);
            bool bannerLoaded = false;
            Platform.Ads.Loaded += info => bannerLoaded |= info.Format == AdFormat.Banner;
            host.Scenes.Load(GunSimScene.Name);
            Frames(30);
            // The banner arrives after a load time of its own; every shot shows it, so none depends on when.
            for (int i = 0; i < BannerWaitFrames && !bannerLoaded; i++) Frames(1);
            Frames(2);

            Shot("gallery", 1, () => Check(GameObject.FindAllActive<GunItem>().Count > 0, "no gun cells are shown"));

            Open(Family("pistol"));
            Fire();
            Shot("muzzle", 3, () => Check(Held.objFire is { activeInHierarchy: true } f && f.transform.localScale.X > 0.05f, "the muzzle flash is not showing"));

            Open(Family("flamethrower"));
            Fire();
            Shot("flame", 8, () => Check(LiveFlames() > 0, "no flame is alive"));

            Open(Family("frag"));
            Fire();
            Shot("explosion", 12, () => Check(LiveExplosions() > 0, "no explosion is alive"));

            Home();
            Open(Family("pistol"));
            Game.camEffect!.OnBtnRainClick();
            Shot("rain", 20, () => Check(Game.camEffect!.rain is { isActiveAndEnabled: true }, "the rain filter is off"));

            // The out-of-ammo popup early in its pop-in: the panel narrower than it is tall, its texts squeezed with it.
            PopupOutOfBullet? empty = UIManager.Instance.ShowPopup<PopupOutOfBullet>();
            Shot("popup-bounce", 6, () => Check(empty?.tfContent is { } c && c.transform.localScale.X is > 0.2f and < 0.95f, "the popup is not mid-bounce"));
            empty?.OnHide();

            host.Shutdown();
            foreach (string fault in faults) Log.Error("Shot check failed: " + fault);
            return host.ExceptionCount > 0 || faults.Count > 0 ? 1 : 0;
        }
    }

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
    void Shot(string name, int frames, Action check)
    {
        if (frames > 1) Frames(frames - 1);
        check();
        host.ScreenshotPath = Path.Combine(folder, name + ".png");
        host.Run(1);
        host.ScreenshotPath = null;
    }
}
