using System.Globalization;
using System.Numerics;
using Zidir.App.Services;
using Zidir.Combat;
using Zidir.Combat.Camera;
using Zidir.Engine.Core;
using Zidir.Engine.UI;
using Zidir.Foundation;
using Zidir.Foundation.Events;
using Zidir.Foundation.Sound;

namespace Zidir.Menus.Hud;

/// <summary>
/// The revive offer a campaign hero's first death opens: revive for 30 gems or for a rewarded
/// video within a countdown of <see cref="timeOut"/> seconds of game time, or decline (the close
/// button, or the countdown's end), which ends the run as lost behind the "close_revive"
/// interstitial. Every way out happens once: a decline whose gate is pending, or a video reward
/// that comes after the offer was settled, changes nothing more. The popup is this component's
/// object, so hiding it also ends the countdown.
/// </summary>
public sealed class HudSaveMe : Component
{
    /// <summary>The rewarded video of the revive and the interstitial gate of a decline.</summary>
    public const string RevivePlacement = "revive", ClosePlacement = "close_revive";

    public const int DefaultTimeOut = 10;

    /// <summary>How far the head marker travels along the bar for a whole stage, in reference pixels.</summary>
    public const float ProgressWidth = 500f;

    public Button? btnReviveByGem;
    public Button? btnWatchAds;
    public Button? btnClose;
    public Text? textPrice;
    public Text? textCountDown;

    /// <summary>The bar's fill: the stage progress reached.</summary>
    public Image? progress;

    /// <summary>The hero's head marker on the bar.</summary>
    public RectTransform? head;

    /// <summary>The price's colour when the gems suffice.</summary>
    public Color colorEnoughCoin = Color.white;

    /// <summary>Seconds the offer waits for an answer.</summary>
    public int timeOut = DefaultTimeOut;

    /// <summary>Where the offer stands: hidden; counting down; waiting for a video's reward (no countdown); a decline waiting for its gate.</summary>
    public enum Offer { Hidden, Counting, AwaitingVideo, Declining }

    public Offer state { get; private set; }

    RoutineHandle countDown;

    /// <summary>The price drawn when the player is short of gems.</summary>
    public static Color ShortageColor
    {
        get
        {
            var (r, g, b, a) = StaticValue.color32NotEnoughMoney;
            return Color.FromBytes(r, g, b, a);
        }
    }

    /// <summary>Builds the offer (hidden) under <paramref name="parent"/>, the HUD's canvas.</summary>
    public static HudSaveMe Create(Transform parent) => HudSaveMeView.Build(parent);

    /// <summary>
    /// Opens the offer at <paramref name="curProgress"/> (0..1) of the stage: the HUD's controls
    /// hidden, the price in the colour the gems allow, the head marker on the bar, and the countdown started.
    /// </summary>
    public void Open(float curProgress)
    {
        UIController.Instance.ActiveIngameUI(false);
        bool enough = Gems >= StaticValue.COST_REVIVE_BY_GEM;
        if (textPrice != null)
        {
            textPrice.text = StaticValue.COST_REVIVE_BY_GEM.ToString("n0", CultureInfo.InvariantCulture);
            textPrice.color = enough ? colorEnoughCoin : ShortageColor;
        }
        if (btnReviveByGem != null) btnReviveByGem.enabled = enough;
        if (btnWatchAds != null) btnWatchAds.interactable = true;
        if (progress != null) progress.fillAmount = curProgress;
        if (head != null) head.anchoredPosition = new Vector2(curProgress * ProgressWidth, head.anchoredPosition.Y);

        StopCountDown();
        state = Offer.Counting;
        gameObject.SetActive(true);
        countDown = StartRoutine(CountDown());
    }

    /// <summary>The gem button: with enough gems, the power-up timer restarts, the battle goes on and 30 gems pay for <c>ReviveByGem</c>.</summary>
    public void ReviveByGem()
    {
        PlayClick();
        if (!IsOffering || Gems < StaticValue.COST_REVIVE_BY_GEM) return;
        UIController.Instance.StartCount();
        Hide();
        ResumeBattle();
        GameData.playerResources!.ConsumeGem(StaticValue.COST_REVIVE_BY_GEM);
        this.Post(EventID.ReviveByGem);
    }

    /// <summary>The video button: asks for the video and stops the countdown; the offer then waits for the reward, the gems or a decline.</summary>
    public void WatchAdsToRevive()
    {
        PlayClick();
        if (!IsOffering) return;
        if (btnWatchAds != null) btnWatchAds.interactable = false;
        StopCountDown();
        state = Offer.AwaitingVideo;
        ReviveByAds();
    }

    /// <summary>Asks for the rewarded video "revive"; the revive runs only after its reward.</summary>
    public void ReviveByAds() => AdsManager.instance?.ShowRewardVideo(OnVideoRewarded, RevivePlacement);

    /// <summary>
    /// The close button and the countdown's end: the countdown stops, then behind the
    /// "close_revive" gate the HUD's controls come back and the run ends as lost. Once only.
    /// </summary>
    public void Close()
    {
        if (state is Offer.Hidden or Offer.Declining) return;
        StopCountDown();
        state = Offer.Declining;
        if (AdsManager.instance is { } ads) ads.ShowAdUnit(OnDeclined, ClosePlacement);
        else OnDeclined();
    }

    bool IsOffering => state is Offer.Counting or Offer.AwaitingVideo;

    static int Gems => GameData.playerResources?.gem ?? 0;

    IEnumerator<Wait> CountDown()
    {
        for (int remaining = timeOut; remaining > 0; remaining--)
        {
            ShowCount(remaining);
            yield return Wait.Seconds(1f);
        }
        countDown = RoutineHandle.None;
        Close();
    }

    // The number's object switched off and on: its pop-in plays again.
    void ShowCount(int remaining)
    {
        if (textCountDown == null) return;
        textCountDown.text = remaining.ToString(CultureInfo.InvariantCulture);
        textCountDown.gameObject.SetActive(false);
        textCountDown.gameObject.SetActive(true);
    }

    void OnVideoRewarded()
    {
        if (state != Offer.AwaitingVideo) return;
        Hide();
        ResumeBattle();
        this.Post(EventID.ReviveByAds);
        UIController.Instance.StartCount();
    }

    void OnDeclined()
    {
        if (state != Offer.Declining) return;
        UIController.Instance.ActiveIngameUI(true);
        PlayClick();
        StopCountDown();
        Hide();
        this.Post(EventID.GameEnd, false);
    }

    void StopCountDown()
    {
        StopRoutine(countDown);
        countDown = RoutineHandle.None;
    }

    void Hide()
    {
        state = Offer.Hidden;
        gameObject.SetActive(false);
    }

    /// <summary>Undoes the death's slow motion and halt: time at full speed, the normal physics step, every unit awake.</summary>
    static void ResumeBattle()
    {
        Time.timeScale = 1f;
        Time.fixedDeltaTime = SlowMotion.NormalFixedStep;
        if (GameController.Exists) GameController.Instance.SetActiveAllUnits(true);
    }

    static void PlayClick() => SoundManager.Instance?.PlaySfxClick();
}
