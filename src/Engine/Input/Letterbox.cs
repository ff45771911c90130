using System.Numerics;

namespace Zidir.Engine.Input;

/// <summary>
/// The window shows the reference-size frame scaled to fit, centred, with bars on the sides that
/// do not fit. This maps a window pixel back to the reference pixel under it.
/// </summary>
public static class Letterbox
{
    public static Vector2 ToReference(Vector2 window, Vector2 windowSize, Vector2 reference)
    {
        if (windowSize.X <= 0 || windowSize.Y <= 0 || reference.X <= 0 || reference.Y <= 0) return window;
        float scale = MathF.Min(windowSize.X / reference.X, windowSize.Y / reference.Y);
        Vector2 offset = (windowSize - reference * scale) / 2f;
        return (window - offset) / scale;
    }
}
