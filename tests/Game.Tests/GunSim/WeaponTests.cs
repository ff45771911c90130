/*
 * Plays guns through the player's input methods and steps simulated time with the rig, then reads
 * the results from the magazine count, the recorded haptic pulses and the recording view.
 * TouchDown stands for a click, TouchPress for one frame of holding, TouchShake for a shake and
 * TouchDrag for a reload request. Pulses serve as the shot counter in many tests. Delays are
 * checked by stopping shortly before and shortly after the moment they should end.
 */
using Zidir.App.Framework;
using Zidir.Engine.Input;
using Zidir.Engine.Platform;
using Zidir.Game.Tests.Foundation;
using Zidir.GunSim;

namespace Zidir.Game.Tests.GunSim;

public sealed class WeaponTests : IDisposable
{
    readonly GunSimRig rig = new();

    public void Dispose() => rig.Dispose();

    Engine.Platform.Fakes.FakeHaptics Haptics => rig.Haptics;

    [Fact]
    public void Single_fires_once_per_click_without_a_rate_limit()
    {
        // The default magazine is 30, so ten shots leave 20. Clicks come 6 frames apart, about 0.1
        // seconds at 60 frames a second, which is inside the 0.2 second rate and shows that the
        // rate does not hold back single fire.
        Weapon w = rig.Open(GunSimRig.Gun(1, fireRate: 0.2f));
        for (int i = 0; i < 10; i++)
        {
            rig.Player.TouchDown();
            rig.Frames(6);
        }
        Assert.Equal(20, w.bulletCout);
        Assert.Equal(10, Haptics.Pulses.Count(p => p == HapticStrength.Medium));
        Assert.Equal(10, rig.View.Flashes);
    }

    [Theory]
    [InlineData(ShootType.Single, FireInput.Press)]
    [InlineData(ShootType.Single, FireInput.Shake)]
    [InlineData(ShootType.Burst, FireInput.Press)]
    [InlineData(ShootType.Auto, FireInput.Click)]
    [InlineData(ShootType.Auto, FireInput.Shake)]
    [InlineData(ShootType.Shake, FireInput.Click)]
    [InlineData(ShootType.Shake, FireInput.Press)]
    public void An_input_the_mode_does_not_list_fires_nothing(ShootType mode, FireInput input)
    {
        Weapon w = rig.Open(GunSimRig.Gun(1), mode);
        // Lets the fire interval that starts at opening run out, so that the mode alone can
        // explain the lack of shots.
        rig.Seconds(1f);
        for (int i = 0; i < 30; i++)
        {
            if (input == FireInput.Click) rig.Player.TouchDown();
            else if (input == FireInput.Press) rig.Player.TouchPress();
            else rig.Player.TouchShake();
            rig.Frame();
        }
        Assert.Equal(30, w.bulletCout);
        Assert.Empty(Haptics.Pulses);
    }

    [Fact]
    public void Auto_held_for_a_second_fires_on_the_press_and_never_faster_than_the_rate()
    {
        Weapon w = rig.Open(GunSimRig.Gun(1, fireRate: 0.2f), ShootType.Auto);
        // An automatic gun waits one interval after opening. With that behind it, the very first
        // press at frame 0 can fire.
        rig.Seconds(1f);
        var shotFrames = new List<int>();
        for (int f = 0; f < 60; f++)
        {
            int before = w.bulletCout;
            rig.Player.TouchPress();
            // A drop in the count during the press marks this frame as a shot.
            if (w.bulletCout < before) shotFrames.Add(f);
            rig.Frame();
        }
        Assert.Equal(0, shotFrames[0]);
        // At 60 frames a second the rate is 12 frames, giving shots at 0, 12, 24, 36 and 48, which
        // is five. If rounding delays each by a frame, 0, 13, 26, 39 and 52 still make five.
        Assert.InRange(shotFrames.Count, 5, 6);
        // Pairs each shot with the next one. The small tolerance absorbs floating point error in
        // frames times Dt.
        Assert.All(shotFrames.Zip(shotFrames.Skip(1)), p => Assert.True((p.Second - p.First) * GunSimRig.Dt >= 0.2f - 1e-4f));
    }

