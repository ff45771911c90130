/*
 * Checks that the UiCanvasGroup and UiToggle adapters pass values and change events between the
 * app's view interfaces and the toolkit's components.
 */
using Zidir.App.Framework;
using Zidir.Engine.Core;
using Zidir.Engine.Hosting;
using Zidir.Engine.UI;

namespace Zidir.Game.Tests.App.Framework;

public class ViewAdaptersTests
{
    readonly HeadlessHost host = new();

    [Fact]
    public void A_view_fades_and_blocks_through_the_toolkits_canvas_group()
    {
        var group = new GameObject("View").AddComponent<CanvasGroup>();
        ICanvasGroup view = new UiCanvasGroup(group);
        view.alpha = 0.25f;
        view.blocksRaycasts = false;
        Assert.Equal(0.25f, group.alpha);
        Assert.False(group.blocksRaycasts);
        // The view set only blocksRaycasts, so the adapter must have switched interactable off
        // with it.
        Assert.False(group.interactable);
    }

    [Fact]
    public void A_tab_switch_hears_the_toolkits_toggle_until_it_lets_go()
    {
        var toggle = new GameObject("Tab").AddComponent<Toggle>();
        IToggle tab = new UiToggle(toggle);
        var heard = new List<bool>();
        Action<bool> listener = heard.Add;
        tab.onValueChanged += listener;
        tab.isOn = true;
        toggle.isOn = false;
        tab.onValueChanged -= listener;
        toggle.isOn = true;
        // Three changes took place, but the last came after the listener was removed.
        Assert.Equal(new[] { true, false }, heard);
        Assert.True(tab.isOn);
    }
}
