using System.Numerics;

namespace Zidir.Engine.Input;

public enum DragPhase
{
    /// <summary>No drag this frame.</summary>
    None,
    /// <summary>The pointer, held, has just moved past the drag threshold.</summary>
    Began,
    /// <summary>A drag goes on (the pointer may not have moved this frame).</summary>
    Dragging,
    /// <summary>The pointer was released, ending the drag.</summary>
    Ended,
}

/// <summary>The pointer's drag in this frame, in reference pixels (y down).</summary>
public readonly record struct DragInfo(DragPhase Phase, Vector2 Start, Vector2 Position, Vector2 Delta)
{
    public bool Active => Phase is DragPhase.Began or DragPhase.Dragging;

    /// <summary>How far the pointer is from where it went down.</summary>
    public Vector2 Total => Position - Start;
}

/// <summary>Directions as the player sees them: Up is toward the top of the screen.</summary>
public enum SwipeDirection { None, Left, Right, Up, Down }

/// <summary>A quick stroke that ended this frame; <see cref="Direction"/> is None in every other frame.</summary>
public readonly record struct SwipeInfo(SwipeDirection Direction, Vector2 Vector, float Speed)
{
    public static readonly SwipeInfo None = new(SwipeDirection.None, Vector2.Zero, 0f);
}

/// <summary>
/// Turns the pointer's held state and position into drags and swipes. A drag begins once the held
/// pointer has moved <see cref="DragThreshold"/> pixels from where it went down; a swipe is a
/// release after a stroke of at least <see cref="SwipeMinDistance"/> pixels made at
/// <see cref="SwipeMinSpeed"/> pixels per second or faster, press to release.
/// </summary>
public sealed class GestureTracker
{
    public float DragThreshold { get; set; } = 10f;
    public float SwipeMinDistance { get; set; } = 80f;
    public float SwipeMinSpeed { get; set; } = 800f;

    bool pressed, dragging;
    Vector2 start;
    double pressTime;

    public DragInfo Drag { get; private set; }
    public SwipeInfo Swipe { get; private set; } = SwipeInfo.None;

    /// <summary>One frame: the pointer went down, is held or went up at <paramref name="position"/>, at real time <paramref name="now"/>.</summary>
    public void Update(bool down, bool held, bool up, Vector2 position, Vector2 delta, double now)
    {
        Swipe = SwipeInfo.None;
        if (down)
        {
            pressed = true;
            dragging = false;
            start = position;
            pressTime = now;
        }
        if (pressed && held)
        {
            if (!dragging && Vector2.Distance(position, start) >= DragThreshold)
            {
                dragging = true;
                Drag = new DragInfo(DragPhase.Began, start, position, delta);
            }
            else Drag = dragging ? new DragInfo(DragPhase.Dragging, start, position, delta) : default;
            return;
        }
        if (pressed && up)
        {
            Drag = dragging ? new DragInfo(DragPhase.Ended, start, position, delta) : default;
            Swipe = Classify(position - start, (float)(now - pressTime));
        }
        else Drag = default;
        pressed = dragging = false;
    }

    /// <summary>Forgets a press in progress (input was blocked).</summary>
    public void Cancel()
    {
        pressed = dragging = false;
        Drag = default;
        Swipe = SwipeInfo.None;
    }

    SwipeInfo Classify(Vector2 stroke, float seconds)
    {
        float distance = stroke.Length();
        if (distance < SwipeMinDistance) return SwipeInfo.None;
        float speed = distance / MathF.Max(seconds, 1e-3f);
        if (speed < SwipeMinSpeed) return SwipeInfo.None;
        SwipeDirection dir = MathF.Abs(stroke.X) >= MathF.Abs(stroke.Y)
            ? (stroke.X > 0 ? SwipeDirection.Right : SwipeDirection.Left)
            : (stroke.Y > 0 ? SwipeDirection.Down : SwipeDirection.Up);
        return new SwipeInfo(dir, stroke, speed);
    }
}
