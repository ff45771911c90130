using System.Numerics;
using Zidir.Engine.Core;
using Zidir.Engine.Rendering;

namespace Zidir.Engine.UI;

public enum SliderDirection { LeftToRight, RightToLeft, BottomToTop, TopToBottom }

/// <summary>
/// A value between <see cref="minValue"/> and <see cref="maxValue"/> set by dragging: pressing
/// the track jumps the handle there, pressing the handle keeps the grip; it follows the pointer at
/// once, without a drag threshold. With the focus, the arrows (or d-pad) along its axis step it
/// (by 1 for whole numbers, else a tenth of the range). <see cref="fillRect"/> and
/// <see cref="handleRect"/> are placed by their anchors to show the value; the handle moves
/// within its parent's rectangle, which is also the track the pointer is measured on.
/// </summary>
public sealed class Slider : Selectable, IInitializePotentialDragHandler, IDragHandler
{
    float min, max = 1f, current;
    bool whole;
    SliderDirection dir;
    Vector2 grip;
    UIEvent<float>? changed;

    public RectTransform? fillRect;
    public RectTransform? handleRect;

    public UIEvent<float> onValueChanged => UIEvents.Own(ref changed, this);

    public SliderDirection direction
    {
        get => dir;
        set
        {
            dir = value;
            UpdateVisuals();
        }
    }

    public float minValue
    {
        get => min;
        set
        {
            min = value;
            Set(current, notify: true);
            UpdateVisuals();
        }
    }

    public float maxValue
    {
        get => max;
        set
        {
            max = value;
            Set(current, notify: true);
            UpdateVisuals();
        }
    }

    /// <summary>Values are rounded to whole numbers.</summary>
    public bool wholeNumbers
    {
        get => whole;
        set
        {
            whole = value;
            Set(current, notify: true);
            UpdateVisuals();
        }
    }

    public float value
    {
        get => current;
        set => Set(value, notify: true);
    }

    public void SetValueWithoutNotify(float v) => Set(v, notify: false);

    /// <summary>The value as a fraction of the range, 0..1.</summary>
    public float normalizedValue
    {
        get => Mathf.Approximately(min, max) ? 0f : Mathf.InverseLerp(min, max, current);
        set => this.value = min + (max - min) * Mathf.Clamp01(value);
    }

    bool Horizontal => dir is SliderDirection.LeftToRight or SliderDirection.RightToLeft;
    bool Reversed => dir is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    float Clamp(float v)
    {
        float lo = MathF.Min(min, max), hi = MathF.Max(min, max);
        v = Math.Clamp(v, lo, hi);
        return whole ? MathF.Round(v) : v;
    }

    void Set(float v, bool notify)
    {
        v = Clamp(v);
        if (v == current) return;
        current = v;
        UpdateVisuals();
        if (notify) UIEvents.Fire(changed, this, current);
    }

    protected internal override void Awake()
    {
        base.Awake();
        UpdateVisuals();
    }

    /// <summary>Puts the fill and the handle where the value says.</summary>
    void UpdateVisuals()
    {
        float n = normalizedValue;
        int axis = Horizontal ? 0 : 1;
        if (fillRect is { IsAlive: true } fill)
        {
            Vector2 lo = Vector2.Zero, hi = Vector2.One;
            if (Reversed) Put(ref lo, axis, 1f - n);
            else Put(ref hi, axis, n);
            fill.anchorMin = lo;
            fill.anchorMax = hi;
        }
        if (handleRect is { IsAlive: true } handle)
        {
            Vector2 lo = Vector2.Zero, hi = Vector2.One;
            float at = Reversed ? 1f - n : n;
            Put(ref lo, axis, at);
            Put(ref hi, axis, at);
            handle.anchorMin = lo;
            handle.anchorMax = hi;
        }

        static void Put(ref Vector2 v, int axis, float x)
        {
            if (axis == 0) v.X = x;
            else v.Y = x;
        }
    }

    RectTransform Track => handleRect?.parentRect ?? fillRect?.parentRect ?? rectTransform;

    public void OnInitializePotentialDrag(PointerEventData e) => e.useDragThreshold = false;

    public override void OnPointerDown(PointerEventData e)
    {
        base.OnPointerDown(e);
        if (!IsInteractable()) return;
        grip = Vector2.Zero;
        if (handleRect is { IsAlive: true } h && h.gameObject.activeInHierarchy && h.screenRect is var hr && hr.Contains(e.position))
            grip = e.position - hr.center;
        else DragTo(e.position);
    }

    public void OnDrag(PointerEventData e)
    {
        if (IsInteractable()) DragTo(e.position);
    }

    void DragTo(Vector2 screen)
    {
        Rect track = Track.screenRect;
        Vector2 p = screen - grip;
        float t = Horizontal
            ? (track.width > 0f ? (p.X - track.x) / track.width : 0f)
            : (track.height > 0f ? (track.yMax - p.Y) / track.height : 0f);
        normalizedValue = Reversed ? 1f - t : t;
    }

    protected internal override bool Navigate(NavigationDirection d)
    {
        if (!IsInteractable()) return false;
        int sign = (Horizontal, d) switch
        {
            (true, NavigationDirection.Right) or (false, NavigationDirection.Up) => 1,
            (true, NavigationDirection.Left) or (false, NavigationDirection.Down) => -1,
            _ => 0,
        };
        if (sign == 0) return false;
        if (Reversed) sign = -sign;
        float step = whole ? 1f : (max - min) * 0.1f;
        value = current + sign * step;
        return true;
    }
}
