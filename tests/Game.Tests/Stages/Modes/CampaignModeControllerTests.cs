/*
 * Drives the campaign mode controller through a whole run by posting game events to it and reading
 * back what it did. Each test builds a StageRig, sets up the stage row, the profile or static game
 * data, and then posts events such as GetItemDrop, GameStart or GameEnd. Results are read from the
 * controller's counters, the recording HUD, the battle root and the events captured by the rig's
 * state. Events are captured after a call to Listen, so that call has to come before the post
 * under test. Payouts are checked as differences from a balance read just before the win.
 */
using System.Numerics;
using Zidir.Combat.Drops;
using Zidir.Engine.Core;
using Zidir.Foundation.Events;
using Zidir.Foundation;
using Zidir.Foundation.Rewards;
using Zidir.Foundation.Tables;
using Zidir.Tests.Shared;
using Zidir.Game.Tests.Foundation;
using Zidir.Stages.Map;
using Zidir.Stages.Map.Triggers;
using ZidirUnit = Zidir.Combat.Hero.Zidir;

namespace Zidir.Game.Tests.Stages.Modes;

/// <summary>
/// GameData is static and shared between tests; xUnit does not run the tests of one collection in
/// parallel, so the stage, boosters and progress set here are not overwritten midway by another
/// class of the same collection.
/// </summary>
[Collection(GameStateCollection.Name)]
public sealed class CampaignModeControllerTests : IDisposable
{
    StageRig? rig;

    /// <summary>
    /// Builds a rig and keeps it in the field, which is how Dispose reaches it after the test. The
    /// defaults suit tests that do not depend on the stage; the reward and rate tests name theirs.
    /// </summary>
    StageRig Rig(string stageId = "1.1", Difficulty difficulty = Difficulty.Normal) => rig = new StageRig(stageId, difficulty);

    public void Dispose() => rig?.Dispose();

    static List<RewardData> Rewards(params (RewardType type, int value)[] entries) => [.. entries.Select(e => new RewardData(e.type, e.value))];

    // ---- coins of the run ----

    [Fact]
    public void Only_coin_drops_count_cut_toward_zero_and_the_hud_shows_the_sum()
    {
        // The drop of 2.9 counts as 2 and the drop of 3 brings the sum to 5. The health drop of 50
        // adds nothing and gives the HUD no text, hence two texts for three drops.
        StageRig r = Rig();

        r.Post(EventID.GetItemDrop, new ItemDropData(ItemDropType.Coin, 2.9f, 1f));
        r.Post(EventID.GetItemDrop, new ItemDropData(ItemDropType.Health, 50f, 1f));
        r.Post(EventID.GetItemDrop, new ItemDropData(ItemDropType.Coin, 3f, 1f));

        Assert.Equal(5, r.Campaign.coinCollected);
        Assert.Equal([2, 5], r.Hud.CoinTexts);
    }

    [Fact]
    public void A_combo_of_30_pays_70_and_the_coin_bonus_rounds_halves_to_even()
    {
        StageRig r = Rig();
        // The counts are posted one by one because coins are paid on the count reached: 5 at 10,
        // 25 at 20, 35 at 25 and 1 for each of 26 to 30, which makes 70.
        for (int count = 1; count <= 30; count++) r.Post(EventID.GetComboKill, count);
        r.Post(EventID.GetItemDrop, new ItemDropData(ItemDropType.Coin, 7f, 1f));

        // Half of 7 on top gives 10.5, which rounds to the even 10. The 70 combo coins stay in
        // their own counter and are not raised by the bonus.
        r.Post(EventID.BonusCoinCollected, 50f);

        Assert.Equal(70, r.Campaign.coinBonusComboKill);
        Assert.Equal(10, r.Campaign.coinCollected);
    }

    // ---- the win ----

