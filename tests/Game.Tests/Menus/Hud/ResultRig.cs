using Zidir.App.Services;
using Zidir.Engine.Core;
using Zidir.Engine.Platform;
using Zidir.Engine.Platform.Fakes;
using Zidir.Engine.Storage;
using Zidir.Engine.UI;
using Zidir.Foundation;
using Zidir.Foundation.Events;
using Zidir.Foundation.Popups;
using Zidir.Foundation.Records;
using Zidir.Foundation.Tables;
using Zidir.Game.Tests.Foundation;
using Zidir.Menus;
using Zidir.Menus.Hud;
using Zidir.Stages;
using Zidir.Stages.Progression;

namespace Zidir.Game.Tests.Menus.Hud;

/// <summary>
/// The end-of-run screens on a fresh shooter process: the player records a battle needs, the HUD
/// with its canvas and its result screens, the scene changes recorded (the loading overlay), and
/// an ads service in debug mode, which completes every gate and pays every video at once while
/// remembering the last interstitial placement asked for (or, with live ads, a fake network whose
/// interstitials stay on screen until the test closes them). The navigation slots start on values no
/// screen writes, so a screen that forgets to write one is caught.
/// </summary>
sealed class ResultRig : IDisposable
{
    public ShooterState State { get; }
    public UIController Hud { get; private set; } = null!;
    public HudWin Win { get; private set; } = null!;
    public HudLose Lose { get; private set; } = null!;
    public HudSurvivalResult Survival { get; private set; } = null!;
    public HudSurvivalGuide Guide { get; private set; } = null!;
    public HudGunDrop GunDrop { get; private set; } = null!;
    public AdsManager Ads { get; private set; } = null!;
    public RecordingTutorial Tutorial { get; } = new();
    public SceneChanges Scenes { get; }

    /// <summary>The placement an interstitial was last asked for; empty when none was.</summary>
    public string Placement => AdsManager.forceAdsPosition;

    /// <summary>With <paramref name="liveAds"/>, the ad network whose interstitials the test closes.</summary>
    public FakeAdNetwork? Network { get; }

    public ResultRig(bool liveAds = false)
    {
        var storage = UserStorage.InMemory();
        State = new ShooterState(storage: storage);
        if (liveAds)
        {
            UserStorage.Current = storage;
            storage.Prefs.SetInt(AdsManager.DoneAdsKey, 1);
            PlatformServices.Of(State.Host).Ads = Network = new FakeAdNetwork();
        }
        Scenes = new SceneChanges(State.Timeline);
        Zidir.Stages.StagePayloads.Register();
        MenuPayloads.Register();
        ShooterState.NewRewardRecords();
        GameData.playerTutorials = new _PlayerTutorialData();
        GameData.playerDailyQuests = new _PlayerDailyQuestData();
        GameData.playerAchievements = new _PlayerAchievementData();
        GameData.currentStage = new StageData("1.1", Difficulty.Normal);
        State.Build(() =>
        {
            Ads = new GameObject("Services").AddComponent<AdsManager>();
            Ads.isDebug = !liveAds;
            Canvas canvas = Canvas.Create("HUD");
            Hud = canvas.gameObject.AddComponent<UIController>();
            Hud.tutorialGamePlay = Tutorial;
            Transform c = canvas.transform;
            Win = HudWin.Create(c);
            Lose = HudLose.Create(c);
            Survival = HudSurvivalResult.Create(c);
            Guide = HudSurvivalGuide.Create(c);
            GunDrop = HudGunDrop.Create(c);
        });
        State.Frame();
        if (Network != null)
        {
            Network.CompleteInitialize();
            Network.Fill(AdFormat.Interstitial);
        }
        Popup.Instance.loading = Scenes;
        State.Frame();
        // The popup service installs itself on its first frame; the recording one hears the dialogs.
        Zidir.Foundation.Seams.PopupSeam.Current = State.Popup;
        AdsManager.forceAdsPosition = "";
        MainMenu.navigation = Unwritten;
        MapChooser.navigation = UnwrittenMap;
    }

    public const MainMenuNavigation Unwritten = (MainMenuNavigation)99;
    public const WorldMapNavigation UnwrittenMap = (WorldMapNavigation)99;

    public void Dispose() => State.Dispose();

    /// <summary>The loading overlay, recording each scene it is asked to load (into the rig's timeline too).</summary>
    public sealed class SceneChanges(List<string> timeline) : ILoadingOverlay
    {
        public List<string?> Loaded { get; } = [];
        public string? nextScene { get; set; }
        public bool isShowing => Loaded.Count > 0;

        public void Show()
        {
            Loaded.Add(nextScene);
            timeline.Add($"load {nextScene}");
        }
    }

    /// <summary>The gameplay tutorial holder, recording the steps it is asked to show.</summary>
    public sealed class RecordingTutorial : TutorialGamePlayController
    {
        public List<string> Shown { get; } = [];
        public override void ShowTutorialRecommendUpgradeWeapon() => Shown.Add("weapon");
        public override void ShowTutorialRecommendUpgradeCharacter() => Shown.Add("character");
    }
}

/// <summary>A random source that always draws <paramref name="value"/> (within the range asked for).</summary>
sealed class FixedDraw(int value) : Random
{
    public override int Next(int minValue, int maxValue) => Math.Clamp(value, minValue, maxValue - 1);
}
