/*
 * Checks when the buttons of the win and lose screens leave with live ads: the rig's fake network
 * holds a filled interstitial that stays open until the test closes it. Open shows the chosen
 * screen, the button's method is called, and the recorded scenes are checked before and, for gated
 * buttons, after Network.Close.
 */
using Zidir.Engine.Platform;
using Zidir.Foundation;
using Zidir.Foundation.Rewards;
using Zidir.Menus;
using Zidir.Stages.Progression;

namespace Zidir.Game.Tests.Menus.Hud;

/// <summary>With an interstitial ready, a gated button does nothing until the ad closes; an ungated one goes at once.</summary>
public sealed class ResultGateTests : IDisposable
{
    readonly ResultRig rig = new(liveAds: true);

    public void Dispose() => rig.Dispose();

    [Theory]
    [InlineData("win", nameof(Zidir.Menus.Hud.HudWin.NextStage), "next_stage")]
    [InlineData("win", nameof(Zidir.Menus.Hud.HudWin.BackToMainMenu), "win_back_home")]
    [InlineData("win", nameof(Zidir.Menus.Hud.HudWin.Retry), "win_retry")]
    [InlineData("lose", nameof(Zidir.Menus.Hud.HudLose.SelectStage), "select_stage")]
    [InlineData("lose", nameof(Zidir.Menus.Hud.HudLose.BackToMainMenu), "level_back_to_home")]
    [InlineData("lose", nameof(Zidir.Menus.Hud.HudLose.Retry), "retry_level")]
    public void A_gated_button_leaves_only_once_its_interstitial_has_closed(string screen, string button, string placement)
    {
        object hud = Open(screen);

        hud.GetType().GetMethod(button)!.Invoke(hud, null);
        // A few frames give a button that does not wait the chance to leave early and be caught
        // below.
        rig.State.Frames(3);

        Assert.Equal(placement, rig.Placement);
        Assert.Equal([AdFormat.Interstitial], rig.Network!.Shows.Select(s => s.Format));
        Assert.Empty(rig.Scenes.Loaded);
        // The navigation slots wait for the ad too, not just the scene change.
        Assert.Equal((ResultRig.Unwritten, ResultRig.UnwrittenMap), (MainMenu.navigation, MapChooser.navigation));

        rig.Network.Close(AdFormat.Interstitial);
        rig.State.Frames(3);

        Assert.Single(rig.Scenes.Loaded);
    }

    [Fact]
    public void The_win_screens_stage_selection_asks_for_no_interstitial()
    {
        Open("win");

        rig.Win.SelectStage();

        // No frame runs between the call and the checks, so the scene change has to happen inside
        // SelectStage.
        Assert.Empty(rig.Network!.Shows);
        Assert.Equal([StaticValue.SCENE_MENU], rig.Scenes.Loaded);
        Assert.Equal((MainMenuNavigation.OpenWorldMap, WorldMapNavigation.None), (MainMenu.navigation, MapChooser.navigation));
    }

    /// <summary>
    /// Returns object so one theory can cover both screens; the caller looks the method up on the
    /// runtime type.
    /// </summary>
    object Open(string screen)
    {
        GameData.playerTutorials![TutorialType.RecommendUpgradeWeapon] = true;
        GameData.playerTutorials[TutorialType.RecommendUpgradeCharacter] = true;
        if (screen == "win")
        {
            rig.Win.Open([new RewardData(RewardType.Coin, 100)]);
            return rig.Win;
        }
        rig.Lose.Open();
        return rig.Lose;
    }
}
