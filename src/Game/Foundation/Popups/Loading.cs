using System.Numerics;
using Zidir.Engine.Content;
using Zidir.Engine.Core;
using Zidir.Engine.Rendering;
using Zidir.Engine.UI;
using Zidir.Foundation.Sound;

namespace Zidir.Foundation.Popups;

/// <summary>
/// The full-screen loading overlay: a random guide picture and a tip over a dark screen while
/// <see cref="nextScene"/> loads in the background. The loaded scene is held back until the load
/// is ready and at least <see cref="MinimumSeconds"/> of game time have passed since the overlay
/// opened; the overlay closes itself when the scene has loaded. Lives on the popup service's canvas.
/// </summary>
public sealed class Loading : Component, ILoadingOverlay
{
    public const string DefaultScene = "Login";
    public const string TipsPath = "JSON/Mix/tips";
    public const string TipFormat = "TIPS: {0}";
    public const float MinimumSeconds = 3f;

    /// <summary>A background load reports 0.9 when it is ready to appear; progress is read against that.</summary>
    const float ReadyProgress = 0.9f, ReadyShare = 0.99f;

    public Text? textTip;
    public Image? imgGuide;
    public Sprite[] sprGuides = [];

    /// <summary>The largest size a guide picture is shown at.</summary>
    public Vector2 guideMaxSize = new(640f, 480f);

    /// <summary>The running load whose activation is still held, or null.</summary>
    public AsyncOperation? async;

    /// <summary>The time since the scene started when the overlay opened.</summary>
    public float timerLoading;

    List<string>? tips;
    SceneSystem? scenes;
    bool warnedNoGuides;

    public string? nextScene { get; set; } = DefaultScene;

    public bool isShowing => IsAlive && gameObject.activeSelf;

    /// <summary>Stops the music and opens the overlay, which starts loading <see cref="nextScene"/>. Ignored while open.</summary>
    public void Show()
    {
        if (isShowing)
        {
            Log.Warning($"The loading overlay is already loading; '{nextScene}' waits for it.");
            return;
        }
        SoundManager.Instance?.StopMusic();
        gameObject.SetActive(true);
    }

    protected override void Awake()
    {
        scenes = EngineHost.Current.Scenes;
        scenes.sceneLoaded += OnSceneLoaded;
    }

    protected override void OnDestroy()
    {
        if (scenes != null) scenes.sceneLoaded -= OnSceneLoaded;
        scenes = null;
    }

    protected override void OnEnable()
    {
        PickGuide();
        RandomTips();
        timerLoading = Time.timeSinceLevelLoad;
        string scene = nextScene ?? DefaultScene;
        async = SceneManager.LoadAsync(scene);
        if (async == null)
        {
            // The scene system has logged the unknown name; an overlay waiting for nothing would never close.
            Log.Error($"The loading overlay cannot load '{scene}' and closes.");
            gameObject.SetActive(false);
            return;
        }
        async.allowSceneActivation = false;
    }

    protected override void Update()
    {
        if (async == null || async.allowSceneActivation) return;
        float share = Mathf.Clamp01(async.progress / ReadyProgress);
        if (share >= ReadyShare && Time.timeSinceLevelLoad - timerLoading >= MinimumSeconds)
        {
            async.allowSceneActivation = true;
            async = null;
        }
    }

    void OnSceneLoaded(Scene scene)
    {
        if (IsAlive && gameObject.activeSelf) gameObject.SetActive(false);
    }

    /// <summary>Shows "TIPS: ..." with a random tip in upper case, loading the tips on first use; no tips empty the line.</summary>
    public void RandomTips()
    {
        tips ??= LoadTips();
        if (textTip == null) return;
        textTip.text = tips.Count == 0 ? "" : string.Format(TipFormat, Rng.Shared.Pick(tips).ToUpperInvariant());
    }

    static List<string> LoadTips()
    {
        string? text = Resources.Load<string>(TipsPath);
        if (text == null)
        {
            Log.Warning($"No tips at '{TipsPath}'; the loading overlay shows none.");
            return [];
        }
        if (!Json.TryDeserialize(text, $"'{TipsPath}'", out List<string?>? read) || read == null) return [];
        var tips = new List<string>(read.Count);
        foreach (string? tip in read)
            if (!string.IsNullOrWhiteSpace(tip)) tips.Add(tip);
        return tips;
    }

    void PickGuide()
    {
        if (imgGuide == null) return;
        if (sprGuides.Length == 0)
        {
            if (!warnedNoGuides) Log.Warning("The loading overlay has no guide pictures; it shows none.");
            warnedNoGuides = true;
            imgGuide.gameObject.SetActive(false);
            return;
        }
        imgGuide.gameObject.SetActive(true);
        imgGuide.sprite = Rng.Shared.Pick(sprGuides);
        imgGuide.SetNativeSize();
        // A picture larger than the space for it is scaled down, keeping its shape.
        Vector2 size = imgGuide.rectTransform.sizeDelta;
        float fit = MathF.Min(1f, MathF.Min(guideMaxSize.X / MathF.Max(size.X, 1f), guideMaxSize.Y / MathF.Max(size.Y, 1f)));
        imgGuide.rectTransform.sizeDelta = size * fit;
    }
}
