/*
 * Tests `HouseAdNetwork`, the built-in ad network, through the events it raises, the input it
 * takes from the game and what it draws. The constructor wires a fake input source and a network
 * with no load delay into a headless host, then records each event as a short string in `events`.
 * Tests load an ad with `Loaded`, show it, let time pass with `Run`, and close it with `TapEscape`
 * or `TapClose`. Answers to calls arrive in later frames, so step the host before checking
 * `events`.
 */
using Zidir.Tests.Shared;
using System.Numerics;
using Zidir.Engine.Hosting;
using Zidir.Engine.Input;
using Zidir.Engine.Platform;
using Zidir.Engine.Storage;

namespace Zidir.Engine.Tests.Platform;

public class HouseAdTests : IDisposable
{
    const float Dt = 1 / 60f;
    readonly HeadlessHost host = new();
    readonly FakeInputSource keys = new();
    readonly HouseAdNetwork ads;
    readonly List<string> events = new();
    readonly List<AdInfo> revenue = new();
    /// <summary>
    /// Taken when the test object is made, on the thread that then steps the host; `Note` compares
    /// each event's thread with it.
    /// </summary>
    readonly int mainThread = Environment.CurrentManagedThreadId;
    int offThread;

    public HouseAdTests()
    {
        var input = InputSystem.Of(host);
        input.Source = keys;
        new FakeNetwork().WatchedBy(host);
        // With no load delay, a load is answered by the next step and tests needn't wait for it.
        ads = new HouseAdNetwork(host) { LoadSeconds = 0f };
        PlatformServices.Of(host).Ads = ads;

        // The handlers are attached before `Initialize`, so the start event itself is recorded
        // too.
        ads.Initialized += () => Note("Initialized");
        ads.Loaded += i => Note($"Loaded {i.Format}");
        ads.LoadFailed += (i, e) => Note($"LoadFailed {i.Format} {e.Code}");
        ads.Displayed += i => Note($"Displayed {i.Format}");
        ads.DisplayFailed += (i, e) => Note($"DisplayFailed {i.Format} {e.Code}");
        ads.Clicked += i => Note($"Clicked {i.Format}");
        ads.Hidden += i => Note($"Hidden {i.Format}");
        ads.Revenue += i => { revenue.Add(i); Note($"Revenue {i.Format}"); };
        ads.RewardReceived += (i, r) => Note($"Reward {i.Format}");

        ads.Initialize("house-key", AdConsent.Personalized);
        // Starting is answered in a later frame. The constructor steps past it, checks it and
        // clears the list, so each test begins with a started network and no events.
        host.Step(Dt);
        Assert.Equal(["Initialized"], events);
        events.Clear();
    }

    public void Dispose() => host.Dispose();

    void Note(string e)
    {
        // Stray threads are only counted here, since an exception thrown inside an event handler
        // might not reach the test; tests that care assert that the count is 0.
        if (Environment.CurrentManagedThreadId != mainThread) offThread++;
        events.Add(e);
    }

    void Run(float seconds) => host.RunFor(seconds, Dt);

    /// <summary>
    /// Loads a format, steps once and checks that it is ready. It clears all events at the end,
    /// those of other ads included, so call it before the part whose events you want to compare.
    /// </summary>
    void Loaded(AdFormat format)
    {
        ads.Load(format, "unit-" + format);
        host.Step(Dt);
        Assert.True(ads.IsReady(format));
        events.Clear();
    }

    /// <summary>
    /// Press and release each get their own frame; done within one frame, the input might never be
    /// seen as pressed.
    /// </summary>
    void TapEscape()
    {
        keys.Press(Key.Escape);
        host.Step(Dt);
        keys.Release(Key.Escape);
        host.Step(Dt);
    }

    void TapClose()
    {
        // The button is placed from the reference size of the screen, the same coordinates that
        // ads are laid out in, so the tap follows if the layout changes.
        keys.PressPointer(HouseAdNetwork.CloseButton(host.Screen.ReferenceSize).Center);
        host.Step(Dt);
        keys.ReleasePointer();
        host.Step(Dt);
    }

    [Fact]
    public void Starting_and_loading_raise_their_events_in_a_later_frame_on_the_main_thread()
    {
        var fresh = new HouseAdNetwork(host);
        bool started = false;
        fresh.Initialized += () => started = true;
        fresh.Initialize("house-key", AdConsent.Unknown);
        Assert.False(started);
        // The new network takes the registered place for one step so that the host runs it; the
        // shared one is put back for the load below.
        PlatformServices.Of(host).Ads = fresh;
        host.Step(Dt);
        Assert.True(started && fresh.IsInitialized);
        PlatformServices.Of(host).Ads = ads;

        ads.Load(AdFormat.Interstitial, "unit-i");
        // Nothing may be raised from inside `Load`, even with a load time of zero.
        Assert.Empty(events);
        host.Step(Dt);
        Assert.Equal(["Loaded Interstitial"], events);
        Assert.Equal(0, offThread);
    }

