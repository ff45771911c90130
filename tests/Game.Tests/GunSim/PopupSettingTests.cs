/*
 * Drives the settings popup on a PopupRig and checks that each switch keeps its flag, its picture
 * and the thing it controls in step, first as bare state and then through shots, torch blinks and
 * shakes. Most tests call the popup's button handlers directly; one goes through pointer clicks.
 * The tests that fire call OpenFiring first, because it gives the firing screen its gun and
 * answers the camera permission. xUnit makes a new instance for each test case, so a switch
 * flipped in one test does not reach the next through the rig.
 */
using Zidir.App.Framework;
using Zidir.Engine.Platform;
using Zidir.Engine.Rendering;
using Zidir.Engine.UI;
using Zidir.Game.Tests.Foundation;
using Zidir.GunSim;

namespace Zidir.Game.Tests.GunSim;

public sealed class PopupSettingTests : IDisposable
{
    /// <summary>
    /// A magazine of one bullet is emptied by a single TouchDown, which puts the ammunition tests
    /// at zero after one shot.
    /// </summary>
    readonly PopupRig rig = new(maxBullet: 1);

    public void Dispose() => rig.Dispose();

    PopupSetting S => rig.Setting;

    /// <summary>Each switch: its handler, its flag, its picture, its on and off sprites, and where its state goes.</summary>
    (Action click, Func<bool> flag, Image image, Sprite on, Sprite off, Func<bool> target) Switch(string name) => name switch
    {
        "haptic" => (S.OnBtnHapticClick, () => S.isHaptic, S.imgHaptic!, S.spriteOnHaptic!, S.spriteOffHaptic!, () => rig.Sim.Haptics.Enabled),
        "infinity" => (S.OnBtnInfinityClick, () => S.isInfinity, S.imgInfinity!, S.spriteOnInfinity!, S.spriteOffInfinity!, () => rig.Player.isReload),
        "flash" => (S.OnBtnFlashClick, () => S.isFlash, S.imgFlash!, S.spriteOnFlash!, S.spriteOffFlash!, () => rig.Player.isFlash),
        _ => (S.OnBtnEffectClick, () => S.isEffect, S.imgEffect!, S.spriteOnEffect!, S.spriteOffEffect!, () => rig.Player.isEffect),
    };

    [Fact]
    public void A_fresh_scene_has_vibration_torch_and_effects_on_and_infinite_ammunition_off_in_pictures_and_in_play()
    {
        // Vibration is switched for the whole application: left off by an earlier visit, the scene's start turns it back on.
        rig.Sim.Haptics.Enabled = false;
        // The rig has already run its first frame, so the popup's initialisation is called again
        // here to act on the setting just switched off.
        S.OnInit();

        Assert.False(S.gameObject.activeSelf);
        foreach (var (name, expected) in new[] { ("haptic", true), ("infinity", false), ("flash", true), ("effect", true) })
        {
            var sw = Switch(name);
            // If both states shared one sprite, the picture checks would pass whatever the switch
            // did.
            Assert.NotSame(sw.on, sw.off);
            Assert.Equal(expected, sw.flag());
            Assert.Same(expected ? sw.on : sw.off, sw.image.sprite);
            Assert.Equal(expected, sw.target());
        }

        rig.OpenFiring();
        rig.Player.TouchDown();
        // The muzzle effect grows from scale 0 over frames, so it is measured a few frames after
        // the shot.
        rig.Sim.Frames(3);
        Assert.Single(rig.Sim.Haptics.Pulses);                      // vibration on
        Assert.Single(rig.Sim.Torch.Flashes);                       // torch blink on
        Assert.True(rig.Weapon.objFire!.transform.localScale.X > 0.1f); // muzzle effect on
        Assert.Equal(0, rig.Weapon.bulletCout);                     // no infinite ammunition
        // The prompt follows the emptying shot after a delay, which 1.2 seconds outlasts.
        rig.Seconds(1.2f);
        Assert.True(rig.OutOfAmmo.isShowing);
    }

    [Theory]
    [InlineData("haptic")]
    [InlineData("infinity")]
    [InlineData("flash")]
    [InlineData("effect")]
    public void Each_switch_flips_its_flag_its_picture_and_its_target_and_back(string name)
    {
        var sw = Switch(name);
        // The starting state is read, not assumed, because infinite ammunition starts off and the
        // other three start on. For "infinity" start is false, so the first click must give true
        // and the on sprite, and the second false and the off sprite.
        bool start = sw.flag();

        sw.click();
        Assert.Equal(!start, sw.flag());
        Assert.Same(start ? sw.off : sw.on, sw.image.sprite);
        Assert.Equal(!start, sw.target());

        sw.click();
        Assert.Equal(start, sw.flag());
        Assert.Same(start ? sw.on : sw.off, sw.image.sprite);
        Assert.Equal(start, sw.target());
    }

