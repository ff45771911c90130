/*
 * Exercises the UIController countdown that opens the power-up popup, and the free bundle the
 * popup gives for a rewarded video. Each test calls Start first: it builds the rig with the chosen
 * interval, ad outcome and, if asked, an armed hero, and Hud and OfferShown work only after it.
 * Timer tests count from StartCount by advancing rig.State; bundle tests call OnBtnFreeClick
 * directly and check stock, labels or posted events afterwards.
 */
using Zidir.App.Services;
using Zidir.Engine.Core;
using Zidir.Foundation;
using Zidir.Foundation.Events;
using Zidir.Foundation.Tables;
using Zidir.Game.Tests.Combat.Hero;
using Zidir.Menus.Hud;

namespace Zidir.Game.Tests.Menus.Hud;

/// <summary>The power-up timer (real time, restarted in full) and its offer: the close and the free bundle.</summary>
public sealed class PowerUpOfferTests : IDisposable
{
    UIControllerRig rig = null!;
    ArmedHero? armed;
    AdsManager? ads;
    UIController Hud => rig.Hud;
    bool OfferShown => Hud.popupRewards!.activeSelf;

    /// <summary>
    /// Leaving grenades null builds no hero, and equippedGrenade is then ignored; 0 is different,
    /// giving a hero with none left. The hero's profile is set before the rig is built on the
    /// hero's state.
    /// </summary>
    UIControllerRig Start(bool videoPays = false, int interval = 30, int? grenades = null, int equippedGrenade = StaticValue.GRENADE_ID_F1)
    {
        if (grenades is int n)
        {
            armed = new ArmedHero(grenades: n);
            armed.State.Profile.grenadeId.Set(equippedGrenade);
        }
        rig = new UIControllerRig(state: armed?.State, before: () =>
        {
            var services = new GameObject("Services");
            services.AddComponent<RemoteConfigControl>().interval_show_powerup = interval;
            ads = services.AddComponent<AdsManager>();
            // In debug the ads service pays a rewarded video at once; otherwise none is ready.
            ads.isDebug = videoPays;
        });
        return rig;
    }

    public void Dispose()
    {
        // With a hero, the rig runs on the hero's state, so only the hero is disposed.
        if (armed != null) armed.Dispose();
        else rig.Dispose();
    }

    [Fact]
    public void The_timer_waits_the_remote_interval_in_real_time_then_pauses_into_the_offer_once()
    {
        Start(interval: 12);
        Hud.StartCount();
        Time.timeScale = 0.2f; // slow motion does not slow it
        rig.State.Seconds(11.9f);
        Assert.False(OfferShown);
        // 12.1 s of real time is only 2.42 s of game time here, so a timer on the game clock would
        // still be waiting.
        rig.State.Seconds(0.2f);
        Assert.True(OfferShown);
        Assert.False(Hud.IsCounting);
    }

    [Fact]
    public void Pausing_stops_the_timer_and_resuming_starts_a_full_new_interval()
    {
        Start();
        Hud.StartCount();
        rig.State.Seconds(20f);
        Hud.StopCountCoroutine();
        Hud.StopCountCoroutine(); // twice does nothing more
        rig.State.Seconds(40f);
        Assert.False(OfferShown);

        Hud.StartCount();
        // Had the 20 s from before the pause been kept, the offer would open 10 s after resuming;
        // at 29.9 s it must still be closed.
        rig.State.Seconds(29.9f);
        Assert.False(OfferShown);
        rig.State.Seconds(0.2f);
        Assert.True(OfferShown);
    }

    [Fact]
    public void Starting_again_while_counting_drops_the_running_wait()
    {
        Start();
        Hud.StartCount();
        rig.State.Seconds(25f);
        Hud.StartCount();
        // This is 50 s after the first start and 25 s after the second: the first wait would have
        // ended at 30 s if it were still alive.
        rig.State.Seconds(25f);
        Assert.False(OfferShown);
        rig.State.Seconds(5.1f);
        Assert.True(OfferShown);
    }

    [Fact]
    public void Closing_the_offer_hides_it_and_starts_the_timer_again()
    {
        Start();
        Hud.StartCount();
        rig.State.Seconds(30.1f);
        Hud.OnBtnCloseRewardClick();
        Assert.False(OfferShown);
        Assert.True(Hud.IsCounting);
    }

