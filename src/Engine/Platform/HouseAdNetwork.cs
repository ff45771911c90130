using System.Numerics;
using Zidir.Engine.Core;
using Zidir.Engine.Input;
using Zidir.Engine.Rendering;
using Zidir.Engine.Storage;

namespace Zidir.Engine.Platform;

/// <summary>
/// The desktop's ad network: house ads drawn over the game. A load succeeds with probability
/// <see cref="FillRate"/> (0: never fills) after <see cref="LoadSeconds"/>. Full-screen ads take
/// all input while up: interstitials and app-open ads offer their close button after 2 s;
/// rewarded videos can be closed at any time but grant their reward only when the 5 s countdown
/// has run out. The close button answers the mouse and Escape. Banners and MRECs are strips at
/// the bottom of the screen. Time counts in real seconds, so ads run while the game is paused.
/// The first app-open ad of a first start on the data folder greets a new player
/// (<see cref="FirstStartLabel"/>); every other one welcomes the player back.
/// </summary>
public sealed class HouseAdNetwork : IAdNetwork, ITickingService
{
    public const string NetworkName = "House";

    /// <summary>The app-open ad's line on a first start, in place of its "Welcome back".</summary>
    public const string FirstStartLabel = "Welcome to Zidir";

    enum LoadState { Idle, Loading, Ready }

    sealed class Slot
    {
        public LoadState State;
        public string UnitId = "";
        public string Placement = "";
        public float LoadLeft;
        public bool WantVisible, Visible;
    }

    /// <summary>How each format behaves on screen: close delay and reward countdown in seconds (0: none).</summary>
    readonly record struct Style(bool FullScreen, float CloseAfter, float RewardAfter, string Label);

    static readonly Style[] Styles = BuildStyles();

    // Texts of the countdowns, made once so that drawing allocates nothing.
    static readonly string[] SecondsText = Enumerable.Range(0, 11).Select(i => i.ToString(System.Globalization.CultureInfo.InvariantCulture)).ToArray();
    static readonly string[] RewardInText = SecondsText.Select(t => $"Reward in {t} s").ToArray();

    readonly EngineHost host;
    readonly Slot[] slots;
    PlatformOverlay? fullScreenOverlay, stripOverlay;
    bool initRequested;

    // The full-screen ad on screen, if any.
    AdInfo? showing;
    string showingLabel = "";
    float shownFor;
    bool rewardGiven;
    bool appOpenShown;

    public HouseAdNetwork(EngineHost host)
    {
        this.host = host ?? throw new ArgumentNullException(nameof(host));
        slots = new Slot[Styles.Length];
        for (int i = 0; i < slots.Length; i++) slots[i] = new Slot();
    }

    /// <summary>The chance, 0..1, that a load fills.</summary>
    public double FillRate { get; set; } = 1.0;

    /// <summary>Seconds a load takes.</summary>
    public float LoadSeconds { get; set; } = 0.5f;

    /// <summary>Draws the fill decision: a number in [0, 1).</summary>
    public Func<double> Random { get; set; } = System.Random.Shared.NextDouble;

    public string Headline { get; set; } = "ZIDIR";
    public string Tagline { get; set; } = "Two games, one launcher";

    public bool IsInitialized { get; private set; }

    /// <summary>The consent answer the network was last given.</summary>
    public AdConsent Consent { get; private set; }

    /// <summary>The full-screen ad on screen, or null.</summary>
    public AdFormat? ShowingFormat => showing?.Format;

    /// <summary>The close button of the full-screen ad can be used now.</summary>
    public bool CloseActive => showing is { } s && shownFor >= Styles[(int)s.Format].CloseAfter;

    /// <summary>A banner or MREC is on screen.</summary>
    public bool IsVisible(AdFormat format) => slots[(int)format].Visible;

    public event Action? Initialized;
    public event Action<AdInfo>? Loaded;
    public event Action<AdInfo, AdError>? LoadFailed;
    public event Action<AdInfo>? Displayed;
    public event Action<AdInfo, AdError>? DisplayFailed;
    public event Action<AdInfo>? Clicked;
    public event Action<AdInfo>? Hidden;
    public event Action<AdInfo>? Revenue;
    public event Action<AdInfo, AdReward>? RewardReceived;

    public void Initialize(string sdkKey, AdConsent consent)
    {
        if (string.IsNullOrWhiteSpace(sdkKey))
        {
            Log.Error("Ad network not started: the SDK key is empty.");
            return;
        }
        initRequested = true;
        Consent = consent;
        Log.Info($"House ad network starting (consent: {consent}).");
    }