    [Fact]
    public void A_rewarded_video_closed_before_its_countdown_ends_gives_no_reward()
    {
        Loaded(AdFormat.Rewarded);
        ads.Show(AdFormat.Rewarded, "revive");
        Run(2f);
        Assert.Equal(AdFormat.Rewarded, ads.ShowingFormat);
        // Escape at 2 s closes the video before the reward is due. The 6 s that follow run past
        // the point where it would have come, to show that no late reward arrives.
        TapEscape();
        Run(6f);

        // Revenue is reported with the display, so an ad closed early still counts; the reward
        // alone is lost.
        Assert.Equal(["Displayed Rewarded", "Revenue Rewarded", "Hidden Rewarded"], events);
        Assert.Null(ads.ShowingFormat);
        Assert.False(ads.IsReady(AdFormat.Rewarded));
        Assert.Equal("revive", revenue.Single().Placement);
    }

    [Fact]
    public void A_rewarded_video_watched_to_the_end_rewards_once_then_closes_with_the_mouse()
    {
        Loaded(AdFormat.Rewarded);
        ads.Show(AdFormat.Rewarded, "x2_reward");
        // At 4.9 s there is no reward yet, and by 7.9 s it must have come exactly once. Closing
        // afterwards adds only the hidden event.
        Run(4.9f);
        Assert.DoesNotContain("Reward Rewarded", events);
        Run(3f);
        TapClose();
        Run(1f);

        Assert.Equal(["Displayed Rewarded", "Revenue Rewarded", "Reward Rewarded", "Hidden Rewarded"], events);
        Assert.Equal(0, offThread);
    }

    [Fact]
    public void The_interstitial_close_button_does_nothing_before_two_seconds()
    {
        Loaded(AdFormat.Interstitial);
        ads.Show(AdFormat.Interstitial, "next_stage");
        Run(1.5f);
        Assert.False(ads.CloseActive);
        // The two taps take four frames, about 0.07 s, so both still fall before the 2 s mark and
        // must be ignored. The half second after them brings the total to about 2.07 s.
        TapEscape();
        TapClose();
        Assert.Equal(AdFormat.Interstitial, ads.ShowingFormat);
        Assert.DoesNotContain("Hidden Interstitial", events);

        Run(0.5f);
        Assert.True(ads.CloseActive);
        TapClose();
        Assert.Null(ads.ShowingFormat);
        Assert.Equal(["Displayed Interstitial", "Revenue Interstitial", "Hidden Interstitial"], events);
    }

    [Fact]
    public void Ads_on_screen_cost_no_allocation_per_frame_while_nothing_is_posted()
    {
        Loaded(AdFormat.Interstitial);
        ads.Show(AdFormat.Interstitial, "next_stage");
        // A few frames with each ad on screen get first-time costs over with before the
        // measurement.
        Run(0.1f);

        // The banner is loaded and shown while the interstitial is up, so the measured frames
        // cover both kinds at once.
        Loaded(AdFormat.Banner);
        ads.Show(AdFormat.Banner);
        Run(0.1f);

        // The game asks for its banner again every frame; asking for what is already shown costs nothing either.
        long bytes = AllocationCheck.Quietest(() =>
        {
            for (int i = 0; i < 30; i++)
            {
                // These calls ask for what already holds: the banner is up and no Mrec was ever
                // shown. They must do nothing and allocate nothing. `Tick` is called directly to
                // keep the host's own work out of the count.
                ads.Show(AdFormat.Banner);
                ads.Hide(AdFormat.Mrec);
                ads.Tick(Dt);
            }
        });

        Assert.Equal(0, bytes);
        Assert.Equal(AdFormat.Interstitial, ads.ShowingFormat);
        Assert.True(ads.IsVisible(AdFormat.Banner));
    }

    [Fact]
    public void Closing_from_code_waits_for_the_close_button_as_a_tap_does()
    {
        Loaded(AdFormat.Interstitial);
        ads.Show(AdFormat.Interstitial, "next_stage");
        Run(1.5f);
        // Returns false and leaves the ad up at 1.5 s, while the close button is still inactive.
        // At 2.1 s it returns true, and the list is compared after one more step. With no ad
        // showing it returns false again.
        Assert.False(ads.CloseShowing());
        Assert.Equal(AdFormat.Interstitial, ads.ShowingFormat);

        Run(0.6f);
        Assert.True(ads.CloseShowing());
        host.Step(Dt);
        Assert.Null(ads.ShowingFormat);
        Assert.Equal(["Displayed Interstitial", "Revenue Interstitial", "Hidden Interstitial"], events);
        Assert.False(ads.CloseShowing());
    }

