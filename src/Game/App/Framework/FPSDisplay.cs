using System.Globalization;
using Zidir.Engine.Core;
using Zidir.Engine.Rendering;

namespace Zidir.App.Framework;

/// <summary>
/// The frame time and rate in the top-left corner, in yellow, above everything: "16.7 ms (60 fps)".
/// The frame time is smoothed (a tenth of each frame's change), so the figure reads steadily.
/// </summary>
public sealed class FPSDisplay : Renderer
{
    /// <summary>The share of each frame's change the smoothed frame time takes.</summary>
    public const float Smoothing = 0.1f;

    static readonly Color Yellow = new(1f, 1f, 0f, 1f);

    /// <summary>The smoothed frame time in seconds.</summary>
    public float deltaTime;

    string text = "";
    float shownMs = float.NaN, shownFps = float.NaN;

    public FPSDisplay() : base(RenderSpace.Screen, SortingLayers.Overlay) => sortingOrder = short.MaxValue;

    protected override void Update() => deltaTime += (Time.unscaledDeltaTime - deltaTime) * Smoothing;

    /// <summary>The overlay's text for the smoothed frame time (rebuilt only when the figures shown change).</summary>
    public string Text
    {
        get
        {
            float ms = MathF.Round(deltaTime * 1000f, 1), fps = deltaTime > 0f ? MathF.Round(1f / deltaTime) : float.PositiveInfinity;
            if (ms != shownMs || fps != shownFps)
            {
                shownMs = ms;
                shownFps = fps;
                text = string.Format(CultureInfo.InvariantCulture, "{0:0.0} ms ({1:0.} fps)", deltaTime * 1000f, 1f / deltaTime);
            }
            return text;
        }
    }

    protected override void Draw(IGraphics g, in RenderView view)
    {
        float h = MathF.Floor(view.screenSize.Y);
        g.DrawText(Text, 0f, 0f, MathF.Floor(2f * h / 50f), Yellow);
    }
}