    [Fact]
    public void A_first_win_pays_the_exp_bonus_and_a_repeated_win_pays_the_runs_coins_and_no_experience()
    {
        StageRig r = Rig("1.3");
        r.StageRow(Rewards((RewardType.Exp, 100), (RewardType.Coin, 50)), completion: 20);
        r.Post(EventID.GetItemDrop, new ItemDropData(ItemDropType.Coin, 10f, 1f));
        r.Post(EventID.BonusExpWin, 15f);
        // Read after the drop, so the 10 coins picked up appear in the difference only because the
        // win pays them.
        int exp = r.Exp, coins = r.Coins;

        r.Post(EventID.GameEnd, true);

        // Experience is 100 raised by 15 percent. The coins are 50 from the first-time list, 20
        // for completion and 10 collected, and the win screen shows them merged into one entry of
        // 80.
        Assert.Equal(115, r.Exp - exp);
        Assert.Equal(50 + 20 + 10, r.Coins - coins);
        Assert.Equal([(RewardType.Exp, 115), (RewardType.Coin, 80)], r.Hud.Wins[0].Select(w => (w.type, w.value)));
        Assert.True(GameData.playerCampaignStageProgress!["1.3"][0]);

        // The same controller plays the second win, so the counters of the first run are cleared.
        // What remains is the completion pay of 20, and no Exp entry appears because the stage is
        // now passed, even with the bonus posted earlier.
        r.Campaign.coinCollected = 0;
        r.Campaign.coinTotal = 0;
        exp = r.Exp;
        coins = r.Coins;
        r.Post(EventID.GameEnd, true);

        Assert.Equal(0, r.Exp - exp);
        Assert.Equal(20, r.Coins - coins);
        Assert.Equal([(RewardType.Coin, 20)], r.Hud.Wins[1].Select(w => (w.type, w.value)));
    }

    [Fact]
    public void A_first_time_list_without_coins_gains_the_runs_coins_and_one_with_two_pays_them_once()
    {
        StageRig r = Rig("1.2");
        r.StageRow(Rewards((RewardType.Gem, 2)));
        r.Post(EventID.GetItemDrop, new ItemDropData(ItemDropType.Coin, 12f, 1f));
        int coins = r.Coins;

        // The first-time list holds only gems, so the 12 collected coins need an entry of their
        // own, added at the end.
        r.Post(EventID.GameEnd, true);

        Assert.Equal([(RewardType.Gem, 2), (RewardType.Coin, 12)], r.Hud.Wins[0].Select(w => (w.type, w.value)));
        Assert.Equal(12, r.Coins - coins);

        StageRig two = Rig("1.4");
        two.StageRow(Rewards((RewardType.Coin, 30), (RewardType.Coin, 40)));
        two.Post(EventID.GetItemDrop, new ItemDropData(ItemDropType.Coin, 12f, 1f));
        coins = two.Coins;

        // Only the first coin entry takes the run's coins: 30 + 12 = 42, while the second stays
        // 40. The balance rises by 82, not by the 94 that adding them to both would give.
        two.Post(EventID.GameEnd, true);

        Assert.Equal([(RewardType.Coin, 42), (RewardType.Coin, 40)], two.Hud.Wins[0].Select(w => (w.type, w.value)));
        Assert.Equal(82, two.Coins - coins);
    }

    [Fact]
    public void The_first_win_of_1_8_spends_the_rate_us_moment_and_a_player_who_rated_keeps_it()
    {
        StageRig r = Rig("1.8");
        r.StageRow(Rewards((RewardType.Coin, 10)));

        r.Post(EventID.GameEnd, true);

        Assert.True(r.State.Profile.isShowRateMap1.data);

        StageRig rated = Rig("1.8");
        rated.StageRow(Rewards((RewardType.Coin, 10)));
        // Set before the win, since the moment is decided while GameEnd is handled. The flag then
        // stays false although this is a first win of 1.8.
        rated.State.Profile.isNoLongerRate.Set(true);

        rated.Post(EventID.GameEnd, true);

        Assert.False(rated.State.Profile.isShowRateMap1.data);
    }

