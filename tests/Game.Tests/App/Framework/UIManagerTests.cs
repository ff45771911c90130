/*
 * Checks how UIManager registers, shows, hides and finds screens and popups by class, how the back
 * key travels through them, and how a TabToggle drives its tab. The UIManager tests create views
 * with View, hand them to Manager in arrays, and run a frame before checking, so that start-up has
 * taken place. Test views report through a shared journal or a counter, which lets a test check
 * the order and number of calls. The tab tests replace the toolkit's toggle with a small fake and
 * call the components directly.
 */
using Zidir.App.Framework;
using Zidir.Engine.Core;
using Zidir.Engine.Input;
using Zidir.Game.Tests.Foundation;

namespace Zidir.Game.Tests.App.Framework;

/// <summary>Views that write what was asked of them into one shared journal.</summary>
public class JournalScreen : ScreenBase
{
    /// <summary>
    /// May stay null, in which case OnBack skips the note and still gives its answer.
    /// </summary>
    public List<string>? journal;
    public bool consumesBack;
    public int shows;

    public override void OnShow()
    {
        base.OnShow();
        // Counts calls, not changes of state, so showing a screen that is already shown adds one
        // more.
        shows++;
    }

    /// <summary>
    /// Replaces the base answer altogether: the screen notes that it was asked, and the flag alone
    /// decides whether the search for a taker stops.
    /// </summary>
    public override bool OnBack()
    {
        journal?.Add(name);
        return consumesBack;
    }
}

/// <summary>
/// Views are looked up by class, so two screens can only be told apart by the manager if each has a
/// class of its own.
/// </summary>
public sealed class ScreenA : JournalScreen;
public sealed class ScreenB : JournalScreen;
public sealed class GunListScreen : ScreenHome;

public class JournalPopup : PopupBase
{
    public List<string>? journal;
    public bool consumesBack;

    public override bool OnBack()
    {
        journal?.Add(name);
        return consumesBack;
    }
}

public sealed class PopupX : JournalPopup;
public sealed class PopupY : JournalPopup;
public sealed class PopupZ : JournalPopup;

/// <summary>A canvas group as the UI toolkit will hand it in.</summary>
sealed class FakeCanvasGroup : ICanvasGroup
{
    /// <summary>
    /// Starts at neither 0 nor 1, so a test can see that hiding really wrote 0 and showing really
    /// wrote 1.
    /// </summary>
    public float alpha { get; set; } = 0.5f;
    public bool blocksRaycasts { get; set; }
}

[Collection(GameStateCollection.Name)]
public sealed class UIManagerTests : IDisposable
{
    readonly AppRig rig = new();
    readonly LogCapture log = new();
    readonly List<string> journal = new();

    public void Dispose()
    {
        log.Dispose();
        rig.Dispose();
    }

    /// <summary>
    /// Hands the same list to screens and popups alike, so their notes end up in one sequence.
    /// Views of other types are returned without a journal.
    /// </summary>
    T View<T>(string name) where T : Component, new()
    {
        T view = new GameObject(name).AddComponent<T>();
        if (view is JournalScreen s) s.journal = journal;
        if (view is JournalPopup p) p.journal = journal;
        return view;
    }

    UIManager Manager(ScreenBase[] screens, PopupBase[] popups)
    {
        UIManager ui = null!;
        rig.Build(() =>
        {
            ui = new GameObject("UI").AddComponent<UIManager>();
            // Assigned inside the build step, so both arrays are in place before the frame that
            // the tests run next.
            ui.arrScreens = screens;
            ui.arrPopups = popups;
        });
        return ui;
    }

    [Fact]
    public void At_start_every_view_is_registered_and_hidden_and_the_home_screen_is_shown()
    {
        ScreenHome home = null!;
        ScreenA a = null!;
        PopupX x = null!;
        rig.Build(() =>
        {
            home = View<ScreenHome>("Home");
            a = View<ScreenA>("A");
            x = View<PopupX>("X");
        });
        // Home is listed second on purpose: it must be shown because of its type, not its place in
        // the array.
        var ui = Manager([a, home], [x]);
        rig.Frame();

        Assert.True(home.isShowing);
        Assert.True(home.gameObject.activeSelf);
        Assert.False(a.isShowing);
        Assert.False(a.gameObject.activeSelf);
        Assert.False(x.gameObject.activeSelf);
        Assert.Same(a, ui.GetScreen<ScreenA>());
        Assert.Same(x, ui.GetPopup<PopupX>());
        Assert.Equal(typeof(ScreenA).FullName, a.GetName());
    }

