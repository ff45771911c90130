using System.Numerics;
using Zidir.Engine.Core;
using Zidir.Engine.Rendering;

namespace Zidir.Engine.UI;

/// <summary>
/// One walk over a canvas's tree, depth first in hierarchy order with the popup layer last: it
/// places every element, then either draws it (with the canvas groups' alpha, the masks' clips
/// and, over everything, the focus ring) or lists, in drawing order, the raycast targets the
/// pointer can hit (clipped by the masks, leaving out the branches of groups that do not block
/// raycasts) and the selectables with the place in that order each comes at. A target that covers
/// the whole canvas (a popup's backdrop, a blocker) is a floor: what was drawn before it can be
/// neither pressed nor focused. Allocation free once its lists have grown.
/// </summary>
internal sealed class CanvasPass
{
    public struct Target
    {
        public Graphic graphic;
        public Rect rect;
    }

    public struct Focusable
    {
        public Selectable selectable;
        public Rect rect;

        /// <summary>The part of <see cref="rect"/> inside what clips it (a list's viewport).</summary>
        public Rect visible;

        /// <summary>How many targets were listed before it, its own graphic included.</summary>
        public int order;

        /// <summary>Its row in the reading order (set when the focus candidates are sorted).</summary>
        public int row;
    }

    enum Level { Root, Popups, Inner }

    public readonly Canvas canvas;
    readonly List<Shadow> effects = new();
    Target[] targets = new Target[32];
    Focusable[] focusables = new Focusable[16];
    IGraphics? g;
    Selectable? highlight;
    FocusRingStyle ring;
    Rect ringRect, ringClip;
    bool ringFound;

    public CanvasPass(Canvas canvas) => this.canvas = canvas;

    public int targetCount { get; private set; }
    public int focusableCount { get; private set; }
    public ReadOnlySpan<Target> Targets => targets.AsSpan(0, targetCount);
    public ReadOnlySpan<Focusable> Focusables => focusables.AsSpan(0, focusableCount);

    /// <summary>The index of the last target that covers the whole canvas (-1: none); nothing listed before it can be reached.</summary>
    public int floor { get; private set; } = -1;

    /// <summary>Lists the raycast targets and selectables as the tree stands now.</summary>
    public void Build() => Run(null, null, default);

    /// <summary>Draws the tree onto <paramref name="graphics"/>, then the focus ring round <paramref name="focused"/> when it is on this canvas.</summary>
    public void Run(IGraphics? graphics, Selectable? focused, in FocusRingStyle focusRing)
    {
        g = graphics;
        highlight = focused;
        ring = focusRing;
        ringFound = false;
        if (g == null)
        {
            targetCount = 0;
            focusableCount = 0;
            floor = -1;
        }
        Vector2 screen = canvas.referenceSize;
        var root = UINode.Root(screen);
        Walk(canvas.transform, root, 1f, true, new Rect(0f, 0f, screen.X, screen.Y), Level.Root);
        // The ring goes over everything, as plain on a list's cell as on a button: outside the
        // control, but inside what clips it.
        if (g != null && ringFound)
        {
            Rect r = ringRect.Expand(ring.Gap).Intersect(ringClip);
            if (r.width > 0f && r.height > 0f) g.DrawRect(r, ring.Width, ring.Color);
        }
        g = null;
        highlight = null;
    }

    void Walk(Transform t, in UINode parent, float alpha, bool blocks, Rect clip, Level level)
    {
        GameObject go = t.gameObject;
        if (!go.activeInHierarchy) return;

        RectTransform? rt = null;
        Graphic? graphic = null;
        CanvasGroup? group = null;
        Selectable? selectable = null;
        bool rectMask = false;
        Mask? mask = null;
        effects.Clear();
        List<Component> parts = go.ComponentList;
        for (int i = 0; i < parts.Count; i++)
        {
            Component c = parts[i];
            if (c is RectTransform r) { rt = r; continue; }
            if (!c.isActiveAndEnabled) continue;
            switch (c)
            {
                case Graphic gr: graphic ??= gr; break;
                case CanvasGroup cg: group ??= cg; break;
                case Selectable s: selectable ??= s; break;
                case Mask m: mask ??= m; break;
                case RectMask2D: rectMask = true; break;
                case Shadow e: effects.Add(e); break;
            }
        }

        UINode node = level == Level.Root || rt == null ? parent : parent.Child(rt);
        Rect rect = node.screenRect;
        if (group != null)
        {
            alpha = group.ignoreParentGroups ? group.alpha : alpha * group.alpha;
            blocks = group.ignoreParentGroups ? group.blocksRaycasts : blocks && group.blocksRaycasts;
        }

        if (graphic != null)
        {
            if (g != null)
            {
                bool hidden = mask is { showMaskGraphic: false };
                if (!hidden && alpha > 0f && (!graphic.staysInRect || rect.Overlaps(clip))) graphic.Render(g, rect, node.scale, alpha, effects);
            }
            else if (graphic.raycastTarget && blocks)
            {
                Rect hit = rect.Intersect(clip);
                if (hit.width > 0f && hit.height > 0f) AddTarget(graphic, hit);
            }
        }
        if (selectable != null)
        {
            if (g == null) AddFocusable(selectable, rect, rect.Intersect(clip));
            else if (selectable == highlight)
            {
                ringFound = true;
                ringRect = rect;
                ringClip = clip;
            }
        }

        bool clips = rectMask || mask != null;
        Rect inner = clips ? clip.Intersect(rect) : clip;
        if (clips) g?.PushClip(inner);

        List<Transform> kids = t.ChildList;
        Transform? popups = level == Level.Root ? canvas.popupLayerIfAny?.transform : null;
        for (int i = 0; i < kids.Count; i++)
        {
            Transform kid = kids[i];
            if (kid == popups) continue;
            Walk(kid, node, alpha, blocks, inner, Level.Inner);
        }
        if (popups != null) Walk(popups, node, alpha, blocks, inner, Level.Popups);

        if (clips) g?.PopClip();
    }

    void AddTarget(Graphic graphic, Rect rect)
    {
        if (targetCount == targets.Length) Array.Resize(ref targets, targetCount * 2);
        Vector2 screen = canvas.referenceSize;
        if (rect.x <= 0.5f && rect.y <= 0.5f && rect.xMax >= screen.X - 0.5f && rect.yMax >= screen.Y - 0.5f) floor = targetCount;
        targets[targetCount++] = new Target { graphic = graphic, rect = rect };
    }

    void AddFocusable(Selectable s, Rect rect, Rect visible)
    {
        if (focusableCount == focusables.Length) Array.Resize(ref focusables, focusableCount * 2);
        focusables[focusableCount++] = new Focusable { selectable = s, rect = rect, visible = visible, order = targetCount };
    }

    /// <summary>The top-most target under <paramref name="screen"/>, or null.</summary>
    public Graphic? Raycast(Vector2 screen)
    {
        for (int i = targetCount - 1; i >= 0; i--)
        {
            ref Target t = ref targets[i];
            if (t.rect.Contains(screen) && t.graphic.isActiveAndEnabled && t.graphic.Raycast(screen, t.rect)) return t.graphic;
        }
        return null;
    }
}
