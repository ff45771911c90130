using System.Globalization;
using System.Numerics;
using Zidir.Art;
using Zidir.Engine.Core;
using Zidir.Engine.Rendering;
using Zidir.Engine.UI;

namespace Zidir.Menus.Widgets;

/// <summary>
/// One figure of the currency rows (the header's, the booster popup's): a dark rounded plate with
/// the currency's icon over its left end and the amount right-aligned on it; and the one way amounts
/// are written ("n0", invariant).
/// </summary>
public static class CurrencyFigure
{
    /// <summary>The icon is this much of the plate's height, and reaches this far past its left edge.</summary>
    const float IconScale = 1.25f, IconOverhang = 10f;

    const float TextInsetRight = 14f;

    public static readonly Color PlateTint = new(0.05f, 0.07f, 0.11f, 0.82f);

    /// <summary>The amount's look on the plate.</summary>
    public static readonly TextStyle Amount = new(Theme.LabelSize, Theme.White, Bold: true, Align: TextAnchor.MiddleRight, FitMin: 16f);

    /// <summary>Builds the figure at <paramref name="at"/> in <paramref name="parent"/>; returns the amount's text.</summary>
    public static Text Build(string name, Transform parent, in Placement at, Sprite? icon)
    {
        RectTransform plate = UiBuild.Panel(name, parent, at, new PlateStyle(ThemeArt.Button, PlateTint), raycast: false);
        float h = at.Size.Y;
        float iconSize = h * IconScale;
        UiBuild.Picture("Icon", plate.transform,
            Placement.Centered(new Vector2(0f, 0.5f), new Vector2(iconSize, iconSize), new Vector2(iconSize * 0.5f - IconOverhang, 0f)), icon);
        return UiBuild.Label("Amount", plate.transform, Placement.Fill(iconSize - IconOverhang + 4f, 0f, TextInsetRight, 0f), Amount, "0");
    }

    /// <summary>An amount as the figures show it: thousands grouped, no decimals ("12,500").</summary>
    public static string Format(int amount) => amount.ToString("n0", CultureInfo.InvariantCulture);

    /// <summary>Where a figure's text sits on the screen (reference pixels): the point its change text rises from.</summary>
    public static Vector2 ScreenPoint(Text text) => text.rectTransform.screenRect.center;
}