    [Fact]
    public void A_subclass_of_the_home_screen_is_found_and_shown_as_the_home_screen()
    {
        GunListScreen gunList = null!;
        rig.Build(() => gunList = View<GunListScreen>("Gun list"));
        var ui = Manager([gunList], []);
        rig.Frame();

        Assert.True(gunList.isShowing);
        // Asking for the base class finds the subclass, so a game can put its own home screen in
        // place without changing the callers.
        Assert.Same(gunList, ui.GetScreen<ScreenHome>());
    }

    [Fact]
    public void Two_screens_of_one_class_log_one_error_naming_the_second_and_the_first_keeps_the_name()
    {
        ScreenA first = null!, second = null!;
        rig.Build(() =>
        {
            first = View<ScreenA>("First A");
            second = View<ScreenA>("Second A");
        });
        var ui = Manager([first, second], []);
        rig.Frame();

        var errors = log.Lines(LogLevel.Error, "Invalid screen name");
        Assert.Single(errors);
        Assert.Equal($"Invalid screen name {typeof(ScreenA).FullName} Second A", errors[0]);
        // The second screen loses the name but still goes through initialising; otherwise it would
        // stay visible with nothing able to hide it by class.
        Assert.False(second.gameObject.activeSelf); // initialised, hidden
        Assert.Same(first, ui.ShowScreen<ScreenA>());
        Assert.True(first.isShowing);
        Assert.False(second.isShowing);
    }

    [Fact]
    public void Showing_a_shown_screen_runs_its_show_again_and_other_screens_are_left_as_they_are()
    {
        ScreenA a = null!;
        ScreenB b = null!;
        rig.Build(() =>
        {
            a = View<ScreenA>("A");
            b = View<ScreenB>("B");
        });
        var ui = Manager([a, b], []);
        rig.Frame();

        ui.ShowScreen<ScreenA>();
        ui.ShowScreen<ScreenB>();
        ui.ShowScreen<ScreenA>();

        // A was shown first and third, which makes two. Start-up added none, and showing B in
        // between did not hide A.
        Assert.Equal(2, a.shows);
        Assert.True(a.isShowing);
        Assert.True(b.isShowing);
        Assert.Same(b, ui.HideScreen<ScreenB>());
        Assert.False(b.isShowing);
        Assert.False(b.gameObject.activeSelf);
    }

    [Fact]
    public void Unknown_views_give_nothing_and_only_showing_an_unknown_screen_logs()
    {
        var ui = Manager([], []);
        rig.Frame(); // the missing home screen is the first unknown screen
        Assert.Single(log.Lines(LogLevel.Error, "Invalid screen " + typeof(ScreenHome).FullName));

        Assert.Null(ui.ShowScreen<ScreenA>());
        Assert.Null(ui.HideScreen<ScreenA>());
        Assert.Null(ui.GetScreen<ScreenA>());
        Assert.Null(ui.ShowPopup<PopupX>());
        Assert.Null(ui.HidePopup<PopupX>());
        Assert.Null(ui.GetPopup<PopupX>());
        // Show, hide and get were each tried with this class, yet one line is expected, so only
        // the show may log.
        Assert.Single(log.Lines(LogLevel.Error, "Invalid screen " + typeof(ScreenA).FullName));
        Assert.Empty(log.All(typeof(PopupX).FullName!));
    }

    [Fact]
    public void A_duplicate_popup_is_skipped_without_a_message_but_still_initialised()
    {
        PopupX first = null!, second = null!;
        rig.Build(() =>
        {
            first = View<PopupX>("X1");
            second = View<PopupX>("X2");
        });
        var ui = Manager([], [first, second]);
        rig.Frame();

        // The first entry wins, as it does for screens, but here the clash leaves no trace in the
        // log.
        Assert.Same(first, ui.ShowPopup<PopupX>());
        Assert.False(second.gameObject.activeSelf);
        Assert.Empty(log.All("X2"));
    }

