using System.Numerics;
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
    public const int CanvasOrder = 1000;
    const float ToastFade = 0.25f;
    const float ToastSeconds = 2f, ToastLongSeconds = 3.5f;

    public static Canvas Build(Popup popup)
    {
        GameObject go = popup.gameObject;
        if (go.GetComponent<RectTransform>() == null) go.AddComponent<RectTransform>();
        Canvas canvas = go.GetComponent<Canvas>() ?? go.AddComponent<Canvas>();
        canvas.sortingOrder = CanvasOrder;
        Transform layer = canvas.popups.transform;

        BuildToast(popup, canvas.transform);
        BuildNotice(popup, layer);
        BuildPrivacy(popup, layer);
        BuildRate(popup, layer);
        return canvas;
    }

    static void BuildNotice(Popup popup, Transform layer)
    {
        RectTransform frame = PopupWidgets.Panel("NoticePopup", layer, new Vector2(640f, 440f));
        Transform t = frame.transform;
        popup.noticePopup = frame.gameObject;
        popup.textTitle = PopupWidgets.Label("Title", t, 160f, 60f, 40f, PopupArt.TitleColor, bold: true);
        popup.textContent = PopupWidgets.Label("Content", t, 25f, 180f, 30f, PopupArt.TextColor);

        RectTransform reward = RectTransform.Create("RewardPopup", t).Stretch();
        popup.rewardPopup = reward.gameObject;
        popup.textRewardContent = PopupWidgets.Label("RewardContent", reward.transform, 95f, 50f, 28f, PopupArt.TextColor);
        var cells = new RewardElement[Popup.RewardCellCount];
        const float cellW = 100f, gap = 12f;
        float left = -(cells.Length * cellW + (cells.Length - 1) * gap) / 2f + cellW / 2f;
        for (int i = 0; i < cells.Length; i++)
        {
            cells[i] = RewardElement.Create(reward.transform, new Vector2(cellW, 110f));
            cells[i].GetComponent<RectTransform>()!.anchoredPosition = new Vector2(left + i * (cellW + gap), -15f);
        }
        popup.rewardCells = cells;

        var size = new Vector2(200f, 66f);
        popup.btnYes = PopupWidgets.Button("BtnYes", t, new Vector2(-120f, -160f), size, "YES", PopupArt.YesTint, popup.Yes).gameObject;
        popup.btnNo = PopupWidgets.Button("BtnNo", t, new Vector2(120f, -160f), size, "NO", PopupArt.NoTint, popup.No).gameObject;
        popup.btnOk = PopupWidgets.Button("BtnOk", t, new Vector2(0f, -160f), size, "OK", PopupArt.OkTint, popup.Yes).gameObject;
        frame.gameObject.SetActive(false);
    }

    static void BuildToast(Popup popup, Transform canvas)
    {
        RectTransform toast = RectTransform.Create("Toast", canvas).Place(new Vector2(0.5f, 0.14f), new Vector2(640f, 72f));
        Image back = toast.gameObject.AddComponent<Image>();
        back.sprite = PopupArt.Button;
        back.type = ImageType.Sliced;
        back.color = PopupArt.ToastTint;
        back.raycastTarget = false;
        CanvasGroup group = toast.gameObject.AddComponent<CanvasGroup>();
        group.alpha = 0f;
        group.blocksRaycasts = false;
        group.interactable = false;

        Text text = PopupWidgets.Label("ToastContent", toast.transform, 0f, 60f, 26f, PopupArt.TextColor, bold: true);
        popup.textToastContent = text;

        ClipAnimator anim = toast.gameObject.AddComponent<ClipAnimator>();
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

    static void BuildPrivacy(Popup popup, Transform layer)
    {
        RectTransform panel = PopupWidgets.Panel("Privacy", layer, new Vector2(640f, 420f));
        Transform t = panel.transform;
        PopupWidgets.Label("Title", t, 150f, 60f, 38f, PopupArt.TitleColor, bold: true).text = "YOUR PRIVACY";
        PopupWidgets.Label("Content", t, 20f, 170f, 26f, PopupArt.TextColor).text =
            "We would like to show you ads that suit your interests. You can play either way.";
        var size = new Vector2(230f, 66f);
        PopupWidgets.Button("BtnAgree", t, new Vector2(-130f, -145f), size, "AGREE", PopupArt.YesTint, popup.PrivacyAgree);
        PopupWidgets.Button("BtnDisagree", t, new Vector2(130f, -145f), size, "NO, THANKS", PopupArt.NoTint, popup.PrivacyDisagree);
        popup.privacy = panel.gameObject;
        panel.gameObject.SetActive(false);
    }

    static void BuildRate(Popup popup, Transform layer)
    {
        RectTransform panel = PopupWidgets.Panel("PopupRate", layer, new Vector2(600f, 380f));
        Transform t = panel.transform;
        Rate rate = panel.gameObject.AddComponent<Rate>();
        PopupWidgets.Label("Title", t, 130f, 60f, 38f, PopupArt.TitleColor, bold: true).text = "RATE US";
        PopupWidgets.Label("Content", t, 20f, 140f, 26f, PopupArt.TextColor).text = "Enjoying the game? Tell us in the store!";
        var size = new Vector2(220f, 66f);
        PopupWidgets.Button("BtnRate", t, new Vector2(-125f, -125f), size, "RATE", PopupArt.YesTint, rate.GoToRate);
        PopupWidgets.Button("BtnLater", t, new Vector2(125f, -125f), size, "LATER", PopupArt.OkTint, rate.Hide);
        popup.rate = rate;
        popup.popupRate = panel.gameObject;
        panel.gameObject.SetActive(false);
    }
}
