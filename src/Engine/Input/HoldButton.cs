using Zidir.Engine.Core;

namespace Zidir.Engine.Input;

/// <summary>
/// The logic of an on-screen button that acts while held (fire, move). A press inside its area
/// holds it until the pointer is released, wherever the pointer goes meanwhile; the keys and
/// gamepad buttons of <see cref="action"/>, when set, hold it too. The state is updated before any
/// Update of the frame runs.
/// </summary>
public sealed class HoldButton : PointerControl
{
    /// <summary>An action of the controls table that holds the button as well (e.g. "Shoot"), or null.</summary>
    public string? action;

    public bool isHeld { get; private set; }

    /// <summary>The button went down this frame.</summary>
    public bool wentDown { get; private set; }

    /// <summary>The button was let go this frame.</summary>
    public bool wentUp { get; private set; }

    protected override void Tick(InputSystem inputSystem)
    {
        bool held = HeldByPointer || (action != null && inputSystem.GetButton(action));
        // A tap quicker than a frame goes down and up in this one.
        bool tap = TappedByPointer && !isHeld && !held;
        wentDown = held && !isHeld || tap;
        wentUp = !held && isHeld || tap;
        isHeld = held;
    }

    protected override void Release()
    {
        wentDown = false;
        wentUp = isHeld;
        isHeld = false;
    }
}
