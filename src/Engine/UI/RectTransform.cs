using System.Numerics;
using Zidir.Engine.Core;
using Zidir.Engine.Rendering;

namespace Zidir.Engine.UI;

/// <summary>
/// The placement of a UI element inside its parent's rectangle, in reference pixels. As in the
/// usual UI model the values are y-up: anchor (0, 0) is the parent's bottom-left corner, (1, 1)
/// its top-right, and a positive <see cref="anchoredPosition"/>.Y moves up. The anchors mark two
/// points of the parent's rectangle; <see cref="sizeDelta"/> is how much bigger the element is
/// than the space between them, and the <see cref="pivot"/> (a fraction of the element's own
/// size) sits <see cref="anchoredPosition"/> away from the point the pivot picks between the
/// anchors. The transform's local scale (x and y) scales the element and its children about the
/// pivot; rotation is not applied to UI. An object without a RectTransform takes its parent's
/// rectangle. A root <see cref="Canvas"/>'s rectangle is the whole screen.
/// </summary>
public sealed class RectTransform : Component
{
    public Vector2 anchorMin = new(0.5f, 0.5f);
    public Vector2 anchorMax = new(0.5f, 0.5f);
    public Vector2 pivot = new(0.5f, 0.5f);
    public Vector2 anchoredPosition;
    public Vector2 sizeDelta = new(100f, 100f);

    /// <summary>Makes an object named <paramref name="name"/> with a RectTransform under <paramref name="parent"/> (local placement kept).</summary>
    public static RectTransform Create(string name, Transform? parent = null)
    {
        var go = new GameObject(name);
        if (parent != null) go.transform.SetParent(parent, false);
        return go.AddComponent<RectTransform>();
    }

    /// <summary>The lower-left corner's offset from the lower-left anchor.</summary>
    public Vector2 offsetMin
    {
        get => anchoredPosition - sizeDelta * pivot;
        set
        {
            Vector2 max = offsetMax;
            sizeDelta = max - value;
            anchoredPosition = value + sizeDelta * pivot;
        }
    }

    /// <summary>The upper-right corner's offset from the upper-right anchor.</summary>
    public Vector2 offsetMax
    {
        get => anchoredPosition + sizeDelta * (Vector2.One - pivot);
        set
        {
            Vector2 min = offsetMin;
            sizeDelta = value - min;
            anchoredPosition = min + sizeDelta * pivot;
        }
    }

    /// <summary>Both anchors at <paramref name="anchor"/>, the pivot there too, the element <paramref name="size"/> big at <paramref name="position"/>.</summary>
    public RectTransform Place(Vector2 anchor, Vector2 size, Vector2 position = default)
    {
        anchorMin = anchorMax = pivot = anchor;
        sizeDelta = size;
        anchoredPosition = position;
        return this;
    }

