/*
 * Follows the out-of-ammo prompt from an emptied magazine to the refill, checking the ads, the pop
 * motion, the shake detector and the bullet count on the way. Emptied builds a rig and brings it
 * to the point where the prompt is up; the test owns that rig and disposes it with using. Closing
 * runs in order: hide the MREC, pass the interstitial gate, pop out, hide the popup, then refill a
 * second later.
 */
using System.Numerics;
using Zidir.App.Services;
using Zidir.Engine.Platform;
using Zidir.Game.Tests.Foundation;
using Zidir.GunSim;

namespace Zidir.Game.Tests.GunSim;

public sealed class PopupOutOfBulletTests
{
    /// <summary>Opens a two-bullet gun, empties it and waits for the prompt.</summary>
    static PopupRig Emptied(bool doneAds)
    {
        var rig = new PopupRig(maxBullet: 2, doneAds: doneAds);
        rig.OpenFiring();
        rig.Player.TouchDown();
        rig.Player.TouchDown();
        rig.Seconds(1.1f);
        return rig;
    }

    [Fact]
    public void The_prompt_pops_in_and_holds_the_shake_detector_off()
    {
        using PopupRig rig = Emptied(doneAds: false);
        PopupOutOfBullet p = rig.OutOfAmmo;
        Assert.True(p.isShowing);
        Assert.True(p.gameObject.activeSelf);
        // The detector's object is off while the prompt is up; the closing test expects it on
        // again once the popup has hidden.
        Assert.False(rig.Detector.gameObject.activeSelf);
        rig.Seconds(0.8f);
        Assert.Equal(Vector3.One, p.tfContent!.transform.localScale);
    }

    [Theory]
    [InlineData(false)] // interstitials not yet enabled: the gate passes at once
    [InlineData(true)]  // an interstitial shows: everything after the gate waits for it to close
    public void Closing_hides_the_mrec_enables_interstitials_pops_out_then_hides_and_the_magazine_refills_a_second_later(bool adShows)
    {
        using PopupRig rig = Emptied(doneAds: adShows);
        if (adShows) rig.Sim.App.Ads.Fill(AdFormat.Interstitial);
        PopupOutOfBullet p = rig.OutOfAmmo;
        rig.Seconds(0.8f); // the pop-in is over

        p.OnBtnCloseClick();
        p.OnBtnCloseClick(); // a second click while closing changes nothing
        Assert.Contains(AdFormat.Mrec, rig.Sim.App.Ads.Hides);
        Assert.Equal(adShows ? 1 : 0, rig.Sim.App.Ads.Shows.Count(s => s.Format == AdFormat.Interstitial));
        if (adShows)
        {
            // Longer than the whole 0.65 s pop-out, so a popup still at full size proves that it
            // is the ad being waited for.
            rig.Seconds(2f);
            Assert.True(p.isShowing);                                  // held behind the ad
            Assert.Equal(Vector3.One, p.tfContent!.transform.localScale);
            Assert.False(rig.Weapon.isReload);
            rig.Sim.App.Ads.Display(AdFormat.Interstitial);
            rig.Sim.App.Ads.Close(AdFormat.Interstitial);
        }
        // Holds in both cases: where interstitials were not enabled beforehand, this close is what
        // sets the flag.
        Assert.Equal(1, rig.Sim.App.Prefs.GetInt(AdsManager.DoneAdsKey));

        float hiddenAfter = 0f;
        // Steps frame by frame to time the hiding. The expected 0.65 s is 39 frames of 1/60 s, and
        // the range allows about three more. The 2 s limit ends the loop if the popup never hides.
        while (p.isShowing && hiddenAfter < 2f)
        {
            rig.Frame();
            hiddenAfter += GunSimRig.Dt;
        }
        Assert.InRange(hiddenAfter, 0.64f, 0.7f); // 0.25 + 0.25 + 0.15 s of pop-out
        Assert.False(p.gameObject.activeSelf);
        Assert.Equal(PopupMotion.Flat, p.tfContent!.transform.localScale);
        Assert.True(rig.Detector.gameObject.activeSelf);

        // Time is counted from the hiding: still empty after 0.9 s and full after 1.1 s, which
        // puts the refill at about one second.
        rig.Seconds(0.9f);
        Assert.Equal(0, rig.Weapon.bulletCout);
        rig.Seconds(0.2f);
        Assert.Equal(2, rig.Weapon.bulletCout);
    }

    [Fact]
    public void Shown_again_after_a_close_it_pops_in_from_flat_and_closes_again()
    {
        using PopupRig rig = Emptied(doneAds: false);
        PopupOutOfBullet p = rig.OutOfAmmo;
        p.OnBtnCloseClick();
        rig.Seconds(1f);
        Assert.False(p.isShowing);

        rig.Ui.ShowPopup<PopupOutOfBullet>();
        Assert.Equal(PopupMotion.Flat, p.tfContent!.transform.localScale);
        // Pressed straight after showing, during the pop-in. It must still close, so the guard
        // that ignored a second click cannot remain set from the first closing.
        p.OnBtnCloseClick();
        rig.Seconds(1f);
        Assert.False(p.isShowing);
    }
}
