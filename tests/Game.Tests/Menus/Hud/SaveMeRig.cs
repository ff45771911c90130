using Zidir.App.Services;
using Zidir.Combat;
using Zidir.Engine.Core;
using Zidir.Engine.Input;
using Zidir.Engine.Platform;
using Zidir.Engine.Platform.Fakes;
using Zidir.Engine.Storage;
using Zidir.Engine.UI;
using Zidir.Foundation;
using Zidir.Foundation.Events;
using Zidir.Foundation.Records;
using Zidir.Game.Tests.Combat;
using Zidir.Game.Tests.Foundation;
using Zidir.Menus;
using Zidir.Menus.Hud;

namespace Zidir.Game.Tests.Menus.Hud;

/// <summary>
/// A battle's HUD popups without the battle: the save-me offer and the pause popup on a canvas
/// under the HUD, the battle root with a recording campaign (or survival) mode, a unit in its
/// registry, and the ads service over the fake network (interstitials switched on with
/// <c>doneAds</c>), on a <see cref="ShooterState"/> with the player's gems. Frames are 1/60 s of
/// real time; game time follows the time scale.
/// </summary>
sealed class SaveMeRig : IDisposable
{
    public ShooterState State { get; }
    public UserStorage Storage { get; } = UserStorage.InMemory();
    public FakeAdNetwork Network { get; } = new();
    public FakeToast Toast { get; } = new();
    public FakeInputSource Pointer { get; } = new();
    public AdsManager Ads { get; private set; } = null!;
    public GameController Root { get; private set; } = null!;
    public UIController Hud { get; private set; } = null!;
    public HudSaveMe SaveMe { get; private set; } = null!;
    public HudPause Pause { get; private set; } = null!;

    /// <summary>A unit of the battle, put to sleep by the hero's death.</summary>
    public TestUnit Unit { get; private set; } = null!;

    public SaveMeRig(int gems = 0, bool doneAds = false, GameMode mode = GameMode.Campaign)
    {
        State = new ShooterState(storage: Storage);
        UserStorage.Current = Storage;
        var platform = PlatformServices.Of(State.Host);
        platform.Ads = Network;
        platform.Toast = Toast;
        // The ads service reports its shows; they stay in memory, out of the user's data folder.
        platform.Analytics = new FakeAnalytics();
        InputSystem.Of(State.Host).Source = Pointer;
        if (doneAds) Storage.Prefs.SetInt(AdsManager.DoneAdsKey, 1);
        MenuPayloads.Register();
        GameData.mode = mode;
        GameData.currentStage = new StageData("1.1", Difficulty.Normal);
        GameData.playerResources = new _PlayerResourcesData { gem = gems };
        State.Build(Make);
        Network.CompleteInitialize();
        State.Listen(EventID.GameEnd, EventID.ReviveByGem, EventID.ReviveByAds);
        State.Frame();
    }

    void Make()
    {
        Ads = new GameObject("Services").AddComponent<AdsManager>();
        var campaign = new GameObject("Campaign").AddComponent<RecordingCampaign>();
        var survival = new GameObject("Survival").AddComponent<RecordingSurvival>();
        campaign.enabled = survival.enabled = false;
        Root = new GameObject("GameController").AddComponent<GameController>();
        Root.modeControllerWrapper.campaignModeController = campaign;
        Root.modeControllerWrapper.survivalModeController = survival;
        Unit = new GameObject("Enemy").AddComponent<TestUnit>();
        Root.AddUnit(Unit.gameObject, Unit);

        Canvas canvas = UiBuild.Canvas("HUD Canvas");
        Hud = canvas.gameObject.AddComponent<UIController>();
        Hud.hudSaveMe = SaveMe = HudSaveMe.Create(canvas.transform);
        Hud.hudPause = Pause = HudPause.Create(canvas.transform);
    }

    /// <summary>The posts heard, in order, as "GameEnd False", "ReviveByGem".</summary>
    public List<string> Posts => State.Events.Select(e => e.param is null ? e.id.ToString() : $"{e.id} {e.param}").ToList();

    public int Gems => GameData.playerResources!.gem;

    public void Frame() => State.Frame();

    public void Seconds(float s) => State.Seconds(s);

    /// <summary>Presses and releases the pointer on the middle of <paramref name="target"/>.</summary>
    public void Click(Component target)
    {
        Pointer.PressPointer(target.GetComponent<RectTransform>()!.screenRect.center);
        Frame();
        Pointer.ReleasePointer();
        Frame();
    }

    /// <summary>The button called <paramref name="name"/> under <paramref name="under"/>, among the shown ones.</summary>
    public static Button ButtonOf(Component under, string name) =>
        under.GetComponentsInChildren<Button>().Single(b => b.gameObject.name == name && b.gameObject.activeInHierarchy);

    /// <summary>The state disposes the storage it was given.</summary>
    public void Dispose() => State.Dispose();
}
