/*
 * Exercises the rating popup from the choice of a star to its closing, on a rig whose frames are
 * stepped by hand and whose URL opener is a recording fake. The constructor swaps in the opener,
 * builds a canvas with the popup under it and runs one frame; the tests then call the popup's
 * methods or send pointer presses. Star indexes start at zero, so choosing 4 lights five stars.
 * Delays are measured in host time, in frames of Dt.
 */
using System.Numerics;
using Zidir.App.Services;
using Zidir.Engine.Core;
using Zidir.Engine.Hosting;
using Zidir.Engine.Platform;
using Zidir.Engine.Platform.Fakes;
using Zidir.Engine.UI;
using Zidir.Game.Tests.Foundation;

namespace Zidir.Game.Tests.App.Services;

public sealed class RateUsTests : IDisposable
{
    const float Dt = 0.05f;
    readonly AppRig rig = new();
    readonly FakeUrlOpener urls = new();
    readonly RateUs rate;

    sealed class Request : Component, IRateUsRequest
    {
        public bool showRateUs { get; set; }
    }

    public RateUsTests()
    {
        PlatformServices.Of(rig.Host).Url = urls;
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<RectTransform>();
        canvas.AddComponent<Canvas>();
        rate = RateUsView.Create(canvas.transform);
        rig.Frame(Dt);
    }

    public void Dispose() => rig.Dispose();

    bool Showing => rate.gameObject.activeSelf;

    /// <summary>
    /// Presses and releases at the centre of the target's rectangle, with a frame after each so
    /// that the popup sees two separate pointer states. The target needs a RectTransform.
    /// </summary>
    void Click(Component target)
    {
        Vector2 at = target.GetComponent<RectTransform>()!.screenRect.center;
        rig.Keys.PressPointer(at);
        rig.Frame(Dt);
        rig.Keys.ReleasePointer();
        rig.Frame(Dt);
    }

    string[] Stars() => rate.imgArray.Select(i => i.sprite == RateUsView.GoldStar ? "G" : "s").ToArray();

    [Theory]
    [InlineData(3, false, 0.8f)]
    [InlineData(4, true, 0.9f)]
    public void Rating_records_it_opens_the_store_only_for_the_top_star_and_closes_after_its_delay(int star, bool store, float closesAfter)
    {
        rate.OnShow();
        rate.OnChooseStar(star);
        // Leaves time for the last of up to five stars to turn gold, which is what enables the
        // button.
        rig.Seconds(0.6f, Dt);
        Assert.True(rate.btnRate!.interactable);

        float pressed = rig.Host.Time.time;
        rate.RateForUs(rate.rateCount);
        Assert.Equal(1, rig.Prefs.GetInt(RateUs.RateKey));
        Assert.Equal(store ? [string.Format(RateUs.StoreLinkFormat, RateUs.ApplicationId)] : Array.Empty<string>(), urls.Opened);

        while (Showing && rig.Host.Time.time - pressed < 2f) rig.Frame(Dt);
        // The loop above gives up after 2 s of host time, so a popup that stays open fails here
        // instead of hanging the run.
        Assert.False(Showing);
        // Closing falls on a frame and may overrun the delay by up to one Dt: for 0.8 s the
        // accepted range is 0.799 to 0.851.
        Assert.InRange(rig.Host.Time.time - pressed, closesAfter - 1e-3f, closesAfter + Dt + 1e-3f);
    }

    [Fact]
    public void Stars_turn_gold_one_by_one_and_the_rate_button_waits_for_the_last()
    {
        rate.OnShow();
        Assert.Equal(["s", "s", "s", "s", "s"], Stars());
        Assert.False(rate.btnRate!.interactable);

        rate.OnChooseStar(2);
        Assert.Equal(["G", "s", "s", "s", "s"], Stars());
        rig.Seconds(0.1f, Dt);
        Assert.Equal(["G", "G", "s", "s", "s"], Stars());
        Assert.False(rate.btnRate.interactable);
        rig.Seconds(0.2f, Dt);
        Assert.Equal(["G", "G", "G", "s", "s"], Stars());
        Assert.True(rate.btnRate.interactable);
    }

    [Fact]
    public void A_lower_star_after_a_higher_one_shows_only_the_stars_it_rates()
    {
        rate.OnShow();
        rate.OnChooseStar(4);
        rig.Seconds(0.6f, Dt);
        // All five stars are gold by now, so the ones above index 1 have to be reset.
        rate.OnChooseStar(1);
        rig.Seconds(0.3f, Dt);
        Assert.Equal(["G", "G", "s", "s", "s"], Stars());
        Assert.Equal(1, rate.rateCount);
    }

    [Fact]
    public void Showing_again_starts_from_no_stars_and_each_press_acts_once()
    {
        rate.OnShow();
        // If showing attached the click handlers again, the presses below would act twice; the
        // single opened link rules that out.
        rate.OnHide();
        rate.OnShow();
        Click(rate.btnArray[4]);
        rig.Seconds(0.6f, Dt);
        Assert.Equal(4, rate.rateCount);
        Click(rate.btnRate!);
        Click(rate.btnRate!); // a second press while closing does nothing
        rig.Seconds(1.2f, Dt);
        Assert.Single(urls.Opened);
        Assert.False(Showing);
    }

    [Theory]
    [InlineData(true, 0, true)]
    [InlineData(true, 1, false)]
    [InlineData(false, 0, false)]
    public void Initialisation_shows_the_popup_once_when_the_scene_asks_and_the_user_has_not_rated(bool asked, int rated, bool shows)
    {
        rig.Prefs.SetInt(RateUs.RateKey, rated);
        var request = new GameObject("GameManager").AddComponent<Request>();
        request.showRateUs = asked;
        rate.OnInit();
        Assert.Equal(shows, Showing);
        // Showing the popup clears the request, while a user who has already rated leaves it set:
        // asked with rated 1 stays true.
        Assert.Equal(asked && !shows, request.showRateUs);
    }

    [Fact]
    public void The_popup_is_drawn_with_its_title_and_button()
    {
        rate.OnShow();
        rig.Frame(Dt);
        var texts = rig.Host.Graphics.Calls.Where(c => c.Kind == DrawKind.Text).Select(c => c.Name ?? "").ToList();
        Assert.Contains("RATE US", texts);
        Assert.Contains("RATE", texts);
        Assert.Equal(RateUsView.StarCount, rig.Host.Graphics.Calls.Count(c => c.Kind == DrawKind.Sprite && c.Name == RateUsView.SilverStar.name));
    }
}
