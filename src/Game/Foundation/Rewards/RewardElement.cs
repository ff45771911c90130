using System.Globalization;
using System.Numerics;
using Zidir.Art;
using Zidir.Engine.Core;
using Zidir.Engine.Rendering;
using Zidir.Engine.UI;
using Zidir.Foundation.Utilities;

namespace Zidir.Foundation.Rewards;

/// <summary>One reward cell: the reward type's picture and, when the cell has a value text, its amount.</summary>
public sealed class RewardElement : Component
{
    public Image? icon;
    public Text? value;

    /// <summary>
    /// Shows <paramref name="data"/>: the icon takes the type's picture (a type without one, such as
    /// Stamina, hides the icon) and the value text reads the amount with thousands separators
    /// ("12,500"), the same on every machine. <paramref name="isBonus"/> changes nothing.
    /// </summary>
    public void SetInformation(RewardData data, bool isBonus)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (icon != null)
        {
            icon.sprite = GameResourcesUtils.GetRewardImage(data.type);
            icon.enabled = icon.sprite != null;
        }
        if (value != null) value.text = data.value.ToString("n0", CultureInfo.InvariantCulture);
    }

    /// <summary>A drawn cell of <paramref name="size"/> under <paramref name="parent"/>: a frame, the icon above and the amount below.</summary>
    public static RewardElement Create(Transform parent, Vector2 size)
    {
        RectTransform root = RectTransform.Create("RewardElement", parent);
        root.sizeDelta = size;
        Image frame = root.gameObject.AddComponent<Image>();
        frame.sprite = ThemeArt.Cell;
        frame.type = ImageType.Sliced;
        frame.color = Theme.Cell;
        frame.raycastTarget = false;

        RectTransform iconRt = RectTransform.Create("Icon", root.transform).Stretch(12f, 10f, 12f, 34f);
        Image image = iconRt.gameObject.AddComponent<Image>();
        image.preserveAspect = true;
        image.raycastTarget = false;

        RectTransform valueRt = RectTransform.Create("Value", root.transform);
        valueRt.anchorMin = new Vector2(0f, 0f);
        valueRt.anchorMax = new Vector2(1f, 0f);
        valueRt.pivot = new Vector2(0.5f, 0f);
        valueRt.sizeDelta = new Vector2(-8f, 30f);
        valueRt.anchoredPosition = new Vector2(0f, 4f);
        Text amount = valueRt.gameObject.AddComponent<Text>();
        amount.fontSize = 22f;
        amount.bold = true;
        amount.alignment = TextAnchor.MiddleCenter;
        amount.color = Theme.Pale;
        amount.horizontalOverflow = HorizontalWrapMode.Overflow;

        RewardElement cell = root.gameObject.AddComponent<RewardElement>();
        cell.icon = image;
        cell.value = amount;
        return cell;
    }
}
