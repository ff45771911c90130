using System.Numerics;

namespace Zidir.Engine.Input;

/// <summary>
/// What is held at the moment a frame starts: keys, the pointer (the mouse, or one touch) and a
/// gamepad. An <see cref="IInputSource"/> fills one each frame; the input system derives the
/// presses and releases by comparing it with the frame before.
/// </summary>
public sealed class InputSnapshot
{
    internal static readonly int KeyCount = Enum.GetValues<Key>().Length;
    internal static readonly int ButtonCount = Enum.GetValues<GamepadButton>().Length;

    internal readonly bool[] keys = new bool[KeyCount];
    internal readonly bool[] buttons = new bool[ButtonCount];

    /// <summary>Where the pointer is, in window pixels (origin top left, y down).</summary>
    public Vector2 PointerPosition { get; set; }

    /// <summary>The primary mouse button, or a finger, is down.</summary>
    public bool PointerHeld { get; set; }

    /// <summary>
    /// The pointer went down since the last read, even when it has come up again: a tap quicker
    /// than a frame leaves <see cref="PointerHeld"/> false at both reads, and only this tells of it.
    /// </summary>
    public bool PointerPressed { get; set; }

    public bool GamepadConnected { get; set; }

    /// <summary>How far the mouse wheel turned since the last frame, in notches (y positive away from the user).</summary>
    public Vector2 ScrollDelta { get; set; }

    /// <summary>The gamepad's left stick: x to the right, y up, each in -1..1.</summary>
    public Vector2 LeftStick { get; set; }

    public void SetKey(Key key, bool held)
    {
        if ((uint)key < (uint)KeyCount) keys[(int)key] = held;
    }

    public bool IsKeyHeld(Key key) => (uint)key < (uint)KeyCount && keys[(int)key];

    public void SetButton(GamepadButton button, bool held)
    {
        if ((uint)button < (uint)ButtonCount) buttons[(int)button] = held;
    }

    public bool IsButtonHeld(GamepadButton button) => (uint)button < (uint)ButtonCount && buttons[(int)button];

    /// <summary>Nothing held; the pointer keeps its position (a mouse does not jump when released).</summary>
    internal void ClearHeld()
    {
        Array.Clear(keys);
        Array.Clear(buttons);
        PointerHeld = false;
        PointerPressed = false;
        ScrollDelta = Vector2.Zero;
        GamepadConnected = false;
        LeftStick = Vector2.Zero;
    }
}

/// <summary>Where input comes from: the window (read from Raylib) or a test's script.</summary>
public interface IInputSource
{
    /// <summary>Writes what is held now into <paramref name="into"/>, which arrives with nothing held.</summary>
    void Read(InputSnapshot into);
}

/// <summary>A source with nothing ever pressed: hosts without a window.</summary>
public sealed class NullInputSource : IInputSource
{
    public static readonly NullInputSource Instance = new();

    NullInputSource() { }

    public void Read(InputSnapshot into) { }
}
