/*
 * Follows the save-me offer from opening to its single outcome: a revive paid with gems, a revive
 * by rewarded video, or a lost run after a decline or an expired countdown. Most tests begin with
 * Die, which recreates the slowed, halted battle, then press buttons or call handlers and step
 * frames. The fake ad network moves only when a test tells it to display, reward or close, so the
 * waiting states can be inspected in between. Outcomes are read from the rig's posts, gems and
 * unit and from the static Time values. Since the countdown uses game time, the seconds passed to
 * the rig must be multiplied by the time scale to know how far it has run.
 */
using Zidir.App.Services;
using Zidir.Combat.Camera;
using Zidir.Engine.Core;
using Zidir.Engine.Platform;
using Zidir.Foundation;
using Zidir.Menus.Hud;
using Offer = Zidir.Menus.Hud.HudSaveMe.Offer;

namespace Zidir.Game.Tests.Menus.Hud;

public sealed class HudSaveMeTests
{
    /// <summary>
    /// The text the rig records for a GameEnd post carrying false, which is how a lost run appears
    /// in Posts.
    /// </summary>
    const string GameLost = "GameEnd False";

    /// <summary>The hero's death as the offer meets it: slow motion with its short physics step, every unit asleep.</summary>
    static void Die(SaveMeRig rig, float progress = 0.5f)
    {
        Time.timeScale = SlowMotion.SlowTimeScale;
        // The physics step shrinks by the same factor as the time scale, so a revive has two
        // values to restore: scale 1 and the normal step.
        Time.fixedDeltaTime = SlowMotion.SlowTimeScale * SlowMotion.NormalFixedStep;
        // Units are halted before the offer opens; the revive tests rely on this when they check
        // that the unit is enabled again.
        rig.Root.HaltForHeroDeath();
        rig.SaveMe.Open(progress);
    }

    /// <summary>
    /// 29 and 30 sit on either side of the price: one gem short leaves the button off, the exact
    /// price turns it on.
    /// </summary>
    [Theory]
    [InlineData(29, false)]
    [InlineData(30, true)]
    [InlineData(1000, true)]
    public void The_price_reads_30_in_the_colour_the_gems_allow_and_the_gem_button_works_only_with_enough(int gems, bool enough)
    {
        using var rig = new SaveMeRig(gems);
        Die(rig);

        Assert.Equal("30", rig.SaveMe.textPrice!.text);
        Assert.Equal(enough ? rig.SaveMe.colorEnoughCoin : HudSaveMe.ShortageColor, rig.SaveMe.textPrice.color);
        Assert.Equal(Color.FromBytes(245, 45, 98), HudSaveMe.ShortageColor);
        Assert.Equal(enough, rig.SaveMe.btnReviveByGem!.enabled);

        // A press on the button does nothing while it is off; when on, it revives.
        rig.Click(rig.SaveMe.btnReviveByGem);
        Assert.Equal(enough ? ["ReviveByGem"] : [], rig.Posts);
        // A successful press takes exactly the price, so 30 gems leave 0 and 1000 leave 970; a
        // refused press leaves the 29 alone.
        Assert.Equal(enough ? gems - 30 : gems, rig.Gems);
        Assert.Equal(!enough, rig.SaveMe.gameObject.activeSelf);
    }

    [Fact]
    public void Short_of_gems_the_handler_checks_again_and_spends_nothing_while_the_countdown_goes_on()
    {
        using var rig = new SaveMeRig(gems: 29);
        Die(rig);

        // Calls the handler directly, going round the disabled button, to show that the handler
        // compares gems with the price itself.
        rig.SaveMe.ReviveByGem();

        Assert.Equal(29, rig.Gems);
        Assert.Empty(rig.Posts);
        Assert.Equal(Offer.Counting, rig.SaveMe.state);
        Assert.Equal(SlowMotion.SlowTimeScale, Time.timeScale);
        Assert.False(rig.Unit.enabled);
    }

    [Fact]
    public void With_exactly_30_gems_the_revive_leaves_0_posts_ReviveByGem_once_and_the_battle_runs_on_at_full_speed()
    {
        using var rig = new SaveMeRig(gems: 30);
        Die(rig);

        rig.SaveMe.ReviveByGem();

        Assert.Equal(0, rig.Gems);
        Assert.Equal(["ReviveByGem"], rig.Posts);
        Assert.False(rig.SaveMe.gameObject.activeSelf);
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(SlowMotion.NormalFixedStep, Time.fixedDeltaTime);
        Assert.True(rig.Unit.enabled);
        // The gems are saved at once.
        Assert.Contains("\"gem\":0", rig.State.Profile.playerResourcesData.data);
        // The countdown ended with the popup: no loss follows, and a second press changes nothing.
        rig.Seconds(12f);
        // Both ways to settle the offer are tried again after it is over; neither may add a post.
        rig.SaveMe.ReviveByGem();
        rig.SaveMe.Close();
        Assert.Equal(["ReviveByGem"], rig.Posts);
    }