    [Fact]
    public void Auto_pressed_at_once_after_opening_waits_one_fire_interval()
    {
        Weapon w = rig.Open(GunSimRig.Gun(1, fireRate: 0.5f), ShootType.Auto);
        // No time has passed since Open, so the 0.5 second interval is still running and the
        // magazine stays at 30.
        rig.Player.TouchPress();
        Assert.Equal(30, w.bulletCout);
    }

    [Fact]
    public void A_burst_of_five_with_three_left_fires_three_and_shows_zero()
    {
        Weapon w = rig.Open(GunSimRig.Gun(1, maxBullet: 3, burst: 5, fireRate: 0.2f), ShootType.Burst);
        rig.Player.TouchDown();
        // Five shots at 0.2 seconds need less than this, so the burst had time to go on past the
        // third shot if the magazine had allowed it.
        rig.Seconds(1.2f);
        Assert.Equal(0, w.bulletCout);
        Assert.Equal(3, Haptics.Pulses.Count);
        Assert.Equal(0, rig.View.Shown[^1]);
    }

    [Fact]
    public void A_second_click_during_a_burst_restarts_it()
    {
        Weapon w = rig.Open(GunSimRig.Gun(1, maxBullet: 30, burst: 5, fireRate: 0.2f), ShootType.Burst);
        rig.Player.TouchDown();
        // Shots fall at 0 and 0.2 seconds, so 30 becomes 28.
        rig.Seconds(0.25f);                 // two shots of the first burst
        Assert.Equal(28, w.bulletCout);
        rig.Player.TouchDown();             // a new burst of five
        rig.Seconds(1.5f);
        // 28 less a full burst of five is 23. Had the three shots left in the first burst also
        // been fired, the count would be 20.
        Assert.Equal(23, w.bulletCout);
    }

    [Fact]
    public void Shake_mode_fires_from_the_shake_key_through_the_detector_at_most_once_per_rate()
    {
        rig.Open(GunSimRig.Gun(1, fireRate: 0.2f), ShootType.Shake);
        InputManager detector = null!;
        rig.App.Build(() => detector = new Engine.Core.GameObject("Input").AddComponent<InputManager>());
        detector.player = rig.Player;
        // Also outlasts the first fire interval, so the key press below is not held back by it.
        rig.Seconds(1f);
        Assert.Empty(Haptics.Pulses);       // at rest: no shots

        rig.App.Keys.Press(Key.S);
        rig.Seconds(1f);
        rig.App.Keys.Release(Key.S);
        rig.Seconds(0.5f);
        // One second at 0.2 seconds a shot allows shots at 0, 0.2, 0.4, 0.6, 0.8 and 1.0, hence at
        // most six. The lower bound proves that the key reaches the gun through the detector.
        Assert.InRange(Haptics.Pulses.Count, 1, 6);
        Assert.Equal(30 - Haptics.Pulses.Count, rig.Player.weapon!.bulletCout);
    }

    [Fact]
    public void The_last_bullet_prompts_a_second_later_and_a_reload_refills_a_second_after_the_request()
    {
        Weapon w = rig.Open(GunSimRig.Gun(1, maxBullet: 2));
        rig.Player.TouchDown();
        rig.Player.TouchDown();              // during the first recoil: the prompt still comes
        Assert.Equal(0, w.bulletCout);
        // Stops at 0.9 and then at 1.1 seconds, on either side of the one second delay. The reload
        // below is timed in the same way.
        rig.Seconds(0.9f);
        Assert.Equal(0, rig.View.Prompts);
        rig.Seconds(0.2f);
        Assert.Equal(1, rig.View.Prompts);

        rig.Player.TouchDown();              // empty: nothing at all
        // Still the two pulses of the first two shots.
        Assert.Equal(2, Haptics.Pulses.Count);

        rig.Player.TouchDrag();
        rig.Player.TouchDrag();              // during the reload: ignored
        rig.Seconds(0.9f);
        Assert.Equal(0, w.bulletCout);
        rig.Seconds(0.2f);
        Assert.Equal(2, w.bulletCout);
        Assert.Equal(2, rig.View.Shown[^1]);
        Assert.False(w.isReload);
    }

    [Fact]
    public void Infinite_ammunition_refills_in_the_emptying_shot_and_never_prompts()
    {
        Weapon w = rig.Open(GunSimRig.Gun(1, maxBullet: 1));
        // On the player this flag means infinite ammunition. The weapon's own isReload, checked in
        // the test above, tells whether a reload is under way.
        rig.Player.isReload = true;
        rig.Player.TouchDown();
        // Read with no time passed, so the refill belongs to the shot itself and skips the one
        // second reload.
        Assert.Equal(1, w.bulletCout);
        // Longer than the one second after which an empty gun would prompt.
        rig.Seconds(1.5f);
        Assert.Equal(0, rig.View.Prompts);
    }

