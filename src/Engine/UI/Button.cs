namespace Zidir.Engine.UI;

/// <summary>
/// A push button: <see cref="onClick"/> runs when the pointer goes down and comes up on it (not
/// when the press left it first or turned into a drag), and on Enter, Space or gamepad A while
/// it has the focus. <see cref="onPointerDown"/> and <see cref="onPointerUp"/> report the press
/// itself. A button that is not interactable does none of this.
/// </summary>
public sealed class Button : Selectable, IPointerClickHandler, ISubmitHandler
{
    UIEvent? click, down, up;

    public UIEvent onClick => UIEvents.Own(ref click, this);
    public UIEvent onPointerDown => UIEvents.Own(ref down, this);
    public UIEvent onPointerUp => UIEvents.Own(ref up, this);

    public override void OnPointerDown(PointerEventData e)
    {
        base.OnPointerDown(e);
        if (IsInteractable()) UIEvents.Fire(down, this);
    }

    public override void OnPointerUp(PointerEventData e)
    {
        base.OnPointerUp(e);
        if (IsInteractable()) UIEvents.Fire(up, this);
    }

    public void OnPointerClick(PointerEventData e) => Press();

    public void OnSubmit() => Press();

    void Press()
    {
        if (isActiveAndEnabled && IsInteractable()) UIEvents.Fire(click, this);
    }
}
