using System.Numerics;
using Zidir.Engine.Animation;
using Zidir.Engine.Core;
using Zidir.Engine.Storage;
using Zidir.Engine.UI;
using Zidir.Foundation.Rewards;
using Zidir.Foundation.Seams;
using Zidir.Foundation.Sound;

namespace Zidir.Foundation.Popups;

/// <summary>
/// The shooter's one overlay for toasts, notice and yes/no dialogs, the reward dialog, the privacy
/// prompt and the rate-us panel, drawn on a canvas of its own above every other. The first one made
/// becomes the instance, keeps its object across scene changes and serves <see cref="PopupSeam"/>;
/// a later copy destroys itself. Main thread only.
/// </summary>
public sealed class Popup : Singleton<Popup>, IPopupSeam
{
    public const string ConsentKey = "user_consent";
    public const string ConsentPersonalized = "PERSONALIZED";
    public const string ConsentNonPersonalized = "NON_PERSONALIZED";
    public const string RewardTitle = "CONGRATULATIONS";
    public const string RewardDefaultContent = "YOU'VE GOT REWARDS!";
    public const string ToastClip = "toast_message";
    public const string ToastLongClip = "toast_message_long";
    public const int RewardCellCount = 5;

    static readonly ComponentSlot<Popup> live = new();

    public ISettingPanel setting = new OverlayStandIns.Setting();
    public Rate? rate;
    ILoadingOverlay? loadingOverlay;
    IInstantLoadingOverlay? instantLoadingOverlay;
    public GameObject? noticePopup;
    public GameObject? btnYes, btnNo, btnOk;
    public Text? textTitle, textContent;
    public ClipAnimator? toastAnim;
    public Text? textToastContent;
    public Text? textRewardContent;
    public GameObject? rewardPopup;
    public RewardElement[] rewardCells = [];
    public GameObject? popupRate;
    public GameObject? privacy;
    public Action? yesCallback, noCallback;
    public Action? privacyCallback;

