using Zidir.Engine.Core;
using Zidir.Engine.Storage;
using Zidir.Foundation.Popups;
using Zidir.Foundation.Profile;

namespace Zidir.Foundation;

/// <summary>
/// The shooter's first scene: turns the screen to landscape, opens the profile with the build's
/// password and salt (kept open when a later visit finds it open), asks for the privacy consent once
/// per installation where it applies, then opens <see cref="nextScene"/>.
/// </summary>
public sealed class Root : Component
{
    public const int FrameRate = 60;

    static readonly HostSlot<string?> unattended = new();

    /// <summary>
    /// The consent answer given for the player in a run where no one can press (the headless host):
    /// the prompt is answered with it and the answer is logged. Null: the prompt waits for a button.
    /// Kept per host.
    /// </summary>
    public static string? unattendedConsent { get => unattended.Value; set => unattended.Value = value; }

    public string nextScene = StaticValue.SCENE_LOGIN;

    /// <summary>Whether the consent prompt applies; this build asks every player.</summary>
    public bool isInEU = true;

    /// <summary>The store the consent is read from; the open user storage's settings when null.</summary>
    public KeyValueStore? prefs;

    protected override void Awake()
    {
        Screen.orientation = ScreenOrientation.Landscape;
        ProfileManager.Init(BuildSettings.ProfilePassword, BuildSettings.ProfileSalt);
        ScreenState screen = EngineHost.Current.Screen;
        screen.sleepAllowed = false;
        screen.targetFrameRate = FrameRate;
    }

    protected override void Start()
    {
        KeyValueStore? store = prefs ?? UserStorage.Current?.Prefs;
        string consent = store?.GetString(Popup.ConsentKey) ?? "";
        if (!isInEU || consent.Length > 0)
        {
            OpenNext();
            return;
        }
        Popup popup = Popup.Instance;
        if (prefs != null) popup.prefs = prefs;
        popup.ShowPrivacy(OpenNext);
        switch (unattendedConsent)
        {
            case Popup.ConsentPersonalized:
                Log.Info($"No one can answer the privacy prompt here: answered {Popup.ConsentPersonalized}.");
                popup.PrivacyAgree();
                break;
            case Popup.ConsentNonPersonalized:
                Log.Info($"No one can answer the privacy prompt here: answered {Popup.ConsentNonPersonalized}.");
                popup.PrivacyDisagree();
                break;
        }
    }

    void OpenNext() => SceneManager.Load(nextScene);
}