    [Fact]
    public void A_win_posts_the_booster_uses_before_it_opens_the_win_screen()
    {
        StageRig r = Rig();
        r.StageRow(Rewards((RewardType.Coin, 10)));
        GameData.selectingBoosters = [BoosterType.Damage, BoosterType.CoinMagnet];
        // All four booster events are listened to, although two boosters are selected, so a
        // wrongly posted Critical or Speed event would show up in the list. The general UseBooster
        // event comes once, ahead of the specific ones.
        r.State.Listen(EventID.UseBooster, EventID.UseBoosterDamage, EventID.UseBoosterCritical, EventID.UseBoosterSpeed, EventID.UseBoosterCoinMagnet);

        r.Post(EventID.GameEnd, true);

        Assert.Equal([EventID.UseBooster, EventID.UseBoosterDamage, EventID.UseBoosterCoinMagnet], r.State.Events.Select(e => e.id));
        Assert.Single(r.Hud.Wins);
    }

    // ---- the ad gift ----

    [Theory]
    [InlineData(true, 9, false, 5, 10)]
    [InlineData(false, 9, false, 5, 10)]
    [InlineData(false, 0, false, 5, 1)]
    [InlineData(false, 10, false, 0, 10)]
    [InlineData(true, 3, true, 0, 3)]
    public void After_any_run_the_ads_pay_five_gems_at_most_ten_times_a_day(bool isWin, int count, bool removeAds, int gems, int countAfter)
    {
        StageRig r = Rig();
        // The row pays experience alone, so any gems gained come from the ad gift.
        r.StageRow(Rewards((RewardType.Exp, 1)));
        r.State.Profile.countRewardInterstitialAds.Set(count);
        r.State.Profile.isRemoveAds.Set(removeAds);
        int before = r.Gems;

        r.Post(EventID.GameEnd, isWin);

        Assert.Equal(gems, r.Gems - before);
        Assert.Equal(countAfter, r.State.Profile.countRewardInterstitialAds.data);
        Assert.Equal(gems > 0, r.State.Sound.Played.Contains(StaticValue.SOUND_SFX_GET_REWARD));
        Assert.Equal(isWin ? 0 : 1, r.Hud.loses);
    }

    // ---- the clock and the progress ----

    [Fact]
    public void The_clock_shows_00_00_at_the_start_and_01_15_with_play_time_76_after_75_seconds()
    {
        StageRig r = Rig();
        r.Root.IsPaused = false;

        r.Post(EventID.GameStart);

        Assert.Equal((0, 0), r.Hud.Times[0]);
        Assert.Equal(1, r.Hud.missionStarts);
        // The half second keeps the check away from a tick. Ticks at 0, 1 and so on up to 75
        // seconds make 76, so the play time is one more than the 75 seconds shown as 01:15.
        r.State.Seconds(75.5f);
        Assert.Equal((1, 15), r.Hud.Times[^1]);
        Assert.Equal(76, r.Root.PlayTime);
    }

    [Fact]
    public void A_halted_run_neither_shows_nor_counts()
    {
        StageRig r = Rig();
        r.Root.IsPaused = true;

        // Posting GameStart does not lift the pause by itself, so even the first 00:00 is
        // withheld.
        r.Post(EventID.GameStart);
        r.State.Seconds(5.5f);

        Assert.Empty(r.Hud.Times);
        Assert.Equal(0, r.Root.PlayTime);
    }

    [Fact]
    public void The_hud_is_told_the_heros_progress_every_half_second_from_the_start()
    {
        StageRig r = Rig();
        var hero = new GameObject("Hero").AddComponent<TestUnit>();
        // A hero at x 2.5 gives 0.25 and one at 7.5 gives 0.75, the share of a ten-unit way that
        // begins at x 0.
        hero.transform.position = new Vector3(2.5f, 0f, 0f);
        r.Root.Player = hero;
        r.Post(EventID.GameStart);
        Assert.Equal([0.25f], r.Hud.Progress);

        hero.transform.position = new Vector3(7.5f, 0f, 0f);
        // Just past half a second, so exactly one further report falls due.
        r.State.Seconds(0.51f);

        Assert.Equal([0.25f, 0.75f], r.Hud.Progress);
    }

