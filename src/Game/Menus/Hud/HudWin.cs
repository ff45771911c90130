using System.Globalization;
using System.Numerics;
using Zidir.Art;
using Zidir.Engine.Animation;
using Zidir.Engine.Core;
using Zidir.Engine.Rendering;
using Zidir.Engine.UI;
using Zidir.Foundation;
using Zidir.Foundation.Events;
using Zidir.Foundation.Rewards;
using Zidir.Foundation.Seams;
using Zidir.Stages;
using Zidir.Stages.Modes;
using Zidir.Stages.Progression;

namespace Zidir.Menus.Hud;

/// <summary>
/// The campaign win screen: the stars of the difficulty played landing one by one, the
/// difficulty's badge, the rewards of the win, an offer to receive them again for a rewarded video
/// (on 40 % of wins), and the ways on: the next stage or the stage selection (both on the world
/// map), a retry or the main menu, the first three behind their interstitials.
/// </summary>
public sealed class HudWin : Component
{
    public const string PlacementNextStage = "next_stage", PlacementHome = "win_back_home", PlacementRetry = "win_retry";
    public const string PlacementDoubleReward = "x2_reward";

    /// <summary>A win shows the video offer when a draw from 1 to 100 is at most this.</summary>
    public const int DoubleRewardChance = 40;

    /// <summary>Where everything sits, in reference pixels, from the panel's middle.</summary>
    static class Layout
    {
        public static readonly Vector2 Panel = new(820f, 520f);

        /// <summary>The three star sockets: x, y and size; the middle one larger and higher.</summary>
        public static readonly IReadOnlyList<(float x, float y, float size)> Stars = [(-128f, 114f, 104f), (0f, 130f, 124f), (128f, 114f, 104f)];

        public static readonly Placement Stage = Placement.Centered(Placement.Middle, new Vector2(260f, 48f), new Vector2(-120f, 32f));
        public static readonly Placement Badge = Placement.Centered(Placement.Middle, new Vector2(60f, 60f), new Vector2(40f, 32f));
        public static readonly Placement DifficultyName = Placement.At(new Vector2(0.5f, 0.5f), new Vector2(200f, 48f), new Vector2(76f, 32f)) with { Pivot = new Vector2(0f, 0.5f) };

        public const int RewardCells = 5;
        public static readonly Vector2 RewardCell = new(96f, 96f);
        public const float RewardGap = 14f, RewardY = -50f;

        public static readonly Placement WatchAds = Placement.Centered(Placement.Middle, new Vector2(300f, 58f), new Vector2(0f, -136f));
        public static readonly Placement VideoMark = Placement.Centered(new Vector2(0f, 0.5f), new Vector2(44f, 44f), new Vector2(44f, 0f));

        /// <summary>The label gives up this much of the button's width on the left, to the play mark.</summary>
        public const float VideoRoom = 50f;
        public const float ButtonsY = -212f;
    }

    /// <summary>How the stars land: the first after this delay, each next this much later, each landing over this time from this scale.</summary>
    public const float StarFirstDelay = 0.35f, StarGap = 0.4f, StarLanding = 0.3f, StarStartScale = 2.6f;

    static readonly IReadOnlyList<string> DifficultyNames = ["NORMAL", "HARD", "CRAZY"];
    static readonly IReadOnlyList<Color> DifficultyColours = [new(0.35f, 0.85f, 0.4f), new(1f, 0.62f, 0.2f), new(0.95f, 0.3f, 0.26f)];

    public Button? btnRetry, btnSelectStage, btnHome, btnNextStage, btnWatchAds;

    /// <summary>The red dot's text on the home button; its parent object is the dot.</summary>
    public Text? textNotiButtonHome;

    /// <summary>The stage played, "STAGE 1.1".</summary>
    public Text? textStage;

    /// <summary>One per difficulty (index = <see cref="Difficulty"/>): its badge and name.</summary>
    public GameObject[] difficultyIcons = [];

    /// <summary>One won star per difficulty, each over its socket.</summary>
    public GameObject[] stars = [];

    public RewardElement[] rewardCells = [];

    /// <summary>The rewards of the win: an empty list until the screen opens, then the very list granted.</summary>
    public List<RewardData> winRewards = [];

    /// <summary>What a star's landing calls: its sound and the camera's shake.</summary>
    public StarAnimationEvent? starAnimationEvent;

    /// <summary>The draw of the video offer; the shared source when unset.</summary>
    public Rng? random;

