/*
 * Tests the shooter's menu: its way back to the launcher, its no-internet overlay and the stage
 * its play button chooses. The constructor passes through the launcher and the shooter button,
 * then loads the menu by name, so the services made on the way are present. The tests change
 * shared state such as GameData, the remote configuration or the network, press a button and read
 * the result. Stage tests stop at the loading overlay and do not wait for the battle scene.
 */
using Zidir.App.Framework;
using Zidir.App.Services;
using Zidir.Engine.Core;
using Zidir.Engine.Platform;
using Zidir.Engine.UI;
using Zidir.Foundation;
using Zidir.Foundation.Popups;
using GameData = Zidir.Foundation.GameData;
using Zidir.Scenes;

namespace Zidir.Game.Tests.Scenes;

/// <summary>The shooter's menu placeholder, reached the way a player reaches it: through the loading scene and the launcher.</summary>
public sealed class MenuShooterSceneTests : IDisposable
{
    readonly FrontDoorRig rig = new();

    public MenuShooterSceneTests()
    {
        rig.OpenLauncher();
        rig.Click(GameObject.FindActive<Loader>()!.btnShooter!);
        rig.Load(MenuShooterScene.Name);
        rig.Frame();
    }

    public void Dispose() => rig.Dispose();

    [Fact]
    public void Back_goes_to_the_launcher_through_the_menus_own_manager_and_shows_the_banner_again()
    {
        // Switches the banner on in the configuration, so that returning to the launcher has one
        // to show.
        RemoteConfigControl.instance!.android_banner_on = 1;
        // A temporary manager would carry another name.
        GameManager manager = GameManager.Instance;
        Assert.Equal("GameManager", manager.gameObject.name);
        Assert.Equal(MenuShooterScene.Name, manager.gameObject.scene.name);
        // A mode other than None is set first, so the later check proves that going back resets
        // it.
        manager.gameMode = GamePlayMode.Run;
        rig.App.Ads.Shows.Clear();

        Button back = GameObject.FindActive<Canvas>()!.transform.Find("BtnBack")!.gameObject.GetComponent<Button>()!;
        rig.Click(back);

        Assert.Equal(HomeScene.Name, rig.Active);
        Assert.Equal(GamePlayMode.None, manager.gameMode);
        Assert.Contains(rig.App.Ads.Shows, s => s.Format == AdFormat.Banner);
    }

    [Fact]
    public void The_no_internet_overlay_watches_the_network_over_the_menu()
    {
        PopupInternetConnection overlay = GameObject.FindActive<PopupInternetConnection>()!;
        Assert.NotNull(overlay);
        rig.App.SetOnline(true);
        Assert.False(overlay.contentGO!.activeSelf);

        // The overlay reacts as soon as the network changes, with no frame between; the frame
        // further down is needed only for its text to be drawn.
        rig.App.SetOnline(false);
        Assert.True(overlay.contentGO.activeSelf);
        rig.Frame();
        Assert.Contains("NO INTERNET", rig.DrawnTexts());

        rig.App.SetOnline(true);
        Assert.False(overlay.contentGO.activeSelf);
    }

    Button Play() => GameObject.FindActive<Canvas>()!.transform.Find("BtnPlay")!.gameObject.GetComponent<Button>()!;

    [Fact]
    public void Play_starts_a_new_players_first_stage_at_normal_through_the_loading_screen()
    {
        // A different mode beforehand shows that the button itself selects the campaign.
        GameData.mode = GameMode.Survival;

        rig.Click(Play());

        Assert.Equal(GameMode.Campaign, GameData.mode);
        Assert.Equal(("1.1", Difficulty.Normal), (GameData.currentStage!.id, GameData.currentStage.difficulty));
        ILoadingOverlay loading = Popup.Instance.loading;
        Assert.Equal(GamePlayScene.Name, loading.nextScene);
        Assert.True(loading.isShowing);
    }

    [Fact]
    public void Play_picks_the_stage_after_the_progress_as_it_stands_when_pressed()
    {
        // Progress is changed after the menu has opened, so a stage chosen when the scene loaded
        // would be wrong. With 1.1 to 1.3 passed, the press must give 1.4.
        ShooterStartUp.EnsureUp();
        foreach (string passed in new[] { "1.1", "1.2", "1.3" })
            GameData.playerCampaignStageProgress![passed] = [true, false, false];

        rig.Click(Play());

        Assert.Equal("1.4", GameData.currentStage!.id);
        Assert.Equal(Difficulty.Normal, GameData.currentStage.difficulty);
    }
}