    [Fact]
    public void The_game_never_sees_the_input_aimed_at_a_full_screen_ad()
    {
        var input = InputSystem.Of(host);
        Loaded(AdFormat.Interstitial);
        ads.Show(AdFormat.Interstitial);
        // Past 2 s the close button is active, so the coming Escape closes the ad in that very
        // frame.
        Run(2.1f);
        bool gameSawEscape = false;
        keys.Press(Key.Escape);
        host.Step(Dt);
        // The flag gathers the closing frame and the one after it, because the press could leak to
        // the game just as the ad's block ends.
        gameSawEscape |= input.GetKeyDown(Key.Escape) || input.GetButtonDown("Back");
        Assert.Null(ads.ShowingFormat);
        host.Step(Dt);
        gameSawEscape |= input.GetKeyDown(Key.Escape) || input.GetButtonDown("Back");
        Assert.False(gameSawEscape);

        // A click on the ad's body is the ad's click, not the game's; nor is any part of the
        // click on the close button, its release included.
        Loaded(AdFormat.Interstitial);
        ads.Show(AdFormat.Interstitial);
        // Escape is let go first so it can't close this second ad. The point lies on the ad's
        // body, away from the close button, and the ad must count it as its own click.
        keys.Release(Key.Escape).PressPointer(new Vector2(360, 640));
        host.Step(Dt);
        Assert.False(input.PointerDown);
        Assert.Contains("Clicked Interstitial", events);
        keys.ReleasePointer();
        Run(2.1f);
        bool gameSawPointer = false;
        keys.PressPointer(HouseAdNetwork.CloseButton(host.Screen.ReferenceSize).Center);
        // The button is held for two frames and released for two. The press closes the ad, so the
        // rest of the click happens with no ad on screen and must still be kept from the game.
        for (int i = 0; i < 4; i++)
        {
            if (i == 2) keys.ReleasePointer();
            host.Step(Dt);
            gameSawPointer |= input.PointerDown || input.PointerUp || input.PointerHeld;
        }
        Assert.Null(ads.ShowingFormat);
        Assert.False(gameSawPointer);
        Assert.False(input.Blocked);

        // A fresh press must reach the game, which shows that the block ends with the click and
        // doesn't linger.
        keys.PressPointer();
        host.Step(Dt);
        Assert.True(input.PointerDown);
    }

    [Fact]
    public void An_app_open_ad_that_is_not_loaded_reports_a_display_failure()
    {
        // Without a loaded ad the request fails in the next frame and is not remembered, unlike a
        // banner, which waits for its load. Input must not stay blocked for an ad that never came
        // up.
        ads.Show(AdFormat.AppOpen);
        host.Step(Dt);
        Assert.Equal(["DisplayFailed AppOpen NotReady"], events);
        Assert.Null(ads.ShowingFormat);
        Assert.False(InputSystem.Of(host).Blocked);
    }

    [Fact]
    public void An_app_open_ad_over_another_full_screen_ad_fails_to_display_and_stays_loaded()
    {
        Loaded(AdFormat.AppOpen);
        Loaded(AdFormat.Interstitial);
        ads.Show(AdFormat.Interstitial);
        // The interstitial already holds the screen. The app open ad is refused with its own error
        // code and stays loaded, so it can be shown later without another load.
        ads.Show(AdFormat.AppOpen);
        host.Step(Dt);
        Assert.Contains("DisplayFailed AppOpen AlreadyShowing", events);
        Assert.Equal(AdFormat.Interstitial, ads.ShowingFormat);
        Assert.True(ads.IsReady(AdFormat.AppOpen));
    }

    /// <summary>
    /// The rows fit a load that fills when the draw is below the rate: 0.3 against 0.5 fills, 0.7
    /// doesn't. The comparison must be strict, since a rate of 0 with a draw of 0 may not fill.
    /// </summary>
    [Theory]
    [InlineData(0.0, 0.0, false)]   // no fill at all, whatever the draw
    [InlineData(0.5, 0.7, false)]
    [InlineData(0.5, 0.3, true)]
    [InlineData(1.0, 0.999, true)]
    public void The_fill_rate_and_the_draw_decide_between_loaded_and_no_fill(double fillRate, double draw, bool fills)
    {
        ads.FillRate = fillRate;
        // Replaces the random draw with a fixed number, so each row has one certain outcome.
        ads.Random = () => draw;
        events.Clear();
        ads.Load(AdFormat.Interstitial, "unit-i");
        host.Step(Dt);
        Assert.Equal(fills ? "Loaded Interstitial" : "LoadFailed Interstitial NoFill", Assert.Single(events));
        Assert.Equal(fills, ads.IsReady(AdFormat.Interstitial));
    }