    [Fact]
    public void Without_a_video_the_free_bundle_pays_nothing_plays_nothing_and_the_offer_stays()
    {
        Start(videoPays: false);
        // Opened by hand, so no countdown has to run first.
        Hud.popupRewards!.SetActive(true);
        int grenades = GameData.playerGrenades!.GetQuantityHave(StaticValue.GRENADE_ID_F1);

        Hud.OnBtnFreeClick();
        rig.State.Frames(30);

        Assert.True(OfferShown);
        Assert.DoesNotContain(StaticValue.SOUND_SFX_PURCHASE_SUCCESS, rig.State.Sound.Played);
        Assert.Equal(grenades, GameData.playerGrenades.GetQuantityHave(StaticValue.GRENADE_ID_F1));
        Assert.Equal(0, rig.Count(EventID.BuyGrenade));
    }

    [Fact]
    public void The_paid_free_bundle_closes_the_offer_stocks_its_three_items_plays_its_sound_and_posts_the_purchases_in_order()
    {
        Start(videoPays: true);
        Hud.popupRewards!.SetActive(true);
        int grenades = GameData.playerGrenades!.GetQuantityHave(StaticValue.GRENADE_ID_F1);
        int hp = GameData.playerBoosters!.GetQuantityHave(BoosterType.Hp), magnets = GameData.playerBoosters.GetQuantityHave(BoosterType.CoinMagnet);

        Hud.OnBtnFreeClick();

        Assert.False(OfferShown);
        // StartCount was never called here; the paid bundle itself starts the next countdown.
        Assert.True(Hud.IsCounting);
        Assert.Equal(grenades + 1, GameData.playerGrenades.GetQuantityHave(StaticValue.GRENADE_ID_F1));
        Assert.Equal(hp + 1, GameData.playerBoosters.GetQuantityHave(BoosterType.Hp));
        Assert.Equal(magnets + 1, GameData.playerBoosters.GetQuantityHave(BoosterType.CoinMagnet));
        Assert.Single(rig.State.Sound.Played, StaticValue.SOUND_SFX_PURCHASE_SUCCESS);
        // Three items make four posts, because the grenade posts BuyGrenade and then BuyBooster as
        // well.
        Assert.Equal(
            [(EventID.BuyGrenade, null), (EventID.BuyBooster, BoosterType.Grenade), (EventID.BuyBooster, BoosterType.Hp), (EventID.BuyBooster, BoosterType.CoinMagnet)],
            rig.Posted);
        Assert.Equal($"x{grenades + 1}", Hud.grenadeInfo!.text);
    }

    [Fact]
    public void With_another_grenade_equipped_the_hero_keeps_the_records_count_of_that_grenade()
    {
        Start(videoPays: true, grenades: 0, equippedGrenade: StaticValue.GRENADE_ID_TET_HOLIDAY);
        GameData.playerGrenades!.Receive(StaticValue.GRENADE_ID_TET_HOLIDAY, 2);
        Hud.ActiveButtonGrenade(false);

        Hud.OnBtnFreeClick();

        // The bundle adds an F1 grenade while another kind is equipped, so the hero takes that
        // kind's recorded 2, neither the starting 0 nor a 3 that counts the F1.
        Assert.Equal(2, armed!.Hero.numberOfGrenade);
        Assert.Equal("x2", Hud.grenadeInfo!.text);
        Assert.Equal("x2", Hud.textNumberOfGrenade!.text);
    }

    [Theory]
    [InlineData(0, 1, true)]
    [InlineData(3, 4, false)]
    public void A_grenade_count_that_becomes_positive_refreshes_the_count_and_enables_the_button(int before, int after, bool enabledByTheBundle)
    {
        Start(videoPays: true, grenades: before);
        Hud.ActiveButtonGrenade(before > 0);
        Hud.UpdateGrenadeText(before);

        Hud.OnBtnFreeClick();

        Assert.Equal(after, armed!.Hero.numberOfGrenade);
        Assert.Equal($"x{after}", Hud.textNumberOfGrenade!.text);
        Assert.False(Hud.buttonThrowGrenade!.isDisabled);
        // In the case that starts with 3 the button was already switched on above, so only the
        // case from 0 shows that the bundle enables it.
        if (enabledByTheBundle) Assert.True(Hud.buttonThrowGrenade.button!.enabled);
    }
}
