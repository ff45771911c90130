/*
 * Follows the loading scene from its first drawn card to the launcher: when services appear, how
 * long the bar fills, and how an app-open ad delays the hand-over. Most tests go through
 * StartWith, which sets the loading time in the narrow gap between the service being made and the
 * sequence reading it. Time then advances in simulated seconds, and the scene, bar and ad records
 * are read at chosen moments. Tests with an ad use a loading time of 0, so the ad stage is reached
 * almost at once.
 */
using Zidir.App.Framework;
using Zidir.App.Services;
using Zidir.Engine.Core;
using Zidir.Engine.Hosting;
using Zidir.Engine.Platform;
using Zidir.Engine.UI;
using Zidir.Game.Tests.Foundation;
using Zidir.Scenes;

namespace Zidir.Game.Tests.Scenes;

public sealed class LoadingSceneTests : IDisposable
{
    readonly FrontDoorRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Filled by StartWith or by the test itself; Bar() relies on it, so it can be called only
    /// after that.
    /// </summary>
    LoadingControl? control;

    Image Bar() => control!.slider!;

    /// <summary>Starts the loading scene as if the remote loading time had arrived before its first frame.</summary>
    void StartWith(int? timeLoadStartApp)
    {
        rig.Load(SceneRegistry.Loading);
        // The first frame shows the card; the services and the loading sequence are made in the
        // next one, and the sequence reads its loading time when it starts, in the third.
        rig.Frames(2);
        // Null leaves the configuration's own initial value in place, while 0 is a real setting
        // and is written.
        if (timeLoadStartApp is { } t) RemoteConfigControl.instance!.time_load_startapp = t;
        control = GameObject.FindActive<LoadingControl>();
        Assert.NotNull(control);
        rig.Frame();
    }

    [Fact]
    public void The_first_frame_draws_the_card_and_the_bar_before_the_start_up_work()
    {
        rig.Load(SceneRegistry.Loading);
        rig.Frame();
        Assert.Contains("ZIDIR", rig.DrawnTexts());
        Assert.Contains(rig.Host.Graphics.Calls, c => c.Kind == DrawKind.Rect && c.Color == LoadingScene.BarBack);
        Assert.Null(AdsManager.instance);
        Assert.Null(GameObject.FindActive<LoadingControl>());

        rig.Frame();
        Assert.NotNull(AdsManager.instance);
        Assert.NotNull(GameObject.FindActive<LoadingControl>());
    }

    [Fact]
    public void The_remote_configuration_holds_its_initial_values_until_Firebase_is_ready()
    {
        // The stored values differ from the initial ones (10 against 6, 1 against 0), so reading
        // them too early would show.
        rig.App.Prefs.SetInt(RemoteConfigControl.TimeLoadStartAppKey, 10);
        rig.App.Prefs.SetInt(RemoteConfigControl.BannerOnKey, 1);
        rig.App.Prefs.SetInt(RemoteConfigControl.MrecOnKey, 1);
        rig.Load(SceneRegistry.Loading);
        rig.Frames(2);
        RemoteConfigControl remote = RemoteConfigControl.instance!;
        Assert.False(remote.isFirebaseInitialized);
        Assert.Equal((6, 0, 0), (remote.time_load_startapp, remote.android_banner_on, remote.android_mrec_on));

        rig.Frame();
        control = GameObject.FindActive<LoadingControl>();
        Assert.Equal(RemoteConfigControl.InitialTimeLoadStartApp, control!.time);

        rig.Seconds(0.5f);
        Assert.True(remote.isFirebaseInitialized);
        Assert.Equal((10, 1, 1), (remote.time_load_startapp, remote.android_banner_on, remote.android_mrec_on));
        // The sequence took its time when it started, so the 10 that arrives later does not
        // stretch a run already under way.
        Assert.Equal(RemoteConfigControl.InitialTimeLoadStartApp, control.time);
    }

