/*
 * Records show and hide calls to the ad network, and whether a chosen popup was active at that
 * moment, to pin down the order of ads and popups. The rig's callback adds to a shared list; Watch
 * picks the popup and empties the list just before the step under test. Start builds the rig, and
 * a test that needs interstitials calls it again with another setting. Comparing the whole list
 * checks the order of the calls and that there are no extra ones.
 */
using Zidir.App.Framework;
using Zidir.App.Services;
using Zidir.Engine.Core;
using Zidir.Engine.Platform;
using Zidir.GunSim;

namespace Zidir.Game.Tests.GunSim;

/// <summary>
/// The MREC a popup carries: which popups carry it, and the steps at which their openers show it
/// and their closes hide it. Every ad call is noted with whether the popup concerned was up then.
/// </summary>
public sealed class PopupMrecTests : IDisposable
{
    PopupRig rig = null!;
    readonly List<(string Call, bool PopupUp)> calls = new();
    /// <summary>
    /// While this is null, calls are noted with the popup as not up.
    /// </summary>
    PopupBase? watched;

    public PopupMrecTests() => Start(doneAds: false);

    /// <summary>A fresh rig with the MREC and the banner switched on and their delayed creation past.</summary>
    void Start(bool doneAds)
    {
        // Null on the call from the constructor; a test that calls Start again has its earlier rig
        // disposed here before the new one is built.
        rig?.Dispose();
        rig = new PopupRig((format, shown) => calls.Add(((shown ? "show " : "hide ") + format, watched is { } p && p.gameObject.activeSelf)), maxBullet: 2, doneAds: doneAds);
        rig.Sim.App.Build(() =>
        {
            RemoteConfigControl remote = new GameObject("Remote").AddComponent<RemoteConfigControl>();
            remote.android_mrec_on = 1;
            remote.android_banner_on = 1;
        });
        rig.Seconds(2.5f);
        // Drops the ad calls made during start-up, so tests do not see them.
        calls.Clear();
    }

    public void Dispose() => rig.Dispose();

    PopupBase Popup(string name) => name switch
    {
        "setting" => rig.Setting,
        "out of ammo" => rig.OutOfAmmo,
        "unlock" => rig.Unlock,
        "remove ads" => rig.RemoveAds,
        "free gun" => rig.FreeGun,
        _ => rig.Rate,
    };

    /// <summary>The calls from now on, each with whether <paramref name="popup"/> was up.</summary>
    List<(string Call, bool PopupUp)> Watch(PopupBase popup)
    {
        // Returns the live list and not a copy, so it goes on filling after the call, and a second
        // Watch empties what the first one returned.
        watched = popup;
        calls.Clear();
        return calls;
    }

    [Theory]
    [InlineData("setting", true)]
    [InlineData("out of ammo", true)]
    [InlineData("unlock", true)]
    [InlineData("remove ads", false)]
    [InlineData("free gun", false)]
    [InlineData("rate us", false)]
    public void Only_the_popups_that_carry_the_mrec_show_and_hide_it(string name, bool carries)
    {
        PopupBase p = Popup(name);
        Assert.Equal(carries, p.CarriesMrec);
        // Called on the popup directly, whether it carries the MREC or not; one that does not must
        // leave the network untouched.
        p.ShowMrec();
        Assert.Equal(carries, rig.Sim.App.Ads.Shows.Contains((AdFormat.Mrec, "")));
        p.HideMrec();
        Assert.Equal(carries, rig.Sim.App.Ads.Hides.Contains(AdFormat.Mrec));
    }

    [Fact]
    public void The_gun_lists_settings_show_the_mrec_after_the_popup_opens_and_the_firing_screens_before()
    {
        var seen = Watch(rig.Setting);
        rig.Home.OnBtnSettingClick();
        // The flag is what tells the two openers apart: true here, as the popup is already up when
        // the ad is shown, and false from the firing screen.
        Assert.Contains(("show Mrec", true), seen);

        rig.Setting.OnBtnCloseClick();
        rig.OpenFiring();
        seen = Watch(rig.Setting);
        rig.Game.OnBtnSettingClick();
        Assert.Contains(("show Mrec", false), seen);
        Assert.True(rig.Setting.gameObject.activeSelf);
    }

    [Fact]
    public void The_settings_close_hides_the_mrec_once_the_popup_is_down()
    {
        rig.Home.OnBtnSettingClick();
        // Watching starts after the popup has opened, so the list holds just the calls made by
        // closing it.
        var seen = Watch(rig.Setting);
        rig.Setting.OnBtnCloseClick();
        Assert.Equal([("show Banner", false), ("hide Mrec", false)], seen);
    }

    [Fact]
    public void An_emptied_magazine_shows_the_mrec_and_then_the_out_of_ammo_popup()
    {
        rig.OpenFiring();
        var seen = Watch(rig.OutOfAmmo);
        rig.Player.TouchDown();
        // The second shot empties the two-round magazine. The prompt follows after a delay, which
        // the 1.1 s covers.
        rig.Player.TouchDown();
        rig.Seconds(1.1f);
        Assert.Equal([("hide Banner", false), ("show Mrec", false)], seen);
        Assert.True(rig.OutOfAmmo.isShowing);
    }

    [Fact]
    public void The_out_of_ammo_close_hides_the_mrec_before_its_interstitial()
    {
        // Replaces the constructor's rig with one where interstitials are already enabled. Without
        // that the close would go ahead with no ad to put in order.
        Start(doneAds: true);
        PopupRig r = rig;
        r.OpenFiring();
        r.Player.TouchDown();
        r.Player.TouchDown();
        r.Seconds(1.1f);
        r.Sim.App.Ads.Fill(AdFormat.Interstitial);
        var seen = Watch(r.OutOfAmmo);
        r.OutOfAmmo.OnBtnCloseClick();
        // The popup is still up at all three calls, because its pop-out waits until the
        // interstitial has closed.
        Assert.Equal([("show Banner", true), ("hide Mrec", true), ("show Interstitial", true)], seen);
    }
}
