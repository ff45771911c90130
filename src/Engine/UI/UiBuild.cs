using System.Numerics;
using Zidir.Engine.Core;
using Zidir.Engine.Rendering;

namespace Zidir.Engine.UI;

/// <summary>
/// The widgets screens and popups are built from: labels, fitted texts, images and panels, plate
/// buttons, icon buttons, switches and popup frames. Each takes where it goes (a
/// <see cref="Placement"/>) and how it looks (a style); the game's look lives in its theme, never here.
/// Texts never take the pointer; images do unless told otherwise.
/// </summary>
public static class UiBuild
{
    /// <summary>The name of a button's label and an icon button's icon.</summary>
    public const string LabelName = "Label", IconName = "Icon";

    /// <summary>A canvas, drawn above those of a lower <paramref name="order"/>.</summary>
    public static Canvas Canvas(string name, int order = 0)
    {
        Canvas canvas = global::Zidir.Engine.UI.Canvas.Create(name);
        canvas.sortingOrder = order;
        return canvas;
    }

    /// <summary>An empty element placed in <paramref name="parent"/>.</summary>
    public static RectTransform Rect(string name, Transform? parent, in Placement at) => at.Apply(RectTransform.Create(name, parent));

    // ---- texts ----

    /// <summary>Dresses a text on <paramref name="rt"/> in <paramref name="style"/>.</summary>
    public static Text Text(RectTransform rt, in TextStyle style, string text = "")
    {
        Text t = rt.gameObject.AddComponent<Text>();
        t.text = text;
        t.fontSize = style.Size;
        t.bold = style.Bold;
        t.color = style.Color;
        t.alignment = style.Align;
        if (style.FitMin > 0f)
        {
            t.resizeTextForBestFit = true;
            t.resizeTextMinSize = style.FitMin;
            t.resizeTextMaxSize = style.Size;
        }
        t.raycastTarget = false;
        return t;
    }

    /// <summary>A text element placed in <paramref name="parent"/>.</summary>
    public static Text Label(string name, Transform parent, in Placement at, in TextStyle style, string text = "") =>
        Text(Rect(name, parent, at), style, text);

    // ---- images ----

    /// <summary>Dresses an image on <paramref name="rt"/> in <paramref name="style"/>.</summary>
    public static Image Image(RectTransform rt, in PlateStyle style, bool raycast = true)
    {
        Image img = rt.gameObject.AddComponent<Image>();
        img.sprite = style.Sprite;
        img.type = style.Sprite == null ? ImageType.Simple : style.Type;
        img.color = style.Tint;
        img.raycastTarget = raycast;
        return img;
    }

    /// <summary>A panel: an element placed in <paramref name="parent"/> with its plate.</summary>
    public static RectTransform Panel(string name, Transform parent, in Placement at, in PlateStyle style, bool raycast = true)
    {
        RectTransform rt = Rect(name, parent, at);
        Image(rt, style, raycast);
        return rt;
    }

    /// <summary>An image filling <paramref name="parent"/>.</summary>
    public static Image FullImage(string name, Transform parent, in PlateStyle style, bool raycast = true) =>
        Image(Rect(name, parent, Placement.Fill()), style, raycast);

    /// <summary>A picture keeping its sprite's shape inside its rectangle; unless <paramref name="raycast"/>, it does not take the pointer.</summary>
    public static Image Picture(string name, Transform parent, in Placement at, Sprite? sprite = null, bool raycast = false)
    {
        Image img = Rect(name, parent, at).gameObject.AddComponent<Image>();
        img.sprite = sprite;
        img.preserveAspect = true;
        img.raycastTarget = raycast;
        return img;
    }

    // ---- controls ----

    /// <summary>
    /// A plate with a label across it. <paramref name="onClick"/> runs when it is pressed; with
    /// <paramref name="playsClick"/> the button plays the UI's click sound first, for a handler
    /// that plays none itself.
    /// </summary>
    public static Button Button(string name, Transform parent, in Placement at, in ButtonStyle style, string label, Action? onClick = null, bool playsClick = false)
    {
        RectTransform rt = Rect(name, parent, at);
        Button button = Pressable(rt, Image(rt, style.Plate), onClick, playsClick);
        Text(Rect(LabelName, rt.transform, Placement.Fill()), style.Label, label);
        return button;
    }

    /// <summary>A plate with an icon (<paramref name="iconScale"/> of the plate's size) in its middle.</summary>
    public static Button IconButton(string name, Transform parent, in Placement at, in PlateStyle plate, Sprite icon, float iconScale, Action? onClick = null, bool playsClick = false)
    {
        RectTransform rt = Rect(name, parent, at);
        Button button = Pressable(rt, Image(rt, plate), onClick, playsClick);
        Picture(IconName, rt.transform, Placement.Centered(Placement.Middle, at.Size * iconScale), icon);
        return button;
    }

    /// <summary>
    /// A switch: a picture that is its own button; its handler shows the state by giving the
    /// returned image the on or off sprite.
    /// </summary>
    public static Image Switch(string name, Transform parent, in Placement at, Action? onClick, Sprite? sprite = null, bool playsClick = false)
    {
        RectTransform rt = Rect(name, parent, at);
        Image img = rt.gameObject.AddComponent<Image>();
        img.sprite = sprite;
        img.preserveAspect = true;
        Pressable(rt, img, onClick, playsClick);
        return img;
    }

    /// <summary>
    /// A popup's frame: <paramref name="root"/> fills <paramref name="parent"/> with the backdrop
    /// (which takes the presses meant for what lies under it) and holds the panel, which is returned.
    /// </summary>
    public static RectTransform PopupFrame(string name, Transform parent, in PlateStyle backdrop, string panelName, in Placement panelAt, in PlateStyle panel, out RectTransform root)
    {
        root = Rect(name, parent, Placement.Fill());
        Image(root, backdrop);
        return Panel(panelName, root.transform, panelAt, panel);
    }

    // A button on rt whose state tints target; the click sound, when asked for, comes before the handler.
    static Button Pressable(RectTransform rt, Graphic target, Action? onClick, bool playsClick)
    {
        Button button = rt.gameObject.AddComponent<Button>();
        button.targetGraphic = target;
        if (playsClick)
        {
            EngineHost host = rt.host;
            button.onClick.AddListener(() => UISystem.Of(host).PlayClick());
        }
        if (onClick != null) button.onClick.AddListener(onClick);
        return button;
    }
}
