/*
 * Opens the win and loss popups through the UI manager and checks which screen each of their
 * buttons leaves showing, then checks the stand-alone torch switch on a component built in the
 * same rig. The popups are opened over the firing screen, so OpenFiring has to come before Show
 * whenever an earlier button went back to the list.
 */
using Zidir.App.Framework;
using Zidir.Engine.Core;
using Zidir.Game.Tests.Foundation;
using Zidir.GunSim;

namespace Zidir.Game.Tests.GunSim;

/// <summary>The win and loss popups nothing opens, and the stand-alone torch switch.</summary>
[Collection(GameStateCollection.Name)]
public sealed class ResultPopupTests : IDisposable
{
    readonly PopupRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Runs a frame after opening, so a test presses buttons on a popup that has already been
    /// through an update.
    /// </summary>
    T Show<T>() where T : PopupBase
    {
        T popup = (T)rig.Ui.ShowPopup<T>()!;
        rig.Frame();
        return popup;
    }

    [Fact]
    public void Win_next_and_loss_home_go_back_to_the_list_and_replay_stays_on_the_firing_screen()
    {
        rig.OpenFiring();
        // The manager is asked for the framework's type and hands back the gun simulator's class
        // of the same name, which has the handler called next.
        var win = (Zidir.GunSim.PopupWin)Show<Zidir.App.Framework.PopupWin>();
        win.OnBtnNextClick();
        rig.Frame();
        Assert.False(win.gameObject.activeSelf);
        Assert.False(rig.Game.isShowing);
        Assert.True(rig.Home.isShowing);

        rig.OpenFiring();
        var lose = (Zidir.GunSim.PopupLose)Show<Zidir.App.Framework.PopupLose>();
        lose.OnBtnReplayClick();
        rig.Frame();
        Assert.False(lose.gameObject.activeSelf);
        Assert.True(rig.Game.isShowing);

        // Replay left the firing screen up, so the same popup can be opened again without another
        // OpenFiring.
        Show<Zidir.App.Framework.PopupLose>();
        lose.OnBtnHomeClick();
        rig.Frame();
        Assert.False(lose.gameObject.activeSelf);
        Assert.False(rig.Game.isShowing);
        Assert.True(rig.Home.isShowing);
    }

    [Fact]
    public void The_torch_switch_logs_the_permission_asks_without_waiting_and_follows_its_flag()
    {
        using var log = new LogCapture();
        FlashControl control = null!;
        rig.Sim.App.Build(() =>
        {
            control = new GameObject("Flash").AddComponent<FlashControl>();
            control.isFlash = true;
        });
        rig.Frame();

        // Nothing answers the request here: the status is still NotAsked, one request has gone
        // out, and the torch is on all the same.
        Assert.Single(log.Lines(LogLevel.Info, "Camera permission status is NotAsked"));
        Assert.Equal(1, rig.Sim.Camera.Requests);
        Assert.True(rig.Sim.Torch.IsOn);
        control.Flash();
        Assert.False(rig.Sim.Torch.IsOn);
        control.Flash();
        Assert.True(rig.Sim.Torch.IsOn);
    }
}
