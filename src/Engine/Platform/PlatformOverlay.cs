using System.Numerics;
using Zidir.Engine.Core;
using Zidir.Engine.Rendering;

namespace Zidir.Engine.Platform;

/// <summary>
/// Draws a platform service's picture (toast, torch flash, house ads) above the game, in reference
/// pixels of the screen. It lives on an object kept across scene loads and is made again when
/// something destroyed it.
/// </summary>
public sealed class PlatformOverlay : Renderer
{
    // Above anything a scene draws; full-screen ads cover banners, the flash covers ads, toasts cover all.
    public const int BannerLayer = 1_000_000;
    public const int AdLayer = 1_000_100;
    public const int FlashLayer = 1_000_200;
    public const int ToastLayer = 1_000_300;

    Action<IGraphics>? draw;

    public PlatformOverlay() : base(RenderSpace.Screen, SortingLayers.Overlay) { }

    protected internal override void Draw(IGraphics g, in RenderView view) => draw?.Invoke(g);

    /// <summary>Keeps <paramref name="overlay"/> alive on <paramref name="host"/>, making it when needed.</summary>
    internal static PlatformOverlay Ensure(ref PlatformOverlay? overlay, EngineHost host, string name, int layer, Action<IGraphics> draw)
    {
        if (overlay != null && overlay.IsAlive) return overlay;
        var go = new GameObject(name, host);
        GameObject.DontDestroyOnLoad(go);
        overlay = go.AddComponent<PlatformOverlay>();
        overlay.sortingOrder = layer;
        overlay.draw = draw;
        return overlay;
    }
}

/// <summary>A rectangle in reference pixels (origin top left, y down).</summary>
public readonly record struct ScreenRect(float X, float Y, float Width, float Height)
{
    public bool Contains(Vector2 p) => p.X >= X && p.X < X + Width && p.Y >= Y && p.Y < Y + Height;
    public Vector2 Center => new(X + Width / 2f, Y + Height / 2f);
}

/// <summary>Small drawing helpers shared by the overlays.</summary>
internal static class OverlayText
{
    /// <summary>Draws <paramref name="text"/> centred in <paramref name="box"/>, shrunk until it fits the box's width.</summary>
    public static void Centered(IGraphics g, string text, ScreenRect box, float size, Color color)
    {
        Vector2 m = g.MeasureText(text, size);
        float maxWidth = box.Width * 0.92f;
        if (m.X > maxWidth && m.X > 0f)
        {
            size = MathF.Max(12f, size * maxWidth / m.X);
            m = g.MeasureText(text, size);
        }
        g.DrawText(text, box.X + (box.Width - m.X) / 2f, box.Y + (box.Height - m.Y) / 2f, size, color);
    }
}