    [Fact]
    public void The_finish_halts_the_run_and_takes_the_side_spawning_off()
    {
        StageRig r = Rig();
        // Both values start opposite to what is asserted, otherwise the test could pass without
        // the event having any effect.
        r.Root.IsPaused = false;
        r.Campaign.IsAllowSpawnSideEnemy = true;

        r.Post(EventID.FinishStage, 0.5f);

        Assert.True(r.Root.IsPaused);
        Assert.False(r.Campaign.IsAllowSpawnSideEnemy);
    }

    // ---- the entrance ----

    [Fact]
    public void On_foot_the_hero_appears_at_the_spawn_point_and_the_game_starts_at_once()
    {
        StageRig r = Rig();
        r.State.Listen(EventID.GameStart);

        r.Post(EventID.SelectBoosterDone);

        Assert.NotNull(r.Root.Player);
        Assert.Equal(Vector3.Zero, r.Root.Player!.transform.position);
        Assert.True(r.Root.IsGameStarted);
        Assert.False(r.Root.IsPaused);
        Assert.Single(r.State.Events);
    }

    [Fact]
    public void A_jet_start_posts_game_start_only_after_the_hero_has_landed_and_the_jet_is_gone_five_seconds_after_arriving()
    {
        StageRig r = Rig();
        // The jet flag and both points must be on the map before SelectBoosterDone, because the
        // hero's entrance is chosen when that event is handled.
        r.Map.isZidirStartOnJet = true;
        r.Map.jetStartPoint = r.Point("Jet Start", new Vector2(-12f, 3f));
        r.Map.jetDestination = r.Point("Jet Destination", new Vector2(0f, 3f));
        r.State.Listen(EventID.GameStart, EventID.TransportJetDone);

        r.Post(EventID.SelectBoosterDone);
        var hero = (ZidirUnit)r.Root.Player!;
        TransportJet jet = r.Campaign.jet!;
        // Records the hero's place at the very moment GameStart is posted. It stays null if the
        // event never comes, so the later comparison with zero also fails in that case.
        Vector3? landedAt = null;
        r.Campaign.RegisterListener(EventID.GameStart, (_, _) => landedAt = hero.transform.position);

        // During the flight the hero rides as a child of the jet, with his script and physics off,
        // so nothing but the jet moves him.
        Assert.Same(jet.transform, hero.transform.parent);
        Assert.False(hero.enabled || hero.Rigid!.simulated);
        r.State.Seconds(3.9f);
        Assert.Empty(r.State.Events);
        Assert.Equal(0, r.Root.PlayTime);

        r.State.Host.StepUntil(() => r.State.Events.Count > 0, "the jet's arrival");
        Assert.Equal([EventID.TransportJetDone], r.State.Events.Select(e => e.id));
        Assert.Null(hero.transform.parent);

        // GameStart follows the arrival by about one second: it is still missing after 0.9 and
        // present after 1.1.
        r.State.Seconds(0.9f);
        Assert.DoesNotContain(r.State.Events, e => e.id == EventID.GameStart);
        r.State.Seconds(0.2f);
        Assert.Equal([EventID.TransportJetDone, EventID.GameStart], r.State.Events.Select(e => e.id));
        Assert.True(hero.enabled && hero.Rigid!.simulated && r.Root.IsGameStarted);
        Assert.Equal(Vector3.Zero, landedAt);

        // Counted from the arrival, 4.9 seconds have passed here and the jet still lives; at 5.2
        // it is gone.
        r.State.Seconds(3.8f);
        Assert.True(jet.IsAlive);
        r.State.Seconds(0.3f);
        Assert.False(jet.IsAlive);
        Assert.Single(r.State.Events, e => e.id == EventID.TransportJetDone);
    }
}

/// <summary>A plain unit standing for the hero where only his place is read.</summary>
sealed class TestUnit : Zidir.Combat.Units.BaseUnit;
