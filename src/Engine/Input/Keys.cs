namespace Zidir.Engine.Input;

/// <summary>The keyboard keys the game reads: letters, digits, arrows and a few specials.</summary>
public enum Key
{
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Digit0, Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9,
    Space, Enter, Tab, Escape,
    UpArrow, DownArrow, LeftArrow, RightArrow,
    LeftShift, RightShift,
}

/// <summary>The buttons of a standard gamepad, by their common labels.</summary>
public enum GamepadButton
{
    A, B, X, Y,
    /// <summary>Left and right bumpers (shoulder buttons).</summary>
    LB, RB,
    /// <summary>Left and right triggers.</summary>
    LT, RT,
    Start, Back,
    DPadUp, DPadDown, DPadLeft, DPadRight,
}