    /// <summary>Builds the screen (hidden) under <paramref name="parent"/>, the HUD's canvas.</summary>
    public static HudWin Create(Transform parent) => ResultScreenKit.Create<HudWin>(parent, static (hud, root) => hud.Build(root));

    void Build(RectTransform root)
    {
        Transform panel = ResultScreenKit.Frame(root, Layout.Panel, Theme.Gold, "VICTORY!").transform;

        stars = new GameObject[Layout.Stars.Count];
        for (int i = 0; i < stars.Length; i++)
        {
            var (x, y, size) = Layout.Stars[i];
            var at = Placement.Centered(Placement.Middle, new Vector2(size, size), new Vector2(x, y));
            ResultScreenKit.Picture("StarSocket" + i, panel, at, ResultScreenKit.Sprite(ArtNames.ResultStarSocket));
            stars[i] = ResultScreenKit.Picture("Star" + i, panel, at, ResultScreenKit.Sprite(ArtNames.ResultStar)).gameObject;
        }
        starAnimationEvent = gameObject.AddComponent<StarAnimationEvent>();

        textStage = UiBuild.Label("Stage", panel, Layout.Stage, Theme.Strong.Sized(Theme.LargeSize).Aligned(TextAnchor.MiddleRight));
        difficultyIcons = new GameObject[DifficultyNames.Count];
        for (int d = 0; d < difficultyIcons.Length; d++)
        {
            RectTransform icon = UiBuild.Rect("Difficulty" + d, panel, Placement.Fill());
            ResultScreenKit.Picture("Badge", icon.transform, Layout.Badge, ResultScreenKit.Sprite(ArtNames.DifficultyIcon(d)));
            UiBuild.Label("Name", icon.transform, Layout.DifficultyName, new TextStyle(Theme.LargeSize, DifficultyColours[d], Bold: true, Align: TextAnchor.MiddleLeft), DifficultyNames[d]);
            difficultyIcons[d] = icon.gameObject;
        }

        rewardCells = new RewardElement[Layout.RewardCells];
        float cellW = Layout.RewardCell.X;
        float left = -(rewardCells.Length * cellW + (rewardCells.Length - 1) * Layout.RewardGap) / 2f + cellW / 2f;
        for (int i = 0; i < rewardCells.Length; i++)
        {
            rewardCells[i] = RewardElement.Create(panel, Layout.RewardCell);
            rewardCells[i].GetComponent<RectTransform>()!.anchoredPosition = new Vector2(left + i * (cellW + Layout.RewardGap), Layout.RewardY);
        }

        btnWatchAds = ResultScreenKit.Action("BtnWatchAds", panel, Layout.WatchAds, Theme.Green, "x2 REWARDS", WatchAdsX2Reward);
        // The play mark on the left, the label in the room beside it.
        ResultScreenKit.Picture("Video", btnWatchAds.transform, Layout.VideoMark, ResultScreenKit.Sprite(ArtNames.ResultVideo));
        Placement.Fill(left: Layout.VideoRoom).Apply(btnWatchAds.transform.Find(UiBuild.LabelName)!.gameObject.GetComponent<RectTransform>()!);

        Placement[] row = ResultScreenKit.Row(4, Layout.ButtonsY);
        btnHome = ResultScreenKit.Action("BtnHome", panel, row[0], Theme.Slate, "HOME", BackToMainMenu);
        textNotiButtonHome = ResultScreenKit.RedDot(btnHome);
        btnSelectStage = ResultScreenKit.Action("BtnSelectStage", panel, row[1], Theme.Blue, "STAGES", SelectStage);
        btnRetry = ResultScreenKit.Action("BtnRetry", panel, row[2], Theme.Orange, "RETRY", Retry);
        btnNextStage = ResultScreenKit.Action("BtnNextStage", panel, row[3], Theme.Green, "NEXT", NextStage);
    }

