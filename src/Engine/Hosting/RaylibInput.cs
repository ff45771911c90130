using System.Numerics;
using Raylib_cs;
using Zidir.Engine.Core;
using Zidir.Engine.Input;
using EButton = Zidir.Engine.Input.GamepadButton;
using RButton = Raylib_cs.GamepadButton;

namespace Zidir.Engine.Hosting;

/// <summary>
/// The only place that calls Raylib's input functions: each frame it reads the keyboard, the
/// left mouse button (standing in for one touch) and the first gamepad into the input system.
/// The window polls its events several times a frame; after each poll this keeps whether the
/// button went down and how far the wheel turned, so a click shorter than a frame is still a
/// press (with its release) and no turn of the wheel is lost.
/// </summary>
internal sealed class RaylibInput : IInputSource
{
    const int Pad = 0;

    static readonly (Key Key, KeyboardKey Raylib)[] Keys = BuildKeys();

    static readonly (EButton Button, RButton Raylib)[] Buttons =
    [
        (EButton.A, RButton.RightFaceDown), (EButton.B, RButton.RightFaceRight),
        (EButton.X, RButton.RightFaceLeft), (EButton.Y, RButton.RightFaceUp),
        (EButton.LB, RButton.LeftTrigger1), (EButton.RB, RButton.RightTrigger1),
        (EButton.LT, RButton.LeftTrigger2), (EButton.RT, RButton.RightTrigger2),
        (EButton.Start, RButton.MiddleRight), (EButton.Back, RButton.MiddleLeft),
        (EButton.DPadUp, RButton.LeftFaceUp), (EButton.DPadDown, RButton.LeftFaceDown),
        (EButton.DPadLeft, RButton.LeftFaceLeft), (EButton.DPadRight, RButton.LeftFaceRight),
    ];

    bool pressedSinceRead;
    Vector2 wheelSinceRead;

    /// <summary>Feeds <paramref name="host"/>'s input from the window, mapping the letterboxed window to reference pixels.</summary>
    public static void Attach(EngineHost host, RaylibBackend backend)
    {
        var input = InputSystem.Of(host);
        var source = new RaylibInput();
        backend.Polled = source.AfterPoll;
        input.Source = source;
        ScreenState screen = host.Screen;
        input.WindowToReference = p => Letterbox.ToReference(p, new Vector2(screen.width, screen.height), screen.ReferenceSize);
    }

    void AfterPoll()
    {
        if (Raylib.IsMouseButtonPressed(MouseButton.Left)) pressedSinceRead = true;
        wheelSinceRead += Raylib.GetMouseWheelMoveV();
    }

    public void Read(InputSnapshot into)
    {
        foreach (var (key, raylib) in Keys) into.SetKey(key, Raylib.IsKeyDown(raylib));

        into.PointerPosition = Raylib.GetMousePosition();
        into.PointerHeld = Raylib.IsMouseButtonDown(MouseButton.Left);
        into.PointerPressed = pressedSinceRead;
        into.ScrollDelta = wheelSinceRead;
        pressedSinceRead = false;
        wheelSinceRead = Vector2.Zero;

        if (!Raylib.IsGamepadAvailable(Pad)) return;
        into.GamepadConnected = true;
        foreach (var (button, raylib) in Buttons) into.SetButton(button, Raylib.IsGamepadButtonDown(Pad, raylib));
        // Some pads report the triggers only as axes (resting at -1 or 0).
        if (Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftTrigger) > 0.5f) into.SetButton(EButton.LT, true);
        if (Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.RightTrigger) > 0.5f) into.SetButton(EButton.RT, true);
        // Raylib's y axis points down; ours points up.
        into.LeftStick = new Vector2(Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftX), -Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftY));
    }

    static (Key, KeyboardKey)[] BuildKeys()
    {
        var list = new List<(Key, KeyboardKey)>();
        for (int i = 0; i < 26; i++) list.Add((Key.A + i, KeyboardKey.A + i));
        for (int i = 0; i < 10; i++) list.Add((Key.Digit0 + i, KeyboardKey.Zero + i));
        list.Add((Key.Space, KeyboardKey.Space));
        list.Add((Key.Enter, KeyboardKey.Enter));
        list.Add((Key.Tab, KeyboardKey.Tab));
        list.Add((Key.Escape, KeyboardKey.Escape));
        list.Add((Key.UpArrow, KeyboardKey.Up));
        list.Add((Key.DownArrow, KeyboardKey.Down));
        list.Add((Key.LeftArrow, KeyboardKey.Left));
        list.Add((Key.RightArrow, KeyboardKey.Right));
        list.Add((Key.LeftShift, KeyboardKey.LeftShift));
        list.Add((Key.RightShift, KeyboardKey.RightShift));
        return [.. list];
    }
}
