using System.Numerics;

namespace Zidir.Engine.Hosting;

/// <summary>Where a window goes when it changes shape: about the same middle, wholly on its monitor.</summary>
internal static class WindowPlacement
{
    /// <summary>
    /// The top-left corner for a window of <paramref name="newSize"/> that was <paramref name="oldSize"/>
    /// at <paramref name="oldPosition"/>: its middle stays put where the monitor (top-left
    /// <paramref name="monitorPosition"/>, <paramref name="monitorSize"/>) leaves room, and it is
    /// pushed inside the monitor otherwise. A window larger than its monitor keeps its top-left corner on it.
    /// </summary>
    public static Vector2 Reshaped(Vector2 oldPosition, Vector2 oldSize, Vector2 newSize, Vector2 monitorPosition, Vector2 monitorSize)
    {
        Vector2 wanted = oldPosition + (oldSize - newSize) / 2f;
        return new Vector2(
            Inside(wanted.X, newSize.X, monitorPosition.X, monitorSize.X),
            Inside(wanted.Y, newSize.Y, monitorPosition.Y, monitorSize.Y));
    }

    static float Inside(float at, float size, float start, float length) =>
        MathF.Round(MathF.Max(start, MathF.Min(at, start + length - size)));
}