    [Fact]
    public void Untouched_at_full_speed_it_counts_10_to_1_and_after_10_seconds_of_game_time_ends_the_run_once()
    {
        using var rig = new SaveMeRig(gems: 30);
        rig.SaveMe.Open(0.5f);
        var shown = new List<string>();
        // The variable endFrame holds the number of frames run when the first post was seen, and
        // stays -1 until then; popped counts the numbers caught while enlarged.
        int frames = 0, endFrame = -1, popped = 0;
        // Runs 660 frames, one second more than the countdown needs, so a second end of the run
        // would show up as an extra post.
        while (frames < 11 * 60)
        {
            // The text is recorded only when it differs from the last one, which reduces some 600
            // readings to ten entries. The first reading comes before any frame, so "10" must be
            // there as soon as Open returns.
            if (rig.SaveMe.gameObject.activeSelf && (shown.Count == 0 || shown[^1] != rig.SaveMe.textCountDown!.text))
            {
                shown.Add(rig.SaveMe.textCountDown!.text);
                // Each number pops in.
                if (rig.SaveMe.textCountDown.transform.localScale.X > 1.2f) popped++;
            }
            rig.Frame();
            frames++;
            if (endFrame < 0 && rig.Posts.Count > 0) endFrame = frames;
        }

        Assert.Equal(["10", "9", "8", "7", "6", "5", "4", "3", "2", "1"], shown);
        Assert.Equal(10, popped);
        // No interstitial shows: the gate completes at once, 10 s (600 frames) after the offer opened.
        Assert.InRange(endFrame, 600, 601);
        Assert.Equal([GameLost], rig.Posts);
        Assert.Equal(HudSaveMe.ClosePlacement, AdsManager.forceAdsPosition);
        Assert.False(rig.SaveMe.gameObject.activeSelf);
        Assert.Equal(30, rig.Gems);
        // Closing an offer that has already run out must not end the run a second time.
        rig.SaveMe.Close();
        rig.Seconds(2f);
        Assert.Equal([GameLost], rig.Posts);
    }

    [Fact]
    public void The_countdown_runs_in_game_time_slowed_by_the_deaths_slow_motion_and_frozen_while_paused()
    {
        using var rig = new SaveMeRig();
        Die(rig);

        rig.Seconds(5f); // one game second at 0.2
        Assert.Equal("9", rig.SaveMe.textCountDown!.text);
        Time.timeScale = 0f;
        // Thirty seconds would exhaust the countdown three times over at full speed, but at scale
        // 0 they add no game time.
        rig.Seconds(30f);
        Assert.Equal("9", rig.SaveMe.textCountDown.text);
        Assert.Empty(rig.Posts);
        Time.timeScale = 1f;
        // One game second was used before the pause, so nine remain, and 9.1 seconds at full speed
        // just pass the end.
        rig.Seconds(9.1f);
        Assert.Equal([GameLost], rig.Posts);
    }

    [Fact]
    public void A_decline_stops_the_countdown_waits_for_the_close_revive_interstitial_and_posts_GameEnd_once()
    {
        using var rig = new SaveMeRig(doneAds: true);
        rig.Network.Fill(AdFormat.Interstitial);
        Die(rig);
        rig.Seconds(5f);

        rig.Click(SaveMeRig.ButtonOf(rig.SaveMe, "BtnClose"));

        // The interstitial has been requested but not yet displayed or closed, so the offer rests
        // in Declining and GameEnd is held back.
        Assert.Equal([(AdFormat.Interstitial, "")], rig.Network.Shows);
        Assert.Equal(HudSaveMe.ClosePlacement, AdsManager.forceAdsPosition);
        Assert.Equal(Offer.Declining, rig.SaveMe.state);
        // The ad is up: the countdown has stopped, and neither its end nor another press ends the run twice.
        string count = rig.SaveMe.textCountDown!.text;
        Time.timeScale = 1f;
        // Fifteen seconds at full speed are longer than the whole countdown, so one still running
        // would have ended the run here.
        rig.Seconds(15f);
        rig.SaveMe.Close();
        Assert.Equal(count, rig.SaveMe.textCountDown.text);
        Assert.Empty(rig.Posts);
        Assert.Single(rig.Network.Shows);

        // The ad is displayed and closed by hand, and the half second of frames gives the offer
        // time to react before GameEnd is expected.
        rig.Network.Display(AdFormat.Interstitial);
        rig.Network.Close(AdFormat.Interstitial);
        rig.Seconds(0.5f);

        Assert.Equal([GameLost], rig.Posts);
        Assert.False(rig.SaveMe.gameObject.activeSelf);
        rig.Seconds(15f);
        Assert.Equal([GameLost], rig.Posts);
    }

