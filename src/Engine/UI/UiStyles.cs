using System.Numerics;
using Zidir.Engine.Core;
using Zidir.Engine.Rendering;

namespace Zidir.Engine.UI;

/// <summary>
/// How a text looks: its size in pixels per line, colour, face and alignment. A
/// <see cref="FitMin"/> above 0 makes it a fitted text, shrinking (down to that size) to stay
/// inside its rectangle.
/// </summary>
public readonly record struct TextStyle(float Size, Color Color, bool Bold = false, TextAnchor Align = TextAnchor.MiddleCenter, float FitMin = 0f)
{
    public TextStyle Sized(float size) => this with { Size = size };

    public TextStyle Aligned(TextAnchor align) => this with { Align = align };

    public TextStyle Coloured(Color color) => this with { Color = color };
}

/// <summary>
/// How an image looks: a sprite (none paints a plain rectangle of <see cref="Tint"/>) tinted
/// <see cref="Tint"/>, drawn 9-sliced or stretched.
/// </summary>
public readonly record struct PlateStyle(Sprite? Sprite, Color Tint, ImageType Type = ImageType.Sliced)
{
    /// <summary>A plain rectangle of <paramref name="color"/>.</summary>
    public static PlateStyle Flat(Color color) => new(null, color, ImageType.Simple);
}

/// <summary>
/// The ring round the control with the keyboard focus: a <see cref="Width"/> pixels wide line of
/// <see cref="Color"/>, <see cref="Gap"/> pixels outside the control's rectangle (kept inside
/// whatever clips the control, so a list's cell shows the whole ring too).
/// </summary>
public readonly record struct FocusRingStyle(Color Color, float Width, float Gap);

/// <summary>How a button looks: its plate and the look of its label.</summary>
public readonly record struct ButtonStyle(PlateStyle Plate, TextStyle Label)
{
    public ButtonStyle Sized(float labelSize) => this with { Label = Label.Sized(labelSize) };
}

/// <summary>
/// Where an element sits in its parent, in the terms of <see cref="RectTransform"/>: its anchors,
/// pivot, size (the size delta) and position from the anchors. Layout blocks keep these as named
/// values; <see cref="Apply"/> puts one on an element.
/// </summary>
public readonly record struct Placement(Vector2 AnchorMin, Vector2 AnchorMax, Vector2 Pivot, Vector2 Size, Vector2 Position)
{
    public static readonly Vector2 Middle = new(0.5f, 0.5f);

    /// <summary>Both anchors and the pivot at <paramref name="anchor"/>, <paramref name="size"/> big, <paramref name="position"/> from there.</summary>
    public static Placement At(Vector2 anchor, Vector2 size, Vector2 position = default) => new(anchor, anchor, anchor, size, position);

    /// <summary>Both anchors at <paramref name="anchor"/>, the pivot in the element's middle, so the element is centred there.</summary>
    public static Placement Centered(Vector2 anchor, Vector2 size, Vector2 position = default) => new(anchor, anchor, Middle, size, position);

    /// <summary>Fills the parent, inset by the given margins.</summary>
    public static Placement Fill(float left = 0f, float top = 0f, float right = 0f, float bottom = 0f) =>
        new(Vector2.Zero, Vector2.One, Middle, new Vector2(-(left + right), -(top + bottom)), new Vector2((left - right) * 0.5f, (bottom - top) * 0.5f));

    /// <summary>A strip across the parent's width (less <paramref name="inset"/> each side), <paramref name="height"/> tall, its middle <paramref name="y"/> above the parent's.</summary>
    public static Placement Band(float y, float height, float inset) =>
        new(new Vector2(0f, 0.5f), new Vector2(1f, 0.5f), Middle, new Vector2(-2f * inset, height), new Vector2(0f, y));

    /// <summary>The same placement <paramref name="position"/> from its anchors.</summary>
    public Placement Moved(Vector2 position) => this with { Position = position };

    public RectTransform Apply(RectTransform rt)
    {
        rt.anchorMin = AnchorMin;
        rt.anchorMax = AnchorMax;
        rt.pivot = Pivot;
        rt.sizeDelta = Size;
        rt.anchoredPosition = Position;
        return rt;
    }
}
