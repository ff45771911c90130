using System.Numerics;
using Zidir.Engine.Core;
using Zidir.Engine.Rendering;

namespace Zidir.Engine.UI;

/// <summary>
/// One walk over a canvas's tree, depth first in hierarchy order with the popup layer last: it
/// places every element, then either draws it (with the canvas groups' alpha, the masks' clips
/// and the focus highlight) or lists, in drawing order, the raycast targets the pointer can hit
/// (clipped by the masks, leaving out the branches of groups that do not block raycasts) and
/// the selectables with the screen or popup each belongs to. Allocation free once its lists
/// have grown.
/// </summary>
internal sealed class CanvasPass
{
    /// <summary>The scopes of popups start here; a direct child of the canvas has its index as its scope.</summary>
    public const int PopupScope = 1 << 20;

    public struct Target
    {
        public Graphic graphic;
        public Rect rect;
    }

    public struct Focusable
    {
        public Selectable selectable;
        public Rect rect;
        public int scope;
    }

    enum Level { Root, Popups, Inner }

    public readonly Canvas canvas;
    readonly List<Shadow> effects = new();
    Target[] targets = new Target[32];
    Focusable[] focusables = new Focusable[16];
    IGraphics? g;
    Selectable? highlight;
    Color highlightColor;

    public CanvasPass(Canvas canvas) => this.canvas = canvas;

    public int targetCount { get; private set; }
    public int focusableCount { get; private set; }
    public ReadOnlySpan<Target> Targets => targets.AsSpan(0, targetCount);
    public ReadOnlySpan<Focusable> Focusables => focusables.AsSpan(0, focusableCount);

    /// <summary>The scope of the top-most modal popup's blocker (-1: none); focus stays in scopes above it.</summary>
    public int modalFloor { get; private set; } = -1;

    /// <summary>Lists the raycast targets and selectables as the tree stands now.</summary>
    public void Build() => Run(null, null, default);

    /// <summary>Draws the tree onto <paramref name="graphics"/>, outlining <paramref name="focused"/> when it is on this canvas.</summary>
    public void Run(IGraphics? graphics, Selectable? focused, Color focusColor)
    {
        g = graphics;
        highlight = focused;
        highlightColor = focusColor;
        if (g == null)
        {
            targetCount = 0;
            focusableCount = 0;
            modalFloor = -1;
        }
        Vector2 screen = canvas.referenceSize;
        var root = UINode.Root(screen);
        Walk(canvas.transform, root, 1f, true, new Rect(0f, 0f, screen.X, screen.Y), 0, Level.Root);
        g = null;
        highlight = null;
    }

    void Walk(Transform t, in UINode parent, float alpha, bool blocks, Rect clip, int scope, Level level)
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
        if (selectable != null && g == null) AddFocusable(selectable, rect, scope);

        bool clips = rectMask || mask != null;
        Rect inner = clips ? clip.Intersect(rect) : clip;
        if (clips) g?.PushClip(inner);

        List<Transform> kids = t.ChildList;
        Transform? popups = level == Level.Root ? canvas.popupLayerIfAny?.transform : null;
        PopupLayer? layer = level == Level.Popups ? go.GetComponent<PopupLayer>() : null;
        for (int i = 0; i < kids.Count; i++)
        {
            Transform kid = kids[i];
            if (kid == popups) continue;
            int kidScope = level switch
            {
                Level.Root => i,
                Level.Popups => PopupScope + 1 + i,
                _ => scope,
            };
            if (layer != null && g == null && kid.gameObject.activeInHierarchy && layer.IsBlocker(kid.gameObject)) modalFloor = kidScope;
            Walk(kid, node, alpha, blocks, inner, kidScope, Level.Inner);
        }
        if (popups != null) Walk(popups, node, alpha, blocks, inner, PopupScope, Level.Popups);

        if (clips) g?.PopClip();
        if (g != null && selectable != null && selectable == highlight)
            g.DrawRect(rect.Expand(4f), 3f, highlightColor);
    }

    void AddTarget(Graphic graphic, Rect rect)
    {
        if (targetCount == targets.Length) Array.Resize(ref targets, targetCount * 2);
        targets[targetCount++] = new Target { graphic = graphic, rect = rect };
    }

    void AddFocusable(Selectable s, Rect rect, int scope)
    {
        if (focusableCount == focusables.Length) Array.Resize(ref focusables, focusableCount * 2);
        focusables[focusableCount++] = new Focusable { selectable = s, rect = rect, scope = scope };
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
