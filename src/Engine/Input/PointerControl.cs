using System.Numerics;
using Zidir.Engine.Core;

namespace Zidir.Engine.Input;

/// <summary>
/// An on-screen control that a press inside its area takes hold of (a hold button, a joystick).
/// It registers with the input while live, keeps the pointer captured while it is held, and lets
/// go of everything when disabled. The state is updated before any Update of the frame runs.
/// </summary>
public abstract class PointerControl : Component, IInputControl
{
    /// <summary>Whether a reference-pixel point lies on the control; null: the pointer never takes it.</summary>
    public Func<Vector2, bool>? HitTest;

    InputSystem? input;

    /// <summary>The pointer pressed the control and has not been released yet.</summary>
    protected bool HeldByPointer { get; private set; }

    /// <summary>The pointer pressed the control and was released in this same frame (a quick tap).</summary>
    protected bool TappedByPointer { get; private set; }

    protected internal override void OnEnable()
    {
        input = InputSystem.Of(host);
        input.AddControl(this);
    }

    protected internal override void OnDisable()
    {
        input?.RemoveControl(this);
        HeldByPointer = TappedByPointer = false;
        Release();
    }

    void IInputControl.Tick(InputSystem inputSystem)
    {
        TappedByPointer = false;
        bool taken = false;
        if (!HeldByPointer && HitTest != null && inputSystem.PointerDown && HitTest(inputSystem.PointerPosition))
            HeldByPointer = taken = inputSystem.TryCapturePointer(this);
        if (HeldByPointer && !inputSystem.PointerHeld)
        {
            HeldByPointer = false;
            TappedByPointer = taken;
        }
        Tick(inputSystem);
    }

    void IInputControl.Release()
    {
        HeldByPointer = TappedByPointer = false;
        Release();
    }

    /// <summary>Updates the control's state for this frame (the pointer hold is already known).</summary>
    protected abstract void Tick(InputSystem inputSystem);

    /// <summary>Drops the control's state: disabled, or the input was blocked.</summary>
    protected abstract void Release();
}