    // House ads are never personalised; the answer is kept so that the network reports it.
    public void SetConsent(AdConsent consent) => Consent = consent;

    public void Load(AdFormat format, string adUnitId)
    {
        Slot slot = SlotOf(format);
        if (!IsInitialized) { FailLoad(format, adUnitId, AdErrorCode.NotInitialized, "The ad network is not initialised."); return; }
        if (string.IsNullOrEmpty(adUnitId)) { FailLoad(format, "", AdErrorCode.InvalidRequest, "No ad unit id."); return; }
        slot.UnitId = adUnitId;
        if (slot.State != LoadState.Idle) return; // already loading or loaded
        slot.State = LoadState.Loading;
        slot.LoadLeft = LoadSeconds;
    }

    public bool IsReady(AdFormat format) => IsInitialized && SlotOf(format).State == LoadState.Ready;

    public void Show(AdFormat format, string placement = "")
    {
        Slot slot = SlotOf(format);
        slot.Placement = placement ?? "";
        if (!Styles[(int)format].FullScreen)
        {
            slot.WantVisible = true;
            if (slot.State == LoadState.Ready) Reveal(format);
            return;
        }
        ShowFullScreen(format, slot);
    }

    // Apart from Show, so that a banner asked for every frame makes no closure (the lambdas below capture their locals).
    void ShowFullScreen(AdFormat format, Slot slot)
    {
        AdInfo info = InfoOf(format);
        if (!IsReady(format)) { PostDisplayFailed(info, new AdError(AdErrorCode.NotReady, $"No {format} ad is loaded.")); return; }
        if (showing != null) { PostDisplayFailed(info, new AdError(AdErrorCode.AlreadyShowing, $"A {showing.Value.Format} ad is on screen.")); return; }

        slot.State = LoadState.Idle;
        showing = info;
        showingLabel = LabelOf(format);
        shownFor = 0f;
        rewardGiven = false;
        InputSystem.Of(host).Block(this);
        PlatformOverlay.Ensure(ref fullScreenOverlay, host, "House ad", PlatformOverlay.AdLayer, DrawFullScreen);
        PostDisplayed(info);
    }

    public void Hide(AdFormat format)
    {
        Slot slot = SlotOf(format);
        slot.WantVisible = false;
        if (!slot.Visible) return;
        slot.Visible = false;
        PostHidden(InfoOf(format));
    }

    public void Tick(float unscaledDt)
    {
        if (initRequested)
        {
            initRequested = false;
            IsInitialized = true;
            Post(() => Initialized?.Invoke());
        }
        for (int i = 0; i < slots.Length; i++) TickLoad((AdFormat)i, slots[i], unscaledDt);
        if (showing is { } ad) TickShowing(ad, unscaledDt);
        else ClickStrips();
    }

    void ClickStrips()
    {
        if (!slots[(int)AdFormat.Banner].Visible && !slots[(int)AdFormat.Mrec].Visible) return;
        var input = InputSystem.Of(host);
        input.Refresh();
        if (!input.RawPointerDown) return;
        Vector2 size = host.Screen.ReferenceSize;
        // The MREC sits above the banner's place; test it first.
        if (TryClick(AdFormat.Mrec, MrecRect(size), input.PointerPosition)) return;
        TryClick(AdFormat.Banner, BannerRect(size), input.PointerPosition);
    }

    bool TryClick(AdFormat format, ScreenRect rect, Vector2 at)
    {
        if (!slots[(int)format].Visible || !rect.Contains(at)) return false;
        PostClicked(InfoOf(format));
        return true;
    }

    void TickLoad(AdFormat format, Slot slot, float dt)
    {
        if (slot.State != LoadState.Loading) return;
        slot.LoadLeft -= dt;
        if (slot.LoadLeft > 0f) return;
        if (Random() < FillRate)
        {
            slot.State = LoadState.Ready;
            AdInfo info = InfoOf(format);
            PostLoaded(info);
            if (slot.WantVisible) Reveal(format);
        }
        else
        {
            slot.State = LoadState.Idle;
            FailLoad(format, slot.UnitId, AdErrorCode.NoFill, "No fill.");
        }
    }

    /// <summary>
    /// Closes the full-screen ad on screen as its close button does, once it may be closed
    /// (<see cref="CloseActive"/>); returns whether it did.
    /// </summary>
    public bool CloseShowing()
    {
        if (showing is not { } ad || !CloseActive) return false;
        showing = null;
        InputSystem.Of(host).Unblock(this);
        PostHidden(ad);
        return true;
    }

