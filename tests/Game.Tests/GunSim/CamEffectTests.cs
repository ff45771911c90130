/*
 * Checks the rain, smoke and snow toggles of CamEffect through three views of their state: the
 * chosen flags, the enabled filters and the button pictures. Filters and Pictures return tuples in
 * rain, smoke, snow order, and Press turns a name into a click. Each test builds its own PopupRig,
 * which decides whether the device supports effects and whether ads stand before them.
 */
using Zidir.App.Services;
using Zidir.Engine.Hosting;
using Zidir.Engine.Platform;
using Zidir.Engine.Rendering;
using Zidir.Game.Tests.Foundation;
using Zidir.GunSim;

namespace Zidir.Game.Tests.GunSim;

public sealed class CamEffectTests
{
    /// <summary>What shows: each filter's enabled state and whether each button shows its selected picture.</summary>
    static (bool rain, bool smoke, bool snow) Filters(CamEffect fx) => (fx.rain!.enabled, fx.smoke!.enabled, fx.snow!.enabled);

    /// <summary>
    /// Compares each button's current sprite with its selected one, so a picture can read true
    /// while its filter is off.
    /// </summary>
    static (bool rain, bool smoke, bool snow) Pictures(CamEffect fx) =>
        (fx.imgRain!.sprite == fx.spriteRainSelect, fx.imgSmoke!.sprite == fx.spriteSmokeSelect, fx.imgSnow!.sprite == fx.spriteSnowSelect);

    /// <summary>
    /// Any name but rain and smoke presses snow, so a further effect would need its own branch
    /// here.
    /// </summary>
    static void Press(CamEffect fx, string button)
    {
        if (button == "rain") fx.OnBtnRainClick();
        else if (button == "smoke") fx.OnBtnSmokeClick();
        else fx.OnBtnSnownClick();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)] // no screen effects on this device: the filters stay off, the pictures still follow
    public void At_most_one_effect_is_chosen_and_choosing_it_again_switches_it_off(bool supported)
    {
        using var rig = new PopupRig(effectsSupported: supported);
        CamEffect fx = rig.Effects;
        Assert.Equal((false, false, false), Filters(fx));
        Assert.Equal((false, false, false), Pictures(fx));
        Assert.All(new ScreenFilter[] { fx.rain!, fx.smoke!, fx.snow! }, f => Assert.Equal(supported, f.allowShow));

        // Each step starts from the state the one before it left, so the order matters: snow
        // replaces rain, the second snow clears everything, and smoke then starts from nothing.
        var steps = new (string press, bool rain, bool smoke, bool snow)[]
        {
            ("rain", true, false, false),
            ("snow", false, false, true),
            ("snow", false, false, false),
            ("smoke", false, true, false),
            ("rain", true, false, false),
            ("rain", false, false, false),
        };
        foreach (var (press, rain, smoke, snow) in steps)
        {
            Press(fx, press);
            Assert.Equal((rain, smoke, snow), (fx.isRain, fx.isSmoke, fx.isSnow));
            Assert.Equal((rain, smoke, snow), Pictures(fx));
            Assert.Equal(supported ? (rain, smoke, snow) : (false, false, false), Filters(fx));
        }
    }

    [Theory]
    [InlineData("rain", CamEffect.RainPlacement)]
    [InlineData("smoke", CamEffect.SmokePlacement)]
    [InlineData("snow", CamEffect.SnowPlacement)]
    public void Each_button_waits_for_its_interstitial(string button, string placement)
    {
        using var rig = new PopupRig(doneAds: true);
        // An ad is filled before the press so that there is one to wait for.
        rig.Sim.App.Ads.Fill(AdFormat.Interstitial);
        CamEffect fx = rig.Effects;

        Press(fx, button);
        Assert.Equal(placement, AdsManager.forceAdsPosition);
        // A second passes with the ad neither displayed nor closed, which shows that the choice
        // hangs on the ad and not on time.
        rig.Seconds(1f);
        Assert.Equal((false, false, false), (fx.isRain, fx.isSmoke, fx.isSnow));

        rig.Sim.App.Ads.Display(AdFormat.Interstitial);
        rig.Sim.App.Ads.Close(AdFormat.Interstitial);
        Assert.Equal((button == "rain", button == "smoke", button == "snow"), Filters(fx));
    }

    [Fact]
    public void Hiding_switches_the_filters_off_but_keeps_the_choice_for_the_next_showing()
    {
        using var rig = new PopupRig();
        CamEffect fx = rig.Effects;
        fx.OnBtnSmokeClick();

        fx.HideEffect();
        Assert.Equal((false, false, false), Filters(fx));
        Assert.True(fx.isSmoke);
        Assert.Equal((false, true, false), Pictures(fx));

        fx.ShowEffect();
        // No button is pressed in between, so ShowEffect has to take smoke from the kept choice.
        Assert.Equal((false, true, false), Filters(fx));
    }

    [Fact]
    public void The_rain_is_drawn_while_chosen_and_not_after()
    {
        using var rig = new PopupRig();
        CamEffect fx = rig.Effects;
        HeadlessHost host = rig.Sim.App.Host;
        rig.Frame();
        Assert.DoesNotContain(host.Graphics.Calls, c => c.Source is ScreenFilter);

        fx.OnBtnRainClick();
        rig.Frame();
        Assert.True(host.Graphics.Calls.Count(c => c.Source == fx.rain) > 10);
        Assert.DoesNotContain(host.Graphics.Calls, c => c.Source == fx.smoke || c.Source == fx.snow);

        fx.HideEffect();
        rig.Frame();
        // This can only hold if the calls of the earlier rainy frame are no longer in the list.
        Assert.DoesNotContain(host.Graphics.Calls, c => c.Source is ScreenFilter);
    }
}