    [Fact]
    public void Without_a_ready_video_the_countdown_stops_and_the_offer_waits_for_the_gems()
    {
        using var rig = new SaveMeRig(gems: 40);
        Die(rig);

        // No rewarded video was filled, so the press gets the toast and turns its own button off,
        // while the offer stays open.
        rig.Click(rig.SaveMe.btnWatchAds!);

        Assert.Contains(rig.Toast.Shown, t => t.Text == "Ads not ready yet!");
        Assert.False(rig.SaveMe.btnWatchAds!.interactable);
        Assert.Equal(Offer.AwaitingVideo, rig.SaveMe.state);
        // At the slow scale of 0.2, 60 seconds are 12 game seconds, more than the ten of the
        // countdown, so the silence shows that it has stopped.
        rig.Seconds(60f);
        Assert.Empty(rig.Posts);
        Assert.True(rig.SaveMe.gameObject.activeSelf);

        // Gems are still accepted while the offer awaits a video: 40 less the price of 30 leaves
        // 10.
        rig.SaveMe.ReviveByGem();
        Assert.Equal(["ReviveByGem"], rig.Posts);
        Assert.Equal(10, rig.Gems);
    }

    [Fact]
    public void A_video_revives_only_after_its_reward_and_once()
    {
        using var rig = new SaveMeRig();
        rig.Network.Fill(AdFormat.Rewarded);
        Die(rig);

        rig.SaveMe.WatchAdsToRevive();
        Assert.Equal([(AdFormat.Rewarded, "")], rig.Network.Shows);
        Assert.Equal(HudSaveMe.RevivePlacement, AdsManager.rewardAdsPosition);
        rig.Network.Display(AdFormat.Rewarded);
        rig.Seconds(20f);
        Assert.Empty(rig.Posts); // watched, not yet rewarded: no revive and no countdown
        Assert.True(rig.SaveMe.gameObject.activeSelf);

        // The reward is what earns the revive; the close follows it and the half second lets the
        // result arrive.
        rig.Network.Reward(AdFormat.Rewarded);
        rig.Network.Close(AdFormat.Rewarded);
        rig.Seconds(0.5f);

        Assert.Equal(["ReviveByAds"], rig.Posts);
        Assert.False(rig.SaveMe.gameObject.activeSelf);
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(SlowMotion.NormalFixedStep, Time.fixedDeltaTime);
        Assert.True(rig.Unit.enabled);
        // Time now runs at full speed, so 12 seconds would outlast a countdown left running.
        rig.Seconds(12f);
        Assert.Equal(["ReviveByAds"], rig.Posts);
    }

    /// <summary>
    /// The offer is settled first by a decline (false) or by gems (true), and the reward arrives
    /// only afterwards, so the first outcome must remain the only post.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_reward_that_comes_after_the_offer_was_settled_revives_nobody(bool paidWithGems)
    {
        using var rig = new SaveMeRig(gems: 30);
        rig.Network.Fill(AdFormat.Rewarded);
        Die(rig);
        rig.SaveMe.WatchAdsToRevive();

        if (paidWithGems) rig.SaveMe.ReviveByGem();
        else rig.SaveMe.Close();
        rig.Network.Reward(AdFormat.Rewarded);
        rig.Network.Close(AdFormat.Rewarded);
        rig.Seconds(1f);

        Assert.Equal(paidWithGems ? ["ReviveByGem"] : [GameLost], rig.Posts);
    }

    /// <summary>
    /// The head's x is the progress times 500, so 0.4 gives 200, and the two ends of the bar give 0
    /// and 500.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.4f, 200f)]
    [InlineData(1f, 500f)]
    public void The_bar_fills_to_the_progress_and_the_head_rides_along_it_at_its_own_height(float progress, float headX)
    {
        using var rig = new SaveMeRig();
        // The height is read before Open, because only x may change when the offer places the
        // head.
        float headY = rig.SaveMe.head!.anchoredPosition.Y;

        rig.SaveMe.Open(progress);

        Assert.Equal(progress, rig.SaveMe.progress!.fillAmount);
        Assert.Equal(headX, rig.SaveMe.head.anchoredPosition.X, 3);
        Assert.Equal(headY, rig.SaveMe.head.anchoredPosition.Y);
    }

    [Fact]
    public void A_fresh_offer_counts_from_the_start_with_its_video_button_on_again()
    {
        using var rig = new SaveMeRig(gems: 30);
        Die(rig);
        // With no video filled this turns the video button off, and the gem revive then spends all
        // 30 gems. The second Die must therefore reset the button and the count, yet find the gem
        // button off.
        rig.SaveMe.WatchAdsToRevive();
        rig.SaveMe.ReviveByGem();

        // A later run of the same scene (the retry reloads it; here the same popup) offers afresh.
        Die(rig);
        Assert.True(rig.SaveMe.btnWatchAds!.interactable);
        Assert.Equal("10", rig.SaveMe.textCountDown!.text);
        Assert.False(rig.SaveMe.btnReviveByGem!.enabled); // 0 gems now
    }
}
