using System.Numerics;
using Zidir.Engine.Core;

namespace Zidir.Engine.UI;

public enum SelectionState { Normal, Highlighted, Pressed, Selected, Disabled }

/// <summary>A direction the keyboard or gamepad moves the focus in; Next and Previous follow the reading order (Tab, Shift+Tab).</summary>
public enum NavigationDirection { None, Up, Down, Left, Right, Next, Previous }

/// <summary>The colours a selectable's target graphic is tinted with in each state, and how fast it changes.</summary>
public record struct ColorBlock(Color normalColor, Color highlightedColor, Color pressedColor, Color selectedColor, Color disabledColor,
    float colorMultiplier = 1f, float fadeDuration = 0.1f)
{
    public static readonly ColorBlock defaultColorBlock = new(
        Color.white, new Color(0.96f, 0.96f, 0.96f), new Color(0.78f, 0.78f, 0.78f),
        new Color(0.96f, 0.96f, 0.96f), new Color(0.78f, 0.78f, 0.78f, 0.5f));

    public readonly Color this[SelectionState s] => s switch
    {
        SelectionState.Highlighted => highlightedColor,
        SelectionState.Pressed => pressedColor,
        SelectionState.Selected => selectedColor,
        SelectionState.Disabled => disabledColor,
        _ => normalColor,
    };
}

/// <summary>
/// A control the player can press or focus: it tracks the pointer over it and pressing it, tints
/// its <see cref="targetGraphic"/> by state (fading in real time, so it works while the game is
/// paused), and takes part in keyboard and gamepad focus. It reacts only while
/// <see cref="IsInteractable"/>: its own flag and every canvas group above it allow it.
/// </summary>
public abstract class Selectable : UIBehaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    bool interactableSelf = true;
    Color tint = Color.white;
    bool tintKnown;

    /// <summary>The graphic tinted by state; the graphic on the same object unless set.</summary>
    public Graphic? targetGraphic;

    public ColorBlock colors = ColorBlock.defaultColorBlock;

    /// <summary>Whether states tint the target graphic.</summary>
    public bool colorTransition = true;

    public bool interactable
    {
        get => interactableSelf;
        set => interactableSelf = value;
    }

    protected bool isPointerInside { get; private set; }
    protected bool isPointerDown { get; private set; }

    public bool IsInteractable() => interactableSelf && CanvasGroup.AllowsInteraction(transform);

    /// <summary>Whether this has the keyboard focus.</summary>
    public bool isSelected => UISystem.Of(host).selected == this;

    /// <summary>Gives this the keyboard focus (and shows it).</summary>
    public void Select() => UISystem.Of(host).SetSelected(this, visible: true);

    public SelectionState currentSelectionState
    {
        get
        {
            if (!IsInteractable()) return SelectionState.Disabled;
            if (isPointerDown && isPointerInside) return SelectionState.Pressed;
            UISystem ui = UISystem.Of(host);
            if (ui.selected == this && ui.focusVisible) return SelectionState.Selected;
            if (isPointerInside) return SelectionState.Highlighted;
            return SelectionState.Normal;
        }
    }

    protected internal override void Awake()
    {
        base.Awake();
        targetGraphic ??= GetComponent<Graphic>();
    }

    protected internal override void OnDisable()
    {
        isPointerInside = isPointerDown = false;
        tintKnown = false;
        if (targetGraphic is { IsAlive: true } g) g.stateTint = Color.white;
    }

    protected internal override void Update() => ApplyTint(host.Time.unscaledDeltaTime);

    void ApplyTint(float dt)
    {
        if (targetGraphic is not { IsAlive: true } g) return;
        if (!colorTransition)
        {
            g.stateTint = Color.white;
            return;
        }
        Color want = colors[currentSelectionState] * colors.colorMultiplier;
        if (!tintKnown || colors.fadeDuration <= 0f) tint = want;
        else tint = Color.Lerp(tint, want, MathF.Min(1f, dt / colors.fadeDuration));
        tintKnown = true;
        g.stateTint = tint;
    }

    public virtual void OnPointerDown(PointerEventData e) => isPointerDown = true;
    public virtual void OnPointerUp(PointerEventData e) => isPointerDown = false;
    public virtual void OnPointerEnter(PointerEventData e) => isPointerInside = true;
    public virtual void OnPointerExit(PointerEventData e) => isPointerInside = false;

    /// <summary>Lets the focused control use a direction itself (a slider along its axis); true when it did.</summary>
    protected internal virtual bool Navigate(NavigationDirection direction) => false;

    /// <summary>The centre of the element on the screen.</summary>
    internal Vector2 screenCenter => rectTransform.screenRect.center;
}
