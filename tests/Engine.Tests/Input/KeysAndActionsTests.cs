/*
 * Checks how scripted key, button and stick states become held states, one-frame edges, named
 * actions and axes. Each test changes the rig's source, runs a frame so that the input system
 * reads it, and then asks; a source change is not visible before that frame. Some tests ask the
 * InputSystem directly and others the static facade, which carries an alias because plain Input
 * would mean this namespace. The last test adds blocking, which hides input from the game but not
 * from the raw queries.
 */
using System.Numerics;
using Zidir.Engine.Core;
using Zidir.Engine.Input;
using InputFacade = Zidir.Engine.Input.Input;

namespace Zidir.Engine.Tests.Input;

public class KeysAndActionsTests : IDisposable
{
    readonly InputRig rig = new();
    InputSystem input => rig.Input;

    public void Dispose() => rig.Dispose();

    [Theory]
    [InlineData(Key.Space)]
    [InlineData(Key.Escape)]
    [InlineData(Key.Digit7)]
    [InlineData(Key.LeftArrow)]
    [InlineData(Key.Z)]
    public void Key_down_and_up_each_last_exactly_one_frame(Key key)
    {
        rig.Source.Press(key);
        rig.Frame();
        Assert.True(InputFacade.GetKeyDown(key));
        Assert.True(InputFacade.GetKey(key));
        Assert.False(InputFacade.GetKeyUp(key));

        // Nothing is scripted for this frame: the key simply stays down, so the edge must vanish
        // while the held state remains.
        rig.Frame();
        Assert.False(InputFacade.GetKeyDown(key));
        Assert.True(InputFacade.GetKey(key));

        rig.Source.Release(key);
        rig.Frame();
        Assert.True(InputFacade.GetKeyUp(key));
        Assert.False(InputFacade.GetKey(key));

        rig.Frame();
        Assert.False(InputFacade.GetKeyUp(key));
    }

    [Fact]
    public void Game_code_in_Update_sees_the_press_in_exactly_one_frame()
    {
        // Asks from inside a component's Update, where game code would. Frame 1 passes before the
        // press, so the press is read in frame 2; frames 3 to 6 would add further entries if the
        // edge lasted.
        var reader = new GameObject("Reader").AddComponent<Tests.Core.Probe>();
        var seen = new List<int>();
        reader.OnUpdate = _ => { if (InputFacade.GetKeyDown(Key.Escape)) seen.Add(Time.frameCount); };
        rig.Frame();
        rig.Source.Press(Key.Escape);
        rig.Frames(5);
        Assert.Equal([2], seen);
    }

    [Fact]
    public void An_action_goes_down_with_its_first_input_and_up_with_its_last()
    {
        rig.Source.Press(Key.K);
        rig.Frame();
        Assert.True(input.GetButtonDown("Jump"));

        // Two more inputs of the same action join while K holds it. The action is already down, so
        // no second down edge may appear.
        rig.Source.Press(Key.Space).Press(GamepadButton.A);
        rig.Frame();
        Assert.False(input.GetButtonDown("Jump"));
        Assert.True(input.GetButton("Jump"));

        // The gamepad's A still holds the action, so letting go of both keys is not yet its end.
        rig.Source.Release(Key.K).Release(Key.Space);
        rig.Frame();
        Assert.False(input.GetButtonUp("Jump"));

        rig.Source.Release(GamepadButton.A);
        rig.Frame();
        Assert.True(input.GetButtonUp("Jump"));
        Assert.False(input.GetButton("Jump"));
    }

    /// <summary>
    /// An input may serve several actions: B is in both Grenade and Back, X in both Shoot and Fire.
    /// </summary>
    [Theory]
    [InlineData("Shoot", Key.J, GamepadButton.X)]
    [InlineData("Grenade", Key.L, GamepadButton.B)]
    [InlineData("SwitchGun", Key.I, GamepadButton.Y)]
    [InlineData("Skill", Key.U, GamepadButton.RB)]
    [InlineData("AutoFire", Key.O, GamepadButton.LB)]
    [InlineData("Booster", Key.H, GamepadButton.LT)]
    [InlineData("Pause", Key.P, GamepadButton.Start)]
    [InlineData("Back", Key.Escape, GamepadButton.B)]
    [InlineData("Fire", Key.Space, GamepadButton.X)]
    [InlineData("Shake", Key.S, GamepadButton.RB)]
    public void The_controls_table_binds_keyboard_and_gamepad(string action, Key key, GamepadButton button)
    {
        rig.Source.Press(key);
        rig.Frame();
        Assert.True(input.GetButtonDown(action));
        // The key must be up for a frame before the button goes down. Otherwise the button would
        // join an action already held and give no down edge.
        rig.Source.Release(key);
        rig.Frame();
        rig.Source.Press(button);
        rig.Frame();
        Assert.True(input.GetButtonDown(action));
    }

