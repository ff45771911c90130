using System.Numerics;

namespace Zidir.Engine.Input;

/// <summary>
/// The desktop stand-in for a phone's accelerometer, in units of g: a phone lying still reads
/// (0, -1, 0); a shake (the shake action, or a quick shake of the mouse) adds +3 g on x for
/// exactly the frame it happens in.
/// </summary>
public sealed class Accelerometer
{
    public static readonly Vector3 AtRest = new(0f, -1f, 0f);
    public static readonly Vector3 Jolt = new(3f, 0f, 0f);

    public Vector3 Value { get; private set; } = AtRest;

    public void Update(bool shakeThisFrame) => Value = shakeThisFrame ? AtRest + Jolt : AtRest;
}

/// <summary>
/// Sees a quick shake of the mouse: the pointer, not held, turning back and forth horizontally
/// <see cref="Reversals"/> times within <see cref="Window"/> seconds, each stroke at least
/// <see cref="MinStroke"/> pixels long. One shake is reported once; the next needs fresh strokes.
/// </summary>
public sealed class MouseShakeDetector
{
    public int Reversals { get; set; } = 3;
    public float Window { get; set; } = 0.6f;
    public float MinStroke { get; set; } = 40f;

    readonly double[] turns = new double[8];
    int turnCount;
    int direction;
    float stroke;

    /// <summary>One frame's horizontal movement; true in the frame the shake is recognised.</summary>
    public bool Update(float dx, bool pointerHeld, double now)
    {
        if (pointerHeld) { Reset(); return false; }
        int dir = dx > 0.5f ? 1 : dx < -0.5f ? -1 : 0;
        if (dir == 0) return false;
        if (dir == direction)
        {
            stroke += MathF.Abs(dx);
            return false;
        }
        bool counted = direction != 0 && stroke >= MinStroke;
        direction = dir;
        stroke = MathF.Abs(dx);
        if (!counted) return false;

        DropOlderThan(now - Window);
        if (turnCount == turns.Length) DropFirst();
        turns[turnCount++] = now;
        if (turnCount < Reversals) return false;
        Reset();
        return true;
    }

    void DropOlderThan(double cutoff)
    {
        while (turnCount > 0 && turns[0] < cutoff) DropFirst();
    }

    void DropFirst()
    {
        Array.Copy(turns, 1, turns, 0, turnCount - 1);
        turnCount--;
    }

    void Reset()
    {
        turnCount = 0;
        direction = 0;
        stroke = 0f;
    }
}
