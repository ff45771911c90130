using System.Numerics;
using Zidir.Engine.Audio;
using Zidir.Engine.Core;
using Zidir.Engine.Rendering;
using Zidir.Engine.UI;
using Zidir.Foundation.Popups;

namespace Zidir.Scenes;

/// <summary>Small builders the front-door scenes share: a canvas, labels, buttons and the camera with its listener.</summary>
static class SceneUi
{
    public static Canvas Canvas(string name, int order = 0)
    {
        Canvas canvas = Engine.UI.Canvas.Create(name);
        canvas.sortingOrder = order;
        return canvas;
    }

    /// <summary>A text centred at <paramref name="anchor"/> (0..1 of the parent), <paramref name="size"/> big.</summary>
    public static Text Label(string name, Transform parent, Vector2 anchor, Vector2 size, string text, float fontSize, Color color, bool bold = false)
    {
        RectTransform rt = RectTransform.Create(name, parent).Place(anchor, size);
        Text label = rt.gameObject.AddComponent<Text>();
        label.text = text;
        label.fontSize = fontSize;
        label.bold = bold;
        label.color = color;
        label.alignment = TextAnchor.MiddleCenter;
        return label;
    }

    /// <summary>A tinted plate with a label, centred at <paramref name="anchor"/> of the parent.</summary>
    public static Button Button(string name, Transform parent, Vector2 anchor, Vector2 size, string label, Color tint, float fontSize = 40f)
    {
        RectTransform rt = RectTransform.Create(name, parent).Place(anchor, size);
        Image plate = rt.gameObject.AddComponent<Image>();
        plate.sprite = PopupArt.Button;
        plate.type = ImageType.Sliced;
        plate.color = tint;
        Button button = rt.gameObject.AddComponent<Button>();
        Text text = Label("Label", rt.transform, new Vector2(0.5f, 0.5f), size, label, fontSize, Color.white, bold: true);
        text.rectTransform.Stretch();
        return button;
    }

    /// <summary>The scene's camera; with <paramref name="listener"/> it carries the scene's own listener, so the scene's sound is heard.</summary>
    public static Camera2D Camera(Color background, bool listener = true)
    {
        var go = new GameObject("Main Camera");
        Camera2D cam = go.AddComponent<Camera2D>();
        cam.orthographicSize = 4.5f;
        cam.transform.position = new Vector3(0f, 0f, -10f);
        cam.backgroundColor = background;
        if (listener) go.AddComponent<AudioListener>();
        return cam;
    }
}
