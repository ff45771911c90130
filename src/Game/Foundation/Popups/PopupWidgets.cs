using System.Numerics;
using Zidir.Engine.Core;
using Zidir.Engine.Rendering;
using Zidir.Engine.UI;

namespace Zidir.Foundation.Popups;

/// <summary>Small builders for the popup service's panels, texts and buttons.</summary>
static class PopupWidgets
{
    static readonly Vector2 Center = new(0.5f, 0.5f);

    public static RectTransform Panel(string name, Transform parent, Vector2 size)
    {
        RectTransform rt = RectTransform.Create(name, parent).Place(Center, size);
        Image image = rt.gameObject.AddComponent<Image>();
        image.sprite = PopupArt.Panel;
        image.type = ImageType.Sliced;
        image.color = PopupArt.PanelTint;
        return rt;
    }

    /// <summary>A text across <paramref name="parent"/>'s width, <paramref name="height"/> tall, its centre <paramref name="y"/> above the parent's centre.</summary>
    public static Text Label(string name, Transform parent, float y, float height, float fontSize, Color color, bool bold = false)
    {
        RectTransform rt = RectTransform.Create(name, parent);
        rt.anchorMin = new Vector2(0f, 0.5f);
        rt.anchorMax = new Vector2(1f, 0.5f);
        rt.sizeDelta = new Vector2(-48f, height);
        rt.anchoredPosition = new Vector2(0f, y);
        return FittedText(rt, fontSize, color, bold);
    }

    /// <summary>A centred text on <paramref name="rt"/> that shrinks (down to 14) to fit, <paramref name="fontSize"/> at most.</summary>
    public static Text FittedText(RectTransform rt, float fontSize, Color color, bool bold)
    {
        Text text = rt.gameObject.AddComponent<Text>();
        text.fontSize = fontSize;
        text.resizeTextForBestFit = true;
        text.resizeTextMinSize = 14f;
        text.resizeTextMaxSize = fontSize;
        text.bold = bold;
        text.color = color;
        text.alignment = TextAnchor.MiddleCenter;
        return text;
    }

    /// <summary>A tinted button plate with a label, centred at <paramref name="position"/> from the parent's centre.</summary>
    public static Button Button(string name, Transform parent, Vector2 position, Vector2 size, string label, Color tint, Action onClick)
    {
        RectTransform rt = RectTransform.Create(name, parent).Place(Center, size, position);
        Image plate = rt.gameObject.AddComponent<Image>();
        plate.sprite = PopupArt.Button;
        plate.type = ImageType.Sliced;
        plate.color = tint;
        Button button = rt.gameObject.AddComponent<Button>();
        button.onClick.AddListener(onClick);

        RectTransform labelRt = RectTransform.Create("Label", rt.transform).Stretch();
        Text text = labelRt.gameObject.AddComponent<Text>();
        text.text = label;
        text.fontSize = 26f;
        text.bold = true;
        text.color = Color.white;
        text.alignment = TextAnchor.MiddleCenter;
        return button;
    }
}