    [Fact]
    public void Switching_infinite_ammunition_on_while_empty_refills()
    {
        Weapon w = rig.Open(GunSimRig.Gun(1, maxBullet: 1));
        rig.Player.TouchDown();
        // The prompt for the emptying shot is already due in a second. Refilling now must also
        // keep it from appearing.
        rig.Player.SetReload(true);
        Assert.Equal(1, w.bulletCout);
        rig.Seconds(1.5f);
        Assert.Equal(0, rig.View.Prompts);
    }

    [Fact]
    public void The_beam_fires_forever_and_spends_nothing()
    {
        Weapon w = rig.Open(GunSimRig.Gun(1, maxBullet: -1, pf: "GunSim/Weapon/laser"));
        for (int i = 0; i < 50; i++) rig.Player.TouchDown();
        Assert.Equal(-1, w.bulletCout);
        Assert.Equal(50, Haptics.Pulses.Count);
        Assert.Equal(0, rig.View.Flashes);
        // The one entry dates from opening the gun, so fifty shots never update the display.
        Assert.Equal([-1], rig.View.Shown);
        rig.Seconds(2f);
        Assert.Equal(0, rig.View.Prompts);
    }

    /// <summary>
    /// A magazine of -1 means endless fire only for the beam. The default gun treats it like an
    /// empty one.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(0)]
    public void A_gun_with_no_magazine_does_not_fire(int maxBullet)
    {
        rig.Open(GunSimRig.Gun(1, maxBullet: maxBullet));
        rig.Player.TouchDown();
        Assert.Empty(Haptics.Pulses);
    }

    [Theory]
    [InlineData(true, true, 1)]
    [InlineData(true, false, 0)]
    [InlineData(false, true, 0)]
    public void The_torch_blinks_with_a_shot_only_with_the_option_and_permission(bool option, bool granted, int blinks)
    {
        rig.Open(GunSimRig.Gun(1));
        rig.Player.isFlash = option;
        rig.Player.InitFlash();
        rig.Player.InitFlash();
        // The permission is requested once for two calls, and even when the option is off.
        Assert.Equal(1, rig.Camera.Requests);
        rig.Camera.Answer(granted);

        rig.Player.TouchDown();

        Assert.Equal(blinks, rig.Torch.Flashes.Count);
        if (blinks > 0) Assert.Equal(Gun.TorchBlink, rig.Torch.Flashes[0]);
    }

    [Fact]
    public void A_shot_kicks_the_body_back_and_returns_it_and_pulses_the_muzzle_only_with_effects()
    {
        Weapon w = rig.Open(GunSimRig.Gun(1));
        rig.Player.TouchDown();
        // Three frames land in the middle of the kick, and ten more see it finished.
        rig.Frames(3);
        Assert.True(w.isHitch);
        Assert.True(w.gunBody!.localPosition.X < -0.05f); // back, away from the muzzle
        Assert.True(w.objFire!.transform.localScale.X > 0.1f);
        rig.Frames(10);
        Assert.False(w.isHitch);
        Assert.Equal(0f, w.gunBody.localPosition.X, 3);
        Assert.Equal(0f, w.objFire.transform.localScale.X, 3);

        rig.Player.isEffect = false;
        rig.Player.TouchDown();
        rig.Frames(3);
        // The scale is back at zero before this shot, so any growth here would come from a muzzle
        // pulse that ignored the setting.
        Assert.Equal(0f, w.objFire.transform.localScale.X, 3);
    }

    [Fact]
    public void Opening_another_gun_destroys_the_first_and_starts_full()
    {
        Weapon first = rig.Open(GunSimRig.Gun(1, maxBullet: 5));
        rig.Player.TouchDown();
        rig.Player.SetGun(GunSimRig.Gun(2, maxBullet: 7, pf: "GunSim/Weapon/rifle"));
        rig.Frame();
        Assert.False(first.IsAlive);
        // The first gun had 4 of 5 left, so 7 can only be the new gun's own full magazine.
        Assert.Equal(7, rig.Player.weapon!.bulletCout);
    }
}
