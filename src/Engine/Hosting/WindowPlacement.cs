using System.Numerics;

namespace Zidir.Engine.Hosting;

/// <summary>
/// How big a window is and where it goes when it opens or changes shape: scaled down to fit its
/// monitor, about the same middle, wholly on the monitor.
/// </summary>
internal static class WindowPlacement
{
    /// <summary>What the monitor keeps beside a window: its title bar and borders, and a desktop's panel.</summary>
    public static readonly Vector2 FrameRoom = new(16f, 80f);

    /// <summary>
    /// The size for a window that asks for <paramref name="wanted"/> on a monitor of
    /// <paramref name="monitorSize"/>: the asked size when it fits beside <see cref="FrameRoom"/>, else
    /// that size scaled down, its shape kept (whole pixels, never larger than the room), so the
    /// frame drawn into it is letterboxed as before, only smaller. The room is never less than
    /// half the monitor. A monitor that gives no size leaves the asked size.
    /// </summary>
    public static Vector2 Fitted(Vector2 wanted, Vector2 monitorSize)
    {
        if (monitorSize.X <= 0f || monitorSize.Y <= 0f || wanted.X <= 0f || wanted.Y <= 0f) return wanted;
        Vector2 room = Vector2.Max(monitorSize - FrameRoom, monitorSize / 2f);
        float scale = MathF.Min(room.X / wanted.X, room.Y / wanted.Y);
        if (scale >= 1f) return wanted;
        return new Vector2(MathF.Max(1f, MathF.Floor(wanted.X * scale)), MathF.Max(1f, MathF.Floor(wanted.Y * scale)));
    }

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
