/*
 * Exercises the win screen: stars and badge, reward cells, the video that doubles the rewards, the
 * ways out and the home button's red dot. Each test writes what the screen reads, such as
 * GameData.currentStage, the quest data or rig.Win.random, before it calls Open, then checks the
 * screen's objects and the rig's recorders. Stars move as the test advances rig.State.Seconds.
 * xUnit builds a new instance for each case, so each one starts on its own ResultRig.
 */
using System.Numerics;
using Zidir.Engine.Core;
using Zidir.Engine.UI;
using Zidir.Foundation;
using Zidir.Foundation.Events;
using Zidir.Foundation.Rewards;
using Zidir.Menus;
using Zidir.Stages.Progression;

namespace Zidir.Game.Tests.Menus.Hud;

public sealed class HudWinTests : IDisposable
{
    readonly ResultRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Coin rewards worth 1000, 2000 and so on, so each amount tells which reward a cell shows and
    /// Rewards(7) adds up to 28000. Zero gives an empty list.
    /// </summary>
    static List<RewardData> Rewards(int count) => Enumerable.Range(1, count).Select(i => new RewardData(RewardType.Coin, i * 1000)).ToList();

    static bool[] Shown(GameObject[] objects) => objects.Select(o => o.activeSelf).ToArray();

    [Theory]
    [InlineData(Difficulty.Normal, new[] { true, false, false }, new[] { true, false, false })]
    [InlineData(Difficulty.Hard, new[] { true, true, false }, new[] { false, true, false })]
    [InlineData(Difficulty.Crazy, new[] { true, true, true }, new[] { false, false, true })]
    public void A_win_shows_one_star_per_difficulty_reached_and_only_its_badge(Difficulty difficulty, bool[] stars, bool[] badges)
    {
        GameData.currentStage = new StageData("1.3", difficulty);

        rig.Win.Open(Rewards(2));

        Assert.True(rig.Win.gameObject.activeSelf);
        Assert.Equal(stars, Shown(rig.Win.stars));
        Assert.Equal(badges, Shown(rig.Win.difficultyIcons));
        Assert.Equal("STAGE 1.3", rig.Win.textStage!.text);
    }

    [Fact]
    public void The_won_stars_land_in_their_sockets_one_after_another_in_game_time()
    {
        GameData.currentStage = new StageData("1.1", Difficulty.Hard);
        rig.Win.Open(Rewards(1));
        Transform first = rig.Win.stars[0].transform, second = rig.Win.stars[1].transform;
        Assert.Equal(HudWinStart, first.localScale.X);

        // The first star is down after its delay plus its landing time. The 0.05 s margin absorbs
        // frame rounding and must stay well below StarGap, or the second star could have shrunk
        // too far.
        float firstLands = Zidir.Menus.Hud.HudWin.StarFirstDelay + Zidir.Menus.Hud.HudWin.StarLanding;
        rig.State.Seconds(firstLands + 0.05f);
        Assert.Equal(1f, first.localScale.X, 3);
        Assert.True(second.localScale.X > 1.5f, "the second star landed with the first");

        // Two seconds of real time pass at time scale 0, so game time stands still and the second
        // star must still be large.
        Time.timeScale = 0f;
        rig.State.Seconds(2f);
        Assert.True(second.localScale.X > 1.5f, "a star went on landing while the game was paused");
        Time.timeScale = 1f;
        // With the clock running again, one more gap brings the second star home: the earlier
        // margin plus this one leave it 0.1 s past its landing.
        rig.State.Seconds(Zidir.Menus.Hud.HudWin.StarGap + 0.05f);
        Assert.Equal(1f, second.localScale.X, 3);
    }

    [Theory]
    [InlineData(Difficulty.Normal, new[] { StaticValue.SOUND_SFX_ONE_STAR })]
    [InlineData(Difficulty.Hard, new[] { StaticValue.SOUND_SFX_ONE_STAR, StaticValue.SOUND_SFX_TWO_STAR })]
    [InlineData(Difficulty.Crazy, new[] { StaticValue.SOUND_SFX_ONE_STAR, StaticValue.SOUND_SFX_TWO_STAR, StaticValue.SOUND_SFX_THREE_STAR })]
    public void Each_landing_plays_its_stars_sound_and_shakes_the_camera_once(Difficulty difficulty, string[] sounds)
    {
        var camera = new Zidir.Game.Tests.Combat.RecordingBattleCamera();
        // The seam is static, so the recorder has to be in it before the stars land and ask for a
        // shake.
        Zidir.Combat.Camera.BattleCameraSeam.Current = camera;
        GameData.currentStage = new StageData("1.2", difficulty);
        rig.Win.Open(Rewards(1));

        rig.State.Seconds(3f);

        // Open also plays other sounds, such as the typing one, so only names containing _star are
        // compared, in the order played.
        Assert.Equal(sounds, rig.State.Sound.Played.Where(s => s.Contains("_star")));
        Assert.Equal(Enumerable.Repeat((0.3f, 0.15f), sounds.Length), camera.Shakes);
    }