    void TickShowing(AdInfo ad, float dt)
    {
        shownFor += dt;
        Style style = Styles[(int)ad.Format];
        if (style.RewardAfter > 0f && !rewardGiven && shownFor >= style.RewardAfter)
        {
            rewardGiven = true;
            PostReward(ad);
        }

        var input = InputSystem.Of(host);
        input.Refresh();
        Vector2 size = host.Screen.ReferenceSize;
        bool pressedClose = input.RawPointerDown && CloseButton(size).Contains(input.PointerPosition);
        if (CloseActive && (pressedClose || input.RawKeyDown(Key.Escape)))
        {
            showing = null;
            input.Unblock(this);
            PostHidden(ad);
        }
        else if (input.RawPointerDown && !pressedClose)
            PostClicked(ad);
    }

    // Each post makes its closure in a method of its own: a lambda in a method that returns early
    // or ticks would capture its locals at the method's start, and so allocate on every call, posting or not.
    void PostDisplayed(AdInfo ad) => Post(() => { Displayed?.Invoke(ad); Revenue?.Invoke(ad); });

    void PostLoaded(AdInfo ad) => Post(() => Loaded?.Invoke(ad));

    void PostLoadFailed(AdInfo ad, AdError error) => Post(() => LoadFailed?.Invoke(ad, error));

    void PostDisplayFailed(AdInfo ad, AdError error) => Post(() => DisplayFailed?.Invoke(ad, error));

    void PostReward(AdInfo ad) => Post(() => RewardReceived?.Invoke(ad, new AdReward("Reward", 1)));

    void PostHidden(AdInfo ad) => Post(() => Hidden?.Invoke(ad));

    void PostClicked(AdInfo ad) => Post(() => Clicked?.Invoke(ad));

    void Reveal(AdFormat format)
    {
        Slot slot = SlotOf(format);
        if (slot.Visible) return;
        slot.Visible = true;
        PlatformOverlay.Ensure(ref stripOverlay, host, "House banner", PlatformOverlay.BannerLayer, DrawStrips);
        PostDisplayed(InfoOf(format));
    }

    void FailLoad(AdFormat format, string unit, AdErrorCode code, string message)
    {
        var info = new AdInfo(format, unit, NetworkName, "", 0);
        PostLoadFailed(info, new AdError(code, message));
    }

    AdInfo InfoOf(AdFormat format)
    {
        Slot s = SlotOf(format);
        return new AdInfo(format, s.UnitId, NetworkName, s.Placement, 0.0);
    }

    Slot SlotOf(AdFormat format) =>
        (uint)format < (uint)slots.Length ? slots[(int)format] : throw new ArgumentOutOfRangeException(nameof(format), format, "Unknown ad format.");

    void Post(Action a) => host.MainThread.Post(a);

    // The app-open ad greets a new player once: at the first one of a first start.
    string LabelOf(AdFormat format)
    {
        if (format != AdFormat.AppOpen) return Styles[(int)format].Label;
        bool first = !appOpenShown && FirstStart;
        appOpenShown = true;
        return first ? FirstStartLabel : Styles[(int)format].Label;
    }

    /// <summary>Whether this run is the first start on its data folder (the host's storage says so).</summary>
    public bool FirstStart => UserStorage.Of(host)?.FirstStart == true;

    static Style[] BuildStyles()
    {
        var s = new Style[Enum.GetValues<AdFormat>().Length];
        s[(int)AdFormat.Banner] = new(false, 0f, 0f, "Banner");
        s[(int)AdFormat.Mrec] = new(false, 0f, 0f, "MREC");
        s[(int)AdFormat.Interstitial] = new(true, 2f, 0f, "Advertisement");
        s[(int)AdFormat.AppOpen] = new(true, 2f, 0f, "Welcome back");
        s[(int)AdFormat.Rewarded] = new(true, 0f, 5f, "Rewarded video");
        return s;
    }

    // ---- layout (reference pixels) ----

    // Ad sizes are given in device-independent units; a 360-unit-wide phone fits the short side.
    static float Unit(Vector2 size) => MathF.Min(size.X, size.Y) / 360f;

    public static ScreenRect CloseButton(Vector2 size)
    {
        float side = 36f * Unit(size);
        return new ScreenRect(size.X - side * 1.4f, side * 0.4f, side, side);
    }

    public static ScreenRect BannerRect(Vector2 size)
    {
        float u = Unit(size);
        return new ScreenRect((size.X - 320f * u) / 2f, size.Y - 50f * u, 320f * u, 50f * u);
    }