    // consumers: which views answer true; expected: the order in which views are asked.
    [Theory]
    [InlineData("", "Z,Y,X,B,A")]
    [InlineData("Y", "Z,Y")]
    [InlineData("Z,X", "Z")]
    [InlineData("A", "Z,Y,X,B,A")]
    [InlineData("B,A", "Z,Y,X,B")]
    public void The_back_key_asks_popups_last_to_first_then_screens_and_stops_at_the_first_that_uses_it(string consumers, string expected)
    {
        // Without RemoveEmptyEntries the empty case would yield a set holding one empty name
        // instead of an empty set.
        var consuming = consumers.Split(',', StringSplitOptions.RemoveEmptyEntries).ToHashSet();
        ScreenA a = null!;
        ScreenB b = null!;
        PopupX x = null!;
        PopupY y = null!;
        PopupZ z = null!;
        rig.Build(() =>
        {
            a = View<ScreenA>("A");
            b = View<ScreenB>("B");
            x = View<PopupX>("X");
            y = View<PopupY>("Y");
            z = View<PopupZ>("Z");
        });
        // Views are matched by object name, the same text that OnBack writes to the journal.
        foreach (JournalScreen s in new JournalScreen[] { a, b }) s.consumesBack = consuming.Contains(s.name);
        foreach (JournalPopup p in new JournalPopup[] { x, y, z }) p.consumesBack = consuming.Contains(p.name);
        Manager([a, b], [x, y, z]);
        rig.Frame();
        y.OnShow(); // shown or hidden, every popup is asked

        // The key goes down once and stays down over two frames. If a held key counted again, each
        // expected sequence would appear twice.
        rig.Keys.Press(Key.Escape);
        rig.Frame();
        rig.Frame(); // still held: no second press

        // For "Z,X" the journal is just Z: the last popup takes the key, so X is not reached. For
        // "A" the four views before it refuse, and all five names appear.
        Assert.Equal(expected, string.Join(",", journal));
    }

    [Fact]
    public void A_view_with_a_canvas_group_makes_it_visible_and_touchable_or_neither()
    {
        ScreenA a = null!;
        rig.Build(() => a = View<ScreenA>("A"));
        var group = new FakeCanvasGroup();
        a.cvGroup = group;
        var ui = Manager([a], []);
        rig.Frame();

        // The group began at 0.5, so this zero was written when the screen was hidden at start-up.
        Assert.Equal(0f, group.alpha);
        Assert.False(group.blocksRaycasts);
        ui.ShowScreen<ScreenA>();
        Assert.Equal(1f, group.alpha);
        Assert.True(group.blocksRaycasts);
    }

    [Fact]
    public void Release_reaches_every_screen_and_no_popup()
    {
        var released = new List<string>();
        ReleasingScreen s1 = null!, s2 = null!;
        rig.Build(() =>
        {
            s1 = new GameObject("S1").AddComponent<ReleasingScreen>();
            s2 = new GameObject("S2").AddComponent<ReleasingScreen>();
        });
        // One list for both screens, so the check below covers the order of release too.
        s1.released = s2.released = released;
        var ui = Manager([s1, s2], []);
        rig.Frame();

        ui.OnRelease();
        Assert.Equal(["S1", "S2"], released);
    }

    public sealed class ReleasingScreen : ScreenBase
    {
        public List<string>? released;
        public override void OnRelease() => released?.Add(name);
    }
}

[Collection(GameStateCollection.Name)]
public sealed class TabToggleTests : IDisposable
{
    readonly AppRig rig = new();

    public void Dispose() => rig.Dispose();

    sealed class FakeToggle : IToggle
    {
        bool on;
        public event Action<bool>? onValueChanged;

        public bool isOn
        {
            get => on;
            set
            {
                // The event is raised only on a real change, so setting the current value again is
                // silent. The tab test relies on this for its count of shows.
                if (on == value) return;
                on = value;
                onValueChanged?.Invoke(value);
            }
        }
    }

    public sealed class CountingTab : TabBase
    {
        public int shows;

        public override void OnShowTab()
        {
            base.OnShowTab();
            shows++;
        }
    }

    [Fact]
    public void The_toggle_shows_its_tab_when_on_and_hides_it_when_off_once_initialised()
    {
        var tab = new GameObject("Tab").AddComponent<CountingTab>();
        var toggle = new FakeToggle();
        var tabToggle = new GameObject("Toggle").AddComponent<TabToggle>();
        tabToggle.togTab = toggle;
        tabToggle.SetTab(tab);

        tabToggle.SetToggle(true); // not initialised yet: nobody listens
        // The toggle is now on while its tab is hidden, a mismatch that shows nobody was
        // listening.
        tab.OnHideTab();
        Assert.False(tab.gameObject.activeSelf);

        tabToggle.OnInit();
        tabToggle.OnInit(); // a second init does not listen twice
        // The toggle is still on from before, so it must go off first; otherwise the next switch
        // to on would be no change and raise nothing.
        tabToggle.SetToggle(false);
        Assert.False(tab.gameObject.activeSelf);
        tabToggle.SetToggle(true);
        Assert.True(tab.gameObject.activeSelf);
        // Two subscriptions would have made this 2, and a listener before OnInit would have added
        // one as well.
        Assert.Equal(1, tab.shows);
        tabToggle.SetToggle(true); // no change, no event
        tabToggle.SetToggle(false);
        Assert.False(tab.gameObject.activeSelf);
    }
}