    [Fact]
    public void The_switches_are_clicked_through_their_buttons()
    {
        // Clicks land on the centre of each picture's screen rectangle, so the popup is shown and
        // given a frame before they are aimed.
        rig.Ui.ShowPopup<PopupSetting>();
        rig.Frame();
        foreach (Image img in new[] { S.imgHaptic!, S.imgInfinity!, S.imgFlash!, S.imgEffect! }) rig.Click(img);
        // One click each turns the starting values (true, false, true, true) into their opposites;
        // a click that missed or counted twice would leave one unchanged.
        Assert.Equal((false, true, false, false), (S.isHaptic, S.isInfinity, S.isFlash, S.isEffect));
    }

    [Fact]
    public void The_torch_switch_once_stops_the_blink_and_twice_brings_it_back()
    {
        rig.OpenFiring();
        S.OnBtnFlashClick();
        Assert.Same(S.spriteOffFlash, S.imgFlash!.sprite);
        rig.Player.SetReload(true); // keep the one-bullet magazine full
        rig.Player.TouchDown();
        Assert.Empty(rig.Sim.Torch.Flashes);

        S.OnBtnFlashClick();
        Assert.Same(S.spriteOnFlash, S.imgFlash.sprite);
        rig.Player.TouchDown();
        // No frame runs after TouchDown, so the blink is recorded within the call itself. A count
        // of exactly one also confirms that the shot made with the switch off added nothing.
        Assert.Single(rig.Sim.Torch.Flashes);
    }

    [Fact]
    public void Vibration_off_silences_the_shots()
    {
        rig.OpenFiring();
        S.OnBtnHapticClick();
        rig.Player.TouchDown();
        Assert.Empty(rig.Sim.Haptics.Pulses);
    }

    [Fact]
    public void Infinite_ammunition_switched_on_with_an_empty_magazine_refills_it()
    {
        rig.OpenFiring();
        rig.Player.TouchDown();
        Assert.Equal(0, rig.Weapon.bulletCout);
        // The refill is checked with no frame in between: the handler itself has to fill the
        // magazine, not a later update.
        S.OnBtnInfinityClick();
        Assert.Equal(1, rig.Weapon.bulletCout);
        // Waits past the delay of the prompt that the emptying shot would otherwise lead to.
        rig.Seconds(1.5f);
        Assert.False(rig.OutOfAmmo.isShowing);
    }

    [Fact]
    public void Settings_over_the_list_leave_the_shake_detector_off()
    {
        // Shake mode is chosen before going back to the list, so that closing the popup has a mode
        // that could wrongly wake the detector.
        rig.OpenFiring(ShootType.Shake);
        rig.BackToList();
        rig.Ui.ShowPopup<PopupSetting>();
        rig.Frame();
        S.OnBtnCloseClick();
        rig.Frame();

        Assert.False(S.gameObject.activeSelf);
        Assert.False(rig.Detector.gameObject.activeSelf);
        Assert.Equal(0, rig.Shake());
    }

    [Fact]
    public void Settings_over_the_firing_screen_in_shake_mode_stop_the_shakes_until_closed()
    {
        rig.OpenFiring(ShootType.Shake);
        // Shaking fires repeatedly, and without infinite ammunition the one bullet would be gone
        // before the later shakes are counted.
        rig.Player.SetReload(true);
        rig.Seconds(1f);
        // Shows that shaking does fire here; without it the zero counted under the popup would
        // prove nothing.
        Assert.True(rig.Shake() > 0);

        rig.Ui.ShowPopup<PopupSetting>();
        rig.Frame();
        Assert.Equal(0, rig.Shake());

        S.OnBtnCloseClick();
        rig.Frame();
        Assert.True(rig.Detector.gameObject.activeSelf);
        Assert.True(rig.Shake() > 0);
    }

    [Fact]
    public void Close_hides_the_popup_and_the_mrec()
    {
        rig.Ui.ShowPopup<PopupSetting>();
        S.OnBtnCloseClick();
        Assert.False(S.gameObject.activeSelf);
        Assert.Contains(AdFormat.Mrec, rig.Sim.App.Ads.Hides);
    }

    [Fact]
    public void The_rate_button_opens_rate_us_and_stays_hidden_while_the_scene_lasts()
    {
        rig.Ui.ShowPopup<PopupSetting>();
        Assert.True(S.objBtnRateUs!.activeInHierarchy);
        S.OnBtnRateClick();
        Assert.True(rig.Rate.gameObject.activeSelf);
        Assert.False(S.objBtnRateUs.activeSelf);

        // Both popups are closed and the settings opened again, so the last check covers a button
        // that stays hidden across a reopening, not just after the click.
        S.OnBtnCloseClick();
        rig.Rate.OnHide();
        rig.Ui.ShowPopup<PopupSetting>();
        rig.Frame();
        Assert.False(S.objBtnRateUs.activeInHierarchy);
    }
}
