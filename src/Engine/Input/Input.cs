using System.Numerics;
using Zidir.Engine.Core;

namespace Zidir.Engine.Input;

/// <summary>
/// The current host's input, in the shape game code reads it. Positions are reference pixels
/// (origin top left, y down) unless named world.
/// </summary>
public static class Input
{
    static InputSystem S => InputSystem.Current;

    public static bool GetKey(Key key) => S.GetKey(key);
    public static bool GetKeyDown(Key key) => S.GetKeyDown(key);
    public static bool GetKeyUp(Key key) => S.GetKeyUp(key);

    /// <summary>An action of the controls table ("Jump", "Shoot", "Back", ...) held by any of its keys or buttons.</summary>
    public static bool GetButton(string action) => S.GetButton(action);
    public static bool GetButtonDown(string action) => S.GetButtonDown(action);
    public static bool GetButtonUp(string action) => S.GetButtonUp(action);
    public static float GetAxis(string axis) => S.GetAxis(axis);

    public static bool gamepadConnected => S.GamepadConnected;
    public static bool GetGamepadButton(GamepadButton button) => S.GetGamepadButton(button);
    public static bool GetGamepadButtonDown(GamepadButton button) => S.GetGamepadButtonDown(button);
    public static bool GetGamepadButtonUp(GamepadButton button) => S.GetGamepadButtonUp(button);
    public static Vector2 leftStick => S.LeftStick;

    public static Vector2 pointerPosition => S.PointerPosition;
    public static Vector2 pointerWorldPosition => S.PointerWorldPosition;
    public static Vector2 pointerDelta => S.PointerDelta;

    // The press, its touch and its drag: only while no control or UI element has captured it.
    public static bool pointerDown => S.PointerFree && S.PointerDown;
    public static bool pointerHeld => S.PointerFree && S.PointerHeld;
    public static bool pointerUp => S.PointerFree && S.PointerUp;
    public static Vector2 mouseScrollDelta => S.ScrollDelta;
    public static int touchCount => S.PointerFree ? S.TouchCount : 0;

    public static Touch GetTouch(int index)
    {
        InputSystem s = S;
        if (!s.PointerFree) throw new ArgumentOutOfRangeException(nameof(index), index, "No free touch this frame: a control has the pointer.");
        return s.GetTouch(index);
    }
    public static DragInfo drag => S.Drag;
    public static SwipeInfo swipe => S.Swipe;

    /// <summary>The device's acceleration in g; (0, -1, 0) at rest.</summary>
    public static Vector3 acceleration => S.Acceleration;

    public static NetworkReachability internetReachability => S.InternetReachability;
}