    [Fact]
    public void A_load_before_the_network_has_started_fails()
    {
        // This network is neither started nor registered in the services, yet its failure still
        // arrives with the host's step.
        var cold = new HouseAdNetwork(host) { LoadSeconds = 0f };
        string? failure = null;
        cold.LoadFailed += (_, e) => failure = e.Code.ToString();
        cold.Load(AdFormat.Banner, "unit-b");
        host.Step(Dt);
        Assert.Equal("NotInitialized", failure);
    }

    [Fact]
    public void A_banner_asked_for_before_it_loaded_shows_when_it_loads_at_the_bottom_and_hides()
    {
        // The request comes before the load and is remembered. Two steps follow, one for the load
        // and one for the display it sets off.
        ads.Show(AdFormat.Banner, "menu");
        ads.Load(AdFormat.Banner, "unit-b");
        host.Step(Dt);
        host.Step(Dt);
        Assert.True(ads.IsVisible(AdFormat.Banner));
        Assert.Equal(["Loaded Banner", "Displayed Banner", "Revenue Banner"], events);
        ScreenRect r = HouseAdNetwork.BannerRect(host.Screen.ReferenceSize);
        // The lower edge of the banner falls exactly on the bottom of the screen, as y grows
        // downwards.
        Assert.Equal(host.Screen.ReferenceSize.Y, r.Y + r.Height);
        Assert.Contains(host.Graphics.Calls, c => c.Kind == Zidir.Engine.Hosting.DrawKind.Gradient && c.Y == r.Y && c.Height == r.Height);

        ads.Hide(AdFormat.Banner);
        host.Step(Dt);
        Assert.False(ads.IsVisible(AdFormat.Banner));
        Assert.Equal("Hidden Banner", events[^1]);
        Assert.True(ads.IsReady(AdFormat.Banner)); // a banner stays loaded
    }

    [Fact]
    public void A_full_screen_ad_is_drawn_over_the_whole_screen_with_its_close_countdown()
    {
        Loaded(AdFormat.Interstitial);
        ads.Show(AdFormat.Interstitial);
        host.Step(Dt);
        var size = host.Screen.ReferenceSize;
        Assert.Contains(host.Graphics.Calls, c => c.Kind == Zidir.Engine.Hosting.DrawKind.Gradient && c.Width == size.X && c.Height == size.Y);
        // After one frame nearly two seconds are left, which the countdown shows as 2; once they
        // have passed the label turns into X.
        Assert.Contains(host.Graphics.Calls, c => c.Kind == Zidir.Engine.Hosting.DrawKind.Text && c.Text == "2");
        Run(2f);
        Assert.Contains(host.Graphics.Calls, c => c.Kind == Zidir.Engine.Hosting.DrawKind.Text && c.Text == "X");
    }

    // The text under the headline of the full-screen ad on screen.
    string ShownLabel(params string[] among) =>
        Assert.Single(host.Graphics.Calls, c => c.Kind == Zidir.Engine.Hosting.DrawKind.Text && among.Contains(c.Text)).Text!;

    /// <summary>
    /// In a fresh folder the first ad shows the first-start label, while a folder that was opened
    /// before gives the returning one straight away. The second ad welcomes back in both cases,
    /// even within the same run.
    /// </summary>
    [Theory]
    [InlineData(true, HouseAdNetwork.FirstStartLabel)]
    [InlineData(false, "Welcome back")]
    public void The_first_app_open_ad_greets_a_new_player_and_every_later_one_welcomes_back(bool freshFolder, string first)
    {
        using var dir = new Zidir.Engine.Tests.Storage.TempFolder();
        // Opening and closing the storage once leaves a folder that has been used, which stands
        // for a returning player.
        if (!freshFolder) UserStorage.Open(dir.Path).Dispose();
        // Storage is attached to the host before an ad is shown, since the label depends on it.
        using var storage = StorageLifetime.Attach(host, UserStorage.Open(dir.Path));
        string[] labels = [HouseAdNetwork.FirstStartLabel, "Welcome back"];

        Loaded(AdFormat.AppOpen);
        ads.Show(AdFormat.AppOpen);
        host.Step(Dt);
        Assert.Equal(first, ShownLabel(labels));
        // Waits until the close button is active; the first ad has to be gone before the second
        // can take the screen.
        Run(2f);
        TapClose();

        Loaded(AdFormat.AppOpen);
        ads.Show(AdFormat.AppOpen);
        host.Step(Dt);
        Assert.Equal("Welcome back", ShownLabel(labels));
    }
}
