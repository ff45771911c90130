/*
 * Checks the on-screen joystick and hold button, driven by keys, a gamepad stick and a pointer. A
 * test changes rig.Source, then calls rig.Frame() so that the controls see the change; without
 * that call the old state is still read. Pointer positions grow down the screen while Vertical
 * grows upwards, so signs flip between the two. Every test starts with a joystick of radius 100 at
 * Center, and some add a button or feed the joystick into the input axes.
 */
using System.Numerics;
using Zidir.Engine.Core;
using Zidir.Engine.Input;

namespace Zidir.Engine.Tests.Input;

public class ControlsTests : IDisposable
{
    static readonly Vector2 Center = new(200, 1000);
    readonly InputRig rig = new();
    readonly VirtualJoystick stick;

    public ControlsTests()
    {
        stick = new GameObject("Joystick").AddComponent<VirtualJoystick>();
        stick.center = Center;
        stick.radius = 100f;
        // The area that takes a press reaches 150 from the centre, wider than the ring of 100 that
        // limits the knob.
        stick.HitTest = p => Vector2.Distance(p, Center) <= 150f;
        rig.Frame();
    }

    public void Dispose() => rig.Dispose();

    [Theory]
    [InlineData(new[] { Key.D }, 0f, 0f, 1f, 0f)]
    [InlineData(new[] { Key.A, Key.W }, 0f, 0f, -0.70711f, 0.70711f)] // diagonal kept inside the ring
    [InlineData(new[] { Key.DownArrow }, 0f, 0f, 0f, -1f)]
    [InlineData(new Key[0], 0.5f, -0.5f, 0.5f, -0.5f)]
    [InlineData(new Key[0], 1f, 1f, 0.70711f, 0.70711f)]
    [InlineData(new[] { Key.D }, 1f, 0f, 1f, 0f)] // key and stick do not add up past 1
    public void Keys_and_stick_drive_the_axes_within_the_unit_circle(Key[] keys, float sx, float sy, float h, float v)
    {
        foreach (var k in keys) rig.Source.Press(k);
        rig.Source.SetStick(new Vector2(sx, sy));
        rig.Frame();
        // A stick at (1, 1) has length 1.414 and is scaled back to length 1, so each axis shows
        // 0.70711.
        Assert.Equal(h, stick.Horizontal, 4);
        Assert.Equal(v, stick.Vertical, 4);
        Assert.Equal(h * 100f, stick.KnobOffset.X, 2);
        // The offset is in screen units with y downwards, hence the minus sign.
        Assert.Equal(-v * 100f, stick.KnobOffset.Y, 2);
    }

    [Fact]
    public void A_drag_started_inside_steers_it_clamped_at_the_ring_and_release_recentres()
    {
        rig.Source.PressPointer(Center);
        rig.Frame();
        Assert.True(stick.IsDragging);

        rig.Source.MovePointer(Center + new Vector2(50, 0));
        rig.Frame();
        // 50 units out of a radius of 100 is half way.
        Assert.Equal(0.5f, stick.Horizontal, 4);

        rig.Source.MovePointer(Center + new Vector2(400, 0)); // far outside the area: still steering
        rig.Frame();
        Assert.Equal(1f, stick.Horizontal, 4);
        // The direction is kept and the length cut from 400 to the radius.
        Assert.Equal(new Vector2(100, 0), stick.KnobOffset);

        rig.Source.MovePointer(Center + new Vector2(0, -300)); // up the screen
        rig.Frame();
        Assert.Equal(0f, stick.Horizontal, 4);
        Assert.Equal(1f, stick.Vertical, 4);

        rig.Source.ReleasePointer();
        rig.Frame();
        Assert.False(stick.IsDragging);
        Assert.Equal(Vector2.Zero, stick.Direction);
    }

    [Fact]
    public void A_press_outside_the_area_does_not_take_it()
    {
        rig.Source.PressPointer(new Vector2(600, 200));
        rig.Frame();
        rig.Source.MovePointer(new Vector2(700, 200));
        rig.Frame();
        Assert.False(stick.IsDragging);
        Assert.Equal(Vector2.Zero, stick.Direction);
    }

