using System.Numerics;
using Zidir.Engine.Core;

namespace Zidir.Engine.Input;

/// <summary>
/// The logic of an on-screen button that acts while held (fire, move). A press inside its area
/// holds it until the pointer is released, wherever the pointer goes meanwhile; the keys and
/// gamepad buttons of <see cref="action"/>, when set, hold it too. The state is updated before any
/// Update of the frame runs.
/// </summary>
public sealed class HoldButton : Component, IInputControl
{
    /// <summary>Whether a reference-pixel point lies on the button; null: the pointer never presses it.</summary>
    public Func<Vector2, bool>? HitTest;

    /// <summary>An action of the controls table that holds the button as well (e.g. "Shoot"), or null.</summary>
    public string? action;

    InputSystem? input;
    bool byPointer;

    public bool isHeld { get; private set; }

    /// <summary>The button went down this frame.</summary>
    public bool wentDown { get; private set; }

    /// <summary>The button was let go this frame.</summary>
    public bool wentUp { get; private set; }

    protected internal override void OnEnable()
    {
        input = InputSystem.Of(host);
        input.AddControl(this);
    }

    protected internal override void OnDisable()
    {
        input?.RemoveControl(this);
        ((IInputControl)this).Release();
    }

    void IInputControl.Tick(InputSystem inputSystem)
    {
        if (!byPointer && HitTest != null && inputSystem.PointerDown && HitTest(inputSystem.PointerPosition))
            byPointer = inputSystem.TryCapturePointer(this);
        if (byPointer && !inputSystem.PointerHeld) byPointer = false;

        bool held = byPointer || (action != null && inputSystem.GetButton(action));
        wentDown = held && !isHeld;
        wentUp = !held && isHeld;
        isHeld = held;
    }

    void IInputControl.Release()
    {
        byPointer = false;
        wentDown = false;
        wentUp = isHeld;
        isHeld = false;
    }
}
