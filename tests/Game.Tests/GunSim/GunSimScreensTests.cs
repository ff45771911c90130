/*
 * Plays through the gun list and firing screen by calling the handlers behind their buttons, then
 * checks the screens, the player's weapon, the user data and the stored preferences. The
 * constructor loads the scene and runs three frames, so a test starts at the list. Open and GoHome
 * move between the two screens and run one frame so that the change takes effect. The static
 * accessors fetch the current singletons on each use. Animations and ad rewards need time, so
 * tests advance the rig before checking their results.
 */
using Zidir.App.Framework;
using Zidir.App.Services;
using Zidir.Engine.Core;
using Zidir.Engine.Platform;
using Zidir.Engine.Rendering;
using Zidir.Engine.UI;
using Zidir.Game.Tests.Foundation;
using Zidir.Game.Tests.Scenes;
using Zidir.GunSim;
using Zidir.Scenes;
using Player = Zidir.GunSim.Player;
using ScreenHome = Zidir.GunSim.ScreenHome;

namespace Zidir.Game.Tests.GunSim;

/// <summary>The gun list and the firing screen of scene 2, headless: unlocking, favourites, play, zoom and the drawer.</summary>
public sealed class GunSimScreensTests : IDisposable
{
    readonly FrontDoorRig rig = new();

    public GunSimScreensTests()
    {
        rig.Load(GunSimScene.Name);
        rig.Frames(3);
    }

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// The lookup names the framework's ScreenHome, while the plain name is aliased to the gun
    /// simulator's class, hence the cast. It throws if a different home screen is registered.
    /// </summary>
    static ScreenHome Home => (ScreenHome)UIManager.Instance.GetScreen<Zidir.App.Framework.ScreenHome>()!;
    static ScreenInGame Game => UIManager.Instance.GetScreen<ScreenInGame>()!;
    static Player Player => (Player)GameManager.Instance.player!;
    static DataUser User => DataManager.Instance.GetData<DataUser>()!;
    static GunAsset Catalogue => DataManager.Instance.GetAsset<GunAsset>()!;

    /// <summary>
    /// Searches active cells, so the list must be on screen with the gun in it; First throws
    /// otherwise. Call GoHome before asking for another cell.
    /// </summary>
    GunItem Cell(int gunType) => GameObject.FindAllActive<GunItem>().First(c => c.data!.gunType == gunType);

    void Open(int gunType)
    {
        Cell(gunType).OnBtnGunClick();
        rig.Frame();
    }

    void GoHome()
    {
        Game.OnBtnHomeClick();
        rig.Frame();
    }

    /// <summary>Watches the video shown; with <paramref name="interstitialReady"/> an interstitial could show right after it.</summary>
    void WatchVideo(bool interstitialReady = false)
    {
        // The reward has to come before the close, because a video closed without one does not
        // count.
        rig.App.Ads.Reward(AdFormat.Rewarded);
        rig.App.Ads.Close(AdFormat.Rewarded);
        if (interstitialReady)
        {
            // Sets the saved flag, a filled ad and the interval flag together, so that a missing
            // interstitial in the test means it was held back and not that it was unable to show.
            // This is done before time runs on, while the result of the video is still being
            // handled.
            rig.App.Prefs.SetInt("done_ads", 1);
            rig.App.Ads.Fill(AdFormat.Interstitial);
            Zidir.App.Services.AdsManager.instance!.doneAdsInterval = true;
        }
        rig.Seconds(0.5f);
    }

    [Fact]
    public void A_gun_needing_three_videos_counts_them_and_the_third_opens_it_without_an_interstitial()
    {
        // Relies on the catalogue having a gun with exactly two videos among its first six; First
        // throws if there is none.
        GunData gun = Catalogue.dataList.Take(6).First(g => g.numberAds == 2);
        gun.numberAds = 3; // the catalogue object is the one the cells read
        // The list is spawned again after the change and the cell is looked up afterwards, so its
        // label is built from the new count of three.
        Home.SpawnList();
        GunItem cell = Cell(gun.gunType);
        Assert.Equal("Unlock(0/3)", cell.tmpAds!.text);

        rig.App.Ads.CompleteInitialize();
        var seen = new List<string>();
        for (int video = 1; video <= 3; video++)
        {
            // A click with no video filled leaves the gun locked, so one is filled before each of
            // the three clicks.
            rig.App.Ads.Fill(AdFormat.Rewarded);
            cell.OnBtnGunClick();
            WatchVideo(interstitialReady: video == 3);
            // The label is noted after videos 1 and 2, giving 1/3 and 2/3. The third opens the
            // gun, so it is judged by the firing screen and the weapon instead.
            if (video < 3) seen.Add(cell.tmpAds.text);
        }

        Assert.Equal(["Unlock(1/3)", "Unlock(2/3)"], seen);
        Assert.True(User.IsUnlock(gun.gunType));
        Assert.True(Game.isShowing);
        Assert.Equal(gun.gunType, Player.weapon!.data!.gunType);
        Assert.DoesNotContain(rig.App.Ads.Shows, s => s.Format == AdFormat.Interstitial);
    }

