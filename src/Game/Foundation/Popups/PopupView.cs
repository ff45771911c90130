/*
 * Creates the popup canvas and the objects on it in code, and stores the ones used later in the
 * fields of the Popup it is given. Popup.EnsureView calls Build once, while it holds no canvas,
 * and then adds the two loading overlays to the returned canvas. The dialog, privacy and rate-us
 * panels go on the canvas's popup layer and start inactive, while the toast sits on the canvas
 * itself, active but transparent. After that Popup only changes texts, toggles objects and plays
 * clips, so positions, styles and button wiring are settled here.
 */
using System.Numerics;
using Zidir.Art;
using Zidir.Engine.Animation;
using Zidir.Engine.Core;
using Zidir.Engine.UI;
using Zidir.Foundation.Rewards;

namespace Zidir.Foundation.Popups;

/// <summary>
/// Builds the popup service's drawn objects on its own object, made a canvas above every other:
/// the dialog frame with title, message, reward part and buttons, the toast with its two clips,
/// the privacy panel and the rate-us panel, all hidden at first. Sizes fit both screen orientations.
/// </summary>
static class PopupView
{
    /// <summary>
    /// The loading overlays are built on this same canvas, so they share this order with the
    /// dialogs.
    /// </summary>
    public const int CanvasOrder = 1000;
    /// <summary>
    /// Each toast clip spends this long fading in and again fading out, so a clip must last longer
    /// than twice this. The 2 second toast is fully opaque from 0.25 to 1.75 seconds, the 3.5
    /// second one from 0.25 to 3.25.
    /// </summary>
    const float ToastFade = 0.25f;
    const float ToastSeconds = 2f, ToastLongSeconds = 3.5f;

    /// <summary>Where everything sits, in reference pixels; panels are centred on the screen.</summary>
    static class Layout
    {
        /// <summary>Texts run across their panel less this much each side.</summary>
        const float TextInset = 24f;

        /// <summary>A text across the panel, <paramref name="height"/> tall, its middle <paramref name="y"/> above the panel's.</summary>
        public static Placement Line(float y, float height) => Placement.Band(y, height, TextInset);

        public static Placement Panel(Vector2 size) => Placement.At(Placement.Middle, size);

        public static Placement Button(Vector2 size, float x, float y) => Placement.At(Placement.Middle, size, new Vector2(x, y));

        public static readonly Vector2 Notice = new(640f, 440f);
        /// <summary>
        /// NoticeContent and RewardContent overlap (-65 to 115 and 70 to 120 from the middle),
        /// which works because Popup shows either the message or the reward part, not both.
        /// </summary>
        public static readonly Placement NoticeTitle = Line(160f, 60f), NoticeContent = Line(25f, 180f), RewardContent = Line(95f, 50f);
        public static readonly Vector2 RewardCell = new(100f, 110f);
        public const float RewardGap = 12f, RewardY = -15f;
        /// <summary>
        /// Static fields are initialised in the order they are written, so this size must stay
        /// above the placements that use it; below them, they would be built with a zero size. The
        /// same holds for PrivacyButton and RateButton.
        /// </summary>
        static readonly Vector2 AnswerSize = new(200f, 66f);
        const float AnswerX = 120f, AnswerY = -160f;
        /// <summary>
        /// Yes spans -220 to -20 and No 20 to 220, leaving a gap of 40. Ok spans -100 to 100 and
        /// would cover part of both, so it is shown only when they are hidden.
        /// </summary>
        public static readonly Placement Yes = Button(AnswerSize, -AnswerX, AnswerY), No = Button(AnswerSize, AnswerX, AnswerY), Ok = Button(AnswerSize, 0f, AnswerY);

        public static readonly Placement Toast = Placement.At(new Vector2(0.5f, 0.14f), new Vector2(640f, 72f));
        public static readonly Placement ToastContent = Line(0f, 60f);

