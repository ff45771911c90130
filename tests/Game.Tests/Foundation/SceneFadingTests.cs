/*
 * Drives the screen fader frame by frame and checks its alpha, its callbacks and its scene
 * changes. A request moves the alpha towards a target at a speed in alpha per second of game time
 * and then calls back. FadeOutAndLoadScene either fades to black, loads and clears again, or hands
 * the scene to the loading overlay. The rig supplies the frames, and the tests share the one fader
 * that SceneFading.Instance returns, which has to outlive the scene it was made in.
 */
using Zidir.Engine.Core;
using Zidir.Foundation;
using Zidir.Foundation.Popups;
using Zidir.Game.Tests.Scenes;
using Zidir.Scenes;
using static Zidir.Foundation.SceneFading;

namespace Zidir.Game.Tests.Foundation;

public sealed class SceneFadingTests : IDisposable
{
    /// <summary>
    /// At this frame length a speed of 2 moves the alpha by 0.1 a frame and a speed of 4 by 0.2.
    /// </summary>
    const float Dt = 0.05f;
    readonly FrontDoorRig rig = new();
    readonly SceneFading fader;

    public SceneFadingTests()
    {
        fader = SceneFading.Instance;
        rig.Frame(Dt);
    }

    public void Dispose() => rig.Dispose();

    [Fact]
    public void A_speed_of_2_fades_fully_in_half_a_second_of_game_time_and_then_calls_back()
    {
        int called = 0;
        fader.FadeAlphaTo(FadeAlpha.Black, 2f, false, () => called++);
        Assert.Equal(2f * Dt, fader.alpha, 4); // the first step is in the frame of the request
        // One step of 0.1 in the request and eight here make 0.9; the range leaves room for float
        // error.
        for (int i = 0; i < 8; i++) rig.Frame(Dt);
        Assert.InRange(fader.alpha, 0.85f, 0.95f);
        Assert.Equal(0, called);
        rig.Frame(Dt);
        Assert.Equal(1f, fader.alpha);
        // Alpha is full after the ninth frame, but the callback is only checked one frame later,
        // so the test leaves open which of the two frames runs it.
        rig.Frame(Dt);
        Assert.Equal(1, called);
        Assert.False(fader.isFading);
    }

    [Fact]
    public void With_the_game_paused_a_fade_stands_still()
    {
        fader.FadeAlphaTo(FadeAlpha.Black, 2f, false, null);
        float start = fader.alpha;
        // The time scale is shared state, so it is set back to 1 in a finally block; left at 0 it
        // would freeze fades in later tests.
        Time.timeScale = 0f;
        try { for (int i = 0; i < 20; i++) rig.Frame(Dt); }
        finally { Time.timeScale = 1f; }
        Assert.Equal(start, fader.alpha);
        Assert.True(fader.isFading);
    }

    [Fact]
    public void A_second_request_during_a_fade_is_dropped_with_its_callback_and_a_later_one_runs()
    {
        var heard = new List<string>();
        fader.FadeAlphaTo(FadeAlpha.Black, 4f, false, () => heard.Add("first"));
        // The first fade is still running, so this request is not queued: its callback stays
        // unheard even after ten frames, twice what a fade at speed 4 needs.
        fader.FadeAlphaTo(FadeAlpha.Transparent, 4f, false, () => heard.Add("second"));
        for (int i = 0; i < 10; i++) rig.Frame(Dt);
        Assert.Equal(["first"], heard);
        Assert.Equal(1f, fader.alpha);

        fader.FadeAlphaTo(FadeAlpha.Transparent, 4f, false, () => heard.Add("third"));
        for (int i = 0; i < 10; i++) rig.Frame(Dt);
        Assert.Equal(["first", "third"], heard);
        Assert.Equal(0f, fader.alpha);
    }

    [Fact]
    public void Already_at_the_target_the_callback_runs_in_the_same_frame()
    {
        int called = 0;
        // The fader starts out transparent, so there is no distance to cover and no frame to wait
        // for.
        fader.FadeAlphaTo(FadeAlpha.Transparent, 2f, false, () => called++);
        Assert.Equal(1, called);
        Assert.False(fader.isFading);
    }

    [Fact]
    public void Ping_pong_loads_the_scene_at_black_and_clears_in_the_new_scene()
    {
        rig.Load(HomeScene.Name);
        rig.Frame(Dt);
        fader.FadeOutAndLoadScene(GunSimScene.Name, false, 4f);
        // At speed 4 black is reached in five steps, the first within the request. Six frames
        // therefore get past the load but not far into the clearing, which is why alpha is still
        // above one half.
        for (int i = 0; i < 6; i++) rig.Frame(Dt);
        Assert.Equal(GunSimScene.Name, rig.Active);
        Assert.True(fader.IsAlive);
        Assert.True(fader.alpha > 0.5f);
        for (int i = 0; i < 6; i++) rig.Frame(Dt);
        Assert.Equal(0f, fader.alpha);
        Assert.False(fader.isFading);
        // The fader must survive the load, because the second half of the fade runs in the new
        // scene.
        Assert.Same(fader, SceneFading.Instance);
    }

    [Fact]
    public void With_the_loading_overlay_the_scene_is_handed_over_and_nothing_fades()
    {
        var overlay = new RecordingOverlay();
        Popup.Instance.loading = overlay;
        fader.FadeOutAndLoadScene(StaticValue.SCENE_MENU, true, 2f);
        Assert.Equal([StaticValue.SCENE_MENU], overlay.shown);
        for (int i = 0; i < 20; i++) rig.Frame(Dt);
        Assert.Equal(0f, fader.alpha);
        Assert.NotEqual(StaticValue.SCENE_MENU, rig.Active); // the overlay loads it, not the fader
    }

    [Fact]
    public void Through_the_real_loading_overlay_the_menu_comes_no_sooner_than_3_seconds_after_it_opened()
    {
        Assert.IsType<Zidir.Foundation.Popups.Loading>(Popup.Instance.loading);
        float opened = rig.Host.Time.time;
        fader.FadeOutAndLoadScene(StaticValue.SCENE_MENU, true, 2f);
        Assert.True(Popup.Instance.loading.isShowing);
        rig.RunUntilScene(StaticValue.SCENE_MENU, 10f);
        // The lower bound is the overlay's minimum showing time; the upper one catches a load that
        // drags on after it.
        Assert.InRange(rig.Host.Time.time - opened, 3f, 4f);
    }

    [Fact]
    public void A_second_fader_destroys_itself()
    {
        SceneFading copy = SceneFading.Create();
        // The copy gets one frame before the check, so the test does not demand that it be gone as
        // soon as Create returns.
        rig.Frame(Dt);
        Assert.False(copy.IsAlive);
        Assert.Same(fader, SceneFading.Instance);
    }

    /// <summary>
    /// Stands in for the loading overlay without loading anything. Show notes nextScene as it is at
    /// that moment, so a fader that set the scene only after calling Show would leave a null in the
    /// list.
    /// </summary>
    sealed class RecordingOverlay : ILoadingOverlay
    {
        public readonly List<string?> shown = [];
        public string? nextScene { get; set; }
        public bool isShowing => shown.Count > 0;
        public void Show() => shown.Add(nextScene);
    }
}