    [Fact]
    public void A_video_not_watched_leaves_the_gun_locked_and_its_counter_as_it_was()
    {
        GunItem cell = GameObject.FindAllActive<GunItem>().First(c => !c.isUnlock);
        string before = cell.tmpAds!.text;
        cell.OnBtnGunClick(); // nothing is ready
        rig.Seconds(0.5f);
        Assert.False(cell.isUnlock);
        Assert.Equal(before, cell.tmpAds.text);
        Assert.False(Game.isShowing);
    }

    [Fact]
    public void Favourites_show_only_marked_guns_in_the_order_they_were_marked_and_the_button_swaps_its_icon()
    {
        // The button toggles between the whole list and the favourites. Nothing is marked yet, so
        // the first press leaves no cells and shows the notice, and the second brings the list
        // back.
        Home.OnBtnFavoriteClick();
        rig.Frame();
        Assert.Empty(GameObject.FindAllActive<GunItem>());
        Assert.True(Home.objNoFavorite!.activeSelf);
        Home.OnBtnFavoriteClick();
        rig.Frame();
        Assert.False(Home.objNoFavorite.activeSelf);

        int[] free = Catalogue.dataList.Where(g => g.numberAds == 0).Select(g => g.gunType).Take(2).ToArray();
        // Marks the two guns against catalogue order: for guns A then B, B is marked first. The
        // favourites must then read B, A, which a list merely filtered from the catalogue would
        // not give.
        foreach (int type in free.Reverse())
        {
            Open(type);
            Assert.False(Game.objStar!.activeSelf);
            Game.OnBtnFavoriteClick();
            Assert.True(Game.objStar.activeSelf);
            GoHome();
        }

        Home.OnBtnFavoriteClick();
        rig.Frame();
        Assert.Equal(free.Reverse(), Home.Shown.Select(g => g.gunType));
        Assert.False(Home.objNoFavorite.activeSelf);
        Assert.Equal(2, GameObject.FindAllActive<GunItem>().Count);
        Assert.Same(Home.spriteHome, Home.imgFavorite!.sprite);

        Home.OnBtnFavoriteClick();
        rig.Frame();
        Assert.Equal(Catalogue.dataList.Count, Home.Shown.Count);
        Assert.Same(Home.spriteFavorite, Home.imgFavorite.sprite);
    }

    [Fact]
    public void The_star_of_a_favourite_shows_on_opening_and_its_button_takes_the_mark_away()
    {
        int type = Catalogue.dataList[0].gunType;
        // The mark is set in the user data before the gun is opened, so the star must come from
        // that data and not from a press of its button.
        User.AddFavorite(type);
        Open(type);
        Assert.True(Game.objStar!.activeSelf);

        Game.OnBtnFavoriteClick();
        Assert.False(Game.objStar.activeSelf);
        Assert.False(User.IsFavorite(type));
        // Reads the save back from storage, to prove that the removal was written and not just
        // made in memory.
        DataSaveUser saved = rig.App.Saves.Load<DataSaveUser>(User.GetName())!;
        Assert.DoesNotContain(type, saved.gunFavoriteTypeList);
    }

