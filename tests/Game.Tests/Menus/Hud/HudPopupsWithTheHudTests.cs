/*
 * Checks the two popups against the HUD they sit on, using one SaveMeRig per test. A test puts the
 * HUD in a known state (controls present, timer running or stopped), drives the offer or the
 * pause, and then reads the HUD, the recorded posts or the scene the loading popup is heading for.
 * Leave and Retry are followed only as far as that scene name, the time scale and the halted unit.
 */
using Zidir.Engine.Core;
using Zidir.Foundation;
using Zidir.Foundation.Events;
using Zidir.Foundation.Popups;
using Zidir.Menus.Hud;

namespace Zidir.Game.Tests.Menus.Hud;

/// <summary>What the save-me offer and the pause popup ask of the HUD around them: its controls, its power-up timer and the ways out of the battle.</summary>
public sealed class HudPopupsWithTheHudTests
{
    /// <summary>
    /// Gives the HUD an empty object as its controls panel and returns that same object, so a test
    /// can read its active flag directly. It must be called before the popup opens.
    /// </summary>
    static GameObject Controls(SaveMeRig rig) => rig.Hud.panelIngameUI = new GameObject("Controls");

    [Fact]
    public void The_offer_hides_the_controls_and_a_decline_shows_them_for_the_moment_the_run_ends()
    {
        using var rig = new SaveMeRig();
        GameObject controls = Controls(rig);
        // Stays null unless GameEnd is heard, and Assert.True fails on null, so the last line
        // proves both that the run ended and that the controls were already back at that moment.
        bool? shownAtTheEnd = null;
        rig.Hud.RegisterListener(EventID.GameEnd, (_, _) => shownAtTheEnd = controls.activeSelf);

        rig.SaveMe.Open(0.3f);
        Assert.False(controls.activeSelf);
        rig.SaveMe.Close();

        Assert.True(shownAtTheEnd);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_revive_brings_the_controls_back_and_restarts_the_power_up_timer(bool byVideo)
    {
        using var rig = new SaveMeRig(gems: 30);
        GameObject controls = Controls(rig);
        if (byVideo) rig.Network.Fill(Engine.Platform.AdFormat.Rewarded);
        rig.SaveMe.Open(0.3f);
        // The timer is stopped by hand so that IsCounting at the end can only come from the revive
        // starting it again.
        rig.Hud.StopCountCoroutine();

        if (byVideo)
        {
            rig.SaveMe.WatchAdsToRevive();
            rig.Network.Reward(Engine.Platform.AdFormat.Rewarded);
            rig.Network.Close(Engine.Platform.AdFormat.Rewarded);
            rig.Seconds(0.5f);
        }
        else rig.SaveMe.ReviveByGem();

        Assert.Equal([byVideo ? "ReviveByAds" : "ReviveByGem"], rig.Posts);
        Assert.True(controls.activeSelf);
        Assert.True(rig.Hud.IsCounting);
    }

    [Fact]
    public void The_pause_stops_the_power_up_timer_and_resume_starts_it_again()
    {
        using var rig = new SaveMeRig();
        rig.Hud.StartCount();

        rig.Pause.Open();
        Assert.False(rig.Hud.IsCounting);
        rig.Pause.Resume();
        Assert.True(rig.Hud.IsCounting);
    }

    [Theory]
    [InlineData(GameMode.Campaign)]
    [InlineData(GameMode.Survival)]
    public void Leaving_fades_to_the_menu_with_every_unit_stopped_and_posts_no_survival_result(GameMode mode)
    {
        using var rig = new SaveMeRig(mode: mode);
        // Listens for both survival results before leaving, so that a post of either would be
        // recorded.
        rig.State.Listen(EventID.CompleteSurvivalSession, EventID.QuitSurvivalSession);
        rig.Pause.Open();

        rig.Pause.Leave();

        Assert.Equal(StaticValue.SCENE_MENU, Popup.Instance.loading.nextScene);
        Assert.Equal(1f, Time.timeScale);
        Assert.False(rig.Unit.enabled);
        Assert.Empty(rig.Posts);
    }

    [Theory]
    [InlineData(GameMode.Campaign, true)]
    [InlineData(GameMode.Survival, false)]
    public void Retry_reloads_a_campaign_stage_and_does_nothing_in_survival(GameMode mode, bool reloads)
    {
        using var rig = new SaveMeRig(mode: mode);
        rig.Pause.Open();
        // The scene name is kept from before the press, so the survival row compares with whatever
        // was there instead of assuming a value.
        string? before = Popup.Instance.loading.nextScene;

        rig.Pause.Retry();

        Assert.Equal(reloads ? StaticValue.SCENE_GAME_PLAY : before, Popup.Instance.loading.nextScene);
        Assert.Equal(reloads ? 1f : 0f, Time.timeScale);
    }
}