    /// <summary>The full-screen scene-loading overlay (built with the view on first use).</summary>
    public ILoadingOverlay loading
    {
        get { EnsureView(); return loadingOverlay!; }
        set => loadingOverlay = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>The busy overlay with its countdown (built with the view on first use).</summary>
    public IInstantLoadingOverlay instantLoading
    {
        get { EnsureView(); return instantLoadingOverlay!; }
        set => instantLoadingOverlay = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>Where the consent answer is kept; the open user storage's settings when null.</summary>
    public KeyValueStore? prefs;

    Canvas? canvas;

    protected override void Awake()
    {
        if (live.Live is { } first && first != this)
        {
            Destroy(gameObject);
            return;
        }
        live.Set(this);
        PopupSeam.Current = this;
        DontDestroyOnLoad(gameObject);
        EnsureView();
    }

    // Objects made while a scene builds wake after it: an operation asked before then builds the view first.
    void EnsureView()
    {
        if (canvas != null) return;
        canvas = PopupView.Build(this);
        loadingOverlay ??= LoadingView.Build(canvas.transform);
        instantLoadingOverlay ??= LoadingView.BuildInstant(canvas.transform);
    }

    protected override void OnDestroy()
    {
        if (live.Held != this) return;
        live.Release(this);
        if (PopupSeam.Current == this) PopupSeam.Current = PopupSeam.StandIn;
    }

    /// <summary>The popup layer the dialog and panels show on.</summary>
    PopupLayer? Layer => canvas != null && canvas.IsAlive ? canvas.popups : null;

    /// <summary>Shows <paramref name="content"/> in upper case on the toast, for a short or a long while.</summary>
    public void ShowToastMessage(string content, ToastLength length)
    {
        EnsureView();
        if (textToastContent != null) textToastContent.text = (content ?? "").ToUpperInvariant();
        toastAnim?.Play(length == ToastLength.Long ? ToastLongClip : ToastClip, restart: true);
    }

    /// <summary>The notice dialog: message and title in upper case, Yes and No or only Ok.</summary>
    public void Show(string content, string title, PopupType type, Action? yesCallback = null, Action? noCallback = null)
    {
        EnsureView();
        if (textContent != null) textContent.text = (content ?? "").ToUpperInvariant();
        if (textTitle != null) textTitle.text = (title ?? "").ToUpperInvariant();
        this.yesCallback = yesCallback;
        this.noCallback = noCallback;
        bool yesNo = type == PopupType.YesNo;
        btnYes?.SetActive(yesNo);
        btnNo?.SetActive(yesNo);
        btnOk?.SetActive(!yesNo);
        textContent?.gameObject.SetActive(true);
        rewardPopup?.SetActive(false);
        ShowFrame();
        SoundSeam.Current.PlaySfx(StaticValue.SOUND_SFX_SHOW_DIALOG, 0f);
    }

    /// <summary>
    /// The reward dialog: one cell per reward (rewards beyond the cells are not shown), the message or
    /// "YOU'VE GOT REWARDS!", only Ok. Shows the rewards only; granting them is the caller's.
    /// </summary>
    public void ShowReward(List<RewardData> rewards, string? content = null, Action? yesCallback = null)
    {
        EnsureView();
        ArgumentNullException.ThrowIfNull(rewards);
        if (textTitle != null) textTitle.text = RewardTitle;
        textContent?.gameObject.SetActive(false);
        if (textRewardContent != null) textRewardContent.text = content ?? RewardDefaultContent;
        btnYes?.SetActive(false);
        btnNo?.SetActive(false);
        btnOk?.SetActive(true);
        this.yesCallback = yesCallback;
        for (int i = 0; i < rewardCells.Length; i++)
        {
            bool used = i < rewards.Count;
            rewardCells[i].gameObject.SetActive(used);
            if (used) rewardCells[i].SetInformation(rewards[i], false);
        }
        rewardPopup?.SetActive(true);
        ShowFrame();
        SoundSeam.Current.PlaySfx(StaticValue.SOUND_SFX_GET_REWARD, 0f);
    }

    /// <summary>The Yes and Ok buttons: the dialog hides, then the kept yes callback runs.</summary>
    public void Yes() => Answer(yesCallback);

    /// <summary>The No button: the dialog hides, then the kept no callback runs.</summary>
    public void No() => Answer(noCallback);

    // The callback is taken before the dialog hides, and runs after it: a callback that opens
    // another dialog keeps that one on screen.
    void Answer(Action? callback)
    {
        Hide();
        SoundManager.Instance?.PlaySfxClick();
        callback?.Invoke();
    }

    /// <summary>Forgets both callbacks and hides the dialog and the settings panel.</summary>
    public void Hide()
    {
        yesCallback = null;
        noCallback = null;
        if (noticePopup != null)
        {
            if (Layer is { } layer && noticePopup.GetComponent<RectTransform>() is { } rt) layer.Hide(rt);
            noticePopup.SetActive(false);
        }
        setting.Hide();
    }

    /// <summary>The dialog or the settings panel is on screen.</summary>
    public bool IsShowing => (noticePopup != null && noticePopup.activeSelf) || setting.isShowing;

    public void ShowInstantLoading(int timeout) => instantLoading.Show(timeout);

    public void HideInstantLoading() => instantLoading.Hide();

    public bool IsInstantLoading => instantLoading.isShowing;

    /// <summary>Keeps <paramref name="callback"/> and shows the privacy panel.</summary>
    public void ShowPrivacy(Action? callback)
    {
        EnsureView();
        privacyCallback = callback;
        ShowModal(privacy);
    }

    public void PrivacyAgree() => AnswerPrivacy(ConsentPersonalized);

    public void PrivacyDisagree() => AnswerPrivacy(ConsentNonPersonalized);

    // The answer is stored and flushed before the callback runs, so what it starts sees it saved.
    void AnswerPrivacy(string consent)
    {
        KeyValueStore? store = prefs ?? UserStorage.Current?.Prefs;
        if (store == null) Log.Error($"The consent answer {consent} cannot be kept under '{ConsentKey}': no user storage is open.");
        else
        {
            store.SetString(ConsentKey, consent);
            store.Save();
        }
        if (privacy != null)
        {
            if (Layer is { } layer && privacy.GetComponent<RectTransform>() is { } rt) layer.Hide(rt);
            privacy.SetActive(false);
        }
        Action? callback = privacyCallback;
        privacyCallback = null;
        callback?.Invoke();
    }

    /// <summary>Asks the rate-us panel to show (it stays closed).</summary>
    public void ShowRateUs()
    {
        EnsureView();
        rate?.Show();
    }

    void ShowFrame() => ShowModal(noticePopup);

    void ShowModal(GameObject? panel)
    {
        if (panel == null) return;
        if (Layer is { } layer && panel.GetComponent<RectTransform>() is { } rt) layer.Show(rt, modal: true);
        else panel.SetActive(true);
    }

}
