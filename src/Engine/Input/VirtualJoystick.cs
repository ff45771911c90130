using System.Numerics;
using Zidir.Engine.Core;

namespace Zidir.Engine.Input;

/// <summary>
/// The logic of an on-screen joystick. A press inside its area (<see cref="HitTest"/>, reference
/// pixels) takes the pointer; while held, the knob follows it up to <see cref="radius"/> pixels
/// from <see cref="center"/>. Without the pointer the "Horizontal" and "Vertical" axes of the
/// keys, d-pad and stick drive it. Either way the direction is kept inside the unit circle, so
/// each axis stays in -1..1. The widget that draws it reads <see cref="KnobOffset"/>. With
/// <see cref="feedsAxes"/> the pointer's steering also reaches <see cref="Input.GetAxis"/> (the
/// keys there are the input's own, so they count once).
/// </summary>
public sealed class VirtualJoystick : PointerControl
{
    /// <summary>The centre of the knob's travel, in reference pixels.</summary>
    public Vector2 center;

    /// <summary>How far the knob travels, in reference pixels.</summary>
    public float radius = 100f;

    /// <summary>Keys, d-pad and stick move the joystick when the pointer does not.</summary>
    public bool useKeysAndStick = true;

    /// <summary>While the pointer steers it, the joystick's direction adds to the "Horizontal" and "Vertical" axes.</summary>
    public bool feedsAxes;

    /// <summary>-1 (left) .. 1 (right).</summary>
    public float Horizontal { get; private set; }

    /// <summary>-1 (down) .. 1 (up).</summary>
    public float Vertical { get; private set; }

    public Vector2 Direction => new(Horizontal, Vertical);

    /// <summary>The knob's offset from <see cref="center"/> in reference pixels (y down), for drawing.</summary>
    public Vector2 KnobOffset => new(Horizontal * radius, -Vertical * radius);

    /// <summary>The pointer is steering the joystick.</summary>
    public bool IsDragging => HeldByPointer;

    protected override void Tick(InputSystem inputSystem)
    {
        Vector2 dir = Vector2.Zero;
        if (IsDragging)
        {
            Vector2 offset = inputSystem.PointerPosition - center;
            float r = MathF.Max(radius, 1e-3f);
            dir = new Vector2(offset.X / r, -offset.Y / r);
        }
        else if (useKeysAndStick)
            dir = new Vector2(inputSystem.GetAxis("Horizontal"), inputSystem.GetAxis("Vertical"));

        float len = dir.Length();
        if (len > 1f) dir /= len;
        Horizontal = dir.X;
        Vertical = dir.Y;
        if (feedsAxes && IsDragging) inputSystem.AddScreenStick(dir);
    }

    protected override void Release()
    {
        Horizontal = Vertical = 0f;
    }
}