    /// <summary>
    /// Shows the screen for the stage just won with <paramref name="rewards"/> (kept as the same
    /// list, for the double reward): the stars up to the difficulty, its badge, the red dot, a
    /// cell per reward while cells last, the buttons, and the video offer on 40 % of wins.
    /// </summary>
    public void Open(List<RewardData> rewards)
    {
        ArgumentNullException.ThrowIfNull(rewards);
        winRewards = rewards;
        gameObject.SetActive(true);

        StageData? stage = GameData.currentStage;
        int difficulty = (int)(stage?.difficulty ?? Difficulty.Normal);
        if (textStage != null) textStage.text = stage != null ? "STAGE " + stage.id : "";
        for (int i = 0; i < stars.Length; i++)
        {
            bool won = i <= difficulty;
            stars[i].SetActive(won);
            if (won) Land(i);
        }
        for (int i = 0; i < difficultyIcons.Length; i++) difficultyIcons[i].SetActive(i == difficulty);
        ResultScreenKit.SetNotification(textNotiButtonHome);

        for (int i = 0; i < rewardCells.Length; i++)
        {
            RewardElement cell = rewardCells[i];
            cell.gameObject.SetActive(false);
            if (i >= rewards.Count) continue;
            cell.gameObject.SetActive(true);
            cell.SetInformation(rewards[i], false);
        }

        ShowButtons(true);
        UIController.Instance.ActiveIngameUI(false);
        SoundSeam.Current.PlaySfx(StaticValue.SOUND_SFX_TEXT_TYPING, 0f);

        int draw = (random ?? Rng.Shared).Range(1, 101);
        btnWatchAds?.gameObject.SetActive(draw <= DoubleRewardChance);
    }

    /// <summary>Shows or hides the retry, home and next-stage buttons (the stage selection stays).</summary>
    public void ShowButtons(bool isShow)
    {
        btnRetry?.gameObject.SetActive(isShow);
        btnHome?.gameObject.SetActive(isShow);
        btnNextStage?.gameObject.SetActive(isShow);
    }

    // Star i drops in from above the panel and lands in its socket; the landing plays its sound and shakes the camera.
    void Land(int index)
    {
        Transform star = stars[index].transform;
        Tweens.Kill(star);
        star.localScale = new Vector3(StarStartScale);
        Image? image = stars[index].GetComponent<Image>();
        if (image != null)
        {
            Tweens.Kill(image);
            image.alpha = 0f;
            image.Fade(1f, StarLanding).SetDelay(StarFirstDelay + index * StarGap);
        }
        star.Scale(1f, StarLanding).SetEase(Ease.InQuad).SetDelay(StarFirstDelay + index * StarGap).OnComplete(() => StarLanded(index));
    }

    void StarLanded(int index)
    {
        if (starAnimationEvent == null) return;
        switch (index)
        {
            case 0: starAnimationEvent.OneStarAnimationFinish(); break;
            case 1: starAnimationEvent.TwoStarAnimationFinish(); break;
            default: starAnimationEvent.ThreeStarAnimationFinish(); break;
        }
    }

    // ---- the buttons ----

    /// <summary>To the world map, opening on the stage after this one (behind "next_stage").</summary>
    public void NextStage() => ResultScreenKit.Gate(PlacementNextStage, () =>
    {
        ResultScreenKit.Click();
        ResultScreenKit.ToMenu(MainMenuNavigation.OpenWorldMap, WorldMapNavigation.NextStageFromGame);
    });

    /// <summary>To the main menu (behind "win_back_home").</summary>
    public void BackToMainMenu() => ResultScreenKit.Gate(PlacementHome, () =>
    {
        ResultScreenKit.Click();
        UIController.Instance.BackToMainMenu();
    });

    /// <summary>The same stage again (behind "win_retry").</summary>
    public void Retry() => ResultScreenKit.Gate(PlacementRetry, static () => UIController.Instance.Retry());

    /// <summary>To the world map on the player's progress, at once.</summary>
    public void SelectStage()
    {
        ResultScreenKit.Click();
        ResultScreenKit.ToMenu(MainMenuNavigation.OpenWorldMap, WorldMapNavigation.None);
    }

    /// <summary>The video offer: the rewards of the win once more, only once the video has paid out.</summary>
    public void WatchAdsX2Reward()
    {
        ResultScreenKit.Click();
        ResultScreenKit.Rewarded(PlacementDoubleReward, ReceiveDoubleReward);
    }

    void ReceiveDoubleReward()
    {
        if (btnWatchAds != null) btnWatchAds.interactable = false;
        this.Post(EventID.ViewAdsx2CoinEndGame, true);
        btnWatchAds?.gameObject.SetActive(false);
        ShowButtons(true);
        RewardUtils.Receive(winRewards);
        PopupSeam.Current.ShowReward(winRewards, null, null);
        SoundSeam.Current.PlaySfx(StaticValue.SOUND_SFX_GET_REWARD, 0f);
    }
}
