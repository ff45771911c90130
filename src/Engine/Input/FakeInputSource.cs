using System.Numerics;

namespace Zidir.Engine.Input;

/// <summary>
/// Input scripted by a test: press and release keys and buttons, move and press the pointer, tilt
/// the stick. What is set here is what the next frame reads; it stays until changed.
/// Positions are window pixels, which equal reference pixels while the mapping is the identity.
/// </summary>
public sealed class FakeInputSource : IInputSource
{
    readonly InputSnapshot state = new();
    bool tapped;

    public FakeInputSource Press(Key key) { state.SetKey(key, true); return this; }
    public FakeInputSource Release(Key key) { state.SetKey(key, false); return this; }

    public FakeInputSource Press(GamepadButton button) { state.GamepadConnected = true; state.SetButton(button, true); return this; }
    public FakeInputSource Release(GamepadButton button) { state.SetButton(button, false); return this; }

    public FakeInputSource SetStick(Vector2 stick) { state.GamepadConnected = true; state.LeftStick = stick; return this; }

    public FakeInputSource ConnectGamepad(bool connected = true) { state.GamepadConnected = connected; return this; }

    public FakeInputSource MovePointer(Vector2 position) { state.PointerPosition = position; return this; }

    /// <summary>Puts the pointer down, at <paramref name="position"/> when given.</summary>
    public FakeInputSource PressPointer(Vector2? position = null)
    {
        if (position is { } p) state.PointerPosition = p;
        state.PointerHeld = true;
        return this;
    }

    public FakeInputSource ReleasePointer() { state.PointerHeld = false; return this; }

    /// <summary>Puts the pointer down and up again before the next frame reads it (a tap quicker than a frame).</summary>
    public FakeInputSource TapPointer(Vector2? position = null)
    {
        if (position is { } p) state.PointerPosition = p;
        tapped = true;
        return this;
    }

    /// <summary>Turns the mouse wheel by <paramref name="notches"/> (positive away from the user) for the next frame only.</summary>
    public FakeInputSource Scroll(float notches) { state.ScrollDelta += new Vector2(0f, notches); return this; }

    public void Read(InputSnapshot into)
    {
        Array.Copy(state.keys, into.keys, state.keys.Length);
        Array.Copy(state.buttons, into.buttons, state.buttons.Length);
        into.PointerPosition = state.PointerPosition;
        into.PointerHeld = state.PointerHeld;
        into.PointerPressed = tapped;
        tapped = false;
        into.GamepadConnected = state.GamepadConnected;
        into.LeftStick = state.LeftStick;
        into.ScrollDelta = state.ScrollDelta;
        state.ScrollDelta = Vector2.Zero;
    }
}
