using Zidir.Engine.Core;
using Zidir.Engine.Rendering;

namespace Zidir.Scenes;

/// <summary>
/// Draws the title card over a dusk sky that fills the whole screen (deepening again toward the
/// bottom edge), with a slowly pulsing caption under it.
/// </summary>
public sealed class TitleCard : Renderer
{
    public TitleCard() : base(RenderSpace.Screen, SortingLayers.Background) { }

    static readonly Color SkyTop = Color.FromBytes(24, 32, 58);
    static readonly Color SkyBottom = Color.FromBytes(222, 112, 64);
    static readonly Color Afterglow = Color.FromBytes(150, 62, 64);

    /// <summary>Where the sky is brightest, as a share of the screen's height from the top.</summary>
    const float Horizon = 0.78f;
    static readonly Color Gold = Color.FromBytes(255, 204, 72);

    /// <summary>The line under the sub-title; none when empty.</summary>
    public string caption = "";

    /// <summary>Where the title sits, as a share of the screen's height.</summary>
    public float titleAt = 0.30f;

    protected override void Draw(IGraphics g, in RenderView view)
    {
        var size = g.Size;
        g.FillGradient(0, 0, size.X, size.Y * Horizon, SkyTop, SkyBottom);
        g.FillGradient(0, size.Y * Horizon, size.X, size.Y * (1f - Horizon), SkyBottom, Afterglow);
        Centered(g, "ZIDIR", size.Y * titleAt, 120f, Gold);
        Centered(g, "two games, one launcher", size.Y * titleAt + 140f, 34f, Color.white);
        if (caption.Length == 0) return;
        float pulse = 0.55f + 0.45f * MathF.Sin(Time.unscaledTime * 3f);
        Centered(g, caption, size.Y * 0.86f, 30f, Color.white.WithAlpha(pulse));
    }

    static void Centered(IGraphics g, string text, float y, float size, Color color)
    {
        var m = g.MeasureText(text, size);
        g.DrawText(text, (g.Size.X - m.X) / 2f, y, size, color);
    }
}
