using Zidir.App.Framework;
using Zidir.Engine.Core;
using Zidir.Engine.Platform;
using Zidir.Engine.Platform.Fakes;
using Zidir.Game.Tests.App;
using Zidir.GunSim;
using Zidir.Tests.Shared;
using Player = Zidir.GunSim.Player;

namespace Zidir.Game.Tests.GunSim;

/// <summary>A firing screen stand-in that records what the weapons show.</summary>
sealed class RecordingView : IGunView
{
    public List<int> Shown { get; } = new();
    public int Flashes, Prompts, TextForms;
    public int? Text;

    public void UpdateBullet(int count) => Shown.Add(count);
    public void SetBulletText() => TextForms++;
    public void UpdateBulletText(int count) => Text = count;
    public void ShowFlashScreen() => Flashes++;
    public void ShowOutOfAmmo() => Prompts++;
}

/// <summary>
/// The app rig with the gun simulator's parts: a data manager over a given catalogue with a
/// <see cref="DataUser"/>, a player reporting to a <see cref="RecordingView"/>, the kept pool
/// manager with the shipped pool table, and the haptics, torch and camera permission faked.
/// Frames are 1/60 s.
/// </summary>
sealed class GunSimRig : HostRig, IDisposable
{
    public const float Dt = 1f / 60f;

    public AppRig App { get; }
    public FakeHaptics Haptics { get; } = new();
    public FakeTorch Torch { get; } = new();
    public FakeCameraPermission Camera { get; } = new();
    public RecordingView View { get; } = new();
    public DataManager Data { get; private set; } = null!;
    public DataUser User { get; private set; } = null!;
    public Player Player { get; private set; } = null!;
    public PoolManager Pools { get; private set; } = null!;

    /// <summary>Pooled effects out now.</summary>
    public int Spawned => Pools.poolDestroy!.SpawnedCount;

    public GunSimRig() : this(new AppRig()) { }

    GunSimRig(AppRig app) : base(app.Host, Dt)
    {
        App = app;
        var platform = PlatformServices.Of(App.Host);
        platform.Haptics = Haptics;
        platform.Torch = Torch;
        platform.CameraPermission = Camera;
        App.Build(() => Pools = Zidir.Scenes.AppServices.BuildPoolManager());
    }

    public static GunData Gun(int id, int numberAds = 0, int maxBullet = 30, int burst = 5, float fireRate = 0.2f, string pf = "GunSim/Weapon/pistol") =>
        new()
        {
            gunType = id, gunName = "Gun " + id, numberAds = numberAds, gunPf = pf,
            gunConfig = new GunConfig { maxBullet = maxBullet, burstBullet = burst, fireRate = fireRate },
            gunSound = new GunSound { shootClip = "GunSim/Sound/pistol_shot", reloadClip = "GunSim/Sound/light_reload" },
        };

    /// <summary>Starts the data manager over <paramref name="guns"/> (loading or making "DataUser").</summary>
    public DataUser StartData(params GunData[] guns)
    {
        var asset = new GunAsset { dataList = guns.ToList() };
        App.Build(() =>
        {
            var go = new GameObject("Data");
            User = go.AddComponent<DataUser>();
            Data = go.AddComponent<DataManager>();
            Data.assetsList = [asset];
            Data.gameDatasList = [User];
        });
        return User;
    }

    /// <summary>A player holding <paramref name="gun"/>.</summary>
    public Weapon Open(GunData gun, ShootType mode = ShootType.Single)
    {
        App.Build(() => Player = new GameObject("Player").AddComponent<Player>());
        Player.view = View;
        Player.shootType = mode;
        Player.SetGun(gun);
        Frame();
        return Player.weapon!;
    }

    public void Dispose() => App.Dispose();
}
