/*
 * Supplies the palette and small factory methods that the gun simulator's popups are composed
 * from. Larger widgets are made of smaller ones: PlateButton and IconButton place a rectangle with
 * Centered, paint it with Plate, then add a Label or an Icon on top. Texts and icons are made to
 * ignore clicks so that the button beneath receives them. Nothing is remembered between calls;
 * each factory creates its objects under the given parent and returns the part a caller goes on to
 * adjust.
 */
using System.Numerics;
using Zidir.Engine.Core;
using Zidir.Engine.Rendering;
using Zidir.Engine.UI;
using Zidir.GunSim;

namespace Zidir.Scenes;

/// <summary>The gun simulator's colours and the widgets its screens and popups are built from.</summary>
static class GunSimWidgets
{
    public static readonly Color Backdrop = Color.FromBytes(18, 22, 30);
    /// <summary>
    /// Doubles as the dark text colour on the gold button of the settings popup.
    /// </summary>
    public static readonly Color Panel = Color.FromBytes(34, 40, 54);
    public static readonly Color Gold = new(1f, 0.82f, 0.25f);
    public static readonly Color Pale = new(0.92f, 0.94f, 0.97f);
    public static readonly Color FireTint = new(0.82f, 0.2f, 0.16f);
    public static readonly Color ButtonTint = new(0.2f, 0.5f, 0.85f);
    /// <summary>
    /// Black at 0.6 opacity, so what lies behind keeps 40 percent of its brightness.
    /// </summary>
    public static readonly Color Dim = new(0f, 0f, 0f, 0.6f);
    public static readonly Color CloseTint = new(0.4f, 0.44f, 0.52f);
    public static readonly Color OfferTint = new(0.22f, 0.72f, 0.38f);

    /// <summary>
    /// Serves both as an anchor, the middle of the parent, and as a pivot, the middle of the
    /// rectangle itself.
    /// </summary>
    public static readonly Vector2 Center = new(0.5f, 0.5f);

    /// <summary>A rectangle filling <paramref name="parent"/>, painted <paramref name="color"/>.</summary>
    public static RectTransform Full(string name, Transform parent, Color color)
    {
        RectTransform rt = RectTransform.Create(name, parent).Stretch();
        rt.gameObject.AddComponent<Image>().color = color;
        return rt;
    }

    /// <summary>Centred on <paramref name="anchor"/> of the parent, <paramref name="size"/> big.</summary>
    public static RectTransform Centered(RectTransform rt, Vector2 anchor, Vector2 size)
    {
        rt.Place(anchor, size);
        // With the pivot in the middle, the rectangle's centre and not a corner or edge lands on
        // the anchor. The same rectangle is returned so calls can be nested.
        rt.pivot = Center;
        return rt;
    }

    /// <summary>A text centred on <paramref name="anchor"/>; texts never take clicks.</summary>
    public static Text Label(string name, Transform parent, Vector2 anchor, Vector2 size, string text, float fontSize, Color color, bool bold = false, TextAnchor align = TextAnchor.MiddleCenter)
    {
        Text t = SceneUi.Label(name, parent, anchor, size, text, fontSize, color, bold);
        t.alignment = align;
        // The box stays centred even when the text is aligned left. A 340-wide label anchored at
        // 0.33 of a 620 panel therefore starts at 34.6.
        t.rectTransform.pivot = Center;
        t.raycastTarget = false;
        return t;
    }

    /// <summary>
    /// Forwards the rectangle's transform. Defaults come from the overload a call binds to, so they
    /// must be kept equal in both.
    /// </summary>
    public static Text Label(string name, RectTransform parent, Vector2 anchor, Vector2 size, string text, float fontSize, Color color, bool bold = false, TextAnchor align = TextAnchor.MiddleCenter) =>
        Label(name, parent.transform, anchor, size, text, fontSize, color, bold, align);

    /// <summary>The rounded plate, tinted, on <paramref name="rt"/>.</summary>
    public static Image Plate(RectTransform rt, Color tint)
    {
        Image plate = rt.gameObject.AddComponent<Image>();
        plate.sprite = GunSimArt.Plate;
        // Slicing stretches the middle and keeps the corners' size, so one sprite suits every
        // plate.
        plate.type = ImageType.Sliced;
        plate.color = tint;
        return plate;
    }

    /// <summary>A plate with a label, centred on <paramref name="anchor"/>.</summary>
    public static Button PlateButton(string name, Transform parent, Vector2 anchor, Vector2 size, string label, Color tint, float fontSize = 36f, Color? labelColor = null)
    {
        RectTransform rt = Centered(RectTransform.Create(name, parent), anchor, size);
        Button button = rt.gameObject.AddComponent<Button>();
        button.targetGraphic = Plate(rt, tint);
        // Stretching afterwards replaces the fixed size, so the text area follows the plate. The
        // colour parameter is nullable because Color.white is not a compile-time constant and
        // cannot be a default value.
        Label("Label", rt.transform, Center, size, label, fontSize, labelColor ?? Color.white, bold: true).rectTransform.Stretch();
        return button;
    }

    public static Button PlateButton(string name, RectTransform parent, Vector2 anchor, Vector2 size, string label, Color tint, float fontSize = 36f, Color? labelColor = null) =>
        PlateButton(name, parent.transform, anchor, size, label, tint, fontSize, labelColor);

    /// <summary>A square plate with a white icon, centred at <paramref name="position"/> from <paramref name="anchor"/>.</summary>
    public static Button IconButton(string name, Transform parent, Vector2 anchor, Vector2 position, GunIcon icon, Color tint, float size = 84f)
    {
        RectTransform rt = Centered(RectTransform.Create(name, parent), anchor, new Vector2(size, size));
        // Set after Centered, so the offset runs from the anchor to the middle of the button.
        rt.anchoredPosition = position;
        Button button = rt.gameObject.AddComponent<Button>();
        button.targetGraphic = Plate(rt, tint);
        // At the default size of 84 the icon is 58.8, leaving a border of 12.6 on each side.
        Icon("Icon", rt.transform, icon, size * 0.7f);
        return button;
    }

    public static Image Icon(string name, Transform parent, GunIcon icon, float size)
    {
        RectTransform rt = Centered(RectTransform.Create(name, parent), Center, new Vector2(size, size));
        Image img = rt.gameObject.AddComponent<Image>();
        img.sprite = GunSimIcons.Get(icon);
        img.preserveAspect = true;
        // Otherwise the icon would catch clicks meant for the plate under it.
        img.raycastTarget = false;
        return img;
    }
}
