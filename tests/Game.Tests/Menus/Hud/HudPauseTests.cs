/*
 * Exercises the pause popup through a SaveMeRig: a test builds the rig, opens the popup, presses a
 * button or calls its handler, then reads the popup's objects and the time scale. The time scale,
 * current stage and camera seam are static, so a test sets them after building its rig and before
 * the step that reads them. Open freezes game time; Resume, Retry and Leave are judged by the
 * scale they leave behind.
 */
using Zidir.Combat.Camera;
using Zidir.Engine.Core;
using Zidir.Foundation;
using Zidir.Menus.Hud;

namespace Zidir.Game.Tests.Menus.Hud;

public sealed class HudPauseTests
{
    [Theory]
    [InlineData("1.1", Difficulty.Normal, "STAGE 1.1 - NORMAL")]
    [InlineData("2.5", Difficulty.Hard, "STAGE 2.5 - HARD")]
    [InlineData("3.8", Difficulty.Crazy, "STAGE 3.8 - CRAZY")]
    public void A_campaign_pause_is_titled_with_the_stage_and_its_difficulty_shows_its_own_buttons_and_stops_game_time(string stage, Difficulty difficulty, string title)
    {
        using var rig = new SaveMeRig();
        GameData.currentStage = new StageData(stage, difficulty);

        rig.Pause.Open();

        Assert.Equal(title, rig.Pause.stageNameId!.text);
        Assert.True(rig.Pause.popupPause!.activeSelf);
        Assert.True(rig.Pause.popupPauseCampaign!.activeSelf);
        Assert.False(rig.Pause.popupPauseSurvival!.activeSelf);
        Assert.Equal(0f, Time.timeScale);
        // A second of frames is run to show that nothing in the frame loop lifts the freeze again.
        rig.Seconds(1f);
        Assert.Equal(0f, Time.timeScale);
    }

    [Fact]
    public void A_survival_pause_shows_only_the_survival_variant_with_resume_and_leave()
    {
        using var rig = new SaveMeRig(mode: GameMode.Survival);

        rig.Pause.Open();

        Assert.False(rig.Pause.popupPauseCampaign!.activeSelf);
        Assert.True(rig.Pause.popupPauseSurvival!.activeSelf);
        // Buttons of the hidden variant are filtered out by activeInHierarchy, and the comparison
        // with the list below also fixes their order in the hierarchy.
        var shown = rig.Pause.GetComponentsInChildren<Engine.UI.Button>().Where(b => b.gameObject.activeInHierarchy).Select(b => b.gameObject.name);
        Assert.Equal(["BtnResume", "BtnLeave"], shown);
        Assert.Equal(0f, Time.timeScale);
    }

    [Fact]
    public void Resume_pressed_while_paused_runs_the_game_again_and_hides_the_popup()
    {
        using var rig = new SaveMeRig();
        rig.Pause.Open();

        rig.Click(SaveMeRig.ButtonOf(rig.Pause, "BtnResume"));

        Assert.Equal(1f, Time.timeScale);
        Assert.False(rig.Pause.popupPause!.activeSelf);
    }

    [Fact]
    public void Resumed_during_a_slow_motion_the_game_goes_on_slowly()
    {
        using var rig = new SaveMeRig();
        // With the camera reporting slow motion, Resume has to return to the slow scale; the plain
        // case above returns to 1.
        var camera = new Combat.RecordingBattleCamera { IsSlowMotionShowing = true };
        BattleCameraSeam.Current = camera;
        rig.Pause.Open();

        rig.Pause.Resume();

        Assert.Equal(SlowMotion.SlowTimeScale, Time.timeScale);
    }

    /// <summary>
    /// The expected 0 in survival is the scale Open left, so it shows that Retry touched nothing;
    /// the popup stays up in both modes.
    /// </summary>
    [Theory]
    [InlineData(GameMode.Campaign, 1f)]
    [InlineData(GameMode.Survival, 0f)]
    public void Retry_sets_full_speed_in_a_campaign_and_does_nothing_in_survival(GameMode mode, float timeScale)
    {
        using var rig = new SaveMeRig(mode: mode);
        rig.Pause.Open();

        rig.Pause.Retry();

        Assert.Equal(timeScale, Time.timeScale);
        Assert.True(rig.Pause.popupPause!.activeSelf);
    }

    [Fact]
    public void Leaving_a_campaign_sets_full_speed_first_and_asks_for_no_interstitial()
    {
        using var rig = new SaveMeRig(doneAds: true);
        // An interstitial is loaded beforehand, so an empty Shows list means that none was asked
        // for, not that none was available.
        rig.Network.Fill(Engine.Platform.AdFormat.Interstitial);
        rig.Pause.Open();

        rig.Click(SaveMeRig.ButtonOf(rig.Pause, "BtnLeave"));

        Assert.Equal(1f, Time.timeScale);
        Assert.Empty(rig.Network.Shows);
    }
}