    /// <summary>Fills the parent, inset by the given margins (pixels).</summary>
    public RectTransform Stretch(float left = 0f, float top = 0f, float right = 0f, float bottom = 0f)
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        pivot = new Vector2(0.5f, 0.5f);
        sizeDelta = new Vector2(-(left + right), -(top + bottom));
        anchoredPosition = new Vector2((left - right) * 0.5f, (bottom - top) * 0.5f);
        return this;
    }

    /// <summary>The element's rectangle in its own space: pivot at the origin, y up, unscaled.</summary>
    public Rect rect
    {
        get
        {
            UINode n = Resolve();
            return new Rect(-n.pivot.X * n.size.X, -n.pivot.Y * n.size.Y, n.size.X, n.size.Y);
        }
    }

    /// <summary>The element's width and height, unscaled.</summary>
    public Vector2 size => Resolve().size;

    /// <summary>Where the element is on the screen: reference pixels, top-left origin, y down, scales applied.</summary>
    public Rect screenRect => Resolve().screenRect;

    /// <summary>Sets the width (<paramref name="horizontal"/>) or height to <paramref name="value"/> for the current anchors.</summary>
    public void SetSizeWithCurrentAnchors(bool horizontal, float value)
    {
        Vector2 parent = ParentNode().size;
        if (horizontal) sizeDelta.X = value - parent.X * (anchorMax.X - anchorMin.X);
        else sizeDelta.Y = value - parent.Y * (anchorMax.Y - anchorMin.Y);
    }

    /// <summary>A screen point (reference pixels) in this element's space (pivot origin, y up).</summary>
    public Vector2 ScreenToLocalPoint(Vector2 screen) => Resolve().ScreenToLocal(screen);

    public Vector2 LocalToScreenPoint(Vector2 local) => Resolve().LocalToScreen(local);

    public bool ContainsScreenPoint(Vector2 screen) => screenRect.Contains(screen);

    /// <summary>Moves the element (its anchored position) so that its pivot lands on <paramref name="screen"/>; floating labels over world objects use this.</summary>
    public void MovePivotTo(Vector2 screen)
    {
        UINode parent = ParentNode();
        Vector2 local = parent.ScreenToLocal(screen);
        anchoredPosition = local - parent.PivotOf(this);
    }

    /// <summary>The nearest ancestor with a RectTransform, if any.</summary>
    public RectTransform? parentRect
    {
        get
        {
            for (Transform? t = transform.parent; t != null; t = t.parent)
                if (t.gameObject.GetComponent<RectTransform>() is { } r) return r;
            return null;
        }
    }

    /// <summary>The root canvas this element is drawn on, if any.</summary>
    public Canvas? canvas
    {
        get
        {
            Canvas? found = null;
            for (Transform? t = transform; t != null; t = t.parent)
                if (t.gameObject.GetComponent<Canvas>() is { } c) found = c;
            return found;
        }
    }

    // ---- resolution ----

    /// <summary>This element's placement, worked out from the root canvas (or the screen) down.</summary>
    internal UINode Resolve()
    {
        if (IsRootCanvas()) return UINode.Root(host.Screen.ReferenceSize);
        return ParentNode().Child(this);
    }

    UINode ParentNode() => parentRect is { } p ? p.Resolve() : UINode.Root(host.Screen.ReferenceSize);

    bool IsRootCanvas()
    {
        if (gameObject.GetComponent<Canvas>() == null) return false;
        for (Transform? t = transform.parent; t != null; t = t.parent)
            if (t.gameObject.GetComponent<Canvas>() != null) return false;
        return true;
    }
}

/// <summary>
/// Where one element is on the screen: the screen position of its pivot, the product of the scales
/// above and including it, its unscaled size and its pivot. Local points are y-up from the pivot;
/// screen points are reference pixels, y down.
/// </summary>
internal readonly record struct UINode(Vector2 origin, Vector2 scale, Vector2 size, Vector2 pivot)
{
    public static UINode Root(Vector2 screen) => new(screen * 0.5f, Vector2.One, screen, new Vector2(0.5f, 0.5f));

    public Vector2 LocalToScreen(Vector2 local) => origin + new Vector2(local.X * scale.X, -local.Y * scale.Y);

    public Vector2 ScreenToLocal(Vector2 screen) =>
        new(Div(screen.X - origin.X, scale.X), -Div(screen.Y - origin.Y, scale.Y));

    static float Div(float a, float b) => MathF.Abs(b) < 1e-8f ? 0f : a / b;

    public Rect screenRect
    {
        get
        {
            float w = size.X * scale.X, h = size.Y * scale.Y;
            float x0 = origin.X - pivot.X * w, y0 = origin.Y - (1f - pivot.Y) * h;
            float x1 = x0 + w, y1 = y0 + h;
            return Rect.MinMaxRect(MathF.Min(x0, x1), MathF.Min(y0, y1), MathF.Max(x0, x1), MathF.Max(y0, y1));
        }
    }

    /// <summary>Where <paramref name="rt"/>'s pivot would be, in this (its parent's) space, with a zero anchored position.</summary>
    public Vector2 PivotOf(RectTransform rt)
    {
        Vector2 min = -pivot * size;
        Vector2 aMin = min + rt.anchorMin * size, aMax = min + rt.anchorMax * size;
        return aMin + (aMax - aMin) * rt.pivot;
    }

    /// <summary>The placement of <paramref name="rt"/> inside this element.</summary>
    public UINode Child(RectTransform rt)
    {
        Vector2 min = -pivot * size;
        Vector2 aMin = min + rt.anchorMin * size, aMax = min + rt.anchorMax * size;
        Vector2 childSize = aMax - aMin + rt.sizeDelta;
        Vector2 local = aMin + (aMax - aMin) * rt.pivot + rt.anchoredPosition;
        Vector3 s = rt.transform.localScale;
        return new UINode(LocalToScreen(local), scale * new Vector2(s.X, s.Y), childSize, rt.pivot);
    }
}