    [Fact]
    public void A_misspelt_action_is_an_error_that_names_it()
    {
        // The message must quote the wrong name and also offer the right one. "Jmup" does not
        // contain "Jump", so the second check cannot pass on the quoted name alone.
        var e = Assert.Throws<ArgumentException>(() => input.GetButton("Jmup"));
        Assert.Contains("'Jmup'", e.Message);
        Assert.Contains("Jump", e.Message);
    }

    /// <summary>
    /// Each row gives the keys, the stick and the expected axes, with right and up positive.
    /// Opposite keys cancel: A and D make -1 + 1 = 0. Outside the dead zone the stick is not
    /// rescaled, so 0.5 and -0.25 come out unchanged.
    /// </summary>
    [Theory]
    [InlineData(new[] { Key.D }, 0f, 0f, 1f, 0f)]
    [InlineData(new[] { Key.LeftArrow, Key.UpArrow }, 0f, 0f, -1f, 1f)]
    [InlineData(new[] { Key.A, Key.D }, 0f, 0f, 0f, 0f)]
    [InlineData(new Key[0], 0.5f, -0.25f, 0.5f, -0.25f)]
    [InlineData(new[] { Key.D }, 0.6f, 0f, 1f, 0f)] // key and stick together stay at 1
    [InlineData(new Key[0], 0.1f, 0.1f, 0f, 0f)] // inside the stick's dead zone
    public void Axes_combine_keys_and_stick_within_minus_one_to_one(Key[] keys, float sx, float sy, float h, float v)
    {
        foreach (var k in keys) rig.Source.Press(k);
        rig.Source.SetStick(new Vector2(sx, sy));
        rig.Frame();
        Assert.Equal(h, input.GetAxis("Horizontal"), 4);
        Assert.Equal(v, input.GetAxis("Vertical"), 4);
    }

    [Fact]
    public void Gamepad_buttons_have_one_frame_edges_too()
    {
        rig.Source.Press(GamepadButton.Start);
        rig.Frame();
        Assert.True(input.GamepadConnected);
        Assert.True(input.GetGamepadButtonDown(GamepadButton.Start));
        rig.Frame();
        Assert.False(input.GetGamepadButtonDown(GamepadButton.Start));
        Assert.True(input.GetGamepadButton(GamepadButton.Start));
        rig.Source.Release(GamepadButton.Start);
        rig.Frame();
        Assert.True(input.GetGamepadButtonUp(GamepadButton.Start));
    }

    [Fact]
    public void While_blocked_the_game_sees_nothing_and_a_key_held_through_the_block_is_not_pressed_after_it()
    {
        // Any object can stand for the blocker; the same one must be passed to lift the block.
        object overlay = new();
        input.Block(overlay);
        rig.Source.Press(Key.Escape);
        rig.Frame();
        Assert.False(input.GetKeyDown(Key.Escape));
        Assert.False(input.GetButtonDown("Back"));
        Assert.False(input.GetKey(Key.Escape));
        // The raw query ignores the block, so an overlay can still read the key that closes it.
        Assert.True(input.RawKeyDown(Key.Escape));

        // The block lifts during this frame (the overlay closed on Escape): the game still sees nothing now.
        input.Unblock(overlay);
        Assert.False(input.GetKey(Key.Escape));

        // From the next frame the game sees Escape as held but gets no down edge, since the key
        // went down during the block. Without this rule, the press that closed an overlay would
        // also trigger Back.
        rig.Frame();
        Assert.True(input.GetKey(Key.Escape));
        Assert.False(input.GetKeyDown(Key.Escape));
        Assert.False(input.GetButtonDown("Back"));
        Assert.False(input.GetButtonDown("Pause"));
        Assert.True(input.GetButton("Back"));
    }
}
