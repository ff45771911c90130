using System.Numerics;
using Zidir.Engine.Core;
using Zidir.Engine.Hosting;
using Zidir.Engine.Input;
using Zidir.Engine.Rendering;
using Zidir.Engine.UI;
using Zidir.Tests.Shared;

namespace Zidir.Engine.Tests.UI;

/// <summary>A headless host (portrait, 720x1280) with scripted input and a canvas, and helpers to build and poke widgets.</summary>
sealed class UiRig : HostRig, IDisposable
{
    public const float Dt = 1 / 60f;

    public FakeInputSource Source { get; } = new();
    public InputSystem Input { get; }
    public Canvas Canvas { get; }
    public UISystem Ui => UISystem.Of(Host);

    public UiRig() : base(Dt)
    {
        Input = InputSystem.Of(Host);
        Input.Source = Source;
        new FakeNetwork().WatchedBy(Host);
        Canvas = Zidir.Engine.UI.Canvas.Create();
    }

    /// <summary>An element at screen rectangle (x, y, w, h), reference pixels from the top-left, under <paramref name="parent"/> (the canvas when null).</summary>
    public RectTransform Box(string name, float x, float y, float w, float h, Transform? parent = null)
    {
        RectTransform rt = RectTransform.Create(name, parent ?? Canvas.transform);
        rt.anchorMin = rt.anchorMax = rt.pivot = new Vector2(0f, 1f);
        rt.sizeDelta = new Vector2(w, h);
        rt.anchoredPosition = new Vector2(x, -y);
        if (parent != null && parent.gameObject.GetComponent<RectTransform>() is { } p)
        {
            // Placed relative to the parent's top-left corner, which sits wherever the parent is.
            Rect pr = p.screenRect;
            rt.anchoredPosition = new Vector2(x - pr.x, -(y - pr.y));
        }
        return rt;
    }

    public Image ImageAt(string name, float x, float y, float w, float h, Transform? parent = null) =>
        Box(name, x, y, w, h, parent).gameObject.AddComponent<Image>();

    /// <summary>A button with an image at the rectangle, counting its clicks into <paramref name="clicks"/>.</summary>
    public Button ButtonAt(string name, float x, float y, float w, float h, List<string> clicks, Transform? parent = null)
    {
        Image image = ImageAt(name, x, y, w, h, parent);
        Button b = image.gameObject.AddComponent<Button>();
        b.onClick.AddListener(() => clicks.Add(name));
        return b;
    }

    /// <summary>A press and release at <paramref name="p"/>, a frame each.</summary>
    public void Click(Vector2 p)
    {
        Source.PressPointer(p);
        Frame();
        Source.ReleasePointer();
        Frame();
    }

    public void Press(Vector2 p)
    {
        Source.PressPointer(p);
        Frame();
    }

    public void MoveTo(Vector2 p)
    {
        Source.MovePointer(p);
        Frame();
    }

    public void Release()
    {
        Source.ReleasePointer();
        Frame();
    }

    public void Tap(Key key)
    {
        Source.Press(key);
        Frame();
        Source.Release(key);
        Frame();
    }

    public List<DrawCall> Calls(DrawKind kind) => Host.Graphics.Calls.Where(c => c.Kind == kind).ToList();

    public void Dispose() => Host.Dispose();
}
