using Zidir.Engine.Core;

namespace Zidir.Engine.Rendering;

/// <summary>
/// A colour laid over the whole screen above everything else (the "Overlay" layer): flashes and
/// fades. It starts transparent; set or tween <see cref="alpha"/> to show it.
/// </summary>
public sealed class ScreenOverlay : Renderer
{
    public ScreenOverlay() : base(RenderSpace.Screen, SortingLayers.Overlay) { }

    public Color color = Color.black.WithAlpha(0f);

    /// <summary>The colour's alpha, kept within 0..1.</summary>
    public float alpha
    {
        get => color.a;
        set => color = color.WithAlpha(Mathf.Clamp01(value));
    }

    protected internal override void Draw(IGraphics g, in RenderView view)
    {
        if (color.a <= 0f) return;
        g.FillRect(0f, 0f, view.screenSize.X, view.screenSize.Y, color);
    }
}