    [Fact]
    public void Play_waits_for_a_first_gun_and_then_reopens_the_last_one()
    {
        Assert.False(Home.btnPlay!.interactable);
        // Calls the handler directly, past the disabled button, so the handler itself must ignore
        // a press when no gun has been opened yet.
        Home.OnBtnPlayClick();
        rig.Frame();
        Assert.False(Game.isShowing);

        int type = Catalogue.dataList[1].gunType;
        Open(type);
        GoHome();
        Assert.True(Home.btnPlay.interactable);

        Home.OnBtnPlayClick();
        rig.Frame();
        Assert.True(Game.isShowing);
        Assert.Equal(type, Player.weapon!.data!.gunType);
        Assert.True(Player.weapon.gameObject.activeInHierarchy);
    }

    [Fact]
    public void Zoom_survives_leaving_the_firing_screen_and_the_slider_scales_on_top_of_it()
    {
        Open(Catalogue.dataList[0].gunType);
        // Taken before zooming, as the base size that the later expectations are multiples of.
        float camSize = Game.camSize;
        Camera2D cam = Game.cam!;

        Game.OnBtnZoomClick();
        // The zoom is animated, and 1.2 s is enough for it to finish before the size is compared
        // to three decimals.
        rig.Seconds(1.2f);
        Assert.Equal(camSize * ScreenInGame.ZoomedIn, cam.orthographicSize, 3);
        Assert.Equal(0f, Player.transform.position.Y, 3);
        Assert.False(Game.groupButton!.activeSelf);
        Assert.Same(Game.spriteZoomIn, Game.imgZoom!.sprite);

        GoHome();
        Open(Catalogue.dataList[1].gunType);
        // Open has run a single frame, too short for a new zoom animation, so the size found here
        // was carried over from the last visit.
        Assert.True(Game.isZoom);
        Assert.False(Game.groupButton.activeSelf);
        Assert.Equal(camSize * ScreenInGame.ZoomedIn, cam.orthographicSize, 3);

        Game.OnBtnZoomClick();
        rig.Seconds(1.2f);
        Assert.Equal(camSize, cam.orthographicSize, 3);
        Assert.Equal(Player.RestHeight, Player.transform.position.Y, 3);
        Assert.True(Game.groupButton.activeSelf);

        // With zoom off the size is the base times one plus the slider value: a base of 4 at 0.25
        // gives 5.
        Game.slider!.value = 0.25f;
        Assert.Equal(camSize * 1.25f, cam.orthographicSize, 3);
    }

    [Fact]
    public void The_drawer_slides_out_and_back_and_its_button_rests_during_the_slide()
    {
        Open(Catalogue.dataList[0].gunType);
        RectTransform drawer = Game.rtfEffectButton!;
        // A closed drawer rests at a height equal to its own size, and the last line of the test
        // expects it back there.
        Assert.Equal(drawer.sizeDelta.Y, drawer.anchoredPosition.Y, 3);

        // Uses the rig's click and not the handler, because the test is about the button refusing
        // presses while it is not interactable.
        rig.Click(Game.btnCamEffect!);
        Assert.True(Game.isCamEffect);
        Assert.False(Game.btnCamEffect!.interactable);
        rig.Click(Game.btnCamEffect); // during the slide: ignored
        Assert.True(Game.isCamEffect);

        rig.Seconds(0.6f);
        Assert.True(Game.btnCamEffect.interactable);
        Assert.Equal(ScreenInGame.DrawerOpenY, drawer.anchoredPosition.Y, 3);

        rig.Click(Game.btnCamEffect);
        rig.Seconds(0.6f);
        Assert.False(Game.isCamEffect);
        Assert.Equal(drawer.sizeDelta.Y, drawer.anchoredPosition.Y, 3);
    }

    [Fact]
    public void The_first_return_from_a_gun_asks_for_a_rating_once_and_later_returns_only_count()
    {
        RateUs rate = UIManager.Instance.GetPopup<RateUs>()!;
        int type = Catalogue.dataList[0].gunType;
        Open(type);
        GoHome();
        // The first return leaves the counter at 2, so the loop below expects 3 and 4 from the
        // next two.
        Assert.Equal(2, rig.App.Prefs.GetInt("show_rate"));
        Assert.True(rate.gameObject.activeSelf);

        // Hides the popup by hand, so that finding it active in the loop could only mean it was
        // asked for again.
        rate.OnHide();
        for (int expected = 3; expected <= 4; expected++)
        {
            Open(type);
            GoHome();
            Assert.Equal(expected, rig.App.Prefs.GetInt("show_rate"));
            Assert.False(rate.gameObject.activeSelf);
        }
    }
}