    public static ScreenRect MrecRect(Vector2 size)
    {
        float u = Unit(size);
        return new ScreenRect((size.X - 300f * u) / 2f, size.Y - 250f * u - 8f * u, 300f * u, 250f * u);
    }

    // ---- drawing ----

    static readonly Color Night = Color.FromBytes(18, 22, 48), Dusk = Color.FromBytes(120, 52, 96);
    static readonly Color Gold = Color.FromBytes(255, 204, 72), Ink = Color.FromBytes(20, 20, 24);
    static readonly Color Dim = new(1f, 1f, 1f, 0.35f), Shade = new(0f, 0f, 0f, 0.55f);

    void DrawFullScreen(IGraphics g)
    {
        if (showing is not { } ad) return;
        Vector2 size = g.Size;
        Style style = Styles[(int)ad.Format];
        g.FillGradient(0, 0, size.X, size.Y, Night, Dusk);
        g.FillRect(size.X * 0.04f, size.Y * 0.03f, 64f, 34f, Gold);
        OverlayText.Centered(g, "Ad", new ScreenRect(size.X * 0.04f, size.Y * 0.03f, 64f, 34f), 24f, Ink);

        OverlayText.Centered(g, Headline, new ScreenRect(0, size.Y * 0.32f, size.X, size.Y * 0.12f), size.X * 0.16f, Gold);
        OverlayText.Centered(g, Tagline, new ScreenRect(0, size.Y * 0.45f, size.X, size.Y * 0.06f), size.X * 0.05f, Color.white);
        OverlayText.Centered(g, showingLabel, new ScreenRect(0, size.Y * 0.53f, size.X, size.Y * 0.04f), size.X * 0.03f, Dim);

        if (style.RewardAfter > 0f) DrawCountdown(g, size, style.RewardAfter);
        DrawClose(g, size, style);
    }

    void DrawCountdown(IGraphics g, Vector2 size, float total)
    {
        float done = Math.Clamp(shownFor / total, 0f, 1f);
        var bar = new ScreenRect(size.X * 0.1f, size.Y * 0.8f, size.X * 0.8f, MathF.Max(12f, size.Y * 0.012f));
        g.FillRect(bar.X, bar.Y, bar.Width, bar.Height, Shade);
        g.FillRect(bar.X, bar.Y, bar.Width * done, bar.Height, Gold);
        int left = Math.Clamp((int)MathF.Ceiling(total - shownFor), 0, SecondsText.Length - 1);
        string text = rewardGiven ? "Reward earned! Close to collect" : RewardInText[left];
        OverlayText.Centered(g, text, new ScreenRect(0, bar.Y + bar.Height * 2f, size.X, size.Y * 0.05f), size.X * 0.04f, Color.white);
    }

    void DrawClose(IGraphics g, Vector2 size, Style style)
    {
        ScreenRect close = CloseButton(size);
        bool active = CloseActive;
        g.FillRect(close.X, close.Y, close.Width, close.Height, active ? Color.white : Shade);
        string mark = active ? "X" : SecondsText[Math.Clamp((int)MathF.Ceiling(style.CloseAfter - shownFor), 0, SecondsText.Length - 1)];
        OverlayText.Centered(g, mark, close, close.Height * 0.6f, active ? Ink : Dim);
    }

    void DrawStrips(IGraphics g)
    {
        Vector2 size = g.Size;
        if (slots[(int)AdFormat.Banner].Visible) DrawStrip(g, BannerRect(size));
        if (slots[(int)AdFormat.Mrec].Visible) DrawStrip(g, MrecRect(size));
    }

    void DrawStrip(IGraphics g, ScreenRect r)
    {
        g.FillGradient(r.X, r.Y, r.Width, r.Height, Night, Dusk);
        g.FillRect(r.X, r.Y, 36f, 22f, Gold);
        OverlayText.Centered(g, "Ad", new ScreenRect(r.X, r.Y, 36f, 22f), 16f, Ink);
        float line = MathF.Min(r.Height * 0.3f, 56f);
        var top = new ScreenRect(r.X, r.Y + r.Height / 2f - line * 1.05f, r.Width, line);
        var bottom = new ScreenRect(r.X, r.Y + r.Height / 2f + line * 0.05f, r.Width, line);
        OverlayText.Centered(g, Headline, top, line, Gold);
        OverlayText.Centered(g, Tagline, bottom, line * 0.6f, Color.white);
    }
}
