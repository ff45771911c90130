using Zidir.App.Framework;
using Zidir.App.Services;
using Zidir.Engine.Core;
using Zidir.Engine.Input;
using Zidir.Engine.Platform;
using Zidir.Engine.Rendering;
using Zidir.Engine.UI;
using Zidir.GunSim;
using Zidir.GunSim.Views;
using Zidir.Scenes;
using Player = Zidir.GunSim.Player;
using ScreenHome = Zidir.GunSim.ScreenHome;

namespace Zidir.Game.Tests.GunSim;

/// <summary>
/// The gun simulator's screens and popups without the scene: the real gun list (without cells)
/// and firing screen, every popup from <see cref="PopupViews"/>, the rate-us popup, the effect
/// drawer with its filters, the shake detector and the ads service over the fake network, on a
/// <see cref="GunSimRig"/> holding one gun. The screens' manager starts on the first frame and
/// shows the gun list.
/// </summary>
sealed class PopupRig : IDisposable
{
    public GunSimRig Sim { get; } = new();
    public GunData Gun { get; }
    public UIManager Ui { get; private set; } = null!;
    public InputManager Detector { get; private set; } = null!;
    public AdsManager Ads { get; private set; } = null!;
    public PopupSetting Setting { get; private set; } = null!;
    public PopupOutOfBullet OutOfAmmo { get; private set; } = null!;
    public PopupRemoveAds RemoveAds { get; private set; } = null!;
    public PopupUnlockWeapon Unlock { get; private set; } = null!;
    public PopupFreeGun FreeGun { get; private set; } = null!;
    public RateUs Rate { get; private set; } = null!;
    public CamEffect Effects { get; private set; } = null!;
    public ScreenInGame Game { get; private set; } = null!;

    public ScreenHome Home { get; private set; } = null!;

    /// <summary>Gun 1 (unlocked, <paramref name="maxBullet"/> bullets) and <paramref name="more"/> guns in the catalogue.</summary>
    public PopupRig(int maxBullet = 3, bool doneAds = false, bool effectsSupported = true, params GunData[] more)
        : this(null, maxBullet, doneAds, effectsSupported, more) { }

    /// <summary>As above, with <paramref name="adShown"/> told of every ad the service shows (true) or hides (false), as it asks the network.</summary>
    public PopupRig(Action<AdFormat, bool>? adShown, int maxBullet = 3, bool doneAds = false, bool effectsSupported = true, params GunData[] more)
    {
        if (adShown != null) PlatformServices.Of(Sim.App.Host).Ads = new WatchedAds(Sim.App.Ads, adShown);
        Gun = GunSimRig.Gun(1, maxBullet: maxBullet);
        if (doneAds) Sim.App.Prefs.SetInt(AdsManager.DoneAdsKey, 1);
        ScreenFilter.effectsSupported = effectsSupported;
        Sim.StartData([Gun, .. more]);
        Sim.Open(Gun);
        Sim.App.Build(Make);
        Sim.App.Ads.CompleteInitialize();
        Sim.Frame();
    }

    void Make()
    {
        Ads = new GameObject("Services").AddComponent<AdsManager>();
        var manager = new GameObject("GameManager").AddComponent<GameManager>();
        manager.player = Sim.Player;
        Detector = new GameObject("InputManager").AddComponent<InputManager>();
        Detector.player = Sim.Player;

        Engine.UI.Canvas canvas = Engine.UI.Canvas.Create("Canvas");
        Transform c = canvas.transform;
        RectTransform homeRt = RectTransform.Create("ScreenHome", c).Stretch();
        ScreenHome home = Home = homeRt.gameObject.AddComponent<ScreenHome>();
        home.scroll = RectTransform.Create("Scroll", homeRt.transform).Stretch().gameObject.AddComponent<ScrollView>();
        home.cellTemplate = Cell;
        RectTransform gameRt = RectTransform.Create("ScreenInGame", c).Stretch();
        Game = gameRt.gameObject.AddComponent<ScreenInGame>();
        RectTransform drawer = RectTransform.Create("Drawer", gameRt.transform).Place(new System.Numerics.Vector2(0.5f, 0f), new System.Numerics.Vector2(420f, 150f));
        Effects = EffectDrawerView.Build(drawer.transform, new GameObject("Main Camera"));

        PopupBase[] popups = PopupViews.BuildAll(c);
        Setting = (PopupSetting)popups[0];
        OutOfAmmo = (PopupOutOfBullet)popups[1];
        RemoveAds = (PopupRemoveAds)popups[2];
        Unlock = (PopupUnlockWeapon)popups[3];
        FreeGun = (PopupFreeGun)popups[4];
        Rate = RateUsView.Create(c);

        Ui = canvas.gameObject.AddComponent<UIManager>();
        Ui.arrScreens = [home, Game];
        Ui.arrPopups = [.. popups, Rate];
    }