    const float HudWinStart = Zidir.Menus.Hud.HudWin.StarStartScale;

    /// <summary>
    /// The screen has five cells, so 7 rewards fill all five and the last two get none; with 0
    /// rewards the five cells are hidden.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 2)]
    [InlineData(5, 5)]
    [InlineData(7, 5)]
    public void Each_reward_gets_a_cell_while_cells_last_and_the_rest_are_hidden(int rewards, int shown)
    {
        List<RewardData> list = Rewards(rewards);

        rig.Win.Open(list);

        Assert.Same(list, rig.Win.winRewards);
        Assert.Equal(Enumerable.Range(0, 5).Select(i => i < shown), rig.Win.rewardCells.Select(c => c.gameObject.activeSelf));
        for (int i = 0; i < shown; i++) Assert.Equal(((i + 1) * 1000).ToString("n0", System.Globalization.CultureInfo.InvariantCulture), rig.Win.rewardCells[i].value!.text);
        Assert.True(rig.Win.btnHome!.gameObject.activeSelf && rig.Win.btnRetry!.gameObject.activeSelf && rig.Win.btnNextStage!.gameObject.activeSelf);
        Assert.Contains(StaticValue.SOUND_SFX_TEXT_TYPING, rig.State.Sound.Played);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(40, true)]
    [InlineData(41, false)]
    [InlineData(100, false)]
    public void The_video_offer_shows_when_the_draw_from_1_to_100_is_at_most_40(int draw, bool offered)
    {
        // The cases 40 and 41 pin the edge of the offer. FixedDraw clamps to the range asked for,
        // so 100 arrives as 100 only when the exclusive maximum is at least 101.
        rig.Win.random = new Rng(new FixedDraw(draw));

        rig.Win.Open(Rewards(1));

        Assert.Equal(offered, rig.Win.btnWatchAds!.gameObject.activeSelf);
    }

    [Fact]
    public void Over_many_wins_the_video_offer_shows_on_about_40_percent()
    {
        // A fixed seed gives the same draws on each run, so the outcome does not vary. The
        // accepted band is 720 to 880 offers around the expected 800.
        rig.Win.random = new Rng(20261230);
        int offered = 0;
        const int Wins = 2000;
        for (int i = 0; i < Wins; i++)
        {
            rig.Win.Open(Rewards(1));
            if (rig.Win.btnWatchAds!.gameObject.activeSelf) offered++;
        }
        Assert.InRange(offered, 0.36 * Wins, 0.44 * Wins);
    }

    [Fact]
    public void The_double_reward_pays_the_win_a_second_time_once_the_video_paid_and_the_offer_is_gone()
    {
        rig.State.Listen(EventID.ViewAdsx2CoinEndGame);
        var rewards = new List<RewardData> { new(RewardType.Coin, 300), new(RewardType.Gem, 5) };
        rig.Win.random = new Rng(new FixedDraw(1));
        rig.Win.Open(rewards);
        RewardUtils.Receive(rewards); // what the campaign grants with the screen

        rig.Win.WatchAdsX2Reward();

        // 300 + 300 coins and 5 + 5 gems: one payment from Receive above, one from the video,
        // which debug ads pay at once. Had Open paid as well, it would be 900 and 15.
        Assert.Equal((600, 10), (GameData.playerResources!.coin, GameData.playerResources.gem));
        Assert.False(rig.Win.btnWatchAds!.gameObject.activeSelf);
        Assert.False(rig.Win.btnWatchAds.interactable);
        Assert.Equal([(EventID.ViewAdsx2CoinEndGame, (object?)true)], rig.State.Events.Select(e => (e.id, e.param)));
        Assert.Same(rewards, Assert.Single(rig.State.Popup.Shown).rewards);
        Assert.Contains(StaticValue.SOUND_SFX_GET_REWARD, rig.State.Sound.Played);
    }

