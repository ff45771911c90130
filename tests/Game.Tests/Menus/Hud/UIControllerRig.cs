using System.Numerics;
using Zidir.Engine.Core;
using Zidir.Engine.Input;
using Zidir.Engine.UI;
using Zidir.Foundation;
using Zidir.Foundation.Events;
using Zidir.Foundation.Loading;
using Zidir.Game.Tests.Foundation;
using Zidir.Menus.Hud;

namespace Zidir.Game.Tests.Menus.Hud;

/// <summary>
/// The whole in-game HUD (<see cref="UIController.Create"/>) built as a battle scene builds it, on a fresh shooter process (the data and
/// records loaded, the screen landscape, the keys and pointer driven by the test), after its first
/// frame (its start has run). The HUD's controls' events are recorded.
/// </summary>
sealed class UIControllerRig : IDisposable
{
    public static readonly EventID[] Controls =
    [
        EventID.ClickButtonJump, EventID.ClickButtonShoot, EventID.ClickButtonThrowGrenade, EventID.ToggleAutoFire,
        EventID.ToggleSwitchGun, EventID.UseBoosterHP, EventID.ZidirActiveSkill, EventID.BuyGrenade, EventID.BuyBooster,
    ];

    public ShooterState State { get; }
    public FakeInputSource Keys { get; } = new();
    public UIController Hud { get; private set; } = null!;

    /// <summary>A HUD in <paramref name="mode"/>; <paramref name="before"/> runs before it is built (the records it reads).</summary>
    public UIControllerRig(GameMode mode = GameMode.Campaign, Action? before = null, ShooterState? state = null)
    {
        State = state ?? new ShooterState();
        if (state == null) GameDataLoader.Load();
        GameData.mode = mode;
        Screen.orientation = ScreenOrientation.Landscape;
        InputSystem.Of(State.Host).Source = Keys;
        Zidir.Stages.StagePayloads.Register();
        Zidir.Menus.MenuPayloads.Register();
        before?.Invoke();
        State.Listen(Controls);
        State.Build(() => Hud = UIController.Create());
        State.Frame();
    }

    public List<(EventID id, object? param)> Posted => State.Events.Select(e => (e.id, e.param)).ToList();

    public int Count(EventID id) => State.Events.Count(e => e.id == id);

    /// <summary>The middle of an element on the screen, in reference pixels.</summary>
    public static Vector2 Middle(Component c) => c.GetComponent<RectTransform>()!.screenRect.center;

    public void Dispose() => State.Dispose();
}
