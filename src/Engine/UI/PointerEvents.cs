using System.Numerics;
using Zidir.Engine.Core;

namespace Zidir.Engine.UI;

/// <summary>
/// The pointer as the UI sees it during one event. One object is reused for every event, so keep
/// the values, not the object. Positions are reference pixels, y down.
/// </summary>
public sealed class PointerEventData
{
    public Vector2 position { get; internal set; }

    /// <summary>The movement since the last frame.</summary>
    public Vector2 delta { get; internal set; }

    /// <summary>Where the pointer went down.</summary>
    public Vector2 pressPosition { get; internal set; }

    /// <summary>The mouse wheel this frame (y positive away from the user).</summary>
    public Vector2 scrollDelta { get; internal set; }

    /// <summary>The top-most raycast target under the pointer.</summary>
    public Graphic? hit { get; internal set; }

    /// <summary>The component that took the press (it gets the pointer up).</summary>
    public Component? pointerPress { get; internal set; }

    /// <summary>The component being dragged.</summary>
    public Component? pointerDrag { get; internal set; }

    public bool dragging { get; internal set; }

    /// <summary>A release can still click (the press has not turned into a drag of something else).</summary>
    public bool eligibleForClick { get; internal set; }

    /// <summary>Whether the drag starts only after the pointer has moved the drag threshold; a handler may clear it as the press begins.</summary>
    public bool useDragThreshold { get; set; } = true;
}

public interface IPointerEnterHandler { void OnPointerEnter(PointerEventData e); }
public interface IPointerExitHandler { void OnPointerExit(PointerEventData e); }
public interface IPointerDownHandler { void OnPointerDown(PointerEventData e); }
public interface IPointerUpHandler { void OnPointerUp(PointerEventData e); }

/// <summary>A release over the same handler that took the press, without a drag of something else in between.</summary>
public interface IPointerClickHandler { void OnPointerClick(PointerEventData e); }

/// <summary>Told as a press begins on it or below it, before any drag; may clear <see cref="PointerEventData.useDragThreshold"/>.</summary>
public interface IInitializePotentialDragHandler { void OnInitializePotentialDrag(PointerEventData e); }

public interface IBeginDragHandler { void OnBeginDrag(PointerEventData e); }
public interface IDragHandler { void OnDrag(PointerEventData e); }
public interface IEndDragHandler { void OnEndDrag(PointerEventData e); }
public interface IScrollHandler { void OnScroll(PointerEventData e); }

/// <summary>Enter, Space or the gamepad's A while this selectable has the focus.</summary>
public interface ISubmitHandler { void OnSubmit(); }
