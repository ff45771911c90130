using System.Numerics;
using Zidir.Engine.Core;
using Zidir.Engine.Rendering;

namespace Zidir.Engine.UI;

/// <summary>
/// The root of a UI: a screen renderer (sorting layer "UI", above the world) covering the whole
/// reference screen (720x1280 portrait, 1280x720 landscape), letterboxed with it by the window.
/// Everything below it is drawn in hierarchy order, depth first (a child above its parent, a
/// later sibling above an earlier one), and the popup layer last of all. Several canvases stack by
/// sorting layer and order like other renderers. A canvas inside another canvas is just part of
/// the outer one.
/// </summary>
public sealed class Canvas : Renderer
{
    PopupLayer? popupLayer;
    CanvasPass? pass;

    public Canvas() : base(RenderSpace.Screen, SortingLayers.UI) { }

    /// <summary>Makes a root object named <paramref name="name"/> with a canvas.</summary>
    public static Canvas Create(string name = "Canvas") => RectTransform.Create(name).gameObject.AddComponent<Canvas>();

    /// <summary>Whether keys and gamepad move the focus among this canvas's selectables (switch off for a HUD during play).</summary>
    public bool navigation = true;

    /// <summary>The size the canvas lays out in: the screen's reference size.</summary>
    public Vector2 referenceSize => host.Screen.ReferenceSize;

    public RectTransform rectTransform => GetComponent<RectTransform>() ?? AddComponent<RectTransform>();

    /// <summary>The layer above this canvas's content where popups show (made on first use).</summary>
    public PopupLayer popups
    {
        get
        {
            if (popupLayer is { IsAlive: true } p && p.transform.parent == transform) return p;
            RectTransform rt = RectTransform.Create("Popups", transform).Stretch();
            return popupLayer = rt.gameObject.AddComponent<PopupLayer>();
        }
    }

    /// <summary>The popup layer if one was made.</summary>
    internal PopupLayer? popupLayerIfAny => popupLayer is { IsAlive: true } p && p.transform.parent == transform ? p : null;

    internal CanvasPass Pass => pass is { } p && ReferenceEquals(p.canvas, this) ? p : pass = new CanvasPass(this);

    /// <summary>True unless a canvas above it in the hierarchy draws it.</summary>
    internal bool isRoot
    {
        get
        {
            for (Transform? t = transform.parent; t != null; t = t.parent)
                if (t.gameObject.GetComponent<Canvas>() != null) return false;
            return true;
        }
    }

    /// <summary>Keeps registration order among canvases for ties in sorting.</summary>
    internal int serial;

    protected internal override void Awake() => _ = rectTransform;

    protected internal override void OnEnable() => UISystem.Of(host).Add(this);

    protected internal override void OnDisable() => UISystem.Of(host).Remove(this);

    protected internal override void Draw(IGraphics g, in RenderView view)
    {
        if (!isRoot) return;
        UISystem ui = UISystem.Of(host);
        Pass.Run(g, ui.FocusHighlightTarget, ui.focusRing);
    }
}