    /// <summary>A bare cell of the gun list: the item with its lock and counter.</summary>
    static RectTransform Cell()
    {
        RectTransform cell = RectTransform.Create("GunItem").Place(new System.Numerics.Vector2(0.5f, 0.5f), new System.Numerics.Vector2(600f, ScreenHome.CellHeight));
        GunItem item = cell.gameObject.AddComponent<GunItem>();
        RectTransform lockRt = RectTransform.Create("Lock", cell.transform).Stretch();
        item.objLock = lockRt.gameObject;
        item.tmpAds = lockRt.gameObject.AddComponent<Text>();
        return cell;
    }

    /// <summary>The list's cell showing gun <paramref name="type"/>.</summary>
    public GunItem CellOf(int type) => Home.gunItems.First(i => i.data?.gunType == type);

    public Player Player => Sim.Player;
    public Weapon Weapon => Sim.Player.weapon!;

    /// <summary>Opens the gun on the firing screen in <paramref name="mode"/>, with the camera permission granted.</summary>
    public void OpenFiring(ShootType mode = ShootType.Single)
    {
        Ui.HideScreen<Zidir.App.Framework.ScreenHome>();
        Ui.ShowScreen<ScreenInGame>()!.SetData(Gun);
        Player.shootType = mode;
        Sim.Camera.Answer(true);
        Sim.Frame();
    }

    /// <summary>Back from the firing screen to the gun list, as the home button does.</summary>
    public void BackToList()
    {
        Ui.HideScreen<ScreenInGame>();
        Ui.ShowScreen<Zidir.App.Framework.ScreenHome>();
        Sim.Frame();
    }

    /// <summary>Holds the shake key for half a second, lets go and waits; returns the shots fired meanwhile.</summary>
    public int Shake()
    {
        int before = Sim.Haptics.Pulses.Count;
        Sim.App.Keys.Press(Key.S);
        Sim.Seconds(0.5f);
        Sim.App.Keys.Release(Key.S);
        Sim.Seconds(0.5f);
        return Sim.Haptics.Pulses.Count - before;
    }

    public void Frame() => Sim.Frame();

    /// <summary>Presses and releases the pointer on the centre of <paramref name="target"/>.</summary>
    public void Click(Component target)
    {
        Sim.App.Keys.PressPointer(target.GetComponent<RectTransform>()!.screenRect.center);
        Frame();
        Sim.App.Keys.ReleasePointer();
        Frame();
    }

    public void Seconds(float s) => Sim.Seconds(s);

    public void Dispose() => Sim.Dispose();
}

/// <summary>The fake network, telling an observer of each ad shown (true) or hidden (false) at the moment it is asked for.</summary>
sealed class WatchedAds(Engine.Platform.Fakes.FakeAdNetwork inner, Action<AdFormat, bool> shown) : IAdNetwork
{
    public bool IsInitialized => inner.IsInitialized;
    public void Initialize(string sdkKey, AdConsent consent) => inner.Initialize(sdkKey, consent);
    public void SetConsent(AdConsent consent) => inner.SetConsent(consent);
    public void Load(AdFormat format, string adUnitId) => inner.Load(format, adUnitId);
    public bool IsReady(AdFormat format) => inner.IsReady(format);

    public void Show(AdFormat format, string placement = "")
    {
        shown(format, true);
        inner.Show(format, placement);
    }

    public void Hide(AdFormat format)
    {
        shown(format, false);
        inner.Hide(format);
    }

    public event Action? Initialized { add => inner.Initialized += value; remove => inner.Initialized -= value; }
    public event Action<AdInfo>? Loaded { add => inner.Loaded += value; remove => inner.Loaded -= value; }
    public event Action<AdInfo, AdError>? LoadFailed { add => inner.LoadFailed += value; remove => inner.LoadFailed -= value; }
    public event Action<AdInfo>? Displayed { add => inner.Displayed += value; remove => inner.Displayed -= value; }
    public event Action<AdInfo, AdError>? DisplayFailed { add => inner.DisplayFailed += value; remove => inner.DisplayFailed -= value; }
    public event Action<AdInfo>? Clicked { add => inner.Clicked += value; remove => inner.Clicked -= value; }
    public event Action<AdInfo>? Hidden { add => inner.Hidden += value; remove => inner.Hidden -= value; }
    public event Action<AdInfo>? Revenue { add => inner.Revenue += value; remove => inner.Revenue -= value; }
    public event Action<AdInfo, AdReward>? RewardReceived { add => inner.RewardReceived += value; remove => inner.RewardReceived -= value; }
}