    /// <summary>
    /// 0 fills at once and 10 is used as given, while -1, 31 and int.MaxValue are out of range and
    /// fall back to 6 seconds. Null also ends at 6, because nothing overwrites the initial value.
    /// </summary>
    [Theory]
    [InlineData(0, 0f)]
    [InlineData(-1, 6f)]
    [InlineData(null, 6f)]
    [InlineData(10, 10f)]
    [InlineData(31, 6f)]
    [InlineData(int.MaxValue, 6f)]
    public void The_bar_fills_to_093_over_the_configured_time_then_the_launcher_follows(int? configured, float fill)
    {
        StartWith(configured);
        Assert.Equal(SceneRegistry.Loading, rig.Active);
        Assert.Equal((int)fill, control!.time);
        rig.Seconds(0.35f); // the pause, then the load ready at the end of a frame
        if (fill == 0f) Assert.Equal(LoadingControl.BarEnd, Bar().fillAmount); // at once
        else Assert.InRange(Bar().fillAmount, 0f, 0.1f);

        if (fill > 0f)
        {
            // Stops shortly before the end: for 6 seconds, 0.35 + 5.5 gives 5.85 seconds, when the
            // bar must still be short of its limit and the launcher not yet open.
            rig.Seconds(fill - 0.5f);
            Assert.Equal(SceneRegistry.Loading, rig.Active);
            Assert.InRange(Bar().fillAmount, 0.5f, LoadingControl.BarEnd - 0.001f);
            Assert.False(control!.adOffered);
        }
        // No app-open ad is ready: the launcher comes right after the timed fill.
        rig.RunUntilScene(HomeScene.Name, 1.5f);
    }

    [Fact]
    public void The_bar_is_drawn_growing_and_never_past_093()
    {
        StartWith(2);
        rig.Seconds(1.3f);
        var bars = rig.Host.Graphics.Calls.Where(c => c.Kind == DrawKind.Rect && c.Color == LoadingScene.BarFill).ToList();
        // Single also relies on the recorded calls covering one frame's drawing, since many frames
        // have run by now.
        var bar = Assert.Single(bars);
        // Part way: the fill eases toward its end.
        Assert.InRange(bar.Width, LoadingScene.BarSize.X * 0.2f, LoadingScene.BarSize.X * (LoadingControl.BarEnd - 0.05f));
        // Brings the total to 2.3 seconds, past the 2-second fill, so the width must have settled
        // at 0.93 of the full bar, within one unit.
        rig.Seconds(1f);
        bar = Assert.Single(rig.Host.Graphics.Calls, c => c.Kind == DrawKind.Rect && c.Color == LoadingScene.BarFill);
        Assert.Equal(LoadingScene.BarSize.X * LoadingControl.BarEnd, bar.Width, 1f);
    }

    [Theory]
    [InlineData("close")]
    [InlineData("fail")]
    public void A_shown_app_open_ad_holds_the_launcher_until_it_closes_or_fails(string ending)
    {
        StartWith(0);
        // The ad is made ready before the zero-length fill ends; with none ready, the launcher
        // would follow directly.
        rig.App.Ads.CompleteInitialize();
        rig.App.Ads.Fill(AdFormat.AppOpen);
        rig.Seconds(0.4f);
        Assert.Contains(rig.App.Ads.Shows, s => s.Format == AdFormat.AppOpen);
        AdsManager ads = AdsManager.instance!;
        Assert.False(ads.isCanShowAOA);

        // Far longer than the hand-over takes without an ad, so still being here means that the
        // open ad is holding it.
        rig.Seconds(5f);
        Assert.Equal(SceneRegistry.Loading, rig.Active);

        if (ending == "close") rig.App.Ads.Close(AdFormat.AppOpen);
        else rig.App.Ads.FailDisplay(AdFormat.AppOpen);
        rig.RunUntilScene(HomeScene.Name, 0.5f);
        // The flag went false while the ad was up, and both endings must restore it.
        Assert.True(ads.isCanShowAOA);
    }

    [Fact]
    public void An_ad_that_never_ends_gives_way_to_the_launcher_15_s_after_the_bar()
    {
        StartWith(0);
        rig.App.Ads.CompleteInitialize();
        rig.App.Ads.Fill(AdFormat.AppOpen);
        rig.Seconds(0.4f);
        Assert.Contains(rig.App.Ads.Shows, s => s.Format == AdFormat.AppOpen);
        // With the 0.4 seconds already run, this stops about 0.1 second before the limit even when
        // counted from the start; the next step then allows one second for the limit to pass.
        rig.Seconds(LoadingControl.AdWaitLimit - 0.5f);
        Assert.Equal(SceneRegistry.Loading, rig.Active);
        rig.RunUntilScene(HomeScene.Name, 1f);
        // The ad closing late runs the hand-over no second time.
        rig.App.Ads.Close(AdFormat.AppOpen);
        rig.Seconds(0.5f);
        Assert.Equal(HomeScene.Name, rig.Active);
    }

    [Fact]
    public void Start_up_leaves_master_ready_and_the_background_music_playing()
    {
        StartWith(0);
        rig.Seconds(0.2f);
        Assert.True(Master.Instance.isMasterReady);
        // Master waited for the scene's own manager, not a temporary one.
        Assert.Equal("GameManager", GameManager.Instance.gameObject.name);
        Assert.True(AudioManager.Instance.isInit);
        Assert.True(AudioManager.Instance.musicSource!.isPlaying);
    }
}
