/*
 * Runs the no-ads, unlock and free-gun popups through a PopupRig whose list includes one locked
 * gun, with a fake ad network standing for the videos. A test shows a popup, fills a rewarded ad,
 * presses the button and calls Reward, then checks the user data, the cell and the firing screen.
 * A last theory presses the back key over five kinds of popup. Popup motion and rewards both take
 * time, so the rig is advanced between steps.
 */
using Zidir.App.Framework;
using Zidir.Engine.Core;
using Zidir.Engine.Input;
using Zidir.Engine.Platform;
using Zidir.Engine.Platform.Fakes;
using Zidir.Game.Tests.Foundation;
using Zidir.GunSim;

namespace Zidir.Game.Tests.GunSim;

/// <summary>The no-ads popup, the two offers nothing opens yet, and the back key over every popup.</summary>
public sealed class OfferPopupTests : IDisposable
{
    /// <summary>
    /// Gun 2 needs two videos. The one object is shared by the tests of this class, so none of them
    /// may change it; watched videos are counted in the rig's user data instead.
    /// </summary>
    static readonly GunData Locked = GunSimRig.Gun(2, numberAds: 2);
    readonly PopupRig rig = new(more: Locked);

    public void Dispose() => rig.Dispose();

    FakeAdNetwork Ads => rig.Sim.App.Ads;

    /// <summary>Watches the rewarded video to its reward (paid 0.2 s later).</summary>
    void Reward()
    {
        Ads.Display(AdFormat.Rewarded);
        // Must come before Close: a video closed without its reward leaves the gun locked and its
        // count at zero.
        Ads.Reward(AdFormat.Rewarded);
        Ads.Close(AdFormat.Rewarded);
        rig.Seconds(0.3f);
    }

    [Fact]
    public void No_ads_pops_in_its_buy_button_does_nothing_and_close_pops_out_before_hiding()
    {
        PopupRemoveAds p = rig.Ui.ShowPopup<PopupRemoveAds>()!;
        Assert.Equal(PopupMotion.Flat, p.tfContent!.transform.localScale);
        // The pop-in takes 0.75 s, so it has settled by now.
        rig.Seconds(0.8f);
        p.OnBtnRemoveAdsClick();
        Assert.True(p.gameObject.activeSelf);
        Assert.Empty(Ads.Shows);

        p.OnBtnCloseClick();
        // The pop-out lasts 0.65 s and the popup hides at its end: still up at 0.6 s, gone at 0.7
        // s.
        rig.Seconds(0.6f);
        Assert.True(p.gameObject.activeSelf);
        rig.Seconds(0.1f);
        Assert.False(p.gameObject.activeSelf);
    }

    [Fact]
    public void The_unlock_offer_counts_a_video_refreshes_the_cell_and_with_the_last_opens_the_gun()
    {
        GunItem cell = rig.CellOf(2);
        Assert.Equal("Unlock(0/2)", cell.tmpAds!.text);
        PopupUnlockWeapon p = rig.Unlock;
        p.SetItem(cell);
        Assert.Equal(Locked.gunName, p.tmpName!.text);

        // The reward hides the popup, so it is shown again for the second video. The gun asks for
        // two: after the first the label reads 1/2 and the gun stays locked, and the second
        // unlocks and opens it.
        for (int video = 1; video <= 2; video++)
        {
            rig.Ui.ShowPopup<PopupUnlockWeapon>();
            Ads.Fill(AdFormat.Rewarded);
            p.OnBtnUnlockClick();
            Assert.Contains(AdFormat.Mrec, Ads.Hides);
            Reward();
            Assert.False(p.gameObject.activeSelf);
            if (video == 1)
            {
                Assert.Equal("Unlock(1/2)", cell.tmpAds.text);
                Assert.False(cell.isUnlock);
                Assert.False(rig.Game.isShowing);
            }
        }
        Assert.True(cell.isUnlock);
        Assert.True(rig.Sim.User.IsUnlock(2));
        Assert.True(rig.Game.isShowing);
        Assert.Same(Locked, rig.Game.data);
    }

    [Fact]
    public void The_unlock_offer_without_a_cell_or_without_a_reward_changes_nothing()
    {
        rig.Ui.ShowPopup<PopupUnlockWeapon>();
        rig.Unlock.OnBtnUnlockClick();           // no cell set
        Assert.Empty(Ads.Shows);
        rig.Unlock.SetItem(rig.CellOf(2));
        Ads.Fill(AdFormat.Rewarded);
        rig.Unlock.OnBtnUnlockClick();
        Ads.Close(AdFormat.Rewarded);            // closed before the reward
        // Longer than the delay before a reward is paid, so one paid by mistake would show up in
        // the count.
        rig.Seconds(0.5f);
        Assert.True(rig.Unlock.gameObject.activeSelf);
        Assert.Equal(0, rig.Sim.User.GetNumberAds(2));
    }

    [Fact]
    public void The_free_gun_unlocks_with_one_video_and_the_list_shows_it_unlocked()
    {
        PopupFreeGun p = rig.FreeGun;
        p.Setup(Locked);
        Assert.Equal(Locked.gunName, p.tmpName!.text);
        rig.Ui.ShowPopup<PopupFreeGun>();
        Ads.Fill(AdFormat.Rewarded);
        // One video is enough here, although the same gun takes two through the unlock offer.
        p.OnBtnFreeClick();
        Reward();

        Assert.False(p.gameObject.activeSelf);
        Assert.True(rig.Sim.User.IsUnlock(2));
        // The cell is looked up after the reward and not kept from before, so the check reads what
        // the list holds now.
        Assert.True(rig.CellOf(2).isUnlock);
        Assert.False(rig.CellOf(2).objLock!.activeSelf);
    }

    [Fact]
    public void The_free_gun_closes_at_once()
    {
        rig.Ui.ShowPopup<PopupFreeGun>();
        rig.FreeGun.OnBtnCloseClick();
        // No frame runs between the press and this check, so the popup must hide without a
        // pop-out.
        Assert.False(rig.FreeGun.gameObject.activeSelf);
    }

    [Theory]
    [InlineData(typeof(PopupSetting))]
    [InlineData(typeof(PopupOutOfBullet))]
    [InlineData(typeof(PopupRemoveAds))]
    [InlineData(typeof(PopupUnlockWeapon))]
    [InlineData(typeof(PopupFreeGun))]
    public void The_back_key_does_nothing_on_a_popup(Type kind)
    {
        // Opens the firing screen beneath the popup, so that a back key reaching it would be
        // noticed when it closed.
        rig.OpenFiring();
        PopupBase popup = rig.Ui.arrPopups.First(p => p!.GetType() == kind)!;
        // The popup's type is known only at run time, so the instance is picked from the array by
        // exact type and shown through OnShow instead of the generic ShowPopup.
        popup.OnShow();
        rig.Seconds(0.8f);

        // Holds the key for three frames and leaves three more after the release, so a reaction to
        // either would be caught.
        rig.Sim.App.Keys.Press(Key.Escape);
        rig.Sim.Frames(3);
        rig.Sim.App.Keys.Release(Key.Escape);
        rig.Sim.Frames(3);

        Assert.True(popup.gameObject.activeSelf);
        Assert.True(rig.Game.isShowing);
    }
}