        public static readonly Vector2 Privacy = new(640f, 420f);
        public static readonly Placement PrivacyTitle = Line(150f, 60f), PrivacyContent = Line(20f, 170f);
        static readonly Vector2 PrivacyButton = new(230f, 66f);
        public static readonly Placement Agree = Button(PrivacyButton, -130f, -145f), Disagree = Button(PrivacyButton, 130f, -145f);

        public static readonly Vector2 Rate = new(600f, 380f);
        public static readonly Placement RateTitle = Line(130f, 60f), RateContent = Line(20f, 140f);
        static readonly Vector2 RateButton = new(220f, 66f);
        public static readonly Placement RateNow = Button(RateButton, -125f, -125f), Later = Button(RateButton, 125f, -125f);
    }

    static readonly TextStyle Heading = Theme.DialogTitle.Sized(Theme.DialogTitleSize);
    static readonly TextStyle Small = Theme.DialogText.Sized(Theme.DialogSize);

    public static Canvas Build(Popup popup)
    {
        GameObject go = popup.gameObject;
        // Components already on the popup's object are reused, so it can come with its own
        // RectTransform or Canvas.
        if (go.GetComponent<RectTransform>() == null) go.AddComponent<RectTransform>();
        Canvas canvas = go.GetComponent<Canvas>() ?? go.AddComponent<Canvas>();
        canvas.sortingOrder = CanvasOrder;
        // Popup shows and hides its panels through this same layer, so they have to be created
        // under it.
        Transform layer = canvas.popups.transform;

        BuildToast(popup, canvas.transform);
        BuildNotice(popup, layer);
        BuildPrivacy(popup, layer);
        BuildRate(popup, layer);
        return canvas;
    }

    static void BuildNotice(Popup popup, Transform layer)
    {
        RectTransform frame = UiBuild.Panel("NoticePopup", layer, Layout.Panel(Layout.Notice), Theme.Dialog);
        Transform t = frame.transform;
        popup.noticePopup = frame.gameObject;
        popup.textTitle = UiBuild.Label("Title", t, Layout.NoticeTitle, Theme.DialogTitle);
        popup.textContent = UiBuild.Label("Content", t, Layout.NoticeContent, Theme.DialogText);

        RectTransform reward = UiBuild.Rect("RewardPopup", t, Placement.Fill());
        popup.rewardPopup = reward.gameObject;
        popup.textRewardContent = UiBuild.Label("RewardContent", reward.transform, Layout.RewardContent, Theme.DialogText.Sized(Theme.LabelSize));
        var cells = new RewardElement[Popup.RewardCellCount];
        float cellW = Layout.RewardCell.X, gap = Layout.RewardGap;
        // The x of the first cell's middle, which centres the row on the panel. Five cells of 100
        // with four gaps of 12 are 548 wide, so the first sits at -274 + 50 = -224 and the last at
        // 224. Popup hides unused cells without moving the others, so a shorter row stays at the
        // left.
        float left = -(cells.Length * cellW + (cells.Length - 1) * gap) / 2f + cellW / 2f;
        for (int i = 0; i < cells.Length; i++)
        {
            cells[i] = RewardElement.Create(reward.transform, Layout.RewardCell);
            cells[i].GetComponent<RectTransform>()!.anchoredPosition = new Vector2(left + i * (cellW + gap), Layout.RewardY);
        }
        popup.rewardCells = cells;

        popup.btnYes = UiBuild.Button("BtnYes", t, Layout.Yes, Theme.DialogButton(Theme.Yes), "YES", popup.Yes).gameObject;
        popup.btnNo = UiBuild.Button("BtnNo", t, Layout.No, Theme.DialogButton(Theme.No), "NO", popup.No).gameObject;
        // Ok runs popup.Yes too, so a one-button dialog and the reward dialog both answer through
        // yesCallback. The callback is read at the press, not when the button is built.
        popup.btnOk = UiBuild.Button("BtnOk", t, Layout.Ok, Theme.DialogButton(Theme.Ok), "OK", popup.Yes).gameObject;
        // Popup.IsShowing reads this object's active flag, so a frame left active would count as
        // an open dialog.
        frame.gameObject.SetActive(false);
    }