    [Fact]
    public void A_hold_button_stays_held_until_release_even_off_its_area_and_its_action_holds_it_too()
    {
        var fire = new GameObject("Fire").AddComponent<HoldButton>();
        var area = new Vector2(600, 1100);
        fire.HitTest = p => Vector2.Distance(p, area) < 60f;
        fire.action = "Shoot";
        rig.Frame();

        rig.Source.PressPointer(area);
        rig.Frame();
        Assert.True(fire.wentDown);
        Assert.True(fire.isHeld);

        rig.Source.MovePointer(new Vector2(10, 10));
        rig.Frame();
        // wentDown lasts for the one frame of the press, while isHeld goes on although the pointer
        // has left the area.
        Assert.False(fire.wentDown);
        Assert.True(fire.isHeld);

        rig.Source.ReleasePointer();
        rig.Frame();
        Assert.True(fire.wentUp);
        Assert.False(fire.isHeld);

        // J triggers the "Shoot" action, so the button goes down with no pointer on it.
        rig.Source.Press(Key.J);
        rig.Frame();
        Assert.True(fire.wentDown);
        rig.Source.Release(Key.J);
        rig.Frame();
        Assert.True(fire.wentUp);
    }

    [Fact]
    public void A_tap_quicker_than_a_frame_presses_and_lets_go_of_a_hold_button_in_that_frame()
    {
        var fire = new GameObject("Fire").AddComponent<HoldButton>();
        fire.HitTest = p => p.X > 500f;
        rig.Frame();

        rig.Source.TapPointer(new Vector2(100, 100)); // beside it
        rig.Frame();
        Assert.False(fire.wentDown);

        // Press and release both fall between two frames, so this frame has to report both.
        rig.Source.TapPointer(new Vector2(600, 100));
        rig.Frame();
        Assert.True(fire.wentDown);
        Assert.True(fire.wentUp);
        // Code that reads only isHeld would miss such a tap; wentDown shows it.
        Assert.False(fire.isHeld);

        // A frame without input clears both marks, so a tap is reported once.
        rig.Frame();
        Assert.False(fire.wentDown);
        Assert.False(fire.wentUp);
    }

    [Fact]
    public void One_press_is_taken_by_one_control_only()
    {
        var button = new GameObject("Under").AddComponent<HoldButton>();
        // The button's circle of 60 lies wholly inside the joystick's area, so both could claim
        // this press.
        button.HitTest = p => Vector2.Distance(p, Center) < 60f; // lies under the joystick
        rig.Frame();

        rig.Source.PressPointer(Center);
        rig.Frame();
        Assert.True(stick.IsDragging);
        Assert.False(button.isHeld);
    }

    [Fact]
    public void A_blocked_input_lets_go_of_the_controls()
    {
        rig.Source.PressPointer(Center + new Vector2(50, 0));
        rig.Frame();
        Assert.True(stick.IsDragging);

        // The pointer is still down here: the block alone must end the drag. The argument names
        // who is blocking.
        rig.Input.Block(this);
        rig.Frame();
        Assert.False(stick.IsDragging);
        Assert.Equal(Vector2.Zero, stick.Direction);
    }

    [Fact]
    public void A_joystick_that_feeds_the_axes_steers_them_while_dragged_and_keys_count_once()
    {
        rig.Source.PressPointer(Center);
        rig.Frame();
        rig.Source.MovePointer(Center + new Vector2(50, 0));
        rig.Frame();
        // The joystick is at 0.5 at this point, so a zero shows that feeding is off by default.
        Assert.Equal(0f, rig.Input.GetAxis("Horizontal")); // not feeding: the axes are the keys' and the stick's alone

        stick.feedsAxes = true;
        rig.Frame();
        Assert.Equal(0.5f, rig.Input.GetAxis("Horizontal"), 4);
        Assert.Equal(0f, rig.Input.GetAxis("Vertical"), 4);

        rig.Source.MovePointer(Center + new Vector2(0, 100)); // down the screen
        rig.Frame();
        // A full radius down the screen is -1, the opposite sign to the pointer's y.
        Assert.Equal(-1f, rig.Input.GetAxis("Vertical"), 4);

        rig.Source.ReleasePointer();
        rig.Source.Press(Key.D);
        rig.Frame();
        // Released, the joystick shows the key but adds nothing: the key counts once.
        Assert.Equal(1f, stick.Horizontal, 4);
        Assert.Equal(1f, rig.Input.GetAxis("Horizontal"), 4);

        rig.Source.Release(Key.D);
        rig.Source.Press(Key.A);
        rig.Source.PressPointer(Center);
        // The press needs its own frame at the centre, so that the drag begins inside before the
        // pointer moves.
        rig.Frame();
        // 30 of 100 to the right gives 0.3, and with the key's -1 the sum is -0.7.
        rig.Source.MovePointer(Center + new Vector2(30, 0));
        rig.Frame();
        // Key left and the pointer a little right: they add up, inside -1..1.
        Assert.Equal(-0.7f, rig.Input.GetAxis("Horizontal"), 4);

        rig.Input.Block(this);
        rig.Frame();
        // Key A and the pointer are both still down, yet a blocked input reads zero.
        Assert.Equal(0f, rig.Input.GetAxis("Horizontal"));
    }
}