    [Fact]
    public void The_double_reward_grants_every_reward_of_the_win_also_those_beyond_the_cells()
    {
        // Nothing calls Receive here, so the balance is the video's payment alone: 28000 for seven
        // rewards, against 15000 if only the five visible cells were paid.
        List<RewardData> rewards = Rewards(7);
        rig.Win.random = new Rng(new FixedDraw(1));
        rig.Win.Open(rewards);

        rig.Win.WatchAdsX2Reward();

        Assert.Equal(5, rig.Win.rewardCells.Count(c => c.gameObject.activeSelf));
        Assert.Equal(rewards.Sum(r => r.value), GameData.playerResources!.coin);
    }

    [Fact]
    public void Without_a_video_ready_nothing_is_paid_and_the_offer_stays()
    {
        rig.Ads.isDebug = false; // the headless network has no fill
        var rewards = new List<RewardData> { new(RewardType.Coin, 300) };
        rig.Win.random = new Rng(new FixedDraw(1));
        rig.Win.Open(rewards);

        rig.Win.WatchAdsX2Reward();
        rig.State.Seconds(1f);

        Assert.Equal(0, GameData.playerResources!.coin);
        Assert.True(rig.Win.btnWatchAds!.gameObject.activeSelf && rig.Win.btnWatchAds.interactable);
        Assert.Empty(rig.State.Popup.Shown);
    }

    /// <summary>
    /// Each row holds the method to call, the placement it asks for, the scene it loads and the two
    /// navigation values left behind. An empty placement means no interstitial was asked for; the
    /// Unwritten values mean the button must leave those slots alone.
    /// </summary>
    public static TheoryData<string, string, string, MainMenuNavigation, WorldMapNavigation> Exits => new()
    {
        { nameof(Zidir.Menus.Hud.HudWin.NextStage), "next_stage", StaticValue.SCENE_MENU, MainMenuNavigation.OpenWorldMap, WorldMapNavigation.NextStageFromGame },
        { nameof(Zidir.Menus.Hud.HudWin.SelectStage), "", StaticValue.SCENE_MENU, MainMenuNavigation.OpenWorldMap, WorldMapNavigation.None },
        { nameof(Zidir.Menus.Hud.HudWin.BackToMainMenu), "win_back_home", StaticValue.SCENE_MENU, ResultRig.Unwritten, ResultRig.UnwrittenMap },
        { nameof(Zidir.Menus.Hud.HudWin.Retry), "win_retry", StaticValue.SCENE_GAME_PLAY, ResultRig.Unwritten, ResultRig.UnwrittenMap },
    };

    [Theory]
    [MemberData(nameof(Exits))]
    public void Each_way_on_asks_for_its_interstitial_then_sets_the_menus_navigation_and_changes_scene(string button, string placement, string scene, MainMenuNavigation menu, WorldMapNavigation map)
    {
        GameData.currentStage = new StageData("1.3", Difficulty.Hard);
        rig.Win.Open(Rewards(1));

        // Looked up by name, so each exit has to stay a public method without parameters or
        // overloads.
        typeof(Zidir.Menus.Hud.HudWin).GetMethod(button)!.Invoke(rig.Win, null);

        Assert.Equal(placement, rig.Placement);
        Assert.Equal((menu, map), (MainMenu.navigation, MapChooser.navigation));
        Assert.Equal([scene], rig.Scenes.Loaded);
        Assert.Equal(1f, Time.timeScale);
        // The world map reads the stage just played to find the next one.
        Assert.Equal(("1.3", Difficulty.Hard), (GameData.currentStage!.id, GameData.currentStage.difficulty));
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void The_home_buttons_red_dot_shows_exactly_when_a_daily_quest_is_ready_to_claim(int ready, bool dot)
    {
        GameData.staticDailyQuestData = [new() { type = DailyQuestType.COMPLETE_ALL_QUEST, value = 3 }];
        // The quest needs 3: progress 3 is ready to claim and lights the dot, progress 2 is one
        // short. Both records must be in place before Open.
        GameData.playerDailyQuests!.Add(new PlayerDailyQuestDataRow(ready == 1 ? 3 : 2).Quest);

        rig.Win.Open(Rewards(1));

        // The dot is the text's parent, so that is what gets hidden; the text itself reads "!" in
        // both cases.
        Assert.Equal(dot, rig.Win.textNotiButtonHome!.transform.parent!.gameObject.activeSelf);
        Assert.Equal("!", rig.Win.textNotiButtonHome.text);
    }

    readonly record struct PlayerDailyQuestDataRow(int Progress)
    {
        public Zidir.Foundation.Records.PlayerDailyQuestData Quest => new(DailyQuestType.COMPLETE_ALL_QUEST, Progress, false);
    }
}
