/*
 * Checks that the no-internet overlay follows the network state. The constructor creates the popup
 * on a bare canvas and sets the rig online, so tests begin with it hidden. They then switch the
 * network, run frames, and read the popup's flags, the toasts or the recorded draw calls.
 */
using System.Numerics;
using Zidir.App.Services;
using Zidir.Engine.Core;
using Zidir.Engine.Hosting;
using Zidir.Engine.UI;
using Zidir.Game.Tests.Foundation;

namespace Zidir.Game.Tests.App.Services;

public sealed class PopupInternetConnectionTests : IDisposable
{
    readonly AppRig rig = new();
    readonly PopupInternetConnection popup;

    public PopupInternetConnectionTests()
    {
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<RectTransform>();
        canvas.AddComponent<Canvas>();
        popup = PopupInternetConnectionView.Create(canvas.transform);
        rig.SetOnline(true);
    }

    public void Dispose() => rig.Dispose();

    [Fact]
    public void It_shows_while_the_network_is_away_and_hides_when_it_returns_by_itself()
    {
        rig.Frames(3);
        Assert.False(popup.isShow);
        Assert.False(popup.contentGO!.activeSelf);

        rig.SetOnline(false); // returns on the first frame that reports the change
        Assert.True(popup.isShow);
        Assert.True(popup.contentGO.activeSelf);
        rig.Frames(3);
        Assert.True(popup.isShow);

        rig.SetOnline(true);
        Assert.False(popup.isShow);
        Assert.False(popup.contentGO.activeSelf);
    }

    [Fact]
    public void Ok_on_the_desktop_says_where_to_go_and_the_overlay_stays_until_the_network_is_back()
    {
        rig.SetOnline(false);
        // Read after going offline, while the overlay is showing, so the pointer lands on the
        // visible button.
        Vector2 at = popup.btnOk!.GetComponent<RectTransform>()!.screenRect.center;
        rig.Keys.PressPointer(at);
        rig.Frame();
        // Press and release fall in separate frames, so the input code sees both states and
        // registers a click.
        rig.Keys.ReleasePointer();
        rig.Frame();
        Assert.Equal([(PopupInternetConnection.SettingsHint, true)], rig.Toast.Shown);
        Assert.True(popup.isShow);
    }

    [Fact]
    public void The_overlay_is_drawn_only_while_it_shows()
    {
        rig.Frame();
        // Absence is checked before the overlay has ever been shown, so no earlier draw call can
        // contain the text.
        Assert.DoesNotContain("NO INTERNET", Texts());
        rig.SetOnline(false);
        rig.Frame();
        Assert.Contains("NO INTERNET", Texts());
    }

    List<string> Texts() =>
        rig.Host.Graphics.Calls.Where(c => c.Kind == DrawKind.Text).Select(c => c.Name ?? "").ToList();
}