    static void BuildToast(Popup popup, Transform canvas)
    {
        RectTransform toast = UiBuild.Panel("Toast", canvas, Layout.Toast, Theme.ToastStrip, raycast: false);
        CanvasGroup group = toast.gameObject.AddComponent<CanvasGroup>();
        // ShowToastMessage plays a clip but does not activate the object, so the toast stays
        // active and is hidden by its alpha alone. Since it is there even when invisible, it must
        // not catch touches.
        group.alpha = 0f;
        group.blocksRaycasts = false;
        group.interactable = false;

        popup.textToastContent = UiBuild.Label("ToastContent", toast.transform, Layout.ToastContent, Small with { Bold = true });

        ClipAnimator anim = toast.gameObject.AddComponent<ClipAnimator>();
        // Runs on unscaled time, so a toast still fades out while game time is slowed or stopped.
        anim.unscaledTime = true;
        anim.AddClip(ToastClip(Popup.ToastClip, ToastSeconds));
        anim.AddClip(ToastClip(Popup.ToastLongClip, ToastLongSeconds));
        popup.toastAnim = anim;
    }

    // Fades the toast in, holds it and fades it out: the clip alone shows and hides the toast.
    static AnimationClip ToastClip(string name, float seconds) =>
        new AnimationClip(name, seconds).AddFloat(
            static (go, a) => { if (go.GetComponent<CanvasGroup>() is { } g) g.alpha = a; },
            static go => go.GetComponent<CanvasGroup>()?.alpha ?? 0f,
            new ClipKey<float>(0f, 0f),
            new ClipKey<float>(ToastFade, 1f),
            new ClipKey<float>(seconds - ToastFade, 1f),
            new ClipKey<float>(seconds, 0f));

    /// <summary>
    /// Both buttons end in Popup.AnswerPrivacy, which stores the answer, hides the panel and runs
    /// the kept callback. The panel has no button that closes it without an answer.
    /// </summary>
    static void BuildPrivacy(Popup popup, Transform layer)
    {
        RectTransform panel = UiBuild.Panel("Privacy", layer, Layout.Panel(Layout.Privacy), Theme.Dialog);
        Transform t = panel.transform;
        UiBuild.Label("Title", t, Layout.PrivacyTitle, Heading, "YOUR PRIVACY");
        UiBuild.Label("Content", t, Layout.PrivacyContent, Small,
            "We would like to show you ads that suit your interests. You can play either way.");
        UiBuild.Button("BtnAgree", t, Layout.Agree, Theme.DialogButton(Theme.Yes), "AGREE", popup.PrivacyAgree);
        UiBuild.Button("BtnDisagree", t, Layout.Disagree, Theme.DialogButton(Theme.No), "NO, THANKS", popup.PrivacyDisagree);
        popup.privacy = panel.gameObject;
        panel.gameObject.SetActive(false);
    }

    static void BuildRate(Popup popup, Transform layer)
    {
        RectTransform panel = UiBuild.Panel("PopupRate", layer, Layout.Panel(Layout.Rate), Theme.Dialog);
        Transform t = panel.transform;
        // Added before the buttons because they bind straight to its methods, without passing
        // through Popup.
        Rate rate = panel.gameObject.AddComponent<Rate>();
        UiBuild.Label("Title", t, Layout.RateTitle, Heading, "RATE US");
        UiBuild.Label("Content", t, Layout.RateContent, Small, "Enjoying the game? Tell us in the store!");
        UiBuild.Button("BtnRate", t, Layout.RateNow, Theme.DialogButton(Theme.Yes), "RATE", rate.GoToRate);
        UiBuild.Button("BtnLater", t, Layout.Later, Theme.DialogButton(Theme.Ok), "LATER", rate.Hide);
        popup.rate = rate;
        popup.popupRate = panel.gameObject;
        panel.gameObject.SetActive(false);
    }
}
