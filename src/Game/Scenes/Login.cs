using System.Globalization;
using System.Numerics;
using Zidir.App.Services;
using Zidir.Engine.Animation;
using Zidir.Engine.Core;
using Zidir.Engine.Rendering;
using Zidir.Engine.UI;
using Zidir.Foundation;
using Zidir.Foundation.Loading;
using Zidir.Foundation.Profile;
using Zidir.Foundation.Seams;
using Zidir.Foundation.Sound;

namespace Zidir.Scenes;

/// <summary>
/// Fills the game's data when it is created (the tables, then the player's records, seeded, repaired
/// and flushed), and on its first frame goes to the shooter's menu through the loading overlay.
/// </summary>
public sealed class Login : Component
{
    public const float FadingTime = 2f;

    public Text? textVersion;

    protected override void Awake()
    {
        // Opened by the shooter's root; opened here too when this scene is entered directly.
        ProfileManager.Init(BuildSettings.ProfilePassword, BuildSettings.ProfileSalt);
        GameDataLoader.Load();
    }

    protected override void Start()
    {
        SceneFading.Instance.FadeOutAndLoadScene(StaticValue.SCENE_MENU, true, FadingTime);
        if (textVersion != null) textVersion.text = "v" + MasterInfo.Instance.version.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The guest button: an explosion, nothing else.</summary>
    public void PlayAsGuest() => SoundSeam.Current.PlaySfx(StaticValue.SOUND_SFX_EXPLOSIVE, 0f);
}

/// <summary>The title's landing: the mask on, the light and the prompt shown, the camera shaken, the menu music.</summary>
public sealed class LoginAnimation : Component
{
    public Mask? mask;
    public LoginLightEffect? lightEffect;
    public GameObject? touchToPlay;

    /// <summary>Called by the title clip when the title lands.</summary>
    public void ActiveLightEffect()
    {
        if (mask != null) mask.enabled = true;
        lightEffect?.gameObject.SetActive(true);
        touchToPlay?.SetActive(true);
        if (Camera2D.main is { } cam) cam.transform.ShakePosition(new Vector3(0.5f, 0.5f, 0.5f), 0.5f, 10, 90f, true);
        SoundManager.Instance?.PlayMusic(StaticValue.SOUND_MUSIC_MENU, 0f);
    }
}

/// <summary>Plays its light sweep again every <see cref="Interval"/> seconds.</summary>
public sealed class LoginLightEffect : Component
{
    public const float Interval = 5f;

    public ClipAnimator? anim;
    public float timer;

    protected override void OnEnable() => anim?.Play(LoginClips.LightSweepName, restart: true);

    protected override void Update()
    {
        timer += Time.deltaTime;
        if (timer < Interval) return;
        timer = 0f;
        anim?.Play(LoginClips.LightSweepName, restart: true);
    }
}

/// <summary>The title's two clips.</summary>
static class LoginClips
{
    public const string TitleDropName = "login_title";
    public const string LightSweepName = "login_light";
    public const float TitleDropSeconds = 0.6f;
    const float SweepSeconds = 0.9f, SweepFrom = -380f, SweepTo = 380f;

    /// <summary>The title falls from three times its size onto the screen and calls the landing.</summary>
    public static AnimationClip TitleDrop(LoginAnimation landing) =>
        new AnimationClip(TitleDropName, TitleDropSeconds)
            .AddLocalScale(new ClipKey<Vector3>(0f, new Vector3(3f, 3f, 1f)), new ClipKey<Vector3>(TitleDropSeconds, Vector3.One))
            .AddEvent(TitleDropSeconds, _ => landing.ActiveLightEffect());

    /// <summary>A slanted light crossing the title from left to right.</summary>
    public static AnimationClip LightSweep() =>
        new AnimationClip(LightSweepName, SweepSeconds).AddFloat(
            static (go, x) => { if (go.GetComponent<RectTransform>() is { } rt) rt.anchoredPosition = new Vector2(x, 0f); },
            static go => go.GetComponent<RectTransform>()?.anchoredPosition.X ?? 0f,
            new ClipKey<float>(0f, SweepFrom),
            new ClipKey<float>(SweepSeconds, SweepTo));
}
